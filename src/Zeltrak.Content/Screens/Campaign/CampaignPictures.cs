namespace Zeltrak.Content.Screens.Campaign;

/// <summary>The pictures of the chapters and missions on the map, taken in their own places.</summary>
public static class CampaignPictures
{
    public const string CityChapter = "Pictures/Chapters/city";
    private const int ChapterWidth = 560;
    private const int ChapterHeight = 400;
    private const int MissionSize = 160;

    /// <summary>The spot where each mission of the city begins, as its way is laid out.</summary>
    private static readonly (string Mission, string Spot)[] CityMissions =
    [
        ("mission_1", CitySpots.Checkpoint),
        ("mission_2", CitySpots.Rooftop),
        ("mission_3", CitySpots.Crossing),
        ("mission_4", CitySpots.PetrolStation),
        ("mission_5", CitySpots.PetrolStation),
        ("mission_6", CitySpots.Forecourt),
        ("mission_7", CitySpots.Yard),
        ("mission_8", CitySpots.Checkpoint),
        ("mission_9", CitySpots.PetrolStation),
        ("mission_10", CitySpots.Underpass),
        ("mission_11", CitySpots.Plaza),
    ];

    /// <summary>The city's spots, read from one build of the district.</summary>
    private static IReadOnlyList<FightSpot> CitySpotsLaidOut
    {
        get
        {
            if (field is null)
            {
                Location? city = null;
                Scene.BuildDormant(() => city = CityDistrict.Build());
                field = city!.Spots;
            }
            return field;
        }
    }

    /// <summary>The picture's name of a mission, which its file gives as its image.</summary>
    public static string MissionPicture(string mission) => MissionUI.PicturesFolder + mission;

    public static void Register()
    {
        Picture.Register(CityChapter, () => Take(ChapterWidth, ChapterHeight, new(6, 9, -18), new(0, 4, 30), 50f));
        foreach (var (mission, spot) in CityMissions)
            Picture.Register(MissionPicture(mission), () => OfSpot(spot));
    }

    /// <summary>From above and behind the hero's side of a spot, looking into the fight.</summary>
    private static Snapshot OfSpot(string name)
    {
        var origin = CitySpotsLaidOut.First(spot => spot.Name == name).Origin;
        return Take(MissionSize, MissionSize, origin.ToWorld(new(1.5f, 4f, -6f)), origin.ToWorld(new(0f, 1.2f, 16f)), 55f);
    }

    private static Snapshot Take(int width, int height, Vector3 eye, Vector3 target, float fieldOfView) =>
        new(width, height)
        {
            Eye = eye,
            Target = target,
            FieldOfView = fieldOfView,
            Lighting = Skies.City,
            Background = null,
            Subject = () => CityDistrict.Build().Root,
        };
}
