namespace Zeltrak.Game.Enemies.Bosses;

/// <summary>A sniper boss notices a scope that rests on him, and may change cover once he has hit the player.</summary>
public sealed class SniperBoss : Component
{
    /// <summary>The largest squared distance from the scope's middle, in viewport units, that counts as pointing at him.</summary>
    public float NearPointingThreshold = 0.001f;

    /// <summary>Seconds for which the scope must rest on him.</summary>
    public float TimePointingThreshold = 3f;

    /// <summary>The mission's player, when none is given.</summary>
    public PlayerControl? Player;

    /// <summary>Seconds between two looks at the player's scope.</summary>
    public float PollingFrequency = 0.1f;

    [NotCopied]
    public Routine? checkDiscoveredCoroutine;

    public required EnemyController Enemy;

    /// <summary>The one beside him, when none is given.</summary>
    public BossEnemyTournament? CoverSystem;

    /// <summary>He moves on after each hit on the player.</summary>
    public bool ChangeCoverOnShoot;

    public IEnumerator sense()
    {
        while (!Enemy.isDead)
        {
            if (Enemy.isShooting)
            {
                if ((Player.IfAlive() ?? RunningMission.Player) is not { Scope_activated: true })
                    StopChecking();
                else if (checkDiscoveredCoroutine is not { IsRunning: true })
                    checkDiscoveredCoroutine = Run(checkDiscovered());
            }
            yield return Wait.Seconds(PollingFrequency);
        }
    }

    public IEnumerator checkDiscovered()
    {
        var left = TimePointingThreshold;
        while (left >= 0f && IsInScopeCentre())
        {
            left -= Time.Delta;
            yield return null;
        }
        checkDiscoveredCoroutine = null;
        if (left < 0f && !Enemy.isDead)
            Enemy.ShowAwareSign();
    }

    public void OnPlayerDamaged()
    {
        if (!ChangeCoverOnShoot)
            return;
        StopChecking();
        (CoverSystem.IfAlive() ?? Object.Get<BossEnemyTournament>())?.ChangeCover(false);
    }

    protected override void OnStart()
    {
        Enemy.PlayerDamagedCallback += OnPlayerDamaged;
        Run(sense());
    }

    private bool IsInScopeCentre() =>
        CameraPlayerLinks._instance.IfAlive()?.CameraSniper is { } scope
        && Vector2.DistanceSquared(scope.WorldToViewport(Enemy.Object.Position).XY, new Vector2(0.5f)) <= NearPointingThreshold;

    private void StopChecking()
    {
        checkDiscoveredCoroutine?.Stop();
        checkDiscoveredCoroutine = null;
    }
}
