using static Zeltrak.Content.Levels.DesertTrain.TrainSpots;

namespace Zeltrak.Content.Levels.DesertTrain;

/// <summary>The desert train's scene, and the way that each mission of chapter 2 takes along it.</summary>
public sealed class TrainPack : IContentPack
{
    public void Register()
    {
        SceneLoader.Register("scene_trenDesierto", 10, Build);
        // The comic before chapter 2 opens its first mission here, on the same train.
        SceneLoader.Register(Comic.NextScene, 11, Build);
        MissionScene.Lay("mission_trendesierto_1", Boarding);
        MissionScene.Lay("mission_trendesierto_2", LongShots);
        MissionScene.Lay("mission_trendesierto_3", ClearTheTracks);
        MissionScene.Lay("mission_trendesierto_4", Outriders);
        MissionScene.Lay("mission_trendesierto_5", RotorWash);
        MissionScene.Lay("mission_trendesierto_6", IronCurtain);
        MissionScene.Lay("mission_trendesierto_7", PinnedDown);
        MissionScene.Lay("mission_trendesierto_8", CounterSnipers);
        MissionScene.Lay("mission_trendesierto_9", Convoy);
        MissionScene.Lay("mission_trendesierto_10", CloseQuarters);
        MissionScene.Lay("mission_trendesierto_11", Crossfire);
        MissionScene.Lay("mission_trendesierto_12", TheQuartermaster);
        MissionScene.Lay("mission_tren_1", RearGuard);
    }

    private static void Build() => MissionScene.Build(FreightTrain.Build(), Sfx.DesertAmbience);

    private static void Boarding(Level level)
    {
        level.Fight(Tail);
        level.Fight(Flatbeds).Sliding();
        level.Fight(Containers, "left");
    }

    /// <summary>Mei holds the tail and picks off the guards along the whole train, up to the stacked containers 64 m ahead.</summary>
    private static void LongShots(Level level)
    {
        level
            .Fight(Tail, "left")
            .Point("flatbeds container", FreightTrain.FlatbedsContainerTop)
            .Point("far container", FreightTrain.FarContainerTop)
            .Point("stack", FreightTrain.StackTop);
        level.Fight(Tail).Point("near lane", 0.2f, 34).Point("far lane", 0.2f, 45).Point("loading deck", 1.2f, 42);
        level.Fight(Tail, "left").Point("stack", FreightTrain.StackTop);
        level.Fight(Tail, "right");
    }

    /// <summary>Boris reaches the container wagons and blasts his way past the cargo wagon to the engine through shields and paired guards.</summary>
    private static void ClearTheTracks(Level level)
    {
        level.Fight(Containers);
        level.Fight(Cargo, "left");
        level.Fight(TrainSpots.Engine, "right");
    }

    /// <summary>Cole holds the cargo wagon and then the engine's end, while jeeps race the train on the sand to its right.</summary>
    private static void Outriders(Level level)
    {
        Outskirts.Lanes();
        level.Fight(Cargo, "right");
        level.Fight(TrainSpots.Engine).Sliding();
        level.Fight(TrainSpots.Engine, "left");
    }

    /// <summary>
    /// Mei on the flatbeds: lookouts first, then a gunship that flies beside the train. Hurt at the right cover, she drops to the
    /// middle one and out of her scope.
    /// </summary>
    private static void RotorWash(Level level)
    {
        Outskirts.Lanes();
        level.Fight(Flatbeds, "left").Point("far container", Above(Flatbeds, FreightTrain.FarContainerTop));
        var right = level.Fight(Flatbeds, "right");
        right.Cover.GivesWayWhenHit(MoveOnHit.ChangeCoverType.LEFT);
        right.Covers[1].DropsScope();
        level.Fight(Containers);
    }

    /// <summary>Boris against the shields: bearers walk up the lane at the tail, and blast shields are bolted to the flatbeds.</summary>
    private static void IronCurtain(Level level)
    {
        level.Fight(Tail, "right").Point("lane", 0.2f, 13).Grenades(everySeconds: 8, chance: 0.7f, "sandbags");
        level.Fight(Flatbeds, "left").Point("lane", 0.2f, 11);
        level.Fight(Containers).Grenades(everySeconds: 7, chance: 0.8f, "shield");
    }

