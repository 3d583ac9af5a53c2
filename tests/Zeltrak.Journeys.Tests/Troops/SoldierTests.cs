using static Zeltrak.Journeys.Tests.Troops.Drill;

namespace Zeltrak.Journeys.Tests.Troops;

public class SoldierTests
{
    private const string Bystander =
        """<Enemigo like="rifleman stands" at="cafe balcony" Radio_Alerta_otherEnemies="0" Radio_Alerta_Front="0" />""";

    [GameFact]
    public void A_body_falls_to_the_ground_and_raises_the_alarm_of_one_who_sees_it()
    {
        var squad = With(
            """
            <Enemigo like="rifleman stands" at="near" />
            <Enemigo like="rifleman stands" at="far" Radio_Alerta_otherEnemies="0" tiempoToAlarm="3" />
            """
        );
        var (victim, weapon) = (squad[0], squad[0].weapon_object);
        victim.Hit(1000);
        var died = Time.Now;

        Until(() => squad[1].isWaitToDoAlarm, patience: 3);
        Assert.InRange(Until(() => Battle.estadoescena == SceneController.EstadosEscena.detectado), 2.8f, 3.6f);
        Assert.False(weapon.IsAlive);
        Assert.InRange(victim.Head.Position.Y, 0f, 0.6f);
        Assert.InRange(Vector3.Distance(victim.Hips.Position, victim.tr.Position), 0f, 4f);
        Until(() => !victim.Object.Active);
        Assert.InRange(Time.Now - died, 9.9f, 10.2f);
    }

    [GameFact]
    public void One_miss_stops_a_patrol_for_five_seconds_and_a_second_sends_him_to_cover()
    {
        var guard = With("""<Enemigo like="rifleman patrols" along="far, end" cover="sandbags" />""")[0];
        Miss();
        Assert.True(guard.alert_suspicious_image!.Active);
        Assert.InRange(Until(() => !guard.isAware), 4.9f, 5.2f);
        Assert.True(guard.Targetspeed > 0);

        Miss();
        Driver.Wait(0.6f);
        Miss();
        Until(() => guard.isCover && guard.isShooting);
        Assert.Same(guard, guard.cover_Actual!.enemyasignado);

        void Miss() => guard.CheckWhenPlayerShoot(guard.tr.Position + guard.Head.Forward.Flat.Normalized * 9);
    }

    [GameFact]
    public void A_wounded_sentry_raises_the_alarm_in_half_his_time_and_a_dead_one_never()
    {
        var squad = With("""<Enemigo like="rifleman stands" at="left balcony" tiempoToAlarm="3" />""" + Bystander);
        squad[0].Hit(1);
        Driver.Wait(1);
        squad[0].Hit(1000);
        Driver.Wait(5);
        Assert.NotEqual(SceneController.EstadosEscena.detectado, Battle.estadoescena);

        squad[1].tiempoToAlarm = 3;
        squad[1].Hit(1);
        Assert.InRange(Until(() => Battle.estadoescena == SceneController.EstadosEscena.detectado), 1.4f, 1.6f);
    }

    [GameFact]
    public void Every_kind_stands_on_the_ground_and_points_his_gun_at_the_player_when_he_fires()
    {
        var squad = With(
            """
            <Enemigo like="recruit holds" cover="barrier" />
            <Enemigo like="recruit runs" from="right alley" cover="shield" />
            <Enemigo like="recruit stands" at="right balcony" />
            <Enemigo like="shotgunner stands" at="near" Potencia_damageToPlayer="1" />
            <Enemigo like="sharpshooter stands" at="left balcony" Potencia_damageToPlayer="1" />
            <Enemigo like="rocketeer holds" cover="wreck" Potencia_damageToPlayer="1" />
            """,
            alarm: true
        );
        foreach (var soldier in squad)
        {
            var last = LastShot(soldier);
            Until(() => LastShot(soldier) != last);
            var off = Vector3.Angle(soldier.muzzle_spawn!.Forward, Player.Object.Position + Vector3.Up - soldier.muzzle_pos);
            Assert.True(off < 10, $"{soldier.Object.Name} aims {off} degrees off");
            Assert.True(Cast.Ray(soldier.tr.Position + Vector3.Up * 0.1f, Vector3.Down, out _, 0.2f, Masks.Scenery));
        }
    }

