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
    public static List<Label> VisibleLabels() => VisibleLabels(Shown());

    private static List<Label> VisibleLabels(List<SceneObject> shown)
    {
        List<Label> visible = [];
        foreach (var owner in shown)
        foreach (var component in owner.ComponentList)
            if (component is Label label && IsVisible(label))
                visible.Add(label);
        return visible;
    }

    /// <summary>The active objects that listen for presses, from back to front.</summary>
    public static List<Pressable> Pressables() => [.. Shown().Where(IsPressable).Select(Describe)];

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

    private static List<SceneObject> Shown()
    {
        Canvas.Sort();
        List<SceneObject> shown = new(shownBefore);
        foreach (var canvas in Canvas.BackToFront)
            if (canvas.IsShown)
                AddBranch(canvas.Object, shown);
        shownBefore = shown.Count;
        return shown;
    }

    /// <summary>How many things the screen showed when it was last read, which the next reading's list is made room for.</summary>
    private static int shownBefore = 64;

    /// <summary>Whether the owner or a thing in its branch (<see cref="AddBranch"/>) passes the test.</summary>
    private static bool BranchHas(SceneObject owner, Func<SceneObject, bool> passes)
    {
        if (passes(owner))
            return true;
        var children = owner.Children;
        for (var i = 0; i < children.Count; i++)
            if (Canvas.Continues(children[i]) && BranchHas(children[i], passes))
                return true;
        return false;
    }

    /// <summary>
    /// Adds the owner and the active things under it that no canvas of their own takes, each before those under it, in
    /// plain loops, as the fight reads the screen several times a second.
    /// </summary>
    private static void AddBranch(SceneObject owner, List<SceneObject> branch)
    {
        branch.Add(owner);
        var children = owner.Children;
        for (var i = 0; i < children.Count; i++)
            if (Canvas.Continues(children[i]))
                AddBranch(children[i], branch);
    }

    private static IEnumerable<Vector2> SpotsOn(UiRect rect) => Spots.Select(spot => OnScreenAt(rect, spot)).OfType<Vector2>();

    /// <summary>How much of a thing the groups on it and over it let show, from 0 (faded out) to 1.</summary>
    public static float Opacity(SceneObject thing) => UiGroup.Over(thing).Alpha;

    /// <summary>Whether the screen shows the label's text: running, not faded out, not cut away by a mask.</summary>
    public static bool IsVisible(Label label) =>
        label.IsRunning
        && !string.IsNullOrWhiteSpace(label.Text)
        && label.Alpha * UiGroup.Over(label.Object).Alpha >= FaintestAlpha
        && label.Object.WorldScale is { X: not 0f, Y: not 0f }
        && ShowsThrough(label);

    /// <summary>Whether a mask lets the label show at one of its spots on the screen.</summary>
    private static bool ShowsThrough(Label label)
    {
        foreach (var spot in Spots)
            if (OnScreenAt(label.Rect, spot) is { } point && UiMask.Admit(label.Object, label.Rect.Canvas!.RayAt(point)))
                return true;
        return false;
    }

    /// <summary>Whether a press on the screen reaches the thing itself at one of its spots.</summary>
    private static bool IsReachable(SceneObject owner)
    {
        foreach (var spot in Spots)
            if (OnScreenAt(owner.Rect, spot) is { } point && Pointer.PressTarget(Pointer.HitAt(point)) == owner)
                return true;
        return false;
    }

    /// <summary>Where a spot of a rectangle, given as shares of its size, lies on the screen, unless it lies off it.</summary>
    private static Vector2? OnScreenAt(UiRect rect, Vector2 spot) =>
        rect.ToScreen(rect.Area.Min + rect.Area.Size * spot) is var point && new Rect(Vector2.Zero, Display.Size).Contains(point)
            ? point
            : null;

    /// <summary>Whether a thing on screen takes presses for itself (a scrolling view is left out: it only moves what it holds).</summary>
    private static bool IsPressable(SceneObject owner) => Pointer.PressTarget(owner) == owner && owner.Get<ScrollView>() == null;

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
