/*
 * Tests how cameras convert points, decide which renderers they see, tell listeners of changes,
 * and show lens flares. Each test builds its own scene. Conversions and IsVisible are read at
 * once, while listeners and flare strength are read only after frames have run.
 */
namespace Zeltrak.Engine.Tests.Rendering;

public sealed class CameraTests
{
    [GameFact]
    public void Points_convert_between_world_viewport_and_screen()
    {
        var camera = new SceneObject("Camera") { Position = new(0, 1, 0), Euler = new(0, 90, 0) }.Add(
            new Camera { FieldOfView = 90, Viewport = new(0.5f, 0, 0.5f, 1) }
        );
        // From the camera this is 10 ahead, 4 right and 5 up. The view there is 17.78 m wide, so x
        // is 0.5 + 4 / 17.78 = 0.725 and y is 0.5 + 5 / 20 = 0.75.
        var point = new Vector3(10, 6, -4);

        // It looks along x, so its right is -z; the view is 640 x 720 and 20 m high at that depth.
        AssertNear(new(0.725f, 0.75f, 10), camera.WorldToViewport(point));
        // The viewport starts at pixel 640: 640 + 0.725 × 640 = 1104, and 0.75 × 720 = 540.
        AssertNear(new(1104, 540, 10), camera.WorldToScreen(point));
        AssertNear(point, camera.ScreenToWorld(new(1104, 540, 10)));
        AssertNear((point - camera.Object.Position).Normalized, camera.ScreenRay(new(1104, 540)).Direction);
        Assert.True(camera.WorldToViewport(new(-5, 1, 0)).Z < 0);
    }

    [GameTheory]
    [InlineData(0, 30, 0, true)]
    [InlineData(0, -5, 0, false)]
    [InlineData(31, 30, 0, true)]
    [InlineData(33, 30, 0, false)]
    [InlineData(0, 120, 0, false)]
    [InlineData(0, 30, 3, false)]
    [InlineData(0, 15, 4, true)]
    [InlineData(0, 30, 4, false)]
    public void It_sees_what_touches_its_view_on_its_layers_within_their_distance(int x, int z, int layer, bool seen)
    {
        // Layer 4 is cut off at 20, so its sign shows at 15 but not at 30. A zero sets no limit of
        // its own: layer 0 shows at 30 and is lost at 120 to Far.
        new SceneObject("Camera").Add(
            new Camera
            {
                Far = 100,
                Mask = LayerMask.All.Without(3),
                LayerDistances = [0, 0, 0, 0, 20],
            }
        );
        var sign = new SceneObject("Sign") { Position = new(x, 0, z), Layer = layer }.Add(new MeshRenderer { Mesh = Mesh.Quad });

        Assert.Equal(seen, sign.IsVisible);
    }

    [GameFact]
    public void A_listener_hears_once_each_time_its_renderer_comes_and_goes()
    {
        var camera = new SceneObject("Camera").With(new Camera());
        var sign = new SceneObject("Sign") { Position = new(0, 0, 5) }.With(new MeshRenderer { Mesh = Mesh.Quad });
        var listener = sign.Add<Listener>();

        // The empty first step gives the opening "+". Turning the camera loses the sign, moving it
        // to z = -5 brings it back, and switching it off and on gives the last "-+".
        foreach (
            var change in (Action[])
                [
                    () => { },
                    () => camera.Turn(new(0, 180, 0)),
                    () => sign.Position *= -1,
                    () => sign.Active = false,
                    () => sign.Active = true,
                ]
        )
        {
            change();
            Frames.Run(2);
        }

        Assert.Equal("+-+-+", listener.Heard);
    }

    /// <summary>
    /// The tolerance is the same 0.01 for viewport shares, pixels and metres.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"{actual}");

    [GameFact]
    public void A_lens_flare_shows_to_its_own_camera_and_fades_behind_what_hides_it()
    {
        var main = new SceneObject("Main") { Tag = Camera.MainTag }.Add(new Camera());
        var scope = new SceneObject("Scope") { Position = new(50, 0, 0) }.Add(new Camera());
        var flares = new SceneObject("Flares").Add(new LensFlareRenderer { Camera = scope });
        var sun = new SceneObject("Sun") { Position = new(50, 0, 100) }.Add(
            new LensFlare
            {
                Elements = [new(new Sprite(Texture.White), 0.5f, new(0.2f, 0.2f), Color.White)],
                HiddenBy = LayerMask.Of(9),
            }
        );
        // Fills a new list each time, so counts never add up between calls.
        int Quads()
        {
            var quads = new QuadList();
            flares.Fill(quads, scope.View);
            return quads.QuadCount;
        }

        Frames.RunFor(0.5f);
        Assert.Equal((true, false), (flares.ShowsTo(scope), flares.ShowsTo(main)));
        Assert.Equal(1f, sun.Strength);
        Assert.Equal(1, Quads());

        // Stands halfway between scope and sun, but on layer 8, which HiddenBy leaves out, so the
        // flare keeps full strength until the layer changes.
        var wall = new SceneObject("Wall") { Position = new(50, 0, 50), Layer = 8 }.Add(
            new BoxCollider { Size = new(10, 10, 1) }
        );
        Frames.RunFor(0.5f);
        Assert.Equal(1f, sun.Strength);
        wall.Object.Layer = 9;
        Frames.Run();
        // One frame after being hidden the flare is only partly faded; a sudden cut to 0 would
        // fail here.
        Assert.InRange(sun.Strength, 0.1f, 0.99f);
        Frames.RunFor(0.5f);
        Assert.Equal(0, Quads());

        // With no camera of its own, the renderer shows to the one tagged as main.
        flares.Camera = null;
        Assert.Equal((false, true), (flares.ShowsTo(scope), flares.ShowsTo(main)));
    }

    /// <summary>
    /// Keeps the calls in order, so a repeated one would show up as "++" or "--".
    /// </summary>
    private sealed class Listener : Component, IVisibilityListener
    {
        public string Heard = "";

        public void OnBecameVisible() => Heard += "+";

        public void OnBecameInvisible() => Heard += "-";
    }
}
