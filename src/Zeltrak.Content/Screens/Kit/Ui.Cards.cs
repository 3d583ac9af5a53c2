namespace Zeltrak.Content.Screens.Kit;

public static partial class Ui
{
    /// <summary>A card's height for each unit of its width.</summary>
    public const float CardShape = 462f / 323f;

    private const float CardBorder = 3f;

    // Tall enough for a button whose caption reads at the smallest text size.
    private const float SmallestFooter = 28f;

    // Two lines of a name at the size that reads on the narrowest screen.
    private const float SmallestName = 42f;

    extension(SceneObject parent)
    {
        /// <summary>A card's face in its rarity's frame, with blank art and name.</summary>
        public CardParts Card(DataCard._tiposrareza rarity, float width = 160f)
        {
            var color = Palette.Of(rarity);
            var (root, border, inside) = CardBlank(parent, color, width);
            var light = inside
                .Shape(new Plate { From = Color.White.WithAlpha(0.6f), To = Color.White.WithAlpha(0.05f) })
                .Tinted(color);
            inside.Art(AssetStore.Load<Sprite>("art/card-pattern"), ImageFit.Cover);
            var art = inside.Art(fit: ImageFit.Cover);
            var emblem = inside.Art().Sized(width * 0.76f, width * 0.76f).At(Alignment.Top, 0f, width * 0.13f).Named("Emblem");

            var (footerHeight, nameHeight) = PlateRows(width);
            var plate = inside
                .Shape()
                .Tinted(Palette.Backdrop.WithAlpha(0.9f))
                .Along(Alignment.Bottom, footerHeight + nameHeight)
                .Object;
            var rule = plate.Shape().Tinted(color).Along(Alignment.Top, 2f);
            var name = plate
                .Text(TextStyle.Subheading with { Size = Math.Max(TextStyle.Readable, width / Gap) })
                .Along(Alignment.Top, nameHeight, 2f, MathF.Round(width / 20f));
            name.LineSpacing = 0.9f;
            var footer = plate.Box("Footer").Along(Alignment.Bottom, footerHeight, 2f, 12f);
            AddPips(root, rarity, color);
            return new CardParts(root, art, emblem, name, footer, [border, light, rule]);
        }

        /// <summary>A card lying face down.</summary>
        public SceneObject CardBack(float width = 160f)
        {
            var (root, _, inside) = CardBlank(parent, Palette.Quiet, width);
            inside.Shape(Plates.Window with { Cut = default, GlowSize = 0f });
            inside.Art(AssetStore.Load<Sprite>("art/card-pattern"), ImageFit.Cover);
            inside.Shape(Plates.Frame(Palette.Accent.WithAlpha(0.5f)) with { EdgeWidth = 1f, GlowSize = 0f }).Fill(Gap);
            inside.Glow(Palette.Accent.WithAlpha(0.4f), width);
            inside.Art("emblem").Sized(width * 0.56f, width * 0.56f);
            return root;
        }
    }

    /// <summary>The height of the plate at the foot of a card, that holds its name and footer.</summary>
    public static float CardPlateHeight(float width)
    {
        var (footer, name) = PlateRows(width);
        return footer + name;
    }

    // The footer holds a line of the smallest text, and the name two lines of the smallest that reads, however small the card.
    private static (float Footer, float Name) PlateRows(float width) =>
        (Math.Max(SmallestFooter, MathF.Round(width * 0.16f)), Math.Max(SmallestName, MathF.Round(width * 0.22f)));

    private static (SceneObject Root, Image Border, SceneObject Inside) CardBlank(SceneObject parent, Color color, float width)
    {
        var cut = MathF.Round(width / 10f);
        var plate = Plates.Solid with
        {
            Cut = Corners.Diagonal(cut),
            To = Color.White.Shaded(0.6f),
            Glow = Color.White.WithAlpha(0.3f),
            GlowSize = 10f,
        };
        var root = parent.Panel(plate).Sized(width, MathF.Round(width * CardShape)).Named("Card");
        var innerCut = Corners.Diagonal(cut - CardBorder / 2f);
        var ground = root.Shape(new Plate { Cut = innerCut }).Tinted(Palette.Backdrop).Fill(CardBorder).Object;
        var inside = ground.Box("Inside").With(new UiMask { Cut = innerCut });

        // The mask's slanting sides are not smoothed, so a fine frame is laid over them.
        ground.Shape(Blank with { Cut = innerCut, Edge = Palette.Backdrop, EdgeWidth = 2f }).Fill(-0.5f);
        return (root, root.Require<Image>().Tinted(color), inside);
    }

    /// <summary>One mark for each step of rarity, so that it can be read without telling colours apart.</summary>
    private static void AddPips(SceneObject card, DataCard._tiposrareza rarity, Color color)
    {
        if (rarity > DataCard._tiposrareza.roja)
            return;
        var row = card.Row(3f, Alignment.Right).Sized(80f, 9f).At(Alignment.TopRight, 10f, 9f).Named("Pips");
        for (var i = 0; i <= (int)rarity; i++)
            row.Shape(Plates.Leaning).Tinted(Color.Blend(color, Color.White, 0.6f)).Sized(6f, 9f);
    }
}
