/*
 * Runs a monster that walks a path and attacks with thrown canisters, roars and leaps.
 * LaunchObject is a self-renewing timer that triggers the throw animation; that clip's events call
 * GetLaunchedObject and SoltarLaunchedObject, and EndLaunchObject then frees it to walk or leap.
 * The flags isLaunching, isRoaring, isJumping and isHitting keep these actions apart, and OnFrame
 * reads them to decide how it moves and faces. ApplyDamage either makes it flinch, which delays
 * the next throw and may bring a roar, or kills it and hands the body to the ragdoll.
 */
namespace Zeltrak.Game.Enemies.Machines;

/// <summary>The monster: it stalks its path, throws gas canisters, roars when hit and leaps when badly hurt.</summary>
public sealed class MutantController : Roamer
{
    private const string SoundFolder = "GarrovarPrefabs/AudioClips/mutant/sfx_vlm_monster_";
    private const string HitState = "Base Layer.impact";
    private const string Hit2State = "Base Layer.zombie_agonizing";
    private const float QuickTurn = 5.5f;

    public required RagdollBones Bones;
    public required Animator anim;

    /// <summary>Where a new canister appears.</summary>
    public required SceneObject RightHandReference;
    public UiGroup? canvasgroup;
    public Label? enemy_name;
    public Image? damage_slider;

    /// <summary>The dust of each foot.</summary>
    public ParticleEmitter? humo_pisadaLeft;
    public ParticleEmitter? humo_pisadaRight;
    public ParticleEmitter? roarParticles;

    /// <summary>A parent that it rides on.</summary>
    public SceneObject? ObjetoPadre;

    /// <summary>Above 0, it roars this many seconds after it enters.</summary>
    public float RoaringOnTime;
    public bool isWalking;
    public bool isHitting;
    public bool isLaunching;
    public bool isJumping;
    public bool isRoaring;
    public bool isDead;

    /// <summary>Which way it leans to face the player. Nothing reads it.</summary>
    public float OrientationToPlayer;

    /// <summary>The sounds of its steps, death, roar, throw and leap, loaded when it enters.</summary>
    public SoundClip? walkingAudioClipLeft;
    public SoundClip? walkingAudioClipRight;
    public SoundClip? DiedAudioClip;
    public SoundClip? RoarAudioClip;
    public SoundClip? LaunchingAudioClip;
    public SoundClip? JumpAudioClip;

    /// <summary>The canister that it throws, kept at hand from when it enters.</summary>
    public Template? preloadObjectToLaunch;

    private readonly AnimatorPause pause = new();
    /// <summary>
    /// From 0 to 1; it scales both the progress along the path and the walk animation, so the feet
    /// keep pace with the ground covered.
    /// </summary>
    private float actualspeed;
    private Vector3 Jump_startpoint;
    private Vector3 Jump_finalpoint;
    /// <summary>
    /// The time on the path at which walking resumes after the leap. ActivarJumping sets it along
    /// with the two points, and Leap reads them.
    /// </summary>
    private float JumpTargetActualTime;

    /// <summary>A roar has put off a throw.</summary>
    private bool waittolaunch;
    /// <summary>
    /// Held between the two clip events of a throw and cleared on release.
    /// </summary>
    private GrenadeController? mygrenadecontroller;

    public MutantController() => Speed = 3f;

    protected override bool IsDown => isDead;
    /// <summary>
    /// The first isloopingwayfirstPath nodes of the path; a count of 0 gives an empty list.
    /// </summary>
    protected override List<SceneObject> LeadInNodes => [.. InitialPath.Take(isloopingwayfirstPath)];

    /// <summary>
    /// Can switch detection on but not off, so calling it repeatedly does no harm.
    /// </summary>
    public void CheckPlayer() => isPlayerDetected |= IsAlarmOn;

    public override void checkAvisoPlayerDetectedOtherEnemy_step2()
    {
        Log.Info($"checkAvisoPlayerDetectedOtherEnemy_step2:{tr.Name}");
        base.checkAvisoPlayerDetectedOtherEnemy_step2();
    }

