namespace Zeltrak.Playtest.Shots;

/// <summary>The mission's HUD, in the first mission, with each of its panels called up.</summary>
public sealed class HudShots : IShotSet
{
    private const string Mission = "mission_1";
    private const string ScopeMission = "mission_2";
    private const string HeadshotByArrow = "headshot-beside-cover-arrow";
    private const string KillViewByArrow = "kill-view-reload-arrow";

    /// <summary>The streak's tag's height, in units.</summary>
    private const float TagHeight = 48f;

    public string Name => "hud";

    public void Take(Studio studio)
    {
        var director = Missions.Start(Mission);
        foreach (var perk in LoadCartas.myperks.perkslist)
            SavedData.SaveFloat($"perkvalue{perk.id}", 2);
        Studio.Wait(3f);
        studio.Shoot("intro");
        Driver.Until(() => director.perkcardUIlist.Count > 0, () => "No perk cards came");
        Studio.Wait(1.5f);
        studio.Shoot("cover");
        Reload(studio, director.myplayercontrol);

        director.myplayercontrol.actual_life /= 2;
        Driver.Press(Key.Digit1);
        Studio.Wait(1f);
        CallUpWarnings(director);
        Studio.Wait(0.05f);
        studio.Shoot("warnings");

        Studio.Wait(3f);
        ShowMatch(director);
        director.DamageToEnemyRandom();
        director.gameControls.quickaction!.Active = true;
        (director.gameControls.quickaction_filled!.FillAmount, director.gameControls.quickaction_DecisionFloat!.FillAmount) = (
            0.7f,
            0.5f
        );
        Studio.Wait(0.5f);
        studio.Shoot("match");
        director.gameControls.quickaction.Active = false;
        GrenadePerk(studio, director);
        GrenadeAtHisFeet(studio, director);
        CoverSign(studio, director.myplayercontrol);
        HeadshotOverSoldier(studio, director);
        RoundsOverSoldier(studio, director.myplayercontrol);
        CoverSignOverSoldier(studio, director.myplayercontrol);
        CoverSignLost(studio, director.myplayercontrol);
        RunToTheNextStage(studio, director.myplayercontrol);
        if (
            studio.WantsSome("scope")
            || studio.WantsSome("fight-start-saved")
            || studio.Wants(HeadshotByArrow)
            || studio.Wants(KillViewByArrow)
        )
            Scoped(studio);
    }

    /// <summary>The headshot's tag with a marked soldier turned under where it shows: it must not hide him.</summary>
    private static void HeadshotOverSoldier(Studio studio, SceneController director)
    {
        const string Look = "headshot-over-soldier";
        if (!studio.Wants(Look))
            return;
        director.UpdateKillStreak(headshot: true, false, false);
        GameLoop.Step();
        if (!MarkUnder.Piece(studio, Look, director.Hud.KillStreak_HeadShot))
            return;
        director.UpdateKillStreak(headshot: true, false, false);
        Studio.Wait(0.4f);
        studio.Shoot(Look);
    }

    /// <summary>
    /// The rounds counter while he stands and fires, with a marked soldier turned under where it shows: it must not hide him.
    /// His clip is made long enough to fire through the turn.
    /// </summary>
    private static void RoundsOverSoldier(Studio studio, PlayerControl hero)
    {
        const string Look = "rounds-over-soldier";
        const int LongClip = 999;
        if (!studio.Wants(Look))
            return;
        var home = UiProbe.OnScreen(hero.myscenecontroller.Hud.bulletsCounterCanvasGroup.Object);
        hero.CurrentWeapon.CurrentClip = LongClip;
        Mouse.Feed(MouseButton.Left, true);
        Driver.Until(() => hero.isAiming && !hero.is_changing_toAim, () => "He did not rise");
        if (MarkUnder.Area(studio, Look, home))
            ShootWithTheWorldStill(studio, Look);
        Mouse.Feed(MouseButton.Left, false);
        Studio.Wait(1f);
    }

