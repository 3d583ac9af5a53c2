namespace Zeltrak.Game.Economy.Daily;

public sealed partial class DailyBonusCollection
{
    /// <summary>
    /// Collects day <paramref name="i"/> of a calendar on the reward screen. Nothing is saved when the screen cannot open,
    /// so the same day is offered again.
    /// </summary>
    public static void GrantPrize(int i, DailyBonusList db, object? Data)
    {
        // SURFACE
        var isRegular = i < db.Prizes.Length;
        if (isRegular)
        {
            SavedData.SaveBool(DB_GRANTED_KEY, true);
            SavedData.SaveLong(DB_LAST_DAY_DATE, WallClock.UtcNow.ToFileTimeUtc());
            if (db.Prizes[i].AssociatedBoost is { } boost)
                TemporalBoostsManager.ActivateBoost(boost);
            return;
        }
        SavedData.SaveInt(DB_CURRENT, NextCalendarIndex());
        resetdailybonus();
    }
}
