/*
 * Checks how a mission's result becomes reward cards. The static functions, which choose a reward
 * band, a cash amount or a skill count, are tested with fixed numbers. The other tests put a
 * configuration in MLoadMission.missionconfigData, create the screen, let it build its cards and
 * compare these with the pairs stored in PendingRewards. The configuration has to be set before
 * the cards are built, because it is not passed to the call.
 */
namespace Zeltrak.Game.Tests.Rewards;

public sealed class MissionRewardTests : PreparedGame
{
    /// <summary>
    /// The shares add up to 1. Taken in order, the bands end at 0.4 cash, 0.5 gold, 0.6 energy, 0.9
    /// potential, 0.95 purple and 1 red; a draw on a limit belongs to the band that ends there.
    /// </summary>
    private static readonly MissionConfigData Shares = new()
    {
        monedas = 0.4f,
        prob_gold = 0.1f,
        prob_energy = 0.1f,
        percentage_cards_potencialrewards = 0.3f,
        percentage_cards_raras = 0.05f,
        percentage_cards_especiales = 0.05f,
    };

    [GameTheory]
    [InlineData(0.4f, CanvasUIRecompensa.RewardBand.Cash)]
    [InlineData(0.45f, CanvasUIRecompensa.RewardBand.Gold)]
    [InlineData(0.55f, CanvasUIRecompensa.RewardBand.Energy)]
    [InlineData(0.9f, CanvasUIRecompensa.RewardBand.Potential)]
    [InlineData(0.92f, CanvasUIRecompensa.RewardBand.Purple)]
    [InlineData(0.97f, CanvasUIRecompensa.RewardBand.Red)]
    public void A_draw_falls_in_the_band_of_its_shares(float drawn, CanvasUIRecompensa.RewardBand band) =>
        Assert.Equal(band, CanvasUIRecompensa.Band(drawn, Shares.monedas, 0f, Shares));

    [GameFact]
    public void Past_every_share_the_card_is_cash_and_a_shift_moves_the_cash_share_on()
    {
        var fewReds = new MissionConfigData
        {
            monedas = 0.4f,
            prob_gold = 0.1f,
            prob_energy = 0.1f,
            percentage_cards_potencialrewards = 0.3f,
            percentage_cards_raras = 0.05f,
            percentage_cards_especiales = 0.02f,
        };
        // These shares end at 0.97, so a draw of 0.99 is past them all and falls back to cash.
        Assert.Equal(CanvasUIRecompensa.RewardBand.Cash, CanvasUIRecompensa.Band(0.99f, 0.4f, 0f, fewReds));
        // Without a cash share, gold ends at 0.1 and energy at 0.2, so 0.3 is a potential reward;
        // with the usual cash share it would be cash.
        Assert.Equal(CanvasUIRecompensa.RewardBand.Potential, CanvasUIRecompensa.Band(0.3f, 0f, 0.4f, Shares));
    }

    /// <summary>
    /// The tiers are 250, 500 and 1000 for each chapter: tier 1 in chapter 3 gives 3 x 500 = 1500.
    /// </summary>
    [GameTheory]
    [InlineData(1, 0, 250)]
    [InlineData(1, 2, 1000)]
    [InlineData(3, 1, 1500)]
    public void Outside_the_test_groups_mission_cash_is_a_tier_times_the_chapter(int chapter, int tier, int cash) =>
        Assert.Equal(cash, CanvasUIRecompensa.CashFor(chapter, tier, 1f, isBoss: false));