    /// <summary>
    /// The sign of what is left of his cover, with a marked soldier turned under where it stands: it must not hide him.
    /// </summary>
    private static void CoverSignOverSoldier(Studio studio, PlayerControl hero)
    {
        const string Look = "cover-sign-over-soldier";
        if (!studio.Wants(Look))
            return;
        if (hero.myspawnplayer.coberturaCanvasLinked is not { } sign)
        {
            studio.Missed(Look, "his cover has no sign");
            return;
        }
        sign.updateText(0.3f);
        Studio.Wait(0.6f);
        if (MarkUnder.Area(studio, Look, UiProbe.OnScreen(sign.damage_value_text!.Object)))
            ShootWithTheWorldStill(studio, Look);
    }

    /// <summary>The sign of a cover shot away: its words, the longest that it shows in most languages, must fit it.</summary>
    private static void CoverSignLost(Studio studio, PlayerControl hero)
    {
        if (!studio.Wants("cover-sign-lost") || hero.myspawnplayer.coberturaCanvasLinked is not { } sign)
            return;
        // The sign of the hit before goes first, so that this one comes in whole and stays its time.
        Driver.Until(() => !sign.isAction && sign.canvasgroup.Alpha == 0f, () => "The cover sign did not go", patience: 10f);
        sign.updateText(1f);
        Studio.Wait(0.8f);
        studio.Shoot("cover-sign-lost");
    }

    /// <summary>
    /// Stops the world's time while the screen is read, so that a soldier's walk and the counter's figure stay as they are,
    /// and lets the HUD, which runs in real time, come to rest first.
    /// </summary>
    private static void ShootWithTheWorldStill(Studio studio, string name)
    {
        var pace = Time.Scale;
        Time.Scale = 0f;
        Studio.Wait(0.5f);
        studio.Shoot(name);
        Time.Scale = pace;
    }

    /// <summary>The row of an upgrade in effect, as a squad with a cover skill sees it over the life panel through the fight.</summary>
    public static SceneObject ShowUpgrade(InGameHUD hud)
    {
        var skill = LoadCartas.myskills.Habilidades.First(skill => skill.id is >= 6 and <= 9);
        var share = LoadLanguage.Shares(string.Format(LoadLanguage.Figures(), "{0:0%;#%}", 0.06f));
        hud.PanelUISkills.Active = hud.skillUItemplate.Active = true;
        hud.skillUItemplate.Require<barraUISkillModified>().UpdateBarGame(skill.name, 1.06f, share, true);
        return hud.skillUItemplate;
    }

    /// <summary>As he sets out on the run to the next stage with a headshot's tag up, and half-way along it, under the cinema bars.</summary>
    private static void RunToTheNextStage(Studio studio, PlayerControl hero)
    {
        if (!studio.Wants("run"))
            return;
        // The upgrade's row over the life panel, which stays away while the bars show and fade.
        ShowUpgrade(hero.Hud);
        hero.nextSpawnFront();
        // The headshot that ended the stage: its tag makes way for the bars with the other panels.
        SceneController._instance!.UpdateKillStreak(headshot: true, triplekill: false, doublekill: false);
        Studio.Wait(0.5f);
        studio.Shoot("run-setting-out");
        Studio.Wait(2f);
        studio.Shoot("run");
        // As he takes his cover the bars fade out slowly, and the panels that made way for them come back after them.
        Driver.Until(() => !hero.isMovingBetweenSpawns, () => "The run to the next stage did not end");
        Studio.Wait(0.5f);
        studio.Shoot("run-landing");
        Studio.Wait(1.5f);
        studio.Shoot("run-bars-fading");
        Driver.Until(() => hero.Hud.franja_downCanvasGroup.Alpha <= 0f, () => "The cinema bars did not go");
        Studio.Wait(0.5f);
        studio.Shoot("run-landed");
    }

