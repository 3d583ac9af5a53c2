using static Zeltrak.Journeys.Tests.Director.Skirmish;

namespace Zeltrak.Journeys.Tests.Director;

public class ControlTests
{
    // The first hero's cards, from the left.
    private const Key Medkit = Key.Digit1;
    private const Key Focus = Key.Digit2;
    private const Key Grenade = Key.Digit3;

    [GameFact]
    public void The_medkit_heals_and_shields_and_a_refused_press_costs_nothing()
    {
        var director = WithCards();
        You.actual_life = 100f;
        Driver.Press(Medkit);
        Frames.RunFor(1.5f);
        var life = You.actual_life;
        You.ApplyDamage(50f, Vector3.Back, You.Object.Position, Vector3.Forward, null, default);
        Assert.InRange(life, 250f, 350f);
        Assert.Equal(life, You.actual_life);

        Frames.RunUntil(() => !director.isPerkApplied);
        Assert.Equal(1f, SavedData.LoadFloat("perkvalue1", 0f));
        Die();
        director.perkcardUIlist[1].ActivateCard();
        Assert.Equal("x2", director.perkcardUIlist[1].NumPerkCards.Text);
    }

    /// <summary>
    /// Focus lasts the six seconds that its card counts down, as the fight lives them: on a machine that draws five frames a
    /// second the world moves at most a tenth of a second a frame, and the card's counter and the slowing keep step with it
    /// rather than with the wall clock.
    /// </summary>
    [GameTheory]
    [InlineData(Time.ReferenceFrame)]
    [InlineData(0.2f)]
    public void Focus_lasts_its_six_seconds_of_the_fight_however_slowly_the_frames_come(float frame)
    {
        var director = WithCards();
        var card = director.perkcardUIlist[1];
        Driver.Press(Focus);
        Assert.True(director.isPerkApplied);
        var (began, shown) = (Time.UnscaledNow, new List<(float At, string Text)>());
        while (director.isPerkApplied && Time.UnscaledNow - began < 20f)
        {
            GameLoop.Step(frame);
            if (shown.Count == 0 || shown[^1].Text != card.time_left_text.Text)
                shown.Add((Time.UnscaledNow - began, card.time_left_text.Text));
        }
        Assert.InRange(Time.UnscaledNow - began, 5.8f, 6.3f);
        var one = shown.Find(step => step.Text == "1s");
        Assert.True(one.Text is not null, string.Join(", ", shown));
        Assert.InRange(one.At, 4.8f, 5.3f);
    }

    [GameFact]
    public void Slow_motion_stands_still_under_the_pause_menu_and_ends_with_its_card()
    {
        var director = WithCards();
        Driver.Press(Focus);
        Assert.Equal(0.2f, Time.Scale);
        Driver.Press(Key.Escape);
        Frames.RunFor(7f);
        Assert.Equal(0f, Time.Scale);

        Driver.Press("RESUME");
        Assert.Equal(0.2f, Time.Scale);
        Frames.RunUntil(() => !director.isPerkApplied);
        Assert.Equal(1f, Time.Scale);
    }

    [GameFact]
    public void In_slow_motion_the_rounds_counter_comes_back_as_soon_as_he_reaches_the_next_cover()
    {
        WithCards();
        Driver.Press(Focus);
        Driver.Press(CombatInput.ForwardKey);
        Driver.Press(CombatInput.LeftKey);
        Frames.RunUntil(() => !You.isMovingBetweenSpawns, 5f);
        Assert.Equal(0.2f, Time.Scale);
        Frames.RunFor(0.6f);
        Assert.InRange(You.Hud.bulletsCounterCanvasGroup.Alpha, 0.9f, 1f);
    }

    [GameFact]
    public void A_pause_during_a_kills_slow_down_does_not_keep_the_game_slow()
    {
        new Skirmish(Several(2)).Play();
        Kill(0);
        Frames.RunUntil(() => Time.Scale < 1f);
        Driver.Press(Key.Escape);
        Frames.RunFor(1f);
        Driver.Press("RESUME");
        Frames.RunFor(0.5f);
        Assert.Equal(1f, Time.Scale);
    }

    [GameFact]
    public void The_instant_kill_takes_a_soldier_at_every_use()
    {
        var director = WithCards("""like="chapter1 marksman" """);
        var card = director.perkcardUIlist.Single(card => card.mydataperkcardinfo.isPerkInstantKill);
        for (var kills = 1; kills <= 2; kills++)
        {
            Frames.RunUntil(() => !card.isPressed);
            Driver.Press(Key.Digit1 + card.indexactive_perkcardUIlist);
            Assert.InRange(Frames.RunUntil(() => MissionTempData.enemiesDied == kills), 2.4f, 2.6f);
        }
        Assert.Equal(0, MissionTempData.headshots);
    }

    [GameFact]
    public void The_grenade_key_throws_early_and_the_card_returns_after_its_cooldown()
    {
        var director = WithCards();
        var card = director.perkcardUIlist[2];
        Driver.Press(Grenade);
        Frames.RunUntil(() => You.grenade_istargetok, 2f);
        Driver.Press(CombatInput.GrenadeKey);
        Assert.False(director.isPerkApplied);
        Assert.InRange(Frames.RunUntil(() => !card.isPressed), 14.5f, 17f);
        Assert.True(MissionTempData.enemiesDied > 0);
    }

