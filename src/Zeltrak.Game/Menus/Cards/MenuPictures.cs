namespace Zeltrak.Game.Menus.Cards;

/// <summary>Pictures of the catalogue that may be missing, as sprites or as nothing.</summary>
public static class MenuPictures
{
    /// <summary>The cached sprite of a picture, or none when the path is empty, leads nowhere or draws nothing.</summary>
    public static Sprite? SpriteOf(AssetRef<Picture> picture, int width = 0, int height = 0) =>
        picture.IsEmpty ? null : SpriteOf(AssetStore.Find<Picture>(picture.Path!), width, height);

    public static Sprite? SpriteOf(Picture? picture, int width = 0, int height = 0)
    {
        if (!picture.IsAlive)
            return null;
        var sprite = TextureSpriteManager.GetSpriteFromAsset(picture, width, height);
        return sprite.Texture.Width > 1 ? sprite : null;
    }
}
