/*
 * Delivers hit records to their targets as a coroutine, with a short wait after each one. Both
 * public overloads run the same loop; a null push marks the one without a push, which throws
 * targets upward at random and halves the damage to a boss. Soldiers have their own method because
 * their deaths are counted: singly as they happen, and as multiple kills after the last record.
 * Targets can vanish during the waits, so each is checked for being alive just before it is hit.
 */
namespace Zeltrak.Game.Combat.Explosions;

public static partial class ExplosionLogic
{
    private const float RecordInterval = 0.01f;
    private const float CivilianMultiplier = 2f;
    private const float SoldierMultiplier = 3f;
    private const float BossShare = 0.5f;
    private const float PushScatter = 0.25f;
    private const float LowestLift = 2f;
    private const float HighestLift = 3f;
    private const float PropLift = 2f;
    private const float VehiclePartLift = 4f;

    /// <summary>
    /// Mechs, drones, spiders and mutants are given this instead of a direction from the blast.
    /// Without live camera links it is the fixed forward axis.
    /// </summary>
    private static Vector3 ViewDirection => CameraPlayerLinks._instance.IfAlive()?.CamaraPlayerLocal.Forward ?? Vector3.Forward;

    /// <summary>Hands the records to their targets one at a time, throwing them upward. A boss takes half.</summary>
    public static IEnumerator ApplyExplosionDamage(List<HitData> myhits) => ApplyInTurn(myhits, null);

    /// <summary>The same with the caller's push. A boss takes it all.</summary>
    public static IEnumerator ApplyExplosionDamage(List<HitData> myhits, Vector3 DirectionForce) =>
        ApplyInTurn(myhits, DirectionForce);

    /// <summary>
    /// The list is read across the waits, so it must not be changed or reused until the coroutine
    /// ends; 30 records take 0.3 s of waits.
    /// </summary>
    private static IEnumerator ApplyInTurn(List<HitData> records, Vector3? push)
    {
        var kills = 0;
        for (var i = 0; i < records.Count; i++)
        {
            if (records[i].Type != HitData.HitType.ENEMY)
                Apply(records[i], push);
            else if (KillsSoldier(records[i], push))
            {
                kills++;
                MissionTempData.num_totalmuertosExplosion++;
            }
            yield return Wait.Seconds(RecordInterval);
        }
        // A coroutine stopped before this point leaves multiple kills uncounted, though its single
        // kills are already added.
        CountMultipleKills(kills);
    }

    /// <summary>Applies a soldier's record, and says whether it was this hit that killed him.</summary>
    private static bool KillsSoldier(HitData record, Vector3? push)
    {
        if (record.myenemycontrol.IfAlive() is not { } soldier)
            return false;
        // Read before the damage, so that a soldier who is already dead still gets the hit but is
        // not counted again.
        var wasAlive = !soldier.isDead;
        var damage = record.DamageToApply * (soldier.isBoss && push is null ? BossShare : 1f);
        var zone = record.myenemybody?.zone_body ?? EnemyBodyParameter.partesCuerpo.pecho;
        soldier.ApplyDamage(damage, SoldierMultiplier, Scattered(push), soldier.Hips, record.hit.Point, zone, false);
        return wasAlive && soldier.isDead;
    }

    private static void Apply(HitData record, Vector3? push)
    {
        var (damage, point) = (record.DamageToApply, record.hit.Point);
        switch (record.Type)
        {
            // When the civilian is gone the guard fails, no case matches and the record is
            // dropped.
            case HitData.HitType.CIVILIAN when record.myciviliancontrol.IfAlive() is { } civilian:
                civilian.ApplyDamage(
                    damage,
                    CivilianMultiplier,
                    Scattered(push),
                    civilian.Hips,
                    point,
                    (int)EnemyBodyParameter.partesCuerpo.cabeza
                );
                break;
            case HitData.HitType.MECH:
                record.mymechcontrol.IfAlive()?.ApplyDamage(damage, record.parteToDamage, point, ViewDirection);
                break;
            case HitData.HitType.DRON:
                record.mydroncontrol.IfAlive()?.ApplyDamage(damage, point, ViewDirection);
                break;
            case HitData.HitType.SPIDER:
                record.spiderhit?.myspidercontrol.IfAlive()?.ApplyDamage(damage, record.spiderhit.part, point, ViewDirection);
                break;
            case HitData.HitType.MUTANT when record.mymutantcontrol.IfAlive() is { } mutant:
                mutant.ApplyDamage(damage, 1f, ViewDirection, record.hit.Object.IfAlive() ?? mutant.Object, point);
                break;
            case HitData.HitType.DESTRUCTIBLE:
                // A record without a struck object also gets the lower lift.
                var lift = record.hit.Object?.GetInParents<JeepControllerAni>() is null ? PropLift : VehiclePartLift;
                record.mydestructioncontrol.IfAlive()?.ApplyDamage(damage, point, Vector3.Up * lift, Quaternion.Identity);
                break;
            case HitData.HitType.RIGIDBODY:
                record.myrigidbody.IfAlive()?.AddForceAt(Scattered(push ?? Vector3.Up * HighestLift), point, Push.Impulse);
                break;
            case HitData.HitType.SHIELD:
                record.shield.IfAlive()?.ApplyDamage(damage, point, Scattered(push));
                break;
        }
    }

    /// <summary>
    /// The lift is drawn anew on each call, so two targets of one blast rise differently.
    /// </summary>
    private static Vector3 Scattered(Vector3? push) =>
        Dice.InBall * PushScatter + (push ?? Vector3.Up * Dice.Range(LowestLift, HighestLift));
}
