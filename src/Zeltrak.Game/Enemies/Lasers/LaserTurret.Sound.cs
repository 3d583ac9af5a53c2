/*
 * Plays the sounds of the turret's motor and tilting head, through sources that may be missing.
 * Drive runs MotorSound as a routine beside the motion, so the motor's sound follows phase lengths
 * worked out beforehand, not the root's actual speed. Tilts give their length to
 * PlayLaserMovementSound, while Swing starts and stops the head's sound itself.
 */
namespace Zeltrak.Game.Enemies.Lasers;

public sealed partial class LaserTurret
{
    /// <summary>Plays the beam's loop and the charge.</summary>
    public SoundSource? LaserBeamAudio;
    public SoundClip? LaserBeamAudioClip;
    public SoundClip? LaserBeamChargeAudioClip;

    /// <summary>The whirr of the tilting head, with its own clip.</summary>
    public SoundSource? LaserAudio;

    /// <summary>Plays the root's motor.</summary>
    public SoundSource? TurretAudio;

    /// <summary>The motor starting, stopping and running.</summary>
    public SoundClip? TurretAccAudio,
        TurretDeccAudio,
        TurretLoopAudio;

    public void PlayLaserAudio()
    {
        LaserAudio?.Pitch = Dice.Range(0.8f, 1.1f);
        LaserAudio?.Play();
    }

    public void StopLaserAudio() => LaserAudio?.Stop();

    /// <summary>
    /// The timed stop is a routine of this component, so Interrupt cancels it with the others;
    /// SweepUpwards therefore calls StopLaserAudio after interrupting.
    /// </summary>
    public void PlayLaserMovementSound(float t1)
    {
        StopLaserAudio();
        LaserAudio?.Play();
        Run(waitAndCall(t1, StopLaserAudio));
    }

    /// <summary>Silences the motor and the beam, or lets them be heard again.</summary>
    public void Mute(bool muted)
    {
        TurretAudio?.Mute = muted;
        LaserBeamAudio?.Mute = muted;
    }

    private static void PlayLooped(SoundSource? source, SoundClip? clip)
    {
        source?.Loop = true;
        source?.Clip = clip;
        source?.Play();
    }

    /// <summary>Fits the three clips to a turn. What a phase has beyond the length of its clip goes to the loop.</summary>
    private IEnumerator MotorSound(TurnTimes times)
    {
        if (TurretAudio is not { } motor)
            yield break;
        var total = times.SpeedingUp + times.Cruising + times.SlowingDown;
        var (startClip, stopClip) = (TurretAccAudio?.Length ?? 0f, TurretDeccAudio?.Length ?? 0f);
        var starting = MathF.Min(times.SpeedingUp, startClip);
        var stopping = MathF.Min(times.SlowingDown, stopClip);
        var loops = TurretLoopAudio is not null && times.Cruising > 0f;
        // With phases of 2, 3 and 2 seconds and clips of 1.5 and 1, the loop gets 3 + 0.5 + 1 =
        // 4.5 seconds, which with both clips fills the 7-second turn.
        var looping =
            times.Cruising
            + (TurretAccAudio is null ? 0f : times.SpeedingUp - starting)
            + (TurretDeccAudio is null ? 0f : times.SlowingDown - stopping);

        if (starting > 0f)
        {
            PlayAtRandomPitch(motor, TurretAccAudio);
            yield return Wait.Seconds(starting);
            var rest = total - starting;
            if (startClip >= rest)
                motor.Stop();
            else if (stopping <= 0f || rest > stopClip)
            {
                // Without a loop it waits in silence, so the stopping clip still begins its own
                // length before the turn ends.
                yield return loops ? RunMotor(motor, looping) : Wait.Seconds(rest - stopClip);
                if (stopping > 0f)
                    motor.PlayOnce(TurretDeccAudio);
            }
        }
        else if (loops)
        {
            // With no stopping clip to play, the loop covers the whole turn.
            yield return RunMotor(motor, stopping > 0f ? looping : total);
            if (stopping > 0f && stopClip < total)
                PlayAtRandomPitch(motor, TurretDeccAudio);
        }
        else if (stopping > 0f)
        {
            PlayAtRandomPitch(motor, TurretDeccAudio);
            yield return waitAndCall(stopping, motor.Stop);
        }
    }

    /// <summary>
    /// The loop starts at the call itself; the returned enumerator only waits and stops it. It sets
    /// no pitch, so the loop keeps the one drawn for the starting clip.
    /// </summary>
    private IEnumerator RunMotor(SoundSource motor, float seconds)
    {
        PlayLooped(motor, TurretLoopAudio);
        return waitAndCall(seconds, motor.Stop);
    }

    private static void PlayAtRandomPitch(SoundSource motor, SoundClip? clip)
    {
        motor.Pitch = Dice.Range(0.9f, 1f);
        motor.PlayOnce(clip);
    }
}
