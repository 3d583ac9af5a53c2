/*
 * Builds soldiers and tournament bosses from an enemy record. Both creators pick a template, let
 * MakeSoldier copy it and fill in settings, path and covers, and then have Board seat the result
 * in a vehicle if the record names a vehicle path. They differ in the source of the template and
 * in the method that makes the vehicle. Either returns null when no soldier could be made.
 */
namespace Zeltrak.Game.Mission.Spawning;

public static partial class DataUtils
{
    public static EnemyController? CreateEnemyFromData(
        EnemyData? myenemy,
        List<string> jeep_paths,
        List<JeepControllerAni> jeeps,
        List<string> names,
        List<SceneObject> objects,
        LevelCache? cache
    )
    {
        var points = new LevelPoints(cache, names, objects);
        // The null test comes first, since SoldierTemplate reads the record.
        if (myenemy is null || MakeSoldier(SoldierTemplate(myenemy), myenemy, points) is not { } soldier)
            return null;
        Board(soldier, myenemy, jeep_paths, jeeps, MakeSoldierVehicle);
        // Tours are set only if the record lists some and the template has the tournament
        // component; otherwise the template's list stays.
        if (myenemy.tourpath_list.Count > 0 && soldier.Object.Get<BossEnemyTournament>() is { } boss)
            boss.tourpath_list = TourPathsOf(myenemy, points);
        return soldier;
    }

    /// <summary>Makes a tournament's boss in the likeness of the opponent's character. The director adds his tour paths.</summary>
    public static EnemyController? CreateTournamentBossFromData(
        EnemyData myenemy,
        DataCharacter? character,
        DataWeapon? weapon,
        List<string> jeep_paths,
        List<JeepControllerAni> jeeps,
        List<string> names,
        List<SceneObject> objects,
        LevelCache? cache
    )
    {
        // A given character decides the template alone, and the record's prefab_name counts only
        // without one.
        var template = character is null ? SoldierTemplate(myenemy) : character.enemy_prefab_delayed.Load();
        if (MakeSoldier(template, myenemy, new(cache, names, objects)) is not { } boss)
            return null;
        Board(boss, myenemy, jeep_paths, jeeps, MakeBossVehicle);
        return boss;
    }

    private static Template? SoldierTemplate(EnemyData data) => FindTemplate($"enemies/{data.prefab_name}");

    private static EnemyController? MakeSoldier(Template? template, EnemyData data, LevelPoints points)
    {
        if (
            Make<EnemyController>(template, NameOf("enemy", data.Id, data.oleada_asignada, data.turno_en_oleada))
            is not { } soldier
        )
            return null;
        SetNotInSceneData(soldier, data);
        soldier.InitialPath = points.Path(data.inital_Path);
        soldier.coversPreferentes = points.Covers(data.Covers_Preferentes);
        return soldier;
    }

    /// <summary>
    /// Tours whose path comes back empty are dropped, so positions can shift: if the second of
    /// three has no points, the third becomes the second.
    /// </summary>
    private static List<BossEnemyTournament.tourpathtr> TourPathsOf(EnemyData data, LevelPoints points) =>
        [
            .. data
                .tourpath_list.Select(tour => new BossEnemyTournament.tourpathtr
                {
                    pathtr = points.Path(tour.path),
                    TeleportToFirstPoint = tour.TeleportToFirstPoint,
                    ForceToReachTheCover = tour.ForceCover,
                })
                .Where(tour => tour.pathtr.Count > 0),
        ];
}
