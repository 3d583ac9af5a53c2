/*
 * Checks the game's life from boot to quit: the exit manager, the save at shutdown, the internet
 * clock, the end film and the rating prompt. The tests drive the real singletons and coroutines by
 * hand, starting work and then stepping frames until a condition holds. State such as the manager,
 * the saved data and the request counter is static, so a test compares values taken before and
 * after its own steps.
 */
namespace Zeltrak.Game.Tests.Boot;

public sealed class AppLifecycleTests : PreparedGame
{
    [GameFact]
    public void The_connecting_panel_stays_while_any_wait_holds_it_and_a_scene_change_clears_it()
    {
        var manager = AppExitManager.Instance;
        var panel = manager.ConnectPanel!;
        manager.ShowConnectingPanel();
        manager.ShowConnectingPanel();
        manager.HideConnectingPanel();
        // Shows are counted: two shows and one hide leave one hold, so the panel is still up.
        Assert.Equal((true, 1), (panel.Active, manager.PendingConnections));
        manager.HideConnectingPanel();
        // One hide more than there were shows. The count must stop at 0, since a count of -1 would
        // swallow the next show.
        manager.HideConnectingPanel();
        Assert.Equal((false, 0), (panel.Active, manager.PendingConnections));

        manager.ShowConnectingPanel();
        manager.ShowConnectingPanel();
        // Loads the scene with two holds still open, which must both be dropped while the manager
        // itself lives on.
        SceneLoader.Load(introScript.SceneName);
        Frames.Run(2);
        Assert.Equal((false, 0), (panel.Active, manager.PendingConnections));
        Assert.Same(manager, AppExitManager.Instance);
    }

    [GameFact]
    public void A_second_manager_removes_itself()
    {
        var first = AppExitManager.Instance;
        var second = new SceneObject("AppExitManager").Add(new AppExitManager());
        // The duplicate is gone after a single frame, and the instance still points at the first.
        Frames.Run();

        Assert.False(second.IsAlive);
        Assert.Same(first, AppExitManager.Instance);
        Assert.Null(first.CardIInfo);
    }

    [GameTheory]
    [InlineData("intro", false)]
    [InlineData("main", true)]
    public void Leaving_the_game_saves_it_once_unless_the_boot_is_still_running(string scene, bool saves)
    {
        SavedData.LoadAllData();
        SceneLoader.Load(scene);
        Frames.Run(3);
        // The value 42 is the marker looked for in the file afterwards.
        SavedData.SaveInt("gold", 42);
        var written = 0;
        // Subscribed just before quitting, so that only saves made by the quit are counted.
        SavedData.OnProgressSaved += _ => written++;

        // Both steps of leaving run here, and together they may write only once. In "intro" they
        // write nothing, so 42 must not reach the file.
        GameLoop.RequestQuit();
        GameLoop.Shutdown();

        Assert.Equal(saves ? 1 : 0, written);
        Assert.Equal(
            saves,
            StorageUtils.ExistsLocal(SavedData.FILENAME) && StorageUtils.ReadAllTextLocal(SavedData.FILENAME).Contains(">42<")
        );
    }

    [GameFact]
    public void The_internet_clock_answers_within_ten_seconds_when_the_server_never_does()
    {
        PlatformServices.Settings.Web.Mode = ServiceMode.Silent;
        var host = new SceneObject("Host").Add(new Host());
        var time = new Outcome<TimeRequestResponse>();
        var reach = new Outcome<ReachabilityResponse>();
        var asking = host.Run(time.Of(InternetReachability.GetUTCTimeCoroutine()));
        var checking = host.Run(reach.Of(InternetReachability.CheckReachabilityInternet(false)));

        // Both requests run side by side, so the wait measures the slower one: about ten seconds,
        // not twenty as it would be one after the other.
        var waited = Frames.RunUntil(() => !asking.IsRunning && !checking.IsRunning, limit: 12f);

        Assert.InRange(waited, 9f, 11f);
        Assert.False(time.Value!.internet);
        Assert.NotNull(reach.Value!.error);
    }

    [GameFact]
    public void Two_time_requests_within_ten_seconds_share_one_answer()
    {
        var host = new SceneObject("Host").Add(new Host());
        var (first, second) = (new Outcome<TimeRequestResponse>(), new Outcome<TimeRequestResponse>());
        var asking = host.Run(first.Of(InternetReachability.GetUTCTimeCoroutine(10f)));
        Frames.RunUntil(() => !asking.IsRunning);
        // Read after the first answer, so a second request actually sent would raise it.
        var sent = InternetReachability.counterpeticiones;
        // Five seconds is half of the ten passed to the request, so the earlier answer still holds
        // and the same object comes back.
        Frames.RunFor(5f);
        asking = host.Run(second.Of(InternetReachability.GetUTCTimeCoroutine(10f)));
        Frames.RunUntil(() => !asking.IsRunning);

        Assert.True(first.Value!.internet);
        Assert.Same(first.Value, second.Value);
        Assert.Equal(sent, InternetReachability.counterpeticiones);
        Assert.Matches(@"\?p=\d{14}$", InternetReachability.URLAntiCacheRandomizer("x"));
    }

    [GameFact]
    public void An_end_film_that_cannot_be_played_closes_at_once()
    {
        var film = Template.At(videoplayer.TemplatePath).Make();
        film.Get<videoplayer>()!.manualvideo = "missing.mp4";
        Errors.Allow("missing.mp4");

        Frames.RunUntil(() => !film.Active, limit: 1f);
    }

    [GameTheory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_rating_prompt_shows_once_a_run_and_only_a_later_answer_asks_again(bool rates, bool rated)
    {
        SavedData.LoadAllData();
        var manager = AppExitManager.Instance;
        manager.ShowRateUs();
        manager.ShowRateUs();
        Frames.RunUntil(() => Scene.FindAll<RateUsPopUp>().Any(popup => popup.opened));
        // Counted before the button is pressed, so it reflects the two calls to show the prompt.
        var prompts = Scene.FindAll<RateUsPopUp>().Count();
        var popup = Scene.Find<RateUsPopUp>()!;
        Errors.Allow("link");
        if (rates)
            popup.ButtonNever_OnClick();
        else
            popup.ButtonLater_OnClick();
        Frames.Run(3);

        Assert.Equal(1, prompts);
        // Either answer leaves the times shown at 1; only the rated flag tells them apart.
        Assert.Equal((1, rated), (SavedData.LoadInt("rateus_times", 0), SavedData.LoadBool("rated_us", false)));
    }

    /// <summary>
    /// An empty component that serves only to run coroutines.
    /// </summary>
    private sealed class Host : Component;
}
