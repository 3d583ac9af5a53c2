namespace Zeltrak.Engine.Ui;

/// <summary>
/// Keeps a canvas that stands in the world wholly on screen, out of bands along the edges that the screen's own controls
/// hold: where the place it stands at would put it past one, it is drawn moved in, at the same depth, just far enough. With
/// a tallest share, a view drawn in close or narrowed does not blow it up over what lies beyond: it is drawn further off along
/// the same line of sight, where it looks as tall as that share.
/// </summary>
public sealed class StaysOnScreen : UiComponent
{
    /// <summary>The bands kept clear along the bottom, the top and each side, as shares of the screen's height.</summary>
    public float Below,
        Above,
        Sides;

    /// <summary>The most of the screen's height that it may take; 0 sets no limit.</summary>
    public float Tallest;

    /// <summary>
    /// Whether it steps up or down, within the room it has, out of the way of a mark drawn over the fight (<see cref="ScreenMark"/>)
    /// that would lie under it, as a sign standing on the hero's own cover would hide a soldier beyond it.
    /// </summary>
    public bool ClearOfMarks;

    /// <summary>
    /// Whether it steps up or down, within the room it has, out of the way of the messages over the fight that keep clear of
    /// its marks (<see cref="KeepsClear.MessagesShown"/>) and of a lesson's hints (<see cref="LessonHint"/>): a word that
    /// comes over the fight, as the call to change cover, is read on its own, and a sign under it, or its end past it,
    /// reads as neither.
    /// </summary>
    public bool ClearOfMessages;

    /// <summary>
    /// Whether it steps up or down, within the room it has, off the controls that stand over the fight and that marks step off
    /// (<see cref="MarksStepOff"/>), with what hangs by each, as the grenade's throw button and its caption that rise over
    /// the perk cards: a sign under a control reads as neither, and the control's caption over the sign's plate as a word of it.
    /// </summary>
    public bool ClearOfControls;

    /// <summary>
    /// A figure that it never stands over, as the hero crouched behind the cover that the sign stands on: where it would, it
    /// steps sideways past him, the shorter way that stays in the room, or else up over his head.
    /// </summary>
    public SkinnedMeshRenderer? ClearOfFigure;

    /// <summary>
    /// How far off the screen its own place may lie, as a share of the screen's height, before it is not drawn (0: drawn
    /// wherever it stands). From just past an edge, as a sign over the cover right under the raised view, it is moved in over
    /// that cover and still reads as its own; from farther, as with the view turned away from the cover, it would stand over
    /// whatever the view shows in its room (a container, a crate's face), far from what it tells of. Behind the camera it is
    /// not drawn either.
    /// </summary>
    public float HiddenBeyond;

    /// <summary>
    /// How far it may be moved in from its own place, out of the edges' bands, as a share of the screen's height, before it is
    /// not drawn (0: as far as it takes). A sign cut by an edge is moved in by about its own height and still stands over what it
    /// tells of; moved in farther, as from under the raised view up over the bottom band, it would stand over the street beyond.
    /// </summary>
    public float FarthestIn;

    /// <summary>How far it keeps from a mark that it makes way for, in pixels.</summary>
    private const float MarkMargin = 6f;

    private readonly Vector3[] corners = new Vector3[4];

    /// <summary>Its own place, where it stands when it needs no moving.</summary>
    private Vector3 placed;

    protected override void OnStart() => placed = Object.LocalPosition;

    protected override void OnLateFrame()
    {
        Object.LocalPosition = placed;
        if (Object.Get<Canvas>()?.WorldCamera is not { } camera)
            return;
        var centre = camera.WorldToScreen(Object.Position);
        var shown = ShownArea(camera);
        if (HiddenBeyond > 0f || FarthestIn > 0f)
            Object.Get<Canvas>()!.Enabled = centre.Z > 0f && shown is { } own && !FarOffScreen(own);
        if (centre.Z <= 0f || shown is not { } area)
            return;
        var most = Tallest * Display.Height;
        if (most > 0f && area.Height > most)
        {
            var eye = camera.Object.Position;
            Object.Position = eye + (Object.Position - eye) * (area.Height / most);
            centre = camera.WorldToScreen(Object.Position);
            if (ShownArea(camera) is not { } further)
                return;
            area = further;
        }
        var room = Room();
        var shift = ShiftInto(area, room);
        if (FarthestIn > 0f && float.Max(MathF.Abs(shift.X), MathF.Abs(shift.Y)) > FarthestIn * Display.Height)
        {
            Object.Get<Canvas>()!.Enabled = false;
            return;
        }
        if (ClearOfFigure.IfAlive() is { IsRunning: true } figure && FigureArea(figure, camera) is { } body)
            shift += AsideFromFigure(new Maths.Rect(area.Min + shift, area.Size), body, room);
        if (ClearOfMarks)
            shift += AsideFrom(MarkAreas(), new Maths.Rect(area.Min + shift, area.Size), room, ref sideOfMarks);
        if (ClearOfMessages)
            shift += AsideFrom(MessageAreas(), new Maths.Rect(area.Min + shift, area.Size), room, ref sideOfMessages);
        if (ClearOfControls)
            shift += AsideFrom(ControlAreas(), new Maths.Rect(area.Min + shift, area.Size), room, ref sideOfControls);
        if (shift != Vector2.Zero)
            Object.Position = camera.ScreenToWorld(new Vector3(centre.XY + shift, centre.Z));
    }

