namespace Zeltrak.Engine.Ui;

public static partial class UiProbe
{
    /// <summary>How far, in pixels, a text or control may reach past the screen's edge or into another before it counts.</summary>
    private const float Slack = 2f;

    /// <summary>
    /// What is wrong with the layout of the screen as it is shown: a text that does not fit its box, a text or a control
    /// that reaches past the screen's edge, a text that runs out of the panel behind it or stands apart from its card, a notice's
    /// text over another text, a text broken onto several lines in a lane that shows only a part of its box at a time (a
    /// tip of a news ticker), a control hanging bare from its screen (a badge under a bar) over a text of a screen behind,
    /// a text over a view that a camera draws on another screen (an inset of the fight), a mark drawn
    /// over the fight (a bracket on a soldier) cut by the screen's edge or under a text or its panel (one of a sign drawn over
    /// the world included), a text in front of a
    /// control that it does not belong to while the control can
    /// still be pressed (a notice or a hint over a button), a sign standing in the world under a control (but for a press
    /// anywhere on the screen), a notice cut by its slot, past the screen's edge, over another or over a screen's content (one that keeps
    /// off the dialogs over a panel that a dialog's dim lets show through, as a balance's hollow), a box on a panel that reaches into a control beside it, a key's cap cut by the screen's edge or standing far on its button, and two controls over each other, or
    /// one over a text of the other that hangs past its edge.
    /// </summary>
    /// <remarks>
    /// What is meant is told apart here alone: a text inside a control, or whose presses reach that control, is its label;
    /// a tag on a frame drawn round a control to pick it out may lie on that control's edge; a text set wholly beside a
    /// panel is its caption, and only one that begins on the panel and runs over its edge is out of it, or one that stands
    /// wholly apart from the panel or control that it belongs to, farther from it than a caption is set;
    /// a control inside another is a part of it; a text or a control that stands wholly on a control beside it in one widget
    /// (a count on a card, a button in a tile's corner) is a part of that widget; a control that a panel in front covers
    /// wholly cannot be pressed, as behind a modal dialog, and is left out; a control that shows nothing (a pad that takes
    /// drags over the whole screen) is no control to cover, nor one that takes the whole screen behind the rest (a dim whose
    /// press closes its panel); and what a mask cuts, as the rows of a list scrolled past the
    /// screen's edge, counts only as far as the mask shows it.
    /// </remarks>
    public static List<string> LayoutFaults()
    {
        var screen = new Rect(Vector2.Zero, Display.Size);
        var order = Shown().Select((owner, index) => (owner, index)).ToDictionary(pair => pair.owner, pair => pair.index);
        var labels = VisibleLabels();
        var controls = Controls();
        List<string> faults = [];
        List<(SceneObject Owner, Rect Area)>? beside = null;
        foreach (var label in labels)
        {
            var area = TextOnScreen(label);
            if (label.Spills || label.CutsWord)
                faults.Add($"\"{label.PlainText}\" does not fit its box {label.Object.Path}");
            else if (BreaksOneWord(label))
                faults.Add($"\"{label.PlainText}\" breaks its one word onto two lines at {label.Object.Path}");
            else if (label.StrandsNumber)
                faults.Add($"\"{label.PlainText}\" wraps its number onto a line of its own at {label.Object.Path}");
            else if (Outside(area, screen))
                faults.Add($"\"{label.PlainText}\" reaches past the screen's edge at {label.Object.Path} {Where(area)}");
            else if (CutAtStripStart(label, area))
                faults.Add($"\"{label.PlainText}\" is cut by the left edge of its strip at {label.Object.Path} {Where(area)}");
            else if (PanelCutByStripEdge(label) is { } cut)
                faults.Add($"The panel of \"{label.PlainText}\" is cut by the {cut} edge of its strip at {label.Object.Path}");
            else if (CutByWholeItemsView(label, area))
                faults.Add($"\"{label.PlainText}\" is cut by an end of its strip at {label.Object.Path} {Where(area)}");
            else if (WrapsInLane(label))
                faults.Add($"\"{label.PlainText}\" wraps in a lane narrower than its box at {label.Object.Path}");
            else if (Panel(label.Object) is { } panel && Crosses(area, OnScreen(panel)))
                faults.Add($"\"{label.PlainText}\" runs out of its panel {panel.Path} at {label.Object.Path}");
            // A tag over a card's edge may hang past that edge, even past both its sides, but not into the cards or controls
            // beside that card.
            else if (
                Panel(label.Object) is { } flag
                && HungFrom(flag) is { } holder
                && IntoNeighbour(flag, holder, beside ??= Neighbours(controls)) is { } neighbour
            )
                faults.Add(
                    $"The panel of \"{label.PlainText}\" hangs from {holder.Path} into {neighbour.Path} beside it, at {label.Object.Path}"
                );
            // One over a control is told with that control, below.
            else if (
                Card(label.Object) is { } card
                && StandsApart(label, area, OnScreen(card))
                && !controls.Any(control => Covers(area, OnScreen(control.Object)))
            )
                faults.Add($"\"{label.PlainText}\" stands apart from its card {card.Path} at {label.Object.Path} {Where(area)}");
        }
        // A notice keeps off a control that a dialog dims as well: the player reads it through the dim.
        faults.AddRange(NoticeFaults(screen, [.. controls, .. DimmedControls()], order));
        faults.AddRange(HintsOverContent());
        faults.AddRange(PlatesAcrossContent());
        faults.AddRange(SignsUnderMessages(labels));
        faults.AddRange(PointerFaults(controls));
        faults.AddRange(IconsOverOwnLabels(controls, labels, order));
        faults.AddRange(CutBesideControls(controls));
        faults.AddRange(KeyCapFaults(Shown(), screen));
        foreach (var (box, control) in BoxesOverControls(controls, labels))
            faults.Add($"{box.Path} and {Name(control)} are laid over each other");
        foreach (var (tag, under) in TagsOverOtherScreens(controls, order))
            faults.Add($"{Name(tag)} hangs over {under.Path} of the screen behind");
        foreach (var (tag, under) in TagsOverOtherTexts(controls, labels, order))
            faults.Add($"{Name(tag)} hangs over \"{under.PlainText}\" ({under.Object.Path}) of the screen behind");
        foreach (var (back, front) in NoticesOverTexts(labels, order))
            faults.Add($"\"{front.PlainText}\" ({front.Object.Path}) is over \"{back.PlainText}\" ({back.Object.Path})");
        foreach (var (view, front) in TextsOverViews(labels, order))
            faults.Add($"\"{front.PlainText}\" ({front.Object.Path}) is over the view {view.Path}");
        faults.AddRange(SignsOnPanels());
        foreach (var (mark, area) in ScreenMark.Shown())
        {
            // A screen that stops presses over the fight, as its pause panel, hides the fight and its marks with it; a control
            // that marks step off only stands over the fight, and a mark on it is a fault of its own.
            if (Pointer.HitAt(area.Center) is { } cover && ShowsSomething(cover) && cover.GetInParents<MarksStepOff>() is null)
                continue;
            foreach (var (control, place) in MarksStepOff.Shown())
                if (place.Overlaps(area))
                    faults.Add($"The mark {mark.Object.Path} lies on {control.Object.Path}, which marks step off {Where(area)}");
            if (Outside(area, screen))
                faults.Add($"The mark {mark.Object.Path} is cut by the screen's edge {Where(area)}");
            foreach (
                var label in labels.Where(label =>
                    (!StandsInWorld(label) || DrawnOverWorld(label))
                    && !controls.Any(control => OfWidget(label.Object, control))
                    && label.Object.GetInParents<KeepsClear>() is not { LetsMarkThrough: true }
                    && Covers(Hides(label), area)
                )
            )
                faults.Add($"\"{label.PlainText}\" ({label.Object.Path}) is over the mark {mark.Object.Path} {Where(area)}");
        }
        foreach (var control in controls)
        {
            var area = OnScreen(control.Object);
            if (Outside(area, screen))
                faults.Add($"{Name(control)} reaches past the screen's edge {Where(area)}");
            // One that takes the whole screen behind the rest, as a dim whose press closes the panel on it, is what a press
            // reaches where nothing else stands: whatever stands on it covers none of it.
            if (TakesTheScreen(area, screen))
                continue;
            foreach (var label in labels.Where(label => order[label.Object] > order[control.Object]))
            {
                var text = TextOnScreen(label);
                if (
                    !BelongsTo(label.Object, control.Object)
                    && (
                        !PartOf(label.Object, text, control.Object, area) || OwnedElsewhere(label.Object, control, area, controls)
                    )
                    && !AnswersOn(label.Object, control.Object)
                    && Covers(text, area)
                )
                    faults.Add($"\"{label.PlainText}\" ({label.Object.Path}) is over {Name(control)}");
            }
            foreach (
                var label in labels.Where(label =>
                    order[label.Object] < order[control.Object] && StandsInWorld(label) && !TakesTheScreen(area, screen)
                )
            )
            {
                if (Covers(TextOnScreen(label), area))
                    faults.Add($"\"{label.PlainText}\" ({label.Object.Path}) stands in the world under {Name(control)}");
            }
            foreach (var other in controls.Where(other => order[other.Object] > order[control.Object]))
            {
                var front = OnScreen(other.Object);
                // One that takes the whole screen, as an overlay whose hints alone take presses, covers nothing that a press
                // still reaches: what it covers was left out above.
                if (
                    Nested(other.Object, control.Object)
                    || PartOf(other.Object, front, control.Object, area)
                    || TakesTheScreen(front, screen)
                )
                    continue;
                if (Covers(front, area))
                    faults.Add($"{Name(other)} is over {Name(control)}");
                // A control's own text that hangs past its edge, as a count on a card's corner, is hidden by one in front.
                else if (
                    labels.Find(label =>
                        order[label.Object] < order[other.Object]
                        && (label.Object == control.Object || label.Object.IsBelow(control.Object))
                        && !label.Object.IsBelow(other.Object)
                        && Covers(front, TextOnScreen(label))
                    ) is
                    { } hidden
                )
                    faults.Add($"{Name(other)} is over \"{hidden.PlainText}\" of {Name(control)}");
            }
        }
        return faults;
    }

