namespace Wendlestrut.Customisation;

/// <summary>For one gender: which parts of a base model can be swapped for which other pieces.</summary>
public class CharacterPieces : Asset
{
    static CharacterPieces? male;
    static CharacterPieces? female;

    public SceneObject? ModelFile { get; set; }
    public string[] PiecesThatCanBeReplaced { get; set; } =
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
    public List<CharacterPiecePlacement> PiecePlacements { get; } = [];

    bool hasLinkedAttachementObjects;

    public static CharacterPieces? MalePieces => Linked(male ??= Assets.Load<CharacterPieces>("Characters/MalePieces"));
    public static CharacterPieces? FemalePieces =>
        Linked(female ??= Assets.Load<CharacterPieces>("Characters/FemalePieces"));

    /// <summary>The caller may be about to add attachments, so they are linked again on the next request.</summary>
    public CharacterPiecePlacement GetOrCreatePlacement(string name)
    {
        hasLinkedAttachementObjects = false;
        return PiecePlacements.FindOrAdd(placement => placement.Name == name, () => new CharacterPiecePlacement(name));
    }

    public bool PieceNameCanBeReplaced(string name) => PiecesThatCanBeReplaced.Contains(name);

    public void LinkAttachmentObjects()
    {
        if (hasLinkedAttachementObjects)
            return;

        hasLinkedAttachementObjects = true;
        foreach (CharacterPiece piece in PiecePlacements.SelectMany(placement => placement.PotentialPieces))
        {
            foreach (CharacterPiece.Attachment attachment in piece.Attachments)
                attachment.AttachmentObject = ModelFile.FindDirectChild(attachment.Name);
        }
    }

    static CharacterPieces? Linked(CharacterPieces? pieces)
    {
        pieces?.LinkAttachmentObjects();
        return pieces;
    }
}
