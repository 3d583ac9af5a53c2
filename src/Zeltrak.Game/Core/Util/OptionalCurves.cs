using System.Diagnostics.CodeAnalysis;

namespace Zeltrak.Game.Core.Util;

/// <summary>Curves that an author may leave out, or leave without keys.</summary>
public static class OptionalCurves
{
    extension([NotNullWhen(true)] Curve? curve)
    {
        public bool IsDrawn => curve is { Keys.Count: > 0 };
    }

    /// <summary>The curve's value at a time, or <paramref name="otherwise"/> when it was left out.</summary>
    public static float ValueOr(this Curve? curve, float time, float otherwise) =>
        curve.IsDrawn ? curve.Evaluate(time) : otherwise;
}
