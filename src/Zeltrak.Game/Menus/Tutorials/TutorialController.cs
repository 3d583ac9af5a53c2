namespace Zeltrak.Game.Menus.Tutorials;

/// <summary>
/// Teaches the combat controls in the first missions. The overlay runs the saved step by itself: the intro, a marked soldier
/// under the sights, the first shot; the scope; the perk cards and a grenade; a change of cover.
/// </summary>
public sealed partial class TutorialController : Component, IPointerDown
{
    public const string TemplatePath = "GarrovarPrefabs/CanvasUITut";
    public const string StepKey = "tutorialActivated";
    public const int Done = 999;

    private const int LastStep = 7;
    private const int ScopedKillStep = 4;

    /// <summary>How fast the scope glides onto the scoped kill's soldier, as a share of the way a second.</summary>
    private const float ScopeTurnRate = 6f;

    /// <summary>The glide ends this near him, in degrees of pitch and yaw together, or after this long, at the cover's limits.</summary>
    private const float ScopeTurnDoneDegrees = 0.2f;

    private const float ScopeTurnSeconds = 1.5f;

    private EnemyController? scopeTurnsOnto;
    private bool isTurningScope;
    private float scopeTurnLeft;
    private const float PollInterval = 0.1f;
    private const float PraiseBeforeFiring = 2f;
    private const int MarkedEnemies = 2;
    private const float DragDistance = 100f;
    private const float PressHoldSeconds = 3f;
    private const float FullPress = 0.9f;
    private const float FingerHint = 0.8f;
    private const int TutorialCards = 3;
    private const float GrenadeSettleSeconds = 8f;
    private const float GrenadePause = 0.35f;

    /// <summary>The share of the cover gone at which the cover lesson warns that it is giving way: its first real wear.</summary>
    public const float GivingWayShare = 0.25f;

    /// <summary>How long the warning that the cover is giving way stands, in seconds.</summary>
    private const float GivingWaySeconds = 3f;

    /// <summary>
    /// How long the lesson's grenade hangs in the air for his shot once he is up, in seconds of play that he spends up: the time
    /// that he takes in cover to find it, line his sights up and decide to rise is not counted, so that a newcomer who looks a
    /// while before he rises still has all of it. After that it goes off where it hangs, the star for it lost but not his life.
    /// </summary>
    private const float GrenadeWaitsForAimSeconds = 12f;

    /// <summary>
    /// The longest that the lesson's grenade hangs in all, for a player who stays down, in seconds of play: after that it goes
    /// off where it hangs, and the throwers, who wait while one is in the air, throw again.
    /// </summary>
    private const float GrenadeHangsLongestSeconds = 45f;

    /// <summary>Half a grenade's size, in metres: this much of it on the screen is a grenade in view.</summary>
    private const float GrenadeSize = 0.05f;

    /// <summary>How far past a grenade's middle a ray looks for it, in metres.</summary>
    private const float GrenadeReach = 0.5f;

    /// <summary>The step read at the last activation.</summary>
    public int IDTut;

    public PlayerControl? _playercontrol;
    public SceneController? _scenecontroller;
    public TouchiOS? _touchios;
    public GameControlsUI? ControlsUI;
    public InGameHUD? Hud;

    /// <summary>While its input is on, the overlay's elements take the presses that fall on them.</summary>
    public required UiGroup mastercanvas;

    public CanvasScaler? canvasscaler;

    public SceneObject? tut0A_obj,
        tu0A_ani_normal,
        tu0A_ani_3dTouch;
    public List<SceneObject> tut0_ok = [];

    /// <summary>Counts finger travel for the drag variant of the intro; the template may set it.</summary>
    public bool detectmove;

    public Vector2 lastdelta;
    public float deltamoving;

    public List<SceneObject> tut1_objs = [],
        tut1_hideonOK = [],
        tut1_ok = [],
        tut1_objs_3dt = [],
        tut1_hideonOK_3dt = [],
        tut1_ok_3dt = [];
    public bool detectenemy;

    /// <summary>
    /// Said in the aiming hint's place when he presses to fire while the lesson still holds the fire button from him: his sights
    /// must find a marked soldier first. It goes by itself, and the aiming hint comes back.
    /// </summary>
    public SceneObject? tut1_aimfirst;

    /// <summary>
    /// Said in its place when the sights are on a marked soldier who is down behind his cover: the press is kept, and he
    /// rises as soon as the soldier shows.
    /// </summary>
    public SceneObject? tut1_waitshow;

    /// <summary>Whether the last frame found a press waiting for the fire button, so that each new press is answered once.</summary>
    private bool wasPressingEarly;

    /// <summary>
    /// The first lesson has seen the sights on a soldier since it asked for one: they may have moved off him, as he ducked aside,
    /// before its next look.
    /// </summary>
    private bool sawRedTarget;

    /// <summary>The marked soldier on whose bracket the press that waits for fire began.</summary>
    private EnemyController? keptFor;

    public SceneObject? tut2_PreTOUCHobj,
        tut2_pre_btnstart;
    public Image? touchfill_image;
    public SceneObject? tut2_pre_ok;
    public Label? countdowntext;
    public SceneObject? fingerpressimage;
    public bool listenTouch;
    public float countertimepress;
    public bool finishtouchonce;

    public List<SceneObject> tut2_objs = [],
        tut2_hideonOK = [],
        tut2_ok = [],
        tut2_objs_3DTouch = [],
        tut2_hideonOK_3DTouch = [],
        tut2_ok_3DTouch = [];
    public SceneObject? tut2_remember;
    public UiGroup? tut2_remember_canvas;
    public bool check_tut2_remember;
    public bool isshoot;

    public List<SceneObject> tut3_objs = [],
        tut3_hideonOK = [],
        tut3_ok = [],
        tut3_objs_3DTouch = [],
        tut3_hideonOK_3DTouch = [],
        tut3_ok_3DTouch = [];
    public bool ismodesniper;

