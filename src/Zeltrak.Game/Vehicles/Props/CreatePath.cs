namespace Zeltrak.Game.Vehicles.Props;

/// <summary>Moves an object towards a target in short steps, and sidesteps what stands in its way.</summary>
public sealed class CreatePath : Component
{
    private const float FollowRate = 5f;
    private const float Arrival = 0.1f;
    private const float RayLength = 1000f;

    /// <summary>The steps that it tries, in the probe's space: ahead, to the left, to the right.</summary>
    private static readonly Vector3[] Steps = [new(0f, 0f, 1.5f), new(-2.5f, 0f, 1f), new(2.5f, 0f, 1f)];

    /// <summary>The object that is moved.</summary>
    public required SceneObject tr;

    public required SceneObject Target;

    /// <summary>What counts as an obstacle.</summary>
    public LayerMask hitLayers;

    public List<SceneObject> PathPoints = [];
    public bool yahallegado;

    /// <summary>The probe: the point that it is moving to.</summary>
    public SceneObject objtarget = null!;

    /// <summary>The way is found step by step, so there is nothing to work out beforehand.</summary>
    public void createPath() { }

    protected override void OnStart() => objtarget = new SceneObject(nameof(objtarget)) { Position = tr.Position };

    protected override void OnFrame()
    {
        tr.Position = Approach.To(tr.Position, objtarget.Position, FollowRate);
        if (Vector3.Distance(tr.Position, objtarget.Position) <= Arrival)
            MoveProbe();
    }

    protected override void OnDestroy() => objtarget.IfAlive()?.Destroy();

    private void MoveProbe()
    {
        objtarget.LookAt(Target.Position);
        foreach (var step in Steps)
        {
            var ray = (objtarget.Rotation * (step + Vector3.Down)).Normalized;
            if (Cast.Ray(objtarget.Position, ray, out _, RayLength, hitLayers))
                continue;
            objtarget.Position += objtarget.Rotation * step;
            return;
        }
        Log.Info("no encuentro camino");
    }
}
