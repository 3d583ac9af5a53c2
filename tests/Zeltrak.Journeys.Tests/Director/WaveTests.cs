/*
 * Runs small fights through Skirmish and checks how kills, turns, waves and spawners carry a
 * mission to its end. Each test writes its soldiers as text, gives each a turn and a wave, starts
 * the fight with Play, then kills soldiers by their place in that text, counted from 0. The static
 * import supplies Soldier, Several, Kill, IsWon, Running and You, which act on the fight being
 * played, so Play must come first. WithSpawner and NextSpawned serve the tests in which a spawner
 * adds soldiers that the text does not list.
 */
using static Zeltrak.Journeys.Tests.Director.Skirmish;

namespace Zeltrak.Journeys.Tests.Director;

public class WaveTests
{
    private const string Waits = """ActivateOnlyOnSceneDetected="true" """;

    [GameFact]
    public void Kills_bring_in_the_next_turn_then_the_next_wave_and_the_last_one_wins()
    {
        // Soldiers 0 and 1 open the fight, 2 comes with turn 1 and 3 with wave 1. With KillTargets
        // at 2, the first kill alone must leave soldier 2 inactive.
        var director = new Skirmish(Several(2) + Soldier(turn: 1) + Soldier(wave: 1)) { KillTargets = "2", Waves = 2 }.Play();
        Kill(0);
        Frames.RunFor(1f);
        Assert.False(director.map_enemies[2].isActivo);

        Kill(1, 2);
        // Time is taken as the wave is cleared, since the run to the next cover must begin about a
        // second later, neither at once nor late.
        var cleared = Time.Now;
        Frames.RunUntil(() => You.isMovingBetweenSpawns);
        Assert.InRange(Time.Now - cleared, 0.95f, 1.1f);

        Frames.RunUntil(() => !You.isMovingBetweenSpawns);
        // The objectives, which made way for the cinema bars on the run, come back as the bars fade in his cover: within a
        // second, as he may be fired on.
        var landed = Time.Now;
        Frames.RunUntil(() => Driver.VisibleTexts.Any(text => text.EndsWith("(3/4) 75%")));
        Assert.InRange(Time.Now - landed, 0f, 1.2f);
        Kill(3);
        var ended = Time.Now;
        Assert.True(IsWon());
        Assert.InRange(Time.Now - ended, 0.7f, 0.85f);
        Assert.Equal((1, 4), (Statistics.Missions_Win, Statistics.Enemies_Died));
    }

    [GameFact]
    public void The_music_grows_when_three_and_then_six_tenths_of_the_enemies_are_dead()
    {
        new Skirmish(Several(10)).Play();
        var desk = AudioController._instance;
        Frames.RunFor(1f);
        Assert.Same(desk.MusicLoop1, desk.actualSnapShot);

        // One in ten dies with each kill: the second layer comes in at the third, the third layer at the sixth.
        MixerSnapshot[] after =
        [
            desk.MusicLoop1,
            desk.MusicLoop1,
            desk.MusicLoop2,
            desk.MusicLoop2,
            desk.MusicLoop2,
            desk.MusicLoop3,
        ];
        for (var soldier = 0; soldier < after.Length; soldier++)
        {
            Kill(soldier);
            Assert.Same(after[soldier], desk.actualSnapShot);
        }
    }

    [GameFact]
    public void The_boss_is_counted_once_so_his_death_wins_after_a_turn_change()
    {
        new Skirmish(Soldier("""isBoss="true" """) + Soldier() + Soldier(turn: 1))
        {
            Objectives = """<Objetivo like="killboss" />""",
        }.Play();
        // Both calls go over the enemies of the wave again while the boss lives. Were he counted a
        // second time, his one death would leave a boss still to kill and the fight would not be
        // won.
        Running.UpdateEnemiesAndCoversFromOleada();
        Running.ForceNextTurn();
        Kill(0);
        Assert.True(IsWon());
    }

