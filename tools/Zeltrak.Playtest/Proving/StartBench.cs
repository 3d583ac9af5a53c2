using System.Diagnostics;
using System.Globalization;
using Zeltrak.Desktop;

namespace Zeltrak.Playtest.Proving;

/// <summary>
/// From the start of a new process to the end of the main menu's first drawn frame, for a returning player, with the screen
/// already there as a player's is. The frames before it run without drawing, one 60th of a game second each, so that the
/// waits that the boot sets itself cost only the frames that they take; the game time that passed is printed beside it.
/// Each start, as the game's, compiles ahead what the start before it noted (<see cref="StartCode"/>).
/// </summary>
public static class StartBench
{
    private const double MostSeconds = 2;
    private const int Rounds = 3;
    private const string Reply = "main menu drawn after ";

    /// <summary>Starts the game afresh a few times on copies of the prepared player, and takes the median.</summary>
    public static bool Measure()
    {
        // This process keeps the hidden screen open, so that every start finds it there.
        Pictures.Open();
        var times = new List<double>();
        for (var round = 0; round < Rounds; round++)
        {
            var data = BenchProfile.Copy(BenchProfile.Veteran);
            try
            {
                times.Add(StartOnce(data));
            }
            finally
            {
                Directory.Delete(data, recursive: true);
            }
        }
        Console.WriteLine($"starts: {string.Join(", ", times.Select(time => $"{time:0.00} s"))}");
        return Goal.AtMost("start to main menu, median", times.Order().ElementAt(Rounds / 2), MostSeconds, "s");
    }

    private static double StartOnce(string data)
    {
        var start = PlaytestProcess.For("bench", "--boot", data);
        start.RedirectStandardOutput = true;
        using var child = Process.Start(start)!;
        var lines = child.StandardOutput.ReadToEnd().Split('\n');
        child.WaitForExit();
        var answer =
            Array.Find(lines, line => line.StartsWith(Reply, StringComparison.Ordinal))
            ?? throw new DriveFailure($"The game did not reach the main menu: {string.Join(" | ", lines)}");
        if (child.ExitCode != 0)
            throw new DriveFailure($"The start logged errors: {string.Join(" | ", lines)}");
        Console.WriteLine(answer);
        return double.Parse(answer[Reply.Length..].Split(' ')[0], CultureInfo.InvariantCulture);
    }

    /// <summary>The started process's side: it boots on the data folder and says when the main menu was drawn.</summary>
    public static int Boot(string data)
    {
        StartCode.CompileAhead();
        using var game = new PlaytestGame(data);
        var draw = Pictures.Open().DrawAndFinish;
        GraphicsLevel.Apply();
        GameBoot.LoadFirstScene();
        Driver.UntilScene(MenuScenes.Main);
        GameLoop.Step(draw: draw);
        var took = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
        Console.WriteLine(
            string.Create(
                CultureInfo.InvariantCulture,
                $"{Reply}{took:0.000} s, after {Time.RealNow:0.00} game seconds in {Time.FrameCount} frames"
            )
        );
        return game.Finish("booted");
    }
}
