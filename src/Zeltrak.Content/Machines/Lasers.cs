/*
 * Assembles laser turrets from a pedestal and one to three heads stacked on it. Pedestal makes the
 * root and its CustomEnemy, Head adds a storey with its joint, beam, charge, sounds and
 * LaserTurret, and the public builders then attach the enemy component that drives those heads.
 * Single serves the three one-headed kinds, while Twin and Column wire their own. A head's colour
 * and build are only looks, so each builder must pair them with the component that moves the beam
 * in the matching way.
 */
using Zeltrak.Content.Ordnance;
using static Zeltrak.Content.Machines.MachineParts;

namespace Zeltrak.Content.Machines;

/// <summary>The laser turrets. The colour of a head tells how it sweeps.</summary>
public static class Lasers
{
    /// <summary>
    /// Used both for the drawn beam's far end and for the turret's LaserDistance, so that the two
    /// agree.
    /// </summary>
    private const float Reach = 40f;
    private const float HeadHeight = 1.5f;
    /// <summary>
    /// Storey n has its pivot at 1.5 + 0.85n metres: 1.5, 2.35 and 3.2. A joint spans from 44 cm
    /// below its pivot to 38 above, 82 in all, so 85 leaves 3 cm between neighbours.
    /// </summary>
    private const float HeadSpacing = 0.85f;

    /// <summary>
    /// These colours are keyed to movement: Level goes with the horizontal sweep, Downward with the
    /// downward one and Rising with the vertical one, in single turrets and in Column alike. Level
    /// here is a colour, not Build.Level.
    /// </summary>
    private static readonly Color Level = Energy.Danger;
    private static readonly Color Downward = Energy.Psychic;
    private static readonly Color Rising = Energy.Cyan;

    /// <summary>Seconds that a burn mark lasts.</summary>
    private const float BurnSeconds = 4f;

    /// <summary>
    /// Chooses only the trim that Dress adds; it has no say in how the head moves.
    /// </summary>
    private enum Build
    {
        /// <summary>A plain box with a barrel.</summary>
        Level,

        /// <summary>A hooded head that peers down.</summary>
        Hooded,

        /// <summary>A tall head whose emitter sits in an upright slot.</summary>
        Slotted,
    }

    public static SceneObject Sweeper() =>
        Single(Level, Build.Level, head => new LaserTurretEnemy { Laser = head.Turret, ParticlesDamage = head.Effects });

    public static SceneObject Digger() =>
        Single(Downward, Build.Hooded, head => new LaserTurretEnemyDown { Laser = head.Turret, ParticlesDamage = head.Effects });

    public static SceneObject Cutter() =>
        Single(Rising, Build.Slotted, head => new LaserTurretSweep { Laser = head.Turret, ParticlesDamage = head.Effects });

