using static Zeltrak.Content.Levels.DesertTrain.TrainSpots;

namespace Zeltrak.Content.Levels.DesertTrain;

/// <summary>The ways that the sandstorm event's missions take along the freight train.</summary>
internal sealed class TrainEvents : IContentPack
{
    public void Register()
    {
        MissionScene.Lay("mission_event_desert_1", DustRising);
        MissionScene.Lay("mission_event_desert_2", BlindWagons);
        MissionScene.Lay("mission_event_desert_3", RollingStock);
        MissionScene.Lay("mission_event_desert_4", DroneEscort);
        MissionScene.Lay("mission_event_desert_5", EngineRoom);
        MissionScene.Lay("mission_event_desert_6", TheStormBreaks);
    }

    /// <summary>Cole boards in the storm and fights his way up the first three wagons.</summary>
    private static void DustRising(Level level)
    {
        level.Fight(Tail, "right").Point("close", 0.2f, 9);
        level.Fight(Flatbeds, "left").Sliding().Point("close", 0.2f, 8);
        level.Fight(Containers, "right").Point("close", 0.2f, 8);
    }

    /// <summary>
    /// Mei, at the tail, picks the lookouts off the containers, turns on the boarders who come back for her, and then moves up
    /// to the flatbeds to pick off the wagon beyond.
    /// </summary>
    private static void BlindWagons(Level level)
    {
        level
            .Fight(Tail)
            .Point("flatbeds container", FreightTrain.FlatbedsContainerTop)
            .Point("far container", FreightTrain.FarContainerTop);
        level.Fight(Tail, "left").Point("near lane", 0.2f, 30).Point("loading deck", 1.2f, 38);
        level.Fight(Flatbeds, "right");
        level.FarCovers(Containers, wave: 2, perches: true);
    }

    /// <summary>Boris blasts through the shields on the flatbeds, the containers' pairs and the cargo wagon's guards.</summary>
    private static void RollingStock(Level level)
    {
        level.Fight(Flatbeds);
        level.Fight(Containers, "left");
        level.Fight(Cargo, "right").Point("close", 0.2f, 8);
    }

    /// <summary>
    /// Cole takes the flatbeds; gunship drones ride with the containers, and he keeps his head down between their bursts,
    /// then pushes on to the cargo wagon, where more come.
    /// </summary>
    private static void DroneEscort(Level level)
    {
        level.Fight(Flatbeds, "left").Point("close", 0.2f, 8);
        level
            .Fight(Containers, "left")
            .Point("far", 0, 30, 9)
            .Point("left sky", -4, 15, 4)
            .Point("right sky", 4, 17, 4.5f)
            .Point("high", 0, 20, 6);
        level
            .Fight(Cargo, "left")
            .Sliding()
            .Point("far", 0, 30, 9)
            .Point("left sky", -4, 15, 4)
            .Point("right sky", 4, 17, 4.5f)
            .Point("high", 0, 20, 6)
            .Point("close", 0.2f, 8);
    }

    /// <summary>
    /// Mei takes the flatbeds' guards, clears the containers from their middle, then takes the guards of the wagon before the
    /// engine from its right side.
    /// </summary>
    private static void EngineRoom(Level level)
    {
        level.Fight(Flatbeds, "right");
        level.Fight(Containers);
        level.Fight(Cargo, "right");
    }

    /// <summary>The cargo wagon's guards first; then the train's commander holds the engine with a minigun, and Cole has to get past it.</summary>
    private static void TheStormBreaks(Level level)
    {
        level.Fight(Cargo, "left").Point("close", 0.2f, 8);
        level.Fight(TrainSpots.Engine).Sliding().Point("behind cab", 2.6f, 24).Point("beside engine", -1.8f, 22.5f);
    }
}
