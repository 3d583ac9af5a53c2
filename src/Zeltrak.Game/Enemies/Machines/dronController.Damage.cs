namespace Zeltrak.Game.Enemies.Machines;

public sealed partial class dronController
{
    /// <summary>Seconds, on top of the mission's own delay, from its first wound to the alarm.</summary>
    private const float AlarmDelay = 2f;

    private const float SplatterHeight = 0.2f;
    private const float TumblePush = 0.5f;
    private const float TumbleSpin = 40f;
    private const float CrashVolume = 0.6f;
    private const float CrashClipVolume = 0.9f;
    private const float FallSeconds = 4f;
    private const float QuietFallSeconds = 1f;

    public CanvasEnemy? mycanvasEnemy;

    /// <summary>The damage effects, in the order in which they appear.</summary>
    public SceneObject[] ParticlesDamaged = [];

    /// <summary>It has been shot down.</summary>
    public bool isDamaged;

    /// <summary>The effect at the moment of its death; with none, the standard explosion.</summary>
    public Template? SplatterExplosionPrefab;

    /// <summary>The effect of the crash; with none, a grenade's.</summary>
    public Template? preloadExplosion;

    /// <summary>It dies without any explosion.</summary>
    public bool noexplosion;

    /// <summary>Its crash has begun.</summary>
    public bool isDroneExplotado;

    /// <summary>The damage of the crash.</summary>
    public float DamageExplosion = 200f;

    /// <summary>The reach of the crash, in metres.</summary>
    public float radioExpansion = 2f;

    /// <summary>What the crash can hurt, and what shields the player from it.</summary>
    public LayerMask LayerHit;

    public void ApplyDamage(float cantidadDamage, Vector3 pointImpacto, Vector3 direccionFuerza)
    {
        damage_global -= cantidadDamage;
        mycanvasEnemy?.ShowLoss(HealthBars.ShareLost(damage_global, initialdamage), initialdamage);
        if (!isPlayerDetected)
        {
            isPlayerDetected = true;
            CallAfter(MissionTempData.EnemiesDelayAlarm + AlarmDelay, ActivarAlerta);
        }
        RunningMission.WarnEnemies(tr.Position);
        if (damage_global <= 0f && !isDamaged)
            Die();
        var effects = float.Clamp01(HealthBars.ShareLost(damage_global, initialdamage)) * ParticlesDamaged.Length;
        for (var i = 0; i < effects; i++)
            Visibility.Show(ParticlesDamaged[i]);
    }

    /// <summary>The fall, and the blast at its end.</summary>
    public IEnumerator drone_boom()
    {
        if (isDroneExplotado)
            yield break;
        isDroneExplotado = true;
        yield return Wait.Seconds(noexplosion ? QuietFallSeconds : FallSeconds);
        if (noexplosion)
        {
            yield return BlastStages.WarnAndSwitchOff(Object, tr.Position);
            yield break;
        }
        WreckBlast.Strike(tr, RunningMission.Player, DamageExplosion, radioExpansion, LayerHit, PlayerControl.origenDamage.dron);
        yield return BlastStages.Play(Object, () => tr.Position, radioExpansion, DamageExplosion, LayerHit, preloadExplosion);
    }

    public void AudioStartDestroyed()
    {
        AudioStop();
        Log.Info(averiadoAudioClip is null ? "No Play Sound!" : $"Play Sound:{averiadoAudioClip.AssetName}");
        myaudiosource?.Volume = CrashVolume;
        myaudiosource?.PlayOnce(averiadoAudioClip, CrashClipVolume);
    }

    private void Die()
    {
        (isDamaged, damage_global, accDamage.IsAlive) = (true, 0f, false);
        myscenecontroller?.AvisoEnemyDead(this, isBoss);
        if (!noexplosion)
            SplatterExplosionPrefab?.Make(tr.Position + Vector3.Up * SplatterHeight, Quaternion.Identity);
        Visibility.Hide(humo_distort);
        Tumble();
        AudioStartDestroyed();
        Run(drone_boom());
        if (hasTargetMark)
            RunningMission.FreeMarker(Object);
        if (HasShield)
            Shield.IfAlive()?.UnattachShield();
    }

    private void Tumble()
    {
        var wreck = Object.GetOrAdd<PhysicsBody>();
        wreck.IsKinematic = false;
        tr.SetParent(null);
        Object.Layer = CombatLayers.DeadBodies;
        var side = Dice.Range(0, 2) == 0 ? -1f : 1f;
        wreck.AddForceAt(Vector3.Up + Vector3.Right * TumblePush * side, tr.Position, Push.VelocityChange);
        wreck.AddLocalTorque(tr.Right * TumbleSpin * side, Push.VelocityChange);
    }
}
