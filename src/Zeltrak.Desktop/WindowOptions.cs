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
);
