namespace Zeltrak.Game.Enemies.Machines;

public sealed partial class MechController
{
    private const float SearchDelay = 5f;
    private const float SearchTurnRate = 0.5f;
    private const float FollowRate = 5f;
    private const float StrideRate = 4f;

    /// <summary>The share of a path after which it turns to face the way it walks.</summary>
    private const float TurnsFrom = 0.07f;

    private const float DustySpeed = 0.3f;
    private const float StepShake = 0.7f;
    private const int LeftFoot = 1;

    /// <summary>Whole seconds until it takes another path.</summary>
    private static readonly (int From, int Before) FirstPathChange = (12, 15),
        LaterPathChange = (15, 21);

    /// <summary>Degrees a frame by which a mech without a cabin jerks about.</summary>
    private static readonly Vector3 Twitch = new(0.1f, 1f, 0.1f);

    /// <summary>The dust under each foot.</summary>
    public ParticleEmitter? humo_pisadaLeft,
        humo_pisadaRight;

    /// <summary>The paths that it takes in turn after the first.</summary>
    public List<SceneObject> SecondPath = [],
        ThirdPath = [];

    /// <summary>The path in use, from 0.</summary>
    public int idpath;

    public bool isWalking;
    public bool isSearching;

    /// <summary>The point that its body turns to while it searches.</summary>
    public Vector3 searchTarget;

    /// <summary>The wanted and the present speed of the walk animation, 0 to 1.</summary>
    public float Targetspeed,
        actualspeed;

    /// <summary>Its cabin is gone: it twitches instead of attacking.</summary>
    public bool randomRotation;

    public void Searching()
    {
        isSearching = true;
        searchTarget = tr.LocalPosition + tr.Forward * Dice.Range(0.5f, 1f) - tr.Right * (0.5f - Dice.Value);
        CallAfter(Dice.Range(1f, 3f), EndSearching);
        mycanvasEnemy?.updateDamage(0f);
    }

    public void EndSearching() => isSearching = false;

    /// <summary>Breaks off the attack and walks the second or the third path, in turn.</summary>
    public void updateNewPath()
    {
        if (isDamaged)
            return;
        idpath = idpath >= 2 ? 1 : idpath + 1;
        var path = idpath == 2 ? ThirdPath : SecondPath;
        if (path.Count > 1)
        {
            FollowCurve(tr, path, path[^1], loops: false);
            actualtime = 0f;
            isSearching = isPlayerDetected = isFiring = false;
        }
        CallAfter(Dice.Range(LaterPathChange.From, LaterPathChange.Before), updateNewPath);
    }

    /// <summary>A footstep, raised by the walk animation: 1 is the left foot.</summary>
    public void pisada(int lado)
    {
        if (actualspeed <= DustySpeed)
            return;
        (lado == LeftFoot ? humo_pisadaLeft : humo_pisadaRight)?.Play();
        if (myplayercontroller.IfAlive() is { affectpisadas: true } player)
            player.externalShakeEffectValue = multiplier_Shake * StepShake;
    }

    /// <summary>With no path to walk, it attacks from where it stands.</summary>
    private void TakeUpFirstPath()
    {
        if (PlaceAtStart("NO HAY PUNTOS PARA ANDAR"))
            FollowCurve(InitialPath[0], InitialPath, InitialPath[^1], loops: false);
        else
            isPlayerDetected = true;
        if (actualtarget is not null)
            tr.Rotation = actualtarget.Rotation.Inverted;
    }

    private void Move()
    {
        isWalking = HasCurve && !isSearching && !isPlayerDetected;
        if (isWalking)
            Walk();
        else if (randomRotation)
            body.Turn(Dice.InBall * Twitch * MachineGunnery.PerFrame(1f));
        else if (isPlayerDetected)
            Attack();
        else if (isSearching)
        {
            Targetspeed = 0f;
            body.LocalRotation = TurnedTowards(body.LocalRotation, searchTarget - tr.Position, SearchTurnRate);
        }
        actualspeed = Approach.To(actualspeed, Targetspeed, StrideRate);
        anim.SetFloat("speed", actualspeed);
    }

    private void Walk()
    {
        enemy_insideani?.SetFloat("idleID", 0f);
        actualtime += Time.Delta;
        finalTarget = CurveAt(Progress);
        tr.LocalPosition = actualTarget = Approach.To(actualTarget, finalTarget, FollowRate);
        if (Progress > TurnsFrom && !Vector3.Near(finalTarget, actualTarget))
            tr.LocalRotation = TurnedTowards(tr.LocalRotation, finalTarget - actualTarget);
        if (Progress < 1f)
            Targetspeed = 1f;
        else if (isloopingway)
            actualtime = 0f;
        else
        {
            (Targetspeed, isPlayerDetected) = (0f, true);
            waypoints_bezier.Clear();
        }
        ReturnToRestPose();
    }

    private void ReturnToRestPose()
    {
        Straighten(body, initialBodyRotation);
        if (damage_canonLeft > 0f)
            Straighten(canonLeft, initialcanonLeftRotation);
        if (damage_canonRight > 0f)
            Straighten(canonRight, initialcanonRightRotation);
        if (damage_canonCentral > 0f)
            Straighten(canonCentral, initialcanonCentralRotation);

        static void Straighten(SceneObject joint, Quaternion rest) =>
            joint.LocalRotation = Approach.To(joint.LocalRotation, rest, TurnRate);
    }
}
