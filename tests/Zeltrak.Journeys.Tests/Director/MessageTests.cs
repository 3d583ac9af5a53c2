using Zeltrak.Playtest.Fighting;

namespace Zeltrak.Journeys.Tests.Director;

public class MessageTests
{
    /// <summary>
    /// A grenade lands by him: the move buttons grow and "CHANGE COVER!" says why; the grenade goes off a moment later and its
    /// word takes the panel. Once that word has had its time, the buttons, still swollen, are told of again.
    /// </summary>
    [GameFact]
    public void The_word_to_change_cover_comes_back_after_the_grenade_s_word_took_its_place()
    {
        var director = Fresh.Play("mission_3");
        var hero = director.myplayercontrol;
        Frames.RunUntil(() => MissionTempData.tiempojuego > 2f && !hero.isRotatingToSpawn, 30f);
        hero.canMovingToRightSpawn = true;
        Frames.RunFor(0.5f);
        Assert.True(hero.ControlsUI.btn_moveRight.Object.ActiveInTree);
        Assert.Contains("CHANGE COVER!", Driver.VisibleTexts);

        director.TellGrenadeWentOffByItself();
        Frames.RunFor(0.5f);
        Assert.DoesNotContain("CHANGE COVER!", Driver.VisibleTexts);
        var grenadeWord = LoadLanguage.gettext(SceneController.GrenadeWentOffText);
        Frames.RunUntil(() => !Driver.VisibleTexts.Contains(grenadeWord), 5f);
        Frames.RunFor(0.5f);
        Assert.True(hero.ControlsUI.btn_moveRight.Object.ActiveInTree);
        Assert.Contains("CHANGE COVER!", Driver.VisibleTexts);
        Frames.RunFor(4f);
        Assert.DoesNotContain("CHANGE COVER!", Driver.VisibleTexts);
    }

