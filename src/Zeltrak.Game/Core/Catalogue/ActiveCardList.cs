/*
 * Keeps one shared list that is read from the progress store on first use and then changed in
 * memory. Adding, reordering and expiry reach the store only through SaveInfoToDisk, and
 * LoadInfoFromDisk discards whatever was not copied there. A card's position in the list decides
 * the slot, and so the keys, under which it is stored.
 */
namespace Zeltrak.Game.Core.Catalogue;

/// <summary>The player's active perk cards, in slot order, mirrored into the progress store before each save.</summary>
public static class ActiveCardList
{
    public sealed class ActivePerkCardInfo
    {
        public required DataCard datacard;
        public float activeseconds_left;
    }

    private const int SlotsRead = 10;

    private static List<ActivePerkCardInfo>? _myactivePerkCards;

    public static List<ActivePerkCardInfo> myactivePerkCards => _myactivePerkCards ??= ReadSlots();

    public static void LoadInfoFromDisk() => _myactivePerkCards = ReadSlots();

    /// <summary>Copies the list into the progress store; the caller then saves the store.</summary>
    public static void SaveInfoToDisk()
    {
        // A list that was never read has no changes, so the stored slots stay as they are.
        if (_myactivePerkCards is not { } cards)
            return;
        for (var slot = 0; slot < Garrovar.num_max_active_perk_slots; slot++)
        {
            if (slot < cards.Count)
            {
                SavedData.SaveInt(IdKey(slot), cards[slot].datacard.id);
                SavedData.SaveFloat(TimeKey(slot), cards[slot].activeseconds_left);
            }
            else if (SavedData.HasData(IdKey(slot)))
            {
                // Clears slots that the list no longer fills: after three cards shrink to two,
                // slot 2 would otherwise bring the third back at the next read.
                SavedData.RemoveData(IdKey(slot));
                SavedData.RemoveData(TimeKey(slot));
            }
        }
    }

    public static List<DataCard> activePerkDatacardlist() => [.. myactivePerkCards.Select(perk => perk.datacard)];

    public static void CleanList() => _myactivePerkCards?.Clear();

    /// <param name="neworderid">Positions of the current list, in their new order.</param>
    public static void ReOrderBy(List<int> neworderid)
    {
        // With cards A, B, C the order 2, 0, 1 gives C, A, B. A position left out drops its card,
        // and one outside the list throws.
        _myactivePerkCards = [.. neworderid.Select(position => myactivePerkCards[position])];
        foreach (var perk in _myactivePerkCards)
            Log.Info("_myactivePerkCards:" + perk.datacard.name);
    }

    public static void AddPerkCard(DataCard datacard, int num_veces = 1)
    {
        // Each repeat is an entry of its own with the full duration, so copies of a card run down
        // separately.
        for (var i = 0; i < num_veces; i++)
            myactivePerkCards.Add(new ActivePerkCardInfo { datacard = datacard, activeseconds_left = datacard.duration_powerup });
    }

    public static void RemoveTimeToPerk(int indexperkcard, float seconds)
    {
        if (myactivePerkCards.Count == 0)
            return;
        var perk = myactivePerkCards[indexperkcard];
        perk.activeseconds_left -= seconds;
        // Removal moves later cards down one position, so indexes taken before this call may no
        // longer fit.
        if (perk.activeseconds_left <= 0f)
            RemovePerk(perk);
    }

    /// <summary>
    /// Entries compare by reference, so another entry of the same card stays.
    /// </summary>
    public static void RemovePerk(ActivePerkCardInfo cardperkremove) => myactivePerkCards.Remove(cardperkremove);

    private static List<ActivePerkCardInfo> ReadSlots()
    {
        var cards = new List<ActivePerkCardInfo>();
        for (var slot = 0; slot < SlotsRead; slot++)
        {
            // An empty slot or an id with no known card is skipped, and the cards after it close
            // up.
            if (SavedData.HasData(IdKey(slot)) && LoadCartas.FindCard(SavedData.LoadInt(IdKey(slot), 0)) is { } card)
                cards.Add(
                    new ActivePerkCardInfo { datacard = card, activeseconds_left = SavedData.LoadFloat(TimeKey(slot), 0f) }
                );
        }
        return cards;
    }

    private static string IdKey(int slot) => $"ActiveCard_{slot}_id";

    private static string TimeKey(int slot) => $"ActiveCard_{slot}_timeleft";
}
