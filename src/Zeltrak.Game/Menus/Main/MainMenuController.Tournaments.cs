/*
 * Drives the hub's tournament entry: its countdown, reward tier or rival place, and news notice.
 * OnStart runs updateTournaments, which reads internet time, builds the windows in times and sets
 * the date to count to. From then on OnFrame moves last_requested_time forward, and when that date
 * passes, updateCurrentTournamentTime chooses again from the same windows. tournamentActived gates
 * the clock, and tournamentAvailable tells whether currentTournamentEndDate is an end or a start,
 * so the two must be read together. The choice is also published through Garrovar.
 */
namespace Zeltrak.Game.Menus.Main;

public sealed partial class MainMenuController
{
    private const float TournamentCheckDelay = 0.3f;
    /// <summary>
    /// Compared with whole days, the fraction dropped: a start 2 days 23 hours away passes, one 3
    /// days away has the dates rebuilt.
    /// </summary>
    private const int MostDaysToNextStart = 2;
    private const string TournamentScene = MenuScenes.Tournament;

    /// <summary>The tournament list.</summary>
    public DataTournaments? alltournaments;

    /// <summary>Each tournament with its window, as worked out when the hub opened.</summary>
    public List<TournamentUtils.DataTournamentSearch> times = [];

    /// <summary>The tournament clock: internet time, advanced by the frames since.</summary>
    public DateTime last_requested_time;

    /// <summary>The internet answered; nothing of the tournaments is shown without it.</summary>
    public bool tournamentActived;

    /// <summary>A tournament is running.</summary>
    public bool tournamentAvailable;

    /// <summary>The end of the running tournament, or the start of the next.</summary>
    public DateTime currentTournamentEndDate;

    /// <summary>
    /// Position in alltournaments.list_tournaments, not a tournament id. After a changeover with
    /// nothing running it points at the coming tournament; -1 means none.
    /// </summary>
    public int currentTournamentIdx = -1;

    public Label? tournament_time_text;
    public SceneObject? TournamentNotification;
    public CarruselNews? NewsPanel;

    /// <summary>The hub's own entry in the news list; -1 for none.</summary>
    public int newsIdx = -1;

    /// <summary>
    /// The reward tier's object and the rival place's object share the entry: ShowRivalPosition
    /// shows the second and hides this one.
    /// </summary>
    public SceneObject? SkirmishZozaziRovivuObj;
    public Label? SkirmishZozaziRovivuText;
    public SceneObject? rivalRankObj;
    public Label? rivalrankPosition;

    /// <summary>
    /// Relabels the time as UTC without shifting it, so the clock's digits are taken as they stand.
    /// Windows are compared as these file-time numbers; ToFileTimeUtc throws for a date before
    /// 1601.
    /// </summary>
    private static long FileTime(DateTime time) => DateTime.SpecifyKind(time, DateTimeKind.Utc).ToFileTimeUtc();

    /// <summary>
    /// FromFileTimeUtc throws on a negative number, so one is raised to 0, which reads as the start
    /// of 1601.
    /// </summary>
    private static DateTime FromFileTime(long time) => DateTime.FromFileTimeUtc(Math.Max(0, time));

    /// <summary>
    /// Both ends count as inside the window. Coming needs a start strictly after now, so a
    /// tournament is never in both lists.
    /// </summary>
    private List<TournamentUtils.DataTournamentSearch> Current(long now) =>
        times.FindAll(search => search.start <= now && now <= search.end);

    private List<TournamentUtils.DataTournamentSearch> Coming(long now) => times.FindAll(search => now < search.start);

    /// <summary>
    /// Sorts the list it is given and returns that same list. Callers pass fresh FindAll results,
    /// so times keeps its order.
    /// </summary>
    private static List<TournamentUtils.DataTournamentSearch> Sorted(List<TournamentUtils.DataTournamentSearch> searches)
    {
        searches.Sort(TournamentUtils.SortAvailableDataTournamentSearch);
        return searches;
    }

