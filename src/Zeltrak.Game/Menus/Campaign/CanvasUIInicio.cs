namespace Zeltrak.Game.Menus.Campaign;

/// <summary>
/// The mission briefing: title, objectives, the combat-level band, rewards, cost, replays and the chapter's progress,
/// with the buttons to start, to start in god mode, to switch mode and to step to the neighbouring missions.
/// It serves the campaign map, the events scene and a mission scene alike.
/// </summary>
public sealed partial class CanvasUIInicio : Component
{
    public const string TemplatePath = "GarrovarPrefabs/CanvasUIInicio";
    private const float FadeSeconds = 0.1f;

    /// <summary>
    /// How long after the briefing comes up in a mission, and after the last press on its dim, a press there is taken for one
    /// meant for what stood there before it, in seconds: the intro's skip button lies over the dim, and a player who hurries
    /// the intro on goes on pressing there as the briefing comes up.
    /// </summary>
    private const float StrayPressSeconds = 1f;
    private const float ReplayIconSpacing = 50f;
    private const float BillSpacing = 150f;

    /// <summary>A reward card's step in the row: the briefing's card tile, 172 wide, and a gap of 8.</summary>
    private const float TileSpacing = 180f;
    private const float RewardRowMargin = 15f;

    public bool isfirsttime;
    public SceneController? myscenecontroller;
    public EventMenuController? myeventmenucontroller;
    public CanvasUIMissions? mycanvasmissions;

    /// <summary>Shown only on the campaign map.</summary>
    public List<SceneObject> showObjectsInCanvasUiMissionScene = [];

    /// <summary>Shown only in a mission scene, where the player's camera is off while the briefing is fully shown: a picture to stand on in place of a black screen.</summary>
    public SceneObject? backdropInMissionScene;

    /// <summary>The god-mode start, which takes a press only while the player's combat level reaches the mission's.</summary>
    public Button? btn_godmode;

    public required UiGroup mycanvas;
    public bool showingcanvas,
        hidingcanvas;
    public bool enableCamOnHide = true;
    public SceneObject? AnimCanvasPanelNext;

    public SceneObject[] ObjetivesControls = [];
    public SceneObject? ObjetiveEventControl;
    public Label[] ObjetivesText = [];
    public Label? ObjetiveEventText;
    public SceneObject[] ObjetivesCheck = [];
    public SceneObject[] ObjetivesHardCheck = [];

    public required Label title_text;
    public Label? levelcombat_required,
        levelcombat_required_info,
        difficulty_result;
    public required Label description_text;

    public SceneObject? mission_locked;
    public Label? mission_locked_leveltext;
    public required SceneObject obj_btnstart;
    public SceneObject? btn_energy_icon,
        btn_eventticket_icon;
    public Label? energyneeded_text;

    /// <summary>Says beside the god-mode button what god mode does and what it costs this time.</summary>
    public Label? godmode_info_text;
    public SceneObject? locked_obj_cofres,
        notif_cofres,
        notif_upgrades;

    public float TargetAlpha,
        InitialAlpha;
    public bool HasDestroy,
        isActivo;

    /// <summary>Real time since start-up from which the fade may run.</summary>
    public float timetoshow;

    /// <summary>Seconds left of a reward card's timed upgrade.</summary>
    public long timeleft;

    public SceneObject? reload_template;
    public List<Image> reloads_images = [];
    public Label? reload_message_text;
    public SceneObject? btn_waitreload;
    public bool is_counterdown_reload_active;
    public SceneObject? btn_refillintentos;
    public Label? refillpricetext;

    /// <summary>The weapon class's icons: default, sniper, bazooka.</summary>
    public Sprite[] weapon_sprites = [];
    public Image? weapon_icon;
    public SceneObject? bill_icon,
        gold_icon,
        energy_icon;

    /// <summary>What the cash, gold and energy cards give, under their icons.</summary>
    public Label? cash_amount_text,
        gold_amount_text,
        energy_amount_text;

    /// <summary>
    /// The marks on the cash, gold and energy, in that order: while a first win's set cards come first, a currency comes only
    /// on a card that the stars beyond them draw, and it wears the "+" of that bonus as the row's other cards do.
    /// </summary>
    public Label?[] currency_draw_texts = [];

    /// <summary>The template of a reward tile.</summary>
    public SceneObject? cardbase_icon_obj;
    public SceneObject? bg_reward_rect;
    public Image? bgground;

    public SceneObject? btn_next,
        btn_previous;
    public missionprogressindicator? _missionprogressindicator;
    public Toggle? RecBt;
    public Label? LabelRecBt;
    public SceneObject? newmission_obj;
    public Picture? forcedbgmission;

