namespace Zeltrak.Game.Enemies.Lasers;

/// <summary>
/// A turret with two heads that move as mirror images, so that their beams cross over the player. Each has half its health, and
/// hurts him only while he is out of cover.
/// </summary>
public sealed class DoubleLaserTurretEnemy : LaserCommandQueue
{
    /// <summary>The heads. Each has its hit box on its own object.</summary>
    public required LaserTurret Laser1,
        Laser2;

    /// <summary>The damage effects of each head.</summary>
    public required ParticlesDamagedController ParticlesDamage1,
        ParticlesDamage2;

    /// <summary>Shown where the hit that destroys each head lands.</summary>
    public SceneObject? Explosion1,
        Explosion2;

    /// <summary>Seconds from the start of play, or from the loss of a head, to its next command.</summary>
    public float DelayCommands;

    /// <summary>The health that each head has left.</summary>
    public float laser1_health,
        laser2_health;

    /// <summary>The health that each head starts with.</summary>
    public float laser_health;

    public bool laser1_destroyed,
        laser2_destroyed;

    private LaserTurret Leader => laser1_destroyed ? Laser2 : Laser1;

    /// <summary>The head that mirrors the leader, while both work.</summary>
    private LaserTurret? Twin => laser1_destroyed || laser2_destroyed ? null : Laser2;

    public void OnBeforeActivate() => laser_health = laser1_health = laser2_health = EnemyBridge.GetInitialHealth() / 2f;

    public void OnActive()
    {
        player = SceneController._instance.myplayercontrol;
        LaserMount.Place(Object, EnemyBridge);
        Run(startPumpCommands());
        Laser2.Mute(true);
    }

    public IEnumerator startPumpCommands()
    {
        yield return LaserMount.WaitForPlay();
        AlignHeads(player.Object.Position);
        if (DelayCommands > 0f)
            yield return Wait.Seconds(DelayCommands);
        StartCommands();
    }

    public override IEnumerator updateCommands()
    {
        yield return base.updateCommands();
        Log.Info("[DoubleLaserTurretEnemy:updateCommands]Dead!");
    }

    /// <summary>Tilts a head halfway to the height of a position that lies more than <paramref name="window"/> degrees off it.</summary>
    public IEnumerator align_to_pos(float delay, SceneObject node, float window, Vector3 position)
    {
        yield return Wait.Seconds(delay);
        var wanted = node.DirectionToWorld(LaserTurret.ElevationOf(node.ToLocal(position)));
        if (Vector3.Angle(wanted, node.Forward) <= window)
            yield break;
        var goal = Quaternion.Look(wanted + node.Forward);
        yield return (node == Laser1.tr ? Laser1 : Laser2).Swing(() => goal, AlignSeconds);
    }

    public void OnLaser1Hit(Vector3 point, Vector3 normal)
    {
        Log.Info("[DoubleLaserTurrentEnemy] OnLaser1Hit ");
        BurnPlayer(Laser1);
    }

    public void OnLaser2Hit(Vector3 point, Vector3 normal)
    {
        Log.Info("[DoubleLaserTurrentEnemy] OnLaser2Hit ");
        BurnPlayer(Laser2);
    }

    /// <summary>The enemy's health is always what its heads have left, so damage that lands elsewhere is given back.</summary>
    public void OnDamageReceived(SceneObject? part, float damage, Vector3 direction, Vector3 point)
    {
        if (part == Laser1.tr && !laser1_destroyed && Destroys(Laser1, ParticlesDamage1, laser1_health -= damage))
        {
            laser1_destroyed = true;
            Laser2.Mute(false);
            Wreck(Laser1, Explosion1, point);
        }
        else if (part == Laser2.tr && !laser2_destroyed && Destroys(Laser2, ParticlesDamage2, laser2_health -= damage))
        {
            laser2_destroyed = true;
            Wreck(Laser2, Explosion2, point);
        }
        EnemyBridge.SetCurrentHealth(HealthAt(Laser1.tr) + HealthAt(Laser2.tr));
    }

    protected override void OnCreate()
    {
        EnemyBridge.OnPreActivateCallback = OnBeforeActivate;
        EnemyBridge.OnPostActivateCallback = OnActive;
        EnemyBridge.DamageCallback = OnDamageReceived;
        EnemyBridge.HeadHealthCallback = HealthAt;
        (Laser1.HitCallback, Laser2.HitCallback) = (OnLaser1Hit, OnLaser2Hit);
    }

    protected override Routine TurnBy(float degrees)
    {
        Laser1.RotatingSpeedAPS = Laser2.RotatingSpeedAPS = EnemyBridge.speed_interpoints;
        return TurnMirrored(degrees);
    }

    protected override IEnumerator Sweep(SceneObject target)
    {
        var (seconds, spot) = (ChooseBeamTime(), target.Position);
        var bearing = Leader.BearingOf(spot);
        var sweepsLeft = SweepsLeft(bearing);
        if (!IsFacing(bearing))
        {
            Twin?.RotateTo(spot);
            yield return Leader.RotateToDirectionLocalC(bearing);
        }
        AlignHeads(spot);
        yield return Blink(Leader, Twin);
        yield return TurnMirrored(TurnAwayAngle(sweepsLeft));
        yield return Fire(seconds, sweepsLeft, target);
        Leader.Cooldown();
        Twin?.Cooldown();
    }

    private Routine Fire(float seconds, bool sweepsLeft, SceneObject target)
    {
        Leader.Heat();
        Twin?.Heat();
        Laser1.RotatingSpeedAPS = Laser2.RotatingSpeedAPS = EnemyBridge.speed_onalarm;
        Twin?.RotateForTimeAtMaxSpeed(seconds, !sweepsLeft);
        var sweep = Leader.RotateForTimeAtMaxSpeedC(seconds, sweepsLeft);
        if (Twin is { } twin)
            ShowBeam(twin, seconds, target);
        ShowBeam(Leader, seconds, target);
        return sweep;
    }

    private Routine TurnMirrored(float degrees)
    {
        Twin?.RotateAngle(-degrees);
        return Leader.RotateAngleC(degrees);
    }

    private void AlignHeads(Vector3 spot)
    {
        Run(align_to_pos(0f, Leader.tr, Leader.V_FOV, spot));
        if (Twin is { } twin)
            Run(align_to_pos(0f, twin.tr, twin.V_FOV, spot));
    }

    private float HealthAt(SceneObject part) =>
        part == Laser1.tr ? MathF.Max(laser1_health, 0f)
        : part == Laser2.tr ? MathF.Max(laser2_health, 0f)
        : 0f;

    /// <summary>Shows a hit that leaves a head with some health, and says whether that is none.</summary>
    private bool Destroys(LaserTurret head, ParticlesDamagedController effects, float healthLeft)
    {
        head.Hit();
        effects.UpdateDamaged(float.Clamp01(HealthBars.ShareLost(healthLeft, laser_health)), 1f);
        return healthLeft <= 0f;
    }

    /// <summary>Ends one head. The other breaks off its attack and carries on alone.</summary>
    private void Wreck(LaserTurret head, SceneObject? explosion, Vector3 point)
    {
        head.tr.Get<Collider>()?.Enabled = false;
        StopAllRoutines();
        head.Interrupt();
        head.Clear();
        LaserMount.Explode(explosion, point);
        if (laser1_destroyed && laser2_destroyed)
            return;
        Leader.Cooldown();
        Leader.HideLaserLine();
        Leader.Clear();
        Run(startPumpCommands());
    }
}
