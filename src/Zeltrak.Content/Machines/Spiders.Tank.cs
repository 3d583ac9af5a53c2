/*
 * Assembles the tank on the chassis that the spiders share, then adds what only the tank has: twin
 * gatlings, a rail gun, leg armour, steam vents, searchlights and a force field. Tank runs the
 * helpers in turn; some return what they built and others write straight into the aim or the
 * controller. The rail gun and the armour plates are destructible parts with their own health, and
 * SpiderTankEvents receives them together with the legs, the field and the names of the spawners.
 * Object names matter, because missions reach the parts by path.
 */
using static Zeltrak.Content.Machines.MachineParts;

namespace Zeltrak.Content.Machines;

// The spider tank: a walking gun platform behind a shield, with a rail gun on its back.
public static partial class Spiders
{
    /// <summary>
    /// The shell is registered under this path and Tank looks it up by the same one, so both must
    /// use the constant.
    /// </summary>
    public const string RailShellPath = "Prefabs/spiders/RailShell";

    /// <summary>
    /// Names the object and ends the path below, so the two cannot drift apart.
    /// </summary>
    public const string RailGunName = "Rail gun";

    /// <summary>What a mission's "parts/part" names to set the rail gun's health.</summary>
    public const string RailGunPath = "Heading/Thorax/Turret/" + RailGunName;

    /// <summary>The scene objects whose spawners send help before each rail-gun shot, and at intervals once the gun is gone.</summary>
    public const string RailgunSpawnerName = "Tank reinforcements";
    /// <summary>
    /// The mission's scene creates its spawners under these two names, and the tank's events are
    /// given the same names to find them by.
    /// </summary>
    public const string EscortSpawnerName = "Tank escort";

    private static readonly Paint TankPlate = Paint.Metal(0x4A5361);
    private static readonly Paint Coil = Paint.Light(0x2FD4E8, 0.8f);
    private static readonly Color SearchlightGlow = Color.Hex(0xFFE8B0, 0.8f);

    /// <summary>
    /// The proportions are also read outside the chassis: the leg armour is sized from Thigh and
    /// the force field is centred by BodyHeight.
    /// </summary>
    private static readonly Build Heavy = new(
        BodyHeight: 1.75f,
        HipOut: 1f,
        Thigh: 1.7f,
        Shin: 2.4f,
        Stance: 1.9f,
        Thickness: 2.2f,
        StepWait: 0.45f,
        Shake: 0.5f
    );

    private static readonly Vector3[] TankEyes =
    [
        new(-0.3f, 0.4f, 1.1f),
        new(0.3f, 0.4f, 1.1f),
        new(-0.52f, 0.3f, 1.05f),
        new(0.52f, 0.3f, 1.05f),
    ];

    /// <summary>The legs whose armour can be shot off: front and back on each side, in the gait's order.</summary>
    private static readonly int[] ArmouredLegs = [0, 3, 2, 5];

    /// <summary>
    /// Used both to name the plate's object and to build its path. The number is the leg's index in
    /// MotorLegs.
    /// </summary>
    public static string LegArmourName(int leg) => $"Leg armour {leg}";

    /// <summary>What a mission's "parts/part" names to set the health of a leg's armour: legs 0, 2, 3 and 5 have it.</summary>
    public static string LegArmourPath(int leg) => $"Heading/Abdomen/Leg {leg}/Hip/Thigh/{LegArmourName(leg)}";

