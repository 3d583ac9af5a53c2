namespace Zeltrak.Game.Fx.Motion;

/// <summary>Lets an object hover about the pose that it had when it was activated.</summary>
public abstract class NoiseHover : Component
{
    private const float NoiseRow = 0.5f;

    public bool isActive;

    /// <summary>The author's note of a wait, in seconds; <see cref="activateTime"/> is the one that counts.</summary>
    public float delay = 1.6f;

    /// <summary>How far it drifts along each axis, in metres.</summary>
    public Vector3 FlyingNoiseWeights = new(0.02f, 1f, 0.02f);

    /// <summary>The object that hovers; its own when unset.</summary>
    public SceneObject? tr;

    /// <summary>Calls <see cref="ActivateOn"/> at the start.</summary>
    public bool automaticActivate;

    /// <summary>It sways too.</summary>
    public bool enableflyRotation;

    /// <summary>How far it sways about each axis, in degrees.</summary>
    public Vector3 FlyingNoiseWeightsRotation = new(0.02f, 1f, 0.02f);

    /// <summary>The share of the remaining way that it covers each frame.</summary>
    public float LerpSpeed = 0.03f;

    /// <summary>Seconds from <see cref="ActivateOn"/> to the hovering.</summary>
    public float activateTime;

    private Vector3 originalpos,
        originalrot,
        floatingOffsetPosition,
        floatingOffsetRotation;

    /// <summary>The seconds at which the noise is read.</summary>
    protected abstract float NoiseTime { get; }

    private SceneObject Moved => tr ??= Object;

    public abstract void ActivateOn();

    public virtual void Activate() => (originalpos, originalrot, isActive) = (Moved.LocalPosition, Moved.LocalEuler, true);

    protected override void OnStart()
    {
        if (automaticActivate)
            ActivateOn();
    }

    protected override void OnFrame()
    {
        if (!isActive)
            return;
        var (noise, share) = (Noise.Perlin(NoiseRow, NoiseTime), Time.PerFrameBlend(LerpSpeed));
        floatingOffsetPosition = FlyingNoiseWeights * noise;
        Moved.LocalPosition = Vector3.Blend(Moved.LocalPosition, originalpos + floatingOffsetPosition, share);
        if (!enableflyRotation)
            return;
        floatingOffsetRotation = FlyingNoiseWeightsRotation * noise;
        Moved.LocalEuler = BlendAngles(Moved.LocalEuler, originalrot + floatingOffsetRotation, share);
    }

    /// <summary>Each angle takes the short way, or a sway across 0 would send the object right round.</summary>
    private static Vector3 BlendAngles(Vector3 from, Vector3 to, float share) =>
        new(float.BlendAngle(from.X, to.X, share), float.BlendAngle(from.Y, to.Y, share), float.BlendAngle(from.Z, to.Z, share));
}
