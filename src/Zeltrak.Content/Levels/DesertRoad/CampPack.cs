using static Zeltrak.Content.Levels.DesertRoad.CampSpots;
using DataType = Zeltrak.Game.Mission.Blackboards.SmartObjectsGlobalBlackboard.DataType;

namespace Zeltrak.Content.Levels.DesertRoad;

/// <summary>The ways that the missions of chapter 3 take through the radar camp and round its ring road.</summary>
public sealed class CampPack : IContentPack
{
    public void Register()
    {
        MissionScene.Lay("mission_desert_1", OverTheWire);
        MissionScene.Lay("mission_desert_2", TowerWatch);
        MissionScene.Lay("mission_desert_4", MinedApproach);
        MissionScene.Lay("mission_desert_5", GunNests);
        MissionScene.Lay("mission_desert_6", EyesInTheSky);
        MissionScene.Lay("mission_desert_7", HoldTheWall);
        MissionScene.Lay("mission_desert_8", TheQuartermaster);
        MissionScene.Lay("mission_desert_10", ShieldWall);
        MissionScene.Lay("mission_desert_11", NoWayBack);
        MissionScene.Lay("mission_desert_12", TheWalker);
    }

    /// <summary>
    /// Cole cuts in at the south gate and pushes the guard back through the motor pool to the barracks. At each spot a
    /// shotgunner rushes him across the open ground before his cover.
    /// </summary>
    private static void OverTheWire(Level level)
    {
        level.Fight(Gate).Point("close", -1.5f, 8);
        level.Fight(MotorPool).Sliding().Point("close", -1.5f, 8);
        level.Fight(Barracks, "left").Point("close", 1.5f, 8);
    }

    /// <summary>
    /// Mei holds the gate and picks off the motor pool and the barracks beyond it, and then those who come for her. A lookout
    /// watches from a scaffold behind the wreck: it comes down with him when its poles are shot through.
    /// </summary>
    private static void TowerWatch(Level level)
    {
        var lookout = level.Fight(Gate, "left").Point("carrier", 7.5f, 42).Point("barracks door", -12, 45.5f);
        Scaffold.Raise(level, lookout, "scaffold", 10, 30, wave: 0);
        level.Fight(Gate, "right").Point("far lane", -1.5f, 50).Point("west garage", -9, 40);
        level.Fight(Gate).Point("tower lane", -6.5f, 33);
    }

    /// <summary>
    /// The barracks' approach is mined: a mine rises in front of Cole at each of his covers once he opens fire. In the yard a
    /// sapper behind the cases holds his fire while he wires the next field, until his cover is shot away.
    /// </summary>
    private static void MinedApproach(Level level)
    {
        level.Fight(Barracks).Cover.Mine(2.2f, 5f);
        var yard = level.Fight(Yard, "left");
        yard.Cover.Mine(-1.6f, 5.5f);
        yard.Covers[^1].Mine(1.8f, 6f);
        yard.EnemyCover("cases")
            .SmartObjects.Add(yard.EnemyCover("cases").Object.Add(new DisableEnemyShootingSO { ownerType = OwnerType.ENEMY }));
        level.Fight(Yard, "right").Sliding().Point("close", -1.5f, 8);
    }

    /// <summary>Boris takes the heavy guns that the Directorate has dug in across the camp: one in the motor pool, two at the barracks.</summary>
    private static void GunNests(Level level)
    {
        Nest(level, level.Fight(MotorPool, "left"), 0, "nest", -8, 17);
        var barracks = level.Fight(Barracks);
        Nest(level, barracks, 1, "west nest", -8.6f, 17);
        Nest(level, barracks, 1, "east nest", 8.4f, 19);
        level.Fight(Yard, "right").Sliding();
    }

    /// <summary>
    /// A gun on a post in the open, in metres right of the middle of the fight's line and ahead of it, for a gunner to run to.
    /// Dug in hastily, it takes two rockets rather than a whole clip.
    /// </summary>
    private static void Nest(Level level, Fight fight, int wave, string name, float x, float z)
    {
        fight.Point(name, x, z);
        var point = level.Point($"{fight.Spot.Name} {name}", default);
        MountedGun.At(level.EnemyCover(point.Name, new(name, point.Position, point.Rotation.EulerAngles.Y), wave), NestHealth);
    }

    /// <summary>The hit points of a gun in a nest.</summary>
    private const float NestHealth = 200f;

    /// <summary>The dish's drones come down on Cole in the yard and before the blockhouse, the soldiers under them.</summary>
    private static void EyesInTheSky(Level level)
    {
        level.Fight(Yard).Point("far", 0, 32, 9).Point("high", 0, 18, 4.5f).Point("left", -5, 14, 3).Point("right", 5, 15, 3.5f);
        level
            .Fight(Dish, "left")
            .Sliding()
            .Point("far", 0, 34, 11)
            .Point("high", -1, 17, 5)
            .Point("left", -6, 15, 3.5f)
            .Point("right", 5, 13, 3)
            .Point("roof", 0, 31, 8);
        level.Fight(Dish).Point("low", 2, 12, 2.5f);
    }

    /// <summary>Boris holds the west wall on a captured gun while the camp throws its reserve at him, then takes the depot on foot.</summary>
    private static void HoldTheWall(Level level)
    {
        var wall = level.Fight(WestWall).Point("close", -1.5f, 7).Point("near", 3.2f, 8.5f);
        wall.Cover.Turret();
        level.Fight(Depot, "left").Sliding();
    }

