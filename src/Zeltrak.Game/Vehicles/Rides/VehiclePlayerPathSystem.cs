namespace Zeltrak.Game.Vehicles.Rides;

/// <summary>Drives the vehicle that carries the player's cover along one of its paths, with an ally at the wheel.</summary>
public sealed class VehiclePlayerPathSystem : WheeledVehicle
{
    private const string Driver = "GarrovarPrefabs/Players/Player_Girl";

    /// <summary>How far ahead it steers, in seconds of the ride.</summary>
    private const float LookAhead = 0.7f;

    private const float SpeedAtLoopEnd = 0.5f;
    private const float SoftSuspension = 4f;
    private const float FollowRate = 6f;
    private const float WheelDegreesPerFrame = 125f;

    /// <summary>Its rate of turning is this, divided by the seconds of a pass.</summary>
    private const float Agility = 100f;

    /// <summary>The clock at the start, in seconds.</summary>
    public float OffsetPathInitial;

    /// <summary>The path to drive, counted from 1.</summary>
    public int pointsPathIdActivo = 1;

    /// <summary>The paths. A path's children are its points.</summary>
    public SceneObject[] pointsPath = [];

    /// <summary>The vehicle's root.</summary>
    public required SceneObject vehiclePlayer;

    /// <summary>The path is a loop.</summary>
    public bool isLoopingWay;

    /// <summary>The wheels follow the ground softly.</summary>
    public bool AdjustLerpPosBodylocal;

    /// <summary>The driver's seat.</summary>
    public required SceneObject spawnConductorref;

    /// <summary>Scales the clock.</summary>
    public float masterSpeed = 1f;

    // The ride's clock, and the seconds of one pass.
    public float countertime;
    public float counterTotal = 40f;

    public Vector3[] defaultOffsetPlayer_OnActive = [];
    public SceneObject[] vehicleEnemies = [];
    public float TotalDistancePath;
    public float speedtrain = 1f;
    public int lastcalculateIdFirst;

    private PlayerIAApoyo? driver;

    private float Progress => countertime / counterTotal;
    private float ProgressAhead => (countertime + LookAhead) / counterTotal;

    public void Starting(float tiempo) => CallAfter(tiempo, Starting2);

    public void Starting2()
    {
        var path = pointsPath[pointsPathIdActivo - 1];
        waypoints_jeep = RidePath.NodesOn<JeepPosData>(path);
        if (waypoints_jeep.Count == 0)
        {
            Log.Warning("The vehicle's path has no nodes: " + path.Name);
            return;
        }
        CalculateEfectiveNodes();
        countertime = OffsetPathInitial;
        RecordBodyRest();
        FindWheelMeshes();
        PoseFrontWheels(0f, calculateIdFirst(Progress));
        SetCurve(GetBezierCurve(path.Children, isLoopingWay));
        vehiclePlayer.SetPose(PointAt(Progress), Quaternion.Look(PointAt(ProgressAhead) - PointAt(Progress)));
        isActivo = true;
        CreaConductor();
        myaudiosource?.Play();
    }

    public void Stopping()
    {
        isActivo = false;
        myaudiosource?.Stop();
    }

    public void HardStop() => Stopping();

    public static List<Vector3> GetBezierCurve(IReadOnlyList<SceneObject> points, bool isLoop) => RidePath.Curve(points, isLoop);

    /// <summary>Seats the driver, unless she still sits there from an earlier run.</summary>
    public void CreaConductor()
    {
        if (driver.IsAlive || AssetStore.Find<Template>(Driver) is not { } template)
            return;
        driver = PlayerIAApoyo.TakeOver(template.Make(spawnConductorref.Position, spawnConductorref.Rotation, spawnConductorref));
        driver.StartIAPlayer_Driver();
    }

    protected override void OnFrame()
    {
        if (!isActivo || RunningMission.IsPaused)
            return;
        var (now, ahead) = (Progress, ProgressAhead);
        AdvanceClock(now, ahead);
        Suspend(AdjustLerpPosBodylocal ? SoftSuspension : StiffSuspension);
        var target = PointAt(now) with { Y = WheelHeight };
        vehiclePlayer.Position = Approach.To(vehiclePlayer.Position, target, FollowRate);
        var heading = Quaternion.Look(PointAt(ahead) - target);
        if (ahead >= 1f && !isLoopingWay)
            TurnTowards(waypoints_jeep[^1].Object.Rotation, haste: 2f);
        else
            TurnTowards(heading, haste: 1f);
        TiltBody();
        SteerWheels(heading);
        SpinWheels(WheelDegreesPerFrame);
    }

    private void AdvanceClock(float now, float ahead)
    {
        if (now >= 1f && isLoopingWay)
            countertime = 0f;
        else if (now >= 1f)
            Stopping();

        // A section's index in the doubled list is the plain index of the node that ends it.
        var endNode = calculateIdFirst(now);
        var scale =
            ahead >= 1f && isLoopingWay ? SpeedAtLoopEnd
            : endNode < waypoints_jeep.Count ? waypoints_jeep[endNode].ScaleSpeed
            : 1f;
        countertime += scale * Time.Delta * masterSpeed;
    }

    private void TurnTowards(Quaternion heading, float haste) =>
        vehiclePlayer.Rotation = Approach.To(
            vehiclePlayer.Rotation,
            Quaternion.Euler(0f, heading.EulerAngles.Y, 0f),
            haste * Agility / counterTotal
        );

    private void TiltBody()
    {
        (OffsetBodyLocalRotation, OffsetBodyLocalRotationZ) = (Slope(ruedaTD, ruedaDD), Slope(ruedaDD, ruedaDI));
        var tilt = Quaternion.Euler(OffsetBodyLocalRotation, 0f, OffsetBodyLocalRotationZ);
        bodyCar.LocalRotation = Approach.To(bodyCar.LocalRotation, tilt, BodyTiltRate);
    }
}
