namespace Zeltrak.Game.Menus.Options;

/// <summary>A sign-in asked for from the options, behind the connecting panel; a success is remembered for the next start.</summary>
public static class GamesServiceSignIn
{
    public const string UseKey = "use_gpg";

    /// <summary>
    /// Real seconds that the connecting panel waits for the games service, as the options' sign-in allows. The panel blocks
    /// every press, so a service that never answers must not hold it for good; a later answer still signs the player in.
    /// </summary>
    public const float AnswerLimit = 15f;

    public static void Start(Action answered)
    {
        var app = AppExitManager.Instance;
        app.ShowConnectingPanel();
        var waiting = true;
        PlatformServices.Account.SignIn(success =>
        {
            if (waiting)
            {
                waiting = false;
                app.HideConnectingPanel();
            }
            answered();
            if (!success)
                return;
            SavedData.SaveBool(UseKey, true);
            SavedData.saveAllDataLocal();
        });
        if (waiting)
            app.Run(GiveUp());

        IEnumerator GiveUp()
        {
            var giveUpAt = Time.RealNow + AnswerLimit;
            while (waiting && Time.RealNow < giveUpAt)
                yield return null;
            if (!waiting)
                yield break;
            Log.Warning("[GamesServiceSignIn] the games service did not answer the sign-in in time");
            waiting = false;
            app.HideConnectingPanel();
            answered();
        }
    }
}