    /// <summary>The marks that it keeps clear of, each grown by its margin.</summary>
    private static List<Maths.Rect> MarkAreas()
    {
        var marks = ScreenMark.Areas();
        for (var i = 0; i < marks.Count; i++)
            marks[i] = Grown(marks[i]);
        return marks;
    }

    /// <summary>The messages over the fight and the lessons' hints shown now, each grown by its margin.</summary>
    private static List<Maths.Rect> MessageAreas()
    {
        var messages = KeepsClear.MessagesShown([]);
        for (var i = 0; i < messages.Count; i++)
            messages[i] = Grown(messages[i]);
        foreach (var (_, hint, _) in LessonHint.Shown())
            messages.Add(Grown(hint));
        return messages;
    }

    /// <summary>The controls that marks step off, shown now, each grown by its margin.</summary>
    private static List<Maths.Rect> ControlAreas()
    {
        // Asked each frame by every sign that stands in the fight: one list, made once.
        var controls = ShownControls;
        controls.Clear();
        foreach (var (_, area) in MarksStepOff.Shown())
            controls.Add(Grown(area));
        return controls;
    }

    private static readonly List<Maths.Rect> ShownControls = [];

    /// <summary>
    /// The way that it last stepped out of the way of a mark, of a message and of a control: 1 up, −1 down, 0 while it needed
    /// not.
    /// </summary>
    private float sideOfMarks,
        sideOfMessages,
        sideOfControls;

    /// <summary>
    /// How far up or down an area must move, the shorter way that stays in the room, so that none of the areas given lies
    /// under it; none where none does, or where neither way is free. Once it has stepped one way it keeps to that way while
    /// that way is free and it still needs to: a soldier's bracket that turns as it stands behind the sign's middle makes
    /// the two ways near enough equal that the shorter one changes from frame to frame, and the sign would jump over and under
    /// it by turns.
    /// </summary>
    /// <param name="side">The way that it stepped last (1 up, −1 down, 0 none), which it is given back as it steps now.</param>
    public static Vector2 AsideFrom(List<Maths.Rect> marks, Maths.Rect area, Maths.Rect room, ref float side)
    {
        if (!Overlaps(marks, area))
        {
            side = 0f;
            return Vector2.Zero;
        }
        (float? best, float? kept) = (null, null);
        foreach (var mark in marks)
        {
            foreach (var move in (ReadOnlySpan<float>)[mark.Top - area.Y, mark.Y - area.Top])
            {
                var moved = new Maths.Rect(area.Min + new Vector2(0f, move), area.Size);
                if (moved.Y < room.Y || moved.Top > room.Top || Overlaps(marks, moved))
                    continue;
                if (best is not { } shortest || MathF.Abs(move) < MathF.Abs(shortest))
                    best = move;
                if (side != 0f && MathF.Sign(move) == side && (kept is not { } nearest || MathF.Abs(move) < MathF.Abs(nearest)))
                    kept = move;
            }
        }
        var chosen = kept ?? best ?? 0f;
        side = MathF.Sign(chosen);
        return new Vector2(0f, chosen);
    }

    /// <summary>
    /// How far an area must move so that it no longer lies over a figure: sideways past it, the shorter way that stays in the
    /// room, or up over it where neither does; none where it is clear already or no way is.
    /// </summary>
    public static Vector2 AsideFromFigure(Maths.Rect area, Maths.Rect figure, Maths.Rect room) =>
        AsideFromFigure(area, figure, room, middle: null);

