namespace Zeltrak.Game.Fx.Drawing;

/// <summary>
/// Stands on the solid frame that an overlay camera draws round the view of the camera under it, such as a cockpit's. While
/// the frame is shown, the overlay draws, and it sits at the eye of the camera under it, that camera draws its world only
/// where it is seen through the frame's opening (<see cref="Camera.Opening"/>).
/// </summary>
public sealed class ViewOpening : Component
{
    /// <summary>How far the overlay may stand from the eye under it, in metres, and still cover the same view.</summary>
    private const float Seated = 1e-4f;

    /// <summary>The overlay camera that draws the frame.</summary>
    public required Camera Overlay;

    /// <summary>
    /// The directions seen past the frame, in the overlay's view: the tangents of their angles to the right of its line of
    /// sight and up from it, from the left and lowest to the right and highest. A side that the frame leaves open reaches
    /// beyond the view's edge.
    /// </summary>
    public Rect Sight;

    /// <summary>
    /// How far across the frame closes the view outside <see cref="Sight"/>, as the tangent of the angle from the line of
    /// sight: a wider view, as on a wider screen, sees past the frame's ends and gets no opening.
    /// </summary>
    public float Across = float.PositiveInfinity;

    [NotCopied]
    private Camera? under;

    protected override void OnLateFrame()
    {
        var seated = UnderOverlay();
        if (seated != under)
            Clear();
        if (seated is null)
            return;
        under = seated;
        under.Opening = OpeningIn(Overlay);
    }

    protected override void OnDisable() => Clear();

    private void Clear()
    {
        under.IfAlive()?.Opening = null;
        under = null;
    }

    /// <summary>The camera whose view the overlay covers exactly: the one on its parent, when the overlay draws at its eye.</summary>
    private Camera? UnderOverlay()
    {
        if (!Overlay.IsAlive || !Overlay.Enabled || Overlay.Orthographic || !Overlay.Object.ActiveInTree)
            return null;
        if (
            Overlay.Object.LocalPosition.Length() > Seated
            || Quaternion.Dot(Overlay.Object.LocalRotation, Quaternion.Identity) < 1f - Seated
        )
            return null;
        if (HalfHeight(Overlay) * Overlay.Aspect > Across)
            return null;
        return
            Overlay.Object.Parent?.Get<Camera>() is { Enabled: true, Target: null } camera && camera.Viewport == Overlay.Viewport
            ? camera
            : null;
    }

    /// <summary>The tangent of half a camera's vertical angle of view.</summary>
    private static float HalfHeight(Camera camera) => MathF.Tan(camera.FieldOfView * 0.5f * (MathF.PI / 180f));

    /// <summary>The part of the view, from 0 to 1, that <see cref="Sight"/> covers through the overlay's lens.</summary>
    private Rect OpeningIn(Camera camera)
    {
        var up = HalfHeight(camera);
        var across = up * camera.Aspect;
        var (left, right) = (Share(Sight.X, across), Share(Sight.Right, across));
        var (bottom, top) = (Share(Sight.Y, up), Share(Sight.Top, up));
        return new Rect(left, bottom, right - left, top - bottom);

        static float Share(float tangent, float edge) => Math.Clamp(0.5f + 0.5f * tangent / edge, 0f, 1f);
    }
}
