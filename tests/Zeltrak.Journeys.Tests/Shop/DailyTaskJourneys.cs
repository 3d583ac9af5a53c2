/*
 * Follows one daily task through progress, claim, restart and reset, using the texts and buttons
 * on screen. OpenTasks and CloseTasks bracket each look at the panel, so it is built again from
 * the current state every time, and CanClaim and Progress read it while it is open.
 */
namespace Zeltrak.Journeys.Tests.Shop;

/// <summary>The daily tasks of the top bar, played from a squad past mission 6 with the clock moved on.</summary>
public class DailyTaskJourneys
{
    private static Journey OpenTasks(Journey game) => game.Press("TOPBAR_TASKS").UntilText("DAILY TASKS").Wait(1.5f);

    private static Journey CloseTasks(Journey game) => game.Press("Close").Wait(1f);

    private static bool CanClaim(Journey game) =>
        game.Pressables.Any(press => press.StartsWith("CLAIM", StringComparison.Ordinal));

    /// <summary>The progress that the row of a task shows, as the text after its name.</summary>
    private static string Progress(Journey game, string task)
    {
        // The task's name must be on show: the result is simply the text that follows it in the
        // list.
        var texts = game.VisibleTexts.ToList();
        return texts[texts.IndexOf(task) + 1];
    }

    [Fact]
    public void A_completed_task_is_claimed_once_also_across_a_kill_and_the_tasks_reset_after_local_midnight()
    {
        using var game = Profiles.InMainMenu(Journey.Start(Profiles.SquadAfterMission6));
        OpenTasks(game);
        Assert.False(CanClaim(game));
        CloseTasks(game).Do("set DAILY_REWARDS_MISSIONS 3");

        OpenTasks(game);
        Assert.Equal("3/3", Progress(game, "Play 3 missions"));
        game.Press("CLAIM").Wait(3f);
        Assert.Contains("54000", game.VisibleTexts);
        Assert.False(CanClaim(game));
        CloseTasks(game);
        OpenTasks(game);
        Assert.False(CanClaim(game));

        Profiles.InMainMenu(game.KillAndRestart());
        OpenTasks(game);
        Assert.False(CanClaim(game));
        Assert.Contains("54000", game.VisibleTexts);
        CloseTasks(game);

        // After the reset the count is back at 0 while the balance stays at 54000, so the reward
        // already claimed is kept.
        game.Do("clock 43300").Wait(1f);
        OpenTasks(game);
        Assert.Equal("0/3", Progress(game, "Play 3 missions"));
        Assert.Contains("54000", game.VisibleTexts);
    }
}
