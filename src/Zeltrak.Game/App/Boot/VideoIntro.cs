/*
 * Opens a film on start, draws it into a render texture sized from the display, and shuts it down
 * when it ends, fails or is skipped. Those three ways out meet in CloseVideo, where isclosingvideo
 * lets the shutdown start only once. A subclass changes the film, the texture size and the steps
 * around playback through the virtual members.
 */
namespace Zeltrak.Game.App.Boot;

/// <summary>Plays the intro film into a picture, with a skip button that a first press reveals and a second uses.</summary>
public class VideoIntro : Component
{
    private const float CloseStep = 0.1f;

    public required FilmPlayer myvideo;
    public required Image ImageRenderOutput;
    public string manualvideo = "";

    [NotCopied]
    public RenderTexture? mainRenderTexture;
    public SceneObject? skipbuttonobj;
    public bool isclosingvideo;

    protected virtual int ScreenDivider => 2;

    protected override void OnStart()
    {
        // A 1920 by 1080 display with a divider of 2 gives a 960 by 540 texture, so the divider
        // must not be 0.
        mainRenderTexture = new RenderTexture(Display.Width / ScreenDivider, Display.Height / ScreenDivider);
        ImageRenderOutput.Texture = mainRenderTexture;
        ImageRenderOutput.Color = Color.White;
        myvideo.Target = mainRenderTexture;
        myvideo.Ended += EndReached;
        myvideo.Prepared += Prepared;
        myvideo.Failed += vidErrorReceived;
        myvideo.Open(FilmFile(), play: true);
        AfterPlay();
    }

    public void pressSkipVideo()
    {
        // With no button object set there is nothing to reveal, so the first press already closes
        // the film.
        if (skipbuttonobj is { Active: false } skip)
            skip.Active = true;
        else
            CloseVideo();
    }

    public void EndReached() => CloseVideo();

    public void Prepared() => Log.Info("[VideoIntro] prepared " + manualvideo);

    public void vidErrorReceived(string message)
    {
        Log.Warning("VID ERROR: " + message);
        CloseVideo();
    }

    public void CloseVideo()
    {
        if (isclosingvideo)
            return;
        isclosingvideo = true;
        Unsubscribe();
        BeforeClosing();
        Run(closeVideoStep2());
    }

    public IEnumerator closeVideoStep2()
    {
        yield return Wait.RealSeconds(CloseStep);
        Object.Active = false;
        ImageRenderOutput.Texture = null;
        yield return Wait.RealSeconds(CloseStep);
        mainRenderTexture?.Destroy();
    }

    // The object is hidden before the texture goes, so the last wait runs on the manager.
    protected override void OnDisable()
    {
        // Only a disable that belongs to closing destroys the texture; at other times the film may
        // still be drawing into it.
        if (isclosingvideo)
            mainRenderTexture?.Destroy();
    }

    protected override void OnDestroy() => Unsubscribe();

    protected virtual string FilmFile() => manualvideo;

    /// <summary>
    /// Runs right after the film is opened, not after it has played.
    /// </summary>
    protected virtual void AfterPlay() { }

    protected virtual void BeforeClosing() { }

    private void Unsubscribe()
    {
        myvideo.Ended -= EndReached;
        myvideo.Prepared -= Prepared;
        myvideo.Failed -= vidErrorReceived;
    }
}