    /// <summary>The sniper's HUD in the scope of the second mission, at half his life, with his perk cards in stock and not.</summary>
    private static void Scoped(Studio studio)
    {
        var director = Missions.Start(ScopeMission);
        FightStartSaved(studio, director);
        Driver.Until(() => director.perkcardUIlist.Count > 0, () => "No perk cards came");
        Studio.Wait(1f);
        var hero = director.myplayercontrol;
        hero.actual_life = hero.initial_life / 2;
        Driver.Click(Mouse.Position, MouseButton.Right);
        Driver.Until(() => hero.Scope_activated, () => "The scope did not open");
        Studio.Wait(1f);
        studio.Shoot("scope");
        if (studio.Wants("scope-missed"))
        {
            // The word about a miss, said beside the glass at the sights' height.
            director.UpdateMensajeCentralAfresh(LoadLanguage.gettext("MISSED!"), 3f, Color.White);
            Studio.Wait(0.5f);
            studio.Shoot("scope-missed");
        }
        Driver.Click(Mouse.Position, MouseButton.Right);
        Studio.Wait(1f);
        studio.Shoot("scope-lowered");
        if (studio.Wants("scope-death-view"))
        {
            // A fall shown in the death view while the scope is up keeps off the glass.
            Driver.Click(Mouse.Position, MouseButton.Right);
            Driver.Until(() => hero.Scope_activated, () => "The scope did not open again");
            Studio.Wait(1f);
            DeathView().Activar();
            Studio.Wait(0.8f);
            studio.Shoot("scope-death-view");
            // Nothing that a fall starts here takes the view away again: the states after this one begin without it.
            DeathView().Desactivar();
            Driver.Click(Mouse.Position, MouseButton.Right);
            Studio.Wait(2f);
        }
        if (studio.Wants("scope-reload"))
        {
            // R with the scope up says so at once, before the scope goes down for the clip.
            Driver.Click(Mouse.Position, MouseButton.Right);
            Driver.Until(() => hero.Scope_activated, () => "The scope did not open again");
            Studio.Wait(1f);
            Driver.Click(Mouse.Position, MouseButton.Left);
            Studio.Wait(1.5f);
            Driver.Press(CombatInput.ReloadKey);
            Studio.Wait(0.2f);
            studio.Shoot("scope-reload");
        }
        HeadshotBesideCoverArrow(studio, director);
        KillViewWithReloadAndArrow(studio, director);
        CoverOnTheLeft(studio, director.myplayercontrol);
    }

    /// <summary>
    /// The sniper's arrow to the cover on his left, once he has moved right from the first place: with the buttons swapped it
    /// floats where their row stands above the vitals, and must lie on none of them.
    /// </summary>
    private static void CoverOnTheLeft(Studio studio, PlayerControl hero)
    {
        const string Look = "scope-cover-on-the-left";
        if (!studio.Wants(Look))
            return;
        Driver.Press(Key.D);
        Driver.Until(
            () => hero.istercerapersona && !hero.isMovingBetweenSpawns && hero.Hud.MHUD?.Left is { IsRunning: true },
            () => "He did not come to a cover with one on his left",
            patience: 10f
        );
        Studio.Wait(1f);
        studio.Shoot(Look);
    }

    /// <summary>
    /// Stands the hero of the second mission in his first cover, the reload over and the scope down, with the arrow to the next
    /// cover up, and shows the headshot's tag at its home, read once no soldier lies under it and its pop is over: a marked
    /// soldier is first turned to the middle of the screen, away from it.
    /// </summary>
    private static (PlayerControl Hero, SceneObject Tag, KeepsClear Placing) TagHomeInCoverByArrow(SceneController director)
    {
        var (hero, tag) = (director.myplayercontrol, director.Hud.KillStreak_HeadShot);
        Driver.Until(() => !hero.is_reloading, () => "The reload did not end", patience: 5f);
        Studio.Wait(1f);
        if (hero.Scope_activated)
            Driver.Click(Mouse.Position, MouseButton.Right);
        Driver.Until(
            () => hero.istercerapersona && !hero.Scope_activated && hero.Hud.MHUD?.Right is { IsRunning: true },
            () => "He did not stand in cover with the arrow to the next cover up",
            patience: 5f
        );
        Studio.Wait(1f);
        var placing = tag.GetInParents<KeepsClear>()!;
        director.UpdateKillStreak(headshot: true, false, false);
        var middle = Display.Size / 2f;
        MarkUnder.Bring(new Rect(middle - new Vector2(60f), new Vector2(120f)), out _);
        director.UpdateKillStreak(headshot: true, false, false);
        Driver.Until(() => placing.IsHome, () => "The tag did not come home", patience: 8f);
        Studio.Wait(0.5f);
        return (hero, tag, placing);
    }

