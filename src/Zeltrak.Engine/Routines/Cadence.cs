namespace Zeltrak.Engine.Routines;

/// <summary>
/// The times of something repeated every so many seconds while it goes on, such as the rounds of a held trigger, kept to the
/// clock and not to the frames: a frame longer than the gap holds every repeat whose time fell in it, so that the rate is the
/// same on a machine that draws few frames as on one that draws many.
/// </summary>
public static class Cadence
{
    /// <summary>
    /// When the repeat after the one at <paramref name="last"/> happens in the frame that has just run to
    /// <paramref name="now"/> and lasted <paramref name="frame"/> seconds: <paramref name="gap"/> after the last when that
    /// fell within the frame; at <paramref name="now"/> when it fell before the frame began (the first of a run, or one held
    /// back by something else); or not in this frame (null) while it is still to come. Without a gap it comes once a frame.
    /// </summary>
    public static float? Next(float last, float gap, float now, float frame)
    {
        if (gap <= 0f)
            return last < now ? now : null;
        var due = last + gap;
        return due > now ? null
            : due >= now - frame ? due
            : now;
    }

    /// <summary><see cref="Next"/> for a thing repeated on game time, in the frame at hand.</summary>
    public static float? NextInGameTime(float last, float gap) => Next(last, gap, Time.Now, Time.Delta);

    /// <summary><see cref="Next"/> for a thing repeated on real time, in the frame at hand.</summary>
    public static float? NextInRealTime(float last, float gap) => Next(last, gap, Time.RealNow, Time.UnscaledDelta);
}
