namespace Zeltrak.Game.Fx.Motion;

// The tweens of the local position, rotation and scale. None of them clamps, so an easing may overshoot.
public sealed partial class ObjectAnimation
{
    /// <summary>Seconds that the move takes, 0 for none, and seconds before it begins.</summary>
    public float TimeAniPosition,
        DelayTimeAniPosition;

    public bool isLoopPosition;

    /// <summary>Positions count from where the object stood at first.</summary>
    public bool isOffsetPosition = true;

    public EaseFunction.tipoEase _tipoEasePosition;

    /// <summary>The custom easing of the move.</summary>
    public Curve customCurvePosition = Straight;

    /// <summary>The position itself over the move, in metres, for the easing "customValues".</summary>
    public Curve customCurvePositionX = Curve.Constant(0f),
        customCurvePositionY = Curve.Constant(0f),
        customCurvePositionZ = Curve.Constant(0f);

    /// <summary>Where the object stood at first.</summary>
    public Vector3 starting_position;

    /// <summary>The two ends of the move, in metres.</summary>
    public Vector3 initial_Position,
        target_Position;

    /// <summary>Seconds that the turn takes, 0 for none, and seconds before it begins.</summary>
    public float TimeAniRotating,
        DelayTimeAniRotating;

    /// <summary>Spins for ever in place of the turn, which must still be given a length.</summary>
    public bool isRotatingAdditive;

    /// <summary>That spin, in degrees a second.</summary>
    public Vector3 rotation_add;

    public bool isLoopRotation;
    public EaseFunction.tipoEase _tipoEaseRotating;

    /// <summary>The custom easing of the turn.</summary>
    public Curve customCurveRotation = Straight;

    /// <summary>The two ends of the turn, in degrees.</summary>
    public Vector3 initial_rotation = Vector3.One,
        target_rotation = Vector3.One;

    /// <summary>Seconds that the scaling takes, 0 for none, and seconds before it begins.</summary>
    public float TimeAniScale,
        DelayTimeAniScale;

    /// <summary>The easing of the scale.</summary>
    public EaseFunction.tipoEase _tipoEase;

    /// <summary>The custom easing of the scale.</summary>
    public Curve customCurveScale = Straight;

    public Vector3 initial_scale = Vector3.One,
        target_scale = Vector3.One;

    // Each clock includes its delay.
    private float countertimePosition,
        countertimeRotation,
        countertimeScale;

    private bool isPositioning,
        isRotating,
        isScaling;

    private bool FollowsCurves => _tipoEasePosition == EaseFunction.tipoEase.customValues;
    private Vector3 Origin => isOffsetPosition ? starting_position : Vector3.Zero;

    /// <summary>Moves a clock on. Gives the progress, or none during the delay.</summary>
    private static float? Advance(ref float clock, float delay, float duration)
    {
        clock += Time.Delta;
        return clock >= delay ? (clock - delay) / duration : null;
    }

    private static float StartFactor(EaseFunction.tipoEase ease, Curve curve, float time) =>
        ease == EaseFunction.tipoEase.custom ? curve.Evaluate(time) : 1f;

    private Vector3 CurvesAt(float time) =>
        new(customCurvePositionX.Evaluate(time), customCurvePositionY.Evaluate(time), customCurvePositionZ.Evaluate(time));

    private void StartPosition(float share)
    {
        (isPositioning, countertimePosition) = (true, TimeAniPosition * share);
        myrect?.LocalPosition = Origin + (FollowsCurves ? CurvesAt(countertimePosition) : initial_Position);
    }

    private void StartRotation()
    {
        isRotating = true;
        if (isRotatingAdditive)
        {
            myrect?.Turn(rotation_add * Time.Delta);
            return;
        }
        countertimeRotation = 0f;
        myrect?.LocalEuler = initial_rotation * StartFactor(_tipoEaseRotating, customCurveRotation, 0f);
    }

    private void StartScale(float share)
    {
        (isScaling, countertimeScale) = (true, TimeAniScale * share);
        myrect?.LocalScale = initial_scale * StartFactor(_tipoEase, customCurveScale, countertimeScale);
    }

    private void StepPosition(SceneObject node)
    {
        if (Advance(ref countertimePosition, DelayTimeAniPosition, TimeAniPosition) is not { } progress)
            return;
        if (progress >= 1f && isLoopPosition)
        {
            (countertimePosition, node.LocalPosition) = (0f, starting_position);
            return;
        }
        isPositioning = progress < 1f;
        var eased = isPositioning ? EaseFunction.EaseValue(_tipoEasePosition, progress, customCurvePosition) : 1f;
        node.LocalPosition =
            Origin + (FollowsCurves ? CurvesAt(progress) : Vector3.Lerp(initial_Position, target_Position, eased));
    }

    private void StepRotation(SceneObject node)
    {
        if (isRotatingAdditive)
        {
            node.Turn(rotation_add * Time.Delta);
            return;
        }
        if (Advance(ref countertimeRotation, DelayTimeAniRotating, TimeAniRotating) is not { } progress)
            return;
        if (progress < 1f)
        {
            var eased = EaseFunction.EaseValue(_tipoEaseRotating, progress, customCurveRotation);
            node.LocalRotation = Quaternion
                .Slerp(Quaternion.Euler(initial_rotation), Quaternion.Euler(target_rotation), eased)
                .Normalized;
        }
        else if (isLoopRotation)
            countertimeRotation = 0f;
        else
            (isRotating, node.LocalEuler) = (false, target_rotation);
    }

    private void StepScale(SceneObject node)
    {
        if (Advance(ref countertimeScale, DelayTimeAniScale, TimeAniScale) is not { } progress)
            return;
        isScaling = progress < 1f;
        node.LocalScale = isScaling
            ? Vector3.Lerp(initial_scale, target_scale, EaseFunction.EaseValue(_tipoEase, progress, customCurveScale))
            : target_scale;
    }
}
