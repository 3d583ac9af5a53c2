/*
 * Checks where the game meets the platform: local notifications, attribution data, landmark
 * events, achievements, sign-in and the sending of the player's name. The constructor prepares the
 * game and resets its values; each test then sets static state, triggers a hook and reads what
 * arrived in PlatformServices, SavedData or a proxy metrics back end. Sign-in and the sending of
 * the name are coroutines, so their tests run frames before they look at the outcome.
 */
using System.Reflection;

namespace Zeltrak.Game.Tests.Services;

public sealed class PlatformHooksTests
{
    public PlatformHooksTests()
    {
        GameBoot.Prepare(Scratch.Folder);
        Garrovar.resetgamevalues();
    }

    private static List<string> Listen()
    {
        var backEnd = DispatchProxy.Create<VelmoraGameMetrics, MetricsTests.Recorder>();
        Metricas.AddMetricsSystem(backEnd);
        return ((MetricsTests.Recorder)backEnd).Calls;
    }

    /// <summary>
    /// Returns a copy, so the list outlives a later ClearNotifications. The game state that decides
    /// the reminders must be set before the call.
    /// </summary>
    private static List<ScheduledNotification> Schedule()
    {
        NotificationsUtils.Init();
        NotificationsUtils.CreateNotifications();
        return [.. PlatformServices.Notifications.Scheduled];
    }

    [GameFact]
    public void Leaving_the_game_schedules_the_reminders_and_the_energy_and_coming_back_clears_them()
    {
        Garrovar.player_energy = Garrovar.player_MAXenergy - 6;
        var now = WallClock.UtcNow;
        var scheduled = Schedule();

        // The free crate of the timed stack comes first.
        Assert.Equal([10, 60, 61, 62, 70], scheduled.Select(notification => notification.Id).Order());
        // The rows are the hours until notifications 60, 61, 62 and 70, in that order. Rounding
        // absorbs the little time that passes between reading the clock and scheduling.
        Assert.Equal(
            [23, 3, 7, 6],
            scheduled.Where(n => n.Id > 10).OrderBy(n => n.Id).Select(n => (int)Math.Round((n.Due - now).TotalHours))
        );
        Assert.Equal((int)NotificationType.ENERGY, scheduled.Single(n => n.Id == 70).Kind);

        NotificationsUtils.ClearNotifications();
        Assert.Empty(PlatformServices.Notifications.Scheduled);
        // The fallback of -1 tells a stored zero from a key that was never written.
        Assert.Equal(0, SavedData.LoadInt("local_notifications_count", -1));
    }

    [GameFact]
    public void With_notifications_switched_off_nothing_is_scheduled_or_counted()
    {
        var calls = Listen();
        NotificationsUtils.Init();
        // Schedule calls Init again, so the setting also has to survive a second Init.
        NotificationsUtils.SetNotificationsEnabled(false);
        Assert.Empty(Schedule());
        Assert.DoesNotContain(calls, call => call.StartsWith("PostNotificationSent", StringComparison.Ordinal));
    }

    [GameFact]
    public void Five_missing_energy_points_are_no_reason_to_call_the_player_back()
    {
        // Six missing points do schedule notification 70 in the test above, so the limit lies
        // between five and six.
        Garrovar.player_energy = Garrovar.player_MAXenergy - 5;
        Assert.DoesNotContain(Schedule(), notification => notification.Id == 70);
    }

    [GameFact]
    public void The_next_tournament_is_announced_at_its_own_moment_although_its_date_is_in_universal_time()
    {
        SavedData.SaveInt("mission_10_nplayed_OK", 1);
        // Marks the date as universal time. If the scheduler read it as local time, the reminder
        // would be off by the zone's offset, which the tolerance of one second catches wherever
        // that offset is not zero.
        var opens = DateTime.SpecifyKind(WallClock.UtcNow.AddHours(30), DateTimeKind.Utc);
        (Garrovar.CurrentTournamentID, Garrovar.CurrentTournamentDate) = (-1, opens);

        var announced = Schedule().Single(notification => notification.Id == 20);
        Assert.InRange((announced.Due - opens).TotalSeconds, -1, 1);
    }

    [GameTheory]
    [InlineData(true, 15.5)]
    [InlineData(false, 1)]
    public void The_daily_reward_is_recalled_tomorrow_afternoon_once_taken_and_within_the_hour_otherwise(bool taken, double hours)
    {
        // Worked through: 15.5 hours after 23:30 is 15:00 the next day, for a reward already
        // taken; one not taken is recalled an hour later, at 00:30.
        var lateEvening = new DateTime(2026, 3, 2, 23, 30, 0);
        // The offset comes from the game's own zone, so that its local time is 23:30 whichever
        // zone that is.
        WallClock.Simulate(new DateTimeOffset(lateEvening, WallClock.Zone.GetUtcOffset(lateEvening)));
        DailyBonusCollection.SetDailyBonusAvailable(true);
        SavedData.SaveBool(DailyBonusCollection.DB_GRANTED_KEY, taken);
        SavedData.SaveInt("mission_7_obj_0", 1);
        var start = WallClock.UtcNow;

        var reminder = Schedule().Single(notification => notification.Id == 50);
        Assert.Equal(hours, (reminder.Due - start).TotalHours, 0.01);
    }

