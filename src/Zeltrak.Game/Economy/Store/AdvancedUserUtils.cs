namespace Zeltrak.Game.Economy.Store;

/// <summary>
/// The advanced-user tier in force: its level and when it was activated. A tier lasts its hours on the device clock
/// from the moment it is bought; the first check after that ends it.
/// </summary>
public static class AdvancedUserUtils
{
    public const string AU_LEVEL_KEY = "AU_LEVEL";
    public const string AU_ACTIVATE_DATE_KEY = "AU_ACTIVATE_DATE";

    private const int BaseMaxEnergy = 10;
    private const int BaseMaxTickets = 5;
    private const int BaseMaxReplays = 3;

    public static AUList? aus;

    public static AUList? LoadAdvancedUsers() => aus ??= AssetStore.Find<AUList>(AUList.Path);

    public static int GetAULevel() => SavedData.LoadInt(AU_LEVEL_KEY, 0);

    public static AdvancedUserIAP? GetAU() => GetAU(GetAULevel());

    public static AdvancedUserIAP? GetAU(int level) => LoadAdvancedUsers()?.levels.Find(au => au.Level == level);

    public static bool CheckAdvancedUser(AdvancedUserIAP au) => GetAULevel() == au.Level;

    /// <summary>When the tier in force was activated, in UTC; now when nothing is saved.</summary>
    public static DateTime GetAUActiveDate() =>
        SavedData.HasData(AU_ACTIVATE_DATE_KEY)
            ? DateTime.FromFileTimeUtc(SavedData.LoadLong(AU_ACTIVATE_DATE_KEY, 0))
            : WallClock.UtcNow;

    /// <summary>Whether the tier is in force and running; a tier whose time is over is ended here.</summary>
    public static bool IsAUActive(AdvancedUserIAP au)
    {
        if (GetAULevel() != au.Level)
            return false;
        if (WallClock.UtcNow < GetAUActiveDate().AddHours(au.Hours))
            return true;
        SavedData.SaveInt(AU_LEVEL_KEY, 0);

        // The other sources bring back the boosts of the same kinds that the tier's end took with it.
        TemporalBoostsManager.DeactivateAndUpdateBoosts(au.Boosts);
        return false;
    }

    public static TimeSpan TimeLeft(AdvancedUserIAP au) => GetAUActiveDate().AddHours(au.Hours) - WallClock.UtcNow;

    public static void ActivateAU(AdvancedUserIAP? au, bool showrewardscanvas)
    {
        if (au is null)
            return;
        SavedData.SaveInt(AU_LEVEL_KEY, au.Level);
        SavedData.SaveLong(AU_ACTIVATE_DATE_KEY, WallClock.UtcNow.ToFileTimeUtc());
        if (showrewardscanvas && CanvasUIRecompensa.Create() is { } screen)
        {
            screen.InvokerScene = "ADVANCED_USER";
            screen.SetSortedCards(au.Cards.ConvertAll(Copy));
        }
        else
        {
            // With no screen to show them now, the cards wait for the next main menu instead of being lost.
            RewardsHelper.AddPendingRewards(au.Cards);
        }
        TemporalBoostsManager.ActivateBoosts(au.Boosts);
        CanvasUIUpper.instance?.AUControl.IfAlive()?.CheckAU();
        IAPManager.SetConsumer();
    }

    /// <summary>Switches the boosts of the running tier on again, and ends a tier whose time is over.</summary>
    public static void CheckAdvancedUsers()
    {
        var level = GetAULevel();
        if (LoadAdvancedUsers() is not { } list || level < 1)
            return;
        foreach (var au in list.levels.FindAll(au => au.Level == level))
        {
            if (IsAUActive(au))
                TemporalBoostsManager.ActivateBoosts(au.Boosts);
        }
    }

    public static void DeactivateAU(AdvancedUserIAP au) => TemporalBoostsManager.DeactivateBoosts(au.Boosts);

    public static void ResetAUData()
    {
        SavedData.SaveInt(AU_LEVEL_KEY, 0);
        SavedData.SaveLong(AU_ACTIVATE_DATE_KEY, WallClock.UtcNow.ToFileTimeUtc());
        Garrovar.player_CurrentMAXenergy = BaseMaxEnergy;
        Garrovar.player_CurrentMAXtickets = BaseMaxTickets;
        Garrovar.player_CurrentMaxReplays = BaseMaxReplays;
    }

    /// <summary>The reward screen keeps the list it is given, so each grant gets its own entries.</summary>
    private static _SortedCards Copy(_SortedCards card) => new() { card_info = card.card_info, num_cards = card.num_cards };
}