    public void LaunchObject()
    {
        // Keeps a single throw timer: StopRoaring and Leap call this method directly, and a call
        // still pending would otherwise start a second cycle.
        CancelCalls(LaunchObject);
        if (isDead)
            return;
        if (RunningMission.IsPaused)
        {
            // While the game is paused it tries again shortly instead of throwing.
            CallAfter(0.1f, LaunchObject);
            return;
        }
        // Remembers that a roar held the throw back; StopRoaring then starts it without waiting
        // for the timer.
        waittolaunch = isRoaring;
        if (!isRoaring && isPlayerDetected && !isLaunching && !isJumping)
        {
            isLaunching = true;
            anim.SetTrigger("HitLaunch");
        }
        // Planned whether or not a throw began, so a monster that has not found the player yet
        // keeps trying. During a roar it looks again every quarter of a second.
        CallAfter(isRoaring ? 0.25f : PauseBetweenThrows(), LaunchObject);
    }

    /// <summary>Clip event: it takes a canister.</summary>
    public void GetLaunchedObject()
    {
        if (preloadObjectToLaunch?.Make(RightHandReference.Position, Quaternion.Identity) is not { } canister)
            return;
        mygrenadecontroller = canister.Get<GrenadeController>();
        mygrenadecontroller?.Activation();
        // Made at the right hand, it is hung on the first child of the left forearm, and the
        // zeroed local position moves it exactly there. That bone must have a child.
        canister.SetParent(Bones.LeftForeArm.Children[0]);
        (canister.LocalPosition, canister.LocalScale) = (Vector3.Zero, Vector3.One);
    }

    /// <summary>Clip event: it lets the canister go.</summary>
    public void SoltarLaunchedObject()
    {
        // With the canister gone, the steps after this block still run, or isLaunching would stay
        // set and block further throws.
        if (mygrenadecontroller.IfAlive() is { } canister)
        {
            // Detached first, so that it no longer moves with the arm; if the monster has died, it
            // is let go without being launched.
            canister.Object.SetParent(null);
            if (!isDead)
                canister.Launching();
            Say(LaunchingAudioClip);
        }
        mygrenadecontroller = null;
        CallAfter(2f, EndLaunchObject);
    }

    public void EndLaunchObject()
    {
        (isLaunching, isWalking) = (false, true);
        anim.SetBool("HitTrigger", false);
        anim.SetBool("HitTrigger2", false);
        // Also cancels a roar that a flinch has planned but that has not begun.
        StopRoaring();
        // Below half health, each finished throw leads to a leap if there is a path to leap along.
        if (HealthShare < 0.5f)
            ActivarJumping();
    }

    /// <summary>Leaps a good way along its path.</summary>
    public void ActivarJumping()
    {
        if (isJumping || isDead || !HasCurve)
            return;
        // Lands 25 to 60% of the path further on, wrapping past its end: at 15 of 20 seconds, a
        // draw of 0.5 gives 25 % 20 = 5. It must be worked out before actualtime is reset.
        JumpTargetActualTime = (actualtime + Dice.Range(0.25f, 0.6f) * totaltime) % totaltime;
        (Jump_startpoint, Jump_finalpoint) = (tr.Position, PointAt(JumpTargetActualTime / totaltime));
        (actualtime, isJumping) = (0f, true);
        Say(JumpAudioClip);
    }

    public void StartRoaring()
    {
        if (isLaunching || isDead)
            return;
        // A roar waits for the flinch to end, and is dropped if a throw is already waiting.
        if (isHitting)
            CallAfter(0.25f, StartRoaring);
        else if (!waittolaunch)
        {
            SetRoaring(true);
            CallAfter(2.5f, StopRoaring);
            // The sound and breath start 0.8 seconds into a roar of 2.5.
            CallAfter(0.8f, RoarAudio);
        }
    }

