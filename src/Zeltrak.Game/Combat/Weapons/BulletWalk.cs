/*
 * Follows one bullet from hit to hit, writing records, predicted kills and accuracy into the
 * shared result and mission statistics. Strike stores the current hit and its delay, then offers
 * the struck object to the builders in a fixed order until one takes it; what none takes is
 * scenery. Builders lower damageLeft or set isStopped, which carries over to the next hit. Strike
 * does not test IsSpent, so the caller has to do so between hits, and has to pass the hits in the
 * order of flight. Recorded damage is only predicted here; BulletImpact.Apply makes it real.
 */
namespace Zeltrak.Game.Combat.Weapons;

/// <summary>
/// One bullet's way through the things on its line. Each gets a hit record, has its damage predicted and takes some of the
/// bullet's. Every builder says whether the struck collider was of its kind.
/// </summary>
internal sealed class BulletWalk(WeaponShootResult result, MissionStats stats, Vector3 direction, float damage)
{
    /// <summary>
    /// A thing 5 metres behind the first one struck gets a delay of 0.5.
    /// </summary>
    private const float DelayPerMetre = 0.1f;
    private const float SceneryToll = 10f;
    private const float LooseBodyToll = 5f;

    /// <summary>
    /// Can fall below zero, since most tolls are not clamped; IsSpent treats that like zero.
    /// </summary>
    private float damageLeft = damage;
    private bool isStopped;
    private RayHit hit;
    private float delay;

    public bool IsSpent => isStopped || damageLeft <= 0f;

    /// <param name="depth">Metres from the first point that the bullet struck.</param>
    public void Strike(RayHit next, float depth)
    {
        (hit, delay) = (next, depth * DelayPerMetre);
        // Loose bodies come after the targets, because a target's collider may also have a physics
        // body among its parents.
        if (hit.Object is not { } struck || StrikeTarget(struck) || addRigidBodyHit(struck))
            return;
        // Scenery is recorded without damage, yet still costs the bullet: 25 drops to 15, then 5,
        // and the third wall spends it.
        result.Hits.Add(
            new HitData
            {
                hit = hit,
                Type = HitData.HitType.NONE,
                delayToApply = delay,
            }
        );
        damageLeft -= SceneryToll;
    }

    /// <summary>
    /// The order decides who owns a collider that fits several kinds, and the short circuit keeps
    /// later builders from charging for it again. Civilians are left out of Accurate; soldiers and
    /// destructibles call it themselves, as their result depends on more than being taken.
    /// </summary>
    private bool StrikeTarget(SceneObject struck) =>
        Accurate(addGrenadeHit(struck))
        || addCivilianHit(struck)
        || addEnemyHit(struck)
        || Accurate(Counted(applyDamageMech(struck) || applyDamageDrone(struck) || applyDamageSpider(struck)))
        || Accurate(Counted(addMutantHit(struck) || addCustomEnemyHit(struck)))
        || addDestructiblePartHit(struck)
        || Accurate(Counted(addShieldHit(struck)));

    private bool Accurate(bool wasTaken)
    {
        // Or-ing keeps a success from an earlier hit when this one is false.
        result.isDisparoCertero |= wasTaken;
        result.StruckTarget |= wasTaken;
        return wasTaken;
    }

    /// <summary>
    /// The bullet passes through a fallen soldier, or one not yet in the fight, unchanged. The shot still counts as accurate,
    /// though it struck no one.
    /// </summary>
    private bool PassThroughTheFallen()
    {
        result.isDisparoCertero = true;
        return true;
    }

    private bool Counted(bool wasTaken)
    {
        if (wasTaken)
            result.HitsCount++;
        return wasTaken;
    }

    /// <summary>
    /// Holds the damage as it is before the builder takes its toll. The record is already in the
    /// list when it is returned, so the builder fills in the target on that same object.
    /// </summary>
    private HitData Record(HitData.HitType type)
    {
        var record = new HitData
        {
            hit = hit,
            Type = type,
            DamageToApply = damageLeft,
            delayToApply = delay,
        };
        result.Hits.Add(record);
        return record;
    }

