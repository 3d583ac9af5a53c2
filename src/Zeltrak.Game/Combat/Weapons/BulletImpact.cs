/*
 * Turns a hit record into its effect on the thing that was struck. Apply picks a branch by the
 * record's type, checks that the matching target is still alive, clears the damage predicted for
 * it where there is any, and then applies the recorded damage. BulletWalk makes such records and
 * shares the helpers for the struck node, the head zone and headshots, so prediction and
 * application read a hit alike. No state is kept between calls.
 */
namespace Zeltrak.Game.Combat.Weapons;

/// <summary>Applies the hit records of the player's bullets, in ordinary play and in the kill camera alike.</summary>
public static class BulletImpact
{
    public const EnemyBodyParameter.partesCuerpo Head = EnemyBodyParameter.partesCuerpo.cabeza;

    private const float LooseBodyImpulse = 5f;

    /// <summary>The object that moves as one with the struck collider: its body's, or else its own.</summary>
    public static SceneObject? NodeOf(RayHit hit) => hit.Body?.Object ?? hit.Object;

    /// <summary>The rotation of an effect that sprays out of the struck surface.</summary>
    public static Quaternion FacingOf(RayHit hit) => Quaternion.Look(hit.Normal, Vector3.Down);

    /// <summary>
    /// Without a body zone this compares null with Head and gives false.
    /// </summary>
    public static bool IsHeadshot(HitData record) => record.myenemybody?.zone_body == Head;

    /// <summary>Turns the target's predicted damage into real damage.</summary>
    /// <returns>Whether there was still a target.</returns>
    public static bool Apply(HitData record, Vector3 force)
    {
        // A scenery record may carry no object, so struck can be null here; such a record ends in
        // the default branch, which does not use it.
        var (damage, point, struck) = (record.DamageToApply, record.hit.Point, record.hit.Object!);
        switch (record.Type)
        {
            case HitData.HitType.CIVILIAN when record.myciviliancontrol.IfAlive() is { PlayerNoDamage: false } civilian:
                // The prediction goes before the real damage lands, so that one hit does not stand
                // in both sums.
                civilian.CleanAccumulatedDamage();
                civilian.ApplyDamage(damage, 1f, force, struck, point, (int)(record.myenemybody?.zone_body ?? Head));
                return true;
            case HitData.HitType.ENEMY when record.myenemycontrol.IfAlive() is { } soldier:
                soldier.CleanAccumulatedDamage();
                // The factor passed is 1 because BulletWalk has already multiplied the zone's own
                // into the damage: 80 on a zone of 2 arrives as 160.
                if (record.myenemybody is { } zone)
                    soldier.ApplyDamage(damage, 1f, force, struck, point, zone.zone_body, true);
                return true;
            case HitData.HitType.MECH when record.mymechcontrol.IfAlive() is { } mech:
                mech.CleanAccumulatedDamage();
                mech.ApplyDamage(damage, record.parteToDamage, point, force);
                return true;
            case HitData.HitType.DRON when record.mydroncontrol.IfAlive() is { } drone:
                drone.CleanAccumulatedDamage();
                drone.ApplyDamage(damage, point, force);
                return true;
            case HitData.HitType.SPIDER when record.spiderhit?.myspidercontrol.IfAlive() is { } spider:
                spider.CleanAccumulatedDamage();
                spider.ApplyDamage(damage, record.spiderhit.part, point, force);
                return true;
            case HitData.HitType.MUTANT when record.mymutantcontrol.IfAlive() is { } mutant:
                mutant.CleanAccumulatedDamage();
                mutant.ApplyDamage(damage, 1f, force, struck, point);
                return true;
            case HitData.HitType.CUSTOM_ENEMY when record.customenemy.IfAlive() is { } enemy:
                enemy.CleanAccumulatedDamage();
                enemy.ApplyDamage(NodeOf(record.hit)!, damage, force, point);
                return true;
            case HitData.HitType.DESTRUCTIBLE when record.mydestructioncontrol.IfAlive() is { } prop:
                prop.CleanAccumulatedDamage();
                prop.ApplyDamage(damage, point, force, FacingOf(record.hit));
                return true;
            // BulletWalk predicts nothing for shields and loose bodies, so these two branches have
            // nothing to clear.
            case HitData.HitType.SHIELD when record.shield.IfAlive() is { } shield:
                shield.ApplyDamage(damage, point, force);
                return true;
            case HitData.HitType.RIGIDBODY when record.myrigidbody.IfAlive() is { } body:
                body.AddForceAt(force * LooseBodyImpulse, point, Push.Impulse);
                return true;
            // Scenery ends here, as does a target that failed its branch's guard.
            default:
                return false;
        }
    }
}
