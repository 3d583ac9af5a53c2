namespace Zeltrak.Engine.Rendering;

/// <summary>Draws the renderers in front of its object into a part of the screen, or into a texture.</summary>
public sealed partial class Camera : Component
{
    public const string MainTag = "MainCamera";

    private static readonly List<Camera> Running = [];

    [NotCopied]
    private (Lens Lens, Viewpoint View) latest;

    /// <summary>Vertical angle of view, in degrees.</summary>
    public float FieldOfView = 60f;

    /// <summary>
    /// With a view narrower than this (width over height), the vertical angle widens so that the view keeps the width it has at
    /// this shape: what stands left or right of the middle stays in view on a squarer screen. 0 keeps the angle as it is.
    /// </summary>
    public float NarrowestAspect;

    /// <summary>The vertical angle of view in force, in degrees: <see cref="FieldOfView"/>, widened under <see cref="NarrowestAspect"/>.</summary>
    public float ShownFieldOfView
    {
        get
        {
            var aspect = Aspect;
            if (NarrowestAspect <= 0f || aspect >= NarrowestAspect)
                return FieldOfView;
            var half = MathF.Tan(float.DegreesToRadians(FieldOfView) / 2f) * NarrowestAspect / aspect;
            return float.RadiansToDegrees(2f * MathF.Atan(half));
        }
    }

    public bool Orthographic;

    /// <summary>Half the height of an orthographic view, in metres.</summary>
    public float OrthographicSize = 5f;

    /// <summary>The nearest distance drawn, in metres.</summary>
    public float Near = 0.1f;

    /// <summary>The farthest distance drawn, in metres.</summary>
    public float Far = 1000f;

    /// <summary>The part of the screen or target that it fills, from 0 to 1.</summary>
    public Rect Viewport = Rect.Unit;

    /// <summary>Cameras are drawn from the lowest depth to the highest.</summary>
    public float Depth;

    /// <summary>
    /// The part of its viewport, from 0 to 1, through which its world is seen, when an overlay drawn over it hides the rest
    /// with solid things, as a cockpit's frame or a scope's eyepiece does, or a filter shows only that part, as a television
    /// tube that zooms in does: only that part of the world is drawn. None draws all of it. Whoever sets it clears it as soon
    /// as the rest is seen again.
    /// </summary>
    public Rect? Opening;

    /// <summary>When set, it is drawn among the screen canvases instead of under them: after those whose order is not higher.</summary>
    public int? UiOrder;

    public CameraBackground Background;
    public Color BackgroundColor = Color.Black;

    /// <summary>The layers it sees.</summary>
    public LayerMask Mask = LayerMask.All;

    /// <summary>For each layer, the distance in metres beyond which it is not drawn; 0 or no entry means <see cref="Far"/>.</summary>
    public float[] LayerDistances = [];

    /// <summary>Measures <see cref="LayerDistances"/> all round instead of ahead, so that turning makes nothing appear.</summary>
    public bool LayerDistancesAreRadii;

    /// <summary>Drawn into instead of the screen.</summary>
    public RenderTexture? Target;

    /// <summary>Lets its filters read "SceneDepth"; without it everything seems to be at the far distance.</summary>
    public bool KeepsDepth;

    /// <summary>
    /// For a camera whose view stays put, such as a menu's stage: keeps a picture of what has stood still, and draws only what
    /// moves over it, while nothing that moves casts a shadow (without the sun's shadows) and the light stays as it is.
    /// </summary>
    public bool KeepsStill;

    /// <summary>Leaves out what an <see cref="Occluder"/> hides from it.</summary>
    public bool UsesOcclusion = true;

    /// <summary>Its own light, in place of the scene's.</summary>
    public Lighting? Lighting;

    /// <summary>Draws every solid thing with this shader in place of its own.</summary>
    public Shader? ReplacementShader;

    /// <summary>Every enabled camera on an active object, in the order in which they were enabled.</summary>
    public static IReadOnlyList<Camera> All => Running;

    /// <summary>The first running camera tagged "MainCamera".</summary>
    public static Camera? Main => Running.Find(static camera => camera.Object.Tag == MainTag);

