namespace Zeltrak.Game.Fx.Characters;

/// <summary>The mist of one soldier's breath, from his entrance to his death.</summary>
public sealed class vaho_control : Component
{
    private const float ShortestBreath = 0.05f;

    public EnemyController? myenemy;
    public required ParticleEmitter particles;

    /// <summary>No two soldiers breathe in step.</summary>
    protected override void OnStart() => particles.Duration = MathF.Max(particles.Duration + Dice.Range(-1f, 1f), ShortestBreath);

    protected override void OnFrame()
    {
        if (!myenemy.IsAlive)
            return;
        if (myenemy.isActivo && !particles.IsPlaying)
            particles.Play();
        if (!myenemy.isDead)
            return;
        particles.Stop();
        Object.Active = false;
    }
}
