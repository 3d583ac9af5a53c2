namespace Zeltrak.Game.App.Boot;

/// <summary>Plays a film's lead-in once, then loops one stretch of it.</summary>
public sealed class VideoSegments : Component
{
    public required FilmPlayer _mediaPlayer;

    /// <summary>Playback times, in milliseconds.</summary>
    public int StartFrom;
    public int StartLoopFrom;
    public int EndAt;

    protected override void OnStart() => _mediaPlayer.Loops = true;

    protected override void OnFrame()
    {
        if (!_mediaPlayer.IsPrepared)
            return;
        var ms = _mediaPlayer.Position * 1000f;
        if (ms < StartFrom)
            _mediaPlayer.Seek(StartFrom / 1000f);
        else if (ms > EndAt)
            _mediaPlayer.Seek(StartLoopFrom / 1000f);
    }
}
