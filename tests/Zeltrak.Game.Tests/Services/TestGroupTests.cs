/*
 * Checks how a player's test group is chosen and kept, when live events are written, and what the
 * groups change. StartServices stages one start of the game, and calling it again within a test
 * acts as a later start that finds the stored preferences. The tests of single tunings skip the
 * services: they call ABTestingUtils with a group number and read the outcome from Garrovar,
 * DataChaptersUtils or SavedData.
 */
namespace Zeltrak.Game.Tests.Services;

public sealed class TestGroupTests : PreparedGame
{
    private static string Group => PlatformServices.Preferences.GetString("abtest");

    private static void StartServices(string letter, ServiceMode fetch = ServiceMode.Works)
    {
        // The letter and the fetch mode are set before the controller is added, so its first fetch
        // already meets them.
        PlatformServices.Settings.RemoteConfig.Values["ABTest"] = letter;
        PlatformServices.Settings.RemoteConfig.Mode = fetch;
        new SceneObject("Services").Add(new FireBaseController());
        Frames.Run(5);
    }

    [GameTheory]
    [InlineData("C", true, false)]
    [InlineData("G", true, true)]
    [InlineData("H", false, false)]
    public void The_first_letter_that_arrives_holds_for_good(string letter, bool missions, bool gambling)
    {
        // An empty letter settles nothing, so the next start may still choose; the F of the third
        // start then comes too late.
        StartServices("");
        StartServices(letter);
        StartServices("F");

        Assert.Equal(
            (letter, missions, gambling),
            (Group, Garrovar.isUserWithABTest_MissionsC, Garrovar.isUserWithABTest_Gambling)
        );
    }

    [GameFact]
    public void A_failed_first_fetch_means_group_A()
    {
        // Unlike an empty letter, a failed fetch does settle the group, so the F of the next start
        // is ignored.
        StartServices("F", ServiceMode.Fails);
        StartServices("F");

        Assert.Equal(("A", false), (Group, SavedData.HasData("abtest_MissionsC")));
    }

    [GameFact]
    public void Early_installs_are_left_out()
    {
        // The fetch works and brings a letter, so only the saved build number can keep the group
        // empty.
        SavedData.SaveInt("idbuild", 208);
        StartServices("F");

        Assert.Equal("", Group);
    }

    [GameFact]
    public void Live_events_are_dropped_until_the_service_is_ready()
    {
        Errors.Expect("Could not resolve all Firebase dependencies");
        PlatformServices.Settings.Analytics.Mode = ServiceMode.Fails;
        StartServices("F");
        FirebaseMetrics.TutorialBegin();

        PlatformServices.Settings.Analytics.Mode = ServiceMode.Works;
        StartServices("F");
        FirebaseMetrics.MissionStarted("event", true, "Dead Zone #2");
        FirebaseMetrics.MissionStarted("event", false, null);
        FirebaseMetrics.earn_virtual_currency("Gold", 120);
        FirebaseMetrics.spend_virtual_currency("open_card", "Gold", 7);

        // Exactly three lines must exist. The tutorial event came before the service was ready and
        // is lost, not queued, and the mission started with false and null writes nothing. Earned
        // currency carries its value as text, spent currency as a number.
        Assert.Collection(
            File.ReadAllLines(Scratch.PathOf("events.jsonl")),
            line => Assert.Matches("m_event.*\"DeadZone2\"", line),
            line => Assert.Contains("\"value\":\"120\"", line),
            line => Assert.Contains("\"value\":7", line)
        );
    }

    [GameTheory]
    [InlineData(501, 5, 3, 3)]
    [InlineData(502, 5, 5, 5)]
    [InlineData(500, 6, 6, 3)]
    public void The_ticket_test_only_touches_beginners_with_untouched_caps(int rankPoints, int cap, int tickets, int eventTickets)
    {
        (Garrovar.player_RankPoints, Garrovar.player_MAXtickets) = (rankPoints, cap);

        // With the cap at 5, 501 points give 3 and 3 but 502 points leave 5 and 5. A cap already
        // raised to 6 is kept, yet the event tickets still become 3.
        ABTestingUtils.apply_abtestfortickets(2);

        Assert.Equal((tickets, eventTickets), (Garrovar.player_CurrentMAXtickets, Garrovar.player_CurrentMAXeventtickets));
    }

    [GameTheory]
    [InlineData(0, DataChaptersUtils.UnlockType.NONE, true)]
    [InlineData(1, DataChaptersUtils.UnlockType.NONE, true)]
    [InlineData(2, DataChaptersUtils.UnlockType.GOLD, false)]
    [InlineData(3, DataChaptersUtils.UnlockType.GOLD, true)]
    public void The_abcd_group_sets_how_chapters_unlock_and_may_only_switch_videos_on(
        int group,
        DataChaptersUtils.UnlockType chapters,
        bool videos
    )
    {
        // Starting from group 2 makes GOLD the default, so groups 0 and 1 must really set it back
        // to NONE to pass.
        ABTestingUtils.ApplyABCDTestResult(2);
        // Groups 0 and 2 leave the setting as it was: on for one, off for the other.
        Garrovar.ShowVideos = group is 0 or 3;

        ABTestingUtils.ApplyABCDTestResult(group);

        Assert.Equal((chapters, videos), (DataChaptersUtils.Default, Garrovar.ShowVideos));
        // Applying a group sets only the default and must not count as a chosen unlocking type.
        Assert.False(DataChaptersUtils.HasUnlockingType());
        DataChaptersUtils.UnlockingType = DataChaptersUtils.UnlockType.IAP;
        // Without an argument the stored group is applied again, and this time it replaces the IAP
        // set just above.
        ABTestingUtils.ApplyABCDTestResult();
        Assert.Equal((group, chapters), (SavedData.LoadInt("abcdtest", -1), DataChaptersUtils.UnlockingType));
    }

    [GameFact]
    public void Write_once_tunings_keep_a_stored_value_and_other_groups_write_nothing()
    {
        // Stored ahead of the tuning, this 2 must survive group 2 of the crates test, which still
        // writes the missing ctsm.
        SavedData.SaveInt("mct", 2);
        ABTestingUtils.apply_abtestforDoubleSpeedCrates(1);
        ABTestingUtils.apply_abtestforLowCostGold(0);
        Assert.False(SavedData.HasData("ctsm") || SavedData.HasData("docbg"));

        ABTestingUtils.apply_abtestforDoubleSpeedCrates(2);
        ABTestingUtils.apply_abtestforLowCostGold(2);
        // The repeated call must leave 1 and 15 as they are, not add to them.
        ABTestingUtils.apply_abtestforLowCostGold(2);

        Assert.Equal(
            (2, 1, 1, 15),
            (
                SavedData.LoadInt("mct", 0),
                SavedData.LoadInt("ctsm", 0),
                SavedData.LoadInt("docbg", 0),
                SavedData.LoadInt("drebg", 0)
            )
        );
    }
}
