/*
 * Checks two static rules of the skill screens, the gold price for ending a wait early and the
 * scene that Back returns to, by calling them directly with no player or save set up.
 */
namespace Zeltrak.Game.Tests.Cards;

public sealed class SkillRulesTests
{
    /// <summary>
    /// The rows fit table * left / full rounded down, plus one: 10 * 59 / 600 gives 0, so 1 gold.
    /// </summary>
    [Theory]
    [InlineData(600, 600, 10, 11)] // at the start: the table price and one more
    [InlineData(300, 600, 10, 6)]
    [InlineData(59, 600, 10, 1)]
    [InlineData(0, 600, 10, 1)] // never below one
    public void Finishing_at_once_costs_less_gold_as_the_wait_runs_down(long left, long full, int table, int gold) =>
        Assert.Equal(gold, SkillUI.GoldNowFor(left, full, table));

    [Fact]
    public void Back_leaves_for_the_scene_before()
    {
        Assert.Equal((MenuScenes.Campaign, SCREENS.battleMap), SkillMenuController.BackTarget(MenuScenes.Campaign));
        Assert.Equal((MenuScenes.Team, SCREENS.teamCards), SkillMenuController.BackTarget(MenuScenes.Team));
        // A scene without its own case, and null, both end at the main menu.
        Assert.Equal((MenuScenes.Main, SCREENS.menu), SkillMenuController.BackTarget(MenuScenes.Market));
        Assert.Equal((MenuScenes.Main, SCREENS.menu), SkillMenuController.BackTarget(null));
    }
}
