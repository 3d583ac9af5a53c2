namespace Zeltrak.Engine.Maths;

/// <summary>What <see cref="float"/> lacks: clamped blends, steps towards a value, and angles in degrees.</summary>
public static class FloatMaths
{
    extension(float)
    {
        public static float Clamp01(float value) => float.Limit(value, 0f, 1f);

        /// <summary>A clamp that accepts limits in the wrong order: the lower limit is tested first.</summary>
        public static float Limit(float value, float min, float max) =>
            value < min ? min
            : value > max ? max
            : value;

        public static float Blend(float from, float to, float t) => from + (to - from) * float.Clamp01(t);

        /// <summary>Where a value lies between two others, in 0..1; 0 when they are equal.</summary>
        public static float InverseBlend(float from, float to, float value) =>
            from == to ? 0f : float.Clamp01((value - from) / (to - from));

        /// <summary>A blend that eases in and out.</summary>
        public static float SmoothBlend(float from, float to, float t)
        {
            t = float.Clamp01(t);
            return float.Blend(from, to, t * t * (3f - 2f * t));
        }

        public static float MoveTowards(float from, float to, float step) =>
            MathF.Abs(to - from) <= step ? to : from + MathF.CopySign(1f, to - from) * step;

        /// <summary>Wraps a value into 0..length.</summary>
        public static float Wrap(float value, float length) =>
            length == 0f ? 0f : float.Limit(value - MathF.Floor(value / length) * length, 0f, length);

        /// <summary>Runs from 0 to length and back as the value grows.</summary>
        public static float BackAndForth(float value, float length) =>
            length - MathF.Abs(float.Wrap(value, length * 2f) - length);

        /// <summary>The shortest turn from one angle to another, in -180..180 degrees.</summary>
        public static float AngleDifference(float from, float to)
        {
            var turn = float.Wrap(to - from, 360f);
            return turn > 180f ? turn - 360f : turn;
        }

        public static float BlendAngle(float from, float to, float t) =>
            from + float.AngleDifference(from, to) * float.Clamp01(t);

        public static float TurnTowards(float from, float to, float degrees) =>
            float.MoveTowards(from, from + float.AngleDifference(from, to), degrees);

        /// <summary>Follows a target like a critically damped spring that needs about <paramref name="seconds"/> to arrive.</summary>
        public static float Spring(float from, float to, ref float velocity, float seconds, float delta)
        {
            var rate = 2f / MathF.Max(seconds, 1e-4f);
            var decay = MathF.Exp(-rate * delta);
            var pull = (velocity + rate * (from - to)) * delta;
            velocity = (velocity - rate * pull) * decay;
            return to + (from - to + pull) * decay;
        }

        public static bool Near(float a, float b) => MathF.Abs(a - b) <= 1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b));

        /// <summary>The nearest whole number; halves go to the even one.</summary>
        public static int RoundToInt(float value) => (int)MathF.Round(value);

        public static int FloorToInt(float value) => (int)MathF.Floor(value);

        public static int CeilingToInt(float value) => (int)MathF.Ceiling(value);
    }
}