    public void RoarAudio()
    {
        if (isDead)
            return;
        roarParticles?.Play();
        Say(RoarAudioClip, 0.95f);
    }

    public void StopRoaring()
    {
        if (RunningMission.IsPaused)
        {
            CallAfter(0.1f, StopRoaring);
            return;
        }
        // Cleared before LaunchObject is called below, which would otherwise find it still roaring
        // and put the throw off again.
        SetRoaring(false);
        roarParticles?.Stop();
        if (waittolaunch)
            LaunchObject();
    }

    /// <summary>Clip event: a step of the left foot (1), the right (2) or both (3).</summary>
    public void pisada(int lado)
    {
        if (lado is 1 or 3)
            humo_pisadaLeft?.Play();
        if (lado is 2 or 3)
            humo_pisadaRight?.Play();
        // A landing on both feet (3) raises dust on both sides but plays the left sound.
        Say(lado == 2 ? walkingAudioClipRight : walkingAudioClipLeft);
        // Replaces the present shake rather than adding to it; both feet shake twice as hard as
        // one.
        myplayercontroller.IfAlive()?.externalShakeEffectValue = lado == 3 ? 1.3f : 0.65f;
    }

    /// <param name="objetoToApplyForce">The bone that was hit, which a fatal hit pushes along <paramref name="fuerza"/>.</param>
    public void ApplyDamage(float damageShoot, float multiplier, Vector3 fuerza, SceneObject? objetoToApplyForce, Vector3 punto)
    {
        // Hits before activation cost no health.
        if (!isActivo)
            return;
        damage_global -= damageShoot;
        if (isDead)
            return;
        // Exactly 0 health is already fatal. The check on isDead above keeps later hits from
        // killing it twice.
        if (damage_global > 0f)
            Flinch();
        else
        {
            Die();
            Fall(fuerza, objetoToApplyForce, punto);
        }
    }

    protected override void Starting()
    {
        walkingAudioClipLeft = Clip("pisada01");
        walkingAudioClipRight = Clip("pisada02");
        DiedAudioClip = Clip("died");
        RoarAudioClip = Clip("roar");
        LaunchingAudioClip = Clip("throw");
        JumpAudioClip = Clip("jump");
        if (myaudiosource.IsAlive)
            Log.Info("Audio Play RoarAudioClip:");
        Say(RoarAudioClip, 1f);
        preloadObjectToLaunch = AssetStore.Find<Template>("Prefabs/Bombona");
        isWalking = HasCurve;
        // Without a path there is no lead-in to finish, so it checks for the alarm every second
        // instead.
        if (!HasCurve)
            CallEvery(1f, CheckPlayer);
        CallAfter(5f, LaunchObject);
        if (RoaringOnTime > 0f)
            CallAfter(RoaringOnTime, StartRoaring);
    }

    protected override void OnFrame()
    {
        if (!isActivo || isDead || pause.Holds(anim))
            return;
        // Path time advances just in this state, so after a throw or roar it walks on from the
        // same point.
        var strides = isWalking && HasCurve && !isLaunching && !isRoaring && !isJumping;
        anim.SetBool("isJump", isJumping);
        if (isJumping)
            Leap();
        else if (strides && Advance(Time.Delta * actualspeed, turnsFrom: 0.01f) && EndPass())
            LeaveLeadIn();
        // Written even when it stands still: code that moves the monster must change actualTarget,
        // or its move is undone here.
        tr.LocalPosition = actualTarget;
        // Overrides the facing of the path so that it throws and roars towards the player.
        if ((isLaunching || isRoaring) && !isJumping)
            targetRotation = Turned(tr.LocalRotation, PlayerPosition - tr.Position, QuickTurn);
        tr.LocalRotation = targetRotation;
        actualspeed = float.Blend(actualspeed, strides ? 1f : 0f, 2f * Time.Delta);
        anim.SetFloat("speed", actualspeed);

        isHitting = anim.CurrentState().Path is HitState or Hit2State;
        if (!isHitting)
            return;
        // Cleared once the hit state is playing, so that one hit does not set off the flinch
        // again.
        anim.SetBool("isHitting", false);
        anim.SetBool("isHitting2", false);
    }

