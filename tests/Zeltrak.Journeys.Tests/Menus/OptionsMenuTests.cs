using Zeltrak.Playtest.Fighting;

namespace Zeltrak.Journeys.Tests.Menus;

public class OptionsMenuTests
{
    private static OptionsMenu OpenOptions(string privacyPolicy = "")
    {
        GameBoot.Prepare(Scratch.Folder);
        PlatformServices.Settings.Links.PrivacyPolicy = privacyPolicy;
        Missions.NewProfile();
        SceneLoader.Load(MenuScenes.Main);
        Driver.UntilScene(MenuScenes.Main);
        Frames.RunFor(2f);
        Driver.Press("Options");
        Frames.RunFor(0.5f);
        var options = Scene.Find<OptionsMenu>()!;
        Assert.True(options.IsShown);
        return options;
    }

    [GameFact]
    public void Escape_closes_the_credits_first_and_then_the_options_which_save_the_settings()
    {
        var options = OpenOptions();
        Driver.Press("MUSIC: ON");
        Driver.Press("CREDITS");
        Assert.True(options.creditsobj!.ActiveInTree);

        Driver.Press(Key.Escape);
        Assert.False(options.creditsobj.ActiveInTree);
        Assert.True(options.IsShown);

        Frames.RunFor(0.5f);
        Driver.Press(Key.Escape);
        Assert.False(options.IsShown);
        SavedData.SaveBool(checkMusic.MusicKey, true);
        SavedData.LoadAllData();
        Assert.False(checkMusic.IsMusicOn);
        Assert.Equal(SCREENS.menu, Garrovar.CurrentScreen);
    }

    /// <summary>
    /// Escape on the report box, whose line has the keyboard and some words in it, closes the box alone and keeps nothing; the
    /// options stay open under it.
    /// </summary>
    [GameFact]
    public void Escape_on_the_report_box_closes_it_and_leaves_the_options_open()
    {
        var options = OpenOptions();
        Driver.Press("REPORT A PROBLEM");
        Frames.RunUntil(() => ServiceDialog.Top is not null, limit: 1f);
        Assert.NotNull(TextField.Focused);
        Keyboard.FeedText("abc");
        Frames.Run();

        Driver.Press(Key.Escape);
        Frames.RunFor(0.6f);
        Assert.Null(ServiceDialog.Top);
        Assert.True(options.IsShown);
        Assert.False(Directory.Exists(PlatformServices.DataFolder.PathOf("reports")));
    }

    /// <summary>
    /// From the moment the options open, the cloud row tells whether the cloud saves are on; it turns only while the cloud
    /// keeps it waiting (here a synchronisation that answers after a second), and not through the start-up's own pause.
    /// </summary>
    [GameTheory]
    [InlineData(ServiceMode.Works, 0)]
    [InlineData(ServiceMode.Slow, 1)]
    public void The_cloud_row_turns_only_while_the_cloud_keeps_it_waiting(ServiceMode cloud, int turns)
    {
        GameBoot.Prepare(Scratch.Folder);
        Missions.NewProfile();
        PlatformServices.Account.SetUp();
        PlatformServices.Account.SignIn(_ => { });
        SceneLoader.Load(MenuScenes.Main);
        Driver.UntilScene(MenuScenes.Main);
        Frames.RunFor(2f);
        (PlatformServices.Settings.Cloud.Mode, PlatformServices.Settings.Cloud.SlowSeconds) = (cloud, 1f);
        Driver.Press("Options");

        var options = Scene.Find<OptionsMenu>()!;
        (SceneObject Mark, string Name)[] looks =
        [
            (options.CloudStatusRefreshing!, "turning"),
            (options.CloudStatusActive!, "on"),
            (options.CloudStatusInactive!, "off"),
        ];
        var seen = new List<string>();
        for (var frame = 0; frame < 5 * 60; frame++)
        {
            Frames.Run();
            var shown = Assert.Single(looks, look => look.Mark.ActiveInTree).Name;
            if (seen.Count == 0 || seen[^1] != shown)
                seen.Add(shown);
        }
        var state = StorageUtils.IsCloudStorageAvailable() ? "on" : "off";
        Assert.Equal(turns == 0 ? [state] : [state, "turning", state], seen);
    }

    /// <summary>The privacy policy is offered only where the settings give its page an address; the report takes its place.</summary>
    [GameTheory]
    [InlineData("")]
    [InlineData("https://zeltrak.example/privacy")]
    public void The_privacy_policy_is_offered_only_with_an_address_for_its_page(string address)
    {
        OpenOptions(address);

        Assert.Equal(address.Length > 0, Driver.VisibleTexts.Contains("PRIVACY POLICY"));
        Assert.Contains("REPORT A PROBLEM", Driver.VisibleTexts);
        // The page buttons' captions are as large as those of the rows beside them.
        var captions = UiProbe
            .VisibleLabels()
            .Where(label => label.Text is "PRIVACY POLICY" or "REPORT A PROBLEM" or "CREDITS")
            .Select(label => label.ShownFontSize)
            .ToList();
        Assert.Equal(address.Length > 0 ? 3 : 2, captions.Count);
        Assert.True(captions.Max() - captions.Min() < 0.5f, string.Join(", ", captions));
    }

