/*
 * Tweens the target's position, scale and rotation, each on its own clock. Starting calls the
 * Start methods, which set a clock and write a first pose; OnFrame then calls the Advance methods,
 * which turn the clock into a progress, ease it and write the pose. While a clock yields no
 * progress, that part of the pose is left alone. OnFrame finishes the whole animation once none of
 * these channels nor the alpha is running. Offsets rely on OnStart having recorded
 * starting_position and restingOrigin together.
 */
using static Zeltrak.Game.Core.Util.EaseFunction;

namespace Zeltrak.Game.Ui.Toolkit;

public sealed partial class CanvasAnimation
{
    public float TimeAniPosition;
    public float DelayTimeAniPosition;
    /// <summary>
    /// Repeats from the initial position, not back and forth as the alpha does. The custom-values
    /// easing ignores it and runs once.
    /// </summary>
    public bool isLoopPosition;

    /// <summary>Positions are offsets from <see cref="starting_position"/>.</summary>
    public bool isOffsetPosition = true;
    public tipoEase _tipoEasePosition;
    public Curve customCurvePosition = Straight;

    /// <summary>With the custom-values easing, these three give the position itself.</summary>
    public Curve customCurvePositionX = Flat;
    public Curve customCurvePositionY = Flat;
    public Curve customCurvePositionZ = Flat;

    /// <summary>The target's local position when the component started.</summary>
    public Vector3 starting_position;
    public Vector3 initial_Position;
    public Vector3 target_Position;

    public float TimeAniScale;
    public float DelayTimeAniScale;
    public bool isLoopScale;

    /// <summary>The easing of the scale.</summary>
    public tipoEase _tipoEase;
    public Curve customCurveScale = Straight;
    public Vector3 initial_scale = Vector3.One;
    public Vector3 target_scale = Vector3.One;

    public float TimeAniRotating;
    public float DelayTimeAniRotating;
    public bool isLoopRotation;
    public tipoEase _tipoEaseRotating;
    public Curve customCurveRotation = Straight;

    /// <summary>Turns the shortest way instead of angle by angle.</summary>
    public bool isSlerp = true;

    /// <summary>Euler angles, in degrees.</summary>
    public Vector3 initial_rotation = Vector3.One;
    public Vector3 target_rotation = Vector3.One;

    /// <summary>The linked card, which is told when the rotation ends.</summary>
    public IFlippingCard? cartavinculada_onEndRotation;

    private TweenChannel position;
    private TweenChannel scale;
    private TweenChannel rotation;

    /// <summary>Where the target's anchors were when <see cref="starting_position"/> was taken.</summary>
    private Vector3 restingOrigin;

    public bool isPositioning => position.Running;
    public bool isScaling => scale.Running;
    public bool isRotating => rotation.Running;

    /// <summary>
    /// Local position minus anchored position, so moving the element itself does not change it, but
    /// moving its anchors does. Local x 100 with anchored x -50 gives 150; if a resize makes that
    /// 200, RestingPosition shifts by 50. Without a UiRect it is zero at both readings, so there is
    /// no shift.
    /// </summary>
    private Vector3 AnchorOrigin =>
        myrect?.Get<UiRect>() is { } rect ? (myrect.LocalPosition.XY - rect.AnchoredPosition).WithZ() : Vector3.Zero;

    /// <summary>The starting position, moved with the anchors if the window has changed its shape since.</summary>
    private Vector3 RestingPosition => starting_position + (AnchorOrigin - restingOrigin);

    /// <summary>
    /// The resting place is worked out anew at each write, so a resize in mid-tween carries the
    /// offset along. Before OnStart has set the target, nothing is written.
    /// </summary>
    private void MoveTo(Vector3 place) => myrect?.LocalPosition = isOffsetPosition ? RestingPosition + place : place;

    private Vector3 PositionFromCurves(float time) =>
        new(customCurvePositionX.Evaluate(time), customCurvePositionY.Evaluate(time), customCurvePositionZ.Evaluate(time));

    /// <summary>
    /// The share is of the duration: 0.25 of 2 seconds sets the clock to 0.5.
    /// </summary>
    private void StartPosition(float share)
    {
        if (TimeAniPosition <= 0f)
            return;
        position = TweenChannel.StartedAt(TimeAniPosition * share);
        MoveTo(_tipoEasePosition == tipoEase.customValues ? PositionFromCurves(position.Clock) : initial_Position);
    }

    private void AdvancePosition(float seconds)
    {
        if (position.Advance(seconds, DelayTimeAniPosition, TimeAniPosition) is not { } progress)
            return;
        var followsCurves = _tipoEasePosition == tipoEase.customValues;
        if (progress >= 1f)
            position.EndPass(isLoopPosition && !followsCurves);

        if (followsCurves)
            MoveTo(PositionFromCurves(progress));
        else if (progress < 1f)
            MoveTo(Vector3.Lerp(initial_Position, target_Position, EaseValue(_tipoEasePosition, progress, customCurvePosition)));
        else if (isLoopPosition)
            myrect?.LocalPosition = RestingPosition;
        else
            MoveTo(target_Position);
    }

    private void StartScale(float share)
    {
        if (TimeAniScale <= 0f)
            return;
        scale = TweenChannel.StartedAt(TimeAniScale * share);
        // Written whatever the share; the first advance that yields progress replaces it with the
        // eased scale.
        myrect?.LocalScale = initial_scale;
    }

    private void AdvanceScale(float seconds)
    {
        if (scale.Advance(seconds, DelayTimeAniScale, TimeAniScale) is not { } progress)
            return;
        if (progress < 1f)
        {
            myrect?.LocalScale = Vector3.Lerp(initial_scale, target_scale, EaseValue(_tipoEase, progress, customCurveScale));
            return;
        }
        scale.EndPass(isLoopScale);
        if (!isLoopScale)
            myrect?.LocalScale = target_scale;
    }

    /// <summary>
    /// Takes no share, so the turn begins at its start even when position and scale begin partway.
    /// </summary>
    private void StartRotation()
    {
        if (TimeAniRotating <= 0f)
            return;
        rotation = TweenChannel.StartedAt(0f);
        // The custom easing multiplies the start angles by its curve's value at 0: 90 degrees with
        // a value of 0.5 starts at 45.
        myrect?.LocalEuler = initial_rotation * (_tipoEaseRotating == tipoEase.custom ? customCurveRotation.Evaluate(0f) : 1f);
    }

    private void AdvanceRotation(float seconds)
    {
        if (rotation.Advance(seconds, DelayTimeAniRotating, TimeAniRotating) is not { } progress)
            return;
        if (progress < 1f)
        {
            myrect?.Rotation = RotationAt(EaseValue(_tipoEaseRotating, progress, customCurveRotation));
            return;
        }
        rotation.EndPass(isLoopRotation);
        if (isLoopRotation)
            return;
        myrect?.LocalEuler = target_rotation;
        // Told last, when the channel's pass has ended and the final angles are set, so the card
        // finds the turn complete. A looping rotation returns above and never tells it.
        cartavinculada_onEndRotation.IfAlive()?.Card_EndAnimation();
    }

    /// <summary>
    /// From 0 to 270 degrees about one axis, halfway is -45 with the slerp and 135 angle by angle.
    /// A full turn from 0 to 360 shows only angle by angle, since both ends are the same
    /// orientation.
    /// </summary>
    private Quaternion RotationAt(float eased) =>
        isSlerp
            ? Quaternion.Slerp(Quaternion.Euler(initial_rotation), Quaternion.Euler(target_rotation), eased)
            : Quaternion.Euler(Vector3.Lerp(initial_rotation, target_rotation, eased));
}
