/*
 * Defines the weapon, turret, reload and throwing effects as data: each field gives a path, a
 * length, a peak and a recipe that layers short synthesized sounds. Declaring a field renders
 * nothing; SoundSet makes the clips of all a set's variants when one is first asked for. Each
 * variant's recipe starts from a Take seeded by path and number, so renaming a path changes the
 * sound's seed as well as its asset key. SoundPack finds these fields by reflection and registers
 * only public ones. The private steps at the end are shared by the reload effects, which place
 * them by start time.
 */
using Zeltrak.Content.Sounds.Synthesis;
using static Zeltrak.Content.Sounds.Synthesis.Pitch;
using static Zeltrak.Content.Sounds.Synthesis.Take;

namespace Zeltrak.Content.Sounds;

public static partial class Sfx
{
    /// <summary>
    /// Ten variants register as sfx_zk_gp_scarl_shot0 to sfx_zk_gp_scarl_shot9. A set with one
    /// variant keeps its bare path, so going from 1 to 2 also renames the first asset.
    /// </summary>
    public static readonly SoundSet RifleShot = Once("Player/sfx_zk_gp_scarl_shot", 10, 0.6f, Loud, t => t.Shot(1f, 1500f));

    public static readonly SoundSet LightShot = Once("Player/light_shot", 6, 0.4f, Firm, t => t.Shot(0.65f, 2300f, action: 0.3f));

    /// <summary>
    /// Scales against its neighbours: the first number rises and the second falls with weight, from
    /// 0.65 and 2300 for the light shot through 1 and 1500 for the rifle to 1.45 and 950 here,
    /// while the length grows from 0.4 to 0.6 to 0.8 s.
    /// </summary>
    public static readonly SoundSet HeavyShot = Once("Player/heavy_shot", 6, 0.8f, Loud, t => t.Shot(1.45f, 950f, action: 0.25f));

    /// <summary>
    /// Passes 0 for the action and adds its own two clacks at 0.5 and 0.66 s, late enough to be
    /// heard apart from the blast and well inside the 1.1 s.
    /// </summary>
    public static readonly SoundSet ShotgunShot = Once(
        "Player/shotgun_shot",
        4,
        1.1f,
        Loud,
        t => t.Shot(2.3f, 800f, action: 0f).Add(t.Clack(700f, 0.02f), 0.3f, 0.5f).Add(t.Clack(950f, 0.02f), 0.35f, 0.66f)
    );

    /// <summary>
    /// The second report, 0.14 s late and dulled by the 900 Hz low-pass, follows the shot like an
    /// echo.
    /// </summary>
    public static readonly SoundSet SniperShot = Once(
        "Player/sfx_zk_gp_sniper_m90_shot",
        4,
        1.8f,
        Loud,
        t => t.Shot(2.4f, 1700f).Add(t.Report(2.4f, 500f).LowPass(900f), 0.14f, t.Vary(0.38f))
    );

    public static readonly SoundSet HeavySniperShot = Once(
        "Player/heavy_sniper_shot",
        3,
        2.2f,
        Loud,
        t => t.Shot(3.4f, 1000f).Add(t.Report(3f, 400f).LowPass(700f), 0.16f, t.Vary(0.45f))
    );

    /// <summary>
    /// The band's centre drops fast: from about 3200 Hz it is near 1620 after 0.02 s (700 + 2500 /
    /// e). The clack waits until 0.045 s so that it follows the muffled shot.
    /// </summary>
    public static readonly SoundSet SilencedShot = Once(
        "Player/silenced_shot",
        4,
        0.35f,
        Firm,
        t =>
            t.Add(t.Burst(0.022f).BandPass(Settle(t.Vary(3200f), 700f, 0.02f), 1.5f))
                .Add(Thump(220f, 90f, 0.02f), 0.6f)
                .Add(t.Clack(2100f), 0.5f, 0.045f)
    );

    public static readonly SoundSet EnergyShot = Once(
        "Player/energy_shot",
        6,
        0.45f,
        Firm,
        t => t.Add(t.Zap(2400f, 260f, 0.05f)).Add(t.Report(0.6f, 2400f), 0.7f).Room(0.5f, 0.3f)
    );

    public static readonly SoundSet RailShot = Once(
        "Player/rail_shot",
        3,
        1.6f,
        Loud,
        t => t.Shot(2.2f, 2200f, action: 0f).Add(t.Zap(3600f, 90f, 0.18f), 0.7f).Add(t.Metal(620f, 0.22f), 0.15f)
    );

