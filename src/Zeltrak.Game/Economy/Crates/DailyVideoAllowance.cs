namespace Zeltrak.Game.Economy.Crates;

/// <summary>
/// How many rewarded videos one offer has left today: a day stamp, as a local file time of the last reset, and a count
/// that a new local calendar day restores.
/// </summary>
public sealed class DailyVideoAllowance(string dayKey, string countKey)
{
    public string DayKey => dayKey;
    public string CountKey => countKey;

    /// <summary>The moment of the last reset, in local time.</summary>
    public DateTime LastDay =>
        SavedData.HasData(dayKey) ? DateTime.FromFileTimeUtc(SavedData.LoadLong(dayKey, 0)) : WallClock.Now;

    /// <summary>The day check: restores the allowance on a new calendar day, and gives the videos left.</summary>
    public int Check(int perDay)
    {
        if (!SavedData.HasData(dayKey))
            SaveDay(WallClock.Now);
        var (last, today) = (LastDay, WallClock.Now);
        var left = SavedData.LoadInt(countKey, perDay);
        Log.Info($"[{dayKey}] last day: {last:u}, today: {today:u}, videos left: {left}");
        if (last.DayOfYear == today.DayOfYear && last.Year == today.Year)
            return left;
        SaveDay(today);
        SavedData.SaveInt(countKey, perDay);
        return perDay;
    }

    /// <summary>One finished video; gives the videos left.</summary>
    public int Consume(int left)
    {
        left--;
        SavedData.SaveInt(countKey, left);
        return left;
    }

    /// <summary>Local times are kept as file times without a zone, as the day keys always were.</summary>
    private void SaveDay(DateTime local) =>
        SavedData.SaveLong(dayKey, DateTime.SpecifyKind(local, DateTimeKind.Utc).ToFileTimeUtc());
}
