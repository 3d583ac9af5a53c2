/*
 * Plays the tank's reactions to damage as routines that run over many frames.
 * OnRailGun_OnDestroyed starts the gun's reel, and OnPartDestroyed starts the leg's after it has
 * raised numLegsDestroyed. Each waits for the legs to stop, then moves the hull between poses with
 * TweenHull. Unless the lost leg was the fatal one, footsteps, aim correction, leg exposure and
 * movement are then given back.
 */
namespace Zeltrak.Game.Mission.Scripting;

// How the hull reels when the gun or a leg is shot off.
public sealed partial class SpiderTankEvents
{
    private const float TweenSeconds = 0.25f;
    private const float RestSeconds = 1f;
    private const float Heave = 0.05f;
    private const float RockBackDegrees = 10f;
    private const float RockForwardDegrees = 20f;
    private const float SagDegrees = 10f;
    /// <summary>
    /// Far longer than either reel, which takes a few seconds.
    /// </summary>
    private const float HoldSeconds = 100f;
    private const float HoldThreshold = 0.1f;
    private const float LimpShare = 0.25f;

    private Vector3 HullUp => Movement.MovementLookHelper.Up;
    private HullPose Hull =>
        new(Movement.lowerBody.LocalRotation, Movement.upperBody.LocalPosition, Movement.lowerBody.LocalPosition);

    /// <summary>
    /// The target is fixed at the call, relative to the hull's pose at that moment.
    /// </summary>
    public IEnumerator bodyAlignAnim(float time, float positionOffsetFactor, Vector3 up) =>
        TweenHull(Hull.Moved(Quaternion.FromTo(HullUp, up), HullUp * positionOffsetFactor), HullUp, time);

    public IEnumerator RailgunDestroyedAnim()
    {
        while (Locomotion.IsStopping)
            yield return null;
        SwitchFootsteps(false);
        // Taken once the legs are still and before the hull moves, since both swings and the
        // return are measured from it.
        var (rest, normal) = (Hull, HullUp);
        Locomotion.HoldOnPosition(HoldSeconds, HoldThreshold);
        SpiderAim.CorrectAim = false;

        yield return TweenHull(rest.Moved(Quaternion.Around(-Movement.lowerBody.Right, RockBackDegrees), normal * Heave), normal);
        // Built from the rest pose, not the rocked one, so the hull drops from 0.05 above rest to
        // 0.05 below.
        var bowed = rest.Moved(Quaternion.Around(Movement.lowerBody.Right, RockForwardDegrees), normal * -Heave);
        yield return TweenHull(bowed, normal, upperSwings: true);
        Movement.AlignBodyUp(bowed.Tilt * normal);
        yield return Wait.Seconds(RestSeconds);
        yield return TweenHull(rest, normal);
        Movement.AlignUp();
        yield return TweenHull(rest, Vector3.Up);

        SwitchFootsteps(true);
        yield return Wait.Seconds(RestSeconds);
        Locomotion.StopAllLegs();
        // Left until the reel is over, so that no leg is lost while this routine still moves the
        // hull.
        ExposeLegs(true);
        SpiderAim.CorrectAim = true;
        Movement.ResumeMovement();
    }

    public IEnumerator OnLegDestroyedAnim(DestructibleLegPartObserver part)
    {
        var leg = Locomotion.MotorLegs[part.LegIndex];
        ExplosionLegPrefab?.Make(leg.knee.Position, Quaternion.Identity);
        // No second leg can go until LimpOn exposes them again.
        ExposeLegs(false);
        Locomotion.StopLeg(part.LegIndex);
        Movement.PauseMovement();
        while (Locomotion.IsStopping)
            yield return null;
        SwitchFootsteps(false, except: leg);
        leg.PlayStepAnimation(Vector3.Zero);
        // The second leg ends it here, with movement still paused, and waitAndDie finishes the
        // tank.
        if (numLegsDestroyed >= FatalLegs)
            yield break;

        yield return Wait.Seconds(leg.StepTime);
        yield return SagTowards(leg.Object.Position);
        Locomotion.StopAllLegs();
        SwitchFootsteps(true);
        yield return Wait.Seconds(WaitTimeWhenDestroyed);
        LimpOn(leg, part);
    }

    private IEnumerator SagTowards(Vector3 point)
    {
        Locomotion.HoldOnPosition(HoldSeconds, HoldThreshold);
        // Only the axis is kept: the hull leans a fixed 10 degrees towards the point, however far
        // off it is.
        var axis = Quaternion.FromTo(HullUp, (point - Movement.MovementLookHelper.Position).Normalized).ToAxisAndAngle().Axis;
        SpiderAim.CorrectAim = false;
        yield return bodyAlignAnim(TweenSeconds, -Heave, Quaternion.Around(axis, SagDegrees) * HullUp);
        yield return bodyAlignAnim(TweenSeconds, Heave, Vector3.Up);
    }

    private void LimpOn(SpiderLegAnimator leg, DestructibleLegPartObserver part)
    {
        // This multiplies the current speed, so 4 becomes 1. With FatalLegs at 2, only the first
        // lost leg gets here.
        Movement.Targetspeed *= LimpShare;
        var gait = Locomotion.MotorLegsParams[part.LegIndex];
        (leg.IsDamaged, gait.IsDamaged, leg.ScoopPosition, gait.CorrectPosition) = (true, true, part.DestructedPosition, true);
        Locomotion.UpdateLegsOnGroundCounter();
        Movement.ResumeMovement();
        ExposeLegs(true);
        // The pieces are in leg order from leg 0, so the first entries are the legs that can be
        // shot off.
        foreach (var watched in Locomotion.MotorLegsParams.Take(ObservableLegsPieces.Length))
            watched.CorrectPosition = true;
        SpiderAim.CorrectAim = true;
        Run(waitSpawnAndSense(RestSeconds));
    }

    private void SwitchFootsteps(bool on, SpiderLegAnimator? except = null)
    {
        foreach (var footstep in LegsFootsteps)
            if (except is null || footstep.leg != except)
                footstep.Enabled = on;
    }

    /// <param name="up">What the blended tilt is applied to, to give the hull's up.</param>
    /// <param name="upperSwings">The upper hull moves along an arc.</param>
    private IEnumerator TweenHull(HullPose to, Vector3 up, float seconds = TweenSeconds, bool upperSwings = false)
    {
        var from = Hull;
        // The share starts at 0 and stops short of 1: with frames of 0.1 s, 0.25 s gives 0, 0.4
        // and 0.8. Zero seconds moves nothing.
        for (var left = seconds; left > 0f; )
        {
            var share = 1f - left / seconds;
            Movement.AlignBodyUp(Quaternion.Slerp(from.Tilt, to.Tilt, share) * up);
            var upper = upperSwings ? Vector3.ArcBlend(from.Upper, to.Upper, share) : Vector3.Blend(from.Upper, to.Upper, share);
            Movement.MoveBody(upper, Vector3.Blend(from.Lower, to.Lower, share));
            left -= Time.Delta;
            yield return null;
        }
    }

    /// <summary>The hull's tilt, and the local positions of its two halves.</summary>
    private readonly record struct HullPose(Quaternion Tilt, Vector3 Upper, Vector3 Lower)
    {
        /// <summary>
        /// The tilt replaces the old one, while the offset is added to both halves alike.
        /// </summary>
        public HullPose Moved(Quaternion tilt, Vector3 offset) => new(tilt, Upper + offset, Lower + offset);
    }
}