    public List<SceneObject> tut4_objs = [],
        tut4_hideonOK = [],
        tut4_ok = [],
        tut4_objs_3DTouch = [],
        tut4_hideonOK_3DTouch = [],
        tut4_ok_3DTouch = [];
    public bool isshootsniper;

    public SceneObject? tut5_objs,
        tut5_ok;
    public Label? tut5_title,
        tut5_step1,
        tut5_step2;
    public SceneObject? btn_start;

    /// <summary>One picture per perk, at the perk's id less one.</summary>
    public Sprite[] perks_images = [];

    public Image? perkcardimage1,
        perkcardfill1,
        perkcardimage2,
        perkcardfill2,
        perkcardimage3,
        perkcardfill3;
    public Label? perkcardtitle1,
        perkcarddescript1,
        perkcardtitle2,
        perkcarddescript2,
        perkcardtitle3,
        perkcarddescript3;

    /// <summary>Each tutorial card's uses left, written as the HUD's card writes them.</summary>
    public Label? perkcardcount1,
        perkcardcount2,
        perkcardcount3;

    /// <summary>The opacity of a tutorial card whose perk has too few uses to fire, as its HUD card greys out.</summary>
    private const float ShortCardAlpha = 0.45f;

    /// <summary>The tutorial's cards, and where each flies to: over the real card.</summary>
    public SceneObject? perkcard1tr,
        perkcard1Ref,
        perkcard2tr,
        perkcard2Ref,
        perkcard3tr,
        perkcard3Ref;

    public Vector3 initiallocapos1,
        initiallocapos2,
        initiallocapos3;
    public DataCharacter? mycharacter;
    public bool ismovingPerks;
    public float counter;

    public SceneObject? tut6_obj,
        tut6B_obj,
        tut7_obj;

    /// <summary>
    /// Said in the grenade's banner's place when he presses to fire while the lesson holds play for the perk's key: the key
    /// comes first, and a button kept down rises him once time slows. It goes by itself, and the banner comes back.
    /// </summary>
    public SceneObject? tut6_keyfirst;

    /// <summary>The grenade lesson holds play until a perk is fired.</summary>
    private bool isAwaitingPerkKey;

    /// <summary>
    /// Said in the cover lesson's hint's place when he presses R while the lesson holds play for the move: the move comes first.
    /// It goes by itself, and the hint comes back.
    /// </summary>
    public SceneObject? tut7_keyfirst;

    /// <summary>The cover lesson holds play until he moves to another cover.</summary>
    private bool isAwaitingCoverMove;
    public CoberturaEnemy? mycovergrenade;
    public EnemyController? myenemygrenade;

    /// <summary>The cards shrink as they fly, to the size of the HUD's cards.</summary>
    private float landingScale = 1f;

    private static bool PressureInput => Garrovar.ForceTouchActivated;

    public static int SavedStep => SavedData.LoadInt(StepKey, 0);

    protected override void OnCreate()
    {
        _playercontrol = Scene.Find<PlayerControl>();
        _scenecontroller = SceneController._instance.IfAlive();
        _touchios = Scene.Find<TouchiOS>();
        ControlsUI = Scene.Find<GameControlsUI>();
        Hud = Scene.Find<InGameHUD>();
        combatInput = Scene.Find<CombatInput>();
    }

    private CombatInput? combatInput;

    protected override void OnDestroy() => SpareWhileFireIsHeld(false);

    protected override void OnStart() => ActivateTutorial();

    protected override void OnFrame()
    {
        if (listenTouch)
            FollowPressure();
        if (IDTut == 1 && !detectenemy)
        {
            sawRedTarget |= _playercontrol.IsAlive && _playercontrol.hasTargetRed_enemy;
            AnswerEarlyFire();
        }
        if (check_tut2_remember && tut2_remember.IsAlive && tut2_remember.ActiveInTree && Hud.IsAlive)
            tut2_remember_canvas.IfAlive()?.Alpha = Hud.ControlsUICanvasGroup.Alpha;
        if (ismovingPerks)
            FlyPerkCards();
        if (isAwaitingPerkKey)
            AnswerFireBeforeKey();
        if (isAwaitingCoverMove)
            AnswerReloadBeforeMove();
        if (IDTut == ScopedKillStep && !isshootsniper && !PressureInput)
            KeepScopeHintTrue();
        if (IDTut == ScopedKillStep && !isshootsniper)
            TurnScopeOntoMark();
        if (_scenecontroller is { isPaused: true })
            ReadPausedKeys();
    }

    /// <summary>A press on the overlay itself is only noted.</summary>
    public void OnPointerDown(PointerEvent pointer) =>
        Log.Info("event:" + pointer.Delta.ToString(null, System.Globalization.CultureInfo.InvariantCulture));

    public void ActivateTutorial()
    {
        IDTut = SavedStep;
        if (IDTut is >= 0 and <= LastStep)
            LogPressure();
        switch (IDTut)
        {
            case 0:
                StartIntro();
                break;
            case 1:
                StartTargeting();
                break;
            case 2:
                StartShooting();
                break;
            case 3:
                StartScope();
                break;
            case 4:
                StartScopedKill();
                break;
            case 5:
                SetInput(true);
                Run(waitAndCall(0.15f, CheckUsePerk));
                break;
            case 6:
                SetInput(false);
                Run(checkShootGrenade());
                break;
            case 7:
                SetInput(false);
                Run(checkChangeCover());
                break;
            default:
                CloseTutorial();
                break;
        }
    }

    public void PressTut0A()
    {
        Visibility.Hide(tut0A_obj);
        SetInput(true);
        EnableFire(false);
        CancelCalls(HideControlsUI);
        SaveStep(1);
        HoldMission(false);
        GiveControlsBack();
        EnableFire(false);
        ActivateTutorial();
    }

