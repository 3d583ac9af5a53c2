using static Zeltrak.Content.Figures.Wardrobe.Dye;

namespace Zeltrak.Content.Weapons;

/// <summary>The parts that weapons share, in millimetres from the middle of the grip, with the barrel along +z.</summary>
internal sealed class Gunsmith(Modeller m)
{
    public const float Millimetre = 0.001f;

    /// <summary>The height of a gun's barrel.</summary>
    public const float Bore = 78;

    private const float ToothPitch = 26;

    public Vector3 Muzzle { get; set; }

    /// <summary>The middle of the left fist; none for a weapon held in one hand.</summary>
    public Vector3? LeftHand { get; set; }

    /// <summary>The loaded round, where it shows: a model of its own, so that it can be hidden.</summary>
    public Action<Modeller>? Rocket { get; set; }

    /// <summary>The pistol grip with its trigger and guard.</summary>
    public void Grip(Paint paint)
    {
        m.Side(paint, 36, [(-44, -58), (4, -64), (12, -20), (22, -8), (28, 42), (-34, 42), (-22, 18)], 8);
        m.Side(Gunmetal, 14, [(18, -4), (70, -4), (84, 10), (84, 42), (76, 42), (76, 14), (66, 4), (18, 4)]);
        m.Side(Steel, 8, [(40, 42), (50, 42), (48, 24), (54, 12), (42, 20)]);
    }

    /// <summary>An upright handle for the left hand, hanging from a height.</summary>
    public void Foregrip(Paint paint, float z, float top = 45)
    {
        m.Loft(
                paint,
                6,
                [new(top - 96, 17, 20, z - 4), new(top - 88, 19, 22, z - 4), new(top - 20, 16, 18, z), new(top, 20, 30, z)]
            )
            .Flat();
        LeftHand = new(0, top - 28, z);
    }

    public void Rail(float from, float to, float y)
    {
        m.Block(Rubber, new(0, y - 2, (from + to) / 2), new(22, 8, to - from));
        for (var z = from + ToothPitch / 2; z < to; z += ToothPitch)
            using (m.At(0, y + 5, z, pitch: -90))
                m.Pad(Gunmetal, Vector3.Zero, new(28, 15, 7), 2);
    }

    public void Barrel(float from, float to, float radius = 12, float y = Bore)
    {
        m.Rod(Gunmetal, new(0, y, from), new(0, y, to), radius);
        Muzzle = new(0, y, to);
    }

    /// <summary>Lengthens the barrel by a flash hider or a suppressor.</summary>
    public void MuzzleDevice(Paint paint, float length, float radius)
    {
        Turned(
                paint,
                Muzzle,
                8,
                [
                    Round(0, radius * 0.7f),
                    Round(8, radius),
                    Round(length - 6, radius),
                    Round(length, radius * 0.8f),
                    Round(length, radius * 0.5f, Rubber * 0.3f),
                    Round(length - 5, 0),
                ]
            )
            .Flat();
        Muzzle += new Vector3(0, 0, length);
    }

    /// <summary>A magazine that hangs from under the receiver and sweeps forward.</summary>
    public void Magazine(Paint paint, Paint floor, float z, float length, float sweep, float depth = 70)
    {
        Ring At(float share, float grown = 0, Paint? own = null) =>
            new(
                45 - length * share,
                15 + grown,
                depth / 2 + grown,
                z + sweep * share * share,
                Paint: own,
                Tilt: sweep * share * 0.45f
            );
        m.Loft(
                paint,
                4,
                [
                    At(0),
                    At(0.35f),
                    At(0.36f, 2, paint * 0.8f),
                    At(0.46f, 2),
                    At(0.47f),
                    At(0.68f),
                    At(0.9f, 0, floor),
                    At(0.91f, 4, floor),
                    At(1, 4, floor),
                ],
                squareness: 1
            )
            .Flat();
    }

    /// <summary>A sliding stock on a tube, from the back of the receiver to the shoulder.</summary>
    public void CarbineStock(Paint paint, float from)
    {
        m.Rod(Gunmetal, new(0, Bore, from), new(0, Bore, -200), 16);
        m.Side(paint, 46, [(-125, 102), (-238, 106), (-238, -14), (-212, -14), (-180, 40), (-125, 54)], 8);
        ButtPad(-20, 110);
    }

    /// <summary>A rifle stock with a raised cheek rest.</summary>
    public void MarksmanStock(Paint paint, Paint cheek)
    {
        m.Side(paint, 46, [(-40, 96), (-110, 82), (-240, 88), (-240, -36), (-180, -30), (-150, 22), (-90, 34), (-40, 36)], 9);
        m.Box(cheek, new(0, 96, -170), new(52, 36, 112), 10);
        ButtPad(-42, 96);
    }

    public void ButtPad(float bottom, float top) => m.Box(Rubber, new(0, (bottom + top) / 2, -245), new(50, top - bottom, 20), 6);

