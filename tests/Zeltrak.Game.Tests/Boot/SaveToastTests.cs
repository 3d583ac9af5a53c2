namespace Zeltrak.Game.Tests.Boot;

public sealed class SaveToastTests
{
    private readonly SyncingNotification toast;

    public SaveToastTests()
    {
        GameBoot.Prepare(Scratch.Folder);
        toast = AppExitManager.Instance.NotificationUI!;
        Frames.Run();
    }

    [GameFact]
    public void A_syncing_toast_without_a_result_ends_with_the_error_mark_after_five_seconds()
    {
        toast.ShowSyncing("Saving");
        Frames.RunFor(1f);
        Assert.True(toast.SyncImg.Object.Active);

        Frames.RunFor(4.2f);

        Assert.True(toast.ErrorImg.Object.Active);
        Assert.Equal("", toast.ResultText.Text);
        Assert.False(toast.Visible);
    }

    /// <summary>
    /// A toast comes and goes by fading as it slides out of its slot's lower edge: that edge may lie wherever the notice has
    /// stepped to, as along the top of a dialog opened under it, and a whole panel cut there seems to slip behind the dialog.
    /// </summary>
    [GameFact]
    public void A_toast_fades_in_as_it_rises_and_out_as_it_leaves()
    {
        var (rising, leaving) = (new List<float>(), new List<float>());
        toast.EnqueueNotification("Progress", true);
        for (var frame = 0; frame < 180 && (toast.Visible || toast.Root.Active); frame++)
        {
            Frames.Run();
            if (!toast.Root.Active)
                continue;
            (toast.Visible ? rising : leaving).Add(toast.Root.Get<UiGroup>()?.Alpha ?? 1f);
        }

        Assert.True(rising[0] < 0.5f && rising[^1] == 1f, string.Join(" ", rising));
        Assert.True(leaving[^1] < 0.5f, string.Join(" ", leaving));
        Assert.Equal(rising, [.. rising.Order()]);
        Assert.Equal(leaving, [.. leaving.OrderDescending()]);
    }

    [GameFact]
    public void Equal_results_waiting_together_are_shown_once_and_each_for_a_second()
    {
        List<string> shown = [];
        toast.EnqueueNotification("Progress", true);
        toast.EnqueueNotification("Cards", true);
        toast.EnqueueNotification("Cards", true);
        toast.OnCloudStorageWritten("miscartas.dat", false);
        for (var frame = 0; frame < 300 && toast.HasPendingNotifications(); frame++)
        {
            var now = $"{toast.ResultText.Text} {toast.SuccessImg.Object.Active}";
            if (shown.LastOrDefault() != now)
                shown.Add(now);
            Frames.Run();
        }

        Assert.Equal(
            ["Progress copied to the cloud True", "Cards copied to the cloud True", "Cards not copied to the cloud False"],
            shown
        );
        Assert.False(toast.Visible);
    }

