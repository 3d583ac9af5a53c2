using System.Diagnostics;

namespace Zeltrak.Journeys.Tests;

public sealed class LaunchTests : IDisposable
{
    // The game claims its data folder before it finds the display or OpenGL lacking, so it gets one of its own: the player's
    // folder, and a game running on it, are left alone.
    private readonly DirectoryInfo scratch = Directory.CreateTempSubdirectory("zeltrak-launch-");

    public void Dispose() => scratch.Delete(recursive: true);

    [GameTheory]
    [InlineData("--size 12", "DISPLAY", "", "--size <WxH>")]
    [InlineData("", "DISPLAY", "", "Zeltrak needs a display")]
    [InlineData("", "MESA_GL_VERSION_OVERRIDE", "2.1", "Zeltrak needs OpenGL 3.3")]
    public void A_game_that_cannot_start_says_why(string options, string variable, string value, string explanation)
    {
        VirtualDisplay.Ensure();
        var game = typeof(Desktop.GameWindow).Assembly.Location;
        var data = Path.Combine(scratch.FullName, "data");
        var start = new ProcessStartInfo("dotnet", $"\"{game}\" --data \"{data}\" {options}")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { [variable] = value, ["XDG_DATA_HOME"] = Path.Combine(scratch.FullName, "usual") },
        };

        using var process = Process.Start(start)!;
        if (!process.WaitForExit(TimeSpan.FromSeconds(20)))
            process.Kill();

        Assert.Contains(explanation, process.StandardOutput.ReadToEnd() + process.StandardError.ReadToEnd());
        Assert.Equal(1, process.ExitCode);
        Assert.False(Directory.Exists(Path.Combine(scratch.FullName, "usual")), "The game touched the usual data folder");
    }
}
