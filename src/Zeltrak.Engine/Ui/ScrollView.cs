namespace Zeltrak.Engine.Ui;

/// <summary>Moves a content rectangle inside its parent by drag and wheel, gliding on and springing back from the ends.</summary>
public sealed class ScrollView : UiComponent, IPointerDrag, IPointerWheel, IPointerDown, ILayout
{
    private const float WheelStep = 110f;

    /// <summary>
    /// Rates per second at which a glide slows, the ends pull back, the wheel catches up and the drag speed is smoothed. A
    /// glide that slows at the friction's rate goes on as far as its speed over that rate.
    /// </summary>
    private const float Friction = 3f;
    private const float SpringRate = 14f;
    private const float WheelRate = 18f;
    private const float SpeedSmoothing = 20f;

    /// <summary>
    /// How far, in units, a drag must have moved a strip that keeps its left edge whole for it to come to rest on the next
    /// thing the way it went; a shorter one springs back to the nearer.
    /// </summary>
    private const float Nudge = 80f;

    /// <summary>
    /// How long, in seconds, a strip that keeps its left edge whole takes to come to rest on a thing from where a drag, the
    /// wheel or the screen left it: it goes as far as a free glide would and then on to the thing, and stops there at once,
    /// where a glide slowing at the friction's rate would creep on for seconds over the last of its way.
    /// </summary>
    private const float SettleSeconds = 0.4f;

    /// <summary>
    /// How much faster than the mean speed of its way to rest the strip may set out, in keeping with the speed it had: at
    /// most three times that mean, beyond which the eased way would run past the rest and come back.
    /// </summary>
    private const float SteepestStart = 3f;

    /// <summary>Share of a drag that still moves the content beyond an end.</summary>
    private const float Give = 0.3f;
    private const float AtRest = 0.05f;
    private const float ShortestThumb = 0.08f;

    /// <summary>What is scrolled. Its parent is the visible area, and usually carries the mask.</summary>
    public required UiRect Content;

    public bool Horizontal;
    public bool Vertical;

    /// <summary>
    /// Whether what it shows at its left edge when it rests where the screen put it shows whole, as the panels of a map
    /// that opens on a place along it; a shelf that runs on past both edges leaves it false. The layout check holds to it.
    /// </summary>
    public bool LeftEdgeWhole;

    /// <summary>
    /// Whether a strip that keeps its left edge whole rests, where it can, only where its right edge cuts nothing either, as
    /// a map whose view holds a whole number of its widest things does: of the places where a thing begins at the left edge
    /// it takes those where none runs on past the right, and where none such lies the way it goes, the end of its range.
    /// </summary>
    public bool RightEdgeWhole;

    /// <summary>A bar that is anchored in its parent, the track, to show the visible share. Hidden while everything fits.</summary>
    public UiRect? Thumb;

    /// <summary>Speed of the glide, in units a second.</summary>
    public Vector2 Velocity;

    /// <summary>Called with the new <see cref="Position"/> in every frame in which it has changed.</summary>
    public Action<Vector2>? Scrolled;

    private Vector2 wheelLeft;

    /// <summary>Notches of the wheel not yet taken as a step to the next thing, along (positive) or back, of a strip that keeps its left edge whole.</summary>
    private float notchesLeft;
    private Vector2 grabOffset;
    private Vector2 dragFrom;
    private Vector2 lastOffset;
    private Vector2 reported;

    /// <summary>
    /// The way of a strip that keeps its left edge whole to the place where it comes to rest, along its width from the
    /// content's left edge: where it set out, where it rests, how fast it set out (a share of the way's mean speed) and the
    /// seconds since; null while it rests, glides freely or is dragged.
    /// </summary>
    private (float From, float To, float Start, float Seconds)? settling;

    public bool IsDragged { get; private set; }

    /// <summary>
    /// How many drags have taken the content so far, so that what moves it by itself can tell that a hand took it since, and
    /// leave it where the hand put it.
    /// </summary>
    public int Drags { get; private set; }

