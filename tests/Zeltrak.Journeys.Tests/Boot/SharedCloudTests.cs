/*
 * Checks how saved games travel between a device and the cloud across separate runs of the game.
 * Device gives each run its own profile folder, whose settings name one common cloud folder, so
 * that two journeys meet there as two devices. The results are read from the files that the runs
 * leave on disk.
 */
using Zeltrak.Playtest.Saves;

namespace Zeltrak.Journeys.Tests.Boot;

public sealed class SharedCloudTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so no test sees another's cloud.
    /// </summary>
    private readonly DirectoryInfo shared = Directory.CreateTempSubdirectory("zeltrak-shared-");

    /// <summary>
    /// Runs after the test method, whose using declarations have by then disposed the journeys that
    /// work in this folder.
    /// </summary>
    public void Dispose() => shared.Delete(recursive: true);

    [Fact]
    public void A_second_device_waits_while_the_first_plays_then_takes_the_cloud_game()
    {
        using var first = Journey.Start(Device("Desk PC", "desk"));
        // The first game is left running at its main menu, which is what the second is refused
        // for.
        first.Wait(1f).Press("Accept").UntilScene("scene01_A").KillAndRestart().UntilScene(Garrovar.MainMenuScene);

        using var second = Journey.Start(Device("Couch PC", "couch"));
        second.Wait(1f).Press("Accept").UntilText("GAME OPEN ELSEWHERE");
        Assert.Contains("This game is open on Desk PC. Close it there and try again.", second.VisibleTexts);
        second.Wait(60f).Press("RETRY").UntilText("GAME IN THE CLOUD");
        Assert.Contains("Local", second.VisibleTexts);
        Assert.Contains("Cloud", second.VisibleTexts);
        second.Press("TAKE THE CLOUD COPY").UntilScene(Garrovar.MainMenuScene);

        var saved = File.ReadAllText(Path.Combine(second.DataFolder, SavedData.FILENAME));
        Assert.Contains("""<data id="multidevice" type="bool">True</data>""", saved);
    }

    [Fact]
    public void A_game_newer_than_its_cloud_copy_reaches_the_cloud_on_the_way_to_the_main_menu()
    {
        using var game = Journey.Start(Profiles.Find("tournament-open"));
        // The first start uploads the game; the cash earned after it is saved on this device alone.
        game.UntilScene(Garrovar.MainMenuScene).Wait(3f).Do("set monedas 55555").Wait(1f);

        // Killed and not closed, so the new amount can reach the cloud only through the next
        // start.
        game.KillAndRestart().UntilScene(Garrovar.MainMenuScene).Wait(3f);

        var cloud = SavedCopies.AmountsOf(Path.Combine(game.DataFolder, "cloud", SavedData.FILENAME + ".save"));
        Assert.Contains("monedas 55555", cloud);
    }

    private string Device(string model, string id)
    {
        // The profile folder is named after the id, so two devices need different ids; the cloud
        // folder beside them is the same for both.
        var profile = Directory.CreateDirectory(Path.Combine(shared.FullName, id));
        var settings =
            $$"""{ "device": { "model": "{{model}}", "id": "{{id}}" }, "cloud": { "folder": "{{Path.Combine(shared.FullName, "cloud")}}" } }""";
        File.WriteAllText(Path.Combine(profile.FullName, "settings.json"), settings);
        return profile.FullName;
    }
}
