/*
 * Holds vector, rotation and matrix helpers for the game's transforms. Comparisons work component
 * by component within Tolerance, and several methods guard against input without a direction, such
 * as a zero vector or a flattened matrix. GetTranslation, GetRotation and GetScale split a matrix
 * into the parts that SetLocalTransformMatrix writes to a transform; the last two must agree on
 * where a mirroring goes.
 */
namespace Wendlestrut.Core;

public static partial class Utils
{
    const float Tolerance = 0.001f;

    /// <summary>
    /// A zero component gives infinity, as float division does not throw.
    /// </summary>
    public static Vector2 ScalarInverse2(Vector2 val) => Vector2.One / val;

    public static Vector3 ScalarInverse3(Vector3 val) => Vector3.One / val;

    public static Vector2 Scale2(Vector2 val, Vector2 by) => val * by;

    public static Vector3 Scale3(Vector3 val, Vector3 by) => val * by;

    /// <summary>
    /// Each axis is tested alone, so a difference of 0.001 on all three passes although its length
    /// is about 0.0017.
    /// </summary>
    public static bool IsAbout(Vector3 val, Vector3 isAbout, float epsilon = Tolerance) =>
        Vector3.LessThanOrEqualAll(Vector3.Abs(val - isAbout), new Vector3(epsilon));

    public static bool IsAbout(Quaternion val, Quaternion isAbout) =>
        Vector4.LessThanOrEqualAll(Vector4.Abs((val - isAbout).AsVector4()), new Vector4(Tolerance));

    public static bool IsValidVector(Vector3 v) => IsFinite(v.X) && IsFinite(v.Y) && IsFinite(v.Z);

    public static bool IsValidQuaternion(Quaternion q) => IsValidVector(new Vector3(q.X, q.Y, q.Z)) && IsFinite(q.W);

    public static Vector2 GetXY(Vector3 v) => new(v.X, v.Y);

    public static Vector2 GetXZ(Vector3 v) => new(v.X, v.Z);

    /// <summary>Degrees anticlockwise from +x.</summary>
    public static float Angle(Vector2 v) => MathF.Atan2(v.Y, v.X) * Maths.RadToDeg;

    public static Vector2 RadianToVector2(float radians) => new(MathF.Cos(radians), MathF.Sin(radians));

    public static Vector2 DegreeToVector2(float degrees) => RadianToVector2(degrees * Maths.DegToRad);

    public static float MinAbsElement(Vector3 v) => Min(Abs(v.X), Min(Abs(v.Y), Abs(v.Z)));

    public static float MaxAbsElement(Vector3 v) => Max(Abs(v.X), Max(Abs(v.Y), Abs(v.Z)));

    /// <summary>
    /// A limit of zero or less is answered here, so ClampLength only gets a positive one.
    /// </summary>
    public static Vector3 ClampMagnitude(Vector3 v, float maxMag) =>
        maxMag <= 0 ? Vector3.Zero : Vector3.ClampLength(v, maxMag);

    /// <summary>Lengthens a short vector; the zero vector comes out pointing up.</summary>
    public static Vector3 MinLength(Vector3 v, float minLength)
    {
        // A zero vector has no direction to stretch and would make the division below fail to give
        // a number. Otherwise a length of 0.5 with a minimum of 2 is scaled by 4.
        float length = v.Length();
        if (length == 0)
            return Vector3.Up * minLength;
        return length < minLength ? v * (minLength / length) : v;
    }

    public static Quaternion Normalized(Quaternion q) => Quaternion.Normalize(q);

    /// <summary>The turn, in the first rotation's own frame, that leads to the second.</summary>
    public static Quaternion RotationBetween(Quaternion fromRotation, Quaternion toRotation) =>
        fromRotation.Inverted * toRotation;

    /// <summary>
    /// Rotates the offset from the point, so the point itself stays where it is.
    /// </summary>
    public static Vector3 RotateAroundPoint(Vector3 val, Quaternion rotation, Vector3 point) =>
        point + rotation * (val - point);

