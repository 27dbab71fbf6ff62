namespace Wendlestrut.Engine;

/// <summary>Rotations in degrees. <c>a * b</c> applies <c>b</c> first; a positive yaw turns +z toward +x.</summary>
public static class Rotations
{
    extension(Quaternion rotation)
    {
        /// <summary>The rotated vector.</summary>
        public static Vector3 operator *(Quaternion turn, Vector3 vector) => Vector3.Transform(vector, turn);

        /// <summary>The rotation that undoes this one.</summary>
        public Quaternion Inverted => Quaternion.Conjugate(rotation);

        /// <summary>The rotation as one turn, from 0 to 360, about a unit axis.</summary>
        public void ToAngleAxis(out float angle, out Vector3 axis)
        {
            var imaginary = new Vector3(rotation.X, rotation.Y, rotation.Z);
            float sine = imaginary.Length();
            angle = 2f * MathF.Atan2(sine, rotation.W) * Maths.RadToDeg;
            axis = sine > 1e-8f ? imaginary / sine : Vector3.Right;
        }

        /// <summary>A turn about z, then about x, then about y.</summary>
        public static Quaternion Euler(float x, float y, float z) =>
            Quaternion.CreateFromYawPitchRoll(y * Maths.DegToRad, x * Maths.DegToRad, z * Maths.DegToRad);

        /// <summary>A turn about z, then about x, then about y.</summary>
        public static Quaternion Euler(Vector3 angles) => Quaternion.Euler(angles.X, angles.Y, angles.Z);

        /// <summary>A turn about an axis of any length; none about a zero axis.</summary>
        public static Quaternion AngleAxis(float angle, Vector3 axis) =>
            axis.Normalized == Vector3.Zero
                ? Quaternion.Identity
                : Quaternion.CreateFromAxisAngle(axis.Normalized, angle * Maths.DegToRad);

        /// <summary>The upright rotation whose +z points along a direction.</summary>
        public static Quaternion LookRotation(Vector3 forward) => Quaternion.LookRotation(forward, Vector3.Up);

        /// <summary>The rotation whose +z points along a direction, with +y as near to up as it can be.</summary>
        public static Quaternion LookRotation(Vector3 forward, Vector3 up)
        {
            Vector3 z = forward.Normalized;
            Vector3 x = Vector3.Cross(up.Normalized, z).Normalized;
            if (x == Vector3.Zero)
                return Quaternion.FromTo(Vector3.Forward, z);

            var basis = Matrix4x4.Identity with { X = new(x, 0f), Y = new(Vector3.Cross(z, x), 0f), Z = new(z, 0f) };
            return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
        }

        /// <summary>The shortest turn that carries one direction onto another.</summary>
        public static Quaternion FromTo(Vector3 from, Vector3 to)
        {
            Vector3 a = from.Normalized;
            Vector3 b = to.Normalized;
            float cosine = Vector3.Dot(a, b);
            if (cosine > -0.999999f)
                return Quaternion.Normalize(new Quaternion(Vector3.Cross(a, b), 1f + cosine));

            Vector3 anyOther = MathF.Abs(a.X) < 0.9f ? Vector3.Right : Vector3.Forward;
            return Quaternion.AngleAxis(180f, Vector3.Cross(a, anyOther));
        }

        /// <summary>The angle between two rotations, from 0 to 180.</summary>
        public static float Angle(Quaternion a, Quaternion b)
        {
            (a.Inverted * b).ToAngleAxis(out float angle, out _);
            return MathF.Min(angle, 360f - angle);
        }

        /// <summary>The blend of two rotations, with the amount held between 0 and 1.</summary>
        public static Quaternion SlerpClamped(Quaternion from, Quaternion to, float amount) =>
            Quaternion.Normalize(Quaternion.Slerp(from, to, Maths.Clamp01(amount)));

        /// <summary>A turn of at most the given angle toward a target.</summary>
        public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxAngle) =>
            Quaternion.Angle(from, to) is > 0f and var angle ? Quaternion.SlerpClamped(from, to, maxAngle / angle) : to;
    }
}
