namespace Zeltrak.Game.Menus.Campaign;

/// <summary>
/// The results of a mission: won or lost, the objectives with their stars and XP, the advice after a loss and the
/// replays left. It writes the mission's progress once and leads on to the rank-up and reward screens, a retry, or the map.
/// </summary>
public sealed partial class CanvasUIFinal : Component
{
    public const string TemplatePath = "GarrovarPrefabs/CanvasUIFinal";
    public const string SecondaryTemplatePath = "GarrovarPrefabs/CanvasUIFinalAlt";
    private const string RankTemplatePath = "GarrovarPrefabs/CanvasUIRank";
    private const string Short = "no tienes sufiente energia!";
    private const int NewStarXP = 250;
    private const int OldStarXP = 50;
    private const int GodModeFontSize = 50;
    private const float CounterDelay = 2.2f;
    private const float CounterStep = 0.6f;
    private const float UncountedCardAlpha = 0.3f;
    private const float ReloadDelay = 0.25f;
    private const float KillCameraDelay = 1.1f;
    private const float FadeRate = 5.5f;
    private const float PipSpacing = 45f;
    private const int EventStars = 3;
    private const int ObjectiveRows = 3;

    public bool iscompleted;
    public List<MissionObjetive> objetives = [];
    public int totalstars;
    public int counterstars;
    public int puntosxp;
    public bool wasplayedOnHard;
    public bool partidaGuardada;
    public bool showretry_onrecompensa;
    public float TargetAlpha;
    public bool HasDestroy;
    public bool isActivo;
    public float timetoshow;
    public bool is_counterdown_reload_active;
    public List<Image> reloads_images = [];
    public bool has_pressed_tryagain,
        isreloading,
        isloadinggodmode;

    public ZK_SharePlay? SharePlay;
    public SceneObject? ShareBt;
    public SceneObject? RecordOk,
        RecordFail;
    public required UiGroup mycanvas;
    public required Label resultadoText;
    public SceneObject? stars_root;
    public SceneObject? posRef3stars,
        posRef4stars,
        posRef5stars;
    public SceneObject[] big_stars = [];
    public SceneObject[] big_stars_pro = [];
    public SceneObject? modeproObj;
    public Label[] objetives_titles = [];
    public SceneObject[] objetives_checkOk = [];
    public SceneObject[] objetives_checkOkNew = [];
    public SceneObject[] objetives_checkNoOK = [];
    public Label[] xp_titles = [];
    public required Label objetive_reward_Text;

    /// <summary>Under the objectives: why a star won on an earlier play earns less than a new one.</summary>
    public Label? xp_note;
    public required SceneObject btn_continue,
        btn_tryagain;

    /// <summary>The god-mode retry, which the briefing keeps shut below the mission's combat level: so does this screen.</summary>
    public Button? btn_godmode;

    /// <summary>The god-mode button's price: the gold and its amount, or the word that the next start is free.</summary>
    public SceneObject? godmode_paid;

    /// <summary>The plate that the word "FREE" stands on, shown with it.</summary>
    public SceneObject? godmode_free_tag;

    public Label? godmodepricetext,
        godmode_free;

    /// <summary>Shown in place of the price while the button is shut: the combat level that opens it, in <c>godmode_level</c>.</summary>
    public SceneObject? godmode_locked;

    public Label? godmode_level;
    public SceneObject? btn_tryagain_icon_energy,
        btn_tryagain_icon_eventticket;
    public Label? energyreplaytext;
    public SceneObject? reload_template;

    /// <summary>The room over the ways, and its height while it holds the god mode's line over a retry with no replays' row.</summary>
    public SceneObject? godmode_room;

    public float godmode_room_open;
    private float godmode_room_shut = -1f;
    public Label? reload_message_text;
    public SceneObject? btn_waitreload;
    public SceneObject? btn_refillintentos;
    public Label? refillpricetext;
    public SceneObject? btn_cofres,
        btn_skill,
        btn_blackmarket;
    public SceneObject? notif_cofres,
        notif_skills;
    public SceneObject? obj_consejo_general;
    public Label? obj_consejo_general_text;
    public SceneObject? obj_consejo_grenade,
        obj_consejo_mine;
    public Label? difficulty_result;

