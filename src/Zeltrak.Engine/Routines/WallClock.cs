namespace Zeltrak.Engine.Routines;

/// <summary>The date and time of day: the system's in a window, and a simulated one that follows the frames in a test.</summary>
public static class WallClock
{
    private static TimeProvider source = TimeProvider.System;
    private static TimeSpan shift;
    private static TimeZoneInfo? zone;

    /// <summary>
    /// The earliest and latest date that the clock shows, a year inside the calendar's ends: a device set to its very end, or
    /// moved past it, shows the latest, so that a year of arithmetic on the date never leaves the calendar.
    /// </summary>
    public static readonly DateTime Earliest = DateTime.MinValue.AddYears(1);

    /// <inheritdoc cref="Earliest"/>
    public static readonly DateTime Latest = DateTime.MaxValue.AddYears(-1);

    /// <summary>The device's time zone, or the one a test has put it in.</summary>
    public static TimeZoneInfo Zone => zone ?? source.LocalTimeZone;
    public static DateTime UtcNow => Clamped((Int128)source.GetUtcNow().UtcTicks + shift.Ticks);
    public static DateTime Now => DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(UtcNow, Zone), DateTimeKind.Local);

    /// <summary>From now on the date starts at the given moment and moves only as frames run.</summary>
    public static void Simulate(DateTimeOffset start) =>
        (source, shift) = (new FrameDriven(start.AddSeconds(-Time.Real)), TimeSpan.Zero);

    /// <summary>Moves the date, as a player who sets the device's clock would, no further than the calendar's ends.</summary>
    public static void Shift(TimeSpan by)
    {
        var device = source.GetUtcNow().UtcTicks;
        shift = TimeSpan.FromTicks(Clamped((Int128)device + shift.Ticks + by.Ticks).Ticks - device);
    }

    /// <summary>Puts the device in another time zone, as a player abroad would; none gives it back its own.</summary>
    public static void UseZone(TimeZoneInfo? other) => zone = other;

    private static DateTime Clamped(Int128 ticks) =>
        new((long)Int128.Clamp(ticks, Earliest.Ticks, Latest.Ticks), DateTimeKind.Utc);

    private sealed class FrameDriven(DateTimeOffset origin) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() =>
            new(Clamped((Int128)origin.UtcTicks + (long)(Time.Real * TimeSpan.TicksPerSecond)));
    }
}
