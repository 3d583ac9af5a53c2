/*
 * Sizes one texture at the start and makes it both the camera's target and the material's texture;
 * later changes of display size or graphics level don't resize it.
 */
namespace Zeltrak.Game.Fx.Drawing;

/// <summary>Shows a second camera's picture on a material, at half size on medium graphics.</summary>
public sealed class CreateRenderTexture : Component
{
    private const int SmallestSide = 256;

    public required Camera CamaraRender;
    public required Material MaterialRender;
    public RenderTexture? depthrendertexture;

    protected override void OnStart()
    {
        var divisor = SavedData.LoadInt(GraphicsLevel.Key, GraphicsLevel.Medium) == GraphicsLevel.Medium ? 2 : 1;
        // Each side is clamped alone, so 800 by 480 halves to 400 by 256, not 240, and the
        // proportions shift.
        depthrendertexture = new RenderTexture(
            Math.Max(SmallestSide, Display.Width / divisor),
            Math.Max(SmallestSide, Display.Height / divisor)
        );
        MaterialRender.Texture = CamaraRender.Target = depthrendertexture;
    }
}
