namespace Zeltrak.Game.Economy.Gamble;

/// <summary>
/// The daily shooting gallery: each round four targets hide a cash prize, a gold prize, a third prize and a skull (a card
/// on every fifth round). The prize is drawn before the shot; whatever target is hit shows it. The skull ends the run
/// unless the player pays to go on; the player may cash out between rounds.
/// </summary>
public sealed partial class GamblingController : Component
{
    public const string SceneName = "scene_DailyShooting";
    public const string InvokerScene = "GAMBLING";
    public const string GamblingsKey = "numGamblings";
    public const string CashOutsKey = "gamblisto";

    /// <summary>One of the four prizes of a round.</summary>
    public sealed class GamblingRewardsData
    {
        /// <summary>0 cash, 1 gold, 2 the third prize, 3 the skull or the fifth round's card.</summary>
        public int id;
        public DataCard? card;
        public bool isdead;
        public int valor;
        public float probabilidad;
    }

    /// <summary>One card of a weighted card draw.</summary>
    public sealed class GamblingCardWeight
    {
        public required DataCard card;
        public float weight;
        public float weightAcumulado;
    }

    public int level_counter;
    public int special_level_counter;
    public int MAX_LEVEL = 50;
    public List<GamblingRewardsData> candidates = [];
    public int id_candidate_selected;
    public List<GamblingRewardsData> rewards = [];
    public int num_pagos;

    /// <summary>The gold price of each continue, by the continues paid so far.</summary>
    public List<int> list_gold_bypagos = [25, 50, 100, 150, 200, 250, 300, 250, 400, 450, 500, 550, 600, 650, 700, 750];

    /// <summary>The cash prize's base by the last chapter completed: the big-balance table, from 700 before chapter 1 is done.</summary>
    public static readonly int[] CashBase = [700, .. CanvasUIRecompensa.BigBalanceCashFromChapter2];

    /// <summary>The prize slot that the player's first gamble gives in each round.</summary>
    public static readonly int[] FirstGamble = [-1, 0, 2, 1, 0, 3, 0, 0, 2, 0, 3, 1, 3, 1, 0, 2];

    public int lastChapterCompleted = 1;
    public int num_veces_jugadas;
    public int gamblisto;
    public int is_initial_purchaser;

    public bool canShoot;
    public bool isShowingTargetPrizes;
    public bool isShowingPopUp;
    public bool PlayerDead;
    public bool isTouching;
    public bool isopengoldstore;
    public bool hasprizesReceived;

    /// <summary>Set from an accepted continue until its next round stands, so that a second press neither pays nor skips a round.</summary>
    private bool isResuming;

    /// <summary>Escape pressed while the targets turn: its question comes once they are back, unless the skull came.</summary>
    private bool escapeAfterReveal;

    public float PosX,
        PosY;
    public float pitch,
        yaw;
    public Quaternion initial_localrotation = Quaternion.Identity;
    public float move_sensibilidad = 2f;
    public float yMinLimit = -89f,
        yMaxLimit = 89f;
    public float xMinLimit = -89f,
        xMaxLimit = 89f;
    public float noise_factor,
        noise_factorY;
    public required SceneObject cameraTransform;
    public LayerMask hitlayer = LayerMask.All;

    public List<GamblingDiana> dianas = [];
    public List<GamblingUIRound> listUIRounds = [];

    /// <summary>
    /// How many cells of <see cref="listUIRounds"/> stand before the current round's: three, the fourth cell being the
    /// current round's; a bar that keeps its length over the last rounds holds more before it to show.
    /// </summary>
    public int CellsBeforeCurrent = 3;
    public GamblingUIReward? reward_ui_template;
    public List<GamblingUIReward> rewards_ui_list = [];
    public GamblingUIReward? rewardlose_ui_template;
    public List<GamblingUIReward> rewardslose_ui_list = [];
    public SceneObject? more_prizes_obj;
    public Label? more_prizes_txt;
    public Label? goldneededtext;
    public SceneObject? panel_Start,
        panel_cashout,
        canvasui_playerdead,
        panel_EndGame,
        panel_exit;

    /// <summary>The door's question: leaving mid-run ends the day's run and drops its winnings, so the door asks first.</summary>
    public SceneObject? panel_leave;

    /// <summary>The words of the door's question, which speak of winnings only when there are some to drop.</summary>
    public Label? leave_text;

    public const string LeaveWithPrizesText = "GAMBLE_LEAVE_TEXT";
    public const string LeaveEmptyText = "GAMBLE_LEAVE_EMPTY_TEXT";

