using Zeltrak.Playtest.Fighting;

namespace Zeltrak.Journeys.Tests.Menus;

public class MenuTutorialTests
{
    private static SkillMenuController OpenSkillsAtStep(int step, Action? prepare = null)
    {
        Fresh.Profile();
        prepare?.Invoke();
        SavedData.SaveInt(TutorialMenusController.StepKey, step);
        SceneLoader.Load(MenuScenes.Team);
        Driver.UntilScene(MenuScenes.Team);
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
        Assert.Equal(5, TutorialMenusController.SavedStep);
        Assert.Null(Scene.Find<TutorialMenusController>());
    }
}
