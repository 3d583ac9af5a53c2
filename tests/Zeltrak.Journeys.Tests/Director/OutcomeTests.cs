/*
 * Plays a one-soldier skirmish, or a named mission, through its intro, fight and outcome, and
 * checks what the player sees and whether he wins. Tests that need the intro call Start, which
 * returns while it is under way; the others call Play, which runs on until the fight has begun.
 * IsWon then runs frames until the outcome is settled and reads the verdict on the first
 * objective. The scene's controller is reached through a static property, so after a reload
 * Running gives the new one while a stored director is still the old.
 */
using Zeltrak.Content.Screens.Hud;
using static Zeltrak.Journeys.Tests.Director.Skirmish;

namespace Zeltrak.Journeys.Tests.Director;

public class OutcomeTests
{
    private const string Sniper = """like="chapter1 marksman" """;

    [GameFact]
    public void The_intro_shows_the_title_and_a_click_speeds_it_up()
    {
        var director = new Skirmish(Soldier()).Start();
        Driver.UntilText("Episode 1 - 2");
        Assert.Equal(0.65f, director.Hud.PanelTitle_text!.Color.A);

        Frames.RunFor(1.5f);
        Driver.Click(Display.Size / 2);
        Assert.Equal(3f, Time.Scale);
        // The click's triple speed must end with the intro, or the fight itself would run at it.
        Frames.RunUntil(() => director.isplayingmision);
        Assert.Equal(1f, Time.Scale);
    }

    /// <summary>The intro's title, which stands where the life panel does, has gone before the fight's panels fade in.</summary>
    [GameFact]
    public void The_title_has_gone_before_the_fights_panels_fade_in()
    {
        var director = new Skirmish(Soldier()).Start();
        var phases = Scene.Find<HudPhases>()!;
        Driver.UntilText("Episode 1 - 2");
        var framesTogether = 0;
        Frames.RunUntil(
            () =>
            {
                // The waiting condition doubles as a probe: it looks at panel and title at each
                // evaluation, so a brief overlap is caught too, which a check after the wait would
                // miss.
                if (phases.Play.Alpha > 0f && UiProbe.IsVisible(director.Hud.PanelTitle_text!))
                    framesTogether++;
                return phases.Play.Alpha >= 1f;
            },
            60f
        );
        Assert.Equal(0, framesTogether);
    }

    /// <summary>The mission's title shows once the loading screen has faded, not half seen behind its loading bar.</summary>
    [GameFact]
    public void The_title_waits_for_the_loading_screen_to_fade()
    {
        var director = Fresh.Start("mission_2");
        var loading = director.myscreenfade!;
        var seenUnder = false;
        Frames.RunUntil(
            () =>
            {
                // The flag keeps any sighting made while the screen still covers. Once it no
                // longer covers, the title may show, so the last evaluation cannot set it.
                seenUnder |= loading.Covers && director.Hud.PanelTitle_obj!.ActiveInTree;
                return !loading.Covers;
            },
            limit: 3f
        );
        Frames.Run(2);

        Assert.False(seenUnder);
        Assert.True(director.Hud.PanelTitle_obj!.ActiveInTree);
    }

    [GameFact]
    public void A_time_limit_counts_down_loses_when_it_runs_out_and_is_fresh_on_the_next_try()
    {
        var director = new Skirmish(Soldier()) { Objectives = """<Objetivo like="time" Value="5" />""" }.Play();
        Driver.UntilText("0:04");
        // At 0:04 the clock is seen to run. The wait in IsWon lasts up to 8 seconds, longer than
        // what is left, and the living soldier makes the time run out.
        Assert.False(IsWon());
        Assert.Equal(0f, director.Hud.PanelTiempoCanvasGroup.Alpha);

        director.ReloadMission();
        // Waiting for the old controller's destruction comes first, as Running could otherwise
        // still be the finished mission. The start canvas must exist before START can be pressed.
        Frames.RunUntil(() => director.IsDestroyed && Running.IsAlive && Scene.Find<CanvasUIInicio>() is not null);
        Driver.Press("START");
        Frames.RunUntil(() => Running.isplayingmision);
        // Seeing 0:04 again shows that the second try got its full time; the kill then has to win
        // before it is spent.
        Driver.UntilText("0:04");
        Kill(0);
        Assert.True(IsWon());
    }

    [GameTheory]
    [InlineData("""like="time" Value="90" """, false)]
    [InlineData("""like="stealth" """, false)]
    [InlineData("""like="killall" CheckerId="27" """, true)]
    public void Dying_loses_unless_the_mission_is_meant_to_end_that_way(string objective, bool wins)
    {
        // The soldier is left alive, so the winning row owes its win to its CheckerId and not to a
        // kill.
        new Skirmish(Soldier()) { Player = Sniper, Objectives = $"<Objetivo {objective} />" }.Play();
        Die();
        Assert.Equal(wins, IsWon());
    }

    /// <summary>
    /// A bullet or a grenade that is still on its way when he falls can kill the last soldier in the second before the end:
    /// he has lost all the same, and his life reads 0 %, not below.
    /// </summary>
    [GameFact]
    public void The_last_soldier_falling_in_the_second_after_the_hero_does_not_win_the_mission()
    {
        var director = new Skirmish(Soldier())
        {
            Objectives = """<Objetivo like="killall" /><Objetivo like="health" percent="50" />""",
        }.Play();
        SpendLastChance();
        Blast();
        Assert.True(You.isDead);
        // Half a second falls inside the second between his death and the end, so the kill comes
        // before the outcome is settled.
        Frames.RunFor(0.5f);
        Kill(0);

        Assert.False(IsWon());
        Assert.Equal(0f, MissionTempData.PlayerHealth);
        Assert.Equal(" (0%)", director.objetives[1].LabelStatus);
    }

