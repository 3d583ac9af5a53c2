using Zeltrak.Playtest.Fighting;

namespace Zeltrak.Journeys.Tests.Squad;

public class StageMoveTests : PreparedGame
{
    /// <summary>A won stage sends him to the next post by himself; the screen says why as he goes, and says nothing of it at the last.</summary>
    [GameFact]
    public void A_won_stage_says_why_he_moves_up_by_himself()
    {
        Garrovar.MODE_DIOS = true;
        var director = Fresh.Play("mission_1");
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

    /// <summary>
    /// On the roof over the yard every stage is fought from one of the same three covers. A newcomer who had gone over to the
    /// sandbags, where the second stage has its post, was told he was moving up when he stayed where he was; and when the third
    /// stage took him across the roof to the far wall, that he was moving up as he ran sideways. A won stage says what its
    /// run does, and the run to the post that he holds leaves him there. Nor is there a film of it: the cinema bars came down
    /// and the view swung out and back over a second in which nothing happened, where a real run still has both.
    /// </summary>
    [GameFact]
    public void A_won_stage_on_the_same_roof_says_only_what_its_run_does()
    {
        Garrovar.MODE_DIOS = true;
        var director = Fresh.Play("mission_2");
        var hero = director.myplayercontrol;
        Frames.RunUntil(() => director.isplayingmision && !hero.isMovingBetweenSpawns, 30f);
        hero.nextSpawnRight();
        Frames.RunUntil(() => hero.myspawnplayer.Object.Name == "wave 0 middle", 10f);
        Frames.RunFor(2f);
        (int Stage, string? Word, bool Stays)[] stages = [(0, null, true), (1, SceneController.StageClearedSideText, false)];
        foreach (var (stage, word, stays) in stages)
        {
            var stood = hero.Object.Position;
            var said = new HashSet<string>();
            var (barred, swung) = (false, 0f);
            for (var frame = 0; frame < 3600 && director.id_oleada_actual == stage; frame++)
            {
                foreach (var soldier in director.map_enemies_OleadaActual.Where(s => s.IsAlive && !s.isDead).ToList())
                    Riders.Kill(soldier);
                Frames.Run(1);
            }
            Assert.Equal(stage + 1, director.id_oleada_actual);
            var view = CameraPlayerLinks._instance.CamaraPlayerRoot;
            var viewFrom = view.Position;
            for (var frame = 0; frame < 600; frame++)
            {
                Frames.Run(1);
                barred |= hero.Hud.franja_downCanvasGroup.Alpha > 0f;
                swung = float.Max(swung, Vector3.Distance(viewFrom, view.Position));
                said.UnionWith(
                    Driver.VisibleTexts.Where(text =>
                        text is SceneController.StageClearedText or SceneController.StageClearedSideText
                    )
                );
            }
            Frames.RunUntil(() => !hero.isMovingBetweenSpawns, 10f);
            var went = Vector3.Distance(stood.Flat, hero.Object.Position.Flat);
            Assert.True(
                said.SetEquals(word is null ? [] : [word]) && went < 1f == stays && barred != stays && swung < 0.2f == stays,
                $"stage {stage + 1} won at '{hero.myspawnplayer.Object.Name}': said [{string.Join(", ", said)}], went {went:F1} m, "
                    + $"bars {barred}, view moved {swung:F2} m"
            );
        }
    }
}
