namespace Zeltrak.Content.Levels.Metro;

/// <summary>The fighting spots of the metro station, from its ticket hall to the foot of the bridge.</summary>
public static class MetroSpots
{
    public const string TicketHall = "ticket hall";
    public const string Island = "platform";
    public const string Carriage = "carriage";
    public const string Track = "track";
    public const string Bridge = "bridge";
}
