namespace Zeltrak.Content.Screens.Menus;

/// <summary>The squad on a lit platform behind the main menu.</summary>
public static class SquadStage
{
    public static SceneObject Build()
    {
        // SURFACE
        return MenuScene.Stage(Lighting.Studio, new Vector3(0f, 1.6f, -7f), new Vector3(0f, 1.1f, 0f));
    }
}
