namespace Wendlestrut.Engine;

/// <summary>How far a joint may turn about one of its axes, in degrees from rest.</summary>
public readonly record struct JointLimit(float Low, float High)
{
    /// <summary>No turning at all.</summary>
    public static JointLimit Locked => new(0, 0);

    /// <summary>Turning all the way round.</summary>
    public static JointLimit Free => new(-180, 180);

    /// <summary>Whether it spans a whole turn.</summary>
    public bool IsFree => High - Low >= 360;

    /// <summary>Whether it allows only the rest angle.</summary>
    public bool IsLocked => Low == 0 && High == 0;

    /// <summary>A range of that many degrees around a middle: 0 locks and 360 frees.</summary>
    public static JointLimit Spanning(float range, float middle = 0) => new(middle - range / 2, middle + range / 2);
}
