namespace Zeltrak.Playtest.Fighting;

/// <summary>
/// Counts where the hero's rounds end, as a player who watches his tracers would tell them: in a soldier, in the cover a
/// soldier holds or stands by, in the hero's own cover, or in the open (the ground, a wall, the sky).
/// </summary>
public sealed class RoundTally : IDisposable
{
    /// <summary>How near the hero a struck point lies to count as his own cover, in metres across the ground.</summary>
    private const float OwnCoverReach = 2.5f;

    /// <summary>How near a soldier, or an enemy's cover point, a struck point lies to count as his cover, in metres.</summary>
    private const float TheirCoverReach = 2.5f;

    private readonly PlayerControl hero;
    private int soldier,
        theirCover,
        ownCover,
        open;

    public RoundTally(PlayerControl hero)
    {
        this.hero = hero;
        hero.RoundFired += Count;
    }

    public void Dispose() => hero.RoundFired -= Count;

    private void Count(WeaponShootResult round)
    {
        if (round.Enemies.Count > 0 || round.StruckTarget)
        {
            soldier++;
            return;
        }
        // The line's far end, which is always last, is no thing struck: a round with nothing else on its line flew off.
        if (round.AllHits.Count < 2 || round.AllHits[0].Object is null)
        {
            open++;
            return;
        }
        var point = round.AllHits[0].Point;
        var flat = new Vector2(point.X - hero.Object.Position.X, point.Z - hero.Object.Position.Z);
        if (flat.Length() <= OwnCoverReach)
            ownCover++;
        else if (
            SceneController._instance.IfAlive() is { } director
                && Target.LivingEnemies(director).Any(enemy => Vector3.Distance(enemy.Object.Position, point) <= TheirCoverReach)
            || Scene.FindAll<CoberturaEnemy>().Any(cover => Vector3.Distance(cover.Object.Position, point) <= TheirCoverReach)
        )
            theirCover++;
        else
            open++;
    }

    public override string ToString()
    {
        var all = soldier + theirCover + ownCover + open;
        return all == 0
            ? ", no rounds"
            : $", rounds {all}: soldier {soldier}, his cover {theirCover}, own cover {ownCover}, open {open}";
    }
}
