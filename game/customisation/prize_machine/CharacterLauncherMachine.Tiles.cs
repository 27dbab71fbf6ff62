/*
 * Maps tile numbers to wedges, prizes and places in the world, and draws the stretch of row near
 * the camera. CalculateTilePositions writes each wedge's tile range, and the look-ups by tile and
 * the draw's TileCount read those ranges, so it has to run before them and again when a wedge's
 * number of characters changes. DrawTiles turns the camera's z into a tile number, then looks up
 * and draws each tile around it.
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

    public float distancePerTile = 3;
    public float firstTileOffset = 12;
    public float tileWidth = 2;
    public Mesh tileMesh = null!;
    public Colour greyTileColor = new(0.5f, 0.5f, 0.5f);
    public Vector3 capsuleOffset;
    public Mesh?[] bottomCapsuleMeshes = [];
    public Mesh?[] topCapsuleMeshes = [];
    public Mesh? bottomCoinCapsuleMesh;
    public Mesh? topCoinCapsuleMesh;

    readonly PropertyBlock capsuleUVoffset = new();
    readonly PropertyBlock greyPropertyBlock = new();

    /// <summary>
    /// Throws when launchTypes is empty, and counts right only once CalculateTilePositions has run.
    /// </summary>
    int TileCount => launchTypes[^1].onePastLastTile;
    Vector3 SideOffset => Vector3.Right * (SlideDistance * machineAmountOut);

    /// <summary>
    /// Each range is half open. Wedges of two and one characters get tiles 0 to 6 and 7 to 10: 2 *
    /// 3 + 1 = 7, then 7 + 3 + 1 = 11.
    /// </summary>
    public void CalculateTilePositions()
    {
        int tile = 0;
        for (int i = 0; i < launchTypes.Length; i++)
        {
            LaunchType wedge = launchTypes[i];
            wedge.rarity = i + 1;
            wedge.firstTile = tile;
            tile += CharacterSlice.NumSliceTypes * wedge.numCharacters + 1;
            wedge.onePastLastTile = tile;
        }
    }

    public LaunchType? GetLaunchTypeForTile(int tile)
    {
        // Searching from the back finds the last wedge that starts at or before the tile. A
        // negative tile gives null, but one past the end of the row still gives the last wedge.
        for (int i = launchTypes.Length - 1; i >= 0; i--)
        {
            if (launchTypes[i].firstTile <= tile)
                return launchTypes[i];
        }
        return null;
    }

    public CharacterSliceProperties? GetPropsForTile(int tile)
    {
        if (GetLaunchTypeForTile(tile) is not { } wedge)
            return null;

        (int character, int kind) = Math.DivRem(tile - wedge.firstTile, CharacterSlice.NumSliceTypes);
        // In a wedge of two characters that starts at 0, tile 5 splits into character 1, kind 2.
        // The closing tile 6 gives character 2, which is past the end, so it has no prize.
        return wedge.characters.GetElementOrDefault(character)?.GetPropertiesForSliceType((CharacterSlice.Type)kind);
    }

    public float GetPositionForTile(int tile) => Transform.Position.Z + firstTileOffset + distancePerTile * tile;

    /// <summary>
    /// The inverse of GetPositionForTile, rounded to the nearest tile. It is not held to the row,
    /// so the result can be negative or past the last tile.
    /// </summary>
    public int GetTileForPosition(float z) =>
        Maths.RoundToInt((z - firstTileOffset - Transform.Position.Z) / distancePerTile);

    Vector3 TilePoint(int tile) => SideOffset + Vector3.Forward * GetPositionForTile(tile);

    void DrawTiles()
    {
        if (Game.Instance.launcherInAmount <= 0.5f || Game.Instance.transitionWithWorldAlreadyIn)
            return;

        int nearest = GetTileForPosition(MainCamera.InstancePos.Z);
        // Numbers outside the row are drawn too, as grey tiles without a prize, so the row shows
        // no end. With the default spacing, tile -1 lies 9 from the machine and is drawn, while
        // tile -2 lies 6 away and is skipped.
        for (int tile = nearest - TilesBehindCamera; tile <= nearest + TilesAheadOfCamera; tile++)
        {
            if (GetPositionForTile(tile) <= Transform.Position.Z + ClearGround)
                continue;

            CharacterSliceProperties? prize = GetPropsForTile(tile);
            // The capsule goes first, because DrawCapsule sets the rarity column in
            // capsuleUVoffset and DrawTile uses the same block for a locked tile.
            if (prize is not null)
                DrawCapsule(tile, prize);
            DrawTile(tile, prize);
        }
    }

    void DrawTile(int tile, CharacterSliceProperties? prize)
    {
        var size = new Vector3(tileWidth, TileThickness, distancePerTile - TileGap);
        var matrix = Matrix4x4.Trs(TilePoint(tile) + Vector3.Up * TileThickness, Quaternion.Identity, size);
        Material plain = GlobalReferences.Instance.defaultMaterial;
        greyPropertyBlock.SetColour(ShaderProperties.Color, greyTileColor);
        if (prize is null)
            Draw(tileMesh, matrix, plain, greyPropertyBlock);
        else if (prize.isUnlocked)
            Draw(tileMesh, matrix, plain, null);
        else
            Draw(tileMesh, matrix, wedgeMaterial, capsuleUVoffset);
    }

    void DrawCapsule(int tile, CharacterSliceProperties prize)
    {
        CharacterProperties character = prize.characterProperties;
        if (character.rarity == 0)
            Log.Info($"What the fuck is {character.Name} Doing here?");

        bool isOpened = tile == playerLandedOnTile;
        // A slice that has just been won may already count as unlocked, so gotNewPiece keeps its
        // capsule from turning into a coin capsule.
        bool holdsSlice = !prize.isUnlocked || (isOpened && gotNewPiece);
        // Rarity counts from 1, so rarity 3 reads column 2, at 0.0625. Coin capsules use column 0,
        // and Max keeps rarity 0 from giving a negative offset.
        float column = holdsSlice ? Math.Max(character.rarity - 1, 0) * RarityColumnWidth : 0;
        capsuleUVoffset.SetVector("_MainTex_ST", new Vector4(1, 1, column, 0));

        var closed = Matrix4x4.CreateTranslation(TilePoint(tile) + capsuleOffset);
        Mesh? top = holdsSlice ? topCapsuleMeshes[prize.TypeIndex] : topCoinCapsuleMesh;
        Mesh? bottom = holdsSlice ? bottomCapsuleMeshes[prize.TypeIndex] : bottomCoinCapsuleMesh;
        // The opened capsule's halves follow their own transforms and can part, while a closed one
        // has both halves at the same spot on its tile.
        Draw(top, isOpened ? collectedCapsuleTop.LocalToWorld : closed, wedgeMaterial, capsuleUVoffset);
        Draw(bottom, isOpened ? collectedCapsuleBottom.LocalToWorld : closed, wedgeMaterial, capsuleUVoffset);
    }

    static void Draw(Mesh? mesh, Matrix4x4 matrix, Material material, PropertyBlock? block) =>
        SceneRender.DrawMesh(mesh, matrix, material, Layers.Default, null, 0, block, true, true);
}