    public static SceneObject Tank()
    {
        // The chassis brings the aim, the movement, the legs and the main health bar, all of which
        // the steps below change or extend.
        var spider = Chassis(Livery, Heavy, TankAbdomen, TankTurret, TankEyes);
        var root = spider.Object;
        var aim = spider.Aim;
        (aim.AimCanon1, aim.canon1, aim.spawnFire_canon1) = Gatling(aim.Object, -1);
        (aim.AimCanon2, aim.canon2, aim.spawnFire_canon2) = Gatling(aim.Object, 1);
        (aim.fireAudioClip, aim.Canon1AudioSource) = (
            Sfx.MechFire,
            aim.Object.Add(new SoundSource { Loop = true, SpatialBlend = 0.7f })
        );
        // The looping source assigned just above belongs to the aim, so it must be in place for
        // the guns to be heard.
        root.Add(new SpiderFireSound { Spider = spider });
        (aim.InLineThreshold, aim.AimMaxAngle) = (0.95f, 1.5f);

        // Besides returning the destructible part, this fills in the aim's rail-gun fields and the
        // controller's laser line.
        var rail = RailGun(aim);
        var legs = spider.Movement.locomotion;
        // Replaces the chassis's footstep sounds with the mech's, and needs each leg to carry a
        // FootStepParticles.
        foreach (var footfall in legs.MotorLegs.Select(leg => leg.Object.Require<FootStepParticles>()))
            footfall.audio_steps = Sfx.MechStep;
        // ToArray builds the plates here and only once; a lazy query would add new plates to the
        // legs each time it was read.
        var armour = ArmouredLegs.Select(index => LegArmour(legs.MotorLegs[index], index, spider, legs.Object)).ToArray();
        var field = ForceField(spider);
        CoolantVents(spider.Movement.lowerBody, aim.Object);
        Searchlights(spider.Movement.lowerBody, aim.Object);
        (spider.RailGunPrefab, spider.RailgunDamage, spider.Cadency, spider.Mass) = (
            Template.At(RailShellPath),
            200f,
            0.08f,
            40f
        );
        (spider.audio_cargalaser, spider.audio_disparolaser, spider.audio_escudo) = (
            Sfx.RailgunCharge,
            Sfx.LaserShot,
            Sfx.ShieldUp
        );
        (spider.DamageExplosion, spider.radioExpansion) = (400f, 4f);
        spider.Movement.UpperBodyFactor = spider.Movement.LowerBodyFactor = 0.08f;

        // Above the rail gun's own bar.
        spider.mycanvasEnemy!.Object.LocalPosition = new(0, 5.2f, 0);
        // The controller gets two bars: the tank's own and the one that hangs over the rail gun.
        root.Add(new SpiderTankController { mycanvasEnemy = spider.mycanvasEnemy, mycanvasEnemyCentral = rail.Canvas });
        // Added last, since it refers to nearly everything built above.
        root.Add(
            new SpiderTankEvents
            {
                ObservableLegsPieces = armour,
                LegsFootsteps = [.. legs.MotorLegs.Select(leg => leg.Object.Require<FootStepParticles>())],
                RailGunPart = rail,
                Locomotion = legs,
                Movement = spider.Movement,
                Spider = spider,
                SpiderAim = aim,
                ForceField = field,
                RailgunSpawnerName = RailgunSpawnerName,
                FrequencySpawnerName = EscortSpawnerName,
                ExplosionLegPrefab = Template.At(ExplosionEffects.Grenade),
                SpawnFrequency = 9f,
            }
        );
        return root;
    }

    /// <summary>The shell of the rail gun: a bolt of light that bursts where the player stood when the charge began.</summary>
    public static SceneObject RailShell()
    {
        // The explosion sits on the shell's own object and goes where it goes. Its damage is set
        // here, apart from the RailgunDamage given in Tank, so a change to one does not reach the
        // other.
        var shell = Shots.Tracer(Energy.Cyan, 55f, leavesHole: false, width: 0.32f);
        Energy.Halo(shell.Object, Energy.Cyan, 1.6f);
        shell.Explosion = shell.Object.Add(
            new ShakeExplosion
            {
                explosionRadius = 2.5f,
                explosionDamage = 200f,
                explosionPrefab = Template.At(ExplosionEffects.Missile),
                ShakeForce = 1.4f,
            }
        );
        return shell.Object;
    }

    private static void TankAbdomen(Modeller m)
    {
        // The profile is given as radius and height pairs, turned in eight sides and starting 44
        // below the pivot. The widest ring, 118 at height 30, therefore lies 14 below it.
        m.Lathe(Frame, new(0, -44, 0), 8, (0, 0), (80, 0), (118, 30), (104, 62), (60, 74), (0, 76));
        foreach (var _ in m.Around(6, Vector3.Up))
        {
            m.Box(TankPlate, new(0, 14, 104), new(62, 34, 14), 4);
            m.Rod(Hazard, new(-24, 34, 98), new(24, 34, 98), 3, sides: 6);
        }
        m.Torus(Armour, new(0, 30, 0), 108, 7, sides: 18);
    }

