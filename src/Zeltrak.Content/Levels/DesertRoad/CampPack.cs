using static Zeltrak.Content.Levels.DesertRoad.CampSpots;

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
    }

    /// <summary>Cole cuts in at the south gate and pushes the guard back into the motor pool.</summary>
    private static void OverTheWire(Level level)
    {
        level.Fight(Gate);
        level.Fight(MotorPool).Sliding();
    }

    /// <summary>Mei holds the gate and picks off the motor pool and the barracks beyond it, one cover at a time.</summary>
    private static void TowerWatch(Level level)
    {
        level.Fight(Gate, "left").Point("carrier", 7.5f, 42).Point("barracks door", -12, 45.5f);
        level.Fight(Gate, "right").Point("far lane", -1.5f, 50).Point("west garage", -9, 40);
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

    /// <summary>A gun on a post in the open, in metres right of the middle of the fight's line and ahead of it, for a gunner to run to.</summary>
    private static void Nest(Level level, Fight fight, int wave, string name, float x, float z)
    {
        fight.Point(name, x, z);
        var point = level.Point($"{fight.Spot.Name} {name}", default);
        MountedGun.At(level.EnemyCover(point.Name, new(name, point.Position, point.Rotation.EulerAngles.Y), wave));
    }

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
        level.Fight(Dish, "right").Point("low", 2, 12, 2.5f);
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
}
