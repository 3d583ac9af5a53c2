using Zeltrak.Content.Screens.Hud;
using Zeltrak.Content.Screens.Kit;
using Zeltrak.Playtest.Fighting;
using Zeltrak.Playtest.Shots;

namespace Zeltrak.Journeys.Tests.Director;

/// <summary>The fight's HUD as a player reads it: nothing hides what another part shows, and nothing is cut by the edge.</summary>
public class HudLookTests
{
    [GameFact]
    public void The_headshot_badge_leaves_the_death_view_clear_and_the_perk_counts_read_on_their_plates()
    {
        var director = Fresh.Play("mission_1");
        SavedData.SaveFloat($"perkvalue{LoadCartas.myperks.perkslist[0].id}", 2f);
        Driver.Until(() => director.perkcardUIlist.Count > 0, () => "No perk cards came");
        Scene.FindAll<CanvasCAnimator>(includeInactive: true).Single(panel => panel.Object.Name == "Death view").Activar();
        director.UpdateKillStreak(headshot: true, false, false);
        var faults = new List<string>();
        for (var until = Time.RealNow + 1f; Time.RealNow < until; Frames.Run())
            faults.AddRange(UiProbe.LayoutFaults().Where(fault => fault.Contains("is over the view")));

        Assert.True(faults.Count == 0, string.Join('\n', faults.Distinct().Take(6)));
        // Stocked, short, and in use: the rules write the count white, red and black.
        CountsRead(director.perkcardUIlist);
        director.perkcardUIlist[0].ActivateCard();
        Frames.Run(2);
        CountsRead(director.perkcardUIlist);
    }

    /// <summary>
    /// The badge of a headshot comes with the death view that shows the fall, which rises into its place as it fades in: the
    /// badge stands just under that place, and through the scope, as the view slid up the whole way from below, the badge
    /// stood over the view's lower part all the while that it came up past it.
    /// </summary>
    [GameFact]
    public void Through_the_scope_the_headshot_badge_leaves_the_death_view_clear()
    {
        var director = Fresh.Play("mission_2");
        var hero = director.myplayercontrol;
        Frames.RunUntil(() => director.isplayingmision && !hero.isMovingBetweenSpawns && MissionTempData.tiempojuego > 6f, 40f);
        Driver.Click(Mouse.Position, MouseButton.Right);
        Frames.RunUntil(() => hero.scope_activated, 3f);
        Frames.RunFor(0.5f);
        Scene.FindAll<CanvasCAnimator>(includeInactive: true).Single(panel => panel.Object.Name == "Death view").Activar();
        director.UpdateKillStreak(headshot: true, false, false);
        var faults = new List<string>();
        for (var until = Time.RealNow + 1.5f; Time.RealNow < until; Frames.Run())
            faults.AddRange(UiProbe.LayoutFaults().Where(fault => fault.Contains("is over the view")));

        Assert.True(hero.scope_activated);
        Assert.True(faults.Count == 0, string.Join('\n', faults.Distinct().Take(6)));
    }

    /// <summary>
    /// Soldiers in front stand low in the view, where the perk cards are: while a marked one stands behind them the cards keep
    /// their place and fade down so that he shows through, and come back once he has gone.
    /// </summary>
    [GameTheory]
    [InlineData(2560, 1080)]
    [InlineData(1024, 768)]
    public void The_perk_cards_fade_down_in_their_place_for_a_marked_soldier_behind_them(int width, int height)
    {
        Display.Resize(width, height);
        var director = Fresh.Play("mission_1");
        SavedData.SaveFloat($"perkvalue{LoadCartas.myperks.perkslist[0].id}", 2f);
        Driver.Until(() => director.perkcardUIlist.Count > 0, () => "No perk cards came");
        Frames.RunUntil(() => director.Hud.ControlsUICanvasGroup.Interactable, 30f);
        var card = director.perkcardUIlist[0].Object;
        Frames.RunFor(1f);
        var home = UiProbe.OnScreen(card);
        var row = director
            .perkcardUIlist.Select(perk => UiProbe.OnScreen(perk.Object))
            .Aggregate((all, one) => Rect.Between(Vector2.Min(all.Min, one.Min), Vector2.Max(all.Max, one.Max)));
        var nearRow = Rect.Between(row.Min - new Vector2(row.Height), row.Max + new Vector2(row.Height));
        Assert.Equal(1f, UiGroup.ShownAlpha(card), 0.01f);

        Assert.True(MarkUnder.Bring(home, out var why), why);
        Frames.RunFor(0.5f);
        Assert.Equal(home, UiProbe.OnScreen(card));
        Assert.InRange(UiGroup.ShownAlpha(card), 0.2f, 0.5f);

        // Looking down, the soldiers go up the screen, off the cards.
        var hero = director.myplayercontrol;
        for (var step = 0; step < 120 && ScreenMark.Areas().Exists(mark => mark.Overlaps(nearRow)); step++)
        {
            hero.pitch += 0.5f;
            Frames.Run();
        }
        Assert.DoesNotContain(ScreenMark.Areas(), mark => mark.Overlaps(nearRow));
        Frames.RunFor(Ui.MarkGoneFor + 1f);
        Assert.Equal(1f, UiGroup.ShownAlpha(card), 0.01f);
    }

    /// <summary>
    /// A grenade thrown at the hero crosses the screen in a moment, here through the objectives' corner while he stands firing:
    /// the list keeps its place through the grenade's flight and its blast, where the player last read it.
    /// </summary>
    [GameFact]
    public void The_objectives_keep_their_place_through_a_grenades_flight_and_blast()
    {
        var director = Fresh.Play("mission_3");
        var spot = Scene.FindAll<KeepsClear>(includeInactive: true).Single(place => place.Object.Name == "Objectives spot");
        Mouse.Feed(MouseButton.Left, true);
        GrenadeController? thrown = null;
        Frames.RunUntil(() => (thrown = director.grenadesActivas.FirstOrDefault()) is not null, 90f);
        for (var frame = 0; frame < 600 && thrown.IsAlive && !thrown!.IsExploded; frame++)
        {
            Frames.Run();
            Assert.True(spot.IsHome, $"the objectives left their place at {MissionTempData.tiempojuego:0.00} s");
        }
        for (var until = Time.Now + 1f; Time.Now < until; Frames.Run())
            Assert.True(spot.IsHome, $"the objectives left their place at {MissionTempData.tiempojuego:0.00} s");
        Mouse.Feed(MouseButton.Left, false);
    }

