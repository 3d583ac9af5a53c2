/*
 * Builds the two small spider robots, and the dust puff of their feet, as trees of scene objects
 * with their components wired together. Gunner and Kamikaze both start from Chassis, which makes
 * the hull, turret, collider, gait and controller and calls Leg once for each bearing. They then
 * pass the result through HullTakesHits and add their own weapon to the turret, reached as the
 * aim's object. Shapes drawn through a Modeller are in centimetres, while the positions of scene
 * objects are in metres, so a length that occurs in both must be changed in both.
 */
using static Zeltrak.Content.Machines.MachineParts;

namespace Zeltrak.Content.Machines;

/// <summary>The spider robots. Their six legs are posed by the gait, so every bone is modelled along its own -x.</summary>
public static partial class Spiders
{
    /// <summary>
    /// The feet take their dust template from this path in Chassis, so the puff has to be stored
    /// under the same one.
    /// </summary>
    public const string DustPath = "Prefabs/spiders/FootDust";

    private static readonly Color Dust = Color.Hex(0xC9B48E);

    /// <summary>How far ahead of its hip's line a foot comes down, in metres for a small spider.</summary>
    private const float StrideLead = 0.3f;

    /// <summary>The small spiders' build: a hull 1.2 m across on legs that stand 1.5 m out.</summary>
    private static readonly Build Small = new(
        BodyHeight: 0.75f,
        HipOut: 0.45f,
        Thigh: 0.9f,
        Shin: 1.45f,
        Stance: 1.05f,
        Thickness: 1f,
        StepWait: 0.22f,
        Shake: 0f
    );

    /// <summary>Where the small spiders' eyes are on the turret, in metres.</summary>
    private static readonly Vector3[] SmallEyes = [new(-0.16f, 0.22f, 0.5f), new(0.16f, 0.22f, 0.5f)];

    /// <summary>The eyes' glow at rest, and at the height of the pulse with which they warn of fire.</summary>
    private static readonly Color EyeAtRest = Color.Hex(0xF0463C, 0.3f);
    private static readonly Color EyeAlarmed = Color.Hex(0xFF7A50, 0.95f);

    /// <summary>Each leg's direction in degrees from straight ahead, in the order of their steps.</summary>
    private static readonly float[] LegBearings = [-40f, 90f, -140f, 40f, -90f, 140f];

    /// <summary>
    /// The common chassis in the livery paint, with a cannon on each side of the turret. The
    /// cannons fill the two numbered sets of fields on the aim, 1 on the left (x = -0.5) and 2 on
    /// the right (x = 0.5).
    /// </summary>
    public static SceneObject Gunner()
    {
        // The trim paint goes in twice, to the chassis for the legs and to SmallTurret for the
        // strip on the turret, so a change of colour has to be made in both places.
        var spider = HullTakesHits(Chassis(Livery, Small, SmallAbdomen, SmallTurret(Livery), SmallEyes));
        var aim = spider.Aim;
        (aim.AimCanon1, aim.canon1, aim.spawnFire_canon1) = Cannon(-1);
        (aim.AimCanon2, aim.canon2, aim.spawnFire_canon2) = Cannon(1);
        (aim.fireAudioClip, aim.Canon1AudioSource) = (
            Sfx.TurretFire,
            aim.Object.Add(new SoundSource { Loop = true, SpatialBlend = 0.7f })
        );
        spider.Object.Add(new SpiderFireSound { Spider = spider });
        return spider.Object;

        (SceneObject, SceneObject, SceneObject) Cannon(float side)
        {
            // The mount is a child of the turret and carries the barrels and the flash, so turning
            // it swings the whole cannon.
            var mount = aim.Object.Part(
                "Mount",
                new(0.5f * side, 0.22f, 0),
                m => m.Box(Livery, Vector3.Zero, new(24, 26, 50), 5)
            );
            // The mount is 50 cm deep about its centre, so its front is at 25 cm, where the
            // barrels' first figure puts them. Their second, 85 cm, is the flash's 0.85 m: a
            // change of one needs the other.
            var barrels = mount.Part("Barrels", Vector3.Zero, m => Barrels(m, 25, 85));
            return (mount, barrels, mount.Flash(new(0, 0, 0.85f), 0.7f));
        }
    }

