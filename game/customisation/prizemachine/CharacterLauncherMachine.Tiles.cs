/*
 * Lays out the prizes as a numbered row of tiles and draws the stretch near the camera.
 * CalculateTilePositions gives each wedge its range, and the lookups turn a tile into its wedge,
 * its prize or its place along z, and a place back into a tile. OnLateFrame renews the ranges
 * first and calls DrawTiles last, after ShowPrize has moved the opened capsule.
 */
namespace Wendlestrut.Customisation;

// The row of tiles: three for each character, wedge after wedge, with an empty one closing each wedge.
public partial class CharacterLauncherMachine
{
    /// <summary>How far the machine rises, and the row slides aside, as the menu goes out.</summary>
    const float RiseHeight = 20;
    const float SlideDistance = 50;

    const int TilesBehindCamera = 5;
    const int TilesAheadOfCamera = 3;

    /// <summary>No tile is drawn this close to the machine.</summary>
    const float ClearGround = 8;
    const float TileThickness = 0.125f;
    const float TileGap = 0.0625f;

    /// <summary>The capsule texture has a column of this width for each rarity.</summary>
    public const float RarityColumnWidth = 1f / 32;

    public float DistancePerTile { get; set; } = 3;
    public float FirstTileOffset { get; set; } = 12;
    public float TileWidth { get; set; } = 2;
    public Mesh TileMesh { get; set; } = null!;
    public Colour GreyTileColor { get; set; } = new(0.5f, 0.5f, 0.5f);
    public Vector3 CapsuleOffset { get; set; }
    public Mesh?[] BottomCapsuleMeshes { get; set; } = [];
    public Mesh?[] TopCapsuleMeshes { get; set; } = [];
    public Mesh? BottomCoinCapsuleMesh { get; set; }
    public Mesh? TopCoinCapsuleMesh { get; set; }

    readonly PropertyBlock capsuleUVoffset = new();
    readonly PropertyBlock greyPropertyBlock = new();

    int TileCount => LaunchTypes[^1].OnePastLastTile;
    Vector3 SideOffset => Vector3.Right * (SlideDistance * MachineAmountOut);

    /// <summary>
    /// The ranges follow on from tile 0 without holes. With three slice types, a first wedge of two
    /// characters takes 2 * 3 + 1 = 7 tiles, 0 to 6, and the next starts at 7. A wedge without
    /// characters still takes one tile.
    /// </summary>
    public void CalculateTilePositions()
    {
        int tile = 0;
        for (int i = 0; i < LaunchTypes.Length; i++)
        {
            LaunchType wedge = LaunchTypes[i];
            wedge.Rarity = i + 1;
            wedge.FirstTile = tile;
            tile += CharacterSlice.NumSliceTypes * wedge.NumCharacters(Stage) + 1;
            wedge.OnePastLastTile = tile;
        }
    }

    /// <summary>
    /// Searching from the end, the first wedge that starts at or before the tile is the right one.
    /// A tile past the row falls to the last wedge; a negative one, None included, gives null.
    /// </summary>
    public LaunchType? GetLaunchTypeForTile(int tile)
    {
        for (int i = LaunchTypes.Length - 1; i >= 0; i--)
        {
            if (LaunchTypes[i].FirstTile <= tile)
                return LaunchTypes[i];
        }
        return null;
    }

    /// <summary>
    /// In a first wedge of two characters, tile 4 gives character 1 and kind 1. The closing tile 6
    /// gives character 2, which is not in the list, so null.
    /// </summary>
    public CharacterSliceProperties? GetPropsForTile(int tile)
    {
        if (GetLaunchTypeForTile(tile) is not { } wedge)
            return null;

        (int character, int kind) = Math.DivRem(tile - wedge.FirstTile, CharacterSlice.NumSliceTypes);
        return wedge.Characters(Stage).GetElementOrDefault(character)?.GetPropertiesForSliceType((SliceType)kind);
    }

    public float GetPositionForTile(int tile) => Transform.Position.Z + FirstTileOffset + DistancePerTile * tile;