    private static void TankTurret(Modeller m)
    {
        // The scale lasts until the method returns, so each measure below comes out 1.3 times as
        // large: a width of 150 becomes 195.
        using var larger = m.Scaled(1.3f);
        m.Side(TankPlate, 150, [(-100, 0), (-92, 46), (-30, 64), (60, 56), (104, 26), (98, 0)], 8);
        m.Box(Armour, new(0, 62, -30), new(110, 12, 96), 4);
        m.Box(Livery, new(0, 69, -30), new(60, 3, 80), 1);
        foreach (var _ in m.BothSides())
        {
            m.Box(Frame, new(78, 20, 40), new(14, 40, 80), 3);
            m.Ball(Eye, new(30, 40, 102), 10);
            m.Ball(Eye, new(52, 30, 98), 6);
            m.Rod(Frame, new(60, 56, -70), new(60, 90, -80), 3, sides: 6);
        }
        m.Box(Frame, new(0, -8, 0), new(150, 16, 170), 4);
    }

    /// <summary>
    /// Returns the mount, the barrels and the flash, in that order. All three have the same type,
    /// so the compiler would not notice if a caller took them in the wrong order.
    /// </summary>
    private static (SceneObject, SceneObject, SceneObject) Gatling(SceneObject turret, float side)
    {
        var mount = turret.Part(
            "Mount",
            new(1.25f * side, 0.42f, 0.55f),
            m =>
            {
                m.Box(Livery, Vector3.Zero, new(36, 40, 70), 6);
                m.Rod(Frame, new(0, 0, 30), new(0, 0, 44), 16, sides: 10);
            }
        );
        // The barrels are a part of their own, centred on the mount's z axis, so that they can
        // spin while the mount stays still.
        var barrels = mount.Part(
            "Barrels",
            Vector3.Zero,
            m =>
            {
                foreach (var _ in m.Around(6, Vector3.Forward))
                    m.Rod(Frame, new(0, 8, 40), new(0, 8, 150), 3.5f, sides: 6);
                m.Torus(Armour, new(0, 0, 120), 11, 3, sides: 10);
            }
        );
        // The flash hangs from the mount and not from the barrels, so it does not spin with them.
        // It sits 5 cm beyond their ends at 1.5 m.
        return (mount, barrels, mount.Flash(new(0, 0, 1.55f), 1.3f));
    }

    /// <summary>The rail gun, which is one of the tank's parts: when it is shot off its rails fly away.</summary>
    private static SpiderDestructible RailGun(SpiderAim aim)
    {
        // The gun is an empty node and its rails are a child, so the rails can fly off while the
        // node keeps the collider, the effects and the bar.
        var gun = aim.Object.AddChild(RailGunName);
        gun.LocalPosition = new(0, 0.98f, -0.25f);
        var rails = gun.Part(
            "Rails",
            Vector3.Zero,
            m =>
            {
                m.Box(Armour, new(0, 0, -20), new(70, 44, 110), 6);
                foreach (var side in m.BothSides())
                    m.Box(Frame, new(20, 6, 150), new(12, 14, 300), 3);
                // Five coils, 48 apart, ring the gun at depths from 70 to 262, inside the 300 that
                // the rails span.
                foreach (var _ in m.Row(5, new(0, 0, 48)))
                    m.Torus(Coil, new(0, 6, 70), 22, 4, sides: 12);
                m.Rod(Frame, new(0, 6, 40), new(0, 6, 300), 6, sides: 8);
                m.Box(Hazard, new(0, 23, -40), new(50, 2, 40), 1);
            }
        );
        // The gun's node takes the hits in place of the rails, which are already on the layer they
        // need as loose wreckage.
        rails.Layer = CombatLayers.DeadBodies;
        // The rails' mesh bounds serve as the gun's box unchanged because the rails sit at the
        // gun's origin, unturned.
        var hitBox = rails.Require<MeshRenderer>().Mesh!.Bounds;
        (gun.Layer, gun.Tag) = (CombatLayers.Enemies, "metal");
        gun.Add(new BoxCollider { Center = hitBox.Center, Size = hitBox.Size });

        var muzzle = gun.AddChild("Muzzle");
        // In line with the central rod, and 10 cm beyond its end.
        muzzle.LocalPosition = new(0, 0.06f, 3.1f);
        // The laser is made a child of this hidden charge, so showing one shows both. Its 4000
        // centimetres reach 40 m.
        aim.RailgunSpawn = Energy.Charge(muzzle, Energy.Cyan, 0.9f).Hidden();

        // It shows with the charge, and points where the shot will go.
        aim.Root!.Get<SpiderController>()!.laserline = aim.RailgunSpawn.Part(
            "Laser",
            Vector3.Zero,
            m => m.Rod(Paint.Light(0xF0463C, 1f), Vector3.Zero, new(0, 0, 4000), 1.2f, sides: 4)
        );
        aim.RailGunSmoke = Quiet(Fumes.Smoke(muzzle, 2f)).Get<ParticleEmitter>();
        aim.RailGunLine = gun;

        // The effects are fixed to the gun and not to the rails, so the smoke stays on the tank
        // when the rails are thrown off.
        var damaged = gun.DamageStages();
        damaged.objsRigidbodyOnDestroyed = [rails];
        return gun.Add(
            new SpiderDestructible
            {
                Root = aim.Root!.Get<SpiderController>(),
                Damage = 500f,
                Canvas = gun.HealthBar(0.75f),
                DamagedParticles = damaged,
                AffectedRenderers = [rails.Require<MeshRenderer>()],
                ShowAffectedRenderersOnDamaged = false,
            }
        );
    }

