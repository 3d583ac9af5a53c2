namespace Zeltrak.Playtest.Shots;

/// <summary>The consent and boot scenes, the app-wide dialogs, the save toasts, the cloud panel and a film.</summary>
public sealed class BootShots : IShotSet
{
    public string Name => "boot";

    public void Take(Studio studio)
    {
        Driver.Open(AndroidPermissions.SceneName);
        Studio.Wait(0.5f);
        studio.Shoot("consent");
        Driver.Press("Accept");
        Driver.UntilScene(introScript.SceneName);
        Studio.Wait(0.3f);
        studio.Shoot("intro");
        // The boot waits for the store's answer on a running subscription with the connecting panel up.
        AppExitManager.Instance.ShowConnectingPanel();
        Studio.Wait(0.5f);
        studio.Shoot("intro-connecting");
        AppExitManager.Instance.HideConnectingPanel();
        Driver.UntilScene(AppExitManager.BenchmarkScene);
        Studio.Wait(0.3f);
        studio.Shoot("benchmark");

        var manager = AppExitManager.Instance;
        Missions.NewProfile();
        Driver.Open(Garrovar.MainMenuScene);
        Studio.Wait(1.5f);

        manager.ShowConnectingPanel();
        Studio.Wait(1f);
        studio.Shoot("connecting");
        manager.HideConnectingPanel();

        var replace = manager.ReplaceDialog!;
        List<SavedDataTuple> cloud =
        [
            .. SavedData.datos.Select(entry => new SavedDataTuple(entry.variable, entry.tipo, entry.valor)),
        ];
        SavedDataTupleHelpers.SaveInt("gold", 340, cloud);
        SavedDataTupleHelpers.SaveInt("monedas", 48200, cloud);
        SavedDataTupleHelpers.SaveInt("rankpoints", 2150, cloud);
        SavedDataTupleHelpers.SaveLong("timestamp", WallClock.UtcNow.ToFileTimeUtc(), cloud);
        var asking = manager.Run(
            CloudFlows.AskReplace(replace, cloud, LoadCartas.allyourcards, "SYNC_QUESTION", "Desk PC", "KEEP_MINE")
        );
        Studio.Wait(0.5f);
        studio.Shoot("replace-save");
        replace.Button2_Click();

        var error = manager.Error!;
        var text = LoadLanguage.gettext(
            "There's a session openend in {0}.Close the game in the other device and try again later"
        );
        error.Show(LoadLanguage.gettext("SESSION INITIATED"), text.Replace("{0}", "Desk PC"), LoadLanguage.gettext("RETRY"));
        Studio.Wait(0.4f);
        studio.Shoot("session");
        error.Close();

        manager.NotificationUI!.ShowSyncing("Saving");
        Studio.Wait(0.6f);
        studio.Shoot("toast-saving");
        manager.NotificationUI.EnqueueNotification("Progress", true);
        manager.NotificationUILocal!.OnProgressSaved(false);
        Studio.Wait(0.5f);
        studio.Shoot("toast-results");
        Studio.Wait(3f);

        var screen = Ui.Screen("CloudShots", SortOrders.Popup);
        CloudMenu.Build(screen).Show();
        Studio.Wait(1f);
        studio.Shoot("cloud-menu");
        Driver.Press("START A NEW GAME");
        Studio.Wait(0.4f);
        studio.Shoot("new-game-question");
        // The question's second answer, "CANCEL" in English.
        Driver.Press("Button2");
        screen.Destroy();
        asking.Stop();

        OfferWithNotices(studio);
        Comic(studio);
        Flight(studio);
        Film(studio, "intro-film", "scene2_intro.mp4");
        Film(studio, "finale-film", "scene1_final.mp4");
        Wide(studio);
    }