    /// <summary>
    /// The cash-out's words and its answer, which offer prizes to take only when there are some: with nothing won, the answer
    /// ends the run and takes nothing.
    /// </summary>
    public Label? cashout_text,
        cashout_take_text;

    public const string CashOutWithPrizesText = "GAMBLE_CASHOUT_TEXT";
    public const string CashOutEmptyText = "GAMBLE_CASHOUT_EMPTY_TEXT";
    public const string TakePrizesText = "TAKE PRIZES";
    public const string EndRunText = "END RUN";
    public SceneObject? muzzleflash;

    /// <summary>
    /// The sight's mark on the screen: shown only while a shot can be taken and every target stands, so that it hides no prize,
    /// neither on a turned face nor on one that folds away.
    /// </summary>
    public SceneObject? crosshair;

    /// <summary>
    /// The cash-out button: switched off while a press of it does nothing (a reveal, the skull's panel). Before a prize it still
    /// offers to end the run, through its question, as a run cashed out with nothing counts too.
    /// </summary>
    public Button? cashout_button;
    public SceneObject? casquillo_spawn;
    public Template? shell;

    /// <summary>The price of the next continue.</summary>
    public int NextContinuePrice => list_gold_bypagos[Math.Min(num_pagos, list_gold_bypagos.Count - 1)];

    protected override void OnStart()
    {
        num_veces_jugadas = SavedData.LoadInt(GamblingsKey, 0) + 1;
        SavedData.SaveInt(GamblingsKey, num_veces_jugadas);
        gamblisto = SavedData.LoadInt(CashOutsKey, 0);
        initial_localrotation = cameraTransform.LocalRotation;
        FindLastChapterCompleted();
        CreateNewRound();
        reward_ui_template?.Object.Active = false;
        MakeTopBar();
        panel_Start?.Active = true;
        isShowingPopUp = true;
        is_initial_purchaser = PurchasesSoFar();
    }

    protected override void OnFrame()
    {
        ShowSight();
        MoveCam();
        if (Keyboard.WasPressed(Key.Space))
            PressShoot();
        if (Keyboard.WasPressed(Key.Escape))
            OnEscape();
        wasOnControls = Pointer.Over is not null;
    }

    protected override void OnDisable() => Mouse.Hidden = false;

    private bool TargetsStand()
    {
        foreach (var target in dianas)
            if (!target.IsStanding)
                return false;
        return true;
    }

    private bool CanCashOut => !isShowingTargetPrizes && !PlayerDead && !hasprizesReceived;

    private bool IsAiming => canShoot && !isShowingPopUp && !isShowingTargetPrizes && !hasprizesReceived;

    /// <summary>While the player aims, the mark stands at the centre and the cursor hides over the range, where it aims.</summary>
    private void ShowSight()
    {
        var sighted = IsAiming && TargetsStand();
        if (crosshair is { } mark && mark.Active != sighted)
            mark.Active = sighted;
        cashout_button?.Interactable = CanCashOut;
        Mouse.Hidden = IsAiming && Pointer.Over is null;
    }

    /// <summary>
    /// Escape closes the open panel, or offers the cash-out, during a reveal once it ends; the skull's panel waits for an
    /// answer.
    /// </summary>
    private void OnEscape()
    {
        if (isShowingTargetPrizes)
        {
            escapeAfterReveal = true;
            return;
        }
        if (panel_cashout is { Active: true } || panel_leave is { Active: true })
            Press_ContinuePlaying();
        else if (panel_EndGame is { Active: true } && !hasprizesReceived)
            Press_RecibirPremios();
        else if (panel_exit is { Active: true })
            Press_Exit();
        else if (panel_Start is { Active: true } || (!PlayerDead && !CanCashOut && !isShowingTargetPrizes))
            Press_Door();
        else if (!PlayerDead)
            Press_CashOut();
    }

    public void Press_Start()
    {
        panel_Start?.Active = false;
        isShowingPopUp = false;
    }

    public void Press_CashOut()
    {
        // No cash-out while a reveal runs or the skull's panel is up; the button shows it switched off then.
        if (!CanCashOut)
            return;
        var won = rewards_ui_list.Count > 0;
        Say(cashout_text, won ? CashOutWithPrizesText : CashOutEmptyText);
        Say(cashout_take_text, won ? TakePrizesText : EndRunText);
        panel_cashout?.Active = true;
        isShowingPopUp = true;
    }

