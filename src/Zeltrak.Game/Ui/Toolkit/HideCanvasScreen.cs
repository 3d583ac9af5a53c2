namespace Zeltrak.Game.Ui.Toolkit;

/// <summary>Hides an element, by its group or else by its image, while it lies outside its canvas.</summary>
public sealed class HideCanvasScreen : UiComponent, IVisibilityListener
{
    private const float TestInterval = 0.1f;

    private UiRect? myrectComparer;
    private UiGroup? mycanvasgroup;
    private Image? myimage;

    public bool isVisible { get; private set; }

    /// <summary>Its own drawn part, found at start for authors; the visibility test works on the group or the image.</summary>
    public UiVisual? mycanvasrend { get; private set; }

    public void Updating()
    {
        if (myrectComparer == null)
            return;
        var (own, canvas) = (WorldArea(Rect), WorldArea(myrectComparer));
        isVisible = own.X <= canvas.Right && own.Right >= canvas.X && own.Top >= canvas.Y && own.Y <= canvas.Top;
        mycanvasgroup?.Alpha = isVisible ? 1f : 0f;
        myimage?.Enabled = isVisible;
    }

    void IVisibilityListener.OnBecameVisible() => Log.Info("is visible:" + Object.Name);

    void IVisibilityListener.OnBecameInvisible() => Log.Info("is NOT visible:" + Object.Name);

    protected override void OnStart()
    {
        myrectComparer = Rect.Canvas?.Rect;
        mycanvasgroup = Object.Get<UiGroup>();
        mycanvasrend = Object.Get<UiVisual>();
        myimage = mycanvasgroup == null ? Object.Get<Image>() : null;
        if (myrectComparer != null && (mycanvasgroup != null || myimage != null))
            CallEvery(TestInterval, Updating, firstAfter: TestInterval);
    }

    private static Rect WorldArea(UiRect rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return Engine.Maths.Rect.Between(corners[0].XY, corners[2].XY);
    }
}
