namespace Zeltrak.Game.Social.Tournaments;

/// <summary>The difficulty curves of a tournament or a campaign chapter.</summary>
public sealed class TournamentOpponentDifficultyLevel : Asset
{
    /// <summary>By the player's standing (0 to 1), the share of each span below that is added to an opponent's level.</summary>
    public Curve EasyRelativeLevelCombat = Flat(),
        MediumRelativeLevelCombat = Flat(),
        HardRelativeLevelCombat = Flat();

    /// <summary>By normalised difficulty, the multiplier of soldiers' health.</summary>
    public Curve FactorLifeRelative = Flat();

    /// <summary>The multiplier of enemies' damage.</summary>
    public Curve FactorDamageRelative = Flat();

    /// <summary>The multiplier of enemies' firing intervals.</summary>
    public Curve FactorFrequencyRelative = Flat();

    /// <summary>The multiplier of enemies' aiming error.</summary>
    public Curve FactorErrorRelative = Flat();

    /// <summary>The multiplier of enemies' chance to hit.</summary>
    public Curve FactorPrecissionRelative = Flat();

    /// <summary>Combat-level spans of the easy, the medium and the hard opponent.</summary>
    public int EasyLevelCombat = 50,
        MediumLevelCombat = 100,
        HardLevelCombat = 200;

    private static Curve Flat() => Curve.Constant(1f);
}