    [GameTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_save_while_a_film_plays_shows_nothing_over_it_and_its_result_in_full_after(bool upBeforeTheFilm)
    {
        var local = AppExitManager.Instance.NotificationUILocal!;
        if (upBeforeTheFilm)
        {
            local.ShowSyncing("Saving");
            Frames.RunFor(0.5f);
            Assert.True(local.Root.Active);
        }
        var film = new SceneObject("Film");
        film.Add(new Cinema());
        Frames.Run();
        local.OnProgressSaved(true);
        for (var frame = 0; frame < 60; frame++)
        {
            Frames.RunFor(0.1f);
            Assert.False(local.Root.Active);
        }

        film.Active = false;
        Frames.RunFor(0.5f);

        Assert.True(local.Root.Active);
        Assert.Equal("Game saved", local.ResultText.Text);
        Assert.True(local.HasPendingNotifications());
        Frames.RunFor(1.5f);
        Assert.False(local.Visible);
    }

    /// <summary>
    /// A save comes with each switch of scene, whose load may hold the frames: the toast keeps out of sight until the new
    /// scene runs, and then rises whole, rather than standing cut half way up its slot over the loading screen.
    /// </summary>
    [GameFact]
    public void A_save_as_a_scene_starts_loading_shows_its_toast_only_once_the_new_scene_runs()
    {
        var load = SceneLoader.LoadInSteps("main")!;
        load.AllowActivation = false;
        toast.EnqueueNotification("Progress", true);
        var seen = new List<bool>();
        for (var frame = 0; frame < 60; frame++)
        {
            Frames.Run();
            seen.Add(toast.Root.Active);
        }
        Assert.DoesNotContain(true, seen);

        load.AllowActivation = true;
        Frames.RunFor(1f);

        Assert.True(toast.Root.Active && toast.Visible, "the toast never rose in the new scene");
        Assert.Equal("main", SceneLoader.Active.Name);
    }

    [GameFact]
    public void A_local_save_shows_on_the_local_toast()
    {
        SavedData.LoadAllData();
        SavedData.saveAllDataLocal();
        Frames.Run(2);

        Assert.True(AppExitManager.Instance.NotificationUILocal!.HasPendingNotifications());
        Assert.Equal("Game saved", AppExitManager.Instance.NotificationUILocal.ResultText.Text);
    }

    [GameTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1440)]
    public void The_risen_toast_covers_nothing_that_the_main_menu_lets_a_player_press(int width, int height)
    {
        Display.Resize(width, height);
        try
        {
            Menus.MenuScreen.NewProfile();
            Menus.MenuScreen.OpenMainMenu();
            var local = AppExitManager.Instance.NotificationUILocal!;
            local.EnqueueNotification("Progress", true);
            Frames.RunFor(0.5f);
            Assert.True(local.Root.Active);
            var toast = OnScreen(local.Root.Rect);
            var pressables = UiProbe.Pressables().Where(widget => widget.IsReachable).ToList();

            // A press on any point of the toast would reach what lies under it, since the toast lets presses through.
            var covered =
                from column in Enumerable.Range(0, 13)
                from row in Enumerable.Range(0, 5)
                let point = toast.Min + toast.Size * new Vector2((column + 0.5f) / 13f, (row + 0.5f) / 5f)
                let hit = Pointer.HitAt(point)
                from widget in pressables
                where hit is not null && hit.IsInside(widget.Object)
                select widget.Object.Name;

            Assert.Empty(covered.Distinct());
        }
        finally
        {
            Display.Resize(1280, 720);
        }
    }

    [GameTheory]
    [InlineData("loading", 1280, 720)]
    [InlineData("loading", 1024, 768)]
    [InlineData(MenuScenes.Main, 1024, 768)]
    [InlineData(MenuScenes.Main, 1280, 720)]
    [InlineData(MenuScenes.Main, 2560, 1080)]
    [InlineData(MenuScenes.Team, 1280, 720)]
    [InlineData(MenuScenes.Team, 2560, 1080)]
    public void Both_risen_toasts_keep_clear_of_the_texts_and_controls_of_the_screen_below_near_an_edge_and_in_order(
        string screen,
        int width,
        int height
    )
    {
        Display.Resize(width, height);
        try
        {
            Menus.MenuScreen.NewProfile();
            if (screen == "loading")
                ShowLoading();
            else
                SceneLoader.Load(screen);
            Frames.RunFor(1.5f);
            var manager = AppExitManager.Instance;
            manager.NotificationUILocal!.OnProgressSaved(true);
            manager.NotificationUI!.EnqueueNotification("Cards", true);
            Frames.RunFor(0.5f);
            if (screen == "loading")
            {
                // The loading screen holds them, as a film does: they rise once it has gone.
                Assert.False(manager.NotificationUILocal.Root.Active || manager.NotificationUI.Root.Active);
                return;
            }

            Assert.True(manager.NotificationUILocal.Root.Active && manager.NotificationUI.Root.Active);
            Assert.Equal<string>([], [.. UiProbe.LayoutFaults().Where(fault => fault.Contains("CanvasUISaveNotification"))]);
            // In the top or the bottom quarter, off the middle where the menus show their characters, and the cloud's never
            // below the device's.
            ToastsAtTopOrFoot(manager, height);
        }
        finally
        {
            Display.Resize(1280, 720);
        }
    }

