/*
 * Fills RandomSortedCards from one of several sources: fixed amounts and pairs, a ready list, a
 * crate table, a weighted draw from a card list, or a prize list. Entry order matters, because
 * StoreAndSave records only the first entries as pending, as many as it is told. totalstars holds
 * the number of picks and numerocartasToShow the number of cards, and both are adjusted to the
 * finished list where a draw can come out short. tipoCofre has to be set before DrawFromList,
 * which reads it for its rules and counts.
 */
namespace Zeltrak.Game.Economy.Rewards;

// The generators: each fills the list once, right after the screen is made, stores the picks as pending and saves.
public sealed partial class CanvasUIRecompensa
{
    /// <summary>
    /// Upper bound of empty draws for one slot; DrawFromList then stops with a shorter list.
    /// </summary>
    private const int DrawTries = 151;
    private const int FeaturedFrom = 4;

    /// <summary>One currency entry for each amount above 0, then each listed card with its count.</summary>
    public void CreateSortedCardsFromClosedList(
        int money,
        int gold,
        int gold2,
        int gold3,
        int cups,
        int energy,
        int tickets,
        int eventtickets,
        int vippoints,
        List<DataCard>? aditionallistcards,
        List<int>? cantidad
    )
    {
        LoadCartas.LoadAllCards();
        RandomSortedCards = [];
        AddCurrency(DataCard._tiposrareza.money, money);
        // The three gold amounts stay separate entries: 5, 0 and 10 give two gold cards, of 5 and
        // 10.
        AddCurrency(DataCard._tiposrareza.gold, gold);
        AddCurrency(DataCard._tiposrareza.gold, gold2);
        AddCurrency(DataCard._tiposrareza.gold, gold3);
        AddCurrency(DataCard._tiposrareza.cups, cups);
        AddCurrency(DataCard._tiposrareza.energy, energy);
        AddCurrency(DataCard._tiposrareza.tickets, tickets);
        AddCurrency(DataCard._tiposrareza.eventtickets, eventtickets);
        AddCurrency(DataCard._tiposrareza.vip, vippoints);
        if (aditionallistcards is not null)
        {
            cantidad ??= [];
            if (aditionallistcards.Count != cantidad.Count)
                Log.Error("Canvasuirecompensa: el numero de cartas de la lista no coincide con el numero de cantidades");
            // A length mismatch is only logged; the loop stops at the shorter list, so three cards
            // with two quantities give two entries.
            for (var i = 0; i < aditionallistcards.Count && i < cantidad.Count; i++)
                RandomSortedCards.Add(new _SortedCards { card_info = aditionallistcards[i], num_cards = cantidad[i] });
        }
        totalstars = numerocartasToShow = RandomSortedCards.Count;
        (iscompleted, tipoCofre, cofrePrevio) = (true, 0, false);
        StoreAndSave(RandomSortedCards.Count);
    }

    public void CreateSortedCardsFromClosedListTickets(
        int money,
        int gold,
        int cups,
        int energy,
        int tickets,
        int eventtickets,
        int vippoints,
        List<DataCard>? aditionallistcards,
        List<int>? cantidad
    ) =>
        CreateSortedCardsFromClosedList(
            money,
            gold,
            0,
            0,
            cups,
            energy,
            tickets,
            eventtickets,
            vippoints,
            aditionallistcards,
            cantidad
        );

    public void CreateSortedCardsFromClosedList(List<KeyValuePair<int, int>> idqty) =>
        CreateSortedCardsFromClosedList(idqty, frompendingrewards: false);

    /// <summary>One entry per (card id, quantity) pair. Pairs that are already pending are not stored again.</summary>
    public void CreateSortedCardsFromClosedList(List<KeyValuePair<int, int>> idqty, bool frompendingrewards)
    {
        LoadCartas.LoadAllCards();
        RandomSortedCards = [];
        foreach (var (id, quantity) in idqty)
        {
            if (LoadCartas.FindCard(id) is { } card)
                RandomSortedCards.Add(new _SortedCards { card_info = card, num_cards = quantity });
            else
                DropUnknownCard(id, quantity, frompendingrewards);
        }
        numerocartasToShow = totalstars = RandomSortedCards.Count;
        // Pending pairs are in the store already and adding them again would record them twice, so
        // this path only saves.
        if (frompendingrewards)
            SaveRemote();
        else
            StoreAndSave(RandomSortedCards.Count);
    }

    /// <summary>The given list itself becomes the reward list.</summary>
    public void SetSortedCards(List<_SortedCards> cards)
    {
        LoadCartas.LoadAllCards();
        RandomSortedCards = cards;
        totalstars = numerocartasToShow = cards.Count;
        StoreAndSave(cards.Count);
    }

