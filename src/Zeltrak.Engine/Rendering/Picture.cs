namespace Zeltrak.Engine.Rendering;

/// <summary>A picture that takes no memory until it is drawn into a texture. Whoever draws it owns that texture.</summary>
public sealed class Picture(Func<Texture?> draw) : Asset
{
    /// <param name="draw">Makes a new texture at every call.</param>
    public static void Register(string path, Func<Texture?> draw) => AssetStore.Register(path, () => new Picture(draw));

    /// <summary>A new texture, or none when the picture cannot be read.</summary>
    public Texture? Draw() => draw();
}
