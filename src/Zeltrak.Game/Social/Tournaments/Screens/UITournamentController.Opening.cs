/*
 * Takes the tournament screen from its start to its exit. Opening prepares the cards and the
 * tournament list, waits for loadTournaments to ask for internet time, then sends the player to
 * the cups conversion, to due results, into the running tournament or out to the main menu.
 * loadTournaments sets the connection and availability flags and the chosen tournaments, and
 * starts two loops, one for the countdown and one for the texts. The countdown works on
 * last_requested, which it advances itself between internet checks. When that clock reaches
 * currentTournamentEndDate the scene is loaded again, with leaving set so that later ticks do not
 * load it twice.
 */
using System.Globalization;

namespace Zeltrak.Game.Social.Tournaments.Screens;

public sealed partial class UITournamentController
{
    private const int BannerWidth = 950;
    private const int BannerHeight = 140;

    /// <summary>The screen stops checking the clock once the scene is on its way out.</summary>
    private bool leaving;

    /// <summary>
    /// The handles of the two loops that loadTournaments starts, kept so that GotoScene can stop
    /// them before the scene changes.
    /// </summary>
    private Routine? countdown,
        refresh;

    protected override void OnStart() => Run(Opening());

    protected override void OnDestroy()
    {
        DetachSimulator();
        // The connecting panel is reached through AppExitManager, so waits cut short by the
        // scene's end are given back here. With connectingShown at 2, it hides twice.
        while (connectingShown > 0)
            HideConnecting();
    }

    private IEnumerator Opening()
    {
        UIUpper = UIUpper.IfAlive() ?? Scene.Find<CanvasUIUpper>();
        ShowConnecting();
        // The cards come first because PickResultCards draws from LoadCartas.allcards.
        LoadCartas.initializeCards();
        PickResultCards();
        alltournaments = AssetStore.Find<DataTournaments>(DataTournaments.AssetPath);
        // The routing below reads the flags and tournaments that this call sets, so it has to
        // finish first.
        yield return Run(loadTournaments());

        foreach (var panel in new[] { TournamentInfo, RankedRewardsInfo, RivalRank_RankedRewardsInfo, SelectOpponentInfo })
            panel?.Active = false;
        SelectOpponentInfo_NewMatchMaking?.Active = false;
        Market?.Active = false;
        oponentController =
            SelectOpponentInfo?.GetInChildren<SelectOpponentController>(includeInactive: true) ?? oponentController;
        actualLevelCombat = LoadCartas.ActualLevelCombat;
        RestoreAvatar();
        HideConnecting();

        var rivalLeague = Garrovar.isUserWithABTest_NewSkirmishRivalRank;
        skirmish_rivalrank_obj?.Active = rivalLeague;
        skirmish_oldmodel_obj?.Active = !rivalLeague;

        var cups = SavedData.LoadInt("cups", 0);
        // Cups to convert take precedence: Opening ends here and considers neither results nor
        // entry in this run. With 0 cups, or no live conversion view, it goes on.
        if (cups >= 1 && ConversionUI.IsAlive)
        {
            ConversionUI!.Show("cups", cups);
            yield break;
        }
        // Marking an outdated entry as pending lets the next check treat it like results that were
        // already due before the scene was loaded.
        if (EntryBelongsToAnotherWindow())
            PlayerDataHelper.SetPendingRewards(true);
        if (PlayerDataHelper.HasTournamentPendingRewards())
        {
            Run(ShowTournamentResults());
            yield break;
        }
        // tournamentAvailable starts as true and keeps that value when the internet check fails,
        // so it only means something together with connectionAvailable.
        if (connectionAvailable && tournamentAvailable)
            EnterTournament();
        else
            yield return Run(LeaveWith(connectionAvailable ? "NO SKIRMISH" : "NO CONNECTION"));
    }

    /// <summary>
    /// The player's entry is for a window that is no longer running: another tournament, or an earlier window of the current one
    /// (a repeating tournament keeps its id), so its results are due. Between two windows the current one is the next to open,
    /// and any entry is older than its start.
    /// </summary>
    private bool EntryBelongsToAnotherWindow()
    {
        if (myactualtournament is not { } current || !PlayerDataHelper.HasPlayerTookPlaceInTournament())
            return false;
        // Rewards already pending need no second marking; the caller tests that flag itself right
        // afterwards.
        if (PlayerDataHelper.HasTournamentPendingRewards())
            return false;
        if (PlayerDataHelper.LastTournamentPlayed() != current.id)
            return true;
        // FromFileTimeUtc throws on a negative value, so the start is held at 0 or above.
        var windowStart = DateTime.FromFileTimeUtc(Math.Max(0, TournamentUtils.LoadUTCStartDate(current, last_requested)));
        // Same id, so only the time can tell the windows apart. For a window that opened on Monday
        // at 10:00, an entry stamped Sunday is outdated and gives true, while one from Monday at
        // 11:00 gives false.
        return PlayerDataHelper.LastTournamentTimestamp() < windowStart;
    }

