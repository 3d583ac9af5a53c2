namespace Zeltrak.Content.Levels.SnowBase;

/// <summary>The fighting spots of the snow base, from its outer gate to the hangar doors.</summary>
public static class FrostSpots
{
    public const string Gate = "gate";
    public const string MotorPool = "motor pool";
    public const string Barracks = "barracks";
    public const string Apron = "apron";
    public const string Hangar = "hangar";
}
