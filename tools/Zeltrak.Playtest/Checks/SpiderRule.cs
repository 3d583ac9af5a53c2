/*
 * Finds spider setups that would leave a spider passive, stuck or impossible to kill. SpiderRule
 * judges single components, choosing the tests by the component's type, while SpiderMissionRule
 * starts from the records in MLoadMission.SpidersData and resolves each one's template, paths and
 * spawners by name. The second therefore needs the mission's data and its scene loaded before its
 * faults are enumerated.
 */
namespace Zeltrak.Playtest.Checks;

/// <summary>A spider's template has what its rules take for granted, or it stands still, never fires or cannot be killed.</summary>
public sealed class SpiderRule : IComponentRule
{
    public IEnumerable<string> Faults(Component component) =>
        component switch
        {
            SpiderController spider => SpiderFaults(spider),
            SpiderLocomotion gait => GaitFaults(gait),
            _ => [],
        };

    private static IEnumerable<string> SpiderFaults(SpiderController spider)
    {
        if (!spider.alertEnabled && spider.Object.Get<SpiderTankEvents>() is null)
            yield return "it never perceives: alertEnabled is off and no fight script switches it on";
        // The type pattern covers both alternatives after "is": a solid collider counts when it
        // has no SpiderPart above it, or when the one found is a
        // SpiderDestructibleApplyController. Colliders under another kind of part do not count as
        // body.
        var bodyColliders = spider
            .Object.GetAllInChildren<Collider>(includeInactive: true)
            .Where(collider =>
                !collider.IsTrigger && collider.Object.GetInParents<SpiderPart>() is null or SpiderDestructibleApplyController
            );
        if (!bodyColliders.Any())
            yield return "no collider reaches its body, and destroying its parts never kills it";
    }

    private static IEnumerable<string> GaitFaults(SpiderLocomotion gait)
    {
        var records = gait.MotorLegsParams;
        if (records.Length != gait.MotorLegs.Length)
            yield return "it needs one leg record for each motor leg";
        // Only the first record is tested, and an empty array does not match the pattern, so this
        // cannot fail on a gait without records.
        if (records is [{ StepWait: <= 0f }, ..])
            yield return "the first leg's StepWait is the length of a surge, and at 0 the body never moves";
        // Indices 0, 1, 1 give two distinct values for three records, which is a fault.
        if (records.Select(record => record.index).Distinct().Count() != records.Length)
            yield return "two legs share an index, and the queue of steps stalls";
        if (gait.NonMotorLegs.Length > 0)
            yield return "a gait with legs that it does not drive never brings its cycle to an end";
        // Four motor legs with a minimum of four on the ground is a fault; with a minimum of
        // three, one leg is free to lift.
        if (gait.MotorLegs.Length <= gait.MinimumLegsOnGround)
            yield return $"no leg can lift while {gait.MinimumLegsOnGround} must stay on the ground";
    }
}

/// <summary>What a mission's spiders need of its file and its scene.</summary>
public static class SpiderMissionRule
{
    /// <summary>At full health a spider's chance to hit loses this much.</summary>
    private const float FullHealthPenalty = 0.25f;

    public static IEnumerable<string> Faults() => MLoadMission.SpidersData.SelectMany(FaultsOf);

    private static IEnumerable<string> FaultsOf(SpiderData record)
    {
        var name = $"spider {record.Id}";
        // A template that is not found stays null: the spider then counts as no kamikaze, each
        // part in its record is reported as missing, and the spawner test is skipped.
        var template = AssetStore.Find<Template>($"GarrovarPrefabs/Spiders/{record.prefab_name}")?.Root;
        // Line gives null both for an empty name and for a path that is not there, so the tests
        // below look at the name as well to tell the two apart.
        var (entry, patrol) = (Line(record.InitalPath), Line(record.PatrolPath));
        if (record.InitalPath != "" && entry is null)
            yield return $"{name}: there is no line path '{record.InitalPath}'";
        if (record.PatrolPath != "" && patrol is null)
            yield return $"{name}: there is no line path '{record.PatrolPath}'";
        if (entry is { Loop: true })
            yield return $"{name}: its initial path loops, so it never reaches its patrol";
        // The comparison includes equality: a chance of 0.25 less the penalty leaves 0 and is
        // reported, while 0.3 leaves 0.05 and passes.
        if (record.Probabilidad_damageToPlayer <= FullHealthPenalty)
            yield return $"{name}: with a chance of {record.Probabilidad_damageToPlayer} it never hits at full health";
        // OfType drops the null paths. A spider without any path is then spared the firing test,
        // and one patch that allows shooting, on either path, is enough to pass it.
        var paths = new[] { entry, patrol }.OfType<LinePath>().ToList();
        var isKamikaze = template?.Get<SpiderKamikazeAttack>() is not null;
        if (!isKamikaze && paths.Count > 0 && !paths.Any(path => path.patches.Any(patch => patch.CanShoot)))
            yield return $"{name}: no patch of its paths lets it fire";
        // Stricter than the firing test: a single patch without a positive radius is a fault.
        if (isKamikaze && paths.Any(path => path.patches.Any(patch => patch.JumpRadius <= 0f)))
            yield return $"{name}: a kamikaze needs a JumpRadius on every patch of its paths";
        foreach (var part in record.Parts.Where(part => template?.Find(part.Name)?.Get<SpiderDestructible>() is null))
            yield return $"{name}: it has no part '{part.Name}'";
        if (template?.Get<SpiderTankEvents>() is { } fight)
            foreach (var spawner in new[] { fight.RailgunSpawnerName, fight.FrequencySpawnerName })
                if (Scene.Find(spawner)?.Get<Spawner>() is null)
                    yield return $"{name}: its fight needs the spawner '{spawner}'";
    }

    /// <summary>
    /// Path names are looked up below CoberturasEnemies in the current scene; an object there
    /// without a LinePath also gives null.
    /// </summary>
    private static LinePath? Line(string name) =>
        string.IsNullOrEmpty(name) ? null : Scene.Find($"CoberturasEnemies/{name}")?.Get<LinePath>();
}
