namespace Zeltrak.Game.Mission.Director;

/// <summary>Where the director meets the briefing, the tutorial, the films and the results.</summary>
public sealed partial class SceneController
{
    private void ShowBriefing() => Start_Mission();

    partial void RefreshBriefing();

    partial void HideBriefing();

    private void ShowTutorial() => Template.At(TutorialController.TemplatePath).Make();

    partial void PlayMovie(string movie);

    partial void ShowResults();

    partial void HideResults();
}
