namespace Zeltrak.Game.App.Boot;

public sealed partial class AppExitManager
{
    public const string SaveFailedTitle = "SAVE_FAILED_TITLE";
    public const string SaveFailedText = "SAVE_FAILED_TEXT";

    // Set wherever the write ran, shown from the main thread's next frame.
    private volatile bool writeRefused;
    private bool refusalTold;

    /// <summary>
    /// Tells the player once when the disk stops taking the game's files, full or read-only, as a full disk is told at the
    /// start. Each save tries again; once one goes through, a later refusal is told anew.
    /// </summary>
    private void OnLocalWriteEnded(bool written)
    {
        if (written)
            (writeRefused, refusalTold) = (false, false);
        else
            writeRefused = true;
    }

    /// <summary>The boot has told of a full disk: the saves that it refuses next are not told again.</summary>
    public void DiskFullTold() => refusalTold = true;

    protected override void OnFrame()
    {
        if (!writeRefused || refusalTold || error is null || error.Object.Active)
            return;
        refusalTold = true;
        error.Show(LoadLanguage.gettext(SaveFailedTitle), LoadLanguage.gettext(SaveFailedText), LoadLanguage.gettext("OK"));
    }
}
