using System.Diagnostics;

namespace Zeltrak.Playtest.Proving;

/// <summary>
/// From the start of this process to the end of the main menu's first drawn frame, for a returning player. The frames before
/// it run without drawing, one 60th of a game second each, so that the waits that the boot sets itself cost only the
/// frames that they take; the game time that passed is printed beside the figure.
/// </summary>
public static class StartBench
{
    private const double MostSeconds = 2;

    public static bool Measure()
    {
        var draw = Pictures.Open().DrawAndFinish;
        GraphicsLevel.Apply();
        GameBoot.LoadFirstScene();
        Driver.UntilScene(MenuScenes.Main);
        GameLoop.Step(draw: draw);
        var took = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Console.WriteLine($"the boot took {Time.RealNow:0.00} game seconds in {Time.FrameCount} frames");
        return Goal.AtMost("start to main menu", took.TotalSeconds, MostSeconds, "s");
    }
}
