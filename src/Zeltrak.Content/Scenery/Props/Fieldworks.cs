/*
 * Builds an army's installations, modelled in centimetres and kept after the first read of each
 * property. The two constants are in metres and repeat heights buried in the models, so a change
 * to Watchtower or Container has to be carried over to them. Repetition is left to the modeller's
 * Around, BothSides and Row, which redraw one part in turned, mirrored or shifted frames. Props
 * without a call to Solid, such as the barrier and the floodlight, have no collider.
 */
namespace Zeltrak.Content.Scenery.Props;

/// <summary>What an army brings with it.</summary>
public static class Fieldworks
{
    /// <summary>The height of a <see cref="Watchtower"/>'s floor, in metres.</summary>
    public const float TowerFloor = 4.2f;

    /// <summary>The height of a container's roof, in metres.</summary>
    public const float ContainerHeight = 2.6f;

    /// <summary>
    /// The three differ in paint alone. The array itself is shared between readers, so it must not
    /// be altered.
    /// </summary>
    public static Prop[] Containers => field ??= [Container(0x2F7F88), Container(0xC4703A), Container(0x5A6470)];

    public static Prop TankTrap =>
        field ??= new(m =>
        {
            // One beam rises from the ground at -62 to 105 at +62, and turning it by thirds makes
            // the star. The offset of 8 in z makes the beams pass beside the centre instead of
            // through one another's middle.
            foreach (var _ in m.Around(3))
                m.Beam(Hues.Rust * 0.8f, new(-62, 0, 8), new(62, 105, 8), 12, 12).Fade(0.7f, 1.15f);
        });

    /// <summary>Three metres of coiled wire along x.</summary>
    public static Prop RazorWire =>
        field ??= new(m =>
            m.Tube(
                Hues.Steel * 0.7f,
                1.2f,
                [
                    .. Enumerable
                        .Range(0, 64)
                        .Select(i => new Vector3(i * 4.7f - 150, 32 + 31 * float.SinPi(i / 3.5f), 31 * float.CosPi(i / 3.5f))),
                ],
                sides: 3
            )
        );

    public static Prop BlastWall =>
        field ??= new Prop(m =>
        {
            // The wall thins from 16 to 12 on either side above its foot. The collider is 40 deep
            // and so covers the upright part, while the foot spreads to 110 without stopping
            // anything.
            m.Side(Hues.Concrete, 146, [(-55, 0), (55, 0), (55, 25), (16, 55), (12, 320), (-12, 320), (-16, 55), (-55, 25)], 3)
                .Fade(0.7f, 1.05f);
            // At this height the sloping face lies a little over 13 from the middle, so -14.5
            // keeps the band clear of it.
            m.Poster(Hues.Crimson, 0, 240, 138, 34, -14.5f);
        }).Solid(Substance.Masonry, default, new(150, 320, 40));

    public static Prop Watchtower =>
        field ??= new Prop(m =>
        {
            m.Lattice(Hues.Iron, 130, 105, 405, 2, 8);
            // Rests on the lattice at 405 and ends at 420, the 4.2 metres of TowerFloor. The
            // collider is this slab alone, so shots pass the legs, the parapet and the roof.
            m.Block(Hues.Armour, new(0, 405, 0), new(280, 15, 280), 3);
            foreach (var _ in m.Around(4))
            {
                m.Block(Hues.Armour * 1.4f, new(0, 420, -134), new(270, 60, 6));
                m.Hazard(new(0, 432, -137.5f), 264, 20);
                // One corner post, turned to the four corners. It reaches from the floor at 420 to
                // the roof at 660.
                m.Block(Hues.Iron, new(130, 420, -130), new(9, 240, 9));
            }
            m.Block(Hues.Crimson, new(0, 660, 0), new(330, 50, 330)).Taper(0.3f, 0.3f);
            // The lamp widens from 14 to 20 towards -z. Repaint lights the faces that point that
            // way, which is the front disc and not the sides.
            m.Rod(Hues.Iron, new(100, 630, -120), new(100, 620, -160), 14, 20)
                .Repaint((_, normal, own) => normal.Z < -0.9f ? Hues.Bulb : own);
        }).Solid(Substance.Metal, new(0, 405, 0), new(280, 15, 280));

