namespace Zeltrak.Engine.Ui;

/// <summary>
/// The rectangle of a UI object, anchored in its parent's rectangle. Its place is the object's own local position, so
/// either may be set; scale and rotation are the object's too. Get it, or add it, with <c>sceneObject.Rect</c>.
/// </summary>
public sealed class UiRect : Component, IFollowsParent
{
    private static readonly Vector2 Middle = new(0.5f);

    private Vector2 anchorMin = Middle;
    private Vector2 anchorMax = Middle;
    private Vector2 pivot = Middle;
    private Vector2 size = new(100f);

    /// <summary>The point of the parent's space that the anchored position counts from.</summary>
    private Vector2 origin;

    private UiRect() { }

    /// <summary>The bottom left anchor, as shares of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Change(ref anchorMin, value);
    }

    /// <summary>The top right anchor, as shares of the parent's rectangle.</summary>
    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Change(ref anchorMax, value);
    }

    /// <summary>Where in the rectangle the object's position lies, as shares of its size.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => Change(ref pivot, value);
    }

    /// <summary>How much larger the rectangle is than the space between its anchors: its size, when they coincide.</summary>
    public Vector2 Size
    {
        get => size;
        set => Change(ref size, value);
    }

    /// <summary>The pivot's offset from the anchors, y up.</summary>
    public Vector2 AnchoredPosition
    {
        get => Object.LocalPosition.XY - origin;
        set => Object.LocalPosition = (origin + value).WithZ(Object.LocalPosition.Z);
    }

    /// <summary>The rectangle in the object's own space.</summary>
    public Rect Area { get; private set; }

    /// <summary>The real width, whatever the anchors.</summary>
    public float Width
    {
        get => Area.Width;
        set => Size = size with { X = value - ParentArea.Width * (anchorMax.X - anchorMin.X) };
    }

    /// <summary>The real height, whatever the anchors.</summary>
    public float Height
    {
        get => Area.Height;
        set => Size = size with { Y = value - ParentArea.Height * (anchorMax.Y - anchorMin.Y) };
    }

    /// <summary>The nearest canvas on this object or above it.</summary>
    public Canvas? Canvas => Object.GetInParents<Canvas>();

    /// <summary>The middle of the rectangle in screen pixels.</summary>
    public Vector2 ScreenCentre => ToScreen(Area.Center);

    /// <summary>The rectangle in screen pixels, as far as an upright box holds it.</summary>
    public Rect ScreenArea => Rect.Between(ToScreen(Area.Min), ToScreen(Area.Max));

    private Rect ParentArea => Object.Parent?.Get<UiRect>()?.Area ?? default;

    /// <summary>Hangs the rectangle by one of its nine places on the same place of its parent.</summary>
    public UiRect Place(Alignment place, Vector2 offset, Vector2 newSize) =>
        Anchor(place.Point, place.Point, place.Point, offset, newSize);

    /// <summary>Fills the parent, less a margin at each side.</summary>
    public UiRect Stretch(float left = 0f, float top = 0f, float right = 0f, float bottom = 0f) =>
        Anchor(
            Vector2.Zero,
            Vector2.One,
            Middle,
            new Vector2(left - right, bottom - top) / 2f,
            -new Vector2(left + right, top + bottom)
        );

    /// <summary>Sets everything at once.</summary>
    public UiRect Anchor(Vector2 min, Vector2 max, Vector2 newPivot, Vector2 offset, Vector2 newSize)
    {
        (anchorMin, anchorMax, pivot, size) = (min, max, newPivot, newSize);
        Follow();
        AnchoredPosition = offset;
        return this;
    }

    /// <summary>Writes the four corners in world space: bottom left, top left, top right, bottom right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var (min, max) = (Area.Min, Area.Max);
        corners[0] = Object.ToWorld(new Vector3(min.X, min.Y, 0f));
        corners[1] = Object.ToWorld(new Vector3(min.X, max.Y, 0f));
        corners[2] = Object.ToWorld(new Vector3(max.X, max.Y, 0f));
        corners[3] = Object.ToWorld(new Vector3(max.X, min.Y, 0f));
    }

    /// <summary>Where a point of this object's space is on the screen, in pixels.</summary>
    public Vector2 ToScreen(Vector2 local)
    {
        var world = Object.ToWorld(new Vector3(local, 0f));
        return (Canvas?.WorldCamera?.WorldToScreen(world) ?? world).XY;
    }

    /// <summary>How many pixels of the screen one unit of this object's space spans.</summary>
    public float PixelsPerUnit => (ToScreen(Vector2.UnitX) - ToScreen(Vector2.Zero)).Length();

    /// <summary>The point of this object's plane under a screen point. NaN when the plane is edge on or has no size.</summary>
    public Vector2 FromScreen(Vector2 screen) => FromRay(Canvas?.RayAt(screen) ?? Canvas.FlatRay(screen));

    public bool ContainsScreenPoint(Vector2 screen) => Area.Contains(FromScreen(screen));

    internal bool IsMetBy(Ray ray) => Area.Contains(FromRay(ray));

    private Vector2 FromRay(Ray ray)
    {
        if (!Matrix4x4.Invert(Object.LocalToWorld, out var toLocal))
            return Vector2.NaN;
        var start = Vector3.Transform(ray.Origin, toLocal);
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        return direction.Z == 0f ? Vector2.NaN : (start - direction * (start.Z / direction.Z)).XY;
    }

    internal static UiRect Of(SceneObject owner)
    {
        if (owner.Get<UiRect>() is { } rect)
            return rect;
        rect = owner.Add(new UiRect());
        rect.origin = rect.OriginIn(rect.ParentArea);
        rect.Follow();
        return rect;
    }

    void IFollowsParent.OnParentChanged(bool keptWorldPose)
    {
        if (keptWorldPose)
            KeepPlaceAndSize();
        Follow();
    }

    private void KeepPlaceAndSize()
    {
        origin = OriginIn(ParentArea);
        size = Area.Size - ParentArea.Size * (anchorMax - anchorMin);
    }

    private void Change(ref Vector2 setting, Vector2 value)
    {
        if (setting == value)
            return;
        setting = value;
        Follow();
    }

    private Vector2 OriginIn(Rect parent) => parent.Min + parent.Size * (anchorMin + (anchorMax - anchorMin) * pivot);

    /// <summary>Follows a change of the anchors or of the parent's rectangle, keeping the anchored position.</summary>
    private void Follow()
    {
        var parent = ParentArea;
        if (OriginIn(parent) is var newOrigin && newOrigin != origin)
        {
            var offset = AnchoredPosition;
            origin = newOrigin;
            AnchoredPosition = offset;
        }

        var realSize = parent.Size * (anchorMax - anchorMin) + size;
        var area = new Rect(-realSize * pivot, realSize);
        if (area == Area)
            return;
        Area = area;
        for (var i = 0; i < Object.Children.Count; i++)
            Object.Children[i].Get<UiRect>()?.Follow();
    }
}
