namespace Zeltrak.Content.Screens.Menus;

internal sealed class MenusPack : IContentPack
{
    public void Register()
    {
        Template.Register(CanvasUIUpper.TemplatePath, TopBarTemplate.Build);
        SceneLoader.Register(MenuScenes.Main, 2, MainMenuScene.Build);
    }
}
