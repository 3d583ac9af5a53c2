namespace Zeltrak.Engine.Physics;

/// <summary>A box in its object's own axes.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>Its middle, in the object's own space.</summary>
    public Vector3 Center
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Its full size before scaling, in metres.</summary>
    public Vector3 Size
    {
        get;
        set => Change(ref field, value);
    } = Vector3.One;

    internal override Volume Measure(in Matrix4x4 toWorld, Quaternion rotation) =>
        new(Vector3.Transform(Center, toWorld), rotation, Vector3.Abs(Size) * ScaleOf(toWorld) * 0.5f, 0f);
}
