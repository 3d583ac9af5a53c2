/*
 * Checks the lists of cards that the reward screen builds from fixed amounts, from a list of cards
 * or from crate tables. The static functions for weights and duplicates are tested with numbers;
 * the other tests create a screen, let one of its methods fill RandomSortedCards or draw a single
 * card, and compare ids, counts and picks. Card data is shared through LoadCartas, so a test that
 * alters a card changes what later draws in it can give.
 */
namespace Zeltrak.Game.Tests.Rewards;

public sealed class RewardListTests : PreparedGame
{
    private static CanvasUIRecompensa NewScreen() => CanvasUIRecompensa.Create()!;

    private static DataCard Card(int id) => LoadCartas.FindCard(id)!;

    /// <summary>
    /// Rarity and category together are what a crate slot asks for, so draws are compared by this
    /// pair.
    /// </summary>
    private static (DataCard._tiposrareza, DataCard._categoria) Kind(DataCard card) => (card.rareza, card.categoria);

    private static (int, int)[] Entries(CanvasUIRecompensa screen) =>
        [.. screen.RandomSortedCards.Select(entry => (entry.card_info.id, entry.num_cards))];

    [GameFact]
    public void Fixed_amounts_give_one_currency_entry_each_in_the_set_order_and_all_are_picked_and_pending()
    {
        var screen = NewScreen();

        // An amount of 0 makes no entry, and the two gold amounts, 2 and 3, stay separate entries
        // and are not added up. The last two arguments are the cards and, in the same order, their
        // counts.
        screen.CreateSortedCardsFromClosedList(100, 2, 0, 3, 0, 1, 0, 0, 5, [Card(101)], [4]);

        Assert.Equal([(991, 100), (992, 2), (992, 3), (9910, 1), (9912, 5), (101, 4)], Entries(screen));
        Assert.Equal((6, 6, true), (screen.totalstars, screen.numerocartasToShow, screen.iscompleted));
        Assert.Equal(6, RewardsHelper.PendingRewards.pendingcards.Count);
    }

    /// <summary>
    /// The first weight is 80, so a draw of exactly 80 still gives index 0 and 80.5 gives the next
    /// one.
    /// </summary>
    [GameTheory]
    [InlineData(0f, 0)]
    [InlineData(80f, 0)]
    [InlineData(80.5f, 1)]
    [InlineData(100f, 2)]
    public void A_weighted_draw_gives_the_first_index_whose_running_sum_reaches_it(float drawn, int index) =>
        Assert.Equal(index, CanvasUIRecompensa.WeightedIndex(CanvasUIRecompensa.MONEY_DIST, drawn));

    [GameFact]
    public void Weights_fall_for_rarity_weapons_and_owned_things_and_rise_for_energy()
    {
        var weapon = new DataCard
        {
            porcentajeAparicion = 10,
            rareza = DataCard._tiposrareza.dorada,
            categoria = DataCard._categoria.carta_weapon,
        };
        // A golden weapon with a chance of 10 comes out at 0.5, a combined factor of 0.05.
        Assert.Equal(0.5f, CanvasUIRecompensa.CardWeightOf(weapon), 4);
        var owned = Card(5105);
        // The weapon counts as owned only once the copies that unlock it are held, so the weight
        // is read after this grant.
        LoadCartas.AddSpecificCard(owned, owned.weapon_owned!.numCardsToUnlock);
        Assert.Equal(owned.porcentajeAparicion * 0.75f * 0.1f * 0.05f, CanvasUIRecompensa.CardWeightOf(owned), 5);
        var energy = new DataCard { porcentajeAparicion = 2, rareza = DataCard._tiposrareza.energy };
        Assert.Equal(8.2f, CanvasUIRecompensa.CardWeightOf(energy), 4);
    }

    [GameTheory]
    [InlineData(CratesData.Classic, 1)]
    [InlineData(CratesData.Rare, 5)]
    [InlineData(CratesData.Epic, 10)]
    [InlineData(CratesData.Tournament, 1)]
    public void A_crate_drawn_from_cards_sets_the_gold_price_of_the_cards_left(int type, int multiplier)
    {
        var screen = NewScreen();
        List<DataCard> cards = [Card(101), Card(102), Card(104), Card(106)];

        screen.CreateSorterCardsFromCofre(4, 2, true, type, cards, null, null, origenCofre.MercadoNegro);

        Assert.Equal((multiplier, 4, 2), (screen.MultiplierOpenedByGold, screen.RandomSortedCards.Count, screen.totalstars));
        // Four candidates for four cards: all ids differ only if no candidate is drawn twice.
        Assert.Equal(4, screen.RandomSortedCards.Select(entry => entry.card_info.id).Distinct().Count());
    }

