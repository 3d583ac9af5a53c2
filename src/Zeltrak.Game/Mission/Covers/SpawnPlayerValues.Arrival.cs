namespace Zeltrak.Game.Mission.Covers;

public sealed partial class SpawnPlayerValues
{
    /// <summary>A move from here eases the camera out of the player's view.</summary>
    public bool DoInitialTransitionPlayerToCamera = true;

    /// <summary>The player goes straight on to the front cover. From a mission's first cover, that run is the intro.</summary>
    public bool AutoNextSpawn;

    /// <summary>Seconds after which a move here forces the next wave; 0 forces none.</summary>
    public float ForzarSiguienteOleadaEn;

    /// <summary>The move ends with the player hanging, for <see cref="HangingTimeOut"/> seconds.</summary>
    public bool isHanging;
    public float HangingTimeOut = 0.7f;

    /// <summary>Part of the move runs in slow motion.</summary>
    public bool isSlowMotion;

    /// <summary>The shares of the move at which the slow motion starts and ends.</summary>
    public float PercentageInSlowMotion = 0.01f,
        PercentageOutSlowMotion = 0.8f;

    /// <summary>The move is a front assault: the player may shoot on the way.</summary>
    public bool canShootOnTransition;

    /// <summary>The camera follows the aim during that assault.</summary>
    public bool CameraFollowOnShootOnTransition;

    /// <summary>The player slides into this low cover.</summary>
    public bool EntradaConRacheo;

    /// <summary>The player walks here crouched.</summary>
    public bool WalkAgachado;

    /// <summary>The skip button shows during the move.</summary>
    public bool ShowButtonSkipIntro;

    /// <summary>Seconds that the camera and its target take over the move.</summary>
    public float TimeCamera = 3f,
        TimeTargetCamera = 3f;

    /// <summary>Their progress over that time, and the zoom over the move.</summary>
    public Curve TimeCameraCurve = Curve.Empty,
        TimeTargetCameraCurve = Curve.Empty,
        ZoomCameraCurve = Curve.Empty;

    /// <summary>The player's progress along the path.</summary>
    public Curve PlayerMovingCurve = Curve.Eased((0f, 0f), (1f, 1f));

    /// <summary>The factor on the run's speed.</summary>
    public float multiplierSpeedTransitionRunningMercenario = 1f;

    /// <summary>Seconds that the run takes.</summary>
    public float timeRunningMercenario = DefaultRunSeconds;

    /// <summary>The running speed that the animation is given.</summary>
    public float TargetSpeedMercenario = 2f;

    /// <summary>The share of the run at which the player starts to stop.</summary>
    public float PorcentajePararMercenario = DefaultStopShare;

    /// <summary>The run has a jump, a vault or a duck in it. Play ignores the duck.</summary>
    public bool jumping,
        isvault,
        swipedown;

    /// <summary>The share of the run at which each of them comes.</summary>
    public float timeJump,
        timeVault,
        timeswipedown;
}
