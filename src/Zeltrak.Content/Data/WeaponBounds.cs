/*
 * Registers a finisher that computes the worst, best and median figures of a DataWeapons record
 * once its fields are read, for the whole list and for four player classes. It has to be
 * registered before that record is first loaded, since the finishers run only at the end of a
 * load.
 */
namespace Zeltrak.Content.Data;

/// <summary>Works out the ends of the weapon stat bars from the weapons themselves.</summary>
public sealed class WeaponBounds : IContentPack
{
    /// <summary>
    /// Pairs each bar with the weapon figure behind it. A pair added here is worked out for the
    /// whole list and for each class.
    /// </summary>
    private static readonly (Func<WeaponStats, WeaponStat> Stat, Func<WeaponParams, float> Figure)[] Figures =
    [
        (stats => stats.Damage, weapon => weapon.Damage),
        (stats => stats.ClipSize, weapon => weapon.ClipSize),
        (stats => stats.Pulse, weapon => weapon.PulsoRatio),
        (stats => stats.DispersionRatioMin, weapon => weapon.DispersionRatioMin),
        (stats => stats.DispersionRatioMax, weapon => weapon.DispersionRatioMax),
        (stats => stats.ReloadTime, weapon => weapon.ReloadTime),
        (stats => stats.RecoilRatio, weapon => weapon.RecoilRatio),
        (stats => stats.Cadency, weapon => weapon.Cadency),
        (stats => stats.CriticalRate, weapon => weapon.CriticalRate),
        (stats => stats.CriticalMultiplier, weapon => weapon.CriticalMultiplier),
        (stats => stats.ChargeTime, weapon => weapon.ChargeTime),
    ];

    public void Register() => DataAssets.AfterReading<DataWeapons>(Fill);

    private static void Fill(DataWeapons list)
    {
        Fill(list.weaponslist, list.MinimumValues, list.MaximumValues, list.MedianValues);
        Fill(OfClass(modeplayer.mode_player.submachinegun), list.SM_MinimumValues, list.SM_MaximumValues, list.SM_MedianValues);
        Fill(OfClass(modeplayer.mode_player.sniper), list.S_MinimumValues, list.S_MaximumValues, list.S_MedianValues);
        Fill(OfClass(modeplayer.mode_player.bazooka), list.D_MinimumValues, list.D_MaximumValues, list.D_MedianValues);
        Fill(OfClass(modeplayer.mode_player.hacker), list.H_MinimumValues, list.H_MaximumValues, list.H_MedianValues);

        List<DataWeapon> OfClass(modeplayer.mode_player playerClass) =>
            list.weaponslist.FindAll(weapon => weapon.tipoPlayer == playerClass);
    }

    /// <summary>
    /// Writes into the given stats objects in place.
    /// </summary>
    private static void Fill(List<DataWeapon> weapons, WeaponStats worst, WeaponStats best, WeaponStats median)
    {
        // A class without weapons keeps the values it had; values[0] would throw on an empty list.
        if (weapons.Count == 0)
            return;
        foreach (var (stat, figure) in Figures)
        {
            var values = weapons.Select(weapon => figure(weapon.WeaponParameters.WeaponParams)).Order().ToList();
            // For a reversed stat the low figure is the better one: reload times 1, 2, 3 become 3,
            // 2, 1, so the worst is 3 and the best 1. The flag is read from the worst stats alone.
            if (stat(worst).Reversed)
                values.Reverse();
            stat(worst).Value = values[0];
            stat(best).Value = values[^1];
            // Averages the two middle values: of four, those at 1 and 2; of five, the one at 2
            // counted twice.
            stat(median).Value = (values[(values.Count - 1) / 2] + values[values.Count / 2]) / 2f;
        }
    }
}
