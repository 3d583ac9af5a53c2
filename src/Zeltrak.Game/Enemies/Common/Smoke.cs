namespace Zeltrak.Game.Enemies.Common;

public static class Smoke
{
    /// <summary>Starts a barrel's smoke, unless it is still rising.</summary>
    public static void Start(ParticleEmitter? smoke)
    {
        if (smoke is { IsPlaying: false, IsPaused: false })
            smoke.Play();
    }
}
