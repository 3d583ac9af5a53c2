namespace Zeltrak.Engine.Ui;

/// <summary>
/// Turns a canvas's visuals into quads. Masks and fills cut the polygons here, so they work at any angle and in the world, and
/// never split a batch.
/// </summary>
internal sealed class UiPainter
{
    private const int MostCorners = 48;

    /// <summary>How far a glow or a long text may reach out of its rectangle and still be drawn at the screen's edge, in pixels.</summary>
    private const float ScreenMargin = 128f;

    private static readonly UiPainter Instance = new();

    /// <summary>The sides of the masks above the present object, as planes in the world.</summary>
    private readonly List<Vector4> maskPlanes = [];

    /// <summary>Lines in the present visual's space; a point is kept where (x, y, 1) times the line is not negative.</summary>
    private readonly List<Vector3> cuts = [];
    private readonly UiPoint[] cutFrom = new UiPoint[MostCorners];
    private readonly UiPoint[] cutInto = new UiPoint[MostCorners];

    private QuadList quads = new();
    private Matrix4x4 toWorld;
    private Camera? worldCamera;
    private float groupAlpha;
    private bool upright;

    /// <summary>Multiplies the colours of what is drawn next.</summary>
    public Color Tint { get; set; }

    public bool InWorld { get; private set; }

    /// <summary>The canvas's own scale, without that of the objects on it.</summary>
    public float PixelsPerUnit { get; private set; }

    /// <summary>The size of a screen pixel in the present visual's space; 1 in the world.</summary>
    public float PixelSize { get; private set; }

    public static void Paint(Canvas canvas, QuadList into)
    {
        Instance.quads = into;
        Instance.InWorld = canvas.Root.Space == UiSpace.World;
        Instance.worldCamera = Instance.InWorld ? CameraShowing(canvas) : null;
        Instance.PixelsPerUnit = canvas.Root.PixelsPerUnit;
        Instance.maskPlanes.Clear();
        // A canvas set inside another draws at its own order, but within the masks of the one it sits in.
        for (var up = canvas.Object.Parent; up != null; up = up.Parent)
            if (up.Get<UiMask>() is { Enabled: true } mask)
                Instance.AddPlanes(mask);
        Instance.PaintTree(canvas.Object, UiGroup.Over(canvas.Object.Parent).Alpha, isCanvas: true);
    }

    public void Use(Texture texture, Material? material = null) => quads.Use(texture, material);

    public void Camera(Camera camera, Rect pixels)
    {
        quads.Use(null, null, pixels);
        quads.AddCamera(camera);
    }

    /// <summary>Until released, draws only on the side of a line that its normal points to.</summary>
    public void Keep(Vector2 through, Vector2 normal) => cuts.Add(LineOf(through, normal));

    public void Release(int count) => cuts.RemoveRange(cuts.Count - count, count);

    /// <summary>
    /// For a canvas in the world: how many screen pixels an area of the present visual spans along its height, as the camera that
    /// draws it shows it now; 0 off the world, or when the area is behind the camera.
    /// </summary>
    public float ShownHeight(Rect area)
    {
        if (worldCamera is not { IsAlive: true } camera)
            return 0f;
        var bottom = camera.WorldToScreen(Vector3.Transform(new Vector3(area.Center.X, area.Min.Y, 0f), toWorld));
        var top = camera.WorldToScreen(Vector3.Transform(new Vector3(area.Center.X, area.Max.Y, 0f), toWorld));
        return bottom.Z > 0f && top.Z > 0f ? Vector2.Distance(bottom.XY, top.XY) : 0f;
    }

    /// <summary>The canvas's own camera, else the first that draws its layer, else the main one.</summary>
    private static Camera? CameraShowing(Canvas canvas)
    {
        if (canvas.Root.Camera.IfAlive() is { } own)
            return own;
        // By index: going through the list as an interface would box its enumerator, for every canvas of every frame.
        var cameras = Rendering.Camera.All;
        for (var i = 0; i < cameras.Count; i++)
            if (cameras[i].Mask.Contains(canvas.Object.Layer))
                return cameras[i];
        return canvas.WorldCamera;
    }

    /// <summary>The nearest point that falls on a corner of the screen's pixels.</summary>
    public Vector2 Snap(Vector2 point)
    {
        if (!upright)
            return point;
        var (scale, origin) = (new Vector2(toWorld.M11, toWorld.M22), toWorld.Translation.XY);
        return (Vector2.Round(point * scale + origin + new Vector2(0.01f)) - origin) / scale;
    }

    public Rect Snap(Rect area)
    {
        var min = Snap(area.Min);
        return upright ? Rect.Between(min, Vector2.Max(Snap(area.Max), min + new Vector2(PixelSize))) : area;
    }

    public void Quad(Rect area, Rect uv) =>
        Polygon([
            new UiPoint(area.Min, uv.Min, Color.White),
            new UiPoint(new Vector2(area.X, area.Top), new Vector2(uv.X, uv.Top), Color.White),
            new UiPoint(area.Max, uv.Max, Color.White),
            new UiPoint(new Vector2(area.Right, area.Y), new Vector2(uv.Right, uv.Y), Color.White),
        ]);

