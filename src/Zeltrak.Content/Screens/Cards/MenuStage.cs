namespace Zeltrak.Content.Screens.Cards;

/// <summary>
/// The lit hangar corner where the menus show the squad: a turntable with a glowing rim, a back wall with ribs and lamps, crates
/// at the sides and haze drifting through. The hero stands at the stage's origin facing the camera.
/// </summary>
public static class MenuStage
{
    /// <summary>The layer of the stage and its figures, which the menus' stage cameras draw alone.</summary>
    public const int Layer = 27;

    public sealed record Parts(SceneObject Root, Camera Camera, SceneObject Stand, SceneObject Effects);

    private static readonly Paint Steel = Paint.Metal(0x2A3A52);
    private static readonly Paint DarkSteel = Paint.Metal(0x16233A);
    private static readonly Paint Floor = 0x1B2638;
    private static readonly Paint Rim = new(Palette.Accent, Glow: 1);
    private static readonly Paint Warm = new(Palette.Primary, Glow: 1);

    /// <param name="eye">Where the camera stands, looking at <paramref name="target"/>.</param>
    public static Parts Build(SceneObject root, Vector3 eye, Vector3 target, float fieldOfView = 65f)
    {
        var stage = root.AddChild("Stage");
        stage.Add(new MeshRenderer { Mesh = Room });
        var stand = stage.AddChild("Stand");
        stand.Add(new MeshRenderer { Mesh = Turntable });
        var figure = stand.AddChild("Figure", new(0, Plinth, 0));
        Lamps(stage);
        var effects = stage.AddChild("Effects");
        Weather.Motes(effects, new(6f, 3f, 4f), Palette.Accent.WithAlpha(0.5f), 80).LocalPosition = new(0, 1.5f, 1f);
        Energy.Halo(effects, Palette.Accent.WithAlpha(0.25f), 5f).LocalPosition = new(0, 1f, 2.2f);

        var eyeObject = root.AddChild("Camera", eye);
        eyeObject.LookAt(root.ToWorld(target));
        var camera = eyeObject.Add(
            new Camera
            {
                FieldOfView = fieldOfView,
                Mask = LayerMask.Of(Layer),
                Background = CameraBackground.Color,
                BackgroundColor = Palette.Backdrop,
                Lighting = Light,
            }
        );
        root.SetLayerOfTree(Layer);
        return new Parts(root, camera, figure, effects);
    }

    /// <summary>
    /// A holder for a weapon shown alone, at <paramref name="scale"/>, that rides over a pedestal on the turntable's axis whose
    /// emitter stands <paramref name="top"/> over the stage's floor.
    /// </summary>
    public static SceneObject WeaponStand(Parts stage, float top, float scale)
    {
        var turntable = stage.Stand.Parent!;
        var pedestal = turntable.AddChild("Pedestal", new(0f, top, 0f));
        if (!Pedestals.TryGetValue(top, out var mesh))
            Pedestals[top] = mesh = PedestalOf(top);
        pedestal.Add(new MeshRenderer { Mesh = mesh });
        Energy.Halo(pedestal, Palette.Accent.WithAlpha(0.3f), 0.6f).LocalPosition = new(0f, 0.04f, 0f);
        var holder = turntable.AddChild("Weapon", new(0f, top + WeaponSeat.Hover, 0f));
        holder.LocalScale = new Vector3(scale);
        holder.Add(new WeaponSeat { Pedestal = pedestal });
        pedestal.SetLayerOfTree(Layer);
        holder.SetLayerOfTree(Layer);
        return holder;
    }

    private static readonly Dictionary<float, Mesh> Pedestals = [];

    /// <summary>The height of the turntable's top, where the hero's feet go.</summary>
    public const float Plinth = 0.16f;

    private static Lighting Light =>
        field ??= new Lighting
        {
            SunHeight = 38f,
            SunBearing = 145f,
            SunColor = new Color(1f, 0.9f, 0.78f),
            SunStrength = 1.6f,
            SkyLight = new Color(0.36f, 0.48f, 0.7f),
            GroundLight = new Color(0.22f, 0.24f, 0.3f),
            RimLight = new Color(0.45f, 0.9f, 1f),
            FogAmount = 0.4f,
            FogStart = 4f,
            FogDistance = 30f,
            Horizon = new Color(0.07f, 0.11f, 0.19f),
            Zenith = new Color(0.04f, 0.07f, 0.12f),
            ShadowDistance = 10f,
            Vignette = 0.3f,
        };

