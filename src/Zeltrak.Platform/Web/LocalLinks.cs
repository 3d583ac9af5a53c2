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

    private void SaveMail(string query)
    {
        var mail = HttpUtility.ParseQueryString(query);
        var name = WallClock.Now.ToString("yyyy-MM-dd-HHmmss-fff", CultureInfo.InvariantCulture) + ".txt";
        var path = Path.Combine(folder.PathOf(ReportFolder), name);
        var saved = Disk.Try(() =>
        {
            Directory.CreateDirectory(folder.PathOf(ReportFolder));
            Disk.Replace(path, $"{mail["subject"]}\n\n{mail["body"]}\n");
        });
        // Where the file went is the machine's business: the player is told only that the report stayed here.
        popups.Tell("REPORT_TITLE", saved ? "REPORT_SAVED" : "REPORT_NOT_SAVED");
    }
}