    /// <summary>The word over the band's name, which says little alone; it shows when the band does, after a loss.</summary>
    public SceneObject? difficulty_caption;

    public SceneObject? tip_upgradeNC;
    public Label? tip_upgradeNC_text;
    public SceneObject? WinPoseTransform;
    public SceneObject? ForceOut;

    private int replaysLeft;
    private bool replayKeyExisted;

    private static MissionConfigData Mission => MLoadMission.missionconfigData;

    /// <summary>
    /// The hero's end pose stands in for the fight's view. Without one the player's camera stays on, held by the director on
    /// the hero and the ground of the last stage (<see cref="EndView"/>), so the results stand over the place of the fight
    /// rather than an empty screen.
    /// </summary>
    private static bool IsEndPoseShown =>
        Scene.Find<SceneController>() is { } director
        && (director.winpose is { Active: true } || director.loserpose is { Active: true });
    private static string M => Mission.missionstring;

    protected override void OnCreate()
    {
        mycanvas.Alpha = 0f;
        if (IsEndPoseShown)
            CameraPlayerLinks._instance.IfAlive()?.CamaraPlayerLocal_cam.Enabled = false;
        CallAfter(KillCameraDelay, StopKillCamera);
    }

    public void UpdateValues(List<MissionObjetive> objectives, PlayerControl.origenDamage cause)
    {
        (puntosxp, wasplayedOnHard, objetives) = (0, MissionTempData.isModeHard, objectives);
        FindTopBar();
        HideTopBarPerks();
        replayKeyExisted = SavedData.HasData(M + "_numreplaysdisponibles");
        replaysLeft = SavedData.LoadInt(M + "_numreplaysdisponibles", Garrovar.player_MAXreplays);
        for (var row = objectives.Count; row < ObjectiveRows; row++)
            RowObject(row)?.Active = false;
        var won = objectives is [{ Accomplished: true }, ..];
        var wonBefore = SavedData.LoadInt(M + "_obj_0", 0) == 1;
        if (won)
            ShowWon();
        else
            ShowLost(wonBefore);
        ShowObjectives(won);
        if (won || Garrovar.MODE_DIOS)
            HideLossControls();
        else
            ShowLossControls(cause, wonBefore);
        showretry_onrecompensa =
            replaysLeft > 0 && SavedData.LoadInt("mission_8_obj_0", 0) == 1 && totalstars > 0 && !Mission.IsEventMission;
        ShowRewardLine(won);
        GuardarDatosPartida();
    }

    public void ShowCanvas(float delay)
    {
        (timetoshow, isActivo, TargetAlpha) = (Time.RealNow + delay, true, 1f);
        Object.Active = true;
        ShowTopBarWithScreen();
        HideTopBarBack();
        ShowRecording();
        ActivateOffers();
    }

    public void EndCanvas() => (HasDestroy, TargetAlpha) = (true, 0f);

    public void OpenMenuGodMode() { }

    public void CloseMenuGodMode() { }

    public void CheckGuardarAlSalir()
    {
        if (!partidaGuardada)
            GuardarDatosPartida();
    }

    public void stopRecording() => SharePlay.IfAlive()?.StopRecording();

    protected override void OnFrame()
    {
        if (!isActivo || Time.RealNow < timetoshow)
            return;
        if (UpperUI is { Object.Active: false })
            ShowTopBarWithScreen();
        var alpha = float.Lerp(mycanvas.Alpha, TargetAlpha, Math.Min(1f, Time.UnscaledDelta * FadeRate));
        alpha =
            alpha > 0.98f ? 1f
            : alpha < 0.02f ? 0f
            : alpha;
        mycanvas.Alpha = alpha;
        if (HasDestroy && alpha <= 0.01f)
        {
            isActivo = false;
            Object.Active = false;
            Object.Destroy();
        }
        else if (
            alpha >= 1f
            && IsEndPoseShown
            && CameraPlayerLinks._instance.IfAlive()?.CamaraPlayerLocal_cam is { Enabled: true } camera
        )
            camera.Enabled = false;
    }

