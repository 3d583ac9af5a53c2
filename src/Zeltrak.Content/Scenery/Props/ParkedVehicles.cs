/*
 * Models parked vehicles from a few shared parts: Cab, Nose and Axles draw into the modeller they
 * are given, and each vehicle adds its own body. The public properties build on first read and
 * keep the result, so callers share the instances. Parts that face -z are brought to other sides
 * by temporary frames from At, or repeated by Around and BothSides, so the frame in force at a
 * call decides where a part ends up.
 */
namespace Zeltrak.Content.Scenery.Props;

/// <summary>Vehicles that are part of the scenery. They point along +z.</summary>
public static class ParkedVehicles
{
    public static Prop[] Cars => field ??= [Car(0xE0B040), Car(0x4C8CA8), Car(0xE2DCCB)];

    public static Prop Bus =>
        field ??= new Prop(m =>
        {
            m.Block(0x2F9090, new(0, 35, 0), new(250, 115, 980), 10).Fade(0.65f);
            // Starts at 148, 2 below the top of the lower body, so the two overlap and no seam
            // opens.
            m.Block(0xEADFC4, new(0, 148, 0), new(248, 145, 976), 18);
            m.Block(Hues.Concrete, new(0, 292, -100), new(140, 20, 260), 6);
            foreach (var _ in m.BothSides())
                using (m.At(124.5f, 0, 0, yaw: -90))
                {
                    // Seven panels run from -390 to 390 at a pitch of 130, 18 apart; i = 1 and i =
                    // 4 are the dark ones. In the turned frame -1 points outwards, to 125.5 from
                    // the middle, just beyond the body's half width of 125.
                    for (var i = 0; i < 7; i++)
                        m.Poster(i % 3 == 1 ? Hues.Soot : Hues.Window, i * 130 - 390, 212, 112, 84, -1).Fade(1.6f, 0.8f);
                    m.Text(Hues.Chalk, "CITY LINE 12", new(0, 112, -2), 30);
                }
            // Draws the same end twice, half a turn apart, so front and back look alike.
            foreach (var _ in m.Around(2))
                Nose(m, -490, 250, 85, 212);
            Axles(m, 128, 48, -300, 310);
        }).Solid(Substance.Metal);

    public static Prop Truck =>
        field ??= new Prop(m =>
        {
            Cab(m, Hues.Armour * 1.2f);
            m.Block(Hues.Armour, new(0, 95, -120), new(240, 70, 420), 4);
            m.Front(0x77785A, 410, [(-118, 165), (118, 165), (118, 270), (80, 305), (-80, 305), (-118, 270)], 5, -120)
                .Fade(0.75f);
            // The cover is 410 deep about z = -120, so its back lies at -325 and this panel just
            // behind it.
            m.Poster(Hues.Soot, 0, 220, 180, 105, -326);
            foreach (var _ in m.BothSides())
                using (m.At(119, 0, -120, yaw: -90))
                    m.Insignia(Hues.Chalk, new(0, 220, -1), 80);
        }).Solid(Substance.Metal);

    public static Prop Tanker =>
        field ??= new Prop(m =>
        {
            Cab(m, Hues.Teal);
            // The pitch lays the lathe's upright axis along -z, so the tank runs from z = 95, just
            // behind the cab, back to -350.
            using (m.At(0, 195, 95, pitch: -90))
                m.Lathe(Paint.Metal(0xD8DCDC), default, 12, (60, 0), (108, 25), (108, 420), (60, 445));
            foreach (var _ in m.BothSides())
                using (m.At(106, 0, -125, yaw: -90))
                    m.Text(Hues.Teal, "SOLAR", new(0, 195, -1), 42);
        }).Solid(Substance.Metal);

    public static Prop Carrier =>
        field ??= new Prop(m =>
        {
            m.Side(Hues.Armour * 1.25f, 250, [(-290, 55), (220, 55), (310, 125), (170, 200), (-270, 200), (-305, 130)], 14)
                .Fade(0.7f, 1.1f);
            m.Lathe(Hues.Armour * 1.1f, new(0, 198, 10), 8, (88, 0), (80, 30), (56, 58)).Flat();
            m.Rod(Hues.Soot, new(0, 230, 70), new(0, 250, 290), 9, 6);
            m.Rod(Hues.Soot, new(-90, 200, -230), new(-95, 400, -250), 2, sides: 3);
            foreach (var _ in m.BothSides())
            {
                m.Box(Hues.Bulb, new(85, 128, 304), new(28, 10, 12));
                // The turned frame lasts until the end of this pass of the loop, so the lamp,
                // placed in the vehicle's own frame, has to come before it.
                using var flank = m.At(125.5f, 0, 0, yaw: -90);
                m.Poster(Hues.Crimson * 1.2f, -40, 158, 400, 34, 0);
                m.Insignia(Hues.Chalk, new(0, 158, -1), 52);
            }
            Axles(m, 138, 54, -195, -60, 150);
        }).Solid(Substance.Metal, default, new(260, 205, 600));

