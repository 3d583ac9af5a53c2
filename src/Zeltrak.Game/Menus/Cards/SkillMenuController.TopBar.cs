namespace Zeltrak.Game.Menus.Cards;

// The menu's place on the top bar.
public sealed partial class SkillMenuController
{
    private void FindTopBar()
    {
        // SURFACE
    }

    private void ShowMoreCardsHint()
    {
        // SURFACE
        showMoreCardsOBJ?.Active = true;
    }
}
