/*
 * Builds the short effect that plays where a bullet lands. Build makes the root object, picks a
 * dressing method by the kind of surface, and lets it add a decal and particle layers to that
 * root. Mark and Dust are the parts that several surfaces share; water and wounds leave no decal.
 * The root is enlarged by Boldness, which Mark cancels for the decal.
 */
using static Zeltrak.Content.Effects.EffectLayers;

namespace Zeltrak.Content.Effects;

/// <summary>A bullet's answer from each surface. Its object sits on the surface and looks out along the normal.</summary>
public static class Impacts
{
    /// <summary>Seconds until only the mark is left.</summary>
    public const float Duration = 1.2f;

    /// <summary>Larger than life, so that a hit reads at forty metres.</summary>
    private const float Boldness = 1.5f;

    /// <summary>
    /// White, so that the colour handed to Debris can tint it, and modelled near unit size: at
    /// Wood's 0.13 its length of 1.3 comes to about 0.17.
    /// </summary>
    private static readonly Mesh Splinter = Modeller.MeshOf(m =>
        m.Box(0xFFFFFF, Vector3.Zero, new(0.16f, 1.3f, 0.1f)).Taper(0.2f, 0.4f)
    );

    /// <summary>
    /// A single flat triangle, so it needs TwoSided to stay visible from behind as it tumbles.
    /// </summary>
    private static readonly Mesh Shard = Modeller.MeshOf(m =>
        m.Polygon(new Paint(0xFFFFFF, 0.35f, 1), new(-0.4f, -0.4f, 0), new(-0.1f, 0.7f, 0), new(0.4f, -0.2f, 0)).TwoSided()
    );

    /// <summary>A plain impact leaves out the solid pieces, for low graphics.</summary>
    public static SceneObject Build(ImpactKind kind, SceneObject? parent = null, bool plain = false)
    {
        var impact = Effect($"{kind}Impact", parent, Duration);
        // Ooze has no arm of its own: it falls to the last one, the green wound, as would a value
        // outside the enum.
        Action<SceneObject> dress = kind switch
        {
            ImpactKind.Concrete => Concrete,
            ImpactKind.Glass => Glass,
            ImpactKind.Wood => Wood,
            ImpactKind.Metal => Metal,
            ImpactKind.Sand => ground => Soft(ground, Color.Hex(0xE6C692), Color.Hex(0x8A6A42)),
            ImpactKind.Snow => ground => Soft(ground, Color.White, Color.Hex(0x9DB4D0)),
            ImpactKind.Water => Water,
            ImpactKind.ArmouredGlass => ArmouredGlass,
            ImpactKind.Blood => body => Wound(body, Color.Hex(0xA81414), 0.8f),
            ImpactKind.HeavyBlood => body => Wound(body, Color.Hex(0xA81414), 1.35f),
            _ => body => Wound(body, Color.Hex(0x8CF03C), 1),
        };
        impact.LocalScale = new(Boldness);
        dress(impact);
        // Has to come after dress, which adds the layers. A layer with a mesh counts as solid; it
        // is silenced and not removed, so the effect has the same children either way.
        if (plain)
            foreach (var pieces in impact.GetAllInChildren<ParticleEmitter>().Where(layer => layer.Mesh is not null))
                pieces.Emits = false;
        return impact;
    }

    /// <summary>
    /// The size is divided by Boldness because the root's scale multiplies it again: a hole of 0.2
    /// is stored as 0.133 and shows as 0.2.
    /// </summary>
    private static void Mark(SceneObject impact, Sprite picture, Color color, float size) =>
        impact
            .AddChild("Mark")
            .Add(
                new Decal
                {
                    Sprite = picture,
                    Color = color,
                    Size = new(size / Boldness),
                }
            );

    /// <summary>
    /// A fast, narrow jet that its high drag soon slows, and a wide cloud that lingers. The size
    /// scales the puffs and the jet's speed, so 1.25 throws the jet at 8.75, but not the lifetimes:
    /// the cloud's 1.1 s stays within Duration.
    /// </summary>
    private static void Dust(SceneObject impact, Color color, float size = 1)
    {
        impact.Layer(
            "Jet",
            Puffs(5, color.WithAlpha(0.85f), 0.38f * size, 7 * size, 0.45f),
            jet => (jet.Shape, jet.Drag) = (EmitterShape.Cone(9), 8)
        );
        impact.Layer(
            "Cloud",
            Puffs(4, color.WithAlpha(0.55f), 0.8f * size, 2.6f, 1.1f),
            cloud => (cloud.Shape, cloud.Gravity) = (EmitterShape.Cone(45), 0.06f)
        );
    }

    private static void Concrete(SceneObject impact)
    {
        Mark(impact, EffectArt.Hole, Color.Hex(0xD8D2C8), 0.2f);
        Dust(impact, Color.Hex(0xE8E2D6));
        impact.Layer("Flash", Flash(Hot, 0.45f, 0.06f));
        impact.Layer("Chips", Debris(6, Color.Hex(0xA8A298), 0.06f, 4.5f));
    }

