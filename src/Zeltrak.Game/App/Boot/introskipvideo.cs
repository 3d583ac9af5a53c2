namespace Zeltrak.Game.App.Boot;

/// <summary>The skip button of a film: a first press asks to confirm, a second hides the film.</summary>
public sealed class introskipvideo : Component
{
    public required FilmPlayer _mediaPlayer;
    public required SceneObject skiptest;
    public required SceneObject videoOBJ;

    protected override void OnStart()
    {
        _mediaPlayer.Ended += Hide;
        _mediaPlayer.Failed += OnVideoEvent;
    }

    public void skipPress()
    {
        if (skiptest.Active)
            videoOBJ.Active = false;
        else
            skiptest.Active = true;
    }

    /// <summary>A film that cannot be played is hidden like one that has ended.</summary>
    public void OnVideoEvent(string reason) => Hide();

    private void Hide() => videoOBJ.Active = false;

    protected override void OnDestroy()
    {
        _mediaPlayer.Ended -= Hide;
        _mediaPlayer.Failed -= OnVideoEvent;
    }
}
