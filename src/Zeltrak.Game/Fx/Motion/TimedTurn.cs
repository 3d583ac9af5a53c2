namespace Zeltrak.Game.Fx.Motion;

/// <summary>A turn that runs from the start for a set time.</summary>
public abstract class TimedTurn : Component
{
    private const float WobblePeriod = 0.3f;
    private const float HalvingsPerSecond = 10f;

    /// <summary>"Angle", in degrees.</summary>
    public Vector3 angulo;

    /// <summary>The strength of a wobble.</summary>
    public float amplitud;

    /// <summary>"Time": seconds that it takes.</summary>
    public float tiempo;

    /// <summary>Seconds that it has run.</summary>
    public float countertime;

    /// <summary>A dying wobble, after some seconds.</summary>
    public static float punch(float amplitude, float value) =>
        value is 0f or 1f
            ? 0f
            : amplitude * MathF.Pow(2f, -HalvingsPerSecond * value) * MathF.Sin(value * MathF.Tau / WobblePeriod);

    protected abstract void Turn();

    protected override void OnFrame()
    {
        if (countertime >= tiempo)
            return;
        countertime += Time.Delta;
        Turn();
    }
}
