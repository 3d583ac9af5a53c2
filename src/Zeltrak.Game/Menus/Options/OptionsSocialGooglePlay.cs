/*
 * Three images show one state at a time: waiting, signed in or signed out. A press either runs the
 * first set-up as a coroutine, signs out, or starts a sign-in that calls Refresh back. Refresh
 * reads the platform account, while initGPG reads AchievementsManager and also saves the result.
 */
namespace Zeltrak.Game.Menus.Options;

/// <summary>The games-service row of the options: it shows whether the player is signed in, and one press signs in or out.</summary>
public sealed class OptionsSocialGooglePlay : Component
{
    private const float SignInSeconds = 15f;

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
        var account = PlatformServices.Account;
        if (!account.IsSetUp)
        {
            Run(initGPG());
            return;
        }
        if (account.IsSignedIn)
        {
            GamesServiceSignIn.SignOut();
            Refresh();
            return;
        }
        ShowRefreshing();
        GamesServiceSignIn.Start(Refresh);
    }

    /// <summary>
    /// Waits only when a manager exists and the user is not yet authenticated; otherwise it runs
    /// through without yielding. The saved flag is the state after the wait, so an unsuccessful
    /// attempt stores false.
    /// </summary>
    public IEnumerator initGPG()
    {
        ShowRefreshing();
        if (AchievementsManager.Instance is { } manager && !AchievementsManager.IsUserAuthed)
            yield return manager.AuthCoroutine(SignInSeconds);
        Visibility.Hide(GPGImgRefreshing);
        var signedIn = AchievementsManager.IsUserAuthed;
        SavedData.SaveBool(GamesServiceSignIn.UseKey, signedIn);
        Visibility.Set(GPGImgChecked, signedIn);
        Visibility.Set(GPGImgUnchecked, !signedIn);
    }

    protected override void OnStart() => Refresh();

    private void ShowRefreshing()
    {
        Visibility.Show(GPGImgRefreshing);
        Visibility.Hide(GPGImgChecked);
        Visibility.Hide(GPGImgUnchecked);
    }
}
