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
        if (records is [{ StepWait: <= 0f }, ..])
            yield return "the first leg's StepWait is the length of a surge, and at 0 the body never moves";
        if (records.Select(record => record.index).Distinct().Count() != records.Length)
            yield return "two legs share an index, and the queue of steps stalls";
        if (gait.NonMotorLegs.Length > 0)
            yield return "a gait with legs that it does not drive never brings its cycle to an end";
        if (gait.MotorLegs.Length <= gait.MinimumLegsOnGround)
            yield return $"no leg can lift while {gait.MinimumLegsOnGround} must stay on the ground";
    }
}
