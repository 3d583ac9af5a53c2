namespace Zeltrak.Game.Menus.Options;

/// <summary>A sign-in asked for from the options, behind the connecting panel; a success is remembered for the next start.</summary>
public static class GamesServiceSignIn
{
    public const string UseKey = "use_gpg";

    public static void Start(Action answered)
    {
        var app = AppExitManager.Instance;
        app.ShowConnectingPanel();
        PlatformServices.Account.SignIn(success =>
        {
            answered();
            app.HideConnectingPanel();
            if (!success)
                return;
            SavedData.SaveBool(UseKey, true);
            SavedData.saveAllDataLocal();
        });
    }
}
