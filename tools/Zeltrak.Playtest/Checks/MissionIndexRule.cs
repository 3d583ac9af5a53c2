namespace Zeltrak.Playtest.Checks;

/// <summary>Each mission's file picks only chapters, vehicle rides and helicopter starts that there are.</summary>
public sealed class MissionIndexRule : IContentRule
{
    private readonly Dictionary<string, int> ridesOfScene = [];

    public IEnumerable<string> Faults()
    {
        foreach (var id in Missions.All())
        {
            // A file that cannot be read at all is told by the check of each mission.
            if (!MLoadMission.carga_mission(id, 0))
                continue;
            var mission = MLoadMission.missionconfigData;
            foreach (var fault in MissionIndices.Faults(mission, RidesOf(mission)))
                yield return $"missions/{id}.xml: {fault}";
        }
    }

    /// <summary>The vehicle rides that the director finds in the mission's scene, counted only where the file picks one.</summary>
    private int RidesOf(MissionConfigData mission)
    {
        if (mission.JeepPlayerPath == 0 || SceneLoader.All.FirstOrDefault(scene => scene.Name == mission.scene) is not { } scene)
            return 0;
        if (!ridesOfScene.TryGetValue(scene.Name, out var rides))
            ridesOfScene[scene.Name] = rides = Scene
                .BuildDormant(scene.Build)
                .Sum(root => root.GetAllInChildren<VehiclePlayerPathSystem>(includeInactive: true).Count);
        return rides;
    }
}
