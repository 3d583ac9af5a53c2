namespace Zeltrak.Journeys.Tests.Campaign;

using Missions = Zeltrak.Playtest.Fighting.Missions;

/// <summary>A won mission's rewards lead straight on to the next mission's briefing, in the mission's scene loaded anew.</summary>
public class NextMissionBriefingTests
{
    /// <summary>
    /// Wins mission_2 in its scene, as a player who has won mission_1, goes through its results and opens its cards by their
    /// buttons, and stops at the CONTINUE that leads on to mission_3.
    /// </summary>
    private static SceneController WinToTheLastContinue()
    {
        GameBoot.Prepare(Scratch.Folder);
        Missions.NewProfile();
        SavedData.SaveInt("mission_1_obj_0", 1);
        var director = Missions.Start("mission_2");
        Driver.Until(() => director.isplayingmision, () => "the fight never began");
        foreach (var objective in director.objetives)
            objective.Accomplished = true;
        director.ReallyCheckObjetives();
        Driver.UntilText("MISSION COMPLETED!");
        Frames.RunFor(1f);
        Driver.Press("CONTINUE");
        Driver.Until(() => Driver.Shows("REWARDS") || Driver.Shows("RANK UP"), () => "continue led nowhere");
        if (Driver.Shows("RANK UP"))
            Driver.Press("CONTINUE");
        Driver.UntilText("REWARDS");
        Frames.RunFor(1f);
        for (var card = 1; Driver.CanPress($"Card {card}"); card++)
        {
            Driver.Press($"Card {card}");
            Frames.RunFor(1f);
        }
        Driver.Until(() => Driver.CanPress("CONTINUE"), () => "the rewards never let him go on");
        return director;
    }

    /// <summary>Wins the mission up to its last CONTINUE and presses it, until the next mission's intro offers its skip.</summary>
    private static void IntoTheNextIntro()
    {
        var won = WinToTheLastContinue();
        Driver.Press("CONTINUE");
        Driver.Until(
            () => IsNext(won) && SceneController._instance.myplayercontrol is { IsAlive: true, show_skipintro: true },
            () => "the next mission's intro never offered its skip",
            patience: 60f
        );
    }

    private static bool IsNext(SceneController won) => SceneController._instance is { IsAlive: true } next && next != won;

    /// <summary>A tab over that briefing leads to its screen at one press, and the screen it leads to answers its own tabs.</summary>
    [GameTheory]
    [InlineData("TOPBAR_HOME", MenuScenes.Main)]
    [InlineData("TOPBAR_MAP", MenuScenes.Campaign)]
    public void A_tab_over_the_briefing_that_a_won_missions_rewards_lead_to_takes_one_press(string tab, string scene)
    {
        var won = WinToTheLastContinue();
        Driver.Press("CONTINUE");
        Driver.Until(
            () =>
                IsNext(won) && Scene.Find<CanvasUIInicio>() is { mycanvas: var panel } && UiGroup.ShownAlpha(panel.Object) >= 1f,
            () => "the next mission's briefing never showed",
            patience: 60f
        );
        Assert.Equal("mission_3", MLoadMission.missionconfigData.missionstring);
        Frames.RunFor(0.5f);

        Driver.Click(Scene.Find(tab)!.Rect.ScreenCentre);
        Driver.UntilScene(scene);
        Frames.RunFor(2f);
        Assert.Equal(scene, SceneLoader.Active.Name);

        var (other, otherScene) =
            scene == MenuScenes.Main ? ("TOPBAR_MAP", MenuScenes.Campaign) : ("TOPBAR_HOME", MenuScenes.Main);
        Driver.Click(Scene.Find(other)!.Rect.ScreenCentre);
        Driver.UntilScene(otherScene);
        Frames.RunFor(1f);
        Assert.Equal(otherScene, SceneLoader.Active.Name);
    }