    /// <summary>
    /// Cole takes the containers; on the cargo wagon the gunship's pass pins him down behind the barrier with no chance to shoot,
    /// and when it has passed he dives to the crates in the middle, where he can fight back.
    /// </summary>
    private static void PinnedDown(Level level)
    {
        Outskirts.Lanes();
        level.Fight(Containers);
        var cargo = level.Fight(Cargo, "left").Sliding();
        var (barrier, crates) = (cargo.Cover, cargo.Covers[1]);
        Level.Run(barrier, crates, barrier.Object.ToWorld(new(0.4f, 0, -0.8f)), crates.Object.ToWorld(new(-0.4f, 0, -0.8f)));
        barrier.Pinned(seconds: PinnedSeconds, wave: 1);
        barrier.Hint("HINT_PINNED", after: 0.5f);
        crates.Freed();
    }

    private const float PinnedSeconds = 6f;

    /// <summary>Mei against sharpshooters on the container tops and the engine's roof.</summary>
    private static void CounterSnipers(Level level)
    {
        level.Fight(Cargo, "left").Point("far roof", 0, 55, 4.4f);
        level.Fight(TrainSpots.Engine, "right");
        level.Fight(TrainSpots.Engine, "left");
    }

    /// <summary>Boris against a convoy: jeeps on the sand beside the flatbeds, on the road beside the containers, then the boarders they dropped.</summary>
    private static void Convoy(Level level)
    {
        Outskirts.Lanes();
        level.Fight(Flatbeds, "right");
        level.Fight(Containers, "right");
        level.Fight(Cargo).Sliding();
    }

    /// <summary>Cole in close: shotgunners come down the lane, and a cover on the flatbeds gives way to the first hit.</summary>
    private static void CloseQuarters(Level level)
    {
        level.Fight(Tail, "left").Point("close", 0.2f, 8);
        var flatbeds = level.Fight(Flatbeds, "right").Point("close", 0.2f, 9);
        flatbeds.Cover.GivesWayWhenHit(MoveOnHit.ChangeCoverType.LEFT, lookEvery: 1);
        level.Fight(Containers, "left").Sliding().Point("close", 0.2f, 8.5f);
    }

    /// <summary>Mei with everything on her: jeeps on both sides, the gunship, and sharpshooters, from the containers to the engine.</summary>
    private static void Crossfire(Level level)
    {
        Outskirts.Lanes();
        level.Fight(Containers, "left");
        level.Fight(Cargo, "right");
        level.Fight(TrainSpots.Engine);
    }

    /// <summary>
    /// The train's quartermaster holds the engine's deck with a minigun and moves cover with each wave of his guard, until a jeep
    /// brings the last of them. The open edge of the deck beside the right cover is swept by his gun until he is down.
    /// </summary>
    private static void TheQuartermaster(Level level)
    {
        Outskirts.Lanes();
        level.Fight(TrainSpots.Engine).Point("close", 0.2f, 8);
        var right = level.Fight(TrainSpots.Engine, "right");
        var edge = level.Cover("wave 1 open edge", new("open edge", right.Cover.Object.ToWorld(new(1.2f, 0, 0)), 0));
        Level.SideBySide(right.Cover, edge);
        edge.DeadlyUntilWon(level.Director);
        right.Cover.Hint("HINT_OPEN_EDGE");
        level.Fight(TrainSpots.Engine, "left");
        level.Fight(TrainSpots.Engine);
    }

    /// <summary>The last car: Cole holds the tail against boarders from a jeep, then turns to those coming back along the flatbeds.</summary>
    private static void RearGuard(Level level)
    {
        Outskirts.Lanes();
        level.Fight(Tail);
        level.Fight(Tail, "right").Point("close", 0.2f, 8);
        level.Fight(Tail, "left");
    }

    /// <summary>A point of the train's frame in the frame of one of its spots, whose lines all face +z.</summary>
    private static Vector3 Above(string spot, Vector3 point) =>
        point - new Vector3(0, 0, SpotOrder(spot) * FreightTrain.SpotSpacing);

    private static int SpotOrder(string spot) => Array.IndexOf([Tail, Flatbeds, Containers, Cargo, TrainSpots.Engine], spot);
}