    /// <summary>0 at the left and at the bottom, 1 at the right and at the top.</summary>
    public Vector2 Position
    {
        get => new(HorizontalPosition, VerticalPosition);
        set => (HorizontalPosition, VerticalPosition) = (value.X, value.Y);
    }

    public float HorizontalPosition
    {
        get => ShareAlong(0);
        set => ScrollAlong(0, value);
    }

    public float VerticalPosition
    {
        get => ShareAlong(1);
        set => ScrollAlong(1, value);
    }

    private UiRect View => Content.Object.Parent!.Rect;
    private Vector2 Axes => new(Horizontal ? 1f : 0f, Vertical ? 1f : 0f);
    private Vector2 Scale => Content.Object.LocalScale.AsVector2();

    /// <summary>How much larger the content is than the view.</summary>
    private Vector2 Excess => Content.Area.Size * Scale - View.Area.Size;

    /// <summary>How far the view's bottom left is from the content's.</summary>
    private Vector2 Offset
    {
        get => View.Area.Min - Content.Object.LocalPosition.AsVector2() - Content.Area.Min * Scale;
        set
        {
            if ((Offset - value) * Axes is var shift && shift != Vector2.Zero)
                Content.Object.LocalPosition += new Vector3(shift, 0f);
        }
    }

    public void Stop()
    {
        Velocity = wheelLeft = Vector2.Zero;
        notchesLeft = 0f;
        settling = null;
    }

    /// <summary>
    /// Rests, along its width, with the item that begins <paramref name="start"/> units from the content's left edge in view,
    /// as near the middle as whole steps allow: the items lying <paramref name="pitch"/> apart from that edge, it stops only
    /// where one of them begins at the view's left edge, so that none shows cut there (<see cref="LeftEdgeWhole"/>). Content
    /// that runs past the view by no whole number of steps stops at the last whole step, where the last item may run on past
    /// the right edge; <see cref="WholeSteps"/> gives the width that lets the last rest whole.
    /// </summary>
    public void ShowItem(float start, float pitch)
    {
        UiLayout.Refresh(Content.Object);
        var step = pitch * Scale.X;
        var excess = Excess.X;
        if (step <= 0f || excess <= 0f || !float.IsFinite(start))
            return;
        var lastStep = MathF.Floor(excess / step + AtRest / step);
        var centred = (start * Scale.X + step / 2f - View.Area.Width / 2f) / step;
        var offset = Offset;
        offset.X = Math.Clamp(MathF.Round(centred), 0f, lastStep) * step;
        Offset = offset;
        Stop();
    }

    /// <summary>
    /// Where a thing of the content is cut by the view's left edge, moves the content along until that thing begins at the
    /// edge, so that it shows whole (<see cref="LeftEdgeWhole"/>), as a strip of things of several widths wants once the
    /// screen has put it somewhere. Of two cut there, as things that overlap a little, the one that begins nearer the edge;
    /// a thing that begins at the edge is whole, though the one before it reaches under it.
    /// </summary>
    public void BackToWholeItem()
    {
        UiLayout.Refresh(Content.Object);
        var view = View.ScreenArea;
        var perUnit = view.Width / Math.Max(View.Area.Width, float.Epsilon);
        if (WholeItems.CutAtLeft(view, Content.Object.Children) is not { } from || perUnit <= 0f)
            return;
        var offset = Offset;
        offset.X = MathF.Max(0f, offset.X - (view.X - from) / perUnit);
        Offset = offset;
        Stop();
    }

    /// <summary>
    /// The width of content that holds <paramref name="count"/> items <paramref name="pitch"/> apart and runs past a view as
    /// wide as this one by a whole number of steps, so that every item can rest whole with one at the left edge.
    /// </summary>
    public float WholeSteps(int count, float pitch)
    {
        var items = count * pitch;
        var view = View.Area.Width / Math.Max(Scale.X, float.Epsilon);
        return items <= view || pitch <= 0f ? items : view + MathF.Ceiling((items - view) / pitch - AtRest / pitch) * pitch;
    }

