/*
 * Captures the target's local pose at start, then overwrites it every late frame with that pose
 * plus fresh random jitter.
 */
namespace Zeltrak.Game.Fx.Motion;

/// <summary>Shakes an object as an engine would.</summary>
public sealed class vibrateObject : Component
{
    private const float ShakeMetres = 0.02f;
    private const float ShakeDegrees = 0.1f;

    public required SceneObject target;

    private (Vector3 Position, Quaternion Rotation) rest;

    protected override void OnStart() => rest = (target.LocalPosition, target.LocalRotation);

    protected override void OnLateFrame()
    {
        // Adding to rest, not to the current position, keeps the jitter from accumulating into
        // drift.
        target.LocalPosition = rest.Position + Dice.InBall * ShakeMetres;
        target.LocalRotation = rest.Rotation * Quaternion.Euler(Dice.InBall * ShakeDegrees);
    }
}
