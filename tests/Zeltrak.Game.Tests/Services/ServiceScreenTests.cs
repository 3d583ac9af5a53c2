/*
 * Drives the service dialogs as a player would: a test opens one, lets frames run, clicks a label
 * by its caption and checks the answers and the texts left on screen. Texts reads the screen anew
 * at each use.
 */
namespace Zeltrak.Game.Tests.Services;

public sealed class ServiceScreenTests : PreparedGame
{
    private static IEnumerable<string> Texts => UiProbe.VisibleLabels().Select(label => label.Text);

    [GameTheory]
    [InlineData("Confirm", 0)]
    [InlineData("Cancel", 1)]
    public void The_purchase_dialog_says_that_it_is_free_and_answers_a_click(string caption, int answer)
    {
        // A list, so that a second answer to one click would fail the comparison.
        List<int> answers = [];
        ServiceDialog.Open(ServiceDialog.PurchasePath, new("Gold", "", ["STORE_CONFIRM", "STORE_CANCEL"]), answers.Add);
        Frames.RunFor(0.5f);
        Assert.Contains(Texts, text => text.Contains("No real money"));

        Click(caption);

        Assert.Equal([answer], answers);
        Assert.Empty(Texts);
    }

    [GameFact]
    public void An_advert_counts_down_over_an_open_popup_and_takes_its_clicks()
    {
        List<AdvertResult> results = [];
        PlatformServices.Popups.Share("pose.png");
        PlatformServices.Adverts.Initialize("");
        Frames.Run();
        PlatformServices.Adverts.Show(IAdverts.DefaultPlacement, results.Add);
        Frames.RunFor(2.5f);
        Assert.Contains("3", Texts);

        // OK belongs to the popup beneath; its text still showing at the end proves that the
        // advert took this click.
        Click("OK");
        Click("Skip");

        Assert.Equal([AdvertResult.Skipped], results);
        Assert.Contains("pose.png", Texts);
    }

    private static void Click(string caption)
    {
        // Single throws unless exactly one visible label has the caption.
        Mouse.FeedPosition(UiProbe.VisibleLabels().Single(label => label.Text == caption).Rect.ScreenCentre);
        foreach (var down in new[] { true, false })
        {
            Mouse.Feed(MouseButton.Left, down);
            Frames.Run(3);
        }
    }
}
