namespace Zeltrak.Content.Levels.Bunker;

/// <summary>
/// The bunker's fittings that have cameras or moving light of their own: the security camera over the reactor hall and its
/// feed on the command room's wall of screens, the map table's hologram, the reactor's pulse and glare, and the floodlight
/// rig above the reactor whose shadows fall across the hall's floor.
/// </summary>
internal static class BunkerFittings
{
    private const int Magenta = 0xFF3CB4;
    private const int Coolant = 0x40E0FF;

    /// <summary>The feed's screen on the command room's far wall, beside the map: its middle, in metres.</summary>
    private static readonly Vector3 FeedScreen = new(-8.3f, 8.4f, 44.5f);

    private static readonly Vector2 FeedSize = new(4.2f, 2.4f);

    /// <summary>Where the security camera hangs, high in the reactor hall's south-east corner, and what it watches.</summary>
    private static readonly Vector3 SecurityCamera = new(9.6f, 9.2f, 71.2f);

    private static readonly Vector3 Watched = new(0, 3, CommandBunker.ReactorZ - 6);

    /// <summary>The map table, by the left wall of the command room, out of the lane down the middle.</summary>
    private static readonly Vector3 MapTable = new(-6.6f, 0, 41.6f);

    public static void Build(float reactorZ)
    {
        Feed();
        MapHologram();
        ReactorPulse(reactorZ);
        Floodlights(reactorZ);
    }

    /// <summary>
    /// The camera's feed, on an old monitor: scan lines and a bulging tube on high graphics, and at every level a murky
    /// fog by the camera's depth. It draws only while its screen is in view.
    /// </summary>
    private static void Feed()
    {
        var screen = new SceneObject("Feed screen") { Position = FeedScreen };
        var picture = new Material(Shader.Unlit) { AssetName = "Security feed" };
        screen.Add(
            new MeshRenderer
            {
                Mesh = Quad(FeedSize),
                Material = picture,
                CastsShadows = false,
            }
        );
        var bezel = new Modeller();
        bezel.Block(Hues.Soot, new(0, -FeedSize.Y / 2 - 0.15f, 0.08f), new(FeedSize.X + 0.3f, FeedSize.Y + 0.3f, 0.12f));
        bezel.Block(
            Paint.Light(Magenta, 1.2f),
            new(FeedSize.X / 2 - 0.2f, -FeedSize.Y / 2 - 0.1f, -0.01f),
            new(0.12f, 0.06f, 0.02f)
        );
        bezel.ToObject("Bezel", screen);

        var mount = new Modeller();
        mount.Block(Hues.Iron, new(0, -0.1f, -0.2f), new(0.3f, 0.2f, 0.4f));
        mount.Block(Hues.Soot, new(0, -0.14f, 0.22f), new(0.42f, 0.28f, 0.6f));
        mount.Block(Paint.Light(0xFF2850, 2.2f), new(0.12f, 0, 0.52f), new(0.05f, 0.05f, 0.02f));
        var eye = new SceneObject("Security camera") { Position = SecurityCamera };
        eye.LookAt(Watched);
        mount.ToObject("Housing", eye);
        var camera = eye.Add(
            new Camera
            {
                FieldOfView = 58,
                Far = 60,
                Enabled = false,
                Mask = ~LayerMask.Of(CombatControls.OverlayLayer, CombatLayers.Scope, CombatLayers.EndPoses),
            }
        );
        eye.Add(
            new Orvil_LookupFilter
            {
                lookupTexture = ColorLookup.Of(colour =>
                    Color.Blend(colour, new(colour.G * 0.9f, colour.G, colour.G * 1.1f), 0.6f) * 1.5f
                ),
                Grey_amount = 0,
                UseForRenderTexture = true,
                fogColor = Color.Hex(0x10202A),
                DepthLevel = 6,
                DepthProfundidad = 8,
            }
        );
        eye.Add(new CameraDepthMode());
        eye.Add(new CC_AnalogTV { shader = Shader.Find(CC_AnalogTV.ShaderName), scanlineTexture = ScanLines() });
        eye.Add(new CameraPreRenderTexture());
        eye.Add(new CameraRenderWithShader { DownScale = 2 });
        eye.Add(new CreateRenderTexture { CamaraRender = camera, MaterialRender = picture });
        screen.Add(new FeedWhileSeen { Feed = camera });
    }

    /// <summary>
    /// A relief of the mountain over the bunker turning in light above the map table, inside the projector's beam. The beam
    /// is the box of the projector's reach, drawn from that box; it stops nothing.
    /// </summary>
    private static void MapHologram()
    {
        var table = new Modeller();
        table.Block(Hues.Soot, new(0, 0, 0), new(2.6f, 0.9f, 1.6f), 0.04f);
        table.Block(Hues.Iron, new(0, 0.9f, 0), new(2.8f, 0.08f, 1.8f));
        table.Block(Paint.Light(Coolant, 1.4f), new(0, 0.98f, 0), new(2.2f, 0.02f, 1.2f));
        table.ToObject("Map table").Position = MapTable;
        new SceneObject("Map table collider") { Position = MapTable }.Add(
            new BoxCollider { Center = new(0, 0.5f, 0), Size = new(2.8f, 1f, 1.8f) }
        );

        var relief = new Modeller();
        relief.Lathe(0x60E0FF, default, 10, (0.9f, 0), (0.75f, 0.25f), (0.45f, 0.55f), (0.12f, 0.95f), (0f, 1.05f));
        relief.Torus(0xFF60C0, new(0, 0.35f, 0), 0.72f, 0.025f, 16, 3);
        relief.Ball(0xFF3C8C, new(0.3f, 0.4f, 0.2f), 0.07f, 6);
        var material = new Material(Shader.Find(Zeltrak.Game.Fx.Props.Hologram.ShaderName)!)
        {
            AssetName = "Map hologram",
            Color = Color.Hex(0x70E8FF),
            Blending = Blending.Additive,
        };
        var shown = relief.ToObject("Hologram", material: material);
        shown.Position = MapTable + new Vector3(0, 1.2f, 0);
        shown.Add(new RotateTransform { Speed = new(0, 18, 0) });
        shown.Add(new Hologram { sceneObject = [shown.Get<MeshRenderer>()!], speedOffset = new(0, 0.25f, 0.05f, 0.15f) });

        var beam = new SceneObject("Projector beam") { Position = MapTable + new Vector3(0, 1f, 0) };
        beam.Add(
            new BoxCollider
            {
                Center = new(0, 0.75f, 0),
                Size = new(2.1f, 1.5f, 1.1f),
                Enabled = false,
            }
        );
        beam.Add(
            new MeshRenderer
            {
                Material = new Material(Shader.Unlit)
                {
                    AssetName = "Projector beam",
                    Color = Color.Hex(0x40C8FF, 0.1f),
                    Blending = Blending.Additive,
                },
                CastsShadows = false,
            }
        );
        beam.Add(new DrawPolyFromBoxCollider());
    }

