namespace Zeltrak.Engine.Rendering;

/// <summary>What the game asks of whoever draws it, outside the drawing of a frame.</summary>
public interface IGraphicsDevice
{
    void Render(Camera camera);

    Texture Read(RenderTexture texture);

    /// <summary>Draws the screen as it is now, at a multiple of its size.</summary>
    Texture CaptureScreen(int scale);
}
