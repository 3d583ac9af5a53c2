/*
 * Two timers set at start drive it: after one second the body turns kinematic and every frame
 * lowers the object, and at two seconds the object is destroyed.
 */
namespace Zeltrak.Game.Combat.Weapons;

/// <summary>Lets the weapon that a dead soldier dropped sink into the ground and vanish.</summary>
public sealed class HideWeaponOnDie : Component
{
    private const float RestSeconds = 1f;
    private const float LifeSeconds = 2f;
    private const float SinkPerFrame = 0.0015f;

    public SceneObject tr = null!;
    public PhysicsBody? mybody;
    public bool isHiding;

    public void Hiding()
    {
        // Physics must let go first, or it would compete with the position that OnFrame writes
        // from now on.
        mybody.IfAlive()?.IsKinematic = true;
        isHiding = true;
    }

    public void Destroy() => Object.Destroy();

    protected override void OnStart()
    {
        (tr, mybody) = (Object, Object.Get<PhysicsBody>());
        CallAfter(RestSeconds, Hiding);
        CallAfter(LifeSeconds, Destroy);
    }

    protected override void OnFrame()
    {
        if (isHiding)
            tr.Position += Vector3.Down * Time.PerFrame(SinkPerFrame);
    }
}
