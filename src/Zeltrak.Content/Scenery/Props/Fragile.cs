/*
 * Builds the scenery props that break, each out of loose pieces given as drawing callbacks, with
 * an optional shape passed to Leaving. Each property builds its prop on first read and keeps it in
 * its backing field, so later reads return that same instance and must not treat it as their own
 * copy. Heights are shared by hand between the callbacks of one prop, so a change to one piece
 * usually needs a matching change to its neighbours.
 */
namespace Zeltrak.Content.Scenery.Props;

/// <summary>Things that burst, shatter or switch when they are shot.</summary>
public static class Fragile
{
    private static readonly Material Glazing = new(Shader.Lit)
    {
        Color = new(1, 1, 1, 0.32f),
        Blending = Blending.Alpha,
        Shine = 1,
    };

    /// <summary>
    /// The three lathes stack: the Leaving shape spans heights 0 to 28, the second piece 28 to 60
    /// and the first 60 to 92.
    /// </summary>
    public static BreakableProp RedBarrel =>
        field ??= new BreakableProp("Red barrel", BreakableRole.Explosive, Substance.Metal)
            .Piece(m => m.Lathe(Hues.Explosive, new(0, 60, 0), 10, (32, 0), (30, 4), (30, 28), (32, 32), (28, 32), (28, 29)))
            .Piece(m =>
            {
                m.Lathe(Hues.Explosive, new(0, 28, 0), 10, (32, 0), (30, 4), (30, 28), (32, 32));
                foreach (var _ in m.Around(3))
                {
                    // The label stands half a unit outside the wall's radius of 30 and the mark
                    // below another half outside that, so neither shares a depth with what it
                    // covers.
                    m.Poster(Hues.Warning, 0, 44, 18, 18, -30.5f).Turn(roll: 45);
                    m.Polygon(Hues.Soot, new(-5, 39, -31), new(1, 52, -31), new(5, 39, -31));
                }
            })
            .Leaving(m => m.Lathe(Hues.Explosive, default, 10, (32, 0), (30, 4), (30, 24), (32, 28)).Top(Hues.Soot));

    public static BreakableProp GasBottles =>
        field ??= new BreakableProp("Gas bottles", BreakableRole.Explosive, Substance.Metal)
            .Pieces(
                3,
                (m, i) =>
                {
                    // Centres fall at x = -34, 0 and 34; with a radius of 16 that leaves a gap of
                    // 2 between bottles.
                    m.Lathe(Hues.Explosive, new(i * 34 - 34, 8, 0), 8, (16, 0), (16, 100), (11, 114), (4, 120));
                    m.Rod(Hues.Chalk, new(i * 34 - 34, 80, 0), new(i * 34 - 34, 92, 0), 16.5f);
                    m.Block(Hues.Steel, new(i * 34 - 34, 127, 0), new(10, 9, 6));
                }
            )
            .Leaving(m => m.Block(Hues.Iron, default, new(112, 10, 44), 2));

    public static BreakableProp FuelPump =>
        field ??= new BreakableProp("Fuel pump", BreakableRole.Explosive, Substance.Metal)
            .Piece(m =>
            {
                m.Block(Hues.Chalk, new(0, 115, 0), new(88, 62, 50), 7);
                // The body is 50 deep, so its faces lie 25 out; the panel at 25.5 and the digits
                // at 26.5 keep their order in depth.
                foreach (var _ in m.Around(2))
                {
                    m.Poster(Hues.Soot, 0, 147, 64, 30, -25.5f);
                    m.Text(Paint.Light(0xFFB020), "0.00", new(0, 147, -26.5f), 16);
                }
            })
            .Piece(m =>
            {
                m.Block(Hues.Explosive, new(0, 16, 0), new(80, 100, 44), 4);
                m.Tube(
                    Hues.Soot,
                    3,
                    [new(40, 105, 0), new(56, 70, 0), new(54, 30, 0), new(44, 40, 8), new(44, 90, 12)],
                    sides: 4
                );
            })
            .Leaving(m => m.Block(Hues.Concrete, default, new(130, 16, 80), 5));

    /// <summary>A sheet of glass 2 m wide and 2.2 m high.</summary>
    public static BreakableProp Pane =>
        field ??= new BreakableProp("Pane", BreakableRole.Pane, Substance.Glass, Glazing).Pieces(
            6,
            (m, i) =>
            {
                (float, float)[] rim = [(-100, 0), (20, 0), (100, 0), (100, 220), (-30, 220), (-100, 220)];
                // Piece i is the triangle between one inner point and two neighbouring rim points.
                // The modulo closes the fan: piece 5 joins (-100, 220) back to (-100, 0), so the
                // six fill the sheet without gaps.
                m.Front(0xA8E0EC, 1.5f, [(12, 125), rim[i], rim[(i + 1) % rim.Length]]);
            }
        );

    /// <summary>A control box on a post, with a lamp that asks to be shot.</summary>
    public static BreakableProp Switch =>
        field ??= new BreakableProp("Switch", BreakableRole.Switch, Substance.Metal)
            .Piece(m => m.Ball(Paint.Light(0xFF2818, 0.5f), new(0, 146, -12), new Vector3(13, 13, 8)))
            .Piece(m =>
            {
                m.Box(Hues.Warning, new(0, 135, 0), new(54, 70, 22), 4);
                m.Hazard(new(0, 114, -11.5f), 44, 12);
            })
            .Leaving(m =>
            {
                m.Block(Hues.Iron, default, new(40, 8, 34), 2);
                // The post ends at 130, inside the box, which spans 100 to 170, so no gap shows
                // between them.
                m.Block(Hues.Iron, default, new(12, 130, 12));
            });

    public static BreakableProp Box =>
        field ??= new BreakableProp("Box", BreakableRole.Clutter, Substance.Wood)
            .Piece(m => CoverProps.Crate(m, new(4, 60, 0), new(54, 40, 50), 20, Hues.Timber * 1.1f))
            .Piece(m => CoverProps.Crate(m, default, new(76, 60, 70), 0, Hues.Timber));
}
