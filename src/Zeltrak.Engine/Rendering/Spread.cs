namespace Zeltrak.Engine.Rendering;

/// <summary>A value drawn evenly between two ends. A number or a pair converts to it.</summary>
public readonly record struct Spread(float Least, float Most)
{
    /// <summary>Chance that is only for the eye, so that effects never change how the game's dice fall.</summary>
    private static readonly RandomSource Chance = new(1);

    public static Spread Unit => new(0f, 1f);
    public static Spread Signed => new(-1f, 1f);
    public static Spread AnyAngle => new(0f, 360f);

    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Least, float Most) ends) => new(ends.Least, ends.Most);

    public static Spread operator *(Spread spread, float factor) => new(spread.Least * factor, spread.Most * factor);

    public float Draw() => Chance.Range(Least, Most);
}
