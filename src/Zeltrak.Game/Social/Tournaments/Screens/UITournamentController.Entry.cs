/*
 * Ties the player to the running tournament and keeps the tournament view's standing, crates and
 * nickname up to date. EnterTournament switches the other panels off, starts Connect and shows the
 * saved figures at once; Connect then gets the time from the internet check and either ends a
 * closed tournament or stores the entry and refreshes the view. The standing is worked out from
 * the saved record and from the last points shown, so a refresh also writes saved data. Waiting
 * crates block the start button until ClaimCrate has opened them.
 */
namespace Zeltrak.Game.Social.Tournaments.Screens;

public sealed partial class UITournamentController
{
    private const float RankUpDelay = 2.5f;
    /// <summary>
    /// Seconds for each single point in AnimateCrownsText, so a gain of 4 points takes 1.8 seconds.
    /// </summary>
    private const float PointStep = 0.45f;
    /// <summary>
    /// Seconds between opening a crate and refreshing the figures and buttons behind the reward
    /// screen.
    /// </summary>
    private const float StandingAfterClaim = 1f;
    private const float RivalRefreshSeconds = 5f;
    private const int TournamentCrateType = 3;
    private const int CrateCards = 4;
    private const string EmptyNickname = "EMPTY NICKNAME";
    private const string NicknameInUse = "NICKNAME IN USE";
    public const string OpenCrateFirstKey = "TOURNAMENT_OPEN_CRATE_FIRST";
    private const float NicknameErrorSeconds = 2f;

    /// <summary>Opens the tournament view and enters the player into the running tournament.</summary>
    public void EnterTournament()
    {
        Garrovar.Navigate(SCREENS.tournament);
        Log.Info("[EnterTournament]");
        MainButtons?.Active = false;
        RankedRewardsInfo?.Active = false;
        RivalRank_RankedRewardsInfo?.Active = false;
        SelectOpponentInfo?.Active = false;
        SelectOpponentInfo_NewMatchMaking?.Active = false;
        Market?.Active = false;
        // Connect waits for the internet check, so UpdateInfo below fills the view from the data
        // already held; Connect refreshes it again once the entry is stored.
        Run(Connect());
        UpdateInfo();
        TournamentInfo?.Active = true;
    }

    /// <summary>Checks the internet again and ties the player's entry to the running tournament.</summary>
    public IEnumerator Connect()
    {
        // Only one check may run at a time. Each way out after the flag is set has to clear it, or
        // later calls would stop here.
        if (connecting)
        {
            Log.Info("[Connect] Already Connecting");
            yield break;
        }
        connecting = true;
        UIRoot.Interactable = false;
        var check = new CoroutineWrapper<ReachabilityResponse>(InternetReachability.CheckReachabilityInternet(false), this);
        yield return check.coroutine;
        var answer = check.Result;
        Log.Info("Response: " + answer?.error);
        // A missing answer counts as no connection, just like one with an error text; only an
        // answer with a null or empty error passes.
        connectionAvailable = answer is { error: null or "" };
        if (!connectionAvailable)
        {
            yield return Run(showerror("NO CONNECTION"));
            connecting = false;
            yield break;
        }
        // Marks the answer's date as UTC without shifting its hours. This time, not the device's
        // clock, decides whether the tournament has closed, stamps the entry and feeds the rival
        // rank.
        last_requested = DateTime.SpecifyKind(answer!.date, DateTimeKind.Utc);
        // Without a running tournament there is nothing to enter, so the screen is unlocked and
        // the saved entry stays as it is.
        if (myactualtournament is not { } current)
        {
            UIRoot.Interactable = true;
            connecting = false;
            yield break;
        }
        // A window that closed while the player looked on must be paid, not renewed with the old points.
        if (last_requested > currentTournamentEndDate && PlayerDataHelper.HasPlayerTookPlaceInTournament())
        {
            // Returns before EnterEntry, which would stamp a new entry over the finished one.
            Tournament_OnEnd();
            connecting = false;
            yield break;
        }
        ShowConnecting();
        EnterEntry(current);
        // EnterEntry may have reset the record, so the figures shown before the check can be out
        // of date.
        UpdateInfo();
        TournamentInfo?.Active = true;
        HideConnecting();
        UIRoot.Interactable = true;
        UpdateRivalRank();
        connecting = false;
    }

