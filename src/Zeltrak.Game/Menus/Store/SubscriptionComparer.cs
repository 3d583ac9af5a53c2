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

    /// <summary>Hides the comparison.</summary>
    public void Close() => Object.Active = false;

    // The comparison closes with the store under it (a purchase closes the store), so the store opens on its strip again.
    protected override void OnDisable()
    {
        if (Object.Active && !Object.IsDestroyed)
            Close();
    }

    // Before the store panel under it: Escape closes the plan's pop-up opened from here, else the comparison.
    protected override int Order => -19;

    protected override void OnFrame()
    {
        if (!Keyboard.WasPressed(Key.Escape))
            return;
        Keyboard.Swallow(Key.Escape);
        if (items.Find(item => item.IsAlive && item.moreinfo) is { } open)
            open.Close();
        else
            Close();
    }
}
