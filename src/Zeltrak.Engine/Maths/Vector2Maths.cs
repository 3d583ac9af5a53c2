namespace Zeltrak.Engine.Maths;

/// <summary>Directions, blends and angles on the screen's plane, where y is up.</summary>
public static class Vector2Maths
{
    extension(Vector2 vector)
    {
        public static Vector2 Up => Vector2.UnitY;
        public static Vector2 Down => -Vector2.UnitY;
        public static Vector2 Right => Vector2.UnitX;
        public static Vector2 Left => -Vector2.UnitX;

        /// <summary>The vector at length 1, or zero when it has no direction.</summary>
        public Vector2 Normalized => vector.Length() is > Vector3Maths.Tiny and var length ? vector / length : Vector2.Zero;

        public Vector3 WithZ(float z = 0f) => new(vector, z);

        public static Vector2 Blend(Vector2 from, Vector2 to, float t) => from + (to - from) * float.Clamp01(t);

        public static Vector2 MoveTowards(Vector2 from, Vector2 to, float step) =>
            Vector3.MoveTowards(from.WithZ(), to.WithZ(), step).XY;

        /// <summary>The angle between two directions, in 0..180 degrees.</summary>
        public static float Angle(Vector2 a, Vector2 b) => Vector3.Angle(a.WithZ(), b.WithZ());
    }
}
