/*
 * Follows a card upgrade from its start through the wait to its end, whether by time or by gold.
 * Start records the upgrade, SecondsLeft works out the remaining time from the clock and the
 * current settings, and Finish raises the level only once the wait is over. The helpers share the
 * static deck and pending list of LoadCartas with the tests, and Reload shows what survives in the
 * save.
 */
namespace Zeltrak.Game.Tests.Catalogue;

public sealed class UpgradeTests : CatalogueTest
{
    [GameFact]
    public void The_first_upgrade_is_nearly_instant_and_the_next_takes_its_time_across_a_restart()
    {
        NewPlayer();
        LoadCartas.AddSpecificCard(Damage, 5);
        Assert.True(LoadCartas.CheckCardsSuficientesToMejorar(Damage, out var price));
        Assert.Equal(Damage.nivelesMejora[0].MoneyNecesario_B, price);
        Start(Damage);
        Assert.Equal(2, SecondsLeft(Damage));
        WaitSeconds(2);
        Finish(Damage);
        Assert.Equal(505, LoadCartas.ActualLevelCombat);
        // The 5 copies went into the first level, so none are left for the second.
        Assert.False(LoadCartas.CheckCardsSuficientesToMejorar(Damage, out _));

        Start(Health);
        WaitSeconds(10);
        Reload();
        // The start time comes from the save, so the 10 seconds waited still count after the
        // restart. NewPlayer puts the player in the group that uses TiempoMejora_C.
        Assert.Equal(Health.nivelesMejora[0].TiempoMejora_C - 10, SecondsLeft(Health));
        Assert.Equal((1, 1), (LoadCartas.CheckCardPendingCompleteUpdate(), LoadCartas.NCardsUpgradedPendingTime()));
        // Too early and without gold, so this leaves the level at 0.
        Finish(Health);
        Assert.Equal(0, LoadCartas.LevelCard(Health));

        LoadCartas.MejoraNivelCartaNow(Health, isbygold: true, 1, 1);
        Reload();
        Assert.Equal((510, 0), (LoadCartas.ActualLevelCombat, LoadCartas.CheckCardPendingCompleteUpdate()));
    }

    [GameFact]
    public void The_wait_follows_the_test_group_the_subscription_and_the_boost()
    {
        NewPlayer();
        var step = new DataMejora
        {
            TiempoMejora = 301,
            TiempoMejora_B = 200,
            TiempoMejora_C = 100,
        };
        var card = new DataCard { id = 150, nivelesMejora = [step, step, step] };
        // Above level 0 the card gets its table time instead of the 2 seconds of a first upgrade.
        Entry(card).level = 1;
        Start(card);
        Assert.Equal(100, SecondsLeft(card));
        SavedData.SaveBool("abtest_MissionsC", false);
        Assert.Equal(200, SecondsLeft(card));
        SavedData.SaveBool("abtest_bigbalance01", false);
        SavedData.SaveString("CURRENT_SUBSCRIPTION_KEY", "weekly");
        // The subscription halves the wait and rounds up: 301 / 2 is 150.5, so 151. The upgrade is
        // not started again; the settings are read anew at each query.
        Assert.Equal(151, SecondsLeft(card));
        TemporalBoostsManager.ActivateBoost(
            new VipReward { Reward = new VIPRewardData { RewardType = VipRewardType.NO_SKILLS_TIMES } }
        );
        Assert.Equal(1, SecondsLeft(card));
        Errors.Expect("La carta con id 150");
    }

    [GameFact]
    public void Finishing_with_gold_keeps_the_free_upgrade_and_never_passes_the_last_level()
    {
        NewPlayer();
        // Runs once more than there are levels, so the final call has to leave the level where it
        // is.
        for (var i = 0; i <= Health.LastLevel; i++)
            LoadCartas.MejoraNivelCartaNow(Health, isbygold: true, 1, 1);
        Start(Damage);

        Assert.Equal(Health.LastLevel, LoadCartas.LevelCard(Health));
        // Still 2 seconds, because the levels bought with gold did not use up the quick first
        // upgrade.
        Assert.Equal(2, SecondsLeft(Damage));
    }

    [GameFact]
    public void The_pending_list_follows_the_save()
    {
        NewPlayer();
        Start(Damage);
        Reload();
        Start(Health);
        // Damage comes back from the save and Health joins it, so both are pending.
        Assert.Equal(2, LoadCartas.CheckCardPendingCompleteUpdate());

        LoadCartas.RemoveResidualMejoras(Damage);
        Assert.Equal([Health], LoadCartas.listCards_PendingCompleteUpdate);
        LoadCartas.SetDeck([]);
        Assert.Equal(0, LoadCartas.CheckCardPendingCompleteUpdate());
    }

    private static void Start(DataCard card) => LoadCartas.SetInitialUpgrade(Entry(card).datacard, 0, 0);

    private static void Finish(DataCard card) => LoadCartas.MejoraNivelCartaNow(card, isbygold: false, 0, 0);

    private static long SecondsLeft(DataCard card)
    {
        // Fails the test when no upgrade is running, so a returned number always belongs to a real
        // wait.
        Assert.True(LoadCartas.UpdateTimeCountdownOro(Entry(card), out var left, out _));
        return left;
    }
}
