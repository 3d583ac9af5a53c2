namespace Zeltrak.Engine.Maths;

/// <summary>Directions, blends and angles in the game's space: x right, y up, z forward.</summary>
public static class Vector3Maths
{
    internal const float Tiny = 1e-5f;

    extension(Vector3 vector)
    {
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => -Vector3.UnitY;
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Left => -Vector3.UnitX;
        public static Vector3 Forward => Vector3.UnitZ;
        public static Vector3 Back => -Vector3.UnitZ;

        /// <summary>The vector at length 1, or zero when it has no direction.</summary>
        public Vector3 Normalized => vector.Length() is > Tiny and var length ? vector / length : Vector3.Zero;

        /// <summary>The vector without its height.</summary>
        public Vector3 Flat => vector with { Y = 0f };

        /// <summary>
        /// The sine of each component. <see cref="Vector3.Sin(Vector3)"/> gives the same, but its ahead-compiled form is many
        /// times slower than this until the runtime compiles it again, which a particle's every step would wait for.
        /// </summary>
        public Vector3 Sines => new(MathF.Sin(vector.X), MathF.Sin(vector.Y), MathF.Sin(vector.Z));

        public Vector2 XY => new(vector.X, vector.Y);
        public Vector2 XZ => new(vector.X, vector.Z);

        public Vector3 LimitedTo(float length) => vector.LengthSquared() > length * length ? vector.Normalized * length : vector;

        /// <summary>Equal but for rounding.</summary>
        public static bool Near(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < Tiny * Tiny;

        public static Vector3 Blend(Vector3 from, Vector3 to, float t) => from + (to - from) * float.Clamp01(t);

        /// <summary>Blends direction along an arc, and length along a line.</summary>
        public static Vector3 ArcBlend(Vector3 from, Vector3 to, float t)
        {
            if (from.Length() < Tiny || to.Length() < Tiny)
                return Vector3.Blend(from, to, t);
            var turn = Quaternion.Blend(Quaternion.Identity, Quaternion.FromTo(from, to), t);
            return turn * from.Normalized * float.Blend(from.Length(), to.Length(), t);
        }

        public static Vector3 MoveTowards(Vector3 from, Vector3 to, float step)
        {
            var distance = Vector3.Distance(from, to);
            return distance == 0f || distance <= step ? to : from + (to - from) / distance * step;
        }

        /// <summary>Turns by at most <paramref name="degrees"/> and changes length by at most <paramref name="lengthStep"/>.</summary>
        public static Vector3 TurnTowards(Vector3 from, Vector3 to, float degrees, float lengthStep = 0f)
        {
            if (from.Length() < Tiny || to.Length() < Tiny)
                return Vector3.MoveTowards(from, to, lengthStep);
            var turn = Quaternion.TurnTowards(Quaternion.Identity, Quaternion.FromTo(from, to), degrees);
            return turn * from.Normalized * float.MoveTowards(from.Length(), to.Length(), lengthStep);
        }

        public static Vector3 Spring(Vector3 from, Vector3 to, ref Vector3 velocity, float seconds, float delta) =>
            new(
                float.Spring(from.X, to.X, ref velocity.X, seconds, delta),
                float.Spring(from.Y, to.Y, ref velocity.Y, seconds, delta),
                float.Spring(from.Z, to.Z, ref velocity.Z, seconds, delta)
            );

        /// <summary>The angle between two directions, in 0..180 degrees; 0 when either is zero.</summary>
        public static float Angle(Vector3 a, Vector3 b) =>
            a == Vector3.Zero || b == Vector3.Zero
                ? 0f
                : float.RadiansToDegrees(MathF.Atan2(Vector3.Cross(a, b).Length(), Vector3.Dot(a, b)));

        /// <summary>The angle between two directions, negative when the turn runs against the axis.</summary>
        public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
            Vector3.Angle(from, to) * (Vector3.Dot(axis, Vector3.Cross(from, to)) < 0f ? -1f : 1f);

        public static Vector3 Project(Vector3 value, Vector3 onto) => onto.Normalized * Vector3.Dot(value, onto.Normalized);

        public static Vector3 ProjectOnPlane(Vector3 value, Vector3 normal) => value - Vector3.Project(value, normal);

        /// <summary>Some direction at right angles to this one.</summary>
        public Vector3 AnyPerpendicular =>
            Vector3.Cross(vector, MathF.Abs(vector.Normalized.X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ).Normalized;
    }
}
