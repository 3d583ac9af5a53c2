namespace Zeltrak.Game.Economy.Daily;

/// <summary>The daily-tasks panel of the top bar: a row per task, with its progress, prizes and claim button, and the time to the reset.</summary>
public sealed partial class DailyRewardsUI : Component, IBackButtonHandler
{
    private const string MetricsName = "dailyrewards";
    private const float FirstRefreshDelay = 1f;
    private const float SecondRefreshDelay = 1.1f;

    public DailyRewardsList? rewards;

    /// <summary>The row template.</summary>
    public required Template DailyRewardItemPrefab;

    /// <summary>The scrolling content that holds the rows.</summary>
    public required SceneObject DailyRewardsContent;

    public required SceneObject UIRoot;

    /// <summary>The two tabs, and their toggles.</summary>
    public SceneObject? DailyRewards,
        Missions;
    public Toggle? DailyRewardsToggle,
        MissionsToggle;

    /// <summary>Switched on while the panel opens, and while it closes.</summary>
    public SceneObject? inAnim1,
        inAnim2,
        outAnim1,
        outAnim2;

    public Label? TimeLeftLabel;

    public Color ToggledColor = Color.White,
        UntoggledColor = Color.White;
    public ToggleSet? GroupSelection;

    /// <summary>The rows, in display order.</summary>
    public List<DailyRewardItemUI> dritems = [];

    /// <summary>Rows were made once.</summary>
    public bool populated;

    private int counter;

    public DailyRewardsList? Rewards => rewards;

    public bool IsOpen => UIRoot.ActiveInTree;

    /// <summary>The height of one row, in UI units.</summary>
    public float RowHeight = 96f;

    protected override void OnCreate()
    {
        if (DailyRewardsToggle is { } toggle)
            toggle.IsOn = true;
    }

    protected override void OnDestroy()
    {
        rewards = null;
        DailyRewardUtils.dr = null;
    }

    /// <summary>Loads the tasks once, and starts a new day when one has begun.</summary>
    public void LoadRewards()
    {
        if (rewards is not null)
            return;
        rewards = DailyRewardUtils.LoadRewardsList();
        ResetIfDayPassed();
    }

    public void Open()
    {
        Metricas.AddUIInteraction(MetricsName, "info");
        LoadRewards();
        ResetIfDayPassed();
        SetAnimations(opening: true);
        UIRoot.Active = true;
        // Every opening builds the only set of rows, so no task can show, or pay, twice.
        ClearRows();
        populated = true;
        Run(Fill());
        Run(CountDown());
    }

    public void Close()
    {
        StopAllRoutines();
        foreach (var row in dritems)
            row.StopAllRoutines();
        SetAnimations(opening: false);
        UIRoot.Active = false;
        CanvasUIUpper.instance.IfAlive()?.DailyPanelClosed();
    }

    /// <summary>
    /// The panel's own close button. The panel leaves the bar's back stack too, so that the back arrow is not left showing
    /// with nothing to close.
    /// </summary>
    public void PressClose()
    {
        counter = 0;
        CanvasUIUpper.instance.IfAlive()?.RemoveFromBackStack(this);
        Close();
    }

    public void ShowDailyRewards(bool ison)
    {
        DailyRewards?.Active = ison;
        Missions?.Active = !ison;
    }

    public void Item_OnReward_Claimed(DailyRewardItemUI row) => Run(RefreshAfterClaim());

    public bool CanHandleBack() => true;

    public void OnBack()
    {
        counter--;
        Close();
    }

    public int BacksCounter
    {
        get => counter;
        set => counter = value;
    }

    private void ResetIfDayPassed()
    {
        if (rewards is null || !DailyRewardUtils.CheckDayPassed())
            return;
        DailyRewardUtils.ResetData(rewards.Rewards);
        DailyRewardUtils.SaveDay();
    }

    private void SetAnimations(bool opening)
    {
        inAnim1?.Active = opening;
        inAnim2?.Active = opening;
        outAnim1?.Active = !opening;
        outAnim2?.Active = !opening;
    }

    private void ClearRows()
    {
        foreach (var row in dritems)
            row.Object.Destroy();
        dritems.Clear();
    }

    private IEnumerator Fill()
    {
        var tasks = rewards?.Rewards ?? [];
        DailyRewardUtils.CheckPendingRewards(tasks);
        var ordered = tasks
            .Where(t => DailyRewardUtils.IsCompleted(t) && !DailyRewardUtils.IsRewardClaimed(t))
            .Concat(tasks.Where(t => !DailyRewardUtils.IsCompleted(t)))
            .Concat(tasks.Where(DailyRewardUtils.IsRewardClaimed))
            .ToList();
        var y = 0f;
        foreach (var task in ordered)
        {
            var row = DailyRewardItemPrefab.Make<DailyRewardItemUI>(DailyRewardsContent);
            row.OnReward_Claimed += Item_OnReward_Claimed;
            row.Object.LocalPosition = new Vector3(0f, -y, 0f);
            dritems.Add(row);
            row.Populate(task);
            y += RowHeight;
        }
        yield return null;
        DailyRewardsContent.Rect.Size = new Vector2(DailyRewardsContent.Rect.Size.X, y);
    }

    private IEnumerator CountDown()
    {
        for (var tick = 0; ; tick++)
        {
            TimeLeftLabel?.Text = DailyRewardUtils.TimeLeftText(DailyRewardUtils.TimeLeft(), TimerFormat(tick));
            yield return Wait.Seconds(1f);
        }
    }

    private IEnumerator RefreshAfterClaim()
    {
        yield return Wait.Seconds(FirstRefreshDelay);
        yield return Wait.Seconds(SecondRefreshDelay);
        yield return null;
        for (var i = 0; i < dritems.Count; i++)
        {
            dritems[i].Object.LocalPosition = new Vector3(0f, -i * RowHeight, 0f);
            dritems[i].Refresh();
        }
    }

    /// <summary>The timers blink their separator by switching between two formats.</summary>
    public static string TimerFormat(int tick) => tick % 2 == 0 ? "{0}H {1}MIN" : "{0}H:{1}MIN";
}