    [GameTheory]
    [InlineData("killboss", true)]
    [InlineData("killall", false)]
    public void A_boss_who_falls_before_his_men_ends_only_a_boss_hunt_at_once(string objective, bool endsAtOnce)
    {
        var director = new Skirmish(Soldier("""isBoss="true" """) + Soldier() + Soldier(wave: 1))
        {
            Objectives = $"""<Objetivo like="{objective}" />""",
            Waves = 2,
        }.Play();
        // Soldier 0 is the boss, 1 his man and 2 the soldier of the next wave. A boss hunt ends
        // here with 1 and 2 alive, while killall still needs both of them dead.
        Kill(0);
        Frames.RunFor(1f);
        Assert.Equal(endsAtOnce, director.isfinalmision);
        if (!endsAtOnce)
            Kill(1, 2);
        Assert.True(IsWon());
    }

    /// <summary>
    /// Each way in which the fight sends him to his next post by himself says why on the screen as he goes: the last stage won
    /// with its boss still up, and a wave brought in while its stage still stands.
    /// </summary>
    [GameTheory]
    [InlineData("boss", SceneController.StageClearedText)]
    [InlineData("forced", SceneController.MovingUpText)]
    public void A_move_on_that_he_did_not_ask_for_says_why(string why, string text)
    {
        // In the boss case soldier 1 is killed and the boss stays up, which clears the stage under
        // killall's rival objective, killboss. In the forced case nobody dies and the director is
        // told to bring in wave 1 over two living soldiers.
        var director = new Skirmish(why == "boss" ? Soldier("""isBoss="true" """) + Soldier() : Several(2) + Soldier(wave: 1))
        {
            Objectives = why == "boss" ? """<Objetivo like="killboss" />""" : """<Objetivo like="killall" />""",
            Waves = 2,
        }.Play();
        // The run to the first cover must be over, or the check below would take it for the move
        // that needs a word.
        Frames.RunUntil(() => !You.isMovingBetweenSpawns);
        if (why == "boss")
            Kill(1);
        else
            director.ForzarSiguienteOleada();
        var said = false;
        var seen = new HashSet<string>();
        Frames.RunUntil(
            () =>
            {
                // The text is looked for before the assertion, so one that appears in the very
                // frame he sets off still counts. Once seen it stays counted, even if it has left
                // the screen before he moves.
                said |= Driver.VisibleTexts.Contains(text);
                seen.UnionWith(Driver.VisibleTexts);
                Assert.False(You.isMovingBetweenSpawns && !said, "He left his cover with no word: " + string.Join(" | ", seen));
                return You.isMovingBetweenSpawns;
            },
            5f
        );
    }

    /// <summary>
    /// The kill that wins the stage is on the objectives' count when the word of the stage won comes up, not a moment after,
    /// once the kill's slow motion has let the next check come round.
    /// </summary>
    [GameFact]
    public void The_count_of_kills_takes_the_last_kill_of_a_stage_before_the_word_of_it_won()
    {
        var director = new Skirmish(Soldier("""isBoss="true" """) + Soldier())
        {
            Objectives = """<Objetivo like="killall" />""",
            Waves = 2,
        }.Play();
        Frames.RunUntil(() => !You.isMovingBetweenSpawns);
        var row = director.Hud.ObjetivesPanel.Objetives[0].Objetive_Text;
        var before = row.Text;
        Kill(1);
        var word = LoadLanguage.gettext(SceneController.StageClearedText);
        string? counted = null;
        Frames.RunUntil(
            () =>
            {
                // The row is read in the first polled frame that shows the word. Read any later, a
                // count that came too late would pass unnoticed.
                if (Driver.VisibleTexts.Contains(word))
                    counted = row.Text;
                return counted is not null;
            },
            5f
        );
        Assert.NotEqual(before, counted);
        Assert.Contains("(1/", counted);
    }

