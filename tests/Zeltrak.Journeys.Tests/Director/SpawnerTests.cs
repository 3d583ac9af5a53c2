/*
 * Plays the proving missions and checks what their spawners send. One test watches the slots of a
 * crowd spawner, and two watch a kennel whose spiders must join the director's lists of enemies
 * and its totals. Spiders in total_enemies but not in map_spiders are taken as sent by the kennel.
 */
using Zeltrak.Playtest.Fighting;

namespace Zeltrak.Journeys.Tests.Director;

public class SpawnerTests : PreparedGame
{
    [GameFact]
    public void The_market_crowd_sends_shoppers_across_while_its_slots_are_free()
    {
        Missions.Play("proving/crowd");
        var crowd = Scene.Find("Market crowd")!.Require<Spawner>();
        Frames.RunFor(3f);
        Assert.All(
            crowd.Slots,
            slot =>
                Assert.True(slot.Element?.Get<civilianController>() is { isDead: false } shopper && shopper.Object.ActiveInTree)
        );

        // Both slots hold their shoppers until they are gone, so the later batches find none free.
        Frames.RunFor(20f);
        Assert.Equal(3, crowd.numSpawns);
    }

    [GameFact]
    public void The_hut_kennel_sends_more_kamikazes_than_the_mission_lists()
    {
        var director = Missions.Play("proving/kennel");
        Frames.RunFor(12f);
        Assert.True(Scene.FindAll<SpiderController>().Count > director.map_spiders.Count, "The kennel sent no spider");
    }

    [GameFact]
    public void Each_kamikaze_from_the_kennel_is_one_more_enemy_to_kill()
    {
        var director = Missions.Play("proving/kennel");
        int Sent() => director.total_enemies.OfType<SpiderController>().Count(spider => !director.map_spiders.Contains(spider));
        // Takes off the spiders already sent by now, so both figures hold only the mission's own
        // enemies. If the total reads 7 with 2 sent, listed is 5, and with 4 sent later the total
        // must read 9.
        var (listed, wave) = (director.total_enemigos_mision - Sent(), director.total_enemigos_enOleadaActual - Sent());
        var kennel = Scene.Find("Hut kennel")!.Require<Spawner>();
        Frames.RunFor(12f);
        var held = kennel.Slots.Select(slot => slot.Element?.Get<SpiderController>()).OfType<SpiderController>().ToList();

        Assert.NotEmpty(held);
        Assert.All(held, spider => Assert.Contains(spider, director.total_enemies));
        Assert.Equal(listed + Sent(), director.total_enemigos_mision);
        Assert.Equal((0, wave + Sent()), (director.id_oleada_actual, director.total_enemigos_enOleadaActual));
    }
}
