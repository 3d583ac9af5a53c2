namespace Zeltrak.Game.Mission.Director;

/// <summary>Where the director meets the briefing, the tutorial, the films and the results.</summary>
public sealed partial class SceneController
{
    private void ShowBriefing() => Start_Mission();

    partial void RefreshBriefing();

    partial void HideBriefing();

    private void ShowTutorial() => Template.At(TutorialController.TemplatePath).Make();

    /// <summary>Shows a film over the mission, which waits for it; the end film hands on to the results when it closes.</summary>
    private void PlayMovie(string movie)
    {
        if (AssetStore.Find<Template>(videoplayer.TemplatePath) is not { } template)
        {
            FinalPostVideo();
            return;
        }
        var film = template.Make();
        film.Get<videoplayer>()!.manualvideo = movie;
    }

    partial void ShowResults();

    partial void HideResults();
}
