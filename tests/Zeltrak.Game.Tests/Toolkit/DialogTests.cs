/*
 * Drives dialogs, toasts, the frame rate readout and the sound switches through simulated frames
 * and input, then checks what a player would see or hear. A test makes its screen from a template
 * or scene fixture, runs frames so that it settles, clicks a visible label by its text and reads
 * the visible labels again. Questions run as coroutines, so they are wrapped to show whether they
 * have finished and with what answer. Input, clock and scene are reached through static classes,
 * so the order of feeding input and running frames matters.
 */
using Zeltrak.Content.Screens.Kit;
using Zeltrak.Content.Screens.Store;

namespace Zeltrak.Game.Tests.Toolkit;

public sealed class DialogTests : PreparedGame
{
    /// <summary>
    /// Probes the screen anew at each use, so it reflects the frames run since the last look.
    /// </summary>
    private static IEnumerable<string> Texts => UiProbe.VisibleLabels().Select(label => label.Text);

    /// <summary>
    /// Waits 0.3 seconds before the lookup so that a dialog just opened can settle. Single throws
    /// when no visible label, or more than one, bears the text. A frame runs between press and
    /// release so that both are seen, and three more let the click take effect.
    /// </summary>
    private static void Click(string text)
    {
        Frames.RunFor(0.3f);
        Mouse.FeedPosition(UiProbe.VisibleLabels().Single(label => label.Text == text).Rect.ScreenCentre);
        Mouse.Feed(MouseButton.Left, down: true);
        Frames.Run();
        Mouse.Feed(MouseButton.Left, down: false);
        Frames.Run(3);
    }

    [GameTheory]
    [InlineData("NO", true)]
    [InlineData("YES", false)]
    public void A_question_waits_for_a_click_and_answers_whether_it_was_the_first_button(string button, bool answer)
    {
        List<string> heard = [];
        SoundSystem.Played += clip => heard.Add(clip.AssetName);
        var dialog = Template.At(DialogModal.TemplatePath).Make<DialogModal>();
        // Leaves two actions behind that fail the test if the question asked next does not replace
        // them.
        dialog.Show("Earlier", "", "A", "B", () => Assert.Fail("stale action"), () => Assert.Fail("stale action"));
        var asking = new CoroutineWrapper<bool>(
            dialog.ShowDialog("Zeltrak", "Exit?", "NO", "YES"),
            new SceneObject("Menu").Add(new FrameRateManager())
        );
        Frames.RunFor(1);
        Assert.False(asking.Finished);

        Click(button);

        Assert.Equal((true, answer), (asking.Finished, asking.Result));
        Assert.Empty(Texts);
        Assert.Contains("sfx_zk_ui_click_general", heard);
    }

    /// <summary>
    /// The action opens the same dialog from inside the click. If closing came after the action, it
    /// would take "Second" away too.
    /// </summary>
    [GameFact]
    public void An_action_runs_after_its_dialog_has_closed_and_so_can_open_it_again()
    {
        var error = Template.At(ErrorUI.TemplatePath).Make<ErrorUI>();
        error.Show("First", "", "OK", () => error.Show("Second", "", "OK"));

        Click("OK");
        Assert.Contains("Second", Texts);
        Click("OK");
        Assert.Empty(Texts);
    }

    [GameFact]
    public void Each_toast_leaves_after_its_own_time_and_takes_no_clicks()
    {
        Template.At(CanvasUISMS.TemplatePath).Make<CanvasUISMS>().Starting("long", 5);
        var brief = CanvasUISMS.Show("brief");
        Frames.RunFor(0.5f);
        Assert.Equal(["long", "brief"], Texts);
        Assert.Null(Pointer.HitAt(brief.smstext.Rect.ScreenCentre));

        // With the half second above, the brief toast has outlived its time, while the other still
        // has some of its five seconds left.
        Frames.RunFor(brief.Time);
        Assert.Equal(["long"], Texts);
    }

