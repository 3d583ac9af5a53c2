using static Zeltrak.Content.Levels.Metro.MetroSpots;

namespace Zeltrak.Content.Levels.Metro;

/// <summary>The metro station's scene, its bridge, and the way that each mission of chapter 8 takes through it.</summary>
public sealed class MetroPack : IContentPack
{
    public void Register()
    {
        SceneLoader.Register("scene_metro", 17, Build);
        Template.Register($"GarrovarPrefabs/Enemies/{BridgeFight.Prefab}", BridgeFight.Boss);
        MissionScene.Lay("mission_metro_1", EndOfTheLine);
        MissionScene.Lay("mission_metro_2", MindTheGap);
        MissionScene.Lay("mission_metro_3", StalledTrain);
        MissionScene.Lay("mission_metro_4", DownOnTheTracks);
        MissionScene.Lay("mission_metro_5", UnderTheBridge);
        MissionScene.Lay("mission_metro_6", TheIronBridge);
    }

    private static void Build() => MissionScene.Build(MetroStation.Build(), Sfx.MetroAmbience);

    /// <summary>
    /// Down the exit stairs into the ticket hall, through the gates, where the guards hold the newsstand and the machines,
    /// onto the platform, and up to the stalled train, whose roof a marksman holds.
    /// </summary>
    private static void EndOfTheLine(Level level)
    {
        level
            .Fight(TicketHall, "middle", MetroStation.DownTheExitStairs)
            .Grenades(everySeconds: 9, chance: 0.6f, "left gates")
            .Point("close", 0.8f, 7);
        level.Fight(Island).Sliding().Grenades(everySeconds: 8, chance: 0.6f, "sandbags").Point("close", -0.8f, 7);
        level.Fight(Carriage, "left").Point("close", 0.8f, 7);
    }

    /// <summary>Guards pace the platform unaware; then the marksmen on the stalled train answer, and last the track bed's guard.</summary>
    private static void MindTheGap(Level level)
    {
        level
            .Fight(Island, "left")
            // The guards pace in front of the next fight's cover line, which runs across the platform at 24 m: from behind
            // it, no way to their covers lies within the ground that a soldier's cover search weighs.
            .Point("walk a", -3.4f, 21)
            .Point("walk b", 3.4f, 22.5f)
            .Point("far left", -3.6f, 34)
            .Point("far right", 4.2f, 36);
        level.Fight(Carriage, "right").Point("far left", -3.8f, 30);
        level.Fight(Track, "right").Point("walk a", -1.2f, 14);
    }

    /// <summary>
    /// The platform's shielded rearguard; shields and rockets behind the stalled train's red drums; and then down on the track,
    /// where the shields walk at him.
    /// </summary>
    private static void StalledTrain(Level level)
    {
        level.Fight(Island, "middle").Point("close", 0.8f, 7);
        level.Fight(Carriage).Sliding().Grenades(everySeconds: 8, chance: 0.8f, "cases");
        level.Fight(Track).Sliding().Point("close", 0.6f, 7).Point("near edge", 2.6f, 9);
    }

    /// <summary>
    /// A gun left on the track bed, and a flood of soldiers out of the depot tunnel; then the guard under the bridge, first from
    /// its left cover and then from its right.
    /// </summary>
    private static void DownOnTheTracks(Level level)
    {
        var track = level
            .Fight(Track)
            .Grenades(everySeconds: 9, chance: 0.6f, "sleepers")
            .Point("close left", -1.4f, 7)
            .Point("close right", 1.8f, 8)
            .Point("edge", 3.4f, 12);
        track.Cover.Turret();
        level.Fight(Bridge, "left").Point("close", 0.8f, 8);
        level.Fight(Bridge, "right").Point("near", -0.8f, 8);
    }

    /// <summary>
    /// Marksmen at the platform's far end; a mine under its edge and marksmen on the train; then the bridge deck's marksmen over
    /// a sweeping laser.
    /// </summary>
    private static void UnderTheBridge(Level level)
    {
        level.Fight(Island, "left");
        level.Fight(Carriage, "left").Sliding().Cover.Mine(x: 1.6f, z: 5);
        // Up the middle of the platform, past the train, to the foot of the bridge.
        var bridge = level
            .Fight(Bridge, "left", new(1.6f, 0, 48.2f), new(1.6f, 0, 50), new(0.6f, 0, 53), new(0.6f, 0, 83))
            .Point("far right", 4.6f, 20);
        level.Point("bridge sweeper", bridge.Spot.Origin.ToWorld(new(-1, 0, 19)));
    }

    /// <summary>The track's guard, the bridge's guard, and then the bridge itself with its lasers, turn by turn.</summary>
    private static void TheIronBridge(Level level)
    {
        level.Fight(Track).Grenades(everySeconds: 6, chance: 0.9f, "trolley", "signal box").Point("close", 0.6f, 7);
        level.Fight(Bridge, "left").Grenades(everySeconds: 6, chance: 0.9f, "left cases", "sandbags").Point("close", 0.8f, 8);
        level.Fight(Bridge, "right");
        BridgeFight.LayOut(level);
    }
}