    /// <summary>
    /// A veteran's home as the boot opens it, with the starter pack popping up over it while the game saves, read from the
    /// first frames of the offer's fade: the save notices keep off the offer's window and off the top bar's balances under
    /// its dim, and wait where the dimmed screen leaves them no place.
    /// </summary>
    private static void OfferWithNotices(Studio studio)
    {
        if (!studio.WantsSome("offer-notices"))
            return;
        StoreProfile.Veteran();
        SavedData.SaveInt(PurchaseablePackUtils.PURCHASER_LEVEL_KEY, 1);
        // The day's bonus would greet him first, and the offer wait behind it.
        DailyBonusCollection.SetDailyBonusAvailable(false);
        Driver.Open(Garrovar.MainMenuScene);
        Driver.Until(() => Scene.Find<OfferPopUp>() is { IsRunning: true }, () => "the starter pack did not pop up at home");
        var manager = AppExitManager.Instance;
        manager.NotificationUILocal!.OnProgressSaved(true);
        manager.NotificationUI!.EnqueueNotification("Progress", true);
        manager.NotificationUI.EnqueueNotification("Cards", true);
        // Read once the store's connecting panel has faded in over the offer, as the notices rise.
        Studio.Wait(0.3f);
        using (var sheet = studio.Sheet("offer-notices", columns: 4, cellWidth: 480))
            sheet.AddStrip("offer", frames: 8, secondsApart: 0.2f);
        Driver.Press("STORE_CLOSE");
        Studio.Wait(1f);
    }

    private static void Wide(Studio studio)
    {
        if (!studio.Wants("wide"))
            return;
        foreach (var (width, height) in new[] { (1920, 820), (960, 720) })
        {
            Studio.Resize(width, height);
            var replace = AppExitManager.Instance.ReplaceDialog!;
            var asking = AppExitManager.Instance.Run(
                CloudFlows.AskReplace(replace, SavedData.datos, LoadCartas.allyourcards, "SYNC_QUESTION", "Desk PC", "KEEP_MINE")
            );
            Studio.Wait(0.5f);
            studio.Shoot($"wide-replace-{width}");
            replace.Button2_Click();
            asking.Stop();
        }
        Studio.Resize(1280, 720);
    }

    private static void Flight(Studio studio)
    {
        if (!studio.Wants("flight"))
            return;
        studio.Stage(() =>
        {
            Ui.Screen("IntroBackdrop", SortOrders.Backdrop).Backdrop();
            IntroFlight.Stage(SortOrders.Backdrop);
        });
        using var sheet = studio.Sheet("flight", columns: 3, cellWidth: 420);
        sheet.AddStrip("intro flight", frames: 6, secondsApart: 1.2f);
    }

    private static void Comic(Studio studio)
    {
        if (!studio.Wants("comic"))
            return;
        // The pages come before the train's first mission, which the map chooses before it opens them.
        Garrovar.mission_load = "mission_trendesierto_1";
        MLoadMission.carga_mission(Garrovar.mission_load, 0);
        Driver.Open(ComicScene.SceneName);
        Studio.Wait(2f);
        studio.Shoot("comic-film");
        Driver.Press("FilmPress");
        Studio.Wait(0.3f);
        Driver.Press("FilmPress");
        Studio.Wait(1.5f);
        studio.Shoot("comic-page1");
        Driver.Drag(new Vector2(500f, 400f), new Vector2(700f, 300f));
        studio.Shoot("comic-tilted");
        Studio.Wait(1f);
        Driver.Press("NextPage");
        Studio.Wait(1.5f);
        studio.Shoot("comic-page2");
    }

    private static void Film(Studio studio, string name, string file)
    {
        if (!studio.Wants(name))
            return;
        var film = Template.At(videoplayer.TemplatePath).Make();
        film.Get<videoplayer>()!.manualvideo = file;
        using (var sheet = studio.Sheet(name, columns: 4, cellWidth: 320))
            for (var shot = 0; shot < 8; shot++)
            {
                Studio.Wait(1.5f);
                sheet.Add($"{shot * 1.5f + 1.5f:0.0} s");
            }
        film.Destroy();
        Studio.Wait(0.2f);
    }
}
