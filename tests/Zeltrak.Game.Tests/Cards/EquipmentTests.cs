using Zeltrak.Game.Tests.Menus;

namespace Zeltrak.Game.Tests.Cards;

public sealed class EquipmentTests
{
    private static DataCharacter Wraith => LoadCartas.GetActualCharacterDatabyId(6)!;
    private static DataCharacter Reyes => LoadCartas.GetActualCharacterDatabyId(5)!;

    public EquipmentTests() => MenuScreen.NewProfile();

    [GameFact]
    public void An_unlocked_sniper_joins_the_team_in_the_sniper_slot_and_a_locked_one_shows_what_it_lacks()
    {
        LoadCartas.AddSpecificCard(Wraith.CardLinkedToUnlock!, Wraith.numCardsToUnlock);
        LoadCartas.AddSpecificCard(Reyes.CardLinkedToUnlock!, 9);
        var scene = OpenCharacters();

        scene.PressCharacterScroll(Reyes);
        Frames.RunFor(0.5f);
        Assert.False(scene.btn_select_this_character!.ActiveInTree);
        var reyes = scene.list_canvasslidercharacters.Single(tile => tile.mycharacter == Reyes);
        Assert.Equal($"9/{Reyes.numCardsToUnlock}", reyes.cardstounlocktext!.Text);
        // The red count says what it counts, as the hero is shown.
        Assert.Contains(
            $"REYES UNLOCKS AT {Reyes.numCardsToUnlock} REYES CARDS: YOU HAVE 9.",
            string.Join(" ", MenuScreen.Texts)
        );
        // Once that word has gone, a second press on her asks again.
        Frames.RunFor(5f);
        Assert.DoesNotContain(MenuScreen.Texts, text => text.Contains("REYES UNLOCKS"));
        scene.PressCharacterScroll(Reyes);
        Frames.RunFor(0.5f);
        Assert.Contains(MenuScreen.Texts, text => text.Contains("REYES UNLOCKS"));

        scene.PressCharacterScroll(Wraith);
        Frames.RunFor(0.5f);
        Assert.DoesNotContain(MenuScreen.Texts, text => text.Contains("WRAITH UNLOCKS"));
        MenuScreen.Press("SELECT");

        Assert.Equal(Wraith, LoadCartas.myselectCharacter_sniper);
        Assert.Equal(6, SavedData.LoadInt("id_selectedplayer_sniper", 0));
        Assert.Equal(1, LoadCartas.myselectCharacter_submachine!.id);
        Assert.False(scene.btn_select_this_character.ActiveInTree);
        Assert.True(scene.myanimcharacter_actual_menu!.Object.ActiveInTree);
        Assert.True(scene.weaponobj_actual!.IsInside(scene.myanimcharacter_actual_menu.HandWeaponReference!));
    }

