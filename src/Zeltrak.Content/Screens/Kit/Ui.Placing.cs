namespace Zeltrak.Content.Screens.Kit;

public static partial class Ui
{
    /// <summary>How far what keeps clear of the marks on the soldiers keeps from them, in units.</summary>
    private const float MarkMargin = 4f;

    /// <summary>
    /// How long a soldier must have left the home of what slides aside from him before it goes back, in seconds: longer than
    /// the hero takes to rise, fire a burst, duck and reload, since each rise and duck moves the soldiers on the screen.
    /// </summary>
    public const float MarkGoneFor = 4f;

    /// <summary>
    /// How far a thing that keeps its place dims while a soldier's mark lies under it, as the objectives, the rounds counter and
    /// the keys reminder do: no further than lets him show through, since dimmer still their counts and keys are lost over a
    /// sunlit wall, where the player looks for them in the middle of a fight.
    /// </summary>
    public const float DimmedForMarks = KeepsClear.SeeThrough;

    /// <summary>The anchored offset at one of a parent's nine places of a thing set so far inwards from the sides named, as <c>At</c> sets it.</summary>
    public static Vector2 Inwards(Alignment place, float x, float y) =>
        new(place.Point.X == 1f ? -x : x, place.Point.Y == 1f ? -y : y);

    extension(SceneObject thing)
    {
        /// <summary>Hangs it on one of its parent's nine places. Offsets count inwards from the sides named, else right and up.</summary>
        public SceneObject At(Alignment place, float x = 0f, float y = 0f)
        {
            thing.Rect.Place(place, Inwards(place, x, y), thing.Rect.Area.Size);
            return thing.Get<CanvasAnimation>() == null ? thing : PivotedInMiddle(thing);
        }

        /// <summary>
        /// A spot on the fight's screen, hung as <c>At</c> hangs a thing, that keeps what it holds clear of the marks on the
        /// soldiers: while one stands under it, it holds it so much further in (down from the top, up from the bottom) at the
        /// first of those places that is free, and it comes back once its own place has been free for a rise and a duck
        /// (<c>MarkGoneFor</c>).
        /// </summary>
        public SceneObject ClearOfMarks(string name, Alignment place, Vector2 home, params float[] further) =>
            thing.ClearOfMarks(name, place, home, [.. further.Select(away => new Vector2(0f, away))], glide: 0f);

        /// <summary>
        /// The same with places that are steps from home, counted as <c>At</c> counts offsets, to which
        /// what it holds slides in <paramref name="glide"/> seconds once it has shown, so that the player sees it make way (with
        /// none it jumps), and from which it goes back only once the soldier has been gone from its home for a rise and a duck
        /// (<c>MarkGoneFor</c>).
        /// </summary>
        /// <param name="reach">
        /// With one, in units, it takes only those of its steps that lie so near home and over no control, and stays home over
        /// the mark where none of them is clear; with none, it steps aside wherever it must.
        /// </param>
        public SceneObject ClearOfMarks(
            string name,
            Alignment place,
            Vector2 home,
            Vector2[] steps,
            float glide,
            float reach = 0f
        ) =>
            thing
                .Box($"{name} spot")
                .Sized(0, 0)
                .At(place, home.X, home.Y)
                .With(
                    new KeepsClear
                    {
                        OfMarks = true,
                        // A message over the fight is read there, over the fight's view, as a lesson's or a kill's.
                        OverContent = true,
                        Margin = MarkMargin,
                        Glide = glide,
                        BackHomeAfter = MarkGoneFor,
                        Reach = reach,
                        Places = [.. steps.Select(step => (place, Inwards(place, home.X + step.X, home.Y + step.Y)))],
                    }
                );

        public SceneObject Sized(float width, float height)
        {
            var rect = thing.Rect;
            if (rect.AnchorMin != rect.AnchorMax)
                rect.Place(Alignment.Centre, Vector2.Zero, Vector2.Zero);
            rect.Size = new Vector2(width, height);
            return thing;
        }

        /// <summary>Fills its parent, less a margin.</summary>
        public SceneObject Fill(float margin = 0f) => thing.Fill(margin, margin, margin, margin);

        public SceneObject Fill(float left, float top, float right, float bottom) =>
            thing.Rect.Stretch(left, top, right, bottom).Object;

        /// <summary>Lays it along one side of its parent (top, bottom, left or right), so thick, and so far from that side and from the ends.</summary>
        public SceneObject Along(Alignment side, float thickness, float inset = 0f, float ends = 0f)
        {
            var point = side.Point;
            var across = point.X == 0.5f ? Vector2.UnitY : Vector2.UnitX;
            var along = Vector2.One - across;
            var offset = (Vector2.One - 2f * point) * inset;
            return thing
                .Rect.Anchor(point * across, point * across + along, point, offset, across * thickness - 2f * ends * along)
                .Object;
        }

        /// <summary>In a row or column, gives it a share of the room that the others leave.</summary>
        public SceneObject Grow(float share = 1f)
        {
            thing.GetOrAdd<LayoutItem>().Grow = share;
            return thing;
        }

        /// <summary>Takes it out of its parent's row, column or grid, to be placed by hand.</summary>
        public SceneObject Floating()
        {
            thing.GetOrAdd<LayoutItem>().Ignored = true;
            return thing;
        }

        /// <summary>For a label: takes no room in its row or column while it has no text.</summary>
        public SceneObject FoldsWhenEmpty()
        {
            thing.GetOrAdd<LayoutItem>().FoldsWhenEmpty = true;
            return thing;
        }

        /// <summary>Takes no room in its row or column while the answer is true; the others close up over its place.</summary>
        public SceneObject FoldsWhile(Func<bool> folds)
        {
            thing.GetOrAdd<LayoutItem>().FoldsWhile = folds;
            return thing;
        }

        /// <summary>Keeps its width in a column, or its height in a row, that stretches its children.</summary>
        public SceneObject Unstretched()
        {
            thing.GetOrAdd<LayoutItem>().KeepsSize = true;
            return thing;
        }

        public SceneObject Named(string name)
        {
            thing.Name = name;
            return thing;
        }

        /// <summary>Inactive until the game shows it.</summary>
        public SceneObject Hidden()
        {
            thing.Active = false;
            return thing;
        }

        /// <summary>Its group, for fading it whole.</summary>
        public UiGroup Group() => thing.GetOrAdd<UiGroup>();
    }

    // The same for a component, which is handed back so that a builder can go on to store it.
    extension<T>(T part)
        where T : UiComponent
    {
        public T At(Alignment place, float x = 0f, float y = 0f) => Keep(part, part.Object.At(place, x, y));

        public T Sized(float width, float height) => Keep(part, part.Object.Sized(width, height));

        public T Fill(float margin = 0f) => Keep(part, part.Object.Fill(margin));

        public T Fill(float left, float top, float right, float bottom) => Keep(part, part.Object.Fill(left, top, right, bottom));

        public T Along(Alignment side, float thickness, float inset = 0f, float ends = 0f) =>
            Keep(part, part.Object.Along(side, thickness, inset, ends));

        public T Grow(float share = 1f) => Keep(part, part.Object.Grow(share));

        public T Floating() => Keep(part, part.Object.Floating());

        public T Unstretched() => Keep(part, part.Object.Unstretched());

        public T Named(string name) => Keep(part, part.Object.Named(name));

        public T Hidden() => Keep(part, part.Object.Hidden());
    }

    public static T Tinted<T>(this T visual, Color color)
        where T : UiVisual
    {
        visual.Color = color;
        return visual;
    }

    private static T Keep<T>(T part, SceneObject _) => part;
}
