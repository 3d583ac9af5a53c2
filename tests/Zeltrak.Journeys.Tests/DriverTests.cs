/*
 * Checks that a press finds its button by label and is refused while something covers it, and that
 * a journey's data folder outlives a restart.
 */
namespace Zeltrak.Journeys.Tests;

public class DriverTests
{
    [GameFact]
    public void A_press_reaches_a_button_only_while_nothing_covers_it()
    {
        GameBoot.Prepare(Scratch.Folder);
        var presses = 0;
        Scene.Build(() => Ui.Screen("Under").PrimaryButton("OK").Does(() => presses++));
        // The label is "OK": a press matches it whatever the case.
        Driver.Press("ok");

        Scene.Build(() => Scene.Find("Under")!.Scrim());
        Assert.Contains("covered", Assert.Throws<DriveFailure>(() => Driver.Press("OK")).Message);
        // Still one, so the refused press did not run the handler.
        Assert.Equal(1, presses);
    }

    [Fact]
    public void A_journey_keeps_its_data_over_a_restart_and_fails_on_what_is_not_there()
    {
        using var game = Journey.Start();
        game.Wait(0.1f).KillAndRestart();

        Assert.NotEmpty(Directory.GetFiles(game.DataFolder));
        Assert.Contains("not shown", Assert.Throws<DriveFailure>(() => game.Press("No such button")).Message);
    }
}
