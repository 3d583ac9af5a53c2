namespace Zeltrak.Engine.Ui;

/// <summary>
/// Keeps a thing that floats over the screens, such as a notice, clear of the texts, the controls and the content
/// (<see cref="ContentArea"/>) of the other canvases, of the others of its kind, and by their berth of the hints of a lesson
/// (<see cref="LessonHint"/>). While anything below it shows, it looks every <see cref="Interval"/> whether its place
/// is still free (a screen may open beneath it) and, when it is not, moves to the first of its <see cref="Places"/> that is
/// free or else to the free place nearest the one that it was built at. It goes back there once that place is free again,
/// and once nothing below it shows.
/// Where no place is free it stays. With <see cref="Once"/> it looks only as it comes to show, and then stays, unless a
/// lesson's hint comes or goes while it shows.
/// </summary>
public sealed class KeepsClear : UiComponent
{
    /// <summary>How far it keeps from what it clears and from the screen's edges, and the step of the places that it tries, in units.</summary>
    public float Margin = 8f;

    /// <summary>How often it looks whether its place is free, in unscaled seconds.</summary>
    public float Interval = 0.1f;

    /// <summary>
    /// The places that it would rather stand at, in order, before the nearest free one: each a point of its parent and of
    /// itself (as <see cref="UiRect.Place"/> hangs it) and an anchored offset there, in units.
    /// </summary>
    public List<(Alignment Place, Vector2 Offset)> Places = [];

    /// <summary>
    /// Whether it finds its place only as it comes to show and then stays there, as a notice that is soon gone does; a
    /// lesson's hint that shows after it (<see cref="LessonHint"/>) makes it look again, as it would come in against it.
    /// </summary>
    public bool Once;

    /// <summary>
    /// Whether it keeps clear of the marks drawn over the fight (<see cref="ScreenMark"/>) alone, as a message over the fight
    /// does, and only by going home or to one of its <see cref="Places"/>, of which it takes none that lies over a control while
    /// another is free: a soldier must not stand under the message that speaks of him, nor the message over a button. Of those places it takes one
    /// that the others of this kind leave free, where there is one.
    /// </summary>
    public bool OfMarks;

    /// <summary>
    /// Whether it may stand over what a screen shows as its content (<see cref="ContentArea"/>), as a message that answers the
    /// player's press and that he reads for its moment does; a notice that comes by itself keeps off it as off a text.
    /// </summary>
    public bool OverContent;

    /// <summary>
    /// Whether, keeping clear of the marks (<see cref="OfMarks"/>), it keeps off what its own screen shows as its content too, as
    /// the word about a shot keeps off the sights and the scope's glass that the player aims through (a round part by its
    /// disc, <see cref="ContentArea.Round"/>): home and every place over that content count as taken, as under a mark.
    /// </summary>
    public bool OffOwnContent;

    /// <summary>
    /// How narrow, in units, it may grow to find a place clear of everything where none is at its width, as a notice whose
    /// text wraps to another line does between two columns of panels; with none it keeps its width. It takes back its width
    /// once nothing below it shows.
    /// </summary>
    public float Narrowest;

    /// <summary>How many of its margins it narrows by at each step (<see cref="Narrowest"/>).</summary>
    private const float NarrowingSteps = 4f;

    /// <summary>Its width before it narrowed (<see cref="Narrowest"/>), or none while it has not.</summary>
    private float? widthAsBuilt;

    /// <summary>
    /// How long it takes, in unscaled seconds, to slide to a new place once it has shown, so that the eye follows it there and
    /// sees what it made way for; with none it jumps.
    /// </summary>
    public float Glide;

    /// <summary>
    /// How long a mark counts as lying where it lay, in unscaled seconds: its home must have been free that long before it goes
    /// back there from a place it made way to, and it makes way to a place that no mark has lain under for as long, where
    /// there is one. A soldier who steps out from under it for a moment, or whom the hero's rising and ducking moves to and fro
    /// on the screen, so does not send it to and fro.
    /// </summary>
    public float BackHomeAfter;

    /// <summary>
    /// How far from home, in units, it may make way from a mark; with none, as far as its places and steps take it. Within a
    /// reach it steps only along its <see cref="Places"/>, never sideways, and not over a control; where none of those within
    /// reach is clear it stays home over the mark, for a thing that the player reads where he last saw it.
    /// </summary>
    public float Reach;

    /// <summary>
    /// Whether it keeps to the half of the screen that its home is on, as a tag that the player looks for on one side does: it
    /// makes way along its <see cref="Places"/> first, and steps off their line only within that half; where that leaves no
    /// place clear, it takes one of its places with no mark under it now, or else stays.
    /// </summary>
    public bool InLine;

    /// <summary>
    /// Whether it stands only at home or at one of its <see cref="Places"/>, as a notice over the fight does, which the player
    /// finds where he saw the others: where none of them is clear of everything, it stays and is not clear of all.
    /// </summary>
    public bool OwnPlacesOnly;

