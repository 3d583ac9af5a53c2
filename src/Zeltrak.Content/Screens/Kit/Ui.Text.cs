namespace Zeltrak.Content.Screens.Kit;

public static partial class Ui
{
    private const float CapitalsTracking = 0.03f;
    private const float LineBox = 1.3f;

    extension(SceneObject parent)
    {
        /// <summary>A label one line high and as wide as its parent, which shrinks its text to fit.</summary>
        public Label Text(TextStyle style, string key = "")
        {
            var label = parent
                .AddChild(key.Length > 0 ? "Text" : "Value")
                .Sized(parent.Rect.Width, MathF.Ceiling(style.Size * LineBox))
                .Add(
                    new Label
                    {
                        FontSize = style.Size,
                        MinFontSize = TextStyle.Smallest,
                        Lettering = style.Lettering,
                        Color = style.Color,
                        Capitals = style.Capitals,
                        Tracking = style.Capitals ? CapitalsTracking : 0f,
                        Shadow = style.Shadow,
                        Outline = style.Outline,
                        Text = key,
                    }
                );
            if (key.Length > 0)
                label.Object.Add(new LocalizableText());
            return label;
        }

        public Label Title(string key = "") => parent.Text(TextStyle.Title, key);

        public Label Heading(string key = "") => parent.Text(TextStyle.Heading, key);

        public Label Subheading(string key = "") => parent.Text(TextStyle.Subheading, key);

        public Label Overline(string key = "") => parent.Text(TextStyle.Overline, key);

        public Label Body(string key = "") => parent.Text(TextStyle.Body, key);

        public Label Caption(string key = "") => parent.Text(TextStyle.Caption, key);

        /// <summary>A figure that the game fills. It stays on one line, however large it grows: a figure broken between its digits reads as two.</summary>
        public Label Number()
        {
            var figure = parent.Text(TextStyle.Number);
            figure.Wraps = false;
            return figure;
        }

        /// <summary>Running text that grows downwards, for a column or dialog. In a fixed space, use a sized <c>Body</c>.</summary>
        public Label Paragraph(string key = "")
        {
            var label = parent.Body(key).Tinted(Color.Blend(Palette.Text, Palette.Quiet, 0.25f));
            (label.FitsHeight, label.LineSpacing) = (true, 1.15f);
            return label;
        }

        /// <summary>
        /// A word on a small coloured flag, as wide as the word, in small capitals unless another style is given. The flag is
        /// the label's parent, as high as the word's line.
        /// </summary>
        public Label Tag(Color color, string key = "", TextStyle? style = null)
        {
            style ??= TextStyle.Overline;
            var height = Math.Max(24f, MathF.Ceiling(style.Size * LineBox));
            var flag = parent.Shape(Plates.Leaning).Tinted(color).Sized(64f, height).Named("Tag").Object.AsRow(0f, 10f).Snug();
            return flag.Text(style, key).Tinted(Palette.Ink).Snug();
        }

        /// <summary>
        /// A mark on its parent's top right corner, with a count or "!", red unless another colour is given. The mark is the
        /// label's parent.
        /// </summary>
        public Label Badge(Color? color = null)
        {
            var plate = Plates.Solid with
            {
                Cut = Corners.All(7f),
                Edge = Color.White,
                Glow = Color.Black.WithAlpha(0.4f),
                GlowSize = 4f,
            };
            var mark = parent
                .Shape(plate)
                .Tinted(color ?? Palette.Danger)
                .Sized(24f, 24f)
                .At(Alignment.TopRight, -Gap, -Gap)
                .Floating()
                .Named("Badge");
            return mark.Object.Text(TextStyle.Number with { Size = 18f }).Showing("!").Fill();
        }

        /// <summary>An icon and a figure in a hollow, as for a currency. The hollow is the label's parent.</summary>
        public Label Amount(string icon, float width = 136f) =>
            parent.Shape(Plates.Well).Sized(width, 36f).Named("Amount").Object.Figure(icon);

        /// <summary>
        /// An icon and a figure laid as in <see cref="Amount"/>, with nothing behind them: a measure that is read, not a balance
        /// in its hollow. The box is the label's parent.
        /// </summary>
        public Label BareAmount(string icon, float width) => parent.AddChild("Amount").Sized(width, 36f).Figure(icon);

        private Label Figure(string icon)
        {
            parent.Icon(icon, 36f).At(Alignment.Left, 4f);
            return parent.Number().Aligned(Alignment.Right).Fill(44f, 0f, 12f, 0f);
        }

        /// <summary>An icon and a figure side by side, with nothing behind them. The row is the label's parent.</summary>
        public Label IconText(string icon, TextStyle? style = null, string key = "")
        {
            style ??= TextStyle.Number;
            var row = parent.Row(Gap).Sized(0f, style.Size * LineBox).Snug().Unstretched();
            row.Icon(icon, style.Size * 1.2f);
            return row.Text(style, key).Snug();
        }

        /// <summary>A name at the left and a value at the right, for a column of figures. Returns the value.</summary>
        public Label Stat(string key, string? icon = null)
        {
            var row = parent.Row(Gap).Sized(parent.Rect.Width, 32f).Named(key);
            if (icon != null)
                row.Icon(icon, 24f);
            row.Overline(key).Aligned(Alignment.Left).Grow();
            return row.Number().Snug();
        }
    }

    extension(Label label)
    {
        public Label Aligned(Alignment alignment)
        {
            label.Alignment = alignment;
            return label;
        }

        /// <summary>Gives it a text that is not a language key: a figure, a name, a mark.</summary>
        public Label Showing(string text)
        {
            label.Text = text;
            return label;
        }

        /// <summary>Makes it as wide as its text, for a row.</summary>
        public Label Snug()
        {
            (label.FitsWidth, label.Wraps) = (true, false);
            return label;
        }

        /// <summary>The object that a tag's, badge's or amount's label sits on: the thing to place, show and hide.</summary>
        public SceneObject Holder => label.Object.Parent!;
    }
}