    // The end pose's camera takes over from the kill camera. Without a pose the director has given the picture back to the
    // player's camera already, for the view behind the results.
    private void StopKillCamera()
    {
        if (IsEndPoseShown && Scene.Find<DisparoFinal>() is { } killCamera)
            killCamera.MainCam.IfAlive()?.Enabled = false;
        if (SharePlay is { IsRecording: true })
            SharePlay.StopRecording();
    }

    private SceneObject? RowObject(int row) => row < objetives_titles.Length ? objetives_titles[row].Object.Parent : null;

    private void ShowWon()
    {
        resultadoText.Text = LoadLanguage.gettext("MISSION COMPLETED!");
        iscompleted = true;
        btn_tryagain.Active = false;
        btn_continue.Active = true;
        LockTopBarMenus(true);
        if (!replayKeyExisted)
            SavedData.SaveInt(M + "_numreplaysdisponibles", Garrovar.player_MAXreplays);
        foreach (var button in new[] { btn_cofres, btn_skill, btn_blackmarket })
            button.IfAlive()?.Active = false;
    }

    /// <summary>
    /// The first god-mode start ever is free and those after it cost gold: the button tells which, before the press. While
    /// the mission's combat level keeps it shut, it offers no price: it tells the level that opens it.
    /// </summary>
    private void ShowGodModePrice(bool open)
    {
        var price = Garrovar.GodModePrice(Garrovar.DEFAULT_GODMODE_GOLD);
        godmode_paid.IfAlive()?.Active = open && price > 0;
        godmodepricetext.IfAlive()?.Text = $"{price}";
        godmode_free_tag.IfAlive()?.Active = open && price == 0;
        godmode_free.IfAlive()?.Object.Active = open && price == 0;
        godmode_free.IfAlive()?.Text = LoadLanguage.gettext("FREE");
        godmode_locked.IfAlive()?.Active = !open;
        godmode_level.IfAlive()?.Text = $"{Mission.CombatLevel}";
    }

    private void ShowLost(bool wonBefore)
    {
        WinPoseTransform.IfAlive()?.Active = false;
        resultadoText.Text = LoadLanguage.gettext("MISSION FAILED!");
        iscompleted = false;
        btn_tryagain.Active = true;
        var godModeOpen = LoadCartas.ActualLevelCombat >= Mission.CombatLevel;
        btn_godmode.IfAlive()?.Interactable = godModeOpen;
        ShowGodModePrice(godModeOpen);
        // A god-mode play has no retry of its own; continue takes the player back to the map.
        btn_continue.Active = Garrovar.MODE_DIOS;
        btn_tryagain_icon_eventticket.IfAlive()?.Active = Mission.IsEventMission;
        btn_tryagain_icon_energy.IfAlive()?.Active = !Mission.IsEventMission;
        energyreplaytext.IfAlive()?.Text = Mission.IsEventMission ? "1" : $"{Mission.energyneeded}";
        LockTopBarMenus(false);
        ShowAdvice();
        foreach (var button in new[] { btn_cofres, btn_skill, btn_blackmarket })
            button.IfAlive()?.Active = !Mission.IsEventMission;
        if (wonBefore)
        {
            foreach (var button in new[] { btn_cofres, btn_skill, btn_blackmarket, tip_upgradeNC })
                button.IfAlive()?.Active = false;
        }
        ShowSkillsBadge();
        var forcedOut =
            ForceOut.IsAlive
            && Garrovar.isUserWithABTest_MissionsC
            && SavedData.LoadInt(M + "_nplayed_NOK", 0) > 2
            && SavedData.LoadInt(M + "_nplayed_OK", 0) < 1;
        if (forcedOut)
        {
            ForceOut!.Active = true;
            foreach (var control in new[] { btn_cofres, btn_skill, btn_blackmarket, tip_upgradeNC })
                control.IfAlive()?.Active = false;
        }
    }

