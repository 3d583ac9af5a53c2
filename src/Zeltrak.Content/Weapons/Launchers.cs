/*
 * Draws launchers from lathe-like profiles: Turned takes rings measured along the tube, and a
 * profile that doubles back makes a hollow end. Most start with Handles, which draws the grip and
 * frame and sets the left fist, then add a body, a sight and a muzzle set by hand. Where the
 * loaded round is a separate model, the method only stores a callback in Rocket; it draws later
 * into whatever modeller it is given, so it must not rely on a frame opened on m.
 */
using static Zeltrak.Content.Figures.Wardrobe.Dye;
using static Zeltrak.Content.Weapons.Gunsmith;

namespace Zeltrak.Content.Weapons;

/// <summary>Rocket launchers. The long ones lie on the shoulder, so their tubes run well above a rifle's barrel.</summary>
internal static class Launchers
{
    private const float Axis = 160;

    private static readonly Paint Soot = Rubber * 0.35f;

    public static void Hammer(Gunsmith g, Modeller m)
    {
        TubeLauncher(g, m, Olive, Leather * 1.35f, AmberLight);
        // The round starts at z 470, just inside the tube's mouth at 480, and its nose ends at
        // 810. Its widest part, radius 64, would not fit the mouth of 56, but lies wholly in front
        // of it.
        g.Rocket = rocket => Warhead(rocket, Olive * 0.85f, Amber, 470, 64);
    }

    public static void EnemyLauncher(Gunsmith g, Modeller m)
    {
        TubeLauncher(g, m, Armour, Rubber, RedLight);
        g.Rocket = rocket => Warhead(rocket, Crimson, Amber, 470, 68);
    }

    public static void Badger(Gunsmith g, Modeller m)
    {
        const float drum = 48;
        g.Grip(Rubber);
        g.CarbineStock(Khaki, -40);
        m.Side(Khaki, 54, [(-50, 38), (100, 38), (100, 132), (272, 132), (272, 156), (10, 156), (-50, 110)], 8);
        // The drum turns about its own axis at y 48, so the frame moves there before the chambers
        // are repeated around z.
        using (m.At(0, drum, 0))
        {
            m.Rod(Gunmetal, new(0, 0, 92), new(0, 0, 262), 56, sides: 6);
            foreach (var _ in m.Around(6, Vector3.UnitZ))
                g.Turned(
                    Gunmetal * 1.3f,
                    new(0, 54, 104),
                    8,
                    [Round(0, 24, Brass), Round(14, 30), Round(112, 30, Orange), Round(134, 30), Round(146, 24)]
                );
        }
        m.Side(Khaki, 60, [(252, 20), (290, 20), (400, 60), (400, 146), (252, 156)], 12);
        g.Slots(Rubber, 30, 102, 296, 3, 36, 36, 0.45f);
        // The barrel's height of 102 is the drum's 48 plus the chambers' distance of 54, which
        // lines it up with the top chamber. Change one of these and the others have to follow.
        g.Barrel(390, 440, 32, 102);
        g.MuzzleDevice(Rubber, 56, 42);
        g.Rail(30, 250, 156);
        g.RedDot(90, 166, AmberLight);
        g.Foregrip(Rubber, 310, 34);
    }

    public static void Hydra(Gunsmith g, Modeller m)
    {
        const float middle = Axis + 36;
        // Has to come before the frame shifts, so that the grip stays at the origin while the
        // housing moves 30 outwards.
        Handles(g, m, Gunmetal);
        // Lasts to the end of the method, so the housing, tubes, markings and sight all move
        // together.
        using var outboard = m.At(30, 0, 0);
        m.Box(DeepTeal * 1.2f, new(0, middle, 40), new(170, 170, 720), 24);
        foreach (var z in (float[])[-310, 390])
            m.Box(Orange, new(0, middle, z), new(190, 190, 76), 26);
        m.Box(Webbing, new(0, middle, -60), new(178, 178, 34), 25);
        // Two sides times two heights give four tubes, 41 from the middle each way. Each profile
        // ends by stepping back inside the mouth and out again to a point, so the rounds belong to
        // the body and no Rocket is set.
        foreach (var _ in m.BothSides())
        foreach (var y in (float[])[middle - 41, middle + 41])
            g.Turned(
                    Gunmetal,
                    new(41, y, -380),
                    8,
                    [
                        Round(20, 0, Soot),
                        Round(0, 29),
                        Round(0, 36),
                        Round(840, 36),
                        Round(840, 29, Soot),
                        Round(820, 27, Amber),
                        Round(862, 0),
                    ]
                )
                .Flat();
        g.Stencil(Ivory, "X4", 85, middle, 200, 64);
        g.Slots(Amber, 85, middle, -230, 3, 50, 70, 0.45f);
        m.Tube(
            Rubber,
            11,
            [new(0, middle + 80, -20), new(0, middle + 124, 10), new(0, middle + 124, 170), new(0, middle + 80, 200)]
        );
        // In the shifted frame the sight's inner face is at x -87, just outside the housing's
        // flank at -85.
        Sight(m, -116, CyanLight);
        // Properties do not pass through the modeller's frame, so the 30 of the shift has to be
        // repeated here.
        g.Muzzle = new(30, middle, 470);
    }

