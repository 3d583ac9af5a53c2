namespace Zeltrak.Game.Menus.Cards;

/// <summary>
/// The rank-up screen: it books the parked rank points, runs the rank bar from the old total to the new in 30 steps,
/// adds a rank's reward of gold and energy each time the bar crosses into a higher rank, and pays it all at the end.
/// </summary>
public sealed class CanvasUIRank : Component
{
    public const string TemplatePath = "GarrovarPrefabs/CanvasUIRank";
    public const string OverlayPath = "GarrovarPrefabs/CanvasUIRankOverlay";
    public const string ParkedPointsKey = "incremento_rankpoints";
    public const int Steps = 30;

    private const float StepTime = 0.05f;
    private const float RewardDelay = 0.1f;
    private const float AfterRewardDelay = 0.4f;

    /// <summary>Continue destroys the screen; a kept overlay is only hidden.</summary>
    public bool DestroyOnContinue = true;

    public bool ShowUIFinal = true;

    /// <summary>Test switches: park a gain first, and start from the first rank.</summary>
    public bool isTest,
        isReset;

    public int cantidadaddtest;
    public CanvasUIRecompensa? myuirecompensa;
    public Label? ActualRankText;
    public Label? RewardsPointsText;
    public Label? nextpointstorankText;
    public Label? RewardGoldCantidadText,
        RewardEnergyCantidadText;
    public Image? rank_fillimage;
    public SceneObject? recompensa_canvas;
    public SceneObject? effect_rankUP;
    public float rankfloat;
    public int initial_rankpoints,
        target_rankpoints;
    public int puntos_incremento;
    public int puntosMax,
        puntosMin;
    public float fraccionsubida;
    public int rankvalue_entero;
    public int RewardGold_total,
        RewardEnergy_total;
    public SceneObject? btcontinue;
    public SoundSource? myaudiosource;

    /// <summary>The combat-level block, hidden in one test group.</summary>
    public SceneObject? levelcombat_obj;

    protected override void OnStart() => BeginShowing();

    // SURFACE
    /// <summary>Books the parked points and starts the bar. Every showing of a kept overlay runs it again.</summary>
    public void BeginShowing() { }

    public void UpdateValues() { }

    public void subiendoRank() { }

    public void AcumulateRewards() { }

    public void GetFinalRewards() { }

    public void PressContinue() { }
}
