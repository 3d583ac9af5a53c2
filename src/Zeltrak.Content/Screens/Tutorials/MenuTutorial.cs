namespace Zeltrak.Content.Screens.Tutorials;

/// <summary>The menu tutorial's overlay: prompts, arrows and a highlight for each step.</summary>
public static class MenuTutorial
{
    public static SceneObject Build()
    {
        // SURFACE
        var screen = Ui.Screen("CanvasUITutMenus", SortOrders.Popup);
        screen.Add(new TutorialMenusController { mastercanvas = screen.Group() });
        return screen;
    }
}
