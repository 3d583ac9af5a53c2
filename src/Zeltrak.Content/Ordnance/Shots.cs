namespace Zeltrak.Content.Ordnance;

/// <summary>What flies through the air in a fight.</summary>
public static class Shots
{
    public static bulletTrailMove Tracer(
        Color color,
        float speed,
        bool leavesHole = true,
        SceneObject? parent = null,
        float width = 0.09f
    )
    {
        var root = new SceneObject("Bullet", parent);
        var bullet = root.Add(
            new bulletTrailMove
            {
                speed = speed,
                LayerHit = Masks.Scenery,
                bulletline = Gunfire.Tracer(root, color, width: width),
                GenerateBulletHole = leavesHole,
                DestroyAutomatically = parent is null,
            }
        );
        bullet.bulletline!.Add(new TracerTail { Bullet = bullet });
        return bullet;
    }

    /// <summary>A tracer that sets off by itself, the way that it has been turned.</summary>
    public static SceneObject LooseTracer(Color color)
    {
        var tracer = Tracer(color, 90f);
        tracer.ActiveOnStart = true;
        return tracer.Object;
    }

    /// <summary>All that shows of it is the vapour that it leaves hanging in the air.</summary>
    public static SceneObject SniperBullet(SceneObject parent)
    {
        var root = new SceneObject("Bullet", parent);
        Gunfire.VapourTrail(root);
        return root.With(new bulletTrailFrancotirador { PlayOnStart = false });
    }

    public static SceneObject Casing(SceneObject? parent = null) =>
        new SceneObject("Casing", parent)
            .With(new MeshRenderer { Mesh = Gunfire.RifleCasing })
            .With(new casquillo { DestroyAutomatically = parent is null, PlayAutomatically = parent is null });

    /// <param name="bare">Leaves the rocket's model out of the swaying body, for the caller to add.</param>
    public static bulletTrailMisil Missile(float speed, float damage, float radius, SceneObject? parent = null, bool bare = false)
    {
        var root = new SceneObject("Missile", parent);
        var body = root.AddChild("Body");
        if (!bare)
            body.Add(new MeshRenderer { Mesh = Munitions.Rocket });
        return root.Add(
            new bulletTrailMisil
            {
                speed = speed,
                tr = body,
                heightScale = 0.6f,
                xScale = 0.4f,
                myparticles = Fumes.MissileTrail(body).Get<ParticleEmitter>(),
                DamageExplosion = damage,
                radioExpansion = radius,
                LayerHit = Masks.Targets,
                ExplosionMarkLayers = Masks.Scenery,
                ExplosionMarkMaterial = EffectMaterials.Scorch,
                preloadExplosion = Template.At(ExplosionEffects.Missile),
            }
        );
    }

    /// <summary>
    /// A launcher's grenade: a small shell that bursts when its fuse ends, wherever it is by then. The fuse counts from the
    /// shot and lets it fly about 60 m; it drops 0.4 m over the first 20 m and 1.6 over 40.
    /// </summary>
    public static GrenadeProjectile LaunchedGrenade(float damage, float radius, SceneObject? parent = null)
    {
        var root = new SceneObject("Launched grenade", parent) { Layer = CombatLayers.Props };
        new SceneObject("Shell", root) { LocalScale = new(0.4f) }.Add(new MeshRenderer { Mesh = Munitions.Grenade });
        var trail = Fumes.MissileTrail(root);
        trail.LocalScale = new(0.45f);
        root.Add(new SphereCollider { Radius = 0.07f });
        root.Add(
            new PhysicsBody
            {
                // The squad's shots keep their real pace in slow motion, so the grenade flies itself, and reads its drag as the
                // share of its speed that it keeps each second.
                Drag = 0.9f,
                Bounce = 0.08f,
                Friction = 1f,
            }
        );
        return root.Add(
            new GrenadeProjectile
            {
                // Nine tenths of this becomes its speed, in metres a second.
                ForceMagnitude = 78f,
                TimeBeforeExplosion = 0.9f,
                DamageExplosion = damage,
                radioExpansion = radius,
                LayerHit = Masks.Targets,
                ExplosionMarkLayers = Masks.Scenery,
                ExplosionMarkMaterial = EffectMaterials.Scorch,
                myparticles = trail.Get<ParticleEmitter>(),
                preloadExplosion = Template.At(ExplosionEffects.Grenade),
            }
        );
    }