    /// <summary>
    /// The intro let play out ends under its skip button, which stays on the screen a moment over the briefing that comes up:
    /// a player who saw it there and presses it a moment after it went stays in the mission, where the press closed the
    /// briefing to the map.
    /// </summary>
    [GameFact]
    public void A_press_on_the_skip_button_just_after_the_intro_ends_by_itself_stays_in_the_mission()
    {
        IntoTheNextIntro();
        var controls = Scene.Find<GameControlsUI>()!;
        var point = controls.btn_fastintro!.Rect.ScreenCentre;
        var scene = SceneLoader.Active.Name;
        Driver.Until(() => Scene.Find<CanvasUIInicio>() is { IsShowing: true }, () => "the briefing never came", patience: 30f);
        Frames.RunUntil(() => controls.fastintro_canvasgroup.Alpha <= 0f, limit: 5f);
        Frames.RunFor(0.5f);
        Driver.Click(point);
        Frames.RunFor(1f);
        Assert.Equal(scene, SceneLoader.Active.Name);
        Assert.Equal("mission_3", MLoadMission.missionconfigData.missionstring);
    }

    /// <summary>
    /// The intro that the mission's scene plays before that briefing is sped up by its skip button or the left button, and
    /// leads on to the briefing in the same scene; Escape while it runs leaves the mission neither for the map nor for home.
    /// A player who goes on pressing the skip button as the sped-up intro ends presses the briefing's dim where the button
    /// stood: that press closed the briefing, and so took him out of the mission to the map.
    /// </summary>
    [GameTheory]
    [InlineData("skip button")]
    [InlineData("skip button again and again")]
    [InlineData("left button")]
    [InlineData("Escape")]
    public void The_intro_before_the_next_missions_briefing_leads_on_to_it_however_it_is_hurried(string way)
    {
        IntoTheNextIntro();
        var skip = Scene.Find<GameControlsUI>()!.btn_fastintro!;
        Driver.Until(() => skip.Interactable, () => "the skip button never took presses");
        var scene = SceneLoader.Active.Name;
        if (way == "skip button")
            Driver.Click(skip.Rect.ScreenCentre);
        else if (way == "skip button again and again")
        {
            var point = skip.Rect.ScreenCentre;
            for (var press = 0; press < 8; press++)
            {
                Driver.Click(point);
                Frames.RunFor(0.3f);
            }
        }
        else if (way == "left button")
            Driver.Click(new Vector2(Display.Width / 2f, Display.Height / 2f));
        else
            Driver.Press(Key.Escape);

        Driver.Until(
            () => Scene.Find<CanvasUIInicio>() is { mycanvas: var panel } && UiGroup.ShownAlpha(panel.Object) >= 1f,
            () => $"after the {way} the briefing never showed, in {SceneLoader.Active.Name}",
            patience: 30f
        );
        Frames.RunFor(1f);
        Assert.Equal(scene, SceneLoader.Active.Name);
        Assert.Equal("mission_3", MLoadMission.missionconfigData.missionstring);
        if (way != "skip button again and again")
            return;
        // Once the briefing has stood a moment with no press, one on its dim closes it to the map, as its X does.
        Frames.RunFor(1f);
        Driver.Click(skip.Rect.ScreenCentre);
        Driver.UntilScene(MenuScenes.Campaign);
    }

    /// <summary>
    /// The loading screen leaves as one: its picture, tip and bar fade into its backdrop first, and only then does the
    /// backdrop let the next mission's scene through, so that no frame shows the picture, or a bar, over the scene.
    /// </summary>
    [GameFact]
    public void The_loading_screen_after_the_rewards_lets_the_scene_through_only_once_its_picture_has_gone()
    {
        var won = WinToTheLastContinue();
        Driver.Press("CONTINUE");
        Driver.Until(() => IsNext(won) && ScreenFadeInOut.instance is { isFadingOut: true }, () => "no loading screen left");

        var screen = ScreenFadeInOut.instance!;
        var (frames, throughScene) = (0, 0);
        while (screen.IsAlive && screen.Covers && frames++ < 600)
        {
            var backdrop = UiGroup.ShownAlpha(screen.image_obj);
            var over = new[] { screen.imagebg.Object, screen.Tiptext.Object, screen.barra_loading.Object }.Max(
                UiGroup.ShownAlpha
            );
            if (backdrop < 1f)
            {
                throughScene++;
                Assert.True(
                    over == 0f,
                    $"frame {frames}: the scene shows through at {1f - backdrop:0.00} under art at {over:0.00}"
                );
            }
            Frames.Run();
        }
        Assert.True(throughScene > 3, $"the scene came in over {throughScene} frames, not softly");
        Assert.False(screen.Covers);
    }
}
