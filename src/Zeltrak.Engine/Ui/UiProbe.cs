namespace Zeltrak.Engine.Ui;

/// <summary>Reads the screen as a player would see it, for tests and checks, and for the notices that keep clear of it.</summary>
public static partial class UiProbe
{
    private const float FaintestAlpha = 0.05f;

    /// <summary>Where in a rectangle a press is tried, as shares of its size.</summary>
    private static readonly Vector2[] Spots =
    [
        new(0.5f, 0.5f),
        new(0.5f, 0.85f),
        new(0.5f, 0.15f),
        new(0.15f, 0.5f),
        new(0.85f, 0.5f),
        new(0.1f, 0.9f),
        new(0.9f, 0.1f),
    ];

    /// <summary>The labels with text that are on screen, from back to front. One that a panel covers still counts.</summary>
    public static List<Label> VisibleLabels() => [.. Shown().SelectMany(owner => owner.GetAll<Label>()).Where(IsVisible)];

    /// <summary>The active objects that listen for presses, from back to front.</summary>
    public static List<Pressable> Pressables() =>
        [.. Shown().Where(owner => Pointer.PressTarget(owner) == owner && owner.Get<ScrollView>() == null).Select(Describe)];

    /// <summary>The buttons in a tree, active or not, that call nothing and have no other listener on their object.</summary>
    public static IEnumerable<Button> DeafButtons(SceneObject root) =>
        root.GetAllInChildren<Button>(includeInactive: true)
            .Where(button => button.Clicked == null && !button.Object.Components.Any(other => other != button && Acts(other)));

    /// <summary>The labels in a tree, active or not, whose text does not fit even at its smallest, or only by breaking a word.</summary>
    public static IEnumerable<Label> SpillingLabels(SceneObject root)
    {
        foreach (var branch in root.Tree().Where(owner => owner == root || !owner.Active))
            UiLayout.Refresh(branch);
        return root.GetAllInChildren<Label>(includeInactive: true)
            .Where(label => label.Text.Length > 0 && (label.Spills || label.CutsWord));
    }

    private static bool Acts(Component component) =>
        component is (IPointerDown or IPointerUp or IPointerClick) and not IDecoration;

    private static IEnumerable<SceneObject> Shown()
    {
        Canvas.Sort();
        return Canvas.BackToFront.Where(canvas => canvas.IsShown).SelectMany(canvas => Branch(canvas.Object));
    }

    private static IEnumerable<SceneObject> Branch(SceneObject owner) =>
        owner.Children.Where(Canvas.Continues).SelectMany(Branch).Prepend(owner);

    private static IEnumerable<Vector2> SpotsOn(UiRect rect) =>
        Spots
            .Select(spot => rect.ToScreen(rect.Area.Min + rect.Area.Size * spot))
            .Where(new Rect(Vector2.Zero, Display.Size).Contains);

    /// <summary>How much of a thing the groups on it and over it let show, from 0 (faded out) to 1.</summary>
    public static float Opacity(SceneObject thing) => UiGroup.Over(thing).Alpha;

    /// <summary>Whether the screen shows the label's text: running, not faded out, not cut away by a mask.</summary>
    public static bool IsVisible(Label label) =>
        label.IsRunning
        && !string.IsNullOrWhiteSpace(label.Text)
        && label.Alpha * UiGroup.Over(label.Object).Alpha >= FaintestAlpha
        && label.Object.WorldScale is { X: not 0f, Y: not 0f }
        && SpotsOn(label.Rect).Any(point => UiMask.Admit(label.Object, label.Rect.Canvas!.RayAt(point)));

    private static Pressable Describe(SceneObject owner)
    {
        var reaching = SpotsOn(owner.Rect).Where(point => Pointer.PressTarget(Pointer.HitAt(point)) == owner).Take(1).ToList();
        var texts = owner
            .GetAllInChildren<Label>()
            .Where(label => Pointer.PressTarget(label.Object) == owner && IsVisible(label));
        return new Pressable(
            owner,
            [.. texts.Select(label => label.PlainText)],
            reaching.FirstOrDefault(owner.Rect.ScreenCentre),
            reaching.Count > 0,
            owner.Get<Widget>() is not { IsRunning: true, IsUsable: false }
        );
    }
}
