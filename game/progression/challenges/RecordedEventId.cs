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

    public static int GetEventIdForDeathType(DeathType deathType) => DeathTypesStart + (int)deathType;

    public static DeathType GetDeathTypeForEventId(int eventId)
    {
        var type = (DeathType)(eventId - DeathTypesStart);
        return type is > DeathType.NotDead and < DeathType.Count ? type : DeathType.NotDead;
    }
}