    private bool PredictKill(bool wasAlive, bool staysAlive, bool isBoss)
    {
        // Only the step from alive to dead counts. A target whose predicted damage already kills
        // it adds nothing when struck again.
        if (!wasAlive || staysAlive)
            return false;
        stats.enemiesDied++;
        if (isBoss)
            stats.bossesDied++;
        return true;
    }

    private bool addGrenadeHit(SceneObject struck)
    {
        if (struck.GetInParents<GrenadeController>() is not { } grenade)
            return false;
        // A grenade gets no record: it is told to explode straight away, with the delay passed
        // along, and ends the bullet's way.
        grenade.Explode(delay, true);
        isStopped = true;
        return true;
    }

    private bool addCivilianHit(SceneObject struck)
    {
        if (struck.GetInParents<civilianController>() is not { } civilian)
            return false;
        // Civilians are hurt during the walk itself, not through a record, and the bullet's damage
        // stays undiminished.
        if (!civilian.PlayerNoDamage)
            civilian.ApplyDamage(damageLeft, 1f, direction, struck, hit.Point, (int)BulletImpact.Head);
        stats.civilesDied++;
        result.StruckCivilian = true;
        return true;
    }

    private bool addEnemyHit(SceneObject struck)
    {
        // A further collider of a soldier already struck is refused, so it goes on to the later
        // builders and may end as a loose body or scenery.
        if (struck.GetInParents<EnemyController>() is not { } soldier || result.Enemies.Contains(soldier))
            return false;
        // Refusing the soldier's own shield leaves that collider to addShieldHit, further down the
        // chain.
        if (soldier.HasShield && (!soldier.Shield.IsAlive || soldier.Shield.IsPartOfTheShield(struck)))
            return false;
        if (soldier.isDead || !soldier.isActivo)
            return PassThroughTheFallen();

        result.Enemies.Add(soldier);
        var record = Record(HitData.HitType.ENEMY);
        (record.myenemycontrol, record.myenemybody) = (soldier, struck.Get<EnemyBodyParameter>());
        // The zone's factor changes only this record, not damageLeft. With 100 left, a factor of 2
        // and a health of 60, the record holds 200 and the bullet flies on with 40.
        record.DamageToApply *= record.myenemybody?.damage_multiplier ?? 1f;
        // Has to be read before AccumulateDamage, which can change the answer.
        var wasAlive = soldier.GetCurrentAccumulatedDamage().IsAlive;
        // PredictKill stands first so that a kill is counted whatever the zone; the headshot is
        // added only to a kill.
        if (
            PredictKill(wasAlive, soldier.AccumulateDamage(record.DamageToApply).IsAlive, soldier.isBoss)
            && BulletImpact.IsHeadshot(record)
        )
            stats.headshots++;
        damageLeft -= soldier.GetCurrentHealth();
        return Accurate(true);
    }

    private bool applyDamageMech(SceneObject struck)
    {
        if (struck.GetInParents<mechPart>() is not { } part)
            return false;
        if (part.mymechParent.IfAlive() is not { } mech)
        {
            Log.Warning("Mech part without a mech?");
            return false;
        }
        var record = Record(HitData.HitType.MECH);
        (record.mymechcontrol, record.parteToDamage) = (mech, part.tipoParteMech);
        // The arguments run from left to right, so the state before the hit is read before the new
        // damage is added. The other PredictKill calls written this way rely on the same order.
        PredictKill(
            mech.GetCurrentAccumulatedDamage().IsAlive,
            mech.AccumulateDamage(damageLeft, part.tipoParteMech).IsAlive,
            mech.isBoss
        );
        isStopped = true;
        return true;
    }

    private bool applyDamageDrone(SceneObject struck)
    {
        if (struck.GetInParents<dronController>() is not { } drone)
            return false;
        Record(HitData.HitType.DRON).mydroncontrol = drone;
        PredictKill(drone.GetCurrentAccumulatedDamage().IsAlive, drone.AccumulateDamage(damageLeft).IsAlive, drone.isBoss);
        isStopped = true;
        return true;
    }