    /// <summary>
    /// The notice of a locked hero stands clear of the stats panel as the panel stands once it has taken her rows, which it
    /// grows by just after the press.
    /// </summary>
    [GameTheory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void A_locked_heros_notice_keeps_off_her_stats_panel(int width, int height)
    {
        Display.Resize(width, height);
        var scene = OpenCharacters();

        scene.PressCharacterScroll(Reyes);
        Frames.RunFor(0.5f);

        var notice = Scene.Find<CanvasUISMS>()!.plate!.ScreenArea;
        var stats = scene.panelskill_selected!.Object.Rect.ScreenArea;
        Assert.True(stats.Height > 0f && notice.Width > 0f);
        Assert.False(notice.Overlaps(stats), $"the notice {notice} lies over the stats {stats}");
    }

    [GameFact]
    public void The_carousel_wraps_at_its_ends_and_glides_after_a_step()
    {
        var scene = OpenCharacters();
        var tiles = scene.slidercharacterselectortr!;
        var before = tiles.Children[0];

        // About two tiles' worth: a whole turn of the strip would bring the same tile first again.
        for (var i = 0; i < 10; i++)
        {
            scene.PressDragCharacterNext();
            Frames.Run();
        }

        Assert.NotEqual(before, tiles.Children[0]);
        var xs = tiles.Children.Select(tile => tile.LocalPosition.X).ToList();
        Assert.All(xs.Zip(xs.Skip(1)), pair => Assert.Equal(SceneEquipmentController.TileSpacing, pair.Second - pair.First, 2f));
        Assert.NotEqual(0f, scene.deltaslidertarget);
    }

    // A strip that comes to stand with its first tile just past the point where it goes behind the last, as a slow creep
    // leaves it, keeps that order: the tile does not come back in front on the next step and go behind again on the one
    // after, which shows the tile at the right end on one frame and not on the next.
    [GameTheory]
    [InlineData(5f)]
    [InlineData(20f)]
    [InlineData(60f)]
    public void A_tile_that_changes_sides_stays_there_while_the_strip_stands(float past)
    {
        var scene = OpenCharacters();
        var (tiles, reference) = (scene.slidercharacterselectortr!, scene.btn_characterselector_template!.LocalPosition.X);
        scene.StartDragSliderCharacter();
        scene.DragSliderCharacter(reference - SceneEquipmentController.WrapBehind - past - tiles.Children[0].LocalPosition.X);

        List<SceneObject> firsts = [];
        for (var step = 0; step < 4; step++)
        {
            scene.DragSliderCharacter(0f);
            firsts.Add(tiles.Children[0]);
        }
        scene.StopDragSliderCharacter(0f);

        Assert.Single(firsts.Distinct());
    }

    // The wheel over the strip steps it a tile a notch, towards the player to the tiles after and away to those before, and
    // leaves the hero's zoom alone.
    [GameTheory]
    [InlineData(-1f)]
    [InlineData(1f)]
    [InlineData(2f)]
    public void The_wheel_over_the_strip_steps_it_a_tile_a_notch(float notches)
    {
        var scene = OpenCharacters();
        Frames.RunFor(1f);
        var shown = scene.list_canvasslidercharacters.Single(tile => tile.mycharacter?.id == scene.actualIndexPlayer_selected);
        var (x, zoom) = (shown.Object.LocalPosition.X, scene.CameraPlayerCam!.FieldOfView);

        Mouse.FeedPosition(scene.slidercharacterselectortr!.Parent!.Rect.ScreenCentre);
        Mouse.FeedWheel(notches);
        Frames.RunFor(1.5f);

        Assert.Equal(x + notches * SceneEquipmentController.TileSpacing, shown.Object.LocalPosition.X, 1f);
        Assert.Equal(zoom, scene.CameraPlayerCam.FieldOfView);
    }

    [GameFact]
    public void An_opened_view_stands_its_shown_tile_at_its_place_and_the_strip_stays_still()
    {
        var scene = OpenCharacters();
        Frames.RunFor(2f);
        var shown = scene.list_canvasslidercharacters.Single(tile => tile.mycharacter?.id == scene.actualIndexPlayer_selected);

        var x = shown.Object.LocalPosition.X;
        Frames.RunFor(1f);

        Assert.Equal(scene.btn_characterselector_template!.LocalPosition.X + 20f, x, 1f);
        Assert.Equal(x, shown.Object.LocalPosition.X);
    }

    /// <summary>
    /// A swipe faster than the strip wraps carries every tile off the view, by whole tiles here, so that the strip rests
    /// there at once; at rest it fills the view again.
    /// </summary>
    [GameTheory]
    [InlineData(-6 * SceneEquipmentController.TileSpacing)]
    [InlineData(6 * SceneEquipmentController.TileSpacing)]
    public void A_quick_swipe_leaves_the_strip_full_once_it_rests(float swipe)
    {
        var scene = OpenCharacters();
        scene.StartDragSliderCharacter();
        scene.DragSliderCharacter(swipe);
        scene.StopDragSliderCharacter(0f);
        Frames.RunFor(2f);

        var view = scene.slidercharacterselectortr!.Parent!;
        var whole = view.Get<WholeItems>()!;
        var area = view.Rect.ScreenArea;
        var inView = scene.btn_list_slidercharacters.Count(tile =>
            tile.Rect.ScreenArea.X >= area.X - 1f && tile.Rect.ScreenArea.Right <= area.Right + 1f
        );
        Assert.Equal(WholeItems.Fitting(view.Rect.Width, whole.Pitch, whole.Gap), inView);
    }

    /// <summary>
    /// Browsing two locked heroes and going to the weapons and back: the strip stands the one shown first, and only that one
    /// wears the frame of what it lacks.
    /// </summary>
    [GameFact]
    public void Back_from_the_weapons_only_the_hero_shown_is_framed()
    {
        var scene = OpenCharacters();
        var other = LoadCartas.mycharacters.characterslist.Last(hero => !LoadCartas.CheckIfUnlockCharacter(hero));
        scene.PressCharacterScroll(other);
        Frames.RunFor(0.5f);
        scene.PressCharacterScroll(Reyes);
        Frames.RunFor(0.5f);

        scene.OpenWeapons();
        Frames.RunFor(0.5f);
        scene.OpenCharacters();
        Frames.RunFor(1f);

        var framed = scene
            .list_canvasslidercharacters.Where(tile =>
                tile.panel_infounlock is { ActiveInTree: true } || tile.selectedobj is { ActiveInTree: true }
            )
            .Select(tile => tile.mycharacter!.name);
        Assert.Equal([Reyes.name], framed);
        var reyes = scene.list_canvasslidercharacters.Single(tile => tile.mycharacter == Reyes).Object;
        Assert.Equal(
            scene.btn_characterselector_template!.LocalPosition.X + SceneEquipmentController.CentredAt,
            reyes.LocalPosition.X,
            1f
        );
    }

    /// <summary>A screen wide enough for the whole squad shows every hero at once, in order, and a step turns nothing away.</summary>
    [GameFact]
    public void A_strip_wide_enough_for_every_hero_shows_them_all_in_order()
    {
        Display.Resize(2560, 1080);
        var scene = OpenCharacters();
        scene.PressDragCharacterNext();
        Frames.RunFor(1f);

        var view = scene.slidercharacterselectortr!.Parent!.Rect.ScreenArea;
        var tiles = scene.btn_list_slidercharacters;
        Assert.All(
            tiles,
            tile => Assert.True(tile.Rect.ScreenArea.X >= view.X - 1f && tile.Rect.ScreenArea.Right <= view.Right + 1f)
        );
        Assert.Equal(tiles, scene.slidercharacterselectortr.Children);
        Assert.False(scene.panelSliderCharacters!.FindDeep(SceneEquipmentController.NextArrow)!.ActiveInTree);
    }

    [GameFact]
    public void A_team_slot_shows_its_classs_character_or_in_the_weapons_view_its_weapon()
    {
        var scene = OpenCharacters();

        MenuScreen.Press("SNIPER");
        Frames.RunFor(0.5f);
        Assert.Equal(LoadCartas.myselectCharacter_sniper!.id, scene.actualIndexPlayer_selected);

        scene.OpenWeapons();
        Frames.RunFor(0.5f);
        MenuScreen.Press("HACKER");
        Frames.RunFor(0.5f);
        Assert.Equal(LoadCartas.myselectWeapon_hacker!.id, scene.actualIndexWeapon_selected);
    }

    [GameFact]
    public void A_finger_turns_the_model_and_a_pinch_zooms_within_its_limits()
    {
        var scene = OpenCharacters();
        var model = scene.playerobj_selected!;
        var facing = model.LocalEuler.Y;

        scene.OnFingerMove(new Gesture(GesturePhase.Updated, Vector2.Zero, new Vector2(40f, 0f)));
        Frames.RunFor(0.5f);
        Assert.NotEqual(facing, model.LocalEuler.Y, 1f);

        scene.OnPinch(new Pinch(GesturePhase.Updated, -100f));
        Frames.Run();
        Assert.Equal((50f, scene.MaxZoom), (scene.actualPinch, scene.CameraPlayerCam!.FieldOfView));
        scene.OnPinch(new Pinch(GesturePhase.Updated, 40f));
        Frames.Run();
        Assert.Equal(scene.MaxZoom, scene.CameraPlayerCam.FieldOfView);
    }

    /// <summary>In either view, hiding the panels leaves the hero or the weapon alone with the button that brings them back.</summary>
    [GameTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void Hide_all_panels_leaves_only_the_stage_and_the_way_back(bool weapons)
    {
        var scene = OpenCharacters();
        if (weapons)
        {
            scene.OpenWeapons();
            Frames.RunFor(0.5f);
        }
        var shown = new[] { "SQUAD", "HUB_CRATES", "CHARACTERS", "WEAPONS", "DETAILS" };
        Assert.All(shown, text => Assert.Contains(LoadLanguage.gettext(text), MenuScreen.Texts));

        MenuScreen.Press("HIDE ALL PANELS");
        Frames.RunFor(0.5f);

        var left = MenuScreen.Texts.ToList();
        Assert.All(shown, text => Assert.DoesNotContain(LoadLanguage.gettext(text), left));
        Assert.False(CanvasUIUpper.instance!.UpperCanvasRoot.ActiveInTree);
        Assert.Contains(LoadLanguage.gettext("SHOW ALL PANELS"), left);

        MenuScreen.Press("HIDE ALL PANELS");
        Frames.RunFor(0.5f);
        Assert.All(shown, text => Assert.Contains(LoadLanguage.gettext(text), MenuScreen.Texts));
    }

    [GameFact]
    public void Turning_and_zooming_stop_during_the_photo_mode_and_back_ends_it_first()
    {
        var scene = OpenCharacters();
        var bar = CanvasUIUpper.instance!;
        MenuScreen.Press("HIDE ALL PANELS");
        MenuScreen.Press("PHOTO MODE");
        Assert.True(scene.isDragging);

        scene.OnPinch(new Pinch(GesturePhase.Updated, -40f));
        Assert.Equal(0f, scene.actualPinch);

        bar.Back();
        Assert.False(scene.isDragging);
        Assert.True(scene.PhotocallControl!.PoseControlsRoot!.ActiveInTree);
        Assert.Equal(MenuScenes.Characters, SceneLoader.Active.Name);
    }

    [GameFact]
    public void A_pose_without_a_weapon_hides_it_and_lets_go_of_the_grip()
    {
        var scene = OpenCharacters();
        MenuScreen.Press("HIDE ALL PANELS");
        var model = scene.myanimcharacter_actual_menu!;
        var unarmed = model.Poses.PosesList.FindIndex(pose => !pose.HasWeapon);

        MenuScreen.Press(model.Poses.PosesList[unarmed].PoseName);
        Assert.False(model.HandWeaponReference!.Active);
        Assert.False(model.handIKSolver!.Enabled);

        MenuScreen.Press(model.Poses.PosesList[0].PoseName);
        Assert.True(model.HandWeaponReference.Active);
        Assert.True(model.handIKSolver.Enabled);

        MenuScreen.Press("DANCE");
        Assert.True(model.anim!.GetBool("isDancing"));
        Frames.RunFor(4.2f);
        Assert.False(model.anim.GetBool("isDancing"));
    }

    [GameFact]
    public void The_details_show_each_skill_change_once()
    {
        OpenCharacters().PressCharacterScroll(Reyes);
        Frames.RunFor(0.5f);
        MenuScreen.Press("DETAILS");
        Frames.RunFor(1f);

        var shown = Scene
            .FindAll<barraUISkillModified>()
            .Where(bar => bar.Object.ActiveInTree && bar.skill_valor!.Text.EndsWith('%'));
        Assert.NotEmpty(shown);
        foreach (var bar in shown)
        {
            var figures = bar.Object.GetAllInChildren<Label>().Where(label => label.Text.EndsWith('%')).ToList();
            Assert.Single(figures);
        }
    }

    /// <summary>The detail of a locked hero says what unlocks her, where her red count said it; an owned hero's says nothing of it.</summary>
    [GameFact]
    public void A_locked_heros_detail_says_what_unlocks_her()
    {
        LoadCartas.AddSpecificCard(Reyes.CardLinkedToUnlock!, 4);
        var scene = OpenCharacters();
        string DetailTexts()
        {
            MenuScreen.Press("DETAILS");
            Frames.RunFor(0.5f);
            var detail = CanvasUINuevoPersonaje._instance!;
            var shown = UiProbe.VisibleLabels().Where(label => label.Object.IsInside(detail.Object)).Select(label => label.Text);
            var texts = string.Join(" | ", shown);
            detail.CloseThisWindow();
            Frames.RunFor(0.5f);
            return texts;
        }

        Assert.DoesNotContain("UNLOCKS AT", DetailTexts());
        scene.PressCharacterScroll(Reyes);
        Frames.RunFor(0.5f);
        Assert.Contains(
            $"REYES UNLOCKS AT {Reyes.numCardsToUnlock} REYES CARDS: YOU HAVE 4. CARDS COME FROM CRATES.",
            DetailTexts()
        );
    }

    /// <summary>The detail of a starting hero, whose card changes no skill, still tells who he is and what he carries.</summary>
    [GameFact]
    public void A_heros_detail_tells_his_lines_and_the_weapon_in_his_hands()
    {
        OpenCharacters();
        MenuScreen.Press("DETAILS");
        Frames.RunFor(0.5f);
        var detail = CanvasUINuevoPersonaje._instance!;
        var hero = detail.mydatacharacter!;
        // The detail's own lines, not the characters' panel under it.
        var shown = UiProbe
            .VisibleLabels()
            .Where(label => label.Object.IsInside(detail.Object))
            .Select(label => label.Text)
            .ToList();

        Assert.Contains(LoadLanguage.gettext(hero.description), shown);
        Assert.Contains(LoadLanguage.ToUpper(detail.mydataweapon!.weapon_name), shown);
        Assert.Contains(LoadLanguage.gettext("WEAPON"), shown);
    }

    /// <summary>
    /// Every weapon shown alone after it is won stands whole in the stage's view, clear of the info panel, and hangs over the
    /// middle of its turntable, whose left side the view cuts no more on a squarer screen than on a wide one, low enough that the lit ring reads as its own: at each size, as a player who buys it sees it.
    /// </summary>
    [GameTheory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void A_weapon_won_stands_whole_over_the_middle_of_its_turntable(int width, int height)
    {
        Display.Resize(width, height);
        List<string> astray = [];
        try
        {
            MenuScene.Standard();
            foreach (var card in LoadCartas.allcards!.cards.Where(card => card.weapon_owned is not null))
            {
                var made = Template.At(CanvasUINuevoPersonaje.TemplatePath).Make();
                var detail = made.Get<CanvasUINuevoPersonaje>()!;
                (detail.cartalinked, detail.show_btn_select) = (card, true);
                Frames.RunFor(1f);
                var slot = made.GetAllInChildren<CameraSlot>().Single();
                var (camera, view) = (slot.Camera!, slot.Object.Rect.ScreenArea);
                var panel = made.FindDeep("Info")!.Rect.ScreenArea;
                var corners = detail
                    .obj_weapon!.GetAllInChildren<Renderer>()
                    .SelectMany(part => Corners(part.Bounds))
                    .Select(corner => camera.WorldToScreen(corner))
                    .ToList();
                var (left, right) = (corners.Min(corner => corner.X), corners.Max(corner => corner.X));
                var (low, high) = (corners.Min(corner => corner.Y), corners.Max(corner => corner.Y));
                var ring = Corners(detail.refPosCharacter!.Parent!.Require<MeshRenderer>().Bounds)
                    .Select(corner => camera.WorldToScreen(corner))
                    .ToList();
                var (ringLeft, ringRight) = (ring.Min(corner => corner.X), ring.Max(corner => corner.X));
                var ringTop = ring.Max(corner => corner.Y);
                var name = card.weapon_owned!.weapon_name;
                // The turntable's top rim runs a little past the view's left edge, as the stage is framed on a wide screen, and no
                // further on a squarer one.
                var table = detail.refPosCharacter!.Parent!.Require<MeshRenderer>().Bounds;
                var rim = Enumerable
                    .Range(0, 24)
                    .Select(step => float.Pi * step / 12f)
                    .Select(angle =>
                        camera.WorldToScreen(
                            new Vector3(
                                table.Center.X + MathF.Cos(angle) * (table.Max.X - table.Center.X),
                                table.Max.Y,
                                table.Center.Z + MathF.Sin(angle) * (table.Max.Z - table.Center.Z)
                            )
                        )
                    )
                    .ToList();
                var cut = (view.X - rim.Min(point => point.X)) / view.Width;
                if (cut > 0.2f)
                    astray.Add($"{name}'s turntable is cut by the view's left edge: {cut:0%} of the view's width");
                if (left < view.X || right > panel.X || high > view.Top)
                    astray.Add($"{name} runs out of the view: {left:0}..{right:0} of {view.X:0}..{panel.X:0}");
                // Over the ring's middle half, as a thing on show stands on its pedestal.
                if (MathF.Abs((left + right) / 2f - (ringLeft + ringRight) / 2f) > (ringRight - ringLeft) / 4f)
                    astray.Add($"{name} stands beside its turntable: {left:0}..{right:0} over {ringLeft:0}..{ringRight:0}");
                if (low - ringTop > view.Height / 6f)
                    astray.Add($"{name} floats high over its turntable: {low - ringTop:0} px above the ring's far edge");
                made.Destroy();
                Frames.Run();
            }
        }
        finally
        {
            Display.Resize(1280, 720);
        }
        Assert.Equal<string>([], astray);
    }

    /// <summary>
    /// Every weapon shown alone, on the characters' screen and on the screen of a weapon won, rides over the middle of its
    /// pedestal's emitter a hand's breadth up, neither hanging off its side nor floating high over it; the hero stands on a bare
    /// turntable.
    /// </summary>
    [GameFact]
    public void Every_weapon_shown_alone_rides_over_its_pedestal()
    {
        List<string> astray = [];
        void Check(string where, string name, SceneObject? weapon, SceneObject holder)
        {
            var pedestal = holder.Parent!.Find("Pedestal");
            var parts = weapon?.GetAllInChildren<MeshRenderer>() ?? [];
            if (pedestal is not { ActiveInTree: true } || parts.Count == 0)
            {
                astray.Add($"{where}: {name} has no pedestal under it");
                return;
            }
            var low = parts.Min(part => part.Bounds.Min.Y);
            var (left, right) = (parts.Min(part => part.Bounds.Min.X), parts.Max(part => part.Bounds.Max.X));
            var (near, far) = (parts.Min(part => part.Bounds.Min.Z), parts.Max(part => part.Bounds.Max.Z));
            var off = Vector2.Distance(
                new((left + right) / 2f, (near + far) / 2f),
                new(pedestal.Position.X, pedestal.Position.Z)
            );
            var over = low - pedestal.Position.Y;
            if (off > 0.05f)
                astray.Add($"{where}: {name} hangs {off:0.00} m off its pedestal's axis");
            if (over < WeaponSeat.Hover - WeaponSeat.Bob - 0.01f || over > WeaponSeat.Hover + WeaponSeat.Bob + 0.01f)
                astray.Add($"{where}: {name} rides {over:0.00} m over its pedestal");
        }

        var scene = OpenCharacters();
        Assert.False(scene.baseweapon_Ref!.Parent!.Find("Pedestal")!.ActiveInTree);
        scene.OpenWeapons();
        foreach (var weapon in LoadCartas.myweapons.weaponslist)
        {
            scene.PressWeaponScroll(weapon);
            Frames.RunFor(1f);
            Check("characters", weapon.weapon_name, scene.weaponobj_actual, scene.baseweapon_Ref);
        }
        foreach (var card in LoadCartas.allcards!.cards.Where(card => card.weapon_owned is not null))
        {
            var made = Template.At(CanvasUINuevoPersonaje.TemplatePath).Make();
            var detail = made.Get<CanvasUINuevoPersonaje>()!;
            (detail.cartalinked, detail.show_btn_select) = (card, true);
            Frames.RunFor(1f);
            Check("won", card.weapon_owned!.weapon_name, detail.obj_weapon, detail.refPosWeapon!);
            made.Destroy();
            Frames.Run();
        }
        Assert.Equal<string>([], astray);
    }

    private static IEnumerable<Vector3> Corners(Bounds box) =>
        from x in new[] { box.Min.X, box.Max.X }
        from y in new[] { box.Min.Y, box.Max.Y }
        from z in new[] { box.Min.Z, box.Max.Z }
        select new Vector3(x, y, z);

    /// <summary>
    /// The detail's stage begins under the top bar, so that the bar's labels, the tabs' included, show whole, and it takes the
    /// presses meant for the characters' screen under it.
    /// </summary>
    [GameTheory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void A_heros_detail_leaves_the_top_bar_whole_and_covers_the_screen_under_it(int width, int height)
    {
        Display.Resize(width, height);
        try
        {
            OpenCharacters();
            MenuScreen.Press("DETAILS");
            Frames.RunFor(0.5f);
            var view = CanvasUINuevoPersonaje._instance!.Object.GetAllInChildren<CameraSlot>().Single().Object.Rect.ScreenArea;
            var bar = UiProbe
                .VisibleLabels()
                .Where(label => label.Object.IsInside(CanvasUIUpper.instance!.Object) && label.Text.Length > 0)
                .ToList();

            Assert.NotEmpty(bar);
            Assert.All(bar, label => Assert.True(label.Object.Rect.ScreenArea.Y >= view.Top - 0.5f, $"{label.Text} is cut"));
            var under = UiProbe.Pressables().Where(control => control.Object.Name is "HIDE ALL PANELS" or "DETAILS");
            Assert.All(under, control => Assert.False(control.IsReachable, control.Object.Name));
        }
        finally
        {
            Display.Resize(1280, 720);
        }
    }

    /// <summary>
    /// At 1280 x 720, where a unit is a pixel, the panels are as tall as what they show: a starting weapon's figures stand right under its lines, and a starting hero's
    /// detail has its buttons right under his weapon, with no empty box between.
    /// </summary>
    [GameFact]
    public void The_info_and_detail_panels_close_up_over_what_a_starting_hero_or_weapon_lacks()
    {
        const float Room = 40f;
        var scene = OpenCharacters();
        MenuScreen.Press("DETAILS");
        Frames.RunFor(0.5f);
        var detail = CanvasUINuevoPersonaje._instance!;
        var weaponRow = detail.weapon_text!.Object.Rect.ScreenArea;
        var buttons = detail.btn_continue!.Rect.ScreenArea;
        Assert.InRange(weaponRow.Y - buttons.Top, 0f, Room);
        detail.CloseThisWindow();
        Frames.RunFor(0.5f);

        scene.OpenWeapons();
        Frames.RunFor(0.5f);
        var stats = scene.WeaponStatsPanel!.Object.Rect.ScreenArea;
        var panel = scene.panelCharacters!.Rect.ScreenArea;
        Assert.InRange(stats.Y - panel.Y, 0f, Room);
        var lines = scene.description_selected!.Object.Rect.ScreenArea;
        Assert.InRange(lines.Y - stats.Top, 0f, Room);
    }

    [GameFact]
    public void Escape_closes_the_3D_detail_first_and_then_leaves_the_scene()
    {
        var scene = OpenCharacters();
        MenuScreen.Press("DETAILS");
        Frames.RunFor(0.5f);
        Assert.NotNull(CanvasUINuevoPersonaje._instance);

        MenuScreen.PressKey(Key.Escape);
        Frames.RunFor(0.6f);
        Assert.Null(CanvasUINuevoPersonaje._instance);
        Assert.Equal(MenuScenes.Characters, SceneLoader.Active.Name);
        Assert.True(scene.IsAlive);

        MenuScreen.PressKey(Key.Escape);
        Frames.RunUntil(() => SceneLoader.Active.Name == MenuScenes.Main, 10f);
        Assert.Equal(MenuScenes.Main, SceneLoader.Active.Name);
    }

    /// <summary>The hero on the stage shows whole under the tabs, his helmet too, on a tall and on a wide screen.</summary>
    [GameFact]
    public void The_heros_helmet_clears_the_tabs_over_the_stage_at_every_width()
    {
        foreach (var (width, height) in new[] { (1024, 768), (1280, 720), (2560, 1080) })
        {
            Display.Resize(width, height);
            var scene = OpenCharacters();
            var head = scene.baseplayer_submachine_Ref!.FindDeep("rig:Head")!;
            // The helmet's crown stands about a quarter of a metre over the head's bone.
            var crown = scene.CameraPlayerCam!.WorldToScreen(head.Position + new Vector3(0f, 0.25f, 0f));
            var tabs = scene.MainButtons!.FindDeep("Tabs")!.Rect.ScreenArea;
            Assert.True(crown.Y < tabs.Min.Y, $"{width} x {height}: the crown at {crown.Y}, the tabs from {tabs.Min.Y}");
        }
        Display.Resize(1280, 720);
    }

    /// <summary>
    /// Before mission 4 the bar's tabs to the squad's skills and the store are shut: the characters screen, open from the
    /// start, names none of its own panels as a tab, so that one name never stands for a screen that is open and one that is not;
    /// its way to the crate shop names that room as its tab does, shut with it.
    /// </summary>
    [GameFact]
    public void The_characters_screen_names_no_panel_after_a_tab_of_the_bar()
    {
        OpenCharacters();
        var bar = CanvasUIUpper.instance!.UpperCanvasRoot;
        var tabs = new[] { "TOPBAR_HOME", "TOPBAR_MAP", "TOPBAR_TEAM", "TOPBAR_CRATES", "TOPBAR_TASKS", "TOPBAR_STORE" }
            .Select(LoadLanguage.gettext)
            .ToHashSet();

        // The way to the crate shop names the room that the CRATES tab opens, and is shut by the same lock.
        var toCrates = UiProbe.Pressables().Single(widget => widget.Object.Name == "HUB_CRATES").Object;
        var screenTexts = UiProbe
            .VisibleLabels()
            .Where(label => !label.Object.IsInside(bar) && !label.Object.IsInside(toCrates))
            .Select(label => label.Text);

        Assert.DoesNotContain(screenTexts, tabs.Contains);
    }

    private static SceneEquipmentController OpenCharacters()
    {
        SceneLoader.Load(MenuScenes.Characters);
        Frames.RunFor(1.5f);
        return Scene.Find<SceneEquipmentController>()!;
    }
}
