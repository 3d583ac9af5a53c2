namespace Zeltrak.Game.Enemies.Spider;

/// <summary>The footfall of one leg: a puff of dust, a shake of the camera and a thud.</summary>
public sealed class FootStepParticles : Component
{
    private const float StepVolume = 0.4f;

    /// <summary>The dust, which is made on the foot unless <see cref="particles"/> is set.</summary>
    public Template? DustTemplate;

    public SpiderLegAnimator? leg;
    public ParticleEmitter? particles;

    /// <summary>Whose camera shakes; with none, the scene's player.</summary>
    public PlayerControl? player;

    /// <summary>The strength of the shake.</summary>
    public float ShakeEffectForce = 1f;

    public SoundSource? myaudiosource;
    public SoundClip? audio_steps;

    public void Leg_OnTransitionEnd(SpiderLegAnimator leg, SpiderLegAnimator.AnimationStatesTransitions transition)
    {
        var hasLanded = transition == SpiderLegAnimator.AnimationStatesTransitions.STEPPING;
        if (!Enabled || !(hasLanded || transition == SpiderLegAnimator.AnimationStatesTransitions.HOLDINGON))
            return;
        particles?.Stop();
        particles?.Play();
        if (!hasLanded)
            return;
        player.IfAlive()?.externalShakeEffectValue = ShakeEffectForce;
        myaudiosource.IfAlive()?.PlayOnce(audio_steps, StepVolume);
    }

    protected override void OnStart()
    {
        player ??= Scene.Find<PlayerControl>();
        if (!leg.IsAlive)
            return;
        leg.OnTransitionEnd += Leg_OnTransitionEnd;
        particles ??= DustTemplate?.Make<ParticleEmitter>(leg.ankle);
    }

    protected override void OnDestroy() => leg?.OnTransitionEnd -= Leg_OnTransitionEnd;
}
