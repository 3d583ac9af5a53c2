/*
 * Tries an exported layout on a mission's scene from the command line and prints the points that
 * this added. Import checks that the file exists, then MissionStage opens the scene and calls
 * PointsMadeBy, which compares the points before and after.
 */
namespace Zeltrak.Playtest.Authoring;

/// <summary>Scenes are built by code, so the import cannot be saved: it reports what a layout lacks, and where.</summary>
public sealed class ImportVerb : IVerb
{
    private readonly Argument<string> file = new("file") { Description = "An exported file, such as mission_1_export." };
    private readonly Argument<string> into = new("into") { Description = "The mission whose scene takes the points." };

    public Command Describe()
    {
        var command = new Command("import", "Rebuilds an exported file's points in a scene, and lists those that were new.")
        {
            file,
            into,
        };
        command.SetAction(given => Import(given.GetRequiredValue(file), given.GetRequiredValue(into)));
        return command;
    }

    private static int Import(string exported, string mission)
    {
        using var game = new PlaytestGame();
        // Checked first, so a mistyped name ends the run before any scene is loaded.
        if (!AssetStore.Has<TextAsset>($"missions/{exported}"))
            return game.Finish($"There is no mission file '{exported}'", passed: false);
        game.Expected.Add("Ya existe un archivo con ese nombre");
        // Stays empty if the guarded work does not complete, and the count printed is then 0.
        List<SceneObject> made = [];
        Log.Guard(() => MissionStage.Open(mission, () => made = PointsMadeBy(exported)), mission);
        made.ForEach(point => Console.WriteLine($"{point.Parent!.Name}/{point.Name} at {point.Position:F2}"));
        return game.Finish($"{made.Count} points made");
    }

    /// <summary>
    /// Both parent objects must be in the scene. With 12 children under them before the import and
    /// 14 after, the 2 new ones are returned.
    /// </summary>
    private static List<SceneObject> PointsMadeBy(string exported)
    {
        static List<SceneObject> Points() =>
            [.. Scene.Find("CoberturasEnemies")!.Children, .. Scene.Find("SpawnsPlayer")!.Children];

        var before = Points();
        MLoadMission.ImportMissionToScene(exported);
        return [.. Points().Except(before)];
    }
}
