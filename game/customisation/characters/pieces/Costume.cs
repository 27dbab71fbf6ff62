namespace Wendlestrut.Customisation;

/// <summary>A set of piece overrides. Slices have replaced costumes, so none is ever active.</summary>
public class Costume : Asset
{
    /// <summary>The pieces that replace one part.</summary>
    public record CharacterPieceOverrides(string pieceToOverride, CharacterPiece[] pieces);

    public SceneObject? CostumeModel { get; set; }
    public string Title { get; set; } = "";
    public string[] BlankOverrideEveryPieceExcept { get; set; } = [];
    public Character.NamedBodyProperties[] BodyProperties { get; set; } = [];
    public CharacterPieceOverrides[] characterPieceOverrides { get; set; } = [];
    public LightingStateFile[] LightingSettings { get; set; } = [];

    public static Costume? Instance => null;
    public static string ActiveTitle => "Street Clothes";
}