    public SceneObject? tip_upgradeNC;
    public Label? tip_upgradeNC_text;
    public Image? tip_upgradeNC_btnbg,
        tip_upgradeNC_btnarrow;
    public SceneObject? tip_upgrade_notif;
    public Image? tip_upgrade_caution;
    public SceneObject? btn_upgradeSkills,
        btn_moreCrates;
    public Image? bgborderimage;
    public SceneObject? obj_modepro;
    public Label? title_potencialrewards;

    /// <summary>The line under the rewards' title that tells what a star won turns over.</summary>
    public Label? howrewards_text;
    public SceneObject? difficult_steps_obj;
    public SceneObject[] difficult_steps_objs = [];
    public SceneObject? boss_obj;

    /// <summary>The panel's own mode buttons, shown only where the map offers its mode switch.</summary>
    public SceneObject? modeButtons;

    /// <summary>The reward tiles made so far; earlier ones are hidden, not destroyed.</summary>
    public List<SceneObject> cards_icon_temporal = [];

    public int counter;
    public float counteralpha;

    /// <summary>When the panel was last shown, in unscaled seconds.</summary>
    [NotCopied]
    private float shownAt = float.NegativeInfinity;

    /// <summary>When the dim around the panel was last pressed, in unscaled seconds.</summary>
    [NotCopied]
    private float lastPressOutside = float.NegativeInfinity;

    /// <summary>When the mission's intro last showed its skip button, in unscaled seconds.</summary>
    [NotCopied]
    private float skipSeenAt = float.NegativeInfinity;
    public bool has_pressed_startmission;

    /// <summary>The panel is fading in or shown.</summary>
    public bool IsShowing => Object.Active && showingcanvas && mycanvas.Alpha > 0f;

    private static bool IsModeHard => MissionTempData.isModeHard;

    public int BacksCounter
    {
        get => counter;
        set => counter = value;
    }

    public bool CanHandleBack() => true;

    public void OnBack()
    {
        counter--;
        HideMission();
    }

    /// <summary>
    /// The panel's own close button. The panel leaves the bar's back stack too, so that the back arrow is not left showing
    /// with nothing to close, and the next briefing registers again.
    /// </summary>
    public void PressBackButton()
    {
        if (counter > 0)
        {
            counter = 0;
            TopBar?.RemoveFromBackStack(this);
        }
        HideMission();
    }

    /// <summary>
    /// A press on the dim around the panel closes it as its X does. The top bar shows through the dim, so a press on one of
    /// its tabs goes on to the tab as well: HOME pressed there goes home at once. The bar's back arrow is the panel's own
    /// way back while it shows, so a press on it closes the panel and goes no further back. Before a mission's fight the panel
    /// closes to the map, so there a tab leads on alone: closed first, the panel would take the player to the map instead.
    /// </summary>
    public void PressOutside()
    {
        var bar = TopBar;
        var under = bar is null ? null : Pointer.PressTargetBehind(Mouse.Position, Object);
        var tab =
            bar is not null
            && under is not null
            && under.IsInside(bar.Object)
            && !(bar.btn_back is { } back && under.IsInside(back))
                ? under.Get<Button>()
                : null;
        if (tab is not null && myscenecontroller.IsAlive)
        {
            tab.Press();
            return;
        }
        // Closed there, the briefing would take the player out of the mission to the map.
        var (now, lastPress) = (Time.UnscaledNow, lastPressOutside);
        lastPressOutside = now;
        // The briefing comes up under the intro's skip button, which stays on the screen a moment over it: a press that a
        // player aimed at that button, seen last a moment ago, is his, not one on the dim.
        var since = now - MathF.Max(shownAt, skipSeenAt);
        if (myscenecontroller.IsAlive && (since < StrayPressSeconds || now - lastPress < StrayPressSeconds))
            return;
        PressBackButton();
        tab?.Press();
    }

    public void OpenMenuGodMode() { }

    public void CloseMenuGodMode() { }

    public static string returnRomanString(int n) =>
        n switch
        {
            1 => "II",
            2 => "III",
            3 => "IV",
            4 => "V",
            5 => "VI",
            _ => "I",
        };

    public void updateTextMission(MissionConfigData? config)
    {
        if (config is null)
        {
            Log.Error("La mission no existe");
            return;
        }
        if (!isfirsttime)
            StartingScript(fromConfig: true, secondary: false);
        Fill(Brief.From(config));
    }

    public void updateTextMission(MissionData data)
    {
        if (!isfirsttime)
            StartingScript(fromConfig: false, data.SecondaryMission);
        Fill(Brief.From(data));
    }

