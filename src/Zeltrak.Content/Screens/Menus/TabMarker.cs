namespace Zeltrak.Content.Screens.Menus;

/// <summary>
/// The marker over a top-bar tab means "here" on its own scene, or for the store's and the tasks' tabs while their panel is
/// open, and "locked" while the tab leads nowhere; it shows the look that fits. The store's and the tasks' panels open over a
/// scene, so while one is open its tab is the one that says "here" (the tasks', opened over the store, on top of it), and the
/// tab of the scene under it says nothing.
/// </summary>
public sealed class TabMarker : Component
{
    /// <summary>The scene that the tab leads to.</summary>
    public string Scene = "";

    /// <summary>The store's tab, which is "here" while the store panel is open.</summary>
    public bool IsStore;

    /// <summary>The daily tasks' tab, which is "here" while the tasks panel is open.</summary>
    public bool IsTasks;

    /// <summary>The key of the mission that opens the tab, or none for a tab that is open from the start.</summary>
    public string? OpenedBy;

    public required SceneObject Current;
    public required SceneObject Locked;

    /// <summary>The lock over the dimmed tab, shown only while the campaign keeps the tab shut.</summary>
    public required SceneObject LockIcon;

    [NotCopied]
    private Button? tab;

    /// <summary>The tab that the marker lies on.</summary>
    private Button? Tab => tab ??= Object.GetInParents<Button>();

    protected override void OnEnable() => ShowLook();

    protected override void OnFrame() => ShowLook();

    private void ShowLook()
    {
        var bar = CanvasUIUpper.instance;
        var storeOpen = bar?.GoldPanel is { Object.Active: true };
        var tasksOpen = bar?.DailyRewards is { IsOpen: true };
        var onItsScene = !IsStore && !IsTasks && SceneLoader.Active.Name == Scene;
        var isHere =
            IsTasks ? tasksOpen
            : IsStore ? storeOpen && !tasksOpen
            : onItsScene && !storeOpen && !tasksOpen;
        var isShut = OpenedBy is { } key && !MenuLocks.IsOpen(key);
        // Dimmed only while the tab does not lead anywhere: shut by the campaign (a press names the mission that opens it),
        // or stopped by a panel that holds the bar. A tab that still leads away, as each does over the store, looks so.
        var isLocked = !isHere && !onItsScene && (isShut || Tab is { Interactable: false });
        if (Current.Active != isHere)
            Current.Active = isHere;
        if (Locked.Active != isLocked)
            Locked.Active = isLocked;
        var showsLock = isLocked && isShut;
        if (LockIcon.Active != showsLock)
            LockIcon.Active = showsLock;
    }
}
