/*
 * Keeps a badge in step with the subscription that SubscriptionsManager reports. On start it takes
 * the manager, listens to its static change event and fills the badge; a later event either reads
 * the state again through refresh or hides the badge. The field active holds the subscription on
 * display, and both the event handler and the info button decide by it.
 */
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

    /// <summary>
    /// The event is static, so without this removal it would hold on to the destroyed badge and go
    /// on calling it.
    /// </summary>
    protected override void OnDestroy() => SubscriptionsManager.OnSubscriptionChanged -= Sm_OnSubscriptionChanged;

    public void refresh()
    {
        if (sm is null)
            return;
        // The local subscription is asked for only when the manager reports no other one active.
        if (sm.IsSubscriptionActive())
            active = sm.GetActiveSubscription();
        else if (sm.IsLocalSubscriptionActive())
            active = sm.GetLocalActiveSubscription();
        else
        {
            active = null;
            PriceText.Show(root, false);
            if (popup.IsAlive && popup!.Object.Active)
                popup.Close();
            return;
        }
        if (active is null)
        {
            PriceText.Show(root, false);
            return;
        }
        PriceText.Write(TitleLabel, LoadLanguage.gettext(active.ShortName));
        PriceText.Show(root, true);
    }

    public void Sm_OnSubscriptionChanged(string subscription, bool actived)
    {
        var changed = sm?.GetSubscriptionById(subscription);
        // A start counts only when it differs from the one shown, an end only when it is the one
        // shown.
        if (actived && changed != active)
        {
            refresh();
        }
        else if (!actived && changed == active)
        {
            PriceText.Show(root, false);
            active = null;
        }
    }

    /// <summary>Shows the running subscription; the pop-up offers no purchase of it.</summary>
    public void MoreInfo_OnClick()
    {
        if (active is null || !popup.IsAlive)
            return;
        Metricas.AddUIInteraction(active.GetId, PriceText.Screen, "info");
        popup!.Show(active, active.PromoUI, null);
    }
}
