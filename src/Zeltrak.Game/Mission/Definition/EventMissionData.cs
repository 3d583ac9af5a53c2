namespace Zeltrak.Game.Mission.Definition;

/// <summary>One mission of a timed event.</summary>
public sealed class EventMissionData
{
    /// <summary>The scene that it plays in.</summary>
    public string MissionScene = "";

    /// <summary>The mission's id, which names its file and prefixes its saved keys.</summary>
    public string MissionFile = "";
}