    private bool applyDamageSpider(SceneObject struck)
    {
        var node = BulletImpact.NodeOf(hit) ?? struck;
        // The search starts at the physics body's object if there is one. Without a part, the
        // controller must sit on that very node, and the record's part stays null.
        var part = node.GetInParents<SpiderPart>();
        if ((part is null ? node.Get<SpiderController>() : part.Root).IfAlive() is not { } spider)
            return false;
        Record(HitData.HitType.SPIDER).spiderhit = new SpiderHit { myspidercontrol = spider, part = part };
        PredictKill(
            spider.GetCurrentAccumulatedDamage().IsAlive,
            spider.AccumulateDamage(damageLeft, part).IsAlive,
            spider.isBoss
        );
        isStopped = true;
        return true;
    }

    private bool addMutantHit(SceneObject struck)
    {
        if (struck.GetInParents<MutantController>() is not { } mutant)
            return false;
        Record(HitData.HitType.MUTANT).mymutantcontrol = mutant;
        PredictKill(mutant.GetCurrentAccumulatedDamage().IsAlive, mutant.AccumulateDamage(damageLeft).IsAlive, mutant.isBoss);
        // A mutant does not stop the bullet; it costs damage_global instead of its health.
        damageLeft -= mutant.damage_global;
        return true;
    }

    private bool addCustomEnemyHit(SceneObject struck)
    {
        if (struck.GetInParents<CustomEnemy>() is not { } enemy)
            return false;
        // Taken without a record or a toll, so no later builder sees the collider.
        if (enemy.isDead || !enemy.isActive)
            return true;
        Record(HitData.HitType.CUSTOM_ENEMY).customenemy = enemy;
        PredictKill(
            enemy.GetCurrentAccumulatedDamage().IsAlive,
            enemy.AccumulateDamage(damageLeft, BulletImpact.NodeOf(hit)).IsAlive,
            enemy.isBoss
        );
        damageLeft -= enemy.CurrentHealth;
        return true;
    }

    private bool addDestructiblePartHit(SceneObject struck)
    {
        if (struck.GetInParents<DestructionSimple>() is not { } prop)
            return false;
        Record(HitData.HitType.DESTRUCTIBLE).mydestructioncontrol = prop;
        var vehicle = prop.JeepLinked.IfAlive();
        // Read before the prediction below, so that a vehicle counts as destroyed only on the hit
        // that tips it.
        var wasWhole = prop.GetCurrentAccumulatedDamage().IsAlive;
        var staysWhole = prop.AccumulateDamage(damageLeft).IsAlive;
        if (vehicle is not null && wasWhole && !staysWhole)
        {
            stats.num_jeepDestrozadosTotal++;
            if (vehicle.IsMoving)
                stats.num_jeepDestrozadosEnMovimiento++;
        }
        // Only a vehicle raises HitsCount, while afectaDisparoCertero is enough to make the shot
        // accurate.
        Accurate(Counted(vehicle is not null) || prop.afectaDisparoCertero);
        damageLeft -= prop.actualDamage;
        return true;
    }

    private bool addShieldHit(SceneObject struck)
    {
        if (struck.Get<DestructibleShield>() is not { } shield)
            return false;
        // The shield charges twice. With 100 left, a thickness of 20 and 50 in DamageLeft, the
        // record gets 80 and the bullet keeps 30. The clamp keeps the recorded damage from going
        // negative.
        damageLeft = MathF.Max(damageLeft - shield.Thickness, 0f);
        Record(HitData.HitType.SHIELD).shield = shield;
        damageLeft -= shield.DamageLeft;
        return true;
    }

    private bool addRigidBodyHit(SceneObject struck)
    {
        if (struck.GetInParents<PhysicsBody>() is not { } body)
            return false;
        // The toll is flat, whatever the body's mass.
        Record(HitData.HitType.RIGIDBODY).myrigidbody = body;
        damageLeft -= LooseBodyToll;
        return true;
    }
}
