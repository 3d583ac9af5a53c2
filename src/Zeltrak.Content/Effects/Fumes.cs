/*
 * Builds looping particle effects: fires, smoke columns, jets of steam and flame, missile trails,
 * showers of sparks and dust. The public methods take emitters from the helpers of EffectLayers,
 * or from Rising and Flames below, override their shape, speed and gravity, and hang them on a new
 * object under the given parent. Fire, smoke and dust are turned by Upward, so that their local z
 * is height; the jets and sparks keep to their object's own forward. The curves, the flame colours
 * and the wind are static and shared.
 */
using static Zeltrak.Content.Effects.EffectLayers;

namespace Zeltrak.Content.Effects;

/// <summary>Fire, smoke and steam that go on until they are stopped.</summary>
public static class Fumes
{
    public static readonly Color Soot = Color.Hex(0x48423E, 0.75f);

    private static readonly Vector3 Breeze = new(0.9f, 0, 0.2f);
    /// <summary>
    /// Shares of the full size, which is reached only at the end of life: steam of length 2 has
    /// puffs of 1.1 that start at 0.33.
    /// </summary>
    private static readonly Curve Widening = Curve.Smooth((0, 0.3f), (0.4f, 0.65f), (1, 1));
    private static readonly Curve Licking = Curve.Smooth((0, 0.6f), (0.25f, 1), (1, 0.35f));

    /// <summary>
    /// Alpha is 0 at both ends, so that a flame neither pops in nor vanishes at a stroke.
    /// </summary>
    private static readonly Gradient FlameColors = new(
        (0, new Color(1.2f, 1.3f, 0.8f, 0)),
        (0.15f, new Color(1.2f, 1.05f, 0.45f)),
        (0.55f, new Color(1.1f, 0.55f, 0.14f, 0.9f)),
        (1, new Color(0.75f, 0.18f, 0.06f, 0))
    );

    /// <summary>A fire about that many metres wide, with embers and smoke.</summary>
    public static SceneObject Fire(SceneObject? parent = null, float width = 1, bool lightsSurroundings = false)
    {
        var fire = Effect("Fire", parent, 1, loops: true);
        // The width scales this inner object and not the fire itself, so the light, a child of the
        // fire, must multiply its height and range by the width. Local z is height here: at width
        // 2 the flames, set at 0.3, start 0.6 m up.
        var layers = new SceneObject("Layers", fire) { LocalRotation = Upward, LocalScale = new(width) };
        layers
            .Layer("Smoke", Rising(Soot.WithAlpha(0.55f), size: 2.6f, speed: 1.2f, seconds: 3.2f, rate: 6))
            .Object.LocalPosition = new(0, 0, 0.7f);
        layers.Layer("Flames", Flames()).Object.LocalPosition = new(0, 0, 0.3f);
        layers
            .Layer("Glow", Glow(Ember.WithAlpha(0.3f), 2.2f, 0.5f).Streaming(5), glow => glow.ColorOverLife = ComingAndGoing)
            .Object.LocalPosition = new(0, 0, 0.6f);
        layers.Layer(
            "Embers",
            Sparks(0, 2.5f).Streaming(7),
            embers =>
                (embers.Shape, embers.Gravity, embers.Turbulence, embers.Lifetime) = (
                    EmitterShape.Cone(25, 0.4f),
                    -0.22f,
                    4,
                    (0.8f, 1.8f)
                )
        );
        if (lightsSurroundings)
            fire.AddChild("Light", new(0, 0.7f * width, 0))
                .Add(
                    new PointLight
                    {
                        Color = Ember,
                        Intensity = 2.5f,
                        Range = 5 * width,
                    }
                );
        return fire;
    }

    /// <summary>A column of smoke that leans with the wind: 3 m over a wreck, 60 m on the skyline.</summary>
    public static SceneObject Smoke(SceneObject? parent, float height, Color? color = null)
    {
        const float modelled = 8;
        var smoke = new SceneObject("Smoke", parent) { LocalRotation = Upward, LocalScale = new(height / modelled) };
        var column = Rising(color ?? Soot, size: 4.2f, speed: 1.1f, seconds: 8, rate: 3);
        // The wind is multiplied by the object's scale, so that the lean keeps its proportion to
        // the height: 4 m gives a factor of 0.5 and a wind of (0.45, 0, 0.1), 60 m gives 7.5 and
        // (6.75, 0, 1.5).
        column.Wind *= height / modelled;
        return smoke.With(column);
    }

    /// <summary>A jet of steam along its forward, about that many metres long.</summary>
    public static SceneObject Steam(SceneObject? parent = null, float length = 2)
    {
        // The speed of 0 is replaced on the next line by a range. Speed and puff size grow with
        // the length while drag and lifetime stay fixed: length 2 gives speeds of 4.4 to 6.
        var steam = Puffs(0, Color.White.WithAlpha(0.5f), 0.55f * length, 0, 0.9f).Streaming(32);
        (steam.Shape, steam.Speed, steam.Drag) = (EmitterShape.Cone(7), (2.2f * length, 3 * length), 2.6f);
        (steam.Gravity, steam.SizeOverLife) = (-0.15f, Widening);
        return new SceneObject("Steam", parent).With(steam);
    }

