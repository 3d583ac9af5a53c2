using System.Diagnostics;

namespace Zeltrak.Journeys.Tests;

public sealed class LaunchTests
{
    [GameTheory]
    [InlineData("--size 12", "DISPLAY", "", "--size <WxH>")]
    [InlineData("", "DISPLAY", "", "Zeltrak needs a display")]
    [InlineData("", "MESA_GL_VERSION_OVERRIDE", "2.1", "Zeltrak needs OpenGL 3.3")]
    public void A_game_that_cannot_start_says_why(string options, string variable, string value, string explanation)
    {
        VirtualDisplay.Ensure();
        var game = typeof(Desktop.GameWindow).Assembly.Location;
        var start = new ProcessStartInfo("dotnet", $"\"{game}\" {options}")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { [variable] = value },
        };

        using var process = Process.Start(start)!;
        if (!process.WaitForExit(TimeSpan.FromSeconds(20)))
            process.Kill();

        Assert.Contains(explanation, process.StandardOutput.ReadToEnd() + process.StandardError.ReadToEnd());
        Assert.Equal(1, process.ExitCode);
    }
}
