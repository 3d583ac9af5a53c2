/*
 * Builds the mech as a tree of rigid parts: the hips carry the body and both legs, and the body
 * carries the canopy, the pilot's seat and three cannons. Walker assembles the tree, hands the
 * pieces to a MechController and gives each part that can be shot a collider tagged with the piece
 * it counts as. Motion makes the clips, which move the hips, thighs, shins and feet by name, so a
 * part renamed in the tree must be renamed there too. The legs must be built before the step dust,
 * which finds the feet by name.
 */
using static Zeltrak.Content.Machines.MachineParts;

namespace Zeltrak.Content.Machines;

/// <summary>The two-legged mech, four metres tall, with its pilot under a canopy.</summary>
public static class Mechs
{
    /// <summary>
    /// This must fit the leg's length: the knee drops 0.95 and the ankle 1.1, which leaves the
    /// foot's pivot at 0.25, and the sole lies 0.25 below that, on the ground. The clips use the
    /// same height, so the pose and the model agree.
    /// </summary>
    private const float HipHeight = 2.3f;
    /// <summary>
    /// The time for both legs to step once. The walk clip's length, the leg phases and the footfall
    /// events all derive from it.
    /// </summary>
    private const float StrideSeconds = 1.3f;

    private static readonly Color MechDust = Color.Hex(0xD8C8A8);

    /// <summary>Tinted amber, and thin enough to show the pilot behind it.</summary>
    private static readonly Material CanopyGlass = new(Shader.Lit)
    {
        AssetName = "Canopy glass",
        Blending = Blending.Alpha,
        Color = new(1f, 0.75f, 0.4f, 0.38f),
        DrawsLate = true,
    };

    public static SceneObject Walker()
    {
        var root = new SceneObject("Mech");
        var hips = root.Part("Hips", new(0, HipHeight, 0), m => m.Box(Frame, Vector3.Zero, new(120, 55, 80), 10));
        var body = hips.Part("Body", new(0, 0.3f, 0), Torso);
        var canopy = body.Part("Canopy", new(0, 0.85f, 0.1f), Canopy);
        var seat = new SceneObject("Seat", body) { LocalPosition = new(0, 0.2f, 0) };
        root.Add(new SoundSource { Loop = true });
        // The cannons and the canopy's piece are built while the controller is being filled in, so
        // the body and canopy must exist by now. Hit captures this variable and can only be called
        // after it is assigned.
        var mech = root.Add(
            new MechController
            {
                anim = root.Add(new Animator { Controller = Motion() }),
                body = body,
                enemy_inside_spawn = seat,
                canonLeft = SideCannon(body, -1),
                canonRight = SideCannon(body, 1),
                canonCentral = ChinCannon(body),
                Cabina = Fit(new MechPiece(), canopy, 1.1f),
                mycanvasEnemy = root.HealthBar(5.1f),
                ratioFiring = 0.12f,
                Speed = 2.2f,
            }
        );
        // This adds the body's box collider, which is fetched and cut down next. The new box spans
        // heights -0.05 to 0.85, and 0.85 is where the canopy's pivot sits.
        Hit(body, mechPart.Body);

        // Only up to the sill, or the torso's box would shield the canopy.
        var hull = body.Require<BoxCollider>();
        (hull.Center, hull.Size) = (new(0, 0.4f, 0), new(1.5f, 0.9f, 1.9f));
        // The code given to each mount tells the controller which piece was struck, so it must
        // match the piece that the mount belongs to.
        Hit(mech.canonLeft.Mount, mechPart.Left);
        Hit(mech.canonRight.Mount, mechPart.Right);
        Hit(mech.canonCentral.Mount, mechPart.Central);
        Hit(canopy, mechPart.Cabin);
        // Leg returns the thigh, so only the thigh gets a box here, and a hit on it counts as a
        // hit on the body. The shin and foot hang below it without one.
        foreach (var (name, side) in new[] { ("Left", -1f), ("Right", 1f) })
            Hit(Leg(hips, name, side), mechPart.Body);
        (mech.humo_pisadaLeft, mech.humo_pisadaRight) = (StepDust(root, "Left"), StepDust(root, "Right"));

        // The canopy's box stays, so that the pilot can be shot once its glass is gone.
        var glass = canopy.Part(
            "Glass",
            Vector3.Zero,
            m => m.Dome(new Paint(0xFFD9A0, 0.1f, 0.95f), new(0, 0, 5), new(62, 85, 78), 10)
        );
        // The glass is a separate object so that it can have its own material and vanish alone,
        // leaving the canopy's frame in place.
        glass.Require<MeshRenderer>().Material = CanopyGlass;
        // Fit has already created the canopy's Effects, which is why they can be relied on here.
        mech.Cabina.Effects!.objsHideOnDestroyed = [glass];
        return root;

        // Shootable must come first, because it supplies the collider, layer and tag through which
        // the part can be struck at all.
        void Hit(SceneObject part, int code) => part.Shootable().Add(new mechPart { tipoParteMech = code, mymechParent = mech });
    }

