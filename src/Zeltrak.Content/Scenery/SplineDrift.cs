namespace Zeltrak.Content.Scenery;

/// <summary>Carries its object along a spline at the pace of the spline's patches, facing the way it goes, and starts again at the end.</summary>
public sealed class SplineDrift : Component
{
    public required BezierSpline Course;

    /// <summary>Seconds into the course at the start, so that several drifters spread along it.</summary>
    public float Lead;

    private float clock;

    protected override void OnStart() => clock = Lead;

    protected override void OnFrame()
    {
        var length = Course.CalculateTotalTime();
        if (length <= 0f)
            return;
        clock = (clock + Time.Delta) % length;
        Object.SetPose(Course.GetPoint(clock), Quaternion.Look(Course.GetDirection(clock)));
    }
}
