/*
 * Plays missions and fighting drills in the running game and checks how harm reaches the hero, his
 * cover, an ally and the marks on screen. Each test starts a scene of its own, steps it with
 * Frames, deals hits through the drill or straight through the hero's damage methods, and then
 * reads the state of the live objects. Waits are part of what is tested, since protection, rising,
 * dying and fading all run on time. Hits go to his cover first while he is down, so tests that
 * need them to reach him clear the destructible objects at his spawn or make him rise.
 */
using Zeltrak.Playtest.Fighting;

namespace Zeltrak.Journeys.Tests.Squad;

public class HarmTests : PreparedGame
{
    /// <summary>
    /// Mission markup that brings an ally in to the right at the first wave; the ally test hands it
    /// to the drill as extra player elements.
    /// </summary>
    private const string WithAlly = "<support_data><initial_spawn>wave 0 right</initial_spawn><changes /></support_data>";

    [GameFact]
    public void The_intro_runs_under_bars_and_bullets_do_nothing_for_two_seconds_after_it()
    {
        var director = Missions.Start("mission_1");
        // Two seconds in, the intro must still be running, with the mission not yet counted as
        // playing.
        Frames.RunFor(2f);
        var hero = director.myplayercontrol;
        Assert.True(hero is { isPlayingIntro: true, franjas_activas: true } && !director.isplayingmision);

        Frames.RunUntil(() => director.isplayingmision);
        // With no destructible objects left at his spawn, nothing there can take the hit in his
        // place.
        hero.myspawnplayer.objs_destruibles.Clear();
        // Within the first two seconds nothing hurts him; after them the soldiers' own shots may have, so the hit is measured alone.
        foreach (var (wait, lost) in ((float, float)[])[(1.8f, 0f), (0.4f, 50f)])
        {
            // The waits add up: the first hit comes 1.8 s after the intro and must cost nothing,
            // the second at 2.2 s and must cost 50 of its 100, so the end of the protection is
            // pinned between the two.
            Frames.RunFor(wait);
            var before = hero.actual_life;
            Assert.True(lost > 0f || before == 500f);
            hero.ApplyDamage(100f, Vector3.Back, hero.Object.Position, Vector3.Forward, null, default);
            Assert.Equal(before - lost, hero.actual_life);
        }
        Assert.True(hero.actual_life < 500f);
    }

    [GameFact]
    public void His_cover_takes_the_hits_while_he_is_down_and_he_is_told_to_leave_it_when_it_is_spent()
    {
        var drill = Drill.Play();
        var hero = drill.Hero;
        // He starts down behind his cover, so this hit must lower the cover's health from 100 and
        // leave his life whole.
        drill.Shoot(20f);
        Assert.Equal(500f, hero.actual_life);
        Assert.True(MissionTempData.CoverHealth < 100f);

        hero.Action_AlternateLevantarse();
        // Half a second lets him finish rising; then the same shot of 20 costs him all 20, from
        // 500 to 480.
        Frames.RunFor(0.5f);
        drill.Shoot(20f);
        Assert.Equal(480f, hero.actual_life);

        // He goes down again, because only then does the cover take the hits that the loop needs
        // to wear it out.
        hero.Action_AlternateLevantarse();
        while (MissionTempData.CoverHealth >= 5f)
            drill.Shoot(10f);
        Driver.UntilText("CHANGE COVER!");
        // The order to change cover is of use only if he can go somewhere, so both neighbouring
        // covers must be open to him.
        Assert.True(hero.canMovingToLeftSpawn && hero.canMovingToRightSpawn);
    }

