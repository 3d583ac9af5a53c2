/*
 * Checks the save toasts of AppExitManager across languages: a text already on screen follows a
 * switch of language, and each result line keeps a readable size on a 4:3 screen. Language and
 * display size are shared state, so the tests put them back in finally blocks, even when an
 * assertion fails.
 */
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
            // No frame runs between this switch and the assertion, so the toast has to rewrite its
            // label within the call itself.
            LoadLanguage.change_language_to("de");
            Assert.Equal(LoadLanguage.gettext("Progress"), toast.SyncingText.Text);

            toast.OnCloudStorageWritten("miscartas.dat", false);
            Frames.Run();
            // Kept because matching gettext alone would also pass if both languages gave the same
            // text; the last assertion rules that out.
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

    /// <summary>
    /// On a 4:3 screen, in every language, each toast's every line, the failures' longer ones among them, reads at 14 px: the
    /// toast holds it without shrinking it under that.
    /// </summary>
    [GameFact]
    public void Every_line_of_the_save_toasts_reads_at_14_px_on_a_4_3_screen_in_every_language()
    {
        GameBoot.Prepare(Scratch.Folder);
        Display.Resize(1024, 768);
        var small = new List<string>();
        try
        {
            foreach (var code in LoadLanguage.Codes)
            {
                LoadLanguage.change_language_to(code);
                // Success and failure have different lines, so with two files each language is
                // sampled four times.
                foreach (var saved in new[] { true, false })
                {
                    AppExitManager.Instance.NotificationUILocal!.OnProgressSaved(saved);
                    foreach (var file in new[] { "misdatos.dat", "miscartas.dat" })
                    {
                        AppExitManager.Instance.NotificationUI!.OnCloudStorageWritten(file, saved);
                        Frames.RunFor(0.6f);
                        // Filtering on the root object leaves out small texts of whatever else is
                        // on screen, and the code prefix tells which language failed.
                        small.AddRange(
                            UiProbe
                                .SmallTexts()
                                .Where(found => found.BoxTooSmall && found.Label.Object.Root.Name == "AppExitManager")
                                .Select(found => $"{code}: {found.Fault}")
                        );
                    }
                }
            }

            // Asserted after the loops so that one run reports all languages; Distinct drops a
            // line that was caught in more than one sample.
            Assert.True(small.Count == 0, string.Join('\n', small.Distinct()));
        }
        finally
        {
            LoadLanguage.change_language_to(LoadLanguage.English);
            Display.Resize(1280, 720);
        }
    }
}