    /// <summary>Tracers are used again, so a new shot is a new tracer or a new flight of the same one.</summary>
    private static (SceneObject? Tracer, Vector3 Target) LastShot(EnemyController soldier) =>
        (soldier.bulletline, soldier.bulletline?.Get<bulletTrailMove>()?.targetpoint ?? default);

    [GameFact]
    public void A_round_that_flies_past_the_hero_shows_its_tracer_only_up_to_him_and_still_lands_beyond()
    {
        var shooter = With("""<Enemigo like="rifleman stands" at="left balcony" />""", alarm: true)[0];
        var (frames, shownPast, landedPast) = (0, 0, 0);
        Until(() => shooter.bulletline is not null);
        for (var until = Time.Now + 20f; Time.Now < until; Frames.Run(), frames++)
        {
            var tracer = shooter.bulletline!.Get<bulletTrailMove>()!;
            if (!tracer.isActive)
                continue;
            var along = (tracer.targetpoint - tracer.initialpoint).Normalized;
            if (Vector3.Dot(tracer.targetpoint - Player.Object.Position, along) > 1f)
                landedPast++;
            // The camera stands behind him: any of the streak past him would come in from the screen's near edge.
            var past = Vector3.Dot(tracer.Object.Position - Player.Object.Position, along);
            if (past > 1f && tracer.bulletline!.ActiveInTree)
                shownPast++;
        }
        Assert.True(landedPast > 0, "no round flew on past him");
        Assert.True(shownPast == 0, $"a tracer showed past him in {shownPast} of {frames} frames");
    }

    /// <summary>
    /// A rifleman's burst keeps its rate on a machine that draws few frames, as on one that draws many: a long frame holds every
    /// round whose time fell in it, each with its own tracer and roll.
    /// </summary>
    [GameTheory]
    [InlineData(5)]
    [InlineData(8)]
    [InlineData(30)]
    [InlineData(60)]
    public void A_riflemans_burst_keeps_its_rate_however_slowly_the_frames_come(int framesPerSecond)
    {
        var shooter = With(
            """<Enemigo like="rifleman stands" at="left balcony" Probabilidad_damageToPlayer="1" Potencia_damageToPlayer="0" />""",
            alarm: true
        )[0];
        (shooter.frecuencyShootDurationMin, shooter.frecuencyShootDurationMax) = (100f, 100f);
        var rounds = 0;
        shooter.PlayerDamagedCallback = () => rounds++;
        var frame = 1f / framesPerSecond;
        // Every round lands a few frames after it leaves, so the count begins once they land at this frame rate.
        for (var until = Time.Now + 10f; rounds < 3; GameLoop.Step(frame))
            Assert.True(Time.Now < until, "he did not fire");

        var (first, began) = (rounds, Time.Now);
        while (Time.Now - began < 3f - frame / 2f)
            GameLoop.Step(frame);
        var expected = 3f / shooter.frecuenciaDisparo;
        Assert.InRange(rounds - first, expected - 2f, expected + 2f);
    }

    [GameFact]
    public void A_sniper_shows_his_laser_for_four_seconds_before_he_fires()
    {
        var sniper = With("""<Enemigo like="sharpshooter stands" at="left balcony" />""", alarm: true)[0];
        Until(() => sniper.bulletline is not null && !sniper.isShooting && !sniper.laser_line_obj!.Active);
        Until(() => sniper.laser_line_obj!.Active);
        Assert.InRange(Until(() => sniper.isShooting), 3.9f, 4.1f);
    }

    [GameFact]
    public void A_soldier_whose_cover_is_shot_away_runs_to_another()
    {
        var soldier = With("""<Enemigo like="recruit runs" from="right alley" cover="barrier" />""", alarm: true)[0];
        Until(() => soldier.isCover);
        var lost = soldier.cover_Actual!;
        foreach (var prop in lost.objs_destruibles_afectanDamaged.ToList())
            prop.ApplyDamage(1e5f, prop.Object.Position, Vector3.Up, Quaternion.Identity);

        Until(() => soldier.cover_Actual != lost && !soldier.isMovingToCover && soldier.isShooting);
        Assert.InRange(Vector3.Distance(soldier.tr.Position, soldier.cover_Actual!.Object.Position), 0f, 1f);
        Assert.Null(lost.enemyasignado);
    }

