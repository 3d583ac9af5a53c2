namespace Zeltrak.Engine.Physics;

/// <summary>Open water at its object's height, rolling with a few crossing waves.</summary>
public sealed class WaterSurface : Component
{
    /// <summary>Each wave's heading in radians, and its share of the length and of the height.</summary>
    private static readonly (float Heading, float Length, float Height)[] Waves =
    [
        (0.3f, 1f, 0.55f),
        (1.5f, 0.53f, 0.3f),
        (-0.9f, 0.29f, 0.15f),
    ];

    /// <summary>How far the highest crest rises above the level, in metres.</summary>
    public float WaveHeight = 0.25f;

    /// <summary>From crest to crest of the longest wave, in metres.</summary>
    public float WaveLength = 14f;

    /// <summary>How fast the crests travel, in metres per second.</summary>
    public float WaveSpeed = 2.5f;

    /// <summary>The world height of the water now, above a place on the map.</summary>
    public float HeightAt(float x, float z)
    {
        var swell = 0f;
        foreach (var (heading, length, height) in Waves)
        {
            var along = x * MathF.Sin(heading) + z * MathF.Cos(heading) - WaveSpeed * Time.Now;
            swell += height * MathF.Sin(MathF.Tau * along / (WaveLength * length));
        }
        return Object.Position.Y + WaveHeight * swell;
    }
}
