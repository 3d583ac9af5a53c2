namespace Zeltrak.Content.Levels.DesertRoad;

/// <summary>The fighting spots inside the radar camp, from its south gate round the dish to the fuel depot, in the order the way takes.</summary>
public static class CampSpots
{
    public const string Gate = "gate";
    public const string MotorPool = "motor pool";
    public const string Barracks = "barracks";
    public const string Yard = "yard";
    public const string Dish = "dish";
    public const string WestWall = "west wall";
    public const string Depot = "depot";

    /// <summary>Out on the ring road, where it passes the gap in the west wall: a guard post on the camp's verge.</summary>
    public const string WestPost = "west post";
}
