/*
 * Drives AppExitManager through losing and regaining focus, and through cloud calls that never
 * answer, and checks that its connection count falls back to zero and its connecting panel closes.
 * The constructor loads the saved data, resets the game values and opens the main menu, so each
 * test starts from there. Time moves only as a test steps frames or shifts the wall clock.
 */
namespace Zeltrak.Game.Tests.Boot;

public sealed class ReturnTests
{
    public ReturnTests()
    {
        CloudGame.Start();
        SavedData.LoadAllData();
        Garrovar.resetgamevalues();
        SceneLoader.Load(Garrovar.MainMenuScene);
        Frames.Run(3);
    }

    /// <summary>
    /// The two rows sit either side of the five-minute limit: 4.9 minutes away must start no
    /// connection, 6 must start one.
    /// </summary>
    [GameTheory]
    [InlineData(4.9, false)]
    [InlineData(6, true)]
    public void Coming_back_after_five_minutes_checks_the_timed_states_again(double minutesAway, bool checks)
    {
        var manager = AppExitManager.Instance;
        Garrovar.Navigate(SCREENS.menu);
        GameLoop.SetFocus(false);
        Assert.True(SavedData.HasData(GameSessionUtils.TIMESTAMP_SESSION_KEY));
        Assert.Equal(SCREENS.background, Garrovar.CurrentScreen);
        WallClock.Shift(TimeSpan.FromMinutes(minutesAway));

        GameLoop.SetFocus(true);
        // Read before any frame runs, because a finished check brings the count back to zero and
        // would hide that it had begun.
        var connected = manager.PendingConnections > 0;
        Frames.RunUntil(() => !manager.isCheckingCoherence);

        Assert.Equal(checks, connected);
        Assert.Equal(0, manager.PendingConnections);
        Assert.Equal(SCREENS.menu, Garrovar.CurrentScreen);
    }

    [GameFact]
    public void Leaving_the_cloud_panel_during_a_wait_gives_back_the_connecting_panel_and_finishes_the_switch()
    {
        var manager = AppExitManager.Instance;
        SavedData.saveAllDataRemote();
        Frames.Run(5);
        PlatformServices.Settings.Cloud.Mode = ServiceMode.Silent;
        var menu = CloudMenu.Build(Content.Screens.Kit.Ui.Screen("CloudTest", SortOrders.Popup));
        menu.Show();
        menu.CloudToogle_Change(true);
        Frames.Run(5);
        Assert.True(manager.PendingConnections > 0 || manager.ConnectPanel!.Active);

        menu.Hide();
        Frames.Run();
        Assert.Equal(0, manager.PendingConnections);
        Frames.RunUntil(() => !manager.isCheckingCoherence, limit: 90f);
        Frames.Run(2);
        Assert.False(manager.ConnectPanel!.Active);
    }

    [GameFact]
    public void An_upload_that_the_cloud_never_reports_gives_the_connecting_panel_back()
    {
        var manager = AppExitManager.Instance;
        var menu = CloudMenu.Build(Content.Screens.Kit.Ui.Screen("CloudTest", SortOrders.Popup));
        menu.Show();
        Frames.RunUntil(() => manager.PendingConnections == 0);
        // Silenced only once the menu's own opening connections have ended, so that the upload
        // alone meets the cloud that never answers.
        PlatformServices.Settings.Cloud.Mode = ServiceMode.Silent;

        menu.UploadCloudSave();
        Frames.RunUntil(() => manager.ModalDialog is { Object.ActiveInTree: true });
        manager.ModalDialog!.Button1_Click();
        Frames.Run(5);
        Assert.True(manager.ConnectPanel!.Active);
        var waited = Frames.RunUntil(() => !manager.ConnectPanel.Active, limit: 40f);

        // Waiting is measured from five frames after the confirming click, so it may come out a
        // little under SyncLimit.
        Assert.InRange(waited, CloudFlows.SyncLimit - 1f, CloudFlows.SyncLimit + 3f);
        Assert.Equal(0, manager.PendingConnections);
    }
}