    private void LeaveLeadIn()
    {
        Log.Info("firstloop");
        // Looks for the alarm once, 1 to 4 seconds after the lead-in.
        CallAfter(Dice.Range(1f, 4f), CheckPlayer);
    }

    /// <summary>
    /// The more it is hurt, the shorter the pause. The bounds are exclusive: a share of exactly 0.5
    /// gives 1 to 3 seconds, and exactly 0.25 gives 1 to 2.
    /// </summary>
    private float PauseBetweenThrows() =>
        HealthShare switch
        {
            > 0.5f => Dice.Range(4f, 6f),
            > 0.25f => Dice.Range(1f, 3f),
            _ => Dice.Range(1f, 2f),
        };

    private void SetRoaring(bool roars)
    {
        anim.SetBool("isRoaring", isRoaring = roars);
        // Several hits can each plan a roar; the first to start, or any stop, discards the rest.
        CancelCalls(StartRoaring);
    }

    private void Leap()
    {
        // The animation sets the pace: at 0.25 it is a quarter of the way along the straight line
        // between the two points.
        var progress = anim.GetFloat("JumpFactor");
        actualTarget = Vector3.Lerp(Jump_startpoint, Jump_finalpoint, progress);
        // Looks along the leap until the last 5%, then turns to the player for the landing.
        var facing = progress < 0.95f ? Jump_finalpoint - Jump_startpoint : PlayerPosition - tr.Position;
        targetRotation = Turned(tr.LocalRotation, facing, QuickTurn);
        if (progress < 1f)
            return;
        (isJumping, actualtime) = (false, JumpTargetActualTime);
        // isJumping is already cleared, so a throw can follow the landing at once.
        LaunchObject();
    }

    private void Flinch()
    {
        Say(LaunchingAudioClip);
        damage_slider?.FillAmount = HealthShare;
        anim.SetBool(isHitting ? "isHitting2" : "isHitting", true);
        // isHitting follows the animation state, so hits during a running flinch do not push the
        // next throw back further.
        if (!isHitting)
        {
            CancelCalls(LaunchObject);
            CallAfter(3.2f, LaunchObject);
            if (!isRoaring)
                CallAfter(0.5f, StartRoaring);
        }
        (isWalking, isPlayerDetected) = (false, true);
    }

    private void Die()
    {
        isDead = true;
        // Stops what is playing before the death sound starts, so that this is not cut off.
        AudioStop();
        Say(DiedAudioClip);
        canvasgroup?.Alpha = 0f;
        // Without a scene controller the effects and warnings are skipped, but ApplyDamage still
        // goes on to Fall.
        if (myscenecontroller.IfAlive() is not { } director)
            return;
        KillFlourish.Flash(director);
        KillFlourish.SlowDown(director, myplayercontroller);
        director.AvisarOtherEnemiesPlayerDetected(tr.Position);
        director.AvisoEnemyDead(this, isBoss);
    }

    private void Fall(Vector3 push, SceneObject? bone, Vector3 point)
    {
        Bones.Collapse();
        RagdollBones.Strike(bone, push * 35f, point);
        if (ObjetoPadre.IsAlive)
        {
            // Leaves its mount, so that the body no longer moves with it.
            tr.SetParent(null);
            RagdollBones.Strike(Bones.Hips, tr.Right * (Dice.Range(-1, 1) * 10f), point);
        }
        // A running animator would go on posing the bones against the ragdoll's physics.
        anim.Enabled = false;
        tr.SetLayerOfTree(CombatLayers.DeadBodies);
    }

    private static SoundClip? Clip(string name) => AssetStore.Find<SoundClip>(SoundFolder + name);

    private void Say(SoundClip? clip, float volume = 0.5f) => myaudiosource.IfAlive()?.PlayOnce(clip, volume);
}