    /// <summary>Draws a convex polygon.</summary>
    public void Polygon(ReadOnlySpan<UiPoint> corners)
    {
        var (spare, other) = (cutInto, cutFrom);
        foreach (var cut in cuts)
        {
            if (KeepsAll(cut, corners))
                continue;
            corners = spare.AsSpan(0, Cut(corners, cut, spare));
            (spare, other) = (other, spare);
        }
        for (var i = 1; i + 1 < corners.Length; i += 2)
            quads.Add(
                Vertex(corners[0]),
                Vertex(corners[i]),
                Vertex(corners[i + 1]),
                Vertex(corners[Math.Min(i + 2, corners.Length - 1)])
            );
    }

    private static Vector3 LineOf(Vector2 through, Vector2 normal) => new(normal, -Vector2.Dot(normal, through));

    private static float Side(Vector3 line, in UiPoint point) => line.X * point.Position.X + line.Y * point.Position.Y + line.Z;

    private static bool KeepsAll(Vector3 line, ReadOnlySpan<UiPoint> corners)
    {
        foreach (ref readonly var corner in corners)
            if (Side(line, corner) < 0f)
                return false;
        return true;
    }

    private static int Cut(ReadOnlySpan<UiPoint> corners, Vector3 line, Span<UiPoint> kept)
    {
        var count = 0;
        for (var i = 0; i < corners.Length && count + 2 <= kept.Length; i++)
        {
            var next = corners[(i + 1) % corners.Length];
            var (here, there) = (Side(line, corners[i]), Side(line, next));
            if (here >= 0f)
                kept[count++] = corners[i];
            if (here >= 0f != there >= 0f)
                kept[count++] = UiPoint.Between(corners[i], next, here / (here - there));
        }
        return count;
    }

    private QuadVertex Vertex(in UiPoint point)
    {
        var color = Vector4.Min(point.Color.ToVector() * Tint.ToVector(), Vector4.One);
        color.W *= groupAlpha;
        return new QuadVertex(Vector3.Transform(point.Position.WithZ(), toWorld), point.Uv, Color.FromVector(color));
    }

    /// <param name="isCanvas">For the canvas's own object; any other object with a canvas draws at that canvas's order.</param>
    private void PaintTree(SceneObject owner, float alpha, bool isCanvas = false)
    {
        // One look through the components finds the group, the mask and whether a canvas of its own takes this branch.
        var (components, group, mask) = (owner.ComponentList, default(UiGroup), default(UiMask));
        for (var i = 0; i < components.Count; i++)
            switch (components[i])
            {
                case Canvas when !isCanvas:
                    return;
                case UiGroup found:
                    group ??= found;
                    break;
                case UiMask found:
                    mask ??= found;
                    break;
            }
        if (group is { Enabled: true })
            alpha *= group.Alpha;
        if (alpha <= 0f)
            return;

        for (var i = 0; i < components.Count; i++)
            if (components[i] is UiVisual { IsRunning: true, Color.A: > 0f } visual && Begin(visual, alpha))
                visual.Paint(this);

        var outerPlanes = maskPlanes.Count;
        if (mask is { Enabled: true })
            AddPlanes(mask);
        var children = owner.ChildList;
        for (var i = 0; i < children.Count; i++)
            if (children[i].Active)
                PaintTree(children[i], alpha);
        maskPlanes.RemoveRange(outerPlanes, maskPlanes.Count - outerPlanes);
    }

    private void AddPlanes(UiMask mask)
    {
        var toMask = Matrix4x4.Transpose(mask.Object.WorldToLocal);
        Span<Vector2> outline = stackalloc Vector2[PlatePainter.CornerCount];
        PlatePainter.Outline(mask.Rect.Area, mask.Cut, 0f, outline);
        for (var i = 0; i < outline.Length; i++)
        {
            var side = outline[(i + 1) % outline.Length] - outline[i];
            var line = LineOf(outline[i], new Vector2(side.Y, -side.X));
            if (side != Vector2.Zero)
                maskPlanes.Add(Vector4.Transform(new Vector4(line.X, line.Y, 0f, line.Z), toMask));
        }
    }

    /// <summary>Takes on a visual's space and colour; false when nothing of it can show.</summary>
    private bool Begin(UiVisual visual, float alpha)
    {
        const float Tiny = 1e-5f;
        toWorld = visual.Object.LocalToWorld;
        var scale = Math.Max(new Vector2(toWorld.M11, toWorld.M12).Length(), new Vector2(toWorld.M21, toWorld.M22).Length());
        if (!InWorld && (scale < Tiny || (visual.SkippedOffScreen && IsOffScreen(visual.Rect.Area, scale))))
            return false;

        PixelSize = InWorld ? 1f : 1f / scale;
        upright = !InWorld && Math.Abs(toWorld.M12) + Math.Abs(toWorld.M21) < Tiny && Math.Abs(toWorld.M11 * toWorld.M22) > Tiny;
        (Tint, groupAlpha) = (visual.Color * visual.Shade, alpha);

        cuts.Clear();
        var fromWorld = Matrix4x4.Transpose(toWorld);
        foreach (var plane in maskPlanes)
        {
            var local = Vector4.Transform(plane, fromWorld);
            cuts.Add(new Vector3(local.X, local.Y, local.W));
        }
        return true;
    }

    private bool IsOffScreen(Rect area, float scale)
    {
        var reach = new Vector2(area.Size.Length() / 2f * scale + ScreenMargin);
        var centre = Vector3.Transform(area.Center.WithZ(), toWorld).XY;
        return !Rect.Between(centre - reach, centre + reach).Overlaps(new Rect(Vector2.Zero, Display.Size));
    }
}
