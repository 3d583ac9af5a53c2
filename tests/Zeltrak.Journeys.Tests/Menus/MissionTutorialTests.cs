using Zeltrak.Playtest.Fighting;
using Zeltrak.Playtest.Shots;

namespace Zeltrak.Journeys.Tests.Menus;

public class MissionTutorialTests
{
    private static int SavedStep => SavedData.LoadInt(TutorialController.StepKey, -1);

    /// <summary>A new player's first mission, with its training, up to the training's first words.</summary>
    private static SceneController TrainingShown()
    {
        var director = Fresh.Play("mission_1", withTutorial: true);
        Driver.UntilText("BASIC TRAINING");
        return director;
    }

    [GameFact]
    public void The_first_mission_teaches_aiming_then_firing_and_saves_each_step()
    {
        var director = TrainingShown();
        var fire = director.gameControls.btn_disparar;
        Assert.False(fire.Interactable);

        Driver.Press("CONTINUE");
        Assert.Equal(1, SavedStep);
        var bot = new Bot(director);
        bot.Fight(until: () => SavedStep == 2);
        var aimedAt = Time.Now;
        Mouse.Feed(MouseButton.Left, false);
        Assert.False(fire.Interactable);
        // Left alone, the word of praise stands for 2 s before the lesson on firing.
        Frames.RunUntil(() => fire.Interactable);
        var unlockedAt = Time.Now;
        Assert.InRange(unlockedAt - aimedAt, 1.9f, 2.2f);

        // The kill is looked for every 0.1 s, from 1.1 s after firing is unlocked.
        var tutorial = Scene.Find<TutorialController>()!;
        bot.Fight(until: () => director.EnemiesDiedCounter_enOleadaActual > 0);
        var firstLook = Math.Max(Time.Now, unlockedAt + 1.1f);
        Frames.RunUntil(() => tutorial.isshoot);
        Assert.InRange(Time.Now - firstLook, 0f, 0.12f);
        var seenAt = Time.Now;
        Frames.RunUntil(() => SavedStep == 3);
        Assert.InRange(Time.Now - seenAt, 0.98f, 1.05f);
    }

    [GameFact]
    public void A_button_held_once_the_target_is_in_sight_brings_the_lesson_on_firing_at_once_and_rises_him()
    {
        var director = TrainingShown();
        Driver.Press("CONTINUE");
        new Bot(director).Fight(until: () => SavedStep == 2);
        Mouse.Feed(MouseButton.Left, false);
        Frames.Run(2);
        var player = director.myplayercontrol;
        var hint = Scene.Find<TutorialController>()!.tut2_objs![0];
        Assert.False(hint.ActiveInTree);

        // The intro told him to hold the button to rise and fire, and he does so as soon as his man is in the sights.
        var pressedAt = Time.Now;
        Mouse.Feed(MouseButton.Left, true);
        Frames.RunUntil(() => player.isAiming, limit: 1.5f);
        Assert.True(hint.ActiveInTree);
        Assert.InRange(Time.Now - pressedAt, 0f, 1f);
        Mouse.Feed(MouseButton.Left, false);
        Frames.Run(2);
    }

    [GameFact]
    public void A_press_before_the_sights_find_a_marked_soldier_is_answered_at_once_and_the_soldiers_do_him_no_harm_meanwhile()
    {
        var director = TrainingShown();
        Driver.Press("CONTINUE");
        var (player, tutorial) = (director.myplayercontrol, Scene.Find<TutorialController>()!);
        var (hint, word) = (tutorial.tut1_objs[0], tutorial.tut1_aimfirst!);
        // Up into the sky, where no soldier stands.
        Mouse.FeedMotion(new(0f, 400f));
        Frames.Run(3);
        Assert.False(player.hasTargetRed_enemy);
        var (life, cover) = (player.actual_life, player.myspawnplayer.HitPoints().Left);

        // He holds the button as the intro told him, and is told at once why nothing happens.
        for (var press = 0; press < 4; press++)
        {
            Mouse.Feed(MouseButton.Left, true);
            Frames.Run(2);
            Assert.True(word.ActiveInTree);
            Assert.Contains("AIM AT A MARKED SOLDIER FIRST", Driver.VisibleTexts);
            Assert.False(hint.ActiveInTree);
            Driver.Wait(1.5f);
            Assert.False(player.isAiming);
            Mouse.Feed(MouseButton.Left, false);
            Driver.Wait(0.5f);
        }
        Assert.True(SomebodyFiresWithin(director, 10f));
        Frames.RunUntil(() => hint.ActiveInTree, limit: 3f);
        Assert.False(word.ActiveInTree);
        Assert.Equal(life, player.actual_life);
        Assert.Equal(cover, player.myspawnplayer.HitPoints().Left);

        // Once the lesson gives him the fire button the fight can hurt him again.
        new Bot(director).Fight(until: () => director.gameControls.btn_disparar.Interactable);
        Assert.False(player.isSparedByLesson);
    }

    [GameFact]
    public void The_training_intro_holds_the_fight_while_it_is_read_and_through_a_pause_and_lets_it_go_on_continue()
    {
        var director = TrainingShown();
        var player = director.myplayercontrol;
        var (life, clock) = (player.actual_life, MissionTempData.tiempojuego);

        // Left up for minutes, the panel keeps the enemies' fire and the mission's clock where they were.
        Assert.False(SomebodyFiresWithin(director, 120f));
        Driver.Press(Key.Escape);
        Assert.Equal(0f, Time.Scale);
        Driver.Press("RESUME");
        Assert.Equal(1f, Time.Scale);
        Assert.False(SomebodyFiresWithin(director, 120f));
        Assert.Equal(life, player.actual_life);
        Assert.Equal(clock, MissionTempData.tiempojuego);
        Assert.False(director.isfinalmision);

        Driver.Press("CONTINUE");
        Assert.True(SomebodyFiresWithin(director, 60f));
        Assert.True(MissionTempData.tiempojuego > clock);
    }

