namespace Zeltrak.Content.Levels.Freighter;

/// <summary>The fighting spots along the cargo ship's deck, from the stern to the bow.</summary>
public static class ShipSpots
{
    public const string Stern = "stern";
    public const string Hatches = "hatches";
    public const string Stacks = "stacks";
    public const string Holds = "holds";
    public const string Foredeck = "foredeck";

    public static readonly string[] All = [Stern, Hatches, Stacks, Holds, Foredeck];
}
