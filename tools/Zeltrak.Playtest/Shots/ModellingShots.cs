/*
 * Builds a row of textured walls and a group of shapes with lettering on one stage, and takes a
 * single picture of both.
 */
namespace Zeltrak.Playtest.Shots;

/// <summary>A sampler of the mesh kit: its surfaces, its lettering and its round shapes.</summary>
public sealed class ModellingShots : IShotSet
{
    public string Name => "modelling";

    public void Take(Studio studio)
    {
        studio.Stage(() =>
        {
            FigureShots.Field(new(-1, 3, -11), new(0, 1.6f, 0), 36);
            Walls();
            Shapes();
        });
        studio.Shoot("sampler");
    }

    private static void Walls()
    {
        (Material Surface, Paint Paint)[] walls =
        [
            (Surfaces.Grain, 0xC8A878),
            (Surfaces.Bricks, 0xB06448),
            (Surfaces.Tiles, 0x68A088),
            (Surfaces.Planks, 0xA87C4C),
            (Surfaces.Streaks, 0x7890A0),
        ];
        // Each wall has its own Modeller because ToObject gives the whole mesh one material. The
        // centres run from -4.2 (i = 0) to 4.2 (i = 4) in steps of 2.1, which leaves a gap of 0.1
        // between walls 2 wide; a sixth surface would need a new offset to stay centred.
        foreach (var (i, (surface, paint)) in walls.Index())
        {
            var m = new Modeller();
            m.Block(paint, new(i * 2.1f - 4.2f, 0, 0), new(2, 2.6f, 0.6f), 0.05f);
            m.DarkenFoot(1).ToObject("Wall", material: surface);
        }
    }

    private static void Shapes()
    {
        var m = new Modeller();
        m.Block(0x16233A, new(0, 2.6f, 0), new(10.4f, 1.4f, 0.5f), 0.05f);
        // The sign is 0.5 deep, so its front is at z = -0.25; the letters at -0.26 stand just
        // clear of it.
        m.Text(Paint.Light(0xFFB020), "ABCDEFGHIJKLMNOPQRSTUVWXYZ", new(0, 3.6f, -0.26f), 0.42f);
        m.Text(0xFFFFFF, "0123456789 -+.:!/<>", new(0, 2.98f, -0.26f), 0.42f);
        m.Rock(0x8C8880, new(-3.4f, 0.3f, -1.6f), new(0.8f, 0.6f, 0.6f)).Top(0x68884C);
        m.Torus(0x30343A, new(-1.4f, 0.16f, -1.6f), 0.4f, 0.16f);
        m.Dome(Paint.Metal(0xC8321E), new(0.4f, 0, -1.6f), new(0.6f), sides: 12);
        m.Tube(
            Paint.Metal(0x939CA6),
            0.12f,
            [new(2, 0, -1.6f), new(2, 0.6f, -1.6f), new(2.3f, 0.9f, -1.6f), new(3, 0.9f, -1.4f), new(3.2f, 0.9f, -0.3f)]
        );
        m.DarkenCreases(reach: 0.5f).ToObject("Shapes");
    }
}
