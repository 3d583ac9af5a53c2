using Zeltrak.Playtest.Fighting;

namespace Zeltrak.Journeys.Tests.Boot;

public sealed class SaveToastJourneyTests
{
    /// <summary>
    /// The boot's save reaches the device and the cloud, and each of the two toasts rises with its own result, the cloud's
    /// once the offer that pops up over home leaves it a place; a scene change soon after saves on the device only, since the
    /// cloud waits two minutes between copies.
    /// </summary>
    [GameFact]
    public void The_two_save_toasts_say_which_copy_each_tells_of_and_a_scene_change_soon_after_raises_only_the_devices()
    {
        Profiles.CopyToScratch("hub-veteran");
        GameBoot.Start(Scratch.Folder);
        HashSet<string> cloudResults = [],
            localResults = [];
        Driver.Until(
            () =>
            {
                var (cloud, local) = Results();
                if (cloud is { Length: > 0 })
                    cloudResults.Add(cloud);
                if (local is { Length: > 0 })
                    localResults.Add(local);
                return SceneLoader.Active.Name == Garrovar.MainMenuScene && localResults.Count > 0 && !AnyUp();
            },
            () => "The boot's save raised no toast on the device"
        );

        Assert.Equal(["Game saved"], localResults);

        // A notice that finds no place clear of an offer's dimmed counters waits for the offer to close, then rises.
        for (var offers = 0; offers < 4 && Driver.Shows("CLOSE"); offers++)
        {
            Driver.Press("CLOSE");
            Driver.Wait(1f);
        }
        Driver.Until(
            () =>
            {
                if (Results() is ({ Length: > 0 } cloud, _))
                    cloudResults.Add(cloud);
                return cloudResults.Count == 2 && !AnyUp();
            },
            () => $"The boot's saves told only of {string.Join(", ", cloudResults)}"
        );
        Assert.Equal(["Cards copied to the cloud", "Progress copied to the cloud"], cloudResults.Order());
        HashSet<string> afterChange = [];
        var cloudRose = false;
        Driver.Press("MAP");
        Driver.Until(
            () =>
            {
                var manager = AppExitManager.Instance;
                cloudRose |= manager.NotificationUI!.Root.Active;
                if (Results() is (_, { Length: > 0 } local))
                    afterChange.Add(local);
                return SceneLoader.Active.Name == MenuScenes.Campaign && afterChange.Count > 0 && !AnyUp();
            },
            () => "The scene change raised no toast"
        );

        Assert.Equal(["Game saved"], afterChange);
        Assert.False(cloudRose);
    }

    /// <summary>
    /// A save as a mission's opening camera flight begins raises no toast over the flight, and once play begins its result,
    /// which went well, is past its moment and is not told over the fight's first seconds.
    /// </summary>
    [GameFact]
    public void A_save_during_a_missions_opening_flight_raises_no_toast_over_it_nor_after_it()
    {
        var director = Fresh.Start("mission_2");
        var (hero, local) = (director.myplayercontrol, AppExitManager.Instance.NotificationUILocal!);
        Driver.Until(() => hero.isPlayingIntro, () => "The opening flight did not begin");
        Garrovar.savegame(saveToCloud: false);
        var frames = 0;
        for (; hero.isPlayingIntro; frames++)
        {
            Assert.False(local.Root.Active);
            Frames.Run();
        }

        Assert.InRange(frames, 30, int.MaxValue);

        for (var after = 0; after < 180; after++)
        {
            Assert.False(local.Root.Active);
            Frames.Run();
        }
        Assert.False(local.Visible);
    }

    /// <summary>
    /// A save under the loading screen raises no toast over its art and status, even half of one in a slow frame; one that
    /// failed is told once the screen is gone.
    /// </summary>
    [GameFact]
    public void A_save_while_the_loading_screen_covers_shows_its_toast_only_after_it()
    {
        Fresh.Start("mission_2");
        var local = AppExitManager.Instance.NotificationUILocal!;
        Driver.Until(() => ScreenFadeInOut.instance is { Covers: true }, () => "The loading screen did not cover the mission");
        local.OnProgressSaved(false);
        var frames = 0;
        for (; ScreenFadeInOut.instance is { Covers: true }; frames++)
        {
            Assert.False(local.Root.Active);
            Frames.Run();
        }

        Assert.InRange(frames, 10, int.MaxValue);
        Driver.Until(() => local.Root.Active, () => "The save's toast did not rise after the loading screen");
        Assert.Equal("Game not saved", local.ResultText.Text);
    }

    /// <summary>What each toast shows as a result now: empty while it is down or in its syncing state.</summary>
    private static (string? Cloud, string? Local) Results()
    {
        if (!AppExitManager.HasInstance)
            return (null, null);
        var manager = AppExitManager.Instance;
        return (Shown(manager.NotificationUI), Shown(manager.NotificationUILocal));
    }

    private static string? Shown(SyncingNotification? toast) =>
        toast is null ? null
        : toast.Root.Active && toast.ResultText.Object.Active ? toast.ResultText.Text
        : "";

    private static bool AnyUp() =>
        AppExitManager.HasInstance
        && (AppExitManager.Instance.NotificationUI!.Root.Active || AppExitManager.Instance.NotificationUILocal!.Root.Active);
}