    [GameFact]
    public void A_notification_that_opened_the_game_reaches_the_metrics_as_its_kind()
    {
        var calls = Listen();
        NotificationsUtils.Init();
        // The search includes inactive objects, so the receiver is found even where its object is
        // switched off.
        Scene.Find<AndroidNotificationsReceiver>(includeInactive: true)!.OpenedByNotification("5");
        Assert.Contains($"PostNotificationOpened({(int)NotificationType.DB})", calls);
    }

    [GameTheory]
    [InlineData("""{"af_status":"Organic","campaign":"spring"}""", true)]
    [InlineData("""{"campaign":"spring"}""", false)]
    [InlineData("""["af_status"]""", false)]
    [InlineData("not json", false)]
    public void Conversion_data_reaches_the_metrics_only_as_an_object_with_a_status(string data, bool reported)
    {
        var calls = Listen();
        // An object without the status, an array that merely holds its name and text that is not
        // JSON must all be ignored without throwing. Accepted data is passed on as the same text,
        // and exactly once.
        new SceneObject("Attribution").Add(new AppsFlyerUtils()).didReceiveConversionData(data);
        Assert.Equal(reported ? 1 : 0, calls.Count(call => call == $"PostAppsFlyerAttributionEvent({data})"));
    }

    [GameFact]
    public void A_wave_landmark_is_named_from_the_mission_and_wave_and_keeps_unset_fields_at_minus_one()
    {
        FTUEData? sent = null;
        var backEnd = DispatchProxy.Create<VelmoraGameMetrics, Catcher>();
        ((Catcher)backEnd).Caught = landmark => sent = landmark;
        Metricas.AddMetricsSystem(backEnd);

        FTUEMetrics.AddMissionWaveEnd(1, 12, 2, 1);
        // The name is built from mission 1 and wave 2, and the fields that a wave does not set
        // stay at -1.
        Assert.Equal(("mission1Wave2End", 12, 1, -1, -1), (sent!.name, sent.step, sent.grenade_hit, sent.skip_video, sent.stars));
        FTUEMetrics.AddMissionCinematicEnd(1, 3, skip: false);
        // By now sent holds the second landmark. A video that was not skipped gives 0, which must
        // stay distinct from the -1 of a field left unset.
        Assert.Equal(0, sent.skip_video);
    }

    [GameTheory]
    [InlineData(ComparisonTypeEnum.LT, false)]
    [InlineData(ComparisonTypeEnum.LE, true)]
    [InlineData(ComparisonTypeEnum.EQ, true)]
    [InlineData(ComparisonTypeEnum.GT, false)]
    [InlineData(ComparisonTypeEnum.GE, true)]
    public void An_achievement_compares_its_counter_with_its_target(ComparisonTypeEnum comparison, bool complete)
    {
        // Counter and target are equal because only then do LT and LE, or GT and GE, give
        // different answers.
        SavedData.SaveInt("kills", 5);
        var achievement = new AchievementData
        {
            VariableToCheck = "kills",
            Quantity = 5,
            Comparison = comparison,
        };
        Assert.Equal(complete, AchievementUtils.CheckCompletion(achievement));
    }

    [GameFact]
    public void Signing_in_waits_for_the_answer_and_a_second_sign_in_is_refused_without_an_answer()
    {
        var manager = AchievementsManager.Instance!;
        var signing = new CoroutineWrapper<bool>(manager.AuthCoroutine(), manager);
        // The result is read only after the coroutine has finished, since the account's answer
        // takes some frames.
        Frames.RunUntil(() => signing.Finished);
        Assert.True(signing.Result);
        Assert.True(AchievementsManager.IsUserAuthed);
        Assert.Equal("Commander", AchievementsManager.UserID);

        // This attempt gets a fixed three frames and no wait for Finished, so the test does not
        // depend on a refused sign-in ever reporting its end.
        var again = new CoroutineWrapper<bool>(manager.AuthCoroutine(), manager);
        Frames.Run(3);
        Assert.False(again.Result);
        Assert.True(AchievementUtils.LoadAchievements().Achs.Count > 0);
    }

    [GameFact]
    public void The_player_name_is_sent_once_and_only_while_signed_in()
    {
        // Serves here only as a component whose Run drives the coroutine.
        var runner = new SceneObject("Runner").Add(new FrameRateManager());
        runner.Run(SocialtoServer.SendSocialInfo());
        Frames.RunFor(1f);
        Assert.False(SavedData.LoadBool(SocialtoServer.UploadedKey, false));

        PlatformServices.Account.SetUp();
        PlatformServices.Account.SignIn(_ => { });
        // The sign-in callback is ignored, so these frames give the account time to answer before
        // the name is sent.
        Frames.RunFor(0.5f);
        runner.Run(SocialtoServer.SendSocialInfo());
        Frames.RunFor(1f);
        Assert.True(SavedData.LoadBool(SocialtoServer.UploadedKey, false));
    }

    /// <summary>
    /// Hands over the landmark object itself where Recorder keeps only text, because the test reads
    /// its fields. Calls to other methods are dropped.
    /// </summary>
    public class Catcher : DispatchProxy
    {
        public Action<FTUEData>? Caught { get; set; }

        protected override object? Invoke(MethodInfo? method, object?[]? arguments)
        {
            if (method!.Name == nameof(VelmoraGameMetrics.PostFTUELandmark))
                Caught?.Invoke((FTUEData)arguments![0]!);
            // Null suits methods that return nothing or a reference; a method with a value type as
            // its result would need a real value.
            return null;
        }
    }
}
