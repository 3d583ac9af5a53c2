namespace Zeltrak.Content.Screens.Menus;

/// <summary>
/// Shows a button that leads to a menu screen as locked while the campaign keeps that screen shut, as the hub's tiles and the
/// bar's tabs show theirs; a press then gets the lock notice from the scene loader. A button that leads to one of two screens
/// by which of two others is shown names the second in <see cref="Otherwise"/>.
/// </summary>
public sealed class WayLock : Component
{
    /// <summary>The menu scene that the button leads to.</summary>
    public string Scene = "";

    /// <summary>While this is hidden, the button leads to <see cref="OtherScene"/> instead.</summary>
    public SceneObject? Otherwise;

    public string OtherScene = "";

    /// <summary>For a way into a panel rather than a scene (the store): the saved key whose mission opens it.</summary>
    public string Key = "";

    /// <summary>The dimmed look with its lock, from <see cref="Look"/>.</summary>
    public required SceneObject Locked;

    /// <summary>Shows <paramref name="way"/>, which leads into the store, as locked while its tab is.</summary>
    public static void IntoStore(SceneObject way, float lockSize, float inset = 4f) =>
        way.Add(new WayLock { Key = MenuLocks.StoreKey, Locked = Look(way, lockSize, inset).Locked });

    /// <summary>
    /// Shows the tile <paramref name="way"/>, which leads into the store, as the hub's locked tiles are shown while its tab is
    /// locked: its lock, its name and the mission that opens it, over a plate that hides its own face.
    /// </summary>
    public static void IntoStoreAsTile(SceneObject way, string name)
    {
        var locked = way.AddChild("Locked").Fill();
        locked.Shape(Plates.Tile).Tinted(Palette.Panel.Shaded(0.8f)).Fill().BlocksPointer = false;
        locked.Icon("lock", 24f).Tinted(Palette.Quiet).At(Alignment.Top, 0f, 10f).BlocksPointer = false;
        locked.Text(TextStyle.Overline, name).Along(Alignment.Top, 22f, 38f, Ui.Gap).BlocksPointer = false;
        // Room for two lines: in some languages "unlock after mission N" is longer than the tile is wide.
        var reason = locked.Text(TextStyle.Caption).Along(Alignment.Bottom, 44f, 10f, 2f).Aligned(Alignment.Centre);
        reason.BlocksPointer = false;
        locked.Active = false;
        way.Add(
            new WayLock
            {
                Key = MenuLocks.StoreKey,
                Locked = locked,
                Reason = reason,
            }
        );
    }

    /// <summary>Where the look tells the mission that opens the way; none on a look too small for it.</summary>
    public Label? Reason;

    /// <summary>The scene that a press leads to now.</summary>
    public string Leads => Otherwise is { Active: false } ? OtherScene : Scene;

    /// <summary>
    /// A dimmed plate over <paramref name="way"/> with a lock at its top right corner, both letting the pointer through; it
    /// starts hidden. Returns the plate's holder and the lock.
    /// </summary>
    public static (SceneObject Locked, SceneObject Lock) Look(SceneObject way, float lockSize, float inset = 4f)
    {
        var locked = way.AddChild("Locked").Fill();
        locked.Shape(Plates.Tile).Tinted(Palette.Backdrop.WithAlpha(0.55f)).Fill().BlocksPointer = false;
        var lockIcon = locked.Icon("lock", lockSize).Tinted(Palette.Text).At(Alignment.TopRight, inset, inset);
        lockIcon.BlocksPointer = false;
        locked.Active = false;
        return (locked, lockIcon.Object);
    }

    protected override void OnEnable()
    {
        // The reason is written in the language of its moment, so a switch of language while the way shows writes it again.
        LoadLanguage.Changed += ShowReason;
        ShowLook();
        ShowReason();
    }

    protected override void OnDisable() => LoadLanguage.Changed -= ShowReason;

    protected override void OnFrame() => ShowLook();

    private void ShowLook()
    {
        var shut = Key.Length > 0 ? !MenuLocks.IsOpen(Key) : !MenuLocks.IsSceneOpen(Leads);
        if (Locked.Active == shut)
            return;
        Locked.Active = shut;
        ShowReason();
    }

    private void ShowReason()
    {
        if (Locked.Active && Reason.IsAlive)
            Reason!.Text = MenuLocks.LockTextFor(Key.Length > 0 ? Key : MenuLocks.OpenedBy(Leads) ?? "");
    }
}
