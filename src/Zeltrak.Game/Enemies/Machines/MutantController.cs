namespace Zeltrak.Game.Enemies.Machines;

/// <summary>The mutant: it lumbers along a path, throws gas canisters, roars when hit and leaps when badly hurt.</summary>
public sealed partial class MutantController : RoamingEnemy
{
    public const string HitState = "Base Layer.impact";
    public const string Hit2State = "Base Layer.zombie_agonizing";
    private const float ClipVolume = 0.5f;
    private const float StrideRate = 2f;
    private const float QuickTurnRate = 5.5f;

    /// <summary>The share of its path after which it turns to face the way it walks.</summary>
    private const float TurnsFrom = 0.01f;

    /// <summary>The share of a leap after which it faces the player.</summary>
    private const float FacesPlayerFrom = 0.95f;

    private const int LeftFoot = 1;
    private const int RightFoot = 2;
    private const int BothFeet = 3;
    private const float StepShake = 0.65f;
    private const float LandingShake = 1.3f;

    public PlayerControl? myplayercontrol;
    public Animator anim = null!;
    public StateInfo currentBaseState;

    /// <summary>Its bones.</summary>
    public required RagdollRig Skeleton;

    /// <summary>What it rides on, if anything.</summary>
    public SceneObject? ObjetoPadre;

    /// <summary>The dust under each foot.</summary>
    public ParticleEmitter? humo_pisadaLeft,
        humo_pisadaRight;

    public SoundClip? walkingAudioClipLeft,
        walkingAudioClipRight,
        DiedAudioClip,
        RoarAudioClip,
        LaunchingAudioClip,
        JumpAudioClip;

    public bool isWalking;
    public bool isJumping;

    /// <summary>The wanted and the present speed of its walk, 0 to 1.</summary>
    public float Targetspeed,
        actualspeed;

    /// <summary>The ends of the present leap.</summary>
    public Vector3 Jump_startpoint,
        Jump_finalpoint;

    /// <summary>Where on its curve the leap lands, in seconds of walking.</summary>
    public float JumpTargetActualTime;

    private AnimationPause pause;

    public MutantController() => Speed = 3f;

    protected override bool IsKilled => isDead;

    public void CheckPlayer() => isPlayerDetected |= IsAlarmRaised;

    public override void checkAvisoPlayerDetectedOtherEnemy_step2()
    {
        Log.Info($"checkAvisoPlayerDetectedOtherEnemy_step2:{Object.Name}");
        base.checkAvisoPlayerDetectedOtherEnemy_step2();
    }

    /// <summary>Leaps a good way further along its path, if it still has one.</summary>
    public void ActivarJumping()
    {
        if (isJumping || !HasCurve)
            return;
        JumpTargetActualTime = actualtime + Dice.Range(0.25f, 0.6f) * totaltime;
        if (JumpTargetActualTime > totaltime)
            JumpTargetActualTime -= totaltime;
        (Jump_startpoint, Jump_finalpoint) = (tr.Position, CurveAt(JumpTargetActualTime / totaltime));
        (actualtime, isJumping) = (0f, true);
        Play(JumpAudioClip);
    }

    /// <summary>A footstep, raised by its animations: 1 is the left foot, 2 the right and 3 both.</summary>
    public void pisada(int lado)
    {
        if (lado is LeftFoot or BothFeet)
        {
            humo_pisadaLeft?.Play();
            Play(walkingAudioClipLeft);
        }
        if (lado is RightFoot or BothFeet)
            humo_pisadaRight?.Play();
        if (lado is RightFoot)
            Play(walkingAudioClipRight);
        myplayercontrol?.externalShakeEffectValue = lado == BothFeet ? LandingShake : StepShake;
    }

    protected override void EnterFight()
    {
        Starting();
        isActivo = true;
        myplayercontrol = ChooseTarget();
        isPlayerDetectedOnActivate = IsAlarmRaised;
        if (RoaringOnTime > 0f)
            CallAfter(RoaringOnTime, StartRoaring);
    }

    protected override void OnFrame()
    {
        if (!isActivo || isDead || pause.Holds(anim))
            return;
        currentBaseState = anim.CurrentState();
        Move();
        tr.LocalPosition = actualTarget;
        if ((isLaunching || isRoaring) && !isJumping)
            FacePlayer(QuickTurnRate);
        tr.LocalRotation = targetRotation;
        actualspeed = Approach.To(actualspeed, Targetspeed, StrideRate);
        anim.SetFloat("speed", actualspeed);
        WatchFlinch();
    }

    private void Starting()
    {
        anim = Object.Require<Animator>();
        var hasLeadIn = isloopingwayfirstPath > 0;
        TakeUpPath(leadInPassesEveryNode: false);
        isWalking = HasCurve;
        if (isWalking)
            tr.Rotation = Quaternion.Look(InitialPath[0].Position - InitialPath[1].Position);
        else if (hasLeadIn)
            LookForPlayerSoon();
        (targetRotation, actualtime) = (tr.LocalRotation, 0f);
        PrepareSound();
        ThrowAfter(FirstThrowDelay);
        preloadObjectToLaunch = Template.At(CanisterTemplate);
    }

    private void PrepareSound()
    {
        walkingAudioClipLeft = FindClip("mutant/sfx_vlm_monster_pisada01");
        walkingAudioClipRight = FindClip("mutant/sfx_vlm_monster_pisada02");
        DiedAudioClip = FindClip("mutant/sfx_vlm_monster_died");
        RoarAudioClip = FindClip("mutant/sfx_vlm_monster_roar");
        LaunchingAudioClip = FindClip("mutant/sfx_vlm_monster_throw");
        JumpAudioClip = FindClip("mutant/sfx_vlm_monster_jump");
        myaudiosource = Object.Get<SoundSource>();
        if (myaudiosource is null)
            return;
        Log.Info("Audio Play RoarAudioClip:");
        Play(RoarAudioClip, 1f);
    }

    private void Play(SoundClip? clip, float volume = ClipVolume) => myaudiosource?.PlayOnce(clip, volume);

    private void LookForPlayerSoon() => CallAfter(Dice.Range(1f, 4f), CheckPlayer);

    private void Move()
    {
        if (isWalking && HasCurve && !isLaunching && !isRoaring && !isJumping)
        {
            Walk();
            return;
        }
        Targetspeed = 0f;
        anim.SetBool("isJump", isJumping);
        if (isJumping)
            Leap();
    }

    private void Walk()
    {
        Targetspeed = 1f;
        if (!Advance(Time.Delta * actualspeed, TurnsFrom))
            return;
        if (isloopingwayfirstPath > 0)
        {
            Log.Info("firstloop");
            LookForPlayerSoon();
        }
        EndPass();
    }

    /// <summary>The leap's animation says how far it has come.</summary>
    private void Leap()
    {
        actualtime += Time.Delta;
        var share = anim.GetFloat("JumpFactor");
        actualTarget = Vector3.Lerp(Jump_startpoint, Jump_finalpoint, share);
        if (share < FacesPlayerFrom)
            TurnTowards(Jump_finalpoint - Jump_startpoint, QuickTurnRate);
        else
            FacePlayer(QuickTurnRate);
        if (share < 1f)
            return;
        (isJumping, actualtime) = (false, JumpTargetActualTime);
        LaunchObject();
    }
}