    public static Prop GuardHut =>
        field ??= new Prop(m =>
        {
            m.Block(0xD8D2C0, default, new(220, 250, 220), 4).Fade(0.7f);
            m.Block(Hues.Armour, new(0, 250, 0), new(270, 16, 270), 5);
            m.Dome(Paint.Light(0xFFA020, 2), new(80, 266, -80), new(12, 22, 12));
            // The hut is square, 220 each way, so one wall's window and stripes fit the other
            // three. The layers go out from the wall at -110: stripes at -111, frame to -113, pane
            // at -114.
            foreach (var _ in m.Around(4))
            {
                m.Plaque(Hues.Iron, 0, 170, 176, 92, 3, -110);
                m.Poster(Hues.Window, 0, 170, 160, 76, -114).Fade(1.7f, 0.8f);
                m.Hazard(new(0, 90, -111), 208, 30, Hues.Chalk, Hues.Crimson);
            }
        }).Solid(Substance.Metal, default, new(220, 266, 220));

    /// <summary>A raised barrier arm that would close the way towards +x.</summary>
    public static Prop BoomGate =>
        field ??= new(m =>
        {
            m.Block(Hues.Warning, default, new(40, 115, 40), 5);
            // The pivot is in front of the post, and the roll lifts what is drawn after it. The
            // arm is modelled level along x, so a roll of 0 would close the gate.
            using var arm = m.At(0, 100, -24, roll: 52);
            // Eight lengths of 55 adjoin from -47.5 to 392.5, so a short stub lies behind the
            // pivot.
            foreach (var i in m.Row(8, new(55, 0, 0)))
                m.Box(i % 2 == 0 ? Hues.Crimson * 1.3f : Hues.Chalk, new(-20, 0, 0), new(55, 12, 8));
        });

    public static Prop Floodlight =>
        field ??= new(m =>
        {
            m.Block(Hues.Warning * 0.85f, new(0, 10, 0), new(80, 60, 110), 6);
            m.Block(Hues.Soot, default, new(96, 20, 40));
            m.Rod(Hues.Steel, new(0, 60, 0), new(0, 430, 0), 5, sides: 5);
            // The lamp box reaches z = -14, and the bulb lies 1 before it.
            foreach (var _ in m.BothSides())
            {
                m.Box(Hues.Iron, new(30, 430, -4), new(54, 42, 20), 3);
                m.Poster(Hues.Bulb, 30, 430, 44, 32, -15);
            }
        });

    public static Prop Tent =>
        field ??= new Prop(m =>
        {
            m.Front(0x8C8A5E, 520, [(-230, 0), (230, 0), (205, 170), (0, 290), (-205, 170)], 6).Fade(0.7f, 1.1f);
            // The entrance is a dark sheet 1 before the tent's end at -260, not a hole.
            m.Polygon(Hues.Soot, new(-75, 0, -261), new(-10, 215, -261), new(10, 215, -261), new(75, 0, -261));
            // Two sides by three rows make six ropes. They pass 2 or 3 outside the eaves and the
            // ridge, so the cloth doesn't swallow them.
            foreach (var _ in m.BothSides())
            foreach (var i in m.Row(3, new(0, 0, 230)))
                m.Tube(0x5E5C3E, 3, [new(310, 0, -230), new(207, 172, -230), new(0, 293, -230)], sides: 3);
        }).Solid(Substance.Wood, default, new(430, 230, 520));

    /// <summary>
    /// The collider is taken from the bounds of the mesh, so anything added that sticks out makes
    /// it larger too.
    /// </summary>
    private static Prop Container(Paint paint) =>
        new Prop(
            m =>
            {
                m.Block(paint * 0.85f, new(0, 4, 0), new(596, 252, 232)).Fade(0.7f);
                // A long side and an end are modelled once, and the half turn supplies the other
                // two.
                foreach (var _ in m.Around(2))
                {
                    // Thirteen ribs at steps of 43, from -258 to 258. They come out from the wall
                    // at -116 to -121, which is why the lettering is put at -122.
                    for (var i = -6; i <= 6; i++)
                        m.Plaque(paint, i * 43, 130, 22, 232, 5, -116).Fade(0.7f);
                    // The upper rail starts at 246 and is 14 high, which gives the 260 that
                    // ContainerHeight states in metres.
                    foreach (var y in (int[])[0, 246])
                        m.Block(paint * 0.75f, new(0, y, -115), new(600, 14, 14));
                    foreach (var z in (int[])[-1, 1])
                    {
                        m.Block(paint * 0.75f, new(295, 0, z * 115), new(16, 260, 16));
                        m.Block(Hues.Steel, new(300, 10, z * 30), new(5, 240, 5));
                    }
                    m.Text(Hues.Chalk, "DX-47", new(170, 205, -122), 32);
                }
            },
            Surfaces.Streaks
        ).Solid(Substance.Metal);
}
