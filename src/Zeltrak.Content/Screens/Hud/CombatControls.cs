namespace Zeltrak.Content.Screens.Hud;

/// <summary>The combat buttons, each showing its key, with the reticle and the markers that are drawn over the fight.</summary>
public static partial class CombatControls
{
    /// <summary>Leaves room under the buttons for their keys.</summary>
    private const float RowHeight = 36f;

    /// <summary>With the controls inverted they stand on the left, above the vitals.</summary>
    private const float MirroredRowHeight = 160f;

    /// <summary>The side moves stand a little below the middle, with their keys clear of the mirrored row's fire button.</summary>
    private const float SideMoveDrop = -40f;

    /// <param name="play">Holds what shows only during play; the intro's button goes on the screen itself.</param>
    /// <param name="reticle">Holds the reticle, which gives way to the cinema bars.</param>
    public static (UiGroup Buttons, UiGroup Pause, UiGroup ArrowBadges, MovementHUD Arrows) Build(
        SceneObject screen,
        SceneObject play,
        SceneObject perks,
        SceneObject reticle
    )
    {
        Reticle(reticle);
        var panel = play.Box("Controls").Fill();
        var fire = Control("fire", "mouse", 72, 24, new() { Shoot = true });
        var reload = Control("reload", $"{CombatInput.ReloadKey}", 56, 104, new() { isReload = true });
        var aim = Control("aim", "mouse-right", 56, 168, new() { AlternateDownUp = true });
        // Lit while a right click waits for the reload's end to bring the scope up.
        var asked = aim
            .Dress.Shape(Plates.Frame(Palette.Primary) with { Cut = aim.Face.Plate!.Cut })
            .Fill()
            .Object.PopsIn()
            .Named("Asked")
            .Hidden();
        var zoomButton = Control("zoom", "mouse-wheel", 56, 232, new() { ischangeZoom = true });
        var zoom = zoomButton.Hidden().Object;
        zoom.Require<DetectTouch>().textoZoom = zoom.Text(TextStyle.Hud)
            .Sized(56, 28)
            .At(Alignment.Top, 0, -30)
            .Aligned(Alignment.Centre);

        var pause = play.HudButton("pause", "Esc", 48)
            .At(Alignment.TopRight, 24, 24)
            .Object.With(new DetectTouch { ResetGame = true })
            .With(new MarksStepOff());
        var skip = screen.HudButton("skip", "mouse", 48).At(Alignment.BottomRight, 48, 36);
        skip.Object.Add(new DetectTouch { FastIntro = true });
        // The sign alone read as part of the picture to a newcomer: it says its word beside it, as the story films' skip does.
        // The word takes no press of its own, so the button stands where it stood, clear of the briefing that follows; its
        // box has room for the longest language's word on the bar, where nothing else stands.
        skip.Dress.Text(TextStyle.Subheading, "SKIP")
            .Sized(240, 48)
            .At(Alignment.Left, -248, 0)
            .Aligned(Alignment.Right)
            .Named("Word");

        var controls = screen
            .With(new FingerManager())
            .With(new CombatInput())
            .With(new GUIFix())
            .Add(
                new GameControlsUI
                {
                    btn_disparar = fire,
                    btn_disparar_image = fire.Face,
                    btn_reload = reload,
                    btn_reload_image = reload.Face,
                    btn_apuntar = aim,
                    btn_apuntar_image = aim.Face,
                    btn_apuntar_asked = asked,
                    slider_zoom_obj = zoom,
                    btn_moveLeft = Move("move-left", CombatInput.LeftKey, new() { moveLeft = true })
                        .At(Alignment.Left, 48, SideMoveDrop),
                    btn_moveRight = Move("move-right", CombatInput.RightKey, new() { moveRight = true })
                        .At(Alignment.Right, 48, SideMoveDrop),
                    btn_moveFwd = Move("move-forward", CombatInput.ForwardKey, new() { moveForward = true })
                        .At(Alignment.Bottom, 0, 240),
                    btn_moveBack = Move("move-back", CombatInput.BackKey, new() { moveBack = true }).At(Alignment.Bottom, 0, 144),
                    btn_fastintro = skip,
                    fastintro_canvasgroup = MissionHud.Faded(skip.Object),
                    panelperks = perks,
                }
            );
        Struggle(play, controls);
        var badges = panel.Box("Arrows").Fill();
        return (panel.Group(), pause.Group(), badges.Group(), CoverArrows(badges, Markers(), controls, zoomButton.Face));

        Button Control(string icon, string key, float size, float fromRight, DetectTouch role)
        {
            var button = panel.HudButton(icon, key, size).At(Alignment.BottomRight, fromRight, RowHeight);
            button.Object.Add(
                new customUIPosition
                {
                    position_default = panel.Box("Usual place").Sized(size, size).At(Alignment.BottomRight, fromRight, RowHeight),
                    position_invert = panel
                        .Box("Mirrored place")
                        .Sized(size, size)
                        .At(Alignment.BottomLeft, fromRight, MirroredRowHeight),
                }
            );
            button
                .Object.With(role)
                .With(new MarksStepOff())
                .Add(new ShownWithFace { Face = button.Face, Dress = button.Dress.Group() });
            return button;
        }

        Button Move(string icon, Key key, DetectTouch role)
        {
            var button = panel.HudButton(icon, $"{key}", 64).Hidden();
            button.Dress.Shape(Plates.Frame(Palette.Primary) with { Cut = button.Face.Plate!.Cut }).Fill();
            // Grown and glowing while a move is urged, it would hide the bracket of a soldier who stands behind it.
            button.Object.With(role).With(new MarksStepOff()).Pulses(0.5f);
            return button;
        }
    }