    public void HideControlsUI()
    {
        if (_playercontrol.IsAlive)
            (_playercontrol.forceNotShowingCanvasPlayer, _playercontrol.isShowingCanvasPlayer) = (true, false);
        if (Hud.IsAlive)
            (Hud.ControlsUICanvasGroup.Alpha, Hud.ControlsUICanvasGroup.Interactable) = (0f, false);
        EnableFire(false);
    }

    public void CheckTutorial_MoveScreen()
    {
        if (deltamoving <= DragDistance)
            return;
        detectmove = false;
        CancelCalls(CheckTutorial_MoveScreen);
        CancelCalls(HideControlsUI);
        Visibility.ShowAll(tut0_ok);
        CallAfter(1.25f, End_CheckTutorial_MoveScreen);
    }

    public void End_CheckTutorial_MoveScreen()
    {
        Metricas.AddTutorialEvent("move_screen_tutorial", 2);
        SaveStep(1);
        HoldMission(false);
        GiveControlsBack();
        EnableFire(false);
        ActivateTutorial();
    }

    public void OnFingerMove(Gesture gesture)
    {
        if (!detectmove)
            return;
        if (gesture.Phase == GesturePhase.Started)
            lastdelta = gesture.Position;
        else if (gesture.Phase == GesturePhase.Updated)
        {
            deltamoving += Vector2.Distance(lastdelta, gesture.Position);
            lastdelta = gesture.Position;
        }
    }

    public void CheckTutorial_CenterEnemy()
    {
        if (
            _playercontrol.IsAlive
            && (_playercontrol.hasTargetRed_enemy || sawRedTarget || KeptPressFindsHim() || SightsOnMarkedSoldier())
        )
            detectenemy = true;
        if (!detectenemy)
            return;
        Succeed(tut1_ok, tut1_ok_3dt, tut1_hideonOK, tut1_hideonOK_3dt);
        CancelCalls(CheckTutorial_CenterEnemy);
        Metricas.AddTutorialEvent("target_tutorial", 2);
        SaveStep(2);
        Run(ShootingWhenAsked());
    }

    /// <summary>
    /// The lesson on firing follows its word of praise after 2 s, or at once when the player already holds the button to fire,
    /// as the intro taught him: the hint then comes as he rises, and not once he has let go of a press that did nothing.
    /// </summary>
    public IEnumerator ShootingWhenAsked()
    {
        var until = Time.Now + PraiseBeforeFiring;
        yield return Wait.Until(() => Time.Now >= until || combatInput is { IsAlive: true, FireWaits: true });
        ActivateTutorial();
    }

    /// <summary>
    /// The intro told him to hold the button to rise and fire, and a newcomer does so before his sights are on a marked
    /// soldier: each such press is answered at once with the reason in the aiming hint's place, and the hint is back once
    /// that word has gone. R, which finds a full clip here under a hidden counter, is told the same.
    /// </summary>
    private void AnswerEarlyFire()
    {
        var hints = PressureInput ? tut1_objs_3dt : tut1_objs;
        var pressing = combatInput is { IsAlive: true, FireWaits: true };
        var pressedFire = pressing && !wasPressingEarly;
        if ((pressedFire || (ReloadKeyLetGo && !pressing)) && tut1_aimfirst.IsAlive)
        {
            if (pressedFire)
                keptFor = MarkedSoldierUnderSights();
            var onMark =
                pressedFire && tut1_waitshow.IsAlive && (sawRedTarget || keptFor is not null || RisesWhenMarkedOneShows());
            Visibility.HideAll(hints);
            Visibility.Hide(tut1_aimfirst);
            Visibility.Hide(tut1_waitshow);
            Visibility.Show(onMark ? tut1_waitshow : tut1_aimfirst);
        }
        else if (
            tut1_aimfirst.IsAlive
            && !tut1_aimfirst.Active
            && !(tut1_waitshow.IsAlive && tut1_waitshow.Active)
            && !hints.Exists(hint => hint.Active)
        )
            Visibility.ShowAll(hints);
        wasPressingEarly = pressing;
    }

    /// <summary>R was pressed in this frame and started no reload: the clip was full, or play is held for the lesson.</summary>
    private bool ReloadKeyLetGo =>
        Keyboard.WasPressed(CombatInput.ReloadKey) && _playercontrol is { IsAlive: true, is_reloading: false };

    /// <summary>The marked soldier whose bracket, its lines and corners included, stands under the sights.</summary>
    private EnemyController? MarkedSoldierUnderSights() =>
        TargettingScreen
            ._instance.IfAlive()
            ?.MarkedAt(new(Display.Width / 2f, Display.Height / 2f))
            ?.GetInParents<EnemyController>();

    /// <summary>
    /// A marked soldier is under the sights as the player sees him once the sights touch his bracket, its lines and corners
    /// included: on his body, beside it, or on his outline drawn through his cover, though the aim meets the cover first.
    /// </summary>
    private bool SightsOnMarkedSoldier() => MarkedSoldierUnderSights() is { isDead: false };

    /// <summary>
    /// A press that began with the sights on a marked soldier's bracket was told that he rises when the soldier shows: while it
    /// is held, with the sights still on that bracket, the soldier's showing counts as his being found.
    /// </summary>
    private bool KeptPressFindsHim()
    {
        if (keptFor.IfAlive() is not { isDead: false } soldier || combatInput is not { IsAlive: true, FireWaits: true })
            return false;
        return MarkedSoldierUnderSights() == soldier && _playercontrol.IfAlive()?.SeesOpenly(soldier) == true;
    }

