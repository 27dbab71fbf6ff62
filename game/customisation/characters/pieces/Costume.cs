namespace Wendlestrut.Customisation;

/// <summary>A set of piece overrides. Slices have replaced costumes, so none is ever active.</summary>
public class Costume : Asset
{
    /// <summary>The pieces that replace one part.</summary>
    public record CharacterPieceOverride(string PieceToOverride, CharacterPiece[] Pieces);

    public SceneObject? CostumeModel { get; set; }
    public string Title { get; set; } = "";
    public string[] BlankOverrideEveryPieceExcept { get; set; } = [];
    public Character.NamedBodyProperties[] BodyProperties { get; set; } = [];
    public CharacterPieceOverride[] CharacterPieceOverrides { get; set; } = [];
    public LightingStateFile[] LightingSettings { get; set; } = [];

    public static Costume? Instance => null;
    public static string ActiveTitle => "Street Clothes";
}