    /// <summary>
    /// Through the scope at x4 and x6 the bracket round a marked soldier's head grows round it: as he walks along the glass's
    /// upper part, under the objectives' corner and the lesson's banner, they keep clear of the bracket's own size, not of its
    /// growth, and so never make way out over the glass's middle, where the sights cross and the player aims.
    /// </summary>
    [GameTheory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void Through_the_scope_a_grown_bracket_drives_no_panel_over_the_glass_s_middle(int width, int height)
    {
        Display.Resize(width, height);
        var director = Fresh.Play("mission_2");
        var hero = director.myplayercontrol;
        Frames.RunFor(1f);
        Mouse.Feed(MouseButton.Right, true);
        Frames.Run(2);
        Mouse.Feed(MouseButton.Right, false);
        Frames.RunUntil(() => hero.Scope_activated, 2f);
        Frames.RunFor(0.5f);
        var glass = Scene.Find<FightView>()!.Rect.ScreenArea;
        // The square inside the round glass, and the sights' posts across it: where the player aims.
        var side = glass.Width * MathF.Sqrt(0.5f);
        var view = new Rect(glass.Center - new Vector2(side / 2f), new Vector2(side));
        List<Rect> sights =
        [
            new(new Vector2(glass.Center.X, glass.Y), new Vector2(1f, glass.Height)),
            new(new Vector2(glass.X, glass.Center.Y), new Vector2(glass.Width, 1f)),
        ];
        List<KeepsClear> panels = [.. Scene.FindAll<KeepsClear>().Where(place => place is { OfMarks: true, IsShown: true })];
        var soldier = director.map_enemies.First(enemy => enemy.IsAlive);
        var camera = hero.CamaraPlayerCam;
        var marks = TargettingScreen._instance!;
        marks.CreateTargetting(soldier.Head);
        var marker = marks.Targetting_clones.Single(marker => marker.objcreator == soldier.Head);
        foreach (var (notches, zoom) in ((float, string)[])[(0f, "x4"), (1f, "x6")])
        {
            Mouse.FeedWheel(notches);
            Frames.RunFor(0.5f);
            var grown = 1f;
            // Some 18 m off, his head goes from the glass's upper left to above its middle, and stands there a while.
            for (var step = 0f; step <= 1.5f; step += Time.UnscaledDelta, Frames.Run())
            {
                var across = glass.X + glass.Width * (0.15f + 0.3f * float.Min(step, 1f));
                var there = camera.ScreenToWorld(new Vector3(across, glass.Y + glass.Height * 0.75f, 18f));
                soldier.Object.Position += there - soldier.Head.Position;
                grown = float.Max(grown, marker.obj.LocalScale.X);
                foreach (var panel in panels)
                foreach (var shown in panel.Object.Children.Where(child => child.ActiveInTree).Select(UiProbe.OnScreen))
                    Assert.False(
                        !panel.IsHome && (shown.Overlaps(view) || sights.Exists(shown.Overlaps)),
                        $"at {zoom} {panel.Object.Name} made way to {shown}, over the scope's view {view} or its sights"
                    );
            }
            Assert.True(grown > 2f, $"at {zoom} the bracket grew {grown:0.0} times");
        }
    }

    /// <summary>
    /// A soldier's fall shown in the death view while the scope is up leaves the glass clear, where the player looks for his next
    /// man: beside it where the screen has room, or not at all until the scope is down.
    /// </summary>
    [GameTheory]
    [InlineData(1024, 768, false)]
    [InlineData(1280, 720, true)]
    [InlineData(2560, 1080, true)]
    public void The_death_view_keeps_off_the_scopes_glass(int width, int height, bool showsBeside)
    {
        Display.Resize(width, height);
        var director = Fresh.Play("mission_2");
        var hero = director.myplayercontrol;
        Frames.RunFor(1f);
        var deathView = Scene.FindAll<CanvasCAnimator>(includeInactive: true).Single(panel => panel.Object.Name == "Death view");
        var slot = deathView.Object.Parent!.Rect;
        var full = slot.ScreenArea.Size;
        Mouse.Feed(MouseButton.Right, true);
        Frames.Run(2);
        Mouse.Feed(MouseButton.Right, false);
        Frames.RunUntil(() => hero.Scope_activated, 2f);
        deathView.Activar();
        Frames.RunFor(1f);

        var glass = Scene.Find<FightView>()!.Rect.ScreenArea;
        var shown = slot.Object.Get<UiGroup>()!.Alpha > 0f;
        Assert.True(showsBeside == shown, $"shown {shown}: {slot.ScreenArea} beside the glass {glass}");
        if (shown)
            Assert.False(slot.ScreenArea.Overlaps(glass), $"the death view {slot.ScreenArea} is over the glass {glass}");

        Mouse.Feed(MouseButton.Right, true);
        Frames.Run(2);
        Mouse.Feed(MouseButton.Right, false);
        Frames.RunUntil(() => !hero.Scope_activated, 2f);
        Frames.Run(2);
        Assert.True(slot.Object.Get<UiGroup>()!.Alpha > 0f);
        Assert.Equal(full, slot.ScreenArea.Size);
    }

    /// <summary>
    /// All along its slides the death view shows whole, frame and all, within the screen and clear of the pause button: through
    /// the pause button's row, every look at it mid-slide met a box cut short at the top. It is seen through only for a blink
    /// at either end: faded over the whole of its slides, over a bright fight it read as two pictures in a pale box whose
    /// frame came last.
    /// </summary>
    [GameTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_death_view_slides_in_and_out_whole_and_clear_of_the_pause_button(int width, int height)
    {
        Display.Resize(width, height);
        var director = Fresh.Play("mission_1");
        Frames.RunFor(1f);
        var deathView = Scene.FindAll<CanvasCAnimator>(includeInactive: true).Single(panel => panel.Object.Name == "Death view");
        var pause = UiProbe.OnScreen(director.Hud.PanelbtnpauseCanvasGroup.Object);

        void Whole(string when)
        {
            var box = deathView.Object.Rect.ScreenArea;
            var shown = UiProbe.OnScreen(deathView.Object);
            Assert.True(Vector2.Distance(shown.Size, box.Size) < 1f, $"{when}: of the death view {box} only {shown} shows");
            Assert.True(
                box.Min.X >= 0f && box.Min.Y >= 0f && box.Max.X <= width && box.Max.Y <= height,
                $"{when}: the death view {box} is off the screen"
            );
            Assert.False(box.Overlaps(pause), $"{when}: the death view {box} is over the pause button {pause}");
        }

        var seenThrough = 0f;
        void Look(string when)
        {
            Whole(when);
            if (UiGroup.ShownAlpha(deathView.Object) is > 0.02f and < 0.98f)
                seenThrough += Time.Delta;
        }

        deathView.Activar();
        var looks = 0;
        for (; deathView.isShowing && looks < 200; looks++)
        {
            Frames.Run();
            Look($"sliding in, frame {looks}");
        }
        Assert.True(looks > 1, "The death view came in at once, with no slide");
        Assert.True(seenThrough <= 0.1f, $"Coming in, the death view was seen through for {seenThrough:F2} s");
        seenThrough = 0f;
        deathView.Desactivar();
        for (looks = 0; deathView.isHiding && looks < 200; looks++)
        {
            Look($"sliding out, frame {looks}");
            Frames.Run();
        }
        Assert.False(deathView.Object.Active, "The death view stayed on the screen");
        Assert.True(seenThrough <= 0.2f, $"Going, the death view was seen through for {seenThrough:F2} s");
    }

    /// <summary>A soldier who shoots from the top right stays in sight while the picture of one who fell shows there.</summary>
    [GameTheory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void The_death_view_makes_way_for_a_marked_soldier_behind_it(int width, int height)
    {
        Display.Resize(width, height);
        var director = Fresh.Play("mission_1");
        Frames.RunFor(1f);
        var deathView = Scene.FindAll<CanvasCAnimator>(includeInactive: true).Single(panel => panel.Object.Name == "Death view");
        deathView.Activar();
        Frames.RunFor(0.5f);
        var camera = CameraPlayerLinks._instance.CamaraPlayerLocal_cam;
        var home = deathView.Object.Rect.ScreenArea;
        var shooter = new SceneObject("Shooter") { Position = camera.ScreenToWorld(home.Center.WithZ(20f)) };
        TargettingScreen._instance!.CreateTargetting(shooter);
        Frames.RunFor(0.5f);

        var marks = ScreenMark.Areas();
        Assert.Contains(marks, mark => mark.Overlaps(home));
        var shown = deathView.Object.Rect.ScreenArea;
        Assert.True(deathView.Object.Active, "The death view went before it had made way");
        Assert.DoesNotContain(marks, mark => mark.Overlaps(shown));
        Assert.True(shown.Max.X <= width && shown.Min.X >= 0f, $"The death view went to {shown}, off the screen");
    }

    /// <summary>
    /// Each perk card's key hangs under it as every button's of the fight does, and the layout reads it there: a key pushed
    /// up onto its card reads as a second control stacked on it, and is told.
    /// </summary>
    [GameTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_perk_cards_keys_hang_under_them_and_one_pushed_onto_its_card_is_told(int width, int height)
    {
        Display.Resize(width, height);
        var director = Fresh.Play("mission_1");
        SavedData.SaveFloat($"perkvalue{LoadCartas.myperks.perkslist[0].id}", 2f);
        Driver.Until(() => director.perkcardUIlist.Count == 3, () => "Three perk cards did not come");
        Frames.RunUntil(() => director.Hud.ControlsUICanvasGroup.Interactable, 30f);
        Frames.RunFor(1f);
        var keys = director
            .perkcardUIlist.Select(card => card.buttonActivate.GetAllInChildren<KeyCap>(includeInactive: true).Single().Object)
            .ToList();
        Assert.DoesNotContain(UiProbe.LayoutFaults(), fault => fault.StartsWith("The key ", StringComparison.Ordinal));

        // The stocked card and the two dimmed ones without stock alike.
        foreach (var key in keys)
            key.Rect.AnchoredPosition += new Vector2(0f, 12f);
        Frames.Run();

        var told = UiProbe.LayoutFaults().Where(fault => fault.StartsWith("The key ", StringComparison.Ordinal)).ToList();
        Assert.True(told.Count == 3 && told.All(fault => fault.Contains(" px on ")), string.Join('\n', told));
    }

    private static void CountsRead(List<PerkCardGameUI> cards)
    {
        foreach (var count in cards.Select(card => card.NumPerkCards))
        {
            var plate = count.Object.Parent!.Require<Image>().Color;
            Assert.True(count.Color.ContrastWith(plate) >= 4.5f, $"{count.Text} at {count.Color.ContrastWith(plate):F1}");
        }
    }

    [GameTheory]
    [InlineData(0.002f)]
    [InlineData(0.998f)]
    public void A_target_mark_by_the_screens_edge_shows_its_whole_bracket(float across)
    {
        Fresh.Play("mission_1");
        Frames.RunFor(1f);
        var camera = CameraPlayerLinks._instance.CamaraPlayerLocal_cam;
        var target = new SceneObject("Target") { Position = camera.ViewportToWorld(new(across, across, 20f)) };
        var marks = TargettingScreen._instance!;
        marks.CreateTargetting(target);
        Frames.Run();
        target.Position = camera.ViewportToWorld(new(across, across, 20f));
        Frames.Run();

        var mark = marks.Targetting_clones.Single(mark => mark.objcreator == target);
        Assert.True(mark.render.Enabled);
        Assert.DoesNotContain(UiProbe.LayoutFaults(), fault => fault.Contains("is cut by the screen's edge"));
    }

    /// <summary>God mode earns no stars, so its objectives show none: they tick off the god-mode shield that the HUD shows.</summary>
    [GameTheory]
    [InlineData(false, "star")]
    [InlineData(true, "shield")]
    public void The_objectives_promise_stars_only_where_the_mission_can_earn_them(bool godMode, string box)
    {
        Garrovar.MODE_DIOS = godMode;
        try
        {
            var hud = Fresh.Play("mission_1").Hud;
            Frames.RunFor(1f);

            var pictures = hud
                .ObjetivesPanel.Objetives.SelectMany(row => row.Object.GetAllInChildren<Image>())
                .Select(image => image.Sprite?.AssetName)
                .ToHashSet();
            Assert.Contains(Ui.IconSprite(box).AssetName, pictures);
            Assert.Equal(godMode, !pictures.Overlaps([Ui.IconSprite("star").AssetName, Ui.IconSprite("star-empty").AssetName]));
            Assert.Equal(godMode, hud.GodModeObj.ActiveInTree);
        }
        finally
        {
            Garrovar.MODE_DIOS = false;
        }
    }

    [GameFact]
    public void The_detection_message_and_the_headshot_badge_make_way_and_the_objectives_fade_for_a_marked_soldier_under_them()
    {
        var director = Fresh.Play("mission_1");
        Frames.RunFor(1f);
        var (hud, camera) = (director.Hud, CameraPlayerLinks._instance.CamaraPlayerLocal_cam);
        director.UpdateMensajeCentral(LoadLanguage.gettext("PLAYER DETECTED!"), 3f, Color.White, Color.Red, true);
        director.UpdateKillStreak(headshot: true, false, false);
        Frames.Run(2);
        var marks = TargettingScreen._instance!;
        Label[] texts =
        [
            hud.panelCentralText,
            hud.KillStreak_HeadShot.GetInChildren<Label>()!,
            hud.ObjetivesPanel.Objetives[0].Objetive_Text,
        ];
        foreach (var text in texts)
        {
            var under = new SceneObject("Under") { Position = camera.ScreenToWorld(Middle(text).WithZ(20f)) };
            marks.CreateTargetting(under);
        }
        Frames.RunFor(0.5f);

        Assert.DoesNotContain(UiProbe.LayoutFaults(), fault => fault.Contains("is over the mark"));
    }

    /// <summary>The least opacity at which a dimmed count of the HUD still reads over a sunlit wall.</summary>
    internal const float ReadableWhenDimmed = 0.45f;

    /// <summary>
    /// A marked soldier who stays under the objectives or under the rounds counter dims them so that he shows through, and the
    /// count of enemies or of rounds can still be read there: neither goes out of sight in the middle of the fight, nor dims
    /// below half, where over a sunlit wall the counts can no longer be read.
    /// </summary>
    [GameFact]
    public void The_objectives_and_the_rounds_counter_dim_for_a_marked_soldier_under_them_and_can_still_be_read()
    {
        var director = Fresh.Play("mission_1");
        Frames.RunFor(1f);
        var (hud, camera) = (director.Hud, CameraPlayerLinks._instance.CamaraPlayerLocal_cam);
        hud.ObjetivesPanel.ShowObjetive(0, true);
        Label[] texts = [hud.ObjetivesPanel.Objetives[0].Objetive_Text, hud.txt_bulletsRemain];
        foreach (var text in texts)
        {
            var under = new SceneObject("Under") { Position = camera.ScreenToWorld(Middle(text).WithZ(20f)) };
            TargettingScreen._instance!.CreateTargetting(under);
        }
        Frames.RunFor(1f);

        Assert.DoesNotContain(UiProbe.LayoutFaults(), fault => fault.Contains("is over the mark"));
        foreach (var text in texts)
            Assert.InRange(UiGroup.ShownAlpha(text.Object), ReadableWhenDimmed, 0.5f);
    }

    /// <summary>
    /// A save as the fight begins: the toast stands at the top edge, where the fight's save notices stand, not down over the
    /// yard, at every size; and while the market's lesson holds its banner there, it waits rather than stand lower.
    /// </summary>
    [GameTheory]
    [InlineData(1024, 768, false)]
    [InlineData(1280, 720, false)]
    [InlineData(2560, 1080, false)]
    [InlineData(1280, 720, true)]
    public void A_save_toast_over_the_fight_stands_only_at_the_top_edge(int width, int height, bool underALesson)
    {
        Display.Resize(width, height);
        try
        {
            if (underALesson)
            {
                Fresh.Play("mission_3", withTutorial: true);
                var tutorial = Scene.Find<TutorialController>()!;
                Driver.Until(() => tutorial.btn_start!.ActiveInTree, () => "The perk cards were not explained");
                Driver.Wait(0.3f);
                Driver.Press(LoadLanguage.gettext("START"));
                Driver.Wait(0.45f);
            }
            else
            {
                Fresh.Play("mission_1");
                Frames.RunFor(2f);
            }
            var toast = AppExitManager.Instance.NotificationUILocal!;
            toast.NotificationTime = 3f;
            toast.OnProgressSaved(true);
            var lower = new List<Rect>();
            var shown = false;
            bool Looked()
            {
                if (toast.Root.ActiveInTree && UiProbe.Opacity(toast.Root) > 0.05f)
                {
                    shown = true;
                    var at = UiProbe.OnScreen(toast.Spot!.Object);
                    if (at.Top < Display.Height * (1f - HighestShare))
                        lower.Add(at);
                }
                return shown && !toast.Root.ActiveInTree;
            }
            if (underALesson)
            {
                for (var frame = 0; frame < LessonFrames; frame++)
                {
                    Frames.Run();
                    Looked();
                }
            }
            else
                Frames.RunUntil(Looked);
            Assert.True(lower.Count == 0, $"The toast stood at {string.Join(", ", lower.Distinct())}");
        }
        finally
        {
            Display.Resize(1280, 720);
        }
    }

    /// <summary>
    /// Over a fight, a save that went well while a film or the scope kept the toasts out of sight is not told once they could
    /// show, in the fight's first seconds or after a kill; a save that failed meanwhile is still told.
    /// </summary>
    [GameTheory]
    [InlineData("mission_1", false)]
    [InlineData("mission_2", true)]
    public void A_save_that_went_well_while_the_toasts_were_held_is_not_told_later_in_the_fight(string id, bool byTheScope)
    {
        var director = Fresh.Play(id);
        Frames.RunFor(2f);
        var (device, cloud) = (AppExitManager.Instance.NotificationUILocal!, AppExitManager.Instance.NotificationUI!);
        var film = new SceneObject("Film");
        if (byTheScope)
        {
            Driver.Click(Mouse.Position, MouseButton.Right);
            Driver.Until(() => director.myplayercontrol.Scope_activated, () => "The scope did not open");
        }
        else
            film.Add(new Cinema());
        Frames.Run();
        device.OnProgressSaved(true);
        cloud.OnCloudStorageWritten("miscartas.dat", true);
        cloud.OnCloudStorageWritten("misdatos.dat", false);
        Frames.RunFor(3f);
        Assert.False(device.Root.Active || cloud.Root.Active, "A toast showed while held");

        if (byTheScope)
            Driver.Click(Mouse.Position, MouseButton.Right);
        film.Active = false;
        var told = new HashSet<string>();
        for (var frame = 0; frame < 240; frame++)
        {
            Frames.Run();
            foreach (var toast in new[] { device, cloud })
                if (toast.Root.ActiveInTree && UiProbe.Opacity(toast.Root) > 0.05f && toast.ResultText.Object.Active)
                    told.Add(toast.ResultText.Text);
        }

        Assert.Equal(["Progress not copied to the cloud"], told);
    }

    /// <summary>How long the market's lesson is watched with its banner up, in frames.</summary>
    private const int LessonFrames = 600;

    /// <summary>The share of the screen's height at its top in which a notice over the fight begins.</summary>
    private const float HighestShare = 0.1f;

    /// <summary>
    /// A soldier whom rising and ducking moves between the headshot tag's home and the place it made way to sends it down the
    /// right side, never across the view's middle: the player finds it at the right, off every soldier's bracket.
    /// </summary>
    [GameTheory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void The_headshot_tag_makes_way_for_a_mark_down_the_right_side_only(int width, int height)
    {
        Display.Resize(width, height);
        try
        {
            var director = Fresh.Play("mission_1");
            Frames.RunFor(1f);
            var camera = CameraPlayerLinks._instance.CamaraPlayerLocal_cam;
            var badge = director.Hud.KillStreak_HeadShot.GetInChildren<Label>()!;
            director.UpdateKillStreak(headshot: true, false, false);
            Frames.RunFor(0.5f);
            var home = Middle(badge);
            var under = new SceneObject("Under") { Position = camera.ScreenToWorld(home.WithZ(20f)) };
            TargettingScreen._instance!.CreateTargetting(under);
            Frames.RunFor(0.5f);
            var aside = Middle(badge);
            var seen = new List<string>();
            for (var turn = 0; turn < 8; turn++)
            {
                under.Position = camera.ScreenToWorld((turn % 2 == 0 ? aside : home).WithZ(20f));
                director.UpdateKillStreak(headshot: true, false, false);
                Frames.RunFor(0.7f);
                var tag = UiProbe.OnScreen(director.Hud.KillStreak_HeadShot);
                var marked = ScreenMark.Shown().Select(shown => shown.Area).ToList();
                if (tag.X < Display.Width / 2f || marked.Any(mark => mark.Overlaps(tag)))
                    seen.Add($"at {turn}: the tag at {tag}, the marks at {string.Join(", ", marked)}");
            }
            Assert.True(seen.Count == 0, string.Join("; ", seen));
        }
        finally
        {
            Display.Resize(1280, 720);
        }
    }

    /// <summary>
    /// The box at the lower left that names an upgrade in effect ("FORTIFIED COVER 6%") keeps its place, and a marked soldier
    /// close below the view, whose bracket is drawn over the HUD, shows through it: it fades out there while he stands under it
    /// and shows again once he has gone.
    /// </summary>
    [GameTheory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void A_mark_under_the_upgrades_box_fades_it_where_it_stands(int width, int height)
    {
        Display.Resize(width, height);
        try
        {
            // A squad trained past the fight's level has upgrades in effect; the last one's row stays.
            var director = new Skirmish(Skirmish.Soldier()) { Player = """like="chapter1 assault" CombatLevelR="700" """ }.Play();
            Frames.RunFor(2f * director.mejorasOBJlist.Count);
            var row = director.mejorasOBJlist.Find(shown => shown.ActiveInTree);
            Assert.NotNull(row);
            var home = UiProbe.OnScreen(row);
            var camera = CameraPlayerLinks._instance.CamaraPlayerLocal_cam;
            var marks = TargettingScreen._instance!;
            var under = new SceneObject("Under") { Position = camera.ScreenToWorld(home.Center.WithZ(20f)) };
            marks.CreateTargetting(under);
            Frames.RunFor(1f);

            Assert.Equal(home, UiProbe.OnScreen(row));
            Assert.InRange(UiProbe.Opacity(row), 0f, 0.05f);
            Assert.DoesNotContain(UiProbe.LayoutFaults(), fault => fault.Contains("is over the mark"));

            marks.DestroyTargetting(under);
            Frames.RunFor(Ui.MarkGoneFor + 1f);
            Assert.Equal(home, UiProbe.OnScreen(row));
            Assert.InRange(UiProbe.Opacity(row), 0.95f, 1f);
        }
        finally
        {
            Display.Resize(1280, 720);
        }
    }

    /// <summary>
    /// The reload's notice stands where the rounds counter does, and a marked soldier under them moves neither: the two keep
    /// their one place and dim there while he stands under it, still to be read, and show in full there soon after he has gone.
    /// </summary>
    [GameTheory]
    [InlineData(1024, 768, 0.25f)]
    [InlineData(1280, 720, 0.25f)]
    [InlineData(1280, 720, 0.75f)]
    [InlineData(2560, 1080, 0.25f)]
    public void A_mark_under_the_rounds_counter_fades_it_and_its_reload_notice_where_they_stand(
        int width,
        int height,
        float upTheCounter
    )
    {
        Display.Resize(width, height);
        try
        {
            var director = Fresh.Play("mission_1");
            Frames.RunFor(1f);
            var (hud, hero, camera) = (director.Hud, director.myplayercontrol, CameraPlayerLinks._instance.CamaraPlayerLocal_cam);
            var home = UiProbe.OnScreen(hud.bulletsCounterCanvasGroup.Object);
            hero.CurrentWeapon.CurrentClip = 3;
            hero.ActionReload();
            var marks = TargettingScreen._instance!;
            var under = new SceneObject("Under")
            {
                Position = camera.ScreenToWorld(new Vector3(home.Center.X, home.Y + upTheCounter * home.Height, 20f)),
            };
            marks.CreateTargetting(under);
            Frames.RunFor(0.6f);

            Assert.True(hud.panelReloadingNotice.Alpha > 0f, "The reload's notice did not run");
            Assert.Equal(home, UiProbe.OnScreen(hud.bulletsCounterCanvasGroup.Object));
            Assert.Equal(home, UiProbe.OnScreen(hud.panelReloadingNotice.Object));
            Assert.InRange(UiProbe.Opacity(hud.bulletsCounterCanvasGroup.Object), ReadableWhenDimmed, 0.5f);
            Assert.DoesNotContain(UiProbe.LayoutFaults(), fault => fault.Contains("is over the mark"));

            marks.DestroyTargetting(under);
            Frames.RunFor(1.5f);
            Assert.Equal(home, UiProbe.OnScreen(hud.bulletsCounterCanvasGroup.Object));
            Assert.InRange(UiProbe.Opacity(hud.bulletsCounterCanvasGroup.Object), 0.95f, 1f);
        }
        finally
        {
            Display.Resize(1280, 720);
        }
    }

    /// <summary>
    /// A reload pressed with the scope up drops it, and the view's sweep down to the cover carried a soldier's mark across the
    /// rounds counter: "RELOADING" went out for half a second just after the press. Only a mark that stays under it fades it.
    /// </summary>
    [GameFact]
    public void The_reload_s_notice_stays_through_the_scope_s_drop()
    {
        var director = Fresh.Play("mission_2");
        var (hud, hero) = (director.Hud, director.myplayercontrol);
        Frames.RunUntil(() => director.isplayingmision && !hero.isMovingBetweenSpawns && MissionTempData.tiempojuego > 6f, 40f);
        Driver.Click(Mouse.Position, MouseButton.Right);
        Frames.RunUntil(() => hero.scope_activated, 3f);
        Frames.RunFor(0.5f);
        hero.CurrentWeapon.CurrentClip = 3;
        hero.OfferReload();
        Driver.Press(Key.R);
        var faintest = 1f;
        Frames.RunUntil(
            () =>
            {
                faintest = MathF.Min(faintest, UiProbe.Opacity(hud.panelReloadingNotice.Object));
                return !hero.is_reloading;
            },
            5f
        );
        Assert.False(hero.scope_activated);
        Assert.InRange(faintest, 0.95f, 1f);
    }

    /// <summary>
    /// With a soldier up at the left of the view, the scope coming up narrows the view and sweeps his mark out under the
    /// objectives on its way off the glass: the list stays, where the player reads the enemies left.
    /// </summary>
    [GameFact]
    public void The_objectives_stay_as_the_scope_comes_up_past_a_soldier_at_the_left()
    {
        var director = Fresh.Play("mission_2");
        var (hud, hero) = (director.Hud, director.myplayercontrol);
        Frames.RunUntil(() => director.isplayingmision && !hero.isMovingBetweenSpawns && MissionTempData.tiempojuego > 6f, 40f);
        var camera = CameraPlayerLinks._instance!.CamaraPlayerLocal_cam!;
        var soldier = director.map_enemies.First(enemy => enemy.IsAlive && !enemy.isDead);
        var spot = new Vector2(Display.Width * 0.33f, Display.Height * 0.78f);
        for (var step = 0; step < 40; step++, Frames.Run())
            Mouse.FeedMotion((camera.WorldToScreen(soldier.Spine2.Position).XY - spot) * 0.3f);
        Assert.InRange(Vector2.Distance(camera.WorldToScreen(soldier.Spine2.Position).XY, spot), 0f, 8f);
        Frames.RunFor(4.5f);
        Assert.Equal(1f, UiProbe.Opacity(hud.ObjetivesPanel.Object));

        Driver.Click(Mouse.Position, MouseButton.Right);
        var faintest = 1f;
        for (var until = Time.RealNow + 1.5f; Time.RealNow < until; Frames.Run())
            faintest = MathF.Min(faintest, UiProbe.Opacity(hud.ObjetivesPanel.Object));
        Assert.True(hero.scope_activated);
        Assert.InRange(faintest, 0.95f, 1f);
    }

    /// <summary>
    /// A far soldier raising the alarm a fifth of the screen off its middle, up and left as the watchtower's sentry stood, has his
    /// sign stand on him at full strength: it rings him, and nothing of it lies over him within the ring.
    /// </summary>
    [GameTheory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void An_alarm_sign_standing_on_its_soldier_leaves_him_in_sight(int width, int height) =>
        WithAlarmSign(
            width,
            height,
            // Up and left of the middle, as the watchtower's sentry stood.
            new(0.33f, 0.37f),
            director => { },
            (director, soldier, camera, sign) =>
            {
                Assert.True(
                    sign.mycanvasgroup.Alpha > 0.99f,
                    $"the sign shows at {sign.mycanvasgroup.Alpha:0.00}, him at {camera.WorldToViewport(soldier.Spine2.Position)}"
                );
                var ring = UiProbe.OnScreen(sign.counterfilled!.Holder);
                var chest = camera.WorldToScreen(soldier.Spine2.Position).XY;
                Assert.True(ring.Contains(chest), $"the sign's ring {ring} is not on him at {chest}");

                // Within the ring's hole, well inside its stroke, nothing of the sign but its pointer's box, whose arrow is
                // drawn outside the ring.
                var hole = Rect.Between(chest - new Vector2(0.36f * ring.Width), chest + new Vector2(0.36f * ring.Width));
                foreach (var part in sign.Object.Tree(includeInactive: false).Select(part => part.Get<Image>()))
                    Assert.False(
                        part is { Enabled: true }
                            && part != sign.arrow
                            && part.Sprite?.AssetName != "ring"
                            && part.Color.A > 0.05f
                            && UiProbe.OnScreen(part.Object).Overlaps(hole),
                        $"at {width} x {height} the sign's {part?.Object.Name} lies over him within its ring"
                    );
            }
        );

    /// <summary>
    /// A soldier raising the alarm from above the view has his sign stand at its farthest up, where the word about a miss
    /// stands: the sign steps off the word, and neither its ring nor its arrow lies on it.
    /// </summary>
    [GameTheory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void An_alarm_sign_steps_off_the_word_about_a_miss(int width, int height) =>
        WithAlarmSign(
            width,
            height,
            // Far above the view, his sign stands at its farthest up from the middle, where the word is said.
            new(0.5f, 1.4f),
            director => director.UpdateMensajeCentralAfresh("MISSED!", 30f, Color.White),
            (director, soldier, camera, sign) =>
            {
                var word = UiProbe.OnScreen(director.Hud.panelCentralText.Object.Parent!);
                foreach (var part in new[] { sign.counterfilled!.Holder, sign.arrow.Object })
                    Assert.False(
                        UiProbe.OnScreen(part).Overlaps(word),
                        $"at {width} x {height} the sign's {part.Name} at {UiProbe.OnScreen(part)} lies on the word at {word}"
                    );
            }
        );

    /// <summary>
    /// A grenade's sign is a ring round the grenade wherever on the screen the grenade is, at his feet as near the middle, with
    /// its arrow and badge by it as everywhere (the arrow fading near the middle), and is its arrow and badge alone once the
    /// grenade is off the screen or behind the eye: a ring held at a quarter of the screen from the middle, off the grenade,
    /// read as a grenade there to be shot, and one left out for a grenade far from the middle left him a small badge to find
    /// it by. Where the ring would lie on the HUD's panels, as round a grenade at his feet under the
    /// health bars, it reads as part of them: the sign is then its arrow and badge, held at its reach and pointing at it.
    /// </summary>
    [GameTheory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void A_grenade_s_sign_drops_its_ring_while_the_grenade_is_off_the_screen(int width, int height)
    {
        Display.Resize(width, height);
        try
        {
            var director = Fresh.Play("mission_1");
            Frames.RunFor(0.5f);
            var camera = CameraPlayerLinks._instance.CamaraPlayerLocal_cam;
            var grenade = Template.At("Prefabs/Grenade").Make(default, Quaternion.Identity).Require<GrenadeController>();
            director.Hud.GrenadesSign_Controller.newAlarm(grenade);
            var sign = director.Hud.GrenadesSign_Controller.alarmsigns_list.Single();
            // Off the screen, below and to the right; in sight anywhere on the screen, far out from the middle as at his feet, or
            // near it, where the ring stands round the grenade; and straight behind the eye, where the view mirrors the grenade
            // into its middle.
            foreach (
                var (share, depth, ringOnIt) in new[]
                {
                    (new Vector2(0.5f, -0.6f), 25f, false),
                    (new Vector2(0.8f, 0.62f), 25f, true),
                    (new Vector2(0.25f, 0.75f), 25f, true),
                    (new Vector2(0.6f, 0.95f), 25f, true),
                    (new Vector2(1.3f, 0.8f), 25f, false),
                    (new Vector2(0.6f, 0.55f), 25f, true),
                    (new Vector2(0.12f, 0.05f), 4f, false),
                    (new Vector2(0.5f, 0.5f), -25f, false),
                }
            )
            {
                for (var frame = 0; frame < 3; frame++, Frames.Run())
                    grenade.Object.Position =
                        depth > 0f
                            ? camera.ScreenToWorld(new Vector3(Display.Width * share.X, Display.Height * share.Y, depth))
                            : camera.Object.Position + camera.Object.Forward * depth;
                var ringShows = sign.counterfilled!.Holder.ActiveInTree;
                Assert.True(
                    ringShows == ringOnIt,
                    $"at {width} x {height} with the grenade at {share} of the screen, {depth} m ahead, its ring shows: {ringShows}"
                );
                Assert.True(sign.arrow.Object.ActiveInTree, "the sign's arrow is hidden");
                if (depth > 0f && !ringOnIt)
                    ArrowPointsAt(
                        sign,
                        camera.WorldToScreen(grenade.Object.Position).AsVector2(),
                        $"{width} x {height}, {share}"
                    );
                if (ringOnIt)
                    Assert.True(
                        UiProbe
                            .OnScreen(sign.counterfilled!.Holder)
                            .Contains(camera.WorldToScreen(grenade.Object.Position).AsVector2()),
                        $"at {width} x {height} the ring at {UiProbe.OnScreen(sign.counterfilled!.Holder)} is not round the grenade"
                    );
                var onHud = UiProbe.LayoutFaults().Where(fault => fault.Contains("Signs of grenade")).ToList();
                Assert.True(onHud.Count == 0, $"at {width} x {height}, {share}: {string.Join("\n", onHud)}");
            }
        }
        finally
        {
            Display.Resize(1280, 720);
        }
    }

    /// <summary>The sign's arrow, from the sign's middle to its head, points within an eighth of a turn of the way to the target.</summary>
    private static void ArrowPointsAt(alarmsignui sign, Vector2 target, string where)
    {
        var rect = sign.arrow.Object.Require<UiRect>();
        var middle = rect.ToScreen(rect.Area.Center);
        var head = rect.ToScreen(new Vector2(rect.Area.Center.X + rect.Area.Width * 0.4f, rect.Area.Center.Y)) - middle;
        var way = target - middle;
        var turn = float.RadiansToDegrees(MathF.Acos(float.Clamp(Vector2.Dot(head.Normalized, way.Normalized), -1f, 1f)));
        Assert.True(turn < 45f, $"at {where} the arrow points {head} from {middle}, {turn:F0} degrees off the way to {target}");
    }

    /// <summary>
    /// Plays the first mission at that size and has its first soldier raise the alarm while the hero is unseen, held 25 m off at
    /// that share of the screen for three frames, each after what is done then (once first, and let come in); looks at his sign.
    /// </summary>
    private static void WithAlarmSign(
        int width,
        int height,
        Vector2 share,
        Action<SceneController> eachFrame,
        Action<SceneController, EnemyController, Camera, alarmsignui> look
    )
    {
        Display.Resize(width, height);
        try
        {
            var director = Fresh.Play("mission_1");
            var soldier = director.map_enemies.First(enemy => enemy.IsAlive);
            Frames.RunUntil(() => soldier.isActivo, 20f);
            var camera = CameraPlayerLinks._instance.CamaraPlayerLocal_cam;
            eachFrame(director);
            Frames.RunFor(0.5f);
            var spot = new Vector3(Display.Width * share.X, Display.Height * share.Y, 25f);
            // Unseen yet: a sign shows only until the whole enemy knows of the hero.
            director.estadoescena = SceneController.EstadosEscena.alerta;
            var signs = director.Hud.AlarmSign_Controller;
            signs.newAlarm(soldier);
            for (var frame = 0; frame < 3; frame++, Frames.Run())
            {
                eachFrame(director);
                soldier.Object.Position += camera.ScreenToWorld(spot) - soldier.Spine2.Position;
            }
            look(director, soldier, camera, signs.alarmsigns_list.Single());
        }
        finally
        {
            Display.Resize(1280, 720);
        }
    }

    /// <summary>
    /// The box that the cover's sign and the arrows step off is the hero's figure as it is drawn, ducked and risen, for each
    /// hero: it holds every vertex of his posed skin that shows and reaches no farther than his skin cut to the screen. It was
    /// measured from his bones grown by a head's half: ducked, it ran from his feet far below the view to under his helmet.
    /// </summary>
    [GameTheory]
    [InlineData("mission_1", 1280, 720)]
    [InlineData("mission_2", 1024, 768)]
    [InlineData("mission_8", 2560, 1080)]
    public void The_hero_s_figure_is_measured_as_it_is_drawn(string mission, int width, int height) =>
        InEachPose(
            mission,
            width,
            height,
            (hero, camera, body, pose, faults) =>
            {
                if (hero.scope_activated)
                {
                    // Through the scope he is not seen.
                    return;
                }
                var (all, shows) = DrawnSkin(body, camera);
                Assert.True(shows is { }, $"{pose}: nothing of the hero shows");
                var figure = StaysOnScreen.FigureArea(body, camera);
                Assert.True(figure is { }, $"{pose}: no figure measured where his skin shows over {shows}");
                var (box, near) = (figure.Value, 2f);
                if (box.X > shows.Value.X + near || box.Y > shows.Value.Y + near)
                    faults.Add($"{pose}: {box} leaves out his skin that shows, {shows}");
                if (box.Right < shows.Value.Right - near || box.Top < shows.Value.Top - near)
                    faults.Add($"{pose}: {box} leaves out his skin that shows, {shows}");
                if (box.X < all.X - near || box.Y < all.Y - near || box.Right > all.Right + near || box.Top > all.Top + near)
                    faults.Add($"{pose}: {box} reaches past his skin as drawn, {all}");
            }
        );

    /// <summary>
    /// Plays the mission at that size as a god, and looks at the hero ducked and then risen, each after a moment to settle; what
    /// the look adds to the faults fails the test once both poses are seen.
    /// </summary>
    private static void InEachPose(
        string mission,
        int width,
        int height,
        Action<PlayerControl, Camera, SkinnedMeshRenderer, string, List<string>> look,
        bool inverted = false
    )
    {
        Display.Resize(width, height);
        try
        {
            Garrovar.MODE_DIOS = true;
            var director = Fresh.Play(mission);
            var hero = director.myplayercontrol;
            if (inverted)
            {
                Garrovar.InvertControls = true;
                hero.ControlsUI.UpdateControls();
            }
            Frames.RunUntil(() => director.isplayingmision, 30f);
            Frames.RunFor(1f);
            var camera = CameraPlayerLinks._instance.CamaraPlayerLocal_cam;
            var body = hero.anim.Object.GetInChildren<SkinnedMeshRenderer>()!;
            var faults = new List<string>();
            foreach (var rise in (bool[])[false, true])
            {
                if (rise == hero.istercerapersona)
                    hero.Action_AlternateLevantarse();
                Frames.RunFor(1.5f);
                var pose = rise ? "risen" : "ducked";
                Assert.True(hero.istercerapersona != rise, $"the hero has not {pose}");
                look(hero, camera, body, pose, faults);
            }
            Assert.True(faults.Count == 0, string.Join('\n', faults));
        }
        finally
        {
            Garrovar.InvertControls = false;
            Display.Resize(1280, 720);
        }
    }

    /// <summary>Where a figure's posed skin lies on the camera's screen, cut to it, and where its vertices on the screen lie.</summary>
    private static (Rect All, Rect? Shows) DrawnSkin(SkinnedMeshRenderer body, Camera camera)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        var (shownMin, shownMax) = (min, max);
        var toWorld = body.Object.LocalToWorld;
        foreach (var vertex in body.Bake().Positions)
        {
            var at = camera.WorldToScreen(Vector3.Transform(vertex, toWorld)).XY;
            (min, max) = (Vector2.Min(min, at), Vector2.Max(max, at));
            if (camera.PixelRect.Contains(at))
                (shownMin, shownMax) = (Vector2.Min(shownMin, at), Vector2.Max(shownMax, at));
        }
        var all = Rect.Between(min, max).Intersect(camera.PixelRect);
        return (all, shownMin.X <= shownMax.X ? Rect.Between(shownMin, shownMax) : null);
    }

    /// <summary>
    /// Risen or ducked, with the buttons as they are and swapped, the arrows to the next covers and their keys stand clear of
    /// the hero's figure and of the sights, out on their own side of the ring, where a player reads them as the way there:
    /// on the ring about the view's middle, the left one stood on the shoulder of a hero who had risen, and stepped in past
    /// him it stood alone in the middle of the view, a hand's width from the sights.
    /// </summary>
    [GameTheory]
    [InlineData("mission_1", 1024, 768, false)]
    [InlineData("mission_1", 1024, 768, true)]
    [InlineData("mission_1", 1280, 720, false)]
    [InlineData("mission_1", 2560, 1080, true)]
    [InlineData("mission_2", 1024, 768, false)]
    [InlineData("mission_3", 1280, 720, true)]
    [InlineData("mission_3", 1024, 768, false)]
    public void The_cover_arrows_stand_clear_of_the_hero_and_out_on_their_side(
        string mission,
        int width,
        int height,
        bool inverted
    ) =>
        InEachPose(
            mission,
            width,
            height,
            (hero, camera, body, pose, faults) =>
            {
                var shown = Scene.FindAll<CoverArrowBadge>().Where(badge => UiGroup.ShownAlpha(badge.Object) > 0.5f).ToList();
                Assert.NotEmpty(shown);
                var figure = StaysOnScreen.FigureArea(body, camera);
                var sights = UiProbe.OnScreen(hero.AimUI.mirillaDefaultPoint.Object);
                foreach (var badge in shown)
                {
                    var chevron = UiProbe.OnScreen(badge.Chevron);
                    var key = UiProbe.OnScreen(
                        badge.Object.GetAllInChildren<UiRect>().Single(part => part.Object.Name == "Key").Object
                    );
                    var where = $"{pose}: {badge.Object.Name} {chevron.Center}, key {key.Center}";
                    if (figure is { } drawn && (chevron.Overlaps(drawn) || key.Overlaps(drawn)))
                        faults.Add($"{where} on the hero {drawn}");
                    if (chevron.Overlaps(Grown(sights, chevron.Height)) || key.Overlaps(Grown(sights, chevron.Height)))
                        faults.Add($"{where} by the sights {sights.Center}");
                    var (middle, radius, way) = Ring(badge);
                    var off = chevron.Center - middle;
                    if (Vector2.Dot(off, way) < 0.8f * radius)
                        faults.Add($"{where} stands {off} from the ring's middle {middle}, not out toward its cover {way}");
                }
            },
            inverted
        );

    /// <summary>
    /// Frame by frame through a few bursts, from each letting go of the trigger as he ducks back, the arrows come back in their
    /// place and keep it: laid out from his figure as the frame before had posed it, the arrow to the cover on the left once
    /// stepped up over a risen hero who was already ducked as drawn, and stood a frame in the middle of the air on the left.
    /// </summary>
    [GameFact]
    public void The_cover_arrows_hold_their_place_frame_by_frame_as_he_ducks_back_from_a_burst()
    {
        Display.Resize(1024, 768);
        try
        {
            Garrovar.MODE_DIOS = true;
            var director = Fresh.Play("mission_1");
            var hero = director.myplayercontrol;
            Frames.RunUntil(() => director.isplayingmision, 30f);
            Frames.RunFor(1f);
            var badges = Scene.FindAll<CoverArrowBadge>().ToList();
            var faults = new List<string>();
            for (var burst = 0; burst < 8; burst++)
            {
                hero.disparar();
                Frames.RunFor(0.4f + 0.05f * burst);
                hero.end_disparar();
                var track = new List<(int Frame, Vector2 At)>[badges.Count];
                for (var frame = 0; frame < 60; frame++)
                {
                    Frames.Run(1);
                    for (var i = 0; i < badges.Count; i++)
                        if (UiGroup.ShownAlpha(badges[i].Object) > 0.5f)
                            (track[i] ??= []).Add((frame, UiProbe.OnScreen(badges[i].Chevron).Center));
                }
                for (var i = 0; i < badges.Count; i++)
                {
                    var places = track[i] ?? [];
                    var settled = places.Count > 0 ? places[^1].At : default;
                    foreach (var (frame, at) in places)
                        if (Vector2.Distance(at, settled) > 12f)
                            faults.Add($"burst {burst}, frame {frame}: {badges[i].Object.Name} at {at}, its place {settled}");
                }
            }
            Assert.True(faults.Count == 0, string.Join('\n', faults));
        }
        finally
        {
            Display.Resize(1280, 720);
        }
    }

    private static Rect Grown(Rect area, float by) => new(area.Min - new Vector2(by), area.Size + new Vector2(2f * by));

    /// <summary>The ring's middle and radius on the screen, and the way on it from the middle toward the arrow's cover.</summary>
    private static (Vector2 Middle, float Radius, Vector2 Way) Ring(CoverArrowBadge badge)
    {
        var (arrows, eye) = (badge.Arrows, badge.Arrows.HudCamera);
        var middle = eye.WorldToScreen(arrows.Object.Position).XY;
        var toward = arrows.Ref.ToLocal(badge.Arrow.SP!.Object.Position).Flat.Normalized;
        var ringPlace = eye.WorldToScreen(arrows.Object.ToWorld(toward * arrows.RadiusNow)).XY;
        var way = ringPlace - middle;
        return (middle, way.Length(), Vector2.Normalize(way));
    }

    /// <summary>
    /// The grenade perk's throw button rises over the third card with its caption, where the sign of his cover stands at its
    /// right end: the sign steps off the button, its caption and its key, with the buttons as they are and swapped, risen (when
    /// the sign shows) or ducked. At 1024 x 768 the caption stood on the sign's plate.
    /// </summary>
    [GameTheory]
    [InlineData("mission_1", 1024, 768, true)]
    [InlineData("mission_3", 1024, 768, false)]
    [InlineData("mission_3", 1024, 768, true)]
    [InlineData("mission_3", 1280, 720, true)]
    [InlineData("mission_1", 2560, 1080, true)]
    public void The_cover_s_sign_steps_off_the_grenade_s_throw_button(string mission, int width, int height, bool inverted) =>
        InEachPose(
            mission,
            width,
            height,
            (hero, camera, body, pose, faults) =>
            {
                var director = hero.myscenecontroller;
                Frames.RunUntil(() => director.perkcardUIlist.Count > 0, 10f);
                var card = director.perkcardUIlist.Find(card => card.mydataperkcardinfo.isPerkGrenade)!;
                var panel = hero.myspawnplayer.coberturaCanvasLinked!;
                panel.updateText(0.12f);
                card.ActivateLaunchGrenade();
                Frames.RunFor(0.6f);
                var sign = panel.Object.GetInChildren<StaysOnScreen>()!.Object;
                var button = card.buttonGrenade.GetAllInChildren<UiRect>().Where(part => part.Object.ActiveInTree);
                var throwing = button
                    .Select(part => UiProbe.OnScreen(part.Object))
                    .Aggregate((one, other) => Rect.Between(Vector2.Min(one.Min, other.Min), Vector2.Max(one.Max, other.Max)));
                if (sign.Get<Canvas>()!.Enabled && UiProbe.OnScreen(sign) is var plate && plate.Overlaps(throwing))
                    faults.Add($"{pose}: the cover's sign {plate} lies on the throw button and its caption {throwing}");
                card.DeactivateLaunchGrenade();
                panel.hidePanel();
                Frames.RunFor(0.6f);
            },
            inverted
        );

    /// <summary>
    /// A soldier under the pause button in the screen's top right corner, or under the right move's button as it grows when
    /// a move is urged, or under the arrow to the next cover, or just below one's key, has his bracket step off the button to the nearest free side, close enough
    /// that it still reads as his, and the layout reading counts one that stays.
    /// </summary>
    [GameTheory]
    [InlineData(1024, 768, "pause")]
    [InlineData(1280, 720, "pause")]
    [InlineData(2560, 1080, "pause")]
    [InlineData(1024, 768, "move")]
    [InlineData(1280, 720, "move")]
    [InlineData(2560, 1080, "move")]
    [InlineData(1280, 720, "arrow")]
    [InlineData(1024, 768, "arrow")]
    public void A_mark_under_a_button_over_the_fight_steps_off_it(int width, int height, string under)
    {
        Display.Resize(width, height);
        try
        {
            var hero = Fresh.Play("mission_1").myplayercontrol;
            if (under == "move")
                hero.canMovingToRightSpawn = true;
            Frames.RunFor(1f);
            var camera = CameraPlayerLinks._instance.CamaraPlayerLocal_cam;
            var control = under switch
            {
                "move" => hero.ControlsUI.btn_moveRight.Object,
                // The arrow to the next cover, with its key, where a soldier beyond it stands.
                "arrow" => Scene.FindAll<CoverArrowBadge>().First(badge => UiGroup.ShownAlpha(badge.Object) > 0.5f).Object,
                _ => Scene.FindAll<DetectTouch>().Single(touch => touch.ResetGame).Object,
            };
            Assert.True(control.ActiveInTree);
            var button = UiProbe.OnScreen(control);
            var key = UiProbe.OnScreen(control.GetAllInChildren<UiRect>().Single(part => part.Object.Name == "Key").Object);
            var marks = TargettingScreen._instance!;
            // On the button, and just under its key, where the tower's soldier stood.
            foreach (var below in (float[])[0.5f, (key.Y - button.Y) / button.Height - 0.3f])
            {
                var at = new Vector3(button.Center.X, button.Y + below * button.Height, 20f);
                var soldier = new SceneObject("Under") { Position = camera.ScreenToWorld(at) };
                marks.CreateTargetting(soldier);
                Frames.RunFor(0.3f);

                Assert.DoesNotContain(UiProbe.LayoutFaults(), fault => fault.Contains("which marks step off"));
                var marker = marks.Targetting_clones.Single(marker => marker.objcreator == soldier);
                var mark = marker.obj.Get<ScreenMark>()!.OnScreen(marks.CameraUI)!.Value;
                Assert.False(
                    mark.Overlaps(button) || mark.Overlaps(key),
                    $"mark {mark} on the {control.Name} button {button} or its key {key}"
                );
                Assert.InRange(Vector2.Distance(mark.Center, at.XY), 0f, button.Height + mark.Height);
                marks.DestroyTargetting(soldier);
                soldier.Destroy();
            }
        }
        finally
        {
            Display.Resize(1280, 720);
        }
    }

    private static Vector2 Middle(Label text) => text.Rect.ToScreen(text.Rect.Area.Center);

    [GameFact]
    public void Two_scores_won_side_by_side_float_one_above_the_other()
    {
        new SceneObject("Camera") { Tag = Camera.MainTag, Position = new(0f, 1f, -12f) }.Add(new Camera());
        var points = Scene.Build(() => PointsOverKills.Build());
        Frames.Run();
        points.Show("+2", Vector3.Zero);
        points.Show("+3", new(0.4f, 0.1f, 0f));
        Frames.RunFor(0.3f);

        Assert.Equal(["+2", "+3"], UiProbe.VisibleLabels().Select(label => label.PlainText).Order());
        Assert.Empty(UiProbe.LayoutFaults());
    }

    [GameFact]
    public void A_score_won_under_the_headshot_badge_floats_clear_of_it()
    {
        var director = Fresh.Play("mission_1");
        Frames.RunFor(1f);
        var camera = CameraPlayerLinks._instance.CamaraPlayerLocal_cam;
        director.UpdateKillStreak(headshot: true, false, false);
        Frames.Run(2);
        var badge = director.Hud.KillStreak_HeadShot.GetInChildren<Label>()!;
        // A score floats half a metre over the head that it was won on.
        var head = camera.ScreenToWorld(Middle(badge).WithZ(12f)) - 0.5f * camera.Object.Up;
        Scene.Find<PointsOverKills>()!.Show("+3", head);
        Frames.RunFor(0.3f);

        Assert.DoesNotContain(UiProbe.LayoutFaults(), fault => fault.Contains("\"+3\""));
    }

    /// <summary>
    /// A hit reddens the edges of the view and leaves its middle, where he aims, as it was: a red over the whole screen at full
    /// health reads as dying, which the grey of low life says.
    /// </summary>
    [GameFact]
    public void A_hit_reddens_the_edges_of_the_view_and_not_its_middle()
    {
        var hero = Fresh.Play("mission_1").myplayercontrol;
        Frames.RunFor(1f);
        Time.Scale = 0f;
        Frames.Run(2);
        var clear = Pictures.Capture();
        (hero.isDamagingToPlayer, hero.damagingEffectValue) = (true, 1f);
        Frames.Run(1);
        var hurt = Pictures.Capture();
        Time.Scale = 1f;

        // The share of pixels that the red changed, in the middle of the screen and along its edges.
        float Changed(Func<float, float, bool> where)
        {
            var (changed, all) = (0, 0);
            for (var y = 0; y < clear.Height; y += 2)
            for (var x = 0; x < clear.Width; x += 2)
            {
                if (!where((x + 0.5f) / clear.Width, (y + 0.5f) / clear.Height))
                    continue;
                all++;
                var (now, before) = (hurt.GetPixel(x, y), clear.GetPixel(x, y));
                if (MathF.Abs(now.R - before.R) + MathF.Abs(now.G - before.G) + MathF.Abs(now.B - before.B) > 0.1f)
                    changed++;
            }
            return changed / (float)all;
        }
        var middle = Changed(static (x, y) => MathF.Abs(x - 0.5f) < 0.4f && MathF.Abs(y - 0.5f) < 0.4f);
        var edges = Changed(static (x, y) => MathF.Min(MathF.Min(x, 1f - x), MathF.Min(y, 1f - y)) < 0.05f);
        Assert.True(middle < 0.02f, $"the red changed {middle:P0} of the middle of the screen");
        Assert.True(edges > 0.3f, $"the red changed only {edges:P0} of the edges");
    }
}
