using static Zeltrak.Content.Levels.Bunker.BunkerSpots;

namespace Zeltrak.Content.Levels.Bunker;

/// <summary>The command bunker's scene, and the way that each mission of the last chapter takes from its blast doors to the reactor.</summary>
public sealed class BunkerPack : IContentPack
{
    public const string SceneName = "scene_metro_3";

    public void Register()
    {
        SceneLoader.Register(SceneName, 19, () => MissionScene.Build(CommandBunker.Build(), Sfx.ReactorAmbience));
        MissionScene.Lay("mission_bunker_1", Breach);
        MissionScene.Lay("mission_bunker_2", Situation);
        MissionScene.Lay("mission_bunker_3", Coolant);
        MissionScene.Lay("mission_bunker_4", Swarm);
        MissionScene.Lay("mission_bunker_5", IronGuard);
        MissionScene.Lay("mission_bunker_6", Director);
    }

    /// <summary>
    /// Cole is through the outer door. The lock's guards throw grenades from behind their crates while shotgunners come at him
    /// through the blast doors; then the command room, whose walkway holds the marksmen, the gallery, and the reactor hall's
    /// outer guard.
    /// </summary>
    private static void Breach(Level level)
    {
        var doors = level.Fight(BlastDoors).Grenades(everySeconds: 7, chance: 0.7f, "crates");
        doors.Point("close", -1.2f, 7).Point("near", 1.6f, 8);
        // The barrel by the left post, where the lock's reinforcements come in.
        level.Target(new(-9.2f, 0, 18.6f), wave: 0, seenFrom: doors.Cover.Object.Position);
        level.Fight(CommandRoom, "left").Sliding().Point("close", 1, 7);
        level.Fight(Gallery, "right").Point("close", -1, 7);
        level.Fight(Reactor, "left").Sliding().Point("close", 1, 7.5f);
    }

    /// <summary>
    /// Mei picks off the command room's staff from the lock, while its floor lasers sweep the desks; then the gallery, where
    /// more of them stand on the grates and marksmen hold the walkway.
    /// </summary>
    private static void Situation(Level level)
    {
        level.Fight(BlastDoors, "left");
        var room = level.Fight(CommandRoom, "left");
        room.Cover.Hint("HINT_BUNKER_LASERS", after: 1.5f);
        Lasers(level, room, "desk laser", new(-1.2f, 0, 12.5f), new(3.4f, 0, 13));
        var gallery = level.Fight(Gallery, "right");
        Lasers(level, gallery, "grate laser", new Vector3(-3.4f, 0, 14.5f));
    }

    /// <summary>
    /// Boris through the command room's shields to the coolant gallery: kamikaze spiders scuttle out along the mains at him, shield bearers hold the valves, and
    /// in the reactor hall a gunner spider walks its beat before the core.
    /// </summary>
    private static void Coolant(Level level)
    {
        level.Fight(CommandRoom, "left").Point("close", 1, 7);
        var gallery = level.Fight(Gallery).Sliding();
        var origin = gallery.Spot.Origin;
        level.Trail(
            "left mains charge",
            origin,
            loops: false,
            Level.Rounded(loops: false, new(-7.4f, 0, 19), new(-5, 0, 12), new(-1.2f, 0, 3))
        );
        level.Trail(
            "right mains charge",
            origin,
            loops: false,
            Level.Rounded(loops: false, new(7.4f, 0, 20), new(5, 0, 12.5f), new(1.4f, 0, 3))
        );
        var reactor = level.Fight(Reactor, "left").Sliding();
        reactor.Cover.Hint("HINT_SPIDERS", after: 1.5f);
        level.Trail(
            "core beat",
            reactor.Spot.Origin,
            loops: true,
            Level.Rounded(loops: true, new(-6, 0, 21), new(6, 0, 21.5f), new(5, 0, 14), new(-5, 0, 13.5f))
        );
    }

    /// <summary>The bunker's watchers come off their racks: gun drones over the command room, shockers and shielded drones down the gallery and before the reactor.</summary>
    private static void Swarm(Level level)
    {
        Skies(level.Fight(CommandRoom), far: 22);
        Skies(level.Fight(Gallery, "left").Sliding().Point("close", -1, 7), far: 22);
        Skies(level.Fight(Reactor, "right"), far: 21);
    }

    /// <summary>
    /// Boris fights through the command room and the gallery's guards; beyond the last bulkhead the reactor's own guard, a walker, steps out from
    /// behind the core to meet him.
    /// </summary>
    private static void IronGuard(Level level)
    {
        level.Fight(CommandRoom).Point("close", 1, 7);
        level.Fight(Gallery, "left").Sliding().Point("close", -1.2f, 7);
        level
            .Fight(Reactor)
            .Sliding()
            .Point("far", 0.5f, 21)
            .Point("near", 0.5f, 13)
            .Point("left", -3, 16.5f)
            .Point("right", 3.4f, 16);
    }

    /// <summary>
    /// The last stand of the Directorate. Guards and lasers in the command room, drones and spiders in the gallery, and at
    /// the reactor the Director himself, a minigun in his hands, falling back from housing to housing with each of his guard.
    /// </summary>
    private static void Director(Level level)
    {
        var room = level.Fight(CommandRoom).Point("close", 1, 7);
        Lasers(level, room, "desk laser", new Vector3(2.4f, 0, 13));
        var gallery = level.Fight(Gallery, "right").Sliding().Point("close", -1, 7);
        Skies(gallery, far: 22);
        level.Trail(
            "grate beat",
            gallery.Spot.Origin,
            loops: true,
            Level.Rounded(loops: true, new(-5, 0, 20), new(5, 0, 20.5f), new(4.5f, 0, 14), new(-4.5f, 0, 13.5f))
        );
        var reactor = level.Fight(Reactor, "left").Point("close", -1, 7.5f);
        reactor.Cover.Hint("HINT_DIRECTOR", after: 1);
        Lasers(level, reactor, "core laser", new(-2, 0, 13.5f), new(2.4f, 0, 14));
        // The hero moves to the middle as the Director's last guard comes in, to see him behind whichever housing he holds.
        level.Fight(Reactor);
    }

    /// <summary>Points for lasers, in the fight's frame. A laser's point is never turned.</summary>
    private static void Lasers(Level level, Fight fight, string name, params Vector3[] places)
    {
        foreach (var (index, place) in places.Index())
            level.Point($"{name} {index}", fight.Spot.Origin.ToWorld(place));
    }

    /// <summary>The points that drones fly through over a spot: "far" down the hall, "high" over the middle, and a place to each side.</summary>
    private static void Skies(Fight fight, float far) =>
        fight.Point("far", 0, far, 8).Point("high", 0, 15, 5.5f).Point("left", -4.5f, 12, 3.5f).Point("right", 4.5f, 12.5f, 3.8f);
}