    /// <summary>A jet of fire along its forward, about that many metres long.</summary>
    public static SceneObject FlameJet(SceneObject? parent = null, float length = 5)
    {
        var jet = Fireball(0, 0.4f * length, 0, 0.7f).Streaming(70);
        (jet.Shape, jet.Speed, jet.Drag) = (EmitterShape.Cone(4), (2 * length, 2.6f * length), 1.8f);
        (jet.Gravity, jet.SizeOverLife) = (-0.3f, Curve.Linear((0, 0.2f), (1, 1)));
        return new SceneObject("FlameJet", parent).With(jet);
    }

    /// <summary>The flame and smoke behind a missile that flies along its forward.</summary>
    public static SceneObject MissileTrail(SceneObject? parent = null)
    {
        var trail = Effect("MissileTrail", parent, 1, loops: true);
        // RatePerMetre adds puffs by distance to the 6 a second, so that the trail holds together
        // at speed: 50 m/s lays 200 more each second.
        trail.Layer(
            "Smoke",
            Puffs(0, Color.Hex(0xE4E0DA, 0.6f), 0.9f, 0.6f, 1.3f).Streaming(6),
            smoke => (smoke.RatePerMetre, smoke.Shape, smoke.Turbulence) = (4, EmitterShape.Sphere(), 1.5f)
        );
        // The speed is negative because forward is the way the missile flies and the flame must
        // shoot out behind. With WorldSpace off the flame moves with the missile instead of being
        // left in the air.
        trail.Layer(
            "Flame",
            Fireball(0, 0.36f, 0, 0.14f).Streaming(90),
            flame =>
                (flame.Shape, flame.Speed, flame.WorldSpace, flame.ColorOverLife) = (
                    EmitterShape.Cone(4),
                    (-9, -6),
                    false,
                    Flaring
                )
        );
        trail.Layer("Glow", Glow(Ember.WithAlpha(0.45f), 1.2f, 0.08f).Streaming(30), glow => glow.WorldSpace = false);
        return trail;
    }

    /// <summary>Showers of sparks along its forward, from a torn cable or a damaged machine.</summary>
    public static SceneObject Sparking(SceneObject? parent = null)
    {
        const float round = 1.3f;
        var sparking = Effect("Sparking", parent, round, loops: true);
        sparking.Layer(
            "Sparks",
            Sparks(0, 5),
            sparks => (sparks.Bursts, sparks.Lifetime) = ([new(14), new(6, 0.15f), new(9, 0.7f)], (0.4f, 0.9f))
        );
        // Flashes at the same moments as the bursts of sparks, 0, 0.15 and 0.7 s; change both
        // lists together.
        sparking.Layer("Flash", Flash(Color.Hex(0xC8E4FF), 0.7f), flash => flash.Bursts = [new(1), new(1, 0.15f), new(1, 0.7f)]);
        // Must follow the layers it sets. One shared period keeps sparks and flashes in step from
        // round to round.
        foreach (var layer in sparking.GetAllInChildren<ParticleEmitter>())
            (layer.Duration, layer.Loops) = (round, true);
        return sparking;
    }

    /// <summary>The dust that wheels or feet raise as they move.</summary>
    public static SceneObject Wake(SceneObject? parent, Color color, float size = 1.6f)
    {
        // Streaming(0) emits nothing by time, so an object at rest raises no dust. Smaller puffs
        // lie closer: size 1.6 gives 1.5 a metre, size 0.8 gives 3. The size must be above zero,
        // since the rate divides by it.
        var dust = Puffs(0, color.WithAlpha(0.45f), size, 2, 1.4f).Streaming(0);
        (dust.RatePerMetre, dust.Shape, dust.Gravity) = (2.4f / size, EmitterShape.Cone(60), -0.1f);
        return new SceneObject("Wake", parent) { LocalRotation = Upward }.With(dust);
    }

    /// <summary>
    /// Speed spreads by 15% either way, so 1.2 becomes 1.02 to 1.38. A HeadStart of one whole
    /// lifetime shows the column at full height from the first moment.
    /// </summary>
    private static ParticleEmitter Rising(Color color, float size, float speed, float seconds, float rate)
    {
        var smoke = Puffs(0, color, size, 0, seconds).Streaming(rate);
        (smoke.Shape, smoke.Speed, smoke.SizeOverLife) = (EmitterShape.Cone(9, 0.15f), (0.85f * speed, 1.15f * speed), Widening);
        (smoke.Drag, smoke.Gravity, smoke.Wind) = (0.2f, -0.02f * speed, Breeze);
        (smoke.ColorOverLife, smoke.HeadStart) = (ComingAndGoing, seconds);
        return smoke;
    }

    /// <summary>
    /// The HeadStart of 1 s outlasts the longest life, 0.85 s, so the fire appears already ablaze.
    /// At 28 a second and a mean life of 0.675 s, about 19 flames burn at once.
    /// </summary>
    private static ParticleEmitter Flames() =>
        new()
        {
            Picture = EffectArt.Flames,
            Sheet = EffectArt.Sheet,
            Loops = true,
            Rate = 28,
            HeadStart = 1,
            Shape = EmitterShape.Cone(6, 0.33f),
            Speed = (0.3f, 1),
            Gravity = -0.2f,
            Lifetime = (0.5f, 0.85f),
            Size = (0.65f, 1.1f),
            Roll = (-12, 12),
            SizeOverLife = Licking,
            ColorOverLife = FlameColors,
            SortingOrder = 1,
        };
}
