namespace Zeltrak.Game.Combat.Projectiles;

/// <summary>An ejected cartridge case, which tumbles away for a second.</summary>
public sealed class casquillo : Component
{
    private const float FlightTime = 1f;

    /// <summary>Degrees per second for each point of a random roll.</summary>
    private const float TumbleRate = 200f;

    /// <summary>Its velocity along the world's axes, in metres per second.</summary>
    public Vector3 fuerza;

    /// <summary>In metres per second squared.</summary>
    public float gravity = -9.8f;

    /// <summary>It is destroyed at the end; otherwise it is only switched off, for reuse.</summary>
    public bool DestroyAutomatically = true;

    /// <summary>It flies as soon as it starts.</summary>
    public bool PlayAutomatically = true;

    /// <summary>In flight.</summary>
    public bool isActive;

    public void Play()
    {
        fuerza = new Vector3(0.1f, Dice.Range(1.8f, 2.1f), Dice.Range(0.75f, 1.5f));
        isActive = true;
        CancelCalls(destroy);
        CallAfter(FlightTime, destroy);
    }

    public void destroy()
    {
        if (DestroyAutomatically)
            Object.Destroy();
        else
            Object.Active = isActive = false;
    }

    protected override void OnStart()
    {
        if (PlayAutomatically)
            Play();
    }

    protected override void OnFrame()
    {
        if (!isActive || RunningMission.IsPaused)
            return;
        Object.Position += fuerza * Time.Delta;
        fuerza.Y += gravity * Time.Delta;
        Object.Turn(new Vector3(Dice.Range(1, 10), Dice.Range(2, 10), Dice.Range(-10, 10)) * (Time.Delta * TumbleRate));
    }
}