    /// <summary>
    /// Where the screen has put a strip that keeps its left edge whole somewhere between its places of rest, as a map centred
    /// on a mission, glides it on to the nearest place of rest.
    /// </summary>
    public void SettleWhole()
    {
        if (!Horizontal || !LeftEdgeWhole)
            return;
        UiLayout.Refresh(Content.Object);
        Stop();
        if (WholeRest(0, Offset.X) is { } rest)
            SettleAt(rest);
    }

    void IPointerDown.OnPointerDown(PointerEvent pointer) => Stop();

    void IPointerDrag.OnPointerDrag(GesturePhase phase, PointerEvent pointer)
    {
        IsDragged = phase != GesturePhase.Ended;
        if (!IsDragged && Horizontal && LeftEdgeWhole)
            SettleAfterDrag();
        var grabbed = View.FromScreen(pointer.Position);
        if (!IsDragged || !float.IsFinite(grabbed.X))
            return;
        if (phase == GesturePhase.Started)
        {
            Drags++;
            Stop();
            grabOffset = Offset + View.FromScreen(pointer.PressPosition);
            dragFrom = Offset;
        }
        var wanted = grabOffset - grabbed;
        Offset = Vector2.Lerp(InRange(wanted), wanted, Give);
    }

    void IPointerWheel.OnPointerWheel(float notches)
    {
        Velocity = Vector2.Zero;
        if (Horizontal && LeftEdgeWhole && !Vertical && WheelToThings(-notches))
            return;
        settling = null;
        wheelLeft += notches * WheelStep * (Vertical ? Vector2.UnitY : -Vector2.UnitX);
    }

    /// <summary>
    /// After a drag, a strip that keeps its left edge whole comes to rest where a thing begins at that edge, past where the
    /// glide that the drag left it with would end: at the next such place the way the drag and that glide moved it (1 along,
    /// −1 back) once they moved it as far as a <see cref="Nudge"/>, else at the nearer one. It goes there in
    /// <see cref="SettleSeconds"/>, setting out at the speed it was let go at.
    /// </summary>
    private void SettleAfterDrag()
    {
        var glide = -Velocity.X / Friction;
        var moved = Offset.X - dragFrom.X + glide;
        var way = MathF.Abs(moved) >= Nudge ? MathF.Sign(moved) : 0;
        var ends = InRange(Offset + new Vector2(glide, 0f)).X;
        SettleAt(WholeRest(way, ends) ?? ends);
    }

    /// <summary>
    /// Sets the strip on its way to rest <paramref name="to"/> along, from where it is and at the speed it moves there now,
    /// as far as that speed suits a way of <see cref="SettleSeconds"/>.
    /// </summary>
    private void SettleAt(float to)
    {
        var (from, speed) = (Offset.X, SettlingSpeed());
        var way = to - from;
        var start = MathF.Abs(way) > AtRest ? Math.Clamp(speed * SettleSeconds / way, 0f, SteepestStart) : 0f;
        wheelLeft = Velocity = Vector2.Zero;
        settling = (from, to, start, 0f);
    }

    /// <summary>How fast the strip's left edge moves along its content now, in units a second.</summary>
    private float SettlingSpeed()
    {
        if (settling is not { } way)
            return -Velocity.X;
        var share = Math.Clamp(way.Seconds / SettleSeconds, 0f, 1f);
        return (way.To - way.From) * EasedSpeed(way.Start, share) / SettleSeconds;
    }

    /// <summary>
    /// The share of the way to rest gone at a share of its time: it sets out at <paramref name="start"/> times its mean
    /// speed and slows to stop at the end (a cubic that keeps on the way for starts up to three times the mean).
    /// </summary>
    private static float Eased(float start, float time) =>
        start * time * (1f - time) * (1f - time) + time * time * (3f - 2f * time);

    /// <summary>The speed along the way to rest at a share of its time, as a share of its mean speed.</summary>
    private static float EasedSpeed(float start, float time) => (1f - time) * (start + time * (6f - 3f * start));

