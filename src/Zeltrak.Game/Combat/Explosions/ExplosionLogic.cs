/*
 * Finds what a blast touches, turns each struck object into a record of target and damage, and
 * folds together the records of one target. Nothing is harmed at that stage: a caller passes the
 * list through the sort if priority matters, and then runs the coroutine that applies it. Which
 * kind of target an object counts as depends on the order of the checks in RecordFor, and how
 * often a target can be hit depends on MergedTarget.
 */
namespace Zeltrak.Game.Combat.Explosions;

/// <summary>Turns a blast into damage on everything around it but the player, whom each source of a blast checks itself.</summary>
public static partial class ExplosionLogic
{
    private const float MechDamageFactor = 10f;
    private const float SpiderDelay = 0.1f;

    /// <summary>One record for each target in the blast, unsorted, with the damage reduced by distance.</summary>
    public static List<HitData> CalculateExplosionDamage(Vector3 position, float radius, float damage, LayerMask layerhit)
    {
        List<HitData> records = [];
        foreach (var hit in Cast.SphereAll(position, radius, Vector3.Up, 0f, layerhit))
        {
            // Distance runs to the object's position, not to the point of contact. With a radius
            // of 10 and 100 damage, an object 4 m away gets 100, one at 6 m gets 75 and one at 8 m
            // gets 50. A large object whose position lies beyond the radius still gets 50.
            var reduced = damage * Falloff(Vector3.Distance(position, hit.Object!.Position) / radius);
            if (RecordFor(hit.Object, position, damage, reduced) is not { } record)
                continue;
            // Must be set before the merge, which may copy this hit into the soldier's earlier
            // record.
            record.hit = hit;
            Merge(record, records);
        }
        return records;
    }

    /// <summary>Puts the records in the order in which a blast applies them: lowest priority first.</summary>
    public static void SortByPriority(List<HitData> records) => records.Sort(static (a, b) => a.Prioridad.CompareTo(b.Prioridad));

    /// <summary>The way in which a blast throws what stands at a point: up and away.</summary>
    public static Vector3 DirectionTo(Vector3 victim, Vector3 blast) => Vector3.Up + (victim - blast).Normalized;

    /// <summary>Counts the double kill, triple kill and record of one blast.</summary>
    public static void CountMultipleKills(int kills)
    {
        // The tests are not exclusive: three kills raise both the double and the triple counter by
        // one, while a single kill can only affect the record.
        if (kills > 1)
        {
            Log.Info("double kill");
            MissionTempData.num_dosmuertosUnaBala++;
        }
        if (kills > 2)
        {
            Log.Info("triple kill");
            MissionTempData.num_tresmuertosUnaBala++;
        }
        MissionTempData.num_maxmuertosUnaBala = Math.Max(MissionTempData.num_maxmuertosUnaBala, kills);
    }

    /// <summary>
    /// The invariant format keeps a decimal point in the log whatever the system's language.
    /// </summary>
    internal static void LogDistanceToPlayer(float distance) =>
        Log.Info(FormattableString.Invariant($"distanceToPlayer{distance}"));

    /// <summary>
    /// The arms are tried from the top, so exactly 0.8 gives half. Damage falls in steps and never
    /// below half.
    /// </summary>
    private static float Falloff(float shareOfRadius) =>
        shareOfRadius switch
        {
            >= 0.8f => 0.5f,
            >= 0.5f => 0.75f,
            _ => 1f,
        };

    /// <summary>
    /// The first match wins, so a destructible mounted on a mech is recorded as the mech. Civilians
    /// and mechs get the full damage at any distance; the others get the reduced one.
    /// </summary>
    private static HitData? RecordFor(SceneObject struck, Vector3 blast, float full, float reduced)
    {
        if (struck.GetInParents<civilianController>() is { } civilian)
            return new()
            {
                Type = HitData.HitType.CIVILIAN,
                myciviliancontrol = civilian,
                DamageToApply = full,
            };
        // A soldier behind an absorbing shield falls through to the later checks, which lets a
        // shield parented to him get its own record below.
        if (struck.GetInParents<EnemyController>() is { } soldier && !IsShielded(soldier))
            return SoldierRecord(soldier, reduced);
        if (struck.GetInParents<dronController>() is { } drone)
            return new()
            {
                Type = HitData.HitType.DRON,
                mydroncontrol = drone,
                DamageToApply = reduced,
            };
        if (SpiderAt(struck) is { } spider)
            return new()
            {
                Type = HitData.HitType.SPIDER,
                spiderhit = spider,
                DamageToApply = reduced,
                delayToApply = SpiderDelay,
            };
        if (struck.GetInParents<MechController>() is { } mech)
            return MechRecord(mech, blast, full);
        if (struck.GetInParents<MutantController>() is { } mutant)
            return new()
            {
                Type = HitData.HitType.MUTANT,
                mymutantcontrol = mutant,
                DamageToApply = reduced,
            };
        if (struck.Get<DestructibleShield>() is { } shield)
            return new()
            {
                Type = HitData.HitType.SHIELD,
                shield = shield,
                DamageToApply = reduced,
            };
        // An object of no known kind yields null and is left out of the blast.
        return struck.GetInParents<DestructionSimple>() is { } prop ? PropRecord(prop, reduced) : null;
    }

