/*
 * Checks that achievement rules unlock only once the saved statistics or mission results meet
 * their condition. The constructor prepares the game in the scratch folder and resets its values,
 * as xUnit builds a new instance for each test; a test then writes static state, calls Unlock and
 * reads the record back through AchievementUtils.
 */
namespace Zeltrak.Game.Tests.Services;

public sealed class AchievementRuleTests
{
    public AchievementRuleTests()
    {
        GameBoot.Prepare(Scratch.Folder);
        Garrovar.resetgamevalues();
    }

    [GameFact]
    public void A_kill_achievement_is_earned_at_its_count_and_recorded_once()
    {
        var achievement = new AchievementData { ID_Android = "kills_100" };
        var rule = new KillAchievement { Kills = 100, Achievement = achievement };

        // One kill short of the target, Unlock must record nothing, so the rule can be tried
        // before it is met.
        Statistics.Enemies_Died = 99;
        rule.Unlock();
        Assert.False(rule.IsUnlocked());
        Assert.False(AchievementUtils.IsUnlocked(achievement));

        Statistics.Enemies_Died = 100;
        rule.Unlock();
        Assert.True(rule.IsUnlocked());
        Assert.True(AchievementUtils.IsUnlocked(achievement));
    }

    [GameFact]
    public void A_chapter_achievement_is_earned_by_winning_the_chapters_last_mission()
    {
        var achievement = new AchievementData { ID_Android = "chapter_1" };
        var rule = new UnlockChapterAchievement { Chapter = 1, Achievement = achievement };
        var missions = MLoadMission.GetListMissionsFromChapterString(1);

        // With only the last mission but one won, a rule content with just any mission of the
        // chapter would fail here.
        SavedData.SaveInt(missions[^2] + "_obj_0", 1);
        rule.Unlock();
        Assert.False(AchievementUtils.IsUnlocked(achievement));

        SavedData.SaveInt(missions[^1] + "_obj_0", 1);
        rule.Unlock();
        Assert.True(AchievementUtils.IsUnlocked(achievement));
        // Nothing was saved for chapter 99, and the rule must answer false without throwing.
        Assert.False(new UnlockChapterAchievement { Chapter = 99 }.IsUnlocked());
    }
}
