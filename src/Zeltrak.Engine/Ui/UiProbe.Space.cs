namespace Zeltrak.Engine.Ui;

public static partial class UiProbe
{
    /// <summary>
    /// The screen areas that the other canvases take, as <see cref="LayoutFaults"/> counts them: the letters of each text
    /// shown, each control that can be pressed and shows something, and each panel smaller than a quarter of the screen
    /// (backdrops, the dimming behind a dialog and the larger windows leave no room, and are left out). What lies on the
    /// canvas of <paramref name="except"/>, or on a canvas inside it, is left out too, and so is what lies on a canvas behind
    /// one that covers the whole screen with a solid colour (the loading screen over the scene that it leaves).
    /// </summary>
    public static (List<Rect> Texts, List<Rect> Controls, List<Rect> Panels) Taken(Canvas except) => Taken([except]);

    /// <summary>The screen areas that the canvases other than <paramref name="except"/> take, as <see cref="Taken(Canvas)"/> gives them.</summary>
    public static (List<Rect> Texts, List<Rect> Controls, List<Rect> Panels) Taken(IReadOnlyCollection<Canvas> except) =>
        Taken(except, null);

    /// <summary>
    /// The screen areas that the canvases other than <paramref name="except"/> take, as <see cref="Taken(Canvas)"/> gives them,
    /// where a window in front (a dialog's, on its canvas) hides what the other canvases show under it: of those, only the
    /// parts outside the window count, as the squad's slots behind a card's details.
    /// </summary>
    public static (List<Rect> Texts, List<Rect> Controls, List<Rect> Panels) Taken(
        IReadOnlyCollection<Canvas> except,
        (Canvas Canvas, Rect Area)? window
    )
    {
        var (texts, controls, panels) = TakenBy(except);
        if (window is not { } front)
            return (texts, controls, panels);
        var (ownTexts, ownControls, ownPanels) = TakenBy([.. except, front.Canvas]);
        List<Rect> Hidden(List<Rect> all, List<Rect> behind)
        {
            var mine = new List<Rect>(all);
            foreach (var area in behind)
                mine.Remove(area);
            return [.. mine, .. behind.SelectMany(area => OutsideOf(area, front.Area))];
        }
        return (Hidden(texts, ownTexts), Hidden(controls, ownControls), Hidden(panels, ownPanels));
    }

    /// <summary>The parts of an area that lie outside another, as up to four rectangles: left, right, below and above it.</summary>
    private static IEnumerable<Rect> OutsideOf(Rect area, Rect hole)
    {
        if (!area.Overlaps(hole))
        {
            yield return area;
            yield break;
        }
        if (area.X < hole.X)
            yield return Rect.Between(area.Min, new Vector2(hole.X, area.Top));
        if (area.Right > hole.Right)
            yield return Rect.Between(new Vector2(hole.Right, area.Y), area.Max);
        var (left, right) = (float.Max(area.X, hole.X), float.Min(area.Right, hole.Right));
        if (area.Y < hole.Y)
            yield return Rect.Between(new Vector2(left, area.Y), new Vector2(right, hole.Y));
        if (area.Top > hole.Top)
            yield return Rect.Between(new Vector2(left, hole.Top), new Vector2(right, area.Top));
    }

    private static (List<Rect> Texts, List<Rect> Controls, List<Rect> Panels) TakenBy(IReadOnlyCollection<Canvas> except)
    {
        HashSet<Canvas> own = [.. except.Select(canvas => canvas.Root)];
        var quarter = Display.Width * Display.Height / 4f;
        var hidden = HiddenBehindCover();
        bool Other(SceneObject owner) => OnOtherCanvas(owner, own, hidden);
        // Read each frame or so while the fight runs, so it walks the shown tree in plain loops, and reads a control as
        // Controls does without gathering its texts.
        var shown = Shown();
        var labels = VisibleLabels(shown);
        List<Rect> texts = new(labels.Count),
            controls = [],
            panels = [];
        foreach (var label in labels)
            if (Other(label.Object))
                texts.Add(TextOnScreen(label));
        foreach (var owner in shown)
        {
            if (!Other(owner))
                continue;
            if (IsPressable(owner) && (IsReachable(owner) || UnderADim(owner)) && ShowsSomething(owner))
                controls.Add(OnScreen(owner));
            if (PanelOf(owner, quarter) is { } area)
                panels.Add(area);
        }
        return (texts, controls, panels);
    }

