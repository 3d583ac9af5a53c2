namespace Zeltrak.Content.Screens.Boot;

/// <summary>Opens a film when its scene starts, muted, for a moving backdrop.</summary>
public sealed class FilmStarter : Component
{
    public required FilmPlayer Player;
    public required string File;

    protected override void OnStart()
    {
        Player.Volume = 0f;
        Player.Open(File, play: true);
    }
}
