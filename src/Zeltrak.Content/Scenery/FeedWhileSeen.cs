namespace Zeltrak.Content.Scenery;

/// <summary>
/// Has a camera draw into its screen only while some camera sees that screen, at a monitor's rate: one frame in three, and
/// on low graphics one in six, like a security camera's own.
/// </summary>
public sealed class FeedWhileSeen : CameraAtRate, IVisibilityListener
{
    public FeedWhileSeen() => (FramesPerPicture, FramesPerPictureOnLow) = (3, 6);

    /// <summary>The screen comes into view with a picture of now, not one from when it was last seen.</summary>
    void IVisibilityListener.OnBecameVisible()
    {
        Want(true);
        DrawNow();
    }

    void IVisibilityListener.OnBecameInvisible() => Want(false);
}
