namespace Zeltrak.Game.Menus.Store;

/// <summary>Fills the subscription items placed side by side for comparison.</summary>
public sealed partial class SubscriptionComparer : Component
{
    /// <summary>The top bar; the items find it themselves when it is not set.</summary>
    public CanvasUIUpper? UpperUI;

    public SubscriptionsList? Data;
    public List<SubscriptionItemUI> items = [];

    protected override void OnStart()
    {
        UpperUI ??= Scene.Find<CanvasUIUpper>();
        if (Data is null)
            return;
        for (var i = 0; i < Data.subscriptions_to_show_comparer.Count && i < items.Count; i++)
        {
            items[i].SetPurchaseableItem(Data.subscriptions_to_show_comparer[i]);
            items[i].Object.Active = true;
        }
    }
}
