/*
 * Registers the builders behind the template paths that MenuScene.TopBar and SquadStage.Build look
 * up, and the main menu scene's builder.
 */
namespace Zeltrak.Content.Screens.Menus;

internal sealed class MenusPack : IContentPack
{
    public void Register()
    {
        Template.Register(CanvasUIUpper.TemplatePath, TopBarTemplate.Build);
        Template.Register(SquadStage.CampPath, SquadStage.BuildCamp);
        SceneLoader.Register(MenuScenes.Main, 2, MainMenuScene.Build);
    }
}
