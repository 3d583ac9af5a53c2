namespace Zeltrak.Desktop.Drawing;

/// <summary>The units of the textures that the renderer supplies, named as their samplers are. Materials use those after them.</summary>
internal enum TextureUnit
{
    /// <summary>Active between draws, so that making or filling a texture disturbs no other.</summary>
    Scratch,
    SunShadow,
    SceneDepth,
    BlurredScene,
    SoftNoise,
    FirstFree,
}