    /// <summary>
    /// The body part comes from Spine2, whichever collider was struck. It may be null, and the
    /// damage then goes to the pecho zone.
    /// </summary>
    private static HitData SoldierRecord(EnemyController soldier, float damage) =>
        new()
        {
            Type = HitData.HitType.ENEMY,
            myenemycontrol = soldier,
            myenemybody = soldier.Spine2.IfAlive()?.Get<EnemyBodyParameter>(),
            DamageToApply = damage,
        };

    /// <summary>
    /// The part is chosen from the blast's position, and merging keeps only the first record, so
    /// one blast damages one chosen part. A blast of 50 gives a record of 500.
    /// </summary>
    private static HitData MechRecord(MechController mech, Vector3 blast, float damage) =>
        new()
        {
            Type = HitData.HitType.MECH,
            mymechcontrol = mech,
            parteToDamage = mech.ChooseNextPartDamage(blast),
            DamageToApply = damage * MechDamageFactor,
        };

    /// <summary>
    /// Props alone set a priority here; other records keep the value that HitData starts with.
    /// </summary>
    private static HitData PropRecord(DestructionSimple prop, float damage) =>
        new()
        {
            Type = HitData.HitType.DESTRUCTIBLE,
            mydestructioncontrol = prop,
            Prioridad = prop.PrioridadEnLaExplosion,
            DamageToApply = damage,
        };

    /// <summary>
    /// A shield that is gone, destroyed or not absorbing explosions leaves the soldier open to the
    /// blast.
    /// </summary>
    private static bool IsShielded(EnemyController soldier) =>
        soldier.HasShield && soldier.Shield.IfAlive() is { Destroyed: false, AbsorbExplosionDamage: true };

    /// <summary>
    /// A struck part leads to its root spider. Without a part, only the object that holds the
    /// controller itself counts.
    /// </summary>
    private static SpiderHit? SpiderAt(SceneObject struck)
    {
        var part = struck.GetInParents<SpiderPart>();
        var spider = part is null ? struck.Get<SpiderController>() : part.Root;
        return spider.IsAlive ? new SpiderHit { myspidercontrol = spider, part = part } : null;
    }

    /// <summary>A target keeps its first record, except that a soldier takes the hardest of his hits.</summary>
    private static void Merge(HitData record, List<HitData> records)
    {
        // With no merge target the record is always added. A soldier hit for 75 and then 100 keeps
        // one record, raised to 100 with the newer hit, while a drone in the same case stays at
        // 75. A spider is merged by part, so three struck parts make three records.
        var target = MergedTarget(record);
        var earlier = target is null ? null : records.Find(other => MergedTarget(other) == target);
        if (earlier is null)
            records.Add(record);
        else if (record.Type == HitData.HitType.ENEMY && record.DamageToApply > earlier.DamageToApply)
            (earlier.DamageToApply, earlier.hit) = (record.DamageToApply, record.hit);
    }

    /// <summary>What is hit at most once by a blast. Civilians and shields are hit once for each collider.</summary>
    private static Component? MergedTarget(HitData record) =>
        record.Type switch
        {
            HitData.HitType.ENEMY => record.myenemycontrol,
            HitData.HitType.DRON => record.mydroncontrol,
            HitData.HitType.SPIDER => (Component?)record.spiderhit?.part ?? record.spiderhit?.myspidercontrol,
            HitData.HitType.MECH => record.mymechcontrol,
            HitData.HitType.MUTANT => record.mymutantcontrol,
            HitData.HitType.DESTRUCTIBLE => record.mydestructioncontrol,
            _ => null,
        };
}
