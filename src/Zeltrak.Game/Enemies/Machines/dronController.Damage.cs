/*
 * Takes the drone's hits and plays out its death. ApplyDamage lowers the health, lets the first
 * hit set off a delayed alert, and calls Die when no health is left. Die sets isDamaged, which
 * also stops the guns, hands the body to physics and starts drone_boom. That coroutine waits out
 * the fall, runs Crash unless noexplosion is set, and then deactivates the object.
 */
namespace Zeltrak.Game.Enemies.Machines;

public sealed partial class dronController
{
    private const float FallSeconds = 4f;
    private const float BlastStageInterval = 0.05f;

    /// <summary>It has been shot down.</summary>
    public bool isDamaged;
    public CanvasEnemy? mycanvasEnemy;

    /// <summary>Effects that appear one by one as it loses health.</summary>
    public SceneObject[] ParticlesDamaged = [];

    /// <summary>The effects of its death, and of its crash.</summary>
    public Template? SplatterExplosionPrefab;
    public Template? preloadExplosion;
    public bool noexplosion;
    public float DamageExplosion = 200f;

    /// <summary>The radius of its crash blast.</summary>
    public float radioExpansion = 2f;
    public LayerMask LayerHit;

    /// <summary>
    /// Set by the first run of drone_boom, so that a second one ends at once.
    /// </summary>
    private bool isDroneExplotado;

    public void ApplyDamage(float cantidadDamage, Vector3 pointImpacto, Vector3 direccionFuerza)
    {
        damage_global -= cantidadDamage;
        mycanvasEnemy.IfAlive()?.ShowLoss(1f - HealthShare, initialdamage);
        if (!isPlayerDetected)
        {
            // Set at once, so later hits do not schedule the alert again while the first is still
            // waiting.
            isPlayerDetected = true;
            CallAfter(MissionTempData.EnemiesDelayAlarm + 2f, ActivarAlerta);
        }
        RunningMission.WarnEnemies(tr.Position);
        // The falling wreck can still take hits; isDamaged keeps them from running Die again.
        if (damage_global <= 0f && !isDamaged)
            Die();
        // Read after Die has set the health to 0, so a killing blow passes a share of exactly 1.
        ParticlesDamaged.ShowShare(1f - HealthShare);
    }

    public void AudioStartDestroyed()
    {
        if (myaudiosource.IfAlive() is not { } source)
            return;
        source.Stop();
        Log.Info(averiadoAudioClip is null ? "No Play Sound!" : $"Play Sound:{averiadoAudioClip}");
        source.Volume = 0.6f;
        source.PlayOnce(averiadoAudioClip, 0.9f);
    }

    /// <summary>The fall, the crash blast and the end of the wreck.</summary>
    public IEnumerator drone_boom()
    {
        if (isDroneExplotado)
            yield break;
        isDroneExplotado = true;
        // Crash holds this up for its own waits, 4 + 3 × 0.05 + 0.1 = 4.25 seconds, plus the time
        // that applying the damage takes.
        yield return noexplosion ? Wait.Seconds(1f) : Crash();
        RunningMission.WarnEnemies(tr.Position);
        yield return Wait.Seconds(0.01f);
        tr.Active = false;
    }

    private IEnumerator Crash()
    {
        yield return Wait.Seconds(FallSeconds);
        WreckBlast.Strike(tr, RunningMission.Player, DamageExplosion, radioExpansion, LayerHit, PlayerControl.origenDamage.dron);
        yield return Wait.Seconds(BlastStageInterval);
        // Measured only now, from where the wreck has fallen to.
        var hits = ExplosionLogic.CalculateExplosionDamage(tr.Position, radioExpansion, DamageExplosion, LayerHit);
        yield return Wait.Seconds(BlastStageInterval);
        preloadExplosion?.Make(tr.Position, Quaternion.Identity);
        yield return Wait.Seconds(BlastStageInterval);
        ExplosionLogic.SortByPriority(hits);
        yield return ExplosionLogic.ApplyExplosionDamage(hits);
        yield return Wait.Seconds(0.1f);
    }

    private void Die()
    {
        (isDamaged, damage_global) = (true, 0f);
        RunningMission.Director?.AvisoEnemyDead(this, isBoss);
        if (!noexplosion)
            SplatterExplosionPrefab?.Make(tr.Position + Vector3.Up * 0.2f, Quaternion.Identity);
        Visibility.Hide(humo_distort);

        var body = tr.GetOrAdd<PhysicsBody>();
        body.IsKinematic = false;
        tr.SetParent(null);
        tr.Layer = CombatLayers.DeadBodies;
        // One random sign serves both the push and the spin, so the two stay matched.
        var side = Dice.Range(0, 2) == 0 ? -1f : 1f;
        body.AddForceAt(Vector3.Up + Vector3.Right * 0.5f * side, tr.Position, Push.VelocityChange);
        body.AddLocalTorque(tr.Right * 40f * side, Push.VelocityChange);

        AudioStartDestroyed();
        Run(drone_boom());
        if (hasTargetMark)
            RunningMission.FreeMarker(tr);
        if (HasShield)
            Shield.IfAlive()?.UnattachShield();
    }
}
