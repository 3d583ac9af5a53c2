/*
 * Supplies ready-made particle emitters and the curves and gradients they share. A caller makes a
 * root with Effect and hangs emitters under it with Layer, adjusting each through the change
 * callback. Each factory returns a new emitter, and some build on others: Glow and Lightning on
 * Flash, Wave on Glow, Fireball on Puffs, Spray on Sparks. A change to one of these bases
 * therefore shows in the emitters derived from it, except where they overwrite the setting.
 */
namespace Zeltrak.Content.Effects;

/// <summary>The emitters that effects are layered from. Each shoots along its object's forward; change what you need.</summary>
public static class EffectLayers
{
    public static readonly Color Hot = Color.Hex(0xFFD98A);
    public static readonly Color Ember = Color.Hex(0xFF8A2A);
    /// <summary>
    /// Turns forward to up, so that layers under a child with this rotation shoot upwards.
    /// </summary>
    public static readonly Quaternion Upward = Quaternion.Euler(-90, 0, 0);

    /// <summary>
    /// Grows fast and then eases: from 0.3 of the size to 0.72 in the first fifth of the life.
    /// </summary>
    public static readonly Curve Swelling = Curve.Smooth((0, 0.3f), (0.2f, 0.72f), (1, 1));
    /// <summary>
    /// Keeps the full size for three quarters of the life, then shrinks to nothing.
    /// </summary>
    public static readonly Curve Shrinking = Curve.Linear((0, 1), (0.75f, 1), (1, 0));
    public static readonly Gradient Fading = Opacity((0, 1), (0.3f, 0.75f), (1, 0));
    /// <summary>
    /// Starts at zero opacity, so that a particle does not pop into view.
    /// </summary>
    public static readonly Gradient ComingAndGoing = Opacity((0, 0), (0.15f, 1), (0.55f, 0.7f), (1, 0));

    /// <summary>Brighter than white at first, then cooling through orange to soot.</summary>
    public static readonly Gradient Burning = new(
        (0, new Color(1.6f, 1.25f, 0.7f)),
        (0.2f, new Color(1.25f, 0.74f, 0.2f)),
        (0.55f, new Color(1f, 0.36f, 0.1f)),
        (0.8f, new Color(0.3f, 0.18f, 0.15f, 0.85f)),
        (1, new Color(0.18f, 0.16f, 0.16f, 0))
    );

    /// <summary>A clean flame, which leaves no soot.</summary>
    public static readonly Gradient Flaring = new(
        (0, new Color(1.8f, 1.5f, 1f)),
        (0.5f, new Color(1.5f, 0.8f, 0.2f)),
        (1, new Color(1.2f, 0.4f, 0.1f, 0))
    );

    /// <summary>
    /// The piece that Debris throws when it is given none. It is white so that the emitter's colour
    /// decides the look.
    /// </summary>
    private static readonly Mesh Lump = Modeller.MeshOf(m =>
        m.Rock(0xFFFFFF, Vector3.Zero, new(0.6f, 0.38f, 0.48f), seed: 3, sides: 5)
    );

    /// <summary>
    /// The stops are white, so the gradient changes the opacity and leaves the emitter's own colour
    /// alone.
    /// </summary>
    public static Gradient Opacity(params (float Time, float Alpha)[] stops) =>
        new([.. stops.Select(stop => (stop.Time, Color.White.WithAlpha(stop.Alpha)))]);

    /// <summary>Puts an emitter on a new child.</summary>
    public static ParticleEmitter Layer(
        this SceneObject effect,
        string name,
        ParticleEmitter emitter,
        Action<ParticleEmitter>? change = null
    )
    {
        // The change runs before the emitter is added, so it joins the object with its final
        // settings.
        change?.Invoke(emitter);
        return effect.AddChild(name).Add(emitter);
    }

    /// <summary>An effect's root. Its own emitter lets out nothing: it is the handle that plays and stops the layers, and lasts as long as they do.</summary>
    public static SceneObject Effect(string name, SceneObject? parent, float seconds, bool loops = false) =>
        new SceneObject(name, parent).With(new ParticleEmitter { Duration = seconds, Loops = loops });

    /// <summary>Turns a burst into an endless stream.</summary>
    public static ParticleEmitter Streaming(this ParticleEmitter emitter, float rate)
    {
        (emitter.Bursts, emitter.Rate, emitter.Loops) = ([], rate, true);
        return emitter;
    }

    /// <summary>
    /// A single particle that stays in place. The size varies by 15 percent either way: 6 gives 5.1
    /// to 6.9.
    /// </summary>
    public static ParticleEmitter Flash(Color color, float size, float seconds = 0.08f) =>
        new()
        {
            Material = EffectMaterials.Light,
            Picture = EffectArt.Stars,
            Sheet = EffectArt.Sheet,
            Bursts = [new(1)],
            Speed = 0,
            Lifetime = seconds,
            Size = (0.85f * size, 1.15f * size),
            Roll = Spread.AnyAngle,
            Color = color,
            ColorOverLife = Fading,
            SortingOrder = 1,
        };

