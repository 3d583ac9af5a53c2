/*
 * Opens and closes the tournament screen's panels, builds the ranked-reward list and brings up the
 * results of a finished tournament. The market, the reward list and the opponent choice open in
 * the same way: the others are hidden, one is activated and the back handler is pushed;
 * PressBackButton then decides from the open panels what a back step does. ShowTournamentResults
 * asks for internet time again and looks up the last entry by its id. Claiming or dismissing
 * results clears the pending flag and the saved entry, and a dismissal goes on through
 * checkTournament into the running tournament or out to the menu.
 */
namespace Zeltrak.Game.Social.Tournaments.Screens;

public sealed partial class UITournamentController
{
    /// <summary>Width of one ranked-reward card in the list, in UI units.</summary>
    public const float RankedCardWidth = 280f;

    /// <summary>
    /// Seconds that test_scrollRanked waits before it begins and after each step.
    /// </summary>
    private const float ScrollTestStep = 3f;

    /// <summary>
    /// The player's test group decides which of the two reward panels is used; PressBackButton
    /// tests both, so it does not depend on the group.
    /// </summary>
    private SceneObject? RankedPanel =>
        Garrovar.isUserWithABTest_NewSkirmishRivalRank ? RivalRank_RankedRewardsInfo : RankedRewardsInfo;

    private SceneObject? OpponentPanel => Garrovar.isUserNewMatchMaking ? SelectOpponentInfo_NewMatchMaking : SelectOpponentInfo;

    private void PushBack() => UIUpper.IfAlive()?.show_backButton(this);

    public void EnterStore()
    {
        Garrovar.Navigate(SCREENS.market);
        // Hiding everything first keeps to one open panel, whichever was showing before.
        HideAllPanels();
        MainButtons?.Active = false;
        Market?.Active = true;
        UIUpper.IfAlive()?.ShowCups();
        PushBack();
    }

    public void SeeLeaderBoards()
    {
        Garrovar.Navigate(SCREENS.leaderboard);
        TournamentInfo?.Active = false;
    }

    public void SeeRankedRewards()
    {
        Garrovar.Navigate(SCREENS.rankedRewards);
        HideAllPanels();
        MainButtons?.Active = false;
        RankedPanel?.Active = true;
        PushBack();
        // The cards are rebuilt on each opening, so a changed indexrank or tournament shows in the
        // list.
        Run(CreateRankedRewards());
    }

    /// <summary>
    /// Builds a card for each ranked reward of the running tournament, and scrolls the reached one into view, with a whole card
    /// at the list's left edge.
    /// </summary>
    public IEnumerator CreateRankedRewards()
    {
        // Cards from an earlier opening are destroyed first, or the new ones would be laid over
        // them.
        foreach (var card in rewardsUI)
            card.IfAlive()?.Object.Destroy();
        rewardsUI.Clear();
        // Without a live template or a tournament the list stays empty.
        if (!rankedrewardficha_template.IsAlive || myactualtournament is not { } current)
            yield break;
        var template = rankedrewardficha_template!;
        var rewards = current.Rewards.Rewards;
        for (var i = 0; i < rewards.Count; i++)
        {
            var copy = template.Copy(template.Parent);
            // Each card sits one card width right of the one before: the card at index 2 is 560
            // units from the template.
            copy.LocalPosition = template.LocalPosition + new Vector3(RankedCardWidth * i, 0f, 0f);
            copy.LocalScale = template.LocalScale;
            // The template is hidden at the end of each build, so its copies are switched on
            // explicitly.
            copy.Active = true;
            if (copy.Get<CanvasFichaRewardRank>() is { } card)
            {
                // The second argument marks the reached reward; with indexrank at -1 no card is
                // marked.
                card.UpdateInfo(rewards[i], i == indexrank);
                rewardsUI.Add(card);
            }
        }
        template.Active = false;
        // Lets one frame pass before the layout is refreshed and the strip is sized.
        yield return null;
        if (!myscroll_rankedreward.IsAlive)
            yield break;
        var strip = myscroll_rankedreward!;
        UiLayout.Refresh(strip.Content.Object);
        strip.Content.Size = new Vector2(strip.WholeSteps(rewardsUI.Count, RankedCardWidth), strip.Content.Size.Y);
        // An indexrank of 3 asks for offset 840. With no reward reached, -1 is raised to 0 and the
        // list shows its first card.
        strip.ShowItem(RankedCardWidth * Math.Max(indexrank, 0), RankedCardWidth);
    }

