namespace Zeltrak.Game.Economy.Market;

public sealed partial class CanvasCardsMarket
{
    /// <summary>The card widget of each item widget; an inactive one cannot be bought.</summary>
    public List<Component> items_cards = [];

    private readonly List<bool> activeCards = [];

    private void FillCard(SceneObject widget, CardItemShop item)
    {
        // SURFACE
        activeCards.Add(true);
    }

    private void SetCardActive(int index, bool active)
    {
        // SURFACE
        if (index < activeCards.Count)
            activeCards[index] = active;
    }

    private bool IsCardActive(int index) => index < activeCards.Count && activeCards[index];

    private void ClearCardWidgets()
    {
        items_cards.Clear();
        activeCards.Clear();
    }
}
