namespace Wendlestrut.Customisation;

/// <summary>For one gender: which parts of a base model can be swapped for which other pieces.</summary>
public class CharacterPieces : Asset
{
    static CharacterPieces? male;
    static CharacterPieces? female;

    public SceneObject? modelFile;
    public string[] piecesThatCanBeReplaced =
    [
        "Head",
        "Skull",
        "NoseEyes",
        "Mouth",
        "ArmL",
        "ArmR",
        "ForearmL",
        "ForearmR",
        "HandL",
        "HandR",
        "Shoulders",
        "Belly",
        "Pelvis",
        "ThighL",
        "ThighR",
        "ShinL",
        "ShinR",
        "FootL",
        "FootR",
    ];
    public readonly List<CharacterPiecePlacement> piecePlacements = [];

    bool hasLinkedAttachementObjects;

    public static CharacterPieces? MalePieces => Linked(male ??= Assets.Load<CharacterPieces>("Characters/MalePieces"));
    public static CharacterPieces? FemalePieces =>
        Linked(female ??= Assets.Load<CharacterPieces>("Characters/FemalePieces"));

    /// <summary>The caller may be about to add attachments, so they are linked again on the next request.</summary>
    public CharacterPiecePlacement GetOrCreatePlacement(string name)
    {
        hasLinkedAttachementObjects = false;
        return piecePlacements.FindOrAdd(placement => placement.name == name, () => new CharacterPiecePlacement(name));
    }

    public bool PieceNameCanBeReplaced(string name) => piecesThatCanBeReplaced.Contains(name);

    public void LinkAttachmentObjects()
    {
        if (hasLinkedAttachementObjects)
            return;

        hasLinkedAttachementObjects = true;
        foreach (CharacterPiece piece in piecePlacements.SelectMany(placement => placement.potentialPieces))
        {
            foreach (CharacterPiece.Attachment attachment in piece.attachments)
                attachment.attachmentObject = modelFile.FindDirectChild(attachment.name);
        }
    }

    static CharacterPieces? Linked(CharacterPieces? pieces)
    {
        pieces?.LinkAttachmentObjects();
        return pieces;
    }
}
