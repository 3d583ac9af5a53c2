namespace Zeltrak.Game.Core.Util;

/// <summary>Moves an object round a looped path, to try the path out.</summary>
public sealed class TestBezier : Component
{
    private const float FollowRate = 3f;

    /// <summary>The way-points of the path.</summary>
    public List<SceneObject> camino = [];

    /// <summary>The object that moves.</summary>
    public required SceneObject obj;

    /// <summary>The parent under which it moves.</summary>
    public required SceneObject objpadre;

    /// <summary>Metres per second.</summary>
    public float Speed = 2f;

    public List<Vector3> finalPoints = [];
    public List<float> normalizedtime = [];
    public float distanceBezier,
        actualtime;
    public float totaltime = 1f;
    public Vector3 initialpospadre,
        Targetpos,
        actualpos;

    protected override void OnStart()
    {
        finalPoints = Bezier.GetBezierCurve(camino[0], camino, camino[^1], isLoop: true);
        normalizedtime = Bezier.CalculateNormalizedTimes(finalPoints, out distanceBezier);
        totaltime = distanceBezier / Speed;
        initialpospadre = objpadre.Position;
        obj.SetParent(objpadre);
    }

    protected override void OnFrame()
    {
        actualtime += Time.Delta;
        var t = actualtime / totaltime;
        Targetpos = Bezier.GetPositionInternal(finalPoints, normalizedtime, t);
        actualpos = Vector3.Blend(actualpos, Targetpos, Time.Delta * FollowRate);
        obj.LocalPosition = actualpos - initialpospadre;
        if (t >= 1f)
            actualtime = 0f;
    }
}
