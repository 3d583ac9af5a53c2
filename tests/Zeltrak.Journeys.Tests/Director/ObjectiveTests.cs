using static Zeltrak.Game.Mission.Objectives.MissionObjetiveTypes;

namespace Zeltrak.Journeys.Tests.Director;

public class ObjectiveTests
{
    [GameFact]
    public void Objectives_are_met_failed_or_left_open_by_their_kind_and_show_their_progress()
    {
        var director = new Skirmish(Skirmish.Several(10)).Play();
        (MissionTempData.enemiesDied, MissionTempData.headshots, MissionTempData.tiempojuego) = (7, 2, 45.2f);
        (MissionTempData.num_disparos, MissionTempData.disparos_Certeros) = (5, 3);
        Skirmish.You.actual_life = Skirmish.You.initial_life / 2;
        (MissionObjetiveTypes Kind, float Target, bool? InPlay, bool? AtEnd, string Label)[] cases =
        [
            (ENEMIES_KILLED, 0, null, null, "(7/10) 70%"),
            (ENEMIES_KILLED_HACK, 7.9f, true, true, " (7/7)"),
            (HEADSHOTS, 3, null, false, " (2/3)"),
            (SCORE, 50, true, true, " (50/50)"),
            (HEALTH, 0.5f, null, null, " (50%)"),
            (BULLETS, 7, null, true, " (2 left)"),
            (SHOOTS, 4, false, false, " (5/4)"),
            (SURVIVE_TIME, 60, null, false, " (15s)"),
            (PRECISSION, 0.6f, null, true, " (60% 3/5)"),
            (BOSS, 1, null, false, ""),
        ];
        foreach (var finished in new[] { false, true })
        foreach (var (kind, target, inPlay, atEnd, label) in cases)
        {
            director.isfinalmision = finished;
            var objective = new MissionObjetive { ObjType = kind, Value = target };
            ObjetivesManager.IsObjectiveAccomplished(objective, director);
            bool? verdict = objective.Accomplished || objective.Failed ? objective.Accomplished : null;
            Assert.Equal((kind, finished ? atEnd : inPlay, label), (kind, verdict, objective.LabelStatus));
        }
    }

    /// <summary>The share after the title, as the title's own text writes one: "Beende mit über 50 % Leben (65 %)".</summary>
    [GameTheory]
    [InlineData("de", "(7/10) 70 %", " (50 %)")]
    [InlineData("tr", "(7/10) %70", " (%50)")]
    [InlineData("ja", "(7/10) 70%", " (50%)")]
    public void An_objectives_share_is_written_as_its_language_writes_one(string language, string killed, string health)
    {
        var director = new Skirmish(Skirmish.Several(10)).Play();
        LoadLanguage.change_language_to(language);
        MissionTempData.enemiesDied = 7;
        Skirmish.You.actual_life = Skirmish.You.initial_life / 2;

        Assert.Equal(
            [killed, health],
            new[] { ENEMIES_KILLED, HEALTH }.Select(kind =>
            {
                var objective = new MissionObjetive { ObjType = kind, Value = 0.5f };
                ObjetivesManager.IsObjectiveAccomplished(objective, director);
                return objective.LabelStatus;
            })
        );
    }

    /// <summary>
    /// The last kill ends the fight in the slow motion that follows it: the row counts him while that plays, one blank after
    /// the title, which ends in none, as the briefing and the results show it alone.
    /// </summary>
    [GameFact]
    public void The_kill_count_reads_whole_as_the_last_soldier_falls()
    {
        var director = new Skirmish(Skirmish.Several(2)).Play();
        // The first kill asks for a check, as every shot does; the last comes before that check is due.
        Skirmish.Kill(0, 1);
        Frames.RunFor(0.4f);

        Assert.False(director.fix_onlyone_finalmision_step2);
        Assert.StartsWith(
            $"{LoadLanguage.gettext(director.objetives[0].Name)} (2/2)",
            director.Hud.ObjetivesPanel.Objetives[0].Objetive_Text.Text
        );
    }

    /// <summary>
    /// A kill that lands just after the check that a shot asked for has run (a sniper's bullet on its way, a hit taken meanwhile)
    /// asks for one inside the quarter second in which no second check is scheduled: the row counts him within that quarter
    /// second and the check's own delay, not at the next check of the clock.
    /// </summary>
    [GameTheory]
    [InlineData(0.21f)]
    [InlineData(0.24f)]
    [InlineData(0.1f)]
    public void A_kill_just_after_a_check_is_counted_on_the_row_within_half_a_second(float after)
    {
        var director = new Skirmish(Skirmish.Several(3)).Play();
        var row = director.Hud.ObjetivesPanel.Objetives[0].Objetive_Text;
        // Clear of the clock's own check, which comes every second.
        Frames.RunUntil(() => row.Text.Contains("(0/3)", StringComparison.Ordinal), 2f);
        Frames.RunFor(1.1f);
        director.CheckObjetives();
        Frames.RunFor(after);
        Skirmish.Kill(0);
        var counted = Frames.RunUntil(() => row.Text.Contains("(1/3)", StringComparison.Ordinal), 2f);
        Assert.InRange(counted, 0f, 0.5f);
    }

    /// <summary>
    /// A grenade that his burst sets off after the last soldier has fallen comes when the rows are judged for good: it cannot
    /// count, so it is not called shot down either. One set off before the last kill counts, and is said.
    /// </summary>
    [GameTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_grenade_is_called_shot_down_only_when_it_counts(bool afterTheLastKill)
    {
        var director = new Skirmish(Skirmish.Several(1))
        {
            Objectives = """<Objetivo like="killall" /><Objetivo like="grenades" Value="1" />""",
        }.Play();
        var at = Skirmish.You.Object.Position + Skirmish.You.Object.Forward * 12f + Vector3.Up * 3f;
        var grenade = Template.At("Prefabs/Grenade").Make(at, Quaternion.Identity).Require<GrenadeController>();
        grenade.Activation();
        if (afterTheLastKill)
        {
            Skirmish.Kill(0);
            Frames.RunFor(0.5f);
        }
        grenade.Explode(0f, explodedByPlayer: true);
        Frames.RunFor(0.3f);
        var said = Driver.VisibleTexts.Contains(LoadLanguage.gettext(SceneController.GrenadeShotText));
        if (!afterTheLastKill)
            Skirmish.Kill(0);

        Assert.True(Skirmish.IsWon());
        Assert.Equal(!afterTheLastKill, said);
        Assert.Equal(!afterTheLastKill, director.objetives[1].Accomplished);
    }
}
