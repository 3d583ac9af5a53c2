namespace Zeltrak.Game.Enemies.Bosses;

/// <summary>An author's settings for a sniper boss's fight. They are kept with the scene; the boss plays by his own fields.</summary>
public sealed class SniperBossEvents : Component
{
    /// <summary>Seconds of steady aim that he puts up with, over his share of life.</summary>
    public Curve TimePointingThresholdOverLife = Curve.Empty;

    // Seconds before a shot and between shots, over the fight.
    public Curve TimeToShootOverTime = Curve.Empty;
    public Curve FrequencyToShootOverTime = Curve.Empty;

    public EnemyController? Enemy;
    public SniperBoss? Sniper;
    public int WaveToStartMovingOnHitPlayer = 2;
}
