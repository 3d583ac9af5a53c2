/*
 * Ties the scene names and template paths to the methods that build them, handing over the methods
 * themselves and not finished objects, then lets the films and the intro flight register their own
 * entries.
 */
namespace Zeltrak.Content.Screens.Boot;

/// <summary>The first two scenes, the app-wide panels and the films.</summary>
public sealed class BootPack : IContentPack
{
    public void Register()
    {
        SceneLoader.Register(AndroidPermissions.SceneName, 0, BootScenes.Permissions);
        SceneLoader.Register(introScript.SceneName, 1, BootScenes.Intro);
        SceneLoader.Register(ComicScene.SceneName, 35, ComicScene.Build);
        Template.Register(AppExitManager.ConnectPanelPath, BootDialogs.ConnectPanel);
        Template.Register(ReplaceSaveDialog.TemplatePath, BootDialogs.ReplaceSave);
        // One builder serves both toasts; the lambda fixes its argument, since the other
        // templates' builders take none.
        Template.Register(SyncingNotification.RemoteTemplatePath, () => BootDialogs.SaveToast(local: false));
        Template.Register(SyncingNotification.LocalTemplatePath, () => BootDialogs.SaveToast(local: true));
        Films.Register();
        IntroFlight.Register();
    }
}
