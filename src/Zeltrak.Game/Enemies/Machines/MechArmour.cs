namespace Zeltrak.Game.Enemies.Machines;

/// <summary>Which parts of a mech are down, and so where a hit goes. Real and predicted damage both follow it.</summary>
public readonly record struct MechArmour(bool LeftDown, bool RightDown, bool CentralDown, bool CabinDown, bool SensorDown)
{
    private const float OpenCabinFactor = 2f;

    public bool SidesDown => LeftDown && RightDown;

    public bool IsBodyExposed => SidesDown && CabinDown;

    /// <summary>The part that takes a hit, and by what factor; none when the hit does nothing.</summary>
    public (int Part, float Factor)? Route(int struck) =>
        struck switch
        {
            mechPart.RightCannon when !RightDown => (struck, 1f),
            mechPart.LeftCannon when !LeftDown => (struck, 1f),
            mechPart.Sensor when !SensorDown => (struck, 1f),
            mechPart.CentralCannon when !CentralDown => SidesDown ? (struck, 1f) : null,
            mechPart.Cabin when SidesDown => CabinDown ? (mechPart.Body, OpenCabinFactor) : (struck, 1f),
            mechPart.Body or mechPart.RightCannon or mechPart.LeftCannon or mechPart.CentralCannon when IsBodyExposed => (
                mechPart.Body,
                1f
            ),
            _ => null,
        };
}
