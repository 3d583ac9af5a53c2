namespace Zeltrak.Content.Levels.SnowBase;

/// <summary>The snow base's apron at dusk, which the squad's helicopter circles.</summary>
public sealed class SnowBasePack : IContentPack
{
    public const string SceneName = "scene_nieve_exterior";

    private const string Apron = "snow base";

    public void Register()
    {
        SceneLoader.Register(SceneName, 14, () => MissionScene.Build(SnowBasePlace.Sample(), Sfx.SnowAmbience));
        MissionScene.Lay("helicopter_snow", HelicopterOverTheBase);
    }

    /// <summary>The helicopter circles the apron before the hangar, with a gunship circling the other way.</summary>
    private static void HelicopterOverTheBase(Level level)
    {
        level.Aboard(Apron);
        var middle = new Vector3(0, 0, 8);
        VehiclePaths.Lay<HelicopterPosData>(
            VehiclePaths.HelicopterFolder,
            "orbit",
            VehiclePaths.Orbit(middle + new Vector3(0, 12f, 0), VehiclePaths.OrbitRadius, 12),
            VehiclePaths.Bank
        );
        var gunship = VehiclePaths.Orbit(middle + new Vector3(0, 14, 10), 26f, 10);
        Array.Reverse(gunship);
        VehiclePaths.Lay<JeepPosData>(VehiclePaths.VehicleFolder, "gunship", gunship);
    }
}