    /// <summary>
    /// Takes each whole notch of the wheel, <paramref name="along"/> counted positive the way along, as a step to the next
    /// place where a thing begins at the left edge, from where the last step was bound, so that quick notches go as far as
    /// slow ones; false for a strip with nothing to rest on, which the wheel moves by its steps.
    /// </summary>
    private bool WheelToThings(float along)
    {
        var from = settling?.To ?? WholeRest(0, Offset.X) ?? Offset.X;
        if (NextRest(from, 1) is null && NextRest(from, -1) is null)
            return false;
        wheelLeft = Vector2.Zero;
        notchesLeft += along;
        while (MathF.Abs(notchesLeft) >= 1f - AtRest)
        {
            var way = Math.Sign(notchesLeft);
            notchesLeft -= way;
            from = NextRest(from, way) ?? from;
        }
        if (MathF.Abs(from - Offset.X) > AtRest && from != settling?.To)
            SettleAt(from);
        return true;
    }

    void ILayout.SizeChildren() { }

    void ILayout.Arrange()
    {
        if (Thumb?.Object.Parent is not { } track)
            return;
        // The bar spans the range that the strip moves in, which for one that keeps its left edge whole ends where its end
        // shows whole things, short of the content's end or past it.
        var axis = Vertical ? 1 : 0;
        var (start, end) = (InRange(new Vector2(float.NegativeInfinity)), InRange(new Vector2(float.PositiveInfinity)));
        var reach = end[axis] - start[axis];
        track.Active = reach > 1f;
        var seen = View.Area.Size[axis];
        var length = Math.Clamp(seen / Math.Max(1f, seen + reach), ShortestThumb, 1f);
        var share = reach > 0f ? (Offset[axis] - start[axis]) / reach : 0f;
        var (min, max) = (Vector2.Zero, Vector2.One);
        min[axis] = Math.Clamp(share, 0f, 1f) * (1f - length);
        max[axis] = min[axis] + length;
        (Thumb.AnchorMin, Thumb.AnchorMax) = (min, max);
    }

    protected override void OnDisable()
    {
        IsDragged = false;
        Stop();
    }

    protected override void OnLateFrame()
    {
        var seconds = Time.UnscaledDelta;
        if (!IsDragged)
            Glide(seconds);
        else if (seconds > 0f)
            Velocity = Vector2.Lerp(Velocity, (lastOffset - Offset) / seconds, Closing(SpeedSmoothing, seconds));
        lastOffset = Offset;

        if (Position == reported)
            return;
        reported = Position;
        Scrolled?.Invoke(reported);
    }

    /// <summary>The share of a gap that closes in a time at a rate.</summary>
    private static float Closing(float rate, float seconds) => 1f - MathF.Exp(-rate * seconds);

    private void Glide(float seconds)
    {
        if (settling is { } way)
        {
            way.Seconds += seconds;
            var share = Math.Clamp(way.Seconds / SettleSeconds, 0f, 1f);
            var at = Offset;
            at.X = share >= 1f ? way.To : way.From + (way.To - way.From) * Eased(way.Start, share);
            Offset = at;
            settling = share >= 1f ? null : way;
            return;
        }
        var wheelStep = wheelLeft * Closing(WheelRate, seconds);
        wheelLeft -= wheelStep;
        var offset = Offset - Velocity * seconds;
        offset += InRange(offset + wheelStep) - InRange(offset);

        var overshoot = (offset - InRange(offset)) * Axes;
        var pull = overshoot.Length() < AtRest ? 1f : Closing(SpringRate, seconds);
        Offset = offset - overshoot * pull;
        Velocity *= 1f - Closing(overshoot == Vector2.Zero ? Friction : SpringRate * 2f, seconds);
        if (Velocity.Length() < 1f && wheelLeft.Length() < AtRest)
            Stop();
    }

