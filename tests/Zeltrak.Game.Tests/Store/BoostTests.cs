/*
 * Checks how boosts, VIP rewards and VIP levels move the player's limits and multipliers, which
 * are static values in Garrovar. A limit has a base value, such as player_MAXenergy, and a current
 * one that boosts raise above it. TemporalBoostsManager keeps the active boosts, while VIPUtils
 * applies rewards and grants levels for a period. Tests let a level run out by shifting WallClock
 * and then calling CheckVip, which withdraws what the level gave.
 */
namespace Zeltrak.Game.Tests.Store;

public sealed class BoostTests : PreparedGame
{
    private static VIPRewardData Kind(VipRewardType type) => new() { RewardType = type };

    private static VipReward Adding(VIPRewardData kind, float amount) =>
        new()
        {
            Reward = kind,
            Quantity = amount,
            isAbsoluteValue = false,
        };

    private static VIPLevel Level(int level) => VIPUtils.GetVipLevelData(level)!;

    [GameFact]
    public void Only_a_stronger_boost_of_the_same_kind_is_applied()
    {
        var energy = Kind(VipRewardType.MAX_ENERGY);
        var strongest = Adding(energy, 5);

        TemporalBoostsManager.ActivateBoosts([Adding(energy, 2), strongest, strongest, Adding(energy, 3)]);
        // The base of 10 gets 2, then the stronger 5; the repeated 5 and the weaker 3 add nothing,
        // so 10 + 2 + 5 = 17.
        Assert.Equal(17, Garrovar.player_CurrentMAXenergy);

        TemporalBoostsManager.ClearAllActiveBoosts();
        Assert.Equal(
            (10, false),
            (Garrovar.player_CurrentMAXenergy, TemporalBoostsManager.IsBoostActive(VipRewardType.MAX_ENERGY))
        );
    }

    [GameFact]
    public void Removing_one_boost_keeps_the_share_of_another_source()
    {
        var leaving = Adding(Kind(VipRewardType.MAX_TICKETS), 2);
        TemporalBoostsManager.ActivateBoosts([leaving, Adding(Kind(VipRewardType.MAX_TICKETS), 3)]);

        TemporalBoostsManager.DeactivateBoost(leaving);

        // The base of 5 had risen by 2 and 3 to 10, and only the 2 is taken back.
        Assert.Equal(8, Garrovar.player_CurrentMAXtickets);
    }

    [GameFact]
    public void Infinite_energy_leaves_the_saved_amount_for_afterwards()
    {
        var boost = new VipReward { Reward = Kind(VipRewardType.INFINITE_ENERGY) };
        Garrovar.player_energy = 4;

        TemporalBoostsManager.ActivateBoost(boost);
        // Under the boost this reads 10 and writes 7, but the write must not reach the saved 4.
        Garrovar.player_energy -= 3;
        Assert.Equal(10, Garrovar.player_energy);

        TemporalBoostsManager.DeactivateBoost(boost);
        Assert.Equal(4, Garrovar.player_energy);
    }

    /// <summary>
    /// The limits use 12 of the 12.5, and the base values start at 10 and 5. A temporal reward
    /// leaves the base alone and replaces the current value, or adds to it: 13 + 12 = 25. A
    /// permanent one changes the base too. When it is relative, energy goes to 22 and 25, but
    /// current tickets follow the new base, 5 + 12 = 17, and experience is replaced by 12.5, not
    /// added to.
    /// </summary>
    [GameTheory]
    [InlineData(true, true, 10, 12, 5, 12, 12.5f)]
    [InlineData(true, false, 10, 25, 5, 20, 14.5f)]
    [InlineData(false, true, 12, 12, 12, 12, 12.5f)]
    [InlineData(false, false, 22, 25, 17, 17, 12.5f)]
    public void Each_mode_changes_base_and_current_values_in_its_own_way(
        bool temporal,
        bool absolute,
        int baseEnergy,
        int energy,
        int baseTickets,
        int tickets,
        float experience
    )
    {
        (Garrovar.player_CurrentMAXenergy, Garrovar.player_CurrentMAXtickets, Garrovar.XPMultiplier) = (13, 8, 2);

        foreach (var type in new[] { VipRewardType.MAX_ENERGY, VipRewardType.MAX_TICKETS, VipRewardType.BONUS_EXP_MULTIPLIER })
            VIPUtils.ActivateReward(
                new()
                {
                    Reward = Kind(type),
                    Quantity = 12.5f,
                    Temporal = temporal,
                    isAbsoluteValue = absolute,
                }
            );

        Assert.Equal((baseEnergy, energy), (Garrovar.player_MAXenergy, Garrovar.player_CurrentMAXenergy));
        Assert.Equal((baseTickets, tickets), (Garrovar.player_MAXtickets, Garrovar.player_CurrentMAXtickets));
        // The experience bonus must leave the other multiplier at 1.
        Assert.Equal((experience, 1f), (Garrovar.XPMultiplier, Garrovar.DRMultiplier));
    }

