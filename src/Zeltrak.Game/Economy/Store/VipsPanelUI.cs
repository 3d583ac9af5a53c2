/*
 * Lays out one card per VIP level in a horizontal scroll and tracks which one is in front.
 * Enabling the panel starts BuildingCards, which also measures the sizes that setScrollPosition
 * needs, and then glides from the first card to the player's level. The next and previous buttons
 * only start a glide; currentLevel changes in OnScrollChange, as the scroll reports its movement,
 * so buttons and dragging share one path. The positioning flag is true during a glide and makes
 * the buttons ignore presses. VIPBottomMenuUI and the top bar are driven from here too.
 */
namespace Zeltrak.Game.Economy.Store;

/// <summary>The VIP panel: a card for each level side by side, the card in the middle in the first plane.</summary>
public sealed class VipsPanelUI : Component
{
    /// <summary>The top bar, which the shop button asks for the store.</summary>
    public CanvasUIUpper? UpperUI;

    public VIPBottomMenuUI? BottomMenu;
    public VIPLevelList? VIPLevels;
    public SceneObject? InAnim;

    /// <summary>Activating it plays the panel out.</summary>
    public SceneObject? OutAnim;

    public SceneObject? RewardsRoot;
    public VipRewardsUI? VipRewardsUIPrefab;
    public SceneObject? CenterPosition;
    public SceneObject? PreviousPosition;
    public SceneObject? NextPosition,
        LeftPosition,
        RightPosition;
    public SceneObject? btn_left,
        btn_right;

    /// <summary>The gap between cards, in canvas units.</summary>
    public float VipLevelsSep = 20f;

    public ScrollView? VipScroll;

    /// <summary>The level of the card in the first plane, from 1.</summary>
    public int currentLevel;

    /// <summary>Seconds of glide for each level moved.</summary>
    public float VipTransitionTime = 0.1f;

    /// <summary>
    /// Cards in level order, so the card of level n is at index n - 1.
    /// </summary>
    public List<VipRewardsUI> vipsLevelsPanels = [];
    public Gestures? swipe;
    public bool positioning;
    public float StopVelocityThreshold = 0.1f;
    public Routine? stopCoroutine;
    public List<float> marks = [];
    /// <summary>
    /// Distance from the first card's left edge to the last card's; stays 0 when there are fewer
    /// than two cards.
    /// </summary>
    public float totalLength;
    public float panelSize;

    /// <summary>
    /// Drops the list that VIPUtils caches as well, so the next LoadVipLevels call looks the asset
    /// up again.
    /// </summary>
    protected override void OnDestroy()
    {
        VIPLevels = null;
        VIPUtils.UnloadVipLevels();
    }

    /// <summary>
    /// BuildingCards is started before the glide because the glide's target comes from totalLength
    /// and panelSize. Scroll, currentLevel and planes are all put back to the first card so that
    /// they agree when the glide begins.
    /// </summary>
    protected override void OnEnable()
    {
        Run(BuildingCards());
        VipScroll?.HorizontalPosition = 0f;
        currentLevel = 1;
        for (var i = 0; i < vipsLevelsPanels.Count; i++)
        {
            if (i == 0)
                vipsLevelsPanels[i].SetFirstPlane();
            else
                vipsLevelsPanels[i].SetSecondPlane();
        }
        SetVipLevelPosition(VIPUtils.GetVIPLevel());
    }

    public void OpenPanel()
    {
        OutAnim?.Active = false;
        Object.Active = true;
        RefreshInfo();
        Metricas.AddUIInteraction("vipinfo", Garrovar.CurrentScreen.ToString(), "info");
    }

    public void RefreshInfo()
    {
        if (BottomMenu is null)
            return;
        // Open also refreshes the bar's figures, so a bar already in sight only has its button
        // swapped.
        if (!BottomMenu.Object.ActiveInTree)
            BottomMenu.Open();
        BottomMenu.ShowShopButton();
    }

    public void Close() => OutAnim?.Active = true;

    /// <summary>
    /// The panel's cross: the bar's own back step, which also puts away the VIP bar, the store's hold on the bar and the
    /// back button when nothing else is open.
    /// </summary>
    public void CloseFromCross()
    {
        if ((UpperUI ?? Scene.Find<CanvasUIUpper>()).IfAlive() is { } bar)
            bar.Press_backButton();
        else
            Close();
    }

    public void NextVip()
    {
        // At the last level, or during a glide, the press is dropped and not queued.
        if (positioning || currentLevel >= LevelCount)
            return;
        Metricas.AddUIInteraction("vipinfo", Garrovar.CurrentScreen.ToString(), "swapMenu");
        Run(setScrollPosition(currentLevel + 1));
    }

    public void PreviousVip()
    {
        if (positioning || currentLevel < 2)
            return;
        Metricas.AddUIInteraction("vipinfo", Garrovar.CurrentScreen.ToString(), "swapMenu");
        Run(setScrollPosition(currentLevel - 1));
    }

