/*
 * Exports a mission from the command line. Export points the loader's authoring folder at the
 * checkout's missions, or leaves it as it was outside a checkout, and then has MissionStage run
 * the export while the mission's scene is loaded.
 */
namespace Zeltrak.Playtest.Authoring;

public sealed class ExportVerb : IVerb
{
    private readonly Argument<string> id = new("id") { Description = "The mission's id." };

    public Command Describe()
    {
        var command = new Command("export", "Writes a mission with its scene's points to content/missions/ID_export.xml.") { id };
        command.SetAction(given => Export(given.GetRequiredValue(id)));
        return command;
    }

    /// <summary>The game reads a copy of the content, which the build makes.</summary>
    private static string SourceFolder() =>
        ContentSource.Folder is { } content ? Path.Combine(content, "missions") : MLoadMission.AuthoringFolder;

    private static int Export(string mission)
    {
        using var game = new PlaytestGame();
        MLoadMission.AuthoringFolder = SourceFolder();
        Log.Guard(() => MissionStage.Open(mission, () => MLoadMission.ExportMissionToFile(mission)), mission);
        // A single entry in the game's error list is enough to choose the second message.
        return game.Finish(game.Errors.Count == 0 ? $"Wrote {mission}_export.xml" : "Nothing was written");
    }
}
