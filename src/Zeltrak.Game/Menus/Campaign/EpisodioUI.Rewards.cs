namespace Zeltrak.Game.Menus.Campaign;

/// <summary>The end-of-chapter rewards and the paid time unlock.</summary>
public sealed partial class EpisodioUI
{
    public void checkChapterComplete()
    {
        // SURFACE
    }

    public void ClaimEndChapterReward()
    {
        // SURFACE
    }

    public void UnlockTimeByPayment()
    {
        // SURFACE
        if (!locked)
            return;
        var price = UnlockPrice(TimePanel?.TimeLeft ?? 0, data.TimeToUnlockSeconds, data.GoldToUnlock);
        if (Garrovar.gold() < price)
            return;
        Garrovar.quitagold(price);
        CompleteUnlock();
    }
}
