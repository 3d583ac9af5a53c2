using static Zeltrak.Content.Effects.EffectLayers;

namespace Zeltrak.Content.Effects;

/// <summary>Explosions. They rise along their object's up, and the radius is that of the fireball, in metres.</summary>
public static class Blasts
{
    /// <summary>Seconds until the last smoke has gone.</summary>
    public const float Duration = 3.2f;

    /// <summary>The radius for which the layers are written.</summary>
    private const float Modelled = 2f;

    /// <summary>
    /// Metres from the eye over which a blast's smoke and dust fade out: a grenade at the hero's cover bursts a few metres from
    /// the camera, and its fire and smoke would otherwise hide the whole screen while the fight goes on.
    /// </summary>
    private const float ClearOfTheEye = 6f;

    /// <summary>Flash, fireball, sparks, debris and smoke; on the ground also a ring of dust and a scorch mark.</summary>
    public static SceneObject Explosion(SceneObject? parent = null, float radius = Modelled, bool onGround = true)
    {
        var (blast, layers) = Start("Explosion", parent, radius, Ember);
        var spread = onGround ? EmitterShape.Cone(62, 0.4f) : EmitterShape.Sphere(0.3f);
        layers.Layer("Smoke", Puffs(13, Color.Hex(0x57504A, 0.9f), 4.2f, 6.5f, 3), smoke => RiseSlowly(smoke, spread));
        layers.Layer(
            "Fireball",
            Fireball(18, 3, 14, 1),
            fire => (fire.Shape, fire.Gravity, fire.Drag, fire.FadesWithin) = (spread, -0.7f, 6, ClearOfTheEye)
        );
        layers.Layer(
            "Core",
            Fireball(6, 2.2f, 6, 0.55f),
            core =>
                (core.Material, core.ColorOverLife, core.SortingOrder) = (EffectMaterials.Light, Opacity((0, 0.5f), (1, 0)), 2)
        );
        layers.Layer("Flash", Flash(Hot, 7, 0.13f), flash => flash.SortingOrder = 2);
        layers.Layer(
            "Glow",
            Glow(Ember.WithAlpha(0.7f), 8, 0.45f),
            glow => (glow.Shape, glow.Speed, glow.SortingOrder) = (EmitterShape.Cone(0), 3, 2)
        );
        layers.Layer("Sparks", Sparks(36, 20, 0.09f), sparks => (sparks.Shape, sparks.Lifetime) = (spread, (0.4f, 1.2f)));
        layers.Layer(
            "Debris",
            Debris(12, Color.Hex(0x4A423C), 0.26f, 11),
            debris => (debris.Lifetime, debris.FloorDepth) = ((1.5f, 2.4f), onGround ? 0 : null)
        );
        if (onGround)
            AddGroundLayers(layers);
        return blast;
    }

    /// <summary>A burst of energy: an electric charge, a psychic blow, a shield giving way.</summary>
    public static SceneObject Discharge(SceneObject? parent, Color color, float radius = Modelled)
    {
        var (blast, layers) = Start("Discharge", parent, radius, color);
        var pale = Color.Blend(color, Color.White, 0.6f);
        layers.Layer("Flash", Flash(pale, 6, 0.16f));
        layers.Layer("Glow", Glow(color.WithAlpha(0.55f), 6, 0.6f));
        layers.Layer("Shell", Wave(color, 5.5f, 0.4f), shell => shell.Facing = ParticleFacing.Camera);
        layers.Layer("Wave", Wave(pale, 9, 0.55f));
        layers.Layer("Arcs", Lightning(0, color, 4.2f), arcs => (arcs.Bursts, arcs.Rate, arcs.Duration) = ([new(4)], 22, 0.6f));
        layers.Layer(
            "Sparks",
            Sparks(36, 14, 0.08f),
            sparks =>
                (sparks.Shape, sparks.Color, sparks.OtherColor, sparks.Lifetime) = (
                    EmitterShape.Sphere(),
                    pale,
                    color,
                    (0.3f, 0.9f)
                )
        );
        return blast;
    }

    /// <summary>The dust that a heavy foot, a landing or a falling wall throws out along the ground.</summary>
    public static SceneObject DustRing(SceneObject? parent, Color color, float radius = Modelled)
    {
        var ring = Effect("DustRing", parent, Duration);
        AddDust(Upright(ring, radius), color);
        return ring;
    }

    /// <summary>The dust and rubble of cover that breaks.</summary>
    public static SceneObject Crumble(SceneObject? parent, Color color, float radius = 1)
    {
        var crumble = Effect("Crumble", parent, Duration);
        var layers = Upright(crumble, radius);
        layers.Layer(
            "Dust",
            Puffs(12, Color.Blend(color, Color.White, 0.4f).WithAlpha(0.8f), 4.2f, 13, 1.8f),
            dust => dust.Shape = EmitterShape.Cone(89, 0.8f)
        );
        layers.Layer(
            "Rubble",
            Debris(14, color, 0.45f, 12),
            rubble => (rubble.Gravity, rubble.FloorDepth, rubble.Lifetime) = (2, 0, (1, 2))
        );
        return crumble;
    }

    private static (SceneObject Blast, SceneObject Layers) Start(string name, SceneObject? parent, float radius, Color light)
    {
        var blast = Effect(name, parent, Duration);
        blast
            .AddChild("Light", new(0, radius / 2, 0))
            .Add(
                new PointLight
                {
                    Color = light,
                    Intensity = 6,
                    Range = 4.5f * radius,
                    FadeTime = 0.55f,
                }
            );
        return (blast, Upright(blast, radius));
    }

    private static SceneObject Upright(SceneObject effect, float radius) =>
        new("Layers", effect) { LocalRotation = Upward, LocalScale = new(radius / Modelled) };

    private static void RiseSlowly(ParticleEmitter smoke, EmitterShape shape)
    {
        (smoke.Shape, smoke.Delay, smoke.ColorOverLife) = (shape, 0.1f, ComingAndGoing);
        (smoke.Gravity, smoke.Drag, smoke.Turbulence, smoke.FadesWithin) = (-0.38f, 2.6f, 1, ClearOfTheEye);
    }

    private static void AddGroundLayers(SceneObject layers)
    {
        AddDust(layers, Color.Hex(0xDCC8A8));
        layers.Layer("Wave", Wave(Hot.WithAlpha(0.7f), 10, 0.32f));
        layers.AddChild("Scorch").Add(new Decal { Sprite = EffectArt.Scorch, Size = new(4.5f) });
    }

    private static void AddDust(SceneObject layers, Color color) =>
        layers.Layer(
            "Dust",
            Puffs(22, color.WithAlpha(0.65f), 2.2f, 0, 1.5f),
            dust =>
                (dust.Shape, dust.Speed, dust.Drag, dust.Gravity, dust.FadesWithin) = (
                    EmitterShape.Ring(0.5f, rise: 12),
                    (7, 11),
                    3.5f,
                    -0.1f,
                    ClearOfTheEye
                )
        );
}
