namespace Zeltrak.Game.Vehicles.Hostile;

public sealed partial class JeepControllerAni
{
    /// <summary>The cubic Hermite curve from P1 to P2, whose tangents there are P3 and P4.</summary>
    public static Vector3 InterpolatePosition(float t, Vector3 P1, Vector3 P2, Vector3 P3, Vector3 P4)
    {
        var (t2, t3) = (t * t, t * t * t);
        return (2f * t3 - 3f * t2 + 1f) * P1 + (-2f * t3 + 3f * t2) * P2 + (t3 - 2f * t2 + t) * P3 + (t3 - t2) * P4;
    }

    /// <summary>The point on the straight line between the two nodes of a section.</summary>
    public Vector3 GetPositionInternal(float t, int idxFirstPoint)
    {
        var (from, to, share) = Section(t, idxFirstPoint);
        return Vector3.Lerp(from.pos, to.pos, share);
    }

    public Quaternion GetRotationInternal(float t)
    {
        var (from, to, share) = Section(t, idxFirstPoint);
        return Quaternion.Blend(from.Object.Rotation, to.Object.Rotation, share);
    }

    public Quaternion GetRotationWheels(float t, bool isRuedaDelantera) => GetRotationWheels(t, isRuedaDelantera, idxFirstPoint);

    public float GetRotationBody(float t)
    {
        var (from, to, share) = Section(t, idxFirstPoint);
        return float.Lerp(from.offsetRotBody, to.offsetRotBody, share);
    }

    /// <summary>For authors: draws its curve, and at each node the way in, the speed, the steering and the body's roll.</summary>
    public void DrawPath()
    {
        for (var i = 1; i < waypoints_bezier.Count; i++)
            DebugLines.Draw(waypoints_bezier[i - 1], waypoints_bezier[i], Color.White);
        foreach (var node in waypoints_jeep)
        {
            var (point, frame) = (node.pos, node.Object);
            DebugLines.Draw(point, point - frame.Forward * 1.5f, Color.White);
            DebugLines.DrawSphere(point, 0.5f - 0.15f * node.ScaleSpeed, Color.White);
            DebugLines.Draw(point, point + node.SteeredDirection, Color.Green);
            DebugLines.Draw(point, point + Quaternion.Around(frame.Forward, node.offsetRotBody) * frame.Up, Color.Red);
        }
    }
}
