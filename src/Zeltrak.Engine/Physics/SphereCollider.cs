namespace Zeltrak.Engine.Physics;

/// <summary>A ball. It grows with the largest of its object's three scales.</summary>
public sealed class SphereCollider : Collider
{
    /// <summary>Its middle, in the object's own space.</summary>
    public Vector3 Center
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Its radius before scaling, in metres.</summary>
    public float Radius
    {
        get;
        set => Change(ref field, value);
    } = 0.5f;

    internal override Volume Measure(in Matrix4x4 toWorld, Quaternion rotation)
    {
        var scale = ScaleOf(toWorld);
        var radius = MathF.Abs(Radius) * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        return new Volume(Vector3.Transform(Center, toWorld), rotation, Vector3.Zero, radius);
    }
}
