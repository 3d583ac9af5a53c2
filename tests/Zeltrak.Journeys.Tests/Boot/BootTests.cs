/*
 * Plays the game's start through its own screens: consent, intro, benchmark, first mission, the
 * questions about a cloud game, and the comic. GameBoot.Start boots at once, while
 * GameBoot.Prepare followed by GameBoot.LoadFirstScene leaves a gap in which a test plants files,
 * settings or a cloud game before the boot reads them. Driver then presses buttons and waits for
 * scenes or texts, and the checks read the game's static state, such as Garrovar and SavedData,
 * directly. The cloud tests build their rival game with ProgressOf and OtherDevice. One test goes
 * through Journey instead, because it has to kill and restart the game.
 */
namespace Zeltrak.Journeys.Tests.Boot;

public sealed class BootTests
{
    [GameFact]
    public void A_first_start_asks_for_consent_then_plays_the_benchmark_and_the_first_mission_without_a_briefing()
    {
        GameBoot.Start(Scratch.Folder);
        Driver.Press("Accept");
        Driver.UntilScene("intro");
        var bar = Scene.Find<introScript>()!.barra_loading!;
        // Starts at a full bar, so only a lower sample can change it: samples of 0.1, 0.6 and 1
        // leave 0.1.
        var lowest = 1f;
        var shown = new HashSet<string>();
        Driver.Until(
            () =>
            {
                // The condition may run after the intro's bar is gone. A dead bar then counts as
                // 1, which leaves the minimum alone.
                lowest = MathF.Min(lowest, bar.IsAlive ? bar.FillAmount : 1f);
                // Texts come and go while the boot runs, so they are gathered at each check of the
                // condition; a look after the wait would miss the earlier ones.
                shown.UnionWith(Driver.VisibleTexts);
                return SceneLoader.Active.Name == "BenchMark";
            },
            () => "The benchmark did not come"
        );
        // Goes on filling the same set, so that the checks below cover the benchmark's texts as
        // well as the boot's.
        Driver.Until(
            () =>
            {
                shown.UnionWith(Driver.VisibleTexts);
                return SceneLoader.Active.Name == "scene01_A";
            },
            () => "The first mission did not come"
        );
        // Nothing is pressed after the consent, so a briefing waiting for its start button would
        // make this wait fail.
        Driver.Until(() => RunningMission.Director?.isplayingmision == true, () => "The mission did not begin by itself");

        // The bar has to be caught early but not empty: a lowest sample of 0 fails, and so does a
        // bar first seen at 0.5.
        Assert.InRange(lowest, 0.05f, 0.3f);
        // A new player has no saved game, and the boot and the benchmark say nothing of one.
        Assert.DoesNotContain(shown, text => text.Contains("saved game", StringComparison.OrdinalIgnoreCase));
        Assert.Contains(shown, text => text.StartsWith("LOADING", StringComparison.OrdinalIgnoreCase));
        Assert.Equal((12500, 0, 10), (Garrovar.monedas(), Garrovar.gold(), Garrovar.player_energy));
        Assert.True(PlatformServices.Preferences.Has(AndroidPermissions.PrivacyKey));
    }

