using static Zeltrak.Content.Levels.Jungle.JungleSpots;

namespace Zeltrak.Content.Levels.Jungle;

/// <summary>
/// Chapter 4 up the jungle river: the squad slips past the outpost on the east bank, sinks its gunboats, looks into it from the
/// air, crosses the log bridge two strong, climbs to the temple unseen and ends the marksman who hunts from its shrine.
/// </summary>
public sealed class JungleCampaign : IContentPack
{
    /// <summary>The civilians held in the temple's plaza, as the director names them from their ids in the mission's file.</summary>
    private static readonly string[] Villagers = ["civilian41_1_0", "civilian42_1_0", "civilian43_1_0"];

    public void Register()
    {
        MissionScene.Lay("mission_selva_1", QuietWater);
        MissionScene.Lay("mission_selva_2", Gunboats);
        MissionScene.Lay("mission_selva_3", EyesInTheCanopy);
        MissionScene.Lay("mission_selva_4", ShoulderToShoulder);
        MissionScene.Lay("mission_selva_5", TheTempleRoad);
        MissionScene.Lay("mission_selva_6", TheHunter);
        MissionScene.Lay("mission_selva_7", TheLedgesAtDusk);
        MissionScene.Lay("sm_1", SmugglersLanding);
    }

    /// <summary>
    /// Sentries and patrols across the water; the outpost must not learn that anyone has come. Its relief walks down the trail
    /// to the bend last, while Mei moves along the bank to meet it.
    /// </summary>
    private static void QuietWater(Level level)
    {
        level
            .Fight(Jetty, "left")
            .Point("dock walk", 7, 33)
            .Point("dock end", -7, 33)
            .Point("yard", -4, 46)
            .Point("yard end", -12, 47);
        level.Fight(Bend, "left").Point("shore", -4, 35).Point("shore end", 9, 35).Point("steps top", -9, 47);
        level
            .Fight(Bend, "right")
            .Point("trail", 10, 48)
            .Point("trail end", -3, 50)
            .Point("lookout", -9, 47)
            .Point("landing", 8, 36);
    }

    /// <summary>Gunboats come down the river past the jetty and then the bend, while the outpost fires across it.</summary>
    private static void Gunboats(Level level)
    {
        level.Fight(Jetty);
        level.Fight(Bend, "right").Sliding();
        // Each boat's way ends where the hero can still see it, and it holds there.
        Boat("upper boat", -3, 200, -6);
        Boat("middle boat", 4, 190, 4);
        Boat("bend boat", -5, 220, 40);
        Boat("last boat", 3, 230, 52);
    }

    /// <summary>Xi's drone circles the outpost and looks down behind its walls, where no shot from the bank can reach.</summary>
    private static void EyesInTheCanopy(Level level)
    {
        level.Fight(Jetty).Point("behind container", -6, 54).Point("hut", -16, 50);
        level.FarCovers(Bend, wave: 1);
        VehiclePaths.Lay<dronePlayerPosData>(
            VehiclePaths.DroneFolder,
            "canopy",
            VehiclePaths.Orbit(new(26, 9, 24), 17f, 10),
            (_, ahead) => Quaternion.Look(Vector3.Cross(Vector3.Up, ahead.Normalized) + Vector3.Down * 0.4f)
        );
    }

    /// <summary>Boris holds the bend beside the hero, then both cross the bridge to where the villagers are held.</summary>
    private static void ShoulderToShoulder(Level level)
    {
        // In along the bank from downstream, behind the line of covers.
        var bend = level
            .Fight(Bend, "middle", new(-18.8f, JungleRiver.BankHeight, 34), new(-18.8f, JungleRiver.BankHeight, 44))
            .Point("shore", -4, 35)
            .Point("shore end", 9, 35)
            .Point("steps top", -9, 47)
            .Point("lookout", 14, 50)
            // Grenades from the bank and the steps wear down the covers that the two hold.
            .Grenades(everySeconds: 7, chance: 0.8f, "bank", "steps");
        var ford = level
            .Fight(Ford)
            .Sliding()
            .Point("pen", -16, 8)
            .Point("pen end", -12, 4.5f)
            .Point("to the river", -25, 16)
            .Point("up the bank", -22, 26)
            .Grenades(everySeconds: 8, chance: 0.7f, "wall", "stairs");
        LeaningPalms(ford);
        // A smoke behind the ford's first cover shows where the crossing ends; it turns green when Cole gets over.
        var origin = ford.Spot.Origin;
        var landing = origin.Rotation.Inverted * (ford.Cover.Object.Position - origin.Position);
        ford.Marker(level, landing.X - 3.5f, landing.Z - 2.5f, "HINT_SELVA_ACROSS");
        var allyAtBend = bend.Covers[0];
        var allyStart = level.Cover(
            "ally start",
            new("ally start", allyAtBend.Object.ToWorld(new(0, 0, -7)), allyAtBend.Object.Rotation.EulerAngles.Y)
        );
        Level.Run(allyStart, allyAtBend, allyAtBend.Object.ToWorld(new(0, 0, -3.5f)));
        var bridge = level.Place.Runs.First(run => run.To == ford.Spot["middle"]).Points;
        Level.Run(allyAtBend, ford.Covers[0], [.. bridge.Skip(1).SkipLast(1)]);
        ford.Cover.Object.Add(
            new EnableCiviliansRunAway
            {
                SC = level.Director,
                CivilianNames = Villagers,
                DelayBase = 2.5f,
                DelayBetween = 1.2f,
            }
        );
    }

