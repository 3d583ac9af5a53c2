/*
 * Runs a soldier's frame, from the pause check to movement, aiming, firing and leaning. OnFrame
 * first serves a spinning corpse, then stops if HoldStill has frozen him or quickAction_pause is
 * set, and calls Act only while he is fighting. Act reads the animator states first, because the
 * later steps decide by them, and gives up the rest of the frame when no target is left.
 */
namespace Zeltrak.Game.Enemies.Soldier;

public sealed partial class EnemyController
{
    private const int ShootingLayer = 1;
    private const float LeanReach = 0.75f;

    public StateInfo currentBaseState;
    public StateInfo nextBaseState;
    public StateInfo currentShootingState;

    /// <summary>A hit reaction is playing.</summary>
    public bool ishitting;

    /// <summary>Where he was when the frame began.</summary>
    public Vector3 lastposition;

    /// <summary>The place that he leans out from.</summary>
    public Vector3 initialPositionOffset;

    /// <summary>A pause has stopped his animation, which ran at <see cref="anim_prespeed"/>.</summary>
    public bool save_anim_prespeed;
    public float anim_prespeed;

    private bool IsClimbing => currentBaseState.Is(ClimbingState);
    private bool IsFlinching => anim.GetFloat("isHitting") != 0f;

    private bool IsInAimState =>
        currentBaseState.Path
            is CoverIdleAimLoFrontState
                or TorretaIdleAimState
                or CoverIdleAimState
                or RifleIdleAimState
                or MiniGunAimState
                or CoverIdleAimHiRState
                or CoverIdleAimHiLState
                or CoverIdleAimHiR2State
                or CoverIdleAimHiL2State;

    public void CheckObjetiveTarget()
    {
        // A living target is kept; a new one is sought only once it is gone, with myPlayerApoyo
        // preferred to the player himself.
        if (!objetivoPlayer.IsAlive && myscenecontroller.IsAlive)
            objetivoPlayer = ChooseTarget()!;
    }

    protected override void OnPhysicsStep() => TrackMuzzle();

    protected override void OnFrame()
    {
        if (!anim.IsAlive)
            return;
        // Stands before the HoldStill check, so a pause or the mission's end does not keep this
        // call from being made.
        if (activeRotaForce)
            AddRotationForce();
        if (HoldStill() || quickAction_pause)
            return;
        anim_prespeed = anim.Speed;
        lastposition = tr.Position;
        TrackMuzzle();
        FadeHud();
        if (IsFighting)
            Act();
    }

    private SceneObject? ChooseTarget() => Director?.myPlayerApoyo.IfAlive()?.Object ?? myplayercontrol.IfAlive()?.tr;

    /// <summary>Freezes him during a pause and once the mission is decided, and says whether he is frozen.</summary>
    private bool HoldStill()
    {
        // The speed is saved only in the first paused frame, since a second save would store the 0
        // set below. The first running frame puts it back and clears the flag.
        if (MissionIsEnding)
            EndContour();
        else if (!SceneIsPaused)
        {
            if (save_anim_prespeed)
                anim.Speed = anim_prespeed;
            return save_anim_prespeed = false;
        }
        else if (!save_anim_prespeed)
            (anim_prespeed, save_anim_prespeed) = (anim.Speed, true);
        anim.Speed = 0f;
        return true;
    }

    private void Act()
    {
        (currentBaseState, nextBaseState) = (anim.CurrentState(), anim.NextState());
        currentShootingState = anim.CurrentState(ShootingLayer);
        FollowPath();
        HoldCover();
        EaseSpeed();
        CheckObjetiveTarget();
        // He has already followed his path and held his cover by now; aiming, firing and leaning
        // need a target.
        if (!objetivoPlayer.IsAlive)
            return;
        AimAndTurn();
        ishitting = currentBaseState.Is(HittingFullState) || currentShootingState.Is(HittingUpState);
        if (ishitting)
            anim.SetBool("HitFull", false);
        // During a blend between states he neither updates the laser nor decides to fire here.
        if (IsInAimState && !anim.IsInTransition())
        {
            if (HasLaser)
                RaycastShootLine();
            if (isShooting)
                DecideFire();
        }
        FireWhileWalking();
        Lean();
        if (isZombie)
            KeepUpZombie();
    }

    private void Lean()
    {
        // Counting the next state makes the throw begin with the blend into it, not after it.
        isLaunchGrenade = currentBaseState.Is(LaunchGrenadeState) || nextBaseState.Is(LaunchGrenadeState);
        var side = anim.GetFloat("OffsetLateral");
        if (isLaunchGrenade && anim.GetBool("IsHiBack"))
            side = anim.GetBool("IsHiBackRight") ? 1f : -1f;
        // The base position is refreshed only while he neither leans nor throws. Leaning always
        // starts from that stored place, so the offset does not pile up from frame to frame: a
        // side of -1 puts him 0.75 to his left, however long he holds it.
        if (side == 0f && !isLaunchGrenade)
            initialPositionOffset = tr.LocalPosition;
        else
            tr.LocalPosition = initialPositionOffset + tr.LocalRotation * Vector3.Right * (side * LeanReach);
    }
}
