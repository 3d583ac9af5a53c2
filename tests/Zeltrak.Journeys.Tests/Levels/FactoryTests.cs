/*
 * Checks how enemy records become soldiers and how path points and covers are looked up by name.
 * The soldier tests first play a skirmish, then build a further soldier from a record through
 * DataUtils and compare its fields with the record, the template or the hard mode settings. The
 * cache test needs no skirmish, only a small level built by hand.
 */
using Zeltrak.Journeys.Tests.Director;

namespace Zeltrak.Journeys.Tests.Levels;

public class FactoryTests
{
    private const string RiflemanPath = "GarrovarPrefabs/enemies/Rifleman";

    /// <summary>
    /// The change runs after the defaults are set, so a test can override any of them; fields named
    /// in neither place stay unset.
    /// </summary>
    private static EnemyData Rifleman(Action<EnemyData>? change = null)
    {
        var record = new EnemyData
        {
            Id = 12,
            prefab_name = "Rifleman",
            oleada_asignada = 2,
            turno_en_oleada = 0,
            frecuencyShootMin = 2f,
            Damage_Objetive = 100f,
        };
        change?.Invoke(record);
        return record;
    }

    /// <summary>
    /// Names and objects are matching lists: the object at an index is the one known by the name at
    /// that index.
    /// </summary>
    private static EnemyController Make(EnemyData record, List<string>? names = null, List<SceneObject>? objects = null) =>
        DataUtils.CreateEnemyFromData(record, [], [], names ?? [], objects ?? [], null)!;

    /// <summary>
    /// With the hard factor at 1, a pause of 2 shortens to 1.2 and a health of 100 grows to 150.
    /// </summary>
    [GameTheory]
    [InlineData(false, 2f, 100f)]
    [InlineData(true, 1.2f, 150f)]
    public void A_soldier_is_named_by_id_wave_and_turn_and_hard_mode_scales_what_his_record_gives(
        bool hard,
        float pause,
        float health
    )
    {
        // Hard mode is switched on only after Play, so it bears on the soldier made below and not
        // on the start of the skirmish.
        new Skirmish(Skirmish.Soldier()).Play();
        (MissionTempData.isModeHard, MissionTempData.factorHard) = (hard, 1f);
        var soldier = Make(Rifleman());
        Assert.Equal("enemy12_2_0", soldier.Object.Name);
        Assert.Equal(pause, soldier.frecuencyShootMin, 3);
        Assert.Equal(health, soldier.damage_objetive, 3);
    }

    [GameFact]
    public void A_record_that_leaves_the_mask_offset_and_zombie_settings_unset_keeps_the_template_s()
    {
        new Skirmish(Skirmish.Soldier()).Play();
        // The template gets values unlike the usual defaults, so a soldier who shows them can only
        // have taken them from it.
        var model = Template.At(RiflemanPath).Root.Require<EnemyController>();
        (model.isZombie, model.z_id_attack, model.z_offset_path, model.unwalkableMask) = (
            true,
            3,
            new Vector3(1f, 2f, 3f),
            LayerMask.All
        );

        var kept = Make(Rifleman());
        Assert.Equal(
            (true, 3, new Vector3(1f, 2f, 3f), LayerMask.All),
            (kept.isZombie, kept.z_id_attack, kept.z_offset_path, kept.unwalkableMask)
        );

        // Zero counts as set: a mask of 0 gives None, not the template's All. Setting only the z
        // offset replaces the whole vector, so the template's 1 and 2 become 0.
        var set = Make(
            Rifleman(record =>
            {
                (record.unwalkable_layer_mask, record.z_offset_path_z) = (0, 0.5f);
                (record.isZombie, record.z_id_attack) = (true, 1);
            })
        );
        Assert.Equal(
            (true, 1, new Vector3(0f, 0f, 0.5f), LayerMask.None),
            (set.isZombie, set.z_id_attack, set.z_offset_path, set.unwalkableMask)
        );
    }

    [GameFact]
    public void A_moved_path_point_is_found_by_the_soldier_s_creator_but_not_by_the_lookup_by_name()
    {
        new Skirmish(Skirmish.Soldier()).Play();
        var moved = new SceneObject("moved_point");
        // The unknown name "nowhere" is skipped, leaving a path of one point.
        var soldier = Make(Rifleman(record => record.inital_Path = ["moved_point", "nowhere"]), ["moved_point"], [moved]);
        Assert.Equal([moved], soldier.InitialPath);
        // Without a cache the lookup gives an empty path and does not throw, even though an object
        // of that name exists.
        Assert.Empty(DataUtils.CreateEnemyPathFromNames(["moved_point", "nowhere"], null));
    }

    [GameFact]
    public void A_level_cache_keeps_the_first_point_of_a_name_tells_letter_case_apart_and_keeps_covers_apart()
    {
        var level = new SceneObject("Level");
        var (first, second, upper) = (level.AddChild("gate"), level.AddChild("gate"), level.AddChild("Gate"));
        var cover = level.AddChild("gate").Add<CoberturaEnemy>();
        // List order decides between the two points named "gate", so first must stay ahead of
        // second.
        var cache = level.Add(new LevelCache { LevelPathPoints = [first, second, upper], LevelCovers = [cover] });

        Assert.Same(first, cache.PathsPointsCache["gate"]);
        Assert.Same(upper, cache.PathsPointsCache["Gate"]);
        Assert.Same(cover, cache.CoversCache["gate"]);
        // "GATE" matches neither "gate" nor "Gate" and is dropped, so two names give one point.
        Assert.Equal([first], DataUtils.CreateEnemyPathFromNames(["gate", "GATE"], cache));
        Assert.Equal([cover], DataUtils.FindCovers(["gate"], cache));
    }
}
