namespace Zeltrak.Content.Screens.DevTools;

/// <summary>The test scene; the developer panel is part of the main menu.</summary>
internal sealed class DevToolsPack : IContentPack
{
    public void Register() => SceneLoader.Register(testmenu.SceneName, TestMenuScene.BuildIndex, TestMenuScene.Build);
}
