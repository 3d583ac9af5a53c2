/*
 * Feeds mission texts and existing missions to the loader, the exporter, the importer and the
 * fault rules, and checks what each of them reports. Texts are built by File, and Prepare resets
 * the profile, registers the text as trial and lays a small scene for it. The loader leaves its
 * result in static members of MLoadMission, which the rules read, so a mission has to be loaded
 * before MissionFileRule.Faults is asked. Layout rules also need the scene, so they run in the
 * callback that MissionStage.Open takes. Several tests edit the loaded soldiers in place and ask
 * the rules again, to see a fault appear that was not there before.
 */
using System.Globalization;
using System.Xml.Linq;
using Zeltrak.Playtest.Authoring;
using Zeltrak.Playtest.Checks;

namespace Zeltrak.Journeys.Tests.Levels;

public class MissionFileTests
{
    /// <summary>
    /// An unfinished tag that ends in a space, so that a test can append further attributes;
    /// whoever uses it must close it with "/&gt;".
    /// </summary>
    private const string Holder = """<Enemigo like="rifleman holds" oleada="0" spot="checkpoint" cover="wreck" """;

    /// <summary>
    /// The shorthand is expanded inside the factory, when the asset is built, and not at
    /// registration. The id is the one that carga_mission takes, without the missions/ folder.
    /// </summary>
    private static void Register(string id, string text) =>
        AssetStore.Register($"missions/{id}", () => new TextAsset(MissionShorthand.Expand(text)));

    /// <summary>
    /// By default the objective is like killall and ConfigEnemigos is present but empty. An empty
    /// turns leaves that element out, which gives one refused file its reason, and turns can also
    /// carry sibling elements such as Civiles.
    /// </summary>
    private static string File(string soldiers, string objective = """like="killall" """, string turns = "<ConfigEnemigos />") =>
        $"""
            <mission>
              <Player like="chapter1 assault" mision="1" FollowCamMultiplier="1" />
              <Objetivos><Objetivo {objective} /></Objetivos>
              <Enemigos>{soldiers}</Enemigos>
              {turns}
            </mission>
            """;

    /// <summary>
    /// The scene gets the fight checkpoint and its point indoors, which the soldiers in the texts
    /// name as spot and at. There is no point called nowhere, so a soldier sent there is a fault.
    /// </summary>
    private static void Prepare(string file)
    {
        Fresh.Profile();
        Register("trial", file);
        MissionScene.Lay("trial", level => level.Fight("checkpoint").Point("indoors", 16, 10));
    }

    [GameFact]
    public void A_malformed_file_is_refused_with_its_reason_and_leaves_the_previous_mission_whole()
    {
        // The good load of mission_5 sets up the state that the refused files below must leave
        // alone.
        Prepare(File(Holder + "/>"));
        Assert.True(MLoadMission.carga_mission("mission_5", 0));
        // These are references to the loaded lists, so Assert.Same below shows that a refused file
        // did not even put an equal new list in their place.
        var (soldiers, civilians) = (MLoadMission.enemiesData, MLoadMission.civilesData);
        (string Text, string Reason)[] broken =
        [
            ("<mission><Player>", "is malformed"),
            (File(Holder + "/>", turns: ""), "<ConfigEnemigos> is missing"),
            (File(Holder + """speed_interpoints="fast" />"""), "Enemigo/speed_interpoints: 'fast' is not a number"),
            (File("", turns: """<ConfigEnemigos /><Civiles><Civil id="1" /></Civiles>"""), "<prefab> is missing"),
        ];
        // The index gives each text an id of its own, broken0 to broken3, so no case can load the
        // text of another.
        foreach (var (index, (text, reason)) in broken.Index())
        {
            Register($"broken{index}", text);
            // The expected reason is announced before the load that reports it, as carga_mission
            // itself returns only true or false.
            Errors.Expect(reason);
            Assert.False(MLoadMission.carga_mission($"broken{index}", 0));
        }
        Assert.Equal("mission_5", MLoadMission.missionconfigData.missionstring);
        Assert.Same(soldiers, MLoadMission.enemiesData);
        Assert.Same(civilians, MLoadMission.civilesData);
    }