    public void Press_ContinuePlaying()
    {
        panel_cashout?.Active = false;
        panel_leave?.Active = false;
        isShowingPopUp = panel_Start is { Active: true } || panel_EndGame is { Active: true };
    }

    public void Press_RecibirPremios()
    {
        if (hasprizesReceived)
            return;
        isShowingPopUp = false;
        panel_cashout?.Active = false;
        panel_EndGame?.Active = false;
        RecibirPremios();
        SendFirebase(false, true);
    }

    public void Press_PayContinue()
    {
        if (!PlayerDead || isResuming)
            return;
        var price = NextContinuePrice;
        if (Garrovar.gold() < price)
        {
            isopengoldstore = true;
            OpenGoldProducts();
            return;
        }
        isResuming = true;
        num_pagos++;
        SpendGold(price);
        Run(Action_Resucita());
    }

    public void Press_LosePrizes()
    {
        if (isResuming)
            return;
        SendFirebase(true, false);
        OpenHome();
    }

    public void Press_Exit() => OpenHome();

    /// <summary>
    /// The door: once the run is over it leaves at once; while the run still goes (before the first shot too) it asks first,
    /// since leaving ends the day's run, and drops what is won once something is.
    /// </summary>
    public void Press_Door()
    {
        if (hasprizesReceived || panel_exit is { Active: true } || panel_leave is null)
        {
            Press_Exit();
            return;
        }
        if (PlayerDead || isShowingTargetPrizes)
            return;
        panel_cashout?.Active = false;
        Say(leave_text, rewards_ui_list.Count > 0 ? LeaveWithPrizesText : LeaveEmptyText);
        panel_leave.Active = true;
        isShowingPopUp = true;
    }

    /// <summary>Puts a text of the language table on a label of a question, in the player's language.</summary>
    private static void Say(Label? label, string key)
    {
        if (label?.Object.Get<LocalizableText>() is not { } words)
            return;
        words.originaltext = key;
        words.CheckText();
    }

    /// <summary>The reward screen was closed.</summary>
    public void PressCloseCanvasRecompensa()
    {
        if (!isopengoldstore)
            OpenHome();
    }

    private void FindLastChapterCompleted()
    {
        var chapters = AssetStore.Find<DataChapters>(DataChapters.AssetPath)?.chapterslist ?? [];
        for (var i = 0; i < chapters.Count; i++)
        {
            var chapter = chapters[i];
            if (SavedData.LoadInt($"{chapter.preIndicesMission}{chapter.num_missions}_obj_0", 0) == 1)
                lastChapterCompleted = i;
        }
    }

    public void CreateNewRound()
    {
        GenerateCandidates();
        var weights = candidates.Select(c => c.probabilidad).ToList();
        var skull = candidates.FindIndex(c => c.isdead);
        if (skull >= 0)
            weights[skull] = SkullWeight();
        id_candidate_selected = Draw(weights);
        if (num_veces_jugadas <= 1 && level_counter < FirstGamble.Length)
        {
            var forced = candidates.FindIndex(c => c.id == FirstGamble[level_counter]);
            if (forced >= 0)
                id_candidate_selected = forced;
        }
        UpdateRoundInfo();
        canShoot = level_counter <= MAX_LEVEL;
    }

    /// <summary>The skull's weight: it grows with what is at stake against the continue price and with the round.</summary>
    public float SkullWeight()
    {
        if (level_counter <= 1)
            return 0f;
        var price = NextContinuePrice;
        var weight = MathF.Round(15f * CalculateEquivalentGold() / price + 0.25f * level_counter, MidpointRounding.ToEven);
        weight += num_pagos == 0 ? 1f : -14f;
        if (Garrovar.gold() > price)
            weight += 5f;
        if (Garrovar.hasSpendGoldToPlayGambling)
            weight -= 15f;
        if (gamblisto >= 1)
            weight += 5f * gamblisto;
        return Math.Clamp(weight, 0f, 120f);
    }

    /// <summary>One index by weight; an index of weight 0 is never drawn.</summary>
    private static int Draw(List<float> weights)
    {
        var total = weights.Sum();
        if (total <= 0f)
            return 0;
        var r = Dice.Range(0f, total);
        var sum = 0f;
        for (var i = 0; i < weights.Count; i++)
        {
            sum += weights[i];
            if (weights[i] > 0f && r <= sum)
                return i;
        }
        return weights.FindLastIndex(w => w > 0f);
    }

    public float CalculateEquivalentGold() =>
        1f + rewards.Where(r => r.card is not null).Sum(r => r.card!.gold_equivalent * r.valor);
}
