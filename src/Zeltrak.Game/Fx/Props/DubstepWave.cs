namespace Zeltrak.Game.Fx.Props;

/// <summary>Sends a shock wave across the screen from its place, some time after the start.</summary>
public sealed class DubstepWave : Component
{
    /// <summary>Seconds before the wave.</summary>
    public float Delay;

    public float Amplitude = 0.04f;

    /// <summary>Seconds that the wave lasts.</summary>
    public float Time = 5f;

    /// <summary>In screen heights.</summary>
    public float Radius = 3.8f;

    protected override void OnStart() => Run(Send());

    private IEnumerator Send()
    {
        yield return Wait.Seconds(Delay);
        new BlastRipple(Radius, Time, Amplitude).Start(Object.Position, nearPlayer: true);
    }
}