    /// <summary>
    /// A grenade comes to rest at his feet while he stands firing over the cover: he is told to change cover as he is when
    /// ducked, while he stays risen, also where the move was offered before and its word has had its time.
    /// </summary>
    [GameTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_grenade_at_his_feet_while_he_is_risen_tells_him_to_change_cover(bool offeredBefore)
    {
        var director = Fresh.Play("mission_3");
        var hero = director.myplayercontrol;
        Frames.RunUntil(() => MissionTempData.tiempojuego > 2f && !hero.isRotatingToSpawn, 30f);
        if (offeredBefore)
        {
            hero.OfferSideMoves();
            Frames.RunFor(4f);
            Assert.DoesNotContain("CHANGE COVER!", Driver.VisibleTexts);
        }
        Mouse.Feed(MouseButton.Left, true);
        GrenadeController? thrown = null;
        Frames.RunUntil(() => (thrown = director.grenadesActivas.FirstOrDefault()) is not null, 90f);
        Frames.RunUntil(() => hero.isAiming, 5f);
        thrown!.Object.Position = hero.Object.Position + hero.Object.Right * 0.8f;
        var told = false;
        for (var until = Time.Now + 1f; Time.Now < until && !told; Frames.Run())
            told = Driver.VisibleTexts.Contains("CHANGE COVER!");
        var risen = hero.isAiming;
        Mouse.Feed(MouseButton.Left, false);
        Assert.True(risen, "he ducked");
        Assert.True(told, $"risen by a grenade at his feet he read: {string.Join(" | ", Driver.VisibleTexts)}");
    }

    /// <summary>
    /// The fight's first frames after the intro: the lesson's banner and the soldiers' marks belong to play, the cinema bars and
    /// the skip button to the film; none of the fight's shows while a trace of the film still stands over it.
    /// </summary>
    [GameTheory]
    [InlineData("mission_1")]
    [InlineData("mission_2")]
    public void The_lesson_and_the_marks_come_once_the_film_s_bars_and_skip_are_gone(string mission)
    {
        GameBoot.Prepare(Scratch.Folder);
        var director = Missions.Start(mission, withTutorial: true);
        var hero = director.myplayercontrol;
        var (bars, skip) = (hero.Hud.franja_downCanvasGroup, hero.ControlsUI.fastintro_canvasgroup);
        Driver.Until(() => director.isplayingmision, () => "Play did not begin");
        var seen = new List<string>();
        for (var until = Time.UnscaledNow + 2f; Time.UnscaledNow < until; Frames.Run())
        {
            var film = float.Max(bars.Alpha, skip.Alpha);
            var marked = Scene
                .FindAll<TargettingScreen>()
                .Any(screen => screen.Targetting_clones.Any(mark => mark.isActive && mark.render.Enabled));
            var lesson =
                Scene.Find<TutorialController>() is { } tutorial
                && tutorial
                    .Object.GetAllInChildren<Label>()
                    .Any(label => label.Object.ActiveInTree && UiGroup.ShownAlpha(label.Object) > 0f && label.Text.Length > 0);
            if (film > 0f && (marked || lesson))
                seen.Add(
                    $"{(marked ? "marks" : "")} {(lesson ? "lesson" : "")} over bars {bars.Alpha:0.00}, skip {skip.Alpha:0.00}"
                );
        }
        Assert.Empty(seen.Distinct());
    }

    /// <summary>
    /// "CHANGE COVER!" stands while the move is still to make: once he has left the cover it urged him from, it is no longer
    /// true, and it is gone by the time he crouches in the new one, also where a grenade still lies by the last, which he
    /// runs past at first: it told him again, of the new cover, and the word stood there after the run. Nor does the sign
    /// of the cover he has lost float on over the run.
    /// </summary>
    [GameTheory]
    [InlineData("offered")]
    [InlineData("grenade")]
    [InlineData("lost")]
    public void The_word_to_change_cover_and_the_lost_cover_s_sign_go_once_he_has_left_the_cover(string why)
    {
        var byGrenade = why == "grenade";
        Garrovar.MODE_DIOS = true;
        var director = Fresh.Play("mission_3");
        var hero = director.myplayercontrol;
        Frames.RunUntil(() => MissionTempData.tiempojuego > 2f && !hero.isRotatingToSpawn, 30f);
        var from = hero.myspawnplayer;
        GrenadeController? grenade = null;
        var lies = Vector3.Zero;
        if (byGrenade)
        {
            Mouse.Feed(MouseButton.Left, true);
            Frames.RunUntil(() => (grenade = director.grenadesActivas.FirstOrDefault()) is not null, 90f);
            Mouse.Feed(MouseButton.Left, false);
            Frames.RunUntil(() => hero.istercerapersona && !hero.is_changing_toCover, 5f);
            lies = hero.Object.Position + hero.Object.Right * 0.8f;
            grenade!.Object.Position = lies;
        }
        else if (why == "lost")
            for (var hit = 0; hit < 20 && !hero.myspawnplayer.IsWornOut; hit++)
            {
                var at = hero.myspawnplayer.objs_destruibles[0].Object.Position;
                hero.ApplyDamage(5000f, -hero.Object.Forward, at, hero.Object.Forward, null, PlayerControl.origenDamage.enemigo);
                Frames.Run();
            }
        else
            hero.OfferSideMoves();
        Frames.RunFor(0.3f);
        Assert.Contains("CHANGE COVER!", Driver.VisibleTexts);
        var noCover = LoadLanguage.gettext("NO COVER");
        Assert.Equal(why == "lost", Driver.VisibleTexts.Contains(noCover));

        Driver.Press(Key.D);
        Frames.RunUntil(() => hero.isMovingBetweenSpawns, 1f);
        var seen = new List<string>();
        for (var until = Time.Now + 4f; Time.Now < until; Frames.Run())
        {
            if (grenade.IsAlive)
                grenade.Object.Position = lies;
            // In the new cover a grenade within its reach of him tells him to move on, rightly.
            var stillByIt = grenade.IsAlive && Vector3.Distance(lies, hero.Object.Position) <= 3f;
            var moved = hero.myspawnplayer != from && (hero.isMovingBetweenSpawns || !stillByIt);
            var where = hero.isMovingBetweenSpawns ? "running" : "in the new cover";
            if (moved && Driver.VisibleTexts.Contains("CHANGE COVER!"))
                seen.Add($"the word {where} at {Time.Now:0.0} s");
            if (moved && (hero.canMovingToLeftSpawn || hero.canMovingToRightSpawn))
                seen.Add($"a side move offered {where} at {Time.Now:0.0} s");
            if (hero.myspawnplayer != from && Driver.VisibleTexts.Contains(noCover))
                seen.Add($"{noCover} {where} at {Time.Now:0.0} s");
        }
        Assert.NotEqual(from, hero.myspawnplayer);
        Assert.Empty(seen.Distinct());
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

    /// <summary>
    /// On a machine that draws five frames a second the grenade's word stands as many seconds of real time as at sixty, not
    /// twice as long: the player lives the seconds that the clock on the wall shows.
    /// </summary>
    [GameFact]
    public void At_five_frames_a_second_the_grenade_s_word_stands_its_seconds_of_real_time()
    {
        var director = Fresh.Play("mission_3");
        var hero = director.myplayercontrol;
        Frames.RunUntil(() => MissionTempData.tiempojuego > 2f && !hero.isRotatingToSpawn, 30f);
        var stood = new Dictionary<int, float>();
        foreach (var framesPerSecond in new[] { 60, 5 })
        {
            director.TellGrenadeWentOffByItself();
            var began = Time.RealNow;
            while (director.isshowingmensaje)
            {
                Assert.True(Time.RealNow - began < 20f, "the grenade's word never went");
                GameLoop.Step(1f / framesPerSecond);
            }
            stood[framesPerSecond] = Time.RealNow - began;
            Frames.RunFor(1f);
        }
        Assert.InRange(stood[5], stood[60] - 0.25f, stood[60] + 0.25f);
    }

    /// <summary>
    /// The focus card slows the world for many seconds: the grenade's word, said as it goes off, stands its own seconds of his
    /// time and is gone well before the card's slow-down ends.
    /// </summary>
    [GameFact]
    public void The_grenade_s_word_stands_its_seconds_through_the_focus_card_s_slow_down()
    {
        var director = Fresh.Play("mission_3");
        var hero = director.myplayercontrol;
        Frames.RunUntil(() => MissionTempData.tiempojuego > 2f && !hero.isRotatingToSpawn, 30f);
        director.mytimescaling.ActivateSlowMotion(0.25f, 0f, 15f);
        Frames.RunFor(0.5f);
        director.TellGrenadeWentOffByItself();
        Frames.Run();
        Assert.Contains(LoadLanguage.gettext(SceneController.GrenadeWentOffText), Driver.VisibleTexts);
        var stood = Frames.RunUntil(() => !director.isshowingmensaje, 12f);
        Assert.InRange(stood, 3f, 4.5f);
        Assert.True(director.mytimescaling.isSlowMotion, "the slow-down was over before the word went");
        director.mytimescaling.StopSlowMotion();
    }

    /// <summary>
    /// The bunker's order about its lasers, one of the longest lines that a mission gives, in French, in the upper band
    /// under the objectives and in the middle one: it reaches under the objectives' column, and must keep clear of them.
    /// </summary>
    [GameTheory]
    [MemberData(nameof(ThreeSizes.EitherWay), MemberType = typeof(ThreeSizes))]
    public void A_long_order_stays_on_screen_and_clear_of_the_objectives(int width, int height, bool upper)
    {
        GameBoot.Prepare(Scratch.Folder);
        LoadLanguage.change_language_to("fr");
        Display.Resize(width, height);
        var director = Missions.Play("mission_1");
        Frames.RunFor(1f);
        var order = LoadLanguage.gettext("HINT_BUNKER_LASERS");
        if (upper)
            director.UpdateMensajeUpper(order, 5f, Color.White, isPrioritario: true);
        else
            director.UpdateMensajeCentral(order, 5f, Color.White, isPrioritario: true);
        Frames.RunFor(0.5f);

        Assert.Equal(1f, director.Hud.ObjetivesPanelCanvasGroup.Alpha);
        var faults = UiProbe.LayoutFaults().Where(fault => fault.Contains("HUD/Play/Words/Message")).ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// The fight's words and signs stand still under the pause panel: it hides them, so that none shows round its edges
    /// cut by it, and they come back as the fight goes on.
    /// </summary>
    [GameFact]
    public void The_pause_hides_the_fights_words_and_signs_and_they_come_back_on_resume()
    {
        GameBoot.Prepare(Scratch.Folder);
        var director = Missions.Play("mission_1");
        Frames.RunFor(1f);
        var word = LoadLanguage.gettext(SceneController.GrenadeWentOffText);
        director.UpdateMensajeCentral(word, 30f, Color.White, isPrioritario: true);
        Frames.RunFor(0.5f);
        var signs = director.Hud.Object.FindDeep("Signs of grenade")!;
        var pause = Scene.Find<PauseMenu>(includeInactive: true)!;

        pause.PauseGame();
        Frames.RunFor(0.5f);
        var paused = (Driver.VisibleTexts.Contains(word), UiGroup.ShownAlpha(signs));
        pause.GotoResume();
        Frames.RunFor(0.5f);

        Assert.Equal((false, 0f), paused);
        Assert.Equal((true, 1f), (Driver.VisibleTexts.Contains(word), UiGroup.ShownAlpha(signs)));
    }

    /// <summary>Every hint that a mission's cover gives, in every language, fits the upper band on one line at its smallest.</summary>
    [GameFact]
    public void Every_hint_fits_the_message_band_in_every_language()
    {
        GameBoot.Prepare(Scratch.Folder);
        var director = Missions.Play("mission_1");
        Frames.RunFor(0.5f);
        var band = director.Hud.panelUpperText;
        List<string> spilled = [];
        foreach (var language in LoadLanguage.Codes)
        {
            LoadLanguage.change_language_to(language);
            foreach (
                var key in LoadLanguage
                    .localizablelist!.Select(entry => entry.ID!)
                    .Where(id => id.StartsWith("HINT_", StringComparison.Ordinal))
            )
            {
                band.Text = LoadLanguage.gettext(key);
                if (band.Spills)
                    spilled.Add($"{language} {key}");
            }
        }

        Assert.True(spilled.Count == 0, string.Join(", ", spilled));
    }
}
