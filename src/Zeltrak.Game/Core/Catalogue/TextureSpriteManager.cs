namespace Zeltrak.Game.Core.Catalogue;

/// <summary>
/// Turns pictures into sprites, and keeps them by name until a mission starts. Leaving the map for a mission destroys them;
/// a mission scene that loads any other way only lets go of them, so that what its own screens took stays drawn while the
/// rest (portraits, card pictures) is freed, and the menus draw them again on return.
/// </summary>
public static class TextureSpriteManager
{
    static TextureSpriteManager() => SceneLoader.Loaded += _ => ForgetInMission();

    public sealed class TextureSpriteInfo
    {
        public required string assetname;
        public required Sprite spriteAssociated;

        /// <summary>Never filled: the sprite knows its size.</summary>
        public int witdh,
            height;
    }

    public static readonly List<TextureSpriteInfo> listSpriteCreated = [];

    /// <summary>The cached sprite of a picture. The size counts only when the picture cannot be read.</summary>
    public static Sprite GetSpriteFromAsset(Picture? thisasset, int witdh = 0, int height = 0)
    {
        if (!thisasset.IsAlive)
            return MissingPicture();
        var name = thisasset.AssetName;
        var entry = listSpriteCreated.Find(entry => entry.assetname == name);
        if (entry is { spriteAssociated: { IsDestroyed: false, Texture.IsDestroyed: false } })
            return entry.spriteAssociated;
        if (entry is not null)
            listSpriteCreated.Remove(entry);
        var sprite = Draw(thisasset, witdh, height);
        listSpriteCreated.Add(new TextureSpriteInfo { assetname = name, spriteAssociated = sprite });
        return sprite;
    }

    public static Texture GetTextureFromAsset(Picture? thisasset, int witdh, int height) =>
        GetSpriteFromAsset(thisasset, witdh, height).Texture;

    /// <summary>A sprite of its own, which the caller releases with <see cref="Release"/>.</summary>
    public static Sprite GetSprite(Picture? thisasset) => thisasset.IsAlive ? Draw(thisasset, 0, 0) : MissingPicture();

    /// <summary>Destroys a sprite made here together with its texture.</summary>
    public static void Release(Sprite? sprite)
    {
        sprite?.Texture.Destroy();
        sprite?.Destroy();
    }

    public static void CleanList()
    {
        foreach (var entry in listSpriteCreated)
            Release(entry.spriteAssociated);
        listSpriteCreated.Clear();
    }

    /// <summary>Lets go of the cached sprites once a mission's director is in the new scene; whoever holds one keeps it.</summary>
    private static void ForgetInMission()
    {
        if (listSpriteCreated.Count > 0 && Scene.Find<SceneController>() is not null)
            listSpriteCreated.Clear();
    }

    public static void DumpData()
    {
        Log.Info("[TextureSpriteManager:DumpData]");
        foreach (var entry in listSpriteCreated)
            Log.Info($"Sprite name: {entry.assetname} Sprite Asset: {entry.spriteAssociated}");
    }

    private static Sprite Draw(Picture picture, int width, int height) =>
        new(picture.Draw() ?? new Texture(width, height)) { AssetName = picture.AssetName };

    private static Sprite MissingPicture()
    {
        Log.Warning("Peticion de sprite en memoria: VACIO!!");
        return new Sprite(new Texture(0, 0));
    }
}
