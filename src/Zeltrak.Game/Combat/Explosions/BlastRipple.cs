/*
 * Holds the radius, duration and amplitude presets of a screen ripple, and passes the chosen ones
 * to the screen filter of the running mission.
 */
namespace Zeltrak.Game.Combat.Explosions;

/// <summary>The ripple that a kind of blast sends across the screen.</summary>
public readonly record struct BlastRipple(float MaxRadius, float Seconds, float Amplitude)
{
    public static BlastRipple Missile => new(0.8f, 3f, 0.025f);
    public static BlastRipple Small => new(1.8f, 1f, 0.04f);
    public static BlastRipple Large => new(3.8f, 5f, 0.04f);
    public static BlastRipple Mine => new(5f, 5f, 0.04f);

    /// <summary>
    /// With no mission director or no live filter, this does nothing.
    /// </summary>
    public void Start(Vector3 position, bool nearPlayer = false) =>
        RunningMission.Director?.mymegafilter.IfAlive()?.StartShockWave(position, MaxRadius, Seconds, Amplitude, nearPlayer);
}
