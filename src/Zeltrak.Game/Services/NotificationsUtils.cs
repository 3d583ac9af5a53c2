/*
 * Init attaches the back end and must run before anything can be scheduled or cleared.
 * CreateNotifications then clears the old schedule and runs one step per kind of reminder; each
 * reads saved data and game state to decide whether its reminder applies and when it is due. The
 * steps end in AddScheduledLocalNotification, which reports the metric and hands the reminder to
 * the back end. When the player opens one, the back end's event leads to NotificationOpened and on
 * to Metricas. Due times are on the local clock.
 */
using System.Globalization;

namespace Zeltrak.Game.Services;

/// <summary>
/// Builds the whole schedule of local notifications anew each time the app leaves the foreground, and clears it when the
/// player comes back.
/// </summary>
public static partial class NotificationsUtils
{
    /// <summary>
    /// Each kind has its own block of ids. Tournaments use at most two in one run, 20 and 21, while
    /// events count up from 30 and have 20 ids before the daily bonus at 50.
    /// </summary>
    private const int CrateId = 10;
    private const int TournamentsFirstId = 20;
    private const int EventsFirstId = 30;
    private const int DailyBonusId = 50;
    private const int EnergyId = 70;
    private const int ChapterId = 80;
    private const int LeastMissingEnergy = 5;
    private const int DailyBonusHour = 15;

    /// <summary>
    /// Hours count from the moment the schedule is built: built at 20:00, id 61 is due at 23:00, id
    /// 62 at 03:00 and id 60 at 19:00 the next day.
    /// </summary>
    private static readonly (int Id, string Key, int Hours)[] Reminders =
    [
        (60, "GENERIC_NOTIFICATION_0", 23),
        (61, "GENERIC_NOTIFICATION_1", 3),
        (62, "GENERIC_NOTIFICATION_2", 7),
    ];

    private static NotificationsImpl? nImpl;
    private static bool init;

    /// <summary>The back end in use; none before <see cref="Init"/>.</summary>
    public static NotificationsImpl? NImpl => nImpl;

    public static void Init()
    {
        // A second call must not go on, or openings would be handled through two back ends. The
        // flag is set last, so a call that throws can be repeated.
        if (init)
            return;
        nImpl = new AndroidNotificationsImpl();
        nImpl.Init();
        nImpl.OnNotificationOpened += NotificationOpened;
        init = true;
    }

    /// <summary>
    /// Before Init the saved choice answers, and a player who has none saved counts as enabled.
    /// </summary>
    public static bool IsNotificationsEnabled() => nImpl?.Enabled ?? SavedData.LoadBool(NotificationKeys.Allowed, true);

    public static void EnabledNotifications(bool enabled) => SetNotificationsEnabled(enabled);

    public static void SetNotificationsEnabled(bool enabled) => nImpl?.EnableNotifications(enabled);

    public static void AddScheduledLocalNotification(
        int id,
        NotificationType t,
        string text,
        DateTime scheduledTime,
        bool hasAction,
        string actionText,
        int badgeNumber
    )
    {
        // Counts schedulings, not deliveries: each rebuild of the schedule reports its reminders
        // again. A metrics back end that fails here cannot stop the scheduling below, as Metricas
        // catches it.
        Metricas.AddNotificationSent((int)t);
        nImpl?.AddScheduledLocalNotification(id, t, text, scheduledTime, hasAction, actionText, badgeNumber);
    }

    public static void ClearNotifications()
    {
        Log.Info("Clearing notifications");
        if (nImpl is null)
            return;
        nImpl.ClearLocalNotifications();
        nImpl.ClearRemoteNotifications();
    }

    public static void CreateNotifications()
    {
        // Comes before the test of Enabled, so that switching notifications off also removes those
        // already scheduled.
        ClearNotifications();
        Log.Info("Creating notifications");
        if (nImpl is not { Enabled: true })
            return;
        create_upgrade_notifications();
        create_crates_notifications(CrateId);
        create_tournaments_notifications(TournamentsFirstId);
        create_events_notifications(EventsFirstId);
        create_dailybonus_notification();
        foreach (var (id, key, hours) in Reminders)
            Add(id, NotificationType.GENERIC, LoadLanguage.gettext(key), WallClock.Now.AddHours(hours));
        // One hour is allowed per missing point, and the limit itself does not count: 5 missing
        // gives no reminder, 6 gives one in 6 hours.
        var missing = Garrovar.player_MAXenergy - Garrovar.player_energy;
        if (missing > LeastMissingEnergy)
            Add(EnergyId, NotificationType.ENERGY, LoadLanguage.gettext("ENERGY_NOTIFICATION"), WallClock.Now.AddHours(missing));
        create_chapter_notification();
    }