    [GameFact]
    public void An_export_reads_back_the_same_even_with_decimal_commas_and_a_chain_that_loops()
    {
        // InvariantCulture is read-only, hence the clone. With the two separators swapped, writing
        // 1.5 by the current culture would give 1,5, and reading "1.5" by it would take the point
        // for a group separator and give 15.
        CultureInfo.CurrentCulture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        (
            CultureInfo.CurrentCulture.NumberFormat.NumberDecimalSeparator,
            CultureInfo.CurrentCulture.NumberFormat.NumberGroupSeparator
        ) = (",", ".");
        Prepare(File(Holder + """frecuencyShootMin="1.5" frecuencyShootMax="3.5" />"""));
        // The change links the cover of wave 0 back to the start, so the chain closes on itself,
        // and an export that followed the links without an end condition would run for ever. The
        // count of 2 shows that the loop is written once.
        var first = Export("trial", () => Cover("wave 0 middle").nextSpawnPlayerFront = Cover("start"));
        Assert.Equal(2, first.Element("SpawnsPlayers")!.Elements().Count());

        // The exported elements get a new root and an empty ConfigEnemigos, because the loader
        // refuses a file without that element.
        Register("again", new XElement("mission", first.Elements(), new XElement("ConfigEnemigos")).ToString());
        Assert.True(MLoadMission.carga_mission("again", 0));
        var soldier = Assert.Single(MLoadMission.enemiesData);
        // 1.5 and 3.5 are set by the text above. The text does not set 0.4, so this value also
        // shows that what was filled in on the first load survives the export.
        Assert.Equal(
            (1.5f, 3.5f, 0.4f),
            (soldier.frecuencyShootMin, soldier.frecuencyShootMax, soldier.Probabilidad_damageToPlayer)
        );
        Assert.Equal(1f, MLoadMission.missionconfigData.FollowCamMultiplier);
    }

    [GameFact]
    public void An_import_rebuilds_the_points_in_an_empty_scene_and_copies_one_whose_name_is_taken()
    {
        Prepare(File(""));
        // The change does nothing, so the export holds mission_3 as it was opened.
        var exported = Export("mission_3", () => { });
        Register("mission_3_export", exported.ToString());
        // The roots are copied to a list first, as destroying one changes the set that is being
        // walked.
        foreach (var root in Scene.Roots.ToList())
            root.DestroyNow();
        // Takes the name of one cover before the import. Its holder exists as well, so the import
        // has to work with a SpawnsPlayer that is already there.
        new SceneObject("SpawnsPlayer").AddChild("wave 1 middle").Add(new SpawnPlayerValues());
        _ = new SceneObject("CoberturasEnemies");

        MLoadMission.ImportMissionToScene("mission_3_export");

        // The second cover after the start must be the renamed copy, and not the blank one placed
        // above, so the links have to follow the imported object rather than its old name.
        Assert.Same(Cover("wave 1 middle_2"), Cover("start").nextSpawnPlayerFront!.nextSpawnPlayerFront);
        // Exports the rebuilt scene once more, so that the two files can be compared without
        // looking at the scene objects one by one.
        var rebuilt = MissionExport.Write("mission_3", MLoadMission.missionconfigData, MLoadMission.enemiesData, []);
        Assert.Equal(exported.Element("CoberturasEnemies")!.Value, rebuilt.Element("CoberturasEnemies")!.Value);
        Assert.Equal(Flights(exported), Flights(rebuilt));

        // Rounds to two decimals, since a number that passes through text and a scene need not
        // come back bit for bit. The cast from XElement parses by the invariant culture.
        static IEnumerable<float> Flights(XElement file) =>
            file.Descendants("FCam").Elements().Select(axis => MathF.Round((float)axis, 2));
    }

