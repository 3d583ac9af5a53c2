using Zeltrak.Playtest.Fighting;

namespace Zeltrak.Journeys.Tests.Squad;

public class GunTests : PreparedGame
{
    [GameFact]
    public void Holding_fire_stands_him_up_spreads_the_burst_and_reloads_and_letting_go_ducks_him()
    {
        var drill = Drill.Play();
        var (hero, weapon) = (drill.Hero, drill.Hero.CurrentWeapon);
        drill.AimAt(() => hero.Object.ToWorld(new(-9, 3, 10)));

        Drill.Trigger(true);
        Frames.RunUntil(() => MissionTempData.num_disparos == 1);
        Assert.True(hero is { isAiming: true, istercerapersona: false, current_muzzle_flash.Enabled: true });
        Assert.True(Vector3.Angle(drill.Eye.Forward, hero.LastHitPoint - drill.Eye.Position) < 0.2f);
        Assert.True(hero.myaudioSource.IsPlaying);
        Assert.NotNull(Scene.Find<Projectile>());

        Frames.RunFor(1f);
        Assert.InRange(MissionTempData.num_disparos, 9, 10);
        Assert.True(weapon.CurrentDispersion > 0f);
        Assert.True(Vector3.Distance(HumanRig.Of(hero.Object)[Bone.LeftHand].Position, hero.WeaponHandRef!.Position) < 0.12f);

        Frames.RunUntil(() => hero.is_reloading);
        hero.ActionReload();
        Frames.RunUntil(() => hero.isfiring);
        Assert.Equal((1, 29), (MissionTempData.num_clips_consumed, weapon.CurrentClip));

        Drill.Trigger(false);
        Frames.RunFor(0.4f);
        Assert.True(hero is { isAiming: false, istercerapersona: true, current_muzzle_flash.Enabled: false });
    }

    /// <summary>
    /// A held trigger fires at its weapon's rate on a machine that draws few frames, as on one that draws many: a long frame
    /// holds every round whose time fell in it, each spread, kicked and counted as if it had had a frame of its own.
    /// </summary>
    [GameTheory]
    [InlineData(5)]
    [InlineData(8)]
    [InlineData(30)]
    [InlineData(60)]
    public void A_held_trigger_keeps_its_rate_however_slowly_the_frames_come(int framesPerSecond)
    {
        var drill = Drill.Play();
        var (hero, weapon, frame) = (drill.Hero, drill.Hero.CurrentWeapon, 1f / framesPerSecond);
        drill.AimAt(() => hero.Object.ToWorld(new(-9, 3, 10)));
        var rounds = 0;
        hero.RoundFired += _ => rounds++;

        Drill.Trigger(true);
        while (MissionTempData.num_disparos == 0)
            GameLoop.Step(frame);
        var (first, began) = (MissionTempData.num_disparos, Time.RealNow);
        while (Time.RealNow - began < 2f - frame / 2f)
            GameLoop.Step(frame);
        Drill.Trigger(false);

        var expected = 2f / weapon.WeaponParams.Cadency;
        Assert.InRange(MissionTempData.num_disparos - first, expected - 1.5f, expected + 1.5f);
        Assert.Equal(
            (rounds, rounds),
            (MissionTempData.num_disparos, MissionTempData.disparos_Certeros + MissionTempData.disparos_Fallidos)
        );
    }

    [GameFact]
    public void While_he_fires_and_turns_the_reticle_stays_in_sight_on_every_frame_and_hides_whole_for_the_scope()
    {
        var drill = Drill.Play();
        var hero = drill.Hero;
        var reticle = hero.AimUI;
        var images = reticle.Object.GetAllInChildren<Image>(includeInactive: true);
        bool IsInSight() => images.Exists(image => image.Enabled && image.Object.ActiveInTree && image.Color.A >= 0.5f);

        drill.AimAt(() => hero.Object.ToWorld(new(0, 30, 10)));
        Drill.Trigger(true);
        Frames.RunUntil(() => MissionTempData.num_disparos > 2);
        // The centre point is faint while he fires, so that it hides nothing; something of the reticle must still show.
        for (var until = Time.Now + 1f; Time.Now < until; Frames.Run())
        {
            hero.myfingermanager!.AimWithMouse(new(6f, 0f));
            Assert.True(reticle.isMirillaActiva && IsInSight(), $"the reticle was out of sight at {Time.Now}");
        }

        Drill.Trigger(false);
        Frames.RunFor(0.5f);
        reticle.OcultarMirilla();
        Frames.Run(2);
        Assert.DoesNotContain(
            images,
            image => image.Enabled && image.Object.ActiveInTree && image.Color.A > 0f && image != reticle.mirillaDefaultPoint
        );
    }

    /// <summary>
    /// In cover, before he rises, the sights tell him whether they stand on the soldier: their point is red while it rests on
    /// his body and white while it stands beside him. Metres right of his chest.
    /// </summary>
    [GameTheory]
    [InlineData(0f, true)]
    [InlineData(0.4f, false)]
    public void In_cover_the_sights_point_is_red_on_the_soldiers_body_and_white_beside_it(float beside, bool isOnHim)
    {
        var drill = Drill.Play(enemies: Drill.Dummy);
        var hero = drill.Hero;
        drill.Enemy.anim.Speed = 0f;
        var aimedAt = drill.Enemy.Spine2.Require<Collider>().Bounds.Center + drill.Eye.Right * beside;
        drill.AimAt(() => aimedAt, 1.5f);

        Assert.True(hero.istercerapersona, "he rose");
        var point = hero.AimUI.mirillaDefaultPoint.Color;
        Assert.Equal(isOnHim ? Color.Red.WithAlpha(point.A) : Color.White.WithAlpha(point.A), point);
        Assert.True(point.A > 0.9f, $"the point shows at {point.A:0.00}");
    }

