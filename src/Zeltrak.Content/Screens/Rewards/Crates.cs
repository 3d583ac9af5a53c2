/*
 * Builds the reward crates in code and registers each as a template under its name. A crate is a
 * root with a still pedestal, a model that holds body and lid, and a set of particle effects. The
 * root also carries the Animator and the cofreopenEvent, whose methods the opening clip names as
 * its events. One trigger, "cofre_open", starts that clip, and its keys and events set the timing
 * of the whole opening. Register has to run before All can find the templates.
 */
namespace Zeltrak.Content.Screens.Rewards;

/// <summary>
/// The five crates of the reward screen. Each is modelled in centimetres, waits shaking, and when told "cofre_open" squats,
/// throws its lid back, bursts open in its own colour and sinks away, raising the events that the reward screen follows.
/// </summary>
public static class Crates
{
    public const string Folder = "GarrovarPrefabs/Cofres/";
    /// <summary>
    /// The order matters twice: Register pairs these names with Looks by position, and All returns
    /// the templates in this order.
    /// </summary>
    public static readonly string[] Names = ["classic", "rare", "epic", "tournament", "chapter"];

    /// <summary>
    /// The body stands on y = 0, centred on x and z, with its front towards negative z. Most pieces
    /// are placed from these figures, but the pedestal and the painted marks use fixed numbers and
    /// must be checked when a size changes.
    /// </summary>
    private const float Width = 90,
        Height = 50,
        Depth = 60,
        LidHeight = 18;

    /// <summary>
    /// One look for each entry of Names, in the same order: the third, with the diamond, belongs to
    /// "epic".
    /// </summary>
    private static readonly CrateLook[] Looks =
    [
        new(0x8A6238, Paint.Metal(0x6E757C), 0xFFC46A, Emblem.Star),
        new(Paint.Metal(0x2C5C9A), Paint.Metal(0xB8C6D6), 0x52D8FF, Emblem.Chevrons),
        new(Paint.Metal(0x5A2E8C), Paint.Metal(0xE2B24A), 0xD27CFF, Emblem.Diamond),
        new(Paint.Metal(0x23262C), Paint.Metal(0xF0C040), 0xFFD84A, Emblem.Cup),
        new(Paint.Metal(0x4A5A34), Paint.Metal(0x2A2E30), 0xFF5A3C, Emblem.Skull),
    ];

    private enum Emblem
    {
        Star,
        Chevrons,
        Diamond,
        Cup,
        Skull,
    }

    private sealed record CrateLook(Paint Shell, Paint Trim, int Glow, Emblem Mark);

    public static void Register()
    {
        // Zip stops at the shorter list, so a name added without a look is left unregistered and
        // raises no error here.
        foreach (var (name, look) in Names.Zip(Looks))
            Template.Register(Folder + name, () => Build(name, look));
    }

    /// <summary>
    /// Keeps one place for each name, even where no template is found, so that an index into the
    /// result is also an index into Names.
    /// </summary>
    public static Template?[] All() => [.. Names.Select(name => AssetStore.Find<Template>(Folder + name))];

