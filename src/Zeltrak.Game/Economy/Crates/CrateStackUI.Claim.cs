namespace Zeltrak.Game.Economy.Crates;

public sealed partial class CrateStackUI
{
    /// <summary>The crate table of the claimed crates.</summary>
    public object? Data;

    public void OnClaim()
    {
        // SURFACE
        if (CratesStack.PendingCrate < 0)
            return;
        CratesStack.ClaimPendingCrate();
        DailyRewardUtils.AddDailyValue(DailyRewardUtils.DAILY_REWARDS_CRATES_VARIABLE, 1);
        Restart();
    }

    public void OnPressReceiveNow()
    {
        // SURFACE
        if (pay_by_gold || Garrovar.gold() < real_gold_needed)
            return;
        Garrovar.quitagold(real_gold_needed);
        receive_now_obj?.Active = false;
        pay_by_gold = true;
        CratesStack.ReduceTimebyGold();
    }
}
