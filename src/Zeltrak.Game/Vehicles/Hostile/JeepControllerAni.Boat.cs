namespace Zeltrak.Game.Vehicles.Hostile;

public sealed partial class JeepControllerAni
{
    // Where the water is felt, in metres ahead of the root before forwardmul is taken off.
    private const float BowReach = 9f;
    private const float SternReach = 3f;

    private const float DeepestTrough = -1f;

    public bool isBoat;
    public WaterSurface? ocean;

    /// <summary>Scales the water's height.</summary>
    public float mag = 1f;

    // How fast the body follows the water's height and its slope, per second.
    public float speeddelta = 0.5f;
    public float speeddelta_rot = 0.5f;

    /// <summary>The body's height, in metres.</summary>
    public float finalY;

    /// <summary>Added to the body's position, in metres.</summary>
    public Vector3 offset;

    /// <summary>Added to the body's rotation, in degrees.</summary>
    public Vector3 offset_rot;

    /// <summary>Moves both points at which the water is felt back, in metres.</summary>
    public float forwardmul = 3f;

    // Its rocking, in radians per second and in degrees.
    public float animationcurve_frecuency = 1f;
    public float animationcurve_amplitude = 1f;

    private void RideWaves()
    {
        if (!ocean.IsAlive)
            return;
        var bow = JeepRoot.Position + JeepRoot.Forward * (BowReach - forwardmul);
        var stern = JeepRoot.Position + JeepRoot.Forward * (SternReach - forwardmul);
        var (atBow, atStern) = (mag * ocean.HeightAt(bow.X, bow.Z), mag * ocean.HeightAt(stern.X, stern.Z));

        var level = MathF.Max(DeepestTrough, (atBow + atStern) / 2f);
        if (level != 0f)
        {
            finalY = Approach.To(finalY, level < finalY ? 2f * level : level, speeddelta);
            bodyCar.LocalPosition = initialbodyCarPos with { Y = finalY } + offset;
        }

        var slope = Quaternion.Look(bow - stern + JeepRoot.Up * (atBow - atStern));
        var rocking = Quaternion.Euler(animationcurve_amplitude * MathF.Sin(animationcurve_frecuency * Time.RealNow), 0f, 0f);
        bodyCar.Rotation = Approach.To(bodyCar.Rotation, slope * Quaternion.Euler(offset_rot) * rocking, speeddelta_rot);
    }
}
