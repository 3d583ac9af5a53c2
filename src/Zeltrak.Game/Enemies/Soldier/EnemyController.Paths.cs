namespace Zeltrak.Game.Enemies.Soldier;

public sealed partial class EnemyController
{
    // A curve takes its length times one of these, over the speed.
    private const float WalkTimeFactor = 0.35f;
    private const float RunTimeFactor = 0.45f;

    private const float StartBehindPath = 2f;

    /// <summary>The points of his first walk.</summary>
    public List<SceneObject> InitialPath = [];

    /// <summary>He walks <see cref="InitialPath"/> when he is activated.</summary>
    public bool isinitialwalking = true;

    /// <summary>The walk is a patrol.</summary>
    public bool isloopingway;

    /// <summary>The index of the point where the patrol's loop begins; the points before it are walked once.</summary>
    public int isloopingwayfirstPath;

    /// <summary>Laps completed.</summary>
    public int counterloopingWays;

    /// <summary>He knows of the player and engages when his walk ends.</summary>
    public bool AwarePostInitialWalking;

    /// <summary>His walking pace before and after the alarm. A pace of 1 is about 2.9 metres a second.</summary>
    public float speed_interpoints = 0.5f;
    public float speed_onalarm = 0.5f;

    /// <summary>The pace that he wants, and the eased one that drives his legs.</summary>
    public float Targetspeed;
    public float actualspeed;

    /// <summary>The curve being followed, in the space of <see cref="ObjetoPadre"/> when he has one.</summary>
    public List<Vector3> waypoints_bezier = [];

    /// <summary>For each point of the curve, the share of its length that lies before it.</summary>
    public List<float> normalizedtime = [];

    /// <summary>The curve's length in metres.</summary>
    public float distanceBezier;

    /// <summary>Seconds spent on the curve, and seconds that it takes.</summary>
    public float actualtime;
    public float totaltime = 1f;

    public int waypoints_bezier_id;

    /// <summary>Where his walk ends. A cover search is laid out around it.</summary>
    public Vector3 waypointLastPos;

    /// <summary>The place that he was put at.</summary>
    public SceneObject? actualtarget;

    /// <summary>This frame's point of the curve, and a copy that lags behind it and so gives his heading.</summary>
    public Vector3 Targetpos;
    public Vector3 actualpos;

    private bool HasCurve => waypoints_bezier.Count > 0;
    private float CurveShare => totaltime > 0f ? actualtime / totaltime : 1f;
    private float WalkingSpeed => SceneIsDetected ? speed_onalarm : speed_interpoints;

    /// <summary>Puts him where he stands before he moves.</summary>
    public void CalculateInitialPositionAndRotation()
    {
        if (isinitialwalking)
        {
            actualtarget = PrepareWalk();
            tr.Position = actualtarget.Position - actualtarget.Forward * StartBehindPath;
        }
        else
        {
            actualtarget = PrepareStand();
            waypointLastPos = tr.Position = actualtarget.Position;
        }
        tr.Rotation = actualtarget.Rotation;
    }

    /// <summary>Starts him on <see cref="InitialPath"/> anew, after a script has changed it.</summary>
    public void RecalculateInitialPath()
    {
        if (InitialPath.Count < 2)
            return;
        StartInitialWalk();
        actualspeed = Targetspeed;
        if (SceneIsDetected && isinitialwalking)
            AwarePostInitialWalking = true;
        waitToMovingToCover = true;
    }

    /// <summary>Takes him out of cover and out of his burst before a forced walk.</summary>
    public void ResetToinitialParameters()
    {
        StandUp();
        isCover = isAware = isShooting = false;
        actualtime = 0f;
        HideSniperLine();
    }

    private SceneObject PrepareWalk()
    {
        if (InitialPath.Count == 0)
            Log.Warning("NO HAY PUNTOS PARA ANDAR" + Object.Name);
        if (InitialPath.Count < 2)
        {
            actualspeed = totaltime = 0f;
            return tr;
        }
        SetCurve(Bezier.GetBezierCurve(InitialPath[0], InitialPath, InitialPath[0], isLoop: true, hasextrapoint: false));
        waypointLastPos = CurveAt(1f);
        actualspeed = WalkingSpeed;
        totaltime = distanceBezier / actualspeed;
        Anim?.SetBool("ReadyToWalk", true);
        return InitialPath[0];
    }

    private SceneObject PrepareStand()
    {
        if (InitialPath.Count == 0 && covers.Count == 0)
            return tr;
        StartIdling();
        Anim?.SetBool("ReadyToWalk", true);
        return InitialPath.Count > 0 ? InitialPath[0] : covers[0].Object;
    }

    /// <summary>Each soldier idles from a different moment, so that a group does not sway in step.</summary>
    private void StartIdling()
    {
        Anim?.SetFloat("idleID", 0f);
        Anim?.JumpTo(Dice.Value);
    }

    private void StandAt(SceneObject place)
    {
        tr.Position = place.Position;
        actualpos = tr.LocalPosition;
    }

    private void StandUp()
    {
        Anim?.SetBool("ReadyToWalk", true);
        Anim?.SetBool("IsCover", false);
        Anim?.SetBool("issliding", false);
        Anim?.SetBool("IsShoot", false);
        isAimingPlayer = false;
    }

    private void StartInitialWalk()
    {
        isloopingway &= !SceneIsDetected;
        var leadsIn = isloopingway && HasLeadIn;
        var end = InitialPath[leadsIn ? isloopingwayfirstPath : ^1];
        Targetspeed = WalkingSpeed;
        SetWalk(Bezier.GetBezierCurve(InitialPath[0], InitialPath, end, isloopingway && !leadsIn, leadsIn), Targetspeed);
        StandAt(InitialPath[0]);
        Anim?.SetBool("ReadyToWalk", true);
        tr.LocalRotation = Quaternion.Look(waypoints_bezier[1] - waypoints_bezier[0]);
    }

    private bool HasLeadIn => isloopingwayfirstPath > 0 && isloopingwayfirstPath < InitialPath.Count;

    private void SetWalk(List<Vector3> curve, float speed)
    {
        SetCurve(curve);
        MoveCurveIntoParent();
        totaltime = distanceBezier * WalkTimeFactor / speed;
        waypointLastPos = CurveAt(1f);
    }

    private void SetCurveThrough(List<Vector3> points) =>
        SetCurve(Bezier.GetBezierCurve(points[0], points, points[^1], isLoop: false));

    private void SetCurve(List<Vector3> curve)
    {
        waypoints_bezier = curve;
        normalizedtime = Bezier.CalculateNormalizedTimes(curve, out distanceBezier);
    }

    private void MoveCurveIntoParent()
    {
        if (ObjetoPadre.IsAlive)
            waypoints_bezier = waypoints_bezier.ConvertAll(ObjetoPadre.ToLocal);
    }

    private Vector3 CurveAt(float share) => Bezier.GetPositionInternal(waypoints_bezier, normalizedtime, share);
}
