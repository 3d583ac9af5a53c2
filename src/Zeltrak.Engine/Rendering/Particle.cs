namespace Zeltrak.Engine.Rendering;

internal struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public Color Color;
    public float Age;
    public float Lifetime;
    public float Size;

    /// <summary>In degrees.</summary>
    public float Roll;

    /// <summary>In degrees a second.</summary>
    public float Spin;

    /// <summary>From 0 to 1; picks its picture, its tumbling axis and its wandering.</summary>
    public float Lot;

    /// <summary>The emitter's step from which its motion is still owed, since it is worked out only when looked at.</summary>
    public int OwedFrom;

    /// <summary>Its age at that step.</summary>
    public float MovedAge;

    public readonly float ShareLived => Age / Lifetime;
}
