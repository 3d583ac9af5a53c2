/*
 * Checks timed interface effects: tweens, sliding panels, slideshows, countdowns, stepping bars,
 * followers, screen fitting and animated dots. Each test puts components on elements of a bare
 * canvas, advances simulated time to a chosen moment, and compares position, alpha or text with
 * the value worked out for that moment. Tests of interrupted effects change course midway and then
 * run long enough for the effect to end. Those that need translated words prepare the game first,
 * because this class does not inherit that set-up.
 */
namespace Zeltrak.Game.Tests.Toolkit;

public sealed class TweenTests
{
    /// <summary>
    /// Makes a new canvas at each call, so two elements from here do not share a parent.
    /// </summary>
    private static SceneObject Element() => new SceneObject("Canvas").With(new Canvas()).AddChild("Element").Rect.Object;

    [GameFact]
    public void A_tween_waits_moves_from_its_resting_place_and_finishes_once()
    {
        var element = Element().With(new Image());
        // The resting place is set before the tween is added, since the tween starts from it plus
        // its offset: 100 - 60 = 40.
        element.LocalPosition = new Vector3(100f, 0f, 0f);
        var (finishes, shown) = (0, new SceneObject("Next") { Active = false });
        var tween = element.Add(
            new CanvasAnimation
            {
                TimeAniPosition = 1f,
                DelayTimeAniPosition = 0.5f,
                initial_Position = new Vector3(-60f, 0f, 0f),
                TimeAniAlpha = 0.25f,
                target_Alpha = 0.5f,
                activateObjectOnFinish = shown,
            }
        );
        tween.OnFinished += () => finishes++;

        // At 0.4 seconds the move is still in its 0.5-second delay, but the fade has no delay and
        // is already done.
        Frames.RunFor(0.4f);
        Assert.Equal((40f, 0.5f), (element.LocalPosition.X, element.Require<Image>().Alpha));
        // At 1 second the move is half a second into its one-second run: 40 + 60 / 2 = 70.
        Frames.RunFor(0.6f);
        Assert.Equal(70f, element.LocalPosition.X, 0.1f);
        // Both the move and the fade have ended, yet the finish is counted once.
        Frames.RunFor(1f);
        Assert.Equal((100f, 1, true), (element.LocalPosition.X, finishes, shown.Active));

        // Switching the object off and on puts it back at its start at once, with no frame run.
        element.Active = false;
        element.Active = true;
        Assert.Equal(40f, element.LocalPosition.X);
    }

    [GameFact]
    public void A_looping_fade_goes_back_and_forth_at_time_scale_zero_until_it_is_played_out()
    {
        var group = Element().Add(new UiGroup());
        var tween = group.Object.Add(
            new CanvasAnimation
            {
                TimeAniAlpha = 1f,
                isLoopAlpha = true,
                AffectCanvasGroup = true,
                UseUnScaledTime = true,
            }
        );
        Time.Scale = 0f;

        // One second takes the alpha from 0 to 1 and the remaining quarter brings it back to 0.75.
        // The clock is unscaled, so the zero time scale does not hold it.
        Frames.RunFor(1.25f);
        Assert.Equal(0.75f, group.Alpha, 0.03f);

        // With the loop off, Play settles within one frame and leaves the tween inactive.
        tween.isLoopAlpha = false;
        tween.Play();
        Frames.Run();
        Assert.Equal((0f, false), (group.Alpha, tween.isActive));
    }

    /// <summary>
    /// The panel enters from below (Y -250) and leaves to the right (X 180). At 60 frames a second,
    /// 0.51 seconds is 30.6 frames, so the last step passes the end, and an exact zero requires the
    /// movement to be held there.
    /// </summary>
    [GameFact]
    public void A_panel_slides_in_to_its_exact_place_and_takes_its_camera_away_with_it()
    {
        var panel = Element();
        var camera = new SceneObject("Camera") { Active = false };
        var slider = panel.Add(
            new CanvasCAnimator
            {
                myrect = panel.Rect,
                CamaraAsociada = camera,
                countertimeTotal = 0.51f,
                _movimiento = CanvasCAnimator.TipoMovement.fromDownToRight,
            }
        );

        slider.Activar();
        Assert.Equal((-250f, true), (panel.LocalPosition.Y, camera.Active));
        Frames.RunFor(1f);
        Assert.Equal(Vector3.Zero, panel.LocalPosition);

        slider.Desactivar();
        Frames.RunFor(1f);
        Assert.Equal((180f, false, false), (panel.LocalPosition.X, panel.Active, camera.Active));
    }

