/*
 * Makes padded winter clothes from overlapping flattened blobs, with stiff boots below and a pair
 * of crossed skis behind. Quilted builds the padded thighs, shins and sleeves; the jacket uses its
 * own loop because its width shrinks along a curve and one band changes colour. Legs, Body and
 * Head do not depend on one another.
 */
using static Wendlestrut.Content.Cast.Wardrobe;
using static Wendlestrut.Content.Modelling.Palette;
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Cast;

/// <summary>Carries the skis, and wears the boots.</summary>
sealed record Skier : Person
{
    public override Gait Gait => Gait.Eager;
    public override Footfall Footfall => Footfall.Boot;

    /// <summary>
    /// The hard boot is split between two parts: its shaft and buckles belong to Shin and its shell
    /// to Foot, so a change of colour or width has to be made in both.
    /// </summary>
    public override LegsLook Legs =>
        new()
        {
            Hips = Group(Seat(Rose, 1.08f), Hoop(0.235f, 0.06f, Navy).At(y: 0.1f)),
            Thigh = Quilted(Rose, 4, 0.135f, 0.115f),
            Shin = Group(
                Quilted(Rose, 2, 0.12f, 0.1f),
                Box(0.17f, 0.27f, 0.18f, Sea).At(y: -0.49f),
                Block(0.185f, 0.03f, 0.12f, Lemon).Row(2, y: 0.08f).At(y: -0.34f, z: 0.04f)
            ),
            Foot = Group(
                Box(0.2f, 0.04f, 0.3f, Navy),
                Box(0.18f, 0.12f, 0.26f, Sea, bevel: 0.04f).At(y: 0.03f),
                Block(0.19f, 0.03f, 0.04f, Lemon).At(y: 0.125f, z: 0.06f)
            ),
        };

    /// <summary>
    /// Jacket rolls are 0.12 apart but 0.19 tall, so they overlap. Subtracting 0.012 × i × i tapers
    /// mostly the top: the first variant's widths are 0.5, 0.488, 0.452 and 0.392. The ski is
    /// leaned 20 degrees and left at x = 0, so its mirror image crosses it.
    /// </summary>
    public override BodyLook Body =>
        new()
        {
            Torso = Group(
                Many(
                    4,
                    i =>
                        Blob(Either(0.5f, 0.46f) - 0.012f * i * i, 0.19f, 0.4f - 0.012f * i * i, i == 2 ? Chalk : Ember)
                            .At(y: 0.04f + 0.12f * i)
                ),
                Collar(Chalk, 0.13f, 0.05f),
                Profile(
                        0.08f,
                        Lemon,
                        (0, -0.45f),
                        (0, 0.5f),
                        (-0.04f, 0.6f),
                        (-0.13f, 0.66f),
                        (-0.07f, 0.58f),
                        (-0.035f, 0.49f),
                        (-0.035f, -0.45f)
                    )
                    .Turned(x: -16, z: 20)
                    .At(y: 0.2f, z: -0.25f)
                    .PairedX()
            ),
            Waist = Ember,
            Arm = Quilted(Ember, 3, 0.11f, 0.078f),
            Forearm = Group(Quilted(Ember, 2, 0.13f, 0.07f), Hand(Navy, size: 1.2f)),
            Chest = 0.19f,
            Shoulder = 0.29f,
        };

    public override HeadLook Head =>
        new(Group(Skull(SkinTan), Either(ShortHair(Gold), Plaits(Gold, Sea))), FaceOf(SkinTan, Brass, IsFemale))
        {
            // The goggle lens is smaller than its frame but just as deep, so the 0.02 push along z
            // is what makes it stand proud. Its 0.02 lift is half the height difference, (0.14 -
            // 0.1) / 2, and centres it.
            Hat = Worn(
                Dome(0.245f, Sea).Stretched(y: 1.15f),
                Torus(0.235f, 0.045f, Chalk, sides: 12),
                Sphere(0.1f, Rose, sides: 7).At(y: 0.34f, z: -0.03f),
                Band(0.235f, 0.05f, Ink, sides: 12).At(y: 0.11f),
                Group(
                        Box(0.36f, 0.14f, 0.12f, Ink, bevel: 0.04f),
                        Box(0.31f, 0.1f, 0.12f, Pumpkin, bevel: 0.03f).Glowing(0.3f).At(y: 0.02f, z: 0.02f)
                    )
                    .Turned(x: -15)
                    .At(y: 0.05f, z: 0.2f)
            ),
        };

    /// <summary>
    /// Scaling comes before At, so the puffs shrink while their spacing stays at step. With 4 puffs
    /// and a step of 0.135 they sit at 0, -0.135, -0.27 and -0.405, scaled by 1, 0.96, 0.92 and
    /// 0.88. The height of 1.7 steps keeps them overlapping. The scale reaches zero at i = 25, so
    /// puffs must stay well below that.
    /// </summary>
    static Model Quilted(Colour colour, int puffs, float step, float radius) =>
        Many(
            puffs,
            i => Blob(radius * 2, step * 1.7f, radius * 2, colour, sides: 8).Scaled(1 - 0.04f * i).At(y: -step * i)
        );
}
