using System.Runtime.InteropServices;

namespace Zeltrak.Engine.Rendering;

/// <summary>A line through given points: a beam, a tracer, a rope.</summary>
public sealed class LineRenderer : RibbonRenderer
{
    public List<Vector3> Points = [];

    /// <summary>Off, the points are in the object's own space.</summary>
    public bool WorldSpace = true;

    /// <summary>Setting it drops points from the end, or adds points at the origin.</summary>
    public int PointCount
    {
        get => Points.Count;
        set
        {
            var before = Points.Count;
            CollectionsMarshal.SetCount(Points, value);
            if (value > before)
                CollectionsMarshal.AsSpan(Points)[before..].Clear();
        }
    }

    protected override int RibbonLength => Points.Count;

    protected override Vector3 PointAt(int index) => WorldSpace ? Points[index] : Object.ToWorld(Points[index]);
}
