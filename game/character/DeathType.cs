namespace Wendlestrut.Characters;

/// <summary>The names are used in saved keys and the values in recordings.</summary>
public enum DeathType
{
    NotDead,
    Crack,
    Stretch,
    HitByCar,
    Burned,
    MenuSwap,
    CaughtPlayer,
    ReachedCheckpoint,
    Ice,
    ActivityFail,
    Count,
}