    private void ShowAdvice()
    {
        var band = CanvasUIInicio.BandOf(Garrovar.finalCombatLevelRequired(Mission.RecommendedCL) - LoadCartas.ActualLevelCombat);
        var name = LoadLanguage.gettext(band.Key).ToUpperInvariant();
        // After a loss the hard band reads in yellow, as the medium one does.
        var colour = band.Name == "hard" ? enumcolores.amarillo : band.Colour;
        if (difficulty_result.IsAlive)
            (difficulty_result!.Text, difficulty_result.Color) = (name, Garrovar._color(colour));
        difficulty_caption.IfAlive()?.Active = true;
        tip_upgradeNC.IfAlive()?.Active = band.Advice is not null;
        if (band.Advice is not null)
            tip_upgradeNC_text
                .IfAlive()
                ?.Text =
                    $"{LoadLanguage.Colon(CanvasUIInicio.DifficultyBand.Coloured(name, colour))}\n{LoadLanguage.gettext(band.Advice)}";
    }

    private void ShowObjectives(bool won)
    {
        var multiplier = Garrovar.XPMultiplier;
        var earnedBefore = false;
        for (var i = 0; i < objetives.Count && i < objetives_titles.Length; i++)
        {
            var objective = objetives[i];
            var title = objetives_titles[i];
            title.Text = LoadLanguage.gettext(objective.Name);
            var starredBefore = SavedData.LoadInt($"{M}_obj_{i}", 0) == 1;
            if (Garrovar.MODE_DIOS)
            {
                SetMarks(i, ok: false, isNew: false, failed: false);
                title.Color = Garrovar._color(objective.Accomplished ? enumcolores.azul : enumcolores.rojo);
                xp_titles.ElementAtOrDefault(i)?.Object.Active = false;
            }
            else if (objective.Accomplished && won)
            {
                title.Color = Garrovar._color(enumcolores.azul);
                SetMarks(i, ok: true, isNew: !objective.AccomplishedAlready, failed: false);
                var baseXP = starredBefore ? OldStarXP : NewStarXP;
                earnedBefore |= starredBefore && !Mission.IsEventMission;
                puntosxp += (int)(baseXP * multiplier);
                totalstars++;
                if (xp_titles.ElementAtOrDefault(i) is { } xp)
                {
                    xp.Object.Active = !Mission.IsEventMission;
                    xp.Text = multiplier > 1f ? $"{baseXP} x{(int)multiplier} XP" : $"{baseXP} XP";
                }
            }
            else
            {
                SetMarks(i, ok: false, isNew: false, failed: true);
                xp_titles.ElementAtOrDefault(i)?.Object.Active = false;
                title.Color = Garrovar._color(objective.AccomplishedAlready ? enumcolores.azul : enumcolores.rojo);
            }
        }
        if (xp_note.IsAlive)
        {
            xp_note!.Object.Active = earnedBefore;
            xp_note.Text = string.Format(
                System.Globalization.CultureInfo.InvariantCulture,
                LoadLanguage.gettext("STARS_EARNED_BEFORE_XP"),
                (int)(OldStarXP * multiplier),
                (int)(NewStarXP * multiplier)
            );
        }
    }

    private void SetMarks(int row, bool ok, bool isNew, bool failed)
    {
        objetives_checkOk.ElementAtOrDefault(row)?.Active = ok;
        objetives_checkOkNew.ElementAtOrDefault(row)?.Active = ok && isNew;
        objetives_checkNoOK.ElementAtOrDefault(row)?.Active = failed;
    }

    private void HideLossControls()
    {
        foreach (
            var control in new[]
            {
                btn_tryagain,
                btn_waitreload,
                btn_refillintentos,
                obj_consejo_general,
                obj_consejo_grenade,
                obj_consejo_mine,
            }
        )
            control.IfAlive()?.Active = false;
        reload_message_text.IfAlive()?.Object.Active = false;
        if (iscompleted || Garrovar.MODE_DIOS)
            btn_continue.Active = true;
        stars_root.IfAlive()?.Active = true;
        objetive_reward_Text.Object.Active = true;
        ShowReplaysRow();
    }

