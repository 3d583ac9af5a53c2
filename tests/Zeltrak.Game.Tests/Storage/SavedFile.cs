/*
 * Lets one test body drive the progress store and the card store alike, by bundling each one's
 * calls as delegates. Store sets the number in memory, makes a backup due if asked, and then
 * saves; the backup has to be due before the save, which is what writes it. Reload empties memory
 * first, so that Value afterwards tells what the disk held.
 */
namespace Zeltrak.Game.Tests.Storage;

/// <summary>The progress file or the card file, reduced to one number that stands for the game it holds.</summary>
internal sealed record SavedFile(
    string Name,
    Action<int> Change,
    Func<int> Value,
    Action Save,
    Func<int> Reload,
    Action Remove,
    Action MakeBackupDue
)
{
    public const string Progress = "misdatos.dat";
    public const string Cards = "miscartas.dat";

    public string Path => StorageUtils.BuildLocalPath(Name);
    public string BackupPath => Path + ".bk";

    /// <summary>
    /// Any name other than Progress gives the card file.
    /// </summary>
    public static SavedFile Named(string name) => name == Progress ? OfProgress() : OfCards();

    public void Store(int value, bool withBackup = false)
    {
        Change(value);
        if (withBackup)
            MakeBackupDue();
        Save();
    }

    private static SavedFile OfProgress() =>
        new(
            Progress,
            value => SavedData.SaveInt("hours", value),
            () => SavedData.LoadInt("hours", 0),
            SavedData.saveAllDataLocal,
            () =>
            {
                SavedData.SetData([]);
                return SavedData.LoadAllData();
            },
            () => SavedData.RemoveFileData(false),
            () => SavedData.LastTimeBackup = Time.Now + 100f
        );

    private static SavedFile OfCards()
    {
        // The cards must be loaded before the first of them can be picked; its count is the number
        // that stands for the game.
        LoadCartas.LoadAllCards();
        var card = LoadCartas.allcards!.cards[0];
        return new(
            Cards,
            value => LoadCartas.GetCombinedDataCard(card).count = value,
            () => LoadCartas.GetCombinedDataCard(card).count,
            () => LoadCartas.Save_TusCartas_local(),
            () =>
            {
                LoadCartas.SetDeck([]);
                LoadCartas.CleanPlayerCards();
                return LoadCartas.initializeCards();
            },
            () => LoadCartas.RemoveCartasFile(false),
            () => LoadCartas.LastTimeBackup = Time.Now + 100f
        );
    }
}
