namespace Zeltrak.Content.Vehicles;

/// <summary>
/// The open four-by-four that both sides drive through the desert, modelled in centimetres about its axle height with its nose
/// along +z. The wheels are 52 cm in radius, so the body rests 55 cm above the ground.
/// </summary>
public static class JeepModels
{
    /// <summary>Where the wheels sit, in metres from the middle of the axles.</summary>
    public const float Track = 0.86f;

    public const float Wheelbase = 1.3f;

    /// <summary>The height of the load bed's floor above the axles, in metres.</summary>
    public const float BedFloor = 0.3f;

    /// <summary>A side of the jeep: its paint, its stripe and the mark on its doors.</summary>
    public sealed record Livery(Paint Body, Paint Trim, Paint Stripe, bool Hostile);

    public static readonly Livery Squad = new(0xC9A66E, 0x5B5A44, Hues.Teal, Hostile: false);
    public static readonly Livery Directorate = new(new Paint(0x3F4650, shine: 0.3f), 0x23262C, 0xB3202A, Hostile: true);

    private static readonly Paint Tyre = 0x1E1E21;
    private static readonly Paint Tread = 0x2C2B2A;
    private static readonly Paint Hub = Paint.Metal(0x9AA2A8);
    private static readonly Paint Tube = Paint.Metal(0x2B2E33);
    private static readonly Paint Seat = 0x3A3128;
    private static readonly Paint Lamp = Paint.Light(0xFFE7B0, 1.4f);
    private static readonly Paint TailLamp = Paint.Light(0xE8301C, 0.9f);
    private static readonly Paint Glass = new(0x6B8C98, shine: 0.95f);

    private static readonly Dictionary<Livery, Mesh> Bodies = [];

    public static Mesh Wheel => field ??= Modeller.MeshOf(ModelWheel);
    public static Mesh RollBar => field ??= Modeller.MeshOf(m => Scaled(m, ModelRollBar));

    public static Mesh Bonnet(Livery livery) => Modeller.MeshOf(m => Scaled(m, n => ModelBonnet(n, livery)));

    public static Mesh Door(Livery livery) => Modeller.MeshOf(m => Scaled(m, n => ModelDoor(n, livery)));

    public static Mesh SpareWheel => field ??= Modeller.MeshOf(m => Scaled(m, ModelSpare));
    public static Mesh FuelCans => field ??= Modeller.MeshOf(m => Scaled(m, ModelFuelCans));
    public static Mesh Gun => field ??= Modeller.MeshOf(m => Scaled(m, ModelGun));
    public static Mesh Sandbags => field ??= Modeller.MeshOf(m => Scaled(m, ModelSandbags));

    /// <summary>The tub, seats, windscreen and lamps: what stays on the chassis when the loose parts fly off.</summary>
    public static Mesh Body(Livery livery)
    {
        if (!Bodies.TryGetValue(livery, out var mesh))
            Bodies[livery] = mesh = Modeller.MeshOf(m =>
            {
                Scaled(m, n => ModelBody(n, livery));
                m.DarkenCreases(0.12f);
            });
        return mesh;
    }

    private static void Scaled(Modeller m, Action<Modeller> build)
    {
        using (m.Scaled(0.01f))
            build(m);
    }

