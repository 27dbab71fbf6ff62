namespace Wendlestrut.Customisation;

/// <summary>A set of piece overrides. Slices have replaced costumes, so none is ever active.</summary>
public class Costume : Asset
{
    /// <summary>The pieces that replace one part.</summary>
    public record CharacterPieceOverrides(string pieceToOverride, CharacterPiece[] pieces);

    public SceneObject? CostumeModel;
    public string Title = "";
    public string[] BlankOverrideEveryPieceExcept = [];
    public Character.NamedBodyProperties[] BodyProperties = [];
    public CharacterPieceOverrides[] characterPieceOverrides = [];
    public LightingStateFile[] LightingSettings = [];

    public static Costume? Instance => null;
    public static string ActiveTitle => "Street Clothes";
}
