namespace Zeltrak.Content.Ordnance;

/// <summary>Draws a tracer's streak out as it flies, so that it never reaches back past the muzzle.</summary>
public sealed class TracerTail : Component
{
    private const float Shortest = 0.01f;

    public required StraightTrail Bullet;

    protected override void OnLateFrame()
    {
        var flown = Vector3.Distance(Bullet.initialpoint, Object.Position);
        Object.LocalScale = Vector3.One with { Z = float.Limit(flown / Gunfire.TracerLength, Shortest, 1f) };
    }
}