    [GameFact]
    public void Fire_reload_and_the_cover_arrows_answer_their_keys()
    {
        new Skirmish(Soldier("""Damage_Objetive="99999" """)).Play();
        Frames.RunFor(1f);
        var (cover, clip) = (You.myspawnplayer, You.CurrentWeapon.CurrentClip);
        Mouse.Feed(MouseButton.Left, true);
        Frames.RunFor(1f);
        Driver.Press(CombatInput.LeftKey);
        Assert.Same(cover, You.myspawnplayer);
        Mouse.Feed(MouseButton.Left, false);
        Frames.RunFor(0.5f);
        Assert.True(You.CurrentWeapon.CurrentClip < clip);

        Driver.Press(CombatInput.ReloadKey);
        Frames.RunUntil(() => You.CurrentWeapon.CurrentClip == clip, 5f);
        Driver.Press(CombatInput.ForwardKey);
        Driver.Press(CombatInput.LeftKey);
        Frames.RunUntil(() => !You.isMovingBetweenSpawns);
        Assert.Same(cover.nextSpawnPlayerLeft, You.myspawnplayer);
    }

    [GameFact]
    public void The_rounds_counter_says_when_a_reload_runs_and_when_r_finds_the_clip_full()
    {
        new Skirmish(Soldier("""Damage_Objetive="99999" """)).Play();
        Frames.RunFor(1f);
        Driver.Press(CombatInput.ReloadKey);
        Assert.True(Driver.Shows("CLIP FULL"));
        Frames.RunFor(1.5f);
        Assert.False(Driver.Shows("CLIP FULL"));

        Mouse.Feed(MouseButton.Left, true);
        Frames.RunFor(1f);
        Mouse.Feed(MouseButton.Left, false);
        Frames.RunUntil(() => !You.isHitting && You.CurrentWeapon.CurrentClip < You.CurrentWeapon.CalculateClipSize());
        Frames.RunFor(0.5f);
        Driver.Press(CombatInput.ReloadKey);
        Assert.True(You.is_reloading);
        Frames.RunFor(0.5f);
        Assert.True(Driver.Shows("RELOADING"));
        Assert.False(Driver.Shows("CLIP FULL"));
        Frames.RunUntil(() => !You.is_reloading, 5f);
        Frames.RunFor(0.2f);
        Assert.False(Driver.Shows("RELOADING"));

        // The training hides the counter, and with it the note on the counter.
        You.Hud.ForceHideAllTxtBullets();
        Driver.Press(CombatInput.ReloadKey);
        Assert.False(Driver.Shows("CLIP FULL"));
    }

    /// <summary>R behind cover takes as long as the Weapons screen's reload time: the label and the full clip both come then.</summary>
    [GameFact]
    public void A_reload_from_r_takes_the_weapons_reload_time()
    {
        FireABurstAndDuck();
        var weapon = You.CurrentWeapon;
        Driver.Press(CombatInput.ReloadKey);
        var pressed = Time.Now;
        Frames.RunUntil(() => weapon.CurrentClip == weapon.CalculateClipSize(), 6f);
        var full = Time.Now - pressed;
        Frames.RunUntil(() => !Driver.Shows("RELOADING"), 6f);
        var label = Time.Now - pressed;
        Assert.InRange(full, weapon.CalculateReloadTime() - 0.15f, weapon.CalculateReloadTime() + 0.15f);
        Assert.InRange(label, weapon.CalculateReloadTime() - 0.15f, weapon.CalculateReloadTime() + 0.3f);
    }

    [GameFact]
    public void Fire_held_through_a_reload_waits_for_the_full_clip_then_stands_him_up_and_fires_it()
    {
        FireABurstAndDuck();
        var weapon = You.CurrentWeapon;
        Driver.Press(CombatInput.ReloadKey);
        Frames.RunFor(0.8f);
        Mouse.Feed(MouseButton.Left, true);
        Frames.RunFor(0.8f);
        Assert.True(You.is_reloading && You.istercerapersona, "The held trigger stood him up with the clip half in");
        Frames.RunUntil(() => !You.is_reloading, 2f);
        Assert.Equal(weapon.CalculateClipSize(), weapon.CurrentClip);
        Frames.RunFor(1f);
        Mouse.Feed(MouseButton.Left, false);
        Assert.InRange(weapon.CurrentClip, 1, weapon.CalculateClipSize() - 5);
    }

    /// <summary>
    /// The reload's timer and its animation's exit both end it. Rounds fired from the new clip between the two must stay spent:
    /// the later end once filled the clip again, and the counter read higher with no reload shown. The clip's kills count once.
    /// </summary>
    [GameFact]
    public void The_second_end_of_a_reload_gives_back_no_rounds()
    {
        new Skirmish(Several(2)).Play();
        Frames.RunFor(1f);
        var weapon = You.CurrentWeapon;
        Mouse.Feed(MouseButton.Left, true);
        Frames.RunFor(0.6f);
        Mouse.Feed(MouseButton.Left, false);
        Frames.RunUntil(() => You.istercerapersona && !You.isfiring);
        MissionTempData.num_muertos_por_cargador = 0;
        Kill(0);
        Driver.Press(CombatInput.ReloadKey);
        Frames.RunUntil(() => !You.is_reloading, 4f);
        // As two shots of the new clip would.
        weapon.CurrentClip -= 2;
        Frames.RunFor(0.5f);
        Assert.Equal(weapon.CalculateClipSize() - 2, weapon.CurrentClip);
        Assert.Equal(1, MissionTempData.num_muertos_por_cargador);
    }

