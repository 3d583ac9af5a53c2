namespace Zeltrak.Game.Economy.Crates;

public sealed partial class CrateStackUI
{
    public const string InvokerScene = "CRATE";

    /// <summary>The crate table of the claimed crates.</summary>
    public CratesData? Data;

    /// <summary>Opens the ready crate on the reward screen. A crate that cannot open stays ready.</summary>
    public void OnClaim()
    {
        var type = CratesStack.PendingCrate;
        if (type >= 0 && CanvasUIRecompensa.Create() is { } screen)
        {
            CratesStack.ClaimPendingCrate();
            screen.InvokerScene = InvokerScene;
            screen.CreateSorterCardsFromCofre(Data, type, false);
            DailyRewardUtils.AddDailyValue(DailyRewardUtils.DAILY_REWARDS_CRATES_VARIABLE, 1);
        }
        Restart();
    }

    /// <summary>Makes the crate ready for gold. The ready crate is saved at once, so quitting before the claim keeps it.</summary>
    public void OnPressReceiveNow()
    {
        if (pay_by_gold || CratesStack.PendingCrate >= 0)
            return;
        if (Garrovar.gold() < real_gold_needed)
        {
            // The price falls as the wait runs: the notice follows the button, and stands by it while the store is shut.
            TopBarCalls.AskForGold(() => real_gold_needed - Garrovar.gold(), receive_now_obj?.Rect, Object.Rect);
            return;
        }
        TopBarCalls.SpendGold(real_gold_needed);
        receive_now_obj?.Active = false;
        pay_by_gold = true;
        CratesStack.ReduceTimebyGold();
    }
}
