namespace Zeltrak.Game.Enemies.Machines;

public sealed partial class MutantController
{
    private const string CanisterTemplate = "Prefabs/Bombona";
    private const float FirstThrowDelay = 5f;
    private const float FollowThroughSeconds = 2f;
    private const float PausedRetry = 0.1f;
    private const float BusyRetry = 0.25f;
    private const float RoarSeconds = 2.5f;
    private const float RoarSoundDelay = 0.8f;
    private const float RoarVolume = 0.95f;

    /// <summary>Below these shares of its health it throws more often; below the first it also leaps.</summary>
    private const float Hurt = 0.5f,
        BadlyHurt = 0.25f;

    /// <summary>Where a new canister appears.</summary>
    public required SceneObject RightHandReference;

    public Template preloadObjectToLaunch = null!;

    /// <summary>The canister in its hand.</summary>
    public GrenadeController? mygrenadecontroller;

    /// <summary>A throw is under way.</summary>
    public bool isLaunching;

    /// <summary>A throw is waiting for a roar to end.</summary>
    public bool waittolaunch;

    public bool isRoaring;

    /// <summary>Seconds from its activation to a first roar; 0 for none.</summary>
    public float RoaringOnTime;

    /// <summary>The breath of its roar.</summary>
    public ParticleEmitter? roarParticles;

    private float ThrowInterval =>
        HealthShare switch
        {
            > Hurt => Dice.Range(4f, 6f),
            > BadlyHurt => Dice.Range(1f, 3f),
            _ => Dice.Range(1f, 2f),
        };

    /// <summary>Starts a throw if it can, and plans the next.</summary>
    public void LaunchObject()
    {
        if (isDead)
            return;
        if (RunningMission.IsPaused)
        {
            ThrowAfter(PausedRetry);
            return;
        }
        waittolaunch = isRoaring;
        if (isPlayerDetected && !isRoaring && !isLaunching && !isJumping)
        {
            isLaunching = true;
            anim.SetTrigger("HitLaunch");
        }
        ThrowAfter(waittolaunch ? BusyRetry : ThrowInterval);
    }

    /// <summary>Raised by the throw animation: it takes a canister in hand.</summary>
    public void GetLaunchedObject()
    {
        var canister = preloadObjectToLaunch.Make(RightHandReference.Position, Quaternion.Identity);
        mygrenadecontroller = canister.Get<GrenadeController>();
        mygrenadecontroller?.Activation();
        canister.SetParent(Skeleton.LeftForeArm.Children[0]);
        (canister.LocalPosition, canister.LocalScale) = (Vector3.Zero, Vector3.One);
    }

    /// <summary>Raised by the throw animation: it lets the canister fly.</summary>
    public void SoltarLaunchedObject()
    {
        if (mygrenadecontroller.IsAlive)
        {
            mygrenadecontroller.Object.SetParent(null);
            if (!isDead)
                mygrenadecontroller.Launching();
            Play(LaunchingAudioClip);
        }
        mygrenadecontroller = null;
        CallAfter(FollowThroughSeconds, EndLaunchObject);
    }

    public void EndLaunchObject()
    {
        (isLaunching, isWalking) = (false, true);
        anim.SetBool("HitTrigger", false);
        anim.SetBool("HitTrigger2", false);
        StopRoaring();
        if (HealthShare < Hurt && !isDead)
            ActivarJumping();
    }

    public void StartRoaring()
    {
        if (isLaunching || isDead)
            return;
        if (isHitting)
            CallAfter(BusyRetry, StartRoaring);
        else if (!waittolaunch)
        {
            SetRoaring(true);
            CallAfter(RoarSeconds, StopRoaring);
            CallAfter(RoarSoundDelay, RoarAudio);
        }
    }

    public void RoarAudio()
    {
        if (isDead)
            return;
        roarParticles?.Play();
        Play(RoarAudioClip, RoarVolume);
    }

    public void StopRoaring()
    {
        if (RunningMission.IsPaused)
        {
            CallAfter(PausedRetry, StopRoaring);
            return;
        }
        SetRoaring(false);
        roarParticles?.Stop();
        if (waittolaunch)
            LaunchObject();
    }

    private void SetRoaring(bool roars)
    {
        isRoaring = roars;
        anim.SetBool("isRoaring", roars);
        CancelCalls(StartRoaring);
    }

    /// <summary>Replaces the planned throw, so that there is only ever one cycle of them.</summary>
    private void ThrowAfter(float seconds)
    {
        CancelCalls(LaunchObject);
        CallAfter(seconds, LaunchObject);
    }
}
