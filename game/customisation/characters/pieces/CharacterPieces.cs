namespace Wendlestrut.Customisation;

/// <summary>For one gender: which parts of a base model can be swapped for which other pieces.</summary>
public class CharacterPieces : Asset
{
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

    // Linking follows from the model alone, and is done once for every game that asks, whichever thread it runs on.
    readonly Lock linking = new();
    bool hasLinkedAttachementObjects;

    public static CharacterPieces? MalePieces(Stage stage) => Linked(Loaded(stage).Male);

    public static CharacterPieces? FemalePieces(Stage stage) => Linked(Loaded(stage).Female);

    static Genders Loaded(Stage stage) => stage.Services.GetOrAdd(static stage => new Genders(stage));

    /// <summary>The caller may be about to add attachments, so they are linked again on the next request.</summary>
    public CharacterPiecePlacement GetOrCreatePlacement(string name)
    {
        lock (linking)
            hasLinkedAttachementObjects = false;
        return PiecePlacements.FindOrAdd(placement => placement.Name == name, () => new CharacterPiecePlacement(name));
    }

    public bool PieceNameCanBeReplaced(string name) => PiecesThatCanBeReplaced.Contains(name);

    public void LinkAttachmentObjects()
    {
        lock (linking)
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
    }

    static CharacterPieces? Linked(CharacterPieces? pieces)
    {
        pieces?.LinkAttachmentObjects();
        return pieces;
    }

    /// <summary>The two sets as this game loaded them, each asked for again until it is there.</summary>
    sealed class Genders(Stage stage)
    {
        public CharacterPieces? Male => field ??= stage.Assets.Load<CharacterPieces>("Characters/MalePieces");
        public CharacterPieces? Female => field ??= stage.Assets.Load<CharacterPieces>("Characters/FemalePieces");
    }
}