    /// <summary>
    /// Worn to its last third, his cover is struck hard while he is risen: it takes only a risen hero's small share, stands, and
    /// its sign and bar keep telling what is left. Back down, the hit that takes its last hit points breaks it, and then the sign
    /// says so and the hit reaches him.
    /// </summary>
    [GameFact]
    public void The_cover_sign_reads_no_cover_only_once_its_cover_is_gone()
    {
        var drill = Drill.Play();
        var (hero, cover) = (drill.Hero, drill.Hero.myspawnplayer);
        var sign = cover.coberturaCanvasLinked!;
        drill.Shoot(0.01f);
        var full = cover.HitPoints().Full;
        // Steps of a twentieth stop the loop just under a third, at about 30 of 100 if the cover
        // takes each shot in full, which leaves it standing for the next part.
        while (cover.HitPoints().Left > full / 3f)
            drill.Shoot(full / 20f);

        hero.Action_AlternateLevantarse();
        Frames.RunFor(0.5f);
        // This hit is larger than what the cover has left, so the cover stands only if it takes no
        // more than a share of it while he is risen.
        drill.Shoot(full * 0.4f);
        var left = cover.HitPoints().Left;
        Assert.True(left > 0f, $"{left} of {full} left");
        Assert.False(sign.isDamaged, $"the sign reads {sign.damage_value_text!.Text} with {left} of {full} left");
        // The lost share is rounded up, so the sign rounds what is left down: with 30.5 of 100
        // left, 69.5 lost becomes 70 and the sign reads 30.
        Assert.Equal(
            LoadLanguage.Percent($"{100 - float.CeilingToInt(100f * (1f - left / full))}"),
            sign.damage_value_text!.Text
        );
        // The bar's value runs from 0 to 100 and may differ from the exact share by one point.
        Assert.InRange(MissionTempData.CoverHealth, 100f * left / full - 1f, 100f * left / full + 1f);

        hero.Action_AlternateLevantarse();
        Frames.RunFor(0.5f);
        // Read only now, since the hit he met while risen may already have cost him life.
        var life = hero.actual_life;
        // At most a third of the cover is left, so a hit of 0.6 of its full strength must break it
        // with harm to spare for him.
        drill.Shoot(full * 0.6f);
        Assert.True(cover.IsLost, $"{cover.HitPoints().Left} of {full} left");
        Assert.Equal(LoadLanguage.gettext("NO COVER"), sign.damage_value_text!.Text);
        Assert.True(hero.actual_life < life);
    }

    /// <summary>In cover his life comes back only by the regeneration perk's share a second; below a tenth it creeps back alone.</summary>
    [GameTheory]
    [InlineData(0f, 300f, 300f)]
    [InlineData(0.1f, 300f, 331.5f)]
    [InlineData(0f, 40f, 43f)]
    public void Life_comes_back_in_cover_by_the_perk_alone_and_creeps_back_when_low(float perk, float life, float aSecondLater)
    {
        var drill = Drill.Play();
        var hero = drill.Hero;
        // The expected figures hold for a hero in cover, so the test first makes sure that he is
        // in the third-person state.
        Assert.True(hero.istercerapersona);
        (PerkFactor.PerkFactorRegenerateHealth, hero.actual_life) = (perk, life);
        Frames.RunFor(1f);
        // The perk's share is taken of his present life and compounds from frame to frame: 300 at
        // 0.1 a second grows to about 331.5, while a plain tenth of the starting life would give
        // 330, just outside the range. With no perk, 40 is below a tenth of 500 and gains about 3.
        Assert.InRange(hero.actual_life, aSecondLater - 1f, aSecondLater + 1f);
    }

    [GameFact]
    public void In_god_mode_hits_show_on_his_life_but_none_takes_him_below_a_tenth()
    {
        var drill = Drill.Play();
        var hero = drill.Hero;
        hero.myspawnplayer.objs_destruibles.Clear();
        // The switch is static and outlives this scene, so the finally block must put it back even
        // when a check fails, or later tests would run in god mode.
        Garrovar.MODE_DIOS = true;
        try
        {
            drill.Shoot(100f);
            // An ordinary hit still shows on his life, but may not take it under 50, a tenth of
            // 500.
            Assert.InRange(hero.actual_life, 50f, 499f);
            for (var shot = 0; shot < 3; shot++)
            {
                drill.Shoot(5000f);
                // Bullets and direct damage reach his life by different methods, so both are
                // tried, and repeated, against the same floor.
                hero.ApplyDirectDamage(5000f, default, default, PlayerControl.origenDamage.granada);
                Assert.Equal(0.1f * hero.initial_life, hero.actual_life);
                Frames.RunFor(0.5f);
            }
            Assert.False(hero.isDead);
        }
        finally
        {
            Garrovar.MODE_DIOS = false;
        }
    }