    /// <summary>
    /// Two level heads on one pedestal, both driven by a single DoubleLaserTurretEnemy rather than
    /// by an enemy component each.
    /// </summary>
    public static SceneObject Twin()
    {
        var bridge = Pedestal(Level);
        var (lower, upper) = (Head(bridge, 0, Level, Build.Level), Head(bridge, 1, Level, Build.Level));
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

    /// <summary>
    /// One head of each kind, stacked level, downward, rising from the bottom. The pedestal takes a
    /// neutral palette paint because no single beam colour would fit.
    /// </summary>
    public static SceneObject Column()
    {
        var bridge = Pedestal(Palette.Primary);
        var (low, middle, top) = (
            Head(bridge, 0, Level, Build.Level),
            Head(bridge, 1, Downward, Build.Hooded),
            Head(bridge, 2, Rising, Build.Slotted)
        );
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
        // Puts each pattern on the object of the turret it steers, so Laser must be set before
        // this loop. It also switches off the head's box collider, which Twin and Single leave as
        // it was built.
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

    /// <summary>
    /// The callback picks the enemy class and hands it the head's turret and effects; the settings
    /// common to the single kinds are filled in afterwards, so a new kind need supply only those
    /// two.
    /// </summary>
    private static SceneObject Single(Color color, Build build, Func<LaserHead, LaserTurretEnemy> kind)
    {
        var bridge = Pedestal(color);
        var enemy = kind(Head(bridge, 0, color, build));
        (enemy.EnemyBridge, enemy.DelayCommands, enemy.MaxMoveCommandsRequests) = (bridge, 1f, 1);
        return bridge.Object.With(enemy);
    }

    /// <summary>A squat column, ringed in the colour of its beams so that its kind reads from afar.</summary>
    private static CustomEnemy Pedestal(Color color)
    {
        var root = new SceneObject("Laser");
        root.Part(
            "Pedestal",
            Vector3.Zero,
            m =>
            {
                // The pairs are radius and height in centimetres; the last one, (0, 112), closes
                // the top. The lowest joint begins at 150 - 44 = 106 cm, so it sinks 6 cm into the
                // column and leaves no gap.
                m.Lathe(Frame, Vector3.Zero, 8, (75, 0), (70, 18), (34, 40), (26, 105), (36, 112), (0, 112));
                m.Torus(Hazard, new(0, 20, 0), 66, 5, 8);
                m.Torus(new Paint(color, 0.8f, 0f), new(0, 96, 0), 30, 3, 8);
            }
        );
        return root.Add(new CustomEnemy());
    }

    /// <summary>
    /// Builds one storey as a chain: the joint hangs on the owner, the head on the joint, and the
    /// beam and charge on the head, so whatever turns the joint carries them all.
    /// </summary>
    private static LaserHead Head(CustomEnemy owner, int storey, Color color, Build build)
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
                    Dress(m, build, new Paint(color, 1f, 0f));
                }
            )
            .Shootable();
        var beam = Energy.Beam(head, color, 0.3f);
        // The burn glare hangs on the owner, not on the head, so that the head's turning does not
        // drag it along. The beam is the opposite: its points are local, from 0.75 m, just past
        // the barrel's end at 72 cm, out to Reach, and so swing with the head.
        var glare = Energy.Burn(owner.Object, color).Hidden();
        (beam.Points, beam.WorldSpace) = ([Vector3.Forward * 0.75f, Vector3.Forward * Reach], false);
        var charge = Energy.Charge(head, color).Hidden();
        charge.LocalPosition = Vector3.Forward * 0.8f;
        // The beam, charge and glare are handed over hidden. The beam's ray is masked to scenery.
        // The decal is a template whose lambda captures the head's colour, so its burns match its
        // beam.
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
                LaserDistance = Reach,
                AnimateLaser = true,
                RaycastLayerMask = Masks.Scenery,
                LaserMark = glare,
                LaserDecal = new Template(() => BurnMark(color)),
                LaserAudio = head.Add(new SoundSource { Clip = Sfx.LaserTilt, Loop = true }),
                LaserBeamAudio = head.Add(new SoundSource()),
                LaserBeamAudioClip = Sfx.LaserBeam,
                LaserBeamChargeAudioClip = Sfx.LaserCharge,
                TurretAudio = joint.Add(new SoundSource { SpatialBlend = 0.8f }),
                TurretAccAudio = Sfx.ServoStart,
                TurretLoopAudio = Sfx.Servo,
                TurretDeccAudio = Sfx.ServoStop,
            }
        );
        // Require relies on the head already having a BoxCollider, so this comes after the head is
        // built and made shootable.
        return new(turret, head.DamageStages(), head.Require<BoxCollider>());
    }

    /// <summary>What sets a head's build apart, in centimetres about its pivot.</summary>
    private static void Dress(Modeller m, Build build, Paint light)
    {
        if (build == Build.Hooded)
        {
            m.Box(Armour, new(0, 36, 22), new(80, 9, 76), 4).Turn(pitch: 24);
            m.Box(Frame, new(0, -32, 30), new(50, 8, 24), 3).Turn(pitch: -20);
        }
        else if (build == Build.Slotted)
        {
            // The side plates leave an upright gap about 41 cm wide. The lit strip stands in it at
            // z 41, just clear of the head's front face at 40; further back it would be buried.
            foreach (var _ in m.BothSides())
                m.Box(Livery, new(24, 6, 52), new(7, 92, 34), 2);
            m.Box(light, new(0, 0, 41), new(7, 52, 2));
        }
        else
            foreach (var _ in m.BothSides())
                m.Box(Frame, new(30, -24, 20), new(12, 10, 60), 3);
    }

    /// <summary>A scorch with a hot rim, lying on the surface, which fades after a while.</summary>
    private static SceneObject BurnMark(Color color)
    {
        // The head lays its burns facing into the surface and shrunk tenfold; the mark faces back out at full size.
        var root = new SceneObject("Laser burn");
        // With the root shrunk tenfold, a size of 3.2 shows as 0.32.
        var mark = new SceneObject("Mark", root) { LocalRotation = Quaternion.Euler(0, 180, 0) }.Add(
            new Decal
            {
                Sprite = EffectArt.Scorch,
                Size = new(3.2f),
                Color = Color.Blend(color, Color.Black, 0.35f),
            }
        );
        root.Add(new LaserBurn { Mark = mark, Lifetime = BurnSeconds });
        return root;
    }

    /// <summary>
    /// What a builder needs from a finished head; Box is read only by Column, for its patterns.
    /// </summary>
    private sealed record LaserHead(LaserTurret Turret, ParticlesDamagedController Effects, Collider Box);
}
