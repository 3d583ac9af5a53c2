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

    private static MissionsData Catalogue() =>
        new()
        {
            MissionsList =
            [
                .. MLoadMission
                    .GetListMissionsString()
                    .Select(id => MLoadMission.carga_mission_formenu($"missions/{id}"))
                    .Where(summary => summary.missionstring != "")
                    .Select(MissionData.From),
            ],
        };
}
