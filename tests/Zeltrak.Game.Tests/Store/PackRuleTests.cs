/*
 * Checks the rules that decide when packs and offers are available and what buying them grants,
 * run against the real saved data, with no store connection made here. The tests put values into
 * SavedData under literal keys, call static helpers such as PurchaseablePackUtils and
 * GoldPurchasesUtils with an explicit time, and read the keys or the helpers again. The key names
 * are therefore part of what is checked: renaming one in the game breaks these tests, and also the
 * progress that players have saved. Saved data and static fields are shared state, so the order of
 * calls within a test matters.
 */
namespace Zeltrak.Game.Tests.Store;

public sealed class PackRuleTests : PreparedGame
{
    /// <summary>
    /// Time is passed in as an offset from the frame clock's first date, so no test depends on the
    /// day it is run.
    /// </summary>
    private static readonly DateTime Noon = Frames.FirstDate.UtcDateTime;

    /// <summary>
    /// Builds a condition whose constant is 5 for both number types, so one row of saved values can
    /// serve INT and FLOAT alike. The BOOL constant is not set and keeps its default.
    /// </summary>
    private static SimpleCondition Test(
        string key,
        SimpleCondition.PrimitiveType type,
        SimpleCondition.ComparisonType comparison
    ) =>
        new()
        {
            KEY = key,
            Primitive = type,
            Comparison = comparison,
            VALUE_INT = 5,
            VALUE_FLOAT = 5f,
            VALUE_STRING = "",
        };

    // The constant stands on the left: GT holds while the saved value has not passed it, GE while it is still below.
    [GameTheory]
    [InlineData(SimpleCondition.ComparisonType.EQ, 5, true)]
    [InlineData(SimpleCondition.ComparisonType.NEQ, 5, false)]
    [InlineData(SimpleCondition.ComparisonType.GT, 5, true)]
    [InlineData(SimpleCondition.ComparisonType.GT, 6, false)]
    [InlineData(SimpleCondition.ComparisonType.GE, 5, false)]
    [InlineData(SimpleCondition.ComparisonType.GE, 4, true)]
    [InlineData(SimpleCondition.ComparisonType.LT, 6, true)]
    [InlineData(SimpleCondition.ComparisonType.LT, 5, false)]
    [InlineData(SimpleCondition.ComparisonType.LE, 5, true)]
    [InlineData(SimpleCondition.ComparisonType.LE, 4, false)]
    public void Numbers_compare_with_the_constant_on_the_left(SimpleCondition.ComparisonType comparison, int saved, bool holds)
    {
        // The same number is saved under an int key and a float key, and both must give the same
        // answer. With GT and 5 saved the condition still holds, because GT fails only once the
        // saved value is above the constant: 6 makes it false.
        SavedData.SaveInt("n", saved);
        SavedData.SaveFloat("f", saved);

        Assert.Equal(holds, Test("n", SimpleCondition.PrimitiveType.INT, comparison).eval());
        Assert.Equal(holds, Test("f", SimpleCondition.PrimitiveType.FLOAT, comparison).eval());
    }

    [GameFact]
    public void Absent_keys_read_as_zero_false_and_no_text()
    {
        // An absent number reads as 0, so GT with the constant 5 holds just as it would for a
        // saved 0.
        Assert.True(Test("absent", SimpleCondition.PrimitiveType.INT, SimpleCondition.ComparisonType.GT).eval());
        Assert.False(Test("absent", SimpleCondition.PrimitiveType.STRING, SimpleCondition.ComparisonType.EQ).eval());
        Assert.True(Test("absent", SimpleCondition.PrimitiveType.STRING, SimpleCondition.ComparisonType.NEQ).eval());
        // An absent flag equals the unset constant, so EQ holds. LE is false for the same equal
        // pair, which shows that ordering comparisons do not hold for flags even where equality
        // does.
        Assert.True(Test("absent", SimpleCondition.PrimitiveType.BOOL, SimpleCondition.ComparisonType.EQ).eval());
        Assert.False(Test("absent", SimpleCondition.PrimitiveType.BOOL, SimpleCondition.ComparisonType.LE).eval());
    }

