namespace Zeltrak.Game.Economy.Daily;

public sealed partial class DailyBonusCollection
{
    /// <summary>
    /// Collects day <paramref name="i"/> of a calendar on the reward screen. Nothing is saved when the screen cannot open,
    /// so the same day is offered again.
    /// </summary>
    public static void GrantPrize(int i, DailyBonusList db, CratesData? Data)
    {
        if (Scene.Find<CanvasUIRecompensa>(includeInactive: true).IsAlive || CanvasUIRecompensa.Create() is not { } screen)
            return;
        if (i < db.Prizes.Length)
        {
            var prize = db.Prizes[i];
            SavedData.SaveBool(DB_GRANTED_KEY, true);
            SavedData.SaveLong(DB_LAST_DAY_DATE, WallClock.UtcNow.ToFileTimeUtc());
            if (prize.AssociatedBoost is { } boost)
                TemporalBoostsManager.ActivateBoost(boost);
            screen.SetSortedCards([.. prize.cards]);
            return;
        }
        SavedData.SaveInt(DB_CURRENT, NextCalendarIndex());
        resetdailybonus();
        screen.CreateSorterCardsFromCofre(Data, FinalCrateType, true);
    }
}