    /// <summary>A hit that is already on its way when the last soldier falls cannot take the mission back.</summary>
    [GameFact]
    public void A_won_mission_stays_won_and_the_hero_standing()
    {
        new Skirmish(Soldier()).Play();
        // With the last chance still unspent, he could survive the blast for that reason, and the
        // test would prove nothing about the win.
        SpendLastChance();
        Kill(0);
        Frames.RunFor(0.1f);
        Blast();
        You.ApplyDamage(1e4f, Vector3.Forward, Vector3.Zero, Vector3.Up, null, PlayerControl.origenDamage.enemigo);

        Assert.True(IsWon());
        Assert.False(You.isDead);
    }

    /// <summary>Takes him past the grace of the mission's start and through the seconds of his last chance.</summary>
    private static void SpendLastChance()
    {
        // The order matters: the first wait outlasts the start's grace, the blast then uses up the
        // last chance, and the second wait outlasts its protection. After this, the next heavy hit
        // kills.
        Frames.RunFor(2.5f);
        Blast();
        Frames.RunFor(2.6f);
    }

    private static void Blast() =>
        You.ApplyDirectDamage(1e4f, Vector3.Forward, Vector3.Zero, PlayerControl.origenDamage.explosion);

    [GameFact]
    public void A_miss_alerts_the_scene_and_detection_is_announced_once_and_never_undone()
    {
        var director = new Skirmish(Soldier()) { Player = Sniper }.Play();
        director.Run(director.CheckWhenPlayerShoot(Vector3.Up * 500f));
        // RunUntil returns the seconds it ran, so this bounds the delay between the miss and the
        // alert from both sides.
        Assert.InRange(Frames.RunUntil(() => director.estadoescena == SceneController.EstadosEscena.alerta), 0.09f, 0.15f);
        director.CheckEstadoAlertToNormal();
        Assert.Equal(SceneController.EstadosEscena.normal, director.estadoescena);

        director.PlayerDetected();
        Driver.UntilText("PLAYER DETECTED!");
        // Long enough for the first announcement to leave the screen; text found afterwards could
        // only come from the second call.
        Frames.RunFor(3.1f);
        director.PlayerDetected();
        director.CheckEstadoAlertToNormal();
        Assert.DoesNotContain("PLAYER DETECTED!", Driver.VisibleTexts);
        Assert.Equal(SceneController.EstadosEscena.detectado, director.estadoescena);
    }

    [GameFact]
    public void Hard_mode_toughens_the_soldiers_and_shows_its_mark()
    {
        var director = new Skirmish(Soldier())
        {
            Player = """like="chapter1 assault" CombatLevelPro="0" """,
            Profile = () => MissionTempData.isModeHard = true,
        }.Play();
        Assert.Equal(60f, director.map_enemies[0].damage_objetive);
        Assert.True(director.Hud.HardModeObj.ActiveInTree);
    }

    [GameFact]
    public void Each_upgrade_shows_for_two_seconds_and_the_last_stays()
    {
        var rows = new Skirmish(Soldier()) { Player = """like="chapter1 assault" CombatLevelR="700" """ }
            .Play()
            .mejorasOBJlist;
        // A single row would have no successor to wait for, and reading rows[1] below would throw.
        Assert.True(rows.Count > 1);
        Assert.Equal(2f, Frames.RunUntil(() => rows[1].Active), 0.05f);
        // Two seconds for each row outlasts the whole sequence: three rows would get 6 more
        // seconds here, though only the last two are still to come. A last row that also went away
        // would be noticed.
        Frames.RunFor(2f * rows.Count);
        Assert.Equal([rows[^1]], rows.Where(row => row.ActiveInTree));
    }

    [GameFact]
    public void Going_on_loads_the_next_mission()
    {
        var director = new Skirmish(Soldier()) { Player = """like="chapter1 assault" next_mission="mission_1" """ }.Play();
        Kill(0);
        Assert.True(IsWon());
        director.LoadNextMission();
        Driver.UntilScene("scene01_A");
        // Running is now the next mission's controller; either its canvas or its fight shows that
        // it has got through loading.
        Frames.RunUntil(() => Running.isShowCanvas || Running.isplayingmision);
        Assert.Equal("mission_1", Running.mission_name);
    }

    [GameTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_mission_that_cannot_be_loaded_leads_to_the_map(bool isNext)
    {
        var director = new Skirmish(Soldier()).Play();
        Errors.Allow("nowhere");
        // The two cases fail at different points: one when the won mission's configuration names a
        // next mission that does not exist, the other when the scene itself loads with such a
        // name. Only the second expects the missing configuration to be reported.
        if (isNext)
        {
            MLoadMission.missionconfigData!.next_mission = "nowhere";
            director.LoadNextMission();
        }
        else
        {
            Errors.Expect("missionconfigData es NULL");
            Garrovar.mission_load = "nowhere";
            SceneLoader.Load("scene01");
        }
        Driver.UntilScene("missions");
    }
}