    /// <summary>
    /// Home's promotion of the premium subscription, offered past mission 8 to an install from before the big balance, stands
    /// out of the band that the two notices take at the top: there they rise together, the cloud's on the device's, rather than
    /// one sent beside the play button and the other mid-screen.
    /// </summary>
    [GameTheory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void Over_home_with_the_premium_promotion_both_toasts_rise_together_near_an_edge(int width, int height)
    {
        Display.Resize(width, height);
        try
        {
            Menus.MenuScreen.NewProfile();
            SavedData.SaveInt("mission_8_obj_0", 1);
            SavedData.SaveBool("abtest_bigbalance02", false);
            SceneLoader.Load(MenuScenes.Main);
            Frames.RunFor(1.5f);
            var promo = Scene.Find<PromoPremium>()!;
            Assert.True(promo is { IsRunning: true } && promo.mycanvas!.Alpha > 0f);
            var manager = AppExitManager.Instance;
            manager.NotificationUILocal!.OnProgressSaved(true);
            manager.NotificationUI!.EnqueueNotification("Cards", true);
            Frames.RunFor(0.5f);

            Assert.Equal<string>([], [.. UiProbe.LayoutFaults().Where(fault => fault.Contains("CanvasUISaveNotification"))]);
            ToastsAtTopOrFoot(manager, height);
            var (device, cloud) = (OnScreen(manager.NotificationUILocal.Root.Rect), OnScreen(manager.NotificationUI.Root.Rect));
            var gap = 3 * Content.Screens.Kit.Ui.Gap * manager.NotificationUI.Root.Rect.PixelsPerUnit;
            Assert.True(
                cloud.X < device.Right && device.X < cloud.Right && cloud.Y - device.Top is >= 0f and var apart && apart <= gap,
                $"The cloud's toast at {cloud} does not stand on the device's at {device}"
            );
        }
        finally
        {
            Display.Resize(1280, 720);
        }
    }

    /// <summary>
    /// Past mission 5 the squad's skills tell in their head, under the top bar, that no skill can be upgraded yet, where the
    /// save notice stands when the corner is taken: the device's save as the screen opens finds a place clear of the screen
    /// and under the bar, whose counters it would touch. It is as wide as what it says, and so finds the corner beside the
    /// tiles on a wide screen; at 1280 x 720 the tiles fill the screen to its foot, and the head's middle, where the bar's own
    /// call for cards stood, is its place.
    /// </summary>
    [GameTheory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void The_save_on_the_skills_past_mission_5_stands_clear_of_the_screen_and_under_the_top_bar(int width, int height)
    {
        Display.Resize(width, height);
        try
        {
            Menus.MenuScreen.NewProfile();
            SavedData.SaveInt("mission_5_obj_0", 1);
            SceneLoader.Load(MenuScenes.Team);
            Frames.RunFor(1.5f);
            var local = AppExitManager.Instance.NotificationUILocal!;
            local.OnProgressSaved(true);
            Frames.RunFor(0.5f);

            Assert.True(local.Root.Active);
            var faults = UiProbe
                .LayoutFaults()
                .Where(fault => fault.Contains("CanvasUISaveNotification") || fault.Contains("GetMoreCards"))
                .ToList();
            Assert.True(CanvasUIUpper.instance!.tag_get_more_cards!.Active);
            Assert.True(faults.Count == 0, string.Join("\n", faults));
            var (toast, bar) = (
                OnScreen(local.Root.Rect),
                Content.Screens.Menus.TopBarTemplate.BandHeight * local.Root.Rect.PixelsPerUnit
            );
            Assert.True(toast.Top <= height - bar + 0.5f, $"The toast at {toast} reaches into the top bar, {bar:0} px high");
        }
        finally
        {
            Display.Resize(1280, 720);
        }
    }

    /// <summary>
    /// A toast whose slot has made way to a place over a screen (above the characters' strip of cards) comes and goes whole
    /// at its rest: cut by its slot's lower edge there, it seemed to slide out from behind the strip.
    /// </summary>
    [GameTheory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    public void A_toast_that_made_way_over_a_screen_is_never_cut_by_its_slot_as_it_comes_and_goes(int width, int height)
    {
        Display.Resize(width, height);
        try
        {
            Menus.MenuScreen.NewProfile();
            SceneLoader.Load(MenuScenes.Characters);
            Frames.RunFor(1.5f);
            var local = AppExitManager.Instance.NotificationUILocal!;
            local.OnProgressSaved(true);
            var (away, cut) = (0, new List<string>());
            for (var frame = 0; frame < 240 && (local.Visible || local.Root.Active); frame++)
            {
                Frames.Run();
                var slot = local.Root.Parent!;
                if (!local.Root.Active || slot.Get<KeepsClear>() is not { IsHome: false })
                    continue;
                away++;
                var (panel, bounds) = (OnScreen(local.Root.Rect), OnScreen(slot.Rect));
                if (panel.Min.Y < bounds.Min.Y - 0.5f || panel.Max.Y > bounds.Max.Y + 0.5f)
                    cut.Add($"{panel} in {bounds}");
            }
            Assert.True(away > 0, "its slot made way for nothing");
            Assert.True(cut.Count == 0, $"{cut.Count} of {away}: {string.Join("; ", cut)}");
        }
        finally
        {
            Display.Resize(1280, 720);
        }
    }

    /// <summary>
    /// The cloud's notice coming while the device's is up, or the device's while the cloud's is, rises whole beside it: neither
    /// is cut by the other, by its slot or by the screen's edge, whenever the player looks.
    /// </summary>
    [GameTheory]
    [InlineData(true, 1280, 720)]
    [InlineData(false, 1280, 720)]
    [InlineData(true, 1024, 768)]
    [InlineData(false, 2560, 1080)]
    public void A_notice_that_comes_while_the_other_is_up_rises_whole_beside_it(bool deviceFirst, int width, int height)
    {
        Display.Resize(width, height);
        try
        {
            Menus.MenuScreen.NewProfile();
            SceneLoader.Load(MenuScenes.Main);
            Frames.RunFor(1.5f);
            var manager = AppExitManager.Instance;
            Action device = () => manager.NotificationUILocal!.OnProgressSaved(true);
            Action cloud = () => manager.NotificationUI!.EnqueueNotification("Cards", true);
            (deviceFirst ? device : cloud)();
            Frames.RunFor(0.6f);
            (deviceFirst ? cloud : device)();
            // As the layout reading judges: what is still wrong 0.3 s later, so that a notice seen sliding away is no fault.
            List<string> Faults() => [.. UiProbe.LayoutFaults().Where(fault => fault.Contains("notice"))];
            var lasting = new List<string>();
            for (var look = 0; look < 4; look++)
            {
                Frames.RunFor(0.2f);
                var before = Faults();
                Frames.RunFor(0.3f);
                lasting.AddRange(before.Intersect(Faults()));
            }

            Assert.True(lasting.Count == 0, string.Join("\n", lasting.Distinct()));
        }
        finally
        {
            Display.Resize(1280, 720);
        }
    }

    /// <summary>
    /// For a player offered the featured hero, home shows him on his stand in front of the squad, with his name under him: both
    /// notices rise clear of the two, at every size, and the layout reading finds no notice over what a screen shows.
    /// </summary>
    [GameTheory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void Both_toasts_keep_clear_of_home_s_featured_hero_and_his_name(int width, int height)
    {
        Display.Resize(width, height);
        try
        {
            Menus.MenuScreen.NewProfile();
            SavedData.SaveInt("abtest", Garrovar.TestGroupB);
            SavedData.SaveInt("idbuild", 234);
            SavedData.SaveString("countrycode", "US");
            for (var won = 1; won <= 5; won++)
                SavedData.SaveInt($"mission_{won}_obj_0", 1);
            SceneLoader.Load(MenuScenes.Main);
            Frames.RunFor(2.5f);
            var manager = AppExitManager.Instance;
            manager.NotificationUILocal!.OnProgressSaved(true);
            manager.NotificationUI!.EnqueueNotification("Cards", true);
            Frames.RunFor(0.8f);

            var hero = Scene.Find<canvasuimenupersonaje>()!;
            Assert.Equal(1f, hero.mycanvasui!.Alpha);
            var view = OnScreen(Scene.FindAll<CameraSlot>().Single(slot => slot.Camera.Object == hero.CameraTrans).Rect);
            var shown = Rect.Between(Vector2.Min(view.Min, OnScreen(hero.name_image!.Rect).Min), view.Max);
            foreach (var toast in new[] { manager.NotificationUILocal.Root, manager.NotificationUI.Root })
                Assert.False(
                    OnScreen(toast.Rect).Overlaps(shown),
                    $"{toast.Path} at {OnScreen(toast.Rect)} over the hero at {shown}"
                );
            Assert.Equal<string>([], [.. UiProbe.LayoutFaults().Where(fault => fault.Contains("notice"))]);
            // As on a home without him: at the top or the foot of the screen, off the middle where the squad stands, and the
            // cloud's never below the device's.
            ToastsAtTopOrFoot(manager, height);
        }
        finally
        {
            Display.Resize(1280, 720);
        }
    }

    [GameFact]
    public void The_toasts_rise_in_the_bottom_right_corner_of_a_window_whose_shape_changed_after_the_boot()
    {
        Display.Resize(2560, 1080);
        try
        {
            Scene.Build(() => { });
            var manager = AppExitManager.Instance;
            manager.NotificationUILocal!.OnProgressSaved(true);
            manager.NotificationUI!.EnqueueNotification("Cards", true);
            Frames.RunFor(0.5f);

            var (local, cloud) = (OnScreen(manager.NotificationUILocal!.Root.Rect), OnScreen(manager.NotificationUI!.Root.Rect));
            // The screen is 1706 units wide and 720 high: 1.5 pixels to a unit.
            Assert.Equal(2560f - 16f * 1.5f, local.Right, 0.5f);
            Assert.Equal(16f * 1.5f, local.Y, 0.5f);
            Assert.Equal(local.Right, cloud.Right, 0.5f);
            Assert.Equal(local.Top + 8f * 1.5f, cloud.Y, 0.5f);
        }
        finally
        {
            Display.Resize(1280, 720);
        }
    }

    /// <summary>The loading screen as it shows while a scene loads, its bar half full.</summary>
    private static void ShowLoading()
    {
        Scene.Build(() => LoadingScreen.Build());
        var screen = Scene.Find<ScreenFadeInOut>()!;
        screen.ShowScreen();
        screen.Enabled = false;
        screen.UpdateLoading(0.6f);
    }

    private static Rect OnScreen(UiRect rect)
    {
        var (a, b) = (rect.ToScreen(rect.Area.Min), rect.ToScreen(rect.Area.Max));
        return Rect.Between(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>Both toasts in the top or the bottom quarter of the screen, and the cloud's never below the device's.</summary>
    private static void ToastsAtTopOrFoot(AppExitManager manager, int height)
    {
        var (device, cloud) = (OnScreen(manager.NotificationUILocal!.Root.Rect), OnScreen(manager.NotificationUI!.Root.Rect));
        foreach (var toast in new[] { device, cloud })
            Assert.True(
                toast.Center.Y <= height / 4f || toast.Center.Y >= height * 3f / 4f,
                $"A toast stands mid-screen at {toast}"
            );
        Assert.True(cloud.Center.Y >= device.Center.Y - 1f, $"The cloud's toast at {cloud} is below the device's at {device}");
    }
}
