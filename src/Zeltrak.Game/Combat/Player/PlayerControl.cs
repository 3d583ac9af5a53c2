namespace Zeltrak.Game.Combat.Player;

/// <summary>The player's soldier. His state is a set of flags that may overlap, mirrored into his animator.</summary>
public sealed partial class PlayerControl : Humanoid, IWeaponControl, IPointerDown
{
    private const float StartDelay = 0.2f;
    private const float RunInDistance = 5f;
    private const float ScopeBubble = 0.05f;

    /// <summary>Bends the upper body towards <see cref="targetLooking"/>.</summary>
    public required AimSolver aimIK;

    /// <summary>Keeps the left hand on the weapon.</summary>
    public HandIK? handIKSolver;

    /// <summary>The point that he aims at; it leaves his tree at the start.</summary>
    public required SceneObject targetLooking;

    /// <summary>He starts 5 m behind his first cover and runs in.</summary>
    public bool StartRunning;

    /// <summary>Speed factor of every run and camera flight; 1 once play has begun.</summary>
    public float IntroTimeSpeed = 1f;

    /// <summary>Speed factor of the same clocks that makes up for the slow-motion perk.</summary>
    public float SlowMotionSpeed = 1f;

    public InGameHUD Hud = null!;
    public MirillaController AimUI = null!;
    public GameControlsUI ControlsUI = null!;
    public SceneController myscenecontroller = null!;
    public TIMESCALING? mytimescaling;
    public ScreenFadeInOut? myscreenfade;
    public ShowHideOnMissionManager? myShowHideOnMissionManager;
    public FingerManager? myfingermanager;
    public Camera CamaraPlayerCam = null!;
    public dronPlayerController? dronplayercontrol;
    public SceneObject tr = null!;
    public Animator anim = null!;

    /// <summary>Helper points: where his body faces on a path, where the camera faces on its flight, and the muzzle.</summary>
    public SceneObject looktargetpersonaje = null!,
        newlookTarget = null!,
        newmuzzleobj = null!;

    public int characterPlayerID;
    public DataCharacter? mydatacharacter;

    /// <summary>He fights with a sniper rifle, a rocket launcher, a crossbow or a drone; with none, an assault weapon.</summary>
    public bool hasfrancotirador,
        hasbazooka,
        hasballesta,
        hasdrone;

    /// <summary>The frame step runs.</summary>
    public bool isActivo;

    public bool isPlayingIntro;
    public bool isFinishPlayingIntro;

    /// <summary>The low graphics level is chosen.</summary>
    public bool isLow;

    /// <summary>The animator's speed from before the slow-motion perk; 0 outside it.</summary>
    public float lastanimspeed;

    public bool IsFinishPlayingIntro => isFinishPlayingIntro;

    private static CameraPlayerLinks Rig => CameraPlayerLinks._instance;

    private Orvil_LookupFilter? Filter => myscenecontroller.IfAlive()?.mymegafilter.IfAlive();
    private PlayerIAApoyo? Ally => myscenecontroller.IfAlive()?.myPlayerApoyo.IfAlive();
    private dronPlayerController? FlownDrone => hasdrone ? dronplayercontrol.IfAlive() : null;
    private bool IsMissionPaused => myscenecontroller.IsAlive && myscenecontroller.isPaused;
    private bool RidesHelicopter => myscenecontroller.IsAlive && myscenecontroller.helicopterController.IsAlive;
    private bool RidesMovingCover => ObjetoPadre.IsAlive;
    private bool HasAssaultWeapon => !hasfrancotirador && !hasbazooka && !hasdrone;

    public void StartCharacter() => Run(StartCharacter_2());

    /// <summary>Hands him over to play, after the briefing.</summary>
    public void StartMission()
    {
        isPlayingIntro = false;
        // The intro's film is over: its flight, held at its end, ends at the next camera step, which a lesson that holds the
        // mission as it starts puts off, and its bars would stand round the lesson's dialog. Play begins on a clean screen: the
        // bars and the skip button go at once, not fading over the lesson's banner, the marks and the fight's buttons.
        if (isFinishPlayingIntro)
            EndFilmAtOnce();
        show_CanvasUIPlayer();
        (IntroTimeSpeed, SlowMotionSpeed) = (1f, 1f);
        if (IsInAimPose)
            aimIK.Enabled = true;
        if (Garrovar.MODE_DIOS)
            Hud.GodModeObj.Active = true;
        MissionTempData.PlayerHealth = actual_life;
        if (hasbazooka)
            ControlsUI.EnableAimBtn(false);
    }

    private void EndFilmAtOnce()
    {
        (franjas_activas, show_skipintro) = (false, false);
        (Hud.franja_downCanvasGroup.Alpha, ControlsUI.fastintro_canvasgroup.Alpha) = (0f, 0f);
        ControlsUI.btn_fastintro.Interactable = false;
    }

    public void OnPointerDown(PointerEvent pointer) => Log.Info($"Pointer down: {Pointer.Over}");