    /// <summary>Reads internet time and works out the running or next tournament.</summary>
    public IEnumerator updateTournaments()
    {
        if (tournament_time_text.IsAlive)
            tournament_time_text!.Text = "";
        // Stops the frame clock while the check is under way, so no countdown is written over the
        // blank label from an old time.
        tournamentActived = false;
        yield return Wait.Seconds(TournamentCheckDelay);
        var reply = (Error: (string?)"", Date: WallClock.UtcNow);
        yield return CheckInternet(answer => reply = answer);
        tournamentActived = string.IsNullOrEmpty(reply.Error);
        last_requested_time = reply.Date;
        if (!tournamentActived && tournament_time_text.IsAlive)
            tournament_time_text!.Text = LoadLanguage.gettext("REQUIRES INTERNET CONNECTION");
        alltournaments ??= AssetStore.Find<DataTournaments>(DataTournaments.AssetPath);
        if (alltournaments is not { } list || !tournamentActived)
            yield break;
        var clock = last_requested_time;
        var now = FileTime(clock);
        // The first pass keeps the dates already there; they are cleared only if the result fails
        // one of the two checks below.
        Regenerate(list, clock, clear: false);
        var current = Current(now);
        // Nothing running and the soonest start too far off is taken as a sign of bad stored
        // dates. With nothing coming at all the pattern does not match and no reset is made.
        if (
            current.Count == 0
            && Sorted(Coming(now)) is [var next, ..]
            && (FromFileTime(next.start) - clock).Days > MostDaysToNextStart
        )
        {
            Log.Warning("There is a problem with the time. RESET TIME TOURNAMENTS");
            Regenerate(list, clock, clear: true);
            current = Current(now);
        }
        // Only one tournament may run at a time. Should the rebuilt dates still overlap, the first
        // in sort order is used below.
        if (current.Count > 1)
        {
            Log.Warning("There is a problem with the number of tournaments. RESET TIME TOURNAMENTS");
            Regenerate(list, clock, clear: true);
            current = Current(now);
        }
        if (current.Count == 0)
        {
            tournamentAvailable = false;
            Garrovar.CurrentTournamentID = -1;
            // With nothing running or coming, the list's first tournament stands in, as in the recompute.
            var first = Sorted(Coming(now)) is [var coming, ..] ? coming.tournament : list.list_tournaments.FirstOrDefault();
            if (first is not null)
                SetTournamentDate(FromFileTime(TournamentUtils.LoadUTCStartDate(first, clock)));
            yield break;
        }
        tournamentAvailable = true;
        var running = Sorted(current)[0].tournament;
        Garrovar.CurrentTournamentID = running.id;
        currentTournamentIdx = list.list_tournaments.FindIndex(tournament => tournament.id == running.id);
        // LoadUTCEndDate gives a file time, so it is turned back into a date before it becomes the
        // countdown's target.
        SetTournamentDate(FromFileTime(TournamentUtils.LoadUTCEndDate(running, clock)));
        ShowRewardTier(running);
        // Has to follow ShowRewardTier, which shows the tier's object: for players in the
        // rival-rank test this call hides it again.
        ShowRivalPosition(running, clock);
    }

    /// <summary>
    /// Rebuilds times for one clock reading. Clearing must come before generating, and generating
    /// before the windows are read, or times would hold the old dates.
    /// </summary>
    private void Regenerate(DataTournaments list, DateTime clock, bool clear)
    {
        if (clear)
            TournamentUtils.ClearDates(list.list_tournaments);
        TournamentUtils.GenerateNextDates(list.list_tournaments, clock);
        times =
        [
            .. list.list_tournaments.Select(tournament => new TournamentUtils.DataTournamentSearch(
                tournament,
                TournamentUtils.LoadUTCStartDate(tournament, clock),
                TournamentUtils.LoadUTCEndDate(tournament, clock)
            )),
        ];
    }

    /// <summary>
    /// Sets the countdown's target and its shared copy in Garrovar together, so the two agree. Only
    /// the kind is changed to UTC, not the hour.
    /// </summary>
    private void SetTournamentDate(DateTime date)
    {
        currentTournamentEndDate = DateTime.SpecifyKind(date, DateTimeKind.Utc);
        Garrovar.CurrentTournamentDate = currentTournamentEndDate;
    }

