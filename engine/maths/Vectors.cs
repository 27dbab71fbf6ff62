namespace Wendlestrut.Engine;

/// <summary>Directions and helpers for vectors in our left-handed space: +x right, +y up, +z forward.</summary>
public static class Vectors
{
    const float Tiny = 1e-5f;

    extension(Vector3 vector)
    {
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Left => -Vector3.UnitX;
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => -Vector3.UnitY;
        public static Vector3 Forward => Vector3.UnitZ;
        public static Vector3 Back => -Vector3.UnitZ;

        /// <summary>The same direction at length 1, or zero for a vector too short to have one.</summary>
        public Vector3 Normalized => vector.Length() is > Tiny and var length ? vector / length : Vector3.Zero;

        /// <summary>Whether no component is infinite or not a number.</summary>
        public bool IsAllFinite => float.IsFinite(vector.X + vector.Y + vector.Z);

        public Vector3 WithX(float x) => vector with { X = x };

        public Vector3 WithY(float y) => vector with { Y = y };

        public Vector3 WithZ(float z) => vector with { Z = z };

        /// <summary>The blend of two points, with the amount held between 0 and 1.</summary>
        public static Vector3 LerpClamped(Vector3 from, Vector3 to, float amount) =>
            Vector3.Lerp(from, to, Maths.Clamp01(amount));

        /// <summary>A step of at most the given length toward a target.</summary>
        public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxStep) =>
            Vector3.Distance(current, target) <= maxStep ? target : current + (target - current).Normalized * maxStep;

        /// <summary>The vector, shortened where it is longer than the limit.</summary>
        public static Vector3 ClampLength(Vector3 value, float maxLength) =>
            value.LengthSquared() > maxLength * maxLength ? value.Normalized * maxLength : value;

        /// <summary>The share of a vector that lies along an axis.</summary>
        public static Vector3 Project(Vector3 value, Vector3 axis) =>
            axis.Normalized * Vector3.Dot(value, axis.Normalized);

        /// <summary>The share of a vector that lies in the plane with the given normal.</summary>
        public static Vector3 ProjectOnPlane(Vector3 value, Vector3 normal) => value - Vector3.Project(value, normal);

        /// <summary>The angle between two directions, from 0 to 180.</summary>
        public static float Angle(Vector3 a, Vector3 b) =>
            MathF.Atan2(Vector3.Cross(a, b).Length(), Vector3.Dot(a, b)) * Maths.RadToDeg;

        /// <summary>Turns one direction toward another while blending their lengths.</summary>
        public static Vector3 Slerp(Vector3 from, Vector3 to, float amount)
        {
            if (from.Length() <= Tiny || to.Length() <= Tiny)
                return Vector3.LerpClamped(from, to, amount);

            var turn = Quaternion.SlerpClamped(Quaternion.Identity, Quaternion.FromTo(from, to), amount);
            return turn * from.Normalized * Maths.Lerp(from.Length(), to.Length(), amount);
        }
    }
}
