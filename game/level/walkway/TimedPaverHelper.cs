namespace Wendlestrut.Level;

/// <summary>
/// The template of one size of crumbling paver. The pieces under its child "First" drop one by one as it wobbles,
/// those under "Second" when it gives way; its child "Audio" is copied to every such paver.
/// </summary>
public sealed class TimedPaverHelper : Component
{
    public readonly record struct PaverPiece(Vector3 Position, Vector3 Scale, Mesh Mesh, Material Material);

    public float LengthOfPaver { get; set; } = 1.5f;
    public AudioClip[] CollapseSounds { get; set; } = [];
    public AudioClip[] WobbleSounds { get; set; } = [];
    public float SoundVolume { get; set; } = 0.5f;

    [Transient]
    PaverPiece[][]? pieceList;

    public int IndexCount => (pieceList ?? MakePiecesList()).Length;

    public PaverPiece[] GetPieces(int index) => (pieceList ?? MakePiecesList())[index];

    public PaverPiece[][] MakePiecesList() => pieceList = [PiecesUnder("First"), PiecesUnder("Second")];

    /// <summary>Plays on a paver's own source; the template is content, so the paver's game is handed in.</summary>
    public void PlaySound(Stage stage, bool wobble, AudioSource? source)
    {
        if (!source.Exists() || Utils.RandomElement(stage, wobble ? WobbleSounds : CollapseSounds) is not { } clip)
            return;

        source.Clip = clip;
        source.Volume = SoundVolume;
        source.Play();
    }

    PaverPiece[] PiecesUnder(string group)
    {
        var pieces = new List<PaverPiece>();
        foreach (Transform piece in Transform.Find(group)!.Children)
        {
            MeshRenderer look = piece.Owner.Get<MeshRenderer>()!;
            pieces.Add(new PaverPiece(piece.Position, piece.LocalScale, look.Mesh!, look.Material!));
        }
        return [.. pieces];
    }
}