    [GameFact]
    public void A_panel_called_back_while_it_slides_out_comes_in_again_and_stays()
    {
        var panel = Element();
        var slider = panel.Add(
            new CanvasCAnimator { myrect = panel.Rect, _movimiento = CanvasCAnimator.TipoMovement.fromLeftToRight }
        );
        slider.Activar();
        Frames.RunFor(1f);

        slider.Desactivar();
        Frames.RunFor(0.25f);
        // Read before the panel is called back, because Activar moves it to its entry point at
        // once. A value between 1 and 179 proves that the slide out was still under way.
        var leaving = panel.LocalPosition.X;
        slider.Activar();
        Assert.Equal(-180f, panel.LocalPosition.X);
        // Runs past the moment when the abandoned slide out would have ended, so a leftover
        // switch-off would show as an inactive panel.
        Frames.RunFor(1f);

        Assert.InRange(leaving, 1f, 179f);
        Assert.Equal((0f, true), (panel.LocalPosition.X, panel.Active));
    }

    [GameFact]
    public void A_slideshow_fades_each_picture_in_over_the_last_and_wraps()
    {
        var main = Element().Add(new Image());
        var show = main.Object.Add(
            new ImageCarrusel
            {
                images_assets = [.. "ab".Select(name => new Picture(() => new Texture(1, 1)) { AssetName = $"{name}" })],
            }
        );

        Frames.RunFor(3f);

        // The main image already holds "b" and the overlay is halfway through fading in "a", which
        // shows the wrap from the last picture to the first.
        Assert.Equal(("b", "a"), (main.Sprite!.AssetName, show.second_imagebg!.Sprite!.AssetName));
        Assert.Equal(0.5f, show.second_imagebg.Alpha, 0.02f);
    }

    [GameFact]
    public void A_gallery_comes_round_to_its_first_picture_and_wipes_of_no_length_do_not_hang()
    {
        UiGroup[] pictures = [Element().Add(new UiGroup()), Element().Add(new UiGroup())];
        var image = Element().Add(new Image());
        // A wipe of zero length that repeated without waiting for a frame would keep RunFor from
        // returning.
        image
            .Object.With(new ImageGallery { Gallery = pictures, Delay = 0f })
            .With(new ImageFillAnim { Img = image, time = 0f })
            .With(new ImageFillClock { ImageToAnim = image, AnimTimeSeconds = 0f });

        Frames.RunFor(4f);
        Assert.Equal([0f, 1f], pictures.Select(picture => picture.Alpha));
        Frames.RunFor(3f);
        Assert.Equal([1f, 0f], pictures.Select(picture => picture.Alpha));
    }

    /// <summary>Pictures cross-fade; lines of text on one spot fade through, and never show two at once.</summary>
    [GameTheory]
    [InlineData(false, 2)]
    [InlineData(true, 1)]
    public void A_gallery_of_lines_that_fades_through_never_shows_two_at_once(bool fadesThrough, int mostShown)
    {
        UiGroup[] lines = [Element().Add(new UiGroup()), Element().Add(new UiGroup()), Element().Add(new UiGroup())];
        Element()
            .Add(
                new ImageGallery
                {
                    Gallery = lines,
                    ChangeTime = 2.2f,
                    BlendTime = 0.6f,
                    Delay = 0f,
                    FadesThrough = fadesThrough,
                }
            );
        var most = 0;
        // At 60 frames a second, 600 frames are 10 seconds, enough for several changes at 2.2
        // seconds each.
        for (var frame = 0; frame < 600; frame++)
        {
            Frames.Run();
            // Alpha up to 0.05 counts as hidden. The highest count over the whole run is kept,
            // since an overlap lasts just part of each change.
            most = Math.Max(most, lines.Count(line => line.Alpha > 0.05f));
        }
        Assert.Equal(mostShown, most);
    }

