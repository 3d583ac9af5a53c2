/*
 * Plays missions of the desert train from their start and checks what particular covers do to the
 * hero, then checks that the map offers the twelfth mission. A bot fights until a wave or a cover
 * is reached, after which the test steps frames itself and reads the hero's state from the
 * director. The last test starts no mission: it writes saved progress and opens the map on it.
 * Time limits are in game time, so each wait must begin once the previous step has settled.
 */
using Zeltrak.Journeys.Tests.Campaign;
using Zeltrak.Playtest.Fighting;

namespace Zeltrak.Journeys.Tests.Levels;

/// <summary>The scripted covers of the freight train act on the hero as its missions need, and the chapter is reached from the map.</summary>
public class ChapterTwoTests
{
    private static SceneController Play(string mission)
    {
        return Fresh.Play(mission);
    }

    private static SpawnPlayerValues CoverOf(SceneController director) => director.myplayercontrol.myspawnplayer;

    /// <summary>The bot fights until the hero has arrived at a cover, which its smart object of that kind tells.</summary>
    private static T ArriveAt<T>(SceneController director, string cover)
        where T : SmartObject
    {
        // Find takes the first spawn of that name. A misspelt cover, or one without a T, breaks
        // here and not in the caller's assertions.
        var script = director.Cache!.LevelSpawns.Find(spawn => spawn.Object.Name == cover)!.Object.Require<T>();
        new Bot(director).Fight(() => script.Owner.IsAlive);
        return script;
    }

    [GameFact]
    public void The_hero_leaps_the_coupling_that_his_run_to_the_flatbeds_crosses()
    {
        var director = Play("mission_trendesierto_1");
        var couplings = Scene.FindAll<TriggerJumpPlayer>();

        new Bot(director).Fight(() => director.id_oleada_actual == 1);

        Frames.RunUntil(() => couplings.Exists(coupling => coupling.isActivate), 8f);
        // The wait ends on any activated coupling; Single also rejects a second one.
        Assert.Single(couplings, coupling => coupling.isActivate);
    }

    [GameFact]
    public void Pinned_behind_the_barrier_the_hero_cannot_fire_until_the_gunship_has_passed_and_he_is_at_the_crates()
    {
        var director = Play("mission_trendesierto_7");
        var player = director.myplayercontrol;
        ArriveAt<DisableShootingControls>(director, "wave 1 left");
        // Timed from arrival, so the span checked below holds both the wait for the new cover and
        // the wait for the trigger. Moving after 7 and firing 1 later gives 8, which passes;
        // firing again after 5 would be too early.
        var pinnedAt = Time.Now;

        Assert.False(player.ShootCommandAvailable());
        Frames.RunUntil(() => CoverOf(director).Object.Name == "wave 1 middle", 10f);
        Frames.RunUntil(player.ShootCommandAvailable, 3f);

        Assert.InRange(Time.Now - pinnedAt, 6f, 12f);
        Assert.Equal(1, director.id_oleada_actual);
    }

    [GameFact]
    public void Hurt_at_the_right_cover_Mei_drops_to_the_middle_one_out_of_her_scope()
    {
        var director = Play("mission_trendesierto_5");
        var player = director.myplayercontrol;
        ArriveAt<MoveOnHit>(director, "wave 1 right");

        player.ApplyDirectDamage(5f, Vector3.UnitZ, player.Head.Position, PlayerControl.origenDamage.enemigo);
        Frames.RunUntil(() => CoverOf(director).Object.Name == "wave 1 middle", 3f);
        Frames.RunFor(1f);

        Assert.False(player.Scope_activated);
    }

    [GameFact]
    public void Stepping_onto_the_open_edge_while_the_quartermaster_stands_is_a_lethal_hit()
    {
        var director = Play("mission_trendesierto_12");
        var player = director.myplayercontrol;
        new Bot(director).Fight(() => director.id_oleada_actual == 1);
        // The cover's name alone does not tell that the move is over, so the next move is asked
        // for only once she has stopped.
        Frames.RunUntil(() => CoverOf(director).Object.Name == "wave 1 right" && !player.isMovingBetweenSpawns, 10f);
        // Read after the fight, so life lost to the first wave does not count towards the hit.
        var before = player.actual_life;

        player.nextSpawnRight();
        Frames.RunUntil(() => CoverOf(director).Object.Name == "wave 1 open edge", 3f);
        Frames.RunFor(1f);

        // From 100 life she must be left with less than 10, so the hit need not bring her to
        // exactly zero.
        Assert.True(player.actual_life < before / 10, $"{player.actual_life} of {before} left");
    }

    [GameFact]
    public void A_player_who_has_won_eleven_missions_of_the_train_can_open_the_quartermasters_briefing()
    {
        var map = MapTests.OpenMap(() =>
        {
            // Each number gives two ids, one plain and one of the train, so 1 to 11 yields 22
            // missions marked as won.
            string[] won = [.. Enumerable.Range(1, 11).SelectMany(i => (string[])[$"mission_{i}", $"mission_trendesierto_{i}"])];
            foreach (var mission in won)
            {
                SavedData.SaveInt(mission + "_obj_0", 1);
                SavedData.SaveBool(mission + "_isplayed", true);
            }
            SavedData.SaveLong("mission_11_time", WallClock.Now.AddDays(-1).ToFileTime());
            // What the results screen of the eleventh mission's win leaves.
            SavedData.SaveBool("mission_trendesierto_12_available", true);
            SavedData.SaveString("last_mission_selected", "mission_trendesierto_12");
        });

        // Twelve entries, though only eleven are won: the twelfth is playable through its own
        // availability flag.
        Assert.Equal(12, map.MissionUIs_index.Keys.Count(id => id.StartsWith("mission_trendesierto_", StringComparison.Ordinal)));
        Assert.True(map.MissionUIs_index["mission_trendesierto_12"].isActivePlay);
        Driver.Press("mission_trendesierto_12");
        Frames.RunFor(1f);

        Assert.Contains(Driver.VisibleTexts, text => text.Contains("2-12 The Quartermaster", StringComparison.OrdinalIgnoreCase));
    }
}
