namespace Zeltrak.Engine.Physics;

/// <summary>A rod with round ends.</summary>
public sealed class CapsuleCollider : Collider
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

    /// <summary>Its length from tip to tip before scaling, in metres.</summary>
    public float Height
    {
        get;
        set => Change(ref field, value);
    } = 2f;

    public CapsuleAxis Axis
    {
        get;
        set => Change(ref field, value);
    } = CapsuleAxis.Y;

    internal override Volume Measure(in Matrix4x4 toWorld, Quaternion rotation)
    {
        var scale = ScaleOf(toWorld);
        var along = (int)Axis;
        var radius = MathF.Abs(Radius) * MathF.Max(scale[(along + 1) % 3], scale[(along + 2) % 3]);
        var half = Vector3.Zero;
        half[along] = MathF.Max(0f, Height * scale[along] * 0.5f - radius);
        return new Volume(Vector3.Transform(Center, toWorld), rotation, half, radius);
    }
}
