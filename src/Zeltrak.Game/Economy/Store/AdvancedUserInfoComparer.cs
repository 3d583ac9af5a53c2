namespace Zeltrak.Game.Economy.Store;

/// <summary>The advanced-user tiers side by side, one of them marked as the better buy.</summary>
public sealed partial class AdvancedUserInfoComparer : Component
{
    public AUList? Data;
    public Template? itemPrefab;
    public float ItemsSep;
    public ScrollView? Scroll;
    public SceneObject? ScrollContent;

    /// <summary>The widget marked as the better buy.</summary>
    public int PreferableItem;
}
