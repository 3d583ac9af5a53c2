/*
 * Ties scene and template keys to the builders that make them, then has the pictures and prize
 * panels add their own entries.
 */
namespace Zeltrak.Content.Screens.Campaign;

/// <summary>The campaign map, the briefing, the results and the events scene.</summary>
internal sealed class CampaignPack : IContentPack
{
    public void Register()
    {
        SceneLoader.Register(MenuScenes.Campaign, 3, MapScene.Build);
        SceneLoader.Register(MenuScenes.Events, 31, EventsScene.Build);
        Template.Register(CanvasUIMissions.TemplatePath, MapScreen.Build);
        Template.Register(CanvasUIInicio.TemplatePath, BriefingPanel.Build);
        Template.Register(CanvasUIFinal.TemplatePath, () => ResultsPanel.Build("Results"));
        Template.Register(CanvasUIFinal.SecondaryTemplatePath, () => ResultsPanel.Build("ResultsAlt"));
        // Hands over one lambda per chapter and mission; a place is built only when a snapshot's
        // Subject or Aim runs.
        CampaignPictures.Register();
        EventPrizes.Register();
    }
}