    private static void Torso(Modeller m)
    {
        // The outline is given as depth and height pairs seen from the side, and is 150 wide.
        m.Side(Armour, 150, [(-95, 10), (-100, 85), (70, 85), (110, 50), (85, 0), (-60, -5)], 10);
        m.Box(Frame, new(0, 100, -85), new(120, 90, 45), 8);
        m.Box(Livery, new(0, 66, 88), new(90, 20, 16), 3).Turn(pitch: -45);
        foreach (var _ in m.BothSides())
        {
            // The shoulder ends 105 from the middle, where the side cannon's housing begins: its
            // mount is at 135 and the housing is 60 wide.
            m.Rod(Frame, new(70, 55, 0), new(105, 55, 0), 26);
            m.Rod(Frame, new(40, 130, -95), new(40, 185, -105), 11);
            m.Ball(Eye, new(48, 40, 100), 9);
        }
    }

    private static void Canopy(Modeller m)
    {
        foreach (var _ in m.BothSides())
            m.Tube(Livery, 5, [new(55, 0, 62), new(42, 62, 42), new(32, 86, 0), new(42, 62, -50), new(55, 0, -65)]);
    }

    private static MechCannon SideCannon(SceneObject body, float side)
    {
        // Side is -1 for the left and 1 for the right, and only the mount's x depends on it.
        var mount = body.Part(
            "Cannon",
            new(1.35f * side, 0.55f, 0),
            m =>
            {
                m.Box(Armour, new(0, 0, 10), new(60, 70, 130), 9);
                m.Box(Livery, new(0, 36, 10), new(44, 6, 100), 2);
                m.Box(Hazard, new(0, 0, 76), new(48, 58, 6), 2);
                // The row starts at height -15 and steps up by 30, giving barrels at -15 and 15
                // that end at depth 175. The flashes at 0.15 m either way and 1.75 m forward sit
                // on those ends and must move with them.
                foreach (var _ in m.Row(2, new(0, 30, 0)))
                    m.Rod(Frame, new(0, -15, 70), new(0, -15, 175), 10);
            }
        );
        return Fit(
            new MechCannon
            {
                Mount = mount,
                Flashes = [mount.Flash(new(0, -0.15f, 1.75f), 1.2f), mount.Flash(new(0, 0.15f, 1.75f), 1.2f)],
                Smokes = [BarrelSmoke(mount, new(0, -0.15f, 1.8f)), BarrelSmoke(mount, new(0, 0.15f, 1.8f))],
            },
            mount,
            0.8f
        );
    }

    private static MechCannon ChinCannon(SceneObject body)
    {
        var mount = body.Part(
            "Chin cannon",
            new(0, 0, 0.95f),
            m =>
            {
                m.Ball(Armour, Vector3.Zero, 28);
                m.Rod(Frame, Vector3.Zero, new(0, 0, 90), 12, 9);
            }
        );
        // The bar hangs below the chin, since a height above the gun would put it in front of the
        // torso.
        return Fit(new MechCannon { Mount = mount, Flashes = [mount.Flash(new(0, 0, 0.9f), 1f)] }, mount, -0.6f);
    }

    /// <summary>A wisp from a barrel that has just stopped firing.</summary>
    private static ParticleEmitter BarrelSmoke(SceneObject gun, Vector3 muzzle)
    {
        var smoke = EffectLayers.Effect("Barrel smoke", gun, 1.4f);
        // The side cannons pass a point 5 cm beyond the barrel's end.
        smoke.LocalPosition = muzzle;
        // Negative gravity makes the wisps rise.
        smoke.Layer(
            "Wisps",
            EffectLayers.Puffs(4, Fumes.Soot.WithAlpha(0.45f), 0.35f, 0.5f, 1.3f),
            wisps => wisps.Gravity = -0.5f
        );
        return smoke.Require<ParticleEmitter>();
    }

    /// <summary>The dust that a foot throws up as it lands.</summary>
    private static ParticleEmitter StepDust(SceneObject mech, string side)
    {
        // The lookup relies on the name that Leg gives the foot, and on the leg being built
        // already.
        var foot = mech.FindDeep($"{side} foot")!;
        var dust = Blasts.DustRing(foot, MechDust, 0.9f);
        // The sole is 0.25 below the foot's pivot, so the dust starts 5 cm above the ground.
        dust.LocalPosition = new(0, -0.2f, 0.1f);
        return dust.Require<ParticleEmitter>();
    }