    [GameTheory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_soldier_who_dies_before_his_own_wave_does_not_hold_it_up(int othersInIt)
    {
        // He belongs to wave 1 but his oleada_nacimiento is 0, so he can be killed while wave 0 is
        // still being fought.
        var early = Soldier("""oleada_nacimiento="0" """, wave: 1);
        new Skirmish(Soldier() + early + Several(othersInIt, wave: 1) + Soldier(wave: 2)).Play();
        // Kills the early soldier first, then wave 0, then the rest in order. With no others in
        // wave 1 the list is 1, 0, 2, and that wave has nobody left alive to kill; with one other
        // it is 1, 0, 2, 3.
        Kill([1, 0, .. Enumerable.Range(2, othersInIt + 1)]);
        Assert.True(IsWon());
    }

    [GameFact]
    public void A_soldier_who_waits_for_detection_adds_to_the_total_once()
    {
        var director = new Skirmish(Soldier() + Soldier(turn: 1) + Soldier(Waits, turn: 2)).Play();
        director.ForceNextTurn();
        director.ForceNextTurn();
        Kill(0, 1, 2);
        // Two forced turns have passed over the waiting soldier, so a total of 4 or more would
        // mean that he was added again.
        Assert.Equal(3, director.total_enemigos_mision);
        Assert.True(IsWon());
    }

    [GameFact]
    public void A_turn_change_keeps_the_spawned_soldiers_in_the_wave()
    {
        var director = (WithSpawner(Soldier() + Soldier(turn: 1), batches: 1) with { KillTargets = "1" }).Play();
        var spawned = NextSpawned();
        Kill(0, 1);
        Frames.RunFor(1f);
        // Both listed soldiers are dead, so only the spawned one keeps the mission from ending.
        Assert.False(director.isfinalmision);
        Assert.Contains(spawned, director.map_enemies_OleadaActual);

        Kill(spawned);
        Assert.True(IsWon());
    }

    [GameFact]
    public void A_spawner_that_outlives_its_wave_does_not_block_the_next()
    {
        var director = WithSpawner(Soldier() + Soldier(wave: 1) + Soldier(wave: 2), batches: 2).Play();
        Kill(NextSpawned());
        Kill(0);
        // The second batch comes after wave 0 is cleared, and its soldier is left alive on
        // purpose. Killing soldier 1 must still bring in wave 2.
        NextSpawned();
        Kill(1);
        Assert.Equal(2, director.id_oleada_actual);
    }

    /// <summary>
    /// Builds a fight with one spawner of a single slot, which sends one soldier at a time for the
    /// given number of batches. The name Door ties the slot laid in the level to the spawner's
    /// entry, and desactivarconoleada is false so that the spawner can go on after its wave.
    /// </summary>
    private static Skirmish WithSpawner(string soldiers, int batches) =>
        new(soldiers)
        {
            Lay = level => level.Spawner<EnemySpawnSlot>("Door", slots: 1),
            Spawners = $"""
                <spawn>
                  <name>Door</name><oleada>0</oleada><maxspawns>{batches}</maxspawns><frequency>3</frequency>
                  <spawns_at_time>1</spawns_at_time><desactivarconoleada>false</desactivarconoleada>
                  <prefabs><prefab>GarrovarPrefabs/enemies/Rifleman</prefab></prefabs>
                  <slots>{Soldier()}</slots>
                </spawn>
                """,
        };

    private static EnemyController NextSpawned()
    {
        // The query is worked out afresh each time it is asked, so the wait below sees soldiers
        // added after this line. Leaving out map_enemies leaves the spawned ones, and leaving out
        // the dead skips a batch already killed.
        var living = Running
            .total_enemies.Except(Running.map_enemies)
            .OfType<EnemyController>()
            .Where(soldier => !soldier.isDead);
        Frames.RunUntil(living.Any);
        return living.First();
    }
}