    /// <summary>
    /// Whether it keeps its place and fades out there while a mark lies under it, as a reminder that the player finds where he
    /// last read it does, rather than making way: it shows again once no mark has lain under it for <see cref="BackHomeAfter"/>.
    /// </summary>
    public bool FadesForMarks;

    /// <summary>
    /// The opacity that it fades down to for a mark (<see cref="FadesForMarks"/>): none by default; a row of controls that the
    /// player still presses by their keys keeps enough to be found, while the soldier shows through it.
    /// </summary>
    public float FadedOpacity;

    /// <summary>
    /// Whether it has faded down for a mark under it (<see cref="FadesForMarks"/>) to where the mark shows through what it
    /// holds: dimmed to half or less, it no longer hides the soldier, though the player can still read it.
    /// </summary>
    public bool LetsMarkThrough => FadesForMarks && fadedForMark && Object.Get<UiGroup>() is { Alpha: <= SeeThrough };

    /// <summary>
    /// Where those shown now that keep their place and fade for a mark under them (<see cref="FadesForMarks"/>) stand, in pixels
    /// from the bottom left: a mark that reaches only a little into one steps off it rather than put it out.
    /// </summary>
    public static void FadingForMarks(List<Rect> areas)
    {
        areas.Clear();
        foreach (var other in Running)
            if (other.FadesForMarks && other.IsShown)
                areas.Add(other.Shows());
    }

    /// <summary>At or below this opacity a thing over a mark lets the mark show through.</summary>
    public const float SeeThrough = 0.5f;

    /// <summary>
    /// How long, in unscaled seconds, a mark must lie under it before it fades (<see cref="FadesForMarks"/>): a soldier's mark
    /// that the view sweeps across it as the hero rises or ducks does not put it out, where the player looks for it just then.
    /// </summary>
    public float FadeAfter;

    /// <summary>
    /// Another of its kind that it stands above while both show, as the cloud's save notice stands over the device's: whichever
    /// of the two looks, that one finds its place first, without making way for this one, and this one then takes only a place
    /// whose lower edge is no lower than that one's upper edge. So the two keep their order wherever they make way to, whichever
    /// came first.
    /// </summary>
    public KeepsClear? Above;

    /// <summary>
    /// Whether it keeps off the windows of the dialogs that show (<see cref="UiProbe.DialogWindows"/>) as off a control, as a
    /// notice that comes by itself does: a question or an offer has the player's whole attention while it asks. A place over
    /// a text or a panel that a dialog's dim lets show through, from the first frame of the dim's fade, is then no place clear
    /// of the controls (<see cref="ClearOfControls"/>).
    /// </summary>
    public bool OffDialogs;

    /// <summary>
    /// The thing whose press it answers, as the pictures of a chapter's rewards that a notice tells of, or none: the player
    /// looks for the answer there, so the layout reading counts it as a fault when it rests farther from that than
    /// <see cref="AnswerReach"/>, whatever it made way for.
    /// </summary>
    [NotCopied]
    public UiRect? Answers;

    /// <summary>
    /// Whether it keeps off the thing whose press it answers (<see cref="Answers"/>) as off any control, and stands beside it:
    /// the answer to a button's press that stood over the button would hide the caption and the lock that the player reads
    /// with it.
    /// </summary>
    public bool OffAnswered;

    /// <summary>
    /// How far, in units of its screen, a notice that comes by itself and keeps clear of the screens (not of the marks, nor
    /// <see cref="OverContent"/>) keeps from a control at least, though its margin be smaller: one set right against a button
    /// reads as the button's caption.
    /// </summary>
    public const float ControlBerth = 16f;

    /// <summary>How far, in units of its screen, a notice may rest from the thing that it answers (<see cref="Answers"/>).</summary>
    public const float AnswerReach = 64f;

    /// <summary>How fast it fades out for a mark and back, in opacity a second.</summary>
    private const float FadeRate = 5f;

    /// <summary>
    /// Whether its last look found it a place clear of everything that it keeps off; where none was, it stands over the panels,
    /// the texts or the content of the screens below, or stays where it was.
    /// </summary>
    public bool ClearOfAll { get; private set; } = true;

    /// <summary>
    /// Whether its last look found it a place clear at least of the controls, a dialog's dimmed ones among them, and, for one
    /// that keeps off the dialogs (<see cref="OffDialogs"/>) while a dialog's dim shows, of the texts and panels that the dim
    /// lets show through too; where none was, it stands over those, or stays where it was, over one.
    /// </summary>
    public bool ClearOfControls { get; private set; } = true;

    private static readonly List<KeepsClear> Running = [];

    /// <summary>The place that it was built at, as its anchored position.</summary>
    private Vector2 home;

