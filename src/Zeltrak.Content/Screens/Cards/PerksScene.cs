namespace Zeltrak.Content.Screens.Cards;

/// <summary>"perks": the board of perk and rare cards, the active ones first, and the way to the black market.</summary>
public static class PerksScene
{
    public const float TileWidth = 120f;

    // The scroll's width on the narrowest screen (1280 units across, less its margins), so that a row holds nine tiles.
    private const float BoardWidth = 1184f;

    // A row holds the nine perk slots, so that they stand in one row and the extra slots of VIP on the next.
    private const int Columns = 9;
    private const float HeadTop = TopBarTemplate.HangingTagsBottom + 4f;

    public static void Build()
    {
        MenuScene.Standard(painted: true);
        var screen = Ui.Screen("Perk cards");
        screen.Glow(Palette.Primary.WithAlpha(0.14f), 1000f);
        // The heading begins under the tags that hang from the top bar's tabs, and the board under it.
        var head = screen.Row(2 * Ui.Gap, Alignment.Left).Sized(1184f, 56f).At(Alignment.Top, 0f, HeadTop);
        // The picture of home's way in to this board: the perks' own bolt reads as energy at the head of the screen.
        head.Icon("cards", 40f).Tinted(Palette.Primary);
        head.Title("PERK CARDS").Snug();
        head.Spacer();
        var board = new UIMenuRareCards();
        head.PrimaryButton("GET MORE PERKS", "market").Does(board.GetMorePerks);
        var scroll = screen.Scroller(vertical: true);
        scroll.Object.Fill(48f, HeadTop + 56f + 12f, 48f, 24f);
        board.scrollrect = scroll;
        var content = scroll.Content.Object;
        content.Sized(BoardWidth, 600f);
        board.category_template = Header(content);
        board.card_template = PerkTiles.Card(content);
        board.empty_slot = PerkTiles.EmptySlot(content);
        board.extraslotinfo = PerkTiles.ExtraSlot(content);
        // Shares the content's frame, so that a tile keeps its place when it moves in.
        board.activePerksParent = content.AddChild("Active").Along(Alignment.Top, 0f);
        // A tile and a gap between tiles, the caption being the tile's own; a narrower screen spaces them no closer.
        var span = new Vector2(BoardWidth / Columns - 0.5f, 214f);
        (board.DistanceBetweenCards, board.DistanceBetweenCardsY, board.num_columnas) = (span.X, span.Y, Columns);
        (board.TileSpan, board.BoardWidth) = (span, BoardWidth);
        screen.Add(board);
        screen.Add(new PerksMenuBack());
    }

    private static SceneObject Header(SceneObject content)
    {
        var header = content.AddChild("Section").Sized(1100f, 56f).At(Alignment.TopLeft, 8f, 0f);
        // Under a section written in a dark colour the board lights this plate, so that the words read on the dark room.
        header
            .Shape(Plates.Solid with { From = Color.Hex(0xDCE6F2), To = Color.Hex(0xB9C7D9) })
            .Fill(0f, -4f, 0f, -4f)
            .Named("plate");
        header.Heading().Named("title").Sized(1076f, 34f).At(Alignment.TopLeft, 12f, 0f).Aligned(Alignment.Left);
        header.Caption().Named("description").Sized(1076f, 22f).At(Alignment.BottomLeft, 12f, 0f).Aligned(Alignment.Left);
        return header;
    }
}
