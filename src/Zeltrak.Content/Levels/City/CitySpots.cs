namespace Zeltrak.Content.Levels.City;

/// <summary>The names of the city's fighting spots, in the order in which the way leads through them.</summary>
public static class CitySpots
{
    public const string Checkpoint = "checkpoint";
    public const string Crossing = "crossing";
    public const string Market = "market";
    public const string Fountain = "fountain";
    public const string PetrolStation = "petrol station";
    public const string Forecourt = "forecourt";
    public const string Underpass = "underpass";
    public const string Camp = "camp";
    public const string Plaza = "plaza";

    /// <summary>On the branch that leaves the underpass to the south.</summary>
    public const string Yard = "yard";
    public const string Rooftop = "rooftop";
}
