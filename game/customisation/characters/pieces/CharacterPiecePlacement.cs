namespace Wendlestrut.Customisation;

/// <summary>A part of the base model, and the pieces that may stand in for it.</summary>
public class CharacterPiecePlacement(string name)
{
    public string Name { get; } = name;
    public List<CharacterPiece> PotentialPieces { get; } = [];

    public CharacterPiece GetOrCreatePiece(string pieceName) =>
        PotentialPieces.FindOrAdd(piece => piece.Name == pieceName, () => new CharacterPiece(pieceName));
}