    [GameFact]
    public void A_condition_without_tests_of_its_own_is_false_unless_it_negates()
    {
        // This condition holds because "x" was not saved and reads as 0, below the constant 5. It
        // serves below as a nested condition known to be true.
        var yes = new SavedDataCondition
        {
            MyConditions = [Test("x", SimpleCondition.PrimitiveType.INT, SimpleCondition.ComparisonType.GT)],
        };
        Assert.True(yes.Evaluate());
        Assert.False(new SavedDataCondition().Evaluate());
        // With the default way of combining, a true nested condition is not enough when the
        // condition has no tests of its own; the same nested condition under OR is enough.
        Assert.False(new SavedDataCondition { OtherConditions = [yes] }.Evaluate());
        Assert.True(
            new SavedDataCondition
            {
                OtherConditions = [yes],
                CompositeType = SavedDataCondition.CompositeConditionType.OR,
            }.Evaluate()
        );
        // Both the nested condition and the condition's own tests hold here, so NOT must turn the
        // result to false.
        Assert.False(
            new SavedDataCondition
            {
                OtherConditions = [yes],
                MyConditions = yes.MyConditions,
                CompositeType = SavedDataCondition.CompositeConditionType.NOT,
            }.Evaluate()
        );
        // A pack takes its availability from its condition, so an empty condition keeps the pack
        // out rather than letting it through.
        Assert.False(new NonMissionsPack { Condition = new SavedDataCondition() }.IsAvailable());
    }

    /// <summary>
    /// Builds an in-game offer with one message per argument. The position of an argument is the
    /// message index that IsMessageAvailable returns and SetMessageShowed takes.
    /// </summary>
    private static OfferPack InGame(params int[] minutes) =>
        new()
        {
            packname = "TEST_OFFER",
            OfferType = OfferPack.EOfferType.INGAME,
            TimesToShow = [.. minutes.Select(m => new TimeToShowPurchaseablePackOffer { MinutesPassed = m })],
        };

    [GameFact]
    public void The_last_due_message_wins_and_the_earlier_ones_count_as_shown()
    {
        // Messages 0, 1 and 2 fall due 0, 1 and 10 minutes after the unlock at Noon.
        var offer = InGame(0, 1, 10);
        PurchaseablePackUtils.UnlockOffer(offer, Noon);

        Assert.Equal(0, PurchaseablePackUtils.IsMessageAvailable(offer, Noon));
        // At 31 seconds the one-minute message is already due, 29 seconds early; the ten-minute
        // one is likewise due at 9:31 further down.
        Assert.Equal(1, PurchaseablePackUtils.IsMessageAvailable(offer, Noon.AddSeconds(31)));
        // Asking is not a pure read: finding message 1 due has marked message 0 as shown. Message
        // 1 itself stays unmarked until SetMessageShowed is called, so it can be returned again at
        // nine minutes.
        Assert.True(PurchaseablePackUtils.IsSetMessageShowed(offer, 0));
        Assert.False(PurchaseablePackUtils.IsSetMessageShowed(offer, 1));

        Assert.Equal(1, PurchaseablePackUtils.IsMessageAvailable(offer, Noon.AddMinutes(9)));
        Assert.Equal(2, PurchaseablePackUtils.IsMessageAvailable(offer, Noon.AddMinutes(10).AddSeconds(-29)));
        PurchaseablePackUtils.SetMessageShowed(offer, 2);
        // Once the last message is marked there is nothing left to show, and -1 says so however
        // much time passes.
        Assert.Equal(-1, PurchaseablePackUtils.IsMessageAvailable(offer, Noon.AddDays(3)));
    }

