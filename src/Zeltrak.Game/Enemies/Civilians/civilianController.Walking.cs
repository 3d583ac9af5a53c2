namespace Zeltrak.Game.Enemies.Civilians;

public sealed partial class civilianController
{
    // Seconds for which he walks, or stands, before he changes.
    private const float ShortestStretch = 5f;
    private const float LongestStretch = 10f;

    private const float CoweringTime = 3f;
    private const float FirstFlightDelay = 0.05f;
    private const float FleeingSpeed = 2f;
    private const float ArrivalSquared = 0.1f;
    private const float SpeedRate = 5f;
    private const float TurnRate = 10.5f;

    // His pace over the ground is (speed + creep) x stride, in metres per second.
    private const float Creep = 0.1f;
    private const float Stride = 2f;

    /// <summary>He flees as soon as he acts.</summary>
    public bool isInitialRun;

    /// <summary>The points of his stroll.</summary>
    public List<SceneObject> InitialPath = [];

    /// <summary>His strolling speed, as his animation counts it.</summary>
    public float speed_interpoints = 0.5f;

    /// <summary>His stroll is a loop, and he vanishes at the end of his flight.</summary>
    public bool IsLoopingWay = true;

    /// <summary>The points of his flight.</summary>
    public List<SceneObject> CaminoDeFuga01 = [];

    public List<SceneObject> CaminoDeFuga02 = [];

    /// <summary>He may flee.</summary>
    public bool puedeHuir = true;

    // The curve that he follows, and the point on it that he is making for.
    public List<Vector3> waypoints_bezier = [];
    public int waypoints_bezier_id;

    public SceneObject? actualtarget;
    public float Targetspeed;
    public float actualspeed;

    // Walking; terrified; fleeing; halted for a moment.
    public bool isMoving;
    public bool isAlerta;
    public bool isHuyendo;
    public bool temporalStopping;

    /// <summary>Faces where he is going.</summary>
    public SceneObject looktargetpersonaje = null!;

    // His animation's speed, kept over a pause.
    public bool save_anim_prespeed;
    public float anim_prespeed;

    private Vector3 Goal =>
        waypoints_bezier.Count > 0 ? waypoints_bezier[waypoints_bezier_id] : (actualtarget.IfAlive() ?? tr).Position;

    public void RandomStop()
    {
        if (isalertZombie)
            return;
        temporalStopping = !temporalStopping;
        CallAfter(Dice.Range(ShortestStretch, LongestStretch), RandomStop);
    }

    /// <summary>He cowers.</summary>
    public void Alerta()
    {
        if (isAlerta || isHuyendo)
            return;
        isAlerta = temporalStopping = true;
        CancelCalls(RandomStop);
        Cower();
        CallAfter(CoweringTime, end_alerta);
    }

    public void end_alerta()
    {
        if (!isAlerta || isalertZombie)
            return;
        temporalStopping = isAlerta = false;
        anim.IfAlive()?.SetBool("out_terrified", false);
    }

    /// <summary>He flees after a delay, if he may and has somewhere to go.</summary>
    public void Huir(float tiempotohuir)
    {
        if (!puedeHuir || CaminoDeFuga01.Count == 0)
            return;
        StopAllRoutines();
        if (!isToStartMission || !isDelayTimeCompleted || isHuyendo)
            return;
        isHuyendo = true;
        CallAfter(tiempotohuir, Huir_step2);
    }

    public void Huir_step2()
    {
        (isMoving, isAlerta, temporalStopping) = (true, true, false);
        CancelCalls(RandomStop);
        waypoints_bezier = Bezier.GetBezierCurve(tr.Position, CaminoDeFuga01, CaminoDeFuga01[^1].Position, isLoop: false);
        waypoints_bezier_id = 0;
        RunningAnimator?.SetBool("out_terrified", false);
        RunningAnimator?.SetTrigger("evasion");
    }

    protected override void OnFrame()
    {
        if (isDead || !isToStartMission || !isDelayTimeCompleted || !isActivo || HoldsStill())
            return;
        if (isInitialRun)
        {
            isInitialRun = false;
            Huir(DelayStart + FirstFlightDelay);
        }
        var goal = temporalStopping ? tr.Position : Goal;
        ChooseSpeed(goal);
        actualspeed = Approach.To(actualspeed, Targetspeed, SpeedRate);
        RunningAnimator?.SetFloat("speed", actualspeed);
        if (Targetspeed != 0f)
            StepTowards(goal);
    }

    private void StartStroll()
    {
        if (InitialPath.Count == 0)
        {
            Log.Warning("NO HAY PUNTOS PARA ANDAR" + Object.Name);
            return;
        }
        var first = InitialPath[0];
        (actualtarget, isMoving) = (first, true);
        waypoints_bezier =
            InitialPath.Count == 1
                ? [first.Position]
                : Bezier.GetBezierCurve(first, InitialPath, IsLoopingWay ? first : InitialPath[^1], IsLoopingWay);
        (tr.Position, tr.LocalRotation) = (first.Position, first.LocalRotation);
    }

    private void Cower()
    {
        anim.IfAlive()?.SetTrigger("terrified");
        anim.IfAlive()?.SetBool("out_terrified", true);
    }

    /// <summary>Freezes him while the mission is paused or ending, and says whether it is.</summary>
    private bool HoldsStill()
    {
        if (myscenecontroller.IfAlive() is not { } mission)
            return false;
        var ending = mission.estadoescena is SceneController.EstadosEscena.prefinal or SceneController.EstadosEscena.finalmision;
        if (!ending && !mission.isPaused)
        {
            if (save_anim_prespeed)
                (anim.Speed, save_anim_prespeed) = (anim_prespeed, false);
            return false;
        }
        if (!save_anim_prespeed)
            (anim_prespeed, save_anim_prespeed) = (anim.Speed, true);
        anim.Speed = 0f;
        return true;
    }

    private void ChooseSpeed(Vector3 goal)
    {
        if (temporalStopping)
            Targetspeed = 0f;
        else if (isMoving)
        {
            Targetspeed = isHuyendo ? FleeingSpeed : speed_interpoints;
            if (Vector3.DistanceSquared(tr.Position, goal) < ArrivalSquared)
                ReachPoint();
        }
    }

    private void ReachPoint()
    {
        if (waypoints_bezier.Count == 0)
            anim.SetFloat("speed", Targetspeed = 0f);
        else if (waypoints_bezier_id < waypoints_bezier.Count - 1)
            waypoints_bezier_id++;
        else if (IsLoopingWay && !isHuyendo)
            waypoints_bezier_id = 0;
        else if (IsLoopingWay && waypoints_bezier_id > 0)
            Ocultar();
        else if (!IsLoopingWay && isalertZombie)
            Alerta();
    }

    private void StepTowards(Vector3 goal)
    {
        tr.Position = Vector3.MoveTowards(tr.Position, goal, Time.Delta * (actualspeed + Creep) * Stride);
        looktargetpersonaje.Position = tr.Position;
        if (Vector3.Near(tr.Position, goal))
            return;
        looktargetpersonaje.LookAt(goal);
        tr.Rotation = Approach.To(tr.Rotation, looktargetpersonaje.Rotation, TurnRate);
    }
}