    /// <summary>
    /// The pause panel lists the controls and then the graphics, each in the order in which the options' columns list them.
    /// </summary>
    [GameFact]
    public void The_pause_panel_lists_its_settings_in_the_order_of_the_options()
    {
        OpenOptions();
        var options = RowsTopDown();
        Missions.Play("mission_2");
        Driver.Press(Key.Escape);
        var pause = RowsTopDown();

        Assert.Equal(["INVERT CONTROLS", "INVERT Y AXIS", "GRAPHICS", "FPS"], pause);
        Assert.Equal(["GRAPHICS", "FPS", "INVERT CONTROLS", "INVERT Y AXIS"], options);
    }

    /// <summary>The texts of the settings on screen that the pause panel also has, from the top.</summary>
    private static List<string> RowsTopDown()
    {
        string[] shared = ["INVERT CONTROLS", "INVERT Y AXIS", "GRAPHICS", "FPS"];
        var labels = UiProbe.VisibleLabels().Where(label => shared.Any(label.PlainText.StartsWith));
        return
        [
            .. labels
                .OrderBy(label => label.Rect.ScreenCentre.X > Display.Size.X / 2f + 20f ? 1 : 0)
                .ThenByDescending(label => label.Rect.ScreenCentre.Y)
                .Select(label => shared.First(label.PlainText.StartsWith)),
        ];
    }

    [GameFact]
    public void The_language_row_changes_the_texts_at_once_and_keeps_the_choice_on_this_device()
    {
        OpenOptions();
        Driver.Press("LANGUAGE: ENGLISH");
        Assert.Contains("IDIOMA: ESPAÑOL", Driver.VisibleTexts);
        Assert.Contains("OPCIONES", Driver.VisibleTexts);
        Assert.Equal("es", PlatformServices.Preferences.GetString("language"));
    }

    [GameFact]
    public void A_device_without_touch_pressure_vibration_or_reminders_is_offered_no_rows_for_them_here_or_in_the_pause_panel()
    {
        OpenOptions();
        Assert.False(Garrovar.ForceTouchAvailable || PlatformServices.Notifications.ReachesPlayer);
        string[] absent =
        [
            LoadLanguage.gettext("FORCE TOUCH: NOT AVAILABLE"),
            LoadLanguage.gettext("HAPTIC_FEEDBACK_NOT_AVAILABLE"),
            LoadLanguage.gettext("NOTIFICATIONS"),
        ];
        Assert.Empty(Driver.VisibleTexts.Intersect(absent));

        Missions.Play("mission_2");
        Driver.Press(Key.Escape);
        Assert.Contains("RESUME", Driver.VisibleTexts);
        Assert.DoesNotContain(Driver.VisibleTexts, text => text.StartsWith("FORCE TOUCH"));
    }

    /// <summary>
    /// Only a store that restores on request is offered the restore: the others hand back what was bought at every start, so
    /// a press would show the connecting panel for no frame and nothing else.
    /// </summary>
    [GameFact]
    public void The_restore_of_purchases_is_offered_only_where_the_store_restores_on_request()
    {
        OpenOptions();
        Assert.Equal(Purchaser.CanRestore, Driver.VisibleTexts.Contains("RESTORE PURCHASES"));
        Assert.Contains("CREDITS", Driver.VisibleTexts);
    }

    [GameFact]
    public void Opening_the_options_leaves_the_chosen_frame_rate_in_force()
    {
        Fresh.Profile();
        SavedData.SaveInt(GraphicsSettings.FrameRateKey, 120);
        GraphicsSettings.ApplyFrameRate();
        var options = OpenOptions();
        Assert.Equal(120, Time.TargetFrameRate);
        Driver.Press("GRAPHICS: HIGH");
        Assert.Equal(120, Time.TargetFrameRate);
        Assert.Equal(1, SavedData.LoadInt(GraphicsLevel.Key, 0));
        options.HideOptions();
    }

    [GameFact]
    public void The_games_service_switch_signs_in_and_out_and_remembers_only_a_sign_in()
    {
        OpenOptions();
        SavedData.SaveBool("use_gpg", false);
        Driver.Press("info");
        Driver.Press("SIGNED IN");
        Frames.RunUntil(() => PlatformServices.Account.IsSignedIn);
        Frames.Run(2);
        Assert.True(SavedData.LoadBool("use_gpg", false));
        Assert.Equal(0, AppExitManager.Instance.PendingConnections);
        // The switch that is on tells that the player is signed in; it does not call him to sign in.
        Assert.Contains("SIGNED IN", Driver.VisibleTexts);
        Assert.DoesNotContain("SIGN IN", Driver.VisibleTexts);

        Driver.Press("SIGNED IN");
        Assert.False(PlatformServices.Account.IsSignedIn);
        Assert.True(SavedData.LoadBool("use_gpg", false));
        Assert.Contains(LoadLanguage.gettext(GamesServiceSignIn.SignedOutKey), Driver.VisibleTexts);
        Assert.Equal("waits", CloudRowMark());
        Driver.Press(Key.Escape);
        Assert.Null(Scene.Find<SocialPanel>());
    }

