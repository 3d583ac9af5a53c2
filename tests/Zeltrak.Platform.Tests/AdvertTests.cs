/*
 * Exercises the advert service through the dialog it puts on screen and checks which result comes
 * back for each request. Load initializes the service and runs the frames that follow, then Show
 * sends a request whose callback appends to the shared results list. Entries therefore stand in
 * the order the callbacks ran, not the order of the requests.
 */
namespace Zeltrak.Platform.Tests;

public sealed class AdvertTests : PlatformTest
{
    private readonly List<AdvertResult> results = [];

    private static IAdverts Adverts => PlatformServices.Adverts;

    [GameFact]
    public void An_advert_finishes_after_five_real_seconds_whatever_Escape_and_the_time_scale_do()
    {
        var game = new SceneObject("Game").Add(new EscapeWatcher());
        Time.Scale = 0f;
        Load();
        Show();
        AwaitDialog();
        Keyboard.Feed(Key.Escape, true);

        // With the time scale at zero, scaled time stands still, so a result near five seconds
        // shows that the countdown ignores it.
        Assert.InRange(Frames.RunUntil(() => results.Count > 0), 4.9f, 5.1f);
        Assert.Equal([AdvertResult.Finished], results);
        Assert.False(game.SawEscape);
        Assert.True(Adverts.IsReady());
    }

    [GameFact]
    public void A_second_request_fails_without_disturbing_the_first_which_can_be_skipped()
    {
        Load();
        Show();
        Show();
        var panel = AwaitDialog();
        Assert.True(Adverts.IsShowing);

        panel.Answer(0);
        Frames.RunFor(6f);

        // The second request fails while the first is still open, so its entry comes first.
        // Running six seconds outlasts the five-second advert, so a late Finished after the skip
        // would show up here as a third entry.
        Assert.Equal([AdvertResult.Failed, AdvertResult.Skipped], results);
        Assert.False(Adverts.IsShowing);
    }

    [GameTheory]
    [InlineData(ServiceMode.Fails, true)]
    [InlineData(ServiceMode.Silent, false)]
    public void A_broken_service_gives_no_reward(ServiceMode mode, bool offersVideos)
    {
        Settings.Adverts.Mode = mode;
        Load();
        Assert.Equal(offersVideos, Adverts.IsReady());

        Show();
        Frames.Run();

        Assert.Equal([AdvertResult.Failed], results);
        Assert.Null(ServiceDialog.Top);
    }

    private static void Load()
    {
        Adverts.Initialize("");
        Frames.Run();
    }

    private void Show() => Adverts.Show(IAdverts.DefaultPlacement, results.Add);
}
