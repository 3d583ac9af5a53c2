namespace Zeltrak.Game.Social.Tournaments.Screens;

/// <summary>What the two result screens of a tournament match share: the set-up over the mission, the crowns, and the way back.</summary>
public static class TournamentMatchEnd
{
    /// <summary>Finds or makes the top bar, and switches the mission's own camera off.</summary>
    public static CanvasUIUpper? PrepareScreen(CanvasUIUpper? bar)
    {
        bar = bar.IfAlive() ?? Scene.Find<CanvasUIUpper>();
        if (bar.IsAlive && !bar!.Object.Active)
            bar.Object.Active = true;
        if (CameraPlayerLinks._instance.IfAlive()?.CamaraPlayerLocal_cam is { } camera && camera.IsAlive)
            camera.Enabled = false;
        if (bar.IsAlive)
            bar!.ShowCanvas();
        else if (AssetStore.Find<Template>(CanvasUIUpper.TemplatePath) is { } template)
        {
            bar = template.Make<CanvasUIUpper>();
            bar.Object.Name = "uppermenu";
        }
        return bar;
    }

    /// <summary>
    /// Books a match's crowns: they add to the crowns and to the tournament points, and passing a multiple of the crowns per
    /// chest adds one chest, however many crowns the match brings.
    /// </summary>
    public static void BookCrowns(int matchCrowns)
    {
        var before = SavedData.LoadInt("crowns", 0);
        var perChest = Garrovar.CrownsPerChest;
        SavedData.SaveInt("crowns", before + matchCrowns);
        if (before % perChest + matchCrowns >= perChest)
            SavedData.SaveInt("tpendingc", SavedData.LoadInt("tpendingc", 0) + 1);
        SavedData.SaveInt("TournamentPoints", SavedData.LoadInt("TournamentPoints", 0) + matchCrowns);
    }

    /// <summary>
    /// After the continue press: the main menu without a connection or when the tournament is over (its last points kept), else
    /// the tournament view.
    /// </summary>
    public static IEnumerator Continue(Component owner, UITournamentController? screen)
    {
        var check = new CoroutineWrapper<ReachabilityResponse>(InternetReachability.CheckReachabilityInternet(false), owner);
        yield return check.coroutine;
        var answer = check.Result;
        Log.Info("Response: " + answer?.error);
        if (answer is not { error: null or "" })
        {
            Leave(SCREENS.menu, MenuScenes.Main);
            yield break;
        }
        var now = DateTime.SpecifyKind(answer.date, DateTimeKind.Utc);
        var end = DateTime.FromFileTimeUtc(
            Math.Max(0, TournamentUtils.LoadUTCEndDate(PlayerDataHelper.LastTournamentPlayed(), now))
        );
        if (end < now)
        {
            if (SavedData.LoadInt("PlayerTournamentPoints", 0) < SavedData.LoadInt("TournamentPoints", 0))
                SavedData.SaveInt("PlayerTournamentPoints", SavedData.LoadInt("TournamentPoints", 0));
            Leave(SCREENS.menu, MenuScenes.Main);
            yield break;
        }
        Log.Info("CloseRecompensaUI");
        if (screen.IsAlive)
        {
            screen!.EnterTournament();
            yield break;
        }
        Leave(SCREENS.tournament, UITournamentController.SceneName);
    }

    private static void Leave(SCREENS screen, string scene)
    {
        Garrovar.Navigate(screen);
        Garrovar.LoadSceneAsync(scene, true);
    }
}