    [GameFact]
    public void In_the_first_big_balance_group_chapter_one_pays_540_to_660_in_tens_and_a_boss_twice_that()
    {
        // CashFor and SkillCountFor take no group as an argument, so the saved values must be
        // there before the calls.
        SavedData.SaveInt("idbuild", 234);
        SavedData.SaveBool("abtest_bigbalance01", true);
        // The base of 600 is multiplied by the factor: 600 x 0.9 = 540. A boss doubles it.
        Assert.Equal(540, CanvasUIRecompensa.CashFor(1, 0, 0.9f, isBoss: false));
        Assert.Equal(660, CanvasUIRecompensa.CashFor(1, 0, 1.1f, isBoss: false));
        Assert.Equal(1200, CanvasUIRecompensa.CashFor(1, 0, 1f, isBoss: true));
        Assert.Equal(3000, CanvasUIRecompensa.CashFor(20, 0, 1f, isBoss: false));
        Assert.Equal(8, CanvasUIRecompensa.SkillCountFor(20, 20, 0));
    }

    [GameTheory]
    [InlineData(1, 0, 1)]
    [InlineData(5, 1, 4)]
    public void Skill_counts_grow_with_the_chapter(int chapter, int extra, int count) =>
        Assert.Equal(count, CanvasUIRecompensa.SkillCountFor(chapter, chapter, extra));

    [GameFact]
    public void A_first_win_shows_five_cards_with_the_forced_ones_and_stores_the_picks()
    {
        MLoadMission.missionconfigData = new MissionConfigData
        {
            missionstring = "mission_test",
            capitulo_id = 1,
            monedas = 1f,
            cards_forzadas_firsttime = [101, 102],
            cards_forzadas_firsttime_count = [6, 4],
        };
        var screen = CanvasUIRecompensa.Create()!;

        screen.CreateSorterCardsFromMission(3, true, 1, false);

        Assert.Equal(
            (5, 3, true, true),
            (screen.numerocartasToShow, screen.totalstars, screen.MissionRewards, screen.iscompleted)
        );
        // The picks are the first entries, as many as there are stars. The forced cards must be
        // among them in any order, hence the sorting.
        var picks = screen.RandomSortedCards.Take(3).ToList();
        Assert.Equal([101, 102], picks.Where(entry => entry.isforzada).Select(entry => entry.card_info.id).Order());
        // Three pairs, not five: cards shown beyond the picks are not stored.
        Assert.Equal(3, RewardsHelper.PendingRewards.pendingcards.Count);
    }

    [GameFact]
    public void Hard_mode_triples_four_times_and_then_doubles()
    {
        MLoadMission.missionconfigData = new MissionConfigData
        {
            missionstring = "mission_test",
            capitulo_id = 1,
            prob_energy = 1f,
        };
        // Starts one short of the limit of four, so a single tripling is left: it raises the
        // counter to 4 and the entries after it are doubled, which makes their counts even.
        SavedData.SaveInt("cbh", 3);
        var screen = CanvasUIRecompensa.Create()!;
        screen.hardmode = true;

        screen.CreateSorterCardsFromMission(1, true, 1, false);

        Assert.Equal(4, SavedData.LoadInt("cbh", 0));
        Assert.Contains(3, screen.RandomSortedCards.Select(entry => entry.num_cards));
        Assert.All(screen.RandomSortedCards.Where(entry => entry.num_cards != 3), entry => Assert.True(entry.num_cards % 2 == 0));
    }

    [GameFact]
    public void A_secondary_mission_gives_one_stored_cash_card_and_marks_a_win()
    {
        MLoadMission.missionconfigData = new MissionConfigData { missionstring = "sm_1_1", capitulo_id = 2 };
        var screen = CanvasUIRecompensa.Create()!;

        screen.CreateSortedCardsFromSecondaryMission(3, true, 2);

        var entry = Assert.Single(screen.RandomSortedCards);
        Assert.Equal((991, true, 1, 1), (entry.card_info.id, screen.iscompleted, screen.totalstars, screen.numerocartasToShow));
        // The amount is drawn at random, so it is checked by range, and the stored pair must
        // repeat the very amount on the card.
        Assert.InRange(entry.num_cards, 2000, 2500);
        Assert.Equal([new KeyValuePair<int, int>(991, entry.num_cards)], RewardsHelper.PendingRewards.pendingcards);
    }
}
