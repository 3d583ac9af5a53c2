namespace Zeltrak.Game.Vehicles.Rides;

/// <summary>Drives the train that the player rides.</summary>
public sealed partial class RailPathSystem : Component
{
    /// <summary>The train starts this many seconds along its track, so that the wagons fit behind it.</summary>
    private const float HeadStart = 6f;

    private const float RunOut = 2.5f;
    private const float CrashDamage = 10000f;

    // The cars follow the track at these multiples of Agility divided by the seconds of a pass.
    private const float Agility = 200f;
    private const float FollowRate = 2f;
    private const float LocomotiveTurnRate = 3f;
    private const float WagonTurnRate = 5f;

    public SceneController? myscenecontroller;
    public bool isActivo;

    /// <summary>Seconds added to the clock at the start.</summary>
    public float OffsetPathInitial;

    /// <summary>The locomotive.</summary>
    public required SceneObject train;

    /// <summary>The wagons, from front to back.</summary>
    public SceneObject[] vagones = [];

    /// <summary>The distance between two cars, as a share of the whole track.</summary>
    public float desfasevagon = 0.1f;

    /// <summary>Reaching the end of an open track kills the player.</summary>
    public bool EndMissionOnFinalPath;

    // The ride's clock, and the seconds of one pass.
    public float countertime;
    public float counterTotal = 40f;

    /// <summary>Seconds since the mission began to end.</summary>
    public float stopOnFinishTime;

    public float speedtrain = 1f;
    public int last_idxFirstPoint;
    public Vector3 tangenteInPosition;

    public void Starting(float tiempo) => CallAfter(tiempo, Starting2);

    public void Starting2()
    {
        waypoints_final = GetBezierCurve(pointsPath, isLoop);
        LayRails();
        MeasureTrack();
        countertime = OffsetPathInitial + HeadStart;
        stopOnFinishTime = 0f;
        var progress = countertime / counterTotal;
        PlaceCars(progress);
        LayFirstPieces(progress);
        isActivo = true;
    }

    protected override void OnStart() => myscenecontroller = Scene.Find<SceneController>();

    protected override void OnFrame()
    {
        if (!isActivo || IsHeld())
            return;
        var progress = countertime / counterTotal;
        if (NeedsPiece(progress))
            LayPiece(progress);
        if (progress >= 1f && isLoop)
            countertime = progress = 0f;
        else if (progress >= 1f && EndMissionOnFinalPath)
            RunningMission.Player?.ApplyDirectDamage(
                CrashDamage,
                Vector3.Zero,
                Vector3.Zero,
                PlayerControl.origenDamage.destruible
            );
        MoveCars(progress);
        countertime += Time.Delta;
    }

    private bool IsHeld()
    {
        if (myscenecontroller.IfAlive() is not { } mission)
            return false;
        return mission.isPaused
            || (
                mission.estadoescena is SceneController.EstadosEscena.prefinal or SceneController.EstadosEscena.finalmision
                && (stopOnFinishTime += Time.Delta) > RunOut
            );
    }

    private SceneObject CarAheadOf(int wagon) => wagon == 0 ? train : vagones[wagon - 1];

    private void PlaceCars(float progress)
    {
        train.Position = GetPositionInternal(progress);
        train.LookAt(GetPositionInternal(progress + desfasevagon));
        for (var i = 0; i < vagones.Length; i++)
        {
            vagones[i].Position = GetPositionInternal(progress - desfasevagon * (i + 1));
            vagones[i].LookAt(CarAheadOf(i).Position);
        }
    }

    private void MoveCars(float progress)
    {
        // It heads for the point one frame further on, the frame counted as a share of the track.
        var ahead = progress + Time.Delta;
        Pull(train, progress, GetPositionInternal(ahead >= 1f ? ahead - 1f : ahead), LocomotiveTurnRate);
        for (var i = 0; i < vagones.Length; i++)
        {
            var place = progress - desfasevagon * (i + 1);
            Pull(vagones[i], place < 0f ? place + 1f : place, CarAheadOf(i).Position, WagonTurnRate);
        }
    }

    private void Pull(SceneObject car, float place, Vector3 facing, float turnRate)
    {
        var agility = Agility / counterTotal;
        car.Position = Approach.To(car.Position, GetPositionInternal(place), agility * FollowRate);
        car.Rotation = Approach.To(car.Rotation, Quaternion.Look(facing - car.Position), agility * turnRate);
    }
}
