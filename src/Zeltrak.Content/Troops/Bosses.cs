/*
 * Builds the three boss figures, the psychic boss's covers and the grenade that he hurls. Each
 * boss starts as an ordinary soldier from Soldiers.Build, and components that refer back to that
 * soldier are then added to the same object. The psychic boss takes the most: a bubble with plates
 * circling before it, a mind that drives them and an events component with the values for three
 * phases. His phases know their covers only by name, so PsychicPhase and Phases both take the
 * names from PhaseCovers.
 */
using Zeltrak.Content.Figures.Wardrobe;

namespace Zeltrak.Content.Troops;

/// <summary>The Directorate's officers: soldiers with a script of their own beside them.</summary>
public static class Bosses
{
    /// <summary>
    /// Psychic looks this template up while it builds and requires a PsychicGrenade on its root,
    /// which HurledGrenade puts there.
    /// </summary>
    public const string PsychicGrenadePath = "GarrovarPrefabs/PsychicGrenade";

    /// <summary>No ordinary soldier has this group, so none takes the places between which the psychic boss glides.</summary>
    private const int PsychicCoverGroup = 9;

    private const int ShieldPlates = 5;
    private const float SignsAboveBubble = 0.95f;
    private const float PlateRing = 1.05f;

    /// <summary>
    /// The bubble's centre, measured from the boss's feet before his scale is applied.
    /// </summary>
    private static readonly Vector3 Heart = new(0, 1.35f, 0);

    public static SceneObject Minigunner()
    {
        var boss = Soldiers.Build(Person.MinigunBoss, Weapon.Minigun, scale: 1.25f);
        return boss.Object.With(new BossEnemyMinigun { myenemy = boss, timesToShootLongOnchangeCover = [4f, 4f, 4f] });
    }

    /// <summary>He goes round his preferred covers, by the mission's tour paths.</summary>
    public static SceneObject Marksman()
    {
        var boss = Soldiers.Build(Person.SniperBoss, Weapon.EnemySniper, scale: 1.1f);
        var covers = boss.Object.Add(new BossEnemyTournament());
        // Made before the events component, because the pointing curve there ends at the
        // TimePointingThreshold that this instance starts with.
        var sniper = boss.Object.Add(
            new SniperBoss
            {
                Enemy = boss,
                CoverSystem = covers,
                ChangeCoverOnShoot = true,
            }
        );

        // The fight's tuning as its author wrote it down: he bears a steady aim longer while he is fresh, and shoots sooner and
        // more often as the fight drags on. He plays by his own fields; these keep the plan with him.
        boss.Object.Add(
            new SniperBossEvents
            {
                Enemy = boss,
                Sniper = sniper,
                TimePointingThresholdOverLife = Curve.Linear((0, 1.5f), (1, sniper.TimePointingThreshold)),
                TimeToShootOverTime = Curve.Linear((0, 4f), (90, 2.5f)),
                FrequencyToShootOverTime = Curve.Linear((0, 6f), (90, 3.5f)),
            }
        );
        return boss.Object;
    }

    /// <summary>
    /// The steps build on one another: the soldier, then the bubble on him, then the mind that
    /// needs the bubble's renderer and plates, and last the phases, which read the soldier back
    /// from the mind.
    /// </summary>
    public static SceneObject Psychic()
    {
        var boss = Soldiers.Build(Person.PsychicBoss, Weapon.EnemyPistol, scale: 1.15f);
        var root = boss.Object;
        // Added to the height that the soldier's signs already have, so a change there carries
        // over. The soldier must have a canvas group, or this line throws.
        boss.canvasgroup!.Object.LocalPosition += Vector3.Up * SignsAboveBubble;
        var bubble = Energy.Shield(root, Energy.Psychic);
        (bubble.LocalPosition, bubble.Layer) = (Heart, CombatLayers.Enemies);
        // A trigger reports what enters it but pushes nothing away, so the bubble does not shove
        // the boss or his surroundings about.
        bubble.Add(new SphereCollider { Radius = 1f, IsTrigger = true });
        boss.Shield = bubble.Hidden().Add(new DestructibleShield { Damage = 200f, AutoRestoreTime = 6f });
        // One renderer serves both as the shield's visual and as the mesh of the ripples, so a
        // change to its material or visibility shows in both.
        var skin = bubble.Require<MeshRenderer>();
        var mind = root.Add(
            new PsychoSoldier
            {
                AssociatedEnemy = boss,
                Anim = root.Require<Animator>(),
                PsychoController = PsychicMotion.Controller,
                GrenadePrefab = Template.At(PsychicGrenadePath).Root.Require<PsychicGrenade>(),
                PsychicShieldVisualObject = skin,
                ForceField = root.AddChild("Ripples").Add(new SpiderTankForceField { mesh = skin }),
                ObjectAnimation = Plates(bubble),
                ObjectsHeightOffset = 3f,
                PsychicRadius = 3.5f,
                MaxGrenadesSpawns = 3,
                MinSpawnGrenadeFrequency = 2f,
                MaxSpawnGrenadeFrequency = 4f,
                Delay = 0.5f,
            }
        );
        return root.With(Phases(mind));
    }

