namespace Zeltrak.Game.Core.Catalogue;

/// <summary>The card market's rounds, by which it prefers cards that have not appeared for a while.</summary>
public static class ShopCardsUtils
{
    private const string RoundKey = "scul_cr";
    private const int NotRead = -1;

    private static int round = NotRead;

    /// <summary>The player has had a round-based offer.</summary>
    public static bool IsUpdatedToNewStore() => SavedData.HasData(RoundKey);

    public static int GetCurrentRound()
    {
        if (round == NotRead)
            round = SavedData.LoadInt(RoundKey, 0);
        return round;
    }

    public static void NewRound()
    {
        round = GetCurrentRound() + 1;
        SavedData.SaveInt(RoundKey, round);
    }

    public static int GetLastRoundAppearance(DataCard card) => SavedData.LoadInt(AppearanceKey(card), 0);

    public static void SetLastRoundAppearance(DataCard card, int round) => SavedData.SaveInt(AppearanceKey(card), round);

    private static string AppearanceKey(DataCard card) => $"scula_{card.id}";
}