    /// <summary>Axis times degrees of the shorter way round between two rotations.</summary>
    public static Vector3 TorqueVectorFromToRotation(Quaternion fromRotation, Quaternion toRotation)
    {
        Quaternion turn = RotationBetween(fromRotation, toRotation);
        if (!IsValidQuaternion(turn))
            return Vector3.Zero;
        // q and -q are the same rotation, and a negative W marks the one that turns by more than
        // 180 degrees. A turn of 270 degrees has W of about -0.71; negated, it becomes 90 degrees
        // about the opposite axis.
        if (turn.W < 0)
            turn = -turn;

        // The arc tangent keeps its precision for the tiny turns of a settling camera; an arc cosine would not.
        var axis = new Vector3(turn.X, turn.Y, turn.Z);
        float sine = axis.Length();
        // Without a sine there is no axis to divide by and no turn to report.
        return sine > 0 ? axis / sine * (2 * MathF.Atan2(sine, turn.W) * Maths.RadToDeg) : Vector3.Zero;
    }

    public static void SetLocalXPosition(this Transform t, float x) => t.LocalPosition = t.LocalPosition.WithX(x);

    public static void SetLocalYPosition(this Transform t, float y) => t.LocalPosition = t.LocalPosition.WithY(y);

    public static void SetLocalZPosition(this Transform t, float z) => t.LocalPosition = t.LocalPosition.WithZ(z);

    /// <summary>
    /// Without a transform or a parent, the point is already in the outermost space and comes back
    /// unchanged.
    /// </summary>
    public static Vector3 TransformLocalParentPoint(Transform? t, Vector3 point) =>
        t?.Parent?.TransformPoint(point) ?? point;

    public static Vector3 GetTranslation(Matrix4x4 m) => m.Translation;

    public static Quaternion GetRotation(Matrix4x4 m)
    {
        Vector3 forward = m.TransformVector(Vector3.Forward);
        Vector3 up = m.TransformVector(Vector3.Up);
        // A matrix that flattens forward or up to nothing leaves no direction to look along. The x
        // axis is not consulted, which is why GetScale puts a mirroring on x: a scale of (1, -2,
        // 3) comes back as (-1, 2, 3) with a half turn about z.
        return forward.LengthSquared() > 0 && up.LengthSquared() > 0
            ? Quaternion.LookRotation(forward, up)
            : Quaternion.Identity;
    }

    /// <summary>A mirrored matrix gives a negative x.</summary>
    public static Vector3 GetScale(Matrix4x4 m) =>
        new(m.X.Length() * Sign(m.GetDeterminant() >= 0), m.Y.Length(), m.Z.Length());

    public static Matrix4x4 GetLocalTransformMatrix(Transform? t) => t?.LocalMatrix ?? Matrix4x4.Identity;

    public static void SetLocalTransformMatrix(Transform? t, Matrix4x4 m)
    {
        if (t is null)
            return;

        // Position, rotation and scale cannot express shear, so any shear in the matrix is lost.
        t.LocalPosition = GetTranslation(m);
        t.LocalRotation = GetRotation(m);
        t.LocalScale = GetScale(m);
    }

    /// <summary>Ranks a vector's components by their size, whatever their sign. Ties go to the earlier axis.</summary>
    public readonly struct Vector3ComponentOrder
    {
        public Vector3 Vector { get; }
        public int Largest { get; }
        public int Middle { get; }
        public int Smallest { get; }

        public Vector3ComponentOrder(Vector3 vector)
        {
            this.Vector = vector;
            Vector3 size = Vector3.Abs(vector);
            // Both indices start at 0 and move only on a strict comparison, which gives ties to
            // the earlier axis. For (-5, 2, 3) Largest is 0, Smallest 1 and Middle 2.
            for (int axis = 1; axis < 3; axis++)
            {
                if (size[axis] > size[Largest])
                    Largest = axis;
                if (size[axis] < size[Smallest])
                    Smallest = axis;
            }

            // When all sizes are equal, as in (4, -4, 4), both indices are still 0 and must be
            // parted, or Middle would come out as 3.
            if (Smallest == Largest)
                Smallest = Largest + 1;
            // The three axis indices add up to 3, so the one left over is the difference.
            Middle = 3 - Largest - Smallest;
        }

        /// <summary>
        /// These values keep their sign: for (-5, 2, 3) the largest is -5.
        /// </summary>
        public float LargestValue => Vector[Largest];
        public float MiddleValue => Vector[Middle];
        public float SmallestValue => Vector[Smallest];
    }
}