    /// <summary>
    /// As <see cref="AsideFromFigure(Maths.Rect, Maths.Rect, Maths.Rect)"/>, but, with a <paramref name="middle"/>, a sign
    /// that reads by the side it stands on (an arrow to the cover on the left) steps sideways only away from that middle
    /// line, and else up over the figure: moved toward the middle, it would read as a control of its own there. Only where
    /// neither way is in the room does it step toward the middle.
    /// </summary>
    public static Vector2 AsideFromFigure(Maths.Rect area, Maths.Rect figure, Maths.Rect room, float? middle)
    {
        if (!area.Overlaps(figure))
            return Vector2.Zero;
        float? sideways = null,
            inward = null;
        foreach (var move in (ReadOnlySpan<float>)[figure.X - MarkMargin - area.Right, figure.Right + MarkMargin - area.X])
        {
            if (area.X + move < room.X || area.Right + move > room.Right)
                continue;
            var towardMiddle = middle is { } line && MathF.Abs(area.Center.X + move - line) < MathF.Abs(area.Center.X - line);
            ref var kept = ref towardMiddle ? ref inward : ref sideways;
            if (kept is not { } shortest || MathF.Abs(move) < MathF.Abs(shortest))
                kept = move;
        }
        if (sideways is { } aside)
            return new Vector2(aside, 0f);
        var up = figure.Top + MarkMargin - area.Y;
        if (area.Top + up <= room.Top)
            return new Vector2(0f, up);
        return inward is { } last ? new Vector2(last, 0f) : Vector2.Zero;
    }

    /// <summary>
    /// What a figure takes on the camera's screen: its skin as its bones pose it, cut to the screen, since what lies past an
    /// edge (the legs below the view, close over the shoulder of a hero who has risen) is not drawn; none when a part of it is
    /// behind the camera or nothing of it shows.
    /// </summary>
    public static Maths.Rect? FigureArea(SkinnedMeshRenderer figure, Camera camera)
    {
        if (figure.ScreenArea(camera) is not { } skin)
            return null;
        var shown = skin.Intersect(camera.PixelRect);
        return shown.Width > 0f && shown.Height > 0f ? shown : null;
    }

    private static bool Overlaps(List<Maths.Rect> marks, Maths.Rect area)
    {
        foreach (var mark in marks)
            if (area.Overlaps(mark))
                return true;
        return false;
    }

    private static Maths.Rect Grown(Maths.Rect area) =>
        new(area.Min - new Vector2(MarkMargin), area.Size + new Vector2(2f * MarkMargin));

    /// <summary>Whether the gap between an area and the screen is wider than <see cref="HiddenBeyond"/>, along either axis.</summary>
    private bool FarOffScreen(Maths.Rect area)
    {
        if (HiddenBeyond <= 0f)
            return false;
        var gap = float.Max(float.Max(-area.Right, area.X - Display.Width), float.Max(-area.Top, area.Y - Display.Height));
        return gap > HiddenBeyond * Display.Height;
    }

    /// <summary>The part of the screen that it may take, in pixels.</summary>
    private Maths.Rect Room()
    {
        var height = Display.Height;
        return Maths.Rect.Between(
            new Vector2(Sides * height, Below * height),
            new Vector2(Display.Width - Sides * height, height - Above * height)
        );
    }

    /// <summary>What it covers on screen now, or none when a corner of it is behind the camera.</summary>
    private Maths.Rect? ShownArea(Camera camera)
    {
        Rect.GetWorldCorners(corners);
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in corners)
        {
            var screen = camera.WorldToScreen(corner);
            if (screen.Z <= 0f)
                return null;
            (min, max) = (Vector2.Min(min, screen.XY), Vector2.Max(max, screen.XY));
        }
        return Maths.Rect.Between(min, max);
    }

    /// <summary>How far an area must move to lie inside the room, on each axis; centred in it where it is the larger.</summary>
    public static Vector2 ShiftInto(Maths.Rect area, Maths.Rect room) =>
        new(Axis(area.X, area.Right, room.X, room.Right), Axis(area.Y, area.Top, room.Y, room.Top));

    private static float Axis(float low, float high, float roomLow, float roomHigh) =>
        high - low > roomHigh - roomLow ? (roomLow + roomHigh - low - high) / 2f
        : low < roomLow ? roomLow - low
        : high > roomHigh ? roomHigh - high
        : 0f;
}
