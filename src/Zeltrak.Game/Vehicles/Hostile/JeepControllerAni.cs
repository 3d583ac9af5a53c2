namespace Zeltrak.Game.Vehicles.Hostile;

/// <summary>An enemy jeep, boat or helicopter that carries soldiers along a path, and can keep pace with the player's own ride.</summary>
public sealed partial class JeepControllerAni : WheeledVehicle
{
    private const string PathFolder = "JeepPaths/";
    private const float LagStep = 0.1f;
    private const float StartDelay = 0.05f;

    /// <summary>The path is tried at this many places for the one nearest the player.</summary>
    private const int SyncSteps = 50;

    // How many of those places behind the player it starts, when it comes from behind.
    private const int BoatStepsBehind = 1;
    private const int JeepStepsBehind = 3;

    public SceneController? myscenecontroller;
    public VehiclePlayerPathSystem? myvehicleplayercontroller;

    /// <summary>All that is seen of it; hidden until its driver is activated.</summary>
    public required SceneObject rootJeep;

    /// <summary>The object that moves along the path.</summary>
    public required SceneObject JeepRoot;

    /// <summary>What the target marker follows.</summary>
    public SceneObject? tr_redmark;

    public bool hasTargetMark;

    /// <summary>The name of its path in the level.</summary>
    public string jeepPath = "";

    public bool isWayLoop;

    /// <summary>The section that its pose is read from.</summary>
    public int idxFirstPoint = 1;

    /// <summary>It starts at the clock of the player's vehicle.</summary>
    public bool isSincronizedToPlayer;

    /// <summary>It starts, and stays, near the player.</summary>
    public bool isSincronizedToPlayerPos;

    /// <summary>The seconds by which it then runs ahead of him.</summary>
    public float isSincronizedToPlayerPos_offset;

    /// <summary>It then starts a little behind him.</summary>
    public bool isSincronizedToPlayerPos_instanciadesdeatras;

    // Its clock, and the seconds of one pass.
    public float runningTimeCar;
    public float TimeCarPath = 3f;

    /// <summary>Seconds from its showing to its moving off.</summary>
    public float TimeCarLag;

    /// <summary>Its clock at the start, in seconds.</summary>
    public float TimeOffsetStart;

    /// <summary>The seconds by which a vehicle of a later wave starts ahead of the player. It drops back at half speed.</summary>
    public float boosterTime = 4.5f;

    public bool isboosterTime;

    /// <summary>It is braking, or has stopped.</summary>
    public bool isStopParado;

    /// <summary>It has not reached the end of its path.</summary>
    public bool isInMovimiento;

    /// <summary>The seats: the driver's first.</summary>
    public SceneObject[] posiciones_jeep = [];

    /// <summary>Where the driver stands after getting off.</summary>
    public SceneObject? posicion_bajada_conductor;

    public EnemyController? conductor;
    public List<EnemyController> pasajeros = [];

    /// <summary>The name of the vehicle ahead of it in a convoy.</summary>
    public string JeepPrevioConvoy = "";

    public JeepControllerAni? JeepPrevioConvoyController;

    /// <summary>The wheels' dust, shown when it moves off.</summary>
    public SceneObject[] ParticlesHumoRuedas = [];

    public Vector3 lastplayerPos;
    public SceneObject? InitialPath;
    public List<Vector3> puntos = [];

    private bool prepared;

    [NotCopied]
    private Routine? lag;

    public bool IsMoving => isInMovimiento;

    private bool IsJeep => !isBoat && !isHelicopter;
    private float Progress => runningTimeCar / TimeCarPath;
    private PlayerControl? Player => myscenecontroller.IfAlive()?.myplayercontrol.IfAlive();

