namespace Wendlestrut.Progression;

/// <summary>A player's look and best score, packed into the 31 bits that travel beside every submitted score.</summary>
public struct PlayerContext
{
    public const int MaxGenders = 2;
    public const int MaxCharacters = 128;
    public const int MaxScore = 512;

    const int BodyShift = 7;
    const int HeadShift = 14;
    const int FemaleShift = 21;
    const int ScoreShift = 22;

    public byte legs;
    public byte body;
    public byte head;
    public bool isFemale;
    public ushort bestScore;

    public PlayerContext(ulong fromLong)
    {
        legs = (byte)(fromLong % MaxCharacters);
        body = (byte)((fromLong >> BodyShift) % MaxCharacters);
        head = (byte)((fromLong >> HeadShift) % MaxCharacters);
        isFemale = (fromLong >> FemaleShift) % MaxGenders != 0;
        bestScore = (ushort)((fromLong >> ScoreShift) % MaxScore);
    }

    public readonly ulong asLong =>
        legs
        + ((ulong)body << BodyShift)
        + ((ulong)head << HeadShift)
        + (isFemale ? 1ul << FemaleShift : 0)
        + ((ulong)bestScore << ScoreShift);

    public static PlayerContext CurrentSubmissionContext =>
        new()
        {
            legs = CharacterIndex(Inventory.Instance.SelectedLegs),
            body = CharacterIndex(Inventory.Instance.SelectedBody),
            head = CharacterIndex(Inventory.Instance.SelectedHead),
            isFemale = Inventory.Instance.BeFemale.Bool,
            bestScore = (ushort)Math.Clamp(World.Instance.BestScore.Value, 0, MaxScore - 1),
        };

    static byte CharacterIndex(InventoryItem selection) => (byte)Math.Clamp(selection.Value, 0, MaxCharacters - 1);
}
