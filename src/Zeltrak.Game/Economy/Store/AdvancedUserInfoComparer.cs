namespace Zeltrak.Game.Economy.Store;

/// <summary>The advanced-user tiers side by side, one of them marked as the better buy.</summary>
public sealed partial class AdvancedUserInfoComparer : Component
{
    public CanvasUIUpper? UpperUI;
    public AUList? Data;
    public Template? itemPrefab;
    public float ItemsSep;
    public ScrollView? Scroll;
    public SceneObject? ScrollContent;

    /// <summary>The widget marked as the better buy.</summary>
    public int PreferableItem;

    public List<AdvancedUserItemUI> items = [];

    protected override void OnStart()
    {
        var levels = Data?.levels ?? [];
        if (items.Count == 0)
            loadproducts(levels);
        else
        {
            for (var i = 0; i < items.Count; i++)
            {
                items[i].Object.Active = i < levels.Count;
                if (i >= levels.Count)
                    continue;
                items[i].SetPurchaseableItem(levels[i]);
                items[i].MakePreferable(false);
            }
        }
        if (PreferableItem >= 0 && PreferableItem < items.Count)
            items[PreferableItem].MakePreferable(true);
    }

    private void loadproducts(List<AdvancedUserIAP> levels)
    {
        foreach (var level in levels)
        {
            if (level.PrefabUIItem is not { } template || !Offered(level))
                continue;
            var item = template.Make(ScrollContent ?? Object);
            (item.LocalScale, item.LocalPosition) = (Vector3.One, Vector3.Zero);
            var widget = item.Require<AdvancedUserItemUI>();
            widget.SetPurchaseableItem(level);
            items.Add(widget);
        }
    }

    /// <summary>Hides the comparison; a tier pop-up opened from it is closed with it.</summary>
    public void Close()
    {
        foreach (var item in items)
        {
            if (item.IsAlive && item.moreinfo)
                item.Close();
        }
        Object.Active = false;
    }

    // The comparison closes with the store under it (a purchase closes the store), so the store opens on its strip again.
    protected override void OnDisable()
    {
        if (Object.Active && !Object.IsDestroyed)
            Close();
    }

    // After a tier pop-up (which takes Escape first) and before the store panel under it.
    protected override int Order => -19;

    protected override void OnFrame()
    {
        if (!Keyboard.WasPressed(Key.Escape))
            return;
        Keyboard.Swallow(Key.Escape);
        Close();
    }

    private static bool Offered(AdvancedUserIAP level) => Purchaser.HasInstance && Purchaser.Instance.ExistsProduct(level.Id);
}
