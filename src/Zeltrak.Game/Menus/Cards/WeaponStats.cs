/*
 * Keeps one WeaponStat for each figure, created with the field's own name, its direction and a
 * value of 0 that stands until something writes it. WeaponStatsUI reads two such sets, a minimum
 * and a maximum, to scale its bars.
 */
namespace Zeltrak.Game.Menus.Cards;

/// <summary>A value for each figure of a weapon, such as the lowest found among all weapons.</summary>
public sealed class WeaponStats
{
    public WeaponStat Damage = new(nameof(Damage), false, 0f);
    public WeaponStat ClipSize = new(nameof(ClipSize), false, 0f);
    /// <summary>
    /// The true marks a figure where less is better; only damage, clip size and the two critical
    /// figures pass false.
    /// </summary>
    public WeaponStat Pulse = new(nameof(Pulse), true, 0f);
    public WeaponStat DispersionRatioMin = new(nameof(DispersionRatioMin), true, 0f);
    public WeaponStat DispersionRatioMax = new(nameof(DispersionRatioMax), true, 0f);
    public WeaponStat ReloadTime = new(nameof(ReloadTime), true, 0f);
    public WeaponStat RecoilRatio = new(nameof(RecoilRatio), true, 0f);
    public WeaponStat Cadency = new(nameof(Cadency), true, 0f);
    public WeaponStat CriticalRate = new(nameof(CriticalRate), false, 0f);
    public WeaponStat CriticalMultiplier = new(nameof(CriticalMultiplier), false, 0f);
    public WeaponStat ChargeTime = new(nameof(ChargeTime), true, 0f);
}