    /// <summary>
    /// The panels that the canvases other than <paramref name="except"/> show, each with the object that draws it, as
    /// <see cref="Taken(Canvas)"/> counts them: those that a thing floating over the screens keeps off.
    /// </summary>
    public static List<(SceneObject Owner, Rect Area)> Panels(IReadOnlyCollection<Canvas> except)
    {
        HashSet<Canvas> own = [.. except.Select(canvas => canvas.Root)];
        var hidden = HiddenBehindCover();
        var quarter = Display.Width * Display.Height / 4f;
        List<(SceneObject, Rect)> panels = [];
        foreach (var owner in Shown())
            if (OnOtherCanvas(owner, own, hidden) && PanelOf(owner, quarter) is { } area)
                panels.Add((owner, area));
        return panels;
    }

    /// <summary>
    /// The panels of any size that the canvases other than <paramref name="except"/> show and that hold
    /// <paramref name="thing"/>, as a dialog's window and the band in it hold a row pressed there, each with the object that
    /// draws it; one that spans the screen is left out, as the screen's own edges are kept apart.
    /// </summary>
    public static List<(SceneObject Owner, Rect Area)> PanelsHolding(Rect thing, IReadOnlyCollection<Canvas> except)
    {
        HashSet<Canvas> own = [.. except.Select(canvas => canvas.Root)];
        var hidden = HiddenBehindCover();
        List<(SceneObject, Rect)> panels = [];
        foreach (var owner in Shown())
        {
            if (!OnOtherCanvas(owner, own, hidden) || PanelOf(owner, float.PositiveInfinity) is not { } area)
                continue;
            var holds =
                area.X <= thing.X + 0.5f
                && area.Y <= thing.Y + 0.5f
                && area.Right >= thing.Right - 0.5f
                && area.Top >= thing.Top - 0.5f;
            var spans = area.X <= 0f && area.Y <= 0f && area.Right >= Display.Width && area.Top >= Display.Height;
            if (holds && !spans)
                panels.Add((owner, area));
        }
        return panels;
    }

    /// <summary>
    /// The panels smaller than a quarter of the screen and the controls that show something, on the screens drawn over the
    /// world and not hidden by a cover, each with the object that draws it, in pixels from the bottom left, but for what lies
    /// within <paramref name="apart"/> and what lies wholly within a screen's content (<see cref="ContentArea"/>), as the
    /// sights in the middle of the fight's view: what a sign over the fight (<see cref="SignOverFight"/>) keeps off.
    /// </summary>
    public static List<(SceneObject Owner, Rect Area)> PanelsAndControls(SceneObject apart)
    {
        var hidden = HiddenBehindCover();
        var quarter = Display.Width * Display.Height / 4f;
        List<Rect> views = [.. ContentArea.Shown().Select(content => OnScreen(content.Object))];
        bool InAView(Rect area) =>
            views.Any(view =>
                view.X <= area.X + 0.5f
                && view.Y <= area.Y + 0.5f
                && view.Right >= area.Right - 0.5f
                && view.Top >= area.Top - 0.5f
            );
        List<(SceneObject, Rect)> taken = [];
        foreach (var owner in Shown())
        {
            if (
                owner.Rect.Canvas is not { } canvas
                || canvas.Root.Space == UiSpace.World
                || hidden.Contains(canvas)
                || owner == apart
                || owner.IsBelow(apart)
            )
                continue;
            if (PanelOf(owner, quarter) is { } panel)
            {
                if (!InAView(panel))
                    taken.Add((owner, panel));
            }
            else if (
                IsPressable(owner)
                && IsReachable(owner)
                && ShowsSomething(owner)
                && OnScreen(owner) is var area
                && !InAView(area)
            )
                taken.Add((owner, area));
        }
        return taken;
    }

