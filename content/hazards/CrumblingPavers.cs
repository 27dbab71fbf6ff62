/*
 * Builds one paver template for each length in LavaPavers.Lengths and hands them, with their
 * timings, to GlobalReferences. Template splits a slab into a grid of three by three cells, with
 * the two side columns under "First" and the middle column under "Second". AddPieces turns each
 * cell into a model from four corners given by Corner, and Piece gives it a crust over a glowing
 * underside.
 */
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Hazards;

/// <summary>Slabs already broken into glowing pieces, with nothing under them: the rim drops bit by bit, then the middle.</summary>
static class CrumblingPavers
{
    /// <summary>
    /// These counts are tied to other data: Corner lists Across + 1 = 4 lines, and Rim and Middle
    /// name the cells by hand. Change them all together.
    /// </summary>
    const int Across = 3;
    const int Along = 3;
    const float Thickness = 0.2f;

    // The middle row, where the feet are, goes last.
    static readonly (int X, int Z)[] Rim = [(2, 0), (0, 2), (2, 2), (0, 0), (2, 1), (0, 1)];
    /// <summary>
    /// Between them, Rim and Middle name each of the nine cells once. A cell left out is a hole
    /// from the start, and one named twice gives two pieces in the same place.
    /// </summary>
    static readonly (int X, int Z)[] Middle = [(1, 0), (1, 1), (1, 2)];

    public static void Fill(GlobalReferences references)
    {
        references.TimedPavementObject = [.. LavaPavers.Lengths.Select(Template)];

        // Two unhurried strides, which is what it takes to get both feet off it.
        references.TimedPaverTimeToCollapse = 1.7f;
        references.TimedPaverTimeToOffsetSound = 0.1f;
        references.TimedPaverShakeAmount = 0.018f;
        references.TimedPaverFallSpeed = 2.4f;
    }

    /// <summary>
    /// The pieces and the sound child go in before the helper lists its pieces, so anything that
    /// should fall must be added above that call. The audio source has no clip because the helper
    /// holds the sets of sounds to choose from.
    /// </summary>
    static TimedPaverHelper Template(float length)
    {
        SceneObject paver = SceneObject.Template("Crumbling paver");
        AddPieces(paver.AddChild("First"), Rim, length);
        SceneObject second = paver.AddChild("Second");
        AddPieces(second, Middle, length);
        second.AddModel("Ends", LavaPavers.Ends(length).At(y: 0.002f, z: length / 2), material: Materials.Scenery);
        HazardContent.AddSound(paver, "Audio", clip: null);
        TimedPaverHelper helper = paver.Add(
            new TimedPaverHelper
            {
                LengthOfPaver = length,
                WobbleSounds = Sfx.PaverWobbles,
                CollapseSounds = Sfx.PaverCollapses,
                SoundVolume = 0.8f,
            }
        );
        // Listed as the template is built, since every game's pavers read the list and none may change content.
        helper.MakePiecesList();
        return helper;
    }

    /// <summary>
    /// The corners run round the cell in order, as an outline needs, and neighbouring cells ask
    /// Corner for the same grid points. Cells alternate between two tints like a chessboard.
    /// </summary>
    static void AddPieces(SceneObject group, (int X, int Z)[] cells, float length)
    {
        foreach ((int x, int z) in cells)
        {
            Vector2[] corners =
            [
                Corner(x, z, length),
                Corner(x + 1, z, length),
                Corner(x + 1, z + 1, length),
                Corner(x, z + 1, length),
            ];
            group.AddModel(
                "Piece",
                Piece(corners, (x + z) % 2 == 0 ? Palette.Blush : Colour.Lerp(Palette.Blush, Palette.Cream, 0.5f)),
                material: Materials.Scenery
            );
        }
    }

    static Vector2 Corner(int x, int z, float length)
    {
        ReadOnlySpan<float> lines = [-0.5f, -0.25f, 0.25f, 0.5f];
        float wanderX = x is 0 or Across ? 0 : Vary.Between(-0.09f, 0.09f, x, z);
        float wanderZ = z is 0 or Along ? 0 : Vary.Between(-0.13f, 0.13f, z + 5, x);
        return new Vector2(lines[x] * LavaPavers.Width + wanderX, ((float)z / Along + wanderZ) * length);
    }

    static Model Piece(Vector2[] corners, Colour colour)
    {
        // The crust's corners are drawn 0.025 towards this average, while the thin orange sheet
        // just below keeps the full outline, so it shows as a glowing crack between pieces.
        Vector2 middle = corners.Aggregate(Vector2.Add) / corners.Length;
        Model Layer(float inset, float depth, Colour paint) =>
            Extrude(
                    depth,
                    paint,
                    [
                        .. corners
                            .Select(corner => corner + Vector2.Normalize(middle - corner) * inset)
                            .Select(corner => (corner.X, corner.Y)),
                    ]
                )
                .Turned(x: 90)
                .At(y: -depth / 2);

        return Group(
            Layer(0.025f, Thickness, colour).Glowing(LavaPavers.DeckGlow),
            Layer(0, 0.02f, Palette.Pumpkin).Glowing().At(y: -0.012f)
        );
    }
}
