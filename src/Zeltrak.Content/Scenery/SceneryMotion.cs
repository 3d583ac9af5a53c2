namespace Zeltrak.Content.Scenery;

/// <summary>Keeps a piece of scenery turning or passing by.</summary>
public sealed class SceneryMotion : Component
{
    /// <summary>About its upright, in degrees a second.</summary>
    public float Spin;

    /// <summary>The way it travels before it jumps back to its start, in metres of its parent's space.</summary>
    public Vector3 Stretch;

    /// <summary>How long the stretch takes, in seconds.</summary>
    public float Period = 1;

    private Vector3 start;
    private float age;

    protected override void OnStart() => start = Object.LocalPosition;

    protected override void OnFrame()
    {
        age = (age + Time.Delta) % Period;
        Object.LocalPosition = start + Stretch * (age / Period);
        Object.LocalRotation *= Quaternion.Euler(0, Spin * Time.Delta, 0);
    }
}