    /// <summary>Pairs of wheels, at some distances along z.</summary>
    public static void Axles(Modeller m, float halfTrack, float radius, params float[] places)
    {
        // Draws one pair of wheels for each place; with no places given it draws nothing.
        foreach (var _ in m.BothSides())
        foreach (var z in places)
        {
            // The tyre is 0.7 of its radius wide, inwards from halfTrack. Its centre lies at 0.95
            // of the radius, so a radius of 48 gives a height of 45.6 and a corner can dip 2.4
            // into the ground.
            m.Rod(
                Hues.Soot * 1.2f,
                new(halfTrack - radius * 0.7f, radius * 0.95f, z),
                new(halfTrack, radius * 0.95f, z),
                radius,
                sides: 10
            );
            m.Rod(
                Hues.Steel,
                new(halfTrack, radius * 0.95f, z),
                new(halfTrack + 3, radius * 0.95f, z),
                radius * 0.55f,
                radius * 0.35f,
                6
            );
        }
    }

    /// <summary>Bumper, grille, lamps and windscreen on an end that faces -z.</summary>
    private static void Nose(Modeller m, float z, float width, float lampHeight, float? screenHeight)
    {
        m.Box(Hues.Iron, new(0, lampHeight - 26, z), new(width + 4, 16, 18), 3);
        m.Poster(Hues.Soot, 0, lampHeight, width * 0.42f, 18, z - 1);
        foreach (var _ in m.BothSides())
            m.Poster(Paint.Light(0xF5E6C0, 0.4f), width * 0.34f, lampHeight, 24, 15, z - 1);
        // Null leaves the windscreen out, as Car does because it draws its own glass.
        if (screenHeight is { } y)
            m.Poster(Hues.Window, 0, y, width - 40, 70, z - 1).Fade(1.7f, 0.8f);
    }

    private static void Cab(Modeller m, Paint paint)
    {
        m.Block(Hues.Soot, new(0, 55, -10), new(150, 42, 620));
        m.Block(paint, new(0, 70, 205), new(232, 185, 200), 16).Fade(0.7f);
        m.Box(Hues.Window, new(0, 200, 225), new(234, 58, 100));
        // Half a turn brings the nose from z = -305 to 305, the front face of the cab block, which
        // is 200 deep about 205.
        using (m.At(0, 0, 0, yaw: 180))
            Nose(m, -305, 228, 108, 198);
        Axles(m, 122, 52, -240, -120, 205);
    }

    private static Prop Car(int rgb) => new Prop(m =>
        {
            var paint = Paint.Metal(rgb);
            m.Side(paint, 170, [(-205, 24), (205, 24), (205, 70), (185, 80), (85, 90), (-190, 90), (-205, 78)], 7)
                .Fade(0.6f, 1.05f);
            // The glass starts at 88, 2 below the body's top, and its corners match the feet and
            // tops of the outer pillars below; move them together.
            m.Side(Hues.Window * 1.3f, 146, [(-140, 88), (88, 88), (38, 136), (-100, 136)]);
            m.Box(paint, new(0, 138, -31), new(152, 7, 148), 3);
            foreach (var _ in m.BothSides())
            foreach (var (foot, top) in ((int, int)[])[(-140, -100), (-28, -30), (88, 38)])
                m.Beam(paint, new(73, 86, foot), new(72, 138, top), 7, 9);
            foreach (var _ in m.Around(2))
                Nose(m, -205, 168, 58, null);
            // Two solid boxes, one for the body up to 90 and one for the cabin from 90 to 140,
            // leave the space over the bonnet open.
            Axles(m, 88, 33, -125, 130);
        }).Solid(Substance.Metal, default, new(170, 90, 410)).Solid(Substance.Metal, new(0, 90, -30), new(150, 50, 180));
}
