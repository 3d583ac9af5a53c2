using Zeltrak.Playtest.Fighting;

namespace Zeltrak.Journeys.Tests.Menus;

public class PauseMenuTests
{
    [GameFact]
    public void A_second_pause_while_paused_does_not_leave_the_game_frozen_after_resume()
    {
        Fresh.Play("mission_2");
        Driver.Press(Key.Escape);
        Assert.Equal(0f, Time.Scale);

        Scene.Find<PauseMenu>()!.PauseGame();
        Driver.Press("RESUME");
        Assert.Equal(1f, Time.Scale);
    }

    /// <summary>
    /// A button held down on the pause's panel as the pause goes, on RESUME not let go or on a slider being dragged, was the
    /// panel's press: play does not take it for a wish to fire.
    /// </summary>
    [GameFact]
    public void A_press_held_on_the_pause_panel_as_play_goes_on_fires_nothing()
    {
        var director = Fresh.Play("mission_2");
        var weapon = director.myplayercontrol.CurrentWeapon;
        Frames.RunUntil(() => director.isplayingmision && !director.isPaused, 20f);
        Driver.Press(Key.Escape);
        var before = weapon.CurrentClip;
        Mouse.Feed(MouseButton.Left, true);
        Driver.Press(Key.Escape);
        Frames.RunFor(1.5f);
        var after = weapon.CurrentClip;
        Mouse.Feed(MouseButton.Left, false);
        Frames.Run();
        Assert.False(director.isPaused, "play did not go on");
        Assert.Equal(before, after);
    }

    /// <summary>
    /// The word over the fight (a grenade gone off) waits hidden under the pause panel, which would cut it, and stands again
    /// once the player resumes.
    /// </summary>
    [GameFact]
    public void The_word_over_the_fight_waits_hidden_while_the_pause_panel_shows()
    {
        var director = Fresh.Play("mission_2");
        director.TellGrenadeWentOffByItself();
        Driver.Wait(0.2f);
        bool Shows() => UiProbe.VisibleLabels().Any(label => label == director.Hud.panelCentralText);
        Assert.True(Shows(), "the word does not show in the fight");

        Driver.Press(Key.Escape);
        Assert.False(Shows(), "the word shows under the pause panel");
        Driver.Press("RESUME");
        Assert.True(Shows(), "the word did not come back");
    }

    /// <summary>
    /// A player who turns to another window comes back to the fight as he left it, behind the pause panel, which stays until he
    /// resumes: in the middle of a fight, in the training's fight, and under a lesson that holds the fight.
    /// </summary>
    [GameTheory]
    [InlineData("mission_2", false, "")]
    [InlineData("mission_1", true, "CONTINUE")]
    [InlineData("mission_1", true, "")]
    public void A_window_that_loses_the_focus_pauses_the_fight_until_the_player_resumes(
        string mission,
        bool withTutorial,
        string press
    )
    {
        var director = Fresh.Play(mission, withTutorial);
        if (withTutorial)
            Driver.UntilText("BASIC TRAINING");
        if (press != "")
            Driver.Press(press);
        Driver.Wait(2f);
        var pause = Scene.Find<PauseMenu>()!;
        var player = director.myplayercontrol;
        try
        {
            GameLoop.SetFocus(false);
            Driver.Wait(0.5f);
            var (life, clock) = (player.actual_life, MissionTempData.tiempojuego);
            Assert.True(pause.IsShown);
            Driver.Wait(10f);
            GameLoop.SetFocus(true);
            Driver.Wait(2f);
            Assert.True(pause.IsShown);
            Assert.Equal(0f, Time.Scale);
            Assert.True(director.isPaused);
            Assert.Equal(life, player.actual_life);
            Assert.Equal(clock, MissionTempData.tiempojuego);
        }
        finally
        {
            GameLoop.SetFocus(true);
        }
        Driver.Press("RESUME");
        Assert.False(pause.IsShown);
        Assert.Equal(1f, Time.Scale);
    }

    /// <summary>On a slow machine the hand comes a frame after the panel shows: the cursor must be the panel's by then.</summary>
    [GameFact]
    public void A_click_on_leave_in_the_frame_after_the_pause_opens_leaves()
    {
        Fresh.Play("mission_2");
        Driver.Wait(1f);
        Assert.True(Mouse.Captured);
        Keyboard.Feed(Key.Escape, down: true);
        GameLoop.Step();
        Keyboard.Feed(Key.Escape, down: false);
        Assert.True(Scene.Find<PauseMenu>()!.IsShown);

        var leave = UiProbe.Pressables().Single(widget => widget.Texts.Contains("LEAVE"));
        Mouse.FeedPosition(leave.Point);
        Mouse.Feed(MouseButton.Left, down: true);
        GameLoop.Step();
        Mouse.Feed(MouseButton.Left, down: false);
        GameLoop.Step();
        Assert.False(Scene.Find<PauseMenu>()!.mastercanvasgroup.Interactable);
        Driver.UntilScene(MenuScenes.Main);
    }