    private static Mesh Turntable =>
        field ??= Modeller.MeshOf(m =>
        {
            m.Lathe(DarkSteel, Vector3.Zero, 32, (1.2f, 0), (1.2f, 0.1f), (1.1f, Plinth), (0, Plinth));
            m.Torus(Rim, new(0, 0.1f, 0), 1.2f, 0.018f, sides: 32);
            m.Torus(Warm, new(0, Plinth + 0.003f, 0), 0.85f, 0.01f, sides: 32);
            foreach (var _ in m.Around(8, Vector3.UnitY))
                m.Box(Steel, new(0, Plinth, 1.0f), new(0.06f, 0.01f, 0.22f));
        });

    /// <summary>
    /// The armoury bay: a plated floor with a hazard ring round the turntable, a back wall of panelled bays between ribs, with a
    /// blast door behind the stand, lockers, ammunition cases, drums, pipes and a lamp gantry overhead, closed at the sides.
    /// </summary>
    private static Mesh Room =>
        field ??= Modeller.MeshOf(m =>
        {
            m.Sheet(Floor, 9, 7, (u, v) => new((u - 0.5f) * 18, 0, (v - 0.3f) * 14));
            Plates(m);
            BackWall(m);
            foreach (var side in m.BothSides())
            {
                SideWall(m);
                Locker(m, new(5.2f, 0, 4.45f));
                Locker(m, new(6.1f, 0, 4.45f));
                Cases(m, new(3.3f, 0, 2.7f), 18f);
                SteelDrum(m, Drum, new(4.55f, 0, 1.6f));
                SteelDrum(m, Drum * 0.85f, new(5.15f, 0, 2.05f));
            }
            Gantry(m);
            m.DarkenCreases(0.6f);
        });

    private static readonly Paint Plate = 0x223049;
    private static readonly Paint Wall = 0x1A2840;
    private static readonly Paint Trim = Paint.Metal(0x3A4C66);
    private static readonly Paint Hazard = 0xC98A14;
    private static readonly Paint Olive = 0x4C5A36;
    private static readonly Paint Drum = Paint.Metal(0x2E5C78);
    private static readonly Paint Window = new(Palette.Accent, Glow: 0.6f);

    /// <summary>Floor plates with seams, and a ring of hazard paint round the turntable.</summary>
    private static void Plates(Modeller m)
    {
        for (var x = -8; x <= 8; x += 2)
            m.Box(DarkSteel, new(x, 0.004f, 2.5f), new(0.03f, 0.008f, 14f));
        for (var z = -2; z <= 4; z += 2)
            m.Box(DarkSteel, new(0, 0.004f, z), new(18f, 0.008f, 0.03f));
        foreach (var _ in m.Around(24, Vector3.UnitY))
            m.Box(Hazard * 0.8f, new(0, 0.006f, 1.56f), new(0.2f, 0.006f, 0.08f));
    }

    /// <summary>Ribs, bays of raised panels, a trim rail with its light strip, a kick plate and pipes, and the blast door in the middle.</summary>
    private static void BackWall(Modeller m)
    {
        m.Sheet(Wall, 9, 4, (u, v) => new((u - 0.5f) * 18, v * 7, 5f)).TwoSided();
        for (var x = -8; x <= 8; x += 2)
            if (x != 0)
                m.Box(Steel, new(x, 3.5f, 4.85f), new(0.34f, 7, 0.3f), 0.04f);
        for (var x = -7; x <= 7; x += 2)
        {
            if (x is -1 or 1)
                continue;
            m.Box(Plate, new(x, 1.55f, 4.96f), new(1.5f, 1.6f, 0.06f), 0.02f);
            m.Box(Plate * 1.1f, new(x, 4.2f, 4.96f), new(1.5f, 2.4f, 0.06f), 0.02f);
            foreach (var i in m.Row(4, new(0, 0.14f, 0)))
                m.Box(Palette.Backdrop, new(x, 4.0f, 4.92f), new(1.1f, 0.04f, 0.02f));
            m.Box(Rim, new(x, 0.6f, 4.92f), new(1.2f, 0.03f, 0.02f));
        }
        foreach (var side in m.BothSides())
            m.Box(Trim, new(5.08f, 2.75f, 4.92f), new(7.84f, 0.16f, 0.12f), 0.02f);
        m.Box(DarkSteel, new(0, 0.15f, 4.93f), new(18f, 0.3f, 0.08f));
        m.Rod(Trim, new(-9, 6.2f, 4.75f), new(9, 6.2f, 4.75f), 0.09f, sides: 8);
        m.Rod(DarkSteel, new(-9, 6.5f, 4.8f), new(9, 6.5f, 4.8f), 0.06f, sides: 8);
        m.Tube(Trim, 0.07f, [new(-2.6f, 0, 4.75f), new(-2.6f, 5.9f, 4.75f), new(-2.3f, 6.2f, 4.75f)]);
        BlastDoor(m);
    }

