namespace Zeltrak.Game.Enemies.Lasers;

/// <summary>A laser turret that sweeps a level beam across the player. It hurts him only while he is out of cover.</summary>
public class LaserTurretEnemy : SingleHeadLaser
{
    public required ParticlesDamagedController ParticlesDamage;

    /// <summary>Shown where the fatal hit lands.</summary>
    public SceneObject? Explosion;

    /// <summary>Seconds from the start of play to its first command.</summary>
    public float DelayCommands;

    protected override bool UsesMissionSpeeds => false;

    public void OnBeforeActivate() => UseSpeed(EnemyBridge.speed_interpoints);

    public void OnActive()
    {
        player = SceneController._instance.myplayercontrol;
        LaserMount.Place(Object, EnemyBridge);
        Run(waitForStartMission());
    }

    public IEnumerator waitForStartMission()
    {
        yield return LaserMount.WaitForPlay(DelayCommands);
        StartCommands();
    }

    public void OnDamageReceived(SceneObject? part, float damage, Vector3 direction, Vector3 point)
    {
        ParticlesDamage.UpdateDamaged(HealthBars.ShareLost(EnemyBridge.GetCurrentHealth(), EnemyBridge.GetInitialHealth()), 1f);
        Laser.Hit();
        if (EnemyBridge.GetCurrentHealth() > CustomEnemy.NoHealth)
            return;
        StopAllRoutines();
        Laser.Interrupt();
        // The variants that reach into cover leave the sounds of its motor and its tilt to run out by themselves.
        if (CoverChangeDelay is null)
            Laser.Clear();
        LaserMount.Explode(Explosion, point);
    }

    protected override void OnCreate()
    {
        EnemyBridge.OnPreActivateCallback = OnBeforeActivate;
        EnemyBridge.OnPostActivateCallback = OnActive;
        EnemyBridge.DamageCallback = OnDamageReceived;
        Laser.HitCallback = OnLaserHit;
    }

    protected override IEnumerator Sweep(SceneObject target) =>
        SweepSideways(target, Laser.BearingOf(target.Position), () => Blink(Laser), (SmallestTurn, LargestTurn));
}