    /// <summary>Whether an object lies on none of the canvases of <paramref name="own"/> nor on one that a cover hides.</summary>
    private static bool OnOtherCanvas(SceneObject owner, HashSet<Canvas> own, HashSet<Canvas> hidden) =>
        owner.Rect.Canvas is not { } canvas || ((canvas.Root is not { } root || !own.Contains(root)) && !hidden.Contains(canvas));

    /// <summary>Where the panel that an object draws stands, where it shows one smaller than <paramref name="quarter"/>.</summary>
    private static Rect? PanelOf(SceneObject owner, float quarter)
    {
        foreach (var component in owner.ComponentList)
            if (component is Image image && SmallPanel(image, owner, quarter) is { } area)
                return area;
        return null;
    }

    /// <summary>
    /// The letters of the texts that the canvases other than <paramref name="except"/> show, as <see cref="Taken(Canvas)"/>
    /// gives them, but for those behind the frontmost dialog's dim (<see cref="Dims"/>): what the player reads is the screen in
    /// front, its title among them, while the screen behind the dim only shows through it.
    /// </summary>
    public static List<Rect> FrontTexts(IReadOnlyCollection<Canvas> except)
    {
        HashSet<Canvas> own = [.. except.Select(canvas => canvas.Root)];
        var behind = HiddenBehindCover();
        behind.UnionWith(BehindDim(own));
        return
        [
            .. VisibleLabels(Shown())
                .Where(label => label.Rect.Canvas is not { } canvas || (!own.Contains(canvas.Root) && !behind.Contains(canvas)))
                .Select(TextOnScreen),
        ];
    }

    /// <summary>The shown canvases that lie behind the frontmost one, of those not in <paramref name="own"/>, that dims the screen.</summary>
    private static HashSet<Canvas> BehindDim(HashSet<Canvas> own)
    {
        Canvas.Sort();
        var shown = Canvas.BackToFront.Where(canvas => canvas.IsShown).ToList();
        var dim = shown.FindLastIndex(canvas => !own.Contains(canvas.Root) && BranchHas(canvas.Object, Dims));
        return [.. shown.Take(Math.Max(0, dim))];
    }

    /// <summary>
    /// Where the canvases other than <paramref name="except"/> show their content (<see cref="ContentArea"/>), unless a screen
    /// that fills the window lies over them.
    /// </summary>
    public static List<Rect> Contents(Canvas except)
    {
        var hidden = HiddenBehindCover();
        return
        [
            .. ContentArea
                .Shown()
                .Where(content => content.Rect.Canvas is { } canvas && canvas.Root != except.Root && !hidden.Contains(canvas))
                .Select(content => OnScreen(content.Object)),
        ];
    }

    /// <summary>
    /// Where the windows of the dialogs that show stand: the panels on a canvas that dims the whole screen behind them with a
    /// see-through colour, as a question or an offer does, which asks for the player's whole attention while it shows.
    /// </summary>
    public static List<Rect> DialogWindows()
    {
        List<Rect> windows = [];
        Canvas.Sort();
        foreach (var canvas in Canvas.BackToFront)
        {
            if (!canvas.IsShown)
                continue;
            List<SceneObject> branch = [];
            AddBranch(canvas.Object, branch);
            // A dialog that fades in is one from its first frame, while its dim is still faint.
            if (!branch.Exists(owner => Dims(owner, FaintestAlpha)))
                continue;
            foreach (var owner in branch)
                if (
                    owner.Get<Image>() is { Plate: not null, IsRunning: true } image
                    && image.Alpha * UiGroup.Over(owner).Alpha >= FaintestAlpha
                    && !Dims(owner)
                )
                    windows.Add(OnScreen(owner));
        }
        return windows;
    }

    /// <summary>
    /// Whether a control is kept from presses only by a dialog's dim over it, as the top bar's counters are under an offer: the
    /// player still sees it through the dim, reads it (the gold that the offer asks for) and presses it once the dialog closes.
    /// A dim that fades in is one from its first frame, while it is still faint: the control shows through it all the more.
    /// </summary>
    private static bool UnderADim(SceneObject owner)
    {
        foreach (var spot in Spots)
            if (OnScreenAt(owner.Rect, spot) is { } point && Pointer.HitAt(point) is { } hit && Dims(hit, FaintestAlpha))
                return true;
        return false;
    }

