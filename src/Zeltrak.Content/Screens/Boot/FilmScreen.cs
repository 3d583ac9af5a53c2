namespace Zeltrak.Content.Screens.Boot;

/// <summary>Shows what a film player draws on an image of the screen.</summary>
public sealed class FilmScreen : Component
{
    public required FilmPlayer Player;
    public required Image Picture;

    protected override void OnStart()
    {
        Picture.Texture = Player.Texture;
        Picture.Color = Color.White;
    }
}