    /// <summary>Gives the psychic boss the covers that he glides between in a phase, 1 to 3. He enters it by the first two.</summary>
    public static void PsychicPhase(Level level, Fight fight, int phase, params ReadOnlySpan<(float X, float Z)> places)
    {
        var origin = fight.Spot.Origin;
        // The new covers join the wave of the spot's first enemy cover, so the spot must have at
        // least one.
        var wave = fight.EnemyCover(fight.Spot.EnemyCovers[0].Name).Oleada;
        // Zip stops at the shorter side: a fourth place is dropped, and with two places no cover
        // is made for the name ending in c, which the lists for phases 2 and 3 hold too. Places
        // are metres from the spot's origin at height 0, and the covers face against the spot's
        // own direction. The span is copied to an array because Zip cannot take a span.
        foreach (var (name, (x, z)) in PhaseCovers(phase).Zip(places.ToArray()))
            level.EnemyCover(name, new(name, origin.ToWorld(new(x, 0, z)), origin.Yaw + 180), wave).grupoCobertura =
                PsychicCoverGroup;
    }

    /// <summary>A heavy grenade that he lifts, holds by a bolt of lightning and hurls.</summary>
    public static SceneObject HurledGrenade()
    {
        var root = Shots.Grenade(3f, ExplosionEffects.Grenade);
        var charge = root.Require<GrenadeController>();
        charge.radioExpansion = 2f;
        // Kinematic, so gravity and forces do not move the grenade; its position has to be set by
        // script.
        charge.AttachedRb = root.Add(new PhysicsBody { IsKinematic = true });
        var line = Energy.Beam(root, Energy.Psychic, 0.22f);
        // Its wake weaves as the mind that hurls it steers it.
        var wake = new SceneObject("Wake", root).Add(
            new TrailRenderer
            {
                Material = EffectMaterials.Band,
                Lifetime = 0.5f,
                Spacing = 0.1f,
                StartWidth = 0.22f,
                EndWidth = 0.02f,
                StartColor = Energy.Psychic.WithAlpha(0.8f),
                EndColor = Energy.Psychic.WithAlpha(0f),
            }
        );
        // Sits on the wake's own child object, so that the trail can sway without taking the
        // grenade with it.
        wake.Object.Add(
            new DubstepProjectileTrail
            {
                Arc = 0.35f,
                Delay = 0.2f,
                Length = 2.5f,
                Speed = 2.5f,
            }
        );
        // The collider must already be on the root from Shots.Grenade, as Require asks for it
        // here. CurvePosition rises by 0.1 up to 0.2, by 0.75 up to 0.7 and by 0.15 after that, so
        // it is gentle at both ends and steep between.
        return root.With(
            new PsychicGrenade
            {
                Grenade = charge,
                GrenadeCollider = root.Require<Collider>(),
                Rotation = root.Add(new RotateTransform()),
                RotationSpeed = 240f,
                FlyBehavior = root.Add(new PerlinFloatingObject { FlyingNoiseWeights = new(0.3f, 0.6f, 0.3f) }),
                CurvePosition = Curve.Linear((0f, 0f), (0.2f, 0.1f), (0.7f, 0.85f), (1f, 1f)),
                CurveRotation = Curve.Linear((0f, 0.1f), (0.5f, 1f), (1f, 0.15f)),
                Beam = line
                    .Object.Hidden()
                    .Add(
                        new ElectricBeam
                        {
                            Line = line,
                            Target = root,
                            UpdatePosition = true,
                            Segments = 20,
                            Amplitude = 0.2f,
                            AmplitudeX = 0.15f,
                            AmplitudeFactor = Curve.Linear((0f, 0f), (0.5f, 1f), (1f, 0f)),
                            Period = 2f,
                            Noise = 0.3f,
                            speed = 12f,
                        }
                    ),
            }
        );
    }