    public void ShowCanvas(float delay)
    {
        Metricas.AddUIInteraction($"mission_{CurrentMissionString}", $"{Garrovar.CurrentScreen}", "info");
        OpenUpperMenu();
        Object.Active = true;
        (isActivo, TargetAlpha, InitialAlpha, counteralpha, showingcanvas, hidingcanvas, HasDestroy) = (
            true,
            1f,
            0f,
            0f,
            true,
            false,
            false
        );
        mycanvas.Object.Active = true;
        shownAt = Time.UnscaledNow;
        // In a mission the briefing comes in whole, with the bar that it shows and its own backdrop in the same frame: faded
        // in, it would let the intro's last frames and its title show through the menus, for as long as those frames last.
        if (myscenecontroller.IsAlive)
            mycanvas.Alpha = InitialAlpha = 1f;
        CheckNextPrevious();
    }

    public void HideCanvas() => HideCanvas(true);

    public void HideCanvas(bool showcam) => FadeOut(showcam, destroy: false);

    public void EndCanvas() => EndCanvas(true);

    public void EndCanvas(bool showcam) => FadeOut(showcam, destroy: true);

    public void HideMission()
    {
        if (mycanvasmissions.IsAlive)
            mycanvasmissions!.DeSelectMission();
        else if (myscenecontroller.IsAlive)
            SceneLoader.Load(MenuScenes.Campaign);
        else
            HideCanvas();
        HideTopBarPerks();
    }

    public void Press_RepeatMission() => PressTopBarBack();

    private string CurrentMissionString =>
        mycanvasmissions?.currentMissionData?.MissionString ?? MLoadMission.missionconfigData?.missionstring ?? "";

    private void StartingScript(bool fromConfig, bool secondary)
    {
        isfirsttime = true;
        mycanvas.Alpha = 0f;
        myscenecontroller ??= Scene.Find<SceneController>();
        mycanvasmissions ??= Scene.Find<CanvasUIMissions>();
        if (mycanvasmissions.IsAlive)
            showObjectsInCanvasUiMissionScene.ForEach(shown => shown.Active = true);
        backdropInMissionScene.IfAlive()?.Active = myscenecontroller.IsAlive;
        var showSteps = !fromConfig && !secondary;
        btn_next.IfAlive()?.Active = showSteps;
        btn_previous.IfAlive()?.Active = showSteps;
        if (showSteps)
            CheckNextPrevious();
        LoadCartas.initializeCards();
        MakeReplayIcons();
        RecBt.IfAlive()?.Object.Active = false;
    }

    private void MakeReplayIcons()
    {
        if (!reload_template.IsAlive)
            return;
        for (var i = 0; i < Garrovar.player_MAXreplays; i++)
        {
            var copy = reload_template!.Copy(reload_template.Parent);
            copy.SiblingIndex = reload_template.SiblingIndex + 1 + i;
            copy.LocalScale = Vector3.One;
            copy.LocalPosition = reload_template.LocalPosition + new Vector3(ReplayIconSpacing * i, 0f, 0f);
            if (copy.Get<Image>() is { } image)
                reloads_images.Add(image);
        }
        reload_template.Active = false;
    }

    private void FadeOut(bool showcam, bool destroy)
    {
        (TargetAlpha, InitialAlpha, counteralpha, hidingcanvas, showingcanvas, enableCamOnHide) = (
            0f,
            1f,
            0f,
            true,
            false,
            showcam
        );
        HasDestroy = destroy;
        isActivo = true;
    }

    protected override void OnFrame()
    {
        if (myscenecontroller.IfAlive()?.gameControls.IfAlive()?.fastintro_canvasgroup is { Alpha: > 0f })
            skipSeenAt = Time.UnscaledNow;
        if (!isActivo || Time.RealNow < timetoshow)
            return;
        counteralpha += Time.UnscaledDelta;
        var t = Math.Min(counteralpha / FadeSeconds, 1f);
        var alpha = InitialAlpha * (1f - t) + TargetAlpha * t;
        alpha = alpha > 0.98f ? 1f : alpha;
        if (alpha < 0.02f)
        {
            alpha = 0f;
            mycanvas.Object.Active = false;
        }
        else if (!mycanvas.Object.Active)
            mycanvas.Object.Active = true;
        mycanvas.Alpha = alpha;
        SwitchPlayerCamera(alpha);
        if (HasDestroy && alpha <= 0.01f)
        {
            isActivo = false;
            DestroyTopBar();
            Log.Info("destroying Canvas Inicio");
            Object.Destroy();
        }
        else if (t >= 1f && TargetAlpha == 0f)
            isActivo = false;
    }

    private void SwitchPlayerCamera(float alpha)
    {
        if (!myscenecontroller.IsAlive || CameraPlayerLinks._instance.IfAlive()?.CamaraPlayerLocal_cam is not { } camera)
            return;
        if (alpha >= 1f)
            camera.Enabled = false;
        else if (!camera.Enabled && enableCamOnHide)
            camera.Enabled = true;
    }
}
