namespace Zeltrak.Playtest.Authoring;

/// <summary>Opens a mission's scene as its designer sees it: built, with its colliders in place, but not started.</summary>
public static class MissionStage
{
    /// <summary>Loads the mission and its scene, has the work done, and then switches the scene off.</summary>
    public static void Open(string id, Action work)
    {
        if (!MLoadMission.carga_mission(id, 0))
            throw new DriveFailure($"The mission '{id}' cannot be loaded");
        var scene = MLoadMission.missionconfigData.scene;
        if (!SceneLoader.Exists(scene))
            throw new DriveFailure($"scene: there is no scene '{scene}'");
        Garrovar.mission_load = id;
        SceneLoader.Loaded += Visit;
        SceneLoader.Load(scene);
        Driver.Until(() => !SceneLoader.IsLoading, () => $"The scene '{scene}' did not load");

        void Visit(SceneDefinition _)
        {
            SceneLoader.Loaded -= Visit;
            Log.Guard(work, id);
            foreach (var root in Scene.Roots.Where(root => !root.SurvivesLoads).ToList())
                root.Active = false;
        }
    }
}
