/*
 * Fills the card face of an item widget and holds the flag that decides whether the item can be
 * bought. FillCard appends one face per built widget, so positions in items_cards match those in
 * cards_generated. SetCardActive clears the flag for sold or unavailable items, and PressThisItem
 * reads it through IsCardActive.
 */
namespace Zeltrak.Game.Economy.Market;

public sealed partial class CanvasCardsMarket
{
    /// <summary>The card widget of each item widget; an inactive one cannot be bought.</summary>
    public List<CartaUI> items_cards = [];

    /// <summary>
    /// Without a CartaUI nothing is appended, which would shift later positions; BuildSlot
    /// therefore checks for one first.
    /// </summary>
    private void FillCard(SceneObject widget, CardItemShop item)
    {
        if (widget.GetInChildren<CartaUI>(includeInactive: true) is not { } face)
            return;
        // Widgets placed in the scene are filled again for later offers, so old data goes first.
        face.ClearData();
        var (card, quantity) = (item.Card.Card, item.Card.Quantity);
        switch (card.rareza)
        {
            case DataCard._tiposrareza.cups:
                (face.isCardCups, face.reward_cups) = (true, quantity);
                break;
            case DataCard._tiposrareza.energy:
                (face.isCardEnergy, face.reward_energy) = (true, quantity);
                break;
            case DataCard._tiposrareza.tickets:
                (face.isCardTickets, face.reward_tickets) = (true, quantity);
                break;
            case DataCard._tiposrareza.eventtickets:
                (face.isCardEventTickets, face.reward_eventtickets) = (true, quantity);
                break;
        }
        face.card_obj_front_image?.Fit = IsCurrency(card) ? ImageFit.Inside : ImageFit.Cover;
        face.isActiva = true;
        face.UpdateCarta(card, true, quantity);
        items_cards.Add(face);
    }

    private static bool IsCurrency(DataCard card) =>
        card.rareza
            is DataCard._tiposrareza.cups
                or DataCard._tiposrareza.energy
                or DataCard._tiposrareza.tickets
                or DataCard._tiposrareza.eventtickets;

    private void SetCardActive(int index, bool active)
    {
        // Checks the upper bound alone; SetOverlay has already refused negative positions.
        if (index < items_cards.Count)
            items_cards[index].isActiva = active;
    }

    private bool IsCardActive(int index) => index < items_cards.Count && items_cards[index].isActiva;

    private void ClearCardWidgets() => items_cards.Clear();
}
