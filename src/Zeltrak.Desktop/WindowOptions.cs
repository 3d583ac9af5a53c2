namespace Zeltrak.Desktop;

/// <param name="Hidden">The window never shows and has no input: it is only there to draw pictures.</param>
public sealed record WindowOptions(int Width = 1280, int Height = 720, bool FullScreen = false, bool Hidden = false);
