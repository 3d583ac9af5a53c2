using Zeltrak.Playtest.Fighting;

namespace Zeltrak.Journeys.Tests.Machines;

public class SpiderTests
{
    /// <summary>From the moment a step puts a foot down until it lifts it again, the foot must not slide over the ground.</summary>
    [GameTheory]
    [InlineData("spiders", 0)]
    [InlineData("spider_tank", 0)]
    public void A_foot_stays_where_it_was_put_down_while_the_body_walks_on(string mission, int spiderIndex)
    {
        var spider = Enter(mission).map_spiders[spiderIndex];
        var grounded = new Dictionary<SpiderLegAnimator, Vector3>();
        var (worst, steps) = (0f, 0);
        foreach (var leg in spider.Movement.locomotion.MotorLegs)
        {
            leg.OnTransitionEnd += (foot, move) =>
            {
                if (move == SpiderLegAnimator.AnimationStatesTransitions.STEPPING)
                    (grounded[foot], steps) = (foot.ankle.Position, steps + 1);
            };
            leg.OnTransitionBegin += (foot, move) =>
            {
                if (move == SpiderLegAnimator.AnimationStatesTransitions.SCOOPING)
                    grounded.Remove(foot);
            };
        }
        var (walked, last) = (0f, spider.Object.Position);
        for (var frame = 0; frame < 900; frame++)
        {
            Frames.Run();
            (walked, last) = (walked + Vector3.Distance(last, spider.Object.Position), spider.Object.Position);
            foreach (var (leg, planted) in grounded)
                worst = MathF.Max(worst, (leg.ankle.Position - planted).Flat.Length());
        }

        Assert.True(steps > 12 && walked > 3f, $"It walked {walked:0.0} m in {steps} steps");
        Assert.True(worst < 0.005f, $"A foot on the ground slid {worst:0.000} m");
    }

    private static SceneController Enter(string kind)
    {
        GameBoot.Prepare(Scratch.Folder);
        return Missions.Play($"proving/{kind}");
    }
}
