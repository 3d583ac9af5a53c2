using Zeltrak.Playtest.Fighting;
using Zeltrak.Playtest.Shots;

namespace Zeltrak.Journeys.Tests.Menus;

/// <summary>A figure that two screens show reads the same on both, once their bars have filled.</summary>
public sealed class FiguresAgreeTests
{
    [GameFact]
    public void A_veterans_share_of_missions_won_and_rank_read_the_same_at_home_and_on_the_map()
    {
        Profiles.CopyToScratch("hub-veteran");
        GameBoot.Start(Scratch.Folder);
        Driver.Until(() => SceneLoader.Active.Name == Garrovar.MainMenuScene, () => "The main menu did not come");
        Driver.Wait(3f);
        var home = Scene.Find<MainMenuController>()!;
        var (won, rank) = (home.campaign_porcentaje_missions_text!.Text, Scene.Find<CanvasUIUpper>()!.rank_text!.Text);

        Driver.Open(MenuScenes.Campaign);
        // The map's bar climbs a quarter of a bar a second.
        Driver.Wait(6f);
        var chapter = Scene
            .FindAll<EpisodioUI>()
            .Single(card => card.PreviewCompletedPercentage_missions?.Text is { Length: > 0 } shown && shown != "0%");
        Assert.Equal(won, chapter.PreviewCompletedPercentage_missions!.Text);
        Assert.Equal(rank, Scene.Find<CanvasUIUpper>()!.rank_text!.Text);
    }

    [GameFact]
    public void Home_shows_the_shares_that_the_map_shows_from_its_first_frame_after_a_mission_left_from_the_pause()
    {
        Fresh.Play("mission_3");
        foreach (var (key, value) in new[] { ("mission_1_obj_0", 1), ("mission_1_obj_1", 1), ("mission_2_obj_0", 1) })
            SavedData.SaveInt(key, value);
        Scene.Find<PauseMenu>()!.PauseGame();
        Driver.Press("LEAVE");
        Driver.UntilScene(MenuScenes.Main);
        var home = Scene.Find<MainMenuController>()!;
        // Two of eleven missions won and three of their thirty-three objectives.
        var first = (home.campaign_porcentaje_missions_text!.Text, home.campaign_porcentaje_stars_text!.Text);
        Assert.Equal(("18%", "9%"), first);
        Driver.Wait(0.5f);
        Assert.Equal(first, (home.campaign_porcentaje_missions_text.Text, home.campaign_porcentaje_stars_text.Text));

        Driver.Open(MenuScenes.Campaign);
        Driver.Wait(6f);
        var chapter = Scene
            .FindAll<EpisodioUI>()
            .Single(card => card.PreviewCompletedPercentage_missions?.Text is { Length: > 0 } shown && shown != "0%");
        Assert.Equal(first.Item1, chapter.PreviewCompletedPercentage_missions!.Text);
    }

    [GameFact]
    public void Sensitivity_reads_the_same_in_the_options_and_in_the_pause_panel()
    {
        Fresh.Profile();
        var options = OptionsShots.OpenOptions().sensibilidad_text.Text;

        Missions.Play("mission_2");
        Driver.Press(Key.Escape);
        Assert.Equal(options, Scene.Find<PauseMenu>()!.sensibilidad_text.Text);
    }
}