    /// <summary>
    /// Compares the tournament last entered with the current one. If another known tournament was
    /// last, its record is reset; if none is found in the list, the saved record is kept but a new
    /// base combat level is set; if it is the same one, the record is kept and its result updated.
    /// All three cases end by stamping the entry and saving the record.
    /// </summary>
    private void EnterEntry(DataTournament current)
    {
        var lastId = PlayerDataHelper.LastTournamentPlayed();
        var index = alltournaments?.list_tournaments.FindIndex(tournament => tournament.id == lastId) ?? -1;
        var last = index >= 0 ? alltournaments!.list_tournaments[index] : null;
        Log.Info("[UITournamentController Connect] idx: " + index);
        Log.Info("[UITournamentController Connect] last: " + last?.name);
        Log.Info("[UITournamentController Connect] myactualtournament: " + current.name);
        PlayerData record;
        if (last != current)
        {
            if (last is not null)
            {
                PlayerDataHelper.ResetTournamentData();
                TournamentMissionTempData.ClearValues();
            }
            // Set only when the last tournament is not the current one, so coming back to the same
            // tournament keeps the base level from the first entry.
            PlayerDataHelper.SetBaseLevelCombat(actualLevelCombat);
            // Loaded after the reset on purpose: a record read earlier would put the old points
            // back when it is saved below.
            record = PlayerDataHelper.LoadTournamentData();
        }
        else
        {
            record = PlayerDataHelper.LoadTournamentData();
            PlayerDataHelper.UpdateTournamentResult(record);
            TournamentMissionTempData.ClearValues();
        }
        PlayerDataHelper.SetPlayerEntry(current.id, last_requested);
        PlayerDataHelper.SaveTournamentData(record);
    }

    /// <summary>Enters the player into the current tournament at the given time.</summary>
    public void startTournament(DateTime now)
    {
        TournamentMissionTempData.ClearValues();
        // Only the tier is replaced; the rest of the saved record is written back as it was
        // loaded. No entry is stored when no tournament is running.
        var record = PlayerDataHelper.LoadTournamentData();
        record.tier = new Tier();
        PlayerDataHelper.SaveTournamentData(record);
        if (myactualtournament is { } current)
            PlayerDataHelper.SetPlayerEntry(current.id, now);
    }

    public void UpdateInfo()
    {
        updateCurrentTournamentInfo(myactualtournament);
        updateNextTournamentInfo(mynexttournament);
        updateTournamentGeneralData();
        var now = Time.RealNow;
        if (TimerUpdateRivalRank == 0f || now - TimerUpdateRivalRank > RivalRefreshSeconds)
            TimerUpdateRivalRank = now;
    }

    /// <summary>The player's points, the ranked reward reached and the crowns towards the next crate.</summary>
    public void updateTournamentGeneralData()
    {
        var points = PlayerDataHelper.LoadTournamentData().Score;
        var crates = SavedData.LoadInt("tpendingc", 0);
        PendingChests?.Text = "x" + Number(crates);
        var crowns = SavedData.LoadInt("crowns", 0);
        var perChest = Garrovar.CrownsPerChest;
        // With 10 crowns per crate and 23 crowns, the part is 3, so 7 are still missing and the
        // bar is filled to 0.3. At exactly 20 the part is 0 and the bar starts empty with 10 to
        // go. The crowns per crate must not be zero.
        var part = crowns % perChest;
        NextChest?.Text = Number(perChest - part);
        imagepointfilled?.FillAmount = part / (float)perChest;
        // Read before it is overwritten on the next line, since the difference to the current
        // points drives the animations. A second refresh with unchanged points finds both equal
        // and plays none.
        var lastPoints = SavedData.LoadInt("Last_TournamentPoints", 0);
        SavedData.SaveInt("Last_TournamentPoints", points);
        SavedData.SaveInt("Last_crowns", crowns);
        if (myactualtournament is { } current)
            ShowStanding(current.Rewards.Rewards, points, lastPoints);
        // The two buttons exclude each other: one waiting crate is enough to block the start and
        // allow the claim.
        var waiting = crates >= 1;
        PendingChestNotif?.Active = waiting;
        StartBt?.Interactable = !waiting;
        PendingChestBt?.Interactable = waiting;
    }