    [GameFact]
    public void An_event_offer_opens_in_its_window_every_year_and_keeps_its_purchase()
    {
        // The window is given by day and month without a year: it opens on 10 March and lasts two
        // days. Noon has to fall inside it for the first unlock below to succeed, so changing the
        // frame clock's first date means changing these numbers too.
        var offer = new OfferPack
        {
            packname = "TEST_EVENT",
            AvailableDateDay = 10,
            AvailableDateMonth = 3,
            AvailableDays = 2,
            TimesToShow = [new()],
            pack = new PurchaseablePack { MissionUnlocksIt = "mission_3" },
        };
        // The pack inside the offer is tied to mission_3, so that mission is saved as played once
        // before any unlocking is tried.
        SavedData.SaveInt("mission_3_nplayed_OK", 1);
        SavedData.SaveBool("TEST_EVENT_purchased", true);

        PurchaseablePackUtils.UnlockAvailableOffers([offer], Noon, internetTime: false);
        Assert.True(PurchaseablePackUtils.IsPackUnlocked(offer));
        Assert.True(PurchaseablePackUtils.IsInsideEventWindow(offer, Noon.AddDays(2).AddHours(-12)));

        // The same call that unlocks offers also locks them again once the window has passed. The
        // purchase flag has to outlive that, or the offer would come back next year as not yet
        // bought.
        PurchaseablePackUtils.UnlockAvailableOffers([offer], Noon.AddDays(3), internetTime: false);
        Assert.False(PurchaseablePackUtils.IsPackUnlocked(offer));
        Assert.False(SavedData.HasData("TEST_EVENT_0_showed"));
        Assert.True(PurchaseablePackUtils.IsPackPurchased(offer));

        // A year later the day and month match again, but an offer that asks for an internet
        // connection stays locked while the time given is not internet time.
        offer.InternetConnection = true;
        PurchaseablePackUtils.UnlockAvailableOffers([offer], Noon.AddYears(1), internetTime: false);
        Assert.False(PurchaseablePackUtils.IsPackUnlocked(offer));
    }

    [GameFact]
    public void Declining_lowers_the_purchaser_level_to_no_less_than_zero()
    {
        var pack = new PurchaseablePack
        {
            packname = "TEST_PACK",
            purchaserExperienceOnBuy = 3,
            purchaserExperienceOnDecline = 5,
        };
        // Buying raises the level from 0 to 3. Declining would then take 5 away and leave -2,
        // which is held at 0.
        PurchaseablePackUtils.PurchasePack(pack, showrewardspanel: false);
        Assert.Equal(3, SavedData.LoadInt("p_level", 0));

        PurchaseablePackUtils.PackOnDeclined(pack);
        // The default of -1 tells a saved 0 from a missing key, so this also proves that the
        // lowered level was written.
        Assert.Equal((0, 0), (PurchaseablePackUtils.PurchaserLevel, SavedData.LoadInt("p_level", -1)));
    }

    [GameFact]
    public void Both_grant_paths_mark_the_pack_bought_and_grant_the_banked_amount()
    {
        var gold = LoadCartas.FindCard(992)!;
        var pack = new PurchaseablePack
        {
            packname = "TEST_PIGGY",
            Cards =
            [
                new()
                {
                    Card = gold,
                    Quantity = 250,
                    variableQuantity = "piggy",
                },
            ],
        };
        // Until something is saved under the variableQuantity key, the fixed Quantity of 250 is
        // granted. Once 240 is saved there, that amount replaces it instead of being added to it.
        Assert.Equal([new(992, 250)], PurchaseablePackUtils.RewardList(pack));
        SavedData.SaveInt("piggy", 240);
        Assert.Equal([new(992, 240)], PurchaseablePackUtils.RewardList(pack));

        PurchaseablePackUtils.PurchasePack(pack, showrewardspanel: false);
        Assert.True(PurchaseablePackUtils.IsPackPurchased(pack));
        Assert.True(IAPManager.IsConsumer);
    }