    /// <summary>Opens one crate of a table, a card for each of its slots.</summary>
    public void CreateSorterCardsFromCofre(CratesData? data, int tipocofrePrevio, bool ispaid)
    {
        if (TableFor(data) is not { } table || tipocofrePrevio < 0 || tipocofrePrevio >= table.Crates.Count)
        {
            Log.Warning("[CreateSorterCardsFromCofre] no crate table for type " + tipocofrePrevio);
            return;
        }
        var crate = table.Crates[tipocofrePrevio];
        totalstars = numerocartasToShow = crate.cartas.Count;
        (iscompleted, tipoCofre, cofrePrevio) = (true, tipocofrePrevio, true);
        LoadCartas.LoadAllCards();
        if (!LoadCartas.allcardsLoaded)
            return;
        RandomSortedCards = OpenCrate(crate);
        // Done before the shuffle, so that the first character and weapon are still found in the
        // crate's slot order.
        if (tipocofrePrevio == CratesData.Epic)
            PlaceFeaturedPair();
        RandomSortedCards = Randomize(RandomSortedCards);
        // OpenCrate drops slots that have no candidates or no fitting card, so the crate's slot
        // count may no longer hold: five slots with one dropped give 4.
        totalstars = numerocartasToShow = RandomSortedCards.Count;
        StoreAndSave(totalstars);
    }

    /// <summary>A crate drawn from a list of cards, with an optional forced first card.</summary>
    public void CreateSorterCardsFromCofre(
        int numCardsToShow,
        int numCardToOpen,
        bool showcofreprevio,
        int tipocofrePrevio,
        List<DataCard>? ManualListCards,
        DataCard? manualForzadaCard,
        List<DataCard>? cartaspocaprobabilidad,
        origenCofre origen
    )
    {
        numerocartasToShow = numCardsToShow;
        totalstars = numCardToOpen;
        (iscompleted, tipoCofre, cofrePrevio) = (true, tipocofrePrevio, showcofreprevio);
        MultiplierOpenedByGold = tipocofrePrevio switch
        {
            CratesData.Rare => 5,
            CratesData.Epic => 10,
            _ => 1,
        };
        LoadCartas.LoadAllCards();
        if (LoadCartas.allcardsLoaded)
        {
            RandomSortedCards = DrawFromList(numCardsToShow, ManualListCards, manualForzadaCard, cartaspocaprobabilidad, origen);
            // A forced card comes back at index 0. Shuffling only the picks moves it without
            // pushing it past them, so with 2 picks of 5 it ends at index 0 or 1 and is stored.
            if (totalstars > 0)
                RandomSortedCards = ShuffleHead(RandomSortedCards, totalstars, shuffleTail: false);
        }
        // DrawFromList can return fewer cards than asked for, so both numbers are capped: 5 shown
        // and 3 picks over a list of 2 become 2 and 2.
        numerocartasToShow = Math.Min(numerocartasToShow, RandomSortedCards.Count);
        totalstars = Math.Min(totalstars, RandomSortedCards.Count);
        StoreAndSave(totalstars);
    }

    public void CreateSorterCardsFromRivalRank(List<CratesData.CrateCardData>? prizes) =>
        CreateFromPrizes(prizes, CratesData.Classic);

    public void CreateSorterCardsFromTournament(List<CratesData.CrateCardData>? prizes) =>
        CreateFromPrizes(prizes, CratesData.Tournament);

    /// <summary>The table that a crate is opened from: the screen's own, else the caller's.</summary>
    public CratesData? TableFor(CratesData? callers)
    {
        // The test group's table wins over both others, but only if it is assigned; the caller's
        // is the last resort, and null comes out when that is missing too.
        if (Garrovar.isUserWithABTest_BigBalance01 && cratesDataB is not null)
            return cratesDataB;
        return cratesData ?? callers;
    }

    private void CreateFromPrizes(List<CratesData.CrateCardData>? prizes, int type)
    {
        if (prizes is null)
            return;
        totalstars = numerocartasToShow = prizes.Count;
        (iscompleted, cofrePrevio, tipoCofre) = (true, true, type);
        LoadCartas.LoadAllCards();
        if (!LoadCartas.allcardsLoaded)
            return;
        var rankPoints = Garrovar.player_RankPoints;
        RandomSortedCards = [];
        // DrawFor gives null for a prize that no card fits, and AddDrawn skips it, which is why
        // the counts are taken again below.
        foreach (var prize in prizes)
            AddDrawn(DrawFor(prize, rankPoints));
        RandomSortedCards = Randomize(RandomSortedCards);
        totalstars = numerocartasToShow = RandomSortedCards.Count;
        StoreAndSave(totalstars);
    }

