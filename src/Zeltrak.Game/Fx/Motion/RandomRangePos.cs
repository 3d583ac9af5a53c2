namespace Zeltrak.Game.Fx.Motion;

/// <summary>Now and then puts an object at a new random place near this one's first.</summary>
public sealed class RandomRangePos : Component
{
    /// <summary>The least seconds between jumps, and the most that are added to them.</summary>
    public float updateTime = 1f,
        maxRandomTime = 1.5f;

    /// <summary>The farthest it jumps along each axis, in metres.</summary>
    public Vector3 range;

    /// <summary>Its own object when unset.</summary>
    public SceneObject? Target;

    private Vector3 startPosition;

    protected override void OnCreate() => startPosition = Object.LocalPosition;

    protected override void OnEnable() => Run(Jump(Target ??= Object));

    protected override void OnDisable()
    {
        StopAllRoutines();
        Object.LocalPosition = startPosition;
    }

    private IEnumerator Jump(SceneObject node)
    {
        while (true)
        {
            yield return Wait.Seconds(updateTime + Dice.Range(0f, maxRandomTime));
            node.LocalPosition = startPosition + RandomVector.Within(range);
        }
    }
}
