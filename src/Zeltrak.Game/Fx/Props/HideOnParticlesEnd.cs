namespace Zeltrak.Game.Fx.Props;

/// <summary>Hides its object once its particles have played out.</summary>
public sealed class HideOnParticlesEnd : Component
{
    private ParticleEmitter myparticles = null!;

    /// <summary>They have been seen playing.</summary>
    private bool isActive;

    protected override void OnStart() => myparticles = Object.Require<ParticleEmitter>();

    protected override void OnFrame()
    {
        if (myparticles.AnyPlaying)
            isActive = true;
        else if (isActive)
            (isActive, Object.Active) = (false, false);
    }
}