    /// <summary>
    /// The games service's window is as tall as what it says, in every language: under its last line there is no more room
    /// than the window's margin and the one line by which a short language runs shorter.
    /// </summary>
    [GameFact]
    public void The_games_service_window_ends_under_its_last_line()
    {
        OpenOptions();
        Driver.Press("info");
        Frames.RunFor(0.5f);
        var panel = Scene.Find<SocialPanel>()!;
        var window = panel.Object.Find("Window")!.Rect.ScreenArea;
        var paragraph = panel.Object.GetAllInChildren<Label>().Single(label => label.Object.Name != "Title" && label.FitsHeight);
        List<string> bands = [];
        foreach (var code in LoadLanguage.Codes)
        {
            LoadLanguage.change_language_to(code);
            Frames.Run(2);
            var text = UiProbe.TextOnScreen(paragraph);
            // Screen areas have y up: the window's foot is its least y.
            var band = text.Y - window.Y;
            if (band < 0f || band > 80f)
                bands.Add($"{code}: {band:0} units between the last line and the window's foot");
        }
        LoadLanguage.change_language_to(LoadLanguage.English);
        Assert.Equal<string>([], bands);
    }

    [GameFact]
    public void The_games_service_row_signs_in_with_one_press_and_out_with_the_next()
    {
        OpenOptions();
        var row = Scene.Find<OptionsSocialGooglePlay>()!;
        Driver.Press("GAMES SERVICE");
        Frames.RunUntil(() => row.GPGImgChecked!.ActiveInTree);
        Assert.True(SavedData.LoadBool("use_gpg", false));
        // Once the cloud has started up, the row shows its mark without looking again by itself.
        Frames.RunFor(3f);
        Assert.Equal("uploads", CloudRowMark());

        Driver.Press("GAMES SERVICE");
        Assert.True(row.GPGImgUnchecked!.ActiveInTree);
        Assert.False(PlatformServices.Account.IsSignedIn);
        Assert.True(SavedData.LoadBool("use_gpg", false));
        // The cloud saves stop with the sign-out, which the notice tells and the cloud row shows.
        Frames.RunFor(0.5f);
        Assert.Contains(LoadLanguage.gettext(GamesServiceSignIn.SignedOutKey), Driver.VisibleTexts);
        Assert.Equal("waits", CloudRowMark());

        Driver.Press("GAMES SERVICE");
        Frames.RunUntil(() => row.GPGImgChecked!.ActiveInTree);
        Assert.Equal("uploads", CloudRowMark());
    }

    /// <summary>What the cloud row's mark shows: its green upload, its grey cloud that waits, or its turning.</summary>
    private static string CloudRowMark()
    {
        var options = Scene.Find<OptionsMenu>()!;
        return (
            options.CloudStatusActive!.ActiveInTree,
            options.CloudStatusInactive!.ActiveInTree,
            options.CloudStatusRefreshing!.ActiveInTree
        ) switch
        {
            (true, false, false) => "uploads",
            (false, true, false) => "waits",
            (false, false, true) => "turns",
            var marks => $"shows {marks}",
        };
    }

    [GameFact]
    public void A_games_service_that_never_answers_frees_the_options_after_its_time_limit()
    {
        OpenOptions();
        var row = Scene.Find<OptionsSocialGooglePlay>()!;
        Driver.Press("GAMES SERVICE");
        Frames.RunUntil(() => row.GPGImgChecked!.ActiveInTree);
        Driver.Press("GAMES SERVICE");

        PlatformServices.Settings.Account.Mode = ServiceMode.Silent;
        Driver.Press("GAMES SERVICE");
        Frames.RunFor(1f);
        Assert.Equal(1, AppExitManager.Instance.PendingConnections);
        Assert.Throws<DriveFailure>(() => Driver.Press("GAMES SERVICE"));

        Frames.RunFor(GamesServiceSignIn.AnswerLimit);
        Assert.Equal(0, AppExitManager.Instance.PendingConnections);
        Assert.True(row.GPGImgUnchecked!.ActiveInTree);
        PlatformServices.Settings.Account.Mode = ServiceMode.Works;
        Driver.Press("GAMES SERVICE");
        Frames.RunUntil(() => row.GPGImgChecked!.ActiveInTree);
        Assert.Equal(0, AppExitManager.Instance.PendingConnections);
    }
}