    /// <summary>
    /// A sign over the fight (<see cref="SignOverFight"/>) that lies on a panel or a control of the screens: a mark over the
    /// health bars reads as part of them. Such a sign is drawn on a screen, not by a camera as the marks are, so the reading of
    /// the marks does not see it.
    /// </summary>
    private static IEnumerable<string> SignsOnPanels()
    {
        foreach (var (sign, parts) in SignOverFight.Shown())
        {
            var taken = PanelsAndControls(sign.Object);
            foreach (var (owner, area) in taken)
                if (parts.Any(part => part.Overlaps(area)))
                    yield return $"The sign {sign.Object.Path} lies on {owner.Path} {Where(area)}";
        }
    }

    /// <summary>
    /// The signs standing in the world and drawn over it (a cover's share over the cover) that a message over the fight or a
    /// lesson's hint stands on, or against within the margin that it keeps from a mark: the message is read alone, and the
    /// sign's end that shows past it reads as a part of it.
    /// </summary>
    public static IEnumerable<string> SignsUnderMessages() => SignsUnderMessages(VisibleLabels());

    private static IEnumerable<string> SignsUnderMessages(List<Label> labels)
    {
        var messages = KeepsClear.MessagesShown([]);
        messages.AddRange(LessonHint.Shown().Select(shown => shown.Area));
        if (messages.Count == 0)
            yield break;
        foreach (var sign in labels.Where(label => StandsInWorld(label) && DrawnOverWorld(label)))
        {
            var area = Hides(sign);
            foreach (var message in messages)
                if (area.Overlaps(message))
                    yield return $"\"{sign.PlainText}\" ({sign.Object.Path}) stands under a message over the fight {Where(message)}";
        }
    }

    /// <summary>
    /// The controls that hang bare from their screen, on none of its panels or pictures, as a tag under a bar, laid over a panel
    /// or a picture of a screen behind, as a card's top edge or a tab: what they cover there belongs to the screen behind, which
    /// shows it as its own. Backdrops, a quarter of the screen and more, are left out, and so is what a screen that fills the
    /// window with a solid colour hides; a control that takes the whole screen, as a book's page turner, hangs over nothing.
    /// </summary>
    private static IEnumerable<(Pressable Tag, SceneObject Under)> TagsOverOtherScreens(
        List<Pressable> controls,
        Dictionary<SceneObject, int> order
    )
    {
        var quarter = Display.Width * Display.Height / 4f;
        var hidden = HiddenBehindCover();
        var drawn = order
            .Keys.Where(owner =>
                owner.Get<Image>() is { IsRunning: true } image
                && (image.Plate != null || image.Sprite != null || image.Texture != null)
                && image.Alpha * UiGroup.Over(owner).Alpha >= FaintestAlpha
                && owner.Rect.Canvas is { } canvas
                && !hidden.Contains(canvas)
            )
            .Select(owner => (Owner: owner, Area: OnScreen(owner)))
            .Where(part => part.Area.Width * part.Area.Height < quarter)
            .ToList();
        var window = new Rect(Vector2.Zero, Display.Size);
        foreach (var tag in controls.Where(control => HangsBare(control.Object)))
        {
            var area = OnScreen(tag.Object);
            if (TakesTheScreen(area, window))
                continue;
            var screen = tag.Object.Rect.Canvas?.Root;
            foreach (var (under, place) in drawn)
            {
                if (under.Rect.Canvas?.Root != screen && order[under] < order[tag.Object] && Covers(area, place))
                    yield return (tag, under);
            }
        }
    }

    /// <summary>
    /// The texts of a screen behind that a control hanging bare from its own screen lies over, as a badge under a bar over a
    /// screen's title: the badge's panel hides what it covers, yet the text is the screen's, which shows it as its own. What a
    /// screen that fills the window hides is left out, and so is a sign that stands in the world, which has a rule of its own.
    /// </summary>
    private static IEnumerable<(Pressable Tag, Label Under)> TagsOverOtherTexts(
        List<Pressable> controls,
        List<Label> labels,
        Dictionary<SceneObject, int> order
    )
    {
        var hidden = HiddenBehindCover();
        var window = new Rect(Vector2.Zero, Display.Size);
        var behind = labels
            .Where(label => !StandsInWorld(label) && label.Rect.Canvas is { } canvas && !hidden.Contains(canvas))
            .Select(label => (Label: label, Area: TextOnScreen(label)))
            .ToList();
        foreach (var tag in controls.Where(control => HangsBare(control.Object)))
        {
            var area = OnScreen(tag.Object);
            if (TakesTheScreen(area, window))
                continue;
            var screen = tag.Object.Rect.Canvas?.Root;
            foreach (var (label, place) in behind)
            {
                if (label.Rect.Canvas?.Root != screen && order[label.Object] < order[tag.Object] && Covers(area, place))
                    yield return (tag, label);
            }
        }
    }

