namespace Zeltrak.Game.Menus.Cards;

// The perk list's place on the top bar.
public sealed partial class CanvasUIMenuPerk
{
    private void JoinTopBar()
    {
        // SURFACE
    }

    private void LeaveBackStack()
    {
        // SURFACE
    }
}
