namespace Zeltrak.Game.Menus.Cards;

// The card widgets of the board.
public sealed partial class UIMenuRareCards
{
    private void FillTile(SceneObject tile, DataCard card, bool isactivePerk, int index)
    {
        // SURFACE
    }
}