    private void ShowRewardTier(DataTournament running)
    {
        var points = SavedData.LoadInt("TournamentPoints", 0);
        // The saved points count only for the tournament last played, so they earn no tier on
        // display while a different one runs.
        if (points <= 0 || Garrovar.CurrentTournamentID != PlayerDataHelper.LastTournamentPlayed())
            return;
        // Takes the last tier whose score is reached, which is the highest only if the rewards are
        // listed by rising score. With scores 10, 50 and 100, 60 points give the tier at 50.
        if (running.Rewards.Rewards.LastOrDefault(reward => reward.score <= points) is not { } tier)
            return;
        shownTier = tier.name;
        if (SkirmishZozaziRovivuText.IsAlive)
            SkirmishZozaziRovivuText!.Text = LoadLanguage.gettext(tier.name);
        SetShown(SkirmishZozaziRovivuObj, true);
    }

    /// <summary>The key of the reward tier's name that the entry shows, and the place in the rival league; none until shown.</summary>
    private string? shownTier;
    /// <summary>
    /// Null is a real state, shown as a dash: the player has no points, or the tournament last
    /// played is not in the list.
    /// </summary>
    private int? shownRivalPlace;

    /// <summary>The key of the text in the hub's own news entry.</summary>
    private string newsKey = "";

    private static string RivalPlaceText(int? place) =>
        place is { } shown ? $"{shown}<size=50>{LoadLanguage.gettext(RivalRankUtils.GetOrdinal(shown))}</size>" : "-";

    /// <summary>The tournament entry's texts that were written once, in the current language; its countdown follows each frame.</summary>
    private void ShowTournamentInLanguage()
    {
        // An empty label means the check has not answered yet, so it stays empty; offline, text in
        // it can only be the connection message, which is translated again.
        if (!tournamentActived && tournament_time_text.IsAlive && tournament_time_text!.Text.Length > 0)
            tournament_time_text.Text = LoadLanguage.gettext("REQUIRES INTERNET CONNECTION");
        if (shownTier is not null && SkirmishZozaziRovivuText.IsAlive)
            SkirmishZozaziRovivuText!.Text = LoadLanguage.gettext(shownTier);
        if (IsShown(rivalRankObj) && rivalrankPosition.IsAlive)
            rivalrankPosition!.Text = RivalPlaceText(shownRivalPlace);
        // SetNewsEntry adds an entry when there is none, so without the index test a change of
        // language could create a notice.
        if (newsIdx >= 0 && newsKey.Length > 0)
            SetNewsEntry(newsKey);
    }

    private void ShowRivalPosition(DataTournament running, DateTime clock)
    {
        if (!Garrovar.isUserWithABTest_NewSkirmishRivalRank)
            return;
        shownRivalPlace = null;
        if (SavedData.LoadInt("TournamentPoints", 0) > 0)
        {
            var last = PlayerDataHelper.LastTournamentPlayed();
            // The place belongs to the tournament last played, which need not be the running one;
            // it is then looked up by id.
            var tournament =
                running.id == last ? running : alltournaments?.list_tournaments.Find(candidate => candidate.id == last);
            if (tournament is not null)
                shownRivalPlace = RivalPlace(tournament, clock);
        }
        if (rivalrankPosition.IsAlive)
            rivalrankPosition!.Text = RivalPlaceText(shownRivalPlace);
        SetShown(rivalRankObj, true);
        SetShown(SkirmishZozaziRovivuObj, false);
    }

    /// <summary>The player's place in the rival league, from 1, after the league has been brought up to the clock.</summary>
    private static int? RivalPlace(DataTournament tournament, DateTime clock)
    {
        RivalRankUtils.UpdateRankData(tournament, clock, false);
        // YourRanking counts from 0, so a ranking of 0 is shown as place 1.
        return RivalRankUtils.YourRanking + 1;
    }

    /// <summary>Runs the tournament clock on by the frame's duration.</summary>
    private void AdvanceTournamentClock()
    {
        // The clock stands at MinValue until a check has set it, and adding time at MaxValue would
        // overflow.
        if (!tournamentActived || last_requested_time <= DateTime.MinValue || last_requested_time >= DateTime.MaxValue)
            return;
        last_requested_time = last_requested_time.AddSeconds(Time.UnscaledDelta);
        updateTournamentCountdown(last_requested_time);
    }

