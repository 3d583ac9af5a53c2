using System.ComponentModel;
using System.Diagnostics;

namespace Zeltrak.Platform.Web;

/// <summary>The desktop's own way of opening a link.</summary>
public static class SystemHandler
{
    /// <summary>Answers whether a program took the link. Tests put their own in.</summary>
    public static Func<Uri, bool> Launch { get; set; } = StartProgram;

    private static bool StartProgram(Uri link)
    {
        try
        {
            Process.Start(new ProcessStartInfo(link.AbsoluteUri) { UseShellExecute = true })?.Dispose();
            return true;
        }
        catch (Win32Exception)
        {
            return false;
        }
    }
}