    /// <summary>Two leaves in a frame striped in hazard paint, with a row of lit ports and the bay's number stencilled on them.</summary>
    private static void BlastDoor(Modeller m)
    {
        m.Box(Trim, new(0, 1.9f, 4.9f), new(2.3f, 3.8f, 0.1f), 0.03f);
        foreach (var side in m.BothSides())
        {
            m.Box(Plate * 0.9f, new(0.5f, 1.8f, 4.82f), new(0.96f, 3.5f, 0.08f), 0.02f);
            m.Box(Hazard, new(1.08f, 1.9f, 4.82f), new(0.14f, 3.8f, 0.1f));
            foreach (var i in m.Row(6, new(0, 0.6f, 0)))
                m.Box(Palette.Backdrop, new(1.08f, 0.4f, 4.76f), new(0.15f, 0.12f, 0.02f)).Turn(roll: 35);
            foreach (var i in m.Row(3, new(0.28f, 0, 0)))
                m.Box(Window, new(0.22f, 2.6f, 4.77f), new(0.16f, 0.1f, 0.02f));
        }
        m.Box(Hazard, new(0, 3.85f, 4.82f), new(2.3f, 0.14f, 0.1f));
        foreach (var side in m.BothSides())
            m.Text(Hazard * 0.8f, "07", new(0.5f, 1.2f, 4.77f), height: 0.32f);
    }

    /// <summary>A side wall with ribs, at the right; mirrored for the left.</summary>
    private static void SideWall(Modeller m)
    {
        m.Sheet(Wall * 0.9f, 5, 4, (u, v) => new(9f, v * 7, 5f - u * 10f)).TwoSided();
        for (var z = 4; z >= -4; z -= 2)
            m.Box(Steel, new(8.85f, 3.5f, z), new(0.3f, 7, 0.34f), 0.04f);
        m.Box(Rim, new(8.92f, 0.6f, 0), new(0.02f, 0.03f, 10f));
    }

    /// <summary>A tall steel locker with two doors, vents and a number, standing against the back wall.</summary>
    private static void Locker(Modeller m, Vector3 foot)
    {
        m.Block(Trim * 0.8f, foot, new(0.84f, 2.1f, 0.6f), 0.03f);
        foreach (var i in m.Row(2, new(0.4f, 0, 0)))
        {
            var door = foot + new Vector3(-0.2f, 0, -0.305f);
            m.Box(Plate * 1.3f, door + new Vector3(0, 1.05f, 0), new(0.37f, 1.9f, 0.02f), 0.01f);
            foreach (var j in m.Row(4, new(0, 0.06f, 0)))
                m.Box(Palette.Backdrop, door + new Vector3(0, 1.7f, -0.01f), new(0.24f, 0.025f, 0.01f));
            m.Box(Trim, door + new Vector3(0.14f, 1.05f, -0.02f), new(0.03f, 0.16f, 0.03f));
        }
    }

    /// <summary>Ammunition cases stacked on a pallet, with lids, handles and a stencilled band, turned by <paramref name="yaw"/>.</summary>
    /// <summary>A steel drum standing at its foot, its rims rolled and its lid dark.</summary>
    private static void SteelDrum(Modeller m, Paint paint, Vector3 foot) =>
        m.Lathe(paint, foot, 12, (0.3f, 0), (0.3f, 0.28f), (0.32f, 0.3f), (0.3f, 0.33f), (0.3f, 0.86f), (0.31f, 0.9f))
            .Top(DarkSteel, 0.9f);

