namespace Zeltrak.Game.Economy.Store;

/// <summary>The VIP panel: a card for each level side by side, the card in the middle in the first plane.</summary>
public sealed class VipsPanelUI : Component
{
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

    public List<VipRewardsUI> vipsLevelsPanels = [];
    public Gestures? swipe;
    public bool positioning;
    public float StopVelocityThreshold = 0.1f;
    public Routine? stopCoroutine;
    public List<float> marks = [];
    public float totalLength;
    public float panelSize;

    protected override void OnDestroy()
    {
        VIPLevels = null;
        VIPUtils.UnloadVipLevels();
    }

    // SURFACE
    public void OpenPanel() { }

    public void RefreshInfo() { }

    public void Close() => OutAnim?.Active = true;

    public void NextVip() { }

    public void PreviousVip() { }

    public void OnScrollChange(Vector2 scroll) { }

    public void OpenShopButton() { }

    public void SetVipLevelPosition(int level) { }
}