    /// <summary>Counts down to the end of the running tournament or the start of the next, and changes over when it passes.</summary>
    public void updateTournamentCountdown(DateTime now)
    {
        var points = SavedData.LoadInt("TournamentPoints", 0);
        var pending = PlayerDataHelper.HasTournamentPendingRewards();
        // The target moment itself still counts as before the change, matching the closed end in
        // Current: one tick later the ended tournament is out of its window and the changeover can
        // choose another.
        if (now <= currentTournamentEndDate)
        {
            if (tournamentAvailable && !tournament_time_text.IsAlive)
                return;
            if (pending)
            {
                // Waiting rewards replace the countdown; with no points the label is left blank.
                SetTimeText(points >= 1 ? LoadLanguage.gettext("GET REWARDS") : "");
                if (Garrovar.isUserWithABTest_NewSkirmishRivalRank)
                    SetShown(rivalRankObj, false);
            }
            else
            {
                var key = tournamentAvailable ? "CLOSE IN" : "OPEN IN";
                SetTimeText(LoadLanguage.gettext(key) + " " + ConvertTime.TimeSpanToString(currentTournamentEndDate - now));
                if (!tournamentAvailable && Garrovar.isUserWithABTest_NewSkirmishRivalRank)
                    SetShown(rivalRankObj, false);
            }
            return;
        }
        if (
            tournamentAvailable
            && PlayerDataHelper.HasPlayerTookPlaceInTournament()
            && !pending
            && !IsTournamentAt(currentTournamentIdx, PlayerDataHelper.LastTournamentPlayed())
        )
            PlayerDataHelper.SetPendingRewards(true);
        // The test above needs tournamentAvailable and the index of the tournament that just
        // ended. This call replaces both, so it must come after.
        currentTournamentIdx = updateCurrentTournamentTime(now);
        Checknotifications();
    }

    /// <summary>
    /// An index of -1 or past the end, or a missing list, answers false rather than throwing.
    /// </summary>
    private bool IsTournamentAt(int index, int id) =>
        alltournaments is { } list && index >= 0 && index < list.list_tournaments.Count && list.list_tournaments[index].id == id;

    private void SetTimeText(string text)
    {
        if (tournament_time_text.IsAlive)
            tournament_time_text!.Text = text;
    }

    /// <summary>Works out the running or next tournament again from the windows of the hub's opening.</summary>
    public int updateCurrentTournamentTime(DateTime now)
    {
        // Returns the chosen tournament's index, or -1 when there is no list or it is empty; in
        // those cases the countdown's date stays as it was.
        if (alltournaments is not { } list)
            return -1;
        var at = FileTime(now);
        var current = Current(at);
        DataTournament? chosen;
        DateTime date;
        if (current.Count == 0)
        {
            tournamentAvailable = false;
            Garrovar.CurrentTournamentID = -1;
            chosen = Sorted(Coming(at)) is [var next, ..] ? next.tournament : list.list_tournaments.FirstOrDefault();
            if (chosen is null)
                return -1;
            date = FromFileTime(TournamentUtils.LoadUTCStartDate(chosen, now));
        }
        else
        {
            tournamentAvailable = true;
            chosen = Sorted(current)[0].tournament;
            Garrovar.CurrentTournamentID = chosen.id;
            date = FromFileTime(TournamentUtils.LoadUTCEndDate(chosen, now));
        }
        SetTournamentDate(date);
        return list.list_tournaments.FindIndex(tournament => tournament.id == chosen.id);
    }

