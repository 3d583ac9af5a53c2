namespace Zeltrak.Content.Screens.Common;

/// <summary>The loading screen. Every scene that starts a switch or receives a mission builds one; it begins hidden.</summary>
public static class LoadingScreen
{
    private const float Margin = 6 * Ui.Gap;
    private const float FooterHeight = 11 * Ui.Gap;
    private const float StatusWidth = 200f;

    /// <summary>
    /// Builds it with the tip cards given, or with those of the campaign, and, for a scene that starts tournament rounds, the
    /// cards of the load that starts one.
    /// </summary>
    public static ScreenFadeInOut Build(List<loading_ficha>? cards = null, List<loading_ficha>? roundCards = null)
    {
        var root = Ui.Screen("LoadingScreen", SortOrders.Loading);
        var panel = root.Box("Panel").With(new Image { Color = Palette.Backdrop }).Hidden();
        // Everything drawn over the backdrop, in one group: as the screen leaves, it goes first and the backdrop after it.
        var content = panel.Box("Content");
        var picture = content.Art(fit: ImageFit.Cover);
        AddFooter(content);
        content.Logo(208f).At(Alignment.TopLeft, Margin, 4 * Ui.Gap);
        AddStatus(content);
        return root.Add(
            new ScreenFadeInOut
            {
                mycanvas = root.Add(new UiGroup { Alpha = 0f, BlocksPointer = false }),
                image_obj = panel,
                content = content.Add(new UiGroup()),
                imagebg = picture,
                Tiptext = AddTip(content),
                barra_loading = AddBar(content),
                fichas = cards ?? TipCards.All(),
                roundFichas = roundCards ?? [],
            }
        );
    }

    private static void AddFooter(SceneObject panel)
    {
        var shade = Palette.Backdrop.WithAlpha(0.9f);
        panel.Shape().Tinted(shade).Along(Alignment.Bottom, FooterHeight);
        panel.Shape(Plates.FadeIn(shade)).Along(Alignment.Bottom, 8 * Ui.Gap, inset: FooterHeight);
    }

    private static void AddStatus(SceneObject panel)
    {
        var status = panel.Row(12f, Alignment.Right).Sized(StatusWidth, 32f).At(Alignment.BottomRight, Margin, 7 * Ui.Gap);
        status.Subheading("LOADING").Snug();
        // A ring that sweeps full and starts again, for as long as the screen shows.
        var ring = status.Ring(Palette.Primary, 28f);
        ring.Holder.Unstretched();
        ring.Holder.Add(
            new ImageFillAnim
            {
                Img = ring,
                time = 1.1f,
                Values = Curve.Smooth((0f, 0f), (1f, 1f)),
            }
        );
    }

    private static Label AddTip(SceneObject panel)
    {
        var strip = panel.Box("Tip").Along(Alignment.Bottom, 64f, inset: 7 * Ui.Gap + 2f, ends: Margin);
        return strip
            .Text(TextStyle.Body with { Size = 22f, Shadow = Palette.Backdrop })
            .Aligned(Alignment.BottomLeft)
            .Fill(0f, 0f, StatusWidth, 0f);
    }

    private static Image AddBar(SceneObject panel)
    {
        var bar = panel.Bar(Palette.Primary).FilledTo(0f);
        bar.Holder.Along(Alignment.Bottom, 14f, inset: 4 * Ui.Gap, ends: Margin);
        bar.Holder.Shape().Tinted(Palette.Edge.WithAlpha(0.16f)).Object.SiblingIndex = 0;
        return bar;
    }
}