    private IEnumerator LeaveWith(string message)
    {
        yield return Run(showerror(message));
        // This path does not stop the countdown loop, so the flag keeps a tick that reaches the
        // end from starting a second scene load.
        leaving = true;
        Garrovar.LoadSceneAsync(MenuScenes.Main, false);
    }

    private void PickResultCards()
    {
        resultcards.Clear();
        if (LoadCartas.allcards?.cards is not { } cards)
            return;
        foreach (var category in new[] { DataCard._categoria.carta_personaje, DataCard._categoria.carta_weapon })
        {
            // A card whose porcentajeAparicion is 0 is never a candidate. A category without
            // candidates adds nothing, so resultcards can hold fewer than two cards.
            var candidates = cards.FindAll(card => card.categoria == category && card.porcentajeAparicion > 0f);
            if (candidates.Count > 0)
                resultcards.Add(candidates[Dice.Range(0, candidates.Count)]);
        }
    }

    /// <summary>Reads internet time and works out the running and the next tournament.</summary>
    public IEnumerator loadTournaments()
    {
        // Without a list nothing is changed: the flags keep their values and no loop starts.
        if (alltournaments is not { } list)
            yield break;
        var check = new CoroutineWrapper<ReachabilityResponse>(InternetReachability.CheckReachabilityInternet(false), this);
        yield return check.coroutine;
        var answer = check.Result;
        Log.Info("Response: " + answer?.error);
        // A missing answer fails the pattern and counts as offline; an answer counts as online
        // when its error is null or empty.
        connectionAvailable = answer is { error: null or "" };
        if (!connectionAvailable)
            yield break;
        // SpecifyKind relabels the date without shifting it. A date marked as local would be
        // converted by ToFileTimeUtc below, which would move now by the zone's offset.
        last_requested = DateTime.SpecifyKind(answer!.date, DateTimeKind.Utc);
        TournamentUtils.GenerateNextDates(list.list_tournaments, last_requested);
        var now = last_requested.ToFileTimeUtc();
        var searches = list
            .list_tournaments.Select(tournament => new TournamentUtils.DataTournamentSearch(
                tournament,
                TournamentUtils.LoadUTCStartDate(tournament, last_requested),
                TournamentUtils.LoadUTCEndDate(tournament, last_requested)
            ))
            .ToList();
        // Both ends belong to the window, so with a start of 100 a tournament counts as running,
        // not coming, when now is 100. A finished one lands in neither list.
        var running = searches.FindAll(search => search.start <= now && now <= search.end);
        var coming = searches.FindAll(search => search.start > now);
        // ChooseTournaments takes entries from the front of both lists, so they have to be sorted
        // before the call.
        running.Sort(TournamentUtils.SortAvailableDataTournamentSearch);
        coming.Sort(TournamentUtils.SortAvailableDataTournamentSearch);
        ChooseTournaments(running, coming);
        CurrentTournamentButton?.Interactable = tournamentAvailable;
        countdown = Run(UpdateCounterDown());
        refresh = Run(updateInfo());
    }

    /// <summary>
    /// Fills the current and next slots from two sorted lists. With A running and B, C coming, the
    /// current is A and the next is B, and the countdown runs to A's end. With nothing running, B
    /// becomes the current one, C the next, and the countdown runs to B's start.
    /// </summary>
    private void ChooseTournaments(
        List<TournamentUtils.DataTournamentSearch> running,
        List<TournamentUtils.DataTournamentSearch> coming
    )
    {
        if (running.Count > 0)
        {
            tournamentAvailable = true;
            myactualtournament = running[0].tournament;
            Garrovar.CurrentTournamentID = myactualtournament.id;
            Garrovar.CurrentTournamentName = myactualtournament.name;
            currentTournamentEndDate = FromFileTime(running[0].end);
            Garrovar.CurrentTournamentDate = currentTournamentEndDate;
            // With nothing coming, nextTournamentStartDate keeps its old value; updateCounterDown
            // tests mynexttournament for null before it uses that date.
            mynexttournament = coming.Count > 0 ? coming[0].tournament : null;
            if (coming.Count > 0)
                nextTournamentStartDate = FromFileTime(coming[0].start);
            return;
        }
        tournamentAvailable = false;
        Garrovar.CurrentTournamentID = -1;
        if (coming.Count == 0)
        {
            myactualtournament = mynexttournament = null;
            // Nothing runs or comes: no instant to count to, so the countdown never reaches an end and reloads nothing.
            currentTournamentEndDate = DateTime.MaxValue;
            return;
        }
        myactualtournament = coming[0].tournament;
        currentTournamentEndDate = FromFileTime(coming[0].start);
        mynexttournament = coming.Count > 1 ? coming[1].tournament : null;
        if (coming.Count > 1)
        {
            nextTournamentStartDate = FromFileTime(coming[1].start);
            Garrovar.CurrentTournamentDate = nextTournamentStartDate;
        }
    }

