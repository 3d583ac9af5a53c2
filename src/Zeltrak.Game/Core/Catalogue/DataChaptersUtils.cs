namespace Zeltrak.Game.Core.Catalogue;

/// <summary>The saved state of how the player's chapters unlock.</summary>
public static class DataChaptersUtils
{
    /// <summary>What skips the wait between chapters; with NONE there is no wait.</summary>
    public enum UnlockType
    {
        NONE = 0,
        GOLD = 1,
        IAP = 2,
    }

    private const string UnlockTypeKey = "ch_ut";

    /// <summary>The type of a player who has none stored. The test-group assignment sets it.</summary>
    public static UnlockType Default = UnlockType.NONE;

    public static UnlockType UnlockingType
    {
        get => (UnlockType)SavedData.LoadInt(UnlockTypeKey, (int)Default);
        set => SavedData.SaveInt(UnlockTypeKey, (int)value);
    }

    public static bool HasUnlockingType() => SavedData.HasData(UnlockTypeKey);

    public static void SaveDefault() => UnlockingType = Default;

    public static bool UnlockedByPayment(int chapter) => SavedData.LoadBool(PaidKey(chapter), false);

    public static void UnlockByPayment(int chapter) => SavedData.SaveBool(PaidKey(chapter), true);

    private static string PaidKey(int chapter) => $"ch_{chapter}_p";
}
