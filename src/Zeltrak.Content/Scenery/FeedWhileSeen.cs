namespace Zeltrak.Content.Scenery;

/// <summary>
/// Lets a camera draw into its screen only while some camera sees that screen, and then in one frame of every
/// <see cref="FramesPerPicture"/>, since each of its pictures costs a whole view. A monitor's feed at a third of the game's
/// rate still moves smoothly, as such feeds do; the screen keeps showing the last picture in between.
/// </summary>
public sealed class FeedWhileSeen : Component, IVisibilityListener
{
    public required Camera Feed;

    public int FramesPerPicture = 3;

    private bool seen;
    private int seenFrom;

    void IVisibilityListener.OnBecameVisible()
    {
        (seen, seenFrom) = (true, Time.FrameCount);
        Feed.Enabled = true;
    }

    void IVisibilityListener.OnBecameInvisible()
    {
        seen = false;
        Feed.Enabled = false;
    }

    protected override void OnLateFrame()
    {
        if (seen)
            Feed.Enabled = (Time.FrameCount - seenFrom) % Math.Max(1, FramesPerPicture) == 0;
    }
}
