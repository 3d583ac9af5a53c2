namespace Zeltrak.Content.Scenery;

/// <summary>
/// Has a camera, kept disabled, draw into its screen only while some camera sees that screen, and then in one frame of every
/// <see cref="FramesPerPicture"/>, since each of its pictures costs a whole view. A monitor's feed at a third of the game's
/// rate still moves smoothly, as such feeds do; the screen keeps showing the last picture in between.
/// </summary>
public sealed class FeedWhileSeen : Component, IVisibilityListener
{
    public required Camera Feed;

    public int FramesPerPicture = 3;

    private bool seen;
    private int seenFrom;

    protected override void OnStart() => Feed.Enabled = false;

    /// <summary>The screen comes into view with a picture of now, not one from when it was last seen.</summary>
    void IVisibilityListener.OnBecameVisible()
    {
        (seen, seenFrom) = (true, Time.FrameCount);
        Feed.Render();
    }

    void IVisibilityListener.OnBecameInvisible() => seen = false;

    protected override void OnLateFrame()
    {
        if (seen && (Time.FrameCount - seenFrom) % Math.Max(1, FramesPerPicture) == 0)
            Feed.Render();
    }
}