    public static void Sunfall(Gunsmith g, Modeller m)
    {
        const float axis = Axis + 20;
        Paint shell = Ivory with { Shine = 0.5f };
        Handles(g, m, Gunmetal);
        g.Turned(
                shell,
                new(0, axis, -520),
                8,
                [
                    Round(40, 0, AmberLight),
                    Round(30, 60, Soot),
                    Round(0, 84, Gunmetal),
                    Round(0, 98, Gunmetal),
                    Round(110, 62),
                    Round(150, 72),
                    Round(520, 72, Teal),
                    Round(560, 76, Gunmetal),
                    Round(610, 104),
                    Round(930, 104, Brass),
                    Round(970, 110, Gunmetal),
                    Round(1010, 92, Soot),
                    Round(990, 0),
                ]
            )
            .Flat();
        // Half-widths on the eight-sided body are measured to its flats, which is the radius times
        // cos(22.5°): 104 gives about 96 here, and 72 gives 66.5 for the stencil below. With the
        // bare radius the markings would float off the surface.
        g.Slots(AmberLight, 96, axis, 140, 5, 56, 56, 0.45f);
        g.Stencil(Teal, "SF-1", 66.5f, axis, -180, 34);
        using (m.At(0, axis, 0))
            foreach (var _ in m.Around(3, Vector3.UnitZ))
                m.Side(shell * 0.92f, 44, [(250, 92), (310, 134), (470, 134), (610, 100), (480, 92)], 9);
        Sight(m, -112, AmberLight);
        g.Muzzle = new(0, axis, 520);
        g.Rocket = rocket =>
        {
            // Warhead draws at the height Axis, but this tube lies 20 higher, so the round's own
            // frame is raised by the difference.
            using (rocket.At(0, axis - Axis, 0))
                Warhead(rocket, Brass, AmberLight, 420, 80);
        };
    }

    /// <summary>
    /// The body shared by the slimmer launchers. It leaves Rocket unset, because each caller adds a
    /// round with its own colours and radius.
    /// </summary>
    private static void TubeLauncher(Gunsmith g, Modeller m, Paint tube, Paint sleeve, Paint light)
    {
        Handles(g, m, Gunmetal);
        // The profile starts 60 deep at the centre, comes back to the rear edge and then turns
        // forward along the outside, which hollows the exhaust. The mouth is closed the same way,
        // by a last ring at 980 behind the edge at 1000. With the start at -520 the tube ends at z
        // 480.
        g.Turned(
                tube,
                new(0, Axis, -520),
                10,
                [
                    Round(60, 0, Soot),
                    Round(0, 66, Gunmetal),
                    Round(0, 76, Gunmetal),
                    Round(120, 44),
                    Round(190, 44, sleeve),
                    Round(200, 54, sleeve),
                    Round(450, 54, Gunmetal),
                    Round(470, 56),
                    Round(480, 46),
                    Round(860, 46, Amber),
                    Round(890, 46),
                    Round(930, 46, Gunmetal),
                    Round(940, 56, Gunmetal),
                    Round(1000, 56, Soot),
                    Round(980, 0),
                ]
            )
            .Smooth(40);
        // Clamps of radius 52 around the tube's 46; the front one stands over the foregrip, also
        // at z 265.
        foreach (var z in (float[])[30, 265])
            m.Rod(Gunmetal, new(0, Axis, z - 16), new(0, Axis, z + 16), 52, sides: 10);
        g.FrontSight(420, Axis + 44);
        Sight(m, -72, light);
        g.Muzzle = new(0, Axis, 490);
    }

    /// <summary>
    /// The frame's top at y 124 reaches 10 into a tube of radius 46 on Axis, so no gap shows
    /// between them. Foregrip also sets LeftHand here, which is why the launchers that call this do
    /// not.
    /// </summary>
    private static void Handles(Gunsmith g, Modeller m, Paint frame)
    {
        g.Grip(Rubber);
        m.Side(frame, 44, [(-44, 38), (100, 38), (124, 70), (220, 70), (236, 42), (296, 42), (330, 124), (-76, 124)], 7);
        g.Foregrip(Rubber, 265);
    }

    /// <summary>
    /// Only x varies between launchers, because it has to suit the width of the body beside it: at
    /// -72 the housing reaches x -43, which sinks it 3 into a tube of radius 46.
    /// </summary>
    private static void Sight(Modeller m, float x, Paint light)
    {
        m.Box(Gunmetal, new(x, Axis + 30, 130), new(58, 62, 120), 10);
        // 3 longer than the housing, so the lens shows at both ends.
        m.Box(light, new(x, Axis + 32, 130), new(34, 30, 123));
    }

    private static void Warhead(Modeller m, Paint shell, Paint band, float z, float radius)
    {
        // Loft stacks its rings upwards; the pitch of 90 lays them along +z, with the tail at z
        // and the nose 340 further on.
        using (m.At(0, Axis, z, pitch: 90))
            m.Loft(
                    shell,
                    10,
                    [
                        Round(0, radius * 0.5f),
                        Round(40, radius * 0.5f),
                        Round(110, radius, band),
                        Round(136, radius),
                        Round(166, radius),
                        Round(300, 16, Steel),
                        Round(340, 11),
                    ]
                )
                .Smooth(40);
    }
}
