namespace Zeltrak.Desktop;

/// <param name="Hidden">The window never shows and has no input: it is only there to draw pictures.</param>
/// <param name="LossIsAClose">
/// A window lost from outside counts as closed by the player: the game saves and the process succeeds. Elsewhere, as in tests
/// and pictures, such a loss is a failure.
/// </param>
public sealed record WindowOptions(
    int Width = 1280,
    int Height = 720,
    bool FullScreen = false,
    bool Hidden = false,
    bool LossIsAClose = false
)
{
    /// <summary>
    /// The size as it fits a display of <paramref name="displayWidth"/> by <paramref name="displayHeight"/>: unchanged where it
    /// fits, else the largest size of the same shape that does. A display that tells no size leaves it as it is.
    /// </summary>
    public WindowOptions FitWithin(int displayWidth, int displayHeight)
    {
        if (displayWidth <= 0 || displayHeight <= 0 || (Width <= displayWidth && Height <= displayHeight))
            return this;
        var scale = Math.Min((double)displayWidth / Width, (double)displayHeight / Height);
        return this with
        {
            Width = Math.Clamp((int)(Width * scale), 1, displayWidth),
            Height = Math.Clamp((int)(Height * scale), 1, displayHeight),
        };
    }

    /// <summary>
    /// Where the window goes in <paramref name="room"/>: nowhere new when it fits as asked, else fitted and in the middle of it.
    /// </summary>
    public ScreenArea? PlaceIn(ScreenArea room)
    {
        var fitted = FitWithin(room.Width, room.Height);
        if (fitted == this)
            return null;
        var (width, height) = (fitted.Width, fitted.Height);
        return new(room.X + (room.Width - width) / 2, room.Y + (room.Height - height) / 2, width, height);
    }
}
