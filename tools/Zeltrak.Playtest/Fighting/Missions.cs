namespace Zeltrak.Playtest.Fighting;

/// <summary>Takes a new player straight into a mission, past the boot and the menus.</summary>
public static class Missions
{
    /// <summary>The ids of all mission files, the campaign's first and in its order. One in a folder has that folder in front.</summary>
    public static List<string> All()
    {
        var files = AssetStore
            .PathsIn<TextAsset>("missions")
            .Select(path => path["missions/".Length..])
            .Where(id => !id.EndsWith("_export"))
            .ToList();
        return [.. MLoadMission.GetListMissionsString().Intersect(files).Union(files)];
    }

    /// <summary>Gives the prepared game the values of a first install, in the test group that a default install joins.</summary>
    public static void NewProfile() => Sortie.NewProfile();

    /// <summary>Loads the mission for a new player whose squad has its recommended combat level. Its intro is then under way.</summary>
    public static SceneController Start(string id, bool withTutorial = false)
    {
        NewProfile();
        if (!Sortie.Start(id, withTutorial))
            throw new DriveFailure($"The mission '{id}' cannot be loaded");
        Driver.UntilScene(MLoadMission.missionconfigData.scene);
        return SceneController._instance;
    }

    /// <summary>Starts the mission and waits out its intro.</summary>
    public static SceneController Play(string id, bool withTutorial = false)
    {
        var director = Start(id, withTutorial);
        Driver.Until(() => director.isplayingmision, () => "Play did not begin");
        return director;
    }
}