    [GameFact]
    public void A_sensitivity_set_in_the_pause_panel_is_saved_rounded_and_used_after_resume()
    {
        Fresh.Play("mission_2");
        Driver.Press(Key.Escape);
        var slider = Scene.Find<PauseMenu>()!.sensibilidad;
        var track = slider.Object.Rect;
        var centre = track.ScreenCentre;
        Driver.Drag(centre, centre + new Vector2(track.Width * 0.4f, 0f));
        Driver.Press("RESUME");

        var saved = SavedData.LoadFloat("sensitivity", 1f);
        Assert.InRange(saved, 1.5f, 3f);
        Assert.Equal(MathF.Round(saved * 100f) / 100f, saved);
        Assert.Equal(saved, Garrovar.factor_sensibilidad_touch);
        Assert.Equal(1f, Time.Scale);
    }

    [GameFact]
    public void The_mission_cannot_be_paused_while_it_ends()
    {
        var director = Fresh.Play("mission_2");
        director.estadoescena = SceneController.EstadosEscena.prefinal;
        Scene.Find<PauseMenu>()!.PauseGame();
        Assert.Equal(1f, Time.Scale);
        Assert.False(director.isPaused);
    }

    [GameFact]
    public void The_graphics_row_leaves_the_chosen_frame_rate_alone_and_missions_keep_it()
    {
        var director = Fresh.Play("mission_2");
        SavedData.SaveInt(GraphicsSettings.FrameRateKey, 60);
        director.CheckFrameRate();
        Assert.Equal(60, Time.TargetFrameRate);
        SavedData.SaveInt(GraphicsSettings.FrameRateKey, 120);
        director.CheckFrameRate();
        Assert.Equal(120, Time.TargetFrameRate);
        Driver.Press(Key.Escape);
        Driver.Press("GRAPHICS: HIGH");
        Assert.Contains("GRAPHICS: MEDIUM", Driver.VisibleTexts);
        Assert.Contains("FPS: 120", Driver.VisibleTexts);
        Assert.Equal(120, Time.TargetFrameRate);

        // The lowest choice leaves the pace to the window, and shows the pace that the window keeps.
        Driver.Press("FPS: 120");
        Assert.Equal(-1, Time.TargetFrameRate);
        Assert.Contains($"FPS: {Time.DefaultFrameRate}", Driver.VisibleTexts);
        Driver.Press($"FPS: {Time.DefaultFrameRate}");
        Assert.Equal(120, Time.TargetFrameRate);
    }

    /// <summary>The factor is written with the language's own decimal mark; the saved value keeps its own form.</summary>
    [GameTheory]
    [InlineData(1.235f, 1.24f, "x1.2", "en")]
    [InlineData(1.225f, 1.22f, "x1.2", "ja")]
    [InlineData(0.05f, 0.05f, "x0.1", "en")]
    [InlineData(1.235f, 1.24f, "x1,2", "de")]
    [InlineData(1.235f, 1.24f, "x1,2", "es")]
    [InlineData(1.235f, 1.24f, "x1,2", "fr")]
    [InlineData(1.235f, 1.24f, "x1,2", "ru")]
    public void A_moved_slider_keeps_hundredths_with_halves_to_even_and_uses_at_least_a_tenth(
        float moved,
        float saved,
        string label,
        string language
    )
    {
        Fresh.Play("mission_2");
        LoadLanguage.change_language_to(language);
        Driver.Press(Key.Escape);
        var pause = Scene.Find<PauseMenu>()!;
        pause.sensibilidad.Min = 0f;
        pause.sensibilidad.SetQuietly(moved);
        pause.OnSliderChanged();

        Assert.Equal(saved, SavedData.LoadFloat("sensitivity", 1f));
        Assert.Equal(MathF.Max(saved, 0.1f), Garrovar.factor_sensibilidad_touch);
        Assert.Equal(" " + label, pause.sensibilidad_text.Text);
    }

    [GameFact]
    public void The_graphics_row_cycles_the_filter_and_an_unknown_frame_rate_restarts_its_cycle()
    {
        Fresh.Play("mission_2");
        SavedData.SaveInt(GraphicsLevel.Key, GraphicsLevel.Medium);
        SavedData.SaveInt(GraphicsSettings.FrameRateKey, 45);
        Driver.Press(Key.Escape);
        var filter = Scene.Find<Orvil_LookupFilter>()!;
        Assert.True(filter.isLow);
        Assert.Contains("FPS: 60", Driver.VisibleTexts);
        Assert.Equal(-1, Time.TargetFrameRate);

        Driver.Press("GRAPHICS: MEDIUM");
        Assert.Equal(GraphicsLevel.Low, GraphicsLevel.Saved);
        Assert.True(filter.isLow);
        Driver.Press("GRAPHICS: LOW");
        Assert.Equal(GraphicsLevel.High, GraphicsLevel.Saved);
        Assert.False(filter.isLow);

        Driver.Press("FPS: 60");
        Assert.Equal(30, SavedData.LoadInt(GraphicsSettings.FrameRateKey, 0));
    }
}
