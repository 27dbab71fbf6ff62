using static Wendlestrut.Content.Modelling.Palette;
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Customisation;

/// <summary>The look of every badge, by its name in the table.</summary>
static partial class BadgeDesigns
{
    const int Round = 24;

    public static BadgeDesign Named(string name) =>
        name switch
        {
            "None" => NoBadge(),
            "Star" => GoldStar(),
            "Heart" => Heart(),
            "FriedEgg" => FriedEgg(),
            "Plaster" => Plaster(),
            "Cone" => TrafficCone(),
            "Banana" => Banana(),
            "Snail" => Snail(),
            "Pinwheel" => Pinwheel(),
            "Duck" => Duck(),
            "Compass" => Compass(),
            "LuckyDip" => Die(),
            "Ruby" => Ruby(),
            "Planet" => Planet(),
            "BowTie" => BowTie(),
            "Teacup" => Teacup(),
            "Boot" => Boot(),
            "Rosette" => Rosette(),
            "Capsule" => PrizeCapsule(),
            "Flame" => Flame(),
            _ => throw new ArgumentException($"No badge is drawn for \"{name}\"."),
        };

    static Model Hoop(float radius, float thickness, Colour colour) =>
        Torus(radius, thickness, colour, Round).Turned(x: 90);

    static Model Dot(float radius, Colour colour) => Blob(radius * 2, radius * 2, radius, colour, 8);

    static Model Around(int count, Func<int, Model> make) => Many(count, i => make(i).Turned(z: 360f * i / count));

    /// <summary>A closed outline from a rule that is given an angle in radians.</summary>
    static (float X, float Y)[] Outline(int points, Func<float, (float X, float Y)> at) =>
        [.. Enumerable.Range(0, points).Select(i => at(MathF.Tau * i / points))];

    /// <summary>An outline cut from a board whose face is drawn in towards the middle, like pressed enamel.</summary>
    static Model Embossed(Model cutOut, float face = 0.8f) =>
        cutOut.Warped(point => point.Z > 0 ? point * new Vector3(face, face, 1) : point).Faceted();
}
