namespace Zeltrak.Game.Tests.Menus;

/// <summary>How the failed mission's window lays out what it tells over its row of ways.</summary>
public sealed class ResultsLayoutTests
{
    public ResultsLayoutTests() => MenuScreen.NewProfile();

    /// <summary>
    /// The god mode's line over its button (its price, the word that it is free, or its lock) keeps clear of the tips above
    /// the row, on a first loss in the training, whose advice is the longest, and on an extreme mission, whose two tips stand
    /// side by side, at every size.
    /// </summary>
    [GameTheory]
    [InlineData("mission_1", 1024, 768)]
    [InlineData("mission_1", 1280, 720)]
    [InlineData("mission_1", 2560, 1080)]
    [InlineData("mission_10", 1024, 768)]
    [InlineData("mission_10", 2560, 1080)]
    public void The_god_modes_line_keeps_clear_of_the_tips(string mission, int width, int height)
    {
        Display.Resize(width, height);
        try
        {
            SceneLoader.Load(MenuScenes.Campaign);
            Frames.RunFor(1.5f);
            MLoadMission.carga_mission(mission, 0);
            var objectives = MLoadMission.missionconfigData.objetives;
            foreach (var objective in objectives)
                objective.Accomplished = false;
            var results = Template.At(CanvasUIFinal.TemplatePath).Make<CanvasUIFinal>();
            results.UpdateValues(objectives, PlayerControl.origenDamage.enemigo);
            results.ShowCanvas(0f);
            Frames.RunFor(4f);

            var line = new[] { results.godmode_paid, results.godmode_free_tag, results.godmode_locked }
                .OfType<SceneObject>()
                .Where(part => part.ActiveInTree)
                .Select(UiProbe.OnScreen)
                .ToList();
            var tips = new[]
            {
                results.obj_consejo_general,
                results.obj_consejo_grenade,
                results.obj_consejo_mine,
                results.tip_upgradeNC,
            }
                .OfType<SceneObject>()
                .Where(tip => tip.ActiveInTree)
                .Select(UiProbe.OnScreen)
                .ToList();
            Assert.NotEmpty(line);
            Assert.NotEmpty(tips);
            var over = line.SelectMany(part => tips.Where(part.Overlaps).Select(tip => $"{part} over {tip}")).ToList();
            Assert.True(over.Count == 0, string.Join("\n", over));
        }
        finally
        {
            Display.Resize(1280, 720);
        }
    }
}