    /// <summary>
    /// The depot's quartermaster carries a minigun and falls back one cover with each wave of his men. Once a wave, when he has
    /// settled, he turns a long burst on the fuel bowser beside him.
    /// </summary>
    private static void TheQuartermaster(Level level)
    {
        var depot = level.Fight(Depot, "left").Point("far", 1.5f, 30);
        FuelBowser.Park(depot, -3, 30, yaw: 90);
        level.Fight(Depot).Point("close", -1.5f, 8);
        level.Fight(Depot, "right");
    }

    /// <summary>
    /// Mei comes into the yard and the camp's beacons light up. Before the blockhouse she finds the roof's marksmen behind a wall
    /// of force, which falls when its switch is shot; the searchlight on the roof starts its sweep as she arrives.
    /// </summary>
    private static void ShieldWall(Level level)
    {
        var board = level.Director.Blackboard!;
        var dish = level.Place[Dish].Origin;
        var yard = level.Fight(Yard, "left").Cover;
        var beacons = new SceneObject("Beacons");
        foreach (var side in (float[])[-1, 1])
        {
            var beacon = Energy.Halo(beacons, Energy.Danger, 0.8f);
            beacon.Position = dish.ToWorld(new(side * 7.4f, DesertBasePlace.BlockhouseHeight + 0.4f, 30.6f));
            beacon.Add(new RotateTransform { Speed = new(0, 240, 0) });
        }
        beacons.Active = false;
        yard.Object.Add(new ActivateSceneObject { GO = beacons });
        yard.Object.Add(Write(board, Alarm, DataType.BOOL_OR));

        var front = level.Fight(Dish).Sliding();
        ForceWall.Raise(
            front,
            new(0, DesertBasePlace.BlockhouseHeight, 33.5f),
            12,
            2.6f,
            new(-7.2f, DesertBasePlace.BlockhouseHeight, 32)
        );
        var sweep = Searchlight(dish);
        front.Cover.Object.Add(new ActivateComponent { Behavior = sweep });
        front.Cover.Object.Add(Write(board, DishVisits, DataType.INT));
        // The test comes before the hint that it makes available, since the cover calls them in the order they were added.
        var warning = front.Cover.Object.Add(
            new CompositeComparison
            {
                Op = CompositeComparison.LogicOperation.AND,
                Conditions =
                [
                    Compare(board, Alarm, DataType.BOOL_OR, ComparisonType.EQ),
                    Compare(board, DishVisits, DataType.INT, ComparisonType.EQ),
                ],
            }
        );
        warning.SOsToEnableOnTrue = [front.Cover.Hint("HINT_FORCE_WALL", after: 2, available: false)];
        level.Fight(Dish, "right").Point("close", 1.5f, 8);
    }

    /// <summary>
    /// The camp turns out in force behind Cole: shield bearers in the motor pool, grenadiers and a mined cover at the barracks,
    /// and a shielded drone over the yard.
    /// </summary>
    private static void NoWayBack(Level level)
    {
        level.Fight(MotorPool).Point("close", -1.5f, 8);
        level.Fight(Barracks, "right").Grenades(everySeconds: 7, chance: 0.8f, "crates", "porch").Cover.Mine(-1.8f, 5.5f);
        level
            .Fight(Yard)
            .Sliding()
            .Point("far", 0, 32, 9)
            .Point("high", 0, 17, 4.5f)
            .Point("left", -5, 14, 3)
            .Point("right", 5, 15, 3.5f);
    }

    /// <summary>Boris clears the yard, and the walker that guards the dish steps out before the blockhouse to meet him.</summary>
    private static void TheWalker(Level level)
    {
        level.Fight(Yard, "right");
        level
            .Fight(Dish)
            .Sliding()
            .Point("far", 0.5f, 24)
            .Point("near", 0.5f, 14)
            .Point("left", -2.5f, 17)
            .Point("right", 3, 16.5f);
    }

    private const string Alarm = "camp_alarm";
    private const string DishVisits = "dish_visits";

    /// <summary>Raises a flag, or adds one to a count, when the hero arrives.</summary>
    private static WriteInBlackboard Write(SmartObjectsGlobalBlackboard board, string name, DataType type) =>
        new()
        {
            Blackboard = board,
            DataName = name,
            WriteTypeData = type,
            WriteOp = WriteInBlackboard.WriteTypeOperation.COMBINE,
            DataBool = true,
            DataInt = 1,
        };

    /// <summary>Holds when the flag is raised, or when the count is one.</summary>
    private static CompareBlackboard Compare(
        SmartObjectsGlobalBlackboard board,
        string name,
        DataType type,
        ComparisonType test
    ) =>
        new()
        {
            Blackboard = board,
            DataName = name,
            ReadTypeData = type,
            Comparison = test,
            DataBool = true,
            DataInt = 1,
        };

    /// <summary>A floodlight on the blockhouse roof that stands still until something starts its sweep over the yard.</summary>
    private static RandomRotateLoop Searchlight(Stand dish)
    {
        var light = new SceneObject("Searchlight").With(
            new MeshRenderer { Mesh = Fieldworks.Floodlight.Mesh, Material = Fieldworks.Floodlight.Material }
        );
        light.SetPose(dish.ToWorld(new(3, DesertBasePlace.BlockhouseHeight, 35)), dish.Rotation);
        var sweep = light.Add(
            new RandomRotateLoop
            {
                AnguloRotateMin = new(4, -70, 0),
                AnguloRotateMax = new(14, 70, 0),
                rotationTime = 1.8f,
                _tipoEase = EaseFunction.tipoEase.easeOutCubic,
                TimeLoop = 0.8f,
                TimeLoopRandomOfsset = 1f,
            }
        );
        sweep.Enabled = false;
        return sweep;
    }
}
