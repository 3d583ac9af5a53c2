namespace Zeltrak.Content.Screens.Campaign;

/// <summary>The scene of the campaign map.</summary>
public static class MapScene
{
    public static void Build()
    {
        MenuScene.Standard();
        new SceneObject("Scene").Add(new SceneMissions());
    }
}