    /// <summary>
    /// The glow is one whole picture, so the sheet goes back to one cell; with the sheet of Flash a
    /// particle would show only a quarter of it.
    /// </summary>
    public static ParticleEmitter Glow(Color color, float size, float seconds)
    {
        var glow = Flash(color, size, seconds);
        (glow.Picture, glow.Sheet) = (EffectArt.Glow, (1, 1));
        return glow;
    }

    /// <summary>A ring that spreads in the plane across forward.</summary>
    public static ParticleEmitter Wave(Color color, float size, float seconds)
    {
        // Keeps the single-cell sheet of Glow, which the ring needs too. Facing the emitter and
        // not the camera is what lays the ring flat across forward.
        var wave = Glow(color, size, seconds);
        (wave.Picture, wave.Facing, wave.SizeOverLife) = (EffectArt.Ring, ParticleFacing.Emitter, Swelling);
        (wave.Shape, wave.Speed, wave.SortingOrder) = (EmitterShape.Cone(0), 0.3f, 0);
        return wave;
    }

    /// <summary>
    /// The speed and size given are the upper ends of their ranges: a speed of 20 gives 7 to 20.
    /// </summary>
    public static ParticleEmitter Sparks(int count, float speed, float size = 0.035f) =>
        new()
        {
            Material = EffectMaterials.Light,
            Picture = EffectArt.Dot,
            Bursts = [new(count)],
            Shape = EmitterShape.Cone(70),
            Speed = (0.35f * speed, speed),
            Lifetime = (0.2f, 0.55f),
            Size = (0.6f * size, size),
            Color = Hot,
            OtherColor = Ember,
            SizeOverLife = Shrinking,
            Gravity = 0.9f,
            Drag = 1.5f,
            Facing = ParticleFacing.Motion,
            Stretch = 0.04f,
            SortingOrder = 1,
        };

    /// <summary>Billows that shoot out, slow down and thin away.</summary>
    public static ParticleEmitter Puffs(int count, Color color, float size, float speed, float seconds) =>
        new()
        {
            Material = EffectMaterials.Vapour,
            Picture = EffectArt.Puffs,
            Sheet = EffectArt.Sheet,
            Bursts = [new(count)],
            Speed = (0.15f * speed, speed),
            Lifetime = (0.6f * seconds, seconds),
            Size = (0.6f * size, size),
            Roll = (-35, 35),
            Spin = (-25 / seconds, 25 / seconds),
            Color = color,
            OtherColor = color.Shaded(0.9f),
            SizeOverLife = Swelling,
            ColorOverLife = Fading,
            Drag = 5,
        };

    public static ParticleEmitter Fireball(int count, float size, float speed, float seconds)
    {
        // Starts from white because Burning brings the colours over the life; any other colour
        // would tint them.
        var fire = Puffs(count, Color.White, size, speed, seconds);
        (fire.Material, fire.ColorOverLife, fire.SortingOrder) = (Material.Translucent, Burning, 1);
        // Replaces the slightly darker white that Puffs derived, so the billows vary towards a
        // warm brown.
        fire.OtherColor = new(0.85f, 0.68f, 0.6f);
        return fire;
    }

    /// <summary>Drops or grains that arc and fall.</summary>
    public static ParticleEmitter Spray(int count, Color color, float speed, float size = 0.04f)
    {
        // Gravity, drag, shrinking and the alignment with the motion stay as in Sparks; the lines
        // below replace the glowing look with a plain one.
        var spray = Sparks(count, speed, size);
        (spray.Material, spray.Color, spray.OtherColor) = (EffectMaterials.Vapour, color, color.Shaded(0.75f));
        (spray.Shape, spray.Lifetime, spray.Stretch, spray.SortingOrder) = (EmitterShape.Cone(35), (0.35f, 0.75f), 0.018f, 0);
        return spray;
    }

    /// <summary>Solid pieces that tumble and fall.</summary>
    public static ParticleEmitter Debris(int count, Color color, float size, float speed, Mesh? piece = null) =>
        new()
        {
            Mesh = piece ?? Lump,
            Bursts = [new(count)],
            Shape = EmitterShape.Cone(55),
            Speed = (0.4f * speed, speed),
            Lifetime = (0.6f, 1),
            Size = (0.45f * size, size),
            Roll = Spread.AnyAngle,
            Spin = (-700, 700),
            Color = color,
            OtherColor = color.Shaded(0.7f),
            SizeOverLife = Shrinking,
            Gravity = 1,
        };

    /// <summary>
    /// The count is that of the opening burst. Blasts.Discharge passes 0 and then sets its own
    /// burst and rate for a longer crackle.
    /// </summary>
    public static ParticleEmitter Lightning(int count, Color color, float size, float seconds = 0.16f)
    {
        // Keeps the sheet of Flash, as the arcs also come in four cells. The sphere grows with the
        // size: 4.2 gives a radius of 1.26.
        var arcs = Flash(color, size, seconds);
        (arcs.Picture, arcs.Bursts, arcs.Shape) = (EffectArt.Arcs, [new(count)], EmitterShape.Sphere(0.3f * size));
        return arcs;
    }
}