    /// <summary>
    /// Sentries on the temple's ledges and a patrol below them; up at its foot, the camp's gate swings open for the relief.
    /// </summary>
    private static void TheTempleRoad(Level level)
    {
        LeaningPalms(level.Fight(Ford, "left").Point("plaza", -8, 17).Point("plaza end", 7, 17).Point("by the hut", -9, 16));
        var temple = UpToTheTemple(level).Point("gateway", 19, 10).Point("gate yard", 10, 11);
        // Only while nobody has raised the alarm is there anything to say about it.
        var unseen = new ShowHintMessageSO
        {
            Message = "HINT_SELVA_UNSEEN",
            Time = 4f,
            Delay = 1f,
            MsgColor = Signals.HintColour,
            OnlyWhileUnseen = true,
        };
        temple.Cover.Object.Add(new DisableOnAlarm { SOToDisable = unseen });
        temple.Cover.Object.Add(unseen);
        var gate = PalisadeGate.Build(temple.Spot.Origin.ToWorld(new(14.5f, 0, 10)), temple.Spot.Origin.Yaw - 90);
        temple.Cover.Object.Add(new PlayAnimationSO { Anim = gate, delay = 2f });
        // The relief comes through the gate last, and she meets it from the right, which looks into the camp's yard.
        level.Fight(Temple, "right");
    }

    /// <summary>The hunter holds the shrine and comes down a different side of the temple each time it is shaken.</summary>
    private static void TheHunter(Level level)
    {
        LeaningPalms(level.Fight(Ford));
        var temple = UpToTheTemple(level);
        temple.EnemyCover("shrine");
        var terrace = temple.EnemyCover("left terrace");
        var climbs = new[] { ("upper left", "left ledge"), ("upper right", "right ledge") }.Select(route =>
            level
                .Point($"hunter climbs to {route.Item1}", terrace.Object.Position)
                .Add(
                    new TourPath
                    {
                        positions = [level.Point($"{Temple} {route.Item2}", Vector3.Zero)],
                        cover = temple.EnemyCover(route.Item1),
                        Damage = 120,
                    }
                )
        );
        terrace.SmartObjects.Add(
            terrace.Object.Add(
                new AddTourPathSmartObject
                {
                    ownerType = OwnerType.ENEMY,
                    alternatives_paths = [.. climbs],
                    DelayInChange = 6f,
                    DelayInChangeMax = 9f,
                    RandomizeDelay = true,
                    DisableShootingWhileWaiting = false,
                }
            )
        );
    }

    /// <summary>Marksmen on the temple's ledges, fought from the plaza's left and then its right.</summary>
    private static void TheLedgesAtDusk(Level level)
    {
        var east = level.Place[Temple]["right"];
        ClimbingPoints(level.Fight(Temple, "left", east.ToWorld(new(6, 0, -9)), east.ToWorld(new(2.5f, 0, -4))));
        level.Fight(Temple, "right");
    }

    /// <summary>Guards come out of the trees to the outpost's landing, then a supply boat puts in at the bend.</summary>
    private static void SmugglersLanding(Level level)
    {
        // Up the bank from downstream, behind the jetty's covers.
        level
            .Fight(Jetty, "right", new(-18.8f, JungleRiver.BankHeight, -15), new(-18.8f, JungleRiver.BankHeight, -6))
            .Point("landing", -6, 40)
            .Point("stacks", 4, 38);
        level.Fight(Bend, "far left").Sliding();
        Boat("supply boat", 2, 210, 44);
    }

    /// <summary>
    /// The run from the ford round the right end of its covers to the foot of the temple, and the points of the way up its
    /// stairs and onto its ledges.
    /// </summary>
    private static Fight UpToTheTemple(Level level)
    {
        var ford = level.Place[Ford]["right"];
        var temple = level.Fight(
            Temple,
            "middle",
            ford.ToWorld(new(2.4f, 0, -0.4f)),
            ford.ToWorld(new(2.6f, 0, 2)),
            ford.ToWorld(new(2.8f, 0, 7))
        );
        return ClimbingPoints(temple);
    }

    /// <summary>The points of the way up the temple's stairs and onto its first ledges.</summary>
    private static Fight ClimbingPoints(Fight temple) =>
        temple
            .Point("stair foot", 0, 17f, JungleCrossing.StairHeight(0.6f))
            .Point("stair middle", 0, 21, JungleCrossing.StairHeight(4.6f))
            .Point("stair top", 0, 25.2f, JungleCrossing.StairHeight(8.8f))
            .Point("left ledge", -3.5f, 20.5f, 4.8f)
            .Point("right ledge", 3.5f, 20.5f, 4.8f);

    /// <summary>
    /// Palms that lean out over the ford from the river's edge: part of the far bank seen from the west, but right before the
    /// camera at the ford's own covers, where they are hidden.
    /// </summary>
    private static void LeaningPalms(Fight ford)
    {
        var palms = new SceneObject("Leaning palms");
        foreach (var (x, z, yaw, lean) in new[] { (-1.5f, 2.6f, 40f, 14f), (2.4f, 3.1f, 160f, 10f), (-4.8f, 2.4f, 260f, 12f) })
            palms
                .AddChild("Palm")
                .With(new MeshRenderer { Mesh = Flora.Palm.Mesh, Material = Flora.Palm.Material })
                .SetPose(ford.Spot.Origin.ToWorld(new(x, 0, z)), Quaternion.Euler(lean, ford.Spot.Origin.Yaw + yaw, 0));
        palms.Add(new ShowHideOnMission { HideOnSpawnPlayer = [.. ford.Covers] });
    }

    /// <summary>A boat's way down the river, in a straight line so that it keeps its heading.</summary>
    private static void Boat(string name, float x, float fromZ, float toZ) =>
        VehiclePaths.Lay<JeepPosData>(
            VehiclePaths.VehicleFolder,
            name,
            [.. Enumerable.Range(0, 5).Select(i => new Vector3(x, 0, float.Lerp(fromZ, toZ, i / 4f)))]
        );
}
