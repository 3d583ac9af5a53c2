namespace Zeltrak.Game.Ui.Toolkit;

/// <summary>The clock of one of a tween's channels.</summary>
internal struct TweenChannel
{
    public bool Running;

    /// <summary>Seconds since the pass began, its delay included.</summary>
    public float Clock;

    public static TweenChannel StartedAt(float clock) => new() { Running = true, Clock = clock };

    /// <summary>Moves the clock on. Gives the progress, 0 to 1, or none while the channel is off or waiting.</summary>
    public float? Advance(float seconds, float delay, float duration)
    {
        if (!Running)
            return null;
        Clock += seconds;
        return Clock < delay ? null
            : duration > 0f ? float.Clamp01((Clock - delay) / duration)
            : 1f;
    }

    /// <summary>Begins the next pass, or stops.</summary>
    public void EndPass(bool loops) => (Running, Clock) = (loops, 0f);
}
