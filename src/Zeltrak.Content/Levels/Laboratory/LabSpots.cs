namespace Zeltrak.Content.Levels.Laboratory;

/// <summary>The fighting spots of the research complex, from its loading bay to the specimen pit.</summary>
public static class LabSpots
{
    public const string Intake = "intake";
    public const string Specimens = "specimens";
    public const string Servers = "servers";
    public const string Containment = "containment";
    public const string ColdStore = "cold store";
    public const string Pit = "pit";
}
