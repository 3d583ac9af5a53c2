/*
 * Measures the frames of the staged proving ground against fixed limits, or those of one mission
 * without any limit. Measure stages the ground, lets it settle, sets its drawn frames against
 * empty ones, then times windowless frames, and has the tournament bench run last, as one more
 * goal. MeasureMission takes the same kinds of figures while a bot plays, and only prints them.
 */
namespace Zeltrak.Playtest.Proving;

/// <summary>The proving ground's frames against the engine's own limits, then the simulated tournaments.</summary>
public static class GroundBench
{
    private const double MostEmptyFrames = 10;
    /// <summary>
    /// A tenth of the reference frame: that frame is in seconds, so 1000 times it would be the
    /// whole of it in milliseconds. At 1/60 s the limit would be 1.67 ms.
    /// </summary>
    private const double MostWindowlessMilliseconds = 100 * Time.ReferenceFrame;
    private const double MostBytes = 1024;
    private const int WindowlessFrames = 240;

    /// <summary>Game seconds after which the smoke has risen and every buffer has its size.</summary>
    private const float SettlingSeconds = 8f;

    public static bool Measure()
    {
        var window = Pictures.Open();
        var ground = ProvingGround.Stage();
        Console.WriteLine($"proving ground: {ProvingGround.Triangles} triangles at {Display.Width} x {Display.Height}");
        Driver.Wait(SettlingSeconds);
        var (empty, drawn) = FrameCost.OfDrawing(() => window.Step(), window.Send);
        // Comes between the two measurements, so that only the windowless frames are timed after
        // it.
        ground.Topple();
        var windowless = FrameCost.Of(WindowlessFrames, () => GameLoop.Step());
        Console.WriteLine($"empty frame {empty.Says()}, drawn frame {drawn.Says()}");
        // The array is filled in full before the verdict, so a missed goal does not keep the later
        // ones from being measured and printed.
        bool[] met =
        [
            Goal.AtMost("drawn frame", drawn.Milliseconds / empty.Milliseconds, MostEmptyFrames, "empty frames"),
            Goal.AtMost("windowless frame", windowless.Milliseconds, MostWindowlessMilliseconds, "ms"),
            Goal.AtMost("steady frame", drawn.Bytes, MostBytes, "bytes"),
            TournamentBench.Measure(),
        ];
        return !met.Contains(false);
    }

    /// <summary>One mission's frames, printed without goals, for whoever is making it lighter.</summary>
    public static int MeasureMission(string id, int level)
    {
        using var game = new PlaytestGame();
        SavedData.SaveInt(GraphicsLevel.Key, level);
        GraphicsLevel.Apply();
        var window = Pictures.Open();
        var bot = new Bot(Missions.Play(id));
        Console.WriteLine($"{id}: {ProvingGround.Triangles} triangles at {Display.Width} x {Display.Height}");
        for (var settled = Time.Now + SettlingSeconds; Time.Now < settled && !bot.IsOver; )
            bot.Step();
        // The window's step runs inside the bot's, so a drawn frame's time includes the bot's own
        // work, while the empty frame has none of it.
        var (empty, drawn) = FrameCost.OfDrawing(() => bot.Step(() => window.Step()), window.Send);
        var windowless = FrameCost.Of(WindowlessFrames, () => bot.Step());
        bot.Stop();
        Console.WriteLine($"empty frame {empty.Says()}, drawn frame {drawn.Says()}");
        Console.WriteLine($"drawn frame: {drawn.Milliseconds / empty.Milliseconds:0.##} empty frames");
        Console.WriteLine($"windowless frame: {windowless.Milliseconds:0.##} ms, {windowless.Bytes:0} bytes");
        Console.WriteLine($"steady drawn frame: {drawn.Bytes:0} bytes");
        return game.Finish($"{id} measured");
    }
}
