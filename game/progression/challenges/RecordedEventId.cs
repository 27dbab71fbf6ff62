namespace Wendlestrut.Progression;

/// <summary>The ids of the events in an <see cref="InputRecording"/>.</summary>
public static class RecordedEventId
{
    /// <summary>The walker was set down again, at the z in the event's value.</summary>
    public const int Resurect = 11;
    public const int DeathTypesStart = 100;
    public const int DeathTypesEnd = 199;
    public const int FootPosition = 200;
    public const int MaxPossibleFeet = 10;

    public static bool IsEventIdFootPosition(int eventId) =>
        eventId is >= FootPosition and < FootPosition + MaxPossibleFeet;

    public static int GetEventIdForDeathType(BiPed.DeathType deathType) => DeathTypesStart + (int)deathType;

    public static BiPed.DeathType GetDeathTypeForEventId(int eventId)
    {
        var type = (BiPed.DeathType)(eventId - DeathTypesStart);
        return type is > BiPed.DeathType.NotDead and < BiPed.DeathType.Count ? type : BiPed.DeathType.NotDead;
    }
}
