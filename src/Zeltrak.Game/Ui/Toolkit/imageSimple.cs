namespace Zeltrak.Game.Ui.Toolkit;

/// <summary>Shows one picture on an image, which stays transparent without one.</summary>
public sealed class imageSimple : DriftingImage
{
    /// <summary>An authoring switch; the game never reads it.</summary>
    public bool EditorUpdate;

    public Picture? images_asset;

    /// <summary>A picture that is loaded only when shown. It comes before <see cref="images_asset"/>.</summary>
    public AssetRef<Picture> image_delayedasset;

    /// <summary>Switches the pan and the pulse on.</summary>
    public bool isAnimate;

    public void UpdateImage()
    {
        imagebg ??= Object.Get<Image>();
        if (imagebg == null)
            return;
        var picture = image_delayedasset.IsEmpty ? images_asset : AssetStore.Find<Picture>(image_delayedasset.Path!);
        imagebg.Color = Color.White.WithAlpha(picture.IsAlive ? 1f : 0f);
        if (picture.IsAlive)
            imagebg.Sprite = TextureSpriteManager.GetSpriteFromAsset(picture);
        if (isAnimate)
            starting_position = imagebg.Object.LocalPosition;
    }

    protected override void OnCreate() => UpdateImage();

    protected override void OnFrame()
    {
        if (isAnimate)
            Drift();
    }
}
