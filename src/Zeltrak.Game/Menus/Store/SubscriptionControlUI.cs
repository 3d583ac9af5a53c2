namespace Zeltrak.Game.Menus.Store;

/// <summary>The badge of the subscription in force.</summary>
public sealed partial class SubscriptionControlUI : Component
{
    public SceneObject? root;
    public Label? TitleLabel;
    public ISubscription? active;
    public SubscriptionsManager? sm;
    public SubscriptionsPopUp? popup;

    protected override void OnStart()
    {
        sm = SubscriptionsManager.Instance;
        SubscriptionsManager.OnSubscriptionChanged += Sm_OnSubscriptionChanged;
        refresh();
    }

    protected override void OnDestroy() => SubscriptionsManager.OnSubscriptionChanged -= Sm_OnSubscriptionChanged;

    public void refresh()
    {
        // SURFACE
    }

    public void Sm_OnSubscriptionChanged(string subscription, bool actived)
    {
        // SURFACE
    }

    public void MoreInfo_OnClick()
    {
        // SURFACE
    }
}
