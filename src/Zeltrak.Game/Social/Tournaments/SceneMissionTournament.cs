namespace Zeltrak.Game.Social.Tournaments;

/// <summary>One mission that a tournament match can be played on, and the scene it is played in.</summary>
public sealed class SceneMissionTournament
{
    public string scene = "";

    /// <summary>The name of the mission file.</summary>
    public string mission = "";
}
