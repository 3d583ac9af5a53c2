namespace Zeltrak.Game.Economy.Daily;

/// <summary>One row of the daily-tasks panel: a task's text, progress, prizes, timer and claim button.</summary>
public sealed partial class DailyRewardItemUI : Component
{
    private const int GoldKind = 0;
    private const int CashKind = 1;
    private const int ExperienceKind = 2;

    public DailyReward? data;

    /// <summary>The look of each prize kind: 0 gold, 1 cash, 2 experience.</summary>
    public Prize[] PrizeTypes = [];

    /// <summary>The prize slots, in display order.</summary>
    public PrizePanel[] Prizes = [];

    public required Label TaskNameLabel;
    public Label? CompletedLabel,
        CompletionLabel,
        TimerLabel;

    public SceneObject? CompletionNotClaimedEffect,
        ClaimedMark,
        Rewards,
        ClaimedAnimation,
        ToggleClaimed,
        CompletedBg;

    public required Button ClaimBt;
    public Label? ClaimBtText;
    public Image? BtExtraImage;

    public Color EnabledColor = Color.White,
        DisabledColor = Color.White;

    public bool claimed;
    public bool showTimer;

    /// <summary>Seconds between a claim and the row's refresh.</summary>
    public float ClaimDelay = 0.5f;

    public UiGroup? canvas;

    public event Action<DailyRewardItemUI>? OnReward_Claimed;

    private Routine? timerRoutine;

    public DailyReward? Data => data;

    protected override void OnStart() => canvas ??= Object.Get<UiGroup>();

    public void Populate(DailyReward task)
    {
        data = task;
        showTimer = task.ShowTimer;
        FillPrizes(task);
        TaskNameLabel.Text = DailyRewardUtils.GetDescription(task);
        ShowProgress(task);
        (canvas ??= Object.Get<UiGroup>())?.Alpha = 1f;
        ClaimedAnimation?.Active = false;
        Refresh();
    }

    public void Refresh()
    {
        if (data is not { } task)
            return;
        var claimable = DailyRewardUtils.IsCompleted(task) || MarkIfCompleted(task);
        claimed = DailyRewardUtils.IsRewardClaimed(task);
        ShowProgress(task);
        CompletedLabel?.Enabled = !claimed;
        CompletionLabel?.Enabled = !claimed;
        TimerLabel?.Enabled = !claimed;
        ClaimedMark?.Active = claimed;
        ClaimBt.Interactable = claimable && !claimed;
        // The word keeps its dark colour: a button that cannot be pressed yet is greyed and dimmed as a whole, and a faint
        // word on top of that could not be read at all.
        ClaimBtText?.Color = Garrovar._color(enumcolores.azul_oscuro_casinegro);
        ClaimBt.Object.Active = !claimed;
        ToggleClaimed?.Active = claimed;
        Rewards?.Active = !claimed;
        CompletedBg?.Active = claimed;
        if (claimable && claimed)
            return;
        if (claimable)
        {
            CompletionNotClaimedEffect?.Active = true;
            BtExtraImage?.Color = EnabledColor;
            return;
        }
        if (LockText() is { } lockText && TimerLabel is { } locked)
        {
            timerRoutine?.Stop();
            (locked.Object.Active, locked.Enabled, locked.Text) = (true, true, lockText);
        }
        else if (showTimer && TimerLabel is { } timer)
        {
            timer.Text = DailyRewardUtils.TimeLeftToString();
            // A refresh restarts the row's timer rather than adding a second one beside it.
            timerRoutine?.Stop();
            timerRoutine = Run(CountDown());
        }
        else if (TimerLabel is { } hidden)
        {
            hidden.Enabled = false;
            hidden.Object.Active = false;
        }
        CompletionNotClaimedEffect?.Active = false;
        BtExtraImage?.Color = DisabledColor;
    }

    /// <summary>
    /// The lock text of a task that the campaign keeps out of reach (a tournament match while the tournaments are shut), which
    /// the row shows in place of its timer; none for a task that can be done.
    /// </summary>
    private string? LockText() =>
        data?.VariableToCheckName == DailyRewardUtils.DAILY_REWARDS_TOURNAMENT_VARIABLE
        && !MenuLocks.IsSceneOpen(MenuScenes.Tournament)
            ? MenuLocks.LockTextFor(MenuLocks.TournamentKey)
            : null;

