using static Zeltrak.Content.Machines.MachineParts;

namespace Zeltrak.Content.Machines;

/// <summary>The laser turrets. The colour of a head tells how it sweeps.</summary>
public static class Lasers
{
    private const float Reach = 40f;
    private const float HeadHeight = 1.5f;
    private const float HeadSpacing = 0.85f;

    private static readonly Color Level = Energy.Danger;
    private static readonly Color Downward = Energy.Psychic;
    private static readonly Color Rising = Energy.Cyan;

    public static SceneObject Sweeper() =>
        Single(Level, head => new LaserTurretEnemy { Laser = head.Turret, ParticlesDamage = head.Effects });

    public static SceneObject Digger() =>
        Single(Downward, head => new LaserTurretEnemyDown { Laser = head.Turret, ParticlesDamage = head.Effects });

    public static SceneObject Cutter() =>
        Single(Rising, head => new LaserTurretSweep { Laser = head.Turret, ParticlesDamage = head.Effects });

    public static SceneObject Twin()
    {
        var bridge = Pedestal();
        var (lower, upper) = (Head(bridge, 0, Level), Head(bridge, 1, Level));
        return bridge.Object.With(
            new DoubleLaserTurretEnemy
            {
                EnemyBridge = bridge,
                Laser1 = lower.Turret,
                Laser2 = upper.Turret,
                ParticlesDamage1 = lower.Effects,
                ParticlesDamage2 = upper.Effects,
                MaxMoveCommandsRequests = 1,
                DelayCommands = 1f,
            }
        );
    }

    public static SceneObject Column()
    {
        var bridge = Pedestal();
        var (low, middle, top) = (Head(bridge, 0, Level), Head(bridge, 1, Downward), Head(bridge, 2, Rising));
        List<LaserMovementBehavior> patterns =
        [
            new LaserMovementHorizontalSweep
            {
                Laser = low.Turret,
                Col = low.Box,
                Particles = low.Effects,
            },
            new LaserMovementHorizontalDownSweep
            {
                Laser = middle.Turret,
                Col = middle.Box,
                Particles = middle.Effects,
            },
            new LaserMovementVerticalSweep
            {
                Laser = top.Turret,
                Col = top.Box,
                Particles = top.Effects,
            },
        ];
        foreach (var pattern in patterns)
            pattern.Laser.Object.Add(pattern).Col.Enabled = false;
        return bridge.Object.With(
            new LaserStackedEnemy
            {
                EnemyBridge = bridge,
                Lasers = patterns,
                DelayCommands = 1f,
            }
        );
    }

    private static SceneObject Single(Color color, Func<LaserHead, LaserTurretEnemy> kind)
    {
        var bridge = Pedestal();
        var enemy = kind(Head(bridge, 0, color));
        (enemy.EnemyBridge, enemy.DelayCommands, enemy.MaxMoveCommandsRequests) = (bridge, 1f, 1);
        return bridge.Object.With(enemy);
    }

    private static CustomEnemy Pedestal()
    {
        var root = new SceneObject("Laser");
        root.Part(
            "Pedestal",
            Vector3.Zero,
            m =>
            {
                m.Lathe(Frame, Vector3.Zero, 8, (75, 0), (70, 18), (34, 40), (26, 105), (36, 112), (0, 112));
                m.Torus(Hazard, new(0, 20, 0), 66, 5, 8);
            }
        );
        return root.Add(new CustomEnemy());
    }

    private static LaserHead Head(CustomEnemy owner, int storey, Color color)
    {
        var joint = owner.Object.Part(
            "Joint",
            new(0, HeadHeight + storey * HeadSpacing, 0),
            m =>
            {
                m.Rod(Frame, new(0, -44, 0), new(0, -34, 0), 48, sides: 12);
                foreach (var _ in m.BothSides())
                    m.Box(Livery, new(42, 0, 0), new(10, 76, 34), 3);
            }
        );
        var head = joint
            .Part(
                "Head",
                Vector3.Zero,
                m =>
                {
                    m.Box(Armour, Vector3.Zero, new(70, 58, 80), 12);
                    m.Rod(Frame, new(0, 0, 35), new(0, 0, 72), 21, 15);
                    m.Ball(new Paint(color, 1f, 0f), new(0, 0, 70), 13);
                    m.Box(new Paint(color, 1f, 0f), new(0, 12, 0), new(72, 7, 82));
                }
            )
            .Shootable();
        var beam = Energy.Beam(head, color, 0.3f);
        (beam.Points, beam.WorldSpace) = ([Vector3.Forward * 0.75f, Vector3.Forward * Reach], false);
        var charge = Energy.Charge(head, color).Hidden();
        charge.LocalPosition = Vector3.Forward * 0.8f;
        var turret = head.Add(
            new LaserTurret
            {
                TurretRoot = joint,
                RotatingSpeedAPS = 120f,
                AngularAcc = 360f,
                LaserBeam = beam.Object.Hidden(),
                LaserCharge = charge,
                HitHint = head.Require<MeshRenderer>(),
                HeatHint = joint.Require<MeshRenderer>(),
                UseHintColor = false,
                HeatTime = 1.2f,
                CooldownTime = 1f,
                LaserBeamAudio = head.Add(new SoundSource()),
                LaserBeamAudioClip = Sfx.LaserBeam,
                LaserBeamChargeAudioClip = Sfx.LaserCharge,
                TurretAudio = joint.Add(new SoundSource { SpatialBlend = 0.8f }),
                TurretAccAudio = Sfx.ServoStart,
                TurretLoopAudio = Sfx.Servo,
                TurretDeccAudio = Sfx.ServoStop,
            }
        );
        return new(turret, head.DamageStages(), head.Require<BoxCollider>());
    }

    private sealed record LaserHead(LaserTurret Turret, ParticlesDamagedController Effects, Collider Box);
}
