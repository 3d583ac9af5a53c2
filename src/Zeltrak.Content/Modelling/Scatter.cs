namespace Zeltrak.Content.Modelling;

/// <summary>Repeatable irregularity for models. It draws nothing from the game's dice, so building a model changes no run.</summary>
public static class Scatter
{
    private const float PointsPerUnit = 256;

    /// <summary>A number from 0 to 1 that depends only on the arguments.</summary>
    public static float Value(int a, int b = 0, int c = 0)
    {
        var hash = unchecked((uint)a * 0x9E3779B1 + (uint)b * 0x85EBCA77 + (uint)c * 0xC2B2AE3D + 0x27D4EB2F);
        hash = (hash ^ (hash >> 15)) * 0x2C1B3C6D;
        hash = (hash ^ (hash >> 12)) * 0x297A2D39;
        return ((hash ^ (hash >> 15)) >> 8) / (float)(1 << 24);
    }

    public static float Between(float low, float high, int a, int b = 0) => float.Lerp(low, high, Value(a, b));

    /// <summary>A vector with parts from -1 to 1, equal for equal points.</summary>
    public static Vector3 Offset(Vector3 point, int seed = 0)
    {
        var cell = Vector3.Round(point * PointsPerUnit);
        var key = (int)(Value((int)cell.X, (int)cell.Y, (int)cell.Z) * (1 << 24));
        return new Vector3(Value(key, seed, 1), Value(key, seed, 2), Value(key, seed, 3)) * 2 - Vector3.One;
    }
}
