using static Zeltrak.Content.Machines.MachineParts;

namespace Zeltrak.Content.Machines;

/// <summary>The spider robots. Their six legs are posed by the gait, so every bone is modelled along its own -x.</summary>
public static class Spiders
{
    private const float BodyHeight = 0.75f;
    private const float Thigh = 0.75f;
    private const float Shin = 1.15f;
    private const float Stance = 1.05f;

    /// <summary>Each leg's direction in degrees from straight ahead, in the order of their steps.</summary>
    private static readonly float[] LegBearings = [-40f, 90f, -140f, 40f, -90f, 140f];

    public static SceneObject Gunner()
    {
        var spider = Chassis(Livery);
        var aim = spider.Aim;
        (aim.AimCanon1, aim.canon1, aim.spawnFire_canon1) = Cannon(-1);
        (aim.AimCanon2, aim.canon2, aim.spawnFire_canon2) = Cannon(1);
        (aim.fireAudioClip, aim.Canon1AudioSource) = (Sfx.TurretFire, aim.Object.Add(new SoundSource { Loop = true }));
        spider.Cadency = 0.12f;
        return spider.Object;

        (SceneObject, SceneObject, SceneObject) Cannon(float side)
        {
            var mount = aim.Object.Part(
                "Mount",
                new(0.5f * side, 0.22f, 0),
                m => m.Box(Livery, Vector3.Zero, new(24, 26, 50), 5)
            );
            var barrels = mount.Part("Barrels", Vector3.Zero, m => Barrels(m, 25, 85));
            return (mount, barrels, mount.Flash(new(0, 0, 0.85f), 0.7f));
        }
    }

    public static SceneObject Kamikaze()
    {
        var spider = Chassis(Hazard);
        var turret = spider.Aim.Object;
        var charge = turret.Part(
            "Charge",
            new(0, 0.38f, -0.05f),
            m => m.Dome(Paint.Light(0xFF8A2A, 0.6f), Vector3.Zero, new(32, 30, 36))
        );
        spider.JumpAttack = spider.Object.Add(
            new SpiderKamikazeAttack
            {
                controller = spider,
                movement = spider.Movement,
                mesh = turret.Require<MeshRenderer>(),
                AdditiveAnim = [Energy.Halo(charge, Energy.Danger, 2f).Hidden()],
                AdditiveAnimTime = 1.5f,
                JumpTime = 1f,
                JumpFactor = 0.3f,
                JumpMask = Masks.Scenery,
                ExplosionRadius = 3f,
            }
        );
        return spider.Object;
    }

    private static SpiderController Chassis(Paint trim)
    {
        var root = new SceneObject("Spider");
        var heading = root.AddChild("Heading");
        var lower = heading
            .Part(
                "Abdomen",
                new(0, BodyHeight, 0),
                m => m.Lathe(Frame, new(0, -20, 0), 6, (0, 0), (40, 0), (58, 18), (48, 32), (0, 32))
            )
            .Shootable();
        var upper = new SceneObject("Thorax", heading) { LocalPosition = new(0, BodyHeight + 0.12f, 0) };
        var turret = upper
            .Part(
                "Turret",
                Vector3.Zero,
                m =>
                {
                    m.Side(Armour, 74, [(-50, 0), (-42, 36), (18, 42), (52, 18), (46, 0)], 6);
                    m.Box(trim, new(0, 41, -12), new(30, 5, 56), 2);
                    foreach (var _ in m.BothSides())
                        m.Ball(Eye, new(16, 22, 46), 8);
                }
            )
            .Shootable();
        root.Add(new SphereCollider { Center = new(0, BodyHeight, 0), Radius = 0.5f });
        root.Layer = CombatLayers.Enemies;
        root.Add(new SoundSource { SpatialBlend = 0.7f });

        var gait = heading.Add(
            new SpiderLocomotion
            {
                MotorLegs = [.. LegBearings.Select(bearing => Leg(lower, heading, bearing, trim))],
                MotorLegsParams =
                [
                    .. LegBearings.Select(
                        (bearing, index) =>
                            new SpiderLegAnimState
                            {
                                index = index,
                                StepWait = 0.22f,
                                FrontLeg = MathF.Abs(bearing) < 90f,
                                RightLeg = bearing > 0f,
                            }
                    ),
                ],
                MinimumLegsOnGround = 3,
                stepAudioClip = Sfx.SpiderStep,
            }
        );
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
                        raycastLength = 2f,
                    }
                ),
                Aim = turret.Add(new SpiderAim { Root = root }),
                alertEnabled = true,
                mycanvasEnemy = root.HealthBar(1.8f),
                ParticlesDamaged = turret.Wounds(),
                LayerHit = Masks.Targets,
            }
        );
    }

    private static SpiderLegAnimator Leg(SceneObject body, SceneObject heading, float bearing, Paint trim)
    {
        var outward = Quaternion.Euler(0, bearing, 0) * Vector3.Forward;
        var leg = new SceneObject("Leg", body) { LocalPosition = outward * 0.45f, LocalEuler = new(0, bearing + 90f, 0) };
        var hip = leg.Part("Hip", Vector3.Zero, m => m.Ball(Frame, new(-6, 0, 0), 13));
        var pelvis = hip.Part(
            "Thigh",
            Vector3.Left * 0.12f,
            m => m.Box(Armour, new(-Thigh * 50, 0, 0), new(Thigh * 100, 16, 13), 3)
        );
        var knee = pelvis.Part(
            "Shin",
            Vector3.Left * Thigh,
            m =>
            {
                m.Rod(trim, new(0, 0, -9), new(0, 0, 9), 12);
                m.Rod(Frame, Vector3.Zero, new(-Shin * 100, 0, 0), 9, 2, 6);
            }
        );
        var ankle = new SceneObject("Foot", knee) { LocalPosition = Vector3.Left * Shin };
        var rest = outward * (0.45f + Stance);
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
                ScoopPosition = new SceneObject("Foot lifted", heading) { LocalPosition = rest + new Vector3(0, 0.35f, 0.2f) },
                mask = Masks.Scenery,
                ScoopTime = 0.1f,
                NeutralTime = 0.1f,
                StepTime = 0.1f,
                HalfStepTime = 0.06f,
            }
        );
    }
}