    /// <summary>
    /// The last colon shows on one tick and is a space on the next. From 1, zero falls on a space
    /// tick, so the callback waits for the following tick; from 2, zero falls on a colon tick. The
    /// 90000 seconds are 25 hours, and the label drops the full day to read 01:00:00.
    /// </summary>
    [GameTheory]
    [InlineData(1, "00:00:01", "00:00 00", true)]
    [InlineData(2, "00:00:02", "00:00 01", true)]
    [InlineData(90000, "01:00:00", "00:59 59", false)]
    public void A_countdown_blinks_its_colon_and_calls_back_on_a_colon_tick(
        int seconds,
        string first,
        string second,
        bool callsBack
    )
    {
        var (label, called) = (Element().Add(new Label()), false);
        label.Object.Add(
            new CountdownTimerLabel
            {
                TimeLabel = label,
                Seconds = seconds,
                Callback = () => called = true,
            }
        );

        Frames.RunFor(0.5f);
        Assert.Equal(first, label.Text);
        Frames.RunFor(1f);
        Assert.Equal((second, false), (label.Text, called));
        Frames.RunFor(1f);
        Assert.Equal(callsBack, called);
    }

    /// <summary>
    /// With eight steps over 0 to 8, 2.5 lights two, 99 is held to eight, and -5 still leaves one
    /// lit. In the reversed range from 8 to 0, a value of 1 is seven eighths of the way and lights
    /// seven.
    /// </summary>
    [GameTheory]
    [InlineData(0f, 8f, 6f, "11111100")]
    [InlineData(0f, 8f, 2.5f, "11000000")]
    [InlineData(0f, 8f, 99f, "11111111")]
    [InlineData(0f, 8f, -5f, "10000000")]
    [InlineData(8f, 0f, 1f, "11111110")]
    public void An_interrupted_stepping_bar_ends_on_the_last_value(float min, float max, float value, string lit)
    {
        // Makes one step for each character of the expected pattern.
        var bar = Element().Add(new SteppingBar { steps = [.. lit.Select(_ => Element().Add(new Image()))] });
        bar.SetRange(min, max);
        bar.SetInitialValue(min);
        bar.SetValue(max);
        // Stops while the bar is still climbing to its maximum, so the next value interrupts it.
        Frames.RunFor(0.25f);

        bar.SetValue(value);
        Frames.RunFor(1.5f);

        Assert.Equal(lit, string.Concat(bar.steps.Select(step => step.Enabled ? 1 : 0)));
    }

    [GameFact]
    public void A_lifted_element_follows_its_leader_and_is_hidden_off_the_canvas()
    {
        var leader = Element();
        var layer = leader.Parent!.AddChild("Layer", new Vector3(300f, 0f, 0f));
        var image = leader.AddChild("Follower", new Vector3(20f, 0f, 0f)).Add(new Image());
        image.Object.With(new CanvasSetOrder { vinculado = leader.Rect, newparent = layer }).With(new HideCanvasScreen());
        // Lets the follower move to its new parent while the leader is still at its starting
        // place.
        Frames.Run();

        leader.LocalPosition = new Vector3(670f, 0f, 0f);
        Frames.RunFor(0.3f);
        // The layer's own offset of 300 must not count: the canvas centre at 640, plus 670 for the
        // leader and 20 for the follower, gives 1330. One unit further right hides the image.
        Assert.Equal((layer, 1330f, true), (image.Object.Parent, image.Object.Position.X, image.Enabled));

        leader.LocalPosition += Vector3.UnitX;
        Frames.RunFor(0.3f);
        Assert.False(image.Enabled);
    }