    /// <summary>
    /// Phase 2 gives "psychic 2a", "psychic 2b" and "psychic 2c". These strings are the only link
    /// between the covers in the level and the boss's paths, so both sides must go on using this
    /// method.
    /// </summary>
    private static List<string> PhaseCovers(int phase) => [.. "abc".Select(letter => $"psychic {phase}{letter}")];

    /// <summary>
    /// The arrays hold one value for each of the three phases, in order, so a further phase needs a
    /// further entry in each. A path takes the first two names of its phase, by which he enters it,
    /// while covers2 and covers3 take all three.
    /// </summary>
    private static PsychoSoldierBossEvents Phases(PsychoSoldier mind) =>
        new()
        {
            PS = mind,
            Enemy = mind.AssociatedEnemy,
            Delay = 0.1f,
            IntroTime1 = 0.5f,
            CoverChangesPercentage = [0.66f, 0.33f, 0f],
            GrenadesTimesPerWave = [5f, 4f, 3.5f],
            GrenadesSpawnMinFreqPerWave = [2f, 1.5f, 1f],
            GrenadesSpawnMaxFreqPerWave = [3.5f, 3f, 2f],
            GrenadesAttackMinFreqPerWave = [2.5f, 2f, 2f],
            GrenadesAttackMaxFreqPerWave = [4f, 3.5f, 3f],
            GrenadesMinAttacks1 = [2, 1, 1],
            GrenadesMaxAttacks1 = [4, 3, 2],
            path1 = PhaseCovers(1)[..2],
            path2 = PhaseCovers(2)[..2],
            path3 = PhaseCovers(3)[..2],
            covers2 = PhaseCovers(2),
            covers3 = PhaseCovers(3),
        };

    /// <summary>Slabs that circle in front of the bubble, each a piece of the shield.</summary>
    private static PsychicShield Plates(SceneObject bubble)
    {
        // Modelled once, outside the Select, so that all the plates share one mesh.
        var slab = Modeller.MeshOf(m =>
        {
            m.Front(Dye.Armour, 0.07f, [(-0.2f, -0.22f), (0.14f, -0.28f), (0.25f, 0.1f), (0, 0.3f), (-0.24f, 0.14f)], 0.02f);
            m.Front(Dye.VioletLight, 0.09f, [(0, -0.13f), (0.07f, 0), (0, 0.15f), (-0.07f, 0)]);
        });
        // Select is lazy: no plate exists until ShieldPieces spreads this sequence below. It must
        // be run through only once, since a second pass would hang five more plates on the bubble.
        var plates = Enumerable
            .Range(0, ShieldPlates)
            .Select(index =>
            {
                var turn = Quaternion.Euler(0, 0, index * 360f / ShieldPlates);
                var plate = new SceneObject($"Plate {index}", bubble) { Layer = CombatLayers.Enemies, LocalRotation = turn };
                // Five plates stand 72 degrees apart, on a ring of radius 0.7 * 1.05 = 0.735 that
                // lies 1.05 in front of the centre. That puts each about 1.28 from the centre,
                // clear of the bubble's radius of 1. The plate has the same turn as its place, so
                // its top points outwards.
                plate.LocalPosition = turn * Vector3.Up * (0.7f * PlateRing) + Vector3.Forward * PlateRing;
                plate
                    .With(new MeshRenderer { Mesh = slab })
                    .Add(new BoxCollider { Size = new(0.45f, 0.55f, 0.1f), IsTrigger = true });
                // Each plate has its own 60 and 12 s, apart from the bubble's 200 and 6 s, so one
                // can be lost while the rest remain.
                return plate.Add(
                    new DestructibleShield
                    {
                        IsPiece = true,
                        Damage = 60f,
                        AutoRestoreTime = 12f,
                    }
                );
            });
        return bubble.Add(
            new PsychicShield
            {
                ShieldPieces = [.. plates],
                Amplitude = 0.15f,
                NoiseFactor = 0.1f,
            }
        );
    }
}