    /// <summary>
    /// Whether a dialog's dim lies over the screens, from the first frame of its fade (<see cref="DialogWindows"/>): what it
    /// dims the player still reads through it.
    /// </summary>
    public static bool ADialogDims()
    {
        Canvas.Sort();
        foreach (var canvas in Canvas.BackToFront)
            if (canvas.IsShown && BranchHas(canvas.Object, owner => Dims(owner, FaintestAlpha)))
                return true;
        return false;
    }

    /// <summary>
    /// The panels smaller than a quarter of the screen on the canvases behind the frontmost dialog's dim, from the first frame of
    /// its fade, as the hollows of the top bar's balances with their icons under an offer: the player reads them through it.
    /// </summary>
    private static List<(SceneObject Owner, Rect Area)> DimmedPanels()
    {
        Canvas.Sort();
        var shown = Canvas.BackToFront.Where(canvas => canvas.IsShown).ToList();
        var dim = shown.FindLastIndex(canvas => BranchHas(canvas.Object, owner => Dims(owner, FaintestAlpha)));
        var hidden = HiddenBehindCover();
        var quarter = Display.Width * Display.Height / 4f;
        List<(SceneObject, Rect)> panels = [];
        foreach (var canvas in shown.Take(Math.Max(0, dim)).Where(canvas => !hidden.Contains(canvas)))
        {
            List<SceneObject> branch = [];
            AddBranch(canvas.Object, branch);
            foreach (var owner in branch)
                if (PanelOf(owner, quarter) is { } area)
                    panels.Add((owner, area));
        }
        return panels;
    }

    /// <summary>Where a panel that shows stands, where it is smaller than <paramref name="quarter"/> (<see cref="Taken(Canvas)"/>).</summary>
    private static Rect? SmallPanel(Image image, SceneObject owner, float quarter) =>
        image is { Plate: not null, IsRunning: true }
        && image.Alpha * UiGroup.Over(owner).Alpha >= FaintestAlpha
        && OnScreen(owner) is var area
        && area.Width * area.Height < quarter
            ? area
            : null;

    /// <summary>The controls that show something and that only a dialog's dim keeps from presses (<see cref="UnderADim"/>).</summary>
    private static List<Pressable> DimmedControls() =>
        [.. Pressables().Where(control => !control.IsReachable && ShowsSomething(control.Object) && UnderADim(control.Object))];

    // A plain colour, neither clear nor solid, from edge to edge of the screen; one fainter than the least given lets the
    // screen behind it be read as if it were not there.
    private static bool Dims(SceneObject owner) => Dims(owner, 0.3f);

    private static bool Dims(SceneObject owner, float least) =>
        owner.Get<Image>() is { IsRunning: true, Sprite: null, Texture: null, Plate: null, Material: null } image
        && image.Alpha * UiGroup.Over(owner).Alpha is var alpha
        && alpha >= least
        && alpha < 0.99f
        && OnScreen(owner) is var area
        && area.X <= 0f
        && area.Y <= 0f
        && area.Right >= Display.Width
        && area.Top >= Display.Height;

    /// <summary>The shown canvases that lie behind the frontmost one that a solid, opaque rectangle fills from edge to edge.</summary>
    private static HashSet<Canvas> HiddenBehindCover()
    {
        Canvas.Sort();
        var shown = Canvas.BackToFront.Where(canvas => canvas.IsShown).ToList();
        var cover = shown.FindLastIndex(canvas => BranchHas(canvas.Object, CoversScreen));
        return [.. shown.Take(Math.Max(0, cover))];
    }

    private static bool CoversScreen(SceneObject owner) =>
        owner.Get<Image>() is { IsRunning: true, Sprite: null, Texture: null, Plate: null, Material: null } image
        && image.Alpha * UiGroup.Over(owner).Alpha >= 0.99f
        && OnScreen(owner) is var area
        && area.X <= 0f
        && area.Y <= 0f
        && area.Right >= Display.Width
        && area.Top >= Display.Height;
}
