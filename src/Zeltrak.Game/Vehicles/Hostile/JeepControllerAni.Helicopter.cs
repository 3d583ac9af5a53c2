/*
 * Flies a helicopter along the path and brings it down when destroyed. Drive calls FlyOn each
 * frame, which takes speed and leave to fire from the path's current node, advances the shared
 * clock, and then pitches and sways the body. Once destruyeJeepStepFinal runs helicopterDown,
 * ishelicopterdestroyed stops OnFrame, and the coroutine alone moves the root.
 */
namespace Zeltrak.Game.Vehicles.Hostile;

public sealed partial class JeepControllerAni
{
    private const float ThrottleRate = 0.5f;

    /// <summary>The change of speed over two frames from which the body dips or rears.</summary>
    private const float NoticedChange = 0.0015f;

    // The body's pitch, in degrees.
    private const float CruisingPitch = 5f;
    private const float SpeedingPitch = 15f;
    private const float SlowingPitch = -10f;

    private const float PitchRate = 2f;
    private const float HoverRate = 0.25f;

    // The fall: seconds, and metres and degrees per frame.
    private const float FallDelay = 0.05f;
    private const float FallTime = 1f;
    private const float FallGlide = 0.05f;
    private const float FallDrop = 0.1f;
    private const float FallSpin = 3f;
    private const float CrashScale = 5f;

    private static readonly Vector3 HoverReach = new(3f, 15f, 3f);

    public bool isHelicopter;

    // The factor of its clock now, one frame ago and two frames ago.
    public float helicopterSpeed = 1f;
    public float previousSpeed = 1f;
    public float previousSpeed2 = 1f;

    // The body's pitch and the pitch that it is making for, in degrees.
    public float angleX = CruisingPitch;
    public float targetangleX = CruisingPitch;

    public bool ishelicopterdestroyed;

    /// <summary>It spins down and explodes.</summary>
    public IEnumerator helicopterDown()
    {
        ishelicopterdestroyed = true;
        // Taken once, before any turning, so it falls along a straight line while it spins.
        var glide = JeepRoot.Forward * FallGlide + Vector3.Down * FallDrop;
        yield return Wait.Seconds(FallDelay);
        for (var fallen = 0f; fallen < FallTime; fallen += Time.Delta)
        {
            yield return null;
            JeepRoot.Position += glide * Time.PerFrame(1f);
            JeepRoot.Turn(Vector3.Up * Time.PerFrame(FallSpin));
        }
        Template.At(ExplosionEffects.Standard).Make(xplosionref.Position, Quaternion.Identity).LocalScale *= CrashScale;
        Object.Active = false;
    }

    private void FlyOn()
    {
        // Outside all sections the index is -1 and the node null, which means speed 1 and leave to
        // fire.
        var section = RidePath.SectionAt(efective_waypoints_jeep, Progress, otherwise: -1);
        var node = section < 0 ? null : efective_waypoints_jeep[section];
        (previousSpeed2, previousSpeed) = (previousSpeed, helicopterSpeed);
        helicopterSpeed = Approach.To(helicopterSpeed, node?.HelicopterSpeed ?? 1f, ThrottleRate);
        runningTimeCar += Time.Delta * helicopterSpeed;
        PitchWithSpeed();
        Hover();
        AllowFire(node?.HelicopterCanShoot ?? true);
    }

    private void PitchWithSpeed()
    {
        // FlyOn shifts the old speeds before it sets the new one, so previousSpeed2 is two frames
        // old. A rise from 1 to 1.01 exceeds a threshold near 0.0015 and aims at 15 degrees.
        var (gain, noticed) = (helicopterSpeed - previousSpeed2, Time.PerFrame(NoticedChange));
        targetangleX =
            gain > noticed ? SpeedingPitch
            : gain < -noticed ? SlowingPitch
            : CruisingPitch;
        angleX = Approach.To(angleX, targetangleX, PitchRate);
        TurnBody(bodylocalCarRotation * Quaternion.Euler(angleX, 0f, 0f), PitchRate);
    }

    private void Hover()
    {
        var now = Time.SinceSceneLoad;
        var drift = new Vector3(Noise.Perlin(now, 0.1f), Noise.Perlin(now, 0f), Noise.Perlin(now, 0.2f));
        // The target is measured from the initial position, so the sway cannot wander off: a drift
        // of 0.5 on each axis aims 1.5, 7.5 and 1.5 away.
        bodyCar.LocalPosition = Approach.To(bodyCar.LocalPosition, initialbodyCarPos + HoverReach * drift, HoverRate);
    }

    private void AllowFire(bool allowed)
    {
        foreach (var passenger in pasajeros)
        {
            // Written every frame, so a value set elsewhere lasts only until the next FlyOn.
            passenger.isActivoToShooting = allowed;
            if (!allowed && passenger.IsAlive && passenger.IsBazooka)
                passenger.HideBazookaLine();
        }
    }
}
