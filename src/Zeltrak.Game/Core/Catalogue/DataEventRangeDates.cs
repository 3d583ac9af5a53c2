namespace Zeltrak.Game.Core.Catalogue;

/// <summary>The window in which one event is open.</summary>
public sealed class DataEventRangeDates(DataEvent? dataEvent, DateTime start, TimeSpan length)
{
    public DataEvent? Event = dataEvent;
    public DateTime StartDate = start;
    public TimeSpan Length = length;

    public DataEventRangeDates()
        : this(null, default, default) { }

    /// <summary>Sorts windows by their start, earliest first.</summary>
    public static int Comparer(DataEventRangeDates d1, DataEventRangeDates d2) => Math.Sign(d1.StartDate.CompareTo(d2.StartDate));
}