    /// <summary>
    /// The recoil shakes the camera and not the aim: after each rise, burst and duck the cover view looks where he left it, so a
    /// player never has to pull the view down again after firing.
    /// </summary>
    [GameFact]
    public void Rising_firing_and_ducking_again_leave_the_view_where_he_aimed_it()
    {
        new Skirmish(Soldier("""Damage_Objetive="99999" """)).Play();
        Frames.RunFor(1f);
        Driver.Aim(new(40f, 30f));
        Frames.RunFor(1.5f);
        var eye = You.CamaraPlayerCam.Object;
        var (aim, view) = ((You.pitch, You.yaw), eye.Forward);
        foreach (var hold in (float[])[0.6f, 1.5f, 2.2f])
        {
            Mouse.Feed(MouseButton.Left, true);
            Frames.RunFor(hold);
            Assert.False(You.istercerapersona, $"a {hold} s hold did not stand him up");
            Mouse.Feed(MouseButton.Left, false);
            Frames.RunFor(2f);
            Assert.True(You.istercerapersona);
            Assert.Equal(aim, (You.pitch, You.yaw));
            var drift = float.RadiansToDegrees(MathF.Acos(float.Min(1f, Vector3.Dot(view, eye.Forward))));
            Assert.True(drift < 0.1f, $"after a {hold} s burst the view is {drift:0.00} degrees off");
            Driver.Press(CombatInput.ReloadKey);
            Frames.RunUntil(() => !You.is_reloading, 4f);
        }
    }

    /// <summary>
    /// Burst after burst with no turn of the mouse, the sights stand where they stood in the first, however soon he presses again
    /// after letting go: at once, while the view glides back down behind him, or once he is back in cover.
    /// </summary>
    [GameTheory]
    [InlineData(0.1f)]
    [InlineData(0.4f)]
    [InlineData(2f)]
    public void Bursts_without_a_turn_of_the_mouse_aim_where_the_first_did(float gap)
    {
        new Skirmish(Soldier("""Damage_Objetive="99999" """)).Play();
        Frames.RunFor(1f);
        Driver.Aim(new(40f, 30f));
        Frames.RunFor(1.5f);
        Vector3? first = null;
        for (var burst = 0; burst < 3; burst++)
        {
            Mouse.Feed(MouseButton.Left, true);
            Frames.RunFor(1f);
            Assert.False(You.istercerapersona);
            var aim = Quaternion.Euler(You.pitch, You.yaw, 0f) * Vector3.Forward;
            first ??= aim;
            var off = float.RadiansToDegrees(MathF.Acos(float.Min(1f, Vector3.Dot(first.Value, aim))));
            Assert.True(off < 0.5f, $"burst {burst + 1}, {gap} s after the last, aims {off:0.00} degrees off the first");
            Mouse.Feed(MouseButton.Left, false);
            Frames.RunFor(gap);
        }
    }

    /// <summary>A sniper's shot kicks the view in the scope, and the view settles back where she aimed it for the next one.</summary>
    [GameFact]
    public void The_kick_of_a_shot_from_the_scope_dies_away_within_a_second()
    {
        MarksmanBeforeOne();
        Click(MouseButton.Right);
        Frames.RunUntil(() => You.scope_activated, 2f);
        Frames.RunFor(1.5f);
        var (eye, clip) = (You.CamaraPlayerCam.Object, You.CurrentWeapon.CurrentClip);
        var (aim, view) = ((You.pitch, You.yaw), eye.Forward);

        Click(MouseButton.Left);
        Assert.Equal(clip - 1, You.CurrentWeapon.CurrentClip);
        Frames.RunFor(1f);
        Assert.True(You.scope_activated);
        Assert.Equal(aim, (You.pitch, You.yaw));
        // The hand's tremor alone sways the view by some hundredths of a degree.
        var off = float.RadiansToDegrees(MathF.Acos(float.Min(1f, Vector3.Dot(view, eye.Forward))));
        Assert.True(off < 0.1f, $"a second after the shot the view is {off:0.00} degrees off");
    }

