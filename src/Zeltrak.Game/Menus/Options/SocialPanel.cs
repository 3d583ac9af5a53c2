namespace Zeltrak.Game.Menus.Options;

/// <summary>The social panel of the options: one switch signs the player in to the games service, or out.</summary>
public sealed partial class SocialPanel : Component, IBackButtonHandler
{
    public required Toggle GPGToogle;

    /// <summary>The look of the switch while it is off.</summary>
    public SceneObject? GPGImgUnchecked;

    /// <summary>The top bar; found in the scene when left empty.</summary>
    public CanvasUIUpper? UIUpper;

    /// <summary>The back-stack counter.</summary>
    public int counter;

    public int BacksCounter
    {
        get => counter;
        set => counter = value;
    }

    public bool CanHandleBack() => true;

    public void OnBack()
    {
        counter--;
        Hide();
    }

    public void Show()
    {
        Object.Active = true;
        Refresh();
        UIUpper = UIUpper.IfAlive() ?? CanvasUIUpper.instance;
        UIUpper?.show_backButton(this);
    }

    public void Hide() => Object.Active = false;

    /// <summary>The panel's own close button: one back step of the top bar, so that its stack stays true.</summary>
    public void PressClose()
    {
        if (UIUpper.IfAlive() is { } bar && counter > 0)
            bar.Back();
        else
            Hide();
    }

    public void GPG_ToggleChange(bool value)
    {
        if (value)
            SignIn();
        else if (PlatformServices.Account.IsSetUp && AchievementsManager.IsUserAuthed)
        {
            GamesServiceSignIn.SignOut();
            Refresh();
        }
    }

    private void SignIn()
    {
        _ = AchievementsManager.Instance;
        if (AchievementsManager.IsUserAuthed)
            return;
        GamesServiceSignIn.Start(Refresh);
    }

    private void Refresh()
    {
        // The options' own row shows the same state.
        Scene.Find<OptionsSocialGooglePlay>()?.Refresh();
        var signedIn = AchievementsManager.IsUserAuthed;
        GPGToogle.SetQuietly(signedIn);
        Visibility.Set(GPGImgUnchecked, !signedIn);
    }
}
