namespace Zeltrak.Game.Economy.Store;

/// <summary>When an offer pops up, counted from the start of its window.</summary>
public sealed class TimeToShowPurchaseablePackOffer
{
    public int DaysPassed;
    public int HoursPassed;
    public int MinutesPassed;

    /// <summary>A note for the designer; the game does not show it.</summary>
    public string message = "";

    public TimeSpan Offset => new(DaysPassed, HoursPassed, MinutesPassed, 0);
}
