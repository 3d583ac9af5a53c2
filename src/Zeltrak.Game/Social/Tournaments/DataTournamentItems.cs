namespace Zeltrak.Game.Social.Tournaments;

/// <summary>An item of the cups market: copies of a card for a price in cups.</summary>
public sealed class DataTournamentItems : Asset
{
    public int id;
    public string name = "";
    public required DataCard mycard;

    /// <summary>Copies of the card that the item gives.</summary>
    public int counter_cards;

    public int price_cups;
}
