/*
 * Draws long rifles from the shared gun parts plus panels of their own. None of them has a
 * foregrip, so each method sets LeftHand itself, from a common point under the forestock. Muzzle
 * comes from Barrel and MuzzleDevice, called in that order, or is assigned at the end where the
 * front of the gun is built by hand.
 */
using static Zeltrak.Content.Figures.Wardrobe.Dye;
using static Zeltrak.Content.Weapons.Gunsmith;

namespace Zeltrak.Content.Weapons;

/// <summary>Sniper rifles.</summary>
internal static class Longarms
{
    private static readonly Paint Glass = new(0x4CC8F0, glow: 0.7f, shine: 1);
    /// <summary>
    /// Where the left fist supports the gun: a little below the forestock's underside, which for
    /// Longbow is at about y 30 at this z.
    /// </summary>
    private static readonly Vector3 UnderForestock = new(0, 14, 285);

    public static void Longbow(Gunsmith g, Modeller m)
    {
        g.Grip(Olive * 0.8f);
        g.MarksmanStock(Olive, Leather);
        m.Side(Olive, 56, [(-50, 34), (200, 24), (470, 42), (490, 78), (-50, 84)], 11);
        g.Slots(Rubber, 28, 56, 320, 3, 52, 10);
        m.Rod(Gunmetal, new(0, 86, -60), new(0, 86, 210), 23);
        Bolt(m, 10);
        g.Magazine(Gunmetal, Rubber, 136, 78, 4, depth: 84);
        g.Scope(Rubber * 1.3f, Glass, -70, 380, 36, 104);
        // Raised to y 84 to suit this receiver. The sand-coloured wrap below repeats the height by
        // hand, while the muzzle device picks it up from Muzzle.
        g.Barrel(200, 830, 14, 84);
        m.Rod(Sand, new(0, 84, 540), new(0, 84, 620), 18).Flat().Mottle(0.12f);
        g.MuzzleDevice(Rubber, 64, 21);
        g.LeftHand = UnderForestock;
    }

    public static void Kestrel(Gunsmith g, Modeller m)
    {
        Paint tan = 0xC49A68;
        g.Grip(Rubber);
        g.CarbineStock(tan, -60);
        m.Side(tan, 48, [(-66, 60), (-46, 36), (88, 36), (94, 10), (184, 16), (190, 108), (-66, 108)], 7);
        m.Box(tan * 0.85f, new(0, 76, 350), new(50, 60, 330), 13);
        g.Slots(Rubber, 25, 76, 225, 6, 50, 11, 0.7f);
        g.Action(24, 96);
        g.Rail(-40, 330, 106);
        g.Magazine(Webbing, tan, 138, 136, 12, depth: 78);
        g.Scope(Gunmetal, Glass, -50, 280, 30, 116);
        g.Barrel(510, 590, 11);
        g.MuzzleDevice(Rubber * 1.2f, 230, 26);
        // A band around the suppressor, which runs from z 590 to 820; radius 28 against 26 lets it
        // stand out.
        m.Rod(Teal, new(0, Bore, 620), new(0, Bore, 646), 28).Flat();
        // This handguard's underside is higher, at y 46, so the fist is raised by 10.
        g.LeftHand = UnderForestock + new Vector3(0, 10, 0);
    }