    /// <summary>
    /// The gold grows more slowly than the copies: 20 copies give 5, and a single one still gives
    /// 1.
    /// </summary>
    [GameTheory]
    [InlineData(1, 1)]
    [InlineData(4, 2)]
    [InlineData(20, 5)]
    public void A_copy_of_an_unlocked_character_or_weapon_becomes_gold(int copies, int gold) =>
        Assert.Equal(gold, CanvasUIRecompensa.DuplicateGold(copies));

    [GameFact]
    public void A_crate_slot_gives_a_drawable_card_with_a_count_below_its_bound_and_never_a_weightless_one()
    {
        var screen = NewScreen();
        LoadCartas.LoadAllCards();
        CratesData.CrateCardData Candidate(DataCard._tiposrareza rarity, int min, int max) =>
            new()
            {
                categories = DataCard._categoria.carta_habilidad,
                oddity = rarity,
                num_value_min = min,
                num_value_max = max,
            };

        // The draws are random, so they are repeated to catch a count that is only sometimes out
        // of bounds.
        for (var i = 0; i < 40; i++)
        {
            // The upper bound is left out: 5 to 6 can only give 5. Equal bounds, as in the next
            // line, give that number too and not an empty range.
            Assert.Equal(5, screen.DrawFor(Candidate(DataCard._tiposrareza.gris, 5, 6), 0)!.num_cards);
            Assert.Equal(5, screen.DrawFor(Candidate(DataCard._tiposrareza.gris, 5, 5), 0)!.num_cards);
        }
        // A weight of 0 rules out card 105, and card 109 now asks for 100 rank points. At 100
        // points 109 is thus the one golden skill left to draw; at 99 none fits.
        Card(105).porcentajeAparicion = 0;
        Card(109).min_ranks_points_to_show_in_crates = 100;
        Assert.Equal(109, screen.DrawFor(Candidate(DataCard._tiposrareza.dorada, 1, 2), 100)!.card_info.id);

        // Nothing else fits: the screen's fallback card, whatever it is, and never the weightless card.
        Assert.NotEqual(105, screen.DrawFor(Candidate(DataCard._tiposrareza.dorada, 1, 2), 99)?.card_info.id);
    }

    [GameFact]
    public void The_screens_own_crate_table_wins_over_the_callers()
    {
        var screen = NewScreen();
        // Five empty crates: if this table were used, the opened crate would have no slots to give
        // cards for.
        var callers = new CratesData { Crates = [new(), new(), new(), new(), new()] };

        screen.CreateSorterCardsFromCofre(callers, CratesData.Rare, ispaid: true);

        Assert.Equal(screen.cratesDataB!.Crates[CratesData.Rare].cartas.Count, screen.totalstars);
        Assert.Equal((CratesData.Rare, true), (screen.tipoCofre, screen.cofrePrevio));
        // A paid crate makes every card a pick, so each one is stored as pending.
        Assert.Equal(screen.totalstars, RewardsHelper.PendingRewards.pendingcards.Count);
    }

    [GameFact]
    public void Every_crate_of_the_tables_can_be_opened_by_a_new_player_and_gives_each_slot()
    {
        foreach (var path in new[] { "Data/crates/CratesData", "Data/crates/CratesDataB" })
        {
            var table = AssetStore.Load<CratesData>(path);
            Assert.Equal(5, table.Crates.Count);
            var screen = NewScreen();
            screen.cratesData = table;
            // The screen's second table would win over the first, so it is cleared to make the
            // draws use the table under test.
            screen.cratesDataB = null;
            LoadCartas.LoadAllCards();
            // Tries each possible card of each slot directly, not one random opening. A player
            // with 0 rank points must get the asked rarity and category, which also exposes a
            // fallback card of another kind.
            foreach (var crate in table.Crates)
            foreach (var candidate in crate.cartas.SelectMany(slot => slot.cartas_probables))
                Assert.Equal((candidate.oddity, candidate.categories), Kind(screen.DrawFor(candidate, 0)!.card_info));
        }
    }

    [GameFact]
    public void A_card_opened_beyond_the_picks_leaves_an_older_equal_pending_pair_alone()
    {
        RewardsHelper.AddPendingRewards([new KeyValuePair<int, int>(992, 2)]);
        var screen = NewScreen();
        screen.CreateSortedCardsFromClosedList(0, 0, 0, 0, 0, 0, 0, 0, 0, [Card(101), Card(992)], [3, 2]);
        // Lowered after the list has made both cards picks, so that one of them now lies beyond
        // the picks.
        screen.totalstars = 1;
        Frames.RunFor(1.5f);

        // Loops over a copy, so opening a card may change the screen's own collection meanwhile.
        foreach (var card in screen.CartasSinMostrar.ToList())
            screen.OpenByVideo(card);
        Frames.RunFor(1.5f);

        // The older pair and the equal one stored for the list must both remain. Consuming goes by
        // id and quantity and takes the first match, so a wrong removal would hit the older pair.
        Assert.Equal(2, RewardsHelper.PendingRewards.pendingcards.Count(pair => pair.Key == 992 && pair.Value == 2));
    }
}
