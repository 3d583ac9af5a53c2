/*
 * Exercises the account, remote values, analytics, attribution and notifications, each through its
 * service on PlatformServices. A test sets a service's mode in Settings, makes the request and
 * takes the answer from a later frame, mostly through AnswerTo. Restart begins a new run on the
 * same data folder, which is how the tests see what was stored. The analytics and attribution
 * tests read the event file itself, because both services write to it.
 */
using System.Text.Json;

namespace Zeltrak.Platform.Tests;

public sealed class SmallServiceTests : PlatformTest
{
    private static IAccount Account => PlatformServices.Account;
    private static INotifications Notifications => PlatformServices.Notifications;

    [GameTheory]
    [InlineData(ServiceMode.Works, true, 0f)]
    [InlineData(ServiceMode.Fails, false, 0f)]
    [InlineData(ServiceMode.Slow, true, 8f)]
    [InlineData(ServiceMode.Silent, null, 60f)]
    public void The_mode_decides_how_and_when_sign_in_answers(ServiceMode mode, bool? expected, float seconds)
    {
        Settings.Account.Mode = mode;
        bool? answer = null;
        Account.SetUp();
        Account.SignIn(signedIn => answer = signedIn);
        Assert.Null(answer);

        // RunUntil gives the seconds that passed. A silent service gives no answer, so the second
        // condition ends that wait at 60, just inside the limit of 61.
        Assert.Equal(seconds, Frames.RunUntil(() => answer is not null || Time.RealNow >= 60f, limit: 61f), 0.1f);
        Assert.Equal(expected, answer);
        Assert.Equal(expected is true ? "Commander" : "", Account.UserName);
    }

    [GameFact]
    public void Achievements_need_a_signed_in_player_and_never_go_back()
    {
        Assert.False(AnswerTo<bool>(done => Account.ReportProgress("early", 100, done)));
        SignIn();
        Account.ReportProgress("veteran", 100);
        // The lower report is accepted and answers true, yet the value read after the restart is
        // still 100.
        Assert.True(AnswerTo<bool>(done => Account.ReportProgress("veteran", 0, done)));

        Restart();
        SignIn();

        Assert.Equal([new("veteran", 100)], AnswerTo<IReadOnlyList<AchievementProgress>>(Account.LoadAchievements));
    }

    [GameFact]
    public void Remote_values_count_once_they_are_fetched_and_activated()
    {
        var remote = PlatformServices.RemoteConfig;
        Settings.RemoteConfig.Mode = ServiceMode.Fails;
        Assert.Equal(FetchStatus.Failed, AnswerTo<FetchInfo>(remote.Fetch).Status);
        // After a failed fetch there is nothing to activate, and the call must do no harm.
        remote.Activate();

        Settings.RemoteConfig.Mode = ServiceMode.Works;
        Assert.Equal(FetchStatus.Succeeded, AnswerTo<FetchInfo>(remote.Fetch).Status);
        // A fetched value stays hidden until Activate, so values do not change under a running
        // game.
        Assert.Null(remote.GetString("ABTest"));
        remote.Activate();
        Assert.Equal("F", remote.GetString("ABTest"));
    }

    [GameFact]
    public void Events_are_JSON_lines_that_keep_their_parameters_kinds_and_order()
    {
        var analytics = PlatformServices.Analytics;
        // Collection is still off, so this event is dropped and the file begins with "spend".
        analytics.LogEvent("too_early");
        analytics.CollectionEnabled = true;
        analytics.SetUserProperty("idbuild", "234");
        analytics.LogEvent("spend", ("value", 120), ("text", "1\n20"), ("accuracy", 0.5));
        PlatformServices.Attribution.LogEvent("revenue", ("price", "0.99"));

        var lines = File.ReadAllLines(DataPath("events.jsonl")).Select(line => JsonDocument.Parse(line).RootElement).ToList();

        Assert.Equal(["spend", "revenue"], lines.Select(line => line.GetProperty("event").GetString()));
        // The raw text shows that numbers stay numbers and that the line break is written as an
        // escape, which keeps each event on one line.
        Assert.Equal("""{"value":120,"text":"1\n20","accuracy":0.5}""", lines[0].GetProperty("parameters").GetRawText());
        Assert.Equal("234", lines[0].GetProperty("user").GetProperty("idbuild").GetString());
    }

