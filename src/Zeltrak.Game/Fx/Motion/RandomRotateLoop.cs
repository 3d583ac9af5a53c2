namespace Zeltrak.Game.Fx.Motion;

/// <summary>Turns its object to one random angle after another, as a searchlight does.</summary>
public sealed class RandomRotateLoop : Component
{
    /// <summary>Seconds that a turn takes.</summary>
    public float rotationTime = 2f;

    public EaseFunction.tipoEase _tipoEase;

    /// <summary>The range of the angles, in degrees from the first rotation.</summary>
    public Vector3 AnguloRotateMin,
        AnguloRotateMax;

    /// <summary>Seconds between turns; at 0 it turns only once.</summary>
    public float TimeLoop = 2f;

    /// <summary>Up to this many seconds are added to each pause.</summary>
    public float TimeLoopRandomOfsset;

    private float rotationCounter;
    private bool tempStop;

    private Quaternion initialRotate,
        lastRotate,
        TargetRotate;

    public void UpdateRotation()
    {
        (lastRotate, rotationCounter, tempStop) = (Object.LocalRotation, 0f, false);
        TargetRotate = Quaternion.Euler(RandomVector.Between(AnguloRotateMin, AnguloRotateMax));
    }

    protected override void OnStart()
    {
        initialRotate = Object.LocalRotation;
        UpdateRotation();
    }

    protected override void OnLateFrame()
    {
        if (tempStop)
            return;
        rotationCounter += Time.Delta;

        // Past its end an easing may stay below 1 for good, so the time ends the turn too.
        var eased = rotationCounter < rotationTime ? EaseFunction.EaseValue(_tipoEase, rotationCounter / rotationTime) : 1f;
        tempStop = eased >= 1f;
        if (!tempStop)
            Object.LocalRotation = Quaternion.Lerp(lastRotate, initialRotate * TargetRotate, float.Clamp01(eased));
        else if (TimeLoop > 0f)
            CallAfter(TimeLoop + Dice.Range(0f, TimeLoopRandomOfsset), UpdateRotation);
    }
}
