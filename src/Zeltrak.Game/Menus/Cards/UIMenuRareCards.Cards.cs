namespace Zeltrak.Game.Menus.Cards;

// The card widgets of the board.
public sealed partial class UIMenuRareCards
{
    /// <summary>Every card widget of the board.</summary>
    public List<CartaUI> generated_cards = [];

    private void FillTile(SceneObject tile, DataCard card, bool isactivePerk, int index)
    {
        if (tile.GetInChildren<CartaUI>(includeInactive: true) is not { } widget)
            return;
        generated_cards.Add(widget);
        widget.isActiva = true;
        var active = ActiveCardList.myactivePerkCards;
        if (isactivePerk && index < active.Count && active[index].datacard == card)
            widget.UpdateCarta(active[index], index);
        else if (!isactivePerk)
            widget.UpdateCarta(card, true);
    }
}