    /// <summary>The viewport in pixels of the screen or target.</summary>
    public Rect PixelRect
    {
        get
        {
            var size = Target?.Size ?? Display.Size;
            return new Rect(Viewport.X * size.X, Viewport.Y * size.Y, Viewport.Width * size.X, Viewport.Height * size.Y);
        }
    }

    public float Aspect => PixelRect is { Width: > 0f, Height: > 0f } pixels ? pixels.Width / pixels.Height : 1f;

    public ref readonly Viewpoint View
    {
        get
        {
            var lens = new Lens(
                Object.Position,
                Object.Rotation,
                Orthographic,
                Orthographic ? OrthographicSize : ShownFieldOfView,
                Aspect,
                Near,
                Far
            );
            if (lens != latest.Lens)
                latest = (lens, lens.View);
            return ref latest.View;
        }
    }

    /// <summary>x and y from 0 to 1 across the view; z is the distance ahead, negative behind.</summary>
    public Vector3 WorldToViewport(Vector3 point) => View.WorldToViewport(point);

    public Vector3 ViewportToWorld(Vector3 point) => View.ViewportToWorld(point);

    public Vector3 WorldToScreen(Vector3 point) => ViewportToScreen(WorldToViewport(point));

    public Vector3 ScreenToWorld(Vector3 point) => ViewportToWorld(ScreenToViewport(point));

    public Vector3 ViewportToScreen(Vector3 point) => ViewportToScreen(point, PixelRect);

    /// <summary>A point of the view on a viewport of these pixels, for one who puts many points on the same camera's screen.</summary>
    public static Vector3 ViewportToScreen(Vector3 point, Rect pixels) =>
        new(pixels.X + point.X * pixels.Width, pixels.Y + point.Y * pixels.Height, point.Z);

    public Vector3 ScreenToViewport(Vector3 point)
    {
        var pixels = PixelRect;
        return new Vector3(
            (point.X - pixels.X) / Math.Max(pixels.Width, 1f),
            (point.Y - pixels.Y) / Math.Max(pixels.Height, 1f),
            point.Z
        );
    }

    /// <summary>The ray that leaves the near plane at a point of the view.</summary>
    public Ray ViewportRay(Vector2 point)
    {
        var across = (point * 2f - Vector2.One) * View.HalfSizeAt(1f);
        var direction = Orthographic ? View.Forward : View.Forward + View.Right * across.X + View.Up * across.Y;
        return new Ray(ViewportToWorld(new Vector3(point, Near)), direction.Normalized);
    }

    public Ray ScreenRay(Vector2 point) => ViewportRay(ScreenToViewport(new Vector3(point, 0f)).AsVector2());

    public bool Sees(Renderer renderer) => Sees(renderer, View);

    /// <summary>The same test for a caller that asks about many renderers and has fetched the view once.</summary>
    public bool Sees(Renderer renderer, in Viewpoint view)
    {
        var layer = renderer.Object.Layer;
        if (!Mask.Contains(layer))
            return false;
        var bounds = renderer.Bounds;
        var limit = layer < LayerDistances.Length ? LayerDistances[layer] : 0f;
        if (!view.Sees(bounds))
            return false;
        if (limit <= 0f)
            return true;
        var distance = LayerDistancesAreRadii ? Vector3.Distance(Object.Position, bounds.Center) : view.DepthOf(bounds.Center);
        return distance - bounds.Size.Length() / 2f <= limit;
    }

    /// <summary>Draws into <see cref="Target"/> now, even when disabled.</summary>
    public void Render()
    {
        RunFilters();
        Graphics.Device?.Render(this);
    }

    internal static bool AnySees(Renderer renderer)
    {
        foreach (var camera in Running)
            if (camera.Sees(renderer))
                return true;
        return false;
    }

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);

    private readonly record struct Lens(
        Vector3 Position,
        Quaternion Rotation,
        bool Flat,
        float Size,
        float Aspect,
        float Near,
        float Far
    )
    {
        public Viewpoint View =>
            Flat
                ? Viewpoint.Orthographic(Position, Rotation, Size, Aspect, Near, Far)
                : Viewpoint.Perspective(Position, Rotation, Size, Aspect, Near, Far);
    }
}