    /// <summary>
    /// Negative file times would throw, so they are raised to 0, the start of the year 1601 in
    /// universal time.
    /// </summary>
    private static DateTime FromFileTime(long time) => DateTime.FromFileTimeUtc(Math.Max(0, time));

    /// <summary>Refreshes the texts of both tournaments, for as long as the scene lives.</summary>
    public IEnumerator updateInfo()
    {
        while (true)
        {
            // The fields are read again on each pass, so a newly chosen tournament shows up
            // without restarting the loop.
            updateCurrentTournamentInfo(myactualtournament);
            updateNextTournamentInfo(mynexttournament);
            yield return Wait.Seconds(REPEAT_RATE);
        }
    }

    public void updateCurrentTournamentInfo(DataTournament? t)
    {
        if (t is null)
        {
            title_tournament?.Text = "";
            title_tournament_detail?.Text = "";
            return;
        }
        var name = LoadLanguage.gettext(t.name);
        title_tournament?.Text = name;
        title_tournament_detail?.Text = name;
        rr_title_tournament?.Text = LoadLanguage.gettext("RANKING POSITION");
        // This title comes from the mynexttournament field, not from the parameter;
        // updateNextTournamentInfo writes only the names and the icon.
        title_nexttournament?.Text = mynexttournament is { } next ? LoadLanguage.gettext(next.name) : "";
        characters_compatibles_text?.Text = CompatibleNames(t);
        // Without an icon for the mode, the images keep the sprite they have.
        if (ModeIcon(t) is { } icon)
        {
            tipomission?.Sprite = icon;
            tipomission_detail?.Sprite = icon;
        }
        if (imagebg.IsAlive && t.imageloading.IsAlive)
            imagebg!.Sprite = TextureSpriteManager.GetSpriteFromAsset(t.imageloading, BannerWidth, BannerHeight);
    }

    public void updateNextTournamentInfo(DataTournament? t)
    {
        if (t is null)
        {
            next_characters_compatibles_text?.Text = "";
            return;
        }
        next_characters_compatibles_text?.Text = CompatibleNames(t);
        if (ModeIcon(t) is { } icon)
            nexttipomission?.Sprite = icon;
    }

    /// <summary>
    /// The tournament's characters as the way in shows them, "Cole - Reyes": the names stand as they are stored, apart from
    /// the language, and so does the dash between them.
    /// </summary>
    private static string CompatibleNames(DataTournament t) =>
        string.Join(
            " - ",
            t.characters_compatibles.Where(character => character is not null).Select(character => character.name)
        );

    /// <summary>
    /// Uses the mode's number as an index into spritesTipoMission. With 3 icons, modes 0 to 2 find
    /// one, while 3 or -1 gives null instead of an out-of-range error.
    /// </summary>
    private Sprite? ModeIcon(DataTournament t) =>
        (int)t.mode_player is var mode && mode >= 0 && mode < spritesTipoMission.Count ? spritesTipoMission[mode] : null;

    /// <summary>Ticks the countdown on the screen's own internet clock.</summary>
    public IEnumerator UpdateCounterDown()
    {
        while (true)
        {
            updateCounterDown();
            // The clock moves by the same amount as the wait, so the device's own clock is not
            // consulted. The text is written before the step, so the first tick shows the checked
            // time itself.
            last_requested = last_requested.AddSeconds(REPEAT_RATE);
            yield return Wait.Seconds(REPEAT_RATE);
        }
    }

