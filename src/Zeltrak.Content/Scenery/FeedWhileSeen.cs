namespace Zeltrak.Content.Scenery;

/// <summary>Lets a camera draw into its screen only while some camera sees that screen, since each of its frames costs a whole view.</summary>
public sealed class FeedWhileSeen : Component, IVisibilityListener
{
    public required Camera Feed;

    void IVisibilityListener.OnBecameVisible() => Feed.Enabled = true;

    void IVisibilityListener.OnBecameInvisible() => Feed.Enabled = false;
}
