/*
 * Packs a look and a score into one number by giving each value its own run of bits: seven each
 * for legs, body and head, one for the gender and nine for the score. The constructor and AsLong
 * must agree on the shifts, or scores already submitted would unpack wrongly.
 */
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

    public byte Legs { get; set; }
    public byte Body { get; set; }
    public byte Head { get; set; }
    public bool IsFemale { get; set; }
    public ushort BestScore { get; set; }

    public PlayerContext(ulong fromLong)
    {
        Legs = (byte)(fromLong % MaxCharacters);
        Body = (byte)((fromLong >> BodyShift) % MaxCharacters);
        Head = (byte)((fromLong >> HeadShift) % MaxCharacters);
        IsFemale = (fromLong >> FemaleShift) % MaxGenders != 0;
        BestScore = (ushort)((fromLong >> ScoreShift) % MaxScore);
    }

    /// <summary>
    /// Nothing is masked here, so a value over its limit would spill into its neighbour. Legs 3,
    /// body 5, head 2, female and score 40 give 3 + 640 + 32768 + 2097152 + 167772160 = 169902723.
    /// </summary>
    public readonly ulong AsLong =>
        Legs
        + ((ulong)Body << BodyShift)
        + ((ulong)Head << HeadShift)
        + (IsFemale ? 1ul << FemaleShift : 0)
        + ((ulong)BestScore << ScoreShift);

    public static PlayerContext CurrentSubmissionContext(Stage stage) =>
        new()
        {
            Legs = CharacterIndex(stage.Inventory.SelectedLegs),
            Body = CharacterIndex(stage.Inventory.SelectedBody),
            Head = CharacterIndex(stage.Inventory.SelectedHead),
            IsFemale = stage.Inventory.BeFemale.Bool,
            BestScore = (ushort)Math.Clamp(stage.World.BestScore.Value, 0, MaxScore - 1),
        };

    /// <summary>
    /// Clamped before the cast, because 300 would otherwise wrap to 44 instead of stopping at 127.
    /// </summary>
    static byte CharacterIndex(InventoryItem selection) => (byte)Math.Clamp(selection.Value, 0, MaxCharacters - 1);
}
