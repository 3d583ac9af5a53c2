/*
 * Checks the building blocks of screens: pictures, spinner, canvas scaling, dialog scrim, tabs and
 * buttons. Tests build small screens in code or from a template, run a frame or two for layout,
 * then compare rectangles, visible labels and toggles. Those that resize the display must run
 * frames before measuring, since layout follows the new size during a frame.
 */
namespace Zeltrak.Game.Tests.Toolkit;

public sealed class KitTests : PreparedGame
{
    [GameFact]
    public void Every_vector_picture_draws_something()
    {
        // A picture counts as blank when each byte of its pixels is zero, transparency included.
        var blank = AssetStore.LoadAll<Sprite>("art").Where(sprite => !sprite.Texture.Pixels.ContainsAnyExcept((byte)0));

        Assert.Empty(blank.Select(sprite => sprite.AssetName));
    }

    [GameFact]
    public void A_spinner_in_a_corner_turns_on_the_spot()
    {
        var spinner = Content.Screens.Kit.Ui.Screen("Waiting").Spinner(40f).At(Alignment.TopRight, 10f, 10f);

        Frames.RunFor(0.3f);

        // In a 1280 by 720 window, a 40-unit spinner 10 units from both edges is centred at 1280 -
        // 10 - 20 = 1250 and 720 - 10 - 20 = 690. Turning about a corner would move that centre.
        Assert.True(Vector2.Distance(new Vector2(1250f, 690f), spinner.Rect.ScreenCentre) < 0.1f);
    }

    /// <summary>
    /// The rows fit a match of 2 × (width / height - 1.5), held between 0 and 1. For 1280 by 800
    /// that is 2 × (1.6 - 1.5) = 0.2, and the scale is (800 / 720) to the power 0.2, about 1.0213.
    /// </summary>
    [GameFact]
    public void A_screen_scales_by_the_width_when_squarish_by_the_height_when_long_and_follows_the_window()
    {
        var screen = Content.Screens.Kit.Ui.Screen("Scaled").Require<Canvas>();
        // Width, height, the share of the scale taken from the height, and the canvas's pixels per unit.
        foreach (
            var (width, height, match, scale) in new[]
            {
                (1024, 768, 0f, 0.8f),
                (1280, 800, 0.2f, 1.0213f),
                (1280, 720, 0.5556f, 1f),
                (2560, 1080, 1f, 1.5f),
                (2340, 1080, 1f, 1.5f),
                (1920, 1080, 0.5556f, 1.5f),
            }
        )
        {
            Display.Resize(width, height);
            Frames.Run();
            Assert.Equal(match, screen.Object.Require<CanvasScaler>().Match!.Value, 0.001f);
            Assert.Equal(scale, screen.PixelsPerUnit, 0.001f);
        }
    }

    [GameFact]
    public void The_top_bars_error_dialog_dims_the_whole_window_of_any_shape()
    {
        var bar = Template.At(CanvasUIUpper.TemplatePath).Make<CanvasUIUpper>();
        bar.ErrorDialog!.Show("STORE UNAVAILABLE", "The store did not answer in time.", "OK");
        var dialog = bar.ErrorDialog.Object;
        foreach (var (width, height) in new[] { (1024, 768), (1280, 720), (2560, 1080) })
        {
            Display.Resize(width, height);
            Frames.Run(2);
            // The dialog stays open through the three sizes, so its scrim has to follow each
            // resize.
            var scrim = dialog.FindDeep("Scrim")!.Rect;
            Assert.Equal(bar.Object.Rect.Area.Size, scrim.Area.Size);
        }
    }

    [GameFact]
    public void The_tabs_of_a_copied_screen_switch_the_pages_of_that_copy()
    {
        var template = new Template(() =>
        {
            var screen = Content.Screens.Kit.Ui.Screen("Tabs");
            var tabs = screen.TabRow();
            tabs.Tab("YES", page: screen.Body().Showing("First page").Object);
            tabs.Tab("NO", page: screen.Body().Showing("Second page").Object);
            return screen;
        });

        // Switches a tab in the copy alone. Had the copied tabs kept references to the template's
        // pages, the copy would still show its first page.
        template.Make().FindDeep("NO")!.Require<Toggle>().IsOn = true;
        Frames.Run();

        Assert.Equal(["YES", "NO", "Second page"], UiProbe.VisibleLabels().Select(label => label.Text));
        Assert.Equal([true, false], template.Root.GetAllInChildren<Toggle>().Select(tab => tab.IsOn));
    }

    [GameFact]
    public void A_long_caption_shrinks_beside_its_icon_and_a_hud_button_goes_with_its_face()
    {
        var screen = Content.Screens.Kit.Ui.Screen("Buttons");
        var wordy = screen.PrimaryButton("Ein ganz neues Spiel beginnen", "retry");
        screen.HudButton("reload", "R").Face.Enabled = false;

        Frames.Run(2);

        // The disabled face must take the "R" label out of sight with it, leaving one visible
        // caption.
        Assert.Equal([wordy.Caption], UiProbe.VisibleLabels());
        Assert.False(wordy.Caption.Spills);
        Assert.InRange(wordy.Caption.Rect.Width, 60f, wordy.Rect.Width - 48f);
        // The test attaches no action to this button, and the probe must report it.
        Assert.Contains(wordy, UiProbe.DeafButtons(screen));
    }
}
