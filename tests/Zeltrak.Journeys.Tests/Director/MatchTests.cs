using static Zeltrak.Journeys.Tests.Director.Skirmish;

namespace Zeltrak.Journeys.Tests.Director;

public class MatchTests
{
    [GameFact]
    public void A_match_scores_headshots_and_kills_and_a_tie_wins_even_after_a_change_of_cover()
    {
        var director = Match(byPoints: true).Start();
        Frames.Run(2);
        Assert.Equal("0:25", director.Hud.txt_TimeAttack.Text);
        Frames.RunUntil(() => director.isplayingmision);
        Frames.RunFor(1.5f);
        Kill(director.map_enemies[0], inTheHead: true);
        Kill(1);
        Frames.RunUntil(() => You.isMovingBetweenSpawns);
        Frames.RunUntil(() => director.TimeAttack_time < 4.9f);

        Assert.Equal(Garrovar._color(Garrovar.enumcolores.rojo), director.Hud.TimeAttackBG.Color);
        Assert.Equal(("5", "0"), (director.Hud.MatchMaking_Points1!.Text, director.Hud.MatchMaking_Points2!.Text));
        TournamentMissionTempData.opponent_matchpoints = 5;
        IsWon();
        Assert.True(TournamentMissionTempData.isWIN);
    }

    /// <summary>
    /// The fight starts under the intro's cinema bars, and the scoreboard stands where they do: the match, its clock and the
    /// opponent's kills, which follow that clock, begin when the clock shows whole, not while the player cannot see it.
    /// </summary>
    [GameTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_match_s_clock_stands_at_its_start_until_it_shows_and_the_opponent_scores_nothing_before(bool byPoints)
    {
        var director = Match(byPoints).Play();
        var (start, clock) = (director.TimeAttack_time, director.Hud.TimeAttackObj);
        Assert.True(UiGroup.ShownAlpha(clock) < 0.5f);
        // An opponent who would score at every check of a match under way.
        TournamentMissionTempData.opponentData!.match_enemydata = new() { shoot_times = [0f, 0f, 0f] };
        (director.enemies_timeToActivate, director.firstsim) = ([0f, 0f, 0f], false);

        Frames.RunUntil(() => UiGroup.ShownAlpha(clock) >= 0.95f);

        Assert.Equal(start, director.TimeAttack_time, 0.05f);
        Assert.Equal(0, TournamentMissionTempData.opponent_matchpoints);
        Frames.RunFor(1f);
        Assert.InRange(director.TimeAttack_time, start - 1.1f, start - 0.9f);
    }

    /// <summary>
    /// On a busy machine the fight's first frames can take seconds each to come, while the player sees a still picture: the match
    /// clock, which runs in real time, takes such a frame as one slow frame, and the opponent is not let ahead for it.
    /// </summary>
    [GameFact]
    public void A_match_s_clock_loses_no_more_than_a_frame_to_each_frame_that_stalls()
    {
        var director = Match(byPoints: true).Play();
        Frames.RunUntil(() => UiGroup.ShownAlpha(director.Hud.TimeAttackObj) >= 0.95f);
        Frames.Run(2);
        var before = director.TimeAttack_time;

        GameLoop.Step(4f);
        GameLoop.Step(3f);
        Frames.Run();

        Assert.InRange(before - director.TimeAttack_time, 0f, 2 * Time.LongestLiveFrame + Time.ReferenceFrame + 1e-3f);
        Frames.RunFor(0.5f);
        Assert.Equal(0, TournamentMissionTempData.opponent_matchpoints);
    }

    /// <summary>A match can be paused as any fight can, so a window that loses the focus stops it behind the pause panel.</summary>
    [GameFact]
    public void A_match_whose_window_loses_the_focus_stands_behind_the_pause_panel()
    {
        var director = Match(byPoints: true).Play();
        Frames.RunUntil(() => UiGroup.ShownAlpha(director.Hud.TimeAttackObj) >= 0.95f);
        try
        {
            GameLoop.SetFocus(false);
            Frames.Run(2);
        }
        finally
        {
            GameLoop.SetFocus(true);
        }
        Assert.True(Scene.Find<PauseMenu>()!.IsShown);
        Assert.True(director.isPaused);
    }

    [GameFact]
    public void The_old_tournament_adds_time_for_kills_and_its_time_out_kills_despite_the_last_chance()
    {
        var director = Match(byPoints: false).Play();
        Assert.Equal(("0:30", 44f), (director.Hud.txt_TimeAttack.Text, director.TIME_ATTACK_MAX));
        Assert.Equal(2, director.Hud.TournamentProgress.currentPoints.Count);
        Frames.RunUntil(() => director.map_enemies[0].isActivo);
        var before = director.TimeAttack_time;
        Kill(director.map_enemies[0], inTheHead: true);
        Assert.Equal(before + 5f, director.TimeAttack_time, 0.01f);

        Driver.UntilText("33%");
        director.TimeAttack_time = 0.1f;
        Assert.False(IsWon());
        Assert.True(You.isDead && TournamentMissionTempData.isTimeOut && !TournamentMissionTempData.isWIN);
    }

    private static Skirmish Match(bool byPoints) =>
        new(Several(2) + Soldier(wave: 1))
        {
            Player = """like="chapter1 assault" IsMissionTournament="true" initialTimeAttack="30" """,
            Waves = 2,
            Profile = () =>
            {
                SavedData.SaveBool("newOnlineMatch", byPoints);
                TournamentMissionTempData.CreateTestData();
                TournamentMissionTempData.OpponentType = 1;
                TournamentMissionTempData.DifficultyParams = new()
                {
                    EasyLevelCombat = 10,
                    HardLevelCombat = 10,
                    FactorDamageRelative = Curve.Linear((0, 1), (1, 1)),
                    FactorFrequencyRelative = Curve.Linear((0, 1), (1, 1)),
                };
            },
        };
}
