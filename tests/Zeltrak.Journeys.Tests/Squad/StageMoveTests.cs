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

    /// <summary>
    /// The sniper's stage is won by a shot through the scope: the view drops out of the glass and jumps as she changes cover,
    /// and the word that says why stands long enough to be read on the screen she then sees, not out while the scope comes down.
    /// </summary>
    [GameFact]
    public void A_stage_won_through_the_scope_says_why_she_changes_cover_long_enough_to_read()
    {
        Garrovar.MODE_DIOS = true;
        var director = Fresh.Play("mission_2");
        var hero = director.myplayercontrol;
        var bot = new Bot(director, new Novice(1));
        var stage = director.id_oleada_actual;
        var word = LoadLanguage.gettext(SceneController.StageClearedSideText);
        var scoped = false;
        bot.Fight(() =>
        {
            scoped = hero.scope_activated;
            return director.id_oleada_actual != stage || Driver.VisibleTexts.Contains(word);
        });
        var shown = 0f;
        for (var until = Time.UnscaledNow + 6f; Time.UnscaledNow < until; Frames.Run())
            if (Driver.VisibleTexts.Contains(word) && !hero.scope_activated)
                shown += Time.UnscaledDelta;
        Assert.True(shown >= 2f, $"'{word}' stood {shown:0.0} s out of the scope (scoped as the stage ended: {scoped})");
    }
}
