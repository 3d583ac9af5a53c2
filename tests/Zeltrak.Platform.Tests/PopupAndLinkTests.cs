/*
 * Checks the popups, the links handed to the system and the reports written in the game, through
 * the dialog each of them puts on top. The constructor replaces the system's launcher with one
 * that records each link, so no browser or mail program opens. Requests take effect in later
 * frames, so the tests run frames or await a dialog before they look. Each step dismisses or
 * answers its dialog, since one left open would be taken for the next step's.
 */
namespace Zeltrak.Platform.Tests;

public sealed class PopupAndLinkTests : PlatformTest
{
    private readonly List<string> launched = [];

    public PopupAndLinkTests() =>
        SystemHandler.Launch = link =>
        {
            launched.Add(link.AbsoluteUri);
            // False stands for a system that could not open the link: the link is recorded and the
            // player still gets LINK_FAILED.
            return link.Host != "nobrowser.example";
        };

    private static IPopups Popups => PlatformServices.Popups;

    [GameFact]
    public void A_popup_answers_with_its_button_and_a_dismissed_or_failed_one_not_at_all()
    {
        List<int> answers = [];
        Popups.Show("Never seen", "", ["OK"], answers.Add);
        // Shown in the same frame as the one before, this popup is the one that comes up, and the
        // first one's callback is not called.
        Popups.Show("Dismissed", "", ["OK"], answers.Add);
        Assert.Equal("Dismissed", AwaitDialog().Content.Title);
        Popups.Dismiss();
        Settings.Popups.Mode = ServiceMode.Fails;
        Popups.Show("Failed", "", ["OK"], answers.Add);
        Frames.Run(2);
        Assert.Null(ServiceDialog.Top);

        Settings.Popups.Mode = ServiceMode.Works;
        Popups.Show("Question", "", ["YES", "NO"], answers.Add);
        var dialog = AwaitDialog();
        dialog.Answer(1);
        // A second answer to the same dialog is ignored, so only button 1 is heard.
        dialog.Answer(0);
        Frames.Run(2);
        Assert.Equal([1], answers);

        Popups.Share("/pictures/pose.png");
        Assert.Equal("/pictures/pose.png", AwaitDialog().Content.Detail);
    }

    [GameFact]
    public void Only_web_and_mail_links_reach_the_system()
    {
        (string Link, bool Launches, string? Message)[] cases =
        [
            ("https://zeltrak.example/privacy", true, null),
            ("mailto:help@zeltrak.example?subject=a+b", true, null),
            ("http://nobrowser.example/", true, "LINK_FAILED"),
            ("market://details?id=zeltrak", false, "LINK_FAILED"),
            ("file:///etc/passwd", false, "LINK_FAILED"),
            ("/bin/sh", false, "LINK_FAILED"),
            ("", false, "LINK_NOT_SET"),
        ];
        foreach (var (link, launches, message) in cases)
        {
            PlatformServices.Links.Open(link);
            Frames.Run(2);

            Assert.Equal(launches ? [link] : [], launched);
            Assert.Equal(message, ServiceDialog.Top?.Content.Message);
            // The list and the dialog are emptied for the next case, whose checks would otherwise
            // see this one's.
            launched.Clear();
            Popups.Dismiss();
        }
    }

    [GameFact]
    public void A_report_without_a_support_address_is_written_in_a_box_then_saved_and_says_whether_that_worked()
    {
        const string link = "mailto:?subject=%5BZeltrak%5D+Ticket&body=Ticket_t234%0AWrite+here";
        // The folder may not exist before a report is saved, and Directory.GetFiles would throw
        // then.
        string[] Reports() => Directory.Exists(DataPath("reports")) ? Directory.GetFiles(DataPath("reports")) : [];

        // Cancelled, or kept with nothing written, the report is not saved and nothing is told.
        foreach (var (words, button) in new[] { ("The map froze", 1), ("  ", 0) })
        {
            PlatformServices.Links.Open(link);
            var box = (BareDialog)AwaitDialog();
            // The subject decodes to the detail. The body decodes to two lines, "Ticket_t234" and
            // "Write here": the last is the hint, and the first goes into the saved file above the
            // player's words.
            Assert.Equal(
                ("REPORT_WRITE", "[Zeltrak] Ticket", "Write here"),
                (box.Content.Message, box.Content.Detail, box.Content.Hint)
            );
            box.Words = words;
            box.Answer(button);
            Frames.RunFor(0.5f);
            Assert.Null(ServiceDialog.Top);
            Assert.Empty(Reports());
        }

        PlatformServices.Links.Open(link);
        var written = (BareDialog)AwaitDialog();
        written.Words = "The map froze";
        written.Answer(0);
        Frames.Run(2);
        var told = AwaitDialog().Content;
        Assert.Equal("REPORT_SAVED", told.Message);
        // The player reads words meant for him, and no path of his machine.
        Assert.Equal("", told.Detail);
        var report = Assert.Single(Reports());
        Assert.Equal("[Zeltrak] Ticket\n\nTicket_t234\nThe map froze\n", File.ReadAllText(report));
        Assert.Empty(launched);

        Popups.Dismiss();
        // From here to the end of the test file operations fail, so the same steps must end in the
        // other message.
        using var disk = new FaultyFiles(_ => true);
        PlatformServices.Links.Open(link);
        var again = (BareDialog)AwaitDialog();
        again.Words = "Again";
        again.Answer(0);
        Frames.Run(2);
        Assert.Equal("REPORT_NOT_SAVED", AwaitDialog().Content.Message);
    }
}
