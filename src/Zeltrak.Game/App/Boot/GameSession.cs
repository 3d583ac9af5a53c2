namespace Zeltrak.Game.App.Boot;

/// <summary>Which device saved a game last, and when. It travels in the progress file, so other devices can see it.</summary>
public sealed class GameSession(long ts, string name, string? id)
{
    private readonly long timeStamp = ts;
    private readonly string deviceName = name;
    private readonly string? deviceId = id;

    /// <summary>This device, now.</summary>
    public GameSession()
        : this(WallClock.UtcNow.ToFileTimeUtc(), GameSessionUtils.GetCurrentDeviceName(), GameSessionUtils.GetCurrentDeviceID())
    { }

    /// <summary>The last renewal, as a UTC file time.</summary>
    public long TimeStamp => timeStamp;

    /// <summary>The device's model.</summary>
    public string DeviceName => deviceName;

    /// <summary>The device's identifier, or its model when it has none.</summary>
    public string DeviceId => string.IsNullOrEmpty(deviceId) ? deviceName : deviceId;
}
