namespace Zeltrak.Engine.Maths;

/// <summary>The game's one source of chance: the same seed and inputs give the same run.</summary>
public static class Dice
{
    private static RandomSource source = new(1);

    /// <inheritdoc cref="RandomSource.Value"/>
    public static float Value => source.Value;
    public static Vector2 InDisc => source.InDisc;
    public static Vector3 InBall => source.InBall;
    public static Vector3 OnSphere => source.OnSphere;
    public static Quaternion Rotation => source.Rotation;

    public static void Seed(int seed) => source = new(seed);

    /// <inheritdoc cref="RandomSource.Range(float, float)"/>
    public static float Range(float from, float to) => source.Range(from, to);

    /// <inheritdoc cref="RandomSource.Range(int, int)"/>
    public static int Range(int from, int to) => source.Range(from, to);

    public static T Pick<T>(IReadOnlyList<T> choices) => source.Pick(choices);

    /// <inheritdoc cref="RandomSource.Weighted"/>
    public static int Weighted(IReadOnlyList<float> weights) => source.Weighted(weights);
}
