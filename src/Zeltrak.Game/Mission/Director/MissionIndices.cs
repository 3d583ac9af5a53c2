namespace Zeltrak.Game.Mission.Director;

/// <summary>
/// The values of a mission's file that pick an entry of a list of its scene or of the game's data. One outside its list
/// would stop the mission's set-up half way, so the director checks them all before it builds anything, and the content
/// check names each of them.
/// </summary>
public static class MissionIndices
{
    private const string HelicopterTemplate = "GarrovarPrefabs/HelicopterPrefab";

    /// <summary>Each fault names the element and the attribute of the file, and the value that it holds.</summary>
    /// <param name="vehicleRides">The vehicle rides of the mission's scene, of which the file picks one by number.</param>
    public static IEnumerable<string> Faults(MissionConfigData mission, int vehicleRides)
    {
        if (!mission.IsMissionTournament && !mission.IsEventMission && !IsWithin(mission.capitulo_id - 1, Chapters))
            yield return $"Player/capitulo: {mission.capitulo_id} is no chapter, which run from 1 to {Chapters}";
        if (mission.JeepPlayerPath != 0 && vehicleRides > 0 && !IsWithin(mission.JeepPlayerSystem, vehicleRides))
            yield return $"Player/JeepPlayerSystem: {mission.JeepPlayerSystem} is no vehicle ride of the scene, which has {vehicleRides} from 0";
        if (mission.HelicopterPath is not null && HelicopterPlaces is { } places && !IsWithin(mission.HelicopterPos, places))
            yield return $"Player/HelicopterPos: {mission.HelicopterPos} is no start of the helicopter, which has {places} from 0";
    }

    private static int Chapters => AssetStore.Load<DataChapters>(DataChapters.AssetPath).chapterslist.Count;

    private static int? HelicopterPlaces => Template.At(HelicopterTemplate).Root.Get<HelicopterController>()?.spawnpos.Length;

    private static bool IsWithin(int index, int count) => index >= 0 && index < count;
}
