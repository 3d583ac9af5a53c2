namespace Zeltrak.Content.Screens.Menus;

/// <summary>What every menu scene holds: the loading screen, the sound switches, the menu music, a camera and the top bar.</summary>
public static class MenuScene
{
    /// <summary>
    /// Builds the usual set-up of a menu scene and gives its top bar. With <paramref name="painted"/> the scene stands on the painted
    /// backdrop; without it the camera draws the sky, for a scene that builds a 3D stage (see <see cref="Stage"/>). Its loading
    /// screen draws from the campaign's tips, and from the <paramref name="roundTips"/> given on a load that starts a tournament round.
    /// A scene may stand on a painted backdrop of its own (<paramref name="backdrop"/>, a picture under art/).
    /// </summary>
    public static CanvasUIUpper Standard(bool painted = true, List<loading_ficha>? roundTips = null, string backdrop = "backdrop")
    {
        LoadingScreen.Build(roundCards: roundTips);
        Fixtures.SoundSwitches();
        Fixtures.MenuMusic();
        // While the player looks at a menu, the programs of the scenes to come are made ahead.
        DrawingAhead.InScene();
        if (painted)
        {
            new SceneObject("Camera") { Tag = Camera.MainTag }.Add(
                new Camera { Background = CameraBackground.Color, BackgroundColor = Palette.Backdrop }
            );
            Ui.Screen("Backdrop", SortOrders.Backdrop).Backdrop(backdrop);
        }
        return TopBar();
    }

    /// <summary>A copy of the top bar's template.</summary>
    public static CanvasUIUpper TopBar() => Template.At(CanvasUIUpper.TemplatePath).Make<CanvasUIUpper>();

    /// <summary>
    /// A lit floor with a camera on it, for figures to stand on behind the menu. The stage's origin is the middle of the floor; the
    /// camera stands at <paramref name="eye"/> and looks at <paramref name="target"/>.
    /// </summary>
    public static SceneObject Stage(Lighting light, Vector3 eye, Vector3 target, float fieldOfView = 30f)
    {
        var stage = new SceneObject("Stage");
        stage.Add(new SceneLighting { Lighting = light });
        var camera = new SceneObject("Camera") { Tag = Camera.MainTag, Position = eye };
        camera.LookAt(target);
        camera.Add(new Camera { FieldOfView = fieldOfView });
        return stage;
    }
}
