namespace Zeltrak.Content.Screens.Cards;

/// <summary>The tiles of the perk board: a card, a free slot and a notice of the slots that VIP levels add.</summary>
public static class PerkTiles
{
    private const float Width = PerksScene.TileWidth;
    private static float Height => Width * Ui.CardShape;

    // How far below a section's heading its first row starts: the board moves each row on by a fixed span, so a row placed
    // lower leaves less room before the next section's heading.
    private const float TileTop = 24f;

    public static SceneObject Card(SceneObject parent)
    {
        var tile = parent.AddChild("Card").Sized(Width, Height).At(Alignment.TopLeft, 8f, TileTop);
        var card = CardWidget.Face(tile, Width);
        card.Object.Fill();
        // A press on the card opens its details, as a perk of the perks list does.
        tile.Add(new Button()).Does(card.OpenDetails);
        // The board lists the cards still to be found beside those found: a card not found yet is no new one, and a "NEW"
        // badge over it would hide its name.
        card.newcard_alpha?.Object.Destroy();
        card.newcard_alpha = null;
        // A perk card is drawn short, without its name, so the board writes the name on the card's lower part.
        tile.Caption()
            .Named(UIMenuRareCards.TileNameLabel)
            .Sized(Width - 16f, 44f)
            .At(Alignment.Bottom, 0f, 10f)
            .Aligned(Alignment.Centre);
        // How many the player holds, as the briefing's perk strip counts them.
        tile.Number()
            .Named(UIMenuRareCards.TileHeldLabel)
            .Sized(48f, 28f)
            .At(Alignment.TopRight, 10f, 8f)
            .Aligned(Alignment.Right);
        return tile.Hidden();
    }

    public static SceneObject EmptySlot(SceneObject parent)
    {
        var slot = parent
            .Shape(Plates.Frame(Palette.Edge.WithAlpha(0.35f)))
            .Sized(Width, Height)
            .At(Alignment.TopLeft, 8f, TileTop)
            .Named("Free slot")
            .Object;
        // A slot shows the perk mark faintly, and no plus of a button; a press on it tells how the perk cards held are used.
        slot.Icon("perks", 40f).Tinted(Palette.Quiet.WithAlpha(0.35f));
        // Its word keeps clear of the frame, in every language.
        slot.Caption("FREE SLOT").Sized(Width - 12f, 22f).At(Alignment.Bottom, 0f, 16f).Aligned(Alignment.Centre);
        slot.Get<Image>()!.BlocksPointer = true;
        slot.Add(new Button()).Does(UIMenuRareCards.PressFreeSlot);
        return slot;
    }

    public static SceneObject ExtraSlot(SceneObject parent)
    {
        var slot = parent.Shape(Plates.Well).Sized(Width, Height).At(Alignment.TopLeft, 8f, TileTop).Named("Extra slot").Object;
        slot.Icon("vip", 40f).At(Alignment.Top, 0f, 36f);
        slot.Caption("MORE SLOTS WITH VIP").Sized(Width - 8f, 66f).At(Alignment.Bottom, 0f, 12f).Aligned(Alignment.Centre);
        slot.Group().Alpha = 0.7f;
        slot.Get<Image>()!.BlocksPointer = true;
        slot.Add(new Button()).Does(UIMenuRareCards.PressExtraSlot);
        return slot;
    }
}
