namespace Zeltrak.Game.Menus.Options;

/// <summary>A sign-in asked for from the options, behind the connecting panel; a success is remembered for the next start.</summary>
public static class GamesServiceSignIn
{
    public const string UseKey = "use_gpg";

    /// <summary>What the player reads as he signs out: the cloud saves stop with it, which the press alone does not show.</summary>
    public const string SignedOutKey = "SIGNED_OUT_NOTICE";

    /// <summary>
    /// Signs the player out at once and tells him so. "use_gpg" stays as it was, so the next start signs him in again.
    /// </summary>
    public static void SignOut()
    {
        PlatformServices.Account.SignOut();
        ShowCloudRow();
        CanvasUISMS.Show(LoadLanguage.gettext(SignedOutKey), NoticeSeconds);
    }

    /// <summary>The options' cloud row marks the cloud saves waiting while the player is signed out, and on again after.</summary>
    private static void ShowCloudRow() => Scene.Find<OptionsMenu>().IfAlive()?.CheckCloudStorage();

    /// <summary>Seconds that the sign-out's notice stays: a sentence, longer than a one-word answer.</summary>
    private const float NoticeSeconds = 3f;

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
            ShowCloudRow();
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