    /// <summary>
    /// An index of -1 stands for no tier reached, both for the current points and for those shown
    /// last. The current index is also saved as the player's tournament rank.
    /// </summary>
    private void ShowStanding(List<RankedRewards> rewards, int points, int lastPoints)
    {
        indexrank = RankedRewards.ReachedIndex(rewards, points);
        var previous = RankedRewards.ReachedIndex(rewards, lastPoints);
        var previousName = LoadLanguage.gettext(previous >= 0 ? rewards[previous].name : "NOT_RANKED");
        PlayerDataHelper.SetTournamentRank(indexrank);
        // Below the first tier the points are written at once, without counting up, and the
        // promotion line aims at the first reward if the list has one.
        if (indexrank < 0)
        {
            currentRankValue?.Text = LoadLanguage.gettext("NOT_RANKED");
            if (rewards.Count > 0)
                ShowToNext(rewards[0], points);
            ActualCrownsText?.Text = Number(points);
            return;
        }
        var reached = LoadLanguage.gettext(rewards[indexrank].name);
        // Any change of index plays the animation: from -1 to 0 it starts with the text for not
        // ranked, from 0 to 1 with the first tier's name.
        if (previous == indexrank)
            currentRankValue?.Text = reached;
        else
            Run(AnimateRangoUp(previousName, reached));
        // The promotion line needs a following tier. At the top one it is hidden and the points
        // are set directly, even when they have grown.
        if (indexrank + 1 < rewards.Count)
        {
            ShowToNext(rewards[indexrank + 1], points);
            if (lastPoints < points)
                Run(AnimateCrownsText(lastPoints, points));
            else
                ActualCrownsText?.Text = Number(points);
        }
        else
        {
            ActualCrownsText?.Text = Number(points);
            pointTonextTier?.Object.Active = false;
        }
    }

