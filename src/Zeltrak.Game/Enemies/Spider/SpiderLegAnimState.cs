namespace Zeltrak.Game.Enemies.Spider;

/// <summary>The timing of one leg in a spider's gait, and what it is doing.</summary>
public sealed class SpiderLegAnimState
{
    /// <summary>The order in which the legs have asked to step. All legs of a cycle share it.</summary>
    public Queue<int> SharedRequestOrder = [];

    /// <summary>Seconds of pause after the scoop.</summary>
    public float ScoopWait;

    /// <summary>Seconds between a broken leg's checks of <see cref="CorrectPosition"/>.</summary>
    public float NeutralWait;

    /// <summary>Seconds of pause after the half step.</summary>
    public float HalfStepWait;

    /// <summary>Seconds for which the foot holds on after its step. The first leg's is also the length of a surge.</summary>
    public float StepWait;

    /// <summary>It starts this many seconds, times its index, into a cycle.</summary>
    public float delay = 0.05f;

    /// <summary>Its place in the order of the steps. No two legs may share one.</summary>
    public int index;

    /// <summary>Its stepping routine is under way.</summary>
    public bool moving;

    /// <summary>It is broken, and only drags along.</summary>
    public bool IsDamaged;

    /// <summary>Its foot is kept on the ground while it is not stepping.</summary>
    public bool CorrectPosition = true;

    public bool FrontLeg;
    public bool RightLeg;

    private bool stopRequested;

    public bool StopRequested => stopRequested;

    public void RequestStop() => stopRequested = true;

    public void Reset() => stopRequested = false;
}
