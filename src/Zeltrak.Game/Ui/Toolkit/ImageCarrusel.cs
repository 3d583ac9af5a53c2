/*
 * Fades between two stacked images, the one on this object and a partner beside it, which drift
 * together. OnStart gives the main image the first picture and the partner the next. At each
 * change the main image takes over the partner's picture and the partner loads the following one.
 * With fewer than two pictures no partner is made and only the drift runs.
 */
namespace Zeltrak.Game.Ui.Toolkit;

/// <summary>A slideshow: the image on its object cross-fades through a list of pictures.</summary>
public sealed class ImageCarrusel : DriftingImage
{
    public List<Picture> images_assets = [];

    /// <summary>The size hint for the sprite cache, in pixels.</summary>
    public int texture_width;
    public int texture_height;

    /// <summary>Seconds between changes of picture.</summary>
    public float TextureDuration = 2f;

    /// <summary>Length of the cross-fade, in seconds.</summary>
    public float TimeBlending = 2f;

    /// <summary>The picture shown first; later, the one being faded in.</summary>
    public int index_image;

    private float countertime;
    private float countertimeblend;

    /// <summary>The cross-fade's partner, drawn over the main image.</summary>
    public Image? second_imagebg { get; private set; }

    public void UpdateImage(int indextexture, bool infirstimage)
    {
        // Found here too, so that a call before OnStart works. Without a partner, the assignment
        // below is skipped whole: no sprite is fetched and the index goes unchecked.
        imagebg ??= Object.Get<Image>();
        (infirstimage ? imagebg : second_imagebg)?.Sprite = TextureSpriteManager.GetSpriteFromAsset(
            images_assets[indextexture],
            texture_width,
            texture_height
        );
    }

    public void UpdateSingleTexture(Picture newimage)
    {
        // Builds a new list, so one shared with other code stays unchanged; an empty list gains
        // its first entry.
        images_assets = [newimage, .. images_assets.Skip(1)];
        UpdateImage(0, true);
    }

    protected override void OnStart()
    {
        imagebg = Object.Get<Image>();
        starting_position = Object.LocalPosition;
        if (imagebg == null || images_assets.Count == 0)
            return;
        UpdateImage(index_image, true);
        if (images_assets.Count < 2)
            return;
        second_imagebg = MakePartner(imagebg);
        // A finished blend (2 / 2 = 1) leaves both alphas alone until the first change.
        countertimeblend = TimeBlending;
        ShowNextOnPartner();
    }

    protected override void OnFrame()
    {
        if (imagebg != null && second_imagebg != null)
            CrossFade(imagebg, second_imagebg);
        Drift(second_imagebg);
    }

    private static Image MakePartner(Image main)
    {
        // Sharing the main image's parent lets Drift copy local positions across unchanged.
        var partner = new SceneObject(main.Object.Name + "_clone", main.Object.Parent) { LocalScale = main.Object.LocalScale };
        partner.Rect.Anchor(
            main.Rect.AnchorMin,
            main.Rect.AnchorMax,
            main.Rect.Pivot,
            main.Rect.AnchoredPosition,
            main.Rect.Size
        );
        partner.SiblingIndex = main.Object.SiblingIndex + 1;
        return partner.Add(new Image { Fit = main.Fit, BlocksPointer = main.BlocksPointer });
    }

    private void ShowNextOnPartner()
    {
        // Wraps round: with three pictures, 2 is followed by 0.
        index_image = (index_image + 1) % images_assets.Count;
        UpdateImage(index_image, false);
    }

    private void CrossFade(Image main, Image partner)
    {
        countertime += Time.Delta;
        countertimeblend += Time.Delta;
        if (countertime >= TextureDuration)
        {
            countertime = countertimeblend = 0f;
            // Must precede the advance of index_image. The blend is now 0, so the main image turns
            // opaque with the picture just faded in.
            UpdateImage(index_image, true);
            ShowNextOnPartner();
        }
        if (countertimeblend / TimeBlending is < 1f and var blend)
            (main.Alpha, partner.Alpha) = (1f - blend, blend);
    }
}