    [GameFact]
    public void Backgrounds_canvases_and_meshes_are_fitted_to_the_screen()
    {
        Display.Resize(1280, 800);
        new SceneObject("Second").Add(new Camera { FieldOfView = 90f });
        // No object is named "First", so the alternative camera must be used.
        var quad = new SceneObject("Quad") { Position = new Vector3(3f, 3f, 10f) }.With(
            new AdjustScreen { CameraUIString = "First", AlternativeCameraUIString = "Second" }
        );
        var scaler = Element().With(new CanvasScalerAspectRatio()).Add(new CanvasScaler());
        var shape = Element().With(new MeshToCanvas { mesh = Mesh.Quad, material = Material.Standard });

        Frames.Run();

        // A 90-degree view is 2 × 10 × tan 45° = 20 units high at depth 10, and the expected 21 is
        // a twentieth more.
        Assert.Equal(21f, quad.LocalScale.Y, 0.01f);
        Assert.Equal(0f, quad.Position.X, 0.01f);
        Assert.Equal(0.2f, scaler.Match!.Value, 0.001f);
        Assert.Equal(8, shape.Require<UiGeometry>().Vertices.Count);
    }

    [GameFact]
    public void Dot_labels_cycle_after_their_text_and_the_searching_one_keeps_its_length()
    {
        GameBoot.Prepare(Scratch.Folder);
        var (dots, searching) = (Element().Add(new Label { Text = "WAIT_KEY" }), Element().Add(new Label()));
        dots.Object.Add(new AnimTextPoints { TextToAnim = dots, PointsTime = 0.5f });
        searching.Object.Add(new searchinganimation { searchingtext = searching });
        List<string> shown = [];
        // A set collapses equal lengths, so a single entry means the text kept one length at each
        // sample.
        HashSet<int> lengths = [];

        for (var step = 0; step < 5; step++)
        {
            Frames.RunFor(0.5f);
            shown.Add(dots.Text);
            lengths.Add(searching.Text.Length);
        }

        var word = LoadLanguage.gettext("WAIT_KEY");
        // The dots go from one to three, then none, then one again, at one change per half second.
        Assert.Equal([word + ".", word + "..", word + "...", word, word + "."], shown);
        Assert.Single(lengths);
        Assert.StartsWith(LoadLanguage.gettext("Searching"), searching.Text);
    }

    [GameFact]
    public void Dots_after_a_fixed_label_follow_a_change_of_language()
    {
        GameBoot.Prepare(Scratch.Folder);
        SwitchTo("es");
        var label = Element().Add(new Label { Text = "CONNECTING" });
        label.Object.Add(new LocalizableText());
        label.Object.Add(new AnimTextPoints { TextToAnim = label, PointsTime = 0.5f });
        Frames.RunFor(0.5f);
        Assert.Equal("CONECTANDO.", label.Text);

        SwitchTo("fr");
        Frames.RunFor(0.5f);
        // Two dots, not one: the language change replaces the word while the count of dots carries
        // on.
        Assert.Equal("CONNEXION..", label.Text);

        static void SwitchTo(string language)
        {
            // Ends when the cycle reaches the wanted code, so the code must be one that
            // change_language visits.
            while (LoadLanguage.language != language)
                LoadLanguage.change_language();
        }
    }

    [GameFact]
    public void The_searching_dots_start_again_each_time_the_label_is_shown()
    {
        GameBoot.Prepare(Scratch.Folder);
        var searching = Element().Add(new Label());
        searching.Object.Add(new searchinganimation { searchingtext = searching });
        Frames.RunFor(0.3f);
        // Hiding the label midway must not stop the dots for good. If they stayed still
        // afterwards, the three samples would be equal and the set would hold one text.
        searching.Object.Active = false;
        searching.Object.Active = true;
        HashSet<string> shown = [];

        for (var step = 0; step < 3; step++)
        {
            Frames.RunFor(0.25f);
            shown.Add(searching.Text);
        }

        Assert.Equal(3, shown.Count);
    }
}