    /// <summary>Whether a control draws a panel of its own and stands on nothing that its screen draws.</summary>
    private static bool HangsBare(SceneObject control)
    {
        if (control.Get<Image>() is not { Plate: not null, IsRunning: true })
            return false;
        for (var up = control.Parent; up != null; up = up.Parent)
        {
            if (
                up.Get<Image>() is { IsRunning: true } image
                && (image.Plate != null || image.Sprite != null || image.Texture != null)
            )
                return false;
            if (up.Get<Canvas>() != null)
                break;
        }
        return true;
    }

    /// <summary>
    /// The texts of one canvas laid over those of another canvas behind it, where the canvas in front lets presses through
    /// (a notice over the screen); a text behind a panel that stops presses, as a modal dialog's or a scrim's, is covered,
    /// not overlaid, and so is what both stand behind.
    /// </summary>
    private static IEnumerable<(Label Back, Label Front)> NoticesOverTexts(List<Label> labels, Dictionary<SceneObject, int> order)
    {
        var areas = labels.Select(TextOnScreen).ToList();
        // A notice hides what lies under its whole panel, not only under its letters.
        var covers = labels.Select(Hides).ToList();
        for (var b = 0; b < labels.Count; b++)
        {
            for (var f = 0; f < labels.Count; f++)
            {
                var (back, front) = (labels[b], labels[f]);
                if (
                    order[front.Object] <= order[back.Object]
                    || front.Rect.Canvas is not { } canvas
                    || canvas == back.Rect.Canvas
                )
                    continue;
                var both = covers[f].Intersect(areas[b]);
                if (both.Width <= Slack || both.Height <= Slack)
                    continue;
                // What a panel that stops presses covers is hidden from the player, whether the panel is the front text's
                // own (a modal dialog over the screen) or that of a third screen laid over both. A see-through scrim between them
                // only dims what lies under it, so a text that stands bare on one, with no panel of its own, still reads over it.
                if (
                    Pointer.HitAt(both.Center) is { } hit
                    && order.GetValueOrDefault(hit, -1) > order[back.Object]
                    && (
                        Panel(front.Object) is { } panel && HidesWhatIsUnder(panel)
                        || HidesWhatIsUnder(hit)
                        || order.GetValueOrDefault(hit, -1) > order[front.Object]
                    )
                )
                    continue;
                if (SolidBetween(both, order[back.Object], order[front.Object], order))
                    continue;
                yield return (back, front);
            }
        }
    }

    /// <summary>
    /// Whether what a press meets there hides what lies under it: a window, a page or a picture does; a scrim, a flat fill
    /// that lets three quarters of its light through or less, only dims it, and so does a see-through plate, as the HUD's
    /// glass, whose fainter end lets as much through, unless it stands on a solid one of its screen, as a button on a window.
    /// </summary>
    private static bool HidesWhatIsUnder(SceneObject hit)
    {
        for (var up = hit; up != null; up = up.Parent)
        {
            if (
                up.Get<Image>() is { } fill
                && (
                    fill.Sprite != null && up == hit
                    || fill.Alpha * UiGroup.Over(up).Alpha * PlateAlpha(fill.Plate) >= SeeThroughAlpha
                )
            )
                return true;
            if (up.Get<Canvas>() != null)
                break;
        }
        return false;
    }

    /// <summary>
    /// Whether something solid is drawn between two texts over the whole of where they meet, as a film's frame between its
    /// subtitle and the page behind the film: the text behind is out of sight, whatever the one in front stands on.
    /// </summary>
    private static bool SolidBetween(Rect both, int backOrder, int frontOrder, Dictionary<SceneObject, int> order) =>
        order.Any(pair =>
            pair.Value > backOrder
            && pair.Value < frontOrder
            && pair.Key.Get<Image>() is { IsRunning: true } image
            && (
                image.Sprite != null
                || image.Texture != null
                || image.Alpha * UiGroup.Over(pair.Key).Alpha * PlateAlpha(image.Plate) >= SeeThroughAlpha
            )
            && OnScreen(pair.Key).Intersect(both) is var covered
            && covered.Width >= both.Width - Slack
            && covered.Height >= both.Height - Slack
        );

    private static float PlateAlpha(Plate? plate) => plate is null ? 1f : MathF.Min(plate.From.A, plate.To.A);

    /// <summary>The least alpha of a flat fill that hides the texts under it.</summary>
    private const float SeeThroughAlpha = 0.8f;

    /// <summary>
    /// The texts of one canvas laid over a view of another canvas behind it: a picture that a camera draws, as an inset of
    /// the fight, whose whole point is what it shows.
    /// </summary>
    private static IEnumerable<(SceneObject View, Label Front)> TextsOverViews(
        List<Label> labels,
        Dictionary<SceneObject, int> order
    )
    {
        var views = order
            .Keys.SelectMany(owner => owner.GetAll<Image>())
            .Where(image =>
                image is { Texture: RenderTexture, IsRunning: true }
                && image.Alpha * UiGroup.Over(image.Object).Alpha >= FaintestAlpha
            )
            .Select(image => (image.Object, Area: OnScreen(image.Object)));
        foreach (var (view, area) in views)
        {
            foreach (
                var front in labels.Where(label =>
                    order[label.Object] > order[view]
                    && label.Rect.Canvas != view.Rect.Canvas
                    && Covers(TextOnScreen(label), area)
                    && !OnAWindowOver(label, area, order, view)
                )
            )
                yield return (view, front);
        }
    }

    /// <summary>
    /// Whether the text stands, over the view, on a window that a press meets and that hides what lies under it, as a dialog
    /// opened over a screen that shows a crate: the view is out of sight, not overlaid.
    /// </summary>
    private static bool OnAWindowOver(Label label, Rect area, Dictionary<SceneObject, int> order, SceneObject view)
    {
        var both = TextOnScreen(label).Intersect(area);
        return Pointer.HitAt(both.Center) is { } hit
            && order.GetValueOrDefault(hit, -1) > order[view]
            && hit.Get<Image>() is { Plate: not null }
            && HidesWhatIsUnder(hit);
    }

    /// <summary>
    /// Whether a text is a part of a control's widget, as the count and the key on a perk card: the view may be turned so
    /// that a soldier stands under a control, which no layout can help, but not so that a message stands over him.
    /// </summary>
    private static bool OfWidget(SceneObject text, Pressable control)
    {
        if (BelongsTo(text, control.Object))
            return true;
        var (widget, area) = (control.Object.Parent, OnScreen(control.Object));
        return widget != null
            && text.IsBelow(widget)
            && OnScreen(widget) is var whole
            && whole.Width * whole.Height <= WidgetShare * area.Width * area.Height;
    }

    /// <summary>The most by which a widget may be larger than the control that it is built round.</summary>
    private const float WidgetShare = 2f;

    /// <summary>What a text hides: the whole of the panel that it stands on, or its letters.</summary>
    private static Rect Hides(Label label) => Panel(label.Object) is { } panel ? OnScreen(panel) : TextOnScreen(label);

    /// <summary>
    /// A notice at rest that its own slot cuts, that reaches past the screen's edge, or that lies over another notice or over a
    /// control, drawn in front of it or behind: each
    /// notice is told by the thing that keeps it clear of the screens, and drawn by what that holds. A notice over what a
    /// screen shows as its content (<see cref="ContentArea"/>: a hero on his turntable) is one too, and one that stands
    /// within a lesson's hint's berth (<see cref="LessonHint.Berth"/>), against it or over it.
    /// </summary>
    /// <summary>
    /// A control drawn in front of the notice, as a pause panel's buttons over the fight's cards: the berth is one the notice
    /// keeps from controls it stands over, not from a screen that comes over it.
    /// </summary>
    private static bool InFront(SceneObject control, SceneObject notice, Dictionary<SceneObject, int>? order) =>
        order is not null
        && order.TryGetValue(control, out var drawn)
        && order.TryGetValue(notice, out var under)
        && drawn > under;

