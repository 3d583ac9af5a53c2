namespace Zeltrak.Game.Economy.Rewards;

/// <summary>
/// The script of a crate model. It shakes until its opening animation starts, and the animation's events light its
/// effects, burst its parts open and tell the reward screen when the lid is up.
/// </summary>
public sealed class cofreopenEvent : Component
{
    private const float ShakeRadius = 7f;
    private const float ShakeSpeed = 3f;
    private const float HideDelay = 0.5f;

    /// <summary>The reward screen that opened the crate.</summary>
    public CanvasUIRecompensa? uirecompensa;

    public SceneObject? effectflashobj;

    /// <summary>Particles that run while the crate waits, stopped when it starts to open.</summary>
    public List<ParticleEmitter> iniitalparticles = [];

    /// <summary>Shown one by one as the animation bursts each part open.</summary>
    public List<SceneObject> particles_openparts = [];

    public SceneObject? animationStart;
    public SceneObject? animationOut;

    /// <summary>The crate shakes while it waits.</summary>
    public bool tembleque = true;

    /// <summary>Where the crate rests, in its parent's space.</summary>
    public Vector3 initialpos;

    protected override void OnCreate() => initialpos = Object.LocalPosition;

    protected override void OnFrame()
    {
        if (!tembleque)
            return;
        var goal = initialpos + Dice.OnSphere * ShakeRadius;
        Object.LocalPosition = Vector3.Blend(Object.LocalPosition, goal, Time.Delta * ShakeSpeed);
    }

    public void startAnimation()
    {
        animationStart?.Active = true;
        tembleque = false;
        Object.LocalPosition = initialpos;
        foreach (var particles in iniitalparticles)
            particles.Stop();
    }

    public void EffectParticles() => effectflashobj?.Active = true;

    public void openparts(int partid)
    {
        if (partid >= 0 && partid < particles_openparts.Count)
            particles_openparts[partid].Active = true;
    }

    public void CofreOpen() => uirecompensa.IfAlive()?.CofreOpen();

    /// <summary>The animation's last event: the crate sinks away and is hidden a moment later.</summary>
    public void CofreClose()
    {
        animationOut?.Active = true;
        CallAfter(HideDelay, Hide);
    }

    private void Hide() => Object.Active = false;
}