    /// <summary>
    /// The row of the replays' pips and their wait stands only while it shows one of them, and leaves no hole above the ways;
    /// where it is gone from over a retry, the room over the ways opens to hold the god mode's line clear of the tips above.
    /// </summary>
    private void ShowReplaysRow()
    {
        var shown = reloads_images.Count > 0 || reload_message_text is { Object.Active: true };
        reload_template.IfAlive()?.Parent?.Active = shown;
        if (godmode_room.IfAlive() is not { } room)
            return;
        if (godmode_room_shut < 0f)
            godmode_room_shut = room.Rect.Size.Y;
        room.Rect.Size = room.Rect.Size with { Y = btn_tryagain.Active && !shown ? godmode_room_open : godmode_room_shut };
    }

    private void ShowLossControls(PlayerControl.origenDamage cause, bool wonBefore)
    {
        obj_consejo_mine.IfAlive()?.Active = cause == PlayerControl.origenDamage.mina;
        obj_consejo_grenade.IfAlive()?.Active = cause == PlayerControl.origenDamage.granada;
        var general = cause is not (PlayerControl.origenDamage.mina or PlayerControl.origenDamage.granada);
        obj_consejo_general.IfAlive()?.Active = general;
        if (general)
            obj_consejo_general_text.IfAlive()?.Text = LoadLanguage.gettext(PickTip(wonBefore));
        stars_root.IfAlive()?.Active = false;
        if (wonBefore)
            MakePips();
        if (replaysLeft < 1)
        {
            reload_message_text.IfAlive()?.Object.Active = true;
            var now = Garrovar.datetime_now();
            var regained = (now - SavedData.LoadInt(M + "_replaylasttime", now)) / Garrovar.seconds_newreload;
            if (regained < 1)
            {
                is_counterdown_reload_active = true;
                CounterDownReloadTime();
                CallEvery(1f, CounterDownReloadTime, firstAfter: 1f);
                btn_refillintentos.IfAlive()?.Active = true;
                refillpricetext
                    .IfAlive()
                    ?.Text = SavedData.LoadBool("firstrefill", false)
                        ? $"{Garrovar.COSTE_REFILL_MISSION}"
                        : LoadLanguage.gettext("FREE");
            }
            else
            {
                replaysLeft = Math.Min(regained, Garrovar.player_MAXreplays);
                SavedData.SaveInt(M + "_numreplaysdisponibles", replaysLeft);
            }
        }
        else
        {
            reload_message_text.IfAlive()?.Object.Active = false;
            btn_refillintentos.IfAlive()?.Active = false;
        }
        ColourPips();
        btn_tryagain.Active = replaysLeft >= 1;
        btn_waitreload.IfAlive()?.Active = replaysLeft < 1;
        ShowReplaysRow();
    }

    private static string PickTip(bool wonBefore)
    {
        if ((wonBefore && Dice.Range(0, 10) < 4) || Mission.tip.Count == 0)
            return SavedData.LoadInt("tutorialActivated", -1) > 5
                ? "Tip: Sometimes it is highly recommended to use some PERK to complete the mission. The next time, Use them!"
                : "tip1";
        return Mission.tip[Dice.Range(0, Mission.tip.Count)];
    }

    private void MakePips()
    {
        if (!reload_template.IsAlive || reloads_images.Count > 0)
            return;
        for (var i = 0; i < Garrovar.player_MAXreplays; i++)
        {
            var pip = reload_template!.Copy(reload_template.Parent);
            pip.LocalPosition = reload_template.LocalPosition + new Vector3(PipSpacing * (i + 1), 0f, 0f);
            pip.Active = true;
            if (pip.Get<Image>() is { } image)
                reloads_images.Add(image);
        }
        reload_template.Active = false;
    }

    private void ColourPips() =>
        ReplayRefill.ColourIcons(reloads_images, replaysLeft, SavedData.HasData(M + "_numreplaysdisponibles"));