    [GameFact]
    public void The_first_lethal_hit_leaves_a_last_chance_and_a_later_one_kills_him()
    {
        var drill = Drill.Play();
        var hero = drill.Hero;
        hero.myspawnplayer.objs_destruibles.Clear();
        drill.Shoot(10f);
        Frames.RunFor(3f);

        drill.Shoot(5000f);
        // The last chance leaves exactly a tenth of one hit point, not a tenth of his life.
        Assert.Equal(0.1f, hero.actual_life);
        Frames.RunFor(0.3f);
        Assert.Contains(LoadLanguage.gettext("VERY_LOW_HEALTH"), Driver.VisibleTexts);
        Assert.True(drill.Director.mymegafilter!.Grey_amount > 0.9f);
        Frames.RunFor(2f);
        // Some 2.3 s after the first lethal hit, another one still does not kill him.
        drill.Shoot(5000f);
        Assert.False(hero.isDead);

        Frames.RunFor(0.3f);
        // Only 0.3 s further on, a lethal hit ends the last chance.
        drill.Shoot(5000f);
        // He is already dead when the mine's damage comes, so it must not replace the enemy as the
        // recorded origin of his death.
        hero.ApplyDirectDamage(10f, default, default, PlayerControl.origenDamage.mina);
        Assert.Equal((true, PlayerControl.origenDamage.enemigo), (hero.isDead, hero.lastOrigenDamage));
        Frames.RunFor(0.9f);
        // The death view's life row reads what the empty bar shows, not the last chance's sliver.
        Assert.Contains("Finish above 50% health (0%)", Driver.VisibleTexts);
        Assert.Equal((false, 0f), (hero.AimUI.isMirillaActiva, hero.AimUI.targetAlphaMirilla));
        // The death view carries none of what he fought with: the reticle's point, the rounds, the perk cards, the skills.
        var hud = drill.Director.Hud;
        // The rounds' panel is rounded to two decimals, so a trace left by its fade does not fail
        // the check.
        Assert.Equal(
            (0f, 0f, 0f, 0f),
            (
                hero.AimUI.mirillaDefaultPoint.Color.A,
                MathF.Round(hud.bulletsCounterCanvasGroup.Alpha, 2),
                hud.PerkCardsCanvasGroup.Alpha,
                hud.PanelSkillsCanvasGroup.Alpha
            )
        );
        // About 0.9 s after his death the mission has not yet ended, but his weapon must already
        // have left his body.
        Assert.False(drill.Director.isfinalmision || hero.weapon_object_primaria!.IsInside(hero.Object));
        // The end of the mission is thus pinned between about 0.9 and 1.1 s after the death.
        Frames.RunFor(0.2f);
        Assert.True(drill.Director.isfinalmision);
        Frames.RunFor(1f);
        // Hips this near the ground show that the body has fallen and neither stands nor has sunk
        // through the floor.
        Assert.InRange(hero.Hips.Position.Y, -0.1f, 0.6f);
    }

    /// <summary>
    /// He dies risen with the trigger held and lets it go on the death view, or dies with the sniper's scope up, which the fall
    /// takes down: the reticle, which the fall took away, does not come back over his body.
    /// </summary>
    [GameTheory]
    [InlineData("", false)]
    [InlineData("marksman", true)]
    public void The_reticle_stays_away_over_the_death_view(string squad, bool scoped)
    {
        var drill = squad.Length > 0 ? Drill.Play(squad) : Drill.Play();
        var hero = drill.Hero;
        hero.myspawnplayer.objs_destruibles.Clear();
        // The two cases rise by different ways, one by aiming and one by holding the trigger, and
        // each leaves its own part of the reticle to be taken down.
        if (scoped)
        {
            Drill.PressAim();
            Frames.RunUntil(() => hero.scope_activated);
        }
        else
            Drill.Trigger(true);
        Frames.RunFor(0.6f);
        Assert.True(hero.isfiring || hero.scope_activated, "he did not rise");
        // The first lethal hit leaves a last chance, which a hit a while later ends.
        drill.Shoot(5000f);
        // The waits are those of the last chance: a second lethal hit after 2.3 s does not end it
        // yet, and one 0.3 s later does.
        Frames.RunFor(2.3f);
        drill.Shoot(5000f);
        Frames.RunFor(0.3f);
        drill.Shoot(5000f);
        Assert.True(hero.isDead, "he did not fall");
        Frames.RunFor(0.3f);
        // Letting go of the trigger after death is the moment at which the reticle could come
        // back, so the check waits half a second more.
        Drill.Trigger(false);
        Frames.RunFor(0.5f);
        var (reticle, point) = (hero.AimUI, hero.AimUI.mirillaDefaultPoint);
        Assert.Equal(
            (false, false, false),
            (reticle.isMirillaActiva, point.Enabled && point.Color.A > 0f, reticle.mirillaShadow!.Enabled)
        );
    }

