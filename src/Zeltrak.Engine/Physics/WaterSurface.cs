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

    /// <summary>Each wave's heading as a direction on the map, worked out once, since a water sheet asks for every corner in every frame.</summary>
    private static readonly (float Sin, float Cos)[] Headings = Array.ConvertAll(
        Waves,
        wave => (MathF.Sin(wave.Heading), MathF.Cos(wave.Heading))
    );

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
        for (var i = 0; i < Waves.Length; i++)
        {
            var (_, length, height) = Waves[i];
            var along = x * Headings[i].Sin + z * Headings[i].Cos - WaveSpeed * Time.Now;
            swell += height * MathF.Sin(MathF.Tau * along / (WaveLength * length));
        }
        return Object.Position.Y + WaveHeight * swell;
    }
}