    protected override void OnCreate()
    {
        (tr, anim) = (Object, Object.Require<Animator>());
        shell = Template.At("Prefabs/casquillo");
        current_muzzle_flash = muzzle_flash;
    }

    protected override void OnStart()
    {
        Hud = Scene.Find<InGameHUD>(includeInactive: true)!;
        Hud.SetPlayerControl(this);
        AimUI = Scene.Find<MirillaController>(includeInactive: true)!;
        ControlsUI = Scene.Find<GameControlsUI>(includeInactive: true)!;
        ControlsUI.UpdateControls();
        initial_life = actual_life = MissionTempData.vidaRestante * TeamFactor.TeamFactorInitialHealth;
        myShowHideOnMissionManager = Scene.Find<ShowHideOnMissionManager>();
        weaponControl = this;
        PrepareHitBoxes();
        isLow = GraphicsLevel.Saved > GraphicsLevel.Medium;
        CheckDepthSniper();
        // The opening camera flight and the cut-scenes are watched, not played: notices wait until they end.
        Object.Add(new Cinema { Plays = () => isPlayingIntro || playingCutscene });
    }

    protected override void OnDestroy()
    {
        foreach (var weapon in heldWeapons)
            weapon.LeaveHolder(Object);
    }

    protected override void OnFrame()
    {
        if (!isActivo)
            return;
        if (IsMissionPaused)
        {
            FinishFadesOutWhilePaused();
            if (myscenecontroller.LetsPlayerLookWhilePaused && !isDead)
                moveCam();
            // A round fired in the frame that paused has had its camera step: its kick must not shake the view all through the
            // pause.
            hasJustFired = false;
            return;
        }
        check_UI();
        KeepAnimationAtRealSpeed();
        moveCam();
        UpdateLocalPosRotWeapon();
        TimeHoldfiring = isfiring ? TimeHoldfiring + Time.Delta : 0f;
        hasJustFired = false;
        if (isDead)
            return;
        Filter?.bubblemultiplier = IsInScope && !Garrovar.MODE_TRAILER ? ScopeBubble : 0f;
        UpdateAim();
        UpdateMovement();
        UpdateWeapon();
        UpdateLife();
        ApplyCoverViewSettings();
    }

    private IEnumerator StartCharacter_2()
    {
        yield return Wait.Seconds(StartDelay);
        FindHelpers();
        TakeFirstPlace();
        isActivo = true;
        targetLooking.SetParent(null);
        createweaponmodels();
        initWeapon();
        SetUpCamera();
        myfingermanager = Scene.Find<FingerManager>();
        myfingermanager?.myplayercontrol = this;
        multiplicadorScreen_X = multiplicadorScreen_Y = 1f;
        ShowBullets();
        ControlsUI.Hide_ReloadButton();
        check_UI();
        TakeStartPose();
        if (tr.Parent is { } carrier)
            ObjetoPadre = carrier;
        ActivateBoxColliders(false);
        time_last_fire = Time.RealNow;
    }

    private void FindHelpers()
    {
        mytimescaling = Scene.Find<TIMESCALING>();
        myscreenfade = Scene.Find<ScreenFadeInOut>();
        newmuzzleobj = muzzle_spawn.AddChild(nameof(newmuzzleobj));
        newlookTarget = new SceneObject(nameof(newlookTarget));
        looktargetpersonaje = new SceneObject(nameof(looktargetpersonaje));
        anim.SetBool("IsDead", false);
        aimIK.Enabled = false;
    }

    private void TakeFirstPlace()
    {
        if (!myspawnplayer.IsAlive)
            myspawnplayer = Scene.Find("SpawnsPlayer/SpawnPlayer0")?.Get<SpawnPlayerValues>()!;
        if (!myspawnplayer.IsAlive)
            return;
        actualtarget = myspawnplayer.Object;
        var behind = StartRunning ? actualtarget.Forward * RunInDistance : Vector3.Zero;
        tr.SetPose(actualtarget.Position - behind, actualtarget.Rotation);
    }

    private void TakeStartPose()
    {
        if (myspawnplayer.IsAlive && myspawnplayer.AutoNextSpawn)
        {
            myscenecontroller.IfAlive()?.StartIntro();
            hide_CanvasUIPlayer();
            (isPlayingIntro, franjas_activas, isFinishPlayingIntro) = (true, true, false);
            nextSpawnFront();
        }
        else if (StartRunning)
        {
            anim.SetFloat("InputMagnitude", 1f);
            anim.SetFloat("Vertical", RunSpeed);
        }
        else if (myspawnplayer.IsAlive)
        {
            anim.SetFloat("InputMagnitude", 0f);
            anim.SetBool(CoverPoseOf(myspawnplayer), true);
        }
    }

    private void KeepAnimationAtRealSpeed()
    {
        if (mytimescaling.IsAlive && mytimescaling.isSlowMotion)
        {
            if (lastanimspeed == 0f)
                lastanimspeed = anim.Speed;
            anim.Speed = 1f / mytimescaling.factorSlowMotion;
        }
        else if (lastanimspeed != 0f)
        {
            (anim.Speed, lastanimspeed) = (lastanimspeed, 0f);
        }
    }
}
