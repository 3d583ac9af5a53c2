namespace Zeltrak.Game.Combat.Allies;

/// <summary>A figure who runs through a scene by himself. Timers start him off; clips and triggers call the later steps.</summary>
public sealed partial class MercenarioControl : Component
{
    private const float ProbeInterval = 0.1f;
    private const float ProbeLength = 100f;
    private const float NearestGround = 0.15f;
    private const float HeightTolerance = 0.05f;
    private const float CoverTurnRate = 5f;
    private const float TurnRatePerSpeed = 2f;
    private const float EmergedShare = 0.99f;

    /// <summary>Squared distances to the target: a slide starts between the first two, and below the last he has arrived.</summary>
    private const float SlideFrom = 25f;
    private const float SlideUntil = 0.2f;
    private const float Arrived = 0.05f;

    public required AimSolver aimIK;
    public required LookSolver lookAtIK;

    /// <summary>After the obstacle he walks to the third.</summary>
    public List<SceneObject> waypoints = [];

    /// <summary>Multiplies his speed over the ground, but not the animation's.</summary>
    public float multiplier_speed_transform = 1f;

    /// <summary>How fast his height follows the ground, per second.</summary>
    public float rapidezYaxis = 1f;

    /// <summary>The layers of the ground.</summary>
    public LayerMask onlyRaycast;

    public required SceneObject weapon_object_primaria,
        weapon_object_secundaria,
        muzzle_spawn,
        muzzleflash;

    /// <summary>What the solvers point at.</summary>
    public required SceneObject targetLooking;

    // The hand's weapon node, his cover's number and a mirrored look, as an author may set them; nothing reads them.
    public SceneObject? weapon_spawn;
    public int coverID;
    public bool isInverseLooking;

    /// <summary>His cover.</summary>
    public SpawnPlayerValues? ActualSpawnPlayer;

    public Animator anim = null!;
    public SceneObject tr = null!;

    /// <summary>Where he is heading.</summary>
    public SceneObject actualtarget = null!;

    public StateInfo currentBaseState,
        nextBaseState;

    /// <summary>The height of the ground below him.</summary>
    public float posY;

    public float actualspeed;

    /// <summary>The squared level distance to the target.</summary>
    public float sqrDistmax = 10f;

    public Vector3 muzzle_pos;

    /// <summary>The flash shows; he idles in cover; this run may end in a slide; he is sliding.</summary>
    public bool muzzle_activo,
        iscover,
        admite_sliding,
        is_sliding;

    public void rayYaxis()
    {
        if (
            Cast.Ray(tr.Position + Vector3.Up, Vector3.Down, out var ground, ProbeLength, onlyRaycast)
            && ground.Distance > NearestGround
        )
            posY = ground.Point.Y;
    }

    protected override void OnStart()
    {
        (anim, tr, actualtarget) = (Object.Require<Animator>(), Object, Object);
        targetLooking.SetParent(null);
        rayYaxis();
        CallEvery(ProbeInterval, rayYaxis, ProbeInterval);
        aimIK.Enabled = false;
        CallAfter(1f, paso1);
        muzzle_spawn.AddChild("Muzzle");
    }

    protected override void OnFrame()
    {
        muzzle_pos = muzzle_spawn.Position;
        sqrDistmax = (actualtarget.Position - tr.Position).Flat.LengthSquared();
        Log.Info(FormattableString.Invariant($"distance:{sqrDistmax}"));
        if (sqrDistmax is > SlideUntil and < SlideFrom && !is_sliding && admite_sliding)
        {
            is_sliding = true;
            anim.SetTrigger("slide");
        }
        if (sqrDistmax < Arrived)
            (actualspeed, admite_sliding, is_sliding) = (0f, false, false);
        MoveTo(actualtarget.Position with { Y = posY });
        FollowAnimation();
    }

    private void MoveTo(Vector3 goal)
    {
        var place = Vector3.MoveTowards(tr.Position, goal, Time.Delta * actualspeed * multiplier_speed_transform);
        if (MathF.Abs(place.Y - posY) > HeightTolerance)
            place.Y = Approach.To(place.Y, posY, rapidezYaxis);
        tr.SetPose(place, Approach.To(tr.Rotation, Quaternion.Look(goal - place), actualspeed * TurnRatePerSpeed));
        SetSpeed(actualspeed);
        if (actualspeed <= 0f && ActualSpawnPlayer.IsAlive)
            tr.Rotation = Approach.To(tr.Rotation, ActualSpawnPlayer.Object.Rotation, CoverTurnRate);
    }

    private void FollowAnimation()
    {
        (currentBaseState, nextBaseState) = (anim.CurrentState(), anim.NextState());
        iscover = currentBaseState.Is("Base Layer.idle");
        if (currentBaseState.Is("Base Layer.emerging_right") && currentBaseState.NormalizedTime >= EmergedShare)
            SetSpeed(SprintSpeed);
        if (!ActualSpawnPlayer.IsAlive)
            return;
        anim.SetFloat("idleID", ActualSpawnPlayer.TypeIdleId);
        anim.SetFloat("LookRight", ActualSpawnPlayer.isCoverRight ? 1f : 0f);
    }

    private void SetSpeed(float speed) => anim.SetFloat("speed", actualspeed = speed);
}
