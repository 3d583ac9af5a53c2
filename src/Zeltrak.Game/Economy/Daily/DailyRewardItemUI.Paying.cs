namespace Zeltrak.Game.Economy.Daily;

public sealed partial class DailyRewardItemUI
{
    /// <summary>Pays the task's prizes, times the daily multiplier.</summary>
    private static void Pay(DailyReward task)
    {
        // SURFACE
        if (task.MoneyPrize > 0)
            Garrovar.addcoins(DailyRewardUtils.MoneyPaid(task));
        if (task.GoldPrize > 0)
            Garrovar.addgold(DailyRewardUtils.GoldPaid(task));
    }
}
