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
    }

    private static void OpenGround(Level level) =>
        level.Fight(CitySpots.Plaza).Point("far", 0, 21).Point("near", 0, 13).Point("left", -4, 15).Point("right", 4, 15);
}
