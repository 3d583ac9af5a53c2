using static Zeltrak.Content.Effects.EffectLayers;

namespace Zeltrak.Content.Effects;

/// <summary>Shields, beams and lights.</summary>
public static class Energy
{
    public static readonly Color Cyan = Color.Hex(0x2FD4E8);
    public static readonly Color Danger = Color.Hex(0xF0463C);
    public static readonly Color Psychic = Color.Hex(0xD040F0);

    private static readonly Mesh Bubble = Modeller.MeshOf(m => m.Ball(0xFFFFFF, Vector3.Zero, 1, sides: 28));

    /// <summary>A bubble of glowing cells. shield.glsl lists the values that make it ripple, open and close.</summary>
    public static SceneObject Shield(SceneObject? parent, Color color, float radius = 1.3f) =>
        new SceneObject("Shield", parent) { LocalScale = new(radius) }.With(
            new MeshRenderer { Mesh = Bubble, Material = ShieldMaterial(color) }
        );

    /// <summary>For a mesh that reaches from -1 to 1 in height.</summary>
    public static Material ShieldMaterial(Color color) =>
        new(Shader.Find("effects/shield")!)
        {
            AssetName = "Shield",
            Color = color,
            Blending = Blending.Alpha,
            TwoSided = true,
        };

    /// <summary>A crackling ray with a white core. Its two points are in the world.</summary>
    public static LineRenderer Beam(SceneObject? parent, Color color, float width = 0.5f) =>
        Ray(
            "Beam",
            parent,
            new Material(Shader.Find("effects/beam")!) { AssetName = "Beam", Blending = Blending.Alpha },
            color,
            width
        );

    /// <summary>The thin line of a sniper's or a turret's aim. Its two points are in the world.</summary>
    public static LineRenderer LaserSight(SceneObject? parent, Color color) =>
        Ray("LaserSight", parent, EffectMaterials.With(Material.Translucent, EffectArt.Band), color, 0.035f);

    /// <summary>The glare and sparks where a beam burns into a surface, looking out along the normal.</summary>
    public static SceneObject Burn(SceneObject? parent, Color color)
    {
        var burn = Effect("Burn", parent, 1, loops: true);
        burn.Layer("Glare", Flash(color, 1.4f, 0.1f).Streaming(30));
        burn.Layer("Sparks", Sparks(0, 7).Streaming(60));
        burn.Layer("Smoke", Puffs(0, Fumes.Soot.WithAlpha(0.4f), 0.9f, 1.5f, 1.2f).Streaming(8), smoke => smoke.Gravity = -0.5f);
        return burn;
    }

    /// <summary>Light drawn into a point, as a weapon gathers its shot.</summary>
    public static SceneObject Charge(SceneObject? parent, Color color, float radius = 0.8f)
    {
        var pale = Color.Blend(color, Color.White, 0.6f);
        var charge = Effect("Charge", parent, 1, loops: true);
        charge.LocalScale = new(radius);
        charge.Layer("Core", Flash(pale, 0.9f, 0.1f).Streaming(25));
        charge.Layer("Arcs", Lightning(0, color, 1.6f).Streaming(14));
        charge.Layer(
            "Rings",
            Wave(color, 2.2f, 0.5f).Streaming(4),
            rings =>
                (rings.Facing, rings.Speed, rings.SizeOverLife, rings.ColorOverLife) = (
                    ParticleFacing.Camera,
                    0,
                    Curve.Linear((0, 1), (1, 0.1f)),
                    ComingAndGoing
                )
        );
        foreach (var layer in charge.GetAllInChildren<ParticleEmitter>())
            layer.WorldSpace = false;
        Halo(charge, color.WithAlpha(0.5f), 2);
        return charge;
    }

    /// <summary>The soft glow around a lamp, a visor or a weak point.</summary>
    public static SceneObject Halo(SceneObject? parent, Color color, float size) =>
        new SceneObject("Halo", parent).With(
            new SpriteRenderer
            {
                Sprite = EffectArt.Glow,
                Material = EffectMaterials.Light,
                Color = color,
                Size = new(size),
                FacesCamera = true,
            }
        );

    /// <summary>A glare, a streak and a row of ghosts, for the sun or a searchlight.</summary>
    public static SceneObject Flare(SceneObject? parent, Color color, LayerMask hiddenBy) =>
        new SceneObject("Flare", parent).With(
            new LensFlare
            {
                Color = color,
                HiddenBy = hiddenBy,
                Elements =
                [
                    new(EffectArt.Glow, 0, new(0.5f), Color.White.WithAlpha(0.45f)),
                    new(EffectArt.Glow, 0, new(1.3f, 0.03f), Color.White.WithAlpha(0.5f)),
                    new(EffectArt.Dot, 0.55f, new(0.05f), Hot.WithAlpha(0.14f)),
                    new(EffectArt.Dot, 1.25f, new(0.1f), Cyan.WithAlpha(0.1f)),
                    new(EffectArt.Dot, 1.5f, new(0.04f), Ember.WithAlpha(0.16f)),
                    new(EffectArt.Ring, 1.85f, new(0.26f), Cyan.WithAlpha(0.1f)),
                ],
            }
        );

    private static LineRenderer Ray(string name, SceneObject? parent, Material material, Color color, float width) =>
        new SceneObject(name, parent).Add(
            new LineRenderer
            {
                Material = material,
                Points = [Vector3.Zero, Vector3.Zero],
                StartWidth = width,
                EndWidth = width,
                LeastScreenWidth = 0.005f,
                StartColor = color,
                EndColor = color,
            }
        );
}
