namespace Zeltrak.Game.Menus.Options;

/// <summary>The games-service row of the options: it shows whether the player is signed in, and one press signs in or out.</summary>
public sealed class OptionsSocialGooglePlay : Component
{
    public SceneObject? GPGImgRefreshing,
        GPGImgChecked,
        GPGImgUnchecked;

    public void Refresh()
    {
        Visibility.Hide(GPGImgRefreshing);
        var signedIn = PlatformServices.Account.IsSignedIn;
        Visibility.Set(GPGImgChecked, signedIn);
        Visibility.Set(GPGImgUnchecked, !signedIn);
    }

    public void GPG_ToggleChange()
    {
        // SURFACE
    }

    public IEnumerator initGPG()
    {
        // SURFACE
        yield break;
    }

    protected override void OnStart() => Refresh();
}
