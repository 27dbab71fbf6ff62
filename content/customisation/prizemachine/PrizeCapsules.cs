/*
 * Models the capsules, their tiles and the burst shown with a prize, and colours the rarity parts
 * through texture coordinates. A part modelled in ByRarity is found again by WithRarityColour,
 * which points its vertices at the upper row of the texture from Paint, while other parts point at
 * the white lower row and keep their own paint. ByRarity, the two row heights and the layout in
 * Paint must therefore change together. Sunburst and Confetti stay outside this scheme and are
 * returned as plain models.
 */
using static Wendlestrut.Content.Modelling.Palette;
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Customisation;

/// <summary>The capsules and the tiles under them. What is painted <see cref="ByRarity"/> takes the rarity's colour.</summary>
static class PrizeCapsules
{
    public const float Radius = 0.68f;

    /// <summary>
    /// Shared by the lid, the bowl and the rim, so that their edges meet corner to corner.
    /// </summary>
    const int Sides = 20;
    /// <summary>
    /// The middles of the two halves that Paint splits at v = 0.5.
    /// </summary>
    const float PlainRow = 0.25f;
    const float RarityRow = 0.75f;

    /// <summary>Also what a tile looks like once its slice is won, so it must not glare.</summary>
    static readonly Colour ByRarity = new(0.86f, 0.86f, 0.86f);

    /// <summary>A white row for everything else, under a row with a column for each rarity.</summary>
    public static Material Paint(Colour[] rarities) =>
        new()
        {
            Name = "Capsules",
            MainTexture = Crisp(
                Texture.Paint(
                    Maths.RoundToInt(1 / CharacterLauncherMachine.RarityColumnWidth),
                    2,
                    (u, v) =>
                        v < 0.5f
                            ? Colour.White
                            : rarities.GetClampedElementOrDefault((int)(u / CharacterLauncherMachine.RarityColumnWidth))
                )
            ),
        };

    /// <summary>By slice type: trousers, a shirt, a face.</summary>
    public static Mesh[] Tops() => [Top(Chalk, Trousers()), Top(Chalk, Shirt()), Top(Chalk, Face())];

    /// <summary>
    /// The bowl carries the rarity's colour; the lids are given shells of their own.
    /// </summary>
    public static Mesh Bottom() => Bottom(ByRarity);

    public static Mesh CoinTop() => Top(Silver, Group(Disc(0.2f, 0.1f, Gold, 16), Star(0.13f, 0.13f, Butter)));

    /// <summary>
    /// Steel takes the place of ByRarity here, so a coin's bowl is not marked out for the rarity's
    /// colour.
    /// </summary>
    public static Mesh CoinBottom() => Bottom(Steel);

    /// <summary>A unit slab whose top is at 0, with a ring for the capsule to sit in.</summary>
    public static Mesh Tile(float capsuleAcross) =>
        WithRarityColour(
            Group(
                Block(1, 1, 1, Chalk).At(y: -1),
                Block(0.92f, 0.1f, 0.9f, ByRarity),
                Cylinder(0.15f, 1, Cream, 16, bevel: 0.02f).At(x: capsuleAcross),
                Star(0.2f, 0.3f, Cream).Turned(x: -90).Turned(y: 90).Stretched(z: 1.2f).At(x: 0.17f)
            )
        );

    public static Model Sunburst()
    {
        const int Rays = 20;
        // Each ray covers 360 / 20 = 18 degrees, and the tangent of half that, about 0.158, is its
        // half width at length 1, so neighbours touch without a gap. Rays must stay even, or two
        // of the same colour would meet where the circle closes.
        float halfWidth = MathF.Tan(MathF.PI / Rays);
        return Fairground
            .Radiating(Rays, i => Extrude(0.001f, i % 2 == 0 ? Gold : Rose, (0, 0), (halfWidth, 1), (-halfWidth, 1)))
            .Tinted((point, ray) => point.Length() < 0.1f ? Butter : Colour.Lerp(ray, Ember, 0.3f))
            .Glowing(0.8f)
            .Scaled(5.5f)
            .FacingCamera();
    }

