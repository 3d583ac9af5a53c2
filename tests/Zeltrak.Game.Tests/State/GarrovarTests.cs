/*
 * Checks the rules for the player's balances, caps, prices, ranks and settings that Garrovar
 * exposes as static members. Most tests write an entry through SavedData under its raw key and
 * then read the matching Garrovar member, so the key names here must agree with those Garrovar
 * uses. Expected values are written out as numbers, which makes a change of game balance show up
 * as a failure.
 */
namespace Zeltrak.Game.Tests.State;

public sealed class GarrovarTests : PreparedGame
{
    [GameFact]
    public void A_new_player_starts_with_the_advertised_balances_and_prices()
    {
        Garrovar.resetgamevalues();
        // The controller is added after the reset and gets five frames to run before any balance
        // is read.
        new SceneObject("Services").Add(new FireBaseController());
        Frames.Run(5);

        Assert.Equal([12500, 0, 0, 500], [Garrovar.monedas(), Garrovar.gold(), Garrovar.cups(), Garrovar.player_RankPoints]);
        Assert.Equal([10, 5, 5], [Garrovar.player_energy, Garrovar.player_tickets, Garrovar.player_eventtickets]);
        Assert.Equal(
            [10, 5, 5],
            [Garrovar.player_CurrentMAXenergy, Garrovar.player_CurrentMAXtickets, Garrovar.player_CurrentMAXeventtickets]
        );
        Assert.Equal([360, 10, 3], [Garrovar.seconds_newenergy, Garrovar.DEFAULT_REFILL_ENERGY_BYGOLD, Garrovar.CrownsPerChest]);
        Assert.Equal(
            [35, 70, 100],
            [Garrovar.coste_5_cofre_classic_money, Garrovar.coste_5_cofre_rare_gold, Garrovar.coste_5_cofre_epic_gold]
        );
        Assert.True(Garrovar.isUserWithABTest_BigBalance02);
        Assert.False(Garrovar.isUserWithABTest_BigBalance03);
    }

    [GameFact]
    public void Spending_can_overdraw_and_leaves_the_lifetime_total_alone_but_no_balance_shows_below_zero()
    {
        Garrovar.addgold(20);
        Garrovar.quitagold(30);

        // 20 - 30 is stored as -10, while gold() shows 0. The lifetime total counts only what was
        // added, so it stays 20.
        Assert.Equal((-10, 0, 20), (SavedData.LoadInt("gold", 0), Garrovar.gold(), SavedData.LoadInt("gold_acum", 0)));
    }

    [GameFact]
    public void Earnings_that_pass_the_largest_balance_stop_there_rather_than_turning_it_to_nothing()
    {
        // Plain int addition of 1000 would wrap to a negative balance here; the sum has to stop at
        // int.MaxValue. The lifetime gold and the card count start at, or are brought to, the
        // maximum and must stay there.
        SavedData.SaveInt("monedas", int.MaxValue - 100);
        SavedData.SaveInt("gold_acum", int.MaxValue);
        Garrovar.addcoins(1000);
        Garrovar.addgold(5);
        var card = LoadCartas.FindCard(104)!;
        LoadCartas.AddSpecificCard(card, int.MaxValue);
        LoadCartas.AddSpecificCard(card, 3);

        Assert.Equal((int.MaxValue, int.MaxValue), (Garrovar.monedas(), SavedData.LoadInt("gold_acum", 0)));
        Assert.Equal(int.MaxValue, LoadCartas.GetCombinedDataCard(card).count);
    }

    [GameFact]
    public void The_save_counter_survives_a_store_that_is_older()
    {
        Garrovar.SaveGameTicks = 12;
        // Writes an older counter straight into the store, past the property. The property must
        // still answer 12, so the count cannot run backwards.
        SavedData.SaveLong("savegame_ticks", 3);

        Assert.Equal(12, Garrovar.SaveGameTicks);
    }

    [GameFact]
    public void Each_base_cap_drives_its_current_cap_in_its_own_way()
    {
        List<string> raised = [];
        Garrovar.MaxEnergy_OnChange += () => raised.Add("energy");
        Garrovar.MaxTickets_OnChange += () => raised.Add("tickets");
        Garrovar.MaxEventTickets_OnChange += () => raised.Add("events");
        (Garrovar.player_CurrentMAXenergy, Garrovar.player_CurrentMAXeventtickets, Garrovar.player_CurrentMaxReplays) = (
            15,
            4,
            6
        );

        (Garrovar.player_MAXenergy, Garrovar.player_MAXeventtickets, Garrovar.player_MAXreplays) = (12, 7, 3);

        // Energy keeps its current 15 although the base is 12, event tickets go from 4 to 5 when
        // the base becomes 7, and replays drop from 6 to the base of 3.
        Assert.Equal(
            [15, 5, 3],
            [Garrovar.player_CurrentMAXenergy, Garrovar.player_CurrentMAXeventtickets, Garrovar.player_CurrentMaxReplays]
        );
        // The ticket caps are not touched, so their event must not appear in the list.
        Assert.Equal(["energy", "energy", "events"], raised);
        Garrovar.player_MAXenergy = 150;
        // A base of 150 still gives a current cap of 99.
        Assert.Equal(99, Garrovar.player_CurrentMAXenergy);
    }