    private bool wasShown;
    private float lookedAt;

    /// <summary>The count of the lessons' hints that came or went (<see cref="LessonHint.Changes"/>) at its last look.</summary>
    private int hintsAtLook;

    /// <summary>Whether it is fading out, or faded, for a mark under it.</summary>
    private bool fadedForMark;

    /// <summary>Since when a mark has lain under it at each of its looks, or none.</summary>
    private float? markUnderSince;

    /// <summary>Where it rests once its slide has ended, as its anchored position, and where its slide set out from.</summary>
    private Vector2 resting,
        setOut;

    /// <summary>How far its slide has come, 0 to 1.</summary>
    private float slid = 1f;

    /// <summary>
    /// The marks that lay on the screen at its looks of the last <see cref="BackHomeAfter"/> seconds, and when, each with its
    /// mark and the count of that mark's let-goes then: one that has let go of what it marked since is forgotten.
    /// </summary>
    [NotCopied]
    private readonly List<(Rect Area, float Seen, ScreenMark Mark, int LetGoes)> lately = [];

    /// <summary>What was on screen when it last found no free place, so that it does not look again until that changes.</summary>
    [NotCopied]
    private List<Rect>? crowdedWhenStuck;

    /// <summary>
    /// Where the messages over the fight that keep clear of its marks (<see cref="OfMarks"/>) stand now on the screen, in
    /// pixels from the bottom left: a sign that points over the fight steps off them, as a mark steps off the controls. They
    /// are put in the list given, emptied first, which the caller keeps from frame to frame.
    /// </summary>
    public static List<Rect> MessagesShown(List<Rect> shown)
    {
        shown.Clear();
        foreach (var message in Running)
            if (message.OfMarks && message.IsShown)
                shown.Add(message.Shows());
        return shown;
    }

    /// <summary>Whether anything below it shows: a child that is active and not faded away.</summary>
    public bool IsShown
    {
        get
        {
            // Asked each frame by those over the fight, so it walks the children without making garbage.
            var children = Object.Children;
            for (var index = 0; index < children.Count; index++)
            {
                if (children[index].Active && UiGroup.Over(children[index], OwnFade()).Alpha > 0f)
                    return true;
            }
            return false;
        }
    }

    /// <summary>The group on its own object through which it fades for a mark, which does not count against its showing.</summary>
    private UiGroup? OwnFade() => FadesForMarks ? Object.Get<UiGroup>() : null;

