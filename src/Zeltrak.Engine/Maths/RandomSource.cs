namespace Zeltrak.Engine.Maths;

/// <summary>A seeded stream of chance. The rules draw from <see cref="Dice"/>; art and effects keep streams of their own.</summary>
public sealed class RandomSource(int seed)
{
    private const int Steps = (1 << 24) - 1;

    private ulong state = (ulong)seed;

    /// <summary>In 0..1, both ends included.</summary>
    public float Value => (Next() & Steps) / (float)Steps;

    public Vector2 InDisc
    {
        get
        {
            var (sine, cosine) = float.SinCosPi(Range(0f, 2f));
            return new Vector2(cosine, sine) * MathF.Sqrt(Value);
        }
    }

    public Vector3 OnSphere
    {
        get
        {
            var height = Range(-1f, 1f);
            var (sine, cosine) = float.SinCosPi(Range(0f, 2f));
            return new(new Vector2(cosine, sine) * MathF.Sqrt(1f - height * height), height);
        }
    }

    public Vector3 InBall => OnSphere * MathF.Cbrt(Value);

    public Quaternion Rotation => Quaternion.Look(OnSphere, OnSphere);

    /// <summary>Both ends included.</summary>
    public float Range(float from, float to) => from + (to - from) * Value;

    /// <summary>The second end is left out, unless both are equal.</summary>
    public int Range(int from, int to) =>
        from == to ? from : (int)(from + (to > from ? 1 : -1) * (long)(Next() % (ulong)Math.Abs((long)to - from)));

    public T Pick<T>(IReadOnlyList<T> choices) => choices[Range(0, choices.Count)];

    /// <summary>An index drawn in proportion to its weight; 0 when no weight is above zero.</summary>
    public int Weighted(IReadOnlyList<float> weights)
    {
        var left = Value * weights.Sum();
        var chosen = 0;
        for (var i = 0; i < weights.Count && left >= 0; i++)
            if (weights[i] > 0)
                (chosen, left) = (i, left - weights[i]);
        return chosen;
    }

    private ulong Next()
    {
        var bits = state += 0x9E3779B97F4A7C15;
        bits = (bits ^ bits >> 30) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ bits >> 27) * 0x94D049BB133111EB;
        return bits ^ bits >> 31;
    }
}
