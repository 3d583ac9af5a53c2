namespace Zeltrak.Game.Combat.Controls;

/// <summary>What the running perk does to the weapon and the player. Each starts at the value that changes nothing.</summary>
public static class PerkFactor
{
    public static float PerkFactorDamage;

    /// <summary>Share of his present life that he regains in a second behind cover.</summary>
    public static float PerkFactorRegenerateHealth;

    public static float PerkFactorDamageFromGrenades;

    /// <summary>Rounds that a head hit gives back.</summary>
    public static int PerkFactorBulletsHeadshot;

    /// <summary>Rounds added to the clip.</summary>
    public static int PerkFactorextraclipbullets;

    /// <summary>Multiplies the reload time.</summary>
    public static float PerkFactorFastReload;

    static PerkFactor() => ResetPerkValues();

    public static void ResetPerkValues()
    {
        PerkFactorDamage = PerkFactorDamageFromGrenades = PerkFactorFastReload = 1f;
        PerkFactorRegenerateHealth = PerkFactorBulletsHeadshot = PerkFactorextraclipbullets = 0;
    }
}
