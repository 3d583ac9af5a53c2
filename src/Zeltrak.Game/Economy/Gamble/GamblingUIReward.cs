/*
 * Shows one won card and its quantity: SetData binds the card and fills in picture and number, and
 * UpdateData later rewrites the number alone, using the stored card to tell whether the update
 * concerns this widget.
 */
namespace Zeltrak.Game.Economy.Gamble;

/// <summary>One widget of the winnings strip: a card's picture and the quantity won of it.</summary>
public sealed class GamblingUIReward : Component
{
    public DataCard? datacard;
    public int cantidad;
    public Image? icon_image;
    public required Label valuetext;
    public SceneObject? aditionalPrefabObj;

    public void SetData(DataCard? mycard, int valor)
    {
        cantidad = valor;
        valuetext.Text = valor.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Without a card the quantity is already written, while datacard and the picture keep what
        // they had.
        if (mycard is null)
            return;
        datacard = mycard;
        if (mycard.minicard_jpg_texture_delayed.Load() is { } picture && icon_image is not null)
            icon_image.Sprite = TextureSpriteManager.GetSpriteFromAsset(picture, 0, 0);
        if (mycard.showaditionalprefab is { } extra && icon_image is not null)
        {
            aditionalPrefabObj = extra.Make(icon_image.Object);
            aditionalPrefabObj.LocalEuler = Vector3.Zero;
            aditionalPrefabObj.LocalPosition = new Vector3(4f, -17f, 0f);
            aditionalPrefabObj.LocalScale = new Vector3(0.9f);
            // Only the image component is switched off, since the prefab just made hangs under its
            // object.
            icon_image.Enabled = false;
        }
        else
            icon_image?.Enabled = true;
    }

    public void UpdateData(DataCard mycard, int newvalor)
    {
        // An update for another card leaves this widget unchanged.
        if (mycard != datacard)
            return;
        cantidad = newvalor;
        valuetext.Text = newvalor.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