    [GameFact]
    public void A_soldier_weighing_a_dense_field_of_covers_still_finds_one()
    {
        var soldier = With("""<Enemigo like="recruit stands" at="near" />""")[0];
        var here = soldier.tr.Position;
        // Thirty free covers, 3 m apart over 22 by 26 m round him: more cells than one search may take.
        soldier.covers_available =
        [
            .. from x in Enumerable.Range(0, 6)
            from z in Enumerable.Range(0, 5)
            select new SceneObject($"Field cover {x} {z}")
            {
                Position = here + new Vector3(-11 + x * 4.4f, 0, -12 + z * 6.5f),
            }.Add(new CoberturaEnemy()),
        ];
        soldier.isCoversAvailable = true;

        soldier.UpdatePathGrid();

        Assert.True(soldier.isallok);
        Assert.InRange(soldier.gridSizeX * soldier.gridSizeY, 1, 499);
    }

    /// <summary>
    /// On the metro platform two guards pace across the platform, and the next fight's cover line runs across it behind them:
    /// sent to cover from the start of a leg of his walk, a guard finds his way to his cover and takes it.
    /// </summary>
    [GameFact]
    public void A_patrol_sent_to_cover_in_the_middle_of_his_walk_reaches_it()
    {
        Fresh.Play("mission_metro_2");
        var guard = Battle.map_enemies.First(soldier => soldier.isloopingway);
        Until(() => guard.waypoints_bezier.Count > 0 && Vector3.Distance(guard.tr.Position, guard.waypointLastPos) > 5f);

        guard.MovingToCover();

        Until(() => guard.isCover);
        Assert.InRange(Vector3.Distance(guard.tr.Position, guard.cover_Actual!.Object.Position), 0f, 1f);
    }

    [GameFact]
    public void A_soldier_who_finds_no_cover_still_answers_the_alarm()
    {
        var soldier = With("""<Enemigo like="recruit stands" at="near" IsMovingToCoverOnShoot="true" grupoCobertura="7" />""")[0];
        Errors.Expect("No covers available");
        soldier.MovingToCover();
        Driver.Wait(0.5f);
        Battle.PlayerDetected();
        Until(() => soldier.isShooting);
    }

    [GameFact]
    public void A_soldier_is_activated_once_and_counted_dead_once()
    {
        var late = With(
            """<Enemigo like="recruit runs" from="left alley" cover="wreck" retardo="12" />""" + Bystander + Bystander
        )[0];
        late.KillEnemy();
        late.KillEnemy();
        late.Run(late.Activarenemy(0));
        Until(() => late.isActivo);
        late.Hit(1000);
        Driver.Wait(1);
        Assert.Equal(1, MissionTempData.enemiesDied);
    }

    [GameFact]
    public void Foot_shadows_and_breath_follow_a_soldier_until_he_dies()
    {
        var soldier = With(
            """<Enemigo like="recruit stands" at="near" />""" + Bystander,
            layOut: (level, _) =>
            {
                TroopEffects.CastShadows(Lighting.Current.ToSun);
                TroopEffects.Breath(level.Director);
            }
        )[0];
        var (shadow, breath) = (soldier.shadowfoot1!, soldier.Head.GetInChildren<vaho_control>()!);
        Assert.InRange(Vector3.Distance(shadow.Position, soldier.RightFootShadowRef!.Position), 0f, 0.3f);
        Assert.True(breath.particles.IsPlaying);

        soldier.Hit(1000);
        Driver.Wait(0.1f);
        Assert.False(shadow.IsAlive || breath.Object.Active);
    }

    [GameFact]
    public void A_soldier_whom_the_view_rests_on_is_outlined_until_he_dies()
    {
        var soldier = With("""<Enemigo like="recruit stands" at="near" contour_hint="true" />""" + Bystander)[0];
        Until(() => soldier.ContourHint!.ContourColor.A == 0.5f, patience: 5);
        soldier.Hit(1000);
        Assert.Equal(0f, soldier.meshrenderer!.OwnMaterial.GetColor(Material.OutlineColorName).A);
    }

