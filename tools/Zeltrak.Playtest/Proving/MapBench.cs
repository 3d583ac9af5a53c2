using System.Diagnostics;

namespace Zeltrak.Playtest.Proving;

/// <summary>
/// The campaign map's frames as a new player flings it on to the locked chapters, drawn at 1280 x 720: no frame of the glide
/// may stall on what the map shows for the first time, as a chapter's picture that comes into view; nor may a frame of the main
/// menu before it stall while the menu draws those pictures ahead.
/// </summary>
public static class MapBench
{
    /// <summary>The longest frame of the glide, in medians of its frames.</summary>
    private const double MostMedians = 3;

    /// <summary>Frames of the drag, and of the glide after it, at 1/60 s each.</summary>
    private const int DragFrames = 6;

    private const int GlideFrames = 150;

    /// <summary>Game seconds on the main menu before the map opens, as long as a player who reads it for a moment stays.</summary>
    private const float MainMenuSeconds = 8f;

    /// <summary>
    /// The main menu's frames of its first second, 1/60 s each, in which it comes in and takes the pictures that it shows itself,
    /// before it makes anything ahead for the map.
    /// </summary>
    private const int MainMenuArrival = 60;

    /// <summary>
    /// The longest frame of the main menu while it makes the map's pictures ahead, in medians of those frames: a share of a
    /// picture at a time after the menu's own drawing, so that no frame stops for a whole one. The longest left are the
    /// building of the first place pictured and its first drawing, which sends its meshes to the card; a whole picture drawn
    /// in one frame, with the wait to read it back, takes some 14 medians.
    /// </summary>
    private const double MostMenuMedians = 8;

    /// <summary>Game seconds on the map before the fling, so that its first pictures have come in and its panels rest.</summary>
    private const float SettlingSeconds = 3f;

    public static bool Measure()
    {
        var window = Pictures.Open();
        Missions.NewProfile();
        // As a player comes to the map: from the main menu, which makes ahead what the map's first visit would make.
        Driver.Open(MenuScenes.Main);
        // Its first second is its own coming in, with the pictures that it shows itself; the map's are drawn ahead after it.
        var menu = Run(window, MainMenuSeconds);
        var (arrival, ahead) = (menu.Take(MainMenuArrival).Order().ToList(), menu.Skip(MainMenuArrival).Order().ToList());
        var menuMedian = ahead[ahead.Count / 2];
        Console.WriteLine(
            $"main menu's first second: {arrival.Count} frames, longest {arrival[^1]:0.00} ms; "
                + $"while it makes the map's first visit ahead: {ahead.Count} frames, median {menuMedian:0.00} ms, "
                + $"{ahead.Count(time => time > MostMedians * menuMedian)} over {MostMedians} medians, longest {ahead[^1]:0.00} ms"
        );
        var menuMet = Goal.AtMost(
            "longest frame of the main menu while it makes the map ahead",
            ahead[^1] / menuMedian,
            MostMenuMedians,
            "median frames"
        );
        Driver.Open(MenuScenes.Campaign);
        Run(window, SettlingSeconds);
        var times = Fling(window);
        var sorted = times.Order().ToArray();
        var median = sorted[sorted.Length / 2];
        var (longest, at) = times.Index().Select(frame => (frame.Item, frame.Index)).Max();
        Console.WriteLine(
            $"map fling: {times.Count} frames, median {median:0.00} ms, longest {longest:0.00} ms at frame {at}, "
                + $"next longest {sorted[^2]:0.00} ms"
        );
        return Goal.AtMost("longest frame of the map's glide", longest / median, MostMedians, "median frames") & menuMet;
    }

    /// <summary>Runs the window's frames for so many game seconds and gives each one's time, in milliseconds.</summary>
    private static List<double> Run(Desktop.GameWindow window, float seconds)
    {
        var times = new List<double>();
        for (var end = Time.Now + seconds; Time.Now < end; )
        {
            var began = Stopwatch.GetTimestamp();
            window.Step();
            times.Add(Stopwatch.GetElapsedTime(began).TotalMilliseconds);
        }
        return times;
    }

    /// <summary>A drag from right to left across the strip and its release, and each frame's time from its start to the next's.</summary>
    private static List<double> Fling(Desktop.GameWindow window)
    {
        var (from, to) = (
            new Vector2(Display.Width * 0.78f, Display.Height * 0.22f),
            new Vector2(Display.Width * 0.45f, Display.Height * 0.22f)
        );
        Mouse.FeedPosition(from);
        window.Step();
        Mouse.Feed(MouseButton.Left, true);
        var times = new List<double>();
        for (var frame = 0; frame < DragFrames + GlideFrames; frame++)
        {
            if (frame < DragFrames)
                Mouse.FeedPosition(Vector2.Lerp(from, to, (frame + 1f) / DragFrames));
            else if (frame == DragFrames)
                Mouse.Feed(MouseButton.Left, false);
            var began = Stopwatch.GetTimestamp();
            window.Step();
            times.Add(Stopwatch.GetElapsedTime(began).TotalMilliseconds);
        }
        return times;
    }
}
