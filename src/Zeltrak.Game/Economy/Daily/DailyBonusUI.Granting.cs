namespace Zeltrak.Game.Economy.Daily;

public sealed partial class DailyBonusUI
{
    /// <summary>The crate table of the final prize.</summary>
    public CratesData? Data;

    private void GrantDay(int day) => DailyBonusCollection.GrantPrize(day, currentDB!, Data);
}