    [GameFact]
    public void The_event_files_stay_bounded_and_a_failing_disk_only_loses_events()
    {
        var analytics = PlatformServices.Analytics;
        analytics.CollectionEnabled = true;
        // This makes about 3,000,000 characters, far above the upper bound of 1 MiB, so older
        // events have to go. The lower bound makes sure that a good part of the recent ones stays.
        for (var i = 0; i < 300; i++)
            analytics.LogEvent($"event{i}", ("filler", new string('x', 10_000)));
        using (new FaultyFiles(_ => true))
            analytics.LogEvent("lost");

        var folder = new DirectoryInfo(PlatformServices.DataFolder.Root);
        Assert.InRange(folder.GetFiles("events*").Sum(file => file.Length), 500_000, 1024 * 1024);
        Assert.Contains("event299", File.ReadLines(DataPath("events.jsonl")).Last());

        analytics.ResetData();
        Assert.Empty(folder.GetFiles("events*"));
    }

    [GameTheory]
    [InlineData(ServiceMode.Works, ServiceAvailability.Available, "af_status")]
    [InlineData(ServiceMode.Fails, ServiceAvailability.Unavailable, "failed")]
    public void Analytics_and_attribution_report_how_they_started(
        ServiceMode mode,
        ServiceAvailability availability,
        string conversion
    )
    {
        Settings.Analytics.Mode = Settings.Attribution.Mode = mode;

        Assert.Equal(availability, AnswerTo<ServiceAvailability>(PlatformServices.Analytics.CheckAvailability));
        Assert.Contains(
            conversion,
            AnswerTo<string>(done =>
            {
                // The handlers are added before Start, so that the answer cannot be missed. Either
                // one ends the wait, and the text tells which it was.
                PlatformServices.Attribution.ConversionDataReceived += done;
                PlatformServices.Attribution.ConversionDataFailed += _ => done("failed");
                PlatformServices.Attribution.Start("key");
            })
        );

        PlatformServices.Analytics.CollectionEnabled = true;
        PlatformServices.Analytics.LogEvent("login");
        PlatformServices.Attribution.LogEvent("af_revenue");
        // With the services failed, nothing is written even though collection is on.
        Assert.Equal(mode == ServiceMode.Works, File.Exists(DataPath("events.jsonl")));
    }

    [GameFact]
    public void The_schedule_outlives_the_run_and_the_latest_due_notification_counts_as_opened()
    {
        // Id 1 is scheduled twice, and the second time, 1 hour, replaces the 9. After the shift of
        // 3 hours, ids 1 and 2 are due, while 3 and 4 still wait for hours 5 and 6.
        foreach (var (id, hours) in new[] { (1, 9), (1, 1), (2, 2), (3, 5), (4, 6) })
            Notifications.Schedule(id, kind: id * 10, TimeSpan.FromHours(hours), "Zeltrak", "Come back");
        Settings.Notifications.Mode = ServiceMode.Fails;
        Notifications.Schedule(5, 50, TimeSpan.Zero, "Zeltrak", "Refused");
        WallClock.Shift(TimeSpan.FromHours(3));
        Restart();

        Notifications.Cancel(2);
        Notifications.Cancel(4);
        // Cancelling takes away 4, which was still waiting, but not 2, which was already due.
        Assert.Equal([1, 2, 3], Notifications.Scheduled.Select(notification => notification.Id));
        var opened = AnswerTo<int>(done =>
        {
            Notifications.Opened += done;
            Notifications.Clear();
        });

        // Of the due ones, 2 came last, at hour 2 against hour 1, and its kind is 2 * 10 = 20.
        Assert.Equal(20, opened);
        Restart();
        Assert.Empty(Notifications.Scheduled);
    }
}