    /// <summary>The rail rifle gathering its shot: a whine that climbs for a third of a second.</summary>
    public static readonly SoundSet RailCharge = Once(
        "Player/rail_charge",
        1,
        0.4f,
        Firm,
        t => t.Add(t.Whine(600f, 1400f, 3200f).Flutter(30f, 0.2f).Fade(0.34f, 0.05f)).Room(0.4f, 0.2f)
    );

    /// <summary>
    /// Pitch and brightness fall together, which makes the saw wave a string's twang: the low-pass
    /// goes from 3000 Hz to about 1290 in 0.05 s.
    /// </summary>
    public static readonly SoundSet CrossbowShot = Once(
        "Player/crossbow_shot",
        3,
        0.5f,
        Firm,
        t =>
            t.Add(Ping(Wave.Saw, Settle(t.Vary(210f), 120f, 0.03f), 0.06f).LowPass(Settle(3000f, 300f, 0.05f), 2f))
                .Add(t.Clack(800f), 0.9f)
                .Add(t.Whoosh(0.25f, 3200f, 1200f), 0.35f)
    );

    /// <summary>
    /// Four values make three spans of 0.5 s: the band climbs from 900 to 2400 Hz, is back at 900
    /// after 1 s and reaches 500 at 1.5 s, where it stays for the rest of the clip.
    /// </summary>
    public static readonly SoundSet MissileLaunch = Once(
        "Player/sfx_vlm_missiles_launcher",
        1,
        1.8f,
        Loud,
        t =>
            t.Add(t.Report(3f, 600f))
                .Add(t.Burst(0.4f).BandPass(Glide(1.5f, 900f, 2400f, 900f, 500f)).Flutter(37f, 0.4f).Fade(0.08f, 0f), 0.8f)
                .Room(1.4f, 0.3f)
    );

    /// <summary>
    /// A resonance of 7 leaves only a narrow band of the noise, so the burst rings at a pitch near
    /// 330 Hz.
    /// </summary>
    public static readonly SoundSet GrenadeLaunch = Once(
        "Player/grenade_launch",
        3,
        0.6f,
        Loud,
        t =>
            t.Add(Thump(t.Vary(420f), 110f, 0.06f))
                .Add(t.Burst(0.05f).BandPass(t.Vary(330f), 7f), 0.8f)
                .Add(t.Report(0.8f, 700f), 0.5f)
                .Room(0.6f, 0.3f)
    );

    public static readonly SoundSet WeaponCharge = Once(
        "Player/weapon_charge",
        1,
        1f,
        Soft,
        t => t.Add(t.Whine(110f, 260f, 520f, 1100f).Flutter(24f, 0.4f).Fade(0.6f, 0f))
    );

    public static readonly SoundSet EnemyShot = Once(
        "Enemies/sfx_zk_gp_ak47_shot",
        10,
        0.6f,
        Firm,
        t => t.Shot(1.15f, 720f, action: 0.06f).Room(0.7f, 0.4f)
    );

    /// <summary>
    /// Eighteen reports in a loop of 1 s are about 0.056 s apart. The whine at 310 is the pitch on
    /// which the spin-up ends and the spin-down begins, so change all three together.
    /// </summary>
    public static readonly SoundSet TurretFire = Loop(
        "Torreta/sfx_zk_gp_tower_burst_loop",
        1f,
        Firm,
        t => t.Repeat(18, 1f, () => t.Report(0.8f, 1200f)).Add(t.Whine(310f), 0.12f).Room(0.5f, 0.3f)
    );

    public static readonly SoundSet TurretSpinUp = Once(
        "Torreta/sfx_vlm_torreta_enginestart",
        1,
        1.4f,
        Soft,
        t => t.Add(t.Whine(40f, 190f, 280f, 310f, 310f).Flutter(18f, 0.4f).Fade(0.2f, 0f)).Add(t.Clack(600f), 0.8f)
    );

    public static readonly SoundSet TurretSpinDown = Once(
        "Torreta/spin_down",
        1,
        1.2f,
        Soft,
        t => t.Add(t.Whine(310f, 170f, 80f, 30f).Flutter(14f, 0.4f).Fade(0.02f, 0.7f))
    );

    public static readonly SoundSet MagazineOut = Once(
        "Player/sfx_zk_gp_reload_part1",
        1,
        0.4f,
        Firm,
        t => t.MagazineSlidesOut(0f)
    );

