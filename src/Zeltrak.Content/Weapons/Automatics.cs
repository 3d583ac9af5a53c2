/*
 * Draws hand-held guns out of simple solids, one gun to a method. The modeller takes the panels
 * that belong to a single gun, while the gunsmith adds shared parts and records where the shot
 * leaves (Muzzle) and where the left fist goes (LeftHand). Barrel sets Muzzle, MuzzleDevice moves
 * it forward and Foregrip sets LeftHand, so Barrel has to come before MuzzleDevice, and a gun that
 * skips these helpers assigns the properties itself. Both arguments must draw into the same model,
 * because a frame opened on m also has to move what g draws.
 */
using static Zeltrak.Content.Figures.Wardrobe.Dye;
using static Zeltrak.Content.Weapons.Gunsmith;

namespace Zeltrak.Content.Weapons;

/// <summary>Assault rifles and their kin.</summary>
internal static class Automatics
{
    public static void Ranger(Gunsmith g, Modeller m)
    {
        g.Grip(Rubber);
        m.Side(Gunmetal, 48, [(-58, 66), (-44, 36), (86, 36), (92, 4), (176, 14), (176, 66)], 6);
        m.Side(Sand, 56, [(-74, 60), (186, 60), (186, 112), (-52, 112), (-74, 98)], 9);
        m.Side(Sand * 0.9f, 62, [(186, 42), (370, 46), (404, 64), (404, 110), (186, 112)], 13);
        m.Box(Teal, new(0, 77, 200), new(66, 74, 18), 12);
        // The 31 is half of the 62 wide handguard above, and Slots adds 0.8 so that the patches
        // float just clear of the panel. If the panel's width changes, this has to follow.
        g.Slots(Rubber, 31, 80, 238, 4, 40, 18);
        g.Action(28, 90);
        g.Stencil(DeepTeal, "R7", 28, 86, -10, 20);
        g.Rail(-40, 380, 112);
        g.RedDot(50, 122, RedLight);
        g.FrontSight(386, 108);
        g.Magazine(Webbing, Teal, 132, 200, 46);
        g.Foregrip(Rubber, 270);
        g.CarbineStock(Sand, -70);
        // Leaves Muzzle at z 500; MuzzleDevice starts from there and moves it on by its own
        // length, to 562.
        g.Barrel(400, 500);
        g.MuzzleDevice(Rubber, 62, 19);
    }

    public static void Hornet(Gunsmith g, Modeller m)
    {
        Paint yellow = new(0xF2C022, shine: 0.3f);
        g.Grip(Rubber);
        m.Side(Rubber * 1.3f, 52, [(-70, 38), (262, 38), (262, 90), (-70, 90)], 7);
        m.Side(yellow, 60, [(-80, 66), (120, 66), (150, 50), (256, 50), (280, 80), (262, 116), (-56, 116), (-80, 100)], 10);
        g.Slots(Rubber, 30, 83, 162, 3, 34, 42, 0.5f);
        g.Action(30, 50);
        g.Rail(-30, 190, 116);
        g.RedDot(20, 126, AmberLight);
        g.FrontSight(244, 112);
        g.Magazine(Gunmetal, yellow, 112, 270, 14, depth: 44);
        g.Foregrip(Rubber, 220);
        // A wire stock on each flank: back along the top, down at the butt, then diagonally
        // forward to the receiver. The butt pad below covers its rear end at z -240.
        foreach (var _ in m.BothSides())
            m.Tube(Steel, 6, [new(20, 86, -70), new(20, 86, -240), new(14, 10, -240), new(20, 52, -70)], sides: 4).Flat();
        g.ButtPad(-6, 104);
        g.Barrel(260, 300);
        g.MuzzleDevice(Gunmetal, 56, 23);
    }

