using Zeltrak.Content.Levels.DesertRoad;
using Zeltrak.Content.Levels.DesertTrain;
using Zeltrak.Content.Levels.Jungle;
using Zeltrak.Content.Levels.Laboratory;
using Zeltrak.Content.Levels.MountainPass;
using Zeltrak.Content.Levels.SnowBase;
using Zeltrak.Content.Levels.Tunnels;

namespace Zeltrak.Content.Screens.Campaign;

/// <summary>The pictures of the chapters and missions on the map, taken in their own places.</summary>
public static class CampaignPictures
{
    public const string CityChapter = "Pictures/Chapters/city";
    public const string TrainChapter = "Pictures/Chapters/train";
    public const string DesertChapter = "Pictures/Chapters/desert";
    public const string JungleChapter = "Pictures/Chapters/jungle";
    public const string LabChapter = "Pictures/Chapters/lab";
    public const string SnowChapter = "Pictures/Chapters/snow";
    public const string PassChapter = "Pictures/Chapters/pass";
    public const string MetroChapter = "Pictures/Chapters/metro";
    public const string TunnelsChapter = "Pictures/Chapters/tunnels";
    public const string BunkerChapter = "Pictures/Chapters/bunker";
    private const int ChapterWidth = 560;
    private const int ChapterHeight = 400;
    private const int MissionSize = 160;

    /// <summary>A place whose pictures are taken: how it is built and lit, and the spot where each of its missions begins.</summary>
    private sealed record Place(
        string Chapter,
        Func<Location> Build,
        Func<Lighting> Light,
        string ChapterSpot,
        (string Mission, string Spot)[] Missions
    )
    {
        /// <summary>Where the chapter's picture is taken from, in the frame of its spot: high and well behind, unless a roof is in the way.</summary>
        public Vector3 ChapterEye { get; init; } = new(4f, 8f, -16f);

        /// <summary>
        /// The hero's line of each of the place's spots, by name, read from its first build: the one of its first picture, or one
        /// of their own. Only where they stand is kept, not their covers, which would hold the whole build in memory.
        /// </summary>
        private Dictionary<string, Stand>? origins;

        /// <summary>The last build pictured, which the next picture of the place shares while it is still in memory.</summary>
        private WeakReference<SceneObject>? pictured;

        /// <summary>Builds the place to be pictured, and keeps its spots.</summary>
        public SceneObject Subject()
        {
            if (pictured?.TryGetTarget(out var root) is true)
                return root;
            var built = Build();
            origins ??= OriginsOf(built);
            pictured = new(built.Root);
            return built.Root;
        }

        public Stand Origin(string spot)
        {
            if (origins is null)
            {
                Location? built = null;
                Scene.BuildDormant(() => built = Build());
                origins = OriginsOf(built!);
            }
            return origins[spot];
        }

        private static Dictionary<string, Stand> OriginsOf(Location built)
        {
            var origins = new Dictionary<string, Stand>();
            foreach (var spot in built.Spots)
                origins.TryAdd(spot.Name, spot.Origin with { Cover = null });
            return origins;
        }
    }

