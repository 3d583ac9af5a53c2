namespace Zeltrak.Engine.Ui;

/// <summary>Moves a content rectangle inside its parent by drag and wheel, gliding on and springing back from the ends.</summary>
public sealed class ScrollView : UiComponent, IPointerDrag, IPointerWheel, IPointerDown, ILayout
{
    private const float WheelStep = 110f;

    /// <summary>Rates per second at which a glide slows, the ends pull back, the wheel catches up and the drag speed is smoothed.</summary>
    private const float Friction = 3f;
    private const float SpringRate = 14f;
    private const float WheelRate = 18f;
    private const float SpeedSmoothing = 20f;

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

    /// <summary>A bar that is anchored in its parent, the track, to show the visible share. Hidden while everything fits.</summary>
    public UiRect? Thumb;

    /// <summary>Speed of the glide, in units a second.</summary>
    public Vector2 Velocity;

    /// <summary>Called with the new <see cref="Position"/> in every frame in which it has changed.</summary>
    public Action<Vector2>? Scrolled;

    private Vector2 wheelLeft;
    private Vector2 grabOffset;
    private Vector2 lastOffset;
    private Vector2 reported;

    /// <summary>
    /// After a drag or the wheel, a strip that keeps its left edge whole comes to rest where a thing begins at that edge: the
    /// nearer such place after a drag (0), the next one the way the wheel turned (1 along, −1 back); null once it rests.
    /// </summary>
    private int? settling;
    private float? snapTo;

    public bool IsDragged { get; private set; }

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
        (settling, snapTo) = (null, null);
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

    void IPointerDown.OnPointerDown(PointerEvent pointer) => Stop();

    void IPointerDrag.OnPointerDrag(GesturePhase phase, PointerEvent pointer)
    {
        IsDragged = phase != GesturePhase.Ended;
        if (!IsDragged && Horizontal && LeftEdgeWhole)
            settling = 0;
        var grabbed = View.FromScreen(pointer.Position);
        if (!IsDragged || !float.IsFinite(grabbed.X))
            return;
        if (phase == GesturePhase.Started)
        {
            Stop();
            grabOffset = Offset + View.FromScreen(pointer.PressPosition);
        }
        var wanted = grabOffset - grabbed;
        Offset = Vector2.Lerp(InRange(wanted), wanted, Give);
    }

    void IPointerWheel.OnPointerWheel(float notches)
    {
        Velocity = Vector2.Zero;
        snapTo = null;
        wheelLeft += notches * WheelStep * (Vertical ? Vector2.UnitY : -Vector2.UnitX);
        if (Horizontal && LeftEdgeWhole && !Vertical && wheelLeft.X != 0f)
            settling = Math.Sign(wheelLeft.X);
    }

    void ILayout.SizeChildren() { }

    void ILayout.Arrange()
    {
        if (Thumb?.Object.Parent is not { } track)
            return;
        var axis = Vertical ? 1 : 0;
        track.Active = Excess[axis] > 1f;
        var length = Math.Clamp(View.Area.Size[axis] / Math.Max(1f, Content.Area.Size[axis]), ShortestThumb, 1f);
        var (min, max) = (Vector2.Zero, Vector2.One);
        min[axis] = Math.Clamp(Position[axis], 0f, 1f) * (1f - length);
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
        if (snapTo is { } to)
        {
            var at = Offset;
            at.X = MathF.Abs(to - at.X) < AtRest ? to : at.X + (to - at.X) * Closing(SpringRate, seconds);
            Offset = at;
            if (at.X == to)
                snapTo = null;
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
        {
            var way = settling;
            Stop();
            if (way is { } along)
                snapTo = WholeRest(along);
        }
    }

    /// <summary>
    /// Where a thing of the content begins at the view's left edge near where it rests, in the way asked (0 the nearer, 1
    /// along, −1 back) and within the range; null when the edge cuts nothing.
    /// </summary>
    private float? WholeRest(int way)
    {
        var edge = Offset.X;
        var (back, along, cut) = (float.NegativeInfinity, float.PositiveInfinity, false);
        var things = Content.Object.Children;
        for (var i = 0; i < things.Count; i++)
        {
            if (Along(things[i]) is not var (from, to))
                continue;
            if (MathF.Abs(from - edge) <= AtRest)
                return null;
            if (from < edge)
            {
                back = MathF.Max(back, from);
                cut |= to > edge + AtRest;
            }
            else
                along = MathF.Min(along, from);
        }
        var reach = InRange(new Vector2(float.PositiveInfinity, 0f)).X;
        var canBack = float.IsFinite(back) && back >= InRange(Vector2.Zero).X - AtRest;
        var canOn = along <= reach + AtRest;
        if (way > 0 && canOn)
            return along;
        if (way < 0 && canBack)
            return back;
        if (!cut)
            return null;
        if (canBack && canOn)
            return edge - back <= along - edge ? back : along;
        return canBack ? back
            : canOn ? along
            : null;
    }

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
        var things = Content.Object.Children;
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
        if (!thing.Active || thing.Get<UiRect>() is not { } rect)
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