    /// <summary>
    /// Whether the sights stand where a marked soldier's body will be once he is up from his cover, so that the press is kept and
    /// raises the hero as soon as he shows: inside his bracket but beside his body it would never be.
    /// </summary>
    private bool RisesWhenMarkedOneShows()
    {
        if (!_playercontrol.IsAlive || TargettingScreen._instance.IfAlive() is not { } marks)
            return false;
        foreach (var marker in marks.Targetting_clones)
            if (
                marker.render.Enabled
                && marker.objcreator.IfAlive()?.GetInParents<EnemyController>() is { } soldier
                && _playercontrol.WouldFindOnceStanding(soldier)
            )
                return true;
        return false;
    }

    /// <summary>
    /// A press to fire or R while the grenade lesson waits for the perk's key (a press held from before the wait among them) is
    /// answered at once in the banner's place; the banner is back once that word has gone.
    /// </summary>
    private void AnswerFireBeforeKey()
    {
        var pressing = combatInput is { IsAlive: true, FireWaits: true };
        SayInHintsPlace(tut6_obj, tut6_keyfirst, (pressing && !wasPressingEarly) || ReloadKeyLetGo);
        wasPressingEarly = pressing;
    }

    /// <summary>
    /// R while the cover lesson holds play for the move is answered at once in the hint's place; the hint is back once that word
    /// has gone. The cursor is free for the arrow meanwhile, so the left button is a click, not a press to fire: one beside the
    /// arrows and every other control, which would change nothing, gets the same word.
    /// </summary>
    private void AnswerReloadBeforeMove() => SayInHintsPlace(tut7_obj, tut7_keyfirst, ReloadKeyLetGo || PressedBesideTheControls);

    private bool PressedBesideTheControls =>
        Mouse.WasPressed()
        && !Mouse.Captured
        && Pointer.Over is null
        && Hud.IfAlive()?.MHUD.IfAlive()?.ArrowUnderPointer() is null;

    /// <summary>On a press, shows the word in the hint's place, from its start again; once the word has gone, the hint is back.</summary>
    private static void SayInHintsPlace(SceneObject? hint, SceneObject? word, bool pressed)
    {
        if (pressed && word.IsAlive)
        {
            Visibility.Hide(hint);
            Visibility.Hide(word);
            Visibility.Show(word);
        }
        else if (word.IsAlive && !word.Active && hint is { Active: false })
            Visibility.Show(hint);
    }

    /// <summary>
    /// While the lesson holds the fire button from him the soldiers' rounds do him and his cover no harm: he cannot answer
    /// them yet, and a newcomer still finding his man under the sights is not worn down for it.
    /// </summary>
    private void SpareWhileFireIsHeld(bool spare) => _playercontrol.IfAlive()?.isSparedByLesson = spare;

    public void ActivarTouch()
    {
        _touchios.IfAlive()?.Enabled = true;
        _touchios.IfAlive()?.DisableLimitePresion();
        listenTouch = true;
    }

    public void FinishPressTouch()
    {
        SetCountdown("");
        if (finishtouchonce)
            return;
        finishtouchonce = true;
        Visibility.Show(tut2_pre_ok);
        Visibility.Show(tut2_pre_btnstart);
        Visibility.Hide(fingerpressimage);
        SetCountdown("");
        SetInput(true);
        CallAfter(1f, pressContinueTouch);
    }

    public void pressContinueTouch()
    {
        Visibility.Hide(tut2_PreTOUCHobj);
        Visibility.ShowAll(tut2_objs_3DTouch);
        CallEvery(PollInterval, CheckTutorial_ShootEnemy, firstAfter: 1.1f);
        isshoot = false;
        _touchios.IfAlive()?.EnableLimitePresion();
        SetInput(false);
    }

    public void CheckTutorial_ShootEnemy()
    {
        if (PressureInput ? PressureFill >= 1f : (_scenecontroller?.EnemiesDiedCounter_enOleadaActual ?? 0) >= 1)
            isshoot = true;
        if (!isshoot)
            return;
        Succeed(tut2_ok, tut2_ok_3DTouch, tut2_hideonOK, tut2_hideonOK_3DTouch);
        CancelCalls(CheckTutorial_ShootEnemy);
        Run(EndCheckTutorial_ShootEnemy());
    }

    public IEnumerator EndCheckTutorial_ShootEnemy()
    {
        yield return Wait.Seconds(1f);
        Metricas.AddTutorialEvent("shoot_tutorial", 2);
        SaveStep(3);
        GiveHudBack();
        if (PressureInput)
            yield break;
        Visibility.Show(tut2_remember);
        yield return Wait.Seconds(6f);
        check_tut2_remember = true;
    }

    public void CheckTutorial_ModeSniper()
    {
        if (_playercontrol.IsAlive && !_playercontrol.istercerapersona)
            ismodesniper = true;
        if (!ismodesniper)
            return;
        Succeed(tut3_ok, tut3_ok_3DTouch, tut3_hideonOK, tut3_hideonOK_3DTouch);
        CancelCalls(CheckTutorial_ModeSniper);
        CallAfter(1.5f, EndCheckTutorial_ModeSniper);
    }

    public void EndCheckTutorial_ModeSniper()
    {
        Metricas.AddTutorialEvent("sniper_tutorial", 2);
        SaveStep(4);
        ActivateTutorial();
    }

    public void CheckTutorial_ShootSniper()
    {
        if (PressureInput ? PressureFill >= 1f : (_scenecontroller?.EnemiesDiedCounter_enMisionActual ?? 0) >= 1)
            isshootsniper = true;
        if (!isshootsniper)
            return;
        Succeed(tut4_ok, tut4_ok_3DTouch, tut4_hideonOK, tut4_hideonOK_3DTouch);
        // A kill made with the scope lowered leaves no hint to raise it.
        Visibility.HideAll(tut3_objs);
        CancelCalls(CheckTutorial_ShootSniper);
        CallAfter(1.5f, EndCheckTutorial_ShootSniper);
    }

    public void EndCheckTutorial_ShootSniper()
    {
        Metricas.AddTutorialEvent("sniper_shoot_tutorial", 2);
        SaveStep(5);
        CloseTutorial();
    }