    /// <summary>
    /// The common chassis in hazard paint, with a glowing charge on the turret in place of cannons.
    /// The aim's cannon fields are left unset here, and the controller gets a JumpAttack instead.
    /// </summary>
    public static SceneObject Kamikaze()
    {
        var spider = HullTakesHits(Chassis(Hazard, Small, SmallAbdomen, SmallTurret(Hazard), SmallEyes));
        var turret = spider.Aim.Object;
        var charge = turret.Part(
            "Charge",
            new(0, 0.38f, -0.05f),
            m => m.Dome(Paint.Light(0xFF8A2A, 0.6f), Vector3.Zero, new(32, 30, 36))
        );
        // The attack sits on the spider's root beside the controller and movement it refers to.
        // Its halo hangs from the charge and starts hidden, so it shows only once something
        // reveals it.
        spider.JumpAttack = spider.Object.Add(
            new SpiderKamikazeAttack
            {
                controller = spider,
                movement = spider.Movement,
                mesh = turret.Require<MeshRenderer>(),
                AdditiveAnim = [Energy.Halo(charge, Energy.Danger, 2f).Hidden()],
                JumpTime = 1f,
                JumpFactor = 0.3f,
                JumpMask = Masks.Scenery,
                ExplosionRadius = 3f,
            }
        );
        return spider.Object;
    }

    /// <summary>The puff that a foot raises as it comes down.</summary>
    public static SceneObject FootDust() => Quiet(Blasts.DustRing(null, Dust, 0.35f));

    /// <summary>
    /// Puts a halo on the turret at an eye's place and returns its renderer, which the aim keeps
    /// among its leds together with the two colours it has for them.
    /// </summary>
    private static SpriteRenderer Glow(SceneObject turret, Vector3 place, float size)
    {
        var halo = Energy.Halo(turret, EyeAtRest, size);
        halo.LocalPosition = place;
        return halo.Require<SpriteRenderer>();
    }

    /// <summary>Keeps an effect still until it is played.</summary>
    private static SceneObject Quiet(SceneObject effect)
    {
        // Emitters on inactive children count too, since one that was missed would play as soon as
        // its object was enabled.
        foreach (var emitter in effect.GetAllInChildren<ParticleEmitter>(includeInactive: true))
            emitter.PlaysOnEnable = false;
        return effect;
    }

    /// <summary>
    /// The profile starts 20 cm below the abdomen's origin and is 32 cm high, so its top is at +12
    /// cm. That is where Chassis puts the thorax for a thickness of 1, and so the turret stands on
    /// the hull without a gap.
    /// </summary>
    private static void SmallAbdomen(Modeller m) =>
        m.Lathe(Frame, new(0, -20, 0), 6, (0, 0), (40, 0), (58, 18), (48, 32), (0, 32));

    /// <summary>
    /// Returns the drawing step instead of drawing at once, so that the trim can be chosen by the
    /// caller while Chassis still receives a plain Action&lt;Modeller&gt;.
    /// </summary>
    private static Action<Modeller> SmallTurret(Paint trim) =>
        m =>
        {
            m.Side(Armour, 74, [(-50, 0), (-42, 36), (18, 42), (52, 18), (46, 0)], 6);
            m.Box(trim, new(0, 41, -12), new(30, 5, 56), 2);
            // Drawn once for each side. The 16 and 22 cm here are the 0.16 and 0.22 m of
            // SmallEyes, which places the glows, so the two must move together.
            foreach (var _ in m.BothSides())
                m.Ball(Eye, new(16, 22, 46), 8);
        };