    [GameTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_zombies_grab_freezes_the_others_and_is_won_by_tapping(bool taps)
    {
        // The far dummy is laid out after the zombie and so stands second in the wave, at index 1.
        var drill = Drill.Play(enemies: Drill.Zombie + Drill.FarDummy);
        var (hero, zombie, bystander) = (drill.Hero, drill.Enemy, drill.Director.map_enemies_OleadaActual[1]);
        var zoom = hero.ZoomCam;

        drill.Grab();
        // The struggle is timed by the real clock and its aftermath further down by the game's
        // clock, so the two measures must not be mixed.
        var grabbed = Time.RealNow;
        Assert.InRange(hero.QuickAction_value, 0.63f, 0.8f);
        Assert.Equal(0f, bystander.anim.Speed);
        // Clicks go on until the struggle ends; without taps the loop is skipped and the grab runs
        // out by itself, in 2 to 3.5 s instead of about 6.
        while (taps && hero.isQuickAction)
            Driver.Click(Display.Size / 2);
        Frames.RunUntil(() => !hero.isQuickAction);
        Assert.InRange(Time.RealNow - grabbed, taps ? 5.9f : 2f, taps ? 6.2f : 3.5f);

        var decided = Time.Now;
        Frames.RunUntil(() => hero.isShowingCanvasPlayer);
        Assert.Equal(2.5f, Time.Now - decided, 0.1f);
        // Both outcomes hang on the taps: with them the zombie is dead and the hero unharmed at
        // 500, without them neither is so.
        Assert.Equal((taps, taps), (zombie.isDead, hero.actual_life == 500f));
        Assert.True(bystander.anim.Speed > 0f);
        // The grab may change the zoom, so the value read before it must be back at the end.
        Assert.Equal(zoom, hero.ZoomCam);
    }

    [GameFact]
    public void An_ally_fires_takes_most_of_the_harm_runs_on_and_falls_with_the_hero()
    {
        var drill = Drill.Play(player: """IsMissionApoyo="true" """, playerElements: WithAlly, layOut: (_, _) => { });
        var (hero, ally) = (drill.Hero, drill.Director.myPlayerApoyo!);
        Frames.RunUntil(() => ally.muzzle_flash!.Enabled);
        // The muzzle flash alone would not show that he aims, so his barrel must also point within
        // 8 degrees of the enemy's head.
        Assert.True(Vector3.Angle(ally.weapon_spawn.Forward, drill.Enemy.Head.Position - ally.weapon_spawn.Position) < 8f);

        hero.Action_AlternateLevantarse();
        Frames.RunFor(0.5f);
        drill.Shoot(40f);
        // A risen hero alone loses all of a hit, but beside his ally only 10 of 40, so the ally
        // takes three quarters.
        Assert.Equal(490f, hero.actual_life);

        // The next cover is read before the order to move, because the ally's own cover changes
        // once he gets there.
        var next = ally.myspawnplayer!.nextSpawnPlayerFront!;
        ally.ChangeCover();
        Frames.RunUntil(() => ally.myspawnplayer == next);
        Assert.True(Vector3.Distance(ally.Object.Position, next.Object.Position) < 0.5f);

        // The hero is killed outright, with no hit on the ally, so the ally's fall can only follow
        // from the hero's death.
        hero.ActivarMuerte(Vector3.Back, hero.Hips, hero.Hips.Position);
        Frames.RunFor(1.5f);
        Assert.InRange(ally.Hips.Position.Y, -0.1f, 0.6f);
    }

    [GameFact]
    public void A_new_threat_line_shows_at_half_strength_and_a_repeated_hit_brings_it_to_full()
    {
        var drill = Drill.Play();
        var lines = DamageLines._instance!;
        var source = drill.Enemy.Object;
        var template = ((SpriteRenderer)lines.damageline_template.GetInChildren<Renderer>(includeInactive: true)!).Color;
        lines.UpdateDamage(source);
        Frames.RunFor(0.1f);
        var line = OverlayMark.Following(lines.damagelines_clones, source)!;
        var picture = (SpriteRenderer)line.render;
        var tint = picture.Material.Color;
        Assert.True(picture.Enabled);
        Assert.Equal(template, picture.Color);
        Assert.Equal((0.35f, 0.35f, 0.35f), (tint.R, tint.G, tint.B));
        // The line's opacity is the time it has left: it starts at 0.5, and 0.1 s later stands
        // near 0.4.
        Assert.Equal(line.time_left, tint.A, 0.01f);
        Assert.InRange(tint.A, 0.3f, 0.45f);

        // A second hit from the same source renews the same line to 1, which reads about 0.9 after
        // 0.1 s. The further second outlasts that, so the line goes dark and lets go of its
        // source.
        lines.UpdateDamage(source);
        Frames.RunFor(0.1f);
        Assert.InRange(picture.Material.Color.A, 0.85f, 0.95f);
        Frames.RunFor(1f);
        Assert.False(picture.Enabled);
        Assert.Null(line.objcreator);
    }

    /// <summary>
    /// A threat's line turns about the point low in the middle of the screen from which its bearing is taken, and stands on the
    /// side of that point where its source shows: right, left, above, and below the screen's middle too; for a source behind
    /// the hero it stands below.
    /// </summary>
    [GameTheory]
    [InlineData("right", 0.8f, 0.5f)]
    [InlineData("left", 0.2f, 0.6f)]
    [InlineData("below the middle", 0.5f, 0.3f)]
    [InlineData("low on the right", 0.75f, 0.2f)]
    [InlineData("behind", 0.5f, 0.5f)]
    public void A_threat_s_line_stands_towards_its_source(string where, float x, float y)
    {
        Drill.Play();
        var lines = DamageLines._instance!;
        var eye = CameraPlayerLinks._instance!.CamaraPlayerLocal_cam;
        var ahead = eye.ViewportToWorld(new(x, y, 20f));
        var behind = where == "behind";
        // For a source behind him the point ahead is mirrored through the eye: with the eye at the
        // origin, 20 m ahead becomes 20 m behind.
        var source = new SceneObject("Shooter") { Position = behind ? 2f * eye.Object.Position - ahead : ahead };
        lines.UpdateDamage(source);
        Frames.RunFor(0.1f);
        var line = OverlayMark.Following(lines.damagelines_clones, source)!;
        var overlay = Scene.FindAll<Camera>().Single(camera => camera.Object.Name == "CameraUI");
        var pivot = overlay.WorldToScreen(line.obj.Position);
        // The line's object sits at the pivot, while its drawn bounds lie out to one side, so
        // their difference on the screen tells where the line stands.
        var shown = overlay.WorldToScreen(line.render.Bounds.Center) - pivot;
        var seen = behind ? new Vector3(0f, -1f, 0f) : eye.ViewportToScreen(new(x, y, 1f)) - pivot;
        var agrees = Vector2.Dot(Vector2.Normalize(new(shown.X, shown.Y)), Vector2.Normalize(new(seen.X, seen.Y)));
        // A dot product of 0.8 allows the line to be about 37 degrees off the source's direction.
        Assert.True(agrees > 0.8f, $"the line for a shooter {where} stands at {shown} from its pivot, the shooter at {seen}");
    }

    [GameFact]
    public void The_scripted_runner_reaches_the_next_cover()
    {
        var cover = Drill.Play().Hero.myspawnplayer;
        Scene.Build(() =>
        {
            // The runner is built on the hero's own cover and given it as his current one, so the
            // cover to its right is where he must end.
            var rig = HumanRig.Build(new SceneObject("Runner") { Position = cover.Object.Position });
            rig.Animate(MercenaryMotion.Controller);
            rig.Root.Add(
                new MercenarioControl
                {
                    aimIK = rig.AddAim(),
                    lookAtIK = rig.AddLook(),
                    weapon_object_primaria = Armoury.Build(Weapon.Ranger, rig.WeaponSocket),
                    weapon_object_secundaria = Armoury.Build(Weapon.EnemyPistol, rig.WeaponSocket),
                    muzzle_spawn = rig.WeaponSocket,
                    muzzleflash = Gunfire.MuzzleFlash(rig.WeaponSocket),
                    targetLooking = rig.Root.AddChild("Target"),
                    ActualSpawnPlayer = cover,
                }
            );
        });
        var runner = Scene.Find<MercenarioControl>()!;
        // He needs this time to settle and start shooting before he is told to move on.
        Frames.RunFor(3.2f);
        Assert.True(runner.anim.GetBool("shooting_up"));

        runner.avanzaPosicionRight();
        Frames.RunFor(2f);

        Assert.Same(cover.nextSpawnPlayerRight, runner.ActualSpawnPlayer);
        // Naming the new cover as his own is not enough; his body must have got there too.
        Assert.True(Vector3.Distance(runner.Object.Position, runner.ActualSpawnPlayer!.Object.Position) < 0.3f);
    }
}
