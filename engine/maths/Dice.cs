namespace Wendlestrut.Engine;

/// <summary>The running game's chance for everything that does not shape the level: its <see cref="Chance"/>.</summary>
public static class Dice
{
    static Chance Chance => Stage.Current.Dice;

    /// <inheritdoc cref="Chance.Value"/>
    public static float Value => Chance.Value;

    /// <inheritdoc cref="Chance.InDisc"/>
    public static Vector2 InDisc => Chance.InDisc;

    /// <inheritdoc cref="Chance.OnSphere"/>
    public static Vector3 OnSphere => Chance.OnSphere;

    /// <inheritdoc cref="Chance.InBall"/>
    public static Vector3 InBall => Chance.InBall;

    /// <inheritdoc cref="Chance.Rotation"/>
    public static Quaternion Rotation => Chance.Rotation;

    /// <inheritdoc cref="Chance.NewId"/>
    public static Guid NewId() => Chance.NewId();

    /// <inheritdoc cref="Chance.Range(int, int)"/>
    public static int Range(int min, int max) => Chance.Range(min, max);

    /// <inheritdoc cref="Chance.Range(float, float)"/>
    public static float Range(float min, float max) => Chance.Range(min, max);
}