    [GameFact]
    public void The_check_names_what_would_lock_a_mission()
    {
        // Plants several faults at once. The second soldier of the group alone brings two, with
        // the prefab Nobody and the point nowhere; and as the soldiers stand in waves 0 and 2
        // only, wave 1 has nothing to kill.
        const string Soldiers = $"""
            {Holder} IsMovingToCoverOnShoot="true" />
            <with oleada="0" spot="checkpoint">
              <Enemigo like="rifleman stands" at="indoors" turno="1" />
              <Enemigo like="rifleman stands" at="nowhere" prefab="Nobody" />
              <Enemigo like="rifleman stands" at="gate" oleada="2" />
            </with>
            """;
        // File has no parameter for a tip, so Replace slips one into the Player tag, the only
        // place in the text where "mision=" occurs.
        Prepare(File(Soldiers, """like="health" percent="50" """).Replace("mision=", """tip="HINT_ALARM" mision="""));
        var faults = "";

        MissionStage.Open(
            "trial",
            () =>
                faults = string.Join(
                    '\n',
                    [.. MissionFileRule.Faults([]), .. new MissionLayoutRule(Scene.Find<LevelCache>()!).Faults()]
                )
        );

        string[] expected =
        [
            "kind 6 cannot be the first",
            "enemies/Nobody",
            "turn 0 of wave 0",
            "wave 1 has nothing to kill",
            "never fires",
            "'checkpoint indoors' is",
            "no point 'checkpoint nowhere'",
            "HINT_ALARM tells of a sentry raising the alarm",
        ];
        // Looks for each text within the joined faults, so further faults may be reported beside
        // them.
        Assert.All(expected, fault => Assert.Contains(fault, faults));
    }

    [GameTheory]
    [InlineData("mission_4")]
    [InlineData("mission_5")]
    [InlineData("mission_9")]
    public void A_burst_from_each_hero_cover_at_the_petrol_station_clears_the_canopy_on_its_way_to_the_soldiers(string id)
    {
        Fresh.Profile();
        List<string> faults = [];

        // Keeps only the faults whose message contains "burst", so the test depends on that word
        // in the rule's message and ignores other layout faults.
        MissionStage.Open(
            id,
            () => faults = [.. new MissionLayoutRule(Scene.Find<LevelCache>()!).Faults().Where(fault => fault.Contains("burst"))]
        );

        Assert.Empty(faults);
    }

    [GameFact]
    public void The_walkers_of_the_first_scope_mission_stroll_and_the_check_names_one_who_hurries()
    {
        Fresh.Profile();
        Assert.True(MLoadMission.carga_mission("mission_2", 0));
        // Runs the rules anew at each call, so it can be asked before and after the walker is
        // changed.
        string Paces() => string.Join('\n', MissionFileRule.Faults([]).Where(fault => fault.Contains("paces at")));

        Assert.Equal("", Paces());
        // Picks a walker slower than 1 and edits him in the loaded data, which the rules read. His
        // new pace of 0.8 is over the limit of 0.4 that the message names.
        var walker = MLoadMission.enemiesData.Find(soldier => soldier.IsInitialWalking && soldier.speed_interpoints < 1f)!;
        (walker.IsLoopingWay, walker.speed_interpoints) = (true, 0.8f);
        Assert.Contains($"{MissionFileRule.NameOf(walker)}: it is one of the campaign's first 6", Paces());
        Assert.Contains("paces at 0.8, above 0.4", Paces());
    }

    [GameTheory]
    [InlineData("mission_2")]
    [InlineData("mission_5")]
    public void The_walkers_of_a_newcomers_scope_mission_stand_still_where_the_hero_sees_them_and_the_check_names_one_who_loops(
        string id
    )
    {
        Fresh.Profile();
        List<string> faults = [];
        EnemyData? walker = null;
        MissionStage.Open(
            id,
            () =>
            {
                // The pace limit in the filter matters: the walker is already slow enough, so the
                // loop given to him below is what makes him a fault.
                walker = MissionFileRule.Soldiers.FirstOrDefault(soldier =>
                    soldier.IsInitialWalking && soldier.speed_interpoints <= MissionFileRule.NewcomersScopeWalk
                );
                // Both kinds of rule are asked while the scene is open, and with no filter, so any
                // fault in the mission fails the test.
                faults = [.. MissionFileRule.Faults([]), .. new MissionLayoutRule(Scene.Find<LevelCache>()!).Faults()];
            }
        );

        Assert.Empty(faults);
        Assert.NotNull(walker);
        walker.IsLoopingWay = true;
        Assert.Contains(
            $"{MissionFileRule.NameOf(walker)}: it is one of the campaign's first 6, so a newcomer fights it in the scope, and he walks a loop",
            string.Join('\n', MissionFileRule.Faults([]))
        );
    }

