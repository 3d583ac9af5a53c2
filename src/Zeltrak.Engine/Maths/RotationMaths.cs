namespace Zeltrak.Engine.Maths;

/// <summary>Rotations in degrees. <c>a * b</c> turns by b and then by a; <c>rotation * vector</c> turns a vector.</summary>
public static class RotationMaths
{
    extension(Quaternion rotation)
    {
        /// <summary>
        /// The same turn as <see cref="Vector3.Transform(Vector3, Quaternion)"/>, written out so that it is inlined into the
        /// ahead-compiled code of the collision tests, which call it millions of times a second and would otherwise make a call
        /// through three frames of the runtime for each.
        /// </summary>
        public static Vector3 operator *(Quaternion turn, Vector3 vector)
        {
            var (x, y, z, w) = (turn.X, turn.Y, turn.Z, turn.W);
            var (xx, yy, zz, ww) = (x * x, y * y, z * z, w * w);
            var (xy, xz, yz) = (2f * x * y, 2f * x * z, 2f * y * z);
            var (wx, wy, wz) = (2f * w * x, 2f * w * y, 2f * w * z);
            return new(
                vector.X * (ww + xx - yy - zz) + vector.Y * (xy - wz) + vector.Z * (xz + wy),
                vector.X * (xy + wz) + vector.Y * (ww - xx + yy - zz) + vector.Z * (yz - wx),
                vector.X * (xz - wy) + vector.Y * (yz + wx) + vector.Z * (ww - xx - yy + zz)
            );
        }

        /// <summary>The rotation at length 1; an all-zero one counts as no rotation.</summary>
        public Quaternion Normalized => rotation.LengthSquared() > 1e-12f ? Quaternion.Normalize(rotation) : Quaternion.Identity;

        public Quaternion Inverted => Quaternion.Conjugate(rotation);

        /// <summary>Pitch, yaw and roll, each in 0..360.</summary>
        public Vector3 EulerAngles => ToEuler(rotation.Normalized);

        /// <summary>Rolls about z, then pitches about x (positive looks down), then yaws about y.</summary>
        public static Quaternion Euler(float x, float y, float z) =>
            Quaternion.CreateFromYawPitchRoll(float.DegreesToRadians(y), float.DegreesToRadians(x), float.DegreesToRadians(z));

        public static Quaternion Euler(Vector3 angles) => Quaternion.Euler(angles.X, angles.Y, angles.Z);

        public static Quaternion Around(Vector3 axis, float degrees) =>
            axis.Normalized is var unit && unit != Vector3.Zero
                ? Quaternion.CreateFromAxisAngle(unit, float.DegreesToRadians(degrees))
                : Quaternion.Identity;

        public static Quaternion Look(Vector3 forward) => Quaternion.Look(forward, Vector3.Up);

        /// <summary>Points z along <paramref name="forward"/> with y as near to <paramref name="up"/> as it can be.</summary>
        public static Quaternion Look(Vector3 forward, Vector3 up)
        {
            var z = forward.Normalized;
            var x = Vector3.Cross(up.Normalized, z).Normalized;
            if (x == Vector3.Zero)
                return Quaternion.FromTo(Vector3.Forward, z);
            var y = Vector3.Cross(z, x);
            return Quaternion.CreateFromRotationMatrix(new(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1));
        }

        /// <summary>The shortest turn that takes one direction to another.</summary>
        public static Quaternion FromTo(Vector3 from, Vector3 to)
        {
            var (a, b) = (from.Normalized, to.Normalized);
            var cosine = Vector3.Dot(a, b);
            return cosine < -0.999999f
                ? Quaternion.Around(a.AnyPerpendicular, 180f)
                : new Quaternion(Vector3.Cross(a, b), 1f + cosine).Normalized;
        }

        /// <summary>Blends along the shortest arc at an even speed.</summary>
        public static Quaternion Blend(Quaternion from, Quaternion to, float t) =>
            Quaternion.Slerp(from.Normalized, to.Normalized, float.Clamp01(t)).Normalized;

        /// <summary>The turn between two rotations, in 0..180 degrees.</summary>
        public static float Angle(Quaternion a, Quaternion b)
        {
            var turn = a.Normalized.Inverted * b.Normalized;
            return float.RadiansToDegrees(2f * MathF.Atan2(new Vector3(turn.X, turn.Y, turn.Z).Length(), MathF.Abs(turn.W)));
        }

        public static Quaternion TurnTowards(Quaternion from, Quaternion to, float degrees) =>
            Quaternion.Angle(from, to) is > 1e-4f and var angle ? Quaternion.Blend(from, to, degrees / angle) : to.Normalized;

        public (Vector3 Axis, float Degrees) ToAxisAndAngle()
        {
            var unit = rotation.Normalized;
            var axis = new Vector3(unit.X, unit.Y, unit.Z);
            var degrees = float.RadiansToDegrees(2f * MathF.Atan2(axis.Length(), unit.W));
            return (axis.Normalized == Vector3.Zero ? Vector3.Right : axis.Normalized, degrees);
        }
    }

    private static Vector3 ToEuler(Quaternion rotation)
    {
        var (forward, right, up) = (rotation * Vector3.Forward, rotation * Vector3.Right, rotation * Vector3.Up);
        var level = forward.XZ.Length();
        var pitch = MathF.Atan2(-forward.Y, level);

        // Looking straight up or down, yaw and roll are one turn, which is given to yaw.
        return level < 1e-4f
            ? new(InDegrees(pitch), InDegrees(MathF.Atan2(-right.Z, right.X)), 0f)
            : new(InDegrees(pitch), InDegrees(MathF.Atan2(forward.X, forward.Z)), InDegrees(MathF.Atan2(right.Y, up.Y)));
    }

    /// <summary>Rounding noise just below zero reads as 0, not as 360.</summary>
    private static float InDegrees(float radians) =>
        float.RadiansToDegrees(radians) is var degrees && degrees < -1e-3f ? degrees + 360f : MathF.Max(degrees, 0f);
}