    /// <summary>An open sight with a glowing dot, which the player sees from behind.</summary>
    public void RedDot(float z, float y, Paint light)
    {
        m.Block(Gunmetal, new(0, y, z), new(40, 20, 80), 5);
        m.Front(
            Rubber,
            34,
            [
                (-24, y + 16),
                (-17, y + 16),
                (-17, y + 48),
                (-12, y + 54),
                (12, y + 54),
                (17, y + 48),
                (17, y + 16),
                (24, y + 16),
                (24, y + 52),
                (16, y + 61),
                (-16, y + 61),
                (-24, y + 52),
            ],
            z: z + 18
        );
        m.Box(light, new(0, y + 35, z + 18), new(9, 9, 3));
        m.Block(light, new(0, y + 6, z - 40), new(16, 6, 2));
    }

    public void FrontSight(float z, float y) =>
        m.Side(Gunmetal, 14, [(z - 24, y), (z + 14, y), (z + 10, y + 44), (z - 2, y + 44)]);

    /// <summary>A telescope on two mounts that stand on a height.</summary>
    public void Scope(Paint body, Paint glass, float from, float length, float radius, float y)
    {
        var (axis, tube) = (y + radius + 14, radius * 0.58f);
        var eye = radius * 0.8f;
        Turned(
                body,
                new(0, axis, from),
                10,
                [
                    Round(4, 0, glass),
                    Round(4, eye - 4, Rubber),
                    Round(0, eye, Rubber),
                    Round(34, eye),
                    Round(60, tube),
                    Round(length * 0.62f, tube),
                    Round(length * 0.8f, radius),
                    Round(length - 12, radius, Rubber),
                    Round(length, radius + 2, Rubber),
                    Round(length - 6, radius - 4, glass),
                    Round(length - 2, 0),
                ]
            )
            .Smooth(40);
        foreach (var share in (float[])[0.27f, 0.56f])
            m.Block(Gunmetal, new(0, y, from + length * share), new(tube * 2 + 8, axis + tube + 4 - y, 20), 6);
        var dial = new Vector3(0, axis, from + length * 0.42f);
        m.Rod(Steel, dial, dial + new Vector3(0, tube + 18, 0), 13, sides: 6);
        m.Rod(Steel, dial, dial + new Vector3(tube + 18, 0, 0), 13, sides: 6);
    }

    public void FoldedBipod(float z, float y, float length)
    {
        m.Box(Gunmetal, new(0, y + 8, z), new(54, 26, 32), 5);
        foreach (var _ in m.BothSides())
        {
            m.Beam(Steel * 0.7f, new(22, y, z), new(26, y - 10, z + length), 11, 13);
            m.Box(Rubber, new(26, y - 11, z + length), new(17, 24, 24));
        }
    }

    /// <summary>A row of slanted slots or lights on both flanks.</summary>
    public void Slots(Paint paint, float halfWidth, float y, float from, int count, float pitch, float height, float fill = 0.6f)
    {
        foreach (var side in m.BothSides())
        foreach (var _ in m.Row(count, new(0, 0, pitch)))
            using (m.At(halfWidth + 0.8f, y, from, yaw: 90))
                m.Patch(paint, Vector3.Zero, pitch * fill, height).Lean(-height * 0.4f, 0);
    }

    /// <summary>The ejection port, cocking handle and pins that make a receiver read as a machine.</summary>
    public void Action(float halfWidth, float z)
    {
        using (m.At(halfWidth, Bore + 6, z, yaw: 90))
        {
            m.Pad(Rubber, Vector3.Zero, new(84, 26, 2), 1);
            m.Pad(Steel, new(6, 0, 2), new(54, 14, 1), 1);
        }
        m.Rod(Steel, new(-halfWidth - 20, Bore + 12, z), new(0, Bore + 12, z), 7, sides: 6);
        foreach (var pin in (float[])[-90, 50])
            m.Rod(Steel, new(-halfWidth - 2, 50, z + pin), new(halfWidth + 2, 50, z + pin), 5, sides: 5);
    }

    /// <summary>A stencil on both flanks.</summary>
    public void Stencil(Paint paint, string text, float halfWidth, float y, float z, float height)
    {
        foreach (var _ in m.BothSides())
            using (m.At(halfWidth + 0.8f, y, z, yaw: -90))
                m.Text(paint, text, Vector3.Zero, height);
    }

    /// <summary>A round body along +z from a point; each ring's height is its distance along.</summary>
    public Piece Turned(Paint paint, Vector3 start, int sides, ReadOnlySpan<Ring> rings)
    {
        using (m.At(start, pitch: 90))
            return m.Loft(paint, sides, rings);
    }

    public static Ring Round(float along, float radius, Paint? paint = null) => new(along, radius, radius, Paint: paint);
}