    /// <summary>
    /// Builds the list in draw order: the forced card, then draws until the wanted number is there.
    /// The forced card counts toward that number, so with one card to show nothing is drawn. A null
    /// card list makes RandomCard give its default card.
    /// </summary>
    private List<_SortedCards> DrawFromList(
        int numCardsToShow,
        List<DataCard>? cards,
        DataCard? forced,
        List<DataCard>? unlikely,
        origenCofre origen
    )
    {
        var list = new List<_SortedCards>();
        var excluded = new List<DataCard>();
        var alone = numCardsToShow == 1;
        if (forced is not null)
        {
            list.Add(new _SortedCards { card_info = forced, num_cards = Garrovar.randomDistNumCards(tipoCofre, forced, alone) });
            excluded.Add(forced);
        }
        // Runs on across slots and goes up after a successful draw too, so in a Classic crate of
        // several cards the first two draws are made among the carta_habilidad cards and the later
        // ones from the whole list.
        var tries = 0;
        while (list.Count < numCardsToShow)
        {
            var drawn = default(DataCard);
            for (var attempt = 0; attempt < DrawTries && drawn is null; attempt++, tries++)
            {
                drawn =
                    tries < 2 && tipoCofre == CratesData.Classic && cards is not null && numCardsToShow > 1
                        ? RandomCard(cards.FindAll(card => card.categoria == DataCard._categoria.carta_habilidad))
                        : RandomCard(cards, excluded, unlikely);
                if (drawn is null)
                    Log.Warning("[CreateSorterCardsFromCofre] newcard: NULL");
            }
            if (drawn is null)
                break;
            Log.Info("[CreateSorterCardsFromCofre] newcard:" + drawn.name);
            list.Add(new _SortedCards { card_info = drawn, num_cards = CountFromList(drawn, origen, alone) });
            // From now on the card weighs 0 in the main list. Once all of that list is excluded
            // RandomCard can still return one of its cards, so a short list may repeat cards.
            excluded.Add(drawn);
        }
        return list;
    }

    private int CountFromList(DataCard card, origenCofre origen, bool alone)
    {
        // Drawn for any card, though only money and gold use it. Tier 1 gives 6000 in Torneos, 600
        // in Eventos, 750 in MisionEspecial, and elsewhere 750 plus 500 per chapter of the loaded
        // mission, so 2250 in chapter 3. Gold gives 2, 4 or 6.
        var tier = WeightedIndex(MONEY_DIST);
        return card.rareza switch
        {
            DataCard._tiposrareza.money => origen switch
            {
                origenCofre.Torneos => tier * 1000 + 5000,
                origenCofre.Eventos => tier * 100 + 500,
                origenCofre.MisionEspecial => tier * 250 + 500,
                _ => tier * 250 + 500 + (MLoadMission.missionconfigData is { } mission ? 500 * mission.capitulo_id : 0),
            },
            DataCard._tiposrareza.gold => tier * 2 + 2,
            _ => Garrovar.randomDistNumCards(tipoCofre, card, alone),
        };
    }

    /// <summary>On an epic crate, the featured hero and weapon take the place of the first character and weapon drawn.</summary>
    private void PlaceFeaturedPair()
    {
        // This one key decides for both: without it the weapon isn't looked at either.
        if (!SavedData.HasData("feature_idhero"))
            return;
        var hero = SavedData.LoadInt("feature_idhero", 0);
        var characters = LoadCartas.mycharacters;
        // The saved value is an index into characterslist; the default 0 fails the first test, and
        // an index past the end fails the last.
        if (hero > FeaturedFrom && characters is not null && hero < characters.characterslist.Count)
            ReplaceFirst(DataCard._categoria.carta_personaje, characters.characterslist[hero].CardLinkedToUnlock);
        var weapon = SavedData.LoadInt("feature_idweapon", 0);
        var weapons = LoadCartas.myweapons;
        if (weapon > FeaturedFrom && weapons is not null && weapon < weapons.weaponslist.Count)
            ReplaceFirst(DataCard._categoria.carta_weapon, weapons.weaponslist[weapon].CardLinkedToUnlock);
    }

    private void ReplaceFirst(DataCard._categoria category, DataCard? card)
    {
        // Only the card is swapped: the entry keeps its position and the num_cards drawn for the
        // old card. With no entry of the category nothing happens.
        if (card is not null && RandomSortedCards.Find(entry => entry.card_info.categoria == category) is { } entry)
            entry.card_info = card;
    }

    private void AddCurrency(DataCard._tiposrareza code, int amount)
    {
        if (amount > 0 && CurrencyCard(code) is { } card)
            RandomSortedCards.Add(new _SortedCards { card_info = card, num_cards = amount });
    }

    private void AddDrawn(_SortedCards? entry)
    {
        if (entry is not null)
            RandomSortedCards.Add(entry);
    }

    private static void DropUnknownCard(int id, int quantity, bool wasPending)
    {
        Log.Warning($"[CanvasUIRecompensa] no card with id {id}; its reward of {quantity} is dropped");
        // Only a pair that came from the pending store has something to consume there; a new one
        // was never stored.
        if (wasPending)
            RewardsHelper.ConsumePending(id, quantity);
    }

    /// <summary>Stores the picks as pending and saves, before anything is shown.</summary>
    private void StoreAndSave(int stored)
    {
        // Take copes with a number beyond the length and gives nothing for 0. The result is a new
        // list, but it shares its entries with RandomSortedCards.
        RewardsHelper.AddPendingRewards(RandomSortedCards.Take(stored).ToList());
        SaveRemote();
    }

    private static void SaveRemote()
    {
        // The note depends on the cloud being usable; the save is called either way.
        if (StorageUtils.IsCloudStorageAvailable() && SavedData.CanUseCloud())
            ShowSavingNote();
        SavedData.saveAllDataRemote();
    }

    private static void ShowSavingNote() => AppExitManager.Instance.NotificationUI?.ShowSyncing("Saving");
}