    /// <param name="damage">What it adds to the weapon's own, before a soldier's threefold weakness to blasts.</param>
    public static SceneObject Bolt(float damage, SceneObject parent)
    {
        var root = new SceneObject("Bolt", parent);
        var bolt = root.Add(
            new bulletTrailArrow
            {
                speed = 110f,
                DamageToApply = damage,
                LayerHit = Masks.Targets,
                bulletline = Gunfire.Tracer(root, Gunfire.EnergyTracer, width: 0.06f),
                flechaobj = root.AddChild("Shaft").With(new MeshRenderer { Mesh = Munitions.Bolt }),
            }
        );
        bolt.bulletline!.Add(new TracerTail { Bullet = bolt });
        return root;
    }

    /// <summary>
    /// A soldier's rocket. It is made for each shot, so that its model dips once, just after the launch, as if the motor caught
    /// late; the whole rocket still sways about its straight line.
    /// </summary>
    public static SceneObject EnemyMissile(float speed)
    {
        var missile = Missile(speed, damage: 150f, radius: 2.5f, bare: true);
        (missile.affectPlayer, missile.LayerHit) = (true, Masks.Scenery);
        missile
            .tr!.AddChild("Rocket")
            .With(new MeshRenderer { Mesh = Munitions.Rocket })
            .Add(
                new MissileTrajectory
                {
                    Arc = 0.4f,
                    Delay = 0.2f,
                    Length = 0.9f,
                }
            );
        return missile.Object;
    }

    /// <param name="size">Of the shell, a hand grenade's being 1.</param>
    public static SceneObject Grenade(float size, string explosion) => GrenadeShell(size, explosion).Object;

    /// <summary>
    /// The hand grenade of the squad and of soldiers, whose blast is its own explosion with a large shock wave. A soldier's has
    /// the shell's reach and damage; the hero's throw sets its own.
    /// </summary>
    public static SceneObject HandGrenade()
    {
        var grenade = GrenadeShell(1f, ExplosionEffects.Grenade);
        // A soldier's grenade can be shot down, and in flight it is a small dark thing against the street, whose warning sign
        // fades as it comes towards the middle of the screen: a mark rides on it from the throw until it lands. The hero's
        // own throw is no throw at the player, and shows none.
        grenade.HasTargetMark = true;
        grenade.Object.Add(
            new GrenadeExplosion
            {
                controller = grenade,
                layerHit = grenade.LayerHit,
                DamageExplosion = grenade.DamageExplosion,
                radioExpansion = grenade.radioExpansion,
                preloadExplosionPrefab = grenade.preloadExplosionPrefab,
            }
        );
        return grenade.Object;
    }

    private static GrenadeController GrenadeShell(float size, string explosion)
    {
        var root = new SceneObject("Grenade") { Layer = CombatLayers.Props };
        new SceneObject("Shell", root) { LocalScale = new(size) }.Add(new MeshRenderer { Mesh = Munitions.Grenade });
        root.Add(new SphereCollider { Radius = 0.3f * size, IsTrigger = true });
        return root.Add(
            new GrenadeController
            {
                grenadeAdd_renderer = Energy.Halo(root, Energy.Danger, 0.3f * size).GetInChildren<Renderer>()!,
                ColliderHit = Masks.Scenery & ~LayerMask.Of(CombatLayers.Props),
                LayerHit = Masks.Targets,
                radioExpansion = 3f,
                tiempoToExplode = 5f,

                // With the speed that the rules give a throw, this arc comes down on its target from 8 to 25 m.
                alturaParabola = 1.9f,
                preloadExplosionPrefab = Template.At(explosion),
            }
        );
    }
}
