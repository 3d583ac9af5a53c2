using static Zeltrak.Content.Levels.Jungle.JungleSpots;

namespace Zeltrak.Content.Levels.Jungle;

/// <summary>The jungle river's scene, and the rides over, on and beside it.</summary>
public sealed class JunglePack : IContentPack
{
    public const string SceneName = "scene_selva";

    /// <summary>The river's set of alternative missions.</summary>
    public const string AlternativesPath = "Data/secondary/jungle_ledges";

    /// <summary>The middle of the outpost on the east bank, which the air rides circle.</summary>
    private static readonly Vector3 Outpost = new(24, 0, 22);

    /// <summary>How much longer the drone's loop is up and down the river than across it.</summary>
    private const float DroneLoopStretch = 1.6f;

    public void Register()
    {
        SceneLoader.Register(
            SceneName,
            13,
            () =>
            {
                MissionScene.Build(JungleRiver.Build(), Sfx.JungleAmbience);
                // The river's set of alternative missions, which the chapter's card offers to a player short of stars.
                new SceneObject("AlternativeMissions").Add(
                    new AlternativeMissionsManager { MissionsCatalogue = AssetStore.Load<SecondaryMissions>(AlternativesPath) }
                );
            }
        );
        MissionScene.Lay("helicopter_ride", HelicopterRide);
        MissionScene.Lay("boat_chase", BoatChase);
        MissionScene.Lay("drone_ride", DroneRide);
        MissionScene.Lay("mech_ride", MechRide);
        MissionScene.Lay("shielded_drone", ShieldedDrones);
    }

    /// <summary>The squad's helicopter circles the outpost once a minute while a gunship circles the other way.</summary>
    private static void HelicopterRide(Level level)
    {
        level.Aboard(Jetty);
        level.FarCovers(Bend, wave: 1);
        // A pass round the outpost is 120 metres long, flown in a minute at two metres a second.
        VehiclePaths.Lay<HelicopterPosData>(
            VehiclePaths.HelicopterFolder,
            "orbit",
            VehiclePaths.Orbit(Outpost + new Vector3(-2, 10f, -19), VehiclePaths.OrbitRadius, 12),
            VehiclePaths.Bank
        );
        var gunship = VehiclePaths.Orbit(Outpost + new Vector3(0, 14, 14), 30f, 10);
        Array.Reverse(gunship);
        VehiclePaths.Lay<JeepPosData>(VehiclePaths.VehicleFolder, "gunship", gunship);
    }

    /// <summary>Boats come down the river past the jetty, while the outpost's guards fire across it.</summary>
    private static void BoatChase(Level level)
    {
        level.Fight(Jetty);
        VehiclePaths.Lay<JeepPosData>(VehiclePaths.VehicleFolder, "boat far", Straight(new(5, 0, 170), new(3, 0, -50)));
        VehiclePaths.Lay<JeepPosData>(VehiclePaths.VehicleFolder, "boat near", Straight(new(-4, 0, 190), new(-2, 0, -40)));
        VehiclePaths.Lay<JeepPosData>(VehiclePaths.VehicleFolder, "boat late", Straight(new(1, 0, 200), new(6, 0, -20)));
    }

    /// <summary>
    /// The hero stays behind the jetty's sandbags while his drone flies a long loop over the east bank, looking into it: round
    /// the outpost and on upstream over the bend's covers, so that both waves lie inside the loop.
    /// </summary>
    private static void DroneRide(Level level)
    {
        level.Fight(Jetty);
        level.FarCovers(Bend, wave: 1);
        var middle = Outpost + new Vector3(2, 9, 3);
        var stretch = new Vector3(1, 1, DroneLoopStretch);
        VehiclePaths.Lay<dronePlayerPosData>(
            VehiclePaths.DroneFolder,
            "sweep",
            [.. VehiclePaths.Orbit(middle, 22f, 16).Select(point => middle + (point - middle) * stretch)],
            (_, ahead) => Quaternion.Look(Vector3.Cross(Vector3.Up, ahead.Normalized) + Vector3.Down * 0.35f)
        );
    }

    /// <summary>The hero's walker waits across from the outpost, and walks up the bank to the bend once it is cleared.</summary>
    private static void MechRide(Level level)
    {
        var fight = level.Aboard(Jetty);
        level.FarCovers(Bend, wave: 1);
        level.Walker(
            fight,
            yaw: 80,
            introFrom: new(9, 3, 12),
            (new(-20, JungleRiver.BankHeight, 2), 0),
            (new(-20, JungleRiver.BankHeight, 42), 1)
        );
    }

    /// <summary>A shielded drone and a gunner drone guard the outpost.</summary>
    private static void ShieldedDrones(Level level) =>
        level.Fight(Jetty).Point("high", -2, 30, 9).Point("left", -10, 26, 6).Point("right", 8, 27, 6.5f).Point("far", 0, 50, 12);

    private static Vector3[] Straight(Vector3 from, Vector3 to) =>
        [.. Enumerable.Range(0, 5).Select(i => Vector3.Blend(from, to, i / 4f))];
}
