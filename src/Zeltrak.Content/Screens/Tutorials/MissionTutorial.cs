namespace Zeltrak.Content.Screens.Tutorials;

/// <summary>The in-mission tutorial's overlay: a panel for each step, described for mouse and keyboard.</summary>
public static class MissionTutorial
{
    public static SceneObject Build()
    {
        // SURFACE
        var screen = Ui.Screen("CanvasUITut", SortOrders.Popup);
        screen.Add(new TutorialController { mastercanvas = screen.Group() });
        return screen;
    }
}
