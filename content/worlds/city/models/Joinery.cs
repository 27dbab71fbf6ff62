using static Wendlestrut.Content.Modelling.Palette;
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Worlds.City;

/// <summary>The parts that buildings are put together from. A front wall lies in the plane x = 0 and faces +x.</summary>
static class Joinery
{
    public const float GroundFloor = 2.05f;
    public const float UpperFloor = 1.4f;

    /// <summary>How wide and deep an ordinary building is.</summary>
    public const float Lot = 4;

    static readonly Colour Pane = Colour.Lerp(Glass, Slate, 0.35f);

    public static float HeightOf(int floors) => GroundFloor + (floors - 1) * UpperFloor;

    /// <summary>Whether the lamp behind a window is on at night: two in three are.</summary>
    public static bool IsLit(int window) => window % 3 != 1;

    /// <summary>A board fixed to a wall, standing out from it by its thickness.</summary>
    public static Model Board(float thickness, float height, float length, Colour colour) =>
        Block(thickness, height, length, colour).WithoutSide(Vector3.Left).At(x: thickness / 2);

    /// <summary>The body of a building, on a plinth and a little darker toward the ground.</summary>
    public static Model Walls(float height, Colour colour, float width = Lot, float depth = Lot) =>
        Group(
                Box(depth, height, width, colour, bevel: 0.06f)
                    .Tinted((at, paint) => at.Y < 0.5f ? paint.Darker(0.1f) : paint),
                Block(depth + 0.08f, 0.26f, width + 0.02f, Colour.Lerp(colour, Slate, 0.4f))
            )
            .WithoutSide(Vector3.Down)
            .At(x: -depth / 2);

    /// <summary>Puts something that was made for the front wall on both side walls.</summary>
    public static Model OnBothSides(Model part, float width = Lot, float depth = Lot) =>
        part.Turned(y: 90).At(x: -depth / 2, z: -width / 2).PairedZ();

    public static Model Glazing(float height, float width, bool isLit = true) =>
        Panel(height, width, Pane)
            .Tinted((at, paint) => at.Y > height / 2 ? paint.Lighter(0.22f) : paint)
            .Window(isLit ? 1 : 0);

    /// <summary>Four panes in a frame, on a sill.</summary>
    public static Model Sash(bool isLit = true, float width = 0.66f, float height = 0.86f)
    {
        const float Bar = 0.055f;
        (float paneWidth, float paneHeight) = ((width - 3 * Bar) / 2, (height - 3 * Bar) / 2);
        return Group(
            Board(0.05f, height, width, Chalk),
            Glazing(paneHeight, paneWidth, isLit)
                .Row(2, z: paneWidth + Bar)
                .Row(2, y: paneHeight + Bar)
                .At(x: 0.06f, y: (height - paneHeight) / 2),
            Board(0.14f, 0.07f, width + 0.16f, Pebble).At(y: -0.07f)
        );
    }

    public static Model Shutters(Colour colour) => Board(0.04f, 0.86f, 0.24f, colour).At(z: 0.47f).PairedZ();

    public static Model WindowBox(Colour blooms) =>
        Group(
            Board(0.22f, 0.17f, 0.78f, Walnut).At(y: -0.22f),
            Board(0.2f, 0.1f, 0.72f, Leaf).At(y: -0.05f),
            Greenery.Bloom(0.085f, blooms).Row(4, z: 0.19f).At(x: 0.15f, y: 0.07f)
        );

    public static Model Porthole(float radius) =>
        Group(Disc(radius, 0.1f, Chalk, sides: 10), Disc(radius * 0.72f, 0.13f, Pane, sides: 10).Window())
            .Turned(y: 90);

    /// <summary>A board with a round top, such as a church window or a gateway.</summary>
    public static Model Arch(float width, float height, float thickness, Colour colour)
    {
        const int Steps = 6;
        float radius = width / 2;
        IEnumerable<(float, float)> curve = Enumerable
            .Range(0, Steps + 1)
            .Select(i =>
                (radius * float.CosPi((float)i / Steps), height - radius + radius * float.SinPi((float)i / Steps))
            );
        return Extrude(thickness, colour, [(-radius, 0), (radius, 0), .. curve])
            .Turned(y: 90)
            .WithoutSide(Vector3.Left)
            .At(x: thickness / 2);
    }