    private static IEnumerable<string> NoticeFaults(
        Rect screen,
        List<Pressable> controls,
        Dictionary<SceneObject, int>? order = null
    )
    {
        var notices = Shown()
            .Where(owner => owner.Get<KeepsClear>() is { IsRunning: true, IsShown: true })
            .Select(owner =>
            {
                var parts = owner.Children.Where(child => child.Active).ToList();
                return (
                    Owner: owner,
                    Drawn: Union(parts.Select(part => ScreenArea(part.Rect, part.Rect.Area))),
                    Seen: Union(parts.Select(OnScreen))
                );
            })
            .Where(notice => notice.Drawn.Width > 0f && notice.Drawn.Height > 0f)
            .ToList();
        var hints = LessonHint.Shown().ToList();
        var dimmedPanels = DimmedPanels();
        // The texts of the screens in front of the frontmost dialog's dim, unless a screen that fills the window lies over them.
        var behind = HiddenBehindCover();
        behind.UnionWith(BehindDim([.. notices.Select(notice => notice.Owner.Rect.Canvas?.Root).OfType<Canvas>()]));
        var front = VisibleLabels()
            .Where(label => label.Rect.Canvas is { } canvas && !behind.Contains(canvas) && canvas.Root.Space != UiSpace.World)
            .ToList();
        // What a screen shows as its content, unless a screen that fills the window lies over it.
        var hidden = HiddenBehindCover();
        var contents = ContentArea
            .Shown()
            .Where(content => content.Rect.Canvas is { } canvas && !hidden.Contains(canvas))
            .Select(content => (Owner: content.Object, content.Rect.Canvas, Area: OnScreen(content.Object)))
            .ToList();
        foreach (var (index, notice) in notices.Index())
        {
            if (Outside(notice.Drawn, screen))
                yield return $"the notice {notice.Owner.Path} reaches past the screen's edge {Where(notice.Drawn)}";
            else if (notice.Seen.Width < notice.Drawn.Width - Slack || notice.Seen.Height < notice.Drawn.Height - Slack)
                yield return $"the notice {notice.Owner.Path} is cut to {Where(notice.Seen)} of {Where(notice.Drawn)}";
            foreach (var other in notices.Skip(index + 1).Where(other => Covers(other.Seen, notice.Seen)))
                yield return $"the notices {notice.Owner.Path} and {other.Owner.Path} are over each other";
            if (
                notice.Owner.Get<KeepsClear>() is { Answers: { } pressed } keeps
                && pressed.IfAlive() is not null
                && pressed.Object.ActiveInTree
                && Apart(notice.Seen, OnScreen(pressed.Object)) is var apart
                && apart > KeepsClear.AnswerReach * keeps.Rect.PixelsPerUnit
            )
                yield return $"the notice {notice.Owner.Path} stands {apart:0} px from {pressed.Object.Path}, whose press it answers";
            foreach (var (hint, area, berth) in hints.Where(hint => !hint.Hint.Object.IsBelow(notice.Owner)))
            {
                var room = new Rect(area.Min - new Vector2(berth - Slack), area.Size + new Vector2(2f * (berth - Slack)));
                if (room.Overlaps(notice.Seen))
                    yield return $"the notice {notice.Owner.Path} stands against the lesson's hint {hint.Object.Path} {Where(area)}";
            }
            // Over a control it hides what the player would press, whether it is drawn in front of it or behind it.
            foreach (var control in controls.Where(control => !control.Object.IsBelow(notice.Owner)))
            {
                var area = OnScreen(control.Object);
                if (TakesTheScreen(area, screen))
                    continue;
                if (AnswersOn(notice.Owner, control.Object))
                    continue;
                if (HiddenByWindow(notice.Owner, control.Object, notice.Seen, area))
                    continue;
                if (Covers(notice.Seen, area))
                    yield return $"the notice {notice.Owner.Path} is over {Name(control)} {Where(area)}";
                else if (
                    notice.Owner.Get<KeepsClear>() is { OfMarks: false, OverContent: false } clear
                    && !InFront(control.Object, notice.Owner, order)
                    && Apart(notice.Seen, area) is var gap
                    && gap < KeepsClear.ControlBerth * clear.Rect.PixelsPerUnit - Slack
                )
                    yield return $"the notice {notice.Owner.Path} stands {gap:0} px from {Name(control)} {Where(area)}";
            }
            foreach (var (panel, area) in PanelsUnder(notice.Owner, notice.Seen, controls, behind, order))
                yield return $"the notice {notice.Owner.Path} is over the panel {panel.Path} {Where(area)}";
            foreach (var (panel, area) in EdgesNear(notice.Owner, notice.Seen, controls))
                yield return $"the notice {notice.Owner.Path} stands within its margin of an edge of {panel.Path} {Where(area)}, which holds what it answers";
            // One that keeps off the dialogs keeps off what their dim lets show through, as a balance's hollow and icon.
            if (notice.Owner.Get<KeepsClear>() is { OffDialogs: true })
                foreach (var (panel, area) in dimmedPanels.Where(panel => Covers(notice.Seen, panel.Area)))
                    yield return $"the notice {notice.Owner.Path} is over {panel.Path}, which a dialog dims {Where(area)}";
            if (notice.Owner.Get<KeepsClear>() is { OverContent: true })
                continue;
            // Over a text of the screen that it stands on, as that screen's title, it hides what the player reads there; one
            // of a control is told with the control, and one behind a dialog's dim only shows through it.
            var canvas = notice.Owner.Rect.Canvas;
            foreach (
                var label in front.Where(label =>
                    label.Rect.Canvas?.Root != canvas?.Root
                    && label.Object.GetInParents<KeepsClear>() is null
                    && !controls.Any(control => BelongsTo(label.Object, control.Object) || OfWidget(label.Object, control))
                    && Covers(notice.Seen, TextOnScreen(label))
                )
            )
                yield return $"the notice {notice.Owner.Path} is over \"{label.PlainText}\" ({label.Object.Path}) of the screen it stands on";
            foreach (var content in contents.Where(content => content.Canvas?.Root != notice.Owner.Rect.Canvas?.Root))
            {
                if (Covers(notice.Seen, content.Area))
                    yield return $"the notice {notice.Owner.Path} is over what {content.Owner.Path} shows {Where(content.Area)}";
            }
        }
    }

