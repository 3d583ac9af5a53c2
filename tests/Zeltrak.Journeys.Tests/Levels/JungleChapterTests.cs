using Zeltrak.Playtest.Fighting;

namespace Zeltrak.Journeys.Tests.Levels;

/// <summary>The jungle river's scripted moments: the word at the temple's foot while still unseen, and the hunter's climbs.</summary>
public class JungleChapterTests
{
    private const string StillUnseen = "Still unseen. The relief at the gate does not know you are here.";

    [GameTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void At_the_temples_foot_the_squad_hears_that_it_is_still_unseen_only_while_no_alarm_was_raised(bool alarmed)
    {
        GameBoot.Prepare(Scratch.Folder);
        // On this throw of the dice the squad reaches the temple's foot before any sentry has seen it.
        Dice.Seed(1);
        var director = Missions.Play("mission_selva_5");
        var bot = new Bot(director);
        bot.Fight(() => director.id_oleada_actual == 1 && director.myplayercontrol.isMovingBetweenSpawns);
        Assert.NotEqual(SceneController.EstadosEscena.detectado, director.estadoescena);
        if (alarmed)
            director.PlayerDetected();

        Frames.RunUntil(() => !director.myplayercontrol.isMovingBetweenSpawns);
        var arrived = Time.Now;
        bool Shown() => Driver.VisibleTexts.Contains(StillUnseen);
        bool Seen() => director.estadoescena == SceneController.EstadosEscena.detectado;
        // The word comes a second after she reaches her cover; a sentry who sees her before that silences it.
        Frames.RunUntil(() => Shown() || Time.Now > arrived + 2f || (!alarmed && Seen()));

        Assert.Equal(!alarmed, Shown());
        if (alarmed)
            return;
        Frames.RunUntil(() => Seen() || Time.Now > arrived + 6f);
        if (Seen())
        {
            Frames.RunFor(0.1f);
            Assert.False(Shown(), "the word stays up once she is seen");
        }
    }

    [GameFact]
    public void The_hunter_who_reaches_the_left_terrace_is_handed_a_climb_to_an_upper_ledge_and_is_still_beaten()
    {
        var director = Fresh.Play("mission_selva_6");
        var bot = new Bot(director);
        bot.Fight(() => director.id_oleada_actual == 1 && director.map_enemies.Exists(enemy => enemy.isBoss && enemy.isActivo));
        var hunter = director.map_enemies.Single(enemy => enemy.isBoss).Object.Require<BossEnemyTournament>();
        var routes = hunter.tourpath_list.Count;

        bot.Fight(() => hunter.tourpath_list.Count > routes || hunter.myenemy is { isDead: true });

        Assert.Equal(routes + 1, hunter.tourpath_list.Count);
        Assert.Contains(hunter.tourpath_list[^1].cover!.Object.Name, (string[])["temple upper left", "temple upper right"]);
        bot.Fight();
        Assert.True(bot.HasWon);
    }
}
