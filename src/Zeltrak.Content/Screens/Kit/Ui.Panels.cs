namespace Zeltrak.Content.Screens.Kit;

public static partial class Ui
{
    extension(SceneObject parent)
    {
        /// <summary>An empty rectangle that fills its parent until it is sized.</summary>
        public SceneObject Box(string name = "Box") => parent.AddChild(name).Fill();

        /// <summary>A surface, <see cref="Plates.Panel"/> unless another is given, that fills its parent until it is sized.</summary>
        public SceneObject Panel(Plate? plate = null) => parent.Box("Panel").With(new Image { Plate = plate ?? Plates.Panel });

        /// <summary>A surface that is only for the eye, and lets the pointer through.</summary>
        public Image Shape(Plate? plate = null) => parent.Box("Shape").Add(new Image { Plate = plate, BlocksPointer = false });

        /// <summary>Dims all that is behind it and takes its clicks.</summary>
        public Image Scrim() => parent.Box("Scrim").Add(new Image { Color = Color.Hex(0x04070E, 0.76f) });

        /// <summary>A pop-up's panel of a fixed size, which springs open.</summary>
        public SceneObject Window(float width, float height)
        {
            var window = parent.Panel(Plates.Window).Sized(width, height).Named("Window");
            window.Shape(Plates.Leaning).Tinted(Palette.Accent).Sized(96f, 4f).At(Alignment.TopLeft, 4 * Gap, -1f).Floating();
            window
                .Shape(Plates.Leaning)
                .Tinted(Palette.Accent.WithAlpha(0.5f))
                .Sized(40f, 3f)
                .At(Alignment.BottomRight, 4 * Gap, -1f)
                .Floating();
            return window.PopsIn();
        }

        /// <summary>A heading on a fading band along the top of a panel, 56 units high.</summary>
        public Label Header(string key = "")
        {
            var band = parent.Box("Header").Along(Alignment.Top, 56f).Floating();
            band.Shape(Plates.FadeIn(Palette.Accent.WithAlpha(0.1f))).Fill(1f, 12f, 1f, 0f);
            band.Shape(Plates.Fade(Palette.Accent.WithAlpha(0.8f), sideways: true)).Along(Alignment.Bottom, 2f, ends: 1f);
            return band.Heading(key).Aligned(Alignment.Left).Fill(3 * Gap, Gap, 8 * Gap, Gap / 2f);
        }

        /// <summary>Lines its children up from left to right. It is as wide as its parent and as high as a button until it is sized.</summary>
        public SceneObject Row(float spacing = 2 * Gap, Alignment align = Alignment.Centre) =>
            parent
                .AddChild("Row")
                .Sized(parent.Rect.Width, ButtonHeight)
                .With(new StackLayout { Spacing = spacing, Alignment = align });

        /// <summary>Stacks its children from the top, each as wide as itself. It fills its parent until it is sized.</summary>
        public SceneObject Column(float spacing = Gap, Alignment align = Alignment.Top) =>
            parent.Box("Column").AsColumn(spacing, 0f, align);

        /// <summary>Cells of one size, in as many columns as fit unless a number is given. It fills its parent until it is sized.</summary>
        public SceneObject Grid(float cellWidth, float cellHeight, int columns = 0, float spacing = 2 * Gap) =>
            parent
                .Box("Grid")
                .With(
                    new GridLayout
                    {
                        CellSize = new Vector2(cellWidth, cellHeight),
                        Columns = columns,
                        Spacing = new Vector2(spacing),
                        Alignment = Alignment.Top,
                    }
                );

        /// <summary>Makes this object itself, such as a panel, stack its children.</summary>
        public SceneObject AsColumn(float spacing = Gap, float padding = 2 * Gap, Alignment align = Alignment.Top) =>
            parent.With(
                new StackLayout
                {
                    Vertical = true,
                    Stretches = true,
                    Spacing = spacing,
                    Padding = padding,
                    Alignment = align,
                }
            );

        /// <summary>Makes this object itself line up its children.</summary>
        public SceneObject AsRow(float spacing = Gap, float padding = 2 * Gap, Alignment align = Alignment.Left) =>
            parent.With(
                new StackLayout
                {
                    Spacing = spacing,
                    Padding = new Padding(padding, 0f),
                    Alignment = align,
                }
            );

        /// <summary>Makes a row as wide, or a column or grid as high, as what it holds.</summary>
        public SceneObject Snug()
        {
            var layout = parent.Require<ChildLayout>();
            if (layout is StackLayout { Vertical: false })
                layout.FitsWidth = true;
            else
                layout.FitsHeight = true;
            return parent;
        }

        /// <summary>Empty room that pushes its neighbours in a row or column apart.</summary>
        public SceneObject Spacer() => parent.AddChild("Spacer").Sized(0f, 0f).Grow();

        /// <summary>A fine line across a column.</summary>
        public Image Divider() =>
            parent.Shape().Tinted(Palette.Edge.WithAlpha(0.2f)).Sized(parent.Rect.Width, 1f).Named("Divider");

        /// <summary>A list that scrolls up and down and fills its parent. Add rows to <c>Content.Object</c>.</summary>
        public ScrollView ScrollList(float spacing = Gap)
        {
            var view = Scroller(parent, vertical: true);
            view.Content.Object.AsColumn(spacing, Gap / 2f).Snug();
            return view;
        }

        /// <summary>A strip that scrolls sideways and fills its parent. Add tiles to <c>Content.Object</c>.</summary>
        public ScrollView ScrollStrip(float spacing = 2 * Gap)
        {
            var view = Scroller(parent, vertical: false);
            view.Content.Object.AsRow(spacing).Snug();
            return view;
        }

        /// <summary>A scroll view whose content the game sizes and fills by hand. It hangs from the top, or from the left.</summary>
        public ScrollView Scroller(bool vertical)
        {
            const float Track = 4f;
            var root = parent.Box("Scroll").With(new Image { Color = Color.Clear });
            var visible = root.Box("View").With(new UiMask());
            var side = vertical ? Alignment.Right : Alignment.Bottom;
            visible.Fill(0f, 0f, vertical ? Track + Gap : 0f, vertical ? 0f : Track + Gap);
            var track = root.Shape().Tinted(Palette.Edge.WithAlpha(0.12f)).Along(side, Track).Named("Track");
            return root.Add(
                new ScrollView
                {
                    Content = visible.Box("Content").Along(vertical ? Alignment.Top : Alignment.Left, 0f).Rect,
                    Vertical = vertical,
                    Horizontal = !vertical,
                    Thumb = track.Object.Shape().Tinted(Palette.Accent.WithAlpha(0.8f)).Rect,
                }
            );
        }

        /// <summary>A tile for a list, which lines up what is put in it.</summary>
        public SceneObject ListRow(float height = 56f, Plate? plate = null) =>
            parent.Panel(plate ?? Plates.Tile).Sized(parent.Rect.Width, height).Named("Row").AsRow(2 * Gap);
    }
}
