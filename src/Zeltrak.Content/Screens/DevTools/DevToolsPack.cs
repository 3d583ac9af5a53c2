namespace Zeltrak.Content.Screens.DevTools;

/// <summary>The test scene; the developer panel is part of the main menu.</summary>
internal sealed class DevToolsPack : IContentPack
{
    public void Register()
    {
        SceneLoader.Register(testmenu.SceneName, TestMenuScene.BuildIndex, TestMenuScene.Build);
        SceneLoader.Register(EffectTestScenes.RippleScene, EffectTestScenes.RippleBuildIndex, EffectTestScenes.Ripples);
        SceneLoader.Register(EffectTestScenes.ShaderScene, EffectTestScenes.ShaderBuildIndex, EffectTestScenes.Shaders);
    }
}