    /// <summary>Shows it at the start of its path. It moves off after its lag.</summary>
    public void Activar()
    {
        if (isActivo || destroyedOneTime || lag is { IsRunning: true })
            return;
        Prepare();
        rootJeep.Active = true;
        lag = Run(ActivarOnTime());
        runningTimeCar = TimeOffsetStart > 0f ? runningTimeCar + TimeOffsetStart : 0f;
        CalculateEfectiveNodes();
        Log.Warning(FormattableString.Invariant($"Activar:{Object.Name}  runningTimeCar:{runningTimeCar}"));
        if (!HasCurve)
            return;
        var place = PointAt(Progress);
        var section = calculateIdFirst((runningTimeCar + LagStep) / TimeCarPath);
        JeepRoot.SetPose(place, Quaternion.Look((GetPositionInternal(Progress, section) - place).Normalized));
    }

    public IEnumerator ActivarOnTime()
    {
        var waited = 0f;
        while (RunningMission.IsPaused || (waited += LagStep) <= TimeCarLag)
            yield return Wait.Seconds(LagStep);
        yield return Wait.Seconds(StartDelay);
        ActivarStep2();
    }

    public void ActivarStep2()
    {
        if (isActivo || !HasCurve)
            return;
        if (isSincronizedToPlayerPos && Player is { } player)
            StartNear(player.Object.Position);
        if (isSincronizedToPlayer && myvehicleplayercontroller.IsAlive)
            StartBeside(myvehicleplayercontroller);
        TakeStartingPose();
        isActivo = true;
        foreach (var dust in ParticlesHumoRuedas)
            dust.Active = true;
        if (hasTargetMark && tr_redmark.IsAlive)
            RunningMission.ShowMarker(tr_redmark);
        if (!string.IsNullOrEmpty(JeepPrevioConvoy))
            JeepPrevioConvoyController = Scene.Find(JeepPrevioConvoy)?.Get<JeepControllerAni>();
    }

    public void associatePath()
    {
        waypoints_jeep = Scene.Find(PathFolder + jeepPath)?.GetAllInChildren<JeepPosData>() ?? [];
        if (waypoints_jeep.Count > 0)
            SetCurve(RidePath.Curve(waypoints_jeep.ConvertAll(node => node.Object), isWayLoop));
    }

    protected override void OnStart() => Prepare();

    /// <summary>Runs once its maker has filled in its fields: at its start, or at an activation that comes sooner.</summary>
    private void Prepare()
    {
        if (prepared)
            return;
        (prepared, isActivo) = (true, false);
        myaudiosource ??= Object.Get<SoundSource>();
        myscenecontroller = RunningMission.Director;
        if (isSincronizedToPlayer)
            myvehicleplayercontroller = Scene.Find<VehiclePlayerPathSystem>();
        associatePath();
        rootJeep.Active = false;
        if (isBoat)
            ocean = Scene.Find<WaterSurface>();
    }

    private void StartNear(Vector3 player)
    {
        var nearest = Enumerable
            .Range(1, SyncSteps - 1)
            .MinBy(step => Vector3.Distance(player, PointAt((float)step / SyncSteps)));
        Log.Info("La distancia mas cercana del jeep es la :" + nearest);
        if (isSincronizedToPlayerPos_instanciadesdeatras)
            nearest = Math.Max(0, nearest - (isBoat ? BoatStepsBehind : JeepStepsBehind));
        lastplayerPos = player;
        runningTimeCar = isSincronizedToPlayerPos_offset + TimeCarPath / SyncSteps * nearest;
    }

    private void StartBeside(VehiclePlayerPathSystem ride)
    {
        runningTimeCar = ride.countertime + TimeOffsetStart;
        if (conductor.IfAlive() is not ({ OleadaAsignada: > 0 } or { TurnoEnOleada: >= 1 }))
            return;
        isboosterTime = true;
        runningTimeCar += boosterTime;
    }

    private void TakeStartingPose()
    {
        RecordBodyRest();
        idxFirstPoint = calculateIdFirst(Progress);
        JeepRoot.SetPose(PointAt(Progress), GetRotationInternal(Progress));
        if (!IsJeep)
            return;
        FindWheelMeshes();
        (initialLocalPosDD, initialLocalPosDI) = (ruedaDD.LocalPosition, ruedaDI.LocalPosition);
        (initialLocalPosTD, initialLocalPosTI) = (ruedaTD.LocalPosition, ruedaTI.LocalPosition);
        PoseFrontWheels(Progress, idxFirstPoint);
    }
}