    [GameFact]
    public void The_frame_rate_is_measured_in_real_time()
    {
        var display = Scene.Build(Fixtures.FrameRateDisplay);
        // Scaled time stands still from here, so a reading of 60.00 must come from unscaled time.
        Time.Scale = 0;
        Assert.EndsWith(" fps 0.00", display.Readout.Text);

        Frames.RunFor(1.2f);
        Assert.EndsWith(" fps 60.00", display.Readout.Text);
    }

    [GameTheory]
    [InlineData("music", false, true)]
    [InlineData("soundfx", true, false)]
    public void Each_sound_switch_silences_only_its_own_group(string switchedOff, bool music, bool effects)
    {
        // The switch is stored before the scenes are built, so they start with the group already
        // silenced.
        SavedData.SaveBool(switchedOff, false);
        Scene.Build(Fixtures.SoundSwitches);
        var track = Scene.Build(Fixtures.MenuMusic).myaudio!.Clip!;
        Frames.Run();

        Assert.Equal(
            (music, effects),
            (track.Group!.Gain > 0, AssetStore.Load<SoundClip>(PlaySoundOnclick.DefaultClick).Group!.Gain > 0)
        );
    }

    /// <summary>
    /// Every question lights one answer as its main button, on the right, with the other on the left, and Enter presses the
    /// lit one: the answer that goes ahead (RETRY), unless going ahead loses something, where the lit answer keeps things (NO
    /// to leaving the game though it is asked first, CANCEL to replacing the cloud's copy, NO to throwing an offer away at
    /// its last chance). The answer still comes from the button pressed, by a click or by Enter.
    /// </summary>
    [GameTheory]
    [InlineData("exit", "NO", "YES", true, true, "NO", true)]
    [InlineData("upload", "YES", "CANCEL", false, true, "CANCEL", false)]
    [InlineData("offer", "YES", "NO", false, true, "NO", false)]
    [InlineData("retry", "RETRY", "CONTINUE", false, false, "RETRY", true)]
    public void A_question_lights_its_main_answer_on_the_right_and_enter_presses_it(
        string question,
        string first,
        string second,
        bool firstKeeps,
        bool keepLit,
        string lit,
        bool answer
    )
    {
        foreach (var press in new[] { "click", "enter" })
        {
            var dialog = Template.At(DialogModal.TemplatePath).Make<DialogModal>();
            if (question == "offer")
            {
                // The offer pop-up's own question, over the pop-up that holds it.
                var popup = StoreScreens.OfferPopUp(Content.Screens.Kit.Ui.Screen("Offers"));
                popup.Object.Active = true;
                dialog = popup.RetryPanel!;
            }
            dialog.Show("Earlier", "", "A", "B", firstKeeps: !firstKeeps, keepLit: !keepLit);
            // In the four rows the first answer is lit when firstKeeps equals keepLit: both true
            // lights NO for "exit", false and true lights CANCEL for "upload".
            var asking = new CoroutineWrapper<bool>(
                dialog.ShowDialog("Zeltrak", "Sure?", first, second, firstKeeps, keepLit),
                new SceneObject("Menu").Add(new FrameRateManager())
            );
            Frames.RunFor(1f);
            // Sorting by screen X puts the left button first, and the look comes from the
            // WidgetFeel found among the label's parents.
            var buttons = UiProbe
                .VisibleLabels()
                .Where(label => label.Text == first || label.Text == second)
                .OrderBy(label => label.Rect.ScreenCentre.X)
                .Select(label => (label.Text, label.Object.GetInParents<WidgetFeel>()?.Look))
                .ToList();
            Assert.Equal([(second == lit ? first : second, ButtonLook.Secondary), (lit, ButtonLook.Primary)], buttons);

            if (press == "click")
                Click(lit);
            else
                Menus.MenuScreen.PressKey(Key.Enter);
            // The press stands on both sides of the comparison so that a failure tells which round
            // broke.
            Assert.Equal((press, true, answer), (press, asking.Finished, asking.Result));
        }
    }
}
