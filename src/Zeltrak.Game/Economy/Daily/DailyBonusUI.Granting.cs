namespace Zeltrak.Game.Economy.Daily;

public sealed partial class DailyBonusUI
{
    /// <summary>The crate table of the final prize.</summary>
    public object? Data;

    private void GrantDay(int day)
    {
        // SURFACE
        DailyBonusCollection.GrantPrize(day, currentDB!, Data);
    }
}
