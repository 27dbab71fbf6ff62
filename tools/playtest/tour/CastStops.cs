/*
 * Takes one group picture of all the figures in CastContent, in a grid built high above the
 * started game and seen by a camera of its own. Cast chooses rows and columns to suit the
 * picture's shape, and for each row joins a Shelf to a line of standing figures. Both place things
 * by the same cell sizes and centring, so a change to one must be made in the other.
 */
using Wendlestrut.Content.Cast;
using Wendlestrut.Content.Modelling;

namespace Wendlestrut.Playtest;

static class CastStops
{
    const float CellWidth = 1.3f;
    const float CellHeight = 2.85f;

    /// <summary>A layer that the game leaves empty, so that our camera sees only the shelves.</summary>
    const int StageLayer = 30;

    /// <summary>Everybody on the shelves of a toy shop, every other person as a woman.</summary>
    [TourStop("cast")]
    static void Cast(Tour tour)
    {
        Driver driver = tour.Start();
        driver.WaitUntilReady();

        Figure[] figures = [.. CastContent.Figures.Select((figure, i) => figure with { IsFemale = i % 2 == 1 })];
        float aspect = (float)tour.Size.Width / tour.Size.Height;
        // Solves columns * CellWidth / (rows * CellHeight) = aspect for rows. With 60 figures at
        // 1280x720 the root is about 3.9, so 4 rows, and the next line rounds up to 15 columns.
        int rows = (int)MathF.Round(MathF.Sqrt(figures.Length * CellWidth / CellHeight / aspect));
        int columns = (figures.Length + rows - 1) / rows;

        // Cameras look toward -x, and the sun is behind them.
        var shelves = new SceneObject(driver.Stage, "Shelves") { Layer = StageLayer };
        shelves.Transform.Position = Vector3.Up * 200;
        foreach ((int row, Figure[] line) in figures.Chunk(columns).Index())
        {
            Model shelf = Shelf(row, line.Length);
            // Centred on z = 0: 15 figures stand from -9.1 to 9.1. A shorter last row is centred
            // by its own length.
            Model lineUp = Shapes.Many(
                line.Length,
                i => Rig.Standing(line[i]).Turned(y: 48).At(z: (i - (line.Length - 1) / 2f) * CellWidth)
            );
            // Row 0 is the top one. Subtracting 0.95 rather than 1 sets the figures' base just
            // above the bottom of their cell.
            shelves
                .AddModel("Shelf", Shapes.Group(shelf, lineUp).At(y: (rows / 2f - row - 0.95f) * CellHeight))
                .Get<MeshRenderer>()!
                .CastShadows = ShadowMode.Off;
        }

        // The size is a little over half the grid's height, or half the height needed to fit its
        // width if that is larger, which leaves a narrow margin.
        Camera camera = shelves
            .AddChild("Camera", new Vector3(6, 0.6f, 0))
            .Add(
                new Camera
                {
                    IsOrthographic = true,
                    OrthographicSize = MathF.Max(rows * CellHeight, columns * CellWidth / aspect) * 0.52f,
                    CullingMask = 1 << StageLayer,
                    Clear = CameraClear.Solid,
                    Background = Palette.Walnut,
                    Depth = float.MaxValue,
                }
            );
        camera.Transform.LookAt(shelves.Transform.Position);
        tour.Shoot("cast");
    }

    /// <summary>A plank with a papered niche for each figure.</summary>
    static Model Shelf(int row, int niches)
    {
        Colour[] papers = [Palette.Ice, Palette.Butter, Palette.Blush, Palette.Mint, Palette.Lavender];
        // Moving on two papers per row gives niches of the same index in neighbouring rows
        // different colours: niche 0 is Ice in row 0 and Blush in row 1.
        Model Niche(int i) =>
            Shapes
                .Box(0.1f, CellHeight - 0.14f, CellWidth - 0.06f, papers[(i + 2 * row) % papers.Length])
                .At(x: -0.6f, z: (i - (niches - 1) / 2f) * CellWidth);
        return Shapes.Group(
            Shapes.Box(1.3f, 0.12f, niches * CellWidth, Palette.Pine).At(y: -0.12f),
            Shapes.Many(niches, Niche)
        );
    }
}
