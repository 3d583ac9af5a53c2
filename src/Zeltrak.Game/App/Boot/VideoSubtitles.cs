namespace Zeltrak.Game.App.Boot;

/// <summary>The subtitle lines of one film.</summary>
public sealed class VideoSubtitles
{
    public VideoSubtitlesDetail[] subtitles_lines = [];
}

/// <summary>One subtitle line: a language key shown between two playback times, in a box of its own place and size.</summary>
public sealed class VideoSubtitlesDetail
{
    /// <summary>Shown from this playback time, in milliseconds.</summary>
    public float CurrentTimeMs;

    /// <summary>Shown up to this playback time, included, in milliseconds.</summary>
    public float CurrentTimeHideMs;
    public string TextToShow = "";
    public Vector2 pos_box = new(0f, -120f);
    public Vector2 box_dimensions = new(360f, 50f);
}
