/*
 * Checks the list of granted but unrevealed rewards that RewardsHelper keeps in memory and in the
 * saved data. Tests add pairs of card id and quantity, show or consume them, and compare what a
 * reload gives. Order matters throughout, since showings take pairs from the front.
 */
namespace Zeltrak.Game.Tests.Rewards;

public sealed class PendingRewardsTests : PreparedGame
{
    private const int Gold = 992;
    private const int Cash = 991;

    private static List<KeyValuePair<int, int>> Pairs(params (int Id, int Quantity)[] pairs) =>
        [.. pairs.Select(pair => new KeyValuePair<int, int>(pair.Id, pair.Quantity))];

    private static List<KeyValuePair<int, int>> Saved()
    {
        // Reloads first, so that the result is what was saved and not just what memory holds, then
        // copies the list.
        RewardsHelper.LoadPendingRewards();
        return [.. RewardsHelper.PendingRewards.pendingcards];
    }

    private static CanvasUIRecompensa Screen() => Scene.Find<CanvasUIRecompensa>()!;

    [GameFact]
    public void A_showing_takes_seven_pairs_and_leaves_the_rest_saved_for_the_next()
    {
        RewardsHelper.AddPendingRewards(Pairs([.. Enumerable.Range(1, 10).Select(i => (Cash, i * 100))]));

        Assert.True(RewardsHelper.ShowPendingRewards());
        var screen = Screen();
        Assert.Equal(7, screen.totalstars);
        foreach (var entry in screen.RandomSortedCards.ToList())
            RewardsHelper.ConsumePending(entry);

        // The quantities run from 100 to 1000; the first seven were consumed, so 800, 900 and 1000
        // stay.
        Assert.Equal(Pairs((Cash, 800), (Cash, 900), (Cash, 1000)), Saved());
        // Three pairs are left, yet no second showing starts while the first screen still stands.
        Assert.False(RewardsHelper.ShowPendingRewards());
    }

    [GameFact]
    public void Revealing_one_of_two_equal_pairs_removes_only_the_first()
    {
        RewardsHelper.AddPendingRewards(Pairs((Gold, 5), (Cash, 300), (Gold, 5)));

        RewardsHelper.ConsumePending(Gold, 5);
        // Id and quantity must both match, so this call removes nothing.
        RewardsHelper.ConsumePending(Gold, 7);

        Assert.Equal(Pairs((Cash, 300), (Gold, 5)), Saved());
        Assert.Equal(2, SavedData.LoadInt(RewardsHelper.PENDING_REWARDS_QUANTIY_KEY, 0));
    }

    [GameFact]
    public void Pairs_of_an_earlier_run_stay_ahead_and_bad_pairs_are_dropped_at_load()
    {
        // A quantity of 0 and an id of 0 both make a pair bad, so just the first of the three
        // survives a load.
        RewardsHelper.AddPendingRewards(Pairs((Gold, 2), (Cash, 0), (0, 4)));
        SavedData.saveAllDataLocal();

        // The next run starts with nothing in memory.
        RewardsHelper.ConsumePendingRewards();
        // Writing back the flag and the count of 3 makes the pairs saved above readable again.
        SavedData.SaveBool(RewardsHelper.PENDING_REWARDS_KEY, true);
        SavedData.SaveInt(RewardsHelper.PENDING_REWARDS_QUANTIY_KEY, 3);
        RewardsHelper.AddPendingRewards(Pairs((Cash, 250)));

        Assert.Equal(Pairs((Gold, 2), (Cash, 250)), Saved());
    }

    [GameFact]
    public void An_empty_grant_raises_the_flag_and_the_next_showing_clears_it()
    {
        RewardsHelper.AddPendingRewards(new List<_SortedCards>());
        Assert.True(RewardsHelper.ExistsPendingRewards());

        // With nothing to show, the call returns false and lowers the flag, so the player is not
        // offered an empty screen again.
        Assert.False(RewardsHelper.ShowPendingRewards());
        Assert.False(RewardsHelper.ExistsPendingRewards());
    }

    [GameFact]
    public void A_pending_pair_whose_card_no_longer_exists_is_dropped_and_never_shown_again()
    {
        RewardsHelper.AddPendingRewards(Pairs((4242, 3), (Gold, 10)));

        Assert.True(RewardsHelper.ShowPendingRewards());

        Assert.Equal(1, Screen().totalstars);
        Assert.Equal(Pairs((Gold, 10)), Saved());
    }

    [GameFact]
    public void A_showing_does_not_store_its_pairs_a_second_time()
    {
        RewardsHelper.AddPendingRewards(Pairs((Gold, 10), (Cash, 500)));

        RewardsHelper.ShowPendingRewards();
        Frames.RunFor(0.2f);

        // Building reward cards from a mission or a list stores the picks as pending; a showing
        // starts from stored pairs, and storing them again would make four.
        Assert.Equal(2, Saved().Count);
        Assert.False(RewardsHelper.CanCollectPendingRewards());
    }
}
