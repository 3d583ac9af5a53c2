using Zeltrak.Playtest.Checks;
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
        // The map's bars climb a full bar a second.
        Driver.Wait(6f);
        var chapter = Scene
            .FindAll<EpisodioUI>()
            .Single(card => card.PreviewCompletedPercentage_missions?.Text is { Length: > 0 } shown && shown != "0%");
        Assert.Equal(won, chapter.PreviewCompletedPercentage_missions!.Text);
        Assert.Equal(rank, Scene.Find<CanvasUIUpper>()!.rank_text!.Text);
    }

    /// <summary>
    /// Home's shares fill in a second of the wall clock, also where its first frames come slowly, as just after a fight: then
    /// they climbed a quarter second a frame, and a glance seconds later read a share the map had not shown.
    /// </summary>
    [GameFact]
    public void Home_s_shares_have_filled_a_second_after_it_opens_though_its_frames_come_slowly()
    {
        Profiles.CopyToScratch("hub-veteran");
        GameBoot.Start(Scratch.Folder);
        Driver.Until(() => Scene.Find<MainMenuController>() is not null, () => "The main menu did not come");
        for (var frame = 0; frame < 3; frame++)
            GameLoop.Step(0.5f);

        Assert.False(Scene.Find<MainMenuController>()!.isfilling, "home's bars still fill after 1.5 s");
        Assert.Empty(ScreenFaults.ChapterShareFaults());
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

    /// <summary>
    /// The briefing's recommended level is set against the player's combat level: in every language it is named with the
    /// words home gives that level, and it wears the icon the bar shows beside the player's own figure.
    /// </summary>
    [GameFact]
    public void The_briefing_s_recommended_level_is_named_and_marked_as_the_combat_level_at_home_and_in_the_bar()
    {
        Fresh.Profile();
        var bar = Template.At(CanvasUIUpper.TemplatePath).Make<CanvasUIUpper>();
        var barIcon = bar.levelcombat_text!.Object.Parent!.GetAllInChildren<Image>().Single(image => image.Sprite != null).Sprite;
        bar.Object.DestroyNow();
        var faults = new List<string>();
        foreach (var language in LoadLanguage.Codes)
        {
            LoadLanguage.change_language_to(language);
            var briefing = Template.At(CanvasUIInicio.TemplatePath).Make<CanvasUIInicio>();
            var row = briefing.levelcombat_required!.Object.Parent!;
            var words = string.Join(" ", row.GetAllInChildren<Label>().Select(label => label.Text));
            if (!words.Contains(LoadLanguage.gettext("COMBAT LEVEL"), StringComparison.Ordinal))
                faults.Add($"{language}: '{words}' does not name the {LoadLanguage.gettext("COMBAT LEVEL")}");
            if (!row.GetAllInChildren<Image>().Any(image => image.Sprite == barIcon))
                faults.Add($"{language}: the level has not the bar's icon for the combat level");
            briefing.Object.DestroyNow();
        }
        LoadLanguage.change_language_to("en");
        Assert.Empty(faults);
    }
}
