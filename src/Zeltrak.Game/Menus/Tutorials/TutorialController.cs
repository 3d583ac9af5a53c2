namespace Zeltrak.Game.Menus.Tutorials;

/// <summary>
/// Teaches the combat controls in the first missions. The overlay runs the saved step by itself: the intro, a marked soldier
/// under the sights, the first shot; the scope; the perk cards and a grenade; a change of cover.
/// </summary>
public sealed partial class TutorialController : Component
{
    public const string TemplatePath = "GarrovarPrefabs/CanvasUITut";
    public const string StepKey = "tutorialActivated";
    public const int Done = 999;

    private const int LastStep = 7;
    private const float PollInterval = 0.1f;
    private const int MarkedEnemies = 2;
    private const float DragDistance = 100f;
    private const float PressHoldSeconds = 3f;
    private const float FullPress = 0.9f;
    private const float FingerHint = 0.8f;
    private const int TutorialCards = 3;
    private const float GrenadeSettleSeconds = 8f;
    private const float GrenadePause = 0.35f;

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
    public CoberturaEnemy? mycovergrenade;
    public EnemyController? myenemygrenade;

    private static bool PressureInput => Garrovar.ForceTouchActivated;

    public static int SavedStep => SavedData.LoadInt(StepKey, 0);

    protected override void OnCreate()
    {
        _playercontrol = Scene.Find<PlayerControl>();
        _scenecontroller = SceneController._instance.IfAlive();
        _touchios = Scene.Find<TouchiOS>();
        ControlsUI = Scene.Find<GameControlsUI>();
        Hud = Scene.Find<InGameHUD>();
    }

    protected override void OnStart() => ActivateTutorial();

    public void ActivateTutorial()
    {
        // SURFACE
        IDTut = SavedStep;
        if (IDTut is < 0 or > LastStep)
            CloseTutorial();
    }

    public void PressTut0A()
    {
        // SURFACE
    }

    public void HideControlsUI()
    {
        // SURFACE
    }

    public void CheckTutorial_MoveScreen()
    {
        // SURFACE
    }

    public void End_CheckTutorial_MoveScreen()
    {
        // SURFACE
    }

    public void OnFingerMove(Gesture gesture)
    {
        // SURFACE
    }

    public void CheckTutorial_CenterEnemy()
    {
        // SURFACE
    }

    public void ActivarTouch()
    {
        // SURFACE
    }

    public void FinishPressTouch()
    {
        // SURFACE
    }

    public void pressContinueTouch()
    {
        // SURFACE
    }

    public void CheckTutorial_ShootEnemy()
    {
        // SURFACE
    }

    public IEnumerator EndCheckTutorial_ShootEnemy()
    {
        // SURFACE
        yield break;
    }

    public void CheckTutorial_ModeSniper()
    {
        // SURFACE
    }

    public void EndCheckTutorial_ModeSniper()
    {
        // SURFACE
    }

    public void CheckTutorial_ShootSniper()
    {
        // SURFACE
    }

    public void EndCheckTutorial_ShootSniper()
    {
        // SURFACE
    }

    public IEnumerator waitAndCall(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    public void CheckUsePerk()
    {
        // SURFACE
    }

    public IEnumerator PressNextStep_tut5()
    {
        // SURFACE
        yield break;
    }

    public void PressTut5()
    {
        // SURFACE
    }

    public void CloseTut5()
    {
        // SURFACE
    }

    public IEnumerator checkShootGrenade()
    {
        // SURFACE
        yield break;
    }

    public IEnumerator checkChangeCover()
    {
        // SURFACE
        yield break;
    }

    public void CloseTutorial() => Object.DestroyNow();
}
