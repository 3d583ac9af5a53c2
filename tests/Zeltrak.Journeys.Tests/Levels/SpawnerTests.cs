/*
 * Checks how a spawner with four slots fills them, by running game time and counting the enemies
 * in the running battle. Start plays the skirmish and must come first, because Spawned reads the
 * battle through the static Running.
 */
using Zeltrak.Journeys.Tests.Director;
using static Zeltrak.Journeys.Tests.Director.Skirmish;

namespace Zeltrak.Journeys.Tests.Levels;

public class SpawnerTests
{
    /// <summary>
    /// Killed soldiers stay in this list, so its count is cumulative: the kill below leaves it at 4
    /// until the next batch adds a fifth.
    /// </summary>
    private static List<EnemyController> Spawned => Running.map_enemies_OleadaActual.Except(Running.map_enemies).ToList();

    private static Spawner Start(bool authoredActive)
    {
        Spawner spawner = null!;
        new Skirmish(Soldier())
        {
            Spawners =
                $"""<spawn like="reinforcements" name="Door" oleada="0" frequency="5" maxspawns="3"><slots>{Soldier()}</slots></spawn>""",
            Lay = level => (spawner = level.Spawner<EnemySpawnSlot>("Door", slots: 4)).IsActivo = authoredActive,
        }.Play();
        return spawner;
    }

    [GameFact]
    public void Batches_fill_only_free_slots_and_one_that_finds_none_still_counts()
    {
        Start(authoredActive: false);
        Frames.RunUntil(() => Spawned.Count == 1);
        Frames.RunFor(0.08f);
        Assert.Equal(2, Spawned.Count);
        Frames.RunFor(6f);
        Assert.Equal(4, Spawned.Count);

        Kill(Spawned[0]);
        Frames.RunFor(3.5f);
        Assert.Equal(4, Spawned.Count);
        Frames.RunFor(1.5f);
        Assert.Equal(5, Spawned.Count);

        Kill(Spawned[^1]);
        Frames.RunFor(6f);
        // Five spawned soldiers and the skirmish's own one make 6; the slot freed last stays empty
        // because maxspawns is 3.
        Assert.Equal(6, Running.total_enemigos_mision);
    }

    [GameFact]
    public void A_spawner_that_is_set_up_twice_puts_one_soldier_into_each_slot()
    {
        var spawner = Start(authoredActive: true);
        spawner.SpawnsAtTime = 8;
        spawner.Spawn();
        Frames.RunFor(1f);
        Assert.Equal(4, Spawned.Count);
    }
}