    private static SceneObject Build(string name, CrateLook look)
    {
        var root = new SceneObject("Crate " + name);
        var glow = Color.Hex(look.Glow);
        // The stand is 8 high, so lowering it by 8 brings its top to y = 0, where the crate's foot
        // is. It hangs on the root rather than on the model, and so keeps still while the model
        // squats and shrinks.
        Pedestal(look).ToObject("pedestal", root, Surfaces.Grain).LocalPosition = new(0, -8, 0);
        // The clip finds its targets by the paths "model" and "model/lid"; these child names must
        // change together with it.
        var model = root.AddChild("model");
        Body(look).ToObject("body", model, Surfaces.Grain);
        var lid = model.AddChild("lid");
        // The lid's origin is the top back edge of the body, at (0, 50, 30), so that turning it
        // about x swings it open as on a hinge.
        lid.LocalPosition = new(0, Height, Depth / 2);
        Lid(look).ToObject("lid shell", lid, Surfaces.Grain);
        var inside = Modeller.MeshOf(m =>
            m.Box(Paint.Light(look.Glow, 2.2f), new(0, Height - 1, 0), new(Width - 10, 1, Depth - 10))
        );
        model.AddChild("inside glow").Add(new MeshRenderer { Mesh = inside });

        var waiting = Glitter(root, glow);
        var start = Effect(root, "start", StartRing(glow));
        var flash = Effect(root, "flash", EffectLayers.Flash(glow, 260, 0.35f));
        // Their order is the order of bursting: the clip raises openparts with 0, 1 and 2, one
        // number for each of these three.
        SceneObject[] parts =
        [
            Effect(root, "sparks", Burst(glow)),
            Effect(root, "rays", EffectLayers.Glow(glow.WithAlpha(0.8f), 320, 0.9f)),
            Effect(root, "confetti", Confetti(glow)),
        ];
        var leaving = Effect(root, "out", EffectLayers.Puffs(10, Color.Hex(0xC9D2E0, 0.6f), 60, 140, 0.9f));
        // The effects of the opening start switched off; the glitter is left out of this list, as
        // it plays while the crate waits.
        foreach (var effect in parts.Append(start).Append(flash).Append(leaving))
            effect.Active = false;

        root.Add(
            new cofreopenEvent
            {
                effectflashobj = flash,
                iniitalparticles = [waiting],
                particles_openparts = [.. parts],
                animationStart = start,
                animationOut = leaving,
            }
        );
        root.Add(new Animator { Controller = Controller });
        // Done after the last child is added, so that the layer reaches the whole tree.
        root.SetLayerOfTree(RewardScreen.StageLayer);
        return root;
    }

    /// <summary>Waits, then on "cofre_open" plays the opening once and stays open.</summary>
    private static AnimationController Controller => field ??= BuildController();

    private static AnimationController BuildController()
    {
        var controller = new AnimationController("crate").Triggers("cofre_open");
        // The clip has no keys, so a waiting crate keeps the pose it was built in. The opening's
        // first keys are that same pose, which is why a fade of 0 shows no jump.
        var shut = controller.BaseLayer.State("shut", new AnimationClip("shut", 1f, loops: true));
        shut.To(controller.BaseLayer.State("open", OpeningClip()), "cofre_open", fade: 0);
        return controller;
    }

    /// <summary>
    /// The model squats until 0.5, wider as it gets lower so that its bulk looks kept (1.16 x 0.76
    /// x 1.16 is about 1.02), then springs up as the lid flies to 122 degrees and settles at 104.
    /// CofreOpen comes at 0.85, once the lid rests at 0.8; CofreClose comes at 1.05, just as the
    /// model begins to rise and shrink. A change to the keys needs the event times moved with them.
    /// </summary>
    private static AnimationClip OpeningClip() =>
        new AnimationClip("open", 1.6f)
            .Raise(0f, nameof(cofreopenEvent.startAnimation))
            .Resize(
                "model",
                (0f, Vector3.One),
                (0.25f, new(1.12f, 0.8f, 1.12f)),
                (0.5f, new(1.16f, 0.76f, 1.16f)),
                (0.62f, new(0.9f, 1.16f, 0.9f)),
                (0.8f, Vector3.One),
                (1.05f, Vector3.One),
                (1.45f, new(0.3f, 0.3f, 0.3f))
            )
            .Move(
                "model",
                (0f, Vector3.Zero),
                (0.5f, Vector3.Zero),
                (0.62f, new(0, 12, 0)),
                (0.8f, Vector3.Zero),
                (1.05f, Vector3.Zero),
                (1.45f, new(0, 40, 0))
            )
            .Turn(
                "model/lid",
                (0f, Vector3.Zero),
                (0.2f, new(-3, 0, 2)),
                (0.35f, new(-4, 0, -2)),
                (0.5f, Vector3.Zero),
                (0.66f, new(122, 0, 0)),
                (0.8f, new(104, 0, 0))
            )
            .Raise(0.5f, nameof(cofreopenEvent.EffectParticles))
            .Raise(0.55f, nameof(cofreopenEvent.openparts), 0)
            .Raise(0.64f, nameof(cofreopenEvent.openparts), 1)
            .Raise(0.74f, nameof(cofreopenEvent.openparts), 2)
            .Raise(0.85f, nameof(cofreopenEvent.CofreOpen))
            .Raise(1.05f, nameof(cofreopenEvent.CofreClose));

