using Zeltrak.Playtest.Fighting;

namespace Zeltrak.Journeys.Tests.Squad;

public class StageMoveTests : PreparedGame
{
    /// <summary>A won stage sends him to the next post by himself; the screen says why as he goes, and says nothing of it at the last.</summary>
    [GameFact]
    public void A_won_stage_says_why_he_moves_up_by_himself()
    {
        Garrovar.MODE_DIOS = true;
        var director = Fresh.Play("mission_2");
        var hero = director.myplayercontrol;
        Frames.RunUntil(() => director.isplayingmision, 30f);
        var before = hero.myspawnplayer;
        var (said, moved) = (false, false);
        for (var frame = 0; frame < 3600 && !(said && moved); frame++)
        {
            if (director.id_oleada_actual == 0)
                foreach (var soldier in director.map_enemies_OleadaActual.Where(s => s.IsAlive && !s.isDead).ToList())
                    Riders.Kill(soldier);
            Frames.Run(1);
            said |= Driver.VisibleTexts.Contains(SceneController.StageClearedText);
            moved |= hero.isMovingBetweenSpawns;
            Assert.False(moved && !said, "He left his cover with no word");
        }
        Assert.True(said && moved && hero.myspawnplayer != before, $"said {said}, moved {moved}");
    }
}