    /// <summary>
    /// Gives any kind of piece what damage needs: the mesh to affect, the point to aim at, a health
    /// bar and the damage effects. It is generic so that a MechCannon comes back as a MechCannon,
    /// and the part must have a mesh of its own.
    /// </summary>
    private static T Fit<T>(T piece, SceneObject part, float barHeight)
        where T : MechPiece
    {
        (piece.Renderers, piece.TargettingRef, piece.Bar) = ([part.Require<MeshRenderer>()], part, part.HealthBar(barHeight));
        piece.Effects = part.DamageStages();
        return piece;
    }

    /// <summary>The knee points backwards, like a bird's.</summary>
    private static SceneObject Leg(SceneObject hips, string name, float side)
    {
        var thigh = hips.Part(
            $"{name} thigh",
            new(0.8f * side, 0, 0),
            m =>
            {
                m.Rod(Frame, new(-24, 0, 0), new(24, 0, 0), 34);
                // The beam ends at 95 down and 50 back, exactly where the shin is hung, so the two
                // must change together.
                m.Beam(Armour, Vector3.Zero, new(0, -95, -50), 42, 55, 7);
            }
        );
        var shin = thigh.Part(
            $"{name} shin",
            new(0, -0.95f, -0.5f),
            m =>
            {
                m.Rod(Livery, new(-25, 0, 0), new(25, 0, 0), 22);
                // This beam likewise ends at the foot's pivot. It comes 45 forward after the
                // thigh's 50 back, so the foot stands almost under the hip.
                m.Beam(Frame, Vector3.Zero, new(0, -110, 45), 28, 32, 5);
                m.Beam(Armour, new(0, -25, 26), new(0, -95, 56), 38, 14, 4);
            }
        );
        shin.Part(
            $"{name} foot",
            new(0, -1.1f, 0.45f),
            m => m.Side(Armour, 62, [(-45, -25), (-30, 8), (20, 8), (75, -15), (75, -25)], 5)
        );
        return thigh;
    }

    private static AnimationController Motion()
    {
        var (stand, walk, fall) = (
            new AnimationClip("stand", 1f, loops: true),
            new AnimationClip("walk", StrideSeconds, loops: true),
            new AnimationClip("fall", 1f)
        );
        foreach (var (name, foot) in new[] { ("Left", 1), ("Right", 2) })
        {
            // The left foot is 1 and so starts half a turn into the cycle, while the right is 2
            // and starts a whole turn in, which is the same as none. The legs are thus always half
            // a stride apart.
            float Phase(float time) => MathF.Tau * (time / StrideSeconds + foot / 2f);
            Bend(stand, name, _ => 0f, _ => 0f);
            // The hip swings between 20 and -20 degrees, and the lift bends the knee only while
            // the foot is in the air. At a quarter turn the hip is at 14 and the knee at -34.
            Bend(walk, name, time => 20f * MathF.Cos(Phase(time)) + 14f * Lift(Phase(time)), time => -34f * Lift(Phase(time)));
            // Squaring the time makes the fall gather speed. After one second the hip is at 45
            // degrees, the knee at -90 and the hips 1.4 m lower.
            Bend(fall, name, time => 45f * time * time, time => -90f * time * time);
            // Each step is raised just before its foot comes down: the right foot is in the air
            // for the first half of the stride and the left for the second. That puts the events
            // at about 0.62 s and 1.27 s.
            walk.Raise(StrideSeconds * (foot == 1 ? 0.98f : 0.48f), nameof(MechController.pisada), foot);
        }
        stand.Move("Hips", _ => new(0, HipHeight, 0));
        // The hips sink 10 cm at the start and middle of the stride, when the legs are furthest
        // apart, and are at full height between.
        walk.Move("Hips", time => new(0, HipHeight - 0.1f * MathF.Pow(MathF.Cos(MathF.Tau * time / StrideSeconds), 2), 0));
        fall.Move("Hips", time => new(0, HipHeight - 1.4f * time * time, 0));

        var machine = new AnimationController("mech").Values("isActivo", "isDeath", "speed");
        var (idle, moving) = (
            machine.BaseLayer.State("Idle", stand),
            machine.BaseLayer.State("Locomotion", new MotionBlend("speed", (0, stand), (1, walk)))
        );
        // No transition leads back to Idle: at speed 0 the blend plays the stand clip instead.
        idle.To(moving, "isActivo");
        machine.BaseLayer.FromAny(machine.BaseLayer.State("Death", fall), "isDeath");
        return machine;

        // Cutting off the negative half of the sine keeps the foot planted for half of each cycle.
        static float Lift(float phase) => MathF.Max(0f, MathF.Sin(phase));

        // The sole stays level.
        static void Bend(AnimationClip clip, string leg, Func<float, float> hip, Func<float, float> knee) =>
            clip.Turn($"{leg} thigh", time => new(hip(time), 0, 0))
                .Turn($"{leg} shin", time => new(knee(time), 0, 0))
                .Turn($"{leg} foot", time => new(-hip(time) - knee(time), 0, 0));
    }
}