    /// <summary>
    /// A press on a soldier down behind his cover is kept, and raises the hero as he shows: with the sights on his body, and with
    /// them on the bracket's own edge beside it, as newcomers hold them.
    /// </summary>
    [GameTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_press_with_the_sights_on_the_mark_of_a_soldier_down_in_cover_is_kept_and_raises_him_when_the_soldier_shows(
        bool onEdge
    )
    {
        var director = TrainingShown();
        Driver.Press("CONTINUE");
        var player = director.myplayercontrol;
        var marks = TargettingScreen._instance!;
        var sights = new Vector2(Display.Width / 2f, Display.Height / 2f);
        SceneObject? soldier = null;
        for (
            var frame = 0;
            frame < 1800 && !(soldier is not null && marks.MarkCovers(sights) && !player.hasTargetRed_enemy);
            frame++
        )
        {
            soldier = AimAtMarkedSoldier(player, marks, hiddenOnly: true);
            Frames.Run();
        }
        Assert.True(soldier is not null, "no marked soldier was down behind his cover");

        // On the edge: the sights stepped sideways to the last place that his bracket's lines still cover.
        var aside = 0f;
        if (onEdge)
        {
            while (aside < 20f && marks.MarkCovers(sights))
            {
                Aim(player, soldier, aside += 0.1f);
                Frames.Run();
            }
            Aim(player, soldier, aside -= 0.2f);
            Frames.Run();
            Assert.True(marks.MarkCovers(sights), "the bracket no longer covers the sights");
            Assert.False(player.WouldFindOnceStanding(soldier.GetInParents<EnemyController>()!), "the sights are on his body");
            // That place is on the bracket's lines past its picture, within their reach.
            var drawn = marks.Targetting_clones.Find(mark => mark.objcreator == soldier)!.obj.Require<ScreenMark>();
            var picture = drawn.OnScreen(marks.CameraUI)!.Value;
            var reach = new Vector2(picture.Width * TargettingScreen.LineReach);
            Assert.False(picture.Contains(sights), $"the sights at {sights} stand inside the bracket's picture {picture}");
            Assert.True(
                Rect.Between(picture.Min - reach, picture.Max + reach).Contains(sights),
                $"the sights at {sights} stand past the reach of the bracket's lines round {picture}"
            );
        }

        Mouse.Feed(MouseButton.Left, true);
        Frames.Run(2);
        AssertToldKept();
        // The button is still held, the sights where they were, as he shows: the hero rises.
        for (var frame = 0; frame < 1200 && !player.isAiming; frame++)
        {
            Aim(player, soldier, aside);
            Frames.Run();
        }
        Mouse.Feed(MouseButton.Left, false);
        Assert.True(player.isAiming, "the kept press never raised him");
    }

    /// <summary>
    /// The sights held on a marked soldier down behind his cover, on his outline drawn through it and inside his bracket, are
    /// what the aiming hint asks for: the lesson goes on, though the aim meets the cover and no press is made.
    /// </summary>
    [GameFact]
    public void The_sights_held_on_a_marked_soldier_down_in_cover_end_the_aiming_lesson()
    {
        var director = TrainingShown();
        Driver.Press("CONTINUE");
        var player = director.myplayercontrol;
        var marks = TargettingScreen._instance!;
        var sights = new Vector2(Display.Width / 2f, Display.Height / 2f);
        var sawHimOpenly = false;
        for (var frame = 0; frame < 1200 && SavedStep < 2; frame++)
        {
            // The lowest part of his body that his bracket takes, where his cover hides him most.
            if (marks.Targetting_clones.Find(mark => mark.render.Enabled && mark.objcreator.IsAlive) is { } mark)
            {
                var him = mark.objcreator!.GetInParents<EnemyController>()!;
                var body = him.colliders[0].Bounds;
                foreach (var box in him.colliders)
                    body = body.Including(box.Bounds);
                var low = new Vector3(body.Center.X, body.Min.Y + 0.3f * (body.Max.Y - body.Min.Y), body.Center.Z);
                var angles = Quaternion.Look(low - player.CamaraPlayerCam.Object.Position).EulerAngles;
                (player.pitch, player.yaw) = (angles.X, angles.Y);
            }
            Frames.Run();
            sawHimOpenly |= player.hasTargetRed_enemy;
        }
        Assert.False(sawHimOpenly, "the sights met a soldier in the open");
        Assert.True(marks.MarkCovers(sights), "the sights left the bracket");
        Assert.True(SavedStep >= 2, "the hint kept asking for a marked soldier under the sights while one was");
    }

    /// <summary>
    /// The sights brought in from his side onto a marked soldier's bracket, on its lines beside his body, are under his mark as
    /// the hint asks: the lesson goes on, though the aim has not met him.
    /// </summary>
    [GameFact]
    public void The_sights_on_a_marked_soldiers_bracket_beside_his_body_end_the_aiming_lesson()
    {
        var director = TrainingShown();
        Driver.Press("CONTINUE");
        var (player, marks) = (director.myplayercontrol, TargettingScreen._instance!);
        var sights = new Vector2(Display.Width / 2f, Display.Height / 2f);
        var soldier = marks.Targetting_clones.Find(mark => mark.objcreator.IsAlive)?.objcreator;
        Assert.True(soldier is not null, "no soldier is marked");
        var aside = 15f;
        for (; aside > 0f && !marks.MarkCovers(sights); aside -= 0.1f)
        {
            Aim(player, soldier, aside);
            Frames.Run();
        }
        Assert.True(marks.MarkCovers(sights), "the sights never reached his bracket");
        var sawHim = false;
        for (var frame = 0; frame < 180 && SavedStep < 2; frame++)
        {
            Aim(player, soldier, aside + 0.1f);
            Frames.Run();
            sawHim |= player.hasTargetRed_enemy || player.WouldFindOnceStanding(soldier.GetInParents<EnemyController>()!);
        }
        Assert.False(sawHim, "the sights met his body");
        Assert.True(SavedStep >= 2, "the hint kept asking for a marked soldier under the sights while his bracket was there");
    }

    /// <summary>
    /// The sights were on a marked soldier before the lesson first looked, and he ducked aside: a press a moment later is kept,
    /// and raises the hero, as for one with the sights on him.
    /// </summary>
    [GameFact]
    public void A_press_just_after_the_sights_were_on_a_marked_soldier_is_kept_and_raises_him()
    {
        var director = TrainingShown();
        Driver.Press("CONTINUE");
        var (player, marks) = (director.myplayercontrol, TargettingScreen._instance!);
        var sights = new Vector2(Display.Width / 2f, Display.Height / 2f);
        var lessonAt = Time.Now;
        SceneObject? soldier = null;
        while (!player.hasTargetRed_enemy && Time.Now - lessonAt < 1f)
        {
            soldier = AimAtMarkedSoldier(player, marks, hiddenOnly: false);
            Frames.Run();
        }
        Assert.True(player.hasTargetRed_enemy && soldier is not null, "the sights found no marked soldier in the first second");
        Aim(player, soldier, 8f);
        Frames.Run(2);
        Assert.False(player.hasTargetRed_enemy || marks.MarkCovers(sights), "the sights are still on him");

        Mouse.Feed(MouseButton.Left, true);
        Frames.Run(2);
        AssertToldKept();
        Frames.RunUntil(() => player.isAiming, 4f);
        Mouse.Feed(MouseButton.Left, false);
        Assert.True(player.isAiming, "the kept press never raised him");
    }

    private static void AssertToldKept()
    {
        Assert.Contains("KEEP HOLDING: YOU RISE WHEN HE SHOWS", Driver.VisibleTexts);
        Assert.DoesNotContain("AIM AT A MARKED SOLDIER FIRST", Driver.VisibleTexts);
    }

    /// <summary>Turns the sights onto the first marked soldier on the screen, or only onto one whom his cover hides.</summary>
    /// <returns>The soldier aimed at.</returns>
    private static SceneObject? AimAtMarkedSoldier(PlayerControl player, TargettingScreen marks, bool hiddenOnly)
    {
        foreach (var mark in marks.Targetting_clones)
        {
            if (!mark.render.Enabled || mark.objcreator.IfAlive() is not { } soldier)
                continue;
            if (hiddenOnly && !IsHidden(player, soldier))
                continue;
            Aim(player, soldier, 0f);
            return soldier;
        }
        return null;
    }

    private static bool IsHidden(PlayerControl player, SceneObject soldier) =>
        Cast.Line(player.CamaraPlayerCam.Object.Position, soldier.Position, out var hit, player.HitLayers)
        && hit.Object?.GetInParents<EnemyController>()?.Object != soldier;

    /// <summary>Turns the sights onto a soldier, or that many degrees to his side.</summary>
    private static void Aim(PlayerControl player, SceneObject soldier, float degreesAside)
    {
        var angles = Quaternion.Look(soldier.Position - player.CamaraPlayerCam.Object.Position).EulerAngles;
        (player.pitch, player.yaw) = (angles.X, angles.Y + degreesAside);
    }

    private static bool SomebodyFiresWithin(SceneController director, float gameSeconds)
    {
        for (var until = Time.Now + gameSeconds; Time.Now < until; Frames.Run())
            if (director.map_enemies_OleadaActual.Exists(enemy => enemy.isShooting))
                return true;
        return false;
    }

    [GameFact]
    public void A_word_of_praise_stands_clear_of_the_crosshair_and_gives_way_to_the_next_hint()
    {
        var director = TrainingShown();
        Driver.Press("CONTINUE");
        new Bot(director).Fight(until: () => SavedStep == 2);
        Frames.Run(2);
        var tutorial = Scene.Find<TutorialController>()!;
        var praise = tutorial.tut1_ok![0];
        Assert.True(praise.ActiveInTree);

        var rect = praise.Rect;
        var (low, high) = (rect.ToScreen(rect.Area.Min), rect.ToScreen(rect.Area.Max));
        var (nearest, farthest) = (MathF.Min(low.Y, high.Y), MathF.Max(low.Y, high.Y));
        var middle = Display.Height / 2f;
        // The crosshair's ring reaches some 14 of 720 units from the middle of the screen.
        var clearance = Display.Height * 40f / 720f;
        Assert.True(
            nearest > middle + clearance || farthest < middle - clearance,
            $"praise from {nearest} to {farthest}, middle {middle}"
        );

        var nextHint = tutorial.tut2_objs![0];
        Frames.RunUntil(() => nextHint.ActiveInTree, limit: 5f);
        Assert.False(praise.ActiveInTree);
    }

    [GameFact]
    public void The_hints_stay_along_the_top_above_the_message_bands_as_the_hero_rises_and_ducks()
    {
        var director = TrainingShown();
        Driver.Press("CONTINUE");
        var tutorial = Scene.Find<TutorialController>()!;
        var (deepest, risenWithHint) = DeepestHint(
            new Bot(director),
            [.. tutorial.tut1_objs!, .. tutorial.tut1_ok!, .. tutorial.tut2_objs!, .. tutorial.tut2_ok!],
            until: () => SavedStep == 3,
            risen: () => director.myplayercontrol.isAiming
        );
        Assert.True(risenWithHint > 0, "the hero never rose while a hint showed");
        // The first message band begins 112 units down.
        Assert.InRange(deepest, 0f, 112f);
    }

    /// <summary>
    /// The lesson on firing stands where the player read it while rising and ducking move a soldier on the roofs under it and
    /// off it again: it dims for him rather than jumping along the top, and never hides him.
    /// </summary>
    [GameFact]
    public void The_firing_hint_keeps_its_place_and_dims_for_a_soldier_that_rising_and_ducking_moves_under_it()
    {
        var director = TrainingShown();
        Driver.Press("CONTINUE");
        new Bot(director).Fight(until: () => SavedStep == 2);
        Mouse.Feed(MouseButton.Left, false);
        var hint = Scene.Find<TutorialController>()!.tut2_objs![0];
        Frames.RunUntil(() => hint.ActiveInTree, 10f);
        Frames.RunFor(1f);
        director.myplayercontrol.CurrentWeapon.CurrentClip = 999;
        var home = UiProbe.OnScreen(hint);
        Assert.True(MarkUnder.Bring(home, out var why), why);
        var (moved, hidden, dimmed) = (new List<Rect>(), new List<string>(), 0);
        for (var press = 0; press < 8 && hint.ActiveInTree; press++)
        {
            // Held only for a moment, so that he rises and ducks without a kill that would end the lesson.
            Mouse.Feed(MouseButton.Left, press % 2 == 0);
            Frames.RunFor(0.6f);
            if (UiProbe.OnScreen(hint) is var place && Vector2.Distance(place.Center, home.Center) > 2f)
                moved.Add(place);
            hidden.AddRange(
                UiProbe.LayoutFaults().Where(fault => fault.Contains("rise and fire") && fault.Contains("over the mark"))
            );
            dimmed += UiProbe.Opacity(hint) < 0.9f ? 1 : 0;
        }
        Mouse.Feed(MouseButton.Left, false);
        Assert.True(moved.Count == 0, $"From {home} to {string.Join(", ", moved.Distinct())}");
        Assert.True(hidden.Count == 0, string.Join("; ", hidden.Distinct()));
        Assert.True(dimmed > 0, "It never dimmed for the soldier under it");
    }

    /// <summary>
    /// Plays until <paramref name="until"/>, and tells how far down from the top of the screen the lowest edge of those hints
    /// reached while they showed, in the HUD's units, and in how many frames one showed while <paramref name="risen"/>.
    /// </summary>
    private static (float Deepest, int Risen) DeepestHint(Bot bot, List<SceneObject> hints, Func<bool> until, Func<bool> risen)
    {
        var (deepest, risenWithHint) = (0f, 0);
        while (!until())
        {
            bot.Step();
            foreach (var hint in hints.Where(hint => hint.ActiveInTree))
            {
                deepest = MathF.Max(deepest, Depth(hint));
                risenWithHint += risen() ? 1 : 0;
            }
        }
        return (deepest, risenWithHint);
    }

    /// <summary>
    /// How far down from the top of the screen a hint's lower edge stands, in the HUD's units, as measured by the spot that
    /// holds it, since the hint itself grows as it pops in.
    /// </summary>
    private static float Depth(SceneObject hint)
    {
        var spot = hint.Parent!.Rect;
        var unit = (spot.ToScreen(Vector2.UnitX) - spot.ToScreen(Vector2.Zero)).Length();
        return (Display.Height - hint.Rect.ScreenArea.Min.Y) / unit;
    }

    /// <summary>The training fight on at its third step, the hero at rest in cover with the keys reminder up.</summary>
    private static (PlayerControl Hero, SceneObject Reminder) ReminderInCover()
    {
        var director = TrainingShown();
        Driver.Press("CONTINUE");
        new Bot(director).Fight(until: () => SavedStep == 3);
        Mouse.Feed(MouseButton.Left, false);
        var hero = director.myplayercontrol;
        Frames.RunUntil(() => !hero.isAiming && !hero.isMovingBetweenSpawns, 10f);
        Driver.Wait(1f);
        return (hero, Scene.Find<TutorialController>()!.tut2_remember!);
    }

    /// <summary>
    /// With a balcony soldier turned under the keys reminder, rising and ducking moves him on and off it: it keeps its one
    /// place all the while, and does not hide him, since it dims while he stands under it; nor does it go and come with each
    /// rise and duck, since it never goes out, nor dims so far that its keys no longer read over the sunlit wall behind him.
    /// </summary>
    [GameFact]
    public void The_keys_reminder_keeps_its_place_and_dims_for_a_soldier_that_rising_and_ducking_moves_under_it()
    {
        var (hero, reminder) = ReminderInCover();
        hero.CurrentWeapon.CurrentClip = 999;
        var home = UiProbe.OnScreen(reminder);
        Assert.True(MarkUnder.Bring(home, out var why), why);
        Frames.RunFor(0.5f);
        var moved = new List<Rect>();
        var hidden = new List<string>();
        var (gone, dimmed, dimmest) = (0, 0, 1f);
        for (var press = 0; press < 12; press++)
        {
            Mouse.Feed(MouseButton.Left, press % 2 == 1);
            Frames.RunFor(0.9f);
            if (UiProbe.OnScreen(reminder) is var place && place != home)
                moved.Add(place);
            hidden.AddRange(
                UiProbe.LayoutFaults().Where(fault => fault.Contains("rise and fire") && fault.Contains("over the mark"))
            );
            if (!Driver.VisibleTexts.Contains("Left button: rise and fire"))
                gone++;
            else if (UiProbe.Opacity(reminder) < 0.9f)
                (dimmed, dimmest) = (dimmed + 1, MathF.Min(dimmest, UiProbe.Opacity(reminder)));
        }
        Mouse.Feed(MouseButton.Left, false);

        Assert.True(moved.Count == 0, $"From {home} to {string.Join(", ", moved.Distinct())}");
        Assert.True(hidden.Count == 0, string.Join("; ", hidden.Distinct()));
        Assert.True(gone == 0, $"It went out at {gone} of 12 rises and ducks");
        Assert.True(dimmed > 0, "It never dimmed for the soldier under it");
        Assert.True(
            dimmest >= Director.HudLookTests.ReadableWhenDimmed,
            $"It dimmed to {dimmest:0.00}, where its keys no longer read"
        );
    }

    /// <summary>
    /// A soldier's mark that a turn sweeps across the keys reminder leaves it as it was: it dims only for one that stays under
    /// it, since it waits seconds to come back.
    /// </summary>
    [GameFact]
    public void The_keys_reminder_stays_bright_for_a_soldier_that_a_turn_sweeps_across_it()
    {
        var (_, reminder) = ReminderInCover();
        var home = UiProbe.OnScreen(reminder);
        // A soldier beside it at its height, and the reminder bright again after whatever the turn there swept across it.
        var beside = home with
        {
            X = home.X + home.Width + 80f,
        };
        Assert.True(MarkUnder.Bring(beside, out var why), why);
        Frames.RunFor(5f);
        Assert.True(UiProbe.Opacity(reminder) > 0.9f, "Not bright before the sweep");

        // A quick turn right and back carries him across it and back in a few frames, as a glance to the left does.
        foreach (var way in new[] { 1f, -1f })
            for (var step = 0; step < 5; step++)
                Driver.Aim(new(150f * way, 0f));
        Frames.RunFor(1f);

        Assert.Contains("Left button: rise and fire", Driver.VisibleTexts);
        Assert.True(
            UiProbe.Opacity(reminder) > 0.9f,
            $"Dimmed to {UiProbe.Opacity(reminder):0.00} after the sweep, marks at {string.Join(", ", ScreenMark.Shown().Select(shown => shown.Area.Center))}"
        );
    }

    /// <summary>The intro's film ends as play starts: the first lesson's dialog, which holds the mission, stands without its bars.</summary>
    [GameFact]
    public void The_first_lessons_dialog_stands_without_the_intros_cinema_bars()
    {
        var director = TrainingShown();
        Driver.Wait(5f);

        Assert.Contains("BASIC TRAINING", Driver.VisibleTexts);
        Assert.Equal(0f, director.Hud.franja_downCanvasGroup.Alpha);
    }

    /// <summary>The bars of a run between covers, fading out as he arrives, finish fading under the pause panel.</summary>
    [GameFact]
    public void Cinema_bars_on_their_way_out_finish_fading_under_a_pause_panel()
    {
        var director = Fresh.Play("mission_1");
        var (hero, bars) = (director.myplayercontrol, director.Hud.franja_downCanvasGroup);
        Frames.RunUntil(() => director.Hud.ControlsUICanvasGroup.Interactable);
        hero.franjas_activas = true;
        Frames.RunUntil(() => bars.Alpha >= 1f, 5f);
        hero.franjas_activas = false;
        Frames.Run(3);
        Driver.Press(Key.Escape);
        Assert.Equal(0f, Time.Scale);
        var leftAtPause = bars.Alpha;

        Frames.RunFor(5f);
        Assert.True(director.isPaused);
        Assert.True(leftAtPause > 0.05f, $"the bars had gone before the pause ({leftAtPause})");
        Assert.Equal(0f, bars.Alpha);
    }

    /// <summary>
    /// The first lessons keep the reload button off the screen, but R, which the screens name for the reload, is answered: while
    /// the counter is hidden too, with the word that aiming comes first; in the lesson on firing it changes a clip that is not
    /// full, and finds a full one full.
    /// </summary>
    [GameFact]
    public void R_in_the_first_lessons_reloads_though_the_lesson_keeps_the_button_away_or_says_what_comes_first()
    {
        var director = TrainingShown();
        Driver.Press("CONTINUE");
        Driver.Wait(0.5f);
        Driver.Press(Key.R);
        Frames.Run(2);
        Assert.Contains("AIM AT A MARKED SOLDIER FIRST", Driver.VisibleTexts);

        new Bot(director).Fight(until: () => SavedStep == 2);
        Mouse.Feed(MouseButton.Left, false);
        var (player, controls) = (director.myplayercontrol, director.gameControls);
        Frames.RunUntil(() => controls.btn_disparar.Interactable && !player.isfiring);
        var weapon = player.CurrentWeapon;
        Assert.False(controls.btn_reload.Enabled);

        Driver.Press(Key.R);
        Assert.False(player.is_reloading);
        Assert.True(Driver.Shows("CLIP FULL"));

        weapon.CurrentClip = 1;
        Driver.Press(Key.R);
        Assert.True(player.is_reloading, "R was let go in the lesson");
        Frames.RunUntil(() => !player.is_reloading, 4f);
        Assert.Equal(weapon.CalculateClipSize(), weapon.CurrentClip);
        Assert.Equal(2, SavedStep);
        Assert.False(controls.btn_reload.Enabled);
    }

    [GameFact]
    public void Once_the_first_lessons_end_the_reload_key_and_the_objectives_are_back_and_the_reminder_names_the_key()
    {
        var director = TrainingShown();
        Driver.Press("CONTINUE");
        var bot = new Bot(director);
        bot.Fight(until: () => SavedStep == 3);
        Driver.Wait(1f);
        Assert.Contains("Left button: rise and fire", Driver.VisibleTexts);
        Assert.Contains("R: reload", Driver.VisibleTexts);
        Assert.Equal(1f, director.Hud.ObjetivesPanelCanvasGroup.Alpha);
        Assert.Contains(Driver.VisibleTexts, text => text.StartsWith("Eliminate all enemies"));

        var weapon = director.myplayercontrol.CurrentWeapon;
        weapon.CurrentClip = weapon.CalculateClipSize() / 2;
        director.myplayercontrol.OfferReload();
        Driver.Press(Key.R);
        Driver.Wait(4f);
        Assert.Equal(weapon.CalculateClipSize(), weapon.CurrentClip);

        // On the run to the next stage the reminder makes way for the cinema bars, as the objectives do.
        director.myplayercontrol.nextSpawnFront();
        var bars = director.Hud.franja_downCanvasGroup;
        Frames.RunUntil(() => bars.Alpha >= 1f, 5f);
        var overBars = 0;
        // Back while the bars fade, the objectives and the reminder under them are at their places, one over the other.
        var crossed = new List<string>();
        var (objectives, reminder) = (director.Hud.ObjetivesPanel.Object, Scene.Find<TutorialController>()!.tut2_remember!);
        Frames.RunUntil(
            () =>
            {
                if (bars.Alpha > HudPhases.BarsFaded && Driver.VisibleTexts.Contains("Left button: rise and fire"))
                    overBars++;
                if (
                    UiProbe.Opacity(objectives) > 0.05f
                    && UiProbe.Opacity(reminder) > 0.05f
                    && UiProbe.OnScreen(objectives) is var list
                    && UiProbe.OnScreen(reminder) is var keys
                    && list.Overlaps(keys)
                )
                    crossed.Add($"{list} over {keys} at bars {bars.Alpha:0.00}");
                return bars.Alpha <= 0f;
            },
            20f
        );
        Assert.Equal(0, overBars);
        Assert.True(crossed.Count == 0, string.Join("\n", crossed));
        Assert.Contains("Left button: rise and fire", Driver.VisibleTexts);
    }

    [GameFact]
    public void While_the_training_holds_the_counts_back_the_ammunition_counter_is_gone_and_comes_back_with_them()
    {
        var director = TrainingShown();
        Driver.Press("CONTINUE");
        Driver.Wait(2f);
        var counter = director.Hud.bulletsCounterCanvasGroup;

        Assert.Equal(1, SavedStep);
        Assert.InRange(counter.Alpha, 0f, 0.01f);
        var bot = new Bot(director);
        bot.Fight(until: () => director.gameControls.btn_disparar.Interactable);
        Driver.Wait(1f);
        Assert.InRange(counter.Alpha, 0.99f, 1f);
        Assert.Contains(director.Hud.txt_bulletsRemain.Text, Driver.VisibleTexts);
    }

    [GameFact]
    public void A_pause_during_the_training_shows_its_panel_over_the_training_hint()
    {
        TrainingShown();
        Driver.Press("CONTINUE");
        Driver.Wait(2f);
        Driver.Press(Key.Escape);

        int OrderOf(string screen) =>
            Scene.FindAll<Canvas>().Single(canvas => canvas.Object.Name == screen && canvas.Object.ActiveInTree).SortOrder;
        Assert.True(OrderOf("Pause") > OrderOf("CanvasUITut"));
    }

    /// <summary>
    /// The perk lesson's cards show the uses left that the tray's cards under them show, those too short of uses to fire greyed
    /// as they are, and the count that its words give as an example is the count of the card that is ready.
    /// </summary>
    [GameTheory]
    [InlineData(0f, "x1")]
    [InlineData(2f, "x2")]
    public void The_perk_lessons_cards_and_words_agree_with_the_tray(float stock, string ready)
    {
        GameBoot.Prepare(Scratch.Folder);
        foreach (var perk in LoadCartas.myperks.perkslist.Where(perk => !perk.isPerkGrenade))
            SavedData.SaveFloat($"perkvalue{perk.id}", stock);
        var director = Missions.Play("mission_3", withTutorial: true);
        var tutorial = Scene.Find<TutorialController>()!;
        Frames.RunUntil(() => tutorial.tut5_objs!.ActiveInTree);

        Assert.Contains($"({ready})", tutorial.tut5_step1!.Text);
        var lesson = new[]
        {
            (tutorial.perkcard1tr!, tutorial.perkcardcount1!),
            (tutorial.perkcard2tr!, tutorial.perkcardcount2!),
            (tutorial.perkcard3tr!, tutorial.perkcardcount3!),
        };
        string Shown(IEnumerable<(string Count, bool Greyed)> cards) =>
            string.Join(" ", cards.Select(card => card.Count + (card.Greyed ? " greyed" : "")));
        Assert.Equal(
            Shown(director.perkcardUIlist.Take(3).Select(card => (card.NumPerkCards.Text, card.IsShort))),
            Shown(lesson.Select(card => (card.Item2.Text, UiProbe.Opacity(card.Item1) < 1f)))
        );
    }

    [GameFact]
    public void The_grenade_mission_explains_three_perk_cards_and_holds_play_for_a_grenade_until_a_perk_is_used()
    {
        var director = Fresh.Play("mission_3", withTutorial: true);
        var tutorial = Scene.Find<TutorialController>()!;
        Frames.RunUntil(() => tutorial.tut5_objs!.ActiveInTree);
        var shownAt = Time.Now;
        var barsAtLesson = director.Hud.franja_downCanvasGroup.Alpha;
        Assert.True(director.isPaused);
        Assert.All(
            [tutorial.perkcardtitle1, tutorial.perkcardtitle2, tutorial.perkcardtitle3],
            title => Assert.NotEmpty(title!.Text)
        );

        // START comes once the cards have been read, and answers from the moment it shows: no dead button in between.
        Assert.False(tutorial.btn_start!.ActiveInTree, "START shows while the words still speak of the cards");
        Frames.RunUntil(() => tutorial.btn_start.ActiveInTree);
        Assert.InRange(Time.Now - shownAt, 4.1f, 4.35f);
        Assert.True(tutorial.btn_start.Get<Button>()!.IsUsable, "START shows but cannot be pressed");
        // START stands clear of the tray of perk cards along the bottom, which the lesson is about.
        var start = tutorial.btn_start!.Rect.ScreenArea;
        Assert.All(
            director.perkcardUIlist,
            card => Assert.False(start.Overlaps(card.Object.Rect.ScreenArea), $"START {start} is over {card.Object.Path}")
        );

        Driver.Press("START");
        Assert.InRange(Time.Now - shownAt, 4.1f, 4.35f);
        // The intro's cinema bars went as play began: none stands behind the lesson that stops it, nor after.
        Assert.Equal(0f, barsAtLesson);
        Assert.Equal(0f, director.Hud.franja_downCanvasGroup.Alpha);
        var flownAt = Time.Now;
        Frames.RunUntil(() => SavedStep == 7);
        Assert.InRange(Time.Now - flownAt, 0.45f, 0.6f);
        Assert.False(director.isPaused);

        Frames.RunUntil(() => tutorial.GrenadeInSight is not null, limit: 60f);
        var thrownAt = Time.Now;
        Frames.RunUntil(() => director.isPaused);
        Assert.InRange(Time.Now - thrownAt, 0.3f, 0.42f);
        PressSlowTimesKey(director);
        Assert.True(director.isPerkApplied);
        Frames.RunFor(0.1f);
        Assert.False(director.isPaused);
    }

    [GameFact]
    public void The_sniper_mission_teaches_the_scope_and_a_scoped_kill_and_then_leaves()
    {
        var director = Fresh.Play("mission_2", withTutorial: true);
        Assert.Contains(Driver.VisibleTexts, text => text.Contains("RIGHT MOUSE BUTTON", StringComparison.OrdinalIgnoreCase));
        Frames.RunFor(2.2f);
        Mouse.Feed(MouseButton.Right, true);
        Frames.Run(2);
        Mouse.Feed(MouseButton.Right, false);
        Frames.RunUntil(() => SavedStep == 4, limit: 5f);

        // The hint that asks for the scoped kill keeps to the top, off the middle of the scope's glass.
        var tutorial = Scene.Find<TutorialController>()!;
        var (deepest, scopedWithHint) = DeepestHint(
            new Bot(director),
            [.. tutorial.tut4_objs!, .. tutorial.tut4_ok!],
            until: () => SavedStep == 5,
            risen: () => !director.myplayercontrol.istercerapersona
        );
        Assert.True(scopedWithHint > 0, "the scope never showed with a hint");
        Assert.InRange(deepest, 0f, 112f);
        Frames.Run(2);
        Assert.Null(Scene.Find<TutorialController>());
    }

    /// <summary>
    /// The scope comes up where the sights were: raised beside the soldier that the scoped kill marks, with no other soldier in
    /// the glass, it glides onto him, so that the glass shows whom the hint asks for; raised on him, or on the yard's soldier
    /// whose kill ends the lesson as well, it stays where the player put it. The yard's soldier behind a wall is no soldier
    /// that the glass shows: raised on the wall, the glass looked empty and stayed so.
    /// </summary>
    [GameTheory]
    [InlineData(1, 8f, false)]
    [InlineData(1, 0f, false)]
    [InlineData(0, 0f, false)]
    [InlineData(0, 0f, true)]
    public void The_scoped_kills_soldier_is_in_the_glass_however_the_scope_was_raised(
        int raisedOn,
        float degreesAside,
        bool walledOff
    )
    {
        var director = Fresh.Play("mission_2", withTutorial: true);
        var player = director.myplayercontrol;
        Frames.RunFor(2.2f);
        var soldier = director.map_enemies_OleadaActual[1];
        var eye = player.CamaraPlayerCam;
        var sighted = director.map_enemies_OleadaActual[raisedOn];
        if (walledOff)
        {
            var toEye = (eye.Object.Position - sighted.Head.Position).Normalized;
            var wall = Squad.Props.Wall(sighted.Head.Position + toEye * 2f, 0.3f);
            wall.Rotation = Quaternion.Look(toEye);
            Frames.Run();
            Assert.False(player.SeesOpenly(sighted));
        }
        var angles = Quaternion.Look(sighted.Head.Position - eye.Object.Position).EulerAngles;
        (player.pitch, player.yaw) = (angles.X, angles.Y + degreesAside);
        Mouse.Feed(MouseButton.Right, true);
        Frames.Run(2);
        Mouse.Feed(MouseButton.Right, false);
        Frames.RunUntil(() => SavedStep == 4, limit: 5f);
        var raisedAt = (player.pitch, player.yaw);
        Frames.RunFor(1.5f);
        if (raisedOn != 1 && !walledOff)
        {
            Assert.Equal(raisedAt, (player.pitch, player.yaw));
            return;
        }

        var seen = eye.WorldToViewport(soldier.Head.Position);
        Assert.True(
            seen is { Z: > 0f, X: > 0f and < 1f, Y: > 0f and < 1f } && TargettingScreen.SeenPastFrame(seen.XY),
            $"the marked soldier is outside the glass, at {seen}"
        );
        if (degreesAside == 0f && !walledOff)
            Assert.Equal(raisedAt, (player.pitch, player.yaw));
    }

    /// <summary>
    /// The scoped kill's hint tells of the scope raised; once a right click lowers it again, the hint to raise it stands in its
    /// place, and the scoped hint comes back as the scope rises.
    /// </summary>
    [GameFact]
    public void The_scoped_kills_hint_gives_way_to_the_raise_hint_while_the_scope_is_down()
    {
        var director = Fresh.Play("mission_2", withTutorial: true);
        var player = director.myplayercontrol;
        Frames.RunFor(2.2f);
        Click(MouseButton.Right);
        Frames.RunUntil(() => SavedStep == 4, limit: 5f);
        Frames.RunFor(0.5f);
        Assert.Contains(Driver.VisibleTexts, IsScopedHint);

        Click(MouseButton.Right);
        Frames.RunUntil(() => player.istercerapersona, limit: 3f);
        Frames.RunFor(0.3f);
        Assert.DoesNotContain(Driver.VisibleTexts, IsScopedHint);
        Assert.Contains(Driver.VisibleTexts, text => text.Contains("RIGHT MOUSE BUTTON", StringComparison.OrdinalIgnoreCase));

        Click(MouseButton.Right);
        Frames.RunUntil(() => !player.istercerapersona, limit: 3f);
        Frames.RunFor(0.3f);
        Assert.Contains(Driver.VisibleTexts, IsScopedHint);
        Assert.DoesNotContain(
            Driver.VisibleTexts,
            text => text.Contains("RIGHT MOUSE BUTTON", StringComparison.OrdinalIgnoreCase)
        );

        static bool IsScopedHint(string text) => text.StartsWith("SCOPE ON", StringComparison.OrdinalIgnoreCase);

        static void Click(MouseButton button)
        {
            Mouse.Feed(button, true);
            Frames.Run(2);
            Mouse.Feed(button, false);
            Frames.Run(2);
        }
    }

    [GameFact]
    public void The_cover_lesson_waits_for_the_left_cover_holds_play_and_ends_the_tutorial_on_a_move()
    {
        var director = Fresh.Play("mission_4", withTutorial: true);
        var tutorial = Scene.Find<TutorialController>()!;
        var cover = director.myplayercontrol.myspawnplayer;
        // It warns that his cover is giving way while a good part of it still stands, and says why he has to move once it is
        // gone.
        float? leftWhenWarned = null;
        Driver.Until(
            () =>
            {
                if (leftWhenWarned is null && Driver.Shows("YOUR COVER IS GIVING WAY"))
                    leftWhenWarned = cover.HitPoints().Left / cover.HitPoints().Full;
                return tutorial.tut7_obj!.ActiveInTree;
            },
            () => "The left cover never came"
        );
        Assert.True(director.isPaused);
        Assert.True(leftWhenWarned >= 0.5f, $"the warning came with {leftWhenWarned:P0} of the cover left");
        Assert.True(Driver.Shows("YOUR COVER IS GONE"), string.Join(" | ", Driver.VisibleTexts));

        // The pause key opens the pause panel over the held lesson, and the lesson's key does nothing behind it.
        Driver.Press(Key.Escape);
        Assert.True(Scene.Find<PauseMenu>()!.IsShown);
        Driver.Press(Key.A);
        Frames.RunFor(1f);
        Assert.True(tutorial.tut7_obj!.ActiveInTree);
        Assert.NotEqual(TutorialController.Done, SavedStep);
        Driver.Press("RESUME");
        Assert.False(Scene.Find<PauseMenu>()!.IsShown);
        Assert.True(director.isPaused);

        Driver.Press(Key.A);
        Frames.RunUntil(() => SavedStep == TutorialController.Done);
        Assert.False(director.isPaused);
        Assert.False(tutorial.tut7_obj!.ActiveInTree);
    }

    /// <summary>
    /// R, or the left button beside the arrow, while the cover lesson holds play for the move is told that the move comes first,
    /// in the hint's place; the hint comes back, and A, pressed while the word still stands, moves him.
    /// </summary>
    [GameFact]
    public void R_or_a_click_while_the_cover_lesson_waits_for_the_move_is_told_that_the_move_comes_first()
    {
        Fresh.Play("mission_4", withTutorial: true);
        var tutorial = Scene.Find<TutorialController>()!;
        Driver.Until(() => tutorial.tut7_obj!.ActiveInTree, () => "The left cover never came");
        var (hint, word) = (tutorial.tut7_obj!, tutorial.tut7_keyfirst!);
        Driver.Press(Key.R);
        Frames.Run(2);
        Assert.True(word.ActiveInTree, "the press had no answer");
        Assert.Contains("PRESS A FIRST TO MOVE LEFT", Driver.VisibleTexts);
        Assert.False(hint.ActiveInTree);
        Frames.RunUntil(() => hint.ActiveInTree, limit: 4f);
        Assert.True(hint.ActiveInTree, "the hint did not come back");

        // The left button, pressed to fire where the cursor is free for the arrow, is told the same.
        Mouse.Feed(MouseButton.Left, true);
        Frames.Run(2);
        Mouse.Feed(MouseButton.Left, false);
        Assert.True(word.ActiveInTree, "a press of the left button beside the arrow had no answer");
        Assert.NotEqual(TutorialController.Done, SavedStep);
        Frames.RunUntil(() => hint.ActiveInTree, limit: 4f);

        Driver.Press(Key.R);
        Frames.Run(2);
        Driver.Press(Key.A);
        Frames.RunUntil(() => SavedStep == TutorialController.Done);
        Assert.Equal(TutorialController.Done, SavedStep);
        Frames.Run(2);
        Assert.False(word.ActiveInTree || hint.ActiveInTree);
    }

    /// <summary>When a newcomer presses the left button, to keep it down through the lesson.</summary>
    public enum FirePressed
    {
        Never,

        /// <summary>With the perk cards' START, before the fight takes the mouse again.</summary>
        OnStart,

        /// <summary>As the grenade is armed in the thrower's hand.</summary>
        AsTheGrenadeIsArmed,
    }

    /// <summary>Mission 3 with its lesson, past the perk cards, held on the first grenade in the air.</summary>
    /// <param name="held">When he presses the left button, which he then keeps down.</param>
    /// <param name="focusStock">Uses of Focus that he holds from before, which the lesson tops up to one.</param>
    private static (SceneController, TutorialController) HeldForTheLessonsGrenade(
        FirePressed held = FirePressed.Never,
        float focusStock = 0f
    )
    {
        GameBoot.Prepare(Scratch.Folder);
        foreach (var perk in LoadCartas.myperks.perkslist.Where(perk => perk.isPerkSlowMotion))
            SavedData.SaveFloat($"perkvalue{perk.id}", focusStock);
        var director = Missions.Play("mission_3", withTutorial: true);
        var tutorial = Scene.Find<TutorialController>()!;
        Driver.Until(() => tutorial.btn_start!.ActiveInTree, () => "The perk cards were not explained");
        Driver.Press("START");
        if (held is FirePressed.OnStart)
            Mouse.Feed(MouseButton.Left, true);
        // Its words, as those that follow, stand along the top, off the soldiers and the grenade in the street.
        Driver.Until(() => tutorial.tut5_ok!.ActiveInTree, () => "No word on the lit cards");
        Assert.InRange(Depth(tutorial.tut5_ok!), 0f, 112f);
        if (held is FirePressed.AsTheGrenadeIsArmed)
        {
            Driver.Until(() => director.grenadesActivas.Count > 0, () => "No grenade was armed", patience: 120f);
            Mouse.Feed(MouseButton.Left, true);
        }
        Driver.Until(() => tutorial.tut6_obj!.ActiveInTree, () => "No grenade came", patience: 120f);
        Assert.InRange(Depth(tutorial.tut6_obj!), 0f, 112f);
        Frames.RunUntil(() => director.isPaused, 1f);
        return (director, tutorial);
    }

    [GameFact]
    public void The_grenade_lesson_stops_on_a_grenade_in_the_air_and_asks_for_a_shot_while_it_hangs_there_in_view_or_not()
    {
        var (director, tutorial) = HeldForTheLessonsGrenade();
        Assert.NotNull(tutorial.GrenadeInSight);
        // Held, it hangs in the air where it can be seen and shot, its mark on it.
        Frames.RunFor(1f);
        var grenade = tutorial.GrenadeInSight!.Object;
        Assert.Contains(
            TargettingScreen._instance!.Targetting_clones,
            mark => mark.render.Enabled && mark.objcreator.IfAlive() is { } marked && marked.IsInside(grenade)
        );

        PressSlowTimesKey(director);
        var hanging = tutorial.GrenadeInSight!;
        Frames.RunFor(0.5f);
        Assert.True(tutorial.tut6B_obj is { ActiveInTree: true }, "no word asked for the shot");
        // A turn that overshoots carries the view past it: the word stays, and tells him what to do still.
        Driver.Aim(new(900f, 0f));
        Frames.RunFor(0.3f);
        Assert.Null(tutorial.GrenadeInSight);
        Assert.True(tutorial.tut6B_obj is { ActiveInTree: true }, "the word went with the grenade out of view");
        var (asked, askedForNothing, deepest) = (0, 0, 0f);
        for (var until = Time.RealNow + 10f; tutorial.IsAlive && Time.RealNow < until; Frames.Run())
            if (tutorial.tut6B_obj is { ActiveInTree: true })
            {
                var waits = hanging.IsAlive && hanging is { isLaunching: true, IsExploded: false };
                (asked, askedForNothing) = (asked + 1, askedForNothing + (waits ? 0 : 1));
                deepest = MathF.Max(deepest, Depth(tutorial.tut6B_obj));
            }
        Assert.True(asked > 0, "the lesson never asked for the shot");
        Assert.Equal(0, askedForNothing);
        Assert.InRange(deepest, 0f, 112f);
        // Only a grenade still in the air, waiting for the shot, keeps a mark.
        Assert.DoesNotContain(
            TargettingScreen._instance!.Targetting_clones,
            mark => mark.isActive && mark.objcreator.IfAlive()?.Get<GrenadeController>() is { isLaunching: false }
        );
    }

    [GameFact]
    public void The_grenade_lessons_grenade_waits_a_while_for_a_player_who_stays_down_and_then_goes_off_where_it_hangs()
    {
        var (director, tutorial) = HeldForTheLessonsGrenade();
        var grenade = tutorial.GrenadeInSight!;
        var player = director.myplayercontrol;
        PressSlowTimesKey(director);
        var (pressedAt, lifeBefore, hung) = (Time.RealNow, player.actual_life, grenade.Object.Position);

        // He never rises. For a while it hangs where the lesson showed it; then it goes off there, far from him, and no grenade
        // is left in the air to keep the throwers from throwing.
        var last = hung;
        Frames.RunUntil(
            () =>
            {
                if (grenade.IsAlive && !grenade.IsExploded)
                    last = grenade.Object.Position;
                return !grenade.IsAlive || grenade.IsExploded;
            },
            limit: 60f
        );
        Assert.InRange(Time.RealNow - pressedAt, 44.5f, 47f);
        Assert.True(Vector3.Distance(hung, last) < 0.5f, $"it moved {Vector3.Distance(hung, last):0.0} m while he was down");
        // Its blast in the air is not taken for his shot.
        Frames.RunFor(0.2f);
        Assert.Contains(SceneController.GrenadeWentOffText, Driver.VisibleTexts);
        Assert.DoesNotContain(SceneController.GrenadeShotText, Driver.VisibleTexts);
        Frames.RunFor(1f);
        Assert.Empty(director.grenadesActivas);
        Assert.Equal(0, MissionTempData.num_granadas_enemigas_acertadas);
        Assert.True(player.actual_life > 0.9f * lifeBefore, $"he lost {1f - player.actual_life / lifeBefore:P0} of his life");
    }

    /// <summary>
    /// A newcomer does what the lesson says at a person's pace: he presses the perk, lines the crosshair up with the marked
    /// grenade from cover, rises after a while, looks again as the view jumps and turns onto it with a person's hand.
    /// </summary>
    [GameTheory]
    [InlineData(0.4f)]
    [InlineData(9f)] // longer than the perk slows time for, and than the lesson watches its grenade
    public void A_newcomer_who_does_what_the_grenade_lesson_says_shoots_its_grenade_down(float secondsInCover)
    {
        var (director, tutorial) = HeldForTheLessonsGrenade();
        var grenade = tutorial.GrenadeInSight!;
        var player = director.myplayercontrol;
        var lifeBefore = player.actual_life;
        const float Reaction = 0.4f;
        Frames.RunFor(Reaction);
        PressSlowTimesKey(director);

        var hand = new MouseHand(new Novice(1).Pace);
        void AimAtGrenade(float seconds) => TurnOnto(grenade, hand, player, seconds);
        Frames.RunFor(Reaction);
        AimAtGrenade(secondsInCover);
        Assert.Contains(
            TargettingScreen._instance!.Targetting_clones,
            mark => mark.isActive && mark.objcreator.IfAlive() is { } marked && marked.IsInside(grenade.Object)
        );
        Mouse.Feed(MouseButton.Left, true);
        Frames.RunUntil(() => player.isAiming || !grenade.IsAlive, 2f);
        Frames.RunFor(Reaction);
        AimAtGrenade(6f);
        Mouse.Feed(MouseButton.Left, false);

        Assert.Equal(1, MissionTempData.num_granadas_enemigas_acertadas);
        // He is told at once, and its objective counts it while he is still up.
        Frames.RunFor(0.5f);
        Assert.Contains(SceneController.GrenadeShotText, Driver.VisibleTexts);
        Assert.Contains(Driver.VisibleTexts, text => text.StartsWith("Shoot down 1 enemy grenade (1/1)"));
        Assert.True(
            player.actual_life > 0.8f * lifeBefore,
            $"the lesson cost {1f - player.actual_life / lifeBefore:P0} of his life"
        );
    }

    /// <summary>
    /// A newcomer reads "NOW SHOOT IT DOWN!" and reacts as a person does: a moment after the key he holds the left button and,
    /// rising, turns onto the ringed grenade with a hand's speed, firing as he turns.
    /// </summary>
    [GameTheory]
    [InlineData(0.3f, 0f)]
    [InlineData(0.5f, 0f)]
    [InlineData(1.3f, 0f)]
    [InlineData(0.5f, 2f)]
    [InlineData(1.3f, 2f)]
    public void A_newcomer_who_holds_fire_after_the_key_and_turns_onto_the_grenade_as_he_rises_shoots_it_down(
        float reaction,
        float focusStock
    )
    {
        var (director, tutorial) = HeldForTheLessonsGrenade(focusStock: focusStock);
        var grenade = tutorial.GrenadeInSight!;
        var player = director.myplayercontrol;
        PressSlowTimesKey(director);
        var pressedAt = Time.RealNow;
        Frames.RunFor(reaction);
        var hand = new MouseHand(new Novice(1).Pace);
        Mouse.Feed(MouseButton.Left, true);
        TurnOnto(grenade, hand, player, 6f);
        Mouse.Feed(MouseButton.Left, false);
        var lasted = Time.RealNow - pressedAt;

        Assert.True(
            MissionTempData.num_granadas_enemigas_acertadas == 1,
            $"not shot down; it went {lasted:0.0} s after the key, {OffSights(grenade):0.0}° off the sights"
        );
        Frames.RunFor(0.5f);
        Assert.Contains(SceneController.GrenadeShotText, Driver.VisibleTexts);
        Assert.DoesNotContain(SceneController.GrenadeWentOffText, Driver.VisibleTexts);
    }

    /// <summary>
    /// A newcomer who takes his time, as one does who stops to look at the screen between his moves: after the key he turns onto
    /// the ringed grenade in cover at a hand's pace, sits a long while, then holds fire and turns onto it as he rises. The lesson
    /// still asks for the shot, and the grenade is still there to be shot down.
    /// </summary>
    [GameTheory]
    [InlineData(10f)]
    [InlineData(25f)]
    public void A_newcomer_who_takes_his_time_in_cover_after_the_key_still_rises_onto_the_grenade_and_shoots_it_down(
        float secondsStill
    )
    {
        var (director, tutorial) = HeldForTheLessonsGrenade(focusStock: 2f);
        var grenade = tutorial.GrenadeInSight!;
        var player = director.myplayercontrol;
        PressSlowTimesKey(director);
        var pressedAt = Time.RealNow;
        var hand = new MouseHand(new Novice(1).Pace);
        Frames.RunFor(1f);
        TurnOnto(grenade, hand, player, 3f);
        Frames.RunFor(secondsStill);
        Assert.True(
            grenade is { IsAlive: true, IsExploded: false },
            $"it had gone off by {Time.RealNow - pressedAt:0.0} s after the key, while he was still down"
        );
        Assert.Contains(LoadLanguage.gettext("TUT_GRENADE_OK"), Driver.VisibleTexts);
        Mouse.Feed(MouseButton.Left, true);
        TurnOnto(grenade, hand, player, 6f);
        Mouse.Feed(MouseButton.Left, false);

        Assert.Equal(1, MissionTempData.num_granadas_enemigas_acertadas);
        Frames.RunFor(0.5f);
        Assert.Contains(SceneController.GrenadeShotText, Driver.VisibleTexts);
        Assert.DoesNotContain(SceneController.GrenadeWentOffText, Driver.VisibleTexts);
    }

    /// <summary>
    /// A round that strikes the lesson's grenade in the last moment of its hang sets it off a moment later, as a round that
    /// passed through something first does: the hang runs out in between, and the blast is still his shot's.
    /// </summary>
    [GameFact]
    public void A_round_that_strikes_the_lessons_grenade_as_its_hang_runs_out_shoots_it_down()
    {
        var (director, tutorial) = HeldForTheLessonsGrenade();
        var grenade = tutorial.GrenadeInSight!;
        PressSlowTimesKey(director);
        Frames.RunFor(0.5f);
        grenade.HangForAim(whileUp: 12f, inAll: 0.05f);
        grenade.Explode(delay: 0.2f, explodedByPlayer: true);
        Frames.RunFor(0.5f);

        Assert.True(grenade.IsExploded, "it never went off");
        Assert.Equal(1, MissionTempData.num_granadas_enemigas_acertadas);
        Assert.Contains(SceneController.GrenadeShotText, Driver.VisibleTexts);
        Assert.DoesNotContain(SceneController.GrenadeWentOffText, Driver.VisibleTexts);
    }

    [GameFact]
    public void The_lessons_grenade_hangs_where_it_was_shown_while_he_is_up_and_goes_off_there_unshot_telling_him_so()
    {
        var (_, grenade, player) = RisenFiringOffTheLessonsGrenade();
        var (risen, last, unmarked, secondsUp) = (grenade.Object.Position, grenade.Object.Position, false, 0f);
        Frames.RunUntil(
            () =>
            {
                if (grenade.IsAlive && !grenade.IsExploded)
                    (last, unmarked) = (grenade.Object.Position, unmarked || !grenade.istargetting);
                // The seconds that it hangs for him run while he is up; a reload behind cover holds them.
                secondsUp += player.isAiming ? Time.UnscaledDelta : 0f;
                return !grenade.IsAlive || grenade.IsExploded;
            },
            limit: 25f
        );
        Mouse.Feed(MouseButton.Left, false);
        Assert.True(Vector3.Distance(risen, last) < 0.2f, $"it flew {Vector3.Distance(risen, last):0.00} m on while he was up");
        // Its ring stays on it until the blast that the word tells of: it is never gone from his sight without a word.
        Assert.False(unmarked, "its ring went before it went off");
        Assert.InRange(secondsUp, 11.5f, 12.5f);
        Frames.RunFor(0.2f);
        Assert.Contains(SceneController.GrenadeWentOffText, Driver.VisibleTexts);
        Assert.Equal(0, MissionTempData.num_granadas_enemigas_acertadas);
    }

    /// <summary>
    /// A newcomer rises firing off the grenade and looks about, up or down after he has emptied his clip and gone down to
    /// reload: while the lesson still asks for the shot, he sees where the grenade is the whole time, by its ring in view or
    /// by its sign's arrow at the edge of the view.
    /// </summary>
    [GameTheory]
    [InlineData(false, 0f, 0f)]
    [InlineData(false, 0f, 300f)]
    [InlineData(false, 0f, -300f)]
    [InlineData(false, 700f, 0f)]
    [InlineData(true, 700f, 0f)]
    [InlineData(true, 0f, 300f)]
    [InlineData(true, -400f, -200f)]
    public void While_the_lesson_asks_for_the_shot_he_sees_where_the_grenade_is_up_or_down(bool risen, float turnX, float turnY)
    {
        var (tutorial, grenade, player) = RisenFiringOffTheLessonsGrenade();
        var director = SceneController._instance!;
        if (!risen)
        {
            Frames.RunUntil(() => player.is_reloading, 8f);
            Mouse.Feed(MouseButton.Left, false);
        }
        for (var step = 0; step < 10; step++)
            Driver.Aim(new(turnX / 10f, turnY / 10f));
        var (asked, unseen) = (0, 0);
        for (var until = Time.RealNow + 2f; Time.RealNow < until && (risen || player.is_reloading); Frames.Run())
            if (grenade is { IsAlive: true, IsExploded: false } && tutorial.tut6B_obj is { ActiveInTree: true })
                (asked, unseen) = (asked + 1, unseen + (GrenadeShows(director, grenade) ? 0 : 1));
        Mouse.Feed(MouseButton.Left, false);
        Assert.True(asked > 0, "the lesson did not ask for the shot");
        Assert.True(unseen == 0, $"for {unseen} of {asked} frames nothing showed where the grenade was");
    }

    /// <summary>The lesson's grenade asks for his shot, and he rises on the key and fires where he looks, off the grenade.</summary>
    private static (TutorialController, GrenadeController, PlayerControl) RisenFiringOffTheLessonsGrenade()
    {
        var (director, tutorial) = HeldForTheLessonsGrenade();
        var (grenade, player) = (tutorial.GrenadeInSight!, director.myplayercontrol);
        PressSlowTimesKey(director);
        Mouse.Feed(MouseButton.Left, true);
        Frames.RunUntil(() => player.isAiming && !player.is_changing_toAim, 2f);
        return (tutorial, grenade, player);
    }

    /// <summary>Whether its ring shows on it, or its sign shows at the edge of the view with its arrow.</summary>
    internal static bool GrenadeShows(SceneController director, GrenadeController grenade) =>
        TargettingScreen._instance!.Targetting_clones.Exists(mark =>
            mark.render.Enabled && mark.objcreator.IfAlive() is { } marked && marked.IsInside(grenade.Object)
        )
        || director.Hud.GrenadesSign_Controller!.alarmsigns_list.Exists(sign =>
            sign.grenadelinked == grenade
            && sign.Object.ActiveInTree
            && sign.mycanvasgroup.Alpha > 0.3f
            && sign.arrow.Alpha > 0.5f
            && sign.arrow.Object.ActiveInTree
        );

    /// <summary>
    /// A newcomer holds the left button as the grenade comes. While the lesson holds play for the perk's key he turns onto the
    /// marked grenade at a person's pace; the key lets play go on, and the button still down rises him onto it.
    /// </summary>
    [GameTheory]
    [InlineData(FirePressed.AsTheGrenadeIsArmed)]
    [InlineData(FirePressed.OnStart)]
    public void A_newcomer_holding_fire_as_the_grenade_comes_aims_while_the_lesson_waits_and_rises_onto_it_on_the_key(
        FirePressed held
    )
    {
        var (director, tutorial) = HeldForTheLessonsGrenade(held);
        var grenade = tutorial.GrenadeInSight!;
        var player = director.myplayercontrol;
        var hand = new MouseHand(new Novice(1).Pace);
        const float Reaction = 0.4f;
        Frames.RunFor(Reaction);
        var offAtFirst = OffSights(grenade);
        TurnOnto(grenade, hand, player, 2f);
        var offAtKey = OffSights(grenade);
        Assert.True(
            offAtKey < 1f && offAtKey < offAtFirst,
            $"the view did not follow the mouse: {offAtFirst:0.0}° off, then {offAtKey:0.0}°"
        );

        PressSlowTimesKey(director);
        Frames.RunUntil(() => player.isAiming && !player.is_changing_toAim, 2f);
        Assert.True(player.isAiming, "the held button did not rise him once play went on");
        var offRisen = OffSights(grenade);
        Frames.RunFor(Reaction);
        TurnOnto(grenade, hand, player, 6f);
        Mouse.Feed(MouseButton.Left, false);

        Assert.True(MissionTempData.num_granadas_enemigas_acertadas == 1, $"not shot down; {offRisen:0.0}° off once up");
        Frames.RunFor(0.5f);
        Assert.Contains(SceneController.GrenadeShotText, Driver.VisibleTexts);
    }

    /// <summary>
    /// While the lesson holds play for the perk's key, a press to fire, made then or held from before, is told at once that the
    /// key comes first; the banner is back once the word has gone, and the key still slows time.
    /// </summary>
    [GameTheory]
    [InlineData(FirePressed.Never)]
    [InlineData(FirePressed.OnStart)]
    [InlineData(FirePressed.AsTheGrenadeIsArmed)] // a burst that the hold cuts short
    public void A_press_to_fire_before_the_grenade_lessons_key_is_told_that_the_key_comes_first(FirePressed held)
    {
        var (director, tutorial) = HeldForTheLessonsGrenade(held);
        var (banner, word) = (tutorial.tut6_obj!, tutorial.tut6_keyfirst!);
        if (held is FirePressed.Never)
            Mouse.Feed(MouseButton.Left, true);
        Frames.Run(2);
        Assert.True(word.ActiveInTree, "the press had no answer");
        Assert.Contains("PRESS THE LIT CARD'S KEY FIRST", Driver.VisibleTexts);
        Assert.False(banner.ActiveInTree);
        Assert.InRange(Depth(word), 0f, 112f);
        // Play is held while the gun is: the soldiers who were firing at him do him and his cover no harm meanwhile.
        var player = director.myplayercontrol;
        var (life, cover) = (player.actual_life, player.myspawnplayer.HitPoints().Left);
        Frames.RunFor(3f);
        Assert.Equal((life, cover), (player.actual_life, player.myspawnplayer.HitPoints().Left));

        Mouse.Feed(MouseButton.Left, false);
        Frames.RunUntil(() => banner.ActiveInTree, limit: 4f);
        Assert.True(banner.ActiveInTree, "the banner did not come back");
        Assert.False(word.ActiveInTree);
        PressSlowTimesKey(director);
        Frames.Run(2);
        Assert.True(director.isPerkApplied);
        Assert.False(word.ActiveInTree || banner.ActiveInTree);
    }

    /// <summary>
    /// Escape as the grenade lesson holds play for the perk's key: the cursor is the pause panel's. The hand's way to RESUME
    /// turns no view behind it, its click resumes and is no press to fire, and the lesson still waits for the key.
    /// </summary>
    [GameFact]
    public void A_pause_over_the_grenade_lessons_hold_owns_the_mouse_and_resumes_on_its_button()
    {
        var (director, tutorial) = HeldForTheLessonsGrenade();
        var eye = CameraPlayerLinks._instance!.CamaraPlayerLocal;
        Driver.Press(Key.Escape);
        var pause = Scene.Find<PauseMenu>()!;
        Assert.True(pause.IsShown);
        var looked = eye.Forward;
        for (var step = 0; step < 20; step++)
            Driver.Aim(new(6f, -4f));
        Assert.False(Mouse.Captured, "the fight kept the cursor under the pause");
        Assert.True(Vector3.Angle(looked, eye.Forward) < 0.1f, "the hand's way to the button turned the view behind the pause");

        Driver.Press("RESUME");
        Assert.False(pause.IsShown, "RESUME did not resume");
        Frames.Run(2);
        Assert.False(tutorial.tut6_keyfirst!.ActiveInTree, "the click on RESUME went to the fight as a press to fire");
        Assert.True(director.isPaused && tutorial.tut6_obj!.ActiveInTree, "the lesson no longer waits for the key");
        PressSlowTimesKey(director);
        Frames.Run(2);
        Assert.True(director.isPerkApplied);
    }

    /// <summary>
    /// A newcomer holds the left button from the perk cards on and puts his sights on the marked grenade's ring in the cover view
    /// while the lesson waits, by its edge or in its corner, where a person puts "on it", then does what its words ask: he
    /// presses the key and holds still. The held button rises him and fires where he looked, and he keeps still there once up:
    /// the grenade must stay where his sights were held, and the ring he aimed with must count once the view has narrowed round
    /// it. Shares of the ring's half sides as the cover view draws it, along its own sides.
    /// </summary>
    [GameTheory]
    [InlineData(0.9f, 0f)]
    [InlineData(0f, -0.9f)]
    [InlineData(0.6f, -0.6f)]
    [InlineData(0.85f, 0.85f)]
    public void A_newcomer_who_holds_his_sights_on_the_lessons_grenades_ring_in_cover_as_he_rises_shoots_it_down(
        float right,
        float up
    )
    {
        var (director, tutorial) = HeldForTheLessonsGrenade(FirePressed.OnStart);
        var grenade = tutorial.GrenadeInSight!;
        var player = director.myplayercontrol;
        // The mark turns as it hangs, and his hand follows the place on it that he took.
        HoldSightsOn(() => InItsRing(grenade, new(right, up)), player);
        var sights = new Vector2(Display.Width, Display.Height) / 2f;
        Assert.True(TargettingScreen._instance!.MarkCovers(sights), "the sights are not inside the grenade's ring");
        var offAtKey = OffSights(grenade);
        PressSlowTimesKey(director);
        Frames.RunUntil(() => player.isAiming && !player.is_changing_toAim, 2f);
        const float Reaction = 0.4f;
        Frames.RunFor(Reaction);
        var offSeen = OffSights(grenade);
        // He holds still where the lesson showed it, as its words ask, and the held button fires there.
        Frames.RunFor(1.5f);
        Mouse.Feed(MouseButton.Left, false);

        Assert.True(
            offSeen < offAtKey + 0.3f,
            $"it left his sights as he rose: {offAtKey:0.0}° off at the key, {offSeen:0.0}° as he looked again once up"
        );
        Assert.True(
            MissionTempData.num_granadas_enemigas_acertadas == 1,
            $"not shot down: {offAtKey:0.0}° off at the key, {offSeen:0.0}° as he looked again once up"
        );
    }

    /// <summary>
    /// A newcomer puts his sights beside the marked grenade's ring in the cover view, presses the key and holds still. Up, his
    /// held burst passes the grenade by: he is told so while it does, so that he knows to bring his sights onto it. A burst
    /// fired far off the grenade, at a soldier elsewhere, is not said to miss it while it flies. Half sides of its ring off it.
    /// </summary>
    [GameTheory]
    [InlineData(1.6f, true)]
    [InlineData(12f, false)]
    public void A_newcomer_whose_held_burst_passes_beside_the_lessons_grenade_is_told_that_it_misses(float off, bool isTold)
    {
        var (director, tutorial) = HeldForTheLessonsGrenade();
        Mouse.Feed(MouseButton.Left, true);
        var grenade = tutorial.GrenadeInSight!;
        var player = director.myplayercontrol;
        var sights = new Vector2(Display.Width, Display.Height) / 2f;
        var aimedAt = InItsRing(grenade, new(off, -off));
        HoldSightsOn(() => aimedAt, player);
        Assert.False(TargettingScreen._instance!.MarkCovers(sights), "the sights are inside the grenade's ring");

        var firedAt = MissionTempData.num_disparos;
        PressSlowTimesKey(director);
        Frames.RunUntil(() => player.isAiming && !player.is_changing_toAim, 2f);
        var told = false;
        for (var until = Time.RealNow + 1.5f; Time.RealNow < until && !told; Frames.Run())
            told = Driver.VisibleTexts.Contains("MISSED!");
        Mouse.Feed(MouseButton.Left, false);

        Assert.True(MissionTempData.num_disparos > firedAt, "he did not fire once up");
        Assert.True(told == isTold, $"told: {told}, shot down: {MissionTempData.num_granadas_enemigas_acertadas == 1}");
    }

    /// <summary>
    /// What the grenade's mark shows to be on it is on it: a bullet sent through any point inside the mark, its square's corners
    /// included, as it is drawn and turned in the view he has now, strikes the grenade, and one sent past the mark's sides does
    /// not. Shares of the mark's half sides, along its own sides.
    /// </summary>
    [GameFact]
    public void A_bullet_through_the_lessons_grenades_ring_strikes_it_and_one_past_the_ring_does_not()
    {
        var (director, tutorial) = HeldForTheLessonsGrenade();
        var grenade = tutorial.GrenadeInSight!;
        var weapon = director.myplayercontrol.CurrentWeapon.ProjectilesParams;
        PressSlowTimesKey(director);
        Frames.Run(3);
        var eye = CameraPlayerLinks._instance!.CamaraPlayerLocal;
        bool Strikes(Vector2 share) =>
            Cast.SphereAll(
                    eye.Position,
                    weapon.ActionRadius,
                    (InItsRing(grenade, share) - eye.Position).Normalized,
                    WeaponShootResult.Range,
                    weapon.HitMask
                )
                .Exists(hit => hit.Object?.GetInParents<GrenadeController>() == grenade);

        // The mark turns as it hangs: at each turn its square, corners and all, is struck, and what lies past its sides is not.
        Vector2[] inside = [new(0.9f, 0f), new(0f, -0.9f), new(0.9f, 0.9f), new(-0.9f, 0.9f), new(-0.9f, -0.9f)];
        Vector2[] outside = [new(1.3f, 0f), new(0f, 1.3f), new(1.2f, 1.2f)];
        for (var look = 0; look < 4; look++, Frames.RunFor(0.6f))
        {
            Assert.All(inside, share => Assert.True(Strikes(share), $"a bullet at {share} inside the mark passes it by"));
            Assert.All(outside, share => Assert.False(Strikes(share), $"a bullet at {share} past the mark strikes it"));
        }
    }

    /// <summary>
    /// A point in the world at the grenade's depth that stands off the grenade on the screen by this share of its mark's half
    /// sides, along the mark's own sides as it is turned now (across and along), as the mark and the view are now.
    /// </summary>
    private static Vector3 InItsRing(GrenadeController grenade, Vector2 share)
    {
        var markers = TargettingScreen._instance!;
        var ring = markers.Targetting_clones.Find(marker => marker.objcreator == grenade.Object)!.obj.Require<ScreenMark>();
        Span<Vector3> corners = stackalloc Vector3[4];
        ring.Picture.Corners(markers.CameraUI.View, corners);
        var drawn = new Vector2[4];
        for (var corner = 0; corner < 4; corner++)
            drawn[corner] = markers.CameraUI.WorldToScreen(corners[corner]).XY;
        var (across, along) = ((drawn[1] - drawn[0]) / 2f, (drawn[3] - drawn[0]) / 2f);
        var eye = CameraPlayerLinks._instance!.CamaraPlayerLocal_cam;
        var onScreen = eye.WorldToScreen(grenade.Object.Position);
        return eye.ScreenToWorld((onScreen.XY + share.X * across + share.Y * along).WithZ(onScreen.Z));
    }

    /// <summary>The bot that plays as a newcomer reads the lesson's banner, as a person does, before it presses a key.</summary>
    [GameFact]
    public void The_novice_bot_takes_a_persons_time_over_the_grenade_lessons_banner_before_it_slows_time()
    {
        var (director, _) = HeldForTheLessonsGrenade();
        var heldAt = Time.RealNow;
        var bot = new Bot(director, new Novice(1));
        while (!director.isPerkApplied && Time.RealNow < heldAt + 6f)
            bot.Step();
        Assert.True(director.isPerkApplied, "it never slowed time");
        Assert.InRange(Time.RealNow - heldAt, 1.2f, 3f);
    }

    /// <summary>
    /// The bot that plays as a newcomer slows time with the key that the screen shows under the lit card, as the banner asks,
    /// and tries no other.
    /// </summary>
    [GameFact]
    public void The_novice_bot_presses_the_key_under_the_lit_card_and_no_other()
    {
        var (director, _) = HeldForTheLessonsGrenade();
        var slows =
            CombatInput.FirstPerkKey + director.perkcardUIlist.FindIndex(card => card.mydataperkcardinfo.isPerkSlowMotion);
        var perkKeys = Enumerable.Range(0, CombatInput.PerkKeys).Select(place => CombatInput.FirstPerkKey + place).ToList();
        var pressed = new HashSet<Key>();
        var bot = new Bot(director, new Novice(1));
        for (var until = Time.RealNow + 6f; !director.isPerkApplied && Time.RealNow < until; )
            bot.Step(() =>
            {
                GameLoop.Step();
                pressed.UnionWith(perkKeys.Where(Keyboard.WasPressed));
            });
        Assert.True(director.isPerkApplied, "it never slowed time");
        Assert.Equal([slows], pressed);
    }

    [GameFact]
    public void R_while_the_grenade_lesson_waits_for_the_perks_key_is_told_that_the_key_comes_first()
    {
        var (director, tutorial) = HeldForTheLessonsGrenade();
        Driver.Press(Key.R);
        Frames.Run(2);
        Assert.True(tutorial.tut6_keyfirst!.ActiveInTree, "R had no answer");
        Assert.Contains("PRESS THE LIT CARD'S KEY FIRST", Driver.VisibleTexts);
        PressSlowTimesKey(director);
        Frames.Run(2);
        Assert.True(director.isPerkApplied);
    }

    /// <summary>
    /// The beginner of `./playtest missions --novice` meets each of the first missions' lessons as a newcomer does, reads its
    /// words, does what it asks and wins through it. The cover lesson waits for his cover to be nearly gone, so the first cover of
    /// mission_4 has to give way under a beginner's fight.
    /// </summary>
    [GameTheory]
    [InlineData("mission_1", "BASIC TRAINING", 3)]
    [InlineData("mission_2", "RIGHT MOUSE BUTTON", 5)]
    [InlineData("mission_3", "LIT CARD'S KEY", 7)]
    [InlineData("mission_4", "click the left arrow", TutorialController.Done)]
    public void The_missions_verbs_beginner_meets_the_missions_lesson_and_wins_through_it(string id, string words, int stepAfter)
    {
        GameBoot.Prepare(Scratch.Folder);
        var novice = new Novice(1);
        var director = MissionsVerb.StartFor(id, novice);
        var bot = new Bot(director, novice);
        var shown = false;
        bot.Fight(until: () =>
        {
            shown |= Driver.Shows(words);
            return false;
        });

        Assert.True(shown, $"the lesson's '{words}' never showed");
        Assert.Equal(stepAfter, SavedStep);
        Assert.True(bot.HasWon, $"{id} was lost");
    }

    /// <summary>
    /// The lesson calms its thrower once his grenade is gone, shot down or not; a newcomer who let it burst still meets grenades
    /// thrown at him in mission_3's later stages, so that its star for a grenade shot down can still be won.
    /// </summary>
    [GameTheory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(6)]
    public void After_the_grenade_lesson_mission_3_throws_more_grenades_to_shoot_down(int seed)
    {
        GameBoot.Prepare(Scratch.Folder);
        var novice = new Novice(seed);
        var director = MissionsVerb.StartFor("mission_3", novice);
        var bot = new Bot(director, novice);
        var later = new HashSet<GrenadeController>();
        bot.Fight(until: () =>
        {
            if (director.id_oleada_actual > 0)
                later.UnionWith(director.grenadesActivas.Where(grenade => grenade.IsAlive && grenade.isLaunching));
            return false;
        });
        Assert.True(bot.HasWon, "mission_3 was lost");
        Assert.True(later.Count > 0, "no grenade was thrown after the first stage");
    }

    /// <summary>The bot that plays as a newcomer goes for the lesson's grenade once it has slowed time, with its own hand.</summary>
    [GameTheory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_novice_bot_shoots_the_grenade_lessons_grenade_down(int seed)
    {
        var (director, tutorial) = HeldForTheLessonsGrenade();
        var grenade = tutorial.GrenadeInSight!;
        var bot = new Bot(director, new Novice(seed));
        for (var until = Time.RealNow + 15f; grenade is { IsAlive: true, IsExploded: false } && Time.RealNow < until; )
            bot.Step();
        Assert.Equal(1, MissionTempData.num_granadas_enemigas_acertadas);
    }

    /// <summary>Presses the key under the perk card that slows time.</summary>
    private static void PressSlowTimesKey(SceneController director) =>
        Driver.Press(
            CombatInput.FirstPerkKey + director.perkcardUIlist.FindIndex(card => card.mydataperkcardinfo.isPerkSlowMotion)
        );

    /// <summary>Degrees between the middle of the view and the grenade.</summary>
    private static float OffSights(GrenadeController grenade)
    {
        var eye = CameraPlayerLinks._instance!.CamaraPlayerLocal;
        return Vector3.Angle(eye.Forward, grenade.Object.Position - eye.Position);
    }

    /// <summary>Turns the view with a person's hand onto a point that may move, for so many seconds or until a thing is so.</summary>
    private static void HoldSightsOn(Func<Vector3> point, PlayerControl player, float seconds = 2f, Func<bool>? until = null)
    {
        var (hand, eye) = (new MouseHand(new Novice(1).Pace), CameraPlayerLinks._instance!.CamaraPlayerLocal);
        for (var end = Time.RealNow + seconds; Time.RealNow < end && until?.Invoke() != true; Frames.Run())
            hand.TurnTowards(point(), eye, new(player.yaw, player.pitch));
    }

    /// <summary>Turns the view onto a grenade with a person's hand, for so many seconds or until it is gone.</summary>
    private static void TurnOnto(GrenadeController grenade, MouseHand hand, PlayerControl player, float seconds)
    {
        var eye = CameraPlayerLinks._instance!.CamaraPlayerLocal;
        for (
            var until = Time.RealNow + seconds;
            grenade is { IsAlive: true, IsExploded: false } && Time.RealNow < until;
            Frames.Run()
        )
            hand.TurnTowards(grenade.Object.Position, eye, new(player.yaw, player.pitch));
    }

    /// <summary>
    /// A button that is down as the perk cards give play back, held from their START or pressed in the very frame that the fight
    /// takes the cursor again, fires: the gun does not stay silent with no word of why until the grenade's lesson holds play.
    /// </summary>
    [GameTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void Fire_held_as_the_perk_cards_give_play_back_stands_him_up_and_fires(bool heldFromStart)
    {
        GameBoot.Prepare(Scratch.Folder);
        var director = Missions.Play("mission_3", withTutorial: true);
        var tutorial = Scene.Find<TutorialController>()!;
        Driver.Until(() => tutorial.btn_start!.ActiveInTree, () => "The perk cards were not explained");
        Driver.Press("START");
        if (heldFromStart)
            Mouse.Feed(MouseButton.Left, true);
        Frames.RunUntil(() => !director.isPaused, 3f);
        Mouse.Feed(MouseButton.Left, true);
        var player = director.myplayercontrol;
        Frames.RunUntil(() => player.CurrentWeapon.CurrentClip < player.CurrentWeapon.CalculateClipSize(), 2f);
        Assert.False(tutorial.tut6_obj!.ActiveInTree, "the grenade's lesson came first");
        Assert.True(
            player.CurrentWeapon.CurrentClip < player.CurrentWeapon.CalculateClipSize(),
            $"the held button fired nothing; {(player.istercerapersona ? "he stayed in cover" : "he stood up")}"
        );
        Mouse.Feed(MouseButton.Left, false);
    }
}
