/*
 * Moves the vehicle along its path by a clock. Each frame OnFrame checks the riders, then Drive
 * advances runningTimeCar, turns it into a share of TimeCarPath, eases JeepRoot to that point and
 * turns it towards one half a second further on. Steer also sets a jeep's body and wheels, while
 * RideWaves moves a boat's body and FlyOn runs a helicopter's clock. At the end a loop starts over
 * and an open path ends in Park, after which Settle rocks a jeep to rest. Drive runs only while
 * isActivo is set.
 */
namespace Zeltrak.Game.Vehicles.Hostile;

public sealed partial class JeepControllerAni
{
    /// <summary>How far ahead it steers, in seconds. It also covers that last stretch of an open path at half speed.</summary>
    private const float LookAhead = 0.5f;

    private const float HalfSpeed = 0.5f;
    private const float FallBackRate = 0.85f;
    private const int ExactFrames = 4;
    private const int MostCountedFrames = 100;
    private const float FollowRate = 5f;
    private const float HeightRate = 2f;
    private const float TurnRate = 1.5f;
    private const float SwervePerFrame = 0.2f;

    /// <summary>From this share of an open path on, the front wheels stand straight.</summary>
    private const float HomeStretch = 0.95f;

    // The rocking after a stop: its seconds, its degrees for each second left, and its radians per second.
    private const float SettlingTime = 2f;
    private const float SettlingAngle = 5f;
    private const float SettlingFrequency = 10f;
    private const float SettlingRate = 10f;

    /// <summary>The body is modelled along z, and rolls with the front axle as well as pitching. Otherwise it pitches about z.</summary>
    public bool hasRotationZ;

    /// <summary>Degrees added to the tilt of such a body.</summary>
    public Vector3 RotationDefaultOffset;

    /// <summary>Frames driven, counted up to 100.</summary>
    public int counterUpdates;

    // It rocks after a stop, for this many more seconds.
    public bool isBouncy;
    public float bounceTime;

    public float offsetDDTranslateBody,
        offsetDITranslateBody,
        offsetTDTranslateBody,
        offsetTITranslateBody;
    public bool hasDumper;
    public float multiplierDumper = 5f;

    protected override void OnFrame()
    {
        if (isHelicopter && ishelicopterdestroyed)
            return;
        // Park clears isActivo but sets isStopParado, so the riders of a parked vehicle are still
        // watched. CheckRiders may blow the vehicle up and clear isActivo, which is why Drive
        // tests that flag afresh below.
        if ((isActivo || isStopParado) && CheckRiders())
            return;
        if (RunningMission.IsPaused)
            return;
        if (isActivo)
            Drive();
        else if (isBouncy && IsJeep)
            Settle();
    }

    private void Drive()
    {
        if (isBoat)
            RideWaves();
        else if (IsJeep)
            Suspend(StiffSuspension);
        if (isHelicopter)
            FlyOn();
        else
            AdvanceClock();

        var time = isSincronizedToPlayerPos ? KeepNearPlayer() : runningTimeCar;
        var (now, ahead) = (time / TimeCarPath, (time + LookAhead) / TimeCarPath);
        // With a path of 10 seconds and a time of 9.8, ahead is 1.03: a loop looks at 0.03 of its
        // next round, an open path at its end.
        if (ahead > 1f)
            ahead = isWayLoop ? ahead - 1f : 1f;
        var point = PointAt(now);
        MoveTo(point);
        if (!isBoat)
            Steer(Quaternion.Look((PointAt(ahead) - point).Normalized), ahead);

        if (now < 1f)
            KeepRolling();
        else if (isWayLoop)
            runningTimeCar = 0f;
        else
            Park();
    }

    private void AdvanceClock()
    {
        // On an open path of 10 seconds this holds from 9.5 on, and that last half second takes a
        // whole one.
        var arriving = !isWayLoop && runningTimeCar + LookAhead > TimeCarPath;
        runningTimeCar +=
            isStopParado ? MathF.Max(0f, Time.Delta - (BrakingTime - tiempoInerciaFrenada))
            : arriving ? HalfSpeed * Time.Delta
            : Time.Delta;
        if (!isboosterTime)
            return;
        // A booster slows the vehicle: a frame of 0.02 seconds that added 0.02 now adds 0.01. Its
        // own time also falls at half rate, so a boosterTime of 1 lasts two seconds.
        runningTimeCar -= HalfSpeed * Time.Delta;
        boosterTime -= HalfSpeed * Time.Delta;
        isboosterTime = boosterTime > 0f;
    }

    /// <summary>Speeds the clock up while the player is ahead and holds it back otherwise. Gives the time to be placed at.</summary>
    private float KeepNearPlayer()
    {
        if (Player?.Object.Position is { } player)
        {
            var inASecond = PointAt((runningTimeCar + 1f) / TimeCarPath);
            // The clock has already moved on this frame, so this comes on top: after a plain step
            // of 0.02 seconds, gaining makes it 0.04 and falling back leaves 0.003. Without a
            // player the plain step stands.
            var gaining = Vector3.Distance(player, inASecond) < Vector3.Distance(player, PointAt(Progress));
            runningTimeCar += (gaining ? 1f : -FallBackRate) * Time.Delta;
        }
        // The offset shifts only the place shown, not the clock, so it does not add up over the
        // frames.
        return runningTimeCar + isSincronizedToPlayerPos_offset;
    }

