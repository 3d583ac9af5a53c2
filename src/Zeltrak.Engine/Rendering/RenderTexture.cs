namespace Zeltrak.Engine.Rendering;

/// <summary>A texture that a camera draws into. Its picture lives on the graphics card until <see cref="Read"/> fetches it.</summary>
public class RenderTexture(int width, int height) : Texture(width, height)
{
    /// <summary>A copy of what was last drawn; transparent when there is no window.</summary>
    public Texture Read() => Graphics.Device?.Read(this) ?? new Texture(Width, Height);
}
