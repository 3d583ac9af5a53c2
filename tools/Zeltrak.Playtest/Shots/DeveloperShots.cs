/*
 * Drives the real menus by pressing their buttons, as a player would, and shoots each stop. The
 * order matters: the simulated clock and new profile come before the menu opens, and god mode is
 * switched on before the test scenes and the mission, which is filmed with it. Waits for a scene
 * or a text guard the jumps between scenes, and fixed waits let what is on screen play out.
 */
namespace Zeltrak.Playtest.Shots;

/// <summary>The developer panel over the main menu, each of its tabs, and the test scene; on a clock from before their closing dates.</summary>
public sealed class DeveloperShots : IShotSet
{
    /// <summary>Before the test bench's date, and so before the panel's.</summary>
    private static readonly DateTimeOffset EarlyClock = new(2017, 6, 1, 10, 0, 0, TimeSpan.Zero);

    public string Name => "developer";

    public void Take(Studio studio)
    {
        WallClock.Simulate(EarlyClock);
        Missions.NewProfile();
        Driver.Open(MenuScenes.Main);
        Studio.Wait(2f);
        studio.Shoot("entry");

        Driver.Press("Developer");
        Studio.Wait(0.6f);
        studio.Shoot("statistics");
        foreach (
            var (tab, name) in new[]
            {
                ("DEV_TAB_GROUPS", "groups"),
                ("DEV_TAB_PROGRESS", "progress"),
                ("DEV_TAB_ECONOMY", "economy"),
                ("DEV_TAB_MODES", "modes"),
                ("DEV_TAB_ERRORS", "errors"),
            }
        )
        {
            Driver.Press(tab);
            Studio.Wait(0.4f);
            studio.Shoot(name);
        }

        // The loop above ended on the errors tab, so the economy tab is opened again to reach its
        // button.
        Driver.Press("DEV_TAB_ECONOMY");
        Driver.Press("DEV_TEST_REWARD");
        Studio.Wait(1.5f);
        studio.Shoot("test-reward");
        // Opening the menu afresh leaves the reward behind before the panel is used again.
        Driver.Open(MenuScenes.Main);
        Studio.Wait(1f);

        Driver.Press("Developer");
        Driver.Press("DEV_TAB_MODES");
        Driver.Press("DEV_GOD_MODE");
        // Pressing god mode leads back to the main menu, so the panel and its tab have to be
        // opened a second time.
        Driver.UntilScene(MenuScenes.Main);
        Studio.Wait(1f);
        Driver.Press("Developer");
        Driver.Press("DEV_TAB_MODES");
        Driver.Press("DEV_TEST_SCENES");
        Driver.UntilScene(testmenu.SceneName);
        Studio.Wait(1f);
        studio.Shoot("test-scenes");
        Driver.Press("DEV_DROP_BOX");
        Studio.Wait(0.35f);
        studio.Shoot("bench-drop");
        Driver.Press("DEV_TILT_DISH");
        Studio.Wait(2.5f);
        studio.Shoot("bench-hit");

        Driver.Press("DEV_SIM_TEST");
        Driver.UntilScene(SimulationScenes.Test);
        Studio.Wait(2f);
        studio.Shoot("simulation-test");

        // God mode films without the HUD, from the trailer camera.
        Driver.Open(testmenu.SceneName);
        Studio.Wait(1f);
        Driver.Press("mission 2");
        Driver.UntilScene("scene01");
        // The scene can be loaded before its START button shows, so the text is awaited
        // separately.
        Driver.UntilText("START");
        Driver.Press("START");
        Studio.Wait(10f);
        studio.Shoot("god-mode-mission");
    }
}
