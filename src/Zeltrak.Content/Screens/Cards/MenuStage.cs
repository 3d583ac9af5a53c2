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

    private static Mesh Room =>
        field ??= Modeller.MeshOf(m =>
        {
            m.Sheet(Floor, 16, 16, (u, v) => new((u - 0.5f) * 16, 0, (v - 0.3f) * 14));
            m.Sheet(DarkSteel, 16, 8, (u, v) => new((u - 0.5f) * 16, v * 7, 5f)).TwoSided();
            for (var x = -6; x <= 6; x += 2)
            {
                m.Box(Steel, new(x, 3.5f, 4.85f), new(0.3f, 7, 0.3f), 0.04f);
                m.Box(Rim, new(x + 1, 0.6f, 4.95f), new(1.2f, 0.03f, 0.02f));
            }
            foreach (var side in m.BothSides())
            {
                m.Block(0x4A3B28, new(3.4f, 0, 2.6f), new(1.1f, 1.1f, 1.1f), 0.05f).Turn(yaw: 18);
                m.Block(0x3A4A33, new(3.1f, 1.1f, 2.8f), new(0.8f, 0.7f, 0.8f), 0.05f).Turn(yaw: 40);
                m.Block(Steel, new(4.6f, 0, 1.2f), new(0.6f, 1.6f, 0.6f), 0.04f);
            }
            m.DarkenCreases(0.6f);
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