    /// <summary>An armour plate over a thigh. When it is shot off the plate falls away and the leg is lost.</summary>
    private static DestructibleLegPartObserver LegArmour(
        SpiderLegAnimator leg,
        int index,
        SpiderController spider,
        SceneObject heading
    )
    {
        var thigh = leg.pelvis;
        var part = thigh.AddChild(LegArmourName(index));
        // Halfway along the thigh, which runs along -x: 0.85 of its 1.7 m.
        part.LocalPosition = new(-Heavy.Thigh * 0.5f, 0.22f, 0);
        var plate = part.Part(
            "Plate",
            Vector3.Zero,
            m =>
            {
                // Thigh is in metres and the shape in centimetres, so a factor of 80 covers 80
                // percent of the bone: 136 cm of 170.
                m.Box(Livery, Vector3.Zero, new(Heavy.Thigh * 80, 16, 40), 5);
                m.Box(Hazard, new(0, 8.5f, 0), new(Heavy.Thigh * 40, 2, 28), 1);
                foreach (var _ in m.BothSides())
                    m.Ball(Frame, new(Heavy.Thigh * 34, 8, 14), 4);
            }
        );
        // As with the rail gun, the parent takes the hits and the plate is only what falls away.
        plate.Layer = CombatLayers.DeadBodies;
        var bounds = plate.Require<MeshRenderer>().Mesh!.Bounds;
        (part.Layer, part.Tag) = (CombatLayers.Enemies, "metal");
        // The box is made 2.2 times as high and 1.4 times as deep as the plate, so that shots
        // close to the thin plate still count. A depth of 40 cm becomes 56.
        part.Add(new BoxCollider { Center = bounds.Center, Size = bounds.Size * new Vector3(1f, 2.2f, 1.4f) });
        var damaged = part.DamageStages();
        damaged.objsRigidbodyOnDestroyed = [plate];
        var destructible = part.Add(
            new SpiderDestructible
            {
                Root = spider,
                Damage = 300f,
                DamagedParticles = damaged,
                AffectedRenderers = [plate.Require<MeshRenderer>()],
                ShowAffectedRenderersOnDamaged = false,
            }
        );
        // Marks where the foot of a lost leg goes: its resting place drawn in to 55 percent of its
        // distance from the heading's origin, so 2 m out becomes 1.1 m.
        var rest = leg.NeutralPosition.LocalPosition;
        var fallen = new SceneObject($"Leg {index} fallen", heading) { LocalPosition = rest * 0.55f };
        // Ties the plate to the leg it protects, so the index must be the leg's place in
        // MotorLegs.
        return new DestructibleLegPartObserver
        {
            DestructiblePart = destructible,
            DestructedPosition = fallen,
            LegIndex = index,
        };
    }

