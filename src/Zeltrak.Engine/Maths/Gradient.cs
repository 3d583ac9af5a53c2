namespace Zeltrak.Engine.Maths;

/// <summary>A colour over time, blended between stops in rising order. One without stops is white.</summary>
[Shared]
public sealed class Gradient(params (float Time, Color Color)[] stops)
{
    public Color Evaluate(float time)
    {
        for (var i = 1; i < stops.Length; i++)
            if (time < stops[i].Time)
                return Color.Blend(
                    stops[i - 1].Color,
                    stops[i].Color,
                    float.InverseBlend(stops[i - 1].Time, stops[i].Time, time)
                );
        return stops.Length == 0 ? Color.White : stops[^1].Color;
    }
}
