using System.Globalization;
using System.Web;

namespace Zeltrak.Platform.Web;

internal sealed class LocalLinks(ServiceSettings settings, DataFolder folder, LocalPopups popups) : ILinks
{
    private const string MailToNobody = "mailto:?";
    private const string ReportFolder = "reports";

    public void Open(string link) => settings.Answer(() => Follow(link), TellFailure);

    private void Follow(string link)
    {
        if (link is "")
            popups.Tell("LINK_TITLE", "LINK_NOT_SET");
        else if (link.StartsWith(MailToNobody, StringComparison.OrdinalIgnoreCase))
            SaveMail(link[MailToNobody.Length..]);
        else if (!Uri.TryCreate(link, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https" or "mailto"))
            TellFailure();
        else if (!SystemHandler.Launch(uri))
            TellFailure();
    }

    private void TellFailure() => popups.Tell("LINK_TITLE", "LINK_FAILED");

    /// <summary>
    /// A mail with nowhere to go is written in the game's own box, as a mail program would have it written: the body's last
    /// line, which asks for the player's words, stands in the empty line, and what he keeps is saved with the lines before it.
    /// </summary>
    private void SaveMail(string query)
    {
        var mail = HttpUtility.ParseQueryString(query);
        var subject = mail["subject"] ?? "";
        var body = (mail["body"] ?? "").Split('\n');
        var asks = body[^1];
        var before = string.Concat(body[..^1].Select(line => line + "\n"));
        popups.Compose(subject, asks, written => Save($"{subject}\n\n{before}{written}\n"));
    }

    private void Save(string report)
    {
        var name = WallClock.Now.ToString("yyyy-MM-dd-HHmmss-fff", CultureInfo.InvariantCulture) + ".txt";
        var path = Path.Combine(folder.PathOf(ReportFolder), name);
        var saved = Disk.Try(() =>
        {
            Directory.CreateDirectory(folder.PathOf(ReportFolder));
            Disk.Replace(path, report);
        });
        // Where the file went is the machine's business: the player is told only that the report stayed here.
        popups.Tell("REPORT_TITLE", saved ? "REPORT_SAVED" : "REPORT_NOT_SAVED");
    }
}
