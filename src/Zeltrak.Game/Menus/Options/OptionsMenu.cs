namespace Zeltrak.Game.Menus.Options;

/// <summary>
/// The options screen of the main menu. Each row switches or cycles one setting and saves it; other rows open the cloud
/// saves, the social panel and the credits, restore purchases, or switch the reminders.
/// </summary>
public sealed partial class OptionsMenu : SettingsPanel
{
    public const string TemplatePath = "GarrovarPrefabs/CanvasOptions";

    /// <summary>The whole screen.</summary>
    public required UiGroup optionscanvasgroup;

    public Label? haptictext;
    public required Label languagetext,
        musictext,
        soundfxtext,
        versiontext;

    /// <summary>The device and its processor, for testers.</summary>
    public Label? cputext;

    public UiGroup? forcetouchcanvas,
        hapticcanvas;

    public SceneObject? CloudStatusRefreshing,
        CloudStatusActive,
        CloudStatusInactive;

    public SceneObject? creditsobj;
    public SocialPanel? Social;
    public SceneObject? NotificationsEnabledImg,
        NotificationsDisabledImg;

    /// <summary>The scene's sound switches; found when left empty.</summary>
    public checkMusic? mymusic;

    /// <summary>The back-stack counter.</summary>
    public int counter;

    /// <summary>Why the store could not be reached, last time.</summary>
    public string error = "";

    public void ShowOptions()
    {
        // SURFACE
        optionscanvasgroup.SetShown(true);
    }

    public void HideOptions()
    {
        // SURFACE
        Garrovar.Navigate(SCREENS.menu);
        optionscanvasgroup.SetShown(false);
    }

    public void ChangeGraphics()
    {
        // SURFACE
    }

    public void ChangeFPS()
    {
        // SURFACE
    }

    public void changeMusic()
    {
        // SURFACE
    }

    public void ChangeSounds()
    {
        // SURFACE
    }

    public void changeLanguage()
    {
        // SURFACE
    }

    public void Switch_ActiveForceTouch()
    {
        // SURFACE
    }

    public void Switch_HapticFeedback()
    {
        // SURFACE
    }

    public void Notifications_Toggle()
    {
        // SURFACE
    }

    public void ShowCloudOptions()
    {
        // SURFACE
    }

    public void OpenStorageOptions() => ShowCloudOptions();

    public void CloseStorageOptions() => CheckCloudStorage();

    public void CheckCloudStorage()
    {
        // SURFACE
    }

    public void OpenCredits()
    {
        // SURFACE
    }

    public void CloseCredits() => Visibility.Hide(creditsobj);

    public void ShowSocial()
    {
        // SURFACE
    }

    public void RestorePurchases()
    {
        // SURFACE
    }

    public IEnumerator ConnectToStore(float timeout)
    {
        // SURFACE
        yield return false;
    }

    public void unlockAll()
    {
        // SURFACE
    }

    public void MoreCups()
    {
        // SURFACE
    }

    public void MoreMoney()
    {
        // SURFACE
    }

    public void MoreGold()
    {
        // SURFACE
    }

    public void MoreTickets()
    {
        // SURFACE
    }

    public void StartRecord() { }

    public void StopRecord() { }
}