    public static void NotificationOpened(NotificationType type) => Metricas.AddNotificationOpened((int)type);

    public static int create_crates_notifications(int id)
    {
        // The time is in seconds; below 1 there is no crate to wait for, and the id comes back
        // unused.
        var duration = CratesStack.CurrentCrateTime();
        if (duration < 1)
            return id;
        var ready = CratesStack.CurrentCrateStartDate().AddSeconds(duration);
        Add(id, NotificationType.CRATE, LoadLanguage.gettext("New free crate! Claim it!"), ready);
        return id + 1;
    }

    public static int create_tournaments_notifications(int id)
    {
        // Players without a recorded play of mission 10 get no tournament reminders.
        if (SavedData.LoadInt("mission_10_nplayed_OK", 0) < 1)
            return id;
        var record = PlayerDataHelper.LoadTournamentData();
        var now = WallClock.Now;
        // The tournament's date is UTC, and the schedule is in local time.
        var date = Garrovar.CurrentTournamentDate;
        // DateTime.MinValue stands for an unknown date. The reminders set 12 hours earlier need a
        // known one, since going back from MinValue would throw.
        var known = date > DateTime.MinValue;
        // Marked as UTC first because ToLocalTime leaves a date marked as local unchanged. At
        // UTC+2, 18:00 becomes 20:00, and the 12-hour reminder falls at 08:00.
        var local = known ? DateTime.SpecifyKind(date, DateTimeKind.Utc).ToLocalTime() : date;
        if (PlayerDataHelper.HasTournamentPendingRewards())
            id = AddLogged(id, "Tournament notification: ", "SKIRMISH_FINISHED_NOTIF", now.AddHours(1));
        // A saved record gets the "almost finished" text only if it belongs to the current
        // tournament; a record of another one adds nothing here. Without a record, a current
        // tournament gets the "take part" text.
        if (record.TournamentID >= 0)
        {
            if (Garrovar.CurrentTournamentID == record.TournamentID && known)
                id = AddLogged(
                    id,
                    "Tournament incitation to play more notification: ",
                    "SKIRMISH_ALMOST_FINISHED",
                    local.AddHours(-12)
                );
        }
        else if (Garrovar.CurrentTournamentID >= 0 && known)
            id = AddLogged(id, "Tournament incitation to play notification: ", "SKIRMISH_TAKE_PART", local.AddHours(-12));
        if (Garrovar.CurrentTournamentID < 0)
            id = AddLogged(id, "Tournament next open tournament: ", "NEW_SKIRMISH", local);
        return id;
    }

    public static int create_events_notifications(int id)
    {
        var now = WallClock.Now;
        var installed = FromLocalSeconds(SavedData.LoadInt("install_date", 0));
        if (EventLocalNotificationUtils.CurrentOpened is { } open)
        {
            // Opening times are counted in seconds from the install date, so they differ from
            // player to player.
            var opened = installed.AddSeconds(OpenOffset(open));
            // Starts at 1 because the first chapter comes with the opening itself. With 3 chapters
            // of 86400 seconds, reminders fall 24 and 48 hours after it.
            for (var day = 1; day < open.list_chapters.Count; day++)
            {
                var time = opened.AddSeconds((double)day * open.duracionChapter);
                // Chapters already open are skipped before id++ runs, so the ids stay without
                // gaps.
                if (time <= now)
                    continue;
                Log.Info($"Event open notification, day: {day} {LongText(time)}");
                var text = string.Format(
                    CultureInfo.InvariantCulture,
                    "{0}: {1}",
                    open.Title,
                    LoadLanguage.gettext("NEW_EVENT_DAY_AVAILABLE")
                );
                Add(id++, NotificationType.EVENT, text, time);
            }
        }
        foreach (var coming in EventLocalNotificationUtils.Pending)
        {
            var time = installed.AddSeconds(OpenOffset(coming));
            if (time <= now)
                continue;
            Log.Info($"Event pending notification, name: {coming.Title} {LongText(time)}");
            var text = string.Format(
                CultureInfo.InvariantCulture,
                "{0}: {1}",
                LoadLanguage.gettext("NEW_EVENT_AVAILABLE"),
                coming.Title
            );
            Add(id++, NotificationType.EVENT, text, time);
        }
        return id;
    }