    [GameTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_right_click_while_the_sniper_reloads_brings_the_scope_up_once_the_clip_is_in(bool staysUp)
    {
        MarksmanBeforeOne();
        // The aim button keeps him up after each reload; the trigger stands him up for one shot.
        Click(staysUp ? MouseButton.Right : MouseButton.Left);
        Frames.RunUntil(() => You.scope_activated, 2f);
        Assert.Equal(staysUp, You.LevantadoForzado);
        Frames.RunFor(0.5f);
        Click(MouseButton.Left);
        Frames.RunUntil(() => You.CurrentWeapon.CurrentClip < You.CurrentWeapon.CalculateClipSize(), 2f);
        Frames.RunFor(1f);
        Driver.Press(CombatInput.ReloadKey);
        Frames.RunFor(2.25f);
        Assert.True(You.is_reloading);
        // The aim button is away, but its face shows, filling with the clip, while she will be up again at the end.
        var (aim, face) = (You.ControlsUI.btn_apuntar, You.ControlsUI.btn_apuntar_image);
        Assert.False(aim.Enabled);
        Assert.Equal(staysUp, face.Enabled);
        Click(MouseButton.Right);
        Assert.True(face.Enabled, "the kept click does not show");
        Assert.InRange(face.FillAmount, 0.3f, 0.95f);
        Frames.RunUntil(() => !You.is_reloading, 2f);
        Frames.RunFor(1.5f);
        Assert.True(You.scope_activated, "The scope stayed down after the reload");
    }

    /// <summary>
    /// On a slow machine a click and a right click soon after it fall between the same two frames: each is taken in turn, as
    /// the hand made them, so that the shot goes and then the scope comes down and stays down. Taken together, the right click
    /// took the scope down under the shot, which went nowhere, and the trigger, still held for the frame, stood her up again.
    /// </summary>
    [GameFact]
    public void A_click_and_a_right_click_between_two_slow_frames_fire_and_then_lower_the_scope()
    {
        var steps = MarksmanBeforeOne(4);
        steps.QuickClick(MouseButton.Right);
        steps.RunUntil(() => You.scope_activated, 3f);
        steps.RunFor(1.5f);
        var clip = You.CurrentWeapon.CurrentClip;
        foreach (var button in (MouseButton[])[MouseButton.Left, MouseButton.Right])
        {
            Mouse.Feed(button, true);
            Mouse.Feed(button, false);
        }
        steps.RunFor(3f);
        Assert.Equal(clip - 1, You.CurrentWeapon.CurrentClip);
        Assert.False(You.scope_activated, "the scope came back by itself");
        Assert.True(You.istercerapersona);
    }

    /// <summary>
    /// A right click while the sniper reloads lights a frame round the aim button's face, also when she would be up again
    /// anyway, and brings the scope up as soon as the clip is in; a second one changes nothing. One that comes as she stands up
    /// by herself after the reload asks for the scope that is opening, and does not close it.
    /// </summary>
    [GameTheory]
    [InlineData("during the reload", false)]
    [InlineData("during the reload", true)]
    [InlineData("twice during the reload", false)]
    [InlineData("as she rises after it", true)]
    public void A_right_click_about_a_reload_is_shown_kept_and_brings_the_scope_up_when_the_clip_is_in(string when, bool staysUp)
    {
        ReloadAfterAShotInTheScope(staysUp);
        Frames.RunFor(1.5f);
        Assert.True(You.is_reloading && You.istercerapersona);
        var asked = You.ControlsUI.btn_apuntar_asked!;
        if (when.Contains("during", StringComparison.Ordinal))
        {
            Assert.False(asked.ActiveInTree, "the frame showed before any click");
            Click(MouseButton.Right);
            Frames.RunFor(0.1f);
            Assert.True(asked.ActiveInTree, $"a click {when} does not show as kept");
            if (when.StartsWith("twice", StringComparison.Ordinal))
            {
                Frames.RunFor(0.3f);
                Click(MouseButton.Right);
            }
        }
        Frames.RunUntil(() => !You.is_reloading, 3f);
        var opening = Frames.RunUntil(() => You.scope_activated, 1f);
        Assert.InRange(opening, 0f, 0.22f);
        if (when.StartsWith("as she rises", StringComparison.Ordinal))
            Click(MouseButton.Right);
        Frames.RunFor(1.5f);
        Assert.True(You.scope_activated, $"the scope is down after a click {when}");
        Assert.False(asked.ActiveInTree);
    }

    /// <summary>
    /// Raised by the aim button, she stands up by herself once the clip is in, and the scope opens some frames later. A right
    /// click that comes so soon after that opening that nobody can have seen it yet was made while "RELOADING" still showed: it
    /// asks for the scope and leaves it up, also where few frames are drawn and the click falls whole between two of them.
    /// </summary>
    [GameTheory]
    [InlineData(60, 0.4f)]
    [InlineData(7, 0.35f)]
    public void A_right_click_just_as_the_scope_comes_back_after_the_reload_leaves_it_up(int framesPerSecond, float after)
    {
        ReloadAfterAShotInTheScope(staysUp: true);
        Frames.RunFor(1.5f);
        Frames.RunUntil(() => !You.is_reloading, 4f);
        var frame = 1f / framesPerSecond;
        for (var left = 1f; !You.scope_activated; left -= frame)
        {
            Assert.True(left > 0f, "the scope did not come back by itself after the reload");
            GameLoop.Step(frame);
        }
        // Her clock steps no further in a frame than the game lets it.
        for (var waited = 0f; waited < after; waited += MathF.Min(frame, Time.LongestFrame))
            GameLoop.Step(frame);
        Mouse.Feed(MouseButton.Right, true);
        Mouse.Feed(MouseButton.Right, false);
        GameLoop.Step(frame);
        Frames.RunFor(1.5f);
        Assert.True(You.scope_activated, $"a right click {after} s after the scope came back by itself closed it");
        Assert.False(You.istercerapersona);
    }

    /// <summary>
    /// R with the scope up says "RELOADING" at once, while the scope goes down only a moment later for the clip: a right click
    /// in that moment is made on the scope still up, and lowers it as the aim button would, whatever raised her. She goes down
    /// at once and stays down once the clip is in, the aim button's face not filling to say otherwise; the next click raises it.
    /// </summary>
    [GameTheory]
    [InlineData(0.05f, false)]
    [InlineData(0.05f, true)]
    [InlineData(0.3f, true)]
    public void A_right_click_just_after_R_in_the_scope_lowers_it_and_it_stays_down_after_the_clip(float after, bool staysUp)
    {
        ReloadAfterAShotInTheScope(staysUp);
        Frames.RunFor(after);
        Assert.True(You.is_reloading && You.scope_activated, $"the scope was down {after} s after R");
        Click(MouseButton.Right);
        Frames.Run(2);
        Assert.False(You.scope_activated, $"a right click {after} s after R on the scope still up left it up");
        Frames.RunFor(0.5f);
        Assert.False(You.ControlsUI.btn_apuntar_image.Enabled, "the aim button's face says that the scope comes back");
        Frames.RunUntil(() => !You.is_reloading, 4f);
        Frames.RunFor(1.5f);
        Assert.False(You.scope_activated, $"a right click {after} s after R to lower the scope: it came back after the reload");
        Click(MouseButton.Right);
        Frames.RunUntil(() => You.scope_activated, 2f);
    }

    /// <summary>
    /// The aim button rests a moment after each press and comes back a moment after the clip is in: a right click then is kept,
    /// means what the screen showed when it came (the scope up lowers it, the cover view raises it), and is pressed once the
    /// button is back.
    /// </summary>
    [GameTheory]
    [InlineData("just raised", false)]
    [InlineData("just lowered", true)]
    [InlineData("clip just in", true)]
    [InlineData("clip just in, time slowed", true)]
    public void A_right_click_that_the_aim_button_cannot_take_yet_is_pressed_once_it_is_back(string when, bool scopeAfter)
    {
        MarksmanBeforeOne();
        var aim = You.ControlsUI.btn_apuntar;
        Click(MouseButton.Right);
        Frames.RunUntil(() => You.scope_activated, 2f);
        if (when == "just lowered")
        {
            Frames.RunUntil(() => aim.Interactable, 2f);
            Click(MouseButton.Right);
            Frames.RunUntil(() => !You.scope_activated, 1f);
        }
        else if (when.StartsWith("clip just in", StringComparison.Ordinal))
        {
            // Raised by the trigger, so that the reload's end leaves her down.
            Frames.RunUntil(() => aim.Interactable, 2f);
            Click(MouseButton.Right);
            Frames.RunFor(1f);
            Click(MouseButton.Left);
            Frames.RunUntil(() => You.scope_activated, 2f);
            Frames.RunFor(0.5f);
            Click(MouseButton.Left);
            Frames.RunFor(1f);
            Driver.Press(CombatInput.ReloadKey);
            Frames.RunUntil(() => !You.is_reloading, 5f);
            // As a kill's slow-down does, or frames slower than the game lets its clock step.
            if (when.EndsWith("slowed", StringComparison.Ordinal))
                Time.Scale = 0.05f;
        }
        Assert.False(aim.Interactable && aim.Enabled, $"the aim button could take a click {when}");
        Click(MouseButton.Right);
        Frames.RunFor(1.5f);
        Time.Scale = 1f;
        Frames.RunFor(0.5f);
        Assert.Equal(scopeAfter, You.scope_activated);
        Assert.Equal(scopeAfter, !You.istercerapersona);
    }

    /// <summary>
    /// A marksman in cover reloads, by R (also straight after a kill, whose slow-down the reload runs through) or by the empty
    /// clip's own reload, and once "RELOADING" has gone a single right click raises the scope, at once or a moment later, also
    /// on a machine that draws few frames and takes a click whole between two of them.
    /// </summary>
    [GameTheory]
    [InlineData("R", 0f, 60)]
    [InlineData("R", 0.6f, 7)]
    [InlineData("R after a kill", 0f, 7)]
    [InlineData("the empty clip", 0f, 60)]
    [InlineData("the empty clip", 0.6f, 7)]
    public void One_right_click_after_a_reload_in_cover_raises_the_scope(string reload, float after, int framesPerSecond)
    {
        new Skirmish(Soldier() + Soldier("""Damage_Objetive="99999" """)) { Player = """like="chapter1 marksman" """ }.Play();
        var steps = new FixedFrames(framesPerSecond);
        var frame = steps.Frame;
        steps.RunFor(1f);
        var weapon = You.CurrentWeapon;
        // The trigger stands her up for each shot, and she is back in cover for the reload.
        do
        {
            steps.QuickClick(MouseButton.Left);
            steps.RunUntil(() => You.scope_activated, 2f);
            steps.RunFor(0.5f);
            steps.QuickClick(MouseButton.Left);
            steps.RunFor(1.5f);
        } while (!reload.StartsWith('R') && weapon.CurrentClip > 0);
        if (reload.Contains("kill", StringComparison.Ordinal))
        {
            Kill(Running.map_enemies[0], inTheHead: true);
            steps.RunFor(0.3f);
        }
        if (reload.StartsWith('R'))
        {
            Keyboard.Feed(CombatInput.ReloadKey, true);
            Keyboard.Feed(CombatInput.ReloadKey, false);
            GameLoop.Step(frame);
        }
        steps.RunUntil(() => You.is_reloading, 3f);
        steps.RunUntil(() => !You.is_reloading && You.Hud.panelReloadingNotice.Alpha <= 0f, 6f);
        steps.RunFor(0.2f + after);
        Assert.True(You.istercerapersona && !You.scope_activated, "she was not down in cover after the reload");
        steps.QuickClick(MouseButton.Right);
        steps.RunFor(1.5f);
        Assert.True(You.scope_activated, $"one right click {after} s after the reload by {reload} left the scope down");
    }

    /// <summary>
    /// After a wave she runs to the next stage's cover by herself. A right click on the way, or while the view settles on the new
    /// cover, raises the scope once she stands there.
    /// </summary>
    [GameTheory]
    [InlineData("as the run begins")]
    [InlineData("on the way")]
    [InlineData("as the view settles")]
    public void A_right_click_on_the_way_to_the_next_cover_raises_the_scope_there(string when)
    {
        PlayTwoStagesAsMarksman();
        var first = You.myspawnplayer;
        Kill(0);
        Frames.RunUntil(() => You.isMovingBetweenSpawns, 5f);
        if (when == "on the way")
            Frames.RunFor(0.5f * You.timeCamera);
        else if (when == "as the view settles")
            Frames.RunUntil(() => !You.isMovingBetweenSpawns, 10f);
        Assert.NotSame(first, You.myspawnplayer);
        Assert.True(You.isMovingBetweenSpawns || You.isRotatingToSpawn, $"the view had settled {when}");
        Click(MouseButton.Right);
        Frames.RunUntil(() => !You.isMovingBetweenSpawns && !You.isRotatingToSpawn, 10f);
        Frames.RunFor(1.5f);
        Assert.True(You.scope_activated, $"a right click {when} was lost");
    }

    /// <summary>
    /// Through the scope, the stage's last kill is followed a moment later by the run to the next cover, which closes the
    /// scope as the film's bars come in over its glass. A right click to lower it, just before the run or as it starts, leaves
    /// her down at the new cover; so does one that a person makes in answer to the glass as it goes, which comes as long
    /// after as it takes to see and press.
    /// </summary>
    [GameTheory]
    [InlineData("just before the run")]
    [InlineData("as the run closes the scope")]
    [InlineData("a moment into the run")]
    [InlineData("as a person answers the glass going")]
    public void A_right_click_to_lower_the_scope_as_the_stage_ends_leaves_it_down_at_the_next_cover(string when)
    {
        PlayTwoStagesAsMarksman();
        Click(MouseButton.Right);
        Frames.RunUntil(() => You.scope_activated, 2f);
        Frames.RunFor(1f);
        Kill(0);
        if (when == "just before the run")
            Frames.RunFor(0.5f);
        else
            Frames.RunUntil(() => You.isMovingBetweenSpawns, 5f);
        if (when == "a moment into the run")
            Frames.RunFor(0.3f);
        else if (when == "as a person answers the glass going")
            Frames.RunFor(0.8f);
        Assert.True(You.scope_activated != You.isMovingBetweenSpawns, $"the scope and the run {when}");
        Click(MouseButton.Right);
        Frames.RunUntil(() => You.isMovingBetweenSpawns, 5f);
        Frames.RunUntil(() => !You.isMovingBetweenSpawns && !You.isRotatingToSpawn, 10f);
        Frames.RunFor(1.5f);
        Assert.False(You.scope_activated, $"a right click {when} was taken for one to raise the scope");
        Assert.True(You.istercerapersona);
    }

    /// <summary>
    /// R with the scope up is answered at once, whatever raised her: "RELOADING" from the press on, the scope down a moment
    /// later to change the clip, the label on until the clip is in, and the scope up again after it.
    /// </summary>
    [GameTheory]
    [InlineData("right click")]
    [InlineData("wheel")]
    public void The_snipers_reload_with_the_scope_up_says_so_from_the_press_and_takes_the_scope_down_for_the_clip(string raisedBy)
    {
        MarksmanBeforeOne();
        Click(MouseButton.Right);
        Frames.RunUntil(() => You.scope_activated, 2f);
        if (raisedBy == "wheel")
        {
            Frames.RunFor(0.5f);
            Mouse.FeedWheel(1f);
            Frames.Run(1);
        }
        Frames.RunFor(0.5f);
        Click(MouseButton.Left);
        Frames.RunFor(1.5f);
        Assert.True(You.scope_activated);
        Driver.Press(CombatInput.ReloadKey);
        Frames.Run(2);
        Assert.True(Driver.Shows("RELOADING"));
        var lowered = Frames.RunUntil(() => !You.scope_activated, 1f);
        Assert.InRange(lowered, 0f, 0.6f);
        while (You.is_reloading)
        {
            Assert.True(Driver.Shows("RELOADING"));
            Assert.False(You.scope_activated, "the scope came up before the clip was in");
            Frames.Run(1);
        }
        Assert.Equal(You.CurrentWeapon.CalculateClipSize(), You.CurrentWeapon.CurrentClip);
        Frames.RunUntil(() => You.scope_activated, 1f);
    }

    /// <summary>
    /// The clip runs dry in the scope and reloads by itself, the scope going down for the clip a moment after the last shot. A
    /// right click in that moment is made on the scope still up and lowers it for good; one once it is down, as it goes down or
    /// with the clip half in, is kept until the clip is in: the scope is up afterwards whatever raised her, and a second press
    /// is not needed.
    /// </summary>
    [GameTheory]
    [InlineData(false, 0.4f, 60)]
    [InlineData(false, 0.05f, 7)]
    [InlineData(false, 0.4f, 7)]
    [InlineData(false, 1.2f, 7)]
    [InlineData(true, 0.4f, 60)]
    [InlineData(true, 0.05f, 7)]
    [InlineData(true, 0.4f, 7)]
    [InlineData(true, 1.2f, 7)]
    [InlineData(true, 1.2f, 4)]
    [InlineData(false, 1.2f, 4)]
    [InlineData(true, 2.0f, 3)]
    public void A_right_click_through_the_empty_clips_own_reload_does_what_the_scope_showed(
        bool staysUp,
        float after,
        int framesPerSecond
    )
    {
        var steps = MarksmanBeforeOne(framesPerSecond);
        var weapon = You.CurrentWeapon;
        steps.QuickClick(staysUp ? MouseButton.Right : MouseButton.Left);
        steps.RunUntil(() => You.scope_activated, 2f);
        steps.RunFor(0.5f);
        EmptyTheClip(
            steps,
            () => Assert.True(You.scope_activated && !You.is_reloading, "she left the scope before the clip was empty")
        );
        steps.RunUntil(() => You.is_reloading, 1f);
        steps.RunFor(after);
        Assert.True(You.is_reloading, $"the reload was over {after} s after the last shot");
        var onScope = You.scope_activated;
        Assert.Equal(after < 0.5f, onScope);
        steps.QuickClick(MouseButton.Right);
        steps.RunUntil(() => !You.is_reloading, 10f);
        steps.RunFor(4f);
        var what = $"a right click {after} s into the empty clip's reload at {framesPerSecond} frames a second";
        Assert.True(You.scope_activated != onScope, $"{what} left the scope {(onScope ? "up" : "down")} after it");
        Assert.True(You.istercerapersona == onScope, what);
    }

    /// <summary>
    /// The stage's last soldier falls while the marksman reloads, so that she is sent on to the next post a moment after the
    /// clip is in: the run takes her down as she rises by herself, before the scope can have been seen. A right click through
    /// the reload, or in that moment, asks for the scope, and raises it at the new cover as a click on the way does; so does
    /// one in the moment before the run behind cover, when the rise that the aim button gives would be taken down as soon.
    /// </summary>
    [GameTheory]
    [InlineData("through the reload", 0.8f, 60)]
    [InlineData("through the reload", 0.5f, 60)]
    [InlineData("through the reload", 0.8f, 7)]
    [InlineData("as the stage is won", 0.8f, 60)]
    [InlineData("as the stage is won", 0.5f, 7)]
    [InlineData("behind cover as the stage is won", 0f, 60)]
    public void A_right_click_that_the_run_to_the_next_stage_overtakes_raises_the_scope_there(
        string when,
        float fallsBeforeTheClipIsIn,
        int framesPerSecond
    )
    {
        new Skirmish(Soldier("""Damage_Objetive="99999" """) + Soldier("""Damage_Objetive="99999" """, wave: 1))
        {
            Player = """like="chapter1 marksman" """,
            Waves = 2,
        }.Play();
        var steps = new FixedFrames(framesPerSecond);
        steps.RunFor(1f);
        var (first, weapon) = (You.myspawnplayer, You.CurrentWeapon);
        if (when.StartsWith("behind cover", StringComparison.Ordinal))
        {
            Kill(0);
            steps.RunFor(0.3f);
            Assert.True(You.istercerapersona && !You.isMovingBetweenSpawns, "she was not waiting in cover for the run");
            steps.QuickClick(MouseButton.Right);
        }
        else
        {
            steps.QuickClick(MouseButton.Right);
            steps.RunUntil(() => You.scope_activated, 2f);
            steps.RunFor(0.5f);
            EmptyTheClip(steps);
            steps.RunUntil(() => You.is_reloading, 1f);
            // The scope goes down half a second after the last shot, and the clip is in a tenth of a second before the
            // reload's time is up from then.
            var clipIn = 0.5f + weapon.CalculateReloadTime() - 0.1f;
            if (when.StartsWith("through", StringComparison.Ordinal))
            {
                steps.RunOnHerClockFor(0.6f);
                steps.QuickClick(MouseButton.Right);
                clipIn -= 0.6f + MathF.Min(steps.Frame, Time.LongestFrame);
            }
            steps.RunOnHerClockFor(clipIn - fallsBeforeTheClipIsIn);
            Assert.True(You.is_reloading, "the clip was in before the stage's last soldier fell");
            Kill(0);
            if (when.StartsWith("as the stage", StringComparison.Ordinal))
            {
                steps.RunOnHerClockFor(0.2f);
                steps.QuickClick(MouseButton.Right);
            }
        }
        steps.RunUntil(() => You.isMovingBetweenSpawns, 5f);
        steps.RunUntil(() => !You.isMovingBetweenSpawns && !You.isRotatingToSpawn, 15f);
        steps.RunFor(1.5f);
        Assert.NotSame(first, You.myspawnplayer);
        Assert.True(You.scope_activated, $"a right click {when} was lost on the way to the next cover");
        Assert.False(You.istercerapersona);
    }

    /// <summary>
    /// A right click as the trigger stands her up asks for the scope that is coming, and is the aim button's all the same: she
    /// stays up, so that after the empty clip's own reload the scope comes back by itself, as when the right button raised it.
    /// </summary>
    [GameTheory]
    [InlineData(0.05f, 60)]
    [InlineData(0.3f, 60)]
    [InlineData(0.2f, 7)]
    public void A_right_click_as_the_trigger_stands_her_up_brings_the_scope_back_after_the_reload(
        float after,
        int framesPerSecond
    )
    {
        var steps = MarksmanBeforeOne(framesPerSecond);
        var weapon = You.CurrentWeapon;
        steps.QuickClick(MouseButton.Left);
        steps.RunOnHerClockFor(after);
        Assert.False(You.istercerapersona, "the trigger did not stand her up");
        steps.QuickClick(MouseButton.Right);
        steps.RunFor(1f);
        Assert.True(You.scope_activated, $"a right click {after} s after the trigger stood her up closed the scope");
        EmptyTheClip(steps);
        steps.RunUntil(() => You.is_reloading, 1f);
        steps.RunUntil(() => !You.is_reloading, 10f);
        steps.RunFor(1.5f);
        Assert.True(You.scope_activated, $"after a right click {after} s into the trigger's rise the reload left her down");
    }

    /// <summary>
    /// The right button raised the scope and the clip runs dry in it; the empty clip's own reload takes her down and, with
    /// nothing pressed through it, the scope comes back by itself once the clip is in. A right click just as it comes asks for
    /// what the rise brings and leaves it up; one once it has stood on the screen for a while lowers it, as the aim button does
    /// with the scope up, and the next click raises it again.
    /// </summary>
    [GameTheory]
    [InlineData(0.2f, 60)]
    [InlineData(0.8f, 60)]
    [InlineData(0.2f, 7)]
    [InlineData(0.8f, 7)]
    [InlineData(1.5f, 5)]
    [InlineData(0.8f, 15)]
    public void After_the_empty_clips_own_reload_the_scope_comes_back_and_a_later_right_click_lowers_it(
        float afterReturn,
        int framesPerSecond
    )
    {
        var steps = MarksmanBeforeOne(framesPerSecond);
        steps.QuickClick(MouseButton.Right);
        steps.RunUntil(() => You.scope_activated, 2f);
        steps.RunFor(0.5f);
        EmptyTheClip(steps);
        steps.RunUntil(() => !You.scope_activated, 2f);
        steps.RunUntil(() => !You.is_reloading, 10f);
        steps.RunUntil(() => You.scope_activated, 1f);
        Assert.False(Driver.Shows("RELOADING"), "the label stayed on over the scope that came back");
        steps.RunOnHerClockFor(afterReturn);
        Assert.True(You.scope_activated && !You.istercerapersona, "the scope that came back after the reload went down");
        steps.QuickClick(MouseButton.Right);
        steps.RunFor(1.5f);
        var keepsIt = afterReturn < 0.5f;
        var what = $"a right click {afterReturn} s after the scope came back, at {framesPerSecond} frames a second";
        Assert.True(You.scope_activated == keepsIt, $"{what} left the scope {(keepsIt ? "down" : "up")}");
        if (keepsIt)
            return;
        steps.QuickClick(MouseButton.Right);
        steps.RunFor(1.5f);
        Assert.True(You.scope_activated, $"the right click after {what} did not raise it again");
    }

    /// <summary>The marksman in cover before one soldier whom nothing kills, a second into the fight.</summary>
    private static void MarksmanBeforeOne() => MarksmanBeforeOne(Frames.RunFor);

    /// <summary>The same, stepped at a fixed frame rate, as a machine that draws few frames runs it.</summary>
    private static FixedFrames MarksmanBeforeOne(int framesPerSecond)
    {
        var steps = new FixedFrames(framesPerSecond);
        MarksmanBeforeOne(steps.RunFor);
        return steps;
    }

    private static void MarksmanBeforeOne(Action<float> run)
    {
        new Skirmish(Soldier("""Damage_Objetive="99999" """)) { Player = """like="chapter1 marksman" """ }.Play();
        run(1f);
    }

    /// <summary>Fires the hero's clip empty one shot at a time, each once the last has left, with what is to hold before each.</summary>
    private static void EmptyTheClip(FixedFrames steps, Action? beforeEachShot = null)
    {
        var weapon = You.CurrentWeapon;
        while (weapon.CurrentClip > 0)
        {
            beforeEachShot?.Invoke();
            var left = weapon.CurrentClip;
            steps.QuickClick(MouseButton.Left);
            steps.RunUntil(() => weapon.CurrentClip < left, 2f);
            if (weapon.CurrentClip > 0)
                steps.RunFor(1.5f);
        }
    }

    /// <summary>The game stepped at a fixed frame rate, as a machine that draws few frames runs it, and a click whole in one frame.</summary>
    private sealed class FixedFrames(int framesPerSecond)
    {
        public float Frame { get; } = 1f / framesPerSecond;

        public void RunFor(float seconds)
        {
            for (var left = seconds; left > 0f; left -= Frame)
                GameLoop.Step(Frame);
        }

        /// <summary>Runs as long on her clock, which steps no further in a frame than the game lets it.</summary>
        public void RunOnHerClockFor(float seconds)
        {
            for (var left = seconds; left > 0f; left -= MathF.Min(Frame, Time.LongestFrame))
                GameLoop.Step(Frame);
        }

        public void RunUntil(Func<bool> condition, float limit)
        {
            for (var left = limit; !condition(); left -= Frame)
            {
                Assert.True(left > 0f, $"The condition did not come true within {limit} s");
                GameLoop.Step(Frame);
            }
        }

        public void QuickClick(MouseButton button)
        {
            Mouse.Feed(button, true);
            Mouse.Feed(button, false);
            GameLoop.Step(Frame);
        }
    }

    /// <summary>
    /// A marksman raises the scope, by the aim button that keeps her up or by the trigger that stands her up for one shot,
    /// fires once and presses R.
    /// </summary>
    private static void ReloadAfterAShotInTheScope(bool staysUp)
    {
        MarksmanBeforeOne();
        Click(staysUp ? MouseButton.Right : MouseButton.Left);
        Frames.RunUntil(() => You.scope_activated, 2f);
        Frames.RunFor(0.5f);
        Click(MouseButton.Left);
        Frames.RunFor(1.5f);
        Driver.Press(CombatInput.ReloadKey);
    }

    /// <summary>A marksman at the first of two stages, the second's soldier standing until he is killed.</summary>
    private static void PlayTwoStagesAsMarksman()
    {
        new Skirmish(Soldier() + Soldier("""Damage_Objetive="99999" """, wave: 1))
        {
            Player = """like="chapter1 marksman" """,
            Waves = 2,
        }.Play();
        Frames.RunFor(1f);
    }

    private static void Click(MouseButton button)
    {
        Mouse.Feed(button, true);
        Frames.RunFor(0.05f);
        Mouse.Feed(button, false);
    }

    [GameFact]
    public void The_autopilot_wins_a_mission_without_a_boss()
    {
        new Skirmish(Soldier()) { Profile = () => Garrovar.MODE_AUTOMATICPLAYER = true }.Play();
        Frames.RunUntil(() => Running.isfinalmision);
        Assert.True(IsWon());
    }

    private static SceneController WithCards(string player = """like="chapter1 assault" """)
    {
        var director = new Skirmish(Several(3) + Soldier(wave: 1))
        {
            Player = player,
            Profile = () => LoadCartas.myperks.perkslist.ForEach(perk => SavedData.SaveFloat($"perkvalue{perk.id}", 2f)),
        }.Play();
        Assert.InRange(Frames.RunUntil(() => director.perkcardUIlist.Count > 0), 0.95f, 1.05f);
        Frames.RunFor(1.5f);
        return director;
    }

    /// <summary>A fight against one soldier who cannot fall, a burst fired at him, and the hero back in cover with his clip part spent.</summary>
    private static void FireABurstAndDuck()
    {
        new Skirmish(Soldier("""Damage_Objetive="99999" """)).Play();
        Frames.RunFor(1f);
        Mouse.Feed(MouseButton.Left, true);
        Frames.RunFor(0.6f);
        Mouse.Feed(MouseButton.Left, false);
        Frames.RunUntil(() => You.istercerapersona && !You.isfiring);
    }
}
