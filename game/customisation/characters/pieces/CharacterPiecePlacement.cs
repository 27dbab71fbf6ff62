namespace Wendlestrut.Customisation;

/// <summary>A part of the base model, and the pieces that may stand in for it.</summary>
public class CharacterPiecePlacement(string name)
{
    public readonly string name = name;
    public readonly List<CharacterPiece> potentialPieces = [];

    public CharacterPiece GetOrCreatePiece(string pieceName) =>
        potentialPieces.FindOrAdd(piece => piece.name == pieceName, () => new CharacterPiece(pieceName));
}
