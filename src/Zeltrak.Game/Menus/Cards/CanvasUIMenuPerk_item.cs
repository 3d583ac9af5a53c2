/*
 * Shows one perk as an entry of the perk list. CanvasUIMenuPerk copies a template for each perk
 * and calls Fill on the copy, which compares the perk's current stock with its least charge and
 * sets texts, colours, bar and tip from the result. Fill also keeps the list and the perk's linked
 * card, and PressBtn passes that card back to the list to open its details. Until both are set, a
 * press does nothing.
 */
namespace Zeltrak.Game.Menus.Cards;

/// <summary>One perk of the perk list.</summary>
public sealed class CanvasUIMenuPerk_item : Component
{
    public CanvasUIMenuPerk? mymenuperks;

    /// <summary>The card that charges the perk.</summary>
    public DataCard? mydatacard;

    public Label? title,
        description,
        valor,
        consejo;
    public Image? imagebg;

    /// <summary>The charge bar and its ends.</summary>
    public Image? barra;
    public SceneObject? refMin,
        refMax;

    /// <summary>The mark of the charge from which the perk can be used.</summary>
    public SceneObject? LineMin;
    public Image? LineMin_image;

    /// <summary>Shown when the perk is ready, and when it is not.</summary>
    public SceneObject[] obj_oks = [],
        obj_NOoks = [];

    public SceneObject? consejotitle;
    public Label? chargelevel;
    public Label? characteravailablestext;
    public Image? battery1,
        battery2;

    public void PressBtn()
    {
        if (mydatacard is not null)
            mymenuperks?.ShowDetailCardMissions(mydatacard);
    }

    /// <summary>
    /// Expects a fresh copy of the template: it switches objects on for one state but does not undo
    /// the other state's, so a second call with a different outcome would mix the two.
    /// </summary>
    public void Fill(CanvasUIMenuPerk list, DataPerk perk)
    {
        var charge = SceneController.StockOf(perk);
        var least = perk.MinporcentajeToApply;
        title?.Text = LoadLanguage.gettext(perk.name).ToUpperInvariant();
        description?.Text = LoadLanguage.gettext(perk.description);
        valor?.Text = CanvasUIMenuPerk.Percent(charge) + perk.sufijo;
        // Reaching the least charge exactly is enough: with a least of 0.5, a charge of 0.5 is
        // ready and 0.49 is not.
        var ready = charge >= least;
        var colour = Garrovar._color(ready ? enumcolores.verde_radiactivo : enumcolores.rojo);
        if (ready)
        {
            consejo?.Text = LoadLanguage.gettext(perk.consejo_pre);
            foreach (var shown in obj_oks)
                shown.Active = true;
        }
        else
        {
            consejo?.Text =
                $"{LoadLanguage.gettext("Reach at least")} <color=#F99292FF>{CanvasUIMenuPerk.Percent(least)}</color> {LoadLanguage.gettext("to activate")}";
            // Only an entry that is not ready recolours its value and tip; a ready one keeps the
            // template's colours there.
            valor?.Color = colour;
            consejo?.Color = colour;
            foreach (var shown in obj_NOoks)
                shown.Active = true;
            consejotitle?.Active = false;
        }
        barra?.Color = colour;
        LineMin_image?.Color = colour;
        chargelevel?.Color = colour;
        battery1?.Color = colour;
        battery2?.Color = colour;
        if (perk.image_jpg_texture is { } picture)
            imagebg?.Sprite = TextureSpriteManager.GetSpriteFromAsset(picture);
        barra?.FillAmount = charge;
        // The mark uses the same fraction scale as the bar's fill, so a least of 0.25 stands a
        // quarter of the way from refMin to refMax.
        if (LineMin is not null && refMin is not null && refMax is not null)
            LineMin.LocalPosition = Vector3.Blend(refMin.LocalPosition, refMax.LocalPosition, least);
        characteravailablestext?.Text = $"{LoadLanguage.gettext("Available in:")}\n{CanvasUIMenuPerk.CharactersWith(perk)}";
        mymenuperks = list;
        mydatacard = perk.card_linked;
    }
}