    public IEnumerator waitAndCall(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    public void CheckUsePerk()
    {
        ChargeSlowMotionPerks();
        if (_scenecontroller is not { } director)
            return;
        director.ShowPerkCards();
        if (director.perkcardUIlist.Count < TutorialCards)
            return;
        Visibility.Show(tut5_objs);
        director.isPaused = true;
        var characterId = _playercontrol.IsAlive ? _playercontrol.characterPlayerID : -1;
        mycharacter = LoadCartas.mycharacters.characterslist.Find(character => character.id == characterId);
        tut5_title
            .IfAlive()
            ?.Text = LoadLanguage.LabelFor(LoadLanguage.gettext("These PERKs are available for"), mycharacter?.name ?? "");
        for (var n = 0; n < TutorialCards; n++)
            FillCard(n, director.perkcardUIlist[n]);
        // The example of a card's count is the count on the card that the lesson stocks, which the tray shows under it.
        var example = director.perkcardUIlist.Find(card => !card.IsShort) ?? director.perkcardUIlist[0];
        tut5_step1.IfAlive()?.Text = LoadLanguage.gettext("TUT_PERKS_USE").Replace("{0}", example.ChargesText);
        Visibility.Show(tut5_step1?.Object);
        Metricas.AddTutorialEvent("perk_tutorial", 1);
        Run(PressNextStep_tut5());
    }

    public IEnumerator PressNextStep_tut5()
    {
        yield return Wait.Seconds(2f);
        Visibility.Show(tut5_step2?.Object);
        yield return Wait.Seconds(2f);
        yield return Wait.Seconds(0.1f);
        Visibility.Show(btn_start);
    }

    public void PressTut5()
    {
        // Only the cards go on: the words and the button make way for them.
        Visibility.Hide(btn_start);
        Visibility.Hide(tut5_step1?.Object);
        Visibility.Hide(tut5_step2?.Object);
        PlaceOverRealCards();
        initiallocapos1 = perkcard1tr?.LocalPosition ?? Vector3.Zero;
        initiallocapos2 = perkcard2tr?.LocalPosition ?? Vector3.Zero;
        initiallocapos3 = perkcard3tr?.LocalPosition ?? Vector3.Zero;
        ismovingPerks = true;
    }

    public void CloseTut5()
    {
        Metricas.AddTutorialEvent("perk_tutorial", 2);
        // The cards have landed on the real ones, which take over.
        Visibility.Hide(tut5_objs);
        Visibility.Show(tut5_ok);
        SaveStep(6);
        _scenecontroller?.isPaused = false;
        ActivateTutorial();
    }

    public IEnumerator checkShootGrenade()
    {
        SaveStep(7);
        EnableAiming(false);
        PrepareGrenadeThrowers();
        // A grenade is listed as live from the moment its thrower arms it in his hand: the lesson waits until one is in the
        // air and in view, so that the grenade it asks to shoot is there to be shot.
        yield return Wait.Until(() => GrenadeInSight is not null);
        var marked = GrenadeInSight!;
        Visibility.Show(tut6_obj);
        yield return Wait.Seconds(GrenadePause);
        _scenecontroller?.isPaused = true;
        // He reads the words with the grenade in view: he may put his sights on it before he slows time.
        _scenecontroller?.LetsPlayerLookWhilePaused = true;
        EnableAiming(true);
        (isAwaitingPerkKey, wasPressingEarly) = (true, false);
        yield return Wait.Until(() => _scenecontroller is not { } director || director.isPerkApplied);
        isAwaitingPerkKey = false;
        _scenecontroller?.LetsPlayerLookWhilePaused = false;
        _scenecontroller?.isPaused = false;
        Visibility.Hide(tut6_obj);
        Visibility.Hide(tut6_keyfirst);
        // Play goes on, but the grenade that it asks to shoot waits in the air where the lesson showed it: sights held there
        // as he rises stay on it, and a newcomer who takes his time to rise, or ducks again, is not blown up for it.
        if (marked.IsAlive && marked is { isLaunching: true, IsExploded: false })
        {
            marked.HangForAim(GrenadeWaitsForAimSeconds, GrenadeHangsLongestSeconds);
            marked.tellsBlastByItself = true;
        }
        var seen = Time.RealNow;
        // The words stay as long as the grenade hangs for his shot, however long he takes over it.
        while (LiveGrenades > 0 && (Time.RealNow < seen + GrenadeSettleSeconds || marked.IsAlive && marked.WaitsForAim()))
        {
            // The praise asks for the shot while the grenade hangs there to be shot, in his view or not: a player whose turn
            // has carried him past it is still told what to do, and its mark brings him back to it.
            Visibility.Set(tut6B_obj, marked.IsAlive && marked is { isLaunching: true, IsExploded: false });
            CalmGrenadeThrower(stillShooting: false);
            yield return null;
        }
        CalmGrenadeThrower(stillShooting: true);
        Visibility.Hide(tut6_obj);
        CloseTutorial();
    }

    public IEnumerator checkChangeCover()
    {
        if (canvasscaler.IsAlive)
            canvasscaler.Match = 1f;
        Metricas.AddTutorialEvent("changeCover_tutorial", 1);
        yield return Wait.Seconds(GrenadePause);
        var warned = false;
        while (!(_playercontrol.IsAlive && _playercontrol.CanMovingToLeftSpawn))
        {
            // The lesson comes once the cover is all but gone; the warning that it is going comes while it still stands.
            if (!warned && _playercontrol.IfAlive()?.myspawnplayer.IfAlive()?.HitPoints() is ({ } left, > 0f and var full))
                if (left <= full * (1f - GivingWayShare))
                {
                    warned = true;
                    _scenecontroller
                        .IfAlive()
                        ?.UpdateMensajeCentral(
                            LoadLanguage.gettext("TUT_COVER_GIVING_WAY"),
                            GivingWaySeconds,
                            Color.White,
                            false
                        );
                }
            yield return null;
        }
        yield return Wait.Seconds(GrenadePause);
        Visibility.Show(tut7_obj);
        _scenecontroller?.isPaused = true;
        if (_playercontrol.IsAlive)
            _playercontrol.aimIK.Weight = 0f;
        isAwaitingCoverMove = true;
        yield return Wait.Until(() => MissionTempData.ChangedCover);
        isAwaitingCoverMove = false;
        Visibility.Hide(tut7_keyfirst);
        Visibility.Hide(tut7_obj);
        _scenecontroller?.isPaused = false;
        Metricas.AddTutorialEvent("changeCover_tutorial", 2);
        SaveStep(Done);
    }

    public void CloseTutorial() => Object.DestroyNow();

    private static void SaveStep(int step) => SavedData.SaveInt(StepKey, step);

    private float PressureFill => ControlsUI.IfAlive()?.slider_forceTouch_image.IfAlive()?.FillAmount ?? 0f;

    private int LiveGrenades => _scenecontroller?.grenadesActivas.Count ?? 0;

    /// <summary>
    /// A live grenade that the player can shoot: thrown, still in the air, on his screen, and with nothing between his view and
    /// it, so that a shot would meet it. Just out of its thrower's hand it is often still behind his cover.
    /// </summary>
    public GrenadeController? GrenadeInSight
    {
        get
        {
            if (
                CameraPlayerLinks._instance.IfAlive()?.CamaraPlayerLocal_cam is not { IsRunning: true } camera
                || !_playercontrol.IsAlive
            )
                return null;
            var mask = _playercontrol.CurrentWeapon._projectilesParams.HitMask;
            return _scenecontroller?.grenadesActivas.Find(grenade =>
                grenade.IsAlive
                && grenade is { isLaunching: true, IsExploded: false }
                && camera.View.Sees(grenade.Object.Position, GrenadeSize)
                && IsInLineOfFire(camera.Object.Position, grenade, mask)
            );
        }
    }

    private static bool IsInLineOfFire(Vector3 eye, GrenadeController grenade, LayerMask mask)
    {
        var toward = grenade.Object.Position - eye;
        return Cast.Ray(eye, toward.Normalized, out var hit, toward.Length() + GrenadeReach, mask)
            && hit.Object?.GetInParents<GrenadeController>() == grenade;
    }

    private void SetInput(bool on) => mastercanvas.BlocksPointer = mastercanvas.Interactable = on;

    private void EnableFire(bool on) => ControlsUI.IfAlive()?.EnableFireBtn(on);

    private void LogPressure() => Log.Info("ForceTouch Activated:" + (PressureInput ? "True" : "False"));

    private void GiveControlsBack()
    {
        if (_playercontrol.IsAlive)
            (_playercontrol.isShowingCanvasPlayer, _playercontrol.forceNotShowingCanvasPlayer) = (true, false);
    }

    private void Succeed(
        List<SceneObject> ok,
        List<SceneObject> okPressure,
        List<SceneObject> hide,
        List<SceneObject> hidePressure
    )
    {
        Visibility.ShowAll(PressureInput ? okPressure : ok);
        Visibility.HideAll(PressureInput ? hidePressure : hide);
    }

    // The fight waits while the player reads the intro, as it does behind the later lessons that stop play.
    private void StartIntro()
    {
        Visibility.Show(tut0A_obj);
        Visibility.Set(tu0A_ani_3dTouch, PressureInput);
        Visibility.Set(tu0A_ani_normal, !PressureInput);
        CallEvery(PollInterval, HideControlsUI);
        EnableFire(false);
        HoldMission(true);
    }

    private void HoldMission(bool hold) => _scenecontroller?.isPaused = hold;

    private void StartTargeting()
    {
        SetInput(true);
        Visibility.ShowAll(PressureInput ? tut1_objs_3dt : tut1_objs);
        Metricas.AddTutorialEvent("target_tutorial", 1);
        CallEvery(PollInterval, CheckTutorial_CenterEnemy, firstAfter: 1.5f);
        (detectenemy, sawRedTarget, keptFor) = (false, false, null);
        HideObjectives();
        EnableFire(false);
        SpareWhileFireIsHeld(true);
        Hud.IfAlive()?.ForceHideAllTxtBullets();
        ControlsUI.IfAlive()?.EnableBtnReload(false);
        if (PressureInput)
        {
            Visibility.Hide(ControlsUI.IfAlive()?.slider_forceTouch_obj);
            _touchios.IfAlive()?.Enabled = false;
        }
        MarkFirstEnemies();
    }

    private void StartShooting()
    {
        SetInput(false);
        SpareWhileFireIsHeld(false);
        if (PressureInput)
        {
            SetCountdown("");
            Visibility.Show(tut2_PreTOUCHobj);
            Visibility.Show(ControlsUI.IfAlive()?.slider_forceTouch_obj);
            CallAfter(1.5f, ActivarTouch);
        }
        else
        {
            Visibility.ShowAll(tut2_objs);
            EnableFire(true);
            CallEvery(PollInterval, CheckTutorial_ShootEnemy, firstAfter: 1.1f);
        }
        Metricas.AddTutorialEvent("move_screen_tutorial", 1);
        Metricas.AddTutorialEvent("move_screen_tutorial", 2);
        Metricas.AddTutorialEvent("shoot_tutorial", 1);
        isshoot = false;
        HideObjectives();
        Hud.IfAlive()?.DisableForceHidetxtBullets();
        ControlsUI.IfAlive()?.EnableBtnReload(false);
    }

    private void StartScope()
    {
        SetInput(false);
        Visibility.ShowAll(PressureInput ? tut3_objs_3DTouch : tut3_objs);
        Metricas.AddTutorialEvent("sniper_tutorial", 1);
        CallEvery(PollInterval, CheckTutorial_ModeSniper, firstAfter: 2.1f);
        ismodesniper = false;
    }

    private void StartScopedKill()
    {
        SetInput(false);
        Visibility.ShowAll(PressureInput ? tut4_objs_3DTouch : tut4_objs);
        if (_scenecontroller?.map_enemies_OleadaActual is { Count: > 1 } wave && !wave[1].isDead)
        {
            Mark(wave[1], alive: true);
            (scopeTurnsOnto, scopeTurnLeft) = (wave[1], ScopeTurnSeconds);
        }
        Metricas.AddTutorialEvent("sniper_shoot_tutorial", 1);
        CallEvery(PollInterval, CheckTutorial_ShootSniper, firstAfter: 2.1f);
        isshootsniper = false;
    }

    /// <summary>
    /// The scope comes up where the sights were, and the soldier that the lesson marks as it comes up is seldom there: a
    /// newcomer told to take him down would look through the glass at an empty yard with nothing to say where he is. Once, as
    /// the lesson begins, the scope glides onto the marked soldier's head when the glass shows no soldier; a scope that shows
    /// him (his mark, at least), or another soldier in plain view whom the player may have raised it on, is left where the
    /// player put it.
    /// </summary>
    private void TurnScopeOntoMark()
    {
        if (
            scopeTurnsOnto is not { isDead: false } soldier
            || _playercontrol is not { IsAlive: true, scope_activated: true } player
        )
            return;
        var head = soldier.Head.Position;
        var eye = player.CamaraPlayerCam;
        // Any kill ends the lesson: a scope raised on another soldier has its man, and turning it off him would be the view
        // moving by itself. One behind a wall is no man of the glass: it shows the wall, and nobody to take down.
        var wave = _scenecontroller?.map_enemies_OleadaActual ?? [];
        if (
            !isTurningScope
            && (
                InGlass(eye, head)
                || wave.Any(enemy => !enemy.isDead && InGlass(eye, enemy.Head.Position) && player.SeesOpenly(enemy))
            )
        )
        {
            scopeTurnsOnto = null;
            return;
        }
        isTurningScope = true;
        var aim = Quaternion.Look(head - eye.Object.Position).EulerAngles;
        var share = float.Min(1f, ScopeTurnRate * Time.Delta);
        player.pitch = float.BlendAngle(player.pitch, aim.X, share);
        player.yaw = float.BlendAngle(player.yaw, aim.Y, share);
        scopeTurnLeft -= Time.Delta;
        var off = MathF.Abs(float.AngleDifference(player.pitch, aim.X)) + MathF.Abs(float.AngleDifference(player.yaw, aim.Y));
        if (off < ScopeTurnDoneDegrees || scopeTurnLeft <= 0f)
            (scopeTurnsOnto, isTurningScope) = (null, false);
    }

    private static bool InGlass(Camera eye, Vector3 point)
    {
        var seen = eye.WorldToViewport(point);
        return seen.Z > 0f && seen.X is > 0f and < 1f && seen.Y is > 0f and < 1f && TargettingScreen.SeenPastFrame(seen.XY);
    }

    /// <summary>
    /// The scoped kill's hint tells of the scope raised. A right click lowers the scope again, and while it is down the hint to
    /// raise it stands in its place, until the scope is up once more.
    /// </summary>
    private void KeepScopeHintTrue()
    {
        var lowered = _playercontrol.IsAlive && _playercontrol.istercerapersona;
        foreach (var hint in tut4_objs)
            Visibility.Set(hint, !lowered);
        foreach (var hint in tut3_objs)
            Visibility.Set(hint, lowered);
    }

    private void HideObjectives() => Hud.IfAlive()?.ObjetivesPanelCanvasGroup.Alpha = 0f;

    // The first lessons take the objectives and the reload away so that the player learns to aim and fire alone. Nothing else
    // gives them back, and the rest of the first fight would go on without a count of enemies and with a reload key that does nothing.
    private void GiveHudBack()
    {
        Hud.IfAlive()?.ObjetivesPanelCanvasGroup.Alpha = 1f;
        ControlsUI.IfAlive()?.EnableBtnReload(true);
        _playercontrol.IfAlive()?.OfferReload();
    }

    private void MarkFirstEnemies()
    {
        if (_scenecontroller?.map_enemies_OleadaActual is not { Count: > 0 } wave)
            return;
        foreach (var enemy in wave.Take(MarkedEnemies))
            Mark(enemy, alive: !enemy.isDead);
    }

    private static void Mark(EnemyController enemy, bool alive)
    {
        if (alive)
            enemy.hasTargetMark = true;
        RunningMission.ShowMarker(enemy.Head);
    }

    private void SetCountdown(string text) => countdowntext.IfAlive()?.Text = text;

    // The pressure practice: three seconds in all of a nearly full press, with a countdown.
    private void FollowPressure()
    {
        if (!touchfill_image.IsAlive || !ControlsUI.IsAlive)
            return;
        var fill = PressureFill;
        touchfill_image.FillAmount = fill;
        if (fill >= FullPress)
        {
            countertimepress += Time.Delta;
            SetCountdown(
                $"{LoadLanguage.gettext("Keep pressing for")} {(int)MathF.Ceiling(PressHoldSeconds - countertimepress)}s"
            );
        }
        else
            SetCountdown("");
        Visibility.Set(fingerpressimage, fill < FingerHint);
        if (countertimepress < PressHoldSeconds)
            return;
        SetCountdown("");
        FinishPressTouch();
    }

    private static void ChargeSlowMotionPerks()
    {
        foreach (var perk in LoadCartas.myperks.perkslist)
        {
            if (!perk.isPerkSlowMotion)
                continue;
            var key = SceneController.StockKey(perk);
            if (SavedData.LoadFloat(key, 0f) < perk.MinporcentajeToApply)
                SavedData.SaveFloat(key, perk.MinporcentajeToApply);
        }
    }

    private void FillCard(int index, PerkCardGameUI card)
    {
        var perk = card.mydataperkcardinfo;
        var (face, title, picture, fill, description, count) = index switch
        {
            0 => (perkcard1tr, perkcardtitle1, perkcardimage1, perkcardfill1, perkcarddescript1, perkcardcount1),
            1 => (perkcard2tr, perkcardtitle2, perkcardimage2, perkcardfill2, perkcarddescript2, perkcardcount2),
            _ => (perkcard3tr, perkcardtitle3, perkcardimage3, perkcardfill3, perkcarddescript3, perkcardcount3),
        };
        count.IfAlive()?.Text = card.ChargesText;
        face.IfAlive()?.Get<UiGroup>()?.Alpha = card.IsShort ? ShortCardAlpha : 1f;
        title.IfAlive()?.Text = LoadLanguage.gettext(perk.name);
        if (picture.IsAlive && perk.id >= 1 && perk.id <= perks_images.Length)
            picture.Sprite = perks_images[perk.id - 1];
        fill.IfAlive()?.FillAmount = card.valorPerk;
        description.IfAlive()?.Text = LoadLanguage.gettext(perk.description);
    }

    // The factor is not clamped, so the last frame may pass the target by one frame's step.
    private void FlyPerkCards()
    {
        counter += 2f * Time.Delta;
        Fly(perkcard1tr, initiallocapos1, perkcard1Ref);
        Fly(perkcard2tr, initiallocapos2, perkcard2Ref);
        Fly(perkcard3tr, initiallocapos3, perkcard3Ref);
        if (counter < 1f)
            return;
        ismovingPerks = false;
        CloseTut5();
    }

    /// <summary>
    /// A step that holds the mission reads the pause key itself, so it also stops the mission behind the pause panel, as that
    /// key would, when the window loses the focus.
    /// </summary>
    protected override void OnFocus(bool focused)
    {
        if (!focused && _scenecontroller is { isPaused: true } && Scene.Find<PauseMenu>() is { IsShown: false } pause)
            pause.PauseGame();
    }

    // While a step holds the mission, the combat keys are not read; the pause key still opens the pause panel, and the two
    // keys that the step asks for still work, but not from behind that panel.
    private void ReadPausedKeys()
    {
        var pause = Scene.Find<PauseMenu>();
        if (pause is { IsShown: true })
            return;
        if (pause is not null && Keyboard.WasPressed(CombatInput.PauseKey))
        {
            Keyboard.Swallow(CombatInput.PauseKey);
            pause.PauseGame();
            return;
        }
        if (isAwaitingPerkKey && _scenecontroller is { } director)
            for (var place = 0; place < director.perkcardUIlist.Count && place < CombatInput.PerkKeys; place++)
                if (Keyboard.WasPressed(CombatInput.FirstPerkKey + place))
                    director.perkcardUIlist[place].ActivateCard();
        if (isAwaitingCoverMove && _playercontrol.IsAlive && Keyboard.WasPressed(CombatInput.LeftKey))
            _playercontrol.nextSpawnLeft();
    }

    /// <summary>Puts each card's landing place, in the cards' own frame, where the HUD's card of the same place is.</summary>
    private void PlaceOverRealCards()
    {
        if (_scenecontroller is not { } director)
            return;
        (SceneObject? Card, SceneObject? Target)[] pairs =
        [
            (perkcard1tr, perkcard1Ref),
            (perkcard2tr, perkcard2Ref),
            (perkcard3tr, perkcard3Ref),
        ];
        for (var n = 0; n < pairs.Length && n < director.perkcardUIlist.Count; n++)
        {
            if (pairs[n] is not ({ IsAlive: true } card, { IsAlive: true } target) || card.Parent is not { } frame)
                continue;
            var from = frame.Rect.FromScreen(card.Rect.ScreenCentre);
            var to = frame.Rect.FromScreen(director.perkcardUIlist[n].Object.Rect.ScreenCentre);
            target.LocalPosition = card.LocalPosition + new Vector3(to - from, 0f);
            landingScale = director.perkcardUIlist[n].Object.Rect.Width / MathF.Max(card.Rect.Width, 1f);
        }
    }

    private void Fly(SceneObject? card, Vector3 start, SceneObject? target)
    {
        if (!card.IsAlive || !target.IsAlive)
            return;
        card.LocalPosition = start * (1f - counter) + target.LocalPosition * counter;
        card.LocalScale = Vector3.One * float.Lerp(1f, landingScale, Math.Clamp(counter, 0f, 1f));
    }

    private void EnableAiming(bool on)
    {
        if (PressureInput)
            _touchios.IfAlive()?.Enabled = on;
        else if (ControlsUI.IsAlive)
            ControlsUI.btn_apuntar.Interactable = on;
    }

    private void PrepareGrenadeThrowers()
    {
        foreach (var enemy in _scenecontroller?.map_enemies_OleadaActual ?? [])
        {
            if (enemy.cover_Actual is not { ProbabilityLaunchGrenades: >= 0.9f } cover)
                continue;
            (myenemygrenade, mycovergrenade) = (enemy, cover);
            (enemy.probabilidad_damageToPlayer, enemy.frecuencyShootMin, enemy.frecuencyShootMax) = (1f, 0.25f, 0.5f);
            (cover.ProbabilityLaunchGrenades, cover.FrecuencyLaunchGrenades) = (1f, 0.5f);
        }
    }

    private void CalmGrenadeThrower(bool stillShooting)
    {
        mycovergrenade.IfAlive()?.ProbabilityLaunchGrenades = 0f;
        if (!myenemygrenade.IsAlive)
            return;
        myenemygrenade.probabilidad_damageToPlayer = 0.4f;
        if (stillShooting)
            (myenemygrenade.frecuencyShootMin, myenemygrenade.frecuencyShootMax) = (0.75f, 1.75f);
    }
}