    public static void Mastiff(Gunsmith g, Modeller m)
    {
        g.Grip(Rubber);
        m.Side(Gunmetal, 68, [(-80, 36), (250, 30), (250, 116), (-60, 116), (-80, 96)], 9);
        m.Side(Khaki, 76, [(0, 104), (200, 104), (186, 138), (24, 138)], 9);
        m.Box(Olive, new(-8, -32, 160), new(128, 128, 116), 12);
        m.Box(Olive * 0.75f, new(-8, 18, 160), new(134, 26, 122), 6);
        // The ammunition box is centred on x -8, so the frame moves there first; 64 is then half
        // of the box's width of 128 on either flank.
        using (m.At(-8, 0, 0))
            g.Stencil(Amber, "200", 64, -40, 160, 36);
        // Cartridges climb in an arc from the box to the receiver's side. Dividing by 11 ends the
        // arc just short of a quarter turn: i = 0 lies at x -70, y 36, and i = 5, at about 82
        // degrees, at x -39, y 101, close to the receiver's flank at x -34.
        for (var i = 0; i < 6; i++)
        {
            var (sin, cos) = float.SinCosPi(i / 11f);
            m.Rod(Brass, new(-34 - cos * 36, 36 + sin * 66, 124), new(-34 - cos * 36, 36 + sin * 66, 196), 9, 6, sides: 5);
        }
        m.Box(Gunmetal * 1.25f, new(0, 82, 400), new(56, 56, 310), 13);
        g.Slots(Rubber * 0.5f, 28, 82, 282, 7, 40, 20, 0.5f);
        m.Tube(Rubber, 10, [new(0, 108, 330), new(0, 168, 310), new(0, 172, 200)], 14);
        g.Action(34, 30);
        g.RedDot(-20, 116, RedLight);
        g.FrontSight(540, 106);
        // The handguard's underside is at y 54, so a top of 56 sinks the handle into it by 2. The
        // left fist follows, at y 28.
        g.Foregrip(Rubber, 295, 56);
        g.FoldedBipod(400, 38, 200);
        m.Side(Khaki, 52, [(-76, 100), (-238, 104), (-238, -30), (-190, -24), (-150, 30), (-76, 42)], 10);
        g.ButtPad(-36, 110);
        g.Barrel(550, 650, 15);
        g.MuzzleDevice(Rubber, 70, 25);
    }

    public static void Tempest(Gunsmith g, Modeller m)
    {
        Paint shell = Ivory with { Shine = 0.5f };
        g.Grip(Rubber);
        m.Side(
            shell,
            66,
            [
                (-238, -24),
                (-196, -24),
                (-176, 34),
                (120, 38),
                (150, 22),
                (300, 34),
                (420, 62),
                (420, 100),
                (330, 120),
                (-190, 122),
                (-238, 104),
            ],
            13
        );
        m.Side(Teal, 72, [(-226, 80), (-50, 80), (-24, 126), (-194, 128), (-226, 110)], 9);
        m.Side(Gunmetal, 69, [(40, 60), (340, 60), (392, 94), (66, 94)]);
        g.Slots(CyanLight, 35, 77, 100, 5, 58, 12, 0.82f);
        m.Side(Teal, 28, [(-10, 118), (20, 168), (200, 168), (300, 118), (250, 118), (190, 148), (40, 148), (28, 118)], 5);
        g.RedDot(80, 166, CyanLight);
        g.Magazine(Gunmetal, CyanLight, -120, 140, 20);
        m.Side(shell, 20, [(0, -66), (110, -58), (164, 30), (140, 30), (98, -42), (2, -50)], 4);
        g.Foregrip(Teal, 260, 36);
        g.ButtPad(-28, 110);
        g.Barrel(410, 470, 14);
        // Two prongs, 22 above and below the bore. The light strips are 33 wide against the
        // prongs' 30, so they show 1.5 proud on each flank.
        foreach (var y in (float[])[Bore - 22, Bore + 22])
        {
            m.Box(Gunmetal, new(0, y, 460), new(30, 14, 120), 4);
            m.Box(CyanLight, new(0, y, 470), new(33, 5, 80));
        }
        // Replaces the z of 470 that Barrel stored, since the prongs reach on to 520. It has to
        // stay after the Barrel call, which would overwrite it.
        g.Muzzle = new(0, Bore, 520);
    }

