namespace Zeltrak.Platform.Configuration;

/// <summary>What every service's settings have. They are read at each request, so they can change while the game runs.</summary>
public class ServiceSettings
{
    public ServiceMode Mode { get; set; }

    /// <summary>Real seconds that each answer takes in the slow mode.</summary>
    public float SlowSeconds { get; set; } = 8f;

    /// <summary>Whether what is sent without waiting for an answer arrives.</summary>
    internal bool IsReachable => Mode is ServiceMode.Works or ServiceMode.Slow;

    /// <summary>Runs one of the two on the main thread on a later frame, or neither, as the mode has it.</summary>
    internal void Answer(Action work, Action fail)
    {
        switch (Mode)
        {
            case ServiceMode.Works:
                MainThread.Post(work);
                break;
            case ServiceMode.Fails:
                MainThread.Post(fail);
                break;
            case ServiceMode.Slow:
                var due = Time.RealNow + SlowSeconds;
                MainThread.PostWhen(() => Time.RealNow >= due, work);
                break;
        }
    }
}
