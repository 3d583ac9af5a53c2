/*
 * Carries a text to the cloud in stages. WriteAllText replaces the cache file under threadLock and
 * asks the cloud to open the save. SavedGameOpenedForWriting then reads the cache again, adds the
 * cover and the device model, and commits. SavedGameWritten records a finished upload in metadata
 * and reports the outcome through writtenNotification.
 */
using System.Text;

namespace Zeltrak.Game.Core.Storage;

public sealed partial class GPGStorageImpl
{
    public const string CoverImagePath = "GarrovarPrefabs/CardTextures/screenshot10x10";

    /// <summary>The 10 x 10 picture that every upload must carry as its cover.</summary>
    private Texture? mScreenImage;

    public void CaptureScreenshot()
    {
        mScreenImage = AssetStore.Find<Texture>(CoverImagePath);
        if (mScreenImage is not null)
            Log.Info("Captured screen: " + mScreenImage.AssetName);
    }

    /// <summary>Answers 0 once the cache is written and the upload asked for. <see cref="FileWritten"/> tells how it ends.</summary>
    public int WriteAllText(string file, string text)
    {
        Log.Info("[GPGStorageImpl:WriteAllText]");
        lock (threadLock)
        {
            if (!TryWriteCache(file, text))
            {
                writtenNotification(file, false);
                return -1;
            }
        }
        // The text is not passed along: the callback reads it from the cache file, so that file
        // must be written before this call.
        Cloud.Open(file, SavedGameOpenedForWriting);
        return 0;
    }

    private void SavedGameOpenedForWriting(CloudStatus status, CloudSave? game)
    {
        if (status != CloudStatus.Success || game is null)
        {
            Log.Warning($"[SavedGameOpenedForWriting] Error opening game: {status}");
            writtenNotification(game?.Name ?? "", false);
            return;
        }

        // A picture that is no longer alive is looked up again. If none is found, the cover stays
        // null and the upload is abandoned below.
        if (!mScreenImage.IsAlive)
            CaptureScreenshot();
        var cover = mScreenImage?.ToPng();
        Log.Info($"[SavedGameOpenedForWriting]Saving to {game}");
        Log.Info(cover is null ? "No image avail" : $"Save image of len {cover.Length}");

        // The cloud keeps the copy with the longest played time, so using the date for it makes the last upload win.
        var update = new CloudSaveUpdate(PlatformServices.Device.Model, TimeSpan.FromTicks(WallClock.UtcNow.Ticks), cover);
        // The cache is read only once description and cover are there. If another WriteAllText
        // replaced it before the cloud answered, the newer text goes up.
        var text = "";
        if (update.Description is null)
            AbandonUpload(game, "updatedMetadata description is null");
        else if (update.CoverPng is null)
            AbandonUpload(game, "updatedMetadata UpdatedPngCoverImage is null");
        else if (!Disk.Try(() => text = ReadAllText(game.Name)))
            AbandonUpload(game, "data is null");
        else if (text.Length == 0)
            Log.Info("[GPGStorageImpl:SavedGameOpenedForWriting] data is 0");
        else
            Cloud.Commit(game, update, Encoding.UTF8.GetBytes(text), SavedGameWritten);
    }

    private void AbandonUpload(CloudSave game, string reason)
    {
        Log.Info("[GPGStorageImpl:SavedGameOpenedForWriting] " + reason);
        writtenNotification(game.Name, false);
    }

    /// <summary>
    /// Remember enters the save in metadata, which Exists, Delete and GetFileDate look up. Success
    /// without a save is reported as a failure, under an empty name.
    /// </summary>
    private void SavedGameWritten(CloudStatus status, CloudSave? game)
    {
        if (status != CloudStatus.Success)
        {
            Log.Warning($"Error saving game: {status}");
        }
        else if (game is not null)
        {
            Log.Info($"Game {game.Name} written");
            Remember(game);
        }
        writtenNotification(game?.Name ?? "", status == CloudStatus.Success && game is not null);
    }
}