    /// <summary>
    /// The headshot's tag in cover at the second mission's first place, whose "D" arrow to the next cover stands by the rounds
    /// at the right, with a marked soldier turned under the tag, and then to between its home and the first place that it
    /// stepped down to, so that he lies under both: the next place down lies over the arrow, which the player must still see
    /// and press, so the tag must stand elsewhere.
    /// </summary>
    private static void HeadshotBesideCoverArrow(Studio studio, SceneController director)
    {
        if (!studio.Wants(HeadshotByArrow))
            return;
        var (hero, tag, placing) = TagHomeInCoverByArrow(director);
        // Its first step down, a share of its height.
        var home = UiProbe.OnScreen(tag);
        var step = MathF.Abs(placing.Places[1].Offset.Y - placing.Places[0].Offset.Y) * home.Height / TagHeight;
        var between = new Rect(home.X, home.Center.Y, home.Width, step);
        if (!MarkUnder.Area(studio, HeadshotByArrow, between))
            return;
        director.UpdateKillStreak(headshot: true, false, false);
        Studio.Wait(0.4f);
        if (hero.Hud.MHUD?.Right is not { IsRunning: true })
        {
            studio.Missed(HeadshotByArrow, "the arrow to the next cover went as the view turned");
            return;
        }
        studio.Shoot(HeadshotByArrow);
    }

    /// <summary>
    /// A headshot that empties the clip in cover at the second mission's first place, with the "D" arrow to the next cover by
    /// the rounds: the soldier whose mark lay under the tag's home falls, the kill view drops in over the tag's home and the
    /// reload runs. The tag must stand by the kill, clear of the arrow, the rounds' notice and the marks.
    /// </summary>
    private static void KillViewWithReloadAndArrow(Studio studio, SceneController director)
    {
        if (!studio.Wants(KillViewByArrow))
            return;
        var (hero, tag, placing) = TagHomeInCoverByArrow(director);
        var home = UiProbe.OnScreen(tag);
        director.hideKillStreak();
        if (!MarkUnder.Area(studio, KillViewByArrow, home))
            return;
        // He holds his aim on the man, as a player does before he fires, long enough for the marks that the turn swept
        // across the screen to be forgotten: only the one under the tag's home lay there lately.
        var pace = Time.Scale;
        Time.Scale = 0f;
        Studio.Wait(Ui.MarkGoneFor + 0.5f);
        Time.Scale = pace;
        var camera = Camera.Main!;
        var soldier = director
            .map_enemies.Where(enemy => enemy.IsAlive && !enemy.isDead && camera.WorldToScreen(enemy.Head.Position).Z > 0f)
            .MinBy(enemy => Vector2.DistanceSquared(camera.WorldToScreen(enemy.Head.Position).XY, home.Center));
        if (soldier is null)
        {
            studio.Missed(KillViewByArrow, "no soldier stood under the tag's home");
            return;
        }
        // The last round of the clip, at his head: he falls, the tag comes, and the reload begins.
        hero.CurrentWeapon.CurrentClip = 0;
        soldier.ApplyDamage(
            soldier.damage_objetive,
            3f,
            Vector3.Up,
            soldier.Head,
            soldier.Head.Position,
            EnemyBodyParameter.partesCuerpo.cabeza,
            false
        );
        var view = DeathView();
        if (!view.Object.Active)
            view.Activar();
        hero.OfferReload();
        Driver.Press(CombatInput.ReloadKey);
        // Once the kill view has dropped in and come to rest.
        Studio.Wait(0.9f);
        if (hero.Hud.MHUD?.Right is not { IsRunning: true } || !hero.is_reloading)
        {
            studio.Missed(KillViewByArrow, "the arrow to the next cover or the reload went");
            return;
        }
        // His bracket went with him: nothing lies under the tag's home but the fallen man's memory.
        if (!placing.IsHome)
            studio.Fault(
                KillViewByArrow,
                $"the headshot's tag stands at {UiProbe.OnScreen(tag)}, away from its home under the kill view"
            );
        studio.Shoot(KillViewByArrow);
        view.Desactivar();
        Studio.Wait(1f);
    }

    /// <summary>The inset that shows a fall, which the fight opens and closes itself when a kill is shown in it.</summary>
    private static CanvasCAnimator DeathView() =>
        Scene.FindAll<CanvasCAnimator>(includeInactive: true).Single(panel => panel.Object.Name == "Death view");