    /// <summary>Kept for a button of the scene; the list closes through the back step.</summary>
    public void CloseRankedRewards() { }

    public IEnumerator test_scrollRanked()
    {
        yield return Wait.Seconds(ScrollTestStep);
        for (var i = 0; i < rankedRewardsList.Count; i++)
        {
            // The cast avoids integer division, which would give 0 on each step. Four entries give
            // positions 0, 0.25, 0.5 and 0.75.
            myscroll_rankedreward?.HorizontalPosition = i / (float)rankedRewardsList.Count;
            Log.Info("rango:" + i + "  " + rankedRewardsList[i].name);
            yield return Wait.Seconds(ScrollTestStep);
        }
    }

    /// <summary>The play button: the opponent choice of the player's match-making.</summary>
    public void SelectOpponent()
    {
        // Offline, the button does nothing and the current panel stays.
        if (!connectionAvailable)
            return;
        Garrovar.Navigate(SCREENS.showEnemies);
        HideAllPanels();
        MainButtons?.Active = false;
        OpponentPanel?.Active = true;
        PushBack();
    }

    /// <summary>The tournament view or the ranked-reward list is open.</summary>
    public bool InTournament() => (RankedPanel?.Active ?? false) || (TournamentInfo?.Active ?? false);

    public void PressBackButton()
    {
        // The order of the tests is the order of priority. The avatar choice comes first because
        // HideAllPanels does not close it, so it can be open together with another panel, which
        // then stays.
        if (IsOpen(SelectAvatar))
            SelectAvatar!.Active = false;
        else if (IsOpen(RankedRewardsInfo) || IsOpen(RivalRank_RankedRewardsInfo))
            BackToTournamentView();
        else if (IsOpen(TournamentInfo))
            return;
        else if (IsOpen(SelectOpponentInfo) || IsOpen(SelectOpponentInfo_NewMatchMaking))
            BackToTournamentView();
        else if (IsOpen(Market) && Market!.Get<CanvasTournamentMarket>() is { popup_confirm.Active: true } market)
        {
            // The back key answers the open question first, and the market stays.
            market.HideConfirm();
            // This press has been spent on the question, so the handler is pushed again for the
            // step that closes the market.
            PushBack();
        }
        else if (IsOpen(Market))
        {
            HideAllPanels();
            UIUpper.IfAlive()?.RestoreIcons();
            // Logged before Navigate, while CurrentScreen has not yet been switched to the
            // tournaments menu.
            Metricas.AddUIInteraction("tournamentMarket", Garrovar.CurrentScreen.ToString(), "cancel");
            Garrovar.Navigate(SCREENS.tournamentsMenu);
            // Leaving the market with every panel closed left an empty screen: the main buttons stand in.
            MainButtons?.Active = true;
        }
    }

    private void BackToTournamentView()
    {
        // SelectOpponent and SeeRankedRewards have hidden the tournament view, so it has to be
        // switched on again after the rest is closed.
        HideAllPanels();
        MainButtons?.Active = false;
        TournamentInfo?.Active = true;
        Garrovar.Navigate(SCREENS.tournament);
    }

    /// <summary>
    /// A panel that is missing or destroyed counts as closed.
    /// </summary>
    private static bool IsOpen(SceneObject? panel) => panel.IsAlive && panel!.Active;