    /// <summary>The hull, the gait and the turret that all spiders share. The turret is the aim's object.</summary>
    private static SpiderController Chassis(
        Paint trim,
        Build build,
        Action<Modeller> abdomen,
        Action<Modeller> turretShape,
        Vector3[] eyes
    )
    {
        // The root holds the collider, the voice and the controllers. Heading carries all the
        // visible parts, with abdomen and thorax side by side below it, so that the hull and the
        // turret can move independently.
        var root = new SceneObject("Spider");
        var heading = root.AddChild("Heading");
        var lower = heading.Part("Abdomen", new(0, build.BodyHeight, 0), abdomen).Shootable();
        var upper = new SceneObject("Thorax", heading) { LocalPosition = new(0, build.BodyHeight + 0.12f * build.Thickness, 0) };
        var turret = upper.Part("Turret", Vector3.Zero, turretShape).Shootable();
        root.Add(new SphereCollider { Center = new(0, build.BodyHeight, 0), Radius = 0.5f * build.Thickness });
        root.Layer = CombatLayers.Enemies;
        var voice = root.Add(new SoundSource { SpatialBlend = 0.7f });

        // The legs hang from the abdomen but take their resting places from the heading. Their
        // order is that of LegBearings.
        var legs = LegBearings.Select((bearing, index) => Leg(lower, heading, bearing, trim, build, index)).ToArray();
        // MotorLegs and MotorLegsParams run in parallel: entry i of both must describe the same
        // leg, which holds because both come from LegBearings. Bearing -40, for example, gives
        // index 0, a front leg on the left; 90 gives index 1, on the right and not a front leg.
        var gait = heading.Add(
            new SpiderLocomotion
            {
                MotorLegs = legs,
                MotorLegsParams =
                [
                    .. LegBearings.Select(
                        (bearing, index) =>
                            new SpiderLegAnimState
                            {
                                index = index,
                                StepWait = build.StepWait,
                                FrontLeg = MathF.Abs(bearing) < 90f,
                                RightLeg = bearing > 0f,
                            }
                    ),
                ],
                MinimumLegsOnGround = 3,
                stepAudioClip = Sfx.SpiderStep,
            }
        );
        // The feet share the root's one sound source with the controller, so no leg has a source
        // of its own.
        foreach (var leg in legs)
            leg.Object.Add(
                new FootStepParticles
                {
                    leg = leg,
                    DustTemplate = Template.At(DustPath),
                    ShakeEffectForce = build.Shake,
                    myaudiosource = voice,
                    audio_steps = Sfx.SpiderStep,
                }
            );
        // The nested Add calls run before the outer one, so the movement and the aim are already
        // on their objects when the controller is added to the root.
        return root.Add(
            new SpiderController
            {
                Movement = root.Add(
                    new SpiderMovementController
                    {
                        locomotion = gait,
                        upperBody = upper,
                        lowerBody = lower,
                        MovementLookHelper = heading,
                        GravityCenter = lower,
                        WalkableAreasMask = Masks.Scenery,
                        raycastLength = 2f * build.Thickness,
                    }
                ),
                Aim = turret.Add(
                    new SpiderAim
                    {
                        Root = root,
                        leds = [.. eyes.Select(eye => Glow(turret, eye, 0.22f * build.Thickness))],
                        LedColor1 = EyeAtRest,
                        LedColor2 = EyeAlarmed,
                        ledsAnimTime = 0.35f,
                    }
                ),
                alertEnabled = true,
                mycanvasEnemy = root.HealthBar(build.BodyHeight + 1.05f * build.Thickness),
                ParticlesDamaged = turret.Wounds(),
                LayerHit = Masks.Targets,
                myaudiosource = voice,
                audio_explosion = Sfx.MetalCrash,
            }
        );
    }

    /// <summary>
    /// Makes the hull and the turret of a small spider its body, so that a hit on either hurts the spider itself. The tank's
    /// hull stays armour: only its rail gun and its legs give way.
    /// </summary>
    private static SpiderController HullTakesHits(SpiderController spider)
    {
        // The lower body is the abdomen and the aim's object is the turret, the same two parts
        // that Chassis makes shootable.
        foreach (var hull in (SceneObject[])[spider.Movement.lowerBody, spider.Aim.Object])
            hull.Add(new SpiderDestructibleApplyController { Root = spider });
        return spider;
    }