    private static Modeller Body(CrateLook look)
    {
        var m = new Modeller();
        m.Block(look.Shell, Vector3.Zero, new(Width, Height, Depth), 2);
        // Each piece in this loop is made for both sides. The corner posts reach x = 45.5, half a
        // unit past the shell's 45, so that their faces do not fall together with its own.
        foreach (var side in m.BothSides())
        {
            m.Block(look.Trim, new(Width / 2 - 5, -0.5f, -Depth / 2 - 0.5f), new(11, Height + 1, 5), 1);
            m.Block(look.Trim, new(Width / 2 - 5, -0.5f, Depth / 2 - 4.5f), new(11, Height + 1, 5), 1);
            m.Rod(look.Trim * 0.8f, new(Width / 2 + 1, Height * 0.55f, -10), new(Width / 2 + 1, Height * 0.55f, 10), 1.6f);
            m.Block(look.Trim * 0.7f, new(Width / 2 + 0.5f, Height * 0.55f - 3, -12), new(2, 6, 4));
            m.Block(look.Trim * 0.7f, new(Width / 2 + 0.5f, Height * 0.55f - 3, 12), new(2, 6, 4));
        }
        m.Block(look.Trim, new(0, 10, -Depth / 2 - 0.8f), new(Width - 20, 4, 2));
        m.Block(look.Trim * 0.9f, new(0, Height - 12, -Depth / 2 - 1.2f), new(14, 10, 3), 1);
        m.Box(Paint.Light(look.Glow, 1.4f), new(0, Height - 7, -Depth / 2 - 2.8f), new(5, 3, 0.5f));
        // Moves the origin to the middle of the front for the sign alone. The marks reach from 11
        // below it to 12 above, that is from y = 15 to 38, which fits between the band that ends
        // at 14 and the lock plate that begins at 38.
        using (m.At(0, 26, -Depth / 2 - 0.6f))
            Mark(m, look);
        return m.DarkenCreases(8);
    }

    /// <summary>A low round stand with a ring that glows in the crate's colour, so that the crate stands on something.</summary>
    private static Modeller Pedestal(CrateLook look)
    {
        var m = new Modeller();
        m.Lathe(Paint.Metal(0x2A3242), Vector3.Zero, 24, (74, 0), (76, 2), (76, 5), (72, 8));
        m.Torus(Paint.Light(look.Glow, 1.6f), new(0, 6.5f, 0), 70, 1.2f, sides: 32);
        // The upper step ends at radius 58, enough for the crate's corner posts, whose outer
        // corners lie about 56 from the centre.
        m.Lathe(Paint.Metal(0x3A4456), new(0, 6, 0), 24, (62, 0), (62, 1.5f), (58, 2));
        return m.DarkenCreases(6);
    }

    private static Modeller Lid(CrateLook look)
    {
        var m = new Modeller();
        // Every piece is set back by half the depth because the origin is at the hinge; this puts
        // the shut lid squarely over the body, with an overhang of 1 on each side.
        m.Block(look.Shell * 1.08f, new(0, 0, -Depth / 2), new(Width + 2, LidHeight * 0.5f, Depth + 2), 2);
        m.Block(look.Shell * 1.14f, new(0, LidHeight * 0.5f, -Depth / 2), new(Width - 8, LidHeight * 0.5f, Depth - 8), 3)
            .Taper(0.86f, 0.8f);
        foreach (var side in m.BothSides())
            m.Block(look.Trim, new(Width / 2 - 5, -0.5f, -Depth / 2), new(12, LidHeight * 0.6f, Depth + 3), 1);
        // The clasp's foot is at -2, which is y = 48 with the lid shut: exactly the top of the
        // body's lock plate.
        m.Block(look.Trim * 0.9f, new(0, -2, -Depth - 0.8f), new(14, 7, 3), 1);
        return m.DarkenCreases(6);
    }

