namespace Zeltrak.Game.Enemies.Machines;

public sealed partial class MutantController
{
    private const float ThrowDelayAfterHit = 3.2f;
    private const float RoarDelayAfterHit = 0.5f;
    private const float RagdollPush = 35f;
    private const float RiderPush = 10f;

    /// <summary>Its health display.</summary>
    public UiGroup? canvasgroup;

    /// <summary>The name on that display.</summary>
    public Label? enemy_name;

    /// <summary>The fill of that display.</summary>
    public Image? damage_slider;

    /// <summary>It is flinching.</summary>
    public bool isHitting;
    public bool isDead;

    /// <summary>It has become a ragdoll.</summary>
    public bool isRigidbodyActivated;

    /// <param name="multiplier">Unused: every part of a mutant is equally tough.</param>
    /// <param name="fuerza">The direction in which a fatal hit pushes.</param>
    /// <param name="objetoToApplyForce">The bone that was hit.</param>
    /// <param name="punto">The point that was hit.</param>
    public void ApplyDamage(float damageShoot, float multiplier, Vector3 fuerza, SceneObject? objetoToApplyForce, Vector3 punto)
    {
        if (!isActivo)
            return;
        damage_global -= damageShoot;
        if (damage_global > 0f && !isDead)
            Flinch();
        else if (!isRigidbodyActivated)
        {
            Die();
            Fall(fuerza, objetoToApplyForce, punto);
        }
    }

    /// <summary>It stands until its next throw has ended.</summary>
    private void Flinch()
    {
        Play(LaunchingAudioClip);
        damage_slider?.FillAmount = HealthShare;
        anim.SetBool(isHitting ? "isHitting2" : "isHitting", true);
        if (!isHitting)
        {
            ThrowAfter(ThrowDelayAfterHit);
            if (!isRoaring)
                CallAfter(RoarDelayAfterHit, StartRoaring);
        }
        (Targetspeed, isWalking, isPlayerDetected) = (0f, false, true);
    }

    private void WatchFlinch()
    {
        isHitting = currentBaseState.Is(HitState) || currentBaseState.Is(Hit2State);
        if (!isHitting)
            return;
        anim.SetBool("isHitting", false);
        anim.SetBool("isHitting2", false);
    }

    private void Die()
    {
        (isDead, accDamage.IsAlive) = (true, false);
        myaudiosource?.Stop();
        Play(DiedAudioClip);
        var filter = myscenecontroller?.mymegafilter.IfAlive();
        filter?.FogonazoBloom(0.5f, 1.5f);
        filter?.Fogonazo(0.35f, 0.15f);
        if (ObjetoPadre.IsAlive)
            tr.SetParent(null);
        if (myplayercontrol is not { lanzarbalafinal: true })
            TIMESCALING._instance.IfAlive()?.ChangeTimeOn(TargetDelayScale: 0.2f, durationToStart: 0.1f, durationTimeGet: 0.3f);
        RunningMission.WarnEnemies(tr.Position);
        myscenecontroller?.AvisoEnemyDead(this, isBoss);
        canvasgroup?.Alpha = 0f;
    }

    private void Fall(Vector3 push, SceneObject? bone, Vector3 point)
    {
        isRigidbodyActivated = true;
        Skeleton.Collapse();
        RagdollRig.Strike(bone, push * RagdollPush, point);
        if (ObjetoPadre.IsAlive && Dice.Range(0, 2) == 0)
            RagdollRig.Strike(Skeleton.Hips, tr.Right * -RiderPush, point);
        anim.Enabled = false;
        Object.SetLayerOfTree(CombatLayers.DeadBodies);
    }
}