    /// <summary>As the scroll moves, the card that passes the middle takes the first plane.</summary>
    public void OnScrollChange(Vector2 scroll)
    {
        var count = LevelCount;
        if (count == 0 || currentLevel < 0 || currentLevel > count || vipsLevelsPanels.Count == 0)
            return;
        // There may be fewer cards than levels, so the level is also held to the cards that exist.
        currentLevel = Math.Clamp(currentLevel, 0, vipsLevelsPanels.Count);
        // At either end of the scroll the first or last card takes the front without any position
        // being measured.
        if (scroll.X <= 0f)
        {
            if (currentLevel == 1)
            {
                btn_right?.Active = true;
                btn_left?.Active = false;
                return;
            }
            MoveFirstPlane(1);
        }
        else if (scroll.X >= 1f)
        {
            if (currentLevel != count)
                MoveFirstPlane(count);
        }
        else if (Card(currentLevel) is { } current && CenterPosition is not null && PreviousPosition is not null)
        {
            // The front card gives way to the next one only when its X is negative as seen from
            // both the centre and PreviousPosition. It gives way to the previous one when it is at
            // or beyond the centre and that earlier card's X is positive from PreviousPosition.
            // Each call moves at most one level here.
            var fromCentre = CenterPosition.ToLocal(current.Object.Position).X;
            if (fromCentre < 0f && PreviousPosition.ToLocal(current.Object.Position).X < 0f && Card(currentLevel + 1) is not null)
                MoveFirstPlane(currentLevel + 1);
            else if (
                fromCentre >= 0f
                && Card(currentLevel - 1) is { } previous
                && PreviousPosition.ToLocal(previous.Object.Position).X > 0f
            )
                MoveFirstPlane(currentLevel - 1);
        }
        btn_left?.Active = currentLevel != 1;
        btn_right?.Active = currentLevel == 1 || currentLevel != count;
    }

    public void OpenShopButton()
    {
        Close();
        ShowStore();
    }

    /// <summary>
    /// A player without a level has level 0, which has no card, so the first card is shown.
    /// </summary>
    public void SetVipLevelPosition(int level) => Run(setScrollPosition(Math.Max(level, 1)));

    private int LevelCount => VIPLevels?.VipLevels.Count ?? 0;

    /// <summary>
    /// Null outside the range lets callers test for a neighbour at either end of the list.
    /// </summary>
    private VipRewardsUI? Card(int level) => level >= 1 && level <= vipsLevelsPanels.Count ? vipsLevelsPanels[level - 1] : null;

    private void MoveFirstPlane(int level)
    {
        // The old card must step back before currentLevel changes, because it is looked up through
        // that field.
        Card(currentLevel)?.SetSecondPlane();
        currentLevel = level;
        Card(level)?.SetFirstPlane();
    }

    private IEnumerator BuildingCards()
    {
        // A list already held means there is nothing to build, so enabling the panel again does
        // not add a second set of cards.
        if (VIPLevels is not null || VipRewardsUIPrefab is null || RewardsRoot is null)
            yield break;
        VIPLevels = VIPUtils.LoadVipLevels();
        if (VIPLevels is null)
            yield break;
        panelSize = VipRewardsUIPrefab.Object.Rect.Width;
        var x = 0f;
        var levels = VIPLevels.VipLevels;
        for (var i = 0; i < levels.Count; i++)
        {
            var card = VipRewardsUIPrefab.Object.Copy(RewardsRoot);
            card.Active = true;
            card.LocalScale = Vector3.One;
            var ui = card.Require<VipRewardsUI>();
            ui.SetVipLevelData(levels[i]);
            vipsLevelsPanels.Add(ui);
            // Anchoring at the left edge, halfway up, makes x the distance of the card's left edge
            // from the start of the content.
            card.Rect.AnchorMin = card.Rect.AnchorMax = card.Rect.Pivot = new Vector2(0f, 0.5f);
            card.Rect.AnchoredPosition = new Vector2(x, 0f);
            // With three cards 300 wide and a gap of 20, the cards sit at 0, 320 and 640.
            // totalLength ends as 640, and x ends as 640 + 300 + 10 = 950, the width the content
            // gets below.
            if (i < levels.Count - 1)
            {
                x += card.Rect.Width + VipLevelsSep;
                totalLength = x;
            }
            else
                x += card.Rect.Width + VipLevelsSep * 0.5f;
        }
        yield return Wait.EndOfFrame;
        RewardsRoot.Rect.Size = new Vector2(x, RewardsRoot.Rect.Size.Y);
    }

    private IEnumerator setScrollPosition(int level)
    {
        positioning = true;
        // The scroll runs from 0 to 1. With the gap 20, cards 300 wide and totalLength 640, each
        // level is 320 / 640 = 0.5, so level 2 lands at 0.5 and level 3 at 1.
        var target = totalLength > 0f ? (VipLevelsSep + panelSize) / totalLength * (level - 1) : 0f;
        var start = VipScroll?.HorizontalPosition ?? 0f;
        // From level 1 to level 4 at 0.1 seconds each takes 0.3 seconds. A move to the current
        // level gives 0, which skips the division below and jumps straight to the target.
        var duration = VipTransitionTime * Math.Abs(level - currentLevel);
        var left = duration;
        // Clearing positioning elsewhere would stop the glide where it stands; otherwise the last
        // pass sets the exact target and clears it. Unscaled time keeps the glide independent of
        // the game's time scale.
        while (positioning)
        {
            if (left > 0f)
            {
                VipScroll?.HorizontalPosition = start + (target - start) * (1f - left / duration);
                left -= Time.UnscaledDelta;
                yield return null;
            }
            else
            {
                VipScroll?.HorizontalPosition = target;
                positioning = false;
            }
        }
    }

    private void ShowStore() => (UpperUI ?? Scene.Find<CanvasUIUpper>()).IfAlive()?.ShowGoldPanel();
}
