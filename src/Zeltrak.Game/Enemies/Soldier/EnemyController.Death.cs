/*
 * Takes a soldier from his fatal hit to the removal of his corpse. Die ends his part in the fight:
 * it cancels his shooting calls, marks him dead, reports the kill and gives up his cover. Fall
 * replaces the animation with a ragdoll and pushes it, while LeaveBody drops the weapon and runs
 * setDead, which waits and then calls DisableBody. The flag activeRotaForce links this to the
 * frame loop: while it is set, LeaveBody leaves the component enabled and OnFrame keeps calling
 * AddRotationForce.
 */
namespace Zeltrak.Game.Enemies.Soldier;

public sealed partial class EnemyController
{
    private const float RagdollPush = 35f;
    private const float BodyStays = 10f;
    private const float ZombieBodyStays = 2f;

    /// <summary>
    /// The spin weakens in a straight line over this time: after 3 of the 6 seconds,
    /// AddRotationForce works at half strength.
    /// </summary>
    private const float SpinSeconds = 6f;

    /// <summary>The ragdoll has been built.</summary>
    public bool isRigidbodyActivated;

    /// <summary>His body flies off his moving parent when he dies.</summary>
    public bool parentnullondie;

    /// <summary>Spins <see cref="tempRotaBody"/> for some seconds, counted in <see cref="timeRotaforce"/>.</summary>
    public bool activeRotaForce;
    public PhysicsBody? tempRotaBody;
    public float timeRotaforce;

    /// <summary>
    /// Set by the first ReportDeath, so that a repeated call does not report the same soldier to
    /// the director again.
    /// </summary>
    private bool deathReported;

    /// <summary>Frees his body from its moving parent and hands it that parent's motion.</summary>
    public IEnumerator DesparentarConVelocity(PhysicsBody body)
    {
        // The body stays attached for one tick, so the distance it covers includes its parent's
        // motion. That distance times 80 becomes its velocity change: 0.1 m in the tick gives 8.
        var before = tr.Position;
        yield return OneTick;
        tr.SetParent(null);
        body.AddForce((tr.Position - before) * 80f, Push.VelocityChange);
    }

    /// <summary>Lets others find his body until it is removed, after some seconds.</summary>
    public IEnumerator setDead(float time)
    {
        corpseSensor.IfAlive()?.Enabled = false;
        if (LeaveCorpse)
            corpse.IfAlive()?.EnableCorpse();
        yield return Wait.Seconds(time);
        DisableBody();
    }

    public void DisableBody()
    {
        Object.Active = false;
        Enabled = false;
        DismantleRagdoll();
    }

    public void AddRotationForce()
    {
        if (!tempRotaBody.IsAlive)
            return;
        timeRotaforce += Time.Delta;
        var strength = 1f - timeRotaforce / SpinSeconds;
        if (strength <= 0f)
        {
            // The component goes off together with the flag, because LeaveBody left it enabled
            // only for the spin.
            activeRotaForce = Enabled = false;
            return;
        }
        (tempRotaBody.Mass, tempRotaBody.MaxSpin) = (100f, 50f);
        tempRotaBody.AddLocalTorque(Vector3.Up * Time.PerFrame(500f * strength), Push.Impulse);
    }

    private void Die(bool headshot)
    {
        civilian.IfAlive()?.ResetPostFight();
        meshrenderer?.OwnMaterial.SetKeyword(DroneVisionKeyword, false);
        HideSniperLine();
        HideBazookaLine();
        CelebrateKill(headshot);
        LeaveMounts();
        KillFlourish.SlowDown(Director, myplayercontrol);
        // Runs while isDead is still false; the flag is set only further down.
        if (!isAware)
            WarnOthers();

        CancelCalls(Shooting);
        (isDead, damage) = (true, damage_objetive);
        EndContour();
        ReportDeath(headshot);
        if (HoldsCover)
            cover_Actual!.FreeCover();
        canvasgroup?.Alpha = 0f;
    }

    private void CelebrateKill(bool headshot)
    {
        myaudiosource.IfAlive()?.Stop();
        myaudiosource.IfAlive()?.PlayOnce(RewardDeadAudioClip);
        KillFlourish.Flash(Director);
        // A kill without a headshot gets a pain cry at reduced volume and returns here, so it
        // touches neither the headshot count nor the kill streak.
        if (!headshot)
        {
            PlayImpact(AnyOf(PainAudioClips), Dice.Range(0.35f, 0.55f));
            return;
        }
        MissionTempData.AddHeadshot();
        Director?.UpdateKillStreak(headshot: true, triplekill: false, doublekill: false);
        PlayImpact(AnyOf(HeadShotImpactAudioClips), 1f);
    }

    private void ReportDeath(bool headshot)
    {
        if (deathReported)
            return;
        deathReported = true;
        Director?.AvisoEnemyDead(this, isBoss, headshot);
    }

    /// <summary>
    /// Builds the ragdoll before any push, since the forces act on its bodies. A null spinZone
    /// skips the lift and tipping, leaving the push on the bone and, for a soldier with a living
    /// parent, a random sideways one.
    /// </summary>
    private void Fall(Vector3 push, SceneObject? bone, Vector3 point, EnemyBodyParameter.partesCuerpo? spinZone)
    {
        ActivateColliders(false);
        isRigidbodyActivated = true;
        BuildRagdoll();
        if (ObjetoPadre.IsAlive && parentnullondie)
            Run(DesparentarConVelocity(hipsbody));
        PushBone(bone, push * RagdollPush, point);
        if (spinZone is { } zone)
            Spin(zone, point);
        if (ObjetoPadre.IsAlive)
            hipsbody.AddForceAt(tr.Right * (Dice.Range(-1, 1) * 10f), point, Push.Impulse);
        Anim?.Enabled = false;
    }

    /// <summary>Lifts him and tips him over; a hit off his middle also twists him.</summary>
    private void Spin(EnemyBodyParameter.partesCuerpo zone, Vector3 point)
    {
        var side = tr.ToLocal(point).X;
        // The twist grows with the distance from his middle and is full from about 0.3 m: a hit
        // 0.15 m to the right gives 40 * 0.5 = 20, the same hit on the left -20.
        var twist = tr.Up * ((side > 0f ? 40f : -40f) * float.Clamp01(MathF.Abs(side) * 3.333f));
        // Head and leg hits tip him in opposite directions and ignore the twist; only arm hits and
        // the remaining zones add it.
        var torque = zone switch
        {
            EnemyBodyParameter.partesCuerpo.cabeza => tr.Forward * 60f,
            EnemyBodyParameter.partesCuerpo.piernas => tr.Forward * -50f,
            EnemyBodyParameter.partesCuerpo.brazos => tr.Forward * 20f + twist,
            _ => tr.Forward * 50f + twist,
        };
        hipsbody.AddForceAt(Vector3.Up * 20f, Hips.Position, Push.Impulse);
        hipsbody.AddLocalTorque(torque, Push.Impulse);
    }

    private void LeaveBody()
    {
        DestroyShadows();
        WeaponFall();
        if (HasShield)
            Shield.IfAlive()?.UnattachShield();
        foreach (var child in tr.Children)
            if (!KeepLayerChildren.Contains(child))
                child.Layer = CombatLayers.DeadBodies;
        Run(setDead(isZombie ? ZombieBodyStays : BodyStays));
        // A spinning body still needs OnFrame, so AddRotationForce switches the component off
        // later, when the spin is spent.
        if (!activeRotaForce)
            Enabled = false;
        if (hasTargetMark)
            Markers?.DestroyTargetting(Head);
    }
}