    /// <summary>The claim button. A task pays once, and only when it has been completed.</summary>
    public void OnClaimed()
    {
        if (data is not { } task || claimed || !DailyRewardUtils.CanBeClaimed(task))
            return;
        if (!DailyRewardUtils.IsCompleted(task))
            DailyRewardUtils.SetCompleted(task);
        claimed = true;
        ClaimBt.Interactable = false;
        ClaimedAnimation?.Active = true;
        CompletedBg?.Active = true;
        DailyRewardUtils.SetClaimed(task);
        Pay(task);
        // The claim and its prizes reach the disk together, so a game closed now neither loses them nor pays them again.
        SavedData.saveAllDataLocal();
        OnReward_Claimed?.Invoke(this);
        StopAllRoutines();
        CallAfter(ClaimDelay, Refresh);
    }

    public void FadeIn() => Run(Fade(1f));

    public void FadeOut() => Run(Fade(0f));

    private static bool MarkIfCompleted(DailyReward task)
    {
        if (!DailyRewardUtils.CheckCompletion(task))
            return false;
        DailyRewardUtils.SetCompleted(task);
        return true;
    }

    private void ShowProgress(DailyReward task) => CompletionLabel?.Text = Progress(task);

    /// <summary>
    /// The counter over the target. A goal to reach ("finish 1 card upgrade") stops at its target once reached, where a
    /// counter that ran on past it would read as more than done ("2/1"); a goal to stay under shows the counter as it is.
    /// </summary>
    public static string Progress(DailyReward task)
    {
        var counter = DailyRewardUtils.GetDailyValue(task.VariableToCheckName);
        if (task.Comparison is ComparisonTypeEnum.GE or ComparisonTypeEnum.GT)
            counter = Math.Min(counter, task.Quantity);
        return $"{counter}/{task.Quantity}";
    }

    private void FillPrizes(DailyReward task)
    {
        var kinds = new List<(int Kind, int Amount)>();
        if (task.GoldPrize >= 1)
            kinds.Add((GoldKind, task.GoldPrize));
        if (task.MoneyPrize >= 1)
            kinds.Add((CashKind, task.MoneyPrize));
        if (task.ExperiencePrize > 0)
            kinds.Add((ExperienceKind, task.ExperiencePrize));
        for (var slot = 0; slot < Prizes.Length; slot++)
        {
            var panel = Prizes[slot];
            var filled = slot < kinds.Count;
            panel.PrizeImage.Enabled = filled;
            panel.PrizeQtyText.Enabled = filled;
            panel.Multiplier?.Active = false;
            if (!filled)
                continue;
            var (kind, amount) = kinds[slot];
            if (kind < PrizeTypes.Length)
                panel.PrizeImage.Sprite = PrizeTypes[kind].PrizeImg;
            panel.PrizeQtyText.Text = amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
            // The claim pays every prize, experience included, times the daily multiplier: the badge tells that one, whole.
            var multiplier = Garrovar.DRMultiplier;
            if (multiplier > 1f && panel.Multiplier is { } badge)
            {
                badge.Active = true;
                panel.MultiplierLbl?.Text = "x" + multiplier.ToString("0.##", LoadLanguage.Figures());
            }
        }
    }

    private IEnumerator CountDown()
    {
        for (var tick = 1; !claimed; tick++)
        {
            yield return Wait.Seconds(1f);
            TimerLabel?.Text = DailyRewardUtils.TimeLeftText(DailyRewardUtils.TimeLeft(), DailyRewardsUI.TimerFormat(tick));
        }
    }

    private IEnumerator Fade(float target)
    {
        if (canvas is not { } group)
            yield break;
        var from = group.Alpha;
        var length = MathF.Abs(from - target);
        for (var t = 0f; t < length; t += Time.Delta)
        {
            group.Alpha = float.Blend(from, target, t / length);
            yield return null;
        }
        group.Alpha = target;
    }
}
