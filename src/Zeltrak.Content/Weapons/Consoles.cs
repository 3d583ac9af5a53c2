/*
 * Draws flat hand-held consoles, each a shared slab with its own outline, colours and attachments.
 * Every public method first calls Slab, which records the left hand and the muzzle, moves the
 * modeller's frame to the middle of the slab, and draws the body, handles and screen. The returned
 * scope is held until the method ends, so the attachments that follow are given in coordinates
 * from the slab's middle, not from the right handle.
 */
using static Zeltrak.Content.Figures.Wardrobe.Dye;

namespace Zeltrak.Content.Weapons;

/// <summary>The hackers' drone consoles: a screen that looks up, between two handles. The origin is the right handle.</summary>
internal static class Consoles
{
    /// <summary>The middle of the slab, in millimetres.</summary>
    public static readonly Vector3 Middle = new(-112, 58, 58);

    public static void Gnat(Gunsmith g, Modeller m)
    {
        using var slab = Slab(
            g,
            m,
            Paint.Metal(0x8892A0),
            Teal,
            CyanLight,
            [(-124, -76), (124, -76), (134, -60), (134, 62), (114, 82), (-114, 82), (-134, 62), (-134, -60)]
        );
        // Called outside a BothSides loop, so this console has a single aerial, on the right.
        Aerial(m, 96, 190, CyanLight);
    }

    public static void Wasp(Gunsmith g, Modeller m)
    {
        using var slab = Slab(
            g,
            m,
            new(0xF2C022, shine: 0.3f),
            Rubber,
            AmberLight,
            [(-104, -80), (104, -80), (146, -40), (134, 60), (96, 92), (-96, 92), (-134, 60), (-146, -40)]
        );
        foreach (var _ in m.BothSides())
        {
            Aerial(m, 84, 210, AmberLight);
            m.Rod(Steel, new(24, 0, 90), new(24, 0, 150), 9, 2, sides: 5);
        }
    }

    public static void Mantis(Gunsmith g, Modeller m)
    {
        using var slab = Slab(
            g,
            m,
            Paint.Metal(0x4C8A3C),
            Rubber,
            GreenLight,
            [(-110, -78), (110, -78), (150, -20), (136, 150), (92, 84), (-92, 84), (-136, 150), (-150, -20)]
        );
        m.Rod(Gunmetal, new(0, 0, 76), new(0, 66, 112), 8, sides: 5);
        // Pitch turns the upright axis towards +z, so the dish leans 40 degrees forward, away from
        // the holder.
        using (m.At(0, 70, 112, pitch: 40))
        {
            // The profile runs out along the back of the dish to the rim at radius 62 and returns
            // along the inside to the centre, which gives the bowl a thickness.
            m.Lathe(Ivory, Vector3.Zero, 10, (0, -6), (34, 2), (62, 24), (58, 25), (32, 8), (0, 2));
            m.Rod(Steel, Vector3.Zero, new(0, 50, 0), 4, sides: 4);
            m.Ball(GreenLight, new(0, 54, 0), 9, sides: 5);
        }
    }

    public static void Overlord(Gunsmith g, Modeller m)
    {
        using var slab = Slab(
            g,
            m,
            Paint.Metal(0x2C2A34),
            Brass,
            VioletLight,
            [(-116, -80), (116, -80), (144, -50), (144, 56), (70, 92), (0, 126), (-70, 92), (-144, 56), (-144, -50)]
        );
        m.Rod(Brass, new(0, 10, 88), new(0, 30, 88), 22, 12);
        // A negative pitch leans the ring back towards the holder. The six brass blocks sit at 62,
        // the ring's own radius, so they clasp it.
        using (m.At(0, 96, 92, pitch: -55))
        {
            m.Torus(VioletLight, Vector3.Zero, 62, 4, 16, 3);
            m.Ball(VioletLight, Vector3.Zero, 17, sides: 4).Flat();
            foreach (var _ in m.Around(6))
                m.Box(Brass, new(0, 0, 62), new(16, 10, 20));
        }
        // Drawn after the tilted frame has closed, so it runs in slab coordinates from the top of
        // the brass pedestal at y 30 into the floating ball, whose centre is at y 96.
        m.Rod(VioletLight, new(0, 30, 88), new(0, 90, 92), 2, sides: 4);
    }

    /// <summary>Builds what every console has, and leaves the frame at the middle of the slab.</summary>
    private static Modeller.Scope Slab(
        Gunsmith g,
        Modeller m,
        Paint shell,
        Paint trim,
        Paint light,
        ReadOnlySpan<(float, float)> outline
    )
    {
        // Hands and muzzle are measured from the right handle, not from the slab, so they are
        // worked out from Middle: the left fist lands at x -224.
        g.LeftHand = new(Middle.X * 2, 0, 0);
        g.Muzzle = Middle + new Vector3(0, 0, 100);
        var scope = m.At(Middle);
        m.Plan(shell, 28, outline, 7, y: -14);
        m.Box(Gunmetal, new(0, -20, 0), new(130, 20, 100), 6);
        foreach (var _ in m.BothSides())
        {
            // The handles stand 112 either side of the middle. Middle.X is -112, so the right one
            // comes out at x 0, where the origin has to be, and the left one at LeftHand. Moving
            // the handles means changing Middle too.
            m.Loft(Rubber, 6, [new(-106, 16, 18, -60, 112), new(-30, 18, 21, -58, 112), new(-10, 20, 30, -46, 110)]).Flat();
            m.Box(trim, new(116, 2, 30), new(30, 34, 52), 7);
            m.Rod(Steel, new(108, 14, -34), new(108, 30, -34), 5, 11, sides: 6);
        }
        // Screen draws its face towards -z. A pitch of 90 turns that face up and the top of the
        // picture away from the holder, on the slab's upper surface at y 14.
        using (m.At(0, 14, 0, pitch: 90))
            Screen(m, trim, light);
        // Still open on purpose: the caller has to dispose of it, or whatever is drawn next stays
        // shifted.
        return scope;
    }

    private static void Screen(Modeller m, Paint bezel, Paint light)
    {
        m.Box(bezel, Vector3.Zero, new(182, 126, 6), 2);
        m.Box(light.Mix(0x000000, 0.68f), Vector3.Zero, new(168, 112, 8));
        m.Torus(light, new(-28, 0, -4), 38, 2, 12, 3).Turn(90);
        m.Text(light, "+", new(-28, 0, -5), 40, stroke: 0.08f);
        // Five bars stand in for lines of text, with offset and width varied by row. Within those
        // ranges they span x 16 to 74, clear of the ring, which ends at 12, and inside the panel's
        // edge at 84.
        foreach (var i in m.Row(5, new(0, 19, 0)))
            m.Box(light, new(30 + Scatter.Between(8, 22, i), -38, -4), new(Scatter.Between(16, 44, i), 8, 2));
    }

    private static void Aerial(Modeller m, float x, float length, Paint tip)
    {
        // The aerial leans outwards, up and forward in proportion to its length: x 96 and length
        // 190 put the tip at (120, 142.5, 186). The thicker socket covers the first quarter.
        var (foot, top) = (new Vector3(x, 6, 72), new Vector3(x * 1.25f, length * 0.75f, 72 + length * 0.6f));
        m.Rod(Gunmetal, foot, Vector3.Lerp(foot, top, 0.25f), 11, 8, sides: 6);
        m.Rod(Rubber, foot, top, 5, 3, sides: 4);
        m.Ball(tip, top, 9, sides: 5);
    }
}