    public static void Goliath(Gunsmith g, Modeller m)
    {
        Paint slate = Paint.Metal(0x66717E);
        g.Grip(Rubber);
        m.Side(Gunmetal, 66, [(-238, -44), (-170, -44), (-130, 36), (250, 30), (330, 44), (330, 90), (-238, 90)], 9);
        m.Side(slate, 78, [(-226, 68), (300, 68), (330, 46), (560, 50), (596, 84), (570, 128), (-200, 128)], 15);
        g.Slots(Rubber * 0.6f, 39, 90, 350, 5, 46, 30, 0.5f);
        g.Slots(Amber, 39, 98, -170, 3, 30, 26, 0.5f);
        g.Stencil(Ivory, "50", 39, 98, 220, 22);
        g.Action(39, 100);
        g.Magazine(Rubber * 1.3f, Amber, 160, 150, 10, depth: 126);
        g.Scope(Rubber * 1.3f, Glass, -60, 400, 44, 128);
        g.FoldedBipod(520, 32, 240);
        g.ButtPad(-52, 124);
        g.Barrel(580, 960, 21, 88);
        // Plan builds upwards from y, so 61 plus half of the thickness of 54 centres the brake on
        // the barrel's height of 88.
        m.Plan(slate, 54, [(-24, 940), (24, 940), (72, 960), (30, 1080), (-30, 1080), (-72, 960)], 8, y: 61);
        // The ports follow the brake's taper, which narrows by 42 over 120: the second port is 42
        // further on and 15 further in, and a yaw of 19 degrees matches that slope.
        foreach (var _ in m.BothSides())
            for (var port = 0; port < 2; port++)
                m.Box(Rubber * 0.4f, new(51 - port * 15, 88, 992 + port * 42), new(22, 30, 22)).Turn(yaw: -19);
        // Barrel left the muzzle at z 960, inside the brake, so it is moved to the brake's front
        // edge.
        g.Muzzle = new(0, 88, 1080);
        g.LeftHand = UnderForestock;
    }

    public static void Meridian(Gunsmith g, Modeller m)
    {
        Paint shell = new(0xD4D2E0, shine: 0.6f);
        Paint plum = Paint.Metal(0x4A3670);
        g.Grip(Rubber);
        g.MarksmanStock(plum, shell);
        m.Side(shell, 66, [(-60, 36), (100, 36), (130, 18), (330, 30), (380, 78), (340, 122), (-30, 122), (-60, 100)], 13);
        m.Rod(plum, new(-37, 74, 110), new(37, 74, 110), 34).Flat();
        m.Rod(VioletLight, new(-39, 74, 110), new(39, 74, 110), 21);
        g.Slots(VioletLight, 33, 76, 190, 4, 36, 26, 0.35f);
        // Two rails mirrored about the bore, with the sign flipping each offset. Their inner edges
        // at y 66 and 90 leave a gap of 24 for the glowing rod of radius 5.
        foreach (var up in (float[])[1, -1])
            m.Side(plum, 36, [(320, Bore + up * 12), (920, Bore + up * 12), (860, Bore + up * 32), (320, Bore + up * 42)], 6);
        m.Rod(VioletLight, new(0, Bore, 360), new(0, Bore, 800), 5, sides: 4);
        // The index shrinks each coil by 2, from 50 to 44 at the ends, to keep pace with the rails
        // as they taper forward.
        foreach (var i in m.Row(4, new(0, 0, 100)))
            g.Turned(
                    shell,
                    new(0, Bore, 430),
                    6,
                    [Round(0, 50 - i * 2), Round(9, 54 - i * 2, VioletLight), Round(25, 54 - i * 2), Round(34, 50 - i * 2)]
                )
                .Flat();
        g.Scope(plum, VioletLight, -40, 290, 31, 120);
        // There is no Barrel call, so the muzzle is set by hand at the rails' front ends.
        g.Muzzle = new(0, Bore, 920);
        g.LeftHand = UnderForestock;
    }

    public static void EnemySniper(Gunsmith g, Modeller m)
    {
        g.Grip(Rubber);
        g.MarksmanStock(Armour, Crimson);
        m.Side(Armour, 54, [(-50, 36), (480, 40), (540, 76), (500, 106), (-50, 106)], 9);
        g.Slots(RedLight, 27, 76, 320, 3, 60, 9);
        g.Magazine(Rubber, Crimson, 136, 110, 8);
        g.Scope(Rubber, RedLight, -50, 330, 38, 106);
        g.Barrel(520, 860, 14);
        g.MuzzleDevice(Crimson, 100, 25);
        g.LeftHand = UnderForestock;
    }

    /// <summary>
    /// The handle is drawn on the right side only. It leaves the receiver, bends down and back, and
    /// ends inside the knob, so the joint does not show.
    /// </summary>
    private static void Bolt(Modeller m, float z)
    {
        m.Tube(Steel, 6, [new(10, 92, z), new(42, 88, z), new(58, 62, z - 12)], sides: 5);
        m.Ball(Rubber, new(60, 58, z - 14), 14, sides: 6);
    }
}
