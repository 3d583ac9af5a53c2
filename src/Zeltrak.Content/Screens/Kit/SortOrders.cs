namespace Zeltrak.Content.Screens.Kit;

/// <summary>The orders of the canvases, from back to front, with room between them.</summary>
public static class SortOrders
{
    public const int Backdrop = -100;
    public const int Hud = 0;
    public const int Screen = 100;

    /// <summary>
    /// The lesson's hints set on a menu's own screen (the map's banner, arrow and tags): over the screen, and under the bar
    /// and what opens over the screen, as a mission's briefing, whose title and rewards they would otherwise cover.
    /// </summary>
    public const int ScreenHints = 190;
    public const int TopBar = 200;
    public const int Popup = 300;
    public const int Tutorial = 400;

    /// <summary>A mission's pause panel lies over the tutorial's hints, which would hide its title.</summary>
    public const int Pause = 450;
    public const int Loading = 500;
    public const int Dialog = 600;
    public const int Toast = 700;
}