    /// <summary>A grenade thrown at the player can be shot down, so a mark shows it on the screen from the throw until it lands.</summary>
    [GameFact]
    public void A_soldier_s_grenade_is_marked_on_the_screen_while_it_flies()
    {
        With(
            """<Enemigo like="recruit holds" cover="barrier" />""",
            alarm: true,
            (_, fight) => fight.Grenades(everySeconds: 6, chance: 1, "barrier")
        );
        Until(() => Battle.grenadesActivas.Exists(grenade => grenade.isLaunching));
        var grenade = Battle.grenadesActivas.Find(grenade => grenade.isLaunching)!;
        var (flown, shown) = (0, 0);
        for (; grenade.isLaunching; Driver.Wait(0.05f))
            (flown, shown) = (flown + 1, shown + (MarkOn(grenade.Object) is { render.Enabled: true } ? 1 : 0));

        Assert.True(shown >= flown * 3 / 4, $"marked on {shown} of {flown} looks at it in flight");
        Assert.Null(MarkOn(grenade.Object));

        static TargettingScreen.TargettingObj? MarkOn(SceneObject grenade) =>
            TargettingScreen._instance!.Targetting_clones.Find(mark => mark.isActive && mark.objcreator == grenade);
    }

    [GameFact]
    public void A_grenade_leaves_the_hand_of_a_soldier_in_cover_and_lands_by_the_player()
    {
        var soldier = With(
            """<Enemigo like="recruit holds" cover="barrier" />""",
            alarm: true,
            (_, fight) => fight.Grenades(everySeconds: 6, chance: 1, "barrier")
        )[0];
        Until(() => soldier.mygrenadecontroller is not null);
        var grenade = soldier.mygrenadecontroller!;
        Until(() => grenade.IsExploded);
        Assert.InRange(Vector3.Distance(grenade.Object.Position, Player.Object.Position), 0f, 3f);
        // He is told it went off, and the word still stands when he looks up from the sights a few seconds on.
        Driver.Wait(3f);
        Assert.Contains(SceneController.GrenadeWentOffText, Driver.VisibleTexts);
        Assert.DoesNotContain(SceneController.GrenadeShotText, Driver.VisibleTexts);
    }

    /// <summary>
    /// On a machine too busy to draw, frames come far apart and the fight runs slower than the clock on the wall: the throwers
    /// still wait for the word about the last grenade to be read, so that it never stands over the next one in the air.
    /// </summary>
    [GameFact]
    public void On_slow_frames_the_word_about_one_grenade_never_stands_over_the_next_one_in_the_air()
    {
        With(
            """<Enemigo like="recruit holds" cover="barrier" />""",
            alarm: true,
            (_, fight) => fight.Grenades(everySeconds: 0.5f, chance: 1, "barrier")
        );
        var (thrown, over) = (new HashSet<GrenadeController>(), new HashSet<GrenadeController>());
        // Frames far longer than the longest that the fight lives through whole, so that the wall's clock runs several times
        // as fast as the fight's.
        const float SlowFrame = 1.2f;
        for (var frame = 0; frame < 400 && !Player.isDead; frame++)
        {
            GameLoop.Step(SlowFrame);
            var flying = Battle.grenadesActivas.FindAll(grenade => grenade is { isLaunching: true, IsExploded: false });
            thrown.UnionWith(flying);
            if (flying.Count > 0 && Driver.VisibleTexts.Contains(SceneController.GrenadeWentOffText))
                over.UnionWith(flying);
        }
        Assert.True(thrown.Count >= 2, $"only {thrown.Count} grenades were thrown");
        Assert.True(over.Count == 0, $"{over.Count} of {thrown.Count} grenades flew under the word about the one before");
    }