    public static void EnemyRifle(Gunsmith g, Modeller m)
    {
        g.Grip(Rubber);
        m.Side(
            Armour,
            58,
            [(-76, 38), (360, 38), (420, 70), (400, 114), (170, 114), (150, 142), (-10, 142), (-30, 114), (-76, 108)],
            9
        );
        m.Side(Crimson, 62, [(210, 44), (350, 44), (384, 66), (226, 66)]);
        // At y 90 the lights lie above the crimson panel, whose top is at 66. That panel stands 2
        // out from the body and would bury them lower down.
        g.Slots(RedLight, 29, 90, 240, 3, 50, 10);
        g.Magazine(Rubber, Crimson, 130, 180, 36);
        g.Foregrip(Rubber, 270);
        m.Side(Rubber, 40, [(-70, 100), (-250, 104), (-250, -16), (-215, -16), (-170, 46), (-70, 52)]);
        g.Barrel(400, 480);
        g.MuzzleDevice(Rubber, 60, 20);
    }

    public static void EnemyShotgun(Gunsmith g, Modeller m)
    {
        g.Grip(Rubber);
        m.Side(Armour, 64, [(-70, 36), (180, 30), (180, 122), (-40, 122), (-70, 100)], 9);
        m.Rod(Steel * 0.7f, new(0, 42, 170), new(0, 42, 430), 18);
        m.Box(Crimson, new(0, 36, 275), new(62, 56, 150), 12);
        g.Slots(Rubber, 31, 36, 225, 5, 25, 28, 0.35f);
        foreach (var _ in m.Row(4, new(0, 0, 26)))
            m.Rod(Crimson * 1.3f, new(-38, 52, 30), new(-38, 108, 30), 11, sides: 5);
        m.Side(Rubber, 44, [(-66, 96), (-250, 92), (-250, -30), (-210, -30), (-140, 34), (-66, 44)], 8);
        // This barrel lies at y 90 instead of Bore. MuzzleDevice builds on Muzzle, so it takes
        // over that height without being told.
        g.Barrel(170, 420, 24, 90);
        g.MuzzleDevice(Armour, 70, 34);
        // There is no Foregrip call to place the left fist, so it is set by hand under the middle
        // of the pump, whose underside is at y 8.
        g.LeftHand = new(0, 10, 275);
    }

    /// <summary>
    /// Nothing here sets LeftHand, which leaves the pistol a one-handed weapon.
    /// </summary>
    public static void EnemyPistol(Gunsmith g, Modeller m)
    {
        g.Grip(Rubber);
        m.Side(Armour, 42, [(-50, 38), (170, 38), (186, 60), (186, 98), (-38, 98), (-50, 80)], 6);
        g.Slots(RedLight, 21, 72, 90, 3, 30, 10);
        g.Barrel(180, 190, 11);
        g.MuzzleDevice(Rubber, 34, 18);
    }

    public static void Minigun(Gunsmith g, Modeller m)
    {
        const float axis = 104;
        g.Grip(Rubber);
        g.Turned(
                Armour,
                new(0, axis, -130),
                8,
                [Round(0, 46), Round(24, 74), Round(250, 74, Crimson), Round(330, 78), Round(420, 64)]
            )
            .Flat();
        m.Box(Crimson, new(-40, -30, 150), new(130, 130, 130), 16);
        m.Tube(Rubber, 12, [new(0, 170, -40), new(0, 226, -10), new(0, 226, 150), new(0, 170, 190)]);
        // The housing has eight sides and a radius of 74, so its flats lie 74 * cos(22.5°), about
        // 68.4, from the axis. A half-width of 69 keeps the lights just outside them; 74 would
        // leave them hanging in the air.
        g.Slots(AmberLight, 69, axis, -60, 4, 44, 34, 0.4f);
        // The barrels are repeated around the frame's own z axis, so the frame must first rise to
        // the housing's axis. Each barrel then sits 38 out from it.
        using (m.At(0, axis, 0))
        {
            foreach (var _ in m.Around(6, Vector3.UnitZ))
                m.Rod(Steel * 0.7f, new(0, 38, 280), new(0, 38, 860), 14, sides: 5);
            foreach (var z in (float[])[520, 780])
                m.Rod(Armour, new(0, 0, z), new(0, 0, z + 40), 62).Flat();
        }
        g.Foregrip(Rubber, 275);
        // Neither Barrel nor MuzzleDevice is used, so the muzzle is set by hand: on the axis of
        // the cluster, not at one barrel, and level with the barrels' ends.
        g.Muzzle = new(0, axis, 860);
    }
}
