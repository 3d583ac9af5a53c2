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

    /// <summary>The top bar, which pays the rank rewards.</summary>
    public CanvasUIUpper? UIUpper;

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

    private bool started;

    /// <summary>The frame of the last showing, so that a showing that is also announced runs once.</summary>
    private int shownAt = -1;

    /// <summary>The bar is running and its reward is not paid yet.</summary>
    private bool counting;

    private bool rankRewardDue;

    protected override void OnStart()
    {
        started = true;
        BeginShowing();
    }

    /// <summary>A kept overlay shown again books and pays its new gain like the first time.</summary>
    protected override void OnEnable()
    {
        if (started)
            BeginShowing();
    }

    /// <summary>Books the parked points and starts the bar.</summary>
    public void BeginShowing()
    {
        if (shownAt == Time.FrameCount)
            return;
        shownAt = Time.FrameCount;

        // A gain that comes while the bar still runs must not take the reward already earned with it.
        if (counting)
        {
            // A rank crossed just now has its reward on the way: it is paid with the rest.
            if (rankRewardDue)
                AddRankReward();
            GetFinalRewards();
        }
        CancelCalls(subiendoRank);
        CancelCalls(AcumulateRewards);
        (RewardGold_total, RewardEnergy_total) = (0, 0);
        if (isTest)
        {
            if (isReset)
                SavedData.SaveInt("rankpoints", 100);
            SavedData.SaveInt(ParkedPointsKey, cantidadaddtest);
        }
        LockTopBar();
        puntos_incremento = SavedData.LoadInt(ParkedPointsKey, 0);
        initial_rankpoints = SavedData.LoadInt("rankpoints", 100);
        SavedData.SaveInt(ParkedPointsKey, 0);
        target_rankpoints = initial_rankpoints + puntos_incremento;
        SavedData.SaveInt("rankpoints", target_rankpoints);
        btcontinue?.Active = false;
        recompensa_canvas?.Active = false;
        RewardsPointsText?.Text = "+" + Digits(puntos_incremento);
        if (Garrovar.isUserWithABTest_BigBalance01)
            levelcombat_obj?.Active = false;
        UpdateValues();
    }

    public void UpdateValues()
    {
        rankfloat = Garrovar.CalculateRangoByPoints(initial_rankpoints);
        rankvalue_entero = (int)MathF.Floor(rankfloat);
        var thresholds = Garrovar.getRank;
        if (rankvalue_entero >= thresholds.Count - 1)
        {
            btcontinue?.Active = true;
            return;
        }
        (puntosMax, puntosMin) = (thresholds[rankvalue_entero + 1], thresholds[rankvalue_entero]);
        ActualRankText?.Text = " " + Digits(rankvalue_entero);
        rank_fillimage?.FillAmount = rankfloat - rankvalue_entero;
        fraccionsubida = 0;
        counting = true;
        CallAfter(StepTime, subiendoRank);
    }

    /// <summary>One of the 30 steps of the bar.</summary>
    public void subiendoRank()
    {
        if (myaudiosource is { IsPlaying: false })
            myaudiosource.Play();
        fraccionsubida += 1;
        var shown = initial_rankpoints + (int)MathF.Floor(fraccionsubida / Steps * puntos_incremento);
        var fill = (shown - puntosMin) / (float)Math.Max(puntosMax - puntosMin, 1);
        rank_fillimage?.FillAmount = fill;
        SetTopBarFill(fill);
        var thresholds = Garrovar.getRank;
        if (fill >= 1f)
        {
            var reached = (int)MathF.Floor(Garrovar.CalculateRangoByPoints(shown));
            if (thresholds.Count > 0 && reached > rankvalue_entero && rankvalue_entero + 1 < thresholds.Count)
            {
                rankvalue_entero = reached;
                puntosMin = thresholds[Math.Min(reached, thresholds.Count - 1)];
                puntosMax = reached + 1 < thresholds.Count ? thresholds[reached + 1] : puntosMin;
                ActualRankText?.Text = " " + Digits(rankvalue_entero);
                SetTopBarRank(rankvalue_entero);
                rankRewardDue = true;
                CallAfter(RewardDelay, AcumulateRewards);
                return;
            }
        }
        nextpointstorankText?.Text = Digits(puntosMax - shown) + " " + LoadLanguage.gettext("XP points to next rank");
        if (fraccionsubida >= Steps)
            GetFinalRewards();
        else
            CallAfter(StepTime, subiendoRank);
    }

    public void AcumulateRewards()
    {
        AddRankReward();
        if (fraccionsubida < Steps)
            CallAfter(AfterRewardDelay, subiendoRank);
        else
            GetFinalRewards();
    }

    private void AddRankReward()
    {
        rankRewardDue = false;
        RewardGold_total += Garrovar.num_gold_RankUp;
        RewardEnergy_total += Garrovar.num_energy_RankUp;
        RewardGoldCantidadText?.Text = Digits(RewardGold_total);
        RewardEnergyCantidadText?.Text = Digits(RewardEnergy_total);
        recompensa_canvas?.Active = true;
        effect_rankUP?.Active = true;
        rank_fillimage?.FillAmount = 0f;
    }

    public void GetFinalRewards()
    {
        counting = false;
        myaudiosource?.Stop();
        CancelCalls(subiendoRank);
        btcontinue?.Active = true;
        nextpointstorankText?.Text =
            Digits(Math.Max(puntosMax - target_rankpoints, 0)) + " " + LoadLanguage.gettext("XP points to next rank");
        if (RewardGold_total <= 0 || !PayThroughTopBar(RewardGold_total, RewardEnergy_total))
            return;
        Metricas.AddGold("SUBIDA RANGO", RewardGold_total);
        Metricas.AddLevelUpMetric();
        var record = new MyTransaction();
        record.currencies.Add(
            new TradeCurrency
            {
                name = "Gold",
                type = "PREMIUM",
                quantity = RewardGold_total,
            }
        );
        record.currencies.Add(
            new TradeCurrency
            {
                name = "Energy",
                type = "GRIND",
                quantity = RewardEnergy_total,
            }
        );
        if (MLoadMission.missionconfigData is { } mission)
            Metricas.AddReward("mission", mission.missionstring, record);
        FirebaseMetrics.AnalyticsLevelUp(rankvalue_entero);
    }

    public void PressContinue()
    {
        PressResultsContinue();
        if (DestroyOnContinue)
            Object.Destroy();
        else
        {
            UnlockTopBar();
            Object.Active = false;
        }
    }

    private static string Digits(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private void LockTopBar()
    {
        UIUpper ??= Scene.Find<CanvasUIUpper>() ?? AssetStore.Find<Template>(CanvasUIUpper.TemplatePath)?.Make<CanvasUIUpper>();
        UIUpper.IfAlive()?.temporalDisabled(true);
    }

    private void UnlockTopBar() => UIUpper.IfAlive()?.temporalDisabled(false);

    private void SetTopBarFill(float fill) => UIUpper.IfAlive()?.rank_fillimage?.FillAmount = fill;

    private void SetTopBarRank(int rank) => UIUpper.IfAlive()?.rank_text?.Text = "XP " + Digits(rank);

    private static void PressResultsContinue() => Scene.Find<CanvasUIFinal>()?.PressContinue();

    /// <summary>Pays the reward through the top bar, energy beyond its cap; false when there is no top bar.</summary>
    private bool PayThroughTopBar(int gold, int energy)
    {
        if (UIUpper.IfAlive() is not { } bar)
            return false;
        bar.ShowCanvas();
        bar.AddGold(gold);
        bar.AddEnergy(energy, false);
        bar.UpdateValues();
        return true;
    }
}