    /// <summary>
    /// The fight's first seconds, with the notice of a save that failed as the switch into the mission saved, which waits out
    /// the intro (one that went well is past its moment by then and goes untold): the hero raises the scope as soon as play
    /// begins, and lowers it again. Up and down, the notice must keep off the scope's glass, the fight's middle and the
    /// controls. It stays while the screens are read, however slowly the frames come.
    /// </summary>
    private static void FightStartSaved(Studio studio, SceneController director)
    {
        const string Scoped = "fight-start-saved-scope";
        const string Lowered = "fight-start-saved";
        const float WhileRead = 10f;
        if (!studio.WantsSome(Lowered))
            return;
        var toast = AppExitManager.Instance.NotificationUILocal!;
        var (hero, itsTime) = (director.myplayercontrol, toast.NotificationTime);
        toast.NotificationTime = WhileRead;
        // The mission was loaded straight: its notice comes as the briefing's start saves, while the intro plays.
        toast.OnProgressSaved(false);
        Driver.Until(() => director.isplayingmision, () => "Play did not begin");
        Driver.Click(Mouse.Position, MouseButton.Right);
        Driver.Until(() => hero.Scope_activated, () => "The scope did not open");
        Driver.Until(() => toast.Resting || toast.Held(), () => "The save notice neither came nor waited");
        studio.Shoot(Scoped);
        // A person lowers it once he has seen it up: a click as it opens asks for the scope that is coming.
        Studio.Wait(0.6f);
        Driver.Click(Mouse.Position, MouseButton.Right);
        Driver.Until(() => !hero.Scope_activated, () => "The scope did not close");
        Driver.Until(() => toast.Resting, () => "The save notice did not come with the scope down");
        studio.Shoot(Lowered);
        toast.NotificationTime = itsTime;
        Driver.Until(() => !toast.Visible, () => "The save notice stayed", patience: 2 * WhileRead);
    }

    /// <summary>The grenade perk's card while it runs, with its throw button over it.</summary>
    private static void GrenadePerk(Studio studio, SceneController director)
    {
        var card = director.perkcardUIlist.Find(card => card.mydataperkcardinfo.id == 5);
        if (card == null)
            return;
        Driver.Until(() => !director.isPerkApplied, () => "A perk ran on");
        Driver.Press(Key.Digit1 + card.indexactive_perkcardUIlist);
        Driver.Until(() => card.buttonGrenade is { ActiveInTree: true }, () => "The grenade perk showed no throw button");
        Studio.Wait(0.3f);
        studio.Shoot("grenade-perk");
        Driver.Until(() => !director.isPerkApplied, () => "The grenade perk did not end", patience: 30f);
    }

    /// <summary>
    /// The sign of a grenade that lies at his feet, low in the view at the left, where the health and cover bars stand: the
    /// sign must keep off them and still show where the grenade is.
    /// </summary>
    private static void GrenadeAtHisFeet(Studio studio, SceneController director)
    {
        if (!studio.Wants("grenade-at-his-feet"))
            return;
        var camera = CameraPlayerLinks._instance.CamaraPlayerLocal_cam;
        var grenade = Template.At("Prefabs/Grenade").Make(default, Quaternion.Identity).Require<GrenadeController>();
        // Held where it is put: there it lies in the ground's slope, which would push it out.
        grenade.Object.Get<PhysicsBody>()?.IsKinematic = true;
        director.Hud.GrenadesSign_Controller.newAlarm(grenade);
        var feet = new Vector3(Display.Width * 0.12f, Display.Height * 0.05f, 4f);
        for (var frame = 0; frame < 10; frame++, Studio.Wait(0.02f))
            grenade.Object.Position = camera.ScreenToWorld(feet);
        studio.Shoot("grenade-at-his-feet");
        grenade.Object.Destroy();
        Studio.Wait(0.1f);
    }

    /// <summary>The rounds counter's notes: R pressed with a full clip, and a reload under way.</summary>
    private static void Reload(Studio studio, PlayerControl player)
    {
        Driver.Press(CombatInput.ReloadKey);
        Studio.Wait(0.3f);
        studio.Shoot("clip-full");
        Studio.Wait(1.5f);
        player.CurrentWeapon.CurrentClip /= 2;
        player.OfferReload();
        Driver.Press(CombatInput.ReloadKey);
        Studio.Wait(0.5f);
        studio.Shoot("reloading");
        Driver.Until(() => !player.is_reloading, () => "The reload did not end");
    }

