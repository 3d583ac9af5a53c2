namespace Zeltrak.Game.Core.Catalogue;

/// <summary>The cards ("cartas"): the catalogue of all that exist, and the player's collection.</summary>
public static partial class LoadCartas
{
    public const string CataloguePath = "Data/card_list";

    /// <summary>The catalogue, once <see cref="LoadAllCards"/> has found it.</summary>
    public static DataCards? allcards;

    public static bool allcardsLoaded;

    /// <summary>The collection: an entry for every card that the player has met.</summary>
    public static List<CombinedDataCards> allyourcards = [];

    /// <summary>A load of the collection has been tried, whatever came of it.</summary>
    public static bool TuscartasLoaded;

    /// <summary>Set by a screen that starts a mission itself, so that the mission skips its briefing.</summary>
    public static bool forzarEmpezarSinCartas;

    /// <summary>Loads the catalogue and the collection unless both are loaded.</summary>
    /// <returns>0 when loaded, 1 when there is no saved collection, below 0 when it cannot be read.</returns>
    public static int initializeCards()
    {
        LoadAllCards();
        return Load_TUSCartas();
    }

    public static void LoadAllCards()
    {
        if (allcardsLoaded)
            return;
        allcards = AssetStore.Find<DataCards>(CataloguePath);
        if (allcards is not { cards: { Count: > 0 } cards })
            return;
        allcardsLoaded = true;
        while (cards.FindIndex(card => card is null) is >= 0 and var position)
        {
            Log.Error("NULL card at: " + position);
            cards.RemoveAt(position);
        }
    }

    /// <summary>The catalogue's card with an id, if there is one.</summary>
    public static DataCard? FindCard(int id)
    {
        LoadAllCards();
        return allcards?.cards.Find(card => card.id == id);
    }

    public static void UnloadCardList()
    {
        allcards = null;
        allcardsLoaded = false;
    }

    /// <summary>The player's entry for a card. A card never met gets one, with no copies.</summary>
    public static CombinedDataCards GetCombinedDataCard(DataCard mycard)
    {
        if (OwnedEntry(mycard) is not { } entry)
            allyourcards.Add(entry = NewEntry(mycard, 0, 0));
        return entry;
    }

    public static void UpdateCombinedCards()
    {
        initializeCards();
        allyourcards.ForEach(UpdateCombinedCard);
    }

    public static void UpdateCombinedCard(DataCard mycard) => UpdateCombinedCard(GetCombinedDataCard(mycard));

    /// <summary>Recomputes the copies needed and available: for the unlock of a weapon or character, else for the next level.</summary>
    public static void UpdateCombinedCard(CombinedDataCards mycombine)
    {
        var (card, level) = (mycombine.datacard, mycombine.level);
        var toUnlock = card.weapon_owned?.numCardsToUnlock ?? card.character_owned?.numCardsToUnlock;
        var hasNextLevel = card.ClampLevel(level) < card.LastLevel;
        mycombine.num_cards_needed_thislevel = toUnlock ?? (hasNextLevel ? card.LevelAt(level).Copies : 0);
        mycombine.num_cards_actual_thislevel = mycombine.count - (toUnlock is null ? card.CopiesSpentAt(level) : 0);
    }

    /// <summary>The player's level of a card, as stored.</summary>
    public static int LevelCard(DataCard mycard) => OwnedEntry(mycard)?.level ?? 0;

    /// <summary>A card's level in any collection, within the levels that the card has.</summary>
    public static int LevelCard(DataCard mycard, List<CombinedDataCards> cards)
    {
        initializeCards();
        return EntryIn(cards, mycard) is { } entry ? entry.datacard.ClampLevel(entry.level) : 0;
    }

    /// <summary>The skill cards with enough copies for their next level. Loads nothing.</summary>
    public static int numcardsAvailableToUpgrade()
    {
        var ready = ReadyToUpgrade(DataCard._categoria.carta_habilidad);
        foreach (var entry in ready)
            Log.Info("carta disponible para mejorar:" + entry.datacard.name);
        return ready.Count;
    }

    public static int numcardsAvailableToUpgrade(DataCard._categoria categoria)
    {
        initializeCards();
        return ReadyToUpgrade(categoria).Count;
    }

    /// <summary>Adds copies to the collection. The caller saves it.</summary>
    public static void AddSpecificCard(DataCard newcard, int countercards = 1)
    {
        var kind = OwnedEntry(newcard) is null ? "NUEVA" : "PREEXISTENTE";
        var entry = GetCombinedDataCard(newcard);
        entry.count += countercards;
        Log.Info($"carta {kind} Añadida: {newcard.name}  {countercards} veces");
        UpdateCombinedCard(entry);
    }

    public static void RemoveCard(DataCard cartaToRemove, int countercards)
    {
        var entry = GetCombinedDataCard(cartaToRemove);
        entry.count = Math.Max(entry.count - countercards, 0);
        UpdateCombinedCard(entry);
    }

    /// <summary>Makes the given list itself the collection. The caller saves it.</summary>
    public static void SetDeck(List<CombinedDataCards> deck)
    {
        allyourcards = deck;
        CollectionLost = false;
        listCards_PendingCompleteUpdate.Clear();
    }

    /// <summary>Forgets all that was derived from the save, before the save is replaced or reset.</summary>
    public static void CleanPlayerCards()
    {
        TuscartasLoaded = false;
        listCards_PendingCompleteUpdate.Clear();
        ForgetSquad();
    }

    private static List<CombinedDataCards> ReadyToUpgrade(DataCard._categoria category) =>
        allyourcards.FindAll(entry =>
            entry.datacard.categoria == category
            && entry.num_cards_needed_thislevel >= 1
            && entry.num_cards_actual_thislevel >= entry.num_cards_needed_thislevel
        );

    private static CombinedDataCards? OwnedEntry(DataCard card)
    {
        initializeCards();
        return EntryIn(allyourcards, card);
    }

    private static CombinedDataCards? EntryIn(List<CombinedDataCards> collection, DataCard card) =>
        collection.Find(entry => entry.datacard.id == card.id);

    private static CombinedDataCards NewEntry(DataCard card, int count, int level)
    {
        var entry = new CombinedDataCards
        {
            datacard = card,
            count = count,
            level = level,
        };
        UpdateCombinedCard(entry);
        return entry;
    }
}