    /// <summary>
    /// The panels of the other screens (<see cref="Panels"/>) that a notice which keeps clear of the screens lies over, as over
    /// the corner of a chapter's card: where the place-finder finds no room clear of them it stands over them, and the screen
    /// must leave it room. Left out are the panels of a control, told with the control, of another notice or a lesson's hint,
    /// told with those, of a screen behind a dialog's dim, which only shows through it, of a screen drawn in front of the
    /// notice (a pause panel over the fight's cards), which comes over it, of a sign that stands in the world and moves with
    /// the view, and the panels on which the notice answers a press: that hold the thing pressed, or lie in the control that
    /// took the press.
    /// </summary>
    private static IEnumerable<(SceneObject Panel, Rect Area)> PanelsUnder(
        SceneObject notice,
        Rect seen,
        List<Pressable> controls,
        HashSet<Canvas> behind,
        Dictionary<SceneObject, int>? order
    )
    {
        if (notice.Get<KeepsClear>() is not { OfMarks: false } keeps || notice.Rect.Canvas is not { } canvas)
            yield break;
        Rect? on = keeps.Answers.IfAlive() is { Object.ActiveInTree: true } answered ? OnScreen(answered.Object) : null;
        var took = on is { } pressed
            ? controls.Select(control => OnScreen(control.Object)).Where(area => Holds(area, pressed)).ToList()
            : [];
        foreach (var (panel, area) in Panels([canvas]))
        {
            if (
                !Covers(seen, area)
                || panel.Rect.Canvas is { } under && (behind.Contains(under) || under.Root.Space == UiSpace.World)
                || InFront(panel, notice, order)
                || panel.GetInParents<KeepsClear>() is not null
                || panel.GetInParents<LessonHint>() is not null
                || controls.Exists(control => panel == control.Object || panel.IsBelow(control.Object))
                || on is { } thing && (Holds(area, thing) || took.Exists(control => Holds(control, area)))
            )
                continue;
            yield return (panel, area);
        }
    }

    /// <summary>
    /// The panels holding the thing whose press a notice answers beside it (<see cref="KeepsClear.OffAnswered"/>), as a card's
    /// band of where to find it and the dialog's window that hold the shut row pressed, whose edge the notice stands on or within its margin of: it
    /// may stand on such a panel or off it, a margin from its edge as from the rest, and not across that edge.
    /// </summary>
    private static IEnumerable<(SceneObject Panel, Rect Area)> EdgesNear(SceneObject notice, Rect seen, List<Pressable> controls)
    {
        if (
            notice.Get<KeepsClear>() is not { OffAnswered: true, OfMarks: false } keeps
            || keeps.Answers.IfAlive() is not { Object.ActiveInTree: true } answered
            || notice.Rect.Canvas is not { } canvas
        )
            yield break;
        var on = OnScreen(answered.Object);
        var margin = float.Max(keeps.Margin, 1f) * keeps.Rect.PixelsPerUnit - Slack;
        var took = controls.Select(control => OnScreen(control.Object)).Where(area => Holds(area, on)).ToList();
        foreach (var (panel, area) in PanelsHolding(on, [canvas]))
        {
            if (
                took.Exists(control => Holds(control, area))
                || controls.Exists(control => panel == control.Object || panel.IsBelow(control.Object))
                || panel.GetInParents<KeepsClear>() is not null
            )
                continue;
            var grown = new Rect(seen.Min - new Vector2(margin), seen.Size + new Vector2(2f * margin));
            if (KeepsClear.Edges(area).Any(edge => edge.Overlaps(grown)))
                yield return (panel, area);
        }
    }

    /// <summary>
    /// Whether the part of <paramref name="area"/> under a notice that answers a press in a window (a card's details) lies
    /// behind that window, on another screen, where the window hides it as the notice finds its place (<see cref="KeepsClear"/>).
    /// </summary>
    private static bool HiddenByWindow(SceneObject notice, SceneObject owner, Rect seen, Rect area)
    {
        if (
            notice.Get<KeepsClear>() is not { OffAnswered: true } keeps
            || keeps.Answers.IfAlive() is not { Object.ActiveInTree: true } answered
            || notice.Rect.Canvas is not { } canvas
            || KeepsClear.WindowHolding(answered, [canvas]) is not { } window
            || owner.Rect.Canvas?.Root == window.Canvas
        )
            return false;
        var under = seen.Intersect(area);
        return Holds(window.Area, under);
    }

    /// <summary>Whether <paramref name="outer"/> holds all of <paramref name="inner"/>, to within the slack.</summary>
    private static bool Holds(Rect outer, Rect inner) =>
        outer.X <= inner.X + Slack
        && outer.Y <= inner.Y + Slack
        && outer.Right >= inner.Right - Slack
        && outer.Top >= inner.Top - Slack;

    /// <summary>
    /// A lesson's hint (<see cref="LessonHint"/>) over what a screen shows as its content (<see cref="ContentArea"/>), as the
    /// map's banner over the pictures of the chapters that the map is turned to: the hint stands while the player looks about
    /// the screen, and what he looks at must not pass under it.
    /// </summary>
    private static IEnumerable<string> HintsOverContent()
    {
        var hidden = HiddenBehindCover();
        foreach (var (hint, area, _) in LessonHint.Shown())
        foreach (var (content, shows) in ContentOfOtherScreens(hint, hidden))
            if (shows.Width > Slack && shows.Height > Slack && Covers(area, shows))
                yield return $"the lesson's hint {hint.Object.Path} stands over what {content.Object.Path} shows {Where(shows)}";
    }

    /// <summary>
    /// A plate that stands off the edges of what a screen shows as its content (<see cref="OffContentEdge"/>) standing across
    /// one of them, as the connecting panel over the lower edge of the boot's logo.
    /// </summary>
    private static IEnumerable<string> PlatesAcrossContent()
    {
        var hidden = HiddenBehindCover();
        foreach (var plate in OffContentEdge.Shown())
        {
            var stands = OnScreen(plate.Object);
            foreach (var (content, shows) in ContentOfOtherScreens(plate, hidden))
                if (Covers(stands, shows) && Outside(stands, shows) && Outside(shows, stands))
                    yield return $"the plate {plate.Object.Path} stands across the edge of what {content.Object.Path} shows {Where(shows)}";
        }
    }

    /// <summary>
    /// What the screens other than the one of <paramref name="over"/> show as their content, where no screen that fills the
    /// window hides it, and where it stands on the screen.
    /// </summary>
    private static IEnumerable<(ContentArea Content, Rect Shows)> ContentOfOtherScreens(
        UiComponent over,
        HashSet<Canvas> hidden
    ) =>
        ContentArea
            .Shown()
            .Where(content =>
                content.Rect.Canvas is { } canvas && canvas.Root != over.Rect.Canvas?.Root && !hidden.Contains(canvas)
            )
            .Select(content => (content, OnScreen(content.Object)));

    /// <summary>
    /// A key's cap cut by the screen's edge, or standing so far on its control that the two read as two controls stacked.
    /// </summary>
    private static IEnumerable<string> KeyCapFaults(List<SceneObject> shown, Rect screen)
    {
        foreach (var owner in shown)
        {
            if (
                owner.Get<KeyCap>() is null
                || owner.GetInParents<Button>() is not { } control
                || UiGroup.ShownAlpha(owner) < 0.01f
            )
                continue;
            var (area, under) = (OnScreen(owner), OnScreen(control.Object));
            if (Outside(area, screen))
                yield return $"The key {owner.Path} of {control.Object.Path} is cut by the screen's edge {Where(area)}";
            var standsOn = MathF.Min(area.Top, under.Top) - MathF.Max(area.Y, under.Y);
            if (area.Overlaps(under) && standsOn > KeyCap.MostOnControl * area.Height + Slack)
                yield return $"The key {owner.Path} stands {standsOn:0} px on {control.Object.Path} {Where(area)}";
        }
    }