    /// <summary>
    /// A pause holds the throwers' waits with the fight: one who paused just as a grenade's word came finds, back in play, the
    /// word still standing its time and the breath after it still to come, not the next grenade as he resumes.
    /// </summary>
    [GameFact]
    public void A_pause_holds_the_breath_between_grenades_with_the_fight()
    {
        With(
            """<Enemigo like="recruit holds" cover="barrier" />""",
            alarm: true,
            (_, fight) => fight.Grenades(everySeconds: 0.5f, chance: 1, "barrier")
        );
        bool WordShows() => Driver.VisibleTexts.Contains(SceneController.GrenadeWentOffText);
        bool Flying() => Battle.grenadesActivas.Exists(grenade => grenade is { isLaunching: true, IsExploded: false });
        Frames.RunUntil(WordShows, 60f);
        Assert.True(WordShows(), "no grenade went off");
        Driver.Press(Key.Escape);
        Frames.RunFor(10f);
        Driver.Press("RESUME");
        var inPlay = 0f;
        for (; inPlay < 20f && !Flying() && !Player.isDead; inPlay += Time.UnscaledDelta)
            Frames.Run();
        Assert.True(Flying(), "no grenade thrown after the pause");
        Assert.True(
            inPlay >= SceneController.GrenadeWordSeconds,
            $"the next grenade came {inPlay:F1} s into play after the pause, before the word about the last had stood its time"
        );
    }

    /// <summary>
    /// Throwers that are free to throw at the same moment, as when a grenade has just gone off, take turns: the second waits
    /// while the first has his grenade in hand, so that no more than one is ever armed or in the air.
    /// </summary>
    [GameFact]
    public void Throwers_free_to_throw_together_arm_one_grenade_at_a_time()
    {
        With(
            """
            <Enemigo like="recruit holds" cover="barrier" />
            <Enemigo like="recruit holds" cover="sandbags" />
            <Enemigo like="recruit holds" cover="wreck" />
            """,
            alarm: true,
            (_, fight) => fight.Grenades(everySeconds: 0.5f, chance: 1, "barrier", "sandbags", "wreck")
        );
        var (most, armed) = (0, new HashSet<GrenadeController>());
        for (var seconds = 0f; seconds < 40f && !Player.isDead; seconds += 0.02f)
        {
            Driver.Wait(0.02f);
            armed.UnionWith(Battle.grenadesActivas);
            most = Math.Max(most, Battle.grenadesActivas.Count);
        }
        Assert.True(armed.Count >= 3, $"only {armed.Count} grenades were armed");
        Assert.Equal(1, most);
    }

    /// <summary>
    /// A throw begun as one stage ends counts against that stage's grenades, not against the next one's, even when the grenade
    /// leaves the hand after the next stage has begun: that stage still has all of its own to throw.
    /// </summary>
    [GameFact]
    public void A_grenade_begun_before_the_next_stage_counts_against_the_stage_that_began_it()
    {
        var thrower = With(
            """<Enemigo like="recruit holds" cover="barrier" />""",
            alarm: true,
            (_, fight) => fight.Grenades(everySeconds: 0.5f, chance: 1, "barrier")
        )[0];
        Battle.LimitGrenades(0, atMost: 5, breathSeconds: 0f);
        Battle.LimitGrenades(1, atMost: 1, breathSeconds: 0f);
        Until(() => thrower.anim.GetBool("LaunchGrenade"));
        Battle.id_oleada_actual = 1;
        Until(() => Battle.grenadesActivas.Exists(grenade => grenade.isLaunching), patience: 5);
        Assert.True(Battle.StageAllowsGrenade(), "the grenade from the stage before took the new stage's only one");
    }

    /// <summary>
    /// Soldiers hold their grenades while the hero runs between covers, and one whose time ran out during the run gives him his
    /// cover's whole time again once he has reached the next: no grenade greets him the moment he gets there.
    /// </summary>
    [GameFact]
    public void A_thrower_gives_the_hero_his_time_from_reaching_a_cover_not_from_taking_his_own()
    {
        const float Every = 8f;
        With(
            """<Enemigo like="recruit holds" cover="barrier" />""",
            alarm: true,
            (_, fight) => fight.Grenades(everySeconds: Every, chance: 1, "barrier")
        );
        Until(() => Battle.isplayingmision && !Player.isMovingBetweenSpawns);
        Driver.Wait(Every - 2f);
        Player.OfferSideMoves();
        Player.nextSpawnRight();
        Until(() => Player.isMovingBetweenSpawns, patience: 2);
        Until(() => !Player.isMovingBetweenSpawns, patience: 15);
        var firstAfter = Until(() => Battle.grenadesActivas.Count > 0, patience: 3 * Every);
        Assert.InRange(firstAfter, Every - 0.5f, 3 * Every);
    }
}
