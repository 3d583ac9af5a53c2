namespace Zeltrak.Content.Screens.Hud;

/// <summary>The combat buttons, each showing its key, with the reticle and the markers that are drawn over the fight.</summary>
public static class CombatControls
{
    /// <summary>The layer that only the markers' camera draws.</summary>
    public const int OverlayLayer = 5;

    public static (UiGroup Buttons, UiGroup Pause) Build(SceneObject screen, SceneObject perks)
    {
        Reticle(screen);
        Markers();
        var panel = screen.Box("Controls").Fill();
        var fire = Control("fire", "mouse", 88, 108, 32, new() { Shoot = true });
        var reload = Control("reload", "R", 60, 28, 32, new() { isReload = true });
        var aim = Control("aim", "mouse-right", 60, 28, 124, new() { AlternateDownUp = true });
        var zoom = Control("zoom", "mouse-wheel", 60, 28, 216, new() { ischangeZoom = true }).Hidden();
        zoom.Object.Require<DetectTouch>().textoZoom = zoom.Object.Text(TextStyle.Hud).Sized(40, 28).At(Alignment.Left, -44);

        var pause = screen.HudButton("pause", "Esc", 48).At(Alignment.TopRight, 24, 24);
        pause.Object.Add(new DetectTouch { ResetGame = true });
        var skip = screen.HudButton("skip", "mouse", 56).At(Alignment.BottomRight, 32, 104);
        skip.Object.Add(new DetectTouch { FastIntro = true });

        var struggle = screen.Box("Struggle").Sized(360, 120).At(Alignment.Bottom, 0, 140).Hidden();
        struggle.HudButton("fire", "mouse").At(Alignment.Top).Object.With(new DetectTouch { quickAction = true }).Pulses(0.3f);
        var effort = struggle.Bar(Palette.Primary, 360, 22);
        effort.Holder.At(Alignment.Bottom);

        screen.With(new FingerManager()).With(new CombatInput());
        screen.Add(
            new GameControlsUI
            {
                btn_disparar = fire,
                btn_disparar_image = fire.Face,
                btn_reload = reload,
                btn_reload_image = reload.Face,
                btn_apuntar = aim,
                btn_apuntar_image = aim.Face,
                slider_zoom_obj = zoom.Object,
                btn_moveLeft = Move("move-left", "A", new() { moveLeft = true }).At(Alignment.Left, 32),
                btn_moveRight = Move("move-right", "D", new() { moveRight = true }).At(Alignment.Right, 32),
                btn_moveFwd = Move("move-forward", "W", new() { moveForward = true }).At(Alignment.Bottom, 0, 220),
                btn_moveBack = Move("move-back", "S", new() { moveBack = true }).At(Alignment.Bottom, 0, 136),
                btn_fastintro = skip,
                fastintro_canvasgroup = MissionHud.Faded(skip.Object),
                panelperks = perks,
                quickaction = struggle,
                quickaction_filled = effort,
            }
        );
        return (panel.Group(), pause.Object.Group());

        Button Control(string icon, string key, float size, float x, float y, DetectTouch role)
        {
            var button = panel.HudButton(icon, key, size).At(Alignment.BottomRight, x, y);
            button.Object.Add(
                new customUIPosition
                {
                    position_default = panel.Box("Usual place").Sized(size, size).At(Alignment.BottomRight, x, y),
                    position_invert = panel.Box("Mirrored place").Sized(size, size).At(Alignment.BottomLeft, x, y + 72),
                }
            );
            button.Object.With(role).Add(new ShownWithFace { Face = button.Face, Dress = button.Dress.Group() });
            return button;
        }

        Button Move(string icon, string key, DetectTouch role) =>
            panel.HudButton(icon, key, 56).Hidden().Object.With(role).Require<Button>();
    }

    private static void Reticle(SceneObject screen)
    {
        var centre = screen.Box("Reticle").Sized(0, 0);
        centre.Add(
            new MirillaController
            {
                mirillaDefaultPoint = centre.Icon("aim", 34),
                mirillaPoint = centre.Shape().Sized(4, 4),
                mirillasku = centre.Icon("close", 30),
                mirillaUp = centre.Shape().Sized(3, 12),
                mirillaDown = centre.Shape().Sized(3, 12),
                mirillaLeft = centre.Shape().Sized(12, 3),
                mirillaRight = centre.Shape().Sized(12, 3),
                minOffset = 24f,
            }
        );
    }

    /// <summary>They lie far under the level, before a camera of their own whose view is two units high.</summary>
    private static void Markers()
    {
        var view = new SceneObject("CameraUI") { Position = new(0, -500, 0) };
        view.Add(
            new Camera
            {
                Orthographic = true,
                OrthographicSize = 1f,
                Far = 10f,
                Depth = 50,
                Background = CameraBackground.Keep,
                Mask = LayerMask.Of(OverlayLayer),
            }
        );

        var targets = new SceneObject("Targets", view) { LocalPosition = new(0, 0, 2) };
        var marker = targets.AddChild("Marker");
        Picture(marker, "target", 0.16f).LocalEuler = new(90, 0, 0);
        targets.Add(new TargettingScreen { Targetting_template = marker });

        var threats = new SceneObject("Threats", view) { LocalPosition = new(0, -0.25f, 2) };
        var line = threats.AddChild("Line");
        Picture(line, "down", 0.2f).LocalPosition = new(0, -0.6f, 0);
        threats.Add(new DamageLines { damageline_template = line });
    }

    private static SceneObject Picture(SceneObject parent, string icon, float size) =>
        new SceneObject(icon, parent) { Layer = OverlayLayer }.With(
            new SpriteRenderer
            {
                Sprite = Ui.IconSprite(icon),
                Size = new(size),
                Color = Palette.Danger,
            }
        );
}