    public void updateCounterDown()
    {
        if (!connectionAvailable)
        {
            var offline = LoadLanguage.gettext("REQUIRES INTERNET CONNECTION");
            tournament_time_text?.Text = offline;
            tournament_time_text_detail?.Text = offline;
            nexttournament_time_text?.Text = offline;
            return;
        }
        // The end of the window, or the start of the coming one when none runs: either way the
        // scene is loaded again so that the tournaments are chosen afresh.
        if (last_requested >= currentTournamentEndDate)
        {
            if (leaving)
                return;
            // A player who took part while connecting is set has the results marked as due at
            // once. Otherwise the scene only reloads, and EntryBelongsToAnotherWindow decides
            // about the entry at the next opening.
            if (PlayerDataHelper.HasPlayerTookPlaceInTournament() && connecting)
                Tournament_OnEnd();
            else
            {
                UIRoot.Interactable = false;
                Garrovar.Navigate(SCREENS.tournamentsMenu);
                GotoScene(SceneName);
            }
            return;
        }
        // The same date is an end or a start depending on tournamentAvailable, so the flag picks
        // the wording. At 12:00 with an end at 13:30, the time left is 1 hour 30 minutes.
        var left = LoadLanguage.gettext(tournamentAvailable ? "CLOSE IN" : "OPEN IN") + " " + TimeLeft(currentTournamentEndDate);
        tournament_time_text?.Text = left;
        tournament_time_text_detail?.Text = left;
        nexttournament_time_text?.Text = mynexttournament is null
            ? ""
            : LoadLanguage.gettext("OPEN IN") + " " + TimeLeft(nextTournamentStartDate);
    }

    private string TimeLeft(DateTime to) => ConvertTime.TimeSpanToString(to - last_requested).Trim();

    /// <summary>The window has closed: its results are due, and the screen opens afresh.</summary>
    public void Tournament_OnEnd()
    {
        if (leaving)
            return;
        UIRoot.Interactable = false;
        // Set before the reload, because Opening reads this flag to decide whether to show the
        // results.
        PlayerDataHelper.SetPendingRewards(true);
        Garrovar.Navigate(SCREENS.tournamentsMenu);
        GotoScene(SceneName);
    }

    /// <summary>
    /// The handler that DetachSimulator removes from Simulation_Finished. It shares
    /// Tournament_OnEnd with the countdown, so whichever comes first sets leaving and the other
    /// does nothing.
    /// </summary>
    public void Simulator_Tournament_SimulationEnded() => Tournament_OnEnd();

    public void GotoScene(string name)
    {
        // Set before anything else, so no later tick or simulation event begins another change of
        // scene.
        leaving = true;
        countdown?.Stop();
        refresh?.Stop();
        ScreenFadeInOut.instance?.ShowScreen();
        // Only a reload of this same scene destroys the simulator here; other targets leave it
        // alone.
        if (name == SceneName)
            DestroySimulator();
        Garrovar.LoadSceneAsync(name, true);
    }

    /// <summary>Shows a message for a moment, then closes every panel.</summary>
    public IEnumerator showerror(string msg)
    {
        ShowConnecting();
        yield return Wait.Seconds(1f);
        HideConnecting();
        CanvasUISMS.Show(msg);
        yield return Wait.Seconds(1f);
        // Closes the panels and makes the root interactable again, about two seconds after the
        // call.
        cancelConnection();
    }

    public void cancelConnection()
    {
        HideConnecting();
        HideAllPanels();
        // With every panel closed the screen would be empty: the main buttons stand in.
        MainButtons?.Active = true;
        Garrovar.Navigate(SCREENS.tournamentsMenu);
        UIRoot.Interactable = true;
    }

    /// <summary>
    /// Leaves MainButtons and SelectAvatar as they are; callers decide on the main buttons
    /// themselves, or the screen could end up empty.
    /// </summary>
    private void HideAllPanels()
    {
        foreach (var panel in new[] { TournamentInfo, RankedRewardsInfo, RivalRank_RankedRewardsInfo, SelectOpponentInfo })
            panel?.Active = false;
        SelectOpponentInfo_NewMatchMaking?.Active = false;
        Market?.Active = false;
    }

    /// <summary>Counts the screen's waits for the network, so that each show is paired with one hide.</summary>
    private int connectingShown;

    private void ShowConnecting()
    {
        connectingShown++;
        AppExitManager.Instance.ShowConnectingPanel();
    }

    private void HideConnecting()
    {
        // cancelConnection also calls this when no wait is open, so a call at zero must neither
        // take the count below zero nor hide a panel that this screen did not show.
        if (connectingShown <= 0)
            return;
        connectingShown--;
        AppExitManager.Instance.HideConnectingPanel();
    }

    /// <summary>The avatar chosen last, when it is still one of the pictures; else the scene's own.</summary>
    private void RestoreAvatar()
    {
        // The default of -1 fails the range test, so a player without a saved choice keeps the
        // scene's avatar. So does a saved index past the end of the list.
        var saved = SavedData.LoadInt(CanvasSelectAvatar.AvatarKey, -1);
        if (saved >= 0 && saved < avatar_list.Count)
            your_avatar = avatar_list[saved];
        // Hidden images are included, and those bound to another controller are skipped.
        foreach (var image in Scene.FindAll<avatar_image>(includeInactive: true))
            if (image.uitournament == this)
                image.UpdateAvatar();
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
