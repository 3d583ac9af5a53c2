namespace Zeltrak.Game.Tests.Boot;

public sealed class SaveToastLanguageTests
{
    /// <summary>A toast on screen while the language is switched reads in the new language at once, in both its states.</summary>
    [GameFact]
    public void A_toast_shown_while_the_language_is_switched_reads_in_the_new_one_at_once()
    {
        GameBoot.Prepare(Scratch.Folder);
        var toast = AppExitManager.Instance.NotificationUI!;
        LoadLanguage.change_language_to(LoadLanguage.English);
        Frames.Run();
        try
        {
            toast.ShowSyncing("Progress");
            Frames.Run();
            LoadLanguage.change_language_to("de");
            Assert.Equal(LoadLanguage.gettext("Progress"), toast.SyncingText.Text);

            toast.OnCloudStorageWritten("miscartas.dat", false);
            Frames.Run();
            var german = toast.ResultText.Text;
            LoadLanguage.change_language_to("es");

            Assert.Equal(LoadLanguage.gettext("Cards_NOT_SAVED"), toast.ResultText.Text);
            Assert.NotEqual(german, toast.ResultText.Text);
        }
        finally
        {
            LoadLanguage.change_language_to(LoadLanguage.English);
        }
    }
}
