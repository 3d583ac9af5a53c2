using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Zeltrak.Playtest;

/// <summary>Gives a Linux machine without a screen one that nobody sees.</summary>
public static partial class VirtualDisplay
{
    /// <summary>
    /// Starts Xvfb unless there is a display. It ends by itself when the last window closes, and with this process: a display
    /// that no window ever reached (a game that could not start) would otherwise run on after it.
    /// </summary>
    public static void Ensure()
    {
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return;
        var start = new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 2560x1440x24 -nolisten tcp -terminate")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        var server = Process.Start(start)!;
        AppDomain.CurrentDomain.ProcessExit += (_, _) => End(server);
        var display =
            ":" + (server.StandardOutput.ReadLine() ?? throw new InvalidOperationException(server.StandardError.ReadToEnd()));

        // Native libraries do not see what .NET sets, and child processes see only that.
        SetNativeVariable("DISPLAY", display, 1);
        Environment.SetEnvironmentVariable("DISPLAY", display);
    }

    private static void End(Process server)
    {
        try
        {
            if (!server.HasExited)
                server.Kill();
        }
        catch (InvalidOperationException)
        {
            // It ended meanwhile.
        }
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetNativeVariable(string name, string value, int overwrite);
}
