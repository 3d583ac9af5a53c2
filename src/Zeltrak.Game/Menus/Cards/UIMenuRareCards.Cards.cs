using System.Globalization;

namespace Zeltrak.Game.Menus.Cards;

// The card widgets of the board.
public sealed partial class UIMenuRareCards
{
    /// <summary>Every card widget of the board.</summary>
    public List<CartaUI> generated_cards = [];

    /// <summary>The label of a tile that holds its card's name, for a card drawn without one.</summary>
    public const string TileNameLabel = "Card name";

    /// <summary>The label of a found card's tile that counts how many of it the player holds.</summary>
    public const string TileHeldLabel = "Held";

    public const string FreeSlotHintKey = "PERK_SLOT_HINT";

    /// <summary>A free slot tells how the perk cards held are used.</summary>
    public static void PressFreeSlot() => CanvasUISMS.Show(LoadLanguage.gettext(FreeSlotHintKey));

    /// <summary>The slots that VIP levels add lead to the VIP levels.</summary>
    public static void PressExtraSlot() => CanvasUIUpper.instance?.ShowVIPPanel();

    /// <summary>
    /// How many of a found card the player holds: a perk card's charges, as the briefing's perk strip counts them, or the
    /// copies of any other card.
    /// </summary>
    public static int Held(DataCard card) =>
        card.perkability is { } perk ? (int)SceneController.StockOf(perk) : LoadCartas.GetCombinedDataCard(card).count;

    private void FillTile(SceneObject tile, DataCard card, bool isactivePerk, int index)
    {
        if (tile.GetInChildren<CartaUI>(includeInactive: true) is not { } widget)
            return;
        tile.FindDeep(TileNameLabel)?.Get<Label>()?.Text = CartaUI.ShownName(card);
        if (tile.FindDeep(TileHeldLabel)?.Get<Label>() is { } held)
        {
            held.Object.Active = !isactivePerk;
            held.Text = "x" + Held(card).ToString(CultureInfo.InvariantCulture);
            held.Color = Garrovar._color(Held(card) > 0 ? enumcolores.verde_radiactivo : enumcolores.gris_claro);
        }
        generated_cards.Add(widget);
        widget.isActiva = true;
        var active = ActiveCardList.myactivePerkCards;
        if (isactivePerk && index < active.Count && active[index].datacard == card)
            widget.UpdateCarta(active[index], index);
        else if (!isactivePerk)
            widget.UpdateCarta(card, true);
    }
}
