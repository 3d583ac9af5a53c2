namespace Zeltrak.Content.Screens.Kit;

/// <summary>Pictures that a screen shows on its first visit, drawn while the screen before it stands.</summary>
internal static class PicturesAhead
{
    /// <summary>The picture as a card, button or tile will show it, drawn ahead unless it is drawn or kept already.</summary>
    public static void Take(Picture? picture)
    {
        if (picture is not null && TextureSpriteManager.GetSpriteFromAsset(picture).Texture is Snapshot snapshot)
            Graphics.Device?.TakeAhead(snapshot);
    }

    /// <inheritdoc cref="Take(Picture?)"/>
    public static void Take(AssetRef<Picture> picture)
    {
        if (!picture.IsEmpty)
            Take(AssetStore.Find<Picture>(picture.Path!));
    }
}
