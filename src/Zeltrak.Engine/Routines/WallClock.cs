namespace Zeltrak.Engine.Routines;

/// <summary>The date and time of day: the system's in a window, and a simulated one that follows the frames in a test.</summary>
public static class WallClock
{
    private static TimeProvider source = TimeProvider.System;
    private static TimeSpan shift;
    private static TimeZoneInfo? zone;

    /// <summary>The device's time zone, or the one a test has put it in.</summary>
    public static TimeZoneInfo Zone => zone ?? source.LocalTimeZone;
    public static DateTime UtcNow => source.GetUtcNow().UtcDateTime + shift;
    public static DateTime Now => DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(UtcNow, Zone), DateTimeKind.Local);

    /// <summary>From now on the date starts at the given moment and moves only as frames run.</summary>
    public static void Simulate(DateTimeOffset start) =>
        (source, shift) = (new FrameDriven(start.AddSeconds(-Time.Real)), TimeSpan.Zero);

    /// <summary>Moves the date, as a player who sets the device's clock would.</summary>
    public static void Shift(TimeSpan by) => shift += by;

    /// <summary>Puts the device in another time zone, as a player abroad would; none gives it back its own.</summary>
    public static void UseZone(TimeZoneInfo? other) => zone = other;

    private sealed class FrameDriven(DateTimeOffset origin) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => origin.AddSeconds(Time.Real).ToUniversalTime();
    }
}
