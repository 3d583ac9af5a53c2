namespace Zeltrak.Content.Scenery;

/// <summary>
/// Has a camera, kept disabled, draw into its texture in one frame of every so many while it is wanted, the first in the
/// frame in which it comes to be wanted; in between the texture keeps showing the last picture. A small picture on a
/// monitor or in an inset still moves smoothly at a half or a third of the game's rate, as such pictures do, and each of its
/// pictures costs a whole view.
/// </summary>
public abstract class CameraAtRate : Component
{
    public required Camera Feed;

    /// <summary>Frames of the game to each picture.</summary>
    public int FramesPerPicture = 1;

    /// <summary>Frames of the game to each picture on low graphics, where every view sent costs most.</summary>
    public int FramesPerPictureOnLow = 1;

    private bool wanted;
    private int framesToNext;

    /// <summary>A camera wanted in every frame draws itself, with the rest of the frame.</summary>
    protected override void OnStart() => Feed.Enabled = wanted && Rate == 1;

    /// <summary>Starts or stops the pictures; the first of a start is drawn in this frame's late hooks.</summary>
    protected void Want(bool on)
    {
        if (on && !wanted)
            framesToNext = 0;
        wanted = on;
    }

    /// <summary>Draws a picture at once, and the next one after the rate's frames.</summary>
    protected void DrawNow()
    {
        Feed.Enabled = false;
        Feed.Render();
        framesToNext = Rate;
    }

    protected override void OnLateFrame()
    {
        var rate = Rate;
        if (Feed.Enabled != (wanted && rate == 1))
            Feed.Enabled = wanted && rate == 1;
        if (wanted && rate > 1 && --framesToNext <= 0)
            DrawNow();
    }

    private int Rate => Math.Max(1, Graphics.Quality == GraphicsQuality.Low ? FramesPerPictureOnLow : FramesPerPicture);
}