    private static void Cases(Modeller m, Vector3 foot, float yaw)
    {
        using var turned = m.At(foot.X, foot.Y, foot.Z, yaw: yaw);
        m.Block(DarkSteel, new(0, 0, 0), new(1.3f, 0.12f, 1.0f), 0.02f);
        void Case(Vector3 at, Vector3 size, Paint shell)
        {
            m.Block(shell, at, size, 0.03f);
            m.Block(shell * 1.15f, at + new Vector3(0, size.Y, 0), new(size.X + 0.03f, 0.05f, size.Z + 0.03f), 0.015f);
            m.Box(Hazard, at + new Vector3(0, size.Y * 0.55f, -size.Z / 2f - 0.005f), new(size.X * 0.9f, 0.07f, 0.01f));
            foreach (var side in m.BothSides())
                m.Box(Trim, at + new Vector3(size.X / 2f + 0.02f, size.Y * 0.7f, 0), new(0.04f, 0.05f, 0.2f));
        }
        Case(new(-0.3f, 0.12f, 0), new(0.62f, 0.5f, 0.9f), Olive);
        Case(new(0.34f, 0.12f, 0.05f), new(0.56f, 0.5f, 0.8f), Olive * 0.85f);
        Case(new(-0.05f, 0.67f, 0.05f), new(0.7f, 0.36f, 0.6f), Olive * 1.1f);
    }

    /// <summary>A beam across the bay overhead, with lamp housings whose lenses glow.</summary>
    private static void Gantry(Modeller m)
    {
        m.Box(Trim * 0.7f, new(0, 6.6f, 3.2f), new(18f, 0.3f, 0.3f), 0.03f);
        for (var x = -6; x <= 6; x += 3)
        {
            m.Box(DarkSteel, new(x, 6.35f, 3.2f), new(0.7f, 0.2f, 0.4f), 0.03f);
            m.Box(new Paint(0xFFE7C2, glow: 1f), new(x, 6.24f, 3.2f), new(0.6f, 0.02f, 0.3f));
        }
    }

    /// <summary>
    /// The pedestal that a weapon shown alone rides over: a collar on the turntable, a column and an emitter dish whose lens glows,
    /// its origin at the middle of the emitter's top, <paramref name="top"/> over the stand's foot.
    /// </summary>
    private static Mesh PedestalOf(float top) =>
        Modeller.MeshOf(m =>
        {
            var foot = Plinth - top;
            m.Lathe(DarkSteel, new(0, foot, 0), 24, (0.34f, 0), (0.34f, 0.03f), (0.26f, 0.08f), (0.12f, 0.1f));
            m.Lathe(Steel, new(0, foot, 0), 16, (0.09f, 0.1f), (0.075f, -foot - 0.1f));
            m.Lathe(DarkSteel, Vector3.Zero, 24, (0.08f, -0.1f), (0.22f, -0.04f), (0.24f, 0), (0.18f, 0.01f), (0, 0.01f));
            m.Torus(Rim, new(0, 0.002f, 0), 0.21f, 0.012f, sides: 24);
            m.Disc(new Paint(Palette.Accent, Glow: 1f), new(0, 0.012f, 0), 0.15f, sides: 16);
            m.Torus(Rim, new(0, foot + 0.04f, 0), 0.3f, 0.01f, sides: 24);
        });

    private static void Lamps(SceneObject stage)
    {
        (string Name, Vector3 At, Color Color, float Intensity, float Range)[] lamps =
        [
            ("Key", new(-1.8f, 2.6f, -1.4f), new(1f, 0.85f, 0.7f), 3f, 7f),
            ("Rim", new(1.5f, 2.2f, 1.6f), Palette.Accent, 3f, 6f),
            ("Wall", new(0, 3.6f, 4.3f), Palette.Primary, 2f, 6f),
        ];
        foreach (var lamp in lamps)
            stage
                .AddChild(lamp.Name, lamp.At)
                .Add(
                    new PointLight
                    {
                        Color = lamp.Color,
                        Intensity = lamp.Intensity,
                        Range = lamp.Range,
                    }
                );
    }
}