    /// <summary>The painted sign on the front that tells one crate from another at a glance.</summary>
    private static void Mark(Modeller m, CrateLook look)
    {
        var paint = Paint.Light(look.Glow, 0.35f);
        // There is no default case, so a new Emblem without a case here leaves the front
        // unpainted.
        switch (look.Mark)
        {
            case Emblem.Star:
                m.Front(paint, 1, Star(9, 4), 0.3f);
                break;
            case Emblem.Chevrons:
                // Each chevron is 3 thick and stands 6 above the last, which leaves gaps of 3.
                for (var i = 0; i < 3; i++)
                    m.Front(
                        paint,
                        1,
                        [(-9, i * 6 - 8), (0, i * 6 - 3), (9, i * 6 - 8), (9, i * 6 - 5), (0, i * 6), (-9, i * 6 - 5)]
                    );
                break;
            case Emblem.Diamond:
                m.Front(paint, 1, [(0, -11), (9, 0), (0, 11), (-9, 0)], 0.4f);
                m.Front(look.Trim, 1.4f, [(0, -5), (4, 0), (0, 5), (-4, 0)]);
                break;
            case Emblem.Cup:
                m.Front(paint, 1, [(-9, 9), (9, 9), (6, 0), (2, -3), (2, -7), (6, -10), (-6, -10), (-2, -7), (-2, -3), (-6, 0)]);
                m.Text(look.Trim, "1", new(0, 3, -0.8f), 6);
                break;
            case Emblem.Skull:
                m.Front(paint, 1, [(-8, -2), (-8, 6), (-4, 10), (4, 10), (8, 6), (8, -2), (4, -4), (4, -9), (-4, -9), (-4, -4)]);
                m.Front(look.Shell * 0.5f, 1.4f, [(-6, 1), (-2, 1), (-2, 5), (-6, 5)]);
                m.Front(look.Shell * 0.5f, 1.4f, [(2, 1), (6, 1), (6, 5), (2, 5)]);
                break;
        }
    }

    /// <summary>
    /// Ten corners, 36 degrees apart, clockwise from the top, with outer and inner radius in turn.
    /// For Star(9, 4) the first is (0, 9) and the second, at 54 degrees, about (2.4, 3.2).
    /// </summary>
    private static (float X, float Y)[] Star(float outer, float inner) =>
        [
            .. Enumerable
                .Range(0, 10)
                .Select(i =>
                {
                    var (angle, radius) = (MathF.PI / 2 - i * MathF.PI / 5, i % 2 == 0 ? outer : inner);
                    return (radius * MathF.Cos(angle), radius * MathF.Sin(angle));
                }),
        ];

    private static SceneObject Effect(SceneObject root, string name, ParticleEmitter emitter)
    {
        var effect = root.AddChild(name);
        // Level with the crate's mouth, but on the root, so that the effect does not shrink with
        // the model.
        effect.LocalPosition = new(0, Height, 0);
        effect.LocalRotation = EffectLayers.Upward;
        emitter.IgnoresTimeScale = true;
        return effect.With(emitter);
    }

    private static ParticleEmitter Glitter(SceneObject root, Color glow)
    {
        var emitter = EffectLayers.Sparks(1, 30, 2.4f).Streaming(14);
        (emitter.Shape, emitter.Color, emitter.OtherColor, emitter.Gravity) = (
            EmitterShape.Sphere(60),
            glow,
            Color.White,
            -0.05f
        );
        emitter.Lifetime = (0.5f, 1.1f);
        var glitter = root.AddChild("glitter");
        glitter.LocalPosition = new(0, Height / 2, 0);
        emitter.IgnoresTimeScale = true;
        glitter.Add(emitter);
        return glitter.Require<ParticleEmitter>();
    }

    private static ParticleEmitter StartRing(Color glow)
    {
        var ring = EffectLayers.Wave(glow, 220, 0.6f);
        // The ring spreads once for an opening instead of repeating.
        ring.Loops = false;
        return ring;
    }

    private static ParticleEmitter Burst(Color glow)
    {
        var sparks = EffectLayers.Sparks(70, 520, 3.2f);
        (sparks.Color, sparks.OtherColor, sparks.Gravity, sparks.Shape) = (Color.White, glow, 0.5f, EmitterShape.Cone(55, 20));
        sparks.Lifetime = (0.4f, 1.1f);
        return sparks;
    }

    private static ParticleEmitter Confetti(Color glow)
    {
        var pieces = EffectLayers.Debris(36, glow, 6, 360, Mesh.Quad);
        (pieces.OtherColor, pieces.Gravity, pieces.Shape) = (Color.White, 0.35f, EmitterShape.Cone(40, 25));
        pieces.Lifetime = (0.9f, 1.6f);
        return pieces;
    }
}