    /// <summary>
    /// The distance steps through i * 7 % 11, which visits all eleven values before it repeats, so
    /// neighbours lie far apart: pieces 0, 1 and 2 are at 1.1, 2.5 and 1.7. The furthest is at 3.1.
    /// </summary>
    public static Model Confetti()
    {
        Colour[] papers = [Chalk, Rose, Sea, Chalk, Violet];
        return Fairground
            .Radiating(
                25,
                i => Star(0.07f + i % 3 * 0.03f, 0.02f, papers[i % papers.Length]).At(y: 1.1f + i * 7 % 11 * 0.2f)
            )
            .Glowing(0.7f)
            .FacingCamera();
    }

    /// <summary>
    /// The emblem is moved out to the shell first and turned afterwards, so it swings about the
    /// capsule's centre and tilts with the dome's surface, ending about 0.31 up and 0.57 forward.
    /// </summary>
    static Mesh Top(Colour shell, Model emblem) =>
        WithRarityColour(Group(Dome(Radius, shell, Sides), emblem.At(z: Radius - 0.03f).Turned(x: -28)).FacingCamera());

    /// <summary>
    /// The same dome as the lid, mirrored downwards, with a ring over the joint.
    /// </summary>
    static Mesh Bottom(Colour shell) =>
        WithRarityColour(Group(Dome(Radius, shell, Sides).Stretched(y: -1), Torus(Radius, 0.045f, shell, Sides)));

    static Model Trousers() =>
        Extrude(
            0.12f,
            Navy,
            (-0.14f, 0.2f),
            (0.14f, 0.2f),
            (0.2f, -0.2f),
            (0.04f, -0.2f),
            (0, 0.04f),
            (-0.04f, -0.2f),
            (-0.2f, -0.2f)
        );

    static Model Shirt() =>
        Extrude(
            0.12f,
            PillarRed,
            (0, 0.12f),
            (0.09f, 0.19f),
            (0.27f, 0.09f),
            (0.2f, -0.03f),
            (0.13f, 0.01f),
            (0.13f, -0.19f),
            (-0.13f, -0.19f),
            (-0.13f, 0.01f),
            (-0.2f, -0.03f),
            (-0.27f, 0.09f),
            (-0.09f, 0.19f)
        );

    /// <summary>
    /// The eyes and mouth are thicker than the head, 0.14 against 0.12, so they stand out from it.
    /// </summary>
    static Model Face() =>
        Group(
            Disc(0.21f, 0.12f, Apricot, 16),
            Disc(0.03f, 0.14f, Ink, 8).At(0.075f, 0.05f).PairedX(),
            Extrude(0.14f, Wine, (-0.1f, -0.05f), (0.1f, -0.05f), (0.05f, -0.13f), (-0.05f, -0.13f))
        );

    static Mesh WithRarityColour(Model model)
    {
        Mesh mesh = model.ToMesh("Capsule");
        // A mesh's paint comes back rounded to bytes, as the graphics device sees it.
        var byRarity = Pixel.From(ByRarity);
        // Every vertex gets the middle of the first rarity column, so moving u by whole column
        // widths lands in the middle of another. Any paint that rounds to the same bytes as
        // ByRarity is taken for it, so no other part should use that grey.
        mesh.Uvs =
        [
            .. mesh.Colours.Select(paint => new Vector2(
                CharacterLauncherMachine.RarityColumnWidth / 2,
                Pixel.From(paint) == byRarity ? RarityRow : PlainRow
            )),
        ];
        return mesh;
    }

    static Texture Crisp(Texture texture)
    {
        // Without smoothing a sample takes one texel whole, so neighbouring rarities and the white
        // row do not blend.
        texture.IsSmooth = false;
        return texture;
    }
}