    /// <summary>
    /// The briefing of an event mission names its first objective alone, so the fight asks for nothing more; and the
    /// outbreak's first, which a newcomer meets a day after he installs, marks the dead who walk up to his cover as it marks
    /// the guards who shoot from afar.
    /// </summary>
    [GameFact]
    public void An_event_mission_fights_for_what_its_briefing_names_and_the_outbreaks_first_marks_its_dead()
    {
        Fresh.Profile();
        Assert.True(MLoadMission.carga_mission("mission_event_zombie_1", 0));
        string Faults() =>
            string.Join(
                '\n',
                MissionFileRule.Faults([]).Where(fault => fault.Contains("briefing") || fault.Contains("dead man"))
            );

        Assert.Equal("", Faults());
        var dead = MLoadMission.enemiesData.Find(soldier => soldier.isZombie)!;
        dead.hasTargetMark = false;
        // Adds the first objective a second time, so the mission now has two where its briefing
        // names one. Together with the mark taken away above, this plants one fault for each of
        // the two words that Faults filters by.
        MLoadMission.missionconfigData.objetives.Add(MLoadMission.missionconfigData.objetives[0]);
        Assert.Contains($"{MissionFileRule.NameOf(dead)}: it is a mission of the event", Faults());
        Assert.Contains("an event mission has no other", Faults());
    }

    /// <summary>
    /// A tournament match at the freight yard opens on the near and middle rows, and the check names an opener behind one of
    /// the far rows' blast shields, where a newcomer sees him only as he steps out; the far rows' low covers at the range show
    /// him as he rises, and pass.
    /// </summary>
    [GameTheory]
    [InlineData("SK3_S_Mission_firingIndustry", "back left", true)]
    [InlineData("SK6_S_Mission_firingRange", "back left", false)]
    public void A_timed_match_opens_within_a_newcomers_reach_and_the_check_names_an_opener_behind_a_far_high_cover(
        string id,
        string far,
        bool named
    )
    {
        Fresh.Profile();
        var (before, after, opener) = ("", "", "");
        MissionStage.Open(
            id,
            () =>
            {
                var level = Scene.Find<LevelCache>()!;
                // Asks a new rule each time, so the soldier's changed cover is seen in the second
                // answer.
                string Drill() =>
                    string.Join('\n', new MissionLayoutRule(level).Faults().Where(fault => fault.Contains("timed match")));
                // Has to be taken before the soldier is moved, as both answers come from the same
                // loaded data.
                before = Drill();
                var soldier = MLoadMission.enemiesData.Find(soldier => soldier is { oleada_asignada: 0, turno_en_oleada: 0 })!;
                // Sends the soldier of wave 0, turn 0 to the cover whose name ends with the given
                // words. First throws if there is none, so a renamed cover fails the test.
                soldier.Covers_Preferentes = [level.CoversCache.Keys.First(name => name.EndsWith(far))];
                (after, opener) = (Drill(), MissionFileRule.NameOf(soldier));
            }
        );

        Assert.Equal("", before);
        if (named)
            Assert.Contains($"{opener}: he opens a timed match from the high cover", after);
        else
            Assert.Equal("", after);
    }

    private static SpawnPlayerValues Cover(string name) => Scene.Find($"SpawnsPlayer/{name}")!.Require<SpawnPlayerValues>();

    /// <summary>
    /// The export is appended to the change as a second delegate, so both run in the opened scene
    /// and the change comes first. The folder is set beforehand, as the file is written there and
    /// read back as the id followed by _export.xml.
    /// </summary>
    private static XElement Export(string id, Action change)
    {
        MLoadMission.AuthoringFolder = Scratch.Folder;
        MissionStage.Open(id, change + (() => MLoadMission.ExportMissionToFile(id)));
        return XElement.Load(Path.Combine(Scratch.Folder, $"{id}_export.xml"));
    }
}