    private static void Wood(SceneObject impact)
    {
        Mark(impact, EffectArt.Hole, Color.Hex(0xF0C888), 0.18f);
        Dust(impact, Color.Hex(0xD0AA74), 0.7f);
        impact.Layer("Splinters", Debris(9, Color.Hex(0xE0B070), 0.13f, 4.5f, Splinter));
    }

    private static void Metal(SceneObject impact)
    {
        Mark(impact, EffectArt.Hole, Color.Hex(0xC8D0DC), 0.13f);
        impact.Layer("Flash", Flash(Hot, 0.8f));
        // A cone of 0 degrees and a speed of 0.1 keep the glow almost on the hole, where it
        // outlasts the flash.
        impact.Layer("Heat", Glow(Ember, 0.25f, 0.7f), heat => (heat.Shape, heat.Speed) = (EmitterShape.Cone(0), 0.1f));
        impact.Layer("Sparks", Sparks(20, 8));
        impact.Layer("Smoke", Puffs(2, Color.Hex(0x9A9A9A, 0.4f), 0.5f, 1.5f, 0.8f), smoke => smoke.Gravity = -0.15f);
    }

    private static void Glass(SceneObject impact)
    {
        Mark(impact, EffectArt.Cracks, Color.Hex(0xE8F8FF), 0.5f);
        impact.Layer("Flash", Flash(Color.Hex(0xC8ECFF), 0.45f));
        impact.Layer("Shards", Debris(9, Color.Hex(0xBCE4F0), 0.09f, 3.2f, Shard));
        // Sparks takes no colour, so it is set afterwards; clearing OtherColor leaves the glitter
        // plain white.
        impact.Layer(
            "Glitter",
            Sparks(14, 4, 0.025f),
            glitter => (glitter.Color, glitter.OtherColor, glitter.Stretch) = (Color.White, null, 0.005f)
        );
    }

    private static void ArmouredGlass(SceneObject impact)
    {
        Mark(impact, EffectArt.Cracks, Color.Hex(0xE8F8FF), 0.3f);
        impact.Layer("Flash", Flash(Energy.Cyan, 0.8f));
        impact.Layer("Wave", Wave(Energy.Cyan, 0.8f, 0.25f));
        impact.Layer("Sparks", Sparks(14, 7), sparks => (sparks.Color, sparks.OtherColor) = (Color.White, Energy.Cyan));
    }

    /// <summary>
    /// The powder colours what flies up, the dent only the mark, which is darker so that it reads
    /// as a hollow.
    /// </summary>
    private static void Soft(SceneObject impact, Color powder, Color dent)
    {
        Mark(impact, EffectArt.Hole, dent.WithAlpha(0.6f), 0.28f);
        Dust(impact, powder, 1.25f);
        impact.Layer("Grains", Spray(20, powder, 5.5f));
    }

    private static void Water(SceneObject impact)
    {
        var foam = Color.Hex(0xE8F6FF);
        impact.Layer(
            "Column",
            Puffs(8, foam, 0.34f, 6, 0.7f),
            column => (column.Shape, column.Gravity, column.Drag) = (EmitterShape.Cone(5), 0.8f, 3)
        );
        impact.Layer("Drops", Spray(24, foam, 5), drops => drops.Shape = EmitterShape.Cone(24));
        // Two rings, the second 0.22 s after the first. With 0.9 s of life it ends at 1.12 s, just
        // inside Duration, so a later burst or a longer life would overrun it.
        impact.Layer(
            "Ripples",
            Wave(foam.WithAlpha(0.6f), 1.5f, 0.9f),
            ripples => (ripples.Bursts, ripples.Speed) = ([new(1), new(1, 0.22f)], 0.04f)
        );
    }

    private static void Wound(SceneObject impact, Color color, float size)
    {
        impact.Layer(
            "Mist",
            Puffs(3, color.WithAlpha(0.45f), 0.55f * size, 2.8f * size, 0.5f),
            mist => mist.Shape = EmitterShape.Cone(35)
        );
        // The splash borrows the look of Puffs but swaps in the splat picture, rolled to any angle
        // so that the few blots differ.
        impact.Layer(
            "Splash",
            Puffs(3, color, 0.6f * size, 3 * size, 0.32f),
            splash => (splash.Picture, splash.Roll, splash.Gravity) = (EffectArt.Splats, Spread.AnyAngle, 0.5f)
        );
        // The cast cuts off the fraction: size 0.8 gives 9 drops from 9.6, size 1.35 gives 16 from
        // 16.2. A size below about 0.084 would give none.
        impact.Layer("Drops", Spray((int)(12 * size), color, 3.6f * size), drops => drops.Shape = EmitterShape.Cone(50));
    }
}
