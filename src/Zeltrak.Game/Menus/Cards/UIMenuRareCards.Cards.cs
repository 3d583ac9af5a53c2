namespace Zeltrak.Game.Menus.Cards;

// The card widgets of the board.
public sealed partial class UIMenuRareCards
{
    /// <summary>Every card widget of the board.</summary>
    public List<CartaUI> generated_cards = [];

    /// <summary>The label of a tile that holds its card's name, for a card drawn without one.</summary>
    public const string TileNameLabel = "Card name";

    private void FillTile(SceneObject tile, DataCard card, bool isactivePerk, int index)
    {
        if (tile.GetInChildren<CartaUI>(includeInactive: true) is not { } widget)
            return;
        tile.FindDeep(TileNameLabel)?.Get<Label>()?.Text = CartaUI.ShownName(card);
        generated_cards.Add(widget);
        widget.isActiva = true;
        var active = ActiveCardList.myactivePerkCards;
        if (isactivePerk && index < active.Count && active[index].datacard == card)
            widget.UpdateCarta(active[index], index);
        else if (!isactivePerk)
            widget.UpdateCarta(card, true);
    }
}
