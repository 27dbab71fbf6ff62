namespace Wendlestrut.Engine;

/// <summary>Placement matrices, composed in reading order so that nobody has to remember the library's.</summary>
public static class Matrices
{
    extension(Matrix4x4 matrix)
    {
        /// <summary>Scales, then rotates, then moves.</summary>
        public static Matrix4x4 Trs(Vector3 position, Quaternion rotation, Vector3 scale)
        {
            var result = Matrix4x4.CreateFromQuaternion(rotation);
            result.X *= scale.X;
            result.Y *= scale.Y;
            result.Z *= scale.Z;
            result.Translation = position;
            return result;
        }

        /// <summary>The matrix that undoes this one; the identity where it flattens space.</summary>
        public Matrix4x4 Inverted => Matrix4x4.Invert(matrix, out var inverse) ? inverse : Matrix4x4.Identity;

        /// <summary>This placement followed by another: <c>child.Then(parent)</c>.</summary>
        public Matrix4x4 Then(Matrix4x4 outer) => matrix * outer;

        /// <summary>Where a point ends up.</summary>
        public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, matrix);

        /// <summary>An offset rotated and scaled, but not moved.</summary>
        public Vector3 TransformVector(Vector3 vector) => Vector3.TransformNormal(vector, matrix);
    }
}
