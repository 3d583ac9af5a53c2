/*
 * Opens menu scenes with a chosen tutorial step in the saved data and checks how the menu tutorial
 * behaves there. The two skills tests share a helper that resets the profile, saves the step and
 * only then loads the team scene, so the tutorial starts from that step. The map test does the
 * same setup itself at step 6, then compares canvas sort orders once the briefing is open.
 */
using Zeltrak.Playtest.Fighting;

namespace Zeltrak.Journeys.Tests.Menus;

public class MenuTutorialTests
{
    private static SkillMenuController OpenSkillsAtStep(int step, Action? prepare = null)
    {
        Fresh.Profile();
        // Runs after the reset, which would otherwise come on top of its changes, and before the
        // load, so the menu opens on the prepared cards.
        prepare?.Invoke();
        SavedData.SaveInt(TutorialMenusController.StepKey, step);
        SceneLoader.Load(MenuScenes.Team);
        Driver.UntilScene(MenuScenes.Team);
        // Created by hand only where the scene brought none, so that two tutorials never run at
        // once.
        if (Scene.Find<TutorialMenusController>() is null)
            TutorialMenusController.Create();
        Frames.RunFor(1f);
        return Scene.Find<SkillMenuController>()!;
    }

    [GameFact]
    public void With_no_skill_to_upgrade_the_skills_menu_keeps_its_back_step_and_its_skills()
    {
        var menu = OpenSkillsAtStep(2);

        Assert.True(menu.CanHandleBack());
        // A skill with no UiGroup gives null and counts as interactable; only a group switched off
        // fails.
        Assert.All(menu.skill_list, skill => Assert.True(skill.Object.Get<UiGroup>()?.Interactable ?? true));
        Assert.Equal(2, TutorialMenusController.SavedStep);
        Driver.Press(Key.Escape);
        Driver.Until(() => SceneLoader.Active.Name != MenuScenes.Team, () => "Escape did not leave the skills menu");
    }

    [GameFact]
    public void A_player_who_has_upgraded_a_skill_skips_the_skills_step_and_keeps_the_back_step()
    {
        var menu = OpenSkillsAtStep(
            2,
            () =>
            {
                var skill = LoadCartas.GetCombinedDataCard(LoadCartas.myequipo.SkillCards.First());
                skill.level = 1;
                LoadCartas.UpdateCombinedCard(skill);
            }
        );

        Assert.True(menu.CanHandleBack());
        // The saved step jumps from 2 to 5 without a press.
        Assert.Equal(5, TutorialMenusController.SavedStep);
        Assert.Null(Scene.Find<TutorialMenusController>());
    }

    /// <summary>
    /// The map's step of the lesson points at the next mission over the map, and the briefing that a press on it opens stands
    /// over the banner, the arrow and the tags, which would otherwise hide its title and rewards.
    /// </summary>
    [GameFact]
    public void The_maps_lesson_stands_over_the_map_and_under_the_briefing_of_the_mission_it_points_at()
    {
        Fresh.Profile();
        SavedData.SaveInt(TutorialMenusController.StepKey, 6);
        SceneLoader.Load(MenuScenes.Campaign);
        Driver.UntilScene(MenuScenes.Campaign);
        Frames.RunFor(2.5f);
        var tutorial = Scene.Find<TutorialMenusController>()!;
        var next = Scene.Find<CanvasUIMissions>()!.mission_lastUnlock!;
        var hints = new[] { tutorial.tut4E_obj!, tutorial.tut4E_obj_arrow!, tutorial.tut4E_obj_newcha! };
        var map = next.Object.Rect.Canvas!.SortOrder;
        // Sort orders alone would pass with the hints hidden, so a label must really show.
        Assert.True(tutorial.tut4E_obj!.GetAllInChildren<Label>().Any(label => label.Object.ActiveInTree), "no banner shows");

        Driver.Press(next.missionstring);
        Driver.Until(() => Scene.Find<CanvasUIInicio>() is { Object.ActiveInTree: true }, () => "No briefing");
        Frames.RunFor(0.6f);
        var briefing = Scene.Find<CanvasUIInicio>()!.Object.Rect.Canvas!.SortOrder;
        foreach (var hint in hints)
        {
            var order = hint.Rect.Canvas!.SortOrder;
            // Both bounds are strict: with the map at 1 and the briefing at 5, a hint passes at 2
            // to 4 and fails on a tie.
            Assert.True(
                order > map && order < briefing,
                $"{hint.Path} draws at {order}, the map at {map}, the briefing at {briefing}"
            );
        }
    }
}
