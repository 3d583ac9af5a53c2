/*
 * Tests the piggy bank offer built alone in a scene, without playing a mission. Each test goes
 * through Bank, which starts from a fresh profile, seeds the banked gold and returns the offer.
 * Activate is then called with the stars won, and the tests compare the saved gold with the coins
 * and text on show.
 */
using Zeltrak.Playtest.Fighting;

namespace Zeltrak.Journeys.Tests.Store;

public class PiggyBankTests
{
    private static piggybank Bank(int banked)
    {
        Fresh.Profile();
        SavedData.SaveInt("mission_9_nplayed_OK", 1);
        SavedData.SaveInt(piggybank.PiggyKey, banked);
        // The purchaser has to be initialized before the offer is built.
        Frames.RunUntil(Purchaser.Instance.IsInitialized);
        piggybank? bank = null;
        Scene.Build(() =>
        {
            MenuScene.TopBar();
            bank = EndOfMissionOffers.PiggyBank(Ui.Screen("Results"));
        });
        Frames.Run(2);
        return bank!;
    }

    [GameFact]
    public void Stars_fill_the_bank_to_its_cap_counting_up_after_a_second_and_a_full_bank_counts_its_day_down()
    {
        var bank = Bank(240);

        // Each star is worth 10: 240 + 40 would be 280, so the save stops at the cap of 250 while
        // the text still counts up.
        bank.Activate(4);

        Assert.Equal(250, SavedData.LoadInt(piggybank.PiggyKey, 0));
        Assert.Equal([true, true, true, true, false], bank.particlesfollows.Select(coins => coins.Object.Active));
        Assert.All(bank.particlesfollows.Take(4), coins => Assert.False(coins.islose));
        Frames.RunFor(0.9f);
        Assert.Equal("240", bank.goldText!.PlainText);
        Frames.RunFor(1.5f);
        Assert.InRange(int.Parse(bank.goldText.PlainText), 241, 249);
        Frames.RunFor(0.7f);
        Assert.Equal("250", bank.goldText.PlainText);
        Assert.True(bank.timeobj!.ActiveInTree);
        Assert.StartsWith("23:59", bank.TimeLeftText!.PlainText);
        Assert.True(SavedData.HasData(piggybank.PiggyTimeKey));
    }

    [GameFact]
    public void A_full_bank_adds_nothing_and_its_coins_fly_past_it()
    {
        var bank = Bank(250);

        bank.Activate(7);

        Assert.Equal(250, SavedData.LoadInt(piggybank.PiggyKey, 0));
        Assert.All(bank.particlesfollows, coins => Assert.True(coins.islose && coins.Object.Active));
        Assert.Equal("250", bank.goldText!.PlainText);
    }

    [GameFact]
    public void The_next_bank_fills_on_from_what_the_bought_one_held()
    {
        var bank = Bank(250);
        SavedData.SaveBool("PIGGY_BANK_1_purchased", true);

        bank.Activate(3);

        // With the first bank bought, index 1 is selected and its cap lies higher: 250 + 3 * 10 =
        // 280 is kept whole.
        Assert.Equal((1, 280), (bank.indiceSelectedPack, SavedData.LoadInt(piggybank.PiggyKey, 0)));
    }
}
