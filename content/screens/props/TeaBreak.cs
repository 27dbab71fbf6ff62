/*
 * Sets out a picnic with five dolls and one looping clip in which they bow in turn. AddTo builds
 * the still things as one model, adds each doll as a named child, and writes that doll's keys into
 * the shared clip under the same name. The clip player goes on the parent, once the clip holds
 * every doll's keys. The dolls face +x, which decides the sign of the bow.
 */
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Screens;

/// <summary>The team behind the credits: peg dolls at tea, who take a bow in turn.</summary>
static class TeaBreak
{
    const float SecondsPerBow = 0.9f;

    static readonly (Colour Coat, Colour Skin, Colour Hair)[] Team =
    [
        (Palette.Coral, Palette.SkinTan, Palette.Cocoa),
        (Palette.Teal, Palette.SkinDeep, Palette.Ink),
        (Palette.Gold, Palette.SkinFair, Palette.Rust),
        (Palette.Violet, Palette.SkinBrown, Palette.Charcoal),
        (Palette.Cobalt, Palette.SkinFair, Palette.Silver),
    ];

    public static SceneObject AddTo(SceneObject stuff, Vector3 place)
    {
        SceneObject party = stuff.AddModel(
            "TeaBreak",
            Group(
                Cylinder(3.1f, 0.02f, Palette.Grass, sides: 28).Stretched(x: 0.56f).At(x: 0.4f),
                Blanket(),
                Teapot().At(0.9f, 0.04f),
                Cup().Row(4, z: 1.05f).At(0.75f, 0.04f)
            ),
            place + Vector3.Right * 3
        );
        party.Transform.LocalScale = new Vector3(0.8f);
        // One slot more than there are dolls: 6 × 0.9 = 5.4 seconds, of which the last 0.9 is a
        // rest before the first doll bows again.
        var bows = new AnimationClip("Bows", (Team.Length + 1) * SecondsPerBow, loops: true);
        foreach ((int i, (Colour coat, Colour skin, Colour hair)) in Team.Index())
        {
            // Whole-number division makes the middle doll's z 0, so the row runs from -1.84 to
            // 1.84. Squaring z brings the end dolls about 0.2 forward in a shallow curve.
            float z = (i - Team.Length / 2) * 0.92f;
            SceneObject doll = party.AddModel($"Doll{i}", Doll(coat, skin, hair), new Vector3(0.06f * z * z, 0.04f, z));
            float start = i * SecondsPerBow;
            // The keys find the doll by name, so names must differ. It goes down in 0.35 seconds
            // and rises more slowly, upright again just as the next one starts.
            bows.Rotation(
                doll.Name,
                (start, Vector3.Zero),
                (start + 0.35f, new(0, 0, -28)),
                (start + SecondsPerBow, Vector3.Zero)
            );
        }
        party.Add(new ClipPlayer { Clips = [bows], PlayOnEnable = true });
        return party;
    }

    /// <summary>
    /// Ten squares to a row is even, so the row number is added to i to shift the colours: square 0
    /// is cream and square 10, beside it in the next row, is coral.
    /// </summary>
    static Model Blanket() =>
        Many(
            4 * 10,
            i =>
                Block(0.5f, 0.04f, 0.5f, (i / 10 + i) % 2 == 0 ? Palette.Cream : Palette.Coral)
                    .At(x: i / 10 * 0.5f - 0.35f, z: (i % 10 - 4.5f) * 0.5f)
        );

    /// <summary>
    /// The origin is at the feet, so a bow tips the whole peg. The hair is tilted back by 28
    /// degrees to clear the face.
    /// </summary>
    static Model Doll(Colour coat, Colour skin, Colour hair) =>
        Group(
            Lathe(coat, 12, (0.24f, 0), (0.26f, 0.08f), (0.2f, 0.45f), (0.1f, 0.58f)),
            Torus(0.12f, 0.04f, Palette.Cream).At(y: 0.57f),
            Sphere(0.028f, Palette.Cream, sides: 6).Row(2, y: 0.14f).At(0.22f, 0.33f),
            Sphere(0.24f, skin).At(y: 0.8f),
            Dome(0.26f, hair).Turned(z: 28).At(y: 0.81f),
            Sphere(0.03f, Palette.Ink, sides: 6).At(0.215f, 0.82f, 0.085f).PairedZ(),
            Sphere(0.04f, Palette.Rose, sides: 6).At(0.175f, 0.74f, 0.12f).PairedZ()
        );

    static Model Teapot() =>
        Group(
            Blob(0.36f, 0.3f, 0.36f, Palette.SkyBlue).At(y: 0.15f),
            Sphere(0.04f, Palette.Gold, sides: 6).At(y: 0.32f),
            Limb(new(0, 0.12f, 0.14f), new(0, 0.27f, 0.29f), 0.05f, 0.025f, Palette.SkyBlue),
            Torus(0.08f, 0.02f, Palette.Gold).Turned(z: 90).At(y: 0.16f, z: -0.2f)
        );

    static Model Cup() =>
        Group(
            Cylinder(0.13f, 0.02f, Palette.Mint),
            Cone(0.05f, 0.11f, Palette.Chalk, topRadius: 0.09f).At(y: 0.02f),
            Cylinder(0.07f, 0.005f, Palette.Walnut).At(y: 0.13f)
        );
}