    private void MoveTo(Vector3 point)
    {
        // Counting comes first, so frames 1 to 4 land exactly on the path and easing begins with
        // the fifth. Otherwise the root would glide in from wherever it stood.
        counterUpdates = Math.Min(counterUpdates + 1, MostCountedFrames);
        if (counterUpdates <= ExactFrames)
            JeepRoot.Position = point;
        else
        {
            JeepRoot.Position = Approach.To(JeepRoot.Position, point, FollowRate);
            if (isDestroying)
                JeepRoot.Position += JeepRoot.Right * Time.PerFrame(MathF.Sin(Time.SinceSceneLoad) * SwervePerFrame);
        }
        JeepRoot.Position = Approach.To(JeepRoot.Position, JeepRoot.Position with { Y = WheelHeight }, HeightRate);
    }

    private void Steer(Quaternion heading, float ahead)
    {
        // Near the end of an open path the point ahead closes in on the vehicle and gives no
        // steady heading, so the last node's rotation takes over.
        var parking = ahead >= 1f && !isWayLoop;
        JeepRoot.Rotation = parking
            ? Approach.To(JeepRoot.Rotation, waypoints_jeep[^1].Object.Rotation, 2f * TurnRate)
            : Approach.To(JeepRoot.Rotation, heading, TurnRate);
        if (!IsJeep)
            return;
        // RockBody turns the body by a step each frame; TiltBody follows and eases it back towards
        // the slope, which keeps those steps from piling up.
        RockBody();
        TiltBody();
        SteerWheels(heading);
        if (ahead >= HomeStretch && !isWayLoop)
            ruedaDD_child.LocalRotation = ruedaDI_child.LocalRotation = Quaternion.Identity;
        // The average speed over the path; 200 units in 20 seconds give 10, and SpinWheels
        // receives 100.
        var speed = distanceBezier / TimeCarPath;
        if (!parking)
            SpinWheels(speed * speed);
    }

    private void RockBody()
    {
        Lift(ruedaDD, -ruedaDD.Forward - ruedaDD.Right, offsetRuedaDD);
        Lift(ruedaDI, ruedaDI.Forward - ruedaDI.Right, offsetRuedaDI);
        Lift(ruedaTD, -ruedaTD.Forward + ruedaTD.Right, offsetRuedaTD);
        Lift(ruedaTI, ruedaTI.Forward + ruedaTI.Right, offsetRuedaTI);

        void Lift(SceneObject wheel, Vector3 axis, Vector3 travel) =>
            bodyCar.Orbit(wheel.Position, axis.Normalized, Time.PerFrame(travel.Y));
    }

    private void TiltBody()
    {
        OffsetBodyLocalRotation = Slope(ruedaTD, ruedaDD);
        var tilt = new Vector3(0f, 0f, OffsetBodyLocalRotation);
        if (hasRotationZ)
        {
            OffsetBodyLocalRotationZ = Slope(ruedaDI, ruedaDD);
            tilt = RotationDefaultOffset + new Vector3(OffsetBodyLocalRotation, 0f, OffsetBodyLocalRotationZ);
        }
        TurnBody(bodylocalCarRotation * Quaternion.Euler(tilt), BodyTiltRate);
    }

    private void TurnBody(Quaternion target, float rate) =>
        bodyCar.LocalRotation = Approach.To(bodyCar.LocalRotation, target, rate);

    private void KeepRolling()
    {
        isInMovimiento = true;
        // A burning vehicle on a loop still gets here, and its source has been handed to the
        // explosion sound, so the engine must not start again.
        if (myaudiosource is { IsPlaying: false } && !destroyedOneTime)
            myaudiosource.Play();
    }

    private void Park()
    {
        myoncolliderdest.IfAlive()?.Enabled = false;
        (isActivo, isStopParado, isInMovimiento) = (false, true, false);
        (isBouncy, bounceTime) = (true, SettlingTime);
        conductor.IfAlive()?.bajarJeep();
        foreach (var passenger in pasajeros)
            passenger.IfAlive()?.JeepParado();
        myaudiosource?.Stop();
    }

    private void Settle()
    {
        bounceTime -= Time.Delta;
        isBouncy = bounceTime > 0f;
        if (!isBouncy)
            return;
        // The swing shrinks with the time left: at 1 second the target is 5 * sin(10), about -2.7
        // degrees.
        OffsetBodyLocalRotation = bounceTime * SettlingAngle * MathF.Sin(bounceTime * SettlingFrequency);
        TurnBody(Quaternion.Euler(0f, 0f, OffsetBodyLocalRotation), SettlingRate);
    }
}
