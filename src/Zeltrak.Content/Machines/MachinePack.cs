/*
 * Hands the template registry a factory for each machine's path, then lays the scenes in which
 * missions set those machines against the hero. A factory is passed uncalled, so registering
 * builds no model. The drone builders are wrapped in lambdas because their result is not the scene
 * object itself but holds it in Object. Each scene starts a fight in the plaza and adds named
 * points.
 */
namespace Zeltrak.Content.Machines;

/// <summary>The machines and monsters that missions name, and the missions that prove them.</summary>
internal sealed class MachinePack : IContentPack
{
    public void Register()
    {
        Template.Register("GarrovarPrefabs/drones/Gunner", () => Drones.Gunner().Object);
        Template.Register("GarrovarPrefabs/drones/Shocker", () => Drones.Shocker().Object);
        Template.Register("GarrovarPrefabs/mechs/Walker", Mechs.Walker);
        Template.Register("GarrovarPrefabs/Mutants/Brute", Mutants.Brute);
        Template.Register("GarrovarPrefabs/Spiders/Gunner", Spiders.Gunner);
        Template.Register("GarrovarPrefabs/Spiders/Kamikaze", Spiders.Kamikaze);
        Template.Register("GarrovarPrefabs/Enemies/LaserSweeper", Lasers.Sweeper);
        Template.Register("GarrovarPrefabs/Enemies/LaserDigger", Lasers.Digger);
        Template.Register("GarrovarPrefabs/Enemies/LaserCutter", Lasers.Cutter);
        Template.Register("GarrovarPrefabs/Enemies/LaserTwin", Lasers.Twin);
        Template.Register("GarrovarPrefabs/Enemies/LaserColumn", Lasers.Column);

        MissionScene.Lay(
            "drones",
            level =>
                level
                    .Fight(CitySpots.Plaza)
                    .Point("far", 0, 30, 9)
                    .Point("left", -5, 14, 3)
                    .Point("right", 5, 15, 3.5f)
                    .Point("high", 0, 17, 4.5f)
        );
        MissionScene.Lay("mech", OpenGround);
        MissionScene.Lay("mutant", OpenGround);
        MissionScene.Lay("lasers", LaserField);
    }

    // A laser's node must not be turned.
    private static void LaserField(Level level)
    {
        // Points are worked out in the plaza spot's own frame and converted to world space. They
        // run 2.5 apart in a zigzag: place 0 is at x -5, z 13, place 1 at x -2.5, z 15, and place
        // 4 at x 5, z 13.
        var spot = level.Fight(CitySpots.Plaza).Spot.Origin;
        for (var place = 0; place < 5; place++)
            level.Point($"laser {place}", spot.ToWorld(new(2.5f * place - 5f, 0, 13 + place % 2 * 2)));
    }

    /// <summary>
    /// The mech and mutant scenes share this layout, so moving a point moves it in both.
    /// </summary>
    private static void OpenGround(Level level) =>
        level.Fight(CitySpots.Plaza).Point("far", 0, 21).Point("near", 0, 13).Point("left", -4, 15).Point("right", 4, 15);
}