    public static readonly SoundSet MagazineIn = Once("Player/sfx_zk_gp_reload_part2", 1, 0.4f, Firm, t => t.MagazineSlamsIn(0f));

    public static readonly SoundSet BoltRack = Once("Player/sfx_zk_gp_reload_part3", 1, 0.45f, Firm, t => t.BoltIsRacked(0f));

    /// <summary>
    /// The same three steps as the separate reload sounds, spaced so that none overlaps: their last
    /// hits start at 0.17, 0.62 and 1.08 s, the final one leaving 0.42 s to ring.
    /// </summary>
    public static readonly SoundSet FullReload = Once(
        "Player/sfx_zk_gp_ak47_reload",
        1,
        1.5f,
        Firm,
        t => t.MagazineSlidesOut(0f).MagazineSlamsIn(0.5f).BoltIsRacked(0.9f)
    );

    /// <summary>
    /// The glide lasts as long as the hiss, so the pitch rises throughout the slide. Starting at
    /// 0.12 s, the hiss ends at 0.57, just before the magazine's hit at 0.61.
    /// </summary>
    public static readonly SoundSet RocketReload = Once(
        "Player/sfx_vlm_reload_bolt",
        1,
        1.1f,
        Firm,
        t =>
            t.Add(t.Clack(520f, 0.03f), 0.7f)
                .Add(t.Hiss(0.45f).BandPass(Glide(0.45f, 380f, 820f), 7f).Fade(0.15f, 0.1f), 0.4f, 0.12f)
                .MagazineSlamsIn(0.52f)
    );

    public static readonly SoundSet EmptyClick = Once(
        "Player/empty_click",
        1,
        0.15f,
        Soft,
        t => t.Add(t.Clack(2300f, 0.006f)).Add(t.Clack(1500f, 0.008f), 0.6f, 0.035f)
    );

    public static readonly SoundSet ScopeZoom = Once(
        "Player/scope_zoom",
        1,
        0.25f,
        Faint,
        t => t.Add(t.Whine(500f, 900f).Fade(0.03f, 0.12f), 0.5f).Add(t.Clack(2600f, 0.005f))
    );

    public static readonly SoundSet GrenadePin = Once(
        "Player/grenade_pin",
        1,
        0.5f,
        Soft,
        t => t.Add(t.Clack(2400f)).Add(t.Metal(3100f, 0.06f), 0.6f, 0.08f)
    );

    public static readonly SoundSet Throw = Once(
        "Player/throw",
        2,
        0.35f,
        Soft,
        t => t.Add(t.Whoosh(0.3f, 400f, t.Vary(1300f), 600f))
    );

    public static readonly SoundSet Casing = Once(
        "impacts/casing",
        5,
        0.5f,
        Faint,
        t => t.Add(t.Metal(3600f, 0.03f)).Scatter(4, 0.11f, 0.34f, 0.6f, () => t.Metal(3700f, 0.02f))
    );

    /// <summary>
    /// Times inside this and the next two steps are offsets from the given start, so a step moves
    /// as a whole.
    /// </summary>
    private static Take MagazineSlidesOut(this Take t, float at) =>
        t.Add(t.Clack(1700f), 0.8f, at)
            .Add(t.Whoosh(0.16f, 2600f, 1300f), 0.3f, at + 0.03f)
            .Add(t.Clack(900f), 0.45f, at + 0.17f);

    /// <summary>
    /// The clack and the thump share one offset so that they are heard as a single hit, with the
    /// whoosh leading into it.
    /// </summary>
    private static Take MagazineSlamsIn(this Take t, float at) =>
        t.Add(t.Whoosh(0.1f, 1100f, 2200f), 0.3f, at)
            .Add(t.Clack(760f, 0.02f), 1f, at + 0.09f)
            .Add(Thump(230f, 120f, 0.02f), 0.6f, at + 0.09f)
            .Add(t.Clack(2000f), 0.5f, at + 0.12f);

    private static Take BoltIsRacked(this Take t, float at) =>
        t.Add(t.Clack(1350f), 0.7f, at)
            .Add(t.Whoosh(0.12f, 1800f, 3400f), 0.35f, at + 0.02f)
            .Add(t.Clack(1000f, 0.025f), 1f, at + 0.18f)
            .Add(Thump(260f, 140f, 0.015f), 0.5f, at + 0.18f);
}