    /// <summary>
    /// Where a thing of the content begins at the view's left edge near where that edge stands at <paramref name="edge"/>
    /// along the content, in the way asked (0 the nearer, 1 along, −1 back) and within the range; null when a thing begins
    /// there already, or when the edge cuts nothing and no way is asked.
    /// </summary>
    private float? WholeRest(int way, float edge)
    {
        var (cut, begins) = (false, false);
        foreach (var thing in Things())
        {
            if (Along(thing) is not var (from, to))
                continue;
            begins |= MathF.Abs(from - edge) <= AtRest;
            cut |= from < edge && to > edge + AtRest;
        }
        if (begins)
        {
            if ((!RightEdgeWhole || WholeAtRight(edge)) && OverhangsWholeAtLeft(edge))
                return null;
            cut = true;
        }
        cut |= !OverhangsWholeAtLeft(edge);
        var (back, on) = (NextRest(edge, -1), NextRest(edge, 1));
        if (way > 0 && on is not null)
            return on;
        if (way < 0 && back is not null)
            return back;
        if (!cut)
            return null;
        if (back is { } b && on is { } o)
            return edge - b <= o - edge ? b : o;
        return back ?? on;
    }

    /// <summary>
    /// The next place past <paramref name="edge"/>, the way asked (1 along, −1 back), where a thing begins at the view's left
    /// edge and within the range: the range's end along when no thing begins before it; null when the range ends there.
    /// </summary>
    private float? NextRest(float edge, int way)
    {
        var (start, reach) = (InRange(new Vector2(float.NegativeInfinity)).X, InRange(new Vector2(float.PositiveInfinity)).X);
        var first = float.PositiveInfinity;
        foreach (var thing in Things())
        {
            if (Along(thing) is var (from, _))
                first = MathF.Min(first, from);
        }
        if (!float.IsFinite(first))
            return null;
        // Where the content opens with a margin before its first thing, the strip's start and that thing's are one place.
        if (way > 0 && edge < first)
            edge = first;
        var (back, along) = (float.NegativeInfinity, float.PositiveInfinity);
        foreach (var thing in Things())
        {
            if (Along(thing) is not var (from, _) || (RightEdgeWhole && !WholeAtRight(from)) || !OverhangsWholeAtLeft(from))
                continue;
            if (from < edge - AtRest && from >= start - AtRest && from > first + AtRest)
                back = MathF.Max(back, from);
            else if (from > edge + AtRest && from <= reach + AtRest)
                along = MathF.Min(along, from);
        }
        if (way > 0)
            return float.IsFinite(along) ? along
                : reach > edge + AtRest ? reach
                : null;
        return float.IsFinite(back) ? back
            : start < edge - AtRest ? start
            : null;
    }

    /// <summary>
    /// Whether, with the view's left edge at <paramref name="edge"/> along the content, its right edge cuts no thing and
    /// nothing that hangs over them (<see cref="StripOverhang"/>).
    /// </summary>
    private bool WholeAtRight(float edge)
    {
        var right = edge + View.Area.Width;
        foreach (var thing in Things())
        {
            if (Cuts(thing, right))
                return false;
        }
        foreach (var overhang in Overhangs())
        {
            if (Cuts(overhang.Object, right))
                return false;
        }
        return true;
    }

    /// <summary>Whether the view's left edge at <paramref name="edge"/> along the content cuts nothing that hangs over its things.</summary>
    private bool OverhangsWholeAtLeft(float edge)
    {
        foreach (var overhang in Overhangs())
        {
            if (Cuts(overhang.Object, edge))
                return false;
        }
        return true;
    }

    /// <summary>Whether a thing begins before and ends after a place along the content.</summary>
    private bool Cuts(SceneObject thing, float at) => Along(thing) is var (from, to) && from < at - AtRest && to > at + AtRest;

    /// <summary>What hangs over the things of the content (<see cref="StripOverhang"/>), gathered once a frame.</summary>
    private List<StripOverhang> Overhangs()
    {
        if (overhangsFrame == Time.FrameCount)
            return overhangs;
        overhangsFrame = Time.FrameCount;
        overhangs.Clear();
        Content.Object.Collect(overhangs, includeInactive: false);
        return overhangs;
    }

    private readonly List<StripOverhang> overhangs = [];
    private int overhangsFrame = -1;

