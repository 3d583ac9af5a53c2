namespace Zeltrak.Game.DevTools;

/// <summary>Hides a developer object for good once its date has passed; the saved mark keeps it hidden when the clock is set back.</summary>
public sealed class developer_timelimit : Component
{
    /// <summary>From this local time on the object is hidden.</summary>
    public static readonly DateTime LimitDate = new(2017, 8, 21, 12, 15, 0, DateTimeKind.Local);

    public const string ExpiredKey = "test_dev";

    protected override void OnStart()
    {
        if (!SavedData.LoadBool(ExpiredKey, false) && WallClock.Now < LimitDate)
            return;
        SavedData.SaveBool(ExpiredKey, true);
        Object.Active = false;
    }
}
