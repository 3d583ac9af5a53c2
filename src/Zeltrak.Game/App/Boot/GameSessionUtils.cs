using System.Globalization;

namespace Zeltrak.Game.App.Boot;

/// <summary>Keeps the <see cref="GameSession"/> record in the progress store.</summary>
public static class GameSessionUtils
{
    public const string TIMESTAMP_SESSION_KEY = "TIMESTAMP_SESSION_KEY";
    public const string DEVICENAME_SESSION_KEY = "DEVICENAME_SESSION_KEY";
    public const string DEVICEID_SESSION_KEY = "DEVICEID_SESSION_KEY";

    // A time stamp beyond this names no moment at all.
    private static readonly long LatestFileTime = DateTime.MaxValue.ToFileTimeUtc();

    /// <summary>The record last written to the store or read from it.</summary>
    public static GameSession? currentSession;

    public static void InitSession() => StoreNewSession("[GameSessionUtils:RenewSession]Init game session");

    public static void RenewSession() => StoreNewSession("[GameSessionUtils:RenewSession]Saving game session");

    public static void EndSession()
    {
        string[] keys = [TIMESTAMP_SESSION_KEY, DEVICENAME_SESSION_KEY, DEVICEID_SESSION_KEY];
        foreach (var key in keys.Where(SavedData.HasData))
            SavedData.RemoveData(key);
    }

    /// <summary>What the store lacks is filled in with this device and this moment.</summary>
    public static GameSession GetLastSession()
    {
        Log.Info("[GameSessionUtils:GetLastSession]Get Last Session");
        return currentSession = new GameSession(
            SavedData.LoadLong(TIMESTAMP_SESSION_KEY, WallClock.UtcNow.ToFileTimeUtc()),
            SavedData.LoadString(DEVICENAME_SESSION_KEY, GetCurrentDeviceName()),
            SavedData.LoadString(DEVICEID_SESSION_KEY, GetCurrentDeviceID())
        );
    }

    /// <summary>The record in a list, such as a cloud copy; null when it has none, or only a damaged one.</summary>
    public static GameSession? GetSessionFromData(List<SavedDataTuple> data)
    {
        Log.Info("[GameSessionUtils:GetSessionFromData] find the time stamp");
        if (!SavedData.GetData(TIMESTAMP_SESSION_KEY, data, out var stamp))
        {
            Log.Info("[GameSessionUtils:GetSessionFromData] time stamp not found");
            return null;
        }
        Log.Info("[GameSessionUtils:GetSessionFromData] time stamp found");
        // Every writer stores the three keys together, so a record that lacks its name or its time was damaged.
        if (
            !long.TryParse(stamp.valor, NumberStyles.Integer, CultureInfo.InvariantCulture, out var time)
            || time < 0
            || time > LatestFileTime
            || !SavedData.GetData(DEVICENAME_SESSION_KEY, data, out var name)
        )
        {
            Log.Warning("[GameSessionUtils:GetSessionFromData] the record is damaged");
            return null;
        }
        return new GameSession(time, name.valor ?? "", SavedDataTupleHelpers.LoadString(DEVICEID_SESSION_KEY, "", data));
    }

    public static string GetCurrentDeviceName() => PlatformServices.Device.Model;

    public static string GetCurrentDeviceID() => PlatformServices.Device.Id;

    private static void StoreNewSession(string logLine)
    {
        Log.Info(logLine);
        currentSession = new GameSession();
        SavedData.SaveLong(TIMESTAMP_SESSION_KEY, currentSession.TimeStamp);
        SavedData.SaveString(DEVICENAME_SESSION_KEY, currentSession.DeviceName);
        SavedData.SaveString(DEVICEID_SESSION_KEY, currentSession.DeviceId);
    }
}