    [GameFact]
    public void A_VIP_level_begins_at_its_threshold_and_further_points_renew_it()
    {
        Garrovar.addVIPPoints(Level(1).VipPoints - 1);
        Assert.Equal(0, Garrovar.player_VIPLevel);

        Garrovar.addVIPPoints(1);
        // Taken right after the level began, so this is its full length.
        var period = VIPUtils.TimeLeft(Level(1));
        Assert.True(Garrovar.player_CurrentMAXenergy > Garrovar.player_MAXenergy);

        // Shifting by exactly the period is enough: the level is over at its last instant. Its
        // number stays 1 while its boosts are gone.
        WallClock.Shift(period);
        Assert.False(VIPUtils.IsVipActive(Level(1)));
        Assert.Equal((1, 10), (Garrovar.player_VIPLevel, Garrovar.player_CurrentMAXenergy));

        Garrovar.addVIPPoints(1);
        Assert.Equal((true, period), (VIPUtils.IsVipActive(Level(1)), VIPUtils.TimeLeft(Level(1))));
    }

    [GameFact]
    public void A_level_that_ends_leaves_nothing_of_the_levels_climbed_before_it()
    {
        // Climbs one level at a time, so that each level's boosts are really granted before the
        // next one takes over.
        for (var level = 1; level <= 4; level++)
            VIPUtils.UpdateVIPPoints(Level(level).VipPoints);
        Assert.True(Garrovar.XPMultiplier > 1);

        WallClock.Shift(VIPUtils.TimeLeft(Level(4)));
        VIPUtils.CheckVip();

        Assert.DoesNotContain(Enum.GetValues<VipRewardType>(), TemporalBoostsManager.IsBoostActive);
        Assert.Equal((1f, 10, 0), (Garrovar.XPMultiplier, Garrovar.player_CurrentMAXenergy, Garrovar.player_CurrentExtraGold));
    }

    /// <summary>The energy refill's cap for good, bought under a VIP level, as the boot restores the boosts after a restart.</summary>
    [GameFact]
    public void A_cap_bought_under_a_VIP_level_stays_after_a_restart()
    {
        VIPUtils.UpdateVIPPoints(Level(2).VipPoints);
        var vipCap = Garrovar.player_CurrentMAXenergy;
        var refill = AssetStore.Find<PurchaseablePack>("Data/products/packs/shelf/pack_energy_refill")!;

        PurchaseablePackUtils.PurchasePack(refill, showrewardspanel: false);
        // The pack raises the base from 10 to 11 and the current cap by the same 1.
        Assert.Equal(vipCap + 1, Garrovar.player_CurrentMAXenergy);

        SavedData.saveAllDataLocal();
        // Drops the store from memory, so that RestoreBoosts works from the saved file as after a
        // restart. The level's share must not be added a second time.
        SavedData.CleanPlayersData();
        introScript.RestoreBoosts();
        Assert.Equal((11, vipCap + 1), (Garrovar.player_MAXenergy, Garrovar.player_CurrentMAXenergy));

        // Once the level ends, the cap bought is what is left above the first one.
        WallClock.Shift(VIPUtils.TimeLeft(Level(2)));
        VIPUtils.CheckVip();
        Assert.Equal(11, Garrovar.player_CurrentMAXenergy);
    }

    [GameFact]
    public void The_top_level_never_ends()
    {
        VIPUtils.UpdateVIPPoints(Level(5).VipPoints);
        // With the boosts cleared by hand, the one found at the end can only have been granted
        // again by CheckVip, which still counts the level as active.
        TemporalBoostsManager.ClearAllActiveBoosts();
        WallClock.Shift(TimeSpan.FromDays(1000));

        VIPUtils.CheckVip();

        Assert.True(TemporalBoostsManager.IsBoostActive(VipRewardType.NO_SKILLS_TIMES));
    }
}