    /// <summary>The fight with a zombie: clicks must keep the gauge out of its red stretch.</summary>
    private const float StruggleFromBottom = 144f;
    private const float StruggleAway = 136f;

    private static void Struggle(SceneObject screen, GameControlsUI controls)
    {
        var struggle = screen
            .ClearOfMarks("Struggle", Alignment.Bottom, new(0, StruggleFromBottom), StruggleAway)
            .Panel(Plates.Glass)
            .Named("Struggle")
            .Sized(480, 104)
            .At(Alignment.Bottom)
            .Hidden();
        struggle
            .HudButton("fire", "mouse")
            .At(Alignment.Left, 20, 8)
            .Object.With(new DetectTouch { quickAction = true })
            .Pulses(0.3f);
        struggle.Subheading("CLICK FAST TO BREAK FREE!").Sized(352, 28).At(Alignment.TopLeft, 104, 10).Aligned(Alignment.Left);
        var effort = struggle.Bar(Palette.Accent, 352, 24);
        var track = effort.Holder.At(Alignment.BottomRight, 24, 16);
        var losing = track.Shape(Plates.Leaning).Tinted(Palette.Danger.WithAlpha(0.75f)).Fill(2);
        losing.Fill = FillMode.Rightwards;
        var needle = track.Box("Needle").Sized(0, 0);

        controls.quickaction = struggle;
        (controls.quickaction_filled, controls.quickaction_DecisionFloat) = (effort, losing);
        controls.quickaction_arrow_refs =
        [
            track.Box("Empty").Sized(0, 0).At(Alignment.Left),
            track.Box("Full").Sized(0, 0).At(Alignment.Right),
        ];
        needle.Shape().Sized(10, 38);
        (controls.quickaction_arrow, controls.quickaction_arrow_image) = (needle, needle.Shape().Sized(6, 34));
        controls.quickaction_porce_text = struggle
            .Text(TextStyle.Hud with { Outline = Palette.Text })
            .Sized(64, 28)
            .At(Alignment.TopRight, 24, 10)
            .Aligned(Alignment.Right);
    }
}
