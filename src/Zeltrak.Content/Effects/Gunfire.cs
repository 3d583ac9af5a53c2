using static Zeltrak.Content.Effects.EffectLayers;

namespace Zeltrak.Content.Effects;

/// <summary>What leaves a gun. Everything points along its object's forward.</summary>
public static class Gunfire
{
    public const float TracerLength = 3.5f;

    public static readonly Color SquadTracer = Color.Hex(0xFFC860);
    public static readonly Color EnemyTracer = Color.Hex(0xFF4A30);
    public static readonly Color EnergyTracer = Color.Hex(0x2FD4E8);

    private static readonly Paint Brass = Paint.Metal(0xE0B040);
    private static readonly Material Flame = EffectMaterials.With(Material.Translucent, EffectArt.Muzzle);
    private static readonly Material TracerBody = EffectMaterials.With(Material.Translucent, EffectArt.Band);
    private static readonly Mesh FlashShape = NewFlashShape();

    public static Mesh RifleCasing { get; } =
        Modeller.MeshOf(m =>
            m.Lathe(Brass, new(0, -0.03f, 0), 6, (0.009f, 0), (0.009f, 0.042f), (0.006f, 0.05f), (0.006f, 0.06f))
        );

    public static Mesh ShotgunCasing { get; } =
        Modeller.MeshOf(m =>
        {
            m.Rod(0xC8321E, new(0, -0.02f, 0), new(0, 0.04f, 0), 0.013f, sides: 6);
            m.Rod(Brass, new(0, -0.036f, 0), new(0, -0.02f, 0), 0.014f, sides: 6);
        });

    /// <summary>A flame that shows for as long as its object is active. Its length in metres is 0.3 for a pistol, 0.9 for a minigun.</summary>
    public static SceneObject MuzzleFlash(SceneObject? parent = null, float length = 0.55f, bool lightsSurroundings = false)
    {
        var flash = new SceneObject("MuzzleFlash", parent) { LocalScale = new(length) };
        flash.Add(new MeshRenderer { Mesh = FlashShape, Material = Flame });
        flash.Add(new MuzzleFlashAnimateCS());
        Energy.Halo(flash, Ember.WithAlpha(0.4f), 1.7f).LocalPosition = new(0, 0, 0.3f);
        if (lightsSurroundings)
            flash.Add(
                new PointLight
                {
                    Color = Hot,
                    Intensity = 1.5f,
                    Range = 3.5f,
                }
            );
        return flash;
    }

    /// <summary>One shot's flash, sparks and wisp of smoke; it plays each time it is activated.</summary>
    public static SceneObject MuzzleBlast(SceneObject? parent = null, float size = 1)
    {
        var blast = Effect("MuzzleBlast", parent, 0.7f);
        blast.LocalScale = new(size);
        blast.Layer("Flash", Flash(Hot, 0.6f, 0.06f));
        blast.Layer(
            "Flame",
            Fireball(4, 0.3f, 9, 0.1f),
            flame => (flame.Shape, flame.ColorOverLife) = (EmitterShape.Cone(5), Flaring)
        );
        blast.Layer(
            "Sparks",
            Sparks(5, 12, 0.018f),
            sparks => (sparks.Shape, sparks.Lifetime) = (EmitterShape.Cone(16), (0.06f, 0.16f))
        );
        blast.Layer(
            "Smoke",
            Puffs(4, Color.Hex(0xD8D4CC, 0.35f), 0.45f, 4, 0.7f),
            smoke => (smoke.Shape, smoke.Gravity) = (EmitterShape.Cone(10), -0.15f)
        );
        return blast;
    }

    /// <summary>A bright streak that trails behind its object.</summary>
    public static SceneObject Tracer(SceneObject? parent, Color color, float length = TracerLength, float width = 0.09f)
    {
        var tracer = new SceneObject("Tracer", parent);
        tracer.Add(Streak(TracerBody, color, length, width));
        tracer
            .AddChild("Core")
            .Add(Streak(EffectMaterials.Band, Color.White.WithAlpha(0.8f), 0.45f * length, 0.45f * width))
            .SortingOrder = 1;
        return tracer;
    }

    /// <summary>A flash of one renderer, which the rules switch on for a moment. Each time it shows it is rolled anew.</summary>
    public static Renderer SwitchedFlash(SceneObject muzzle, float length = 0.55f) =>
        new SceneObject("MuzzleFlash", muzzle) { LocalScale = new(length) }
            .With(new MuzzleFlashAnimateCS())
            .Add(
                new MeshRenderer
                {
                    Mesh = FlashShape,
                    Material = Flame,
                    Enabled = false,
                }
            );

    /// <summary>The thread of vapour that a heavy bullet leaves in the air.</summary>
    public static SceneObject VapourTrail(SceneObject? parent = null) =>
        new SceneObject("VapourTrail", parent).With(
            new TrailRenderer
            {
                Material = TracerBody,
                Lifetime = 0.7f,
                StartWidth = 0.06f,
                EndWidth = 0.3f,
                StartColor = Color.White.WithAlpha(0.6f),
                EndColor = Color.White.WithAlpha(0),
            }
        );

    /// <summary>Throws a casing along its forward for each particle that it is told to emit; they bounce on a floor that far below.</summary>
    public static ParticleEmitter Ejector(SceneObject? parent = null, Mesh? casing = null, float height = 1.3f)
    {
        var casings = Debris(0, Color.White, 1, 0, casing ?? RifleCasing);
        (casings.Shape, casings.Speed, casings.Size) = (EmitterShape.Cone(14), (2, 3), 1.3f);
        (casings.Lifetime, casings.FloorDepth, casings.OtherColor) = (1.6f, height, null);
        return new SceneObject("Ejector", parent).Add(casings);
    }

    private static LineRenderer Streak(Material material, Color color, float length, float width) =>
        new()
        {
            Material = material,
            WorldSpace = false,
            Points = [Vector3.Zero, new(0, 0, -length)],
            StartWidth = width,
            EndWidth = width,
            LeastScreenWidth = 0.07f * width,
            StartColor = color,
            EndColor = color.WithAlpha(0),
        };

    /// <summary>A star across the barrel, and three blades along it.</summary>
    private static Mesh NewFlashShape()
    {
        var (star, blade) = (Mesh.Quad.Copy(), Mesh.Quad.Copy());
        star.Uvs = [.. star.Uvs.Select(uv => uv with { X = uv.X / 2 })];
        blade.Uvs = [.. star.Uvs.Select(uv => uv with { X = uv.X + 0.5f })];
        var lengthwise =
            Matrix4x4.CreateScale(1, 0.42f, 1)
            * Matrix4x4.CreateRotationY(-MathF.PI / 2)
            * Matrix4x4.CreateTranslation(0, 0, 0.5f);
        return MeshMerger.Merge([
            (star, Matrix4x4.CreateScale(0.8f) * Matrix4x4.CreateTranslation(0, 0, 0.15f)),
            .. Enumerable.Range(0, 3).Select(i => (blade, lengthwise * Matrix4x4.CreateRotationZ(i * MathF.PI / 3))),
        ]);
    }
}