    private static void ModelBody(Modeller m, Livery livery)
    {
        // The chassis rails and the axles under them.
        foreach (var _ in m.BothSides())
            m.Box(Tube, new(55, -4, 0), new(12, 14, 400), 2);
        foreach (var z in (float[])[-130, 130])
        {
            m.Rod(Tube, new(-80, 0, z), new(80, 0, z), 6, sides: 6);
            m.Box(Tube, new(0, 2, z), new(30, 20, 26), 3);
        }

        // The tub: a low hull with a sloped nose and a square tail.
        m.Side(livery.Body, 176, [(-215, 8), (205, 8), (222, 36), (212, 62), (70, 70), (70, 78), (-215, 78)], 6)
            .Fade(0.75f, 1.05f)
            .Mottle(0.03f);
        m.Box(livery.Stripe, new(0, 58, 0), new(178, 9, 420));

        // Wheel arches, flared over the tyres.
        foreach (var _ in m.BothSides())
        foreach (var z in (float[])[-130, 130])
        {
            m.Box(livery.Trim, new(90, 66, z), new(22, 6, 128), 2);
            m.Box(livery.Trim, new(92, 50, z + 64), new(18, 30, 6), 1);
            m.Box(livery.Trim, new(92, 50, z - 64), new(18, 30, 6), 1);
        }

        // Grille, bull bar and lamps.
        m.Box(livery.Trim, new(0, 40, 220), new(120, 44, 6), 2);
        foreach (var i in m.Row(7, new(16, 0, 0)))
            m.Box(Tube, new(-48, 40, 224), new(5, 36, 3));
        m.Tube(Tube, 3.5f, [new(-78, 16, 232), new(-70, 52, 238), new(70, 52, 238), new(78, 16, 232)], sides: 6);
        foreach (var _ in m.BothSides())
        {
            using (m.At(66, 56, 222, pitch: 90))
                m.Lathe(Lamp, default, 10, (0, 0), (9, 0), (9, 4));
            m.Box(TailLamp, new(80, 62, -216), new(12, 8, 3));
            m.Box(livery.Trim, new(70, 28, 228), new(34, 10, 14), 2);
        }

        // The cab: floor, seats, dashboard, wheel and the windscreen frame.
        m.Box(livery.Trim, new(0, 30, -10), new(164, 6, 180));
        foreach (var x in (float[])[-40, 40])
        {
            m.Box(Seat, new(x, 42, -20), new(52, 14, 50), 4);
            m.Box(Seat, new(x, 72, -44), new(50, 52, 12), 4).Turn(pitch: -8);
        }
        m.Box(livery.Trim, new(0, 76, 62), new(166, 14, 20), 3);
        using (m.At(-40, 86, 44, pitch: -55))
        {
            m.Torus(Tube, default, 17, 2.2f, 14, 5);
            m.Rod(Tube, default, new(0, -14, 0), 2.5f, sides: 5);
        }
        m.Rod(Tube, new(-40, 78, 50), new(-40, 88, 44), 2.5f, sides: 5);
        foreach (var _ in m.BothSides())
            m.Rod(Tube, new(82, 78, 70), new(78, 128, 58), 3, sides: 6);
        m.Rod(Tube, new(-78, 128, 58), new(78, 128, 58), 3, sides: 6);
        m.Patch(Glass, new(0, 103, 64), 150, 46).Turn(pitch: -14).TwoSided();

        // The load bed behind the seats.
        m.Box(Tread, new(0, BedFloor * 100 + 2, -150), new(164, 4, 124));
        foreach (var i in m.Row(6, new(0, 0, 22)))
            m.Box(Hub * 0.7f, new(0, BedFloor * 100 + 5, -205), new(160, 2, 4));

        // The doors' mark: a teal wing for the squad, the Directorate's red wedge for the enemy.
        foreach (var _ in m.BothSides())
            using (m.At(89, 48, 20, yaw: 90))
            {
                if (livery.Hostile)
                    m.Front(0xB3202A, 1, [(-24, -10), (24, -10), (0, 16)]);
                else
                    m.Front(Hues.Teal, 1, [(-26, -4), (0, 10), (26, -4), (0, 2)]);
            }
    }

    /// <summary>A knobbly tyre on a five-spoke rim, its axle along x.</summary>
    private static void ModelWheel(Modeller m)
    {
        using var scale = m.Scaled(0.01f);
        using var axle = m.At(0, 0, 0, roll: 90);
        m.Lathe(Tyre, new(0, -15, 0), 16, (30, 0), (46, 0), (51, 3), (52, 8), (52, 22), (51, 27), (46, 30), (30, 30)).Smooth(40);
        foreach (var i in m.Around(14, Vector3.UnitY))
            m.Box(Tread, new(0, 0, 52), new(26, 7, 4), 1).Turn(yaw: i % 2 == 0 ? 18 : -18);
        // The rims stand proud of the tyre on both faces, so that the spin shows from either side.
        m.Lathe(Hub, new(0, -16.5f, 0), 12, (0, 0), (31, 0), (31, 33), (0, 33));
        foreach (var face in (float[])[-17.5f, 17.5f])
        {
            foreach (var _ in m.Around(5, Vector3.UnitY))
                m.Box(Tube, new(0, face, 15), new(7, 2.5f, 24));
            m.Rod(Tube, new(0, face - 1, 0), new(0, face + 1, 0), 9, sides: 8);
            m.Box(Hues.Warning, new(0, face, 26), new(7, 3, 6));
        }
    }

