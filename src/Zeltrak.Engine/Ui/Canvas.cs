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

    /// <summary>Higher is drawn later and is clicked first. Of two equals the one enabled later is on top.</summary>
    public int SortOrder;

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

    UiSpace IUiLayer.Space => Root.Space;
    Camera? IUiLayer.Camera => Root.Camera.IfAlive();
    int IUiLayer.Order => SortOrder;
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
            return (camera?.Depth ?? float.MaxValue, Root.Space != UiSpace.World, SortOrder, enabledAt);
        }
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
        Running.Add(this);
        UiLayers.Add(this);
        Fit();
    }

    protected override void OnDisable()
    {
        Running.Remove(this);
        UiLayers.Remove(this);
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
