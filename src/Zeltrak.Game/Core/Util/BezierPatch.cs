namespace Zeltrak.Game.Core.Util;

/// <summary>One curve of a spline, with its own timing, normals and axis constraint.</summary>
public sealed class BezierPatch
{
    /// <summary>The axis on which the patch stays flat.</summary>
    public AxisConstraint Constraint;

    /// <summary>Flips the computed normal.</summary>
    public bool InternalNormals;

    /// <summary>Uses <see cref="Normal"/> instead of a computed one.</summary>
    public bool FixedNormals;

    /// <summary>The fixed normal.</summary>
    public Vector3 Normal = Vector3.Up;

    /// <summary>The patch's own copy of its four points, in the spline's space.</summary>
    public Vector3[] points = new Vector3[4];

    /// <summary>A sample count for authoring; the game does not read it.</summary>
    public int NumSamples = 10;

    /// <summary>Seconds spent on this patch when the spline is followed by time.</summary>
    public float Time;

    /// <summary>Flattens the patch to its first point's coordinate on the constrained axis.</summary>
    public void ApplyConstraints()
    {
        if (Constraint == AxisConstraint.NONE)
            return;
        var axis = Constraint - AxisConstraint.X;
        for (var i = 1; i < points.Length; i++)
            points[i][axis] = points[0][axis];
    }

    /// <summary>A move without its part along the constrained axis.</summary>
    public Vector3 ApplyConstraints(Vector3 delta)
    {
        if (Constraint != AxisConstraint.NONE)
            delta[Constraint - AxisConstraint.X] = 0f;
        return delta;
    }
}
