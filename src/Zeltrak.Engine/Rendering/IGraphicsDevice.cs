namespace Zeltrak.Engine.Rendering;

/// <summary>What the game asks of whoever draws it, outside the drawing of a frame.</summary>
public interface IGraphicsDevice
{
    void Render(Camera camera);

    Texture Read(RenderTexture texture);

    /// <summary>Draws the screen as it is now, at a multiple of its size.</summary>
    Texture CaptureScreen(int scale);

    /// <summary>
    /// Draws a snapshot ahead of the frame that first shows it, unless it is drawn or an earlier run kept it, so that a screen
    /// whose pictures come into view while it moves shows each at once, without a frame that stops to draw it. It is drawn in
    /// the frames that follow, in the order asked, a share of one at a time once every third frame is shown, so that the screen
    /// that asks keeps its pace meanwhile.
    /// </summary>
    void TakeAhead(Snapshot snapshot);
}
