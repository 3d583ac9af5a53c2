/*
 * Lays road surfaces, markings and damage on the ground of the site's current frame, and hangs
 * wires, pennants and signs over it. Flat paint goes through Stripe, and small differences in
 * height decide what covers what: cracks lie at half of Site.Film, lines at Film and crossings a
 * little higher. Road and Crossing draw on the site's Chance, so adding or reordering them changes
 * what later calls get from it; the other variation comes from Scatter, by index.
 */
namespace Zeltrak.Content.Scenery;

/// <summary>Roads and what lies on them or hangs over them.</summary>
public static class Streets
{
    private static readonly Paint Asphalt = 0x6E6C6C;
    private static readonly Paint Marking = 0xD9D2BC;
    private static readonly Paint[] Pennants = [0xE9B44C, 0x2F9C9C, 0xF2EEE2, 0xD0643C];

    /// <summary>A road along the frame's z from its origin, with a centre line and wheel tracks.</summary>
    public static void Road(this Site site, float width, float length)
    {
        site.Floor(Asphalt, new(-width / 2, 0, width, length));
        site.Draw(m =>
        {
            // One dash of 2.2 m in each whole 4 m: a road of 30 m gets 7, and its last 2 m stay
            // bare.
            foreach (var i in m.Row((int)(length / 4), new(0, 0, 4)))
                Stripe(m, Marking.Mix(Asphalt, Scatter.Value(i) * 0.5f), 0, 2, 0.16f, 2.2f);
            foreach (var _ in m.BothSides())
                Stripe(m, Hues.Warning.Mix(Asphalt, 0.35f), width / 2 - 0.45f, length / 2, 0.12f, length);
            // About one crack for every 2.5 m, kept 1.5 m from either edge.
            for (var i = 0; i < length / 2.5f; i++)
                Crack(m, new((site.Chance.Value - 0.5f) * (width - 3), Site.Film / 2, site.Chance.Value * length), i);
        });
        // Wheel tracks start at 5 m and stop short of the end: 30 m gives them at 5, 12 and 19,
        // and a road of 9 m or less has none.
        for (var z = 5f; z < length - 4; z += 7)
            site.Stain(new(0.05f, 0.05f, 0.07f, 0.25f), site.Chance.Range(-0.35f, 0.35f) * width, z, 0.7f, stretch: 7);
    }

    /// <summary>Kerbstones along the frame's z.</summary>
    public static void Kerb(this Site site, float x, float from, float to) =>
        site.Draw(m =>
        {
            // Stones of 1.46 m every 1.5 m leave a joint of 4 cm. Only whole steps are laid, so 10
            // m takes 6 stones and ends 1 m short.
            foreach (var i in m.Row((int)((to - from) / 1.5f), new(0, 0, 1.5f)))
                m.Block(Hues.Concrete * Scatter.Between(0.85f, 1.08f, i), new(x, 0, from + 0.75f), new(0.34f, 0.11f, 1.46f))
                    .Taper(0.75f, 1);
        });

    public static void Crossing(this Site site, float z, float width) =>
        site.Draw(m =>
        {
            // Keeps the bars inside the kerbs: a width of 8 m gives six, from -3.1 to 2.55.
            for (var x = 0.9f - width / 2; x < width / 2 - 0.8f; x += 1.13f)
                Stripe(m, Marking.Mix(Asphalt, site.Chance.Value * 0.55f), x, z, 0.55f, 2.8f, Site.Film * 1.2f);
        });

    /// <summary>A shell hole: a burnt patch in a ring of lifted paving.</summary>
    public static void Crater(this Site site, float x, float z, float radius)
    {
        site.Stain(new(0.03f, 0.03f, 0.04f, 0.85f), x, z, radius * 1.7f);
        site.Draw(m =>
        {
            using var middle = m.At(x, 0, z);
            // Each slab is half a radius wide and its share of the circle is about 0.57, so narrow
            // gaps remain between them.
            foreach (var i in m.Around(11))
                m.Box(Asphalt * Scatter.Between(0.7f, 1.2f, i), new(0, 0.03f, radius), new(radius * 0.5f, 0.1f, 0.5f))
                    .Roughen(0.07f, i)
                    .Turn(Scatter.Between(-25, 25, i, 1), Scatter.Between(-30, 30, i, 2));
        });
    }

    public static void Wire(this Site site, Vector3 from, Vector3 to) => site.Draw(m => m.Cable(Hues.Soot, from, to, 1, 0.025f));

    /// <summary>A string of pennants.</summary>
    public static void Bunting(this Site site, Vector3 from, Vector3 to)
    {
        site.Wire(from, to);
        // Pennants hang about 0.8 m apart with the first and last places left empty, so 10 m
        // carries 10 and less than 2.4 m carries none.
        var count = (int)(Vector3.Distance(from, to) / 0.8f);
        site.Draw(m =>
        {
            // The counter is a float so that i / count below is a fraction; whole numbers would
            // give 0 each time.
            for (var i = 1f; i < count - 1; i++)
            {
                // The sag of 1 must equal the one in Wire, or the pennants leave the cable. Each
                // takes 0.6 of its step: number 3 of 12 runs from 0.25 to 0.3 of the way.
                var (a, b) = (Fronts.Sagging(from, to, 1, i / count), Fronts.Sagging(from, to, 1, (i + 0.6f) / count));
                m.Polygon(
                        Pennants[(int)i % Pennants.Length] with
                        {
                            Glow = 0.2f,
                        },
                        a,
                        b,
                        (a + b) / 2 + new Vector3(0.1f, -0.55f, 0.1f)
                    )
                    .TwoSided();
            }
        });
    }

    /// <summary>A board with a line of lettering, facing -z.</summary>
    public static void Sign(this Site site, string text, Vector3 centre, float height, Paint board, Paint? ink = null) =>
        site.Draw(m =>
        {
            m.Box(
                board,
                centre,
                new(Modeller.TextWidth(text, height) + height * 1.4f, height * 1.9f, height * 0.3f),
                height * 0.06f
            );
            // Half the board's depth and 2 cm more, which puts the letters just in front of its
            // face.
            m.Text(ink ?? Hues.Chalk, text, centre - new Vector3(0, 0, height * 0.15f + 0.02f), height);
        });

    /// <summary>A painted line on the ground.</summary>
    public static void Stripe(this Modeller m, Paint paint, float x, float z, float width, float length, float y = Site.Film) =>
        m.Ground(paint, new(x, y, z), width, length, MathF.Max(width, length));

    private static void Crack(Modeller m, Vector3 at, int seed)
    {
        using var frame = m.At(at, yaw: seed * 67);
        var from = Vector3.Zero;
        for (var i = 0; i < 5; i++)
        {
            // Five steps of 0.35 m make a crack 1.75 m long. Each one starts as wide as the last
            // ended, narrowing from 5.5 cm to 0.5 cm.
            var to = from + new Vector3(Scatter.Between(-0.3f, 0.3f, seed, i), 0, 0.35f);
            m.Polygon(
                Asphalt * 0.5f,
                from,
                to,
                to + new Vector3(0.045f - i * 0.01f, 0, 0),
                from + new Vector3(0.055f - i * 0.01f, 0, 0)
            );
            from = to;
        }
    }
}
