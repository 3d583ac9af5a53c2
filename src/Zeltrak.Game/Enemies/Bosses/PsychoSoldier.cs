namespace Zeltrak.Game.Enemies.Bosses;

/// <summary>
/// Takes a boss soldier over: he glides from cover to cover behind a shield, raises grenades with his mind and throws them.
/// The fight's script stops him, restarts him and retunes him between phases.
/// </summary>
public sealed partial class PsychoSoldier : Component
{
    private const float HitReaction = 0.03f;
    private const float ShieldRestoreDelay = 1f;
    private const float RecoveryTime = 3f;
    private const float SpawnPauseAfterRecovery = 3f;

    /// <summary>The recovery begins at this share of the time that the shield takes to come back.</summary>
    private const float RecoveryStart = 0.9f;

    /// <summary>Where the grenades' beams start; his own object when absent.</summary>
    public SceneObject? Root;

    /// <summary>The soldier's shield, taken when he becomes active.</summary>
    public DestructibleShield Shield = null!;

    /// <summary>A bubble that ripples where the shield is hit.</summary>
    public SpiderTankForceField? ForceField;

    /// <summary>Flares up when the shield is hit.</summary>
    public Renderer? PsychicShieldVisualObject;

    public required Animator Anim;
    public required EnemyController AssociatedEnemy;

    /// <summary>Replaces the soldier's own animations.</summary>
    public required AnimationController PsychoController;

    public float AnimatorScaleFactor = 1f;
    public PsychicShield? ObjectAnimation;

    /// <summary>Seconds from his first move until he raises and throws grenades.</summary>
    public float Delay = 5f;

    public SceneController? myscenecontroller;
    public bool isAttacking;

    /// <summary>Holds him still and stops new grenades, for a script that wants that.</summary>
    public bool isRecovering;

    public bool isBeingHit;

    /// <summary>Seconds left of the flinch.</summary>
    public float hit_time;

    /// <summary>How many times faster the shield's pattern flows right after a hit.</summary>
    public float ShieldShakeFactor = 1f;

    /// <summary>How many times denser the shield looks right after a hit.</summary>
    public float ShieldAlphaPreMultiplyFactor = 1.2f;

    /// <summary>Length of the shield's flare, in seconds.</summary>
    public float EffectTime = 0.1f;

    /// <summary>Seconds left of that flare.</summary>
    public float effectTime;

    // The shield's density and flow at rest.
    public float baseAlphaPremultiply = 1f;
    public float baseSpeed = 2f;

    public Material? currentMaterial;

    [NotCopied]
    private Routine? movementStep,
        animationStep,
        attackStep,
        spawnStep;

    public SceneObject tr => Object;

    private bool IsFighting => AssociatedEnemy.IsAlive && !AssociatedEnemy.isDead;
    private bool IsBusy => isAttacking || isRecovering || isBeingHit;
    private PlayerControl? Player => myscenecontroller.IfAlive()?.myplayercontrol.IfAlive();

    public IEnumerator Activate()
    {
        ActivateMovement();
        Restart(ref animationStep, Animate());
        yield return Wait.Seconds(Delay);
        Restart(ref attackStep, Attack());
        Restart(ref spawnStep, SpawnGrenades());
    }

    public void ActivateMovement() => Restart(ref movementStep, Move());

    /// <summary>Stops all that he does and drops the grenades that he has not thrown.</summary>
    public void Deactivate()
    {
        StopAllRoutines();
        isAttacking = false;
        grenadesPositions.Clear();
        DropGrenades();
    }

    public IEnumerator ActivateShield()
    {
        Shield.IfAlive()?.RestoreShield(ShieldRestoreDelay);
        yield return Recover();
    }

    public void OnHit()
    {
        (isBeingHit, hit_time) = (true, HitReaction);
        Anim.SetBool("hit", true);
    }

    public void ShieldOnHit() => effectTime = EffectTime;

    public void OnShieldHit(float damage, Vector3 impact, Vector3 direction) =>
        ForceField.IfAlive()?.ApplyDamage(damage, impact, direction);

    public void OnShieldDestroyed()
    {
        DropGrenades();
        spawn = false;
        Run(RecoverWithShield());
    }

    protected override void OnStart() => Run(StartUp());

    private IEnumerator StartUp()
    {
        while (!AssociatedEnemy.isActivo)
            yield return null;
        myscenecontroller = AssociatedEnemy.myscenecontroller;
        ShareOutCovers();
        TakeOverWalk();
        TakeOverSoldier();
        if (AssociatedEnemy is { HasShield: true, Shield: { } shield })
            TakeOverShield(shield);
        yield return Activate();
    }

    private void ShareOutCovers()
    {
        CoversToMove = AssociatedEnemy.coversPreferentes;
        CoversToSpawn = AssociatedEnemy.covers.FindAll(cover =>
            cover is { isEmpty: true, isDamaged: false }
            && cover.grupoCobertura == AssociatedEnemy.GrupoCobertura
            && !CoversToMove.Contains(cover)
        );
    }

    private void TakeOverSoldier()
    {
        Anim.Controller = PsychoController;
        AssociatedEnemy.weapon_object.IfAlive()?.Active = false;
        AssociatedEnemy.Enabled = false;
        AssociatedEnemy.OnHitCallback = OnHit;

        // The soldier's own frame would have faded his health bar in.
        AssociatedEnemy.canvasgroup?.Alpha = 1f;
    }

    private void TakeOverShield(DestructibleShield shield)
    {
        Shield = shield;
        shield.OnHitCallback = ShieldOnHit;
        shield.OnDestroyCallback = OnShieldDestroyed;
        if (ForceField.IsAlive)
            shield.OnDamageCallback = OnShieldHit;
    }

    /// <summary>A script's own wait outlives <see cref="Deactivate"/>, so a step may be asked for while it still runs.</summary>
    private void Restart(ref Routine? step, IEnumerator steps)
    {
        step?.Stop();
        step = Run(steps);
    }

    private IEnumerator Animate()
    {
        while (IsFighting)
        {
            Lean(0f, LeanDecay);
            if (hit_time > 0f && (hit_time -= Time.Delta) <= 0f)
            {
                isBeingHit = false;
                Anim.SetBool("hit", false);
            }
            if (effectTime > 0f)
                FadeShieldFlare();
            yield return null;
        }
    }

    private void FadeShieldFlare()
    {
        effectTime -= Time.Delta;
        if (PsychicShieldVisualObject.IfAlive()?.OwnMaterial is not { } material)
            return;
        var strength = effectTime / EffectTime;
        material.SetFloat("_SpeedX", float.Blend(1f, ShieldShakeFactor, strength) * baseSpeed);
        material.SetFloat(
            "_multiplierAlphaTexture",
            float.Blend(1f, ShieldAlphaPreMultiplyFactor, strength) * baseAlphaPremultiply
        );
    }

    private IEnumerator RecoverWithShield()
    {
        yield return Wait.Seconds(RecoveryStart * Shield.AutoRestoreTime);
        yield return Recover();
    }

    private IEnumerator Recover()
    {
        Anim.SetBool("recovering", true);
        yield return Wait.Seconds(RecoveryTime);
        Anim.SetBool("recovering", false);
        generate_movement_pattern();
        yield return Wait.Seconds(SpawnPauseAfterRecovery);
        spawn = true;
    }
}
