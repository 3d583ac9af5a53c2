namespace Zeltrak.Game.App.Boot;

/// <summary>
/// The end film of a mission, with subtitles. The mission waits from the film's start until it closes. A close asked
/// in the first seconds is ignored, but a film that cannot be played closes at once, so the mission always goes on.
/// </summary>
public sealed class videoplayer : Component
{
    public const string TemplatePath = "GarrovarPrefabs/CanvasVideo";

    /// <summary>Before this many real seconds a close is ignored.</summary>
    public const float ShortestShowing = 3f;

    public required FilmPlayer _mediaPlayer;
    public Label? time_Text;

    /// <summary>The playback time, in milliseconds.</summary>
    public float crono;
    public string manualvideo = "";
    public string[] _videoFiles = ["scene1_final.mp4", "scene2_intro.mp4"];
    public subtitleDetail[] subtitlesBoxes = [];
    public VideoSubtitles[] subtitles = [];
    public int _VideoIndex;
    public float timeinitial;

    private bool closed;

    protected override void OnStart()
    {
        timeinitial = Time.RealNow;
        _mediaPlayer.Started += OnStarted;
        _mediaPlayer.Ended += OnEnded;
        _mediaPlayer.Failed += OnFailed;
        var file = _videoFiles.ElementAtOrDefault(_VideoIndex) ?? "";
        if (manualvideo.Length > 0)
        {
            file = manualvideo;
            if (Array.LastIndexOf(_videoFiles, manualvideo) is var index and >= 0)
                _VideoIndex = index;
        }
        if (!checkMusic.IsMusicOn)
            _mediaPlayer.Volume = 0f;
        _mediaPlayer.Open(file, play: true);
    }

    protected override void OnFrame()
    {
        if (_mediaPlayer.Duration <= 0f)
            return;
        crono = _mediaPlayer.Position * 1000f;
        time_Text?.Text = MathF.Ceiling(crono).ToString("0");
        Subtitles.ShowAt(crono, _VideoIndex, subtitles, subtitlesBoxes);
    }

    /// <summary>The film's events: finished, started and failed.</summary>
    public void OnVideoEvent(FilmPlayer mp, string et, string errorCode)
    {
        Log.Info("Event: " + et);
        switch (et)
        {
            case "FinishedPlaying":
                CloseVideo();
                break;
            case "Started":
                if (SceneController._instance.IfAlive() is { isPaused: false } mission)
                    mission.isPaused = true;
                break;
            case "Error":
                Log.Warning($"[videoplayer] {errorCode}");
                Close();
                break;
        }
    }

    public void CloseVideo()
    {
        if (Time.RealNow - timeinitial < ShortestShowing)
            return;
        Close();
    }

    private void OnStarted() => OnVideoEvent(_mediaPlayer, "Started", "");

    private void OnEnded() => OnVideoEvent(_mediaPlayer, "FinishedPlaying", "");

    private void OnFailed(string reason) => OnVideoEvent(_mediaPlayer, "Error", reason);

    private void Close()
    {
        if (closed)
            return;
        closed = true;
        if (SceneController._instance.IfAlive() is { } mission)
        {
            mission.isPaused = false;
            mission.FinalPostVideo();
        }
        Object.Active = false;
    }

    protected override void OnDestroy()
    {
        _mediaPlayer.Started -= OnStarted;
        _mediaPlayer.Ended -= OnEnded;
        _mediaPlayer.Failed -= OnFailed;
    }
}
