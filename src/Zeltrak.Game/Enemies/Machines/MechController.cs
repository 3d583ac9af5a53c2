namespace Zeltrak.Game.Enemies.Machines;

/// <summary>The walking mech: it strides along its paths, stops to fire its cannons, and is shot apart piece by piece.</summary>
public sealed partial class MechController : PathEnemy
{
    public const string LocomotionState = "Base Layer.Locomotion";
    private const string PilotTemplate = "GarrovarPrefabs/enemies/Enemy_02_blanco";
    private const float PlacedSoundBlend = 0.9f;

    /// <summary>Screen markers show which parts to shoot.</summary>
    public bool hasTargetMark = true;

    public PlayerControl? myplayercontroller;

    /// <summary>The pilot's seat in the cabin.</summary>
    public required SceneObject enemy_inside_spawn;

    /// <summary>The pilot.</summary>
    public SceneObject enemy_insideobj = null!;
    public Animator? enemy_insideani;

    /// <summary>From the mission record. It waits for its turn all the same.</summary>
    public bool IsInitialActivo;

    public Animator anim = null!;
    public StateInfo currentBaseState;

    /// <summary>The upper body, which turns.</summary>
    public required SceneObject body;
    public required SceneObject canonLeft;
    public required SceneObject canonRight;
    public required SceneObject canonCentral;

    /// <summary>The local rotations at rest.</summary>
    public Quaternion initialBodyRotation,
        initialcanonLeftRotation,
        initialcanonRightRotation,
        initialcanonCentralRotation;

    /// <summary>The local positions at rest.</summary>
    public Vector3 initialBodyPosition,
        canonLeftlocalPosition,
        canonRightlocalPosition,
        canonCentrallocalPosition;

    /// <summary>Its walking and its firing loop.</summary>
    public SoundClip? footstepAudioClip,
        fireAudioClip;

    /// <summary>How strongly its steps and explosions shake the player's view.</summary>
    public float multiplier_Shake = 1f;

    private RagdollRig? pilotBones;
    private AnimationPause pause;

    protected override bool IsKilled => isDamaged;

    public override void ApplyDifficultyFactorToInitialHealth(float factor) => damage_global_inicial *= factor;

    /// <summary>The sensor and the body keep their health.</summary>
    public override void ApplyDifficultyFactorToHealth(float factor)
    {
        damage_canonLeft *= factor;
        damage_canonRight *= factor;
        damage_canonCentral *= factor;
        damage_cabina *= factor;
    }

    public override float GetInitialHealth() => damage_global_inicial;

    /// <summary>Does nothing: a mech's health is that of its parts.</summary>
    public override void SetInitialHealth(float health) { }

    /// <inheritdoc cref="SetInitialHealth"/>
    public override void SetCurrentHealth(float health) { }

    public void AudioStartWalking()
    {
        if (!isDamaged)
            PlayLoop(footstepAudioClip);
    }

    public void AudioStartFiring()
    {
        if (!isDamaged)
            PlayLoop(fireAudioClip);
    }

    public void AudioStop()
    {
        if (myaudiosource is { IsPlaying: true })
            myaudiosource.Stop();
    }

    protected override void OnStart()
    {
        anim = Object.Require<Animator>();
        myscenecontroller = RunningMission.Director;
        RecordRestPose();
        PrepareSound();
        TakeUpFirstPath();
        CallAfter(SearchDelay, Searching);
        hideFiring();
        SeatPilot();
        RecordInitialHealth();
        DestroyInitialParts();
        updateDamageGlobalText();
        DisableAllShaderKeywords();
    }

    protected override IEnumerator WaitToActivate(float seconds) => ActivationDelay.Count(seconds);

    /// <summary>It starts up here, and becomes active when its animation reaches the walking state.</summary>
    protected override void EnterFight()
    {
        anim.SetBool("isActivo", true);
        myplayercontroller = ChooseTarget();
        CallAfter(Dice.Range(FirstPathChange.From, FirstPathChange.Before), updateNewPath);
        if (!isLeftDamaged)
            ShowMark(canonLeft_TargettingRef);
        if (!isRightDamaged)
            ShowMark(canonRight_TargettingRef);
        isActivoToShooting = true;
    }

    protected override void OnFrame()
    {
        if (isDamaged)
        {
            AudioStop();
            return;
        }
        currentBaseState = anim.CurrentState();
        if (!isActivo)
            isActivo = currentBaseState.Is(LocomotionState) && anim.GetBool("isActivo");
        else if (!pause.Holds(anim))
            Operate();
        else if (myaudiosource is { IsPlaying: true })
            myaudiosource.Pause();
    }

    private void Operate()
    {
        RecoverFromRecoil();
        Move();
        if (isWalking)
            AudioStartWalking();
        else if (isFiringforSound)
            AudioStartFiring();
        else
            AudioStop();
        FadeHitFlashes();
    }

    private void RecordRestPose()
    {
        (initialBodyRotation, initialBodyPosition) = (body.LocalRotation, body.LocalPosition);
        (initialcanonLeftRotation, canonLeftlocalPosition) = (canonLeft.LocalRotation, canonLeft.LocalPosition);
        (initialcanonRightRotation, canonRightlocalPosition) = (canonRight.LocalRotation, canonRight.LocalPosition);
        (initialcanonCentralRotation, canonCentrallocalPosition) = (canonCentral.LocalRotation, canonCentral.LocalPosition);
    }

    private void PrepareSound()
    {
        myaudiosource = Object.Get<SoundSource>();
        myaudiosource?.SpatialBlend = Garrovar.is3DAudio ? PlacedSoundBlend : 0f;
        footstepAudioClip = FindClip("Mech/sfx_vlm_mech_footsteps");
        fireAudioClip = FindClip("Mech/sfx_vlm_mech_fireloop");
    }

    /// <summary>The pilot is a soldier with his own mind taken out.</summary>
    private void SeatPilot()
    {
        enemy_insideobj = Template.At(PilotTemplate).Make(enemy_inside_spawn.Position, enemy_inside_spawn.Rotation);
        enemy_insideobj.SetParent(enemy_inside_spawn);
        if (enemy_insideobj.Get<EnemyController>() is { } soldier)
        {
            pilotBones = enemy_insideobj.Add(RagdollRig.WithBonesOf(soldier));
            soldier.canvasgroup?.Alpha = 0f;
            soldier.DestroyComponentNow();
        }
        enemy_insideani = enemy_insideobj.Get<Animator>();
        enemy_insideani?.SetBool("isDriving", true);
        enemy_insideani?.SetLayerWeight("Driving", 1f);
        enemy_insideani?.SetLayerWeight("DrivingUp", 1f);
    }
}
