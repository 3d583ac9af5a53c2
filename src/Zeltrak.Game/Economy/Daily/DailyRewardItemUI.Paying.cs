/*
 * Pays each prize above zero through the top bar; OnClaimed calls it after marking the task
 * claimed and before saving, so both are stored together.
 */
namespace Zeltrak.Game.Economy.Daily;

public sealed partial class DailyRewardItemUI
{
    /// <summary>Pays the task's prizes, times the daily multiplier.</summary>
    private static void Pay(DailyReward task)
    {
        if (task.MoneyPrize > 0)
            TopBarCalls.AddMoney(DailyRewardUtils.MoneyPaid(task));
        if (task.GoldPrize > 0)
            TopBarCalls.AddGold(DailyRewardUtils.GoldPaid(task));
        if (task.ExperiencePrize > 0)
            TopBarCalls.AddExperience(DailyRewardUtils.ExperiencePaid(task));
    }
}
