namespace Zeltrak.Game.Vehicles.Paths;

/// <summary>Something that travels along a sampled curve at an even pace.</summary>
public abstract class CurveRide : Component
{
    /// <summary>It is under way.</summary>
    public bool isActivo;

    /// <summary>The curve, and for each of its points the share of its length that lies before it.</summary>
    public List<Vector3> waypoints_bezier = [];
    public List<float> normalizedtime = [];

    /// <summary>Length of the curve, in metres.</summary>
    public float distanceBezier;

    public SceneObject tr => Object;

    protected bool HasCurve => waypoints_bezier.Count > 0;

    protected void SetCurve(List<Vector3> samples)
    {
        waypoints_bezier = samples;
        normalizedtime = RidePath.Times(samples, out distanceBezier);
    }

    protected Vector3 PointAt(float t) => Bezier.GetPositionInternal(waypoints_bezier, normalizedtime, t);
}
