namespace Zeltrak.Content.Screens.Kit;

public static partial class Ui
{
    private const float BarInset = 2f;

    private static readonly Plate Trough = Plates.Well with { Cut = default, Slant = Plates.Leaning.Slant };

    extension(SceneObject parent)
    {
        /// <summary>A bar in a trough. Returns the filling, for its fill amount and colour; place it by its <c>Holder</c>.</summary>
        public Image Bar(Color color, float width = 240f, float height = 16f)
        {
            var trough = parent.Shape(Trough).Sized(width, height).Named("Bar").Object;
            var filling = trough.Shape(Plates.Leaning).Tinted(color).Fill(BarInset).Named("Filling");
            filling.Fill = FillMode.Rightwards;
            return filling;
        }

        /// <summary>A bar of separate steps. Returns the lit steps; the bar itself is the <c>Holder</c> of any of them.</summary>
        public Image[] StepBar(Color color, int steps = 10, float width = 240f, float height = 12f)
        {
            var bar = parent.AddChild("Steps").Sized(width, height);
            Image Step(int index, Color tint)
            {
                var step = bar.Shape(Plates.Leaning).Tinted(tint);
                var (from, to) = (index / (float)steps, (index + 1f) / steps);
                step.Rect.Anchor(
                    new Vector2(from, 0f),
                    new Vector2(to, 1f),
                    new Vector2(0.5f),
                    Vector2.Zero,
                    new Vector2(-3f, 0f)
                );
                return step;
            }

            for (var i = 0; i < steps; i++)
                Step(i, Palette.Edge.WithAlpha(0.16f));
            return [.. Enumerable.Range(0, steps).Select(index => Step(index, color))];
        }

        /// <summary>A ring that fills like a clock. Returns the filling; place it by its <c>Holder</c>.</summary>
        public Image Ring(Color color, float size = 64f)
        {
            var trough = parent.Art("ring").Tinted(Color.Black.WithAlpha(0.5f)).Sized(size, size).Object;
            var filling = trough.Art("ring").Tinted(color).Fill().Named("Filling");
            filling.Fill = FillMode.Radial;
            return filling;
        }
    }

    extension(Image filling)
    {
        /// <summary>The object that a bar's or ring's filling lies in: the thing to place, show and hide.</summary>
        public SceneObject Holder => filling.Object.Parent!;

        public Image FilledTo(float amount)
        {
            filling.FillAmount = amount;
            return filling;
        }
    }
}
