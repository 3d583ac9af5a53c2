namespace Zeltrak.Game.Core.Util;

/// <summary>Advances a routine once per check, until it ends or its seconds run out.</summary>
[NotCopied]
public sealed class TimedYieldIntruction(IEnumerator instruction, float time) : IWaitCondition
{
    private bool timedOut;

    /// <summary>The last check found the time run out.</summary>
    public bool Timeout => timedOut;

    /// <summary>Each read counts one frame off the time and advances the routine, even when the time is up.</summary>
    public bool keepWaiting
    {
        get
        {
            time -= Time.Delta;
            timedOut = time < 0;
            return instruction.MoveNext() && !timedOut;
        }
    }

    bool IWaitCondition.IsOver() => !keepWaiting;
}
