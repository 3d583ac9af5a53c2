/*
 * Ties the skills menu to the top bar: FindTopBar looks the bar up and registers the menu for back
 * presses, and the more-cards tag is raised or hidden only while that bar lives.
 */
namespace Zeltrak.Game.Menus.Cards;

// The menu's place on the top bar.
public sealed partial class SkillMenuController : IBackButtonHandler
{
    public CanvasUIUpper? UIUpper;
    public CombatLevelUI? combat_ui;

    private void FindTopBar()
    {
        UIUpper ??= TopBarLinks.Find();
        UIUpper?.show_backButton(this);
    }

    protected override void OnDisable()
    {
        if (UIUpper.IsAlive)
            UIUpper!.Hide_Tag_More_Cards();
    }

    private void ShowMoreCardsHint()
    {
        if (!UIUpper.IsAlive)
            return;
        UIUpper!.Show_Tag_More_Cards();
        showMoreCardsOBJ?.Active = true;
    }
}
