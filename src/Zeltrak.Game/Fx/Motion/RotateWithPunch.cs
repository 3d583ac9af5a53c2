namespace Zeltrak.Game.Fx.Motion;

/// <summary>Swings an object to a final angle, from which it rebounds a few times.</summary>
public sealed class RotateWithPunch : Component
{
    private const float Damping = 8f;
    private const float Frequency = 20f;

    /// <summary>In degrees.</summary>
    public Vector3 FinalAngle;

    /// <summary>Higher swings and settles sooner.</summary>
    public float Speed = 1f;

    /// <summary>In seconds.</summary>
    public float time = 1f;

    /// <summary>Its own object when unset.</summary>
    public SceneObject? target;

    // The rotations at the start and at the end.
    private Quaternion i,
        iq;

    /// <summary>Starts at 0, overshoots 1 and settles there.</summary>
    public static float punch(float speed, float value) =>
        1f - MathF.Pow(2f, -Damping * speed * value) * MathF.Cos(Frequency * speed * value);

    protected override void OnCreate() => (i, iq) = ((target ??= Object).LocalRotation, Quaternion.Euler(FinalAngle));

    protected override void OnStart() => Run(Swing(target ?? Object));

    private IEnumerator Swing(SceneObject node)
    {
        for (var left = time; left > 0f; )
        {
            left -= Time.Delta;
            node.LocalRotation = Quaternion.Blend(i, iq, punch(Speed, 1f - left / time));
            yield return null;
        }
        node.LocalRotation = iq;
    }
}