    /// <summary>Shows the results of the tournament that the player entered last.</summary>
    public IEnumerator ShowTournamentResults()
    {
        // Input stays locked through the check; the paths that stay on this screen unlock it
        // again, while those that leave do not.
        UIRoot.Interactable = false;
        ShowConnecting();
        var check = new CoroutineWrapper<ReachabilityResponse>(InternetReachability.CheckReachabilityInternet(false), this);
        yield return check.coroutine;
        // A missing answer fails the pattern as well, so it is handled like an error.
        if (check.Result is not { error: null or "" } answer)
        {
            connectionAvailable = false;
            yield return Wait.Seconds(1f);
            HideConnecting();
            CanvasUISMS.Show("NO CONNECTION");
            yield return Wait.Seconds(1f);
            Garrovar.Navigate(SCREENS.menu);
            GotoScene(MenuScenes.Main);
            yield break;
        }
        // Sets the screen's clock anew, since UpdateRivalRankResult passes it on with the finished
        // tournament.
        last_requested = DateTime.SpecifyKind(answer.date, DateTimeKind.Utc);
        var id = PlayerDataHelper.LastTournamentPlayed();
        // Without tournaments there is nothing to look the entry up in, so the player goes to the
        // main menu. The wait opened above is still counted here and is given back by OnDestroy.
        if (alltournaments is not { list_tournaments.Count: > 0 } list)
        {
            yield return Wait.Seconds(1f);
            Garrovar.Navigate(SCREENS.menu);
            GotoScene(MenuScenes.Main);
            yield break;
        }
        RaiseScoreToTournamentPoints();
        // FindIndex gives -1 when no tournament has the saved id, which leads to the dismissal at
        // the end.
        var index = list.list_tournaments.FindIndex(tournament => tournament.id == id);
        if (index >= 0)
        {
            var finished = list.list_tournaments[index];
            UIRoot.Interactable = true;
            HideConnecting();
            if (Garrovar.isUserWithABTest_NewSkirmishRivalRank)
            {
                Log.Info("[UITournamentController ShowTournamentResults] idx: " + index);
                UpdateRivalRankResult(finished);
                RivalRankResults.IfAlive()?.ShowResults(finished);
            }
            else
                TournamentResults.IfAlive()?.ShowResults(finished);
            yield break;
        }
        // Nothing to show for an entry in no known tournament, or in none: dismiss the results and go on.
        HideConnecting();
        UIRoot.Interactable = true;
        CloseTournamentResults();
    }

    /// <summary>The last match may have ended after the player's last visit to the tournament view, so its points count too.</summary>
    private static void RaiseScoreToTournamentPoints()
    {
        var points = SavedData.LoadInt("TournamentPoints", 0);
        // Only ever raises the saved score: 120 against 150 points becomes 150, while 200 against
        // 150 stays 200.
        if (SavedData.LoadInt("PlayerTournamentPoints", 0) < points)
            SavedData.SaveInt("PlayerTournamentPoints", points);
    }

    /// <summary>The results view's claim.</summary>
    public void ShowRewards()
    {
        if (Garrovar.isUserWithABTest_NewSkirmishRivalRank)
        {
            Log.Info("[UITournamentController ShowRewards] ");
            // The pending flag and the entry are cleared at the claim, so the next opening does
            // not bring up the same results; the new rival rank starts after that reset.
            PlayerDataHelper.SetPendingRewards(false);
            PlayerDataHelper.ResetTournamentData();
            RivalRankUtils.StartNewRivalRank();
            RivalRankResults.IfAlive()?.ShowRewards();
            return;
        }
        // Without a results view nothing is cleared, so the rewards remain pending.
        if (!TournamentResults.IsAlive)
            return;
        PlayerDataHelper.SetPendingRewards(false);
        PlayerDataHelper.ResetTournamentData();
        TournamentResults!.ShowRewards();
    }

    /// <summary>
    /// Dismisses the results without a claim. ShowTournamentResults also ends here when it finds no
    /// matching tournament, so the player is still routed onward.
    /// </summary>
    public void CloseTournamentResults()
    {
        PlayerDataHelper.SetPendingRewards(false);
        PlayerDataHelper.ResetTournamentData();
        UIUpper.IfAlive()?.ShowCanvas();
        Run(checkTournament());
    }

    /// <summary>
    /// Repeats the last choice of Opening from the flags already set, without a new internet check.
    /// </summary>
    public IEnumerator checkTournament()
    {
        if (connectionAvailable && tournamentAvailable)
        {
            EnterTournament();
            yield break;
        }
        yield return Run(LeaveWith(connectionAvailable ? "NO SKIRMISH" : "NO CONNECTION"));
    }

    public void UpdateRivalRankResult(DataTournament? t)
    {
        // Does nothing without a tournament or a live result view; otherwise it works with the
        // time set by the latest check, so that check has to come first.
        if (t is not null && rivalrank_result.IsAlive)
            rivalrank_result!.UpdateRankData(t, last_requested, false, true);
    }
}
