namespace Zeltrak.Content.Levels.Bunker;

/// <summary>The fighting spots of the command bunker, from its blast doors to the reactor.</summary>
public static class BunkerSpots
{
    public const string BlastDoors = "blast doors";
    public const string CommandRoom = "command room";
    public const string Gallery = "gallery";
    public const string Reactor = "reactor";
}
