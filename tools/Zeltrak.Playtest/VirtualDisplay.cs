using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Zeltrak.Playtest;

/// <summary>Gives a Linux machine without a screen one that nobody sees.</summary>
public static partial class VirtualDisplay
{
    /// <summary>Starts Xvfb unless there is a display. It ends by itself when the last window closes.</summary>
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
        var display =
            ":" + (server.StandardOutput.ReadLine() ?? throw new InvalidOperationException(server.StandardError.ReadToEnd()));

        // Native libraries do not see what .NET sets, and child processes see only that.
        SetNativeVariable("DISPLAY", display, 1);
        Environment.SetEnvironmentVariable("DISPLAY", display);
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetNativeVariable(string name, string value, int overwrite);
}
