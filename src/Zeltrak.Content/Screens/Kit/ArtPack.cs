namespace Zeltrak.Content.Screens.Kit;

/// <summary>Makes every SVG under content/art a sprite, at its path without the extension.</summary>
public sealed class ArtPack : IContentPack
{
    public void Register()
    {
        foreach (var file in ContentFolder.Files("art", "*.svg"))
            AssetStore.Register(Path.ChangeExtension(file, null), () => SvgTexture.SpriteOf(ContentFolder.ReadText(file)));
    }
}
