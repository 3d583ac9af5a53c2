namespace Zeltrak.Content.Missions;

/// <summary>The mission files, under each test group's name for their folder, and the catalogue that is computed from them.</summary>
public sealed class MissionPack : IContentPack
{
    public void Register()
    {
        foreach (var file in ContentFolder.Files("missions", "*.xml"))
            AssetStore.Register(
                Path.ChangeExtension(file, null),
                () => new TextAsset(MissionShorthand.Expand(ContentFolder.ReadText(file)))
            );
        AssetStore.Register("missions/MissionsDataCatalogue", Catalogue);
        AssetStore.Alias("missions_B/", "missions/");
        AssetStore.Alias("missions_C/", "missions/");
    }

    /// <summary>The mission files that the catalogue reads, read in each step of the map's preparation before it is put together.</summary>
    private const int FilesPerStep = 4;

    /// <summary>
    /// Steps that read the mission files that the catalogue is put together from, a few in each, so that the step that puts it
    /// together only parses them: the store holds each file while the scene that read it stands.
    /// </summary>
    public static IEnumerable<Action> ReadForCatalogue() =>
        MLoadMission
            .GetListMissionsString()
            .Chunk(FilesPerStep)
            .Select<string[], Action>(ids =>
                () =>
                {
                    foreach (var id in ids)
                        _ = AssetStore.Find<TextAsset>(FileOf(id));
                }
            );

    private static string FileOf(string id) => $"missions/{id}";

    private static MissionsData Catalogue() =>
        new()
        {
            MissionsList =
            [
                .. MLoadMission
                    .GetListMissionsString()
                    .Select(id => MLoadMission.carga_mission_formenu(FileOf(id)))
                    .Where(summary => summary.missionstring != "")
                    .Select(MissionData.From),
            ],
        };
}
