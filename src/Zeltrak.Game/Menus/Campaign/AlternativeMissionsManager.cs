namespace Zeltrak.Game.Menus.Campaign;

/// <summary>Holds a scene's set of alternative missions.</summary>
public sealed class AlternativeMissionsManager : Component
{
    public SecondaryMissions? MissionsCatalogue;

    /// <summary>Walks the set; the missions open by their own tests, so nothing changes here.</summary>
    public void UnlockAlternativeMissions()
    {
        foreach (var mission in MissionsCatalogue?.missions ?? [])
            _ = SecondaryMissionUtils.IsSecondaryMissionUnlocked(mission);
    }
}
