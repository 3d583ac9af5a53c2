namespace Zeltrak.Game.Economy.Daily;

/// <summary>One login calendar: its regular days, then a final day that pays an epic crate.</summary>
public sealed class DailyBonusList
{
    public DailyBonusItem[] Prizes = [];

    /// <summary>Shown on the final day; the final day pays a crate, not these cards.</summary>
    public DailyBonusItem FinalPrizeCandidates = new();

    /// <summary>The calendar may be used again once the collection has gone round.</summary>
    public bool CanBeRepeated = true;
}