    private static void ModelBonnet(Modeller m, Livery livery)
    {
        m.Box(livery.Body, new(0, 0, 0), new(160, 6, 142), 3).Taper(0.92f, 1).Mottle(0.03f);
        m.Box(livery.Body * 0.85f, new(0, 5, 10), new(110, 4, 110), 2);
        foreach (var _ in m.BothSides())
            m.Box(Tube, new(64, 4, -62), new(8, 6, 10), 1);
    }

    private static void ModelDoor(Modeller m, Livery livery)
    {
        m.Box(livery.Body, default, new(6, 40, 62), 2);
        m.Box(livery.Stripe, new(0.5f, 8, 0), new(7, 9, 62));
        m.Box(Tube, new(4, 12, -20), new(3, 3, 12));
    }

    private static void ModelRollBar(Modeller m)
    {
        foreach (var _ in m.BothSides())
        {
            m.Tube(Tube, 4, [new(80, 0, 0), new(80, 72, -4), new(70, 90, -14), new(0, 92, -14)], sides: 8);
            m.Rod(Tube, new(80, 60, -4), new(80, 0, -70), 3, sides: 6);
        }
        using (m.At(-60, 70, -18))
            m.Box(Lamp, default, new(14, 10, 6), 2);
    }

    private static void ModelSpare(Modeller m)
    {
        using (m.At(0, 0, 0, pitch: 90))
            m.Lathe(Tyre, new(0, -13, 0), 14, (18, 0), (44, 0), (48, 6), (48, 20), (44, 26), (18, 26)).Smooth(40);
        m.Rod(Hub, new(0, 0, -14), new(0, 0, 14), 22, sides: 10);
    }

    /// <summary>Two red jerrycans in a rack: the part of an enemy jeep that blows it up.</summary>
    private static void ModelFuelCans(Modeller m)
    {
        foreach (var i in m.Row(2, new(30, 0, 0)))
        {
            m.Box(Hues.Explosive, new(-15, 22, 0), new(24, 44, 14), 3);
            m.Box(Hues.Explosive * 0.8f, new(-15, 46, 0), new(14, 5, 4), 1);
            m.Box(Hues.Chalk, new(-15, 24, -7.5f), new(14, 8, 1));
        }
        m.Box(Tube, new(0, 2, 0), new(62, 4, 18));
    }

    /// <summary>A machine gun on a post, with an ammunition box and a shield.</summary>
    private static void ModelGun(Modeller m)
    {
        m.Rod(Tube, default, new(0, 110, 0), 4, sides: 6);
        using (m.At(0, 112, 0))
        {
            m.Box(Tube, default, new(14, 16, 50), 3);
            m.Rod(Tube, new(0, 2, 20), new(0, 2, 110), 2.5f, sides: 6);
            m.Rod(Tube, new(0, 2, 100), new(0, 2, 112), 4, sides: 6);
            m.Box(Hues.Olive, new(-14, -8, 6), new(12, 14, 22), 2);
            m.Box(Hues.Armour, new(0, 6, 30), new(70, 40, 3), 4);
        }
    }

    private static void ModelSandbags(Modeller m)
    {
        foreach (var row in m.Row(2, new(0, 17, 0)))
        foreach (var i in m.Row(3, new(52, 0, 0)))
            m.Box(Hues.Burlap * (row == 0 ? 0.9f : 1), new(row * 20 - 52, 9, 0), new(48, 17, 26), 7).Roughen(1.5f, i + row * 3);
    }
}
