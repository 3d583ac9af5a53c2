namespace Zeltrak.Game.Vehicles.Paths;

/// <summary>A point of a vehicle's path. Its speed scale also weighs the section that starts here.</summary>
public sealed class JeepPosData : RideNode
{
    public Quaternion dirJeep;

    /// <summary>How far the front wheels are steered from its forward direction, in degrees.</summary>
    public float offsetdirFrontWheels;

    // Factors of the front and the rear wheels' spin.
    public float WheelSpeedForward = 1f;
    public float WheelSpeedBackward = 1f;

    /// <summary>The factor of an enemy helicopter's speed from here on.</summary>
    public float HelicopterSpeed = 1f;

    /// <summary>An enemy helicopter's passengers may fire from here on.</summary>
    public bool HelicopterCanShoot = true;

    /// <summary>Where the front wheels point.</summary>
    public Vector3 SteeredDirection => Quaternion.Euler(0f, offsetdirFrontWheels, 0f) * Object.Forward;
}
