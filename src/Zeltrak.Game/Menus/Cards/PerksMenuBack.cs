namespace Zeltrak.Game.Menus.Cards;

/// <summary>The way out of the perk board: its own button, the top bar's back and Escape lead to the menu it came from.</summary>
public sealed class PerksMenuBack : Component, IBackButtonHandler
{
    public int counter;

    public int BacksCounter
    {
        get => counter;
        set => counter = value;
    }

    public bool CanHandleBack() => true;

    public void OnBack()
    {
        counter--;
        PressBackButton();
    }

    protected override void OnStart() => TopBarLinks.Find()?.show_backButton(this);

    public void PressBackButton()
    {
        var (scene, screen) = SkillMenuController.BackTarget(SceneNameLogger.instance?.getlastscene());
        Garrovar.Navigate(screen);
        Garrovar.LoadSceneAsync(scene, false);
    }
}