    /// <summary>The logo stands still from the consent to the boot's loading screen and the benchmark's after it, at each size.</summary>
    [GameTheory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void The_logo_keeps_its_place_and_size_from_the_consent_to_the_benchmark(int width, int height)
    {
        // The size is set before the boot, so that each of the three screens is built at it.
        Display.Resize(width, height);
        GameBoot.Start(Scratch.Folder);
        Driver.Until(() => Driver.VisibleTexts.Contains("ACCEPT"), () => "The consent did not show");
        Frames.Run();
        var consent = UiProbe.OnScreen(Scene.Find("BootLogo")!);
        var window = UiProbe.OnScreen(Scene.Find("ConsentWindow")!);
        Driver.Press("Accept");
        Driver.UntilScene("intro");
        Frames.Run();
        // The logo is looked up again in each scene, and its place is kept as a plain rectangle,
        // so the comparison below needs none of the earlier scenes alive.
        var boot = UiProbe.OnScreen(Scene.Find("BootLogo")!);
        Driver.UntilScene("BenchMark");
        Frames.Run();
        var benchmark = UiProbe.OnScreen(Scene.Find("BootLogo")!);

        // The boot's logo is the measure for both others, so these two checks together hold all
        // three screens to one place.
        Assert.Equal(Rounded(boot), Rounded(consent));
        Assert.Equal(Rounded(boot), Rounded(benchmark));
        // The consent's window stands under the logo, whole on the screen.
        Assert.True(
            window.Top <= consent.Y && window.Y >= 0,
            $"The consent's window at {window} is not under the logo at {consent}"
        );
        Assert.True(boot.Width > 0 && boot.X >= 0 && boot.Right <= width, $"The logo at {boot} is not on a {width} wide screen");
    }

    /// <summary>
    /// Rounds to whole pixels so that tiny float differences pass. Two values either side of a half
    /// still differ: 10.4 and 10.6 become 10 and 11.
    /// </summary>
    private static (float, float, float, float) Rounded(Rect area) =>
        (MathF.Round(area.X), MathF.Round(area.Y), MathF.Round(area.Width), MathF.Round(area.Height));

    /// <summary>
    /// A key that the drive sets while a new player's first start is still booting is saved with his first values, as the
    /// game's own saves are; the next two starts read that game back whole.
    /// </summary>
    [GameFact]
    public void A_key_set_during_a_first_start_is_saved_with_the_first_values_and_every_start_after_reads_it_back()
    {
        using var game = Journey.Start();
        // Sent without waiting for any scene, so the key arrives while the first start is still
        // under way.
        game.Do("set gold 0");
        Assert.Contains("monedas 12500", game.Answer("balance"));

        // The second round reads the game as the first restart left it, which catches a start that
        // loads well but saves badly.
        for (var start = 0; start < 2; start++)
        {
            Profiles.InMainMenu(game.KillAndRestart());
            Assert.DoesNotContain(game.VisibleTexts, text => text.Contains("could not be read"));
            // Compares the first two lines of the answer only, and in this order; later lines are
            // free to change.
            Assert.Equal(["monedas 12500", "gold 0"], game.Answer("balance").Take(2));
        }
    }

    /// <summary>The consent links only the pages that the settings give an address for: a link without one leads nowhere.</summary>
    [GameTheory]
    [InlineData("", "")]
    [InlineData("https://zeltrak.example/privacy", "")]
    [InlineData("https://zeltrak.example/privacy", "https://zeltrak.example/terms")]
    public void The_consent_links_only_the_pages_that_have_an_address(string privacy, string terms)
    {
        // The links are set between Prepare and LoadFirstScene, so the consent already finds them
        // when it is built.
        GameBoot.Prepare(Scratch.Folder);
        (PlatformServices.Settings.Links.PrivacyPolicy, PlatformServices.Settings.Links.TermsOfService) = (privacy, terms);
        GameBoot.LoadFirstScene();
        Driver.UntilText("ACCEPT");

        // Upper case on both sides keeps the check on the words and not on how a label is cased.
        var shown = Driver.VisibleTexts.Select(text => text.ToUpperInvariant()).ToList();
        Assert.Equal(
            (privacy.Length > 0, terms.Length > 0),
            (shown.Contains("PRIVACY POLICY"), shown.Contains("TERMS OF SERVICE"))
        );
        Assert.Empty(UiProbe.LayoutFaults());
    }

    /// <summary>
    /// The local save is broken and the cloud holds a good game. The boot must report the error,
    /// then offer the cloud's game, and leave that copy untouched until the player has answered.
    /// </summary>
    [GameFact]
    public void Unreadable_progress_offers_the_cloud_copy_before_anything_is_written_over_it()
    {
        GameBoot.Prepare(Scratch.Folder);
        // The XML breaks off inside a tag, so the file exists but cannot be parsed.
        File.WriteAllText(Scratch.PathOf(SavedData.FILENAME), "<datas><data id=\"gold\"");
        ConsentAndSignIn();
        OtherDevice.Upload(SavedData.FILENAME, ProgressOf("Other PC", "other-id", gold: 77));
        // Six copies of card 104 serve as a mark: finding them after the boot proves that the
        // cards came from the cloud along with the progress.
        OtherDevice.Upload(LoadCartas._filename, """<cartas><carta id="104" count="6" level="1" /></cartas>""");
        // Kept from before the boot and compared while the question is still open, so a boot that
        // uploads its own fresh game first is caught.
        var cloudCopy = OtherDevice.CloudText(SavedData.FILENAME);
        GameBoot.LoadFirstScene();

        Driver.UntilText("SAVED GAME ERROR");
        Driver.Press("OK");
        Driver.UntilText("GAME IN THE CLOUD");
        Assert.Equal(cloudCopy, OtherDevice.CloudText(SavedData.FILENAME));
        Driver.Press("TAKE THE CLOUD COPY");
        Driver.UntilScene(Garrovar.MainMenuScene);

        Assert.Equal(77, Garrovar.gold());
        Assert.Equal(6, LoadCartas.GetCombinedDataCard(LoadCartas.FindCard(104)!)!.count);
        Assert.True(SavedData.LoadBool(GPGStorageImpl.MULTIDEVICE_KEY, false));
    }

    /// <summary>
    /// Only the progress file is uploaded here, so taking the cloud copy brings its 77 gold but has
    /// no cards to bring; the install's own must survive.
    /// </summary>
    [GameFact]
    public void A_first_install_is_offered_a_cloud_game_that_has_no_card_file_and_keeps_its_own_cards()
    {
        GameBoot.Prepare(Scratch.Folder);
        ConsentAndSignIn();
        OtherDevice.Upload(SavedData.FILENAME, ProgressOf("Other PC", "other-id", gold: 77));
        GameBoot.LoadFirstScene();

        Driver.UntilText("GAME IN THE CLOUD");
        Driver.Press("TAKE THE CLOUD COPY");
        Driver.UntilScene(Garrovar.MainMenuScene);

        Assert.Equal(77, Garrovar.gold());
        Assert.NotEmpty(LoadCartas.allyourcards);
        Assert.True(StorageUtils.IsCloudStorageAvailable());
    }

    /// <summary>
    /// The save is checked before the question is answered: a local file at that point would mean
    /// that the boot had chosen for the player.
    /// </summary>
    [GameFact]
    public void A_boot_question_left_open_for_half_an_hour_is_still_there_and_nothing_is_saved()
    {
        GameBoot.Prepare(Scratch.Folder);
        ConsentAndSignIn();
        OtherDevice.Upload(SavedData.FILENAME, ProgressOf("Other PC", "other-id", gold: 77));
        GameBoot.LoadFirstScene();
        Driver.UntilText("GAME IN THE CLOUD");

        // Half an hour is 1800 s; the ten more put the wait clearly past it.
        Driver.Wait(1810f);

        Assert.Equal(introScript.SceneName, SceneLoader.Active.Name);
        Assert.False(SceneLoader.IsLoading);
        Assert.False(StorageUtils.ExistsLocal(SavedData.FILENAME));
        Driver.Press("TAKE THE CLOUD COPY");
        Driver.UntilScene(Garrovar.MainMenuScene);
        Assert.Equal(77, Garrovar.gold());
    }

    [GameFact]
    public void Starting_a_new_game_from_the_cloud_panel_boots_as_a_first_install_that_offers_the_old_game()
    {
        GameBoot.Start(Scratch.Folder);
        Driver.Press("Accept");
        Driver.UntilScene("scene01_A");
        var card = LoadCartas.FindCard(104)!;
        // Counted before the three copies are added. A card that the player does not own has no
        // data and counts as 0.
        var newPlayersCopies = LoadCartas.GetCombinedDataCard(card)?.count ?? 0;
        LoadCartas.AddSpecificCard(card, 3);
        Garrovar.addgold(300);
        Garrovar.addcoins(1000);
        // Both query times are set back before the load that saves to the cloud: the old game has
        // to be up there for the later boot to offer it.
        SavedData.LastTimeQuery = LoadCartas.LastTimeQuery = -1f;
        Garrovar.LoadSceneAsync(Garrovar.MainMenuScene, saveToCloud: true);
        Driver.UntilScene(Garrovar.MainMenuScene);
        Driver.Wait(1f);

        var screen = Ui.Screen("CloudTest", SortOrders.Popup);
        CloudMenu.Build(screen).Show();
        Driver.Press("START A NEW GAME");
        Driver.Press("YES");
        Driver.UntilScene("intro");
        Driver.UntilText("GAME IN THE CLOUD");
        // Declines the cloud's game, which is asked about once more; Button1 then confirms. Only
        // after that does the boot go on to the benchmark as on a first install.
        Driver.Press("Button2");
        Driver.UntilText("ARE YOU SURE?");
        Driver.Press("Button1");
        Driver.UntilScene("BenchMark");
        Driver.UntilScene("scene01_A");

        Assert.Equal((12500, 0, 10), (Garrovar.monedas(), Garrovar.gold(), Garrovar.player_energy));
        // The added copies must be gone again: a new player with 1 copy had 4 before the reset and
        // must be back at 1.
        Assert.Equal(newPlayersCopies, LoadCartas.GetCombinedDataCard(card)?.count ?? 0);
        Assert.True(StorageUtils.ExistsLocal(SavedData.FILENAME_BK));
    }

    [GameFact]
    public void The_comic_turns_its_pages_and_its_last_tap_opens_the_train()
    {
        Fresh.Profile();
        Garrovar.mission_load = "mission_trendesierto_1";
        SceneLoader.Load(ComicScene.SceneName);
        Driver.UntilScene(ComicScene.SceneName);
        Driver.Press("FilmPress");
        Driver.Press("FilmPress");
        Driver.Wait(1f);
        var comic = Scene.Find<Comic>()!;
        foreach (var _ in Enumerable.Range(0, 2))
        {
            // Each press waits until the page's animation stands still, so one press answers one
            // halt.
            Driver.Until(() => comic.animatorcomic!.Speed == 0f, () => "The page did not halt");
            Driver.Press("NextPage");
        }
        Driver.Until(() => comic.isFinal, () => "The last page did not come");
        // Still in the comic on its last page, so it is the tap below that leaves it and not the
        // animation's end.
        Assert.Equal(ComicScene.SceneName, SceneLoader.Active.Name);

        Driver.Press("NextPage");
        Driver.UntilScene(Comic.NextScene);
    }

    /// <summary>
    /// Joins the narrow 4:3 screen, Portuguese captions and a page tilted by a held drag, and looks
    /// only for faults that run past the screen's edge.
    /// </summary>
    [GameFact]
    public void On_a_square_screen_a_page_held_tilted_as_far_as_it_goes_keeps_its_long_captions_on_screen()
    {
        Fresh.Profile();
        LoadLanguage.change_language_to("pt");
        Display.Resize(1024, 768);
        Garrovar.mission_load = "mission_trendesierto_1";
        SceneLoader.Load(ComicScene.SceneName);
        Driver.UntilScene(ComicScene.SceneName);
        Driver.Press("FilmPress");
        Driver.Press("FilmPress");
        var comic = Scene.Find<Comic>()!;
        Driver.Until(() => comic.animatorcomic!.Speed == 0f, () => "The page did not halt");

        // The button stays down, so that the page does not swing back before it is read.
        Mouse.FeedPosition(new Vector2(500f, 400f));
        // Lets the pointer arrive before the button goes down, so the drag starts at this point
        // and covers 300 px across and 150 px in height.
        Frames.Run();
        Mouse.Feed(MouseButton.Left, true);
        Driver.Glide(new Vector2(500f, 400f), new Vector2(800f, 250f));

        Assert.DoesNotContain(UiProbe.LayoutFaults(), fault => fault.Contains("past the screen's edge"));
        Mouse.Feed(MouseButton.Left, false);
    }

    /// <summary>The privacy consent given and the games account signed in, as a player who has started before.</summary>
    private static void ConsentAndSignIn()
    {
        // Must run after Prepare and before LoadFirstScene, as its callers do: the boot then finds
        // the consent given and goes on without asking.
        PlatformServices.Preferences.SetInt(AndroidPermissions.PrivacyKey, 1);
        PlatformServices.Account.SetUp();
        PlatformServices.Account.SignIn(_ => { });
        Frames.Run();
    }

    /// <summary>
    /// The progress file of another device, last saved ten minutes ago. Its times are Windows file
    /// times in UTC, taken from the game's WallClock. The model and id go into the XML as they are,
    /// so they must hold no markup characters.
    /// </summary>
    private static string ProgressOf(string model, string id, int gold) =>
        $"""
            <datas>
            <data id="gold" type="int">{gold}</data>
            <data id="monedas" type="int">4000</data>
            <data id="install_date" type="int">1000</data>
            <data id="timestamp" type="long">{WallClock.UtcNow.AddMinutes(-10).ToFileTimeUtc()}</data>
            <data id="TIMESTAMP_SESSION_KEY" type="long">{WallClock.UtcNow.AddMinutes(-10).ToFileTimeUtc()}</data>
            <data id="DEVICENAME_SESSION_KEY" type="string">{model}</data>
            <data id="DEVICEID_SESSION_KEY" type="string">{id}</data>
            </datas>
            """;
}
