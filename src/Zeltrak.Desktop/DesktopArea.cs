namespace Zeltrak.Desktop;

/// <summary>A rectangle of the screen, in pixels, its corner at the top left.</summary>
public readonly record struct ScreenArea(int X, int Y, int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>What the two have in common; empty when they do not meet.</summary>
    public ScreenArea Within(ScreenArea other)
    {
        var (left, top) = (Math.Max(X, other.X), Math.Max(Y, other.Y));
        var (right, bottom) = (Math.Min(X + Width, other.X + other.Width), Math.Min(Y + Height, other.Y + other.Height));
        return new(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }
}

/// <summary>
/// The part of a monitor that a window may take: the desktop keeps panels, docks and task bars for itself, and a window set
/// over them is partly hidden. Under X11 the window manager publishes this work area on the screen's root window, one
/// rectangle per virtual desktop over the whole screen; elsewhere, or without a window manager, the monitor is all there is.
/// </summary>
public static class DesktopArea
{
    private const int AreaNumbers = 4;

    /// <summary>More virtual desktops than anybody keeps; only the current one's rectangle is read.</summary>
    private const int MostDesktops = 64;

    /// <summary>The room for a window on <paramref name="monitor"/>, on the display of the current drawing context.</summary>
    public static ScreenArea Room(ScreenArea monitor) => RoomOn(monitor, WorkArea());

    /// <summary>The monitor, less what the desktop keeps; all of the monitor when the work area leaves nothing of it.</summary>
    public static ScreenArea RoomOn(ScreenArea monitor, ScreenArea? work) =>
        work is { } area && monitor.Within(area) is { IsEmpty: false } room ? room : monitor;

    /// <summary>The current desktop's work area, as the window manager of the display of <paramref name="on"/> publishes it.</summary>
    public static ScreenArea? WorkAreaOn(nint on)
    {
        if (on == 0)
            return null;
        var root = WindowWatch.DefaultRootWindow(on);
        var (areas, current) = (
            WindowWatch.InternAtom(on, "_NET_WORKAREA", 1),
            WindowWatch.InternAtom(on, "_NET_CURRENT_DESKTOP", 1)
        );
        if (areas == 0)
            return null;
        var desktop = current == 0 ? [] : WindowWatch.Cardinals(on, root, current, 1);
        return AreaOf(
            WindowWatch.Cardinals(on, root, areas, AreaNumbers * MostDesktops),
            desktop is [var index] ? (int)index : 0
        );
    }

    /// <summary>Of the numbers x, y, width and height of each desktop in turn, the rectangle of <paramref name="desktop"/>.</summary>
    public static ScreenArea? AreaOf(IReadOnlyList<nuint> numbers, int desktop)
    {
        // A manager that keeps one rectangle for every desktop gives only that one.
        var start = (numbers.Count >= (desktop + 1) * AreaNumbers ? desktop : 0) * AreaNumbers;
        if (desktop < 0 || numbers.Count < start + AreaNumbers)
            return null;
        var area = new ScreenArea((int)numbers[start], (int)numbers[start + 1], (int)numbers[start + 2], (int)numbers[start + 3]);
        return area.IsEmpty ? null : area;
    }

    private static ScreenArea? WorkArea()
    {
        if (!OperatingSystem.IsLinux() || !Environment.Is64BitProcess)
            return null;
        try
        {
            return WorkAreaOn(WindowWatch.CurrentDisplay());
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            // A display that is not X11 has no such property to read.
            return null;
        }
    }
}
