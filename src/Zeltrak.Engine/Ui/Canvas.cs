namespace Zeltrak.Engine.Ui;

/// <summary>
/// The root of a tree of UI objects, drawn parents first and then children in their order. Unless it is in the world it fills
/// the window, and a world unit below it is a screen pixel. A canvas inside another keeps the outer one's space, and draws its
/// part of the tree at its own <see cref="SortOrder"/>.
/// </summary>
public sealed class Canvas : UiComponent, IUiLayer
{
    public UiSpace Space;

    /// <summary>The camera that a camera canvas is drawn after, or that a world canvas is clicked through (else the main one).</summary>
    public Camera? Camera;

    /// <summary>
    /// Higher is drawn later and is clicked first. Of two equals the one enabled later is on top. A canvas opened from another
    /// lies over it for as long as that one runs, whatever their orders, when both are pop-ups: see <see cref="ShownOrder"/>.
    /// </summary>
    public int SortOrder;

    /// <summary>A window opened over the screens, which lies over the pop-up that opened it.</summary>
    public bool IsPopUp;

    /// <summary>On a canvas in the world: drawn over the world's solid things, not hidden by what stands in front of it.</summary>
    public bool OverWorld;

    /// <summary>False lets the pointer through everything on this canvas.</summary>
    public bool TakesPointer = true;

    private static readonly List<Canvas> Running = [];
    private static long enablings;

    private bool fittedAsRoot;

    [NotCopied]
    private long enabledAt;

    [NotCopied]
    private (Canvas? Canvas, int Version) root;

    /// <summary>The outermost canvas of the press, or of a routine begun in it, that enabled this one, if any.</summary>
    [NotCopied]
    private Canvas? openedFrom;

    /// <summary>The outermost canvas whose press, or a routine begun in one, is being handled.</summary>
    private static Canvas? acting;

    /// <summary>Pixels to a unit, on the outermost canvas.</summary>
    public float PixelsPerUnit { get; private set; } = 1f;

    /// <summary>
    /// The outermost canvas of this tree. It is asked for many times in every frame (sorting, painting, placing), so it is
    /// found again only after the tree has changed somewhere.
    /// </summary>
    public Canvas Root
    {
        get
        {
            if (root.Version != SceneObject.HierarchyVersion || root.Canvas is null)
                root = (Object.Parent?.GetInParents<Canvas>()?.Root ?? this, SceneObject.HierarchyVersion);
            return root.Canvas;
        }
    }

    /// <summary>
    /// The order that it is drawn and clicked at. A pop-up opened from another pop-up (by a press there, or by a routine that
    /// such a press began) lies over it while that one runs, even where its own order is lower, so that nothing opens out of
    /// sight; the canvases inside it keep their places relative to it.
    /// </summary>
    public int ShownOrder => SortOrder + Root.Lift;

    UiSpace IUiLayer.Space => Root.Space;
    Camera? IUiLayer.Camera => Root.Camera.IfAlive();
    int IUiLayer.Order => ShownOrder;
    bool IUiLayer.OverWorld => Root is { Space: UiSpace.World, OverWorld: true };
    Matrix4x4 IUiLayer.QuadsToSpace => Matrix4x4.Identity;

    /// <summary>The running canvases from back to front, as of the last <see cref="Sort"/>.</summary>
    internal static List<Canvas> BackToFront => Running;

    /// <summary>The camera that a world canvas is seen through.</summary>
    internal Camera? WorldCamera => Root is { Space: UiSpace.World } root ? root.Camera.IfAlive() ?? Camera.Main : null;

    /// <summary>False while the camera that it needs is off.</summary>
    internal bool IsShown =>
        Root.Space switch
        {
            UiSpace.World => WorldCamera != null,
            UiSpace.Camera => Root.Camera.IfAlive()?.IsRunning ?? true,
            _ => true,
        };

    private (float Depth, bool Flat, int Order, long Enabled) SortKey
    {
        get
        {
            var camera = Root.Space == UiSpace.Camera ? Root.Camera.IfAlive() : WorldCamera;
            return (camera?.Depth ?? float.MaxValue, Root.Space != UiSpace.World, ShownOrder, enabledAt);
        }
    }

    private int Lift => openedFrom is { IsRunning: true } from && from.ShownOrder + 1 - SortOrder is > 0 and var lift ? lift : 0;

    /// <summary>
    /// Until the scope is disposed, a canvas enabled is one opened from the canvas of <paramref name="owner"/> (no canvas: none).
    /// The pointer opens one for each press; a routine, for each step, with the canvas that was acting when it began.
    /// </summary>
    internal static ActingScope ActFrom(SceneObject? owner) => ActAs(owner?.GetInParents<Canvas>()?.Root);

    internal static ActingScope ActAs(Canvas? canvas)
    {
        var scope = new ActingScope(acting);
        acting = canvas;
        return scope;
    }

    /// <summary>The canvas acting now, which a routine keeps for its later steps.</summary>
    internal static Canvas? Acting => acting;

    internal readonly struct ActingScope(Canvas? before) : IDisposable
    {
        public void Dispose() => acting = before;
    }

    void IUiLayer.Fill(QuadList quads) => UiPainter.Paint(this, quads);

    internal static Ray FlatRay(Vector2 screen) => new(screen.WithZ(), Vector3.UnitZ);

    internal static void Sort() => Running.Sort(static (a, b) => a.SortKey.CompareTo(b.SortKey));

    /// <summary>Whether a child is drawn with its parent: it is active and has no canvas of its own.</summary>
    internal static bool Continues(SceneObject child) => child.Active && child.Get<Canvas>() == null;

    internal Ray RayAt(Vector2 screen) => WorldCamera?.ScreenRay(screen) ?? FlatRay(screen);

    /// <summary>Sizes and places the canvas for the present window.</summary>
    internal void Fit()
    {
        var isRoot = Root == this;
        if (isRoot && Space != UiSpace.World)
            FillWindow();
        else if (!isRoot && fittedAsRoot)
            FillParent();
    }

    protected override void OnEnable()
    {
        enabledAt = ++enablings;
        openedFrom = acting is { IsPopUp: true } from && IsPopUp && Root == this && !from.WasOpenedFrom(this) ? from : null;
        Running.Add(this);
        UiLayers.Add(this);
        Fit();
    }

    protected override void OnDisable()
    {
        Running.Remove(this);
        UiLayers.Remove(this);
    }

    // A canvas that opened this one, at any remove, is never opened from it: the lifts would go round for ever.
    private bool WasOpenedFrom(Canvas other)
    {
        for (var at = this; at != null; at = at.openedFrom)
            if (at == other)
                return true;
        return false;
    }

    private void FillWindow()
    {
        fittedAsRoot = true;
        PixelsPerUnit = Object.Get<CanvasScaler>() is { Enabled: true } scaler ? scaler.ScaleFor(Display.Size) : 1f;
        (Rect.Width, Rect.Height) = (Display.Width / PixelsPerUnit, Display.Height / PixelsPerUnit);
        Object.LocalScale = new Vector3(PixelsPerUnit) / (Object.Parent?.WorldScale ?? Vector3.One);
        Object.SetPose((Display.Size / 2f).WithZ(), Quaternion.Identity);
    }

    private void FillParent()
    {
        fittedAsRoot = false;
        Object.LocalScale = Vector3.One;
        Object.LocalRotation = Quaternion.Identity;
        Object.LocalPosition = Vector3.Zero;
        Rect.Stretch();
    }
}