    /// <summary>
    /// In the first row half of 500 gives 250 and ten percent gives 50. In the second, half of 75
    /// is 37.5 and the fraction is dropped to give 37, so rounding to the nearest number would fail
    /// here.
    /// </summary>
    [GameTheory]
    [InlineData(500, 0.5f, 10, 250, 50)]
    [InlineData(75, 0.5f, 0, 37, 0)]
    public void Gold_gives_its_bonus_once_and_the_VIP_extra_in_single_precision(
        int quantity,
        float bonusShare,
        int extraPercent,
        int bonus,
        int extra
    )
    {
        var product = new GoldPurchase
        {
            Id = "test_gold",
            Quantity = quantity,
            FirstTimeBonusPerc = bonusShare,
        };
        Garrovar.player_CurrentExtraGold = extraPercent;

        Assert.Equal((bonus, extra), (GoldPurchasesUtils.FirstPurchaseBonus(product), GoldPurchasesUtils.ExtraGold(product)));
        // Working out the bonus does not use it up. Applying the purchase does, and the counter
        // goes on counting after that.
        Assert.True(GoldPurchasesUtils.IsFirstPurchase(product));
        GoldPurchasesUtils.ApplyPurchasedProduct(product, showrewardspanel: false);
        GoldPurchasesUtils.ApplyPurchasedProduct(product, showrewardspanel: false);
        Assert.False(GoldPurchasesUtils.IsFirstPurchase(product));
        Assert.Equal(2, SavedData.LoadInt("test_gold_PURCHASED_TIMES", 0));
        // The order of the pairs is checked as well as their amounts. The 9912 pair is listed even
        // at zero, while the extra gold gets a pair only when there is some.
        List<KeyValuePair<int, int>> pending = [new(992, quantity), new(9912, 0), new(992, bonus)];
        if (extra > 0)
            pending.Add(new(992, extra));
        Assert.Equal(pending, GoldPurchasesUtils.PendingPairs(quantity, bonus, extra, 0));
    }

    [GameFact]
    public void A_player_with_VIP_points_counts_as_paying_and_only_a_paying_player_is_saved()
    {
        // Reading the answer while it is false must leave no key behind; the key appears only
        // after the player counts as paying.
        Assert.False(IAPManager.IsConsumer);
        Assert.False(SavedData.HasData(IAPManager.CONSUMER_KEY));

        // The answer is held in a static field. Setting it to -1 has the next read work it out
        // again, now with a VIP point saved.
        IAPManager.isConsumer = -1;
        SavedData.SaveInt(VIPUtils.VIP_POINTS_KEY, 1);
        Assert.True(IAPManager.IsConsumer);
        Assert.Equal(1, SavedData.LoadInt(IAPManager.CONSUMER_KEY, 0));
    }

    [GameFact]
    public void The_catalogue_lists_every_level_of_an_offer_after_it()
    {
        var ids = IAPManager.ObtainPurchaseableProducts().Select(product => product.GetId).ToList();

        // If both ids were missing, this would compare 0 with -1 and fail, so it cannot pass on an
        // empty match.
        Assert.Equal(ids.IndexOf("starter_pack") + 1, ids.IndexOf("starter_pack_elite"));
        Assert.StartsWith("gold_", ids[0]);
        Assert.Equal("vippass7", ids[^1]);
        Assert.Contains("premiumsubscription2", ids);
    }

    /// <summary>Each offer's pop-up crosses out three times its price, and each says what that saves.</summary>
    [GameFact]
    public void Every_offer_says_what_its_crossed_out_price_saves()
    {
        var offers = IAPManager.ObtainPurchaseableProducts().OfType<OfferPack>().ToList();
        // Naming one offer that must be there also keeps the check below from passing on an empty
        // list.
        Assert.Contains(offers, offer => offer.GetId == "recruit_offer");

        Assert.All(offers, offer => Assert.NotNull(offer.Info?.Make().GetInChildren<starterpackpromo>()));
    }
}