    /// <summary>
    /// A control that a list's mask cuts at an edge that a control outside the list stands against, as a strip's last tile
    /// cut flush with its arrow: it looks as if it ran under that control.
    /// </summary>
    private static IEnumerable<string> CutBesideControls(List<Pressable> controls)
    {
        foreach (var control in controls)
        {
            if (MaskAbove(control.Object) is not { } list)
                continue;
            var (whole, shown, view) = (
                ScreenArea(control.Object.Rect, control.Object.Rect.Area),
                OnScreen(control.Object),
                OnScreen(list)
            );
            var (cutRight, cutLeft) = (whole.Right > shown.Right + Slack, whole.X < shown.X - Slack);
            if (shown.Width <= Slack || !(cutRight || cutLeft))
                continue;
            foreach (var other in controls.Where(other => !other.Object.IsBelow(list) && other.Object != list))
            {
                var beside = OnScreen(other.Object);
                var rows = float.Min(beside.Top, shown.Top) - float.Max(beside.Y, shown.Y);
                var apart = cutRight ? beside.X - view.Right : view.X - beside.Right;
                if (rows > Slack && apart > -beside.Width && apart < CutGap)
                    yield return $"{Name(control)}, cut by the list {list.Path}, runs up to {Name(other)}";
            }
        }
    }

    /// <summary>The least room, in pixels, between a list's cut edge and a control set against it.</summary>
    private const float CutGap = 8f;

    private static Rect Union(IEnumerable<Rect> areas) =>
        areas.Aggregate(
            (Rect?)null,
            (all, one) => all is { } some ? Rect.Between(Vector2.Min(some.Min, one.Min), Vector2.Max(some.Max, one.Max)) : one
        ) ?? default;

    /// <summary>
    /// A box drawn on a panel that shows a text of its own (a counter's well, a plate that is no control) and reaches into a control set beside it on the
    /// same panel, as a counter laid over the end of a row of tabs. A box that holds the control wholly is its ground, and one
    /// that the control holds wholly is drawn on it.
    /// </summary>
    private static IEnumerable<(SceneObject Box, Pressable Control)> BoxesOverControls(
        List<Pressable> controls,
        List<Label> shownTexts
    )
    {
        var boxes = Shown()
            .Where(owner =>
                owner.Get<Image>() is { Plate: not null, IsRunning: true } image
                && image.Alpha * UiGroup.Over(owner).Alpha >= FaintestAlpha
                && !controls.Any(control => owner == control.Object || owner.IsBelow(control.Object))
            )
            .ToList();
        // Only a box that shows a reading of its own, as a counter: a glow, a ray or a header's band is a ground.
        boxes.RemoveAll(box => !shownTexts.Any(label => label.Object.IsBelow(box)));
        foreach (var control in controls)
        {
            var area = OnScreen(control.Object);
            var panel = Panel(control.Object);
            var boxesBeside = boxes.Where(box =>
                box.Rect.Canvas == control.Object.Rect.Canvas && Panel(box) == panel && !Nested(box, control.Object)
            );
            foreach (var box in boxesBeside)
            {
                var drawn = OnScreen(box);
                var both = drawn.Intersect(area);
                if (
                    Covers(drawn, area)
                    && (both.Width < area.Width - Slack || both.Height < area.Height - Slack)
                    && (both.Width < drawn.Width - Slack || both.Height < drawn.Height - Slack)
                )
                    yield return (box, control);
            }
        }
    }

    /// <summary>The controls that a player can press and that show something, from back to front.</summary>
    private static List<Pressable> Controls() =>
        [.. Pressables().Where(control => control.IsReachable && ShowsSomething(control.Object))];

    /// <summary>
    /// The texts that the screens show under <see cref="SmallestTextOn"/> pixels high, as they are drawn after shrinking to fit,
    /// with whether that is the box's fault: laid out for a smaller size, or too small for the text at the least size. One
    /// that a word too long for a line alone takes down is not. A sign that stands in the world is as large as its distance
    /// makes it, and is left out.
    /// </summary>
    public static IEnumerable<(Label Label, string Fault, bool BoxTooSmall)> SmallTexts()
    {
        var least = SmallestTextOn(Display.Size);
        return VisibleLabels()
            .Where(label => !StandsInWorld(label))
            .Select(label => (label, height: GlyphHeight(label)))
            .Where(pair => pair.height < least - 0.05f)
            .Select(pair =>
                (
                    pair.label,
                    FormattableString.Invariant(
                        $"\"{pair.label.PlainText}\" shows {pair.height:F1} px high, under {least:0.#} px, at {pair.label.Object.Path} ({pair.label.ShownFontSize:F1} units of {pair.label.FontSize:F0})"
                    ),
                    BoxTooSmall(pair.label, pair.height, least)
                )
            );
    }

    private static bool BoxTooSmall(Label label, float height, float least)
    {
        var legible = label.ShownFontSize * least / Math.Max(height, 0.01f);
        return label.FontSize < legible - 0.05f || !label.FitsWithLongWordsAt(legible);
    }

    /// <summary>The least height, in pixels, at which a text that the screen shows still reads.</summary>
    public const float SmallestText = 14f;

    /// <summary>
    /// The smallest screen that shows its texts at <see cref="SmallestText"/>: 1024 x 768 shows a layout of 1280 x 720 at
    /// 0.8, as it does any screen at least 1024 wide and 576 high.
    /// </summary>
    private static readonly Vector2 SmallestFullScreen = new(1024f, 576f);

    /// <summary>
    /// The least height, in pixels, of a text on a screen of this size: <see cref="SmallestText"/>, and on a window narrower
    /// or lower than <see cref="SmallestFullScreen"/> (as 960 x 720) as much less as the whole layout is drawn smaller there.
    /// </summary>
    public static float SmallestTextOn(Vector2 screen)
    {
        var fits = screen / SmallestFullScreen;
        return SmallestText * Math.Min(1f, Math.Min(fits.X, fits.Y));
    }

    /// <summary>
    /// How high a text's letters stand on screen, in pixels: the size it is set at after shrinking to fit, times every scale
    /// from the label up to its canvas and the canvas's own.
    /// </summary>
    public static float GlyphHeight(Label label)
    {
        var foot = label.Rect.Area.Center;
        return Vector2.Distance(label.Rect.ToScreen(foot), label.Rect.ToScreen(foot + new Vector2(0f, label.ShownFontSize)));
    }

    /// <summary>Where a text's letters are on screen, as far as the masks above it let them show.</summary>
    public static Rect TextOnScreen(Label label) => Shown(label.Object, ScreenArea(label.Rect, label.TextArea));

    /// <summary>
    /// Whether <paramref name="thing"/> belongs to a notice that answers a press within <paramref name="control"/>, as the
    /// cover of a locked card pressed over its clock: the answer stands on the control that was pressed, where the player
    /// looks for it, as its own.
    /// </summary>
    public static bool AnswersOn(SceneObject thing, SceneObject control) =>
        thing.GetInParents<KeepsClear>()?.Answers is { } answered
        && answered.IfAlive() is not null
        && (answered.Object == control || answered.Object.IsBelow(control));

    /// <summary>Where an object's rectangle is on screen, as far as the masks above it let it show.</summary>
    public static Rect OnScreen(SceneObject owner) => Shown(owner, ScreenArea(owner.Rect, owner.Rect.Area));

    private static string Where(Rect area) =>
        FormattableString.Invariant($"({area.X:F0}, {area.Y:F0} to {area.Right:F0}, {area.Top:F0})");

    private static string Name(Pressable control) =>
        control.Texts.Count > 0 ? $"{control.Object.Path} [{string.Join(", ", control.Texts)}]" : control.Object.Path;

