namespace Zeltrak.Game.Fx.Props;

/// <summary>A piece that rattles, tears loose, tumbles away through the air and is then hidden.</summary>
public sealed class AnimationBreakAir : Component
{
    /// <summary>It has been set off.</summary>
    public bool isActivo;

    public bool isvibration,
        isflying;

    /// <summary>How far it rattles, in metres and in degrees.</summary>
    public float vibrationAmplitude = 0.1f,
        vibrationRotAmplitude = 0.1f;

    /// <summary>Seconds before it rattles, and seconds for which it does.</summary>
    public float vibrationTimeDelay,
        vibrationTimeTotal;

    /// <summary>Seconds for which it flies.</summary>
    public float FlyingTimeTotal;

    /// <summary>"Force": its velocity in its parent's space, in metres a second.</summary>
    public Vector3 fuerza = new(6f, 3f, 2f);

    /// <summary>In metres a second squared.</summary>
    public float gravity = -9.8f;

    /// <summary>Its tumble, in degrees a frame.</summary>
    public Vector3 forceRotation = new(0f, 0f, 0.5f);

    private Vector3 initialLocalPos,
        initialLocalRot;

    // Seconds since it was set off, and seconds flown.
    private float vibrationTime,
        flyingTime;

    /// <summary>"Activate."</summary>
    public void Activar() => (isActivo, initialLocalPos, initialLocalRot) = (true, Object.LocalPosition, Object.LocalEuler);

    protected override void OnFrame()
    {
        if (!isActivo || RunningMission.IsPaused)
            return;
        vibrationTime += Time.Delta;
        isflying = vibrationTime >= vibrationTimeDelay + vibrationTimeTotal;
        isvibration = !isflying && vibrationTime >= vibrationTimeDelay;
        if (isvibration)
            Rattle();
        else if (isflying)
            Fly();
    }

    private void Rattle()
    {
        Object.LocalPosition = initialLocalPos + Dice.InBall * vibrationAmplitude;
        Object.LocalEuler = initialLocalRot + Dice.InBall * vibrationRotAmplitude;
    }

    private void Fly()
    {
        flyingTime += Time.Delta;
        if (flyingTime >= FlyingTimeTotal)
        {
            (isflying, Object.Active, Enabled) = (false, false, false);
            return;
        }
        Object.LocalPosition += fuerza * Time.Delta;
        fuerza.Y += gravity * Time.Delta;
        Object.LocalEuler += forceRotation * Time.PerFrame(1f);
    }
}
