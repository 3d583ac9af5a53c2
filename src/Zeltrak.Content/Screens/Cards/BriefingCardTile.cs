namespace Zeltrak.Content.Screens.Cards;

/// <summary>The briefing's small tile of a card that the mission may give. The briefing fills it.</summary>
public static class BriefingCardTile
{
    public const float Width = 127f;
    public const float Height = 200f;
    private const float NameHeight = 58f;
    private const float KindTop = 6f;
    private const float KindHeight = 22f;

    /// <summary>The picture stands under the kind, in the shape that the briefing draws it in (127 x 160), so that neither crowds the other.</summary>
    private const float ArtTop = KindTop + KindHeight + 2f;
    private const float ArtHeight = 104f;
    private const float ArtWidth = ArtHeight * 127f / 160f;

    public static canvasuiinicio_card Build(SceneObject parent)
    {
        var root = parent.AddChild("Card tile").Sized(Width, Height);
        var tile = new canvasuiinicio_card();
        var button = root.BlankButton(ButtonLook.Tile).Fill().Named("Card").Does(tile.PressMoreInfo);
        var face = button.Dress;
        tile.card_bg_image = face.Shape(Plates.Well).Fill(4f, 4f, 4f, NameHeight + 6f);
        tile.card_image = face.Art(fit: ImageFit.Cover).Sized(ArtWidth, ArtHeight).At(Alignment.Top, 0f, ArtTop);
        // The briefing shows the tile at about half its size, so its words are set large enough to be read there, and a
        // long name takes a second line before it is made smaller.
        tile.tipocard_text = face.Text(TextStyle.Overline with { Size = 20f })
            .Sized(Width - 8f, KindHeight)
            .At(Alignment.Top, 0f, KindTop)
            .Aligned(Alignment.Centre);
        tile.cardname_text = face.Text(TextStyle.Subheading)
            .Sized(Width - 8f, NameHeight)
            .At(Alignment.Bottom, 0f, 4f)
            .Aligned(Alignment.Centre);
        var hint = face.Panel(Plates.Lit(Palette.Accent))
            .Sized(Width - 8f, 40f)
            .At(Alignment.Bottom, 0f, NameHeight + 10f)
            .Named("More to upgrade")
            .Hidden();
        tile.morecardtoupgrade = hint;
        tile.morecardtoupgrade_text = hint.Caption().Tinted(Palette.Ink).Fill(4f).Aligned(Alignment.Centre);
        var counter = face.Shape(Plates.Well).Sized(56f, 24f).At(Alignment.TopRight, 4f, 4f).Named("Counter").Hidden().Object;
        tile.countermaxObj = counter;
        tile.countermax_txt = counter.Caption().Fill().Aligned(Alignment.Centre);
        var upgrade = face.Panel(Plates.Lit(Palette.Good))
            .Sized(Width - 8f, 48f)
            .At(Alignment.Bottom, 0f, NameHeight + 10f)
            .Named("Upgrade")
            .Hidden();
        tile.availablecardtoupgrade = upgrade;
        tile.availablecardtoupgrade_txt = upgrade.Caption().Tinted(Palette.Ink).Fill(4f).Aligned(Alignment.Centre);
        root.Add(tile);
        return tile;
    }
}
