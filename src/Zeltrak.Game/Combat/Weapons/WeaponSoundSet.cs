/*
 * Holds sound paths for each class and turns them into clips only when LoadShots or LoadReloads is
 * called. A weapon with its own sounds first passes through OverriddenBy, which returns a changed
 * copy and leaves the shared class set as it was. That copy also records whether paths that find
 * no clip stay in the loaded lists as nulls.
 */
namespace Zeltrak.Game.Combat.Weapons;

/// <summary>The paths of the sounds with which a class fires and reloads.</summary>
/// <param name="IsHeavy">A weapon's own lists are taken entry for entry, silent ones included.</param>
public sealed record WeaponSoundSet(float Volume, string[] Shots, string[] Reloads, bool IsHeavy = false, bool Loops = false)
{
    private const string Folder = "GarrovarPrefabs/AudioClips/Player/";

    public static WeaponSoundSet Sniper { get; } =
        new(1f, Numbered("sfx_zk_gp_sniper_m90_shot", 0, 4), Numbered("sfx_zk_gp_reload_part", 1, 2), IsHeavy: true);

    public static WeaponSoundSet Bazooka { get; } =
        new(1f, [Folder + "sfx_vlm_missiles_launcher"], [Folder + "sfx_vlm_reload_bolt"], IsHeavy: true);

    public static WeaponSoundSet Assault { get; } =
        new(0.7f, Numbered("sfx_zk_gp_scarl_shot", 0, 10), Numbered("sfx_zk_gp_reload_part", 1, 3));

    public static WeaponSoundSet Drone { get; } = Assault with { Reloads = [Folder + "sfx_zk_gp_ak47_reload"] };

    private bool KeepsMissingShots { get; init; }
    private bool KeepsMissingReloads { get; init; }

    /// <summary>
    /// The weapon's shots replace the class's even when its list is empty, while an empty reload
    /// list keeps the class's reloads. Own paths are used as written, without the folder prefix.
    /// </summary>
    public WeaponSoundSet OverriddenBy(WeaponSoundsParam own)
    {
        var set = this with
        {
            Volume = own.Volume,
            Loops = own.LoopShoots,
            Shots = [.. own.ShootSfxs],
            KeepsMissingShots = IsHeavy,
        };
        // A set that is not heavy takes just the first reload name: of three names, one remains.
        return own.ReloadSfxsNames is [var first, ..] names
            ? set with
            {
                Reloads = IsHeavy ? [.. names] : [first],
                KeepsMissingReloads = IsHeavy,
            }
            : set;
    }

    public List<SoundClip?> LoadShots() => Load(Shots, KeepsMissingShots);

    public List<SoundClip?> LoadReloads() => Load(Reloads, KeepsMissingReloads);

    /// <summary>
    /// A kept null holds its place, so later clips keep the index of their path.
    /// </summary>
    private static List<SoundClip?> Load(string[] paths, bool keepsMissing) =>
        [.. paths.Select(AssetStore.Find<SoundClip>).Where(clip => keepsMissing || clip is not null)];

    /// <summary>
    /// The second number is a count, not the last index: first 1 and count 2 give the endings 1 and
    /// 2.
    /// </summary>
    private static string[] Numbered(string name, int first, int count) =>
        [.. Enumerable.Range(first, count).Select(number => $"{Folder}{name}{number}")];
}