    private static readonly Place[] Places =
    [
        new(
            CityChapter,
            CityDistrict.Build,
            () => Skies.City,
            CitySpots.Checkpoint,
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
            ]
        ),
        new(
            TrainChapter,
            FreightTrain.Build,
            () => Skies.DesertTrain,
            TrainSpots.Tail,
            [
                ("mission_trendesierto_1", TrainSpots.Tail),
                ("mission_trendesierto_2", TrainSpots.Tail),
                ("mission_trendesierto_3", TrainSpots.Containers),
                ("mission_trendesierto_4", TrainSpots.Cargo),
                ("mission_trendesierto_5", TrainSpots.Flatbeds),
                ("mission_trendesierto_6", TrainSpots.Tail),
                ("mission_trendesierto_7", TrainSpots.Containers),
                ("mission_trendesierto_8", TrainSpots.Cargo),
                ("mission_trendesierto_9", TrainSpots.Flatbeds),
                ("mission_trendesierto_10", TrainSpots.Tail),
                ("mission_trendesierto_11", TrainSpots.Containers),
                ("mission_trendesierto_12", TrainSpots.Engine),
            ]
        ),
        new(
            DesertChapter,
            DesertRoadPlace.Build,
            () => Skies.DesertBase,
            CampSpots.Yard,
            [
                ("mission_desert_1", CampSpots.Gate),
                ("mission_desert_2", CampSpots.Gate),
                ("mission_desert_3", CampSpots.Gate),
                ("mission_desert_4", CampSpots.Barracks),
                ("mission_desert_5", CampSpots.MotorPool),
                ("mission_desert_6", CampSpots.Yard),
                ("mission_desert_7", CampSpots.WestWall),
                ("mission_desert_8", CampSpots.Depot),
                ("mission_desert_9", CampSpots.Gate),
                ("mission_desert_10", CampSpots.Yard),
                ("mission_desert_11", CampSpots.MotorPool),
                ("mission_desert_12", CampSpots.Yard),
            ]
        ),
        new(
            JungleChapter,
            JungleRiver.Build,
            () => Skies.Jungle,
            JungleSpots.Ford,
            [
                ("mission_selva_1", JungleSpots.Jetty),
                ("mission_selva_2", JungleSpots.Jetty),
                ("mission_selva_3", JungleSpots.Jetty),
                ("mission_selva_4", JungleSpots.Bend),
                ("mission_selva_5", JungleSpots.Ford),
                ("mission_selva_6", JungleSpots.Temple),
            ]
        ),
        new(
            LabChapter,
            Biolab.Build,
            () => Skies.Laboratory,
            LabSpots.Specimens,
            [("mission_lab_1", LabSpots.Intake), ("mission_lab_2", LabSpots.Servers), ("mission_lab_3", LabSpots.Specimens)]
        )
        {
            ChapterEye = new(2.5f, 5.5f, -1f),
        },
        new(
            SnowChapter,
            FrostBase.Build,
            () => Skies.SnowBase,
            FrostSpots.Barracks,
            [
                ("mission_nieve_1", FrostSpots.Gate),
                ("mission_nieve_2", FrostSpots.MotorPool),
                ("mission_nieve_3", FrostSpots.Barracks),
                ("mission_nieve_4", FrostSpots.Apron),
                ("mission_nieve_5", FrostSpots.MotorPool),
                ("mission_nieve_6", FrostSpots.Hangar),
            ]
        ),
        new(
            PassChapter,
            MountainRoad.Build,
            () => Skies.MountainPass,
            PassSpots.Pines,
            [
                ("mission_nieve_exterior_1", PassSpots.Checkpoint),
                ("mission_nieve_exterior_2", PassSpots.Pines),
                ("mission_nieve_exterior_3", PassSpots.Convoy),
                ("mission_nieve_exterior_4", PassSpots.Station),
                ("mission_nieve_exterior_5", PassSpots.Saddle),
                ("mission_nieve_exterior_6", PassSpots.Saddle),
            ]
        ),
        new(
            MetroChapter,
            MetroStation.Build,
            () => Skies.MetroStation,
            MetroSpots.Bridge,
            [
                ("mission_metro_1", MetroSpots.TicketHall),
                ("mission_metro_2", MetroSpots.Island),
                ("mission_metro_3", MetroSpots.Island),
                ("mission_metro_4", MetroSpots.Track),
                ("mission_metro_5", MetroSpots.Island),
                ("mission_metro_6", MetroSpots.Bridge),
            ]
        )
        {
            // Under the hall's roof, from the platform's edge.
            ChapterEye = new(-1.5f, 5f, -12f),
        },
        new(
            TunnelsChapter,
            ServiceTunnels.Build,
            () => Skies.Tunnels,
            TunnelSpots.Junction,
            [
                ("mission_tunnels_1", TunnelSpots.Service),
                ("mission_tunnels_2", TunnelSpots.Junction),
                ("mission_tunnels_3", TunnelSpots.FarBank),
                ("mission_tunnels_4", TunnelSpots.Junction),
                ("mission_tunnels_5", TunnelSpots.Pumps),
                ("mission_tunnels_6", TunnelSpots.FarBank),
            ]
        )
        {
            // Down the bore from the service tunnel's end, over the junction's water to the gantry.
            ChapterEye = new(1.5f, 3f, -8f),
        },
        new(
            BunkerChapter,
            CommandBunker.Build,
            () => Skies.CommandBunker,
            BunkerSpots.Gallery,
            [
                ("mission_bunker_1", BunkerSpots.BlastDoors),
                ("mission_bunker_2", BunkerSpots.CommandRoom),
                ("mission_bunker_3", BunkerSpots.CommandRoom),
                ("mission_bunker_4", BunkerSpots.CommandRoom),
                ("mission_bunker_5", BunkerSpots.Reactor),
                ("mission_bunker_6", BunkerSpots.Reactor),
            ]
        )
        {
            // Through the gallery's doorway to the reactor, from under the command room's walkway.
            ChapterEye = new(1.5f, 3.2f, -6f),
        },
    ];

    /// <summary>The picture's name of a mission, which its file gives as its image.</summary>
    public static string MissionPicture(string mission) => MissionUI.PicturesFolder + mission;

    public static void Register()
    {
        foreach (var place in Places)
        {
            Picture.Register(
                place.Chapter,
                () =>
                    Take(
                        place.Chapter,
                        place,
                        ChapterWidth,
                        ChapterHeight,
                        () =>
                        {
                            var origin = place.Origin(place.ChapterSpot);
                            return (origin.ToWorld(place.ChapterEye), origin.ToWorld(new(0f, 3f, 30f)));
                        },
                        50f
                    )
            );
            foreach (var (mission, spot) in place.Missions)
                Picture.Register(MissionPicture(mission), () => OfSpot(MissionPicture(mission), place, spot));
        }
    }

    /// <summary>From above and behind the hero's side of a spot, looking into the fight.</summary>
    private static Snapshot OfSpot(string name, Place place, string spot) =>
        Take(
            name,
            place,
            MissionSize,
            MissionSize,
            () =>
            {
                var origin = place.Origin(spot);
                return (origin.ToWorld(new(1.5f, 4f, -6f)), origin.ToWorld(new(0f, 1.2f, 16f)));
            },
            55f
        );

    /// <summary>A picture of the place, aimed from its spots once it is built, so that asking for it builds nothing.</summary>
    private static Snapshot Take(
        string name,
        Place place,
        int width,
        int height,
        Func<(Vector3 Eye, Vector3 Target)> aim,
        float fieldOfView
    ) =>
        new(width, height)
        {
            Name = name,
            Aim = aim,
            FieldOfView = fieldOfView,
            Lighting = place.Light(),
            Background = null,
            Subject = place.Subject,
        };
}
