using System.Globalization;

namespace Zeltrak.Game.Economy.Rewards;

/// <summary>
/// The pending rewards: what has been granted and not yet revealed on a reward screen. The queue lives in memory and is
/// mirrored, pair by pair, in the progress store, so that a grant survives a kill of the game and is shown again at the
/// next main menu. The file itself is written by whoever saves the store next.
/// </summary>
public static class RewardsHelper
{
    public const string PENDING_REWARDS_KEY = "PENDING_REWARDS";
    public const string PENDING_REWARDS_QUANTIY_KEY = "NUM_PENDING_REWARDS";
    public const string PENDING_REWARDS_ID_KEY = "PENDING_REWARDS_{0}";
    public const string PENDING_REWARDS_CARD_QUANTITY_KEY = "PENDING_REWARDS_{0}_QUANTITY";

    /// <summary>The most cards that one showing puts on a reward screen.</summary>
    public const int MaxShownAtOnce = 7;

    private static PendingRewardsData pendingRewards = new();

    /// <summary>The queue in memory, as it stands; nothing is loaded.</summary>
    public static PendingRewardsData PendingRewards => pendingRewards;

    public static bool ExistsPendingRewards() => SavedData.LoadBool(PENDING_REWARDS_KEY, false);

    public static void LoadPendingRewards()
    {
        var count = SavedData.LoadInt(PENDING_REWARDS_QUANTIY_KEY, 0);
        if (count < 1)
        {
            ConsumePendingRewards();
            return;
        }
        pendingRewards = new PendingRewardsData();
        for (var i = 0; i < count; i++)
        {
            var id = SavedData.LoadInt(IdKey(i), 0);
            var quantity = SavedData.LoadInt(QuantityKey(i), 0);
            if (id > 0 && quantity > 0)
                pendingRewards.pendingcards.Add(new(id, quantity));
        }
    }

    public static void ConsumePendingRewards()
    {
        SavedData.SaveBool(PENDING_REWARDS_KEY, false);
        SavedData.SaveInt(PENDING_REWARDS_QUANTIY_KEY, 0);
        pendingRewards = new PendingRewardsData();
    }

    public static void AddPendingRewards(List<_SortedCards> cards) =>
        AddPendingRewards(cards.ConvertAll(card => new KeyValuePair<int, int>(card.card_info.id, card.num_cards)));

    public static void AddPendingRewards(List<KeyValuePair<int, int>> pairs)
    {
        // Pairs of an earlier run come first, so they are read before the new ones are written after them.
        if (pendingRewards.IsEmpty())
            LoadPendingRewards();
        pendingRewards.pendingcards.AddRange(pairs);
        for (var i = 0; i < pendingRewards.pendingcards.Count; i++)
            SavePair(i, pendingRewards.pendingcards[i]);
        SavedData.SaveBool(PENDING_REWARDS_KEY, true);
        SavedData.SaveInt(PENDING_REWARDS_QUANTIY_KEY, pendingRewards.pendingcards.Count);
    }

    /// <summary>Replaces the whole queue.</summary>
    public static void SetPendingRewards(List<_SortedCards> cards)
    {
        SavedData.SaveBool(PENDING_REWARDS_KEY, true);
        SavedData.SaveInt(PENDING_REWARDS_QUANTIY_KEY, cards.Count);
        pendingRewards = new PendingRewardsData();
        for (var i = 0; i < cards.Count; i++)
        {
            var pair = new KeyValuePair<int, int>(cards[i].card_info.id, cards[i].num_cards);
            SavePair(i, pair);
            pendingRewards.pendingcards.Add(pair);
        }
    }

    /// <summary>Removes the first pair of this card and quantity from the queue in memory, and rewrites the rest.</summary>
    public static void ConsumePending(_SortedCards card) => ConsumePending(card.card_info.id, card.num_cards);

    public static void ConsumePending(int id, int quantity)
    {
        var cards = pendingRewards.pendingcards;
        var index = cards.FindIndex(pair => pair.Key == id && pair.Value == quantity);
        if (index >= 0)
        {
            for (var j = index; j < cards.Count - 1; j++)
            {
                SavePair(j, cards[j + 1]);
                cards[j] = cards[j + 1];
            }
            cards.RemoveAt(cards.Count - 1);
        }
        if (cards.Count == 0)
            ConsumePendingRewards();
        else
            SavedData.SaveInt(PENDING_REWARDS_QUANTIY_KEY, cards.Count);
    }

    /// <summary>Whether the queue holds rewards and no reward screen is open to show them.</summary>
    public static bool CanCollectPendingRewards()
    {
        LoadPendingRewards();
        return !pendingRewards.IsEmpty() && !Scene.Find<CanvasUIRecompensa>().IsAlive;
    }

    /// <summary>Opens a reward screen on the first pairs of the queue.</summary>
    public static bool ShowPendingRewards()
    {
        LoadPendingRewards();
        if (pendingRewards.IsEmpty() || Scene.Find<CanvasUIRecompensa>().IsAlive)
            return false;
        if (CanvasUIRecompensa.Create() is not { } screen)
            return false;
        var shown = pendingRewards.pendingcards.Take(MaxShownAtOnce).ToList();
        screen.CreateSortedCardsFromClosedList(shown, frompendingrewards: true);
        return true;
    }

    private static void SavePair(int index, KeyValuePair<int, int> pair)
    {
        SavedData.SaveInt(IdKey(index), pair.Key);
        SavedData.SaveInt(QuantityKey(index), pair.Value);
    }

    private static string IdKey(int index) => string.Format(CultureInfo.InvariantCulture, PENDING_REWARDS_ID_KEY, index);

    private static string QuantityKey(int index) =>
        string.Format(CultureInfo.InvariantCulture, PENDING_REWARDS_CARD_QUANTITY_KEY, index);
}
