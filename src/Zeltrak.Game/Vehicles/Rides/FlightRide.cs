namespace Zeltrak.Game.Vehicles.Rides;

/// <summary>An aircraft of the player's. It flies its whole path once, and then the nodes of its loop for ever.</summary>
public abstract class FlightRide<TNode> : CurveRide
    where TNode : FlightNode
{
    private const float SpeedRate = 0.5f;
    private const float FollowRate = 0.5f;
    private const float TurnRate = 2f;

    public SceneController? myscenecontroller;

    /// <summary>The objects of its nodes.</summary>
    public List<SceneObject> InitialPath = [];

    // The clock of this pass, and the seconds of one pass.
    public float actualtime;
    public float totaltime = 1f;

    /// <summary>Metres per second along the curve.</summary>
    public float Speed = 2f;

    /// <summary>The section that it is in.</summary>
    public int idxFirstPoint;

    // This frame's point of the curve, and the smoothed position that trails it.
    public Vector3 finalTarget;
    public Vector3 actualTarget;

    /// <summary>The passes completed.</summary>
    public int counterLoops;

    /// <summary>Scales its progress, as the nodes ask.</summary>
    public float multiplierSpeed = 1f;

    protected List<TNode> Nodes { get; private set; } = [];

    public void CalculateEfectiveNodes()
    {
        RidePath.MeasureSections(Nodes, weighBySpeed: false);
        foreach (var node in Nodes.SkipLast(1))
            Log.Info(FormattableString.Invariant($"distance:{node.length}"));
    }

    public void calculateIdFirst(float t) => idxFirstPoint = RidePath.SectionAt(Nodes, t, otherwise: 0);

    /// <summary>Drops the nodes outside the loop. A loop of fewer than two nodes keeps the whole path.</summary>
    public void RecalcularPath()
    {
        if (Nodes.FindAll(node => node.IncludeInLoop) is { Count: > 1 } loop)
            SetNodes(loop);
    }

    protected override void OnStart() => myscenecontroller = myscenecontroller.IfAlive() ?? Scene.Find<SceneController>();

    /// <summary>Reads a path and moves to its start. Without two nodes the aircraft stays where it is.</summary>
    protected void TakePath(SceneObject? path)
    {
        if (path.IsAlive)
            SetNodes(path.GetAllInChildren<TNode>());
        if (Nodes.Count < 2)
            return;
        tr.Position = actualTarget = InitialPath[0].Position;
        tr.LocalRotation = InitialPath[0].Rotation;
    }

    protected void Fly()
    {
        if (!HasCurve)
            return;
        var progress = AdvanceClock();
        calculateIdFirst(progress);
        var (from, to) = (Nodes[idxFirstPoint], Nodes[idxFirstPoint + 1]);
        multiplierSpeed = Approach.To(multiplierSpeed, to.ScaleSpeed, SpeedRate);
        progress *= multiplierSpeed;

        finalTarget = PointAt(progress);
        tr.LocalPosition = actualTarget = Approach.To(actualTarget, finalTarget, FollowRate);
        var share = RidePath.Fraction(from.tiempoSeccionNormalizada, to.tiempoSeccionNormalizada, progress);
        var attitude = Quaternion.Blend(from.Object.LocalRotation, to.Object.LocalRotation, share);
        tr.LocalRotation = Approach.To(tr.LocalRotation, attitude, TurnRate);
    }

    /// <summary>Gives the share of this pass that is over. The clock stands while a briefing or the results show.</summary>
    private float AdvanceClock()
    {
        if (myscenecontroller.IfAlive() is not { isShowCanvas: true })
            actualtime += Time.Delta;
        if (actualtime < totaltime)
            return actualtime / totaltime;
        if (++counterLoops == 1)
            RecalcularPath();
        return actualtime = 0f;
    }

    private void SetNodes(List<TNode> nodes)
    {
        (Nodes, InitialPath, waypoints_bezier) = (nodes, nodes.ConvertAll(node => node.Object), []);
        CalculateEfectiveNodes();
        if (nodes.Count < 2)
            return;
        SetCurve(RidePath.Curve(InitialPath, isLoop: false));
        totaltime = distanceBezier / Speed;
    }
}