    /// <summary>The reactor's core beats, flickering, and throws a glare down the hall when it is in sight.</summary>
    private static void ReactorPulse(float reactorZ)
    {
        var core = new Modeller();
        core.Rod(Paint.Light(Magenta, 1.8f), new(0, 3.1f, 0), new(0, 8.9f, 0), 0.95f, sides: 10);
        core.Ball(Paint.Light(0xFFB0EC, 2.5f), new(0, 6, 0), 1.55f, 12);
        var beat = new Material(Shader.Lit) { AssetName = "Reactor core" };
        core.ToObject("Reactor core", material: beat).Position = new(0, 0, reactorZ);
        new SceneObject("Reactor beat").Add(
            new AnimationShader
            {
                materialToAnimator = beat,
                Property = "_Glow",
                tipoValorShader = AnimationShader._tipoValorShader.vfloat,
                isActive = true,
                isActiveOnEnable = true,
                isLoop = true,
                TargetTime = 1.6f,
                animationCurveFloat = Curve.Smooth((0, 0), (0.12f, 1.4f), (0.3f, 0.3f), (0.45f, 0.9f), (1, 0)),
                isPerlinNoise = true,
                PerlinNoiseRange = 40,
            }
        );
        Energy.Flare(
            new SceneObject("Reactor glare") { Position = new(0, 6, reactorZ - 3.3f) },
            Color.Hex(0xFF90E0),
            Masks.Scenery
        );
    }

    /// <summary>
    /// A floodlight rig under the roof north of the reactor, whose light camera casts the soldiers' and the hero's shadows
    /// across the reactor hall's floor toward the doorway.
    /// </summary>
    private static void Floodlights(float reactorZ)
    {
        var light = new SceneObject("Floodlight camera") { Position = new(0, 12.2f, reactorZ + 8) };
        light.LookAt(new(0, 0, reactorZ - 22));
        var camera = light.Add(new Camera { Orthographic = true });
        var shadows = light.Add(
            new GenerateDepthTexture2
            {
                depthCamera = camera,
                casterLayer = LayerMask.Of(
                    CombatLayers.Default,
                    CombatLayers.Enemies,
                    CombatLayers.DeadBodies,
                    CombatLayers.Props
                ),
                shader = Shader.Find(GenerateDepthTexture2.CasterShaderName)!,
                Far = 50,
                Size = 14,
                TextureSize = 1024,
                Bias = 0.01f,
                Strength = 0.55f,
            }
        );
        // Low graphics draws no shadow maps: the hall's own floor shows in place of the one that takes them.
        light.Add(new HideOnLowDEvices { scriptToHide = shadows, levelmin = GraphicsLevel.Low });
        var floor = new SceneObject("Reactor floor") { Position = new(0, 0.015f, reactorZ - 16), Layer = CombatLayers.Details };
        floor.Add(
            new MeshRenderer
            {
                Mesh = Quad(new(20.6f, 30), flat: true, Color.Hex(0x484A5C)),
                Material = new Material(Shader.Find(GenerateDepthTexture2.ReceiverShaderName)!) { AssetName = "Reactor floor" },
                CastsShadows = false,
            }
        );
        floor.Add(new HideOnLowDEvices { HideThis = true, levelmin = GraphicsLevel.Low });
    }

    /// <summary>A rectangle about its middle, facing -z, or lying flat facing up.</summary>
    private static Mesh Quad(Vector2 size, bool flat = false, Color? color = null)
    {
        var (x, y) = (size.X / 2, size.Y / 2);
        Vector3[] corners = flat
            ? [new(-x, 0, -y), new(x, 0, -y), new(x, 0, y), new(-x, 0, y)]
            : [new(-x, -y, 0), new(x, -y, 0), new(x, y, 0), new(-x, y, 0)];
        var normal = flat ? Vector3.Up : -Vector3.Forward;
        return new Mesh
        {
            Positions = corners,
            Normals = [normal, normal, normal, normal],
            Uvs = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)],
            Colors = [.. Enumerable.Repeat(color ?? Color.White, 4)],
            Indices = [0, 2, 1, 0, 3, 2],
        };
    }

    /// <summary>A column of fine bright and dark rows, which the old monitor multiplies in.</summary>
    private static Texture ScanLines() =>
        Texture.Paint(4, 64, (_, v) => Color.White.Shaded(0.75f + 0.25f * MathF.Cos(v * 64 * MathF.Tau)));
}