    /// <summary>
    /// The things that it rests on: the content's children, and those of the holders in it marked <see cref="StripItems"/>,
    /// gathered once a frame; where each lies is read as it is asked for.
    /// </summary>
    private List<SceneObject> Things()
    {
        if (thingsFrame == Time.FrameCount && things.Count > 0)
            return things;
        thingsFrame = Time.FrameCount;
        things.Clear();
        things.AddRange(Content.Object.Children);
        holders.Clear();
        Content.Object.Collect(holders, includeInactive: false);
        foreach (var holder in holders)
            things.AddRange(holder.Object.Children);
        return things;
    }

    private readonly List<SceneObject> things = [];
    private readonly List<StripItems> holders = [];
    private int thingsFrame = -1;

    // Content that is smaller than the view rests where its pivot says.
    private Vector2 InRange(Vector2 offset)
    {
        var resting = Vector2.Min(Excess, Vector2.Zero) * Content.Pivot;
        var end = resting + Vector2.Max(Excess, Vector2.Zero);
        // Only near its end does a strip that keeps its left edge whole need to know where it ends.
        if (Horizontal && LeftEdgeWhole && end.X > 0f && offset.X > end.X - View.Area.Width)
            end.X = MathF.Max(resting.X, WholeEnd(end.X));
        return Vector2.Clamp(offset, resting, end);
    }

    /// <summary>The end last found, for the frame, the content's end and the count of things it was found for.</summary>
    private (int Frame, float ContentEnd, int Things, float End) wholeEnd = (-1, 0f, 0, 0f);

    /// <summary>
    /// Where a strip that keeps its left edge whole (<see cref="LeftEdgeWhole"/>) ends along its width: at the first place
    /// where a thing of it begins at the view's left edge and the last thing still shows whole at the right, so that its end
    /// shows whole things at both edges. That is a little past the content's own end when the left edge would cut a thing
    /// there, and short of it when the content runs on past its last thing. Content with no things ends where it ends.
    /// </summary>
    private float WholeEnd(float contentEnd)
    {
        var things = Things();
        if (
            wholeEnd is var (frame, content, count, found)
            && frame == Time.FrameCount
            && content == contentEnd
            && count == things.Count
        )
            return found;
        var end = contentEnd;
        var last = float.NegativeInfinity;
        for (var i = 0; i < things.Count; i++)
        {
            if (Along(things[i]) is { } thing)
                last = MathF.Max(last, thing.To);
        }
        if (float.IsFinite(last))
        {
            var first = last - View.Area.Width - AtRest;
            var start = float.PositiveInfinity;
            for (var i = 0; i < things.Count; i++)
            {
                if (Along(things[i]) is { } thing && thing.From >= first)
                    start = MathF.Min(start, thing.From);
            }
            if (float.IsFinite(start))
                end = start;
        }
        wholeEnd = (Time.FrameCount, contentEnd, things.Count, end);
        return end;
    }

    /// <summary>Where a thing of the content begins and ends, in the view's units from the content's left edge; null for none.</summary>
    private (float From, float To)? Along(SceneObject thing)
    {
        // A holder with no width of its own, as a tag's anchor set at a mission's middle, is no place to rest on.
        if (!thing.ActiveInTree || thing.Get<UiRect>() is not { } rect || rect.Area.Width <= 0f)
            return null;
        var view = View.ScreenArea;
        var perUnit = view.Width / Math.Max(View.Area.Width, float.Epsilon);
        if (perUnit <= 0f)
            return null;
        var area = rect.ScreenArea;
        var offset = Offset.X;
        return (offset + (area.X - view.X) / perUnit, offset + (area.Right - view.X) / perUnit);
    }

    private float ShareAlong(int axis) => Excess[axis] > 0f ? Offset[axis] / Excess[axis] : axis;

    private void ScrollAlong(int axis, float share)
    {
        if (!float.IsFinite(share))
            return;
        UiLayout.Refresh(Content.Object);
        var offset = Offset;
        offset[axis] = share * Excess[axis];
        offset[axis] = InRange(offset)[axis];
        Offset = offset;
        Stop();
    }
}
