namespace Zeltrak.Content.Ordnance;

/// <summary>What flies through the air in a fight.</summary>
public static class Shots
{
    private static readonly Mesh RocketShape = Ball(Vector3.One with { Z = 3.5f } * 0.14f, 0x59624A);
    private static readonly Mesh GrenadeShape = Ball(new(0.13f, 0.17f, 0.13f), 0x3E4A32);

    public static bulletTrailMove Tracer(Color color, float speed, bool leavesHole = true, SceneObject? parent = null)
    {
        var root = new SceneObject("Bullet", parent);
        var bullet = root.Add(
            new bulletTrailMove
            {
                speed = speed,
                LayerHit = Masks.Scenery,
                bulletline = Gunfire.Tracer(root, color),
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

    public static SceneObject Casing(SceneObject? parent = null) =>
        new SceneObject("Casing", parent)
            .With(new MeshRenderer { Mesh = Gunfire.RifleCasing })
            .With(new casquillo { DestroyAutomatically = parent is null, PlayAutomatically = parent is null });

    public static bulletTrailMisil Missile(float speed, float damage, float radius, SceneObject? parent = null)
    {
        var root = new SceneObject("Missile", parent);
        var body = root.AddChild("Body").With(new MeshRenderer { Mesh = RocketShape });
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
                preloadExplosion = Template.At(ExplosionEffects.Missile),
            }
        );
    }

    public static SceneObject EnemyMissile(float speed)
    {
        var missile = Missile(speed, damage: 150f, radius: 2.5f);
        (missile.affectPlayer, missile.LayerHit) = (true, Masks.Scenery);
        return missile.Object;
    }

    /// <param name="size">Of the shell, a hand grenade's being 1.</param>
    public static SceneObject Grenade(float size, string explosion)
    {
        var root = new SceneObject("Grenade") { Layer = CombatLayers.Props };
        new SceneObject("Shell", root) { LocalScale = new(size) }.Add(new MeshRenderer { Mesh = GrenadeShape });
        root.Add(new SphereCollider { Radius = 0.3f * size, IsTrigger = true });
        return root.With(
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

    /// <summary>One shot of a squad weapon.</summary>
    public static SceneObject Of(Weapon weapon)
    {
        var root = new SceneObject($"{weapon} shot");
        var shot = root.Add(new Projectile { TimeToLive = 2f });
        if (Armoury.HoldOf(weapon) == WeaponHold.Shoulder || weapon is Weapon.Badger)
        {
            // A blast takes its damage from the missile, so that has to be given the card's.
            var damage = AssetStore
                .Load<DataWeapon>($"Data/weapons/{Armoury.KeyOf(weapon)}")
                .WeaponParameters.WeaponParams.damage;
            var radius = weapon switch
            {
                Weapon.Badger => 2.5f,
                Weapon.Hydra => 3f,
                Weapon.Sunfall => 5f,
                _ => 3.5f,
            };
            (shot.projectileType, shot.Trail) = (
                Projectile.ProjectileType.DEMOLITION,
                Missile(45f, damage, radius, root).Object.Hidden()
            );
        }
        else if (Armoury.IsConsole(weapon))
            (shot.projectileType, shot.Trail) = (Projectile.ProjectileType.DRONE, SquadTracer(Gunfire.EnergyTracer));
        else
            (shot.Trail, shot.Shell) = (SquadTracer(Gunfire.SquadTracer), Casing(root).Hidden());
        return root;

        // The weapon leaves the marks of its own hits.
        SceneObject SquadTracer(Color color) => Tracer(color, 160f, leavesHole: false, root).Object.Hidden();
    }

    private static Mesh Ball(Vector3 size, int paint)
    {
        var model = new Modeller();
        model.Ball(Color.Hex(paint), Vector3.Zero, size / 2);
        return model.ToMesh();
    }
}
