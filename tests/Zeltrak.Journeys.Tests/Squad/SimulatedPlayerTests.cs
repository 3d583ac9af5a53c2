using Zeltrak.Playtest.Fighting;

namespace Zeltrak.Journeys.Tests.Squad;

public class SimulatedPlayerTests : PreparedGame
{
    [GameFact]
    public void The_simulated_player_closes_on_each_soldier_and_clears_both_fights_by_itself()
    {
        var director = Missions.Play("proving/simulated_player");

        // Hands off: the hero's aim and trigger are the simulated player's alone.
        Frames.RunUntil(() => director.isfinalmision, limit: 30f);

        Assert.True(director.myplayercontrol.actual_life > 0f, "The hero fell");
        Assert.Equal(director.total_enemigos_mision, director.EnemiesDiedCounter_enMisionActual);
    }
}