    /// <summary>
    /// Builds one leg as a chain of hip, thigh, shin and foot, each the child of the one before, so
    /// that turning a joint carries all that lies beyond it. The animator gets the joints and the
    /// two places between which the foot moves.
    /// </summary>
    private static SpiderLegAnimator Leg(SceneObject body, SceneObject heading, float bearing, Paint trim, Build build, int index)
    {
        var (thigh, shin, w) = (build.Thigh, build.Shin, build.Thickness);
        var outward = Quaternion.Euler(0, bearing, 0) * Vector3.Forward;
        // The extra 90 degrees turn the leg's own -x outward along its bearing. For a bearing of 0
        // the leg is turned by 90, and its -x points straight ahead.
        var leg = new SceneObject($"Leg {index}", body)
        {
            LocalPosition = outward * build.HipOut,
            LocalEuler = new(0, bearing + 90f, 0),
        };
        var hip = leg.Part("Hip", Vector3.Zero, m => m.Ball(Frame, new(-6 * w, 0, 0), 13 * w));
        var pelvis = hip.Part(
            "Thigh",
            Vector3.Zero,
            m =>
            {
                // The box is centred half way along the bone: a thigh of 0.9 m is 90 cm long about
                // -45 cm, so it runs from the hip to the knee, which is placed at -0.9 m below.
                m.Box(Armour, new(-thigh * 50, 0, 0), new(thigh * 100, 16 * w, 13 * w), 3 * w);
                m.Box(trim, new(-thigh * 55, 8.5f * w, 0), new(thigh * 60, 2 * w, 9 * w), 0.8f * w);
                m.Rod(Frame, new(-thigh * 20, -9 * w, 0), new(-thigh * 85, -9 * w, 0), 3 * w, sides: 6);
            }
        );
        var knee = pelvis.Part(
            "Shin",
            Vector3.Left * thigh,
            m =>
            {
                m.Rod(trim, new(0, 0, -9 * w), new(0, 0, 9 * w), 12 * w);
                m.Rod(Frame, Vector3.Zero, new(-shin * 100, 0, 0), 9 * w, 2 * w, 6);
                m.Rod(Armour, new(-shin * 100 + 6 * w, 0, 0), new(-shin * 100, 0, 0), 4 * w, 5 * w, 6);
            }
        );
        // The foot is an empty object at the tip of the shin, where the rods end: 1.45 m here, 145
        // cm there.
        var ankle = new SceneObject("Foot", knee) { LocalPosition = Vector3.Left * shin };
        // A foot comes down a little ahead, so that the surges carry the body over it and it is left as far behind.
        var rest = outward * (build.HipOut + build.Stance) + Vector3.Forward * StrideLead * w;
        // Both targets hang from the heading, so they turn with the spider but do not follow the
        // abdomen's own movement. For a small spider's leg at bearing 90 the resting place is
        // (1.5, 0, 0.3), and the lifted one (1.5, 0.35, 0.5). Times grow with the root of the
        // thickness: at 4 a step would take 0.2 s, not 0.1 s.
        return leg.Add(
            new SpiderLegAnimator
            {
                Root = body,
                hip = hip,
                pelvis = pelvis,
                knee = knee,
                ankle = ankle,
                modelHip = hip,
                modelPelvis = pelvis,
                modelKnee = knee,
                NeutralPosition = new SceneObject("Foot at rest", heading) { LocalPosition = rest },
                ScoopPosition = new SceneObject("Foot lifted", heading)
                {
                    LocalPosition = rest + new Vector3(0, 0.35f, 0.2f) * w,
                },
                mask = Masks.Scenery,
                ScoopTime = 0.1f * MathF.Sqrt(w),
                NeutralTime = 0.1f * MathF.Sqrt(w),
                StepTime = 0.1f * MathF.Sqrt(w),
                HalfStepTime = 0.06f * MathF.Sqrt(w),
            }
        );
    }

    /// <summary>The measures of one kind of spider, in metres and seconds; a thickness of 1 is the small spiders'.</summary>
    private readonly record struct Build(
        float BodyHeight,
        float HipOut,
        float Thigh,
        float Shin,
        float Stance,
        float Thickness,
        float StepWait,
        float Shake
    );
}
