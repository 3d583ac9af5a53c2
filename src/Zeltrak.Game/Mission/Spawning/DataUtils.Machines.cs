/*
 * Builds spiders, mechs, drones, mutants and custom enemies from their records. Each creator
 * copies a template under a name made of the id, wave and turn, applies the settings through
 * SetNotInSceneData, and then looks up the paths that the record names. A missing template, or one
 * without the right controller, gives null before anything is set, so callers must be ready for no
 * entity. MakeMachine and RoutesOf carry the steps that several creators share.
 */
namespace Zeltrak.Game.Mission.Spawning;

public static partial class DataUtils
{
    /// <summary>A spider's spawn point and paths are always searched in the scene, so the cache is not asked.</summary>
    public static SpiderController? CreateSpiderFromData(SpiderData myspider, LevelCache? cache)
    {
        // Id 7 in wave 2, turn 1 gives "Spider7_2_1".
        var name = NameOf("Spider", myspider.Id, myspider.oleada_asignada, myspider.turno_en_oleada);
        if (Make<SpiderController>(FindTemplate($"Spiders/{myspider.prefab_name}"), name) is not { } spider)
            return null;
        SetNotInSceneData(spider, myspider);
        spider.SpawnPoint = LevelPoints.SpiderSpawn(myspider);
        // When no curve is found for a name, the template's own curve stays in place; the patrol
        // route below follows the same rule.
        if (LevelPoints.Line(myspider.InitalPath) is { } entry)
            spider.Movement.InitialPath.Curve = entry;
        if (LevelPoints.Line(myspider.PatrolPath) is { } patrol)
            spider.Movement.PatrolRoute.Curve = patrol;

        // Every part has its health before any is initialised, since a part may hold others.
        foreach (var part in GiveHealthToParts(spider, myspider).ToList())
            part.Initialize();
        // Set only after the parts are initialised, so Initialize can't rely on the record's
        // value.
        spider.PausedOnIntro = myspider.PausedOnIntro;
        return spider;
    }

    public static MechController? CreateMechFromData(
        MechData mymech,
        List<string> names,
        List<SceneObject> objects,
        LevelCache? cache
    )
    {
        if (MakeMachine<MechController>("mechs", "Mech", mymech) is not { } mech)
            return null;
        SetNotInSceneData(mech, mymech);
        var points = new LevelPoints(cache, names, objects);
        mech.InitialPath = points.Path(mymech.inital_Path);
        mech.SecondPath = points.Path(mymech.second_Path);
        mech.ThirdPath = points.Path(mymech.third_Path);
        return mech;
    }

    public static dronController? CreateDroneFromData(
        DroneData mydrone,
        List<string> names,
        List<SceneObject> objects,
        LevelCache? cache
    )
    {
        if (MakeMachine<dronController>("drones", "Drone", mydrone) is not { } drone)
            return null;
        SetNotInSceneData(drone, mydrone);
        (drone.InitialPath, drone.RandomDetectedPositions) = RoutesOf(mydrone, new(cache, names, objects));
        return drone;
    }

    public static MutantController? CreateMutantFromData(
        MutantData mymutant,
        List<string> names,
        List<SceneObject> objects,
        LevelCache? cache
    )
    {
        if (MakeMachine<MutantController>("Mutants", "Mutant", mymutant) is not { } mutant)
            return null;
        SetNotInSceneData(mutant, mymutant);
        (mutant.InitialPath, mutant.RandomDetectedPositions) = RoutesOf(mymutant, new(cache, names, objects));
        return mutant;
    }

    public static CustomEnemy? CreateCustomEnemyFromData(
        CustomEnemyData data,
        List<string> names,
        List<SceneObject> objects,
        LevelCache? cache
    )
    {
        // The record calls its wave and turn by other names than MachineData does, so the name and
        // template are worked out here and not in MakeMachine.
        var name = NameOf("CustomEnemy", data.Id, data.Wave, data.Turn);
        if (Make<CustomEnemy>(FindTemplate($"Enemies/{data.Prefab}"), name) is not { } enemy)
            return null;
        SetNotInSceneData(enemy, data);
        enemy.InitialPath = new LevelPoints(cache, names, objects).Path(data.InitialPath);
        return enemy;
    }

    /// <summary>Gives each part that the record names its health, as it is enumerated.</summary>
    internal static IEnumerable<SpiderDestructible> GiveHealthToParts(SpiderController spider, SpiderData data)
    {
        // Being an iterator, this does nothing until it is enumerated: a caller that drops the
        // result gives no part its health, and one that enumerates it twice sets the health twice.
        foreach (var record in data.Parts)
        {
            // A record whose name matches no object, or an object without a SpiderDestructible, is
            // passed over. Of three records with one such name, two parts are returned, and only
            // those two get initialised by CreateSpiderFromData.
            if (spider.Object.Find(record.Name)?.Get<SpiderDestructible>() is not { } part)
                continue;
            part.SetInitialDamage(record.Health);
            yield return part;
        }
    }

    private static T? MakeMachine<T>(string folder, string kind, MachineData data)
        where T : Component =>
        Make<T>(FindTemplate($"{folder}/{data.prefab_name}"), NameOf(kind, data.Id, data.oleada_asignada, data.turno_en_oleada));

    /// <summary>
    /// Callers unpack the pair by position into InitialPath and RandomDetectedPositions, so
    /// swapping its members would swap the routes without a compile error.
    /// </summary>
    private static (List<SceneObject> Entry, List<SceneObject> Haunts) RoutesOf(RoamerData data, LevelPoints points) =>
        (points.Path(data.inital_Path), points.Path(data.RandomDetectedPaths));
}
