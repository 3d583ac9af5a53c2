namespace Zeltrak.Game.Vehicles.Props;

/// <summary>A jeep with real wheels and gears that drives itself through its way-points.</summary>
public sealed class JeepController : Component
{
    private const float ParkedDrag = 100f;
    private const float SpeedPerDrag = 250f;
    private const float SteerGain = 3f;
    private const float SteerDegrees = 25f;
    private const float CorneringThrottle = 0.5f;
    private const float WaypointRadius = 4f;

    private static readonly Vector3 LowCentre = new(0f, -1.5f, 0f);

    // The front wheels drive and steer.
    public required Wheel FrontLeftWheel;
    public required Wheel FrontRightWheel;
    public required Wheel BackLeftWheel;
    public required Wheel BackRightWheel;

    /// <summary>The ratio of each gear, lowest first.</summary>
    public float[] GearRatio = [];

    public int CurrentGear;

    /// <summary>In newton metres.</summary>
    public float EngineTorque = 300f;

    // The engine's turns per minute at which it shifts up and down, and its turns now.
    public float MaxEngineRPM = 300f;
    public float MinEngineRPM = 100f;
    public float EngineRPM;

    public float inputSteer;
    public float inputTorque;

    /// <summary>The engine is on.</summary>
    public bool arranca = true;

    /// <summary>It drives; cleared at the last way-point.</summary>
    public bool activo;

    /// <summary>The way-points are all that lies below the first of these.</summary>
    public SceneObject[] waypointContainers = [];

    /// <summary>The way-points, and then one empty entry.</summary>
    public SceneObject?[] waypoints = [];

    // The way-point that it is driving to, and the one that it starts at.
    public int currentWaypoint;
    public int initialWaypoint;

    /// <summary>Scales the drag that grows with its speed.</summary>
    public float multiplier_slowmotion = 1f;

    public SceneObject[] posiciones_jeep = [];
    public EnemyController? conductor;
    public List<EnemyController> pasajeros = [];
    public SceneObject? waypointContainer;

    private PhysicsBody body = null!;

    public SceneObject tr => Object;

    public void GetWaypoints() => waypoints = [.. waypointContainers[0].Tree(includeInactive: false).Skip(1), null];

    public void NavigateTowardsWaypoint()
    {
        var offset = tr.ToLocal(waypoints[currentWaypoint]!.Position with { Y = tr.Position.Y });
        var way = offset.Normalized;
        inputSteer = way.X * SteerGain;
        inputTorque = MathF.Abs(inputSteer) < 1f ? way.Z - MathF.Abs(inputSteer) : CorneringThrottle;
        if (offset.Length() >= WaypointRadius || ++currentWaypoint < waypoints.Length - 1)
            return;
        Log.Info("final: " + currentWaypoint);
        (currentWaypoint, activo) = (0, false);
    }

    public void ShiftGears()
    {
        if (EngineRPM >= MaxEngineRPM)
            ShiftTo(Array.FindIndex(GearRatio, ratio => FrontLeftWheel.Rpm * ratio < MaxEngineRPM));
        if (EngineRPM <= MinEngineRPM)
            ShiftTo(Array.FindLastIndex(GearRatio, ratio => FrontLeftWheel.Rpm * ratio > MinEngineRPM));
    }

    protected override void OnStart()
    {
        body = Object.Require<PhysicsBody>();
        body.CenterOfMass = LowCentre;
        currentWaypoint = initialWaypoint;
        GetWaypoints();
        tr.Position = waypoints[initialWaypoint]!.Position;
        tr.LookAt(waypoints[initialWaypoint + 1]!.Position);
    }

    protected override void OnFrame()
    {
        if (arranca && activo)
            Drive();
        else
            (body.Drag, body.Velocity, body.AngularVelocity) = (ParkedDrag, Vector3.Zero, Vector3.Zero);
    }

    private void Drive()
    {
        body.Drag = multiplier_slowmotion * body.Velocity.Length() / SpeedPerDrag;
        NavigateTowardsWaypoint();
        EngineRPM = (FrontLeftWheel.Rpm + FrontRightWheel.Rpm) / 2f * GearRatio[CurrentGear];
        ShiftGears();
        FrontLeftWheel.MotorTorque = FrontRightWheel.MotorTorque = EngineTorque / GearRatio[CurrentGear] * inputTorque;
        FrontLeftWheel.SteerAngle = FrontRightWheel.SteerAngle = SteerDegrees * inputSteer;
    }

    private void ShiftTo(int gear)
    {
        if (gear >= 0)
            CurrentGear = gear;
    }
}