    /// <summary>
    /// Fills {0} with the points still missing and {1} with the next tier's name: at 350 points and
    /// a tier at 500, {0} is 150. The label is switched on again because reaching the top tier
    /// hides it.
    /// </summary>
    private void ShowToNext(RankedRewards next, int points)
    {
        if (!pointTonextTier.IsAlive)
            return;
        pointTonextTier!.Object.Active = true;
        pointTonextTier.Text = string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            LoadLanguage.gettext("GET {0} MORE TO PROMOTE TO {1}"),
            next.score - points,
            LoadLanguage.gettext(next.name).ToUpperInvariant()
        );
    }

    /// <summary>
    /// Keeps the old name on the label while the animation plays, then swaps in the new one after
    /// RankUpDelay.
    /// </summary>
    public IEnumerator AnimateRangoUp(string previousRankName, string targetRankName)
    {
        currentRankValue?.Text = previousRankName;
        animationRangoUp.IfAlive()?.StartingAndShow();
        yield return Wait.Seconds(RankUpDelay);
        currentRankValue?.Text = targetRankName;
    }

    /// <summary>
    /// Counts tournament points rather than crowns, one at a time: from 3 to 5 it shows 3, then 4
    /// and 5 at 0.45 second steps. A target not above the start leaves just the start value on the
    /// label.
    /// </summary>
    public IEnumerator AnimateCrownsText(int initialcrown, int targetcrowns)
    {
        var value = initialcrown;
        ActualCrownsText?.Text = Number(value);
        while (value < targetcrowns)
        {
            yield return Wait.Seconds(PointStep);
            animationCrowns.IfAlive()?.StartingAndShow();
            value++;
            ActualCrownsText?.Text = Number(value);
        }
    }

    /// <summary>Opens one tournament crate.</summary>
    public void ClaimCrate()
    {
        // Disabled before the crate is taken so that a second press cannot spend another one. The
        // count is not checked here; the button is only enabled with at least one crate waiting.
        PendingChestBt?.Interactable = false;
        SavedData.SaveInt("tpendingc", SavedData.LoadInt("tpendingc", 0) - 1);
        var screen = AssetStore.Find<Template>(CanvasUIRecompensa.TemplatePath)?.Make<CanvasUIRecompensa>();
        if (screen.IsAlive)
        {
            Metricas.AddOpenChestTournament();
            // The big balance test group takes the crate table in any case. Others need loaded
            // crate data and must either be outside the subscriptions build or inside the new
            // skirmish test; the rest get the fixed draw below.
            var fromTable =
                (
                    cratesData is not null
                    && (!Garrovar.isUserWithbuild156_Subscriptions || Garrovar.isUserWithABTest_NewSkirmishRivalRank)
                ) || Garrovar.isUserWithABTest_BigBalance01;
            if (fromTable)
                screen!.CreateSorterCardsFromCofre(cratesData, TournamentCrateType, false);
            else
                screen!.CreateSorterCardsFromCofre(
                    CrateCards,
                    CrateCards,
                    true,
                    TournamentCrateType,
                    resultcards,
                    null,
                    null,
                    origenCofre.Torneos
                );
        }
        // The delayed refresh sets the buttons anew: from 2 crates down to 1 the claim is enabled
        // again, from 1 down to 0 the start button is.
        Run(waitAndCall(StandingAfterClaim, updateTournamentGeneralData));
    }

    public IEnumerator waitAndCall(float time, Action a)
    {
        yield return Wait.Seconds(time);
        a();
    }

    /// <summary>
    /// Uses the time of the last successful check, so Connect calls this only after that time has
    /// been set.
    /// </summary>
    public void UpdateRivalRank()
    {
        if (myactualtournament is { } current && rivalrank.IsAlive)
            rivalrank!.UpdateRankData(current, last_requested, true, false);
    }

    /// <summary>Checks a new nickname against the empty name and the names of the simulated users, then takes it.</summary>
    public void NickName_OnChange(string nickname)
    {
        ErrorMessage?.Object.Active = false;
        if (string.IsNullOrEmpty(nickname))
        {
            Run(showErrorMessage(EmptyNickname, NicknameErrorSeconds));
            return;
        }
        var record = PlayerDataHelper.LoadTournamentData();
        // An unchanged name needs no work, and without the simulator there are no names to check
        // against, so in both cases nothing is saved and no message appears.
        if (nickname == record.Name || !HasSimulator)
            return;
        // A taken name is not saved; the field gets the focus back so the player can type another.
        if (IsSimulatedName(nickname))
        {
            NickNameControl?.MainInputField?.Focus();
            Run(showErrorMessage(NicknameInUse, NicknameErrorSeconds));
            return;
        }
        NickNameControl?.SaveValue();
        // Read again after SaveValue, so that whatever it stores in the record is not lost to the
        // copy loaded above.
        record = PlayerDataHelper.LoadTournamentData();
        record.tier = new Tier();
        RenamePlayer(record);
    }

    /// <summary>A press on PLAY while a tournament crate waits says that the crate is to be opened first.</summary>
    public void TellCrateWaits()
    {
        if (SavedData.LoadInt("tpendingc", 0) >= 1)
            CanvasUISMS.Show(LoadLanguage.gettext(OpenCrateFirstKey));
    }

    /// <summary>
    /// The text goes to the label as given, without a look-up in the language table. It is shown
    /// for the given seconds, and nothing happens when the label is gone.
    /// </summary>
    public IEnumerator showErrorMessage(string message, float time)
    {
        if (!ErrorMessage.IsAlive)
            yield break;
        ErrorMessage!.Text = message;
        ErrorMessage.Object.Active = true;
        yield return Wait.Seconds(time);
        ErrorMessage.Object.Active = false;
    }

    public void OpenSelectAvatar()
    {
        Log.Info("Open Avatar");
        SelectAvatar?.Active = true;
        // The back key closes the choice as its close button does.
        UIUpper.IfAlive()?.show_backButton(this);
    }

    /// <summary>
    /// Updates connectionAvailable alone: it does not lock the screen, store the answer's time or
    /// touch the entry, as Connect does. A missing result counts as offline.
    /// </summary>
    public IEnumerator checkInternetReachability()
    {
        var check = new CoroutineWrapper<ReachabilityResponse>(InternetReachability.CheckReachabilityInternet(false), this);
        yield return check.coroutine;
        connectionAvailable = check.Result is { error: null or "" };
    }
}