    public void CounterDownReloadTime()
    {
        if (!is_counterdown_reload_active)
            return;
        var left = ReplayRefill.SecondsToReplay(M);
        reload_message_text.IfAlive()?.Text = ReplayRefill.WaitText(left);
        if (left > 0)
            return;
        is_counterdown_reload_active = false;
        CancelCalls(CounterDownReloadTime);
        if (reloads_images.Count > 0)
            reloads_images[0].Color = Garrovar._color(enumcolores.azul);
        reload_message_text.IfAlive()?.Color = Garrovar._color(enumcolores.negro, 0);
        btn_tryagain.Active = true;
        btn_waitreload.IfAlive()?.Active = false;
    }

    public void RefillIntentos()
    {
        if (!ReplayRefill.TryBuy(M, SpendGold, OpenNotEnoughGold))
            return;
        UpdateUIIntentos();
    }

    public void UpdateUIIntentos()
    {
        replaysLeft = SavedData.LoadInt(M + "_numreplaysdisponibles", Garrovar.player_MAXreplays);
        ColourPips();
        var waiting = replaysLeft < 1;
        btn_tryagain.Active = !waiting;
        btn_waitreload.IfAlive()?.Active = waiting;
        btn_refillintentos.IfAlive()?.Active = waiting;
        if (!waiting)
        {
            is_counterdown_reload_active = false;
            CancelCalls(CounterDownReloadTime);
            reload_message_text.IfAlive()?.Object.Active = false;
        }
        ShowReplaysRow();
    }

    private void ShowRewardLine(bool won)
    {
        if (Garrovar.MODE_DIOS)
        {
            objetive_reward_Text.Text = LoadLanguage.gettext("GOD MODE HAVE NOT REWARDS");
            objetive_reward_Text.FontSize = GodModeFontSize;
            return;
        }
        if (!won)
        {
            objetive_reward_Text.Text = "";
            return;
        }
        var anchor = posRef3stars;
        if (Mission.IsEventMission)
            totalstars = EventStars;
        else if (totalstars == 3)
        {
            totalstars = CardsForStars(3, SavedData.HasData(M + "_isplayed"));
            anchor = totalstars == 4 ? posRef4stars : posRef5stars;
        }
        if (stars_root.IsAlive && anchor.IsAlive)
            stars_root!.Position = anchor!.Position;
        var stars = wasplayedOnHard && !Mission.IsEventMission ? big_stars_pro : big_stars;
        modeproObj.IfAlive()?.Active = wasplayedOnHard && !Mission.IsEventMission;
        for (var i = 0; i < stars.Length; i++)
            stars[i].Active = i < totalstars;
        LightRewardCards(0);
        objetive_reward_Text.Text = "";
        CallAfter(CounterDelay, ani_counter_stars);
        if (!Mission.IsEventMission)
            SavedData.SaveInt("incremento_rankpoints", puntosxp);
    }

    /// <summary>
    /// The reward cards that a won campaign mission turns for its stars: one a star, and all three turn one card more, or two
    /// more on the mission's very first play.
    /// </summary>
    public static int CardsForStars(int stars, bool playedBefore) =>
        stars != 3 ? stars
        : playedBefore || Garrovar.isUserWithABTest_MissionsC ? 4
        : 5;

    public void ani_counter_stars()
    {
        counterstars = Math.Min(counterstars + 1, totalstars);
        // The count stands where each language puts it, before the word in English, after it in Japanese, and the word takes
        // the form that the number asks for.
        objetive_reward_Text.Text = LoadLanguage.CountText(counterstars, "{0} REWARD", "{0} REWARDS", "{0} MANY REWARDS");
        LightRewardCards(counterstars);
        if (counterstars < totalstars)
            CallAfter(CounterStep, ani_counter_stars);
    }

    /// <summary>
    /// The reward cards stand dim until the count reaches them, so that the cards lit and the number under them agree.
    /// </summary>
    private void LightRewardCards(int counted)
    {
        var stars = wasplayedOnHard && !Mission.IsEventMission ? big_stars_pro : big_stars;
        for (var i = 0; i < stars.Length; i++)
            stars[i].GetOrAdd<UiGroup>().Alpha = i < counted ? 1f : UncountedCardAlpha;
    }
}