    private void CheckTournamentNotice()
    {
        // Tested first because waiting rewards are announced even when offline or between
        // tournaments.
        if (PlayerDataHelper.HasTournamentPendingRewards())
        {
            showClaimTournamentsRewardsNotification();
            return;
        }
        var last = PlayerDataHelper.LastTournamentPlayed();
        // A negative id means no tournament is remembered as played, so the only possible news is
        // that one is open.
        if (last < 0)
        {
            // A tournament that the campaign keeps shut is no news to the player, whose press on it would lead nowhere.
            if (
                !tournamentAvailable
                || PlayerDataHelper.HasPlayerTookPlaceInTournament()
                || !MenuLocks.IsSceneOpen(MenuScenes.Tournament)
            )
            {
                SetShown(TournamentNotification, false);
                if (newsIdx >= 0 && NewsPanel.IsAlive)
                    NewsPanel!.RemoveNewsNotification(newsIdx);
                // Forgetting the index makes the next SetNewsEntry add a new entry instead of
                // writing into one that belongs to something else.
                newsIdx = -1;
                return;
            }
            SetShown(TournamentNotification, true);
            SetNewsEntry("NEW_SKIRMISH");
            return;
        }
        // The tests below depend on the internet clock; without it the notice is left as it is.
        if (!tournamentActived)
            return;
        // A tournament was played and none is running now, so the played one is treated as
        // finished.
        if (!tournamentAvailable || alltournaments is null)
        {
            showClaimTournamentsRewardsNotification();
            return;
        }
        var running = Current(FileTime(last_requested_time)) is { Count: > 0 } current ? Sorted(current)[0].tournament : null;
        if (running is null)
            return;
        // Another tournament running means the played one is over. If the ids match, the timestamp
        // decides: one older than the present window's start belongs to an earlier run of the same
        // tournament.
        if (running.id != last && alltournaments.list_tournaments.Exists(tournament => tournament.id == last))
            showClaimTournamentsRewardsNotification();
        else if (
            PlayerDataHelper.LastTournamentTimestamp()
            < FromFileTime(TournamentUtils.LoadUTCStartDate(running, last_requested_time))
        )
            showClaimTournamentsRewardsNotification();
    }

    /// <summary>Puts a text into the hub's own news entry, adding the entry when it has none.</summary>
    private void SetNewsEntry(string key)
    {
        if (!NewsPanel.IsAlive)
            return;
        newsKey = key;
        var text = LoadLanguage.gettext(key);
        // An index beyond the list counts as no entry. With 3 entries and index 3, a fourth is
        // added and the index becomes 3 again; a valid index has its text replaced, so repeated
        // calls do not pile up entries.
        if (newsIdx < 0 || newsIdx >= NewsPanel!.News.Count)
        {
            NewsPanel!.AddNewNotification(text, TournamentScene);
            newsIdx = NewsPanel.News.Count - 1;
        }
        else
            NewsPanel.News[newsIdx].text = text;
    }

    public void showClaimTournamentsRewardsNotification()
    {
        SetShown(TournamentNotification, true);
        SetNewsEntry("SKIRMISH_FINISHED_NOTIF");
        // Marks the rewards as waiting as well as announcing them, so the countdown turns to the
        // reward text and GotoTournament opens without a running tournament.
        PlayerDataHelper.SetPendingRewards(true);
    }

    /// <summary>The tournament entry's button.</summary>
    public void GotoTournament()
    {
        if (MenuLocks.RefusesScene(MenuScenes.Tournament))
            return;
        // Waiting rewards open the screen even offline or between tournaments; otherwise one must
        // be running and the check must have succeeded.
        if (!PlayerDataHelper.HasTournamentPendingRewards() && (!tournamentActived || !tournamentAvailable))
            return;
        if (ispresstoscene || IsShown(objRewardForChangingSkirmish))
            return;
        // A build without the tournament screen says so, rather than loading a scene it does not have.
        if (!SceneLoader.Exists(MenuScenes.Tournament))
        {
            notavailable();
            return;
        }
        GoTo(SCREENS.tournamentsMenu, MenuScenes.Tournament);
    }

    /// <summary>Runs the internet check alone.</summary>
    public IEnumerator checkInternetReachability()
    {
        var error = (string?)"";
        yield return CheckInternet(answer => error = answer.Error);
        // Changes only the flag. The clock and windows keep their values, so a countdown that is
        // switched back on goes on from where it stood.
        tournamentActived = string.IsNullOrEmpty(error);
    }

    /// <summary>The internet check: an error text, empty on success, and the server's date.</summary>
    private static IEnumerator CheckInternet(Action<(string? Error, DateTime Date)> answer)
    {
        var check = new CoroutineWrapper<ReachabilityResponse>(InternetReachability.CheckReachabilityInternet(false));
        yield return check;
        // A missing result becomes a non-empty error, which callers read as offline; the local
        // clock then only fills the date's place.
        answer(check.Result is { } reply ? (reply.error, reply.date) : ("no answer", WallClock.UtcNow));
    }
}