    public static Model ArchedWindow(float width, float height) =>
        Group(
            Arch(width, height, 0.05f, Chalk),
            Arch(width - 0.16f, height - 0.16f, 0.07f, Pane).Window().At(y: 0.08f)
        );

    /// <summary>A panelled door under a fanlight, up a step.</summary>
    public static Model Door(Colour colour) =>
        Group(
            Arch(0.92f, 1.8f, 0.06f, Chalk),
            Board(0.09f, 1.22f, 0.7f, colour).At(y: 0.14f),
            Arch(0.62f, 0.32f, 0.08f, Pane).Window().At(y: 1.41f),
            Panel(0.38f, 0.2f, colour.Darker(0.18f)).Row(2, z: 0.29f).Row(2, y: 0.58f).At(x: 0.1f, y: 0.56f),
            Greenery.Bloom(0.045f, Gold).At(x: 0.12f, y: 0.75f, z: 0.26f),
            Board(0.45f, 0.14f, 1.05f, Pebble)
        );

    /// <summary>Stepped rows of tiles over a gable in the wall's colour. The ridge runs along z, and the origin is under it.</summary>
    public static Model TiledRoof(float span, float rise, float length, Colour tiles, Colour gable)
    {
        const int Courses = 4;
        const float Overhang = 0.22f;
        float slope = MathF.Atan2(rise, span / 2) * Maths.RadToDeg;
        float course = (new Vector2(span / 2, rise).Length() + Overhang) / Courses;
        Model side = Many(
            Courses,
            row =>
                Block(course + 0.05f, 0.11f, length + 1.5f * Overhang, tiles.Darker(row % 2 * 0.06f))
                    .Turned(z: 6)
                    .At(x: (row + 0.5f) * course)
        );
        return Group(
            Roof(span, rise, length, gable),
            side.Turned(z: -slope).At(y: rise).PairedX(),
            Block(0.2f, 0.2f, length + 2 * Overhang, tiles.Darker(0.15f)).Centred().Turned(z: 45).At(y: rise + 0.05f)
        );
    }

    public static Model Chimney(float height) =>
        Group(
            Block(0.45f, height, 0.62f, Brick),
            Block(0.57f, 0.11f, 0.74f, Pebble).At(y: height),
            Cone(0.11f, 0.28f, Terracotta, topRadius: 0.08f, sides: 6).Row(2, z: 0.3f).At(y: height + 0.11f)
        );

    /// <summary>Striped canvas with a scalloped edge, hanging from its origin.</summary>
    public static Model Awning(float length, Colour colour, float reach = 0.85f)
    {
        int stripes = 2 * (int)(length / 0.7f) + 1;
        float stripe = length / stripes;
        return Many(
            stripes,
            i =>
            {
                Colour paint = i % 2 == 0 ? colour : Chalk;
                Model scallop = Extrude(
                    0.03f,
                    paint,
                    (-0.5f, 0),
                    (0.5f, 0),
                    (0.5f, -0.1f),
                    (0.22f, -0.18f),
                    (-0.22f, -0.18f),
                    (-0.5f, -0.1f)
                );
                return Group(
                        Wedge(reach, 0.42f, stripe, paint).At(x: reach / 2),
                        scallop.Stretched(x: stripe).Turned(y: 90).At(x: reach)
                    )
                    .At(y: -0.42f, z: (i + 0.5f) * stripe - length / 2);
            }
        );
    }

    /// <summary>The windows of every upper floor.</summary>
    public static Model UpperWindows(int floors, int across, int seed, Model? dressing = null, float width = Lot) =>
        Many(
            (floors - 1) * across,
            i =>
                Group(Sash(IsLit(i + seed)), dressing ?? Nothing)
                    .At(
                        y: GroundFloor + 0.3f + i / across * UpperFloor,
                        z: (i % across - (across - 1) / 2f) * (width - 0.4f) / across
                    )
        );
}