    private static Rect ScreenArea(UiRect rect, Rect local)
    {
        var (a, b) = (rect.ToScreen(local.Min), rect.ToScreen(local.Max));
        return Rect.Between(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>
    /// Whether the mask of a strip that keeps its left edge whole (<see cref="ScrollView.LeftEdgeWhole"/>) cuts a text short
    /// there: moved to a thing farther along, it stops short of cutting what it passed. The rows of a list scrolled past
    /// its top or bottom, what runs on past a strip's right edge, and a shelf or a lane that slides by itself are cut as meant.
    /// </summary>
    private static bool CutAtStripStart(Label label, Rect shown)
    {
        if (
            MaskAbove(label.Object) is not { } view
            || view.Parent?.Get<ScrollView>() is not { Horizontal: true, LeftEdgeWhole: true } strip
            || strip.Content.Object.Parent != view
            || shown.Width <= 0f
            || shown.Height <= 0f
        )
            return false;
        var whole = ScreenArea(label.Rect, label.TextArea);
        return shown.X > whole.X + Slack && shown.Right >= whole.Right - Slack;
    }

    /// <summary>
    /// Which edge of a strip that keeps its edges whole (<see cref="ScrollView.LeftEdgeWhole"/>,
    /// <see cref="ScrollView.RightEdgeWhole"/>) cuts the panel that a text in it stands on, as a tag over a mission of a map
    /// that reaches past the mission, or null: the text may stand whole on a panel cut short. The strip's view may lie
    /// above a nearer mask, as that of a card whose panel holds the missions; such a panel, which holds things of the
    /// strip (<see cref="StripItems"/>), runs on past its edges as the strip does. A panel that begins or ends past the
    /// edge by no more than a pixel is whole.
    /// </summary>
    private static string? PanelCutByStripEdge(Label label)
    {
        if (
            Panel(label.Object) is not { } panel
            || StripAbove(panel) is not var (view, strip)
            || panel.GetInChildren<StripItems>() is not null
        )
            return null;
        var (whole, edges) = (ScreenArea(panel.Rect, panel.Rect.Area), ScreenArea(view.Rect, view.Rect.Area));
        if (!whole.Overlaps(edges))
            return null;
        if (whole.X < edges.X - 1f && whole.Right <= edges.Right + 1f)
            return "left";
        return strip.RightEdgeWhole && whole.Right > edges.Right + 1f && whole.X >= edges.X - 1f ? "right" : null;
    }

    /// <summary>
    /// The view of the nearest horizontal strip above an object that keeps its left edge whole
    /// (<see cref="ScrollView.LeftEdgeWhole"/>), through any masks between, and the strip; null where none holds it.
    /// </summary>
    private static (SceneObject View, ScrollView Strip)? StripAbove(SceneObject owner)
    {
        for (var at = owner; at.Parent is { } parent; at = parent)
        {
            if (
                parent.Get<UiMask>() is { Enabled: true }
                && parent.Parent?.Get<ScrollView>() is { Horizontal: true, LeftEdgeWhole: true } strip
                && strip.Content.Object.Parent == parent
            )
                return (parent, strip);
        }
        return null;
    }

    /// <summary>
    /// Whether a caption of one katakana word ("エピソード" on a button) is broken onto two lines where its box would hold it
    /// on one, shrunk as far as it may be: only a word too long for its line even at the smallest size is broken.
    /// </summary>
    private static bool BreaksOneWord(Label label) =>
        label.BreaksKana
        && label.PlainText.Trim() is { Length: > 0 } word
        && word.All(letter => LineBreaking.IsKatakana(letter))
        && label.FitsOneLineAtSmallest;

    /// <summary>
    /// Whether the view of a strip kept to whole items (<see cref="WholeItems"/>) cuts a text at either of its ends: at rest
    /// such a strip shows each item whole or not at all.
    /// </summary>
    private static bool CutByWholeItemsView(Label label, Rect shown)
    {
        if (MaskAbove(label.Object)?.Get<WholeItems>() is not { Enabled: true } || shown.Width <= 0f || shown.Height <= 0f)
            return false;
        var whole = ScreenArea(label.Rect, label.TextArea);
        return shown.X > whole.X + Slack || shown.Right < whole.Right - Slack;
    }

    /// <summary>
    /// Whether a text whose box is wider than the mask's view that shows it, as a tip of a news ticker that slides through
    /// its lane, is broken onto several lines: it is read as it passes, so each line's start is gone before the line
    /// above it has ended, and what the last lines say never shows.
    /// </summary>
    private static bool WrapsInLane(Label label)
    {
        if (MaskAbove(label.Object) is not { } view || !label.Wrapped)
            return false;
        return ScreenArea(label.Rect, label.Rect.Area).Width > ScreenArea(view.Rect, view.Rect.Area).Width + Slack;
    }

    /// <summary>
    /// The nearest object above this one whose mask cuts what it shows (a strip, a list), or null; as in drawing, a canvas
    /// inside another is cut by the masks of the one it sits in.
    /// </summary>
    public static SceneObject? MaskAbove(SceneObject owner)
    {
        for (var at = owner; at.Parent != null; at = at.Parent)
        {
            if (at.Parent.Get<UiMask>() is { Enabled: true })
                return at.Parent;
        }
        return null;
    }

    /// <summary>The part of a screen area that the masks above the object let show.</summary>
    private static Rect Shown(SceneObject owner, Rect area)
    {
        for (var at = owner; at.Parent != null; at = at.Parent)
        {
            if (at.Parent.Get<UiMask>() is { Enabled: true, Rect: var rect })
                area = area.Intersect(ScreenArea(rect, rect.Area));
        }
        return area;
    }

    /// <summary>
    /// The panel that a text's panel hangs from: one beside it in the same widget that it lies over, larger and drawn before
    /// it, as a card's panel under the tag that hangs over its top edge; a picture (a window's backdrop, a crate's icon) is none.
    /// One that stands in a panel of its own, as a badge in a tab's corner, hangs from none: that it keeps to its panel is told
    /// of its text.
    /// </summary>
    private static SceneObject? HungFrom(SceneObject flag)
    {
        var area = OnScreen(flag);
        return flag
            .Parent?.Children.TakeWhile(child => child != flag)
            .FirstOrDefault(child =>
                child.Active
                && OnScreen(child) is var under
                && under.Width * under.Height > area.Width * area.Height
                && child.Get<Image>() is { Plate: not null, Sprite: null, Texture: null, IsRunning: true } image
                && image.Alpha >= FaintestAlpha
                && Covers(area, under)
            );
    }

    /// <summary>The panels and the controls on screen that a tag could reach into, with where they show.</summary>
    private static List<(SceneObject Owner, Rect Area)> Neighbours(List<Pressable> controls)
    {
        var screen = new Rect(Vector2.Zero, Display.Size);
        return
        [
            .. Shown()
                // A picture laid on a panel, as a soft light behind a card or the rays behind a reward, is no card.
                .Where(owner =>
                    owner.Get<Image>() is { Plate: not null, Sprite: null, Texture: null, IsRunning: true } image
                    && image.Alpha * UiGroup.Over(owner).Alpha >= FaintestAlpha
                )
                .Concat(controls.Select(control => control.Object).Where(ShowsSomething))
                .Distinct()
                .Select(owner => (Owner: owner, Area: OnScreen(owner)))
                .Where(part => part.Area.Width > 0f && part.Area.Height > 0f && !TakesTheScreen(part.Area, screen)),
        ];
    }

    /// <summary>
    /// A card or a control beside the one that a tag hangs from, which the tag reaches into past that one's edge: one that lies
    /// clear of the holder, on the same canvas. What the holder stands on (a screen's panel, a tile round a card), the holder's
    /// own parts and the tag's are none.
    /// </summary>
    private static SceneObject? IntoNeighbour(
        SceneObject flag,
        SceneObject holder,
        List<(SceneObject Owner, Rect Area)> neighbours
    )
    {
        var area = OnScreen(flag);
        var held = OnScreen(holder);
        if (!Outside(area, held))
            return null;
        var canvas = flag.Rect.Canvas?.Root;
        foreach (var (owner, under) in neighbours)
        {
            if (
                owner.Rect.Canvas?.Root == canvas
                && !Nested(owner, flag)
                && owner != holder
                && !Nested(owner, holder)
                && !Covers(under, held)
                && Covers(area, under)
            )
                return owner;
        }
        return null;
    }

    /// <summary>The nearest object above a text that draws a panel behind it, if any.</summary>
    private static SceneObject? Panel(SceneObject text)
    {
        for (var up = text.Parent; up != null && up.Get<Canvas>() == null; up = up.Parent)
        {
            if (up.Get<Image>() is { Plate: not null, IsRunning: true } image && image.Alpha >= FaintestAlpha)
                return up;
        }
        return null;
    }

    /// <summary>
    /// The nearest object above a text that it belongs to as a card's name belongs to the card: one that draws a panel, or a
    /// control that shows something.
    /// </summary>
    private static SceneObject? Card(SceneObject text)
    {
        for (var up = text.Parent; up != null && up.Get<Canvas>() == null; up = up.Parent)
        {
            if (up == Panel(text) || (Pointer.PressTarget(up) == up && ShowsSomething(up)))
                return up;
        }
        return null;
    }

    /// <summary>How far from its card, in its own lines, a text set wholly beside the card may stand and still be its caption.</summary>
    private const float CaptionReach = 1.5f;

    /// <summary>
    /// Whether a text lies wholly apart from its card, farther from it than a caption stands: a caption is set against
    /// the card's side, as a key over a button, a count under an icon or a figure beside a bar.
    /// </summary>
    private static bool StandsApart(Label label, Rect text, Rect card)
    {
        if (text.Width <= 0f || text.Height <= 0f || card.Width <= 0f || card.Height <= 0f || Covers(text, card))
            return false;
        var letters = ScreenArea(label.Rect, label.TextArea);
        var line = label.ShownFontSize * letters.Height / MathF.Max(label.TextArea.Height, 1e-3f);
        var across = MathF.Max(0f, MathF.Max(card.X - text.Right, text.X - card.Right));
        var along = MathF.Max(0f, MathF.Max(card.Y - text.Top, text.Y - card.Top));
        return MathF.Max(across, along) > CaptionReach * line;
    }

    /// <summary>
    /// Whether a thing stands wholly on a control that it sits beside in one widget. A box that takes the screen, as the layer
    /// that holds a HUD's buttons and the arrows that float over the fight, is no widget: what stands wholly on one of its
    /// buttons from another of its parts, as an arrow's key on the scope's button, hides it.
    /// </summary>
    private static bool PartOf(SceneObject front, Rect frontArea, SceneObject control, Rect controlArea) =>
        control.Parent is { } widget
        && !TakesTheScreen(OnScreen(widget), new Rect(Vector2.Zero, Display.Size))
        && front.IsBelow(widget)
        && frontArea.Intersect(controlArea) is var both
        && both.Width >= frontArea.Width - Slack
        && both.Height >= frontArea.Height - Slack;

    /// <summary>
    /// Whether a text is one of another control's own, as the count on the card beside: it is no part of this one, even where
    /// it stands wholly on it, unless its control is, as a button in a tile's corner with its label.
    /// </summary>
    private static bool OwnedElsewhere(SceneObject text, Pressable control, Rect area, List<Pressable> controls) =>
        controls.Any(other =>
            other != control
            && (text == other.Object || text.IsBelow(other.Object))
            && !control.Object.IsBelow(other.Object)
            && !PartOf(other.Object, OnScreen(other.Object), control.Object, area)
        );

    /// <summary>Whether a text that begins on a panel runs over its edge; one set wholly beside the panel, as a caption, is meant.</summary>
    private static bool Crosses(Rect text, Rect panel) => Covers(text, panel) && Outside(text, panel);

    /// <summary>
    /// A press anywhere on the screen, as a film's or a book's page turner: the world it lies over is what it shows, so no sign
    /// in that world counts as hidden under it.
    /// </summary>
    private static bool TakesTheScreen(Rect area, Rect screen) =>
        area.Width * area.Height >= 0.75f * screen.Width * screen.Height;

    /// <summary>Whether an area reaches past another; one that a mask has cut to nothing shows nowhere, and reaches nowhere.</summary>
    private static bool Outside(Rect area, Rect screen) =>
        area.Width > 0f
        && area.Height > 0f
        && (
            area.X < screen.X - Slack
            || area.Y < screen.Y - Slack
            || area.Right > screen.Right + Slack
            || area.Top > screen.Top + Slack
        );

    /// <summary>How far apart two areas stand, in pixels: the longer of the gaps between them across and up; none where they meet.</summary>
    private static float Apart(Rect one, Rect other) =>
        float.Max(
            float.Max(0f, float.Max(one.X - other.Right, other.X - one.Right)),
            float.Max(0f, float.Max(one.Y - other.Top, other.Y - one.Top))
        );

    private static bool Covers(Rect front, Rect back)
    {
        var both = front.Intersect(back);
        return both.Width > Slack && both.Height > Slack;
    }

    /// <summary>A sign in the world is drawn before every screen, so a control over it hides what it says.</summary>
    private static bool StandsInWorld(Label label) => label.Rect.Canvas?.Root.Space == UiSpace.World;

    /// <summary>A sign that stands in the world but is drawn over it, as the screens are, hides a mark as they do.</summary>
    private static bool DrawnOverWorld(Label label) => label.Rect.Canvas?.Root is { Space: UiSpace.World, OverWorld: true };

    private static bool Nested(SceneObject one, SceneObject other) => one.IsBelow(other) || other.IsBelow(one);

    private static bool BelongsTo(SceneObject text, SceneObject control) =>
        Nested(text, control) || Pointer.PressTarget(text) == control || Frames(text, control);

    /// <summary>The most by which a frame that picks out a control may be larger than the control, on each side.</summary>
    private const float FrameMargin = 16f;

    /// <summary>
    /// Whether the text hangs on a frame that is drawn round the control to pick it out, as a tutorial does: its tag may lie
    /// on the control's edge.
    /// </summary>
    private static bool Frames(SceneObject text, SceneObject control)
    {
        var target = ScreenArea(control.Rect, control.Rect.Area);
        for (var up = text.Parent; up != null && up.Get<Canvas>() == null; up = up.Parent)
        {
            var frame = ScreenArea(up.Rect, up.Rect.Area);
            if (
                frame.Intersect(target).Size is var both
                && both.X >= target.Width - Slack
                && both.Y >= target.Height - Slack
                && frame.Width <= target.Width + 2 * FrameMargin
                && frame.Height <= target.Height + 2 * FrameMargin
            )
                return true;
        }
        return false;
    }

    private static bool IsBelow(this SceneObject owner, SceneObject ancestor)
    {
        for (var up = owner.Parent; up != null; up = up.Parent)
        {
            if (up == ancestor)
                return true;
        }
        return false;
    }

    /// <summary>Whether anything in the control's branch is drawn where a player sees it: a text, or a picture that is not clear.</summary>
    private static bool ShowsSomething(SceneObject control) =>
        control
            .GetAllInChildren<UiVisual>()
            .Any(visual =>
                visual.IsRunning
                && visual.Alpha * UiGroup.Over(visual.Object).Alpha >= FaintestAlpha
                && (
                    visual is not Image image
                    || image.Sprite != null
                    || image.Texture != null
                    || image.Plate != null
                    || image.Alpha > FaintestAlpha
                )
                && visual.Object.WorldScale is { X: not 0f, Y: not 0f }
            );
}
