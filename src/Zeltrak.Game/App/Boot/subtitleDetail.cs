namespace Zeltrak.Game.App.Boot;

/// <summary>One subtitle box; the films fill it.</summary>
public sealed class subtitleDetail : Component
{
    /// <summary>The key shown now.</summary>
    public string textid = "";
    public required UiGroup subtitles_canvas;
    public required UiRect subtitles_rect;
    public required Label subtitles_text;
}