    [GameFact]
    public void A_subscription_speeds_energy_up_and_rounds_crate_prices_up()
    {
        SavedData.SaveString("CURRENT_SUBSCRIPTION_KEY", "premium");
        SavedData.SaveInt("ccrg", 55);
        Assert.Equal(
            [15, 50, 90],
            [Garrovar.coste_5_cofre_classic_money, Garrovar.coste_5_cofre_rare_gold, Garrovar.coste_5_cofre_epic_gold]
        );

        // The interval is no fixed share of the saved number: 2400 gives 300, but 600 gives 150.
        foreach (var (saved, seconds) in new[] { (2400, 300), (600, 150) })
        {
            SavedData.SaveInt("ert", saved);
            Assert.Equal(seconds, Garrovar.seconds_newenergy);
        }
        Garrovar.resetgamevalues();
        // The reset leaves 600 in the store, yet the interval is now 90 and not the 150 seen
        // above, so it depends on more than this entry.
        Assert.Equal((90, 600), (Garrovar.seconds_newenergy, SavedData.LoadInt("ert", 0)));
    }

    [GameFact]
    public void Rank_points_give_a_rank_by_the_table_of_the_install_build()
    {
        (int Points, float Rank)[] cases =
        [
            (0, 0),
            (100, 1),
            (500, 1.1026f),
            (58250, 11),
            (1033250, 51),
            (3071000, 89),
            (8000000, 92),
        ];
        // The whole part is the rank and the fraction the way to the next one: 500 points lie 400
        // past the start of rank 1, about a tenth of it.
        Assert.All(cases, row => Assert.Equal(row.Rank, Garrovar.CalculateRangoByPoints(row.Points), 0.0001f));
        // Points far beyond the 8000000 case still give rank 92.
        Assert.Equal(92, (int)Garrovar.CalculateRangoByPoints(90_000_000));
        Assert.Equal((94, 95), (Garrovar.ranks.Count, Garrovar.ranks_old.Count));

        // The saved build number selects the table, so the same 500 points now lie further into
        // rank 1.
        SavedData.SaveInt("idbuild", 54);
        Assert.Equal(1.2105f, Garrovar.CalculateRangoByPoints(500), 0.0001f);
    }

    [GameFact]
    public void Test_group_B_raises_the_combat_level_of_late_missions()
    {
        ABTestingUtils.ApplyABTest_127_CombatLevel();
        Assert.Equal(530, Garrovar.finalCombatLevelRequired(530));

        // The group has to be saved before the test is applied again, since applying it is what
        // changes the levels.
        SavedData.SaveInt("abtest", 2);
        ABTestingUtils.ApplyABTest_127_CombatLevel();
        // 510 stays as it is, 511 and 529 gain 10, and 530 gains 15.
        Assert.Equal([510, 521, 539, 545], new[] { 510, 511, 529, 530 }.Select(Garrovar.finalCombatLevelRequired));
    }

    [GameFact]
    public void Crates_draw_copies_by_their_weights()
    {
        var skill = new DataCard { categoria = DataCard._categoria.carta_habilidad };
        var draws = Enumerable.Range(0, 4000).Select(_ => Garrovar.randomDistNumCards(0, skill, false)).ToList();

        // Shares are rounded to one decimal, so 0.45 to 0.55 passes as 0.5. With 4000 draws chance
        // strays by less than 0.01 as a rule, and no seed is needed.
        Assert.Equal(
            [0.5, 0.4, 0.1],
            draws.CountBy(copies => copies).OrderBy(pair => pair.Key).Select(pair => Math.Round(pair.Value / 4000.0, 1))
        );
        // Range takes a start and a count: all of 5 to 13 must turn up, and nothing else.
        Assert.Equal(Enumerable.Range(5, 9), draws.Select(_ => Garrovar.randomDistNumCards(2, skill, false)).Distinct().Order());
    }

    [GameFact]
    public void Enemy_levels_have_inclusive_bounds_and_skip_nineteen() =>
        Assert.Equal([1, 2, 18, 20], new[] { 40f, 40.5f, 1500f, 1501f }.Select(Garrovar.levelenemy));

    [GameFact]
    public void Settings_colours_and_price_symbols_read_as_the_screens_expect()
    {
        Garrovar.resetgamevalues();
        var green = Garrovar._color(Garrovar.enumcolores.verde, 128);
        Assert.Equal((67, 165, 96, 128), (Byte(green.R), Byte(green.G), Byte(green.B), Byte(green.A)));
        Assert.Equal(Color.White, Garrovar._color((Garrovar.enumcolores)23));
        // Codes are matched by case, so "gbp" comes back unchanged, as does CHF, which has no
        // symbol here.
        Assert.Equal(
            ["£", "gbp", "$", "¥", "€", "CHF"],
            new[] { "GBP", "gbp", "CLP", "JPY", "EUR", "CHF" }.Select(Garrovar.convertCurrencyToSymbol)
        );

        // Setting this to true must have no effect on what is read back.
        Garrovar.ForceTouchActivated = true;
        Assert.False(Garrovar.ForceTouchActivated);
        Assert.Equal((false, false, -1), (Garrovar.InvertControls, Garrovar.InvertYAxis, Garrovar.Benchmark));
        Garrovar.HapticFeedback = true;
        Assert.False(Garrovar.HapticFeedback);

        foreach (var (level, scale) in new[] { (1, 0.9f), (2, 0.8f), (3, 1f), (0, 1f) })
        {
            SavedData.SaveInt("LevelGraphics", level);
            Garrovar.UpdateScreenResolution();
            Assert.Equal(scale, Garrovar.TIMESCALE_GLOBAL);
        }
        SavedData.SaveInt("screen_width", 1);
        Garrovar.UpdateScreenResolution();
        Assert.Equal(1, SavedData.LoadInt("screen_width", 0));

        static int Byte(float channel) => (int)MathF.Round(channel * 255);
    }
}