    public static void create_chapter_notification()
    {
        var pending = CanvasUIMissions.PendingChapter;
        // A negative chapter means that none is pending, and one that has unlocked needs no
        // reminder.
        if (pending.Ch < 0 || pending.UnlockTime <= WallClock.Now)
            return;
        // The translation itself is the format here, so it must be a valid one, with {0} where the
        // chapter number goes.
        var text = string.Format(CultureInfo.InvariantCulture, LoadLanguage.gettext("PLAY CHAPTER NOW"), pending.Ch);
        Add(ChapterId, NotificationType.CHAPTER, text, pending.UnlockTime);
    }

    /// <summary>A stamp in whole seconds since 1970 on the local clock, as a local date-time.</summary>
    public static DateTime FromLocalSeconds(long seconds) =>
        new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Local).AddSeconds(seconds);

    private static void create_upgrade_notifications()
    {
        foreach (var entry in LoadCartas.allyourcards)
        {
            var card = entry.datacard;
            // The id appears twice in the key: card 105 gives skill_upgradetime_105_105. A missing
            // key means no upgrade to announce.
            var key = string.Format(CultureInfo.InvariantCulture, "skill_upgradetime_{0}_{0}", card.id);
            // The level is used as an index below, so a card at the end of its list is left out
            // before it could go out of range.
            if (!SavedData.HasData(key) || entry.level >= card.nivelesMejora.Count)
                continue;
            var level = card.nivelesMejora[entry.level];
            // A player in both tests gets the MissionsC time, as it is asked first.
            var duration =
                Garrovar.isUserWithABTest_MissionsC ? level.TiempoMejora_C
                : Garrovar.isUserWithABTest_BigBalance01 ? level.TiempoMejora_B
                : level.TiempoMejora;
            // The saved start is widened to long before the sum, which could otherwise pass the
            // int limit of 2147483647.
            var time = FromLocalSeconds((long)SavedData.LoadInt(key, 0) + duration);
            Log.Info(
                string.Format(CultureInfo.InvariantCulture, "{0}: {1} {2}", key, time.ToLongTimeString(), time.ToLongDateString())
            );
            Add(card.id, NotificationType.SKILL, LoadLanguage.gettext("Upgrade completed! Check your new combat level"), time);
        }
    }

    private static void create_dailybonus_notification()
    {
        if (!DailyBonusCollection.IsUserWithDailyBonus() || SavedData.LoadInt("mission_7_obj_0", 0) <= 0)
            return;
        var now = WallClock.Now;
        DateTime time;
        if (DailyBonusCollection.IsDailyBonusPrizeGranted())
        {
            // With today's prize taken, the reminder is for 15:00 tomorrow, whatever the hour now;
            // otherwise it comes in one hour, so 22:10 gives 23:10.
            time = now.Date.AddDays(1).AddHours(DailyBonusHour);
            Log.Info("DB notification 1: " + LongText(time));
        }
        else
        {
            time = now.AddHours(1);
            Log.Info("DB notification 2: " + LongText(time));
        }
        Add(DailyBonusId, NotificationType.DB, LoadLanguage.gettext("DB_NOTIFICATION"), time);
    }

    private static int OpenOffset(DataEvent e) =>
        Garrovar.isUserWithABTest_BigBalance02 ? e.SecondsToOpenFromInstall_TestABBigBalance_2 : e.SecondsToOpenFromInstall;

    /// <summary>
    /// Returns the next free id, so the caller moves on only when a reminder was really added.
    /// </summary>
    private static int AddLogged(int id, string label, string key, DateTime time)
    {
        Log.Info(label + LongText(time));
        Add(id, NotificationType.SKIRMISH, LoadLanguage.gettext(key), time);
        return id + 1;
    }

    /// <summary>
    /// These reminders carry no action button, hence the false and the empty text, and each asks
    /// for a badge number of 1.
    /// </summary>
    private static void Add(int id, NotificationType type, string text, DateTime time) =>
        AddScheduledLocalNotification(id, type, text, time, false, "", 1);

    private static string LongText(DateTime time) => time.ToLongTimeString() + " " + time.ToLongDateString();
}
