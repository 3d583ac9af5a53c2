namespace Zeltrak.Game.Enemies.Spider;

// The two halves of the body, and the surge with which each planted leg pulls them forward.
public sealed partial class SpiderMovementController
{
    /// <summary>The peak speed of a surge, in metres a second.</summary>
    public float Targetspeed;

    public float actualspeed;
    public required SceneObject upperBody;
    public required SceneObject lowerBody;

    /// <summary>How high each half bobs, in metres.</summary>
    public float UpperBodyFactor = 0.05f;
    public float LowerBodyFactor = 0.05f;

    /// <summary>When a leg last began to hold on, in game seconds.</summary>
    private float lastStepTime;

    private Routine? onMoveRoutine;

    // The rest pose, in each object's parent.
    private bool knowsRestPose;
    private Vector3 upperBodyOffset;
    private Vector3 lowerBodyOffset;
    private Quaternion upperBodyRotation;
    private Quaternion lowerBodyRotation;
    private Quaternion movementHelperRotation;

    /// <summary>Gives the body the pose that it was made with.</summary>
    public void ReturnToRest()
    {
        RecordRestPose();
        (upperBody.LocalRotation, lowerBody.LocalRotation) = (upperBodyRotation, lowerBodyRotation);
        MovementLookHelper.LocalRotation = movementHelperRotation;
        MoveBody(upperBodyOffset, lowerBodyOffset);
    }

    public void AlignUp() => AlignBodyUp(MovementLookHelper.Up);

    /// <summary>Tilts both halves so that their up is a direction of the world.</summary>
    public void AlignBodyUp(Vector3 normal)
    {
        upperBody.Rotation = Quaternion.FromTo(upperBody.Up, normal) * upperBody.Rotation;
        lowerBody.Rotation = Quaternion.FromTo(lowerBody.Up, normal) * lowerBody.Rotation;
    }

    /// <summary>Sets the local positions of the two halves.</summary>
    public void MoveBody(Vector3 upperBodyOffset, Vector3 lowerBodyOffset) =>
        (upperBody.LocalPosition, lowerBody.LocalPosition) = (upperBodyOffset, lowerBodyOffset);

    /// <summary>Lifts each half from its rest along its own up, in metres.</summary>
    public void MoveBody(float upperBodyFactor, float lowerBodyFactor) =>
        MoveBody(upperBody.Up * upperBodyFactor + upperBodyOffset, lowerBody.Up * lowerBodyFactor + lowerBodyOffset);

    public void OnStep(SpiderLegAnimator leg, SpiderLegAnimator.AnimationStatesTransitions transition)
    {
        if (transition == SpiderLegAnimator.AnimationStatesTransitions.HOLDINGON)
            lastStepTime = Time.Now;
    }

    /// <summary>How far a half of a surge has come: it runs from 0.5 to 1 as its time runs out.</summary>
    private static float SurgeProgress(float left, float period) => 1f - float.Clamp01(left / period);

    private static float Eased(float progress) => EaseFunction.EaseValue(EaseFunction.tipoEase.easeInCubic, progress);

    private void RecordRestPose()
    {
        if (knowsRestPose)
            return;
        knowsRestPose = true;
        MovementLookHelper ??= tr;
        GravityCenter ??= tr;
        (upperBodyOffset, lowerBodyOffset) = (upperBody.LocalPosition, lowerBody.LocalPosition);
        (upperBodyRotation, lowerBodyRotation) = (upperBody.LocalRotation, lowerBody.LocalRotation);
        movementHelperRotation = MovementLookHelper.LocalRotation;
    }

    /// <summary>Lets the body surge for as long as a leg holds on.</summary>
    private IEnumerator OnMoveObserver()
    {
        while (true)
        {
            if (locomotion.CanMove)
                onMoveRoutine ??= Run(OnMove());
            else if (onMoveRoutine is not null)
            {
                onMoveRoutine.Stop();
                onMoveRoutine = null;
                EndSurge();
            }
            yield return null;
        }
    }

    /// <summary>While the spider stands, this leaves the body alone, so that a crouch or a stagger can move it.</summary>
    private IEnumerator OnMove()
    {
        var period = locomotion.MotorLegsParams[0].StepWait;
        while (true)
        {
            if (locomotion.CanMove && isMoving)
            {
                var stepAt = lastStepTime;
                yield return Rise(period);
                if (lastStepTime > stepAt)
                    yield return Wait.Seconds(lastStepTime - stepAt);
                yield return Fall(period);
                EndSurge();
            }
            yield return null;
        }
    }

    private IEnumerator Rise(float period)
    {
        for (var left = period / 2f; left > 0f; )
        {
            left -= Time.Delta;
            var progress = SurgeProgress(left, period);
            var lift = tr.Up * Eased(progress);
            actualspeed = Targetspeed * progress;
            MoveBody(upperBodyOffset + lift * UpperBodyFactor, lowerBodyOffset + lift * LowerBodyFactor);
            yield return null;
        }
    }

    private IEnumerator Fall(float period)
    {
        var (upper, lower) = (upperBody.LocalPosition, lowerBody.LocalPosition);
        for (var left = period / 2f; left > 0f; )
        {
            left -= Time.Delta;
            var eased = Eased(SurgeProgress(left, period));
            actualspeed = float.Blend(Targetspeed, 0f, eased);
            MoveBody(Vector3.Blend(upper, upperBodyOffset, eased), Vector3.Blend(lower, lowerBodyOffset, eased));
            yield return null;
        }
    }

    private void EndSurge()
    {
        actualspeed = 0f;
        MoveBody(upperBodyOffset, lowerBodyOffset);
    }
}
