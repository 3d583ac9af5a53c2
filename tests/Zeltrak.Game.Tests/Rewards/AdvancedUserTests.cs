/*
 * Checks the timed support tiers: how long they run, what they add to the player's maxima, and how
 * they share those maxima with VIP levels. Tests activate a tier without the rewards canvas, shift
 * the wall clock where time matters, and call CheckAdvancedUsers to have an expired tier ended.
 * Levels and maxima live in static state, so a value needed for comparison is read before the step
 * that changes it.
 */
namespace Zeltrak.Game.Tests.Rewards;

public sealed class AdvancedUserTests : PreparedGame
{
    private static AdvancedUserIAP Tier(int level) => AdvancedUserUtils.GetAU(level)!;

    [GameFact]
    public void A_tier_runs_exactly_its_hours_and_the_first_check_after_ends_it_and_its_boosts()
    {
        var tier = Tier(1);
        AdvancedUserUtils.ActivateAU(tier, showrewardscanvas: false);
        Assert.Equal(TimeSpan.FromHours(tier.Hours), AdvancedUserUtils.TimeLeft(tier));
        // Read while the tier is active; the lower maximum at the end proves that the boost was
        // taken back.
        var raised = Garrovar.player_CurrentMAXenergy;

        WallClock.Shift(TimeSpan.FromHours(tier.Hours) - TimeSpan.FromSeconds(1));
        Assert.True(AdvancedUserUtils.IsAUActive(tier));
        // The two shifts add up to exactly the tier's hours, so the tier is over at that very
        // moment and not a second later.
        WallClock.Shift(TimeSpan.FromSeconds(1));
        AdvancedUserUtils.CheckAdvancedUsers();

        Assert.Equal(0, AdvancedUserUtils.GetAULevel());
        Assert.True(raised > Garrovar.player_CurrentMAXenergy);
    }

    [GameFact]
    public void A_tier_bought_with_no_one_waiting_keeps_its_cards_pending()
    {
        AdvancedUserUtils.ActivateAU(Tier(2), showrewardscanvas: false);

        Assert.Equal(2, AdvancedUserUtils.GetAULevel());
        // The canvas was not shown, so the cards wait in PendingRewards; key and value must both
        // match.
        Assert.Contains(new KeyValuePair<int, int>(9912, 50), RewardsHelper.PendingRewards.pendingcards);
    }

    /// <summary>The badge's tier name follows a switch of language made while it shows, as the bar's other words do.</summary>
    [GameFact]
    public void The_badges_tier_name_follows_a_switch_of_language()
    {
        for (var won = 1; won <= 6; won++)
            SavedData.SaveInt($"mission_{won}_obj_0", 1);
        AdvancedUserUtils.ActivateAU(Tier(1), showrewardscanvas: false);
        RewardsHelper.ConsumePendingRewards();
        SceneLoader.Load(MenuScenes.Main);
        Frames.RunFor(1f);
        var title = CanvasUIUpper.instance!.AUControl!.TitleLabel!;
        Assert.Equal("SUPPORT", title.Text);

        // English comes last because the label already starts in it; listed first, it would show
        // no change.
        foreach (var (code, name) in new[] { ("zh", "支援"), ("es", "APOYO"), ("en", "SUPPORT") })
        {
            LoadLanguage.change_language_to(code);
            Frames.RunFor(0.5f);
            Assert.Equal(name, title.Text);
        }
    }

    /// <summary>The store's tier card says that of its limit and a VIP level's, the larger counts; so it does, either way round.</summary>
    [GameTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void Of_a_tiers_energy_limit_and_a_VIP_levels_the_larger_holds(bool vipFirst)
    {
        var tier = Tier(1);
        // The points have to be added before CheckVip, which is called to bring the level up to
        // date; 100 points give level 2.
        void Vip()
        {
            VIPUtils.UpdateVIPPoints(100);
            VIPUtils.CheckVip();
        }
        if (vipFirst)
            Vip();
        AdvancedUserUtils.ActivateAU(tier, showrewardscanvas: false);
        if (!vipFirst)
            Vip();

        Assert.Equal(2, VIPUtils.GetVIPLevel());
        // The same 20 is expected in both orders, so whichever boost is applied second must not
        // replace a larger one with a smaller.
        Assert.Equal(20, Garrovar.player_CurrentMAXenergy);
    }

    [GameFact]
    public void The_end_of_a_tier_leaves_the_VIP_levels_boost_of_the_same_kind_in_force()
    {
        VIPUtils.UpdateVIPPoints(25);
        VIPUtils.CheckVip();
        // Taken before the tier starts, this is the maximum that has to return once the tier is
        // over.
        var vipEnergy = Garrovar.player_CurrentMAXenergy;
        var tier = Tier(1);
        AdvancedUserUtils.ActivateAU(tier, showrewardscanvas: false);

        WallClock.Shift(TimeSpan.FromHours(tier.Hours + 1));
        AdvancedUserUtils.CheckAdvancedUsers();

        Assert.Equal(vipEnergy, Garrovar.player_CurrentMAXenergy);
    }

    [GameFact]
    public void A_reset_ends_the_tier_and_puts_the_maxima_back()
    {
        AdvancedUserUtils.ActivateAU(Tier(1), showrewardscanvas: false);
        AdvancedUserUtils.ResetAUData();
        // One tuple compares the level and the three maxima together, so a failure shows all four
        // values.
        Assert.Equal(
            (0, 10, 5, 3),
            (
                AdvancedUserUtils.GetAULevel(),
                Garrovar.player_CurrentMAXenergy,
                Garrovar.player_CurrentMAXtickets,
                Garrovar.player_CurrentMaxReplays
            )
        );
    }

    /// <summary>
    /// Hours are the total, not the part left over after whole days: 27 hours is one day and 3
    /// hours but reads "27". They take no leading zero, while minutes and seconds always fill two
    /// digits.
    /// </summary>
    [GameTheory]
    [InlineData(27, 5, 9, "27:05:09")]
    [InlineData(0, 0, 45, "0:00:45")]
    [InlineData(48, 0, 0, "48:00:00")]
    public void The_badge_counts_down_in_total_hours(int hours, int minutes, int seconds, string shown) =>
        Assert.Equal(shown, AUControlUI.Countdown(new TimeSpan(hours, minutes, seconds)));
}
