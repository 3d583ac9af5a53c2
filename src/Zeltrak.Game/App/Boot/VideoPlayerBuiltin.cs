/*
 * Builds on VideoIntro: FilmFile picks the film and the index of its subtitles, AfterPlay pauses
 * the mission, and BeforeClosing resumes it. OnFrame then uses that index and the playback
 * position to show the lines. With no live mission the film plays all the same.
 */
namespace Zeltrak.Game.App.Boot;

/// <summary>A cut-scene inside a mission, with subtitles. The mission waits while it plays and goes on when it closes.</summary>
public sealed class VideoPlayerBuiltin : VideoIntro
{
    public int _VideoIndex;
    public int dividerScreen = 1;
    public Label? time_Text;
    public string[] _videoFiles = ["scene1_final.mp4", "scene2_intro.mp4"];
    public subtitleDetail[] subtitlesBoxes = [];
    public VideoSubtitles[] subtitles = [];

    protected override int ScreenDivider => Math.Max(dividerScreen, 1);

    protected override string FilmFile()
    {
        if (manualvideo.Length == 0)
            return _videoFiles[_VideoIndex];
        // A name that is not in _videoFiles gives -1: the film still plays, but OnFrame shows no
        // subtitles for it.
        _VideoIndex = Array.LastIndexOf(_videoFiles, manualvideo);
        return manualvideo;
    }

    protected override void AfterPlay()
    {
        if (SceneController._instance.IfAlive() is { isPaused: false } mission)
            mission.isPaused = true;
    }

    protected override void BeforeClosing()
    {
        if (SceneController._instance.IfAlive() is not { } mission)
            return;
        mission.isPaused = false;
        mission.FinalPostVideo();
    }

    protected override void OnFrame()
    {
        if (myvideo.IsPlaying && _VideoIndex >= 0)
            Subtitles.ShowAt(myvideo.Position * 1000f, _VideoIndex, subtitles, subtitlesBoxes);
    }
}
