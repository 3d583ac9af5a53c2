namespace Zeltrak.Game.Ui.Toolkit;

/// <summary>Moves an element under another parent, to be drawn in that one's turn, while it goes on following its leader.</summary>
public sealed class CanvasSetOrder : Component
{
    /// <summary>The leader.</summary>
    public required UiRect vinculado;
    public required SceneObject newparent;

    /// <summary>Keeps its distance from the leader.</summary>
    public bool isLinkPos = true;

    /// <summary>Shows its image only while the leader's object is active.</summary>
    public bool isLinkVisible;

    /// <summary>Fades its image and label with <see cref="canvasgrouplinked"/>.</summary>
    public bool isLinkToCanvasGroup;
    public UiGroup? canvasgrouplinked;

    /// <summary>Shows its image only while <see cref="objActiveLinked"/> is active.</summary>
    public bool isObjActive;
    public SceneObject? objActiveLinked;

    /// <summary>With <see cref="isObjActive"/>, destroys the element once the linked object is gone.</summary>
    public bool DestroyIfObjActiveDestroy;

    /// <summary>Draws the element even while its rectangle is off screen.</summary>
    public bool ignoreCull;

    private Image? myimage;
    private Label? mytext;

    /// <summary>Its own drawn part, whose off-screen skipping <see cref="ignoreCull"/> switches off.</summary>
    private UiVisual? mycanvasrend;
    private float initialalpha;
    private Vector3 initialOffsetPosition;

    /// <summary>Its place among the new parent's children, recorded when it moves there.</summary>
    public int indexActual;

    protected override void OnStart()
    {
        mytext = Object.Get<Label>();
        if (isLinkVisible || isLinkToCanvasGroup)
        {
            myimage = Object.Get<Image>();
            initialalpha = mytext?.Alpha ?? myimage?.Alpha ?? 0f;
        }
        initialOffsetPosition = vinculado.Object.Position - Object.Position;
        Object.SetParent(newparent);
        indexActual = Object.SiblingIndex;
        mycanvasrend = Object.Get<UiVisual>();
        if (ignoreCull)
            mycanvasrend?.SkippedOffScreen = false;
    }

    protected override void OnLateFrame()
    {
        if (isLinkPos && vinculado.IsAlive)
            Object.Position = vinculado.Object.Position - initialOffsetPosition;
        if (isLinkVisible && vinculado.IsAlive)
            myimage?.Enabled = vinculado.Object.Active;
        if (isObjActive)
            FollowLinkedObject();
        if (isLinkToCanvasGroup && canvasgrouplinked.IsAlive)
        {
            myimage?.Alpha = initialalpha * canvasgrouplinked.Alpha;
            mytext?.Alpha = initialalpha * canvasgrouplinked.Alpha;
        }
    }

    private void FollowLinkedObject()
    {
        if (objActiveLinked.IsAlive)
            myimage?.Enabled = objActiveLinked.Active;
        else if (DestroyIfObjActiveDestroy)
            Object.Destroy();
    }
}