    /// <summary>
    /// The sign of what is left of the hero's cover, called up by a hit on it, then with the view raised as far as it goes,
    /// and where the signs of the old cover and the new one are once the hero has moved to the cover on his right.
    /// </summary>
    private static void CoverSign(Studio studio, PlayerControl player)
    {
        player.myspawnplayer.coberturaCanvasLinked!.updateText(0.12f);
        Studio.Wait(0.8f);
        studio.Shoot("cover-sign");
        RaiseUntilSignAtBottom(player.myspawnplayer.coberturaCanvasLinked);
        Studio.Wait(0.1f);
        studio.Shoot("cover-sign-bottom");
        for (var step = 0; step < 20; step++)
            Driver.Aim(new(0, 60));
        Studio.Wait(0.5f);
        studio.Shoot("cover-sign-high");
        Driver.Aim(new(0, -1200));
        Driver.Press(Key.D);
        Studio.Wait(0.4f);
        player.myspawnplayer.coberturaCanvasLinked?.updateText(0.2f);
        Studio.Wait(1f);
        studio.Shoot("cover-sign-moved");
    }

    /// <summary>
    /// Raises the view until the place that the sign stands at comes down to the controls along the screen's bottom, or as
    /// far as the view goes: where a sign drawn at its place would be cut by the edge or lie under the perk cards.
    /// </summary>
    private static void RaiseUntilSignAtBottom(CanvasCobertura? sign)
    {
        const int MostSteps = 200;
        const float ControlsBand = 0.16f;
        for (var step = 0; step < MostSteps && sign.IfAlive() is { } shown; step++)
        {
            var at = Camera.Main!.WorldToScreen(shown.Object.Position);
            if (at.Z > 0f && at.Y <= ControlsBand * Display.Height)
                return;
            Driver.Aim(new(0, 4));
        }
    }

    private static void CallUpWarnings(SceneController director)
    {
        var soldier = director.map_enemies[0];
        // The upper band under the objectives, with one of the longest hints, which reaches under their column.
        director.UpdateMensajeUpper(LoadLanguage.gettext("HINT_MUTANT"), 2f, Color.White, true);
        director.UpdateMensajeCentral(LoadLanguage.gettext("PLAYER DETECTED!"), 2f, Color.White, Palette.Danger, true);
        director.UpdateMensajeFrontAssault(LoadLanguage.gettext("FRONTAL ASSAULT"), 2f, Color.White);
        (MissionTempData.objetive_isCounterTimeActivo, MissionTempData.tiempoObjetivo) = (true, 90);
        director.Hud.time_tr.LocalPosition = director.Hud.time_ref_tr[2].LocalPosition;
        director.UpdateKillStreak(headshot: true, false, false);
        director.myplayercontrol.OfferSideMoves();
        director.myplayercontrol.AimUI.ActivarMirilla();
        director.myplayercontrol.AimUI.Shoot(Display.Width / 2f, Display.Height / 2f, hit: true);
        TargettingScreen._instance!.CreateTargetting(director.map_enemies[1].Head);
        DamageLines._instance!.UpdateDamage(soldier.Object);
    }

    private static void ShowMatch(SceneController director)
    {
        var hud = director.Hud;
        hud.TimeAttackObj.Active = hud.MatchMaking_Obj.Active = hud.HardModeObj.Active = true;
        (hud.txt_TimeAttack.Text, hud.TimeAttackBG.Color) = ("0:18.4", Palette.Primary);
        (hud.MatchMaking_Name1.Text, hud.MatchMaking_Points1!.Text) = (PlayerDataHelper.ShownNickname, "12");
        (hud.MatchMaking_Name2.Text, hud.MatchMaking_Points2!.Text) = ("Ovandrel", "9");
        (hud.ProgresoPanelCanvasGroup.Alpha, hud.ProgresoFillImage.FillAmount, hud.ProgresoText.Text) = (
            1f,
            0.6f,
            LoadLanguage.Percent("60")
        );
        hud.BuildTournamentProgressBar(10, 2);
        hud.UpdateTournamentProgress(0.6f);
        director.estadoescena = SceneController.EstadosEscena.alerta;
        hud.ObjetivesPanelCanvasGroup.Alpha = 0f;

        hud.AlarmSign_Controller.newAlarm(director.map_enemies[0]);
        Driver.Aim(new(120, 0));
    }
}
