namespace Zeltrak.Content.Screens.Cards;

/// <summary>
/// A card that a mission may give, as its briefing lists it. The briefing draws the tile at 0.6 of its size, so every word on
/// it is set at <see cref="TileText"/>: 14 px high on a 1024 x 768 screen, where a unit of the screens is 0.8 px.
/// </summary>
public static class BriefingCardTile
{
    public const float Width = 172f;
    public const float Height = 200f;

    /// <summary>The size of the tile's words, in its own units.</summary>
    public const float TileText = 30f;
    private const float NameHeight = 72f;
    private const float KindTop = 4f;
    private const float KindHeight = 36f;

    /// <summary>The picture stands under the kind, in the shape that the briefing draws it in (127 x 160), so that neither crowds the other.</summary>
    private const float ArtTop = KindTop + KindHeight + 2f;
    private const float ArtHeight = Height - ArtTop - NameHeight - 6f;
    private const float ArtWidth = ArtHeight * 127f / 160f;

    /// <summary>The side of the first-win mark, which fits between the tile's edge and the picture.</summary>
    public const float FirstWinSize = 42f;

    // From the top of the kind down to just above the name.
    private const float MarkHeight = Height - NameHeight - 4f - KindTop - 2f;

    public static canvasuiinicio_card Build(SceneObject parent)
    {
        var root = parent.AddChild("Card tile").Sized(Width, Height);
        var tile = new canvasuiinicio_card();
        var button = root.BlankButton(ButtonLook.Tile).Fill().Named("Card").Does(tile.PressMoreInfo);
        var face = button.Dress;
        tile.card_bg_image = face.Shape(Plates.Well).Fill(4f, 4f, 4f, NameHeight + 6f);
        tile.card_image = face.Art(fit: ImageFit.Cover).Sized(ArtWidth, ArtHeight).At(Alignment.Top, 0f, ArtTop);
        tile.tipocard_text = face.Text(TextStyle.Overline with { Size = TileText })
            .Sized(Width - 8f, KindHeight)
            .At(Alignment.Top, 0f, KindTop)
            .Aligned(Alignment.Centre);
        // A long name takes a second line before it is made smaller, and the name takes the tile's whole width, so that a
        // first line of two words ("Instinto de", "Instinct grenade") holds at the tile's size.
        tile.cardname_text = face.Text(TextStyle.Subheading with { Size = TileText })
            .Sized(Width - 2f, NameHeight)
            .At(Alignment.Bottom, 0f, 4f)
            .Aligned(Alignment.Centre);
        // The star whose win gives the card first, as its number, stands beside the picture, clear of the kind and the name.
        var firstWin = face.Shape(Plates.Lit(Palette.Primary))
            .Sized(FirstWinSize, FirstWinSize)
            .At(Alignment.TopLeft, 6f, ArtTop + 6f)
            .Named("First win")
            .Object;
        tile.firstwin_mark = firstWin;
        tile.firstwin_text = firstWin
            .Text(TextStyle.Number with { Size = TileText })
            .Tinted(Palette.Primary)
            .Fill()
            .Aligned(Alignment.Centre);
        firstWin.Active = false;
        var hint = Mark(face, Palette.Accent).Named("More to upgrade");
        tile.morecardtoupgrade = hint;
        tile.morecardtoupgrade_text = MarkText(hint);
        var counter = face.Shape(Plates.Well).Sized(80f, 36f).At(Alignment.TopRight, 4f, 4f).Named("Counter").Hidden().Object;
        tile.countermaxObj = counter;
        tile.countermax_txt = counter.Text(TextStyle.Caption with { Size = TileText }).Fill().Aligned(Alignment.Centre);
        var upgrade = Mark(face, Palette.Good).Named("Upgrade");
        tile.availablecardtoupgrade = upgrade;
        tile.availablecardtoupgrade_txt = MarkText(upgrade);
        root.Add(tile);
        return tile;
    }

    /// <summary>
    /// A mark that tells of the card's upgrade, hidden until shown. Its words take up to three lines at the tile's size
    /// ("Press to / upgrade / now!"), so it stands over the kind and the picture, down to the name, which still tells the card.
    /// </summary>
    private static SceneObject Mark(SceneObject face, Color color) =>
        face.Panel(Plates.Lit(color)).Sized(Width - 8f, MarkHeight).At(Alignment.Top, 0f, KindTop).Hidden();

    /// <summary>The mark's words, light on its dark plate.</summary>
    private static Label MarkText(SceneObject mark) =>
        mark.Text(TextStyle.Caption with { Size = TileText }).Tinted(Palette.Text).Fill(2f, 2f, 2f, 2f).Aligned(Alignment.Centre);
}
