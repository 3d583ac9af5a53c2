namespace Zeltrak.Content.Screens.Menus;

/// <summary>
/// The marker over a top-bar tab means "here" on its own scene, or for the store tab while the store is open, and "locked"
/// anywhere else; it shows the look that fits. The store's panel opens over a scene, so while it is open the store is the one
/// tab that says "here", and the tab of the scene under it says nothing.
/// </summary>
public sealed class TabMarker : Component
{
    /// <summary>The scene that the tab leads to.</summary>
    public string Scene = "";

    /// <summary>The store's tab, which is "here" while the store panel is open.</summary>
    public bool IsStore;

    /// <summary>A tab that the bar never marks (the map's): it stays shown, and only says "here" on its own scene.</summary>
    public bool OnlyHere;

    /// <summary>The key of the mission that opens the tab, or none for a tab that is open from the start.</summary>
    public string? OpenedBy;

    public required SceneObject Current;
    public required SceneObject Locked;

    /// <summary>The lock over the dimmed tab, shown only while the campaign keeps the tab shut.</summary>
    public required SceneObject LockIcon;

    protected override void OnEnable() => ShowLook();

    protected override void OnFrame() => ShowLook();

    private void ShowLook()
    {
        var storeOpen = CanvasUIUpper.instance?.GoldPanel is { Object.Active: true };
        var onItsScene = !IsStore && SceneLoader.Active.Name == Scene;
        var isHere = IsStore ? storeOpen : onItsScene && !storeOpen;
        var isLocked = !isHere && !onItsScene && !OnlyHere;
        if (Current.Active != isHere)
            Current.Active = isHere;
        if (Locked.Active != isLocked)
            Locked.Active = isLocked;
        var isShut = isLocked && OpenedBy is { } key && !MenuLocks.IsOpen(key);
        if (LockIcon.Active != isShut)
            LockIcon.Active = isShut;
    }
}
