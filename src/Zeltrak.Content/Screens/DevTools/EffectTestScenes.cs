/*
 * Builds two developer scenes in code, one in Ripples and one in Shaders, and leaves their
 * behaviour to the components attached to the camera and the screen. Ripples takes its set and
 * camera from Street, then hands the sliders and labels made by Setting to the click component.
 * Shaders lays its own site, hangs the camera from View on a rig, and gives that rig, one crate
 * and a list of materials to testShader. Both finish with Back, which leads to the test menu. No
 * state is kept here between calls: the depth button holds its component through its lambda.
 */
namespace Zeltrak.Content.Screens.DevTools;

/// <summary>
/// Two test scenes of the screen effects, opened from the test scene: "ripple_test", a street in which a click starts a
/// ripple and three sliders shape the next one, while the right button turns the view round the street and the wheel brings
/// it closer; and "shader_test", a thousand crates whose material the tester cycles while reading the frame time, looking
/// round with the mouse, flying with W, A, S and D, zooming with Z, and showing the depth instead of the picture.
/// </summary>
public static class EffectTestScenes
{
    public const string RippleScene = "ripple_test";
    public const string ShaderScene = "shader_test";
    public const int RippleBuildIndex = 38;
    public const int ShaderBuildIndex = 39;

    /// <summary>
    /// The columns have 24 units of padding at the left and right, so their rows are PanelWidth -
    /// 48 = 312 wide. A change to that padding must also reach the 48 in the row sizes.
    /// </summary>
    private const float PanelWidth = 360f;
    private const float RowHeight = 32f;

    private static readonly Vector3 Eye = new(0f, 1.6f, -9f);

    public static void Ripples()
    {
        var camera = Street();
        var centre = new SceneObject("Orbit centre") { Position = new(0f, 0f, 3f) };
        // The orbit's figures match the place where View has already put the camera: the centre is
        // at z = 3 and Eye at z = -9, which gives the distance of 12, and the height is Eye's 1.6.
        // Change them together to keep the opening view.
        camera.Add(
            new CamControl2
            {
                target = centre,
                height = 1.6f,
                distance = 12f,
                distanceMin = 4f,
                distanceMax = 40f,
                xSpeed = 2f,
                ySpeed = 1.5f,
                xAngle = 0f,
                yAngle = 0f,
            }
        );
        var screen = Ui.Screen("RippleTest");
        var panel = screen.Panel().Sized(PanelWidth, 312f).At(Alignment.TopLeft, 32f, 32f);
        var column = panel.Column(Ui.Gap).Fill(24f, 16f, 24f, 16f);
        column.Overline("DEV_RIPPLE_TEST").Sized(PanelWidth - 48f, 24f).Aligned(Alignment.Left);
        column.Caption("DEV_RIPPLE_HINT").Sized(PanelWidth - 48f, RowHeight).Aligned(Alignment.Left);
        var (radius, radiusText) = Setting(column, 0.05f, 1f, 0.5f);
        var (speed, speedText) = Setting(column, 0.1f, 4f, 1f);
        var (amplitude, amplitudeText) = Setting(column, 0.1f, 3f, 1f);
        screen.Add(
            new CreateShockWave_OnClick
            {
                MaxRadiusSlider = radius,
                SpeedSlider = speed,
                AmplitudeSlider = amplitude,
                MaxRadiusText = radiusText,
                SpeedText = speedText,
                AmplitudeText = amplitudeText,
            }
        );
        Back(screen, column);
    }

    public static void Shaders()
    {
        new Site("ShaderSpace", Skies.City).Finish();
        // The rig stands at (0, 1.6, -409), 400 units behind Eye. testShader receives this rig,
        // while the look and zoom component sits on the camera below it.
        var camera = new SceneObject("Camera rig") { Position = Eye + new Vector3(0f, 0f, -400f) };
        var eye = View(camera.Position);
        eye.SetParent(camera);
        var lens = eye.Require<Camera>();
        lens.Far = 2000f;
        eye.Add(new CameraFPS { zoomSpeed = 40f });
        var depth = eye.Add(new CameraDepthTex { depthcam = lens, shader = Shader.Find(CameraDepthTex.ShaderName) });
        // Starting disabled, the effect leaves the ordinary picture on show until the button below
        // flips this same component.
        depth.Enabled = false;
        var model = new Modeller();
        model.Box(0x8A6A3C, new(0f, 0.5f, 0f), new(4f, 4f, 4f), 0.2f);
        var crate = model.ToObject("Crate", material: Surfaces.Planks);

        var screen = Ui.Screen("ShaderTest");
        screen.Add(
            new testShader
            {
                objToClone = crate,
                CameraTr = camera,
                materials = [Surfaces.Planks, Surfaces.Bricks, Surfaces.Tiles, Surfaces.Grain, EffectMaterials.Light],
            }
        );
        var panel = screen.Panel().Sized(PanelWidth, 176f).At(Alignment.BottomLeft, 32f, 32f);
        var column = panel.Column(Ui.Gap).Fill(24f, 16f, 24f, 16f);
        column.Overline("DEV_SHADER_TEST").Sized(PanelWidth - 48f, 24f).Aligned(Alignment.Left);
        column
            .SecondaryButton("DEV_DEPTH_VIEW", "eye")
            .Sized(PanelWidth - 48f, 44f)
            .Named("DepthView")
            .Does(() => depth.Enabled = !depth.Enabled);
        Back(screen, column);
    }

    /// <summary>
    /// The label is added before the slider, so it comes first in the column. Both are returned
    /// because the ripple component needs the pair.
    /// </summary>
    private static (Slider Slider, Label Value) Setting(SceneObject column, float min, float max, float start)
    {
        var value = column.Number().Sized(PanelWidth - 48f, RowHeight).Aligned(Alignment.Left);
        var slider = column.SliderBar(min, max, PanelWidth - 48f);
        slider.Value = start;
        return (slider, value);
    }

    /// <summary>
    /// The button and Escape share one handler, so both ways out load the same scene. Call it last,
    /// as the button is appended to the column.
    /// </summary>
    private static void Back(SceneObject screen, SceneObject column)
    {
        static void Leave() => SceneLoader.Load(testmenu.SceneName);
        column.SecondaryButton("BACK", "back").Sized(PanelWidth - 48f, 44f).Does(Leave);
        screen.Add(new BackOnEscape { Back = Leave });
    }

    private static SceneObject Street()
    {
        var site = new Site("RippleStreet", Skies.City);
        site.Floor(Hues.Concrete, new Rect(-30f, -15f, 60f, 60f), SquadStage.StreetRoad);
        SquadStage.Street(site);
        site.Put(CoverProps.Sandbags, -3.4f, 2.2f, 15f);
        site.Put(CoverProps.SupplyCases, 4.8f, 3.4f, -25f);
        site.Towers(160f, 12);
        site.Finish();
        return View(Eye);
    }

    /// <summary>
    /// The target is 10 units ahead at the eye's own height, so the view starts level along
    /// Vector3.Forward wherever the eye stands.
    /// </summary>
    private static SceneObject View(Vector3 eye)
    {
        var camera = new SceneObject("Camera") { Tag = Camera.MainTag, Position = eye };
        camera.LookAt(eye + Vector3.Forward * 10f);
        camera.Add(new Camera { FieldOfView = 40f });
        return camera;
    }
}