    /// <summary>
    /// Two pipes low on the back of the hull that blow the rail gun's coolant off as steam, up and out behind the turret,
    /// wherever the turret turns.
    /// </summary>
    private static void CoolantVents(SceneObject hull, SceneObject turret)
    {
        // The exhaust point belongs to the turret and turns with it, while the pipes belong to the
        // hull. Each pipe's SpiderSteam is given the point to align to, which is how the steam
        // follows the turret.
        var exhaust = turret.AddChild("Exhaust");
        exhaust.LocalPosition = new(0, 0.9f, -2.2f);
        foreach (var side in (float[])[-1, 1])
        {
            var vent = hull.Part(
                side < 0 ? "Left vent" : "Right vent",
                new(0.55f * side, 0.02f, -1.12f),
                m =>
                {
                    m.Rod(Frame, new(0, -10, 6), new(0, 8, 0), 9, sides: 8);
                    m.Rod(Hazard, new(0, 8, 0), new(0, 14, 0), 11, sides: 8);
                }
            );

            // The jet leaves along the vent's -x, or its +x on the left, which the vent keeps turned to the exhaust.
            Fumes.Steam(vent, length: 1.8f).LocalEuler = new(0, side < 0 ? 90 : -90, 0);
            // The left pipe is mirrored to match its jet, which was turned the opposite way above.
            // The two signs must change together.
            vent.Add(new SpiderSteam { AlignTo = exhaust, IsMirrored = side < 0 });
        }
    }

    /// <summary>Two jointed arms under the hull's front whose lamps swing to wherever the turret looks.</summary>
    private static void Searchlights(SceneObject hull, SceneObject turret)
    {
        // Both arms share this one target, 25 m ahead of the turret and a little below it. The
        // arms themselves hang from the hull, so a turning turret moves only the target.
        var gaze = turret.AddChild("Gaze");
        gaze.LocalPosition = new(0, -0.6f, 25);
        foreach (var side in (float[])[-1, 1])
        {
            // Both bones are modelled along their +x, which the arm turns toward what it looks at.
            var hip = hull.Part(
                "Lamp arm",
                new(0.62f * side, -0.05f, 1.02f),
                m =>
                {
                    m.Ball(Frame, Vector3.Zero, 11);
                    m.Box(Armour, new(30, 0, 0), new(60, 10, 9), 3);
                }
            );
            // The lamp is hung at the end of the arm, whose box runs from 0 to 60 cm along x.
            var knee = hip.Part(
                "Lamp",
                new(0.6f, 0, 0),
                m =>
                {
                    m.Ball(Frame, Vector3.Zero, 8);
                    m.Rod(Armour, Vector3.Zero, new(34, 0, 0), 5, sides: 6);
                    m.Rod(Livery, new(34, 0, 0), new(48, 0, 0), 10, 12, 10);
                }
            );
            var lens = knee.AddChild("Lens");
            // The glow starts 1 cm beyond the lamp's front, at 48 cm, so the housing does not hide
            // it.
            lens.LocalPosition = new(0.49f, 0, 0);
            Energy.Halo(lens, SearchlightGlow, 0.55f);
            // The component moves a chain of hip, knee and tip toward a target. Here the chain is
            // the arm and the lamp, with the lens as its tip.
            hip.Add(
                new spiderleg
                {
                    spider_hip = hip,
                    spider_knee = knee,
                    spider_pie = lens,
                    target = gaze,
                }
            );
        }
    }

    private static SpiderTankForceField ForceField(SpiderController spider)
    {
        // The bubble is centred 2.15 m above the tank's root, and is on the enemies' layer so that
        // shots can meet it.
        var bubble = Energy.Shield(spider.Object, Energy.Cyan, 4.4f);
        (bubble.LocalPosition, bubble.Layer) = (new(0, Heavy.BodyHeight + 0.4f, 0), CombatLayers.Enemies);
        // The radius is in the bubble's own units, so the collider grows and shrinks with the
        // bubble's scale. As a trigger it reports contact without pushing bodies away.
        bubble.Add(new SphereCollider { Radius = 1f, IsTrigger = true });
        var skin = bubble.Require<MeshRenderer>();
        // A second shield material, drawn on one side only, which the force field holds beside the
        // one already on the mesh.
        var plain = Energy.ShieldMaterial(Energy.Cyan);
        plain.TwoSided = false;
        return bubble.Add(
            new SpiderTankForceField
            {
                Root = spider,
                mesh = skin,
                nodepth_mat = plain,
                speedOffset = new(0.03f, 0.015f),
            }
        );
    }
}