    /// <summary>
    /// The sights' point put on the head of a soldier as far as the first soldiers of the third mission stand leaves most of
    /// his head in sight round it: a player aims at what he sees, and would aim over a head that the point hides.
    /// </summary>
    [GameTheory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void The_sights_point_on_a_far_soldiers_head_leaves_most_of_it_in_sight(int width, int height)
    {
        Pictures.Open();
        Pictures.Resize(width, height);
        var drill = Drill.Play(
            enemies: Drill.Dummy.Replace("\"near\"", "\"distant\""),
            layOut: (first, _) => first.Point("distant", 0.5f, 38)
        );
        var (soldier, reticle) = (drill.Enemy, drill.Hero.AimUI);
        soldier.anim.Speed = 0f;
        Frames.Run();
        var middle = WornOnHead(soldier).Middle;
        drill.AimAt(() => middle, 1.5f);
        Image[] sights = [reticle.mirillaDefaultPoint, reticle.mirillaShadow!];
        var seen = Pictures.Capture();
        foreach (var mark in sights)
            mark.Enabled = false;
        var bare = Pictures.Capture();
        soldier.Object.GetInChildren<SkinnedMeshRenderer>()!.Enabled = false;
        var empty = Pictures.Capture();

        // The soldier's pixels round the point, within the ring, and those of them that the sights draw over.
        var reach = 7f * reticle.mirillaPoint.Object.Parent!.WorldScale.X;
        var (his, hidden) = (0, 0);
        for (var y = 0; y < seen.Height; y++)
        for (var x = 0; x < seen.Width; x++)
        {
            if (
                new Vector2(x + 0.5f - seen.Width / 2f, y + 0.5f - seen.Height / 2f).Length() > reach
                || !Differ(bare.GetPixel(x, y), empty.GetPixel(x, y))
            )
                continue;
            his++;
            if (Differ(seen.GetPixel(x, y), bare.GetPixel(x, y)))
                hidden++;
        }
        Assert.True(his > 0, "no part of him shows round the point");
        Assert.True(2 * hidden < his, $"the sights hide {hidden} of the {his} pixels of him round the point");

        static bool Differ(Color one, Color other) =>
            MathF.Abs(one.R - other.R) + MathF.Abs(one.G - other.G) + MathF.Abs(one.B - other.B) > 0.15f;
    }

    /// <summary>
    /// A round that hits a soldier at the centre of the sights raises a red cross that stands clear of the reticle's ring and its
    /// shadow, big enough to be seen at once at every size of the window.
    /// </summary>
    [GameTheory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void A_hit_at_the_centre_of_the_sights_shows_a_red_cross_clear_of_the_reticle(int width, int height)
    {
        Pictures.Open();
        Pictures.Resize(width, height);
        var drill = Drill.Play(enemies: Drill.Dummy);
        var reticle = drill.Hero.AimUI;

        FireAt(drill, drill.Enemy.Spine2);

        var red = MarkArea(reticle, IsRed, reticle.mirillasku);
        Assert.True(red > 350f, $"the hit's cross shows {red:0} square units of red");
    }

    /// <summary>
    /// In the scope the reticle's arms kick out on every round: they must not read as a hit. A miss leaves nothing bright or red
    /// round the sights but the dot where it landed, and a hit its red cross.
    /// </summary>
    [GameFact]
    public void In_the_scope_a_miss_shows_nothing_bright_round_the_sights_and_a_hit_its_red_cross()
    {
        Pictures.Open();
        var drill = Drill.Play("marksman", Drill.Dummy);
        var (hero, reticle) = (drill.Hero, drill.Hero.AimUI);
        Drill.PressAim();
        Frames.RunUntil(() => hero.scope_activated, 3f);
        Image[] blink = [reticle.mirillaUp, reticle.mirillaDown, reticle.mirillaLeft, reticle.mirillaRight, reticle.mirillasku];

        FireAt(drill, drill.Enemy.Spine2, past: 1.5f);
        var missed = (MarkArea(reticle, IsBright, blink), MarkArea(reticle, IsRed, blink));
        Frames.RunFor(2.5f);
        FireAt(drill, drill.Enemy.Spine2);
        var hit = MarkArea(reticle, IsRed, blink);

        Assert.True(missed is (< 30f, < 10f), $"a miss shows {missed.Item1:0} square units bright, {missed.Item2:0} red");
        Assert.True(hit > 350f, $"a hit shows {hit:0} square units of red");
    }

    /// <summary>
    /// Far off or into the sky a scoped miss may leave no mark that shows, and one into a prop beside him is easily taken for a
    /// hit: it is said on the glass, where he looks, clear of its middle round the sights, and still stands when the next round
    /// is ready. Beside the glass, at the screen's edge on the dark ring at 4:3, it read as cut off and stuck there.
    /// </summary>
    [GameTheory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void In_the_scope_a_shot_that_strikes_only_scenery_is_said_to_miss_on_the_glass_and_a_hit_is_not(int width, int height)
    {
        Pictures.Resize(width, height);
        var drill = Drill.Play("marksman", Drill.Dummy);
        var hero = drill.Hero;
        Drill.PressAim();
        Frames.RunUntil(() => hero.scope_activated, 3f);

        // Over the soldier's head, into the sky.
        drill.AimAt(() => drill.Enemy.Spine2.Require<Collider>().Bounds.Center + Vector3.Up * 4f);
        Drill.FireOnce();
        Frames.Run(2);
        Assert.Contains("MISSED!", Driver.VisibleTexts);
        var word = UiProbe.OnScreen(hero.Hud.panelCentralText.Object.Parent!);
        var view = Scene.Find<FightView>()!;
        var glass = UiProbe.OnScreen(view.Object);
        var radius = MathF.Min(glass.Width, glass.Height) / 2f;
        Vector2[] corners = [word.Min, word.Max, new(word.X, word.Top), new(word.Right, word.Y)];
        Assert.True(
            corners.All(corner => Vector2.Distance(corner, glass.Center) <= radius),
            $"the word stands at {word}, off the glass at {glass}"
        );
        // The middle round the sights, as out of the scope.
        var side = view.MiddleShare * Display.Height;
        var sights = new Rect(glass.Center - new Vector2(side / 2f), new Vector2(side));
        Assert.False(word.Overlaps(sights), $"the word stands at {word}, over the sights at {sights}");
        // He reads it as the next round is ready, once the kick has settled.
        Frames.RunFor(hero.CurrentWeapon.WeaponParams.Cadency + 0.2f);
        Assert.Contains("MISSED!", Driver.VisibleTexts);
        Frames.RunFor(2.5f);
        Assert.DoesNotContain("MISSED!", Driver.VisibleTexts);

        // Beside him, into a prop that breaks, as the crates a soldier ducks behind.
        drill.AimAt(() => drill.Enemy.Spine2.Require<Collider>().Bounds.Center + drill.Eye.Right * 3f);
        Drill.FireOnce();
        Frames.Run(2);
        Assert.Contains("MISSED!", Driver.VisibleTexts);
        Frames.RunFor(2.5f);

        FireAt(drill, drill.Enemy.Spine2);
        Assert.DoesNotContain("MISSED!", Driver.VisibleTexts);
    }

    /// <summary>
    /// Out of the scope the miss is said over the fight, above the sights; a marked soldier who stands where it is said, as one
    /// on a balcony, sends it elsewhere, and never down over the middle of the view round the sights.
    /// </summary>
    [GameTheory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void The_miss_makes_way_for_a_marked_soldier_but_never_over_the_sights(int width, int height)
    {
        Pictures.Resize(width, height);
        var drill = Drill.Play(enemies: Drill.Dummy);
        var soldier = drill.Enemy;
        var word = drill.Hero.Hud.panelCentralText.Object.Parent!;
        var sights = UiProbe.OnScreen(Scene.Find<FightView>()!.Object);
        void SayMissed() => drill.Director.UpdateMensajeCentralAfresh(LoadLanguage.gettext("MISSED!"), 1f, Color.White);
        drill.AimAt(() => soldier.Head.Require<Collider>().Bounds.Center + drill.Eye.Right * 8f, 0.3f);
        SayMissed();
        Frames.RunFor(0.4f);
        var home = UiProbe.OnScreen(word);
        Assert.False(home.Overlaps(sights), $"the word's own place {home} lies over the sights at {sights}");
        TargettingScreen._instance!.CreateTargetting(soldier.Head);
        var (underHome, faults) = (0, new List<string>());
        for (var below = 0.5f; below <= 8f; below += 0.5f)
        {
            var by = below;
            drill.AimAt(() => soldier.Head.Require<Collider>().Bounds.Center - drill.Eye.Up * by, 0.5f);
            SayMissed();
            Frames.RunFor(0.4f);
            // The bracket at its own size, as the HUD keeps clear of it: grown round a near head it reaches further.
            if (ScreenMark.Areas().FirstOrDefault() is not { Width: > 0f } bracket)
                continue;
            underHome += bracket.Overlaps(home) ? 1 : 0;
            var standing = UiProbe.OnScreen(word);
            // What the view's last drift brought under it, it makes way from at its next look.
            if (standing.Overlaps(bracket) && !standing.Overlaps(sights))
            {
                Frames.RunFor(0.3f);
                bracket = ScreenMark.Areas().FirstOrDefault();
                standing = UiProbe.OnScreen(word);
            }
            if (standing.Overlaps(sights) || standing.Overlaps(bracket))
                faults.Add(
                    FormattableString.Invariant(
                        $"{by:0.0} m below his head: the word at {standing}, the sights at {sights}, the bracket at {bracket}"
                    )
                );
        }
        Assert.True(underHome > 0, "his bracket never came under the word's own place");
        Assert.True(faults.Count == 0, string.Join('\n', faults.Take(6)));
    }

    /// <summary>
    /// Through the scope a soldier's health bar stands raised over the bracket grown round his head, and the miss, said beside
    /// the glass, keeps off both: the player looks from the one to the other after his shot. The sights go from over his
    /// head to under it, and his bar up and down the glass with them.
    /// </summary>
    [GameTheory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    public void Through_the_scope_the_miss_keeps_off_the_soldier_s_health_bar(int width, int height)
    {
        Pictures.Resize(width, height);
        var drill = Drill.Play("marksman", Drill.Dummy);
        var (hero, soldier) = (drill.Hero, drill.Enemy);
        Drill.PressAim();
        Frames.RunUntil(() => hero.scope_activated, 3f);
        var (word, bar) = (hero.Hud.panelCentralText.Object, soldier.damage_slider!.Object.Parent!);
        void SayMissed() => drill.Director.UpdateMensajeCentralAfresh(LoadLanguage.gettext("MISSED!"), 1f, Color.White);
        // Where the word stands with no soldier near it.
        drill.AimAt(() => soldier.Head.Require<Collider>().Bounds.Center + drill.Eye.Right * 6f, 0.3f);
        SayMissed();
        Frames.RunFor(0.4f);
        TargettingScreen._instance!.CreateTargetting(soldier.Head);
        var faults = new List<string>();
        for (var below = -0.2f; below <= 0.2f; below += 0.04f)
        {
            var by = below;
            drill.AimAt(() => soldier.Head.Require<Collider>().Bounds.Center - drill.Eye.Up * by, 0.5f);
            SayMissed();
            Frames.RunFor(0.4f);
            var standing = UiProbe.OnScreen(bar);
            if (!bar.ActiveInTree || standing.Width <= 0f || !Driver.VisibleTexts.Contains("MISSED!"))
                continue;
            var bracket = ScreenMark.Shown().Select(shown => shown.Area).FirstOrDefault();
            if (standing.Overlaps(word.Rect.ScreenArea) || bracket.Overlaps(word.Rect.ScreenArea))
                faults.Add(
                    FormattableString.Invariant(
                        $"{by:0.00} m below his head: the word at {word.Rect.ScreenArea}, the bar at {standing}, the bracket at {bracket}"
                    )
                );
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults.Take(6)));
    }

    /// <summary>
    /// Out of the scope a rifle's burst that passed beside the soldier leaves only sparks on the scenery behind him (here a prop
    /// that breaks, as a barrier does): it is said to miss once, as he lets go, and a burst that hit him says nothing.
    /// </summary>
    [GameTheory]
    [InlineData(3f, true)]
    [InlineData(0f, false)]
    public void A_rifle_burst_that_struck_only_scenery_is_said_to_miss_once_as_he_lets_go(float beside, bool isMiss)
    {
        var drill = Drill.Play(enemies: Drill.Dummy);
        var hero = drill.Hero;
        (hero.CurrentWeapon.WeaponParams.damage, hero.CurrentWeapon.WeaponParams.criticalRate) = (0.01f, 0f);
        drill.Enemy.anim.Speed = 0f;
        Vector3 Aim() => drill.Enemy.Spine2.Require<Collider>().Bounds.Center + drill.Eye.Right * beside;
        drill.AimAt(Aim);

        Drill.Trigger(true);
        drill.AimAt(Aim, 1f);
        Assert.True(MissionTempData.num_disparos > 5, $"{MissionTempData.num_disparos} rounds left in the burst");
        Assert.DoesNotContain("MISSED!", Driver.VisibleTexts);
        Drill.Trigger(false);
        Frames.Run(2);

        Assert.Equal(isMiss, Driver.VisibleTexts.Contains("MISSED!"));
        Frames.RunFor(1.5f);
        Assert.DoesNotContain("MISSED!", Driver.VisibleTexts);
    }

    /// <summary>
    /// A held burst that struck him at all says no miss as he lets go: whether its first rounds found him and the rest ran on
    /// beside him, or it ended on him, or killed him before it ran on. One that never found him is said to miss. Metres beside
    /// his chest, first and then.
    /// </summary>
    [GameTheory]
    [InlineData(0f, 3f, false, false)]
    [InlineData(3f, 0f, false, false)]
    [InlineData(0f, 3f, true, false)]
    [InlineData(3f, 3f, false, true)]
    public void A_burst_that_struck_him_at_all_is_not_said_to_miss(float first, float then, bool kills, bool isMiss)
    {
        var drill = Drill.Play(enemies: Drill.Dummy);
        var (hero, soldier) = (drill.Hero, drill.Enemy);
        (hero.CurrentWeapon.WeaponParams.damage, hero.CurrentWeapon.WeaponParams.criticalRate) = (kills ? 1000f : 0.01f, 0f);
        soldier.anim.Speed = 0f;
        var chest = soldier.Spine2.Require<Collider>().Bounds.Center;
        Vector3 Beside(float metres) => chest + drill.Eye.Right * metres;
        drill.AimAt(() => Beside(first));

        Drill.Trigger(true);
        drill.AimAt(() => Beside(first), 0.4f);
        drill.AimAt(() => Beside(then), 1f);
        Assert.Equal(kills, soldier.isDead);
        Assert.False(hero.myscenecontroller.isshowingmensaje, $"\"{hero.Hud.panelCentralText.Text}\" stands in the middle");
        Drill.Trigger(false);
        Frames.Run(2);

        Assert.Equal(isMiss, Driver.VisibleTexts.Contains("MISSED!"));
    }

    /// <summary>
    /// A newcomer fires in short presses, and the one that his hand had begun before his eye saw the soldier fall, a moment after
    /// the press that killed him, goes into the fallen man for its whole length: it says no miss, where it said one over the
    /// kill view. A press at the same place once he has lain there a while is said to miss.
    /// </summary>
    [GameTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_press_after_the_one_that_killed_says_no_miss_for_its_rounds_into_the_fallen_man(bool whereHeStood)
    {
        var drill = Drill.Play();
        var (hero, soldier) = (drill.Hero, drill.Enemy);
        (hero.CurrentWeapon.WeaponParams.damage, hero.CurrentWeapon.WeaponParams.criticalRate) = (1000f, 0f);
        drill.AimAt(soldier.Spine2);
        Drill.Trigger(true);
        Frames.RunUntil(() => soldier.isDead, 2f);
        // The hand that began the next press before the eye saw him fall fires where his head stood, over the cover he
        // dropped behind; the eye that saw him fall fires where he lies.
        var stood = soldier.Head.Position;
        // As one struck on a balcony falls to the street, or one behind a barrier drops out of sight behind it.
        if (whereHeStood)
            soldier.Object.Position += new Vector3(0f, -2f, 1f);
        Vector3 At() => whereHeStood ? stood : soldier.Hips.Require<Collider>().Bounds.Center;
        Frames.RunFor(0.2f);
        Drill.Trigger(false);
        Frames.RunFor(0.4f);
        var before = MissionTempData.num_disparos;
        Drill.Trigger(true);
        drill.AimAt(At, 1f);
        Drill.Trigger(false);
        Frames.Run(2);
        Assert.True(MissionTempData.num_disparos > before + 5, "too few rounds in the second press");
        Assert.DoesNotContain("MISSED!", Driver.VisibleTexts);

        Frames.RunFor(2f);
        Drill.Trigger(true);
        drill.AimAt(At, 0.6f);
        Drill.Trigger(false);
        Frames.Run(2);
        Assert.Contains("MISSED!", Driver.VisibleTexts);
    }

    /// <summary>
    /// A press held on after it killed runs on through the reload that the emptied clip brings: the rounds after it, into the
    /// sky, are the same press's and say nothing. A new press that strikes no one is said to miss.
    /// </summary>
    [GameFact]
    public void A_press_that_killed_says_no_miss_for_the_rounds_it_ran_on_with_after_the_reload()
    {
        var (drill, hero, sky) = KillAndHoldOnIntoTheSky();
        Frames.RunUntil(() => hero.is_reloading, 5f);
        Frames.RunUntil(() => hero.isfiring, 5f);
        var afterReload = MissionTempData.num_disparos;
        drill.AimAt(() => sky, 1f);
        Assert.True(MissionTempData.num_disparos > afterReload + 5, "too few rounds after the reload");
        Drill.Trigger(false);
        Frames.Run(2);
        Assert.DoesNotContain("MISSED!", Driver.VisibleTexts);

        Frames.RunFor(1.5f);
        Drill.Trigger(true);
        drill.AimAt(() => sky, 0.6f);
        Drill.Trigger(false);
        Frames.Run(2);
        Assert.Contains("MISSED!", Driver.VisibleTexts);
    }

    /// <summary>
    /// A press that killed and is held on through a second clip at no one says no miss: the word would come as the kill's
    /// count goes up, and read as one about that kill.
    /// </summary>
    [GameFact]
    public void A_press_that_killed_and_ran_on_through_a_second_clip_at_no_one_is_not_said_to_miss()
    {
        var (drill, hero, sky) = KillAndHoldOnIntoTheSky();
        for (var clip = 0; clip < 2; clip++)
        {
            Frames.RunUntil(() => hero.is_reloading, 8f);
            Frames.RunUntil(() => hero.isfiring, 5f);
        }
        drill.AimAt(() => sky, 0.8f);
        Drill.Trigger(false);
        Frames.Run(2);
        Assert.DoesNotContain("MISSED!", Driver.VisibleTexts);
    }

    /// <summary>Kills the drill's soldier with a held press, and turns that press, still held, into the sky over him.</summary>
    private static (Drill Drill, PlayerControl Hero, Vector3 Sky) KillAndHoldOnIntoTheSky()
    {
        var drill = Drill.Play();
        var (hero, soldier) = (drill.Hero, drill.Enemy);
        (hero.CurrentWeapon.WeaponParams.damage, hero.CurrentWeapon.WeaponParams.criticalRate) = (1000f, 0f);
        soldier.anim.Speed = 0f;
        var sky = soldier.Spine2.Require<Collider>().Bounds.Center + Vector3.Up * 6f;
        drill.AimAt(soldier.Spine2);
        Drill.Trigger(true);
        Frames.RunUntil(() => soldier.isDead, 2f);
        drill.AimAt(() => sky, 0.3f);
        return (drill, hero, sky);
    }

    /// <summary>
    /// The scoped shot next after a kill, at where the man stood, is fired at him already down and is no miss; the shot after
    /// it, into the sky far over him, is said to miss.
    /// </summary>
    [GameFact]
    public void In_the_scope_the_shot_after_a_kill_at_the_man_already_down_is_no_miss()
    {
        var drill = Drill.Play("marksman");
        var (hero, soldier) = (drill.Hero, drill.Enemy);
        (hero.CurrentWeapon.WeaponParams.damage, hero.CurrentWeapon.WeaponParams.criticalRate) = (1000f, 0f);
        soldier.anim.Speed = 0f;
        Drill.PressAim();
        Frames.RunUntil(() => hero.scope_activated, 3f);
        var stood = soldier.Spine2.Require<Collider>().Bounds.Center;
        drill.AimAt(soldier.Spine2);
        Drill.FireOnce();
        Assert.True(soldier.isDead);

        drill.AimAt(() => stood, 0.3f);
        Drill.FireOnce();
        Frames.Run(2);
        Assert.DoesNotContain("MISSED!", Driver.VisibleTexts);

        Frames.RunFor(1.5f);
        drill.AimAt(() => stood + Vector3.Up * 6f, 0.3f);
        Drill.FireOnce();
        Frames.Run(2);
        Assert.Contains("MISSED!", Driver.VisibleTexts);
    }

    /// <summary>
    /// A soldier who stands in view before his turn in the fight lets the bullet through as air: a burst into him, and a scoped
    /// shot into him, struck no one and is said to miss, though the shot counts as accurate.
    /// </summary>
    [GameTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_shot_into_a_soldier_not_yet_in_the_fight_is_said_to_miss(bool scoped)
    {
        var drill = Drill.Play(scoped ? "marksman" : "assault", Drill.Dummy);
        var (hero, soldier) = (drill.Hero, drill.Enemy);
        (soldier.isActivo, soldier.anim.Speed) = (false, 0f);
        if (scoped)
        {
            Drill.PressAim();
            Frames.RunUntil(() => hero.scope_activated, 3f);
        }
        var accurateBefore = MissionTempData.disparos_Certeros;
        drill.AimAt(soldier.Spine2);
        var line = hero.CurrentWeapon.CalculateLineOfFire(drill.Eye.Position, drill.Eye.Forward);
        Assert.True(line.isDisparoCertero && line.Hits.Count == 0, "the line of fire does not pass through him alone");

        if (scoped)
            Drill.FireOnce();
        else
        {
            Drill.Trigger(true);
            drill.AimAt(soldier.Spine2, 0.6f);
            Drill.Trigger(false);
        }
        Frames.Run(2);

        Assert.True(MissionTempData.disparos_Certeros > accurateBefore, "the shot no longer counts as accurate");
        Assert.Contains("MISSED!", Driver.VisibleTexts);
    }

    /// <summary>How a word in the middle of the screen was sent.</summary>
    public enum Sent
    {
        WithoutPriority,
        WithPriority,

        /// <summary>As the word for a miss is.</summary>
        AsAMiss,
    }

    /// <summary>
    /// A miss fired while the last miss still stands is said again for its whole time; any other word in the middle keeps its
    /// place, a warning sent without priority as well as the alarm's.
    /// </summary>
    [GameTheory]
    [InlineData("COVER DAMAGED!", Sent.WithoutPriority)]
    [InlineData("MISSED!", Sent.AsAMiss)]
    [InlineData("PLAYER DETECTED!", Sent.WithPriority)]
    public void In_the_scope_a_miss_is_said_again_over_the_last_miss_and_not_over_another_word(string standing, Sent sent)
    {
        var drill = Drill.Play("marksman", Drill.Dummy);
        var (hero, director) = (drill.Hero, drill.Hero.myscenecontroller);
        Drill.PressAim();
        Frames.RunUntil(() => hero.scope_activated, 3f);
        drill.AimAt(() => drill.Enemy.Spine2.Require<Collider>().Bounds.Center + Vector3.Up * 4f);

        const float StandsFor = 1f;
        var (sentAt, text) = (Time.Now, LoadLanguage.gettext(standing));
        if (sent is Sent.AsAMiss)
            director.UpdateMensajeCentralAfresh(text, StandsFor, Color.White);
        else
            director.UpdateMensajeCentral(text, StandsFor, Color.White, sent is Sent.WithPriority);
        Frames.RunFor(0.8f);
        Drill.FireOnce();
        Assert.True(Time.Now - sentAt < StandsFor, "the shot came once the word had gone");
        Frames.RunFor(0.5f);

        Assert.Equal(sent is Sent.AsAMiss, Driver.VisibleTexts.Contains("MISSED!"));
    }

    /// <summary>A shot that strikes a civilian leaves no record of a hit, and is still no miss: it struck someone.</summary>
    [GameFact]
    public void A_shot_that_strikes_a_civilian_is_no_miss()
    {
        var mission = Fresh.Play("mission_5");
        var civilian = mission.map_civilians[0];
        var aim = civilian.Spine2.Require<Collider>().Bounds.Center;
        var direction = Vector3.Normalize(aim - mission.myplayercontrol.Object.Position);

        var result = mission.myplayercontrol.CurrentWeapon.CalculateLineOfFire(aim - direction * 1.5f, direction);

        Assert.True(result.StruckCivilian);
        Assert.False(result.IsMiss);
        Assert.False(result.StruckNoOne);
    }

    /// <summary>Fires a round that does no harm at a bone, or this far to its right, and waits for the reticle's blink.</summary>
    private static void FireAt(Drill drill, SceneObject bone, float past = 0f)
    {
        var (hero, soldier) = (drill.Hero, drill.Enemy);
        (hero.CurrentWeapon.WeaponParams.damage, hero.CurrentWeapon.WeaponParams.criticalRate) = (0.01f, 0f);
        soldier.anim.Speed = 0f;
        drill.AimAt(() => bone.Require<Collider>().Bounds.Center + drill.Eye.Right * past);
        var reticle = hero.AimUI;
        Drill.Trigger(true);
        Frames.RunUntil(() => reticle.isparpadeo, 3f);
        Drill.Trigger(false);
    }

    /// <summary>How much of the screen, in square units of the canvas, these marks turn into such colours.</summary>
    private static float MarkArea(MirillaController reticle, Func<Color, bool> kind, params Image[] marks)
    {
        var shown = marks.Where(mark => mark.Enabled).ToArray();
        var seen = Pictures.Capture();
        foreach (var mark in shown)
            mark.Enabled = false;
        var under = Pictures.Capture();
        foreach (var mark in shown)
            mark.Enabled = true;
        var changed = 0;
        for (var y = 0; y < seen.Height; y++)
        for (var x = 0; x < seen.Width; x++)
        {
            var (now, before) = (seen.GetPixel(x, y), under.GetPixel(x, y));
            var change = MathF.Abs(now.R - before.R) + MathF.Abs(now.G - before.G) + MathF.Abs(now.B - before.B);
            if (change > 0.2f && kind(now))
                changed++;
        }
        var unit = reticle.mirillaPoint.Object.Parent!.WorldScale.X;
        return changed / (unit * unit);
    }

    private static bool IsRed(Color pixel) => pixel is { R: > 0.6f, G: < 0.3f, B: < 0.3f };

    private static bool IsBright(Color pixel) => pixel.R + pixel.G + pixel.B > 2.2f;

    [GameFact]
    public void The_rail_rifles_charge_runs_up_its_rail_and_is_gone_when_the_shot_leaves()
    {
        Drill.Play();
        var rifle = Template.At("Weapons/meridian/Game").Make(new(0, 200, 0), Quaternion.Identity);
        var helper = rifle.Require<PlayerWeaponHelper>();
        var spark = helper.ChargeObject!.manualTarget!;
        var charge = AssetStore.Load<DataWeapon>("Data/weapons/meridian").WeaponParameters.WeaponParams.ChargeTime;
        Assert.False(helper.ChargeObject.Object.ActiveInTree);

        helper.Charge(charge);
        Frames.RunFor(charge * 0.8f);
        Assert.True(helper.ChargeObject.Object.ActiveInTree);
        Assert.True(spark.LocalPosition.Z > 0.1f, "The spark did not run up the rail");

        Frames.RunFor(charge * 0.2f + 0.1f);
        Assert.False(helper.ChargeObject.Object.ActiveInTree);

        // A second charge runs again from the rail's foot, and stopping it hides it at once.
        helper.Charge(charge);
        Frames.Run(2);
        Assert.True(spark.LocalPosition.Z < 0.1f);
        helper.StopCharge();
        Assert.False(helper.ChargeObject.Object.ActiveInTree);
    }

    [GameFact]
    public void A_soldier_of_100_survives_three_chest_hits_and_a_head_hit_of_30()
    {
        var drill = Drill.Play(enemies: Drill.Dummy + Drill.FarDummy);
        var (soldier, figures) = (drill.Enemy, drill.Hero.CurrentWeapon.WeaponParams);
        (figures.damage, figures.criticalRate, figures.pulsoRatio, soldier.damage_objetive) = (30f, 0f, 0f, 100f);
        soldier.anim.Speed = 0f;
        // He aims back, so his arms are in front of his chest.
        foreach (var arm in (SceneObject[])[soldier.LeftArm, soldier.LeftForeArm, soldier.RightArm, soldier.RightForeArm])
            arm.Require<Collider>().Enabled = false;

        foreach (var bone in (SceneObject[])[soldier.Spine2, soldier.Spine2, soldier.Spine2, soldier.Head])
            Hit(bone);
        Assert.Equal(2.5f, soldier.GetCurrentHealth(), 0.01f);
        Hit(soldier.Spine2);
        Assert.True(soldier.isDead);

        void Hit(SceneObject bone)
        {
            drill.AimAt(bone);
            Drill.FireOnce();
            Frames.RunFor(0.3f);
        }
    }

    /// <summary>
    /// A round through the top of what a soldier wears on his head, a helmet or a hat that shows over his skull, or through the
    /// side of it, strikes his head: the sights put there show them on him.
    /// </summary>
    [GameTheory]
    [InlineData("recruit", 0f)]
    [InlineData("recruit", 1f)]
    [InlineData("shotgunner", 0f)]
    [InlineData("sharpshooter", -1f)]
    [InlineData("rocketeer", 1f)]
    [InlineData("sniperboss", -1f)]
    public void A_round_through_the_top_or_the_side_of_his_headgear_strikes_his_head(string kind, float side)
    {
        const float Inside = 0.005f;
        // As far as the first soldiers of the third mission, where a round skims the helmet's top and never reaches his skull.
        var drill = Drill.Play(
            enemies: Drill.Dummy.Replace("recruit", kind).Replace("\"near\"", "\"distant\""),
            layOut: (first, _) => first.Point("distant", 0.5f, 38)
        );
        var (hero, soldier) = (drill.Hero, drill.Enemy);
        (hero.CurrentWeapon.WeaponParams.damage, hero.CurrentWeapon.WeaponParams.criticalRate) = (0.01f, 0f);
        soldier.anim.Speed = 0f;
        Frames.Run();
        var worn = WornOnHead(soldier);
        // Just inside the top, or just inside the edge that the hero sees at his side, where it stands out most.
        var across = drill.Eye.Right * side;
        var aimedAt = side == 0f ? worn.Top - Vector3.Up * Inside : worn.Side(across) - across * Inside;
        var headshots = 0;
        hero.RoundFired += result => headshots += result.Hits.Count(BulletImpact.IsHeadshot);
        drill.AimAt(() => aimedAt);

        Drill.FireOnce();

        Assert.Equal(1, headshots);
    }

    /// <summary>The posed skin of a soldier's head: its highest point, its middle, and its farthest point towards a side.</summary>
    private static (Vector3 Top, Vector3 Middle, Func<Vector3, Vector3> Side) WornOnHead(EnemyController soldier)
    {
        var skin = soldier.Object.GetInChildren<SkinnedMeshRenderer>()!;
        var (mesh, head) = (skin.Mesh!, Array.IndexOf(skin.Bones, soldier.Head));
        var baked = skin.Bake();
        List<Vector3> points = [];
        for (var i = 0; i < mesh.Weights.Length; i++)
        {
            var share = Enumerable
                .Range(0, 4)
                .Sum(slot => mesh.Weights[i].BoneAt(slot) == head ? mesh.Weights[i].Shares[slot] : 0f);
            if (share > 0.5f)
                points.Add(Vector3.Transform(baked.Positions[i], skin.Object.LocalToWorld));
        }
        var top = points.MaxBy(point => point.Y);
        var (low, high) = (points.Min(point => point.Y), top.Y);
        var middle = (points.Aggregate(Vector3.Zero, (sum, point) => sum + point) / points.Count) with { Y = (low + high) / 2f };
        return (top, middle, towards => points.MaxBy(point => Vector3.Dot(point, towards)));
    }

    [GameFact]
    public void A_bullet_loses_damage_to_a_wall_and_its_hits_land_one_after_another()
    {
        var hero = Drill.Play().Hero;
        var start = new Vector3(0, 200, 0);
        Props.Wall(start + Vector3.Forward * 10, 0.1f);
        Props.Wall(start + Vector3.Forward * 12, 0.1f);
        var target = Props.Wall(start + Vector3.Forward * 15, 0.1f).Add(new CustomEnemy());
        Frames.Run(1);
        var taken = 0f;
        (target.isActive, target.InitialHealth, target.CurrentHealth) = (true, 100f, 100f);
        target.DamageCallback = (_, damage, _, _) => taken += damage;
        var weapon = hero.CurrentWeapon;
        (weapon._params.damage, weapon._params.criticalRate, weapon._projectilesParams.PiercingDistance) = (40f, 0f, 6f);

        hero.ApplyHits(weapon.CalculateLineOfFire(start, Vector3.Forward), 0f);

        Frames.RunFor(0.65f);
        Assert.Equal(0f, taken);
        Frames.RunFor(0.12f);
        Assert.Equal(20f, taken);
        Assert.Equal(0f, target.GetCurrentAccumulatedDamage().AccumulatedDamage);
    }

    [GameFact]
    public void A_launcher_stands_up_on_the_first_press_and_kills_with_the_second()
    {
        var drill = Drill.Play("demolition");
        var (soldier, rocket) = (drill.Enemy, drill.Hero.CurrentWeapon.FakeProjectile!);
        Driver.Click(Mouse.Position);
        drill.AimAt(soldier.Hips, 1.2f);
        Assert.Equal(0, MissionTempData.num_disparos);

        Drill.FireOnce();
        Assert.False(rocket.Active);
        Frames.RunFor(1f);
        Assert.True(soldier.isDead);

        Frames.RunFor(2.2f);
        Assert.True(rocket.Active && drill.Hero.isAiming);
    }

    [GameTheory]
    [InlineData("Player_American", "submachinegun", Weapon.Tempest)]
    [InlineData("Player_Girl", "sniper", Weapon.Meridian)]
    [InlineData("Player_Ruso", "bazooka", Weapon.Badger)]
    [InlineData("Player_Hacker", "drone", Weapon.Wasp)]
    public void Each_class_carries_and_fires_the_weapon_that_its_mission_forces(string skin, string mode, Weapon weapon)
    {
        var hero = Drill
            .Play("hero", player: $"""prefab_player="{skin}" mode_player="{mode}" id_weapon_forced="{(int)weapon}" """)
            .Hero;

        Drill.FireOnce();

        Assert.Same(PlayerMotion.For(Armoury.HoldOf(weapon)), hero.anim.Controller);
        Assert.True(Vector3.Distance(hero.muzzle_spawn.Position, hero.spawnweapon!.Position) < 0.3f);
        Assert.True(hero.myaudioSource.IsPlaying);
    }

    [GameFact]
    public void A_charge_fires_only_when_it_is_held_to_its_end()
    {
        Drill.Play().Hero.CurrentWeapon.WeaponParams.chargeTime = 1f;
        foreach (var (held, fires) in ((float, bool)[])[(0.8f, false), (0.8f, false), (1.1f, true)])
        {
            Drill.Trigger(true);
            Frames.RunFor(held);
            Drill.Trigger(false);
            Frames.RunFor(0.5f);
            Assert.Equal(fires, MissionTempData.num_disparos > 0);
        }
    }

    [GameTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_front_assault_fires_free_rounds_at_the_weapons_rate_and_ends_with_a_reload(bool slides)
    {
        var drill = Drill.Play(layOut: (_, next) => (slides ? next.Sliding() : next).Assault(seconds: 6));
        var hero = drill.Hero;
        hero.AutomaticNextSpawnFront();
        Frames.RunFor(0.95f);
        Assert.False(hero.isMovingBetweenSpawns);
        Driver.UntilText("FRONTAL ASSAULT");

        Drill.Trigger(true);
        Frames.RunFor(1f);
        Assert.InRange(MissionTempData.disparos_Certeros + MissionTempData.disparos_Fallidos, 7, 10);
        Assert.Equal((0, 30), (MissionTempData.num_disparos, hero.CurrentWeapon.CurrentClip));
        hero.myspawnplayer.objs_destruibles.Clear();
        drill.Shoot(100f);
        Assert.Equal(480f, hero.actual_life, 0.01f);

        Frames.RunUntil(() => hero.is_reloading);
        Assert.False(hero.isFrontAssault);
    }

    [GameFact]
    public void A_grenade_flies_to_the_most_central_enemy_and_one_lost_in_the_hand_leaves_no_immunity()
    {
        var drill = Drill.Play();
        var (hero, soldier) = (drill.Hero, drill.Enemy);
        hero.Action_Grenade();
        Frames.RunFor(0.3f);
        hero.mygrenadecontroller!.Object.DestroyNow();
        hero.StartGrenade();
        Assert.True(hero is { mygrenadecontroller: null, grenade_isready: false, grenade_istargetok: false });

        drill.AimAt(() => soldier.Object.ToWorld(new(-1, 1, 0)));
        hero.Action_Grenade();
        Frames.RunFor(0.3f);
        Assert.Equal(soldier.Object.Position, hero.grenadetargetpoint);
        var grenade = hero.mygrenadecontroller!;
        hero.StartGrenade();
        Frames.RunFor(0.3f);
        Assert.True(grenade.Object.IsInside(hero.Object));
        Frames.RunFor(0.1f);
        Assert.False(grenade.Object.IsInside(hero.Object));
        Frames.RunFor(4f);
        Assert.True(soldier.isDead && hero.handIKSolver!.Enabled);
    }

    // A slow frame fires no more rounds than the weapon's rate fits in it, and the rate never beats the weapon's. No round
    // leaves after the frame that reads the release, however long the frames.
    [GameTheory]
    [InlineData(1f / 60f)]
    [InlineData(0.2f)]
    [InlineData(0.5f)]
    public void Slow_frames_never_beat_the_rate_of_fire_and_no_round_leaves_after_the_release(float frame)
    {
        var drill = Drill.Play();
        var (hero, weapon) = (drill.Hero, drill.Hero.CurrentWeapon);
        drill.AimAt(() => hero.Object.ToWorld(new(-9, 3, 10)));

        Drill.Trigger(true);
        var began = Time.RealNow;
        while (Time.RealNow - began < 1.5f)
        {
            var before = MissionTempData.num_disparos;
            GameLoop.Step(frame);
            Assert.InRange(MissionTempData.num_disparos - before, 0, (int)MathF.Ceiling(frame / weapon.WeaponParams.Cadency));
        }
        var fired = MissionTempData.num_disparos;
        Assert.InRange(fired, 1, 1 + (int)(1.5f / weapon.WeaponParams.Cadency));
        Assert.Equal(weapon.CalculateClipSize() - fired, weapon.CurrentClip);

        Drill.Trigger(false);
        for (var step = 0; step < 6; step++)
            GameLoop.Step(frame);
        Assert.Equal(fired, MissionTempData.num_disparos);
        Assert.False(hero.isfiring);
    }
}