    /// <summary>
    /// Rounds to the nearest tile and is not held to the row: with the defaults, 25 past the
    /// machine gives 13 / 3, so tile 4.
    /// </summary>
    public int GetTileForPosition(float z) =>
        Maths.RoundToInt((z - FirstTileOffset - Transform.Position.Z) / DistancePerTile);

    Vector3 TilePoint(int tile) => SideOffset + Vector3.Forward * GetPositionForTile(tile);

    void DrawTiles()
    {
        // From half way out MachineAmountOut is 1, so the row has already slid fully aside.
        if (Stage.Game.LauncherInAmount <= 0.5f || Stage.Game.TransitionWithWorldAlreadyIn)
            return;

        int nearest = GetTileForPosition(Stage.MainCameraState.InstancePos.Z);
        for (int tile = nearest - TilesBehindCamera; tile <= nearest + TilesAheadOfCamera; tile++)
        {
            // With the defaults tile -1, at 9, is still drawn and tile -2, at 6, is not. Tiles off
            // either end have no prize and come out grey.
            if (GetPositionForTile(tile) <= Transform.Position.Z + ClearGround)
                continue;

            CharacterSliceProperties? prize = GetPropsForTile(tile);
            if (prize is not null)
                DrawCapsule(tile, prize);
            // Must follow DrawCapsule: the tile of a locked slice is drawn with the texture column
            // that call has just set.
            DrawTile(tile, prize);
        }
    }

    void DrawTile(int tile, CharacterSliceProperties? prize)
    {
        var size = new Vector3(TileWidth, TileThickness, DistancePerTile - TileGap);
        var matrix = Matrix4x4.Trs(TilePoint(tile) + Vector3.Up * TileThickness, Quaternion.Identity, size);
        Material plain = Stage.References.DefaultMaterial;
        greyPropertyBlock.SetColour(ShaderProperties.Color, GreyTileColor);
        if (prize is null)
            Draw(TileMesh, matrix, plain, greyPropertyBlock);
        else if (prize.IsUnlocked(Stage))
            Draw(TileMesh, matrix, plain, null);
        else
            Draw(TileMesh, matrix, WedgeMaterial, capsuleUVoffset);
    }

    void DrawCapsule(int tile, CharacterSliceProperties prize)
    {
        CharacterProperties character = prize.CharacterProperties;
        if (character.Rarity == 0)
            Log.Info($"What the fuck is {character.Name} Doing here?");

        bool isOpened = tile == PlayerLandedOnTile;
        // Award unlocks a new slice as its capsule opens, so without the second test the capsule
        // would turn into a coin capsule at that moment.
        bool holdsSlice = !prize.IsUnlocked(Stage) || (isOpened && GotNewPiece);
        // Rarity 3 gives 2 / 32 = 0.0625. Coin capsules use the first column, and the clamp keeps
        // a rarity of 0 from going negative.
        float column = holdsSlice ? Math.Max(character.Rarity - 1, 0) * RarityColumnWidth : 0;
        capsuleUVoffset.SetVector("_MainTex_ST", new Vector4(1, 1, column, 0));

        var closed = Matrix4x4.CreateTranslation(TilePoint(tile) + CapsuleOffset);
        Mesh? top = holdsSlice ? TopCapsuleMeshes[prize.TypeIndex] : TopCoinCapsuleMesh;
        Mesh? bottom = holdsSlice ? BottomCapsuleMeshes[prize.TypeIndex] : BottomCoinCapsuleMesh;
        Draw(top, isOpened ? CollectedCapsuleTop.LocalToWorld : closed, WedgeMaterial, capsuleUVoffset);
        Draw(bottom, isOpened ? CollectedCapsuleBottom.LocalToWorld : closed, WedgeMaterial, capsuleUVoffset);
    }

    void Draw(Mesh? mesh, Matrix4x4 matrix, Material material, PropertyBlock? block) =>
        Stage.SceneRender.DrawMesh(mesh, matrix, material, Layers.Default, null, 0, block, true, true);
}
