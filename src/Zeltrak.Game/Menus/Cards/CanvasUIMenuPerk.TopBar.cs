namespace Zeltrak.Game.Menus.Cards;

// The perk list's place on the top bar.
public sealed partial class CanvasUIMenuPerk : IBackButtonHandler
{
    public CanvasUIUpper? UpperUI;

    private void JoinTopBar()
    {
        UpperUI ??= TopBarLinks.Find();
        UpperUI?.show_backButton(this);
    }
}
