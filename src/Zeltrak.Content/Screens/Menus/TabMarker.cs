namespace Zeltrak.Content.Screens.Menus;

/// <summary>
/// The marker over a top-bar tab means "here" on its own scene, or for the store tab while the store is open, and "locked"
/// anywhere else; it shows the look that fits.
/// </summary>
public sealed class TabMarker : Component
{
    /// <summary>The scene that the tab leads to.</summary>
    public string Scene = "";

    /// <summary>The store's tab, which is "here" while the store panel is open.</summary>
    public bool IsStore;

    public required SceneObject Current;
    public required SceneObject Locked;

    protected override void OnEnable() => ShowLook();

    protected override void OnFrame() => ShowLook();

    private void ShowLook()
    {
        var isHere = IsStore ? CanvasUIUpper.instance?.GoldPanel is { Object.Active: true } : SceneLoader.Active.Name == Scene;
        if (Current.Active != isHere)
            Current.Active = isHere;
        if (Locked.Active == isHere)
            Locked.Active = !isHere;
    }
}