    /// <summary>Whether it stands at the place that it was built at, having made way for nothing.</summary>
    public bool IsHome => Rect.AnchoredPosition == home;

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);

    protected override void OnStart() => home = resting = setOut = Rect.AnchoredPosition;

    protected override void OnLateFrame()
    {
        if (!IsShown)
        {
            if (wasShown)
                (Rect.AnchoredPosition, resting, slid) = (home, home, 1f);
            if (widthAsBuilt is { } width)
                (Rect.Size, widthAsBuilt) = (Rect.Size with { X = width }, null);
            wasShown = false;
            return;
        }
        if (FadesForMarks)
        {
            FadeForMarks();
            return;
        }
        var appears = !wasShown;
        if (appears)
            (wasShown, lookedAt) = (true, float.NegativeInfinity);
        else if (Once && hintsAtLook == LessonHint.Changes)
            return;
        if (Time.UnscaledNow - lookedAt >= Interval)
        {
            lookedAt = Time.UnscaledNow;
            Look(appears);
        }
        Slide();
    }

    /// <summary>Finds its place as it rests, and sets out there from where it shows unless it only now appears.</summary>
    private void Look(bool appears)
    {
        hintsAtLook = LessonHint.Changes;
        if (Glide <= 0f)
        {
            Clear();
            return;
        }
        var shown = Rect.AnchoredPosition;
        Rect.AnchoredPosition = appears ? Rect.AnchoredPosition : resting;
        Clear();
        if (appears)
            (resting, slid) = (Rect.AnchoredPosition, 1f);
        else if (Rect.AnchoredPosition != resting)
            (resting, setOut, slid) = (Rect.AnchoredPosition, shown, 0f);
        Rect.AnchoredPosition = shown;
    }

    /// <summary>Looks whether a mark lies under it, or lay there lately, and fades out or back in where it stands.</summary>
    private void FadeForMarks()
    {
        wasShown = true;
        if (Time.UnscaledNow - lookedAt >= Interval)
        {
            lookedAt = Time.UnscaledNow;
            var now = Time.UnscaledNow;
            var marks = Remember(now, always: true);
            var margin = float.Max(Margin, 1f) * UnitOf(Object.Parent?.Get<UiRect>());
            var here = Shows();
            var under = !IsFree(here, marks, margin);
            markUnderSince = under ? markUnderSince ?? now : null;
            var stays = under && now - markUnderSince >= FadeAfter;
            fadedForMark = stays || (fadedForMark && !LatelyFree(here, margin));
        }
        var fade = Object.GetOrAdd<UiGroup>();
        fade.Alpha = float.Clamp(
            fade.Alpha + (fadedForMark ? -FadeRate : FadeRate) * Time.UnscaledDelta,
            float.Clamp01(FadedOpacity),
            1f
        );
    }

    private static float UnitOf(UiRect? parent) => parent?.PixelsPerUnit ?? 1f;

    private void Slide()
    {
        if (Glide <= 0f)
            return;
        slid = float.Min(1f, slid + Time.UnscaledDelta / Glide);
        var eased = slid * slid * (3f - 2f * slid);
        Rect.AnchoredPosition = Vector2.Lerp(setOut, resting, eased);
    }

    /// <summary>
    /// Moves to the first free one of its places, or else to the free place nearest home, unless its own place is free. Where
    /// no place is clear of everything, it clears the texts and the controls, and where none is clear of those either, the
    /// controls alone. Of a pair that stands one above the other (<see cref="Above"/>), the lower one finds its place first,
    /// and then the upper one.
    /// </summary>
    public void Clear()
    {
        if (Above is { IsShown: true } under)
        {
            under.ClearAlone();
            ClearAlone();
            return;
        }
        ClearAlone();
        if (ShownOver() is { } over)
            over.ClearAlone();
    }

    /// <summary>The one set to stand above it, while that one shows. Asked at each look, so it walks the list without garbage.</summary>
    private KeepsClear? ShownOver()
    {
        for (var index = 0; index < Running.Count; index++)
        {
            if (Running[index].Above == this && Running[index].IsShown)
                return Running[index];
        }
        return null;
    }

    /// <summary>How many times it has looked for its place: each look reads the whole screen, and costs a frame dearly.</summary>
    public int Looks { get; private set; }

    private void ClearAlone()
    {
        if (Rect.Canvas is not { } canvas || Object.Parent?.Get<UiRect>() is not { } parent)
            return;
        Looks++;
        if (OfMarks)
        {
            ClearOfMarks(parent);
            return;
        }
        // What stands above it makes way for it, texts and all.
        var over = ShownOver()?.Rect.Canvas;
        IReadOnlyCollection<Canvas> own = over is null ? [canvas] : [canvas, over];
        // One that answers a press in a window (a card's details) sees the window hide what the screens behind it show.
        var window = OffAnswered && Answers is { Object.ActiveInTree: true } inside ? WindowHolding(inside, own) : null;
        var (texts, pressed, panels) = UiProbe.Taken(own, window);
        // A control it keeps a berth from, wider than its margin, so as not to stand against it and read as its caption.
        // One that answers a press (over content) stands by what was pressed instead.
        var controlBerth = OverContent ? 0f : float.Max(0f, ControlBerth - float.Max(Margin, 1f)) * UnitOf(parent);
        // One that answers a press stands on what was pressed, over the control that took the press and what that control
        // holds (a card, its panels and texts), as the player looks for the answer there; the others it keeps off.
        // One that keeps off what it answers (OffAnswered) stands beside it instead, off the button and its caption, and
        // only the panels that hold the button (a bar's band, a card's band of where to find it and the dialog's window) let
        // it by: it stands on such a panel or off it, and keeps its margin from the panel's edges as from anything else.
        if (Answers is { Object.ActiveInTree: true } answered)
        {
            var on = answered.ScreenArea;
            var took = pressed.FindAll(control => Holds(control, on));
            if (OffAnswered)
            {
                bool Holding(Rect panel) => Holds(panel, on) && !took.Exists(control => Holds(control, panel));
                panels.RemoveAll(Holding);
                // Of any size: the window of the dialog that holds the row as well as the band.
                var holding = UiProbe.PanelsHolding(on, own);
                panels.AddRange(holding.Select(panel => panel.Area).Where(Holding).SelectMany(Edges));
            }
            else
            {
                pressed.RemoveAll(took.Contains);
                panels.RemoveAll(panel => Holds(panel, on) || took.Exists(control => Holds(control, panel)));
                texts.RemoveAll(text => took.Exists(control => Holds(control, text)));
            }
        }
        List<Rect> controls = [.. pressed.Select(control => Grown(control, controlBerth))];
        if (!OverContent)
            texts.AddRange(UiProbe.Contents(canvas));
        controls.AddRange(
            Running
                .Where(other => other != this && other.IsShown && other.Rect.Canvas != over)
                .Select(other => UiProbe.OnScreen(other.Object))
        );
        if (OffDialogs)
            controls.AddRange(UiProbe.DialogWindows());
        // A lesson's hint it keeps a berth from, wider than its margin, so as not to stand against it and read as part of it.
        foreach (var (_, hint, berth) in LessonHint.Shown())
            controls.Add(Grown(hint, float.Max(0f, berth - float.Max(Margin, 1f) * UnitOf(parent))));
        // Where the screen behind a dialog's dim leaves no room, it still keeps off the texts of the screen in front, its title
        // among them, and stands over the dimmed ones alone.
        List<Rect>[] tiers =
        [
            [.. controls, .. texts, .. panels],
            [.. controls, .. texts],
            [.. controls, .. FrontTexts(canvas, over)],
            controls,
        ];
        // One that keeps off the dialogs counts what their dim lets show through as a control, as the top bar's balances, the
        // hollow with its icon as well as the figure, which the player reads there while an offer asks for them: a place over
        // any of it is no place clear of the controls, and it waits for the dialog to close.
        var clearOfControls = OffDialogs && UiProbe.ADialogDims() ? 1 : tiers.Length;
        if (crowdedWhenStuck is { } stuck && tiers[0].SequenceEqual(stuck))
            return;
        var floor = Above is { IsShown: true } under ? under.Shows().Top - 0.5f : float.NegativeInfinity;
        foreach (var (tier, taken) in tiers.Index())
        {
            (ClearOfAll, ClearOfControls) = (tier == 0, tier < clearOfControls);
            // One that answers beside what was pressed wraps to more lines to stand at one of its places beside it before it
            // takes the nearest free place, which may lie far from what it answers.
            if (tier == 0 && OffAnswered && Places.Count > 0 && NarrowedToPlaces(parent, taken, floor))
                return;
            if (PlaceClearOf(parent, taken, floor) is { } placed)
            {
                if (placed)
                    crowdedWhenStuck = null;
                return;
            }
            // Where nothing is clear of everything at its width, it wraps to more lines before it stands over anything.
            if (tier == 0 && Narrowed(parent, taken, floor))
                return;
        }
        (crowdedWhenStuck, ClearOfAll, ClearOfControls) = (tiers[0], false, false);
    }

    /// <summary>
    /// Stays where it stands if that is clear of <paramref name="taken"/>, or else moves to the first of its places that is,
    /// or else to the nearest place that is (unless it keeps to <see cref="OwnPlacesOnly"/>): false where it stayed, true where
    /// it moved, and none where no place is clear.
    /// </summary>
    private bool? PlaceClearOf(UiRect parent, List<Rect> taken, float floor)
    {
        var (here, unit, margin) = Measure(parent);
        var built = new Rect(here.Min + (home - Rect.AnchoredPosition) * unit, here.Size);
        // One that made way goes back to the place it was built at once that is free again, where the player looks for it
        // (the corner that the others of its kind come to), rather than stand on where the screen that sent it off has gone.
        // One that answers a press stands by what was pressed instead.
        if (!IsHome && Answers is null && built.Y >= floor && IsFree(built, taken, margin))
        {
            Rect.AnchoredPosition = home;
            return true;
        }
        if (here.Y >= floor && IsFree(here, taken, margin))
            return false;
        // A place of its own past the screen's edge is no place: beside a panel at the screen's side it would stand off it.
        if (
            Places
                .Select(place => At(parent, place.Place, place.Offset, here.Size))
                .FirstOrDefault(area => area.Y >= floor && OnTheScreen(area) && IsFree(area, taken, margin)) is
            { Width: > 0f } chosen
        )
        {
            Rect.AnchoredPosition += (chosen.Min - here.Min) / unit;
            return true;
        }
        if (OwnPlacesOnly)
            return null;
        if (Nearest(built, taken, margin, floor) is not { } spot)
            return null;
        Rect.AnchoredPosition += (spot - here.Min) / unit;
        return true;
    }

    /// <summary>
    /// Narrows it a step at a time down to <see cref="Narrowest"/>, laid out again at each, until a place is clear of
    /// <paramref name="taken"/> (<see cref="PlaceClearOf"/>); where none is even at its narrowest, it takes back its width.
    /// </summary>
    private bool Narrowed(UiRect parent, List<Rect> taken, float floor)
    {
        var width = Rect.Size.X;
        if (Narrowest <= 0f || width <= Narrowest)
            return false;
        widthAsBuilt ??= width;
        var step = NarrowingSteps * float.Max(Margin, 1f);
        for (var narrower = width - step; narrower > Narrowest - step; narrower -= step)
        {
            Rect.Size = Rect.Size with { X = float.Max(narrower, Narrowest) };
            UiLayout.Refresh(Object);
            if (PlaceClearOf(parent, taken, floor) is not null)
                return true;
        }
        Rect.Size = Rect.Size with { X = width };
        UiLayout.Refresh(Object);
        return false;
    }

    /// <summary>
    /// Narrows it as <see cref="Narrowed"/> does, but only to stand at home or one of its <see cref="Places"/>: false, at its
    /// width, where none of those is clear even at its narrowest.
    /// </summary>
    private bool NarrowedToPlaces(UiRect parent, List<Rect> taken, float floor)
    {
        var ownOnly = OwnPlacesOnly;
        OwnPlacesOnly = true;
        try
        {
            return PlaceClearOf(parent, taken, floor) is not null || Narrowed(parent, taken, floor);
        }
        finally
        {
            OwnPlacesOnly = ownOnly;
        }
    }

    /// <summary>The texts of the screens below it in front of a dialog's dim, as it keeps off them (<see cref="UiProbe.FrontTexts"/>).</summary>
    private List<Rect> FrontTexts(Canvas canvas, Canvas? over)
    {
        var texts = over is null ? UiProbe.FrontTexts([canvas]) : UiProbe.FrontTexts([canvas, over]);
        if (!OverContent)
            texts.AddRange(UiProbe.Contents(canvas));
        return texts;
    }

    /// <summary>
    /// Goes home once no mark over the fight has lain under it there for <see cref="BackHomeAfter"/>; else stays where it stands
    /// while no mark lies under it there, or goes to the first of its places that no mark has lain under for as long and that
    /// the others that keep clear of the marks leave free (as the objectives that make way downwards keep off a message under
    /// them), else the place nearest home or one of its places along their lines where no mark has lain for as long (as a tag
    /// with one place to make way to steps aside from a soldier whom the hero's rising and ducking moves between the two), else
    /// home where no mark lies under it now, else the first of its places that none lies under now. Where a mark
    /// lies under home and under every place, it steps along the line of one of them, the shortest way, to where neither a
    /// mark, nor another of its kind, nor a control lies under it, as a long message steps aside from a soldier at its end;
    /// where it finds none, it takes a place that only others of its kind lie under.
    /// </summary>
    private void ClearOfMarks(UiRect parent)
    {
        // A text given in this frame is laid out by its canvas only after the frame: measured before that, a message that
        // comes with a longer text would be hung at a side by its last size and run off the screen's edge.
        UiLayout.Refresh(Object);
        var now = Time.UnscaledNow;
        var marks = Remember(now);
        // The sights are no mark that lay there lately: once the scope is down, home is free again at once.
        List<Rect> sights = OffOwnContent ? OwnContent() : [];
        marks.AddRange(sights);
        var (here, unit, margin) = Measure(parent);
        var built = new Rect(here.Min + (home - Rect.AnchoredPosition) * unit, here.Size);
        if (IsFree(built, marks, margin) && LatelyFree(built, margin))
        {
            Rect.AnchoredPosition = home;
            return;
        }
        List<Rect> others =
        [
            .. Running.Where(other => other != this && other.OfMarks && other.IsShown).Select(other => other.Shows()),
        ];
        // Away from home it gives way too to another of its kind that showed there later, as the objectives that stepped
        // aside from a soldier do to a perk's tag; at home the later one is the one that makes way.
        if (IsFree(here, marks, margin) && (here == built || IsFree(here, others, margin)))
            return;
        List<Rect> places = [.. Places.Select(place => At(parent, place.Place, place.Offset, here.Size))];
        // A place further along its line can come down beside the controls (the cover arrows by the rounds at the right), and
        // the player must still see and press those: it takes none that lies over one while another is free.
        var controls = UiProbe.Taken([]).Controls;
        List<Rect> taken = [.. marks, .. others, .. controls];
        if (OffOwnContent && OwnDisc() is { } disc)
            places = [.. places.Select(area => Hugging(area, disc, taken, margin))];
        if (Reach > 0f)
        {
            var near = places.Find(area =>
                Vector2.Distance(area.Min, built.Min) <= Reach * unit + 0.5f && IsFree(area, taken, margin)
            );
            Rect.AnchoredPosition += ((near.Width > 0f ? near : built).Min - here.Min) / unit;
            return;
        }
        var chosen = places.Find(area => IsFree(area, taken, margin) && LatelyFree(area, margin));
        // Stepping aside from where marks lay lately keeps off what the screens behind show as their content too (the
        // middle of the fight's view), which a place of its own is laid out clear of.
        var half = InLine ? HalfOf(built) : (0f, Display.Size.X);
        if (chosen.Width <= 0f && lately.Count > 0)
            chosen = Sideways(
                [built, .. places],
                [.. Lately(), .. sights, .. others, .. controls, .. UiProbe.Contents(Rect.Canvas!)],
                margin,
                half
            );
        if (chosen.Width <= 0f && IsFree(built, marks, margin))
            chosen = built;
        if (chosen.Width <= 0f)
            chosen = places.Find(area => IsFree(area, taken, margin));
        if (chosen.Width <= 0f)
            chosen = Sideways([built, .. places], taken, margin, half);
        if (chosen.Width <= 0f)
            chosen = places.Find(area => IsFree(area, marks, margin));
        if (chosen.Width > 0f)
            Rect.AnchoredPosition += (chosen.Min - here.Min) / unit;
    }

    /// <summary>Where the core of the content of its own screen stands, in pixels (<see cref="ContentArea.Core"/>).</summary>
    private List<Rect> OwnContent()
    {
        var root = Rect.Canvas?.Root;
        return
        [
            .. ContentArea
                .Shown()
                .Where(content => content.Rect.Canvas?.Root == root)
                .SelectMany(content => content.Footprint(content.Core)),
        ];
    }

    /// <summary>Where the round part of its own screen's content stands (<see cref="ContentArea.Round"/>), in pixels, or none.</summary>
    private Rect? OwnDisc()
    {
        var root = Rect.Canvas?.Root;
        foreach (var content in ContentArea.Shown())
            if (content.Round && content.Rect.Canvas?.Root == root)
                return content.CoreOnScreen();
        return null;
    }

    /// <summary>
    /// A place beside the disc at its height (within the middle half of it), moved along its line toward the disc until it
    /// stands a margin off it or off what else is taken there: a word about the shot is read at a glance from the sights, not
    /// from the screen's edge, however wide the screen beside the glass.
    /// </summary>
    private static Rect Hugging(Rect place, Rect disc, List<Rect> taken, float margin)
    {
        if (MathF.Abs(place.Center.Y - disc.Center.Y) > disc.Height / 4f || !IsFree(place, taken, margin))
            return place;
        var way = place.Center.X < disc.Center.X ? 1f : -1f;
        for (var area = place; ; )
        {
            var next = new Rect(new Vector2(area.X + way * margin, area.Y), area.Size);
            if (!IsFree(next, taken, margin) || (way > 0f ? next.Right > disc.Center.X : next.X < disc.Center.X))
                return area;
            area = next;
        }
    }

    /// <summary>The half of the screen, from side to side in pixels, that an area's middle lies in.</summary>
    private static (float Left, float Right) HalfOf(Rect area)
    {
        var middle = Display.Size.X / 2f;
        return area.Center.X >= middle ? (middle, Display.Size.X) : (0f, middle);
    }

    /// <summary>
    /// Where the marks lie now, kept among those that lay there lately, which it forgets after <see cref="BackHomeAfter"/> or
    /// once their mark has let go of what it marked: a soldier who fell leaves nothing to make way for. One that fades for the
    /// marks keeps those of this look <paramref name="always"/>, as it asks whether they lie under it now.
    /// </summary>
    private List<Rect> Remember(float now, bool always = false)
    {
        var marked = ScreenMark.AreasOfMarks();
        lately.RemoveAll(mark => now - mark.Seen > BackHomeAfter || mark.Mark.LetGoes != mark.LetGoes);
        if (always || BackHomeAfter > 0f)
        {
            foreach (var (area, mark, letGoes) in marked)
                lately.Add((area, now, mark, letGoes));
        }
        return [.. marked.Select(mark => mark.Area)];
    }

    /// <summary>Where the marks of the last <see cref="BackHomeAfter"/> seconds lay, each once.</summary>
    private IEnumerable<Rect> Lately() => lately.Select(mark => mark.Area).Distinct();

    /// <summary>Whether no mark of the last <see cref="BackHomeAfter"/> seconds lay under the area.</summary>
    private bool LatelyFree(Rect area, float margin)
    {
        foreach (var (mark, _, _, _) in lately)
        {
            if (mark.Width > 0f && mark.Height > 0f && Grown(mark, margin).Overlaps(area))
                return false;
        }
        return true;
    }

    /// <summary>
    /// The place nearest to one of <paramref name="lines"/>, moved sideways along it by steps of the margin and kept inside
    /// the screen, or the part of it from side to side given, that nothing taken lies under; where two are as near, the one on the earlier line, and left before right.
    /// </summary>
    private static Rect Sideways(List<Rect> lines, List<Rect> taken, float margin, (float Left, float Right) within)
    {
        for (var shift = margin; ; shift += margin)
        {
            var inside = false;
            foreach (var line in lines)
            {
                for (var way = -1f; way <= 1f; way += 2f)
                {
                    var area = new Rect(new Vector2(line.X + way * shift, line.Y), line.Size);
                    if (area.X < within.Left + margin || area.Right > within.Right - margin)
                        continue;
                    inside = true;
                    if (IsFree(area, taken, margin))
                        return area;
                }
            }
            if (!inside)
                return default;
        }
    }

    /// <summary>Where what it shows stands on the screen, the size of a unit there in pixels, and its margin in pixels.</summary>
    private (Rect Here, float Unit, float Margin) Measure(UiRect parent)
    {
        var unit = UnitOf(parent);
        return (Shows(), unit, float.Max(Margin, 1f) * unit);
    }

    /// <summary>
    /// Where what it shows stands on the screen, in pixels: what it shows may reach past its own box, as a notice whose text
    /// runs long in some languages does. One that finds its place only as it comes to show is measured at its full size,
    /// since it springs in from smaller and would grow from the place it found over what lies beside it.
    /// </summary>
    private Rect Shows()
    {
        if (!Once || Object.LocalScale == Vector3.One)
            return ShownNow();
        var springing = Object.LocalScale;
        Object.LocalScale = Vector3.One;
        var full = ShownNow();
        Object.LocalScale = springing;
        return full;
    }

    /// <summary>Its own place and its active children's, on the screen; asked in every frame by the signs over the fight.</summary>
    private Rect ShownNow()
    {
        var all = UiProbe.OnScreen(Object);
        var children = Object.Children;
        for (var index = 0; index < children.Count; index++)
        {
            if (!children[index].Active)
                continue;
            var one = UiProbe.OnScreen(children[index]);
            all = Maths.Rect.Between(Vector2.Min(all.Min, one.Min), Vector2.Max(all.Max, one.Max));
        }
        return all;
    }

    /// <summary>
    /// The lower left corner of the free place nearest <paramref name="home"/>, on a grid of the margin's step through it, whose
    /// lower edge is no lower than <paramref name="floor"/>.
    /// </summary>
    private static Vector2? Nearest(Rect home, List<Rect> taken, float margin, float floor)
    {
        var screen = new Rect(Vector2.Zero, Display.Size);
        var (lowest, highest) = (new Vector2(margin), screen.Max - home.Size - new Vector2(margin));
        var steps = (home.Min - lowest) / margin;
        var first = home.Min - margin * new Vector2(MathF.Floor(steps.X), MathF.Floor(steps.Y));
        List<Vector2> spots = [];
        for (var x = first.X; x <= highest.X; x += margin)
        {
            for (var y = first.Y; y <= highest.Y; y += margin)
                spots.Add(new Vector2(x, y));
        }
        return spots
            .Where(spot => spot.Y >= floor)
            .OrderBy(spot => Vector2.DistanceSquared(spot, home.Min))
            .Where(spot => IsFree(new Rect(spot, home.Size), taken, margin))
            .Select(spot => (Vector2?)spot)
            .FirstOrDefault();
    }

    /// <summary>Where on screen a thing of this size stands when it is hung by <paramref name="place"/> in the parent.</summary>
    private static Rect At(UiRect parent, Alignment place, Vector2 offset, Vector2 size)
    {
        var point = place.Point;
        var hung = parent.ToScreen(parent.Area.Min + point * parent.Area.Size + offset);
        return new Rect(hung - point * size, size);
    }

    private static bool OnTheScreen(Rect area) =>
        area.X >= -0.5f && area.Y >= -0.5f && area.Right <= Display.Size.X + 0.5f && area.Top <= Display.Size.Y + 0.5f;

    private static bool IsFree(Rect area, List<Rect> taken, float margin) =>
        !taken.Any(other => other.Width > 0f && other.Height > 0f && Grown(other, margin).Overlaps(area));

    /// <summary>Whether <paramref name="outer"/> holds all of <paramref name="inner"/>, to within half a pixel.</summary>
    private static bool Holds(Rect outer, Rect inner) =>
        outer.X <= inner.X + 0.5f
        && outer.Y <= inner.Y + 0.5f
        && outer.Right >= inner.Right - 0.5f
        && outer.Top >= inner.Top - 0.5f;

    private static Rect Grown(Rect area, float by) => new(area.Min - new Vector2(by), area.Size + new Vector2(2f * by));

    /// <summary>
    /// The largest panel of the screen of <paramref name="thing"/> that holds it and is larger than it, with its canvas, as a
    /// dialog's window holds a row pressed in it; none where nothing holds it.
    /// </summary>
    internal static (Canvas Canvas, Rect Area)? WindowHolding(UiRect thing, IReadOnlyCollection<Canvas> except)
    {
        var on = thing.ScreenArea;
        foreach (
            var (owner, area) in UiProbe
                .PanelsHolding(on, except)
                .OrderByDescending(panel => panel.Area.Width * panel.Area.Height)
        )
        {
            if (
                owner.Rect.Canvas is { } canvas
                && canvas.Root == thing.Canvas?.Root
                && area.Width * area.Height > on.Width * on.Height + 1f
            )
                return (canvas.Root, area);
        }
        return null;
    }

    /// <summary>The four edges of an area, each the pixel just inside it, as things to keep a margin from.</summary>
    public static IEnumerable<Rect> Edges(Rect area)
    {
        var (across, up) = (new Vector2(area.Width, 1f), new Vector2(1f, area.Height));
        yield return new Rect(area.Min, across);
        yield return new Rect(new Vector2(area.X, area.Top - 1f), across);
        yield return new Rect(area.Min, up);
        yield return new Rect(new Vector2(area.Right - 1f, area.Y), up);
    }
}
