using Xunit.Sdk;

namespace Zeltrak.Testing;

/// <summary>A <see cref="GameFactAttribute"/> that needs a virtual screen and a hand on its mouse, and is skipped without them.</summary>
[XunitTestCaseDiscoverer("Zeltrak.Testing.GameTestDiscoverer", "Zeltrak.Testing")]
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!OperatingSystem.IsLinux() || !IsInstalled("Xvfb") || !IsInstalled("xdotool"))
            Skip = "Needs Xvfb and xdotool";
    }

    private static bool IsInstalled(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator)
            .Any(folder => File.Exists(Path.Combine(folder, program)));
}
