/*
 * Builds the stands along the track and their crowd as plain models, with no state beyond the
 * colour tables. Cheering puts a row of frames in place once, then adds the crowd as two moving
 * objects, while Still groups one frame and both crowd halves into a motionless model. Crowd
 * derives a number from stand and seat and passes it to Spectator, so the same seed gives the same
 * people each time. Frame and Crowd share the tier constants, which keeps the dolls standing on
 * the steps.
 */
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Worlds;

/// <summary>The stands, and the peg dolls who fill them.</summary>
static class Grandstands
{
    const float Length = 7;
    const int Tiers = 3;
    const int SeatsInRow = 9;
    const float TierRise = 0.5f;
    const float TierDepth = 0.8f;
    const float RoofHeight = 3.5f;

    static readonly Colour[] Shirts =
    [
        Palette.Coral,
        Palette.Butter,
        Palette.Sea,
        Palette.Mint,
        Palette.Lavender,
        Palette.Chalk,
        Palette.Apricot,
        Palette.Denim,
        Palette.Pink,
    ];
    static readonly Colour[] Skins = [Palette.SkinFair, Palette.SkinBrown, Palette.SkinTan, Palette.SkinDeep];
    static readonly Colour[] Hats = [Palette.Walnut, Palette.Gold, Palette.Charcoal, Palette.PillarRed, Palette.Rust];

    /// <summary>Stands side by side, one for each awning, whose crowd jumps in two halves out of step with each other.</summary>
    public static void Cheering(Scenery place, int seed, params Colour[] awnings)
    {
        // Centres the row on the place's origin: two awnings put stands at z -3.5 and 3.5, and a
        // single one stays at 0.
        Model SideBySide(Func<int, Model> stand) =>
            Many(awnings.Length, i => stand(i).At(z: (i - (awnings.Length - 1) / 2f) * Length));

        place.Put(SideBySide(i => Frame(awnings[i])));
        // Both halves must get the same seeds, since each fills only its own alternate seats.
        // Their periods, 0.55 and 0.72, drift in and out of step.
        for (int half = 0; half < 2; half++)
        {
            Model crowd = SideBySide(i => Crowd(seed + 3 * i, half));
            SceneObject jumping = place.Moving(
                crowd,
                Vector3.Zero,
                new Motion { Bob = Vector3.Up * 0.07f, Period = 0.55f + 0.17f * half }
            );
            jumping.Get<MeshRenderer>()!.CastShadows = ShadowMode.Off;
        }
    }

    public static Model Still(Colour awning) => Group(Frame(awning), Crowd(seed: 1, half: 0), Crowd(seed: 1, half: 1));

    public static Model Spectator(int seed)
    {
        // The multipliers make neighbouring seeds differ in several ways at once. Seed 10 gives 70
        // % 9 = 7, Denim, and 50 / 3 = 16, 16 % 4 = 0, SkinFair. A negative seed could give a
        // negative index and throw.
        Colour shirt = Shirts[seed * 7 % Shirts.Length];
        Colour skin = Skins[seed * 5 / 3 % Skins.Length];
        Model arms =
            seed % 3 == 0
                ? Rod(new(0, 0.42f, 0.13f), new(0.06f, 0.85f, 0.3f), 0.04f, shirt, sides: 3).PairedZ()
                : Nothing;
        return Group(
            Cone(0.22f, 0.62f, shirt, topRadius: 0.12f, sides: 6).At(y: -0.1f),
            Sphere(0.17f, skin, sides: 6)
                .At(y: 0.65f)
                .Patterned((middle, face) => middle.Y > 0.73f ? Hats[seed * 3 % Hats.Length] : face),
            Panel(0.045f, 0.035f, Palette.Ink).At(x: 0.152f, y: 0.63f, z: 0.05f).PairedZ(),
            arms
        );
    }

    static Model Crowd(int seed, int half) =>
        Many(
            Tiers * SeatsInRow,
            seat =>
            {
                (int tier, int place) = Math.DivRem(seat, SeatsInRow);
                // With seed 1, seat 8 is in tier 0 and gives 8 * 4 + 1 + 0 = 33, a multiple of 11,
                // so it stays empty.
                int who = seat * (seed + 3) + seed + tier;
                if (seat % 2 != half || who % 11 == 0)
                    return Nothing;
                return Spectator(who)
                    .At(
                        x: -TierDepth * (tier + 0.5f),
                        y: TierRise * (tier + 1),
                        z: (place - (SeatsInRow - 1) / 2f) * 0.7f + 0.12f * (tier % 2)
                    );
            }
        );

    static Model Frame(Colour awning)
    {
        // An even count ends each roof on chalk, so it never meets the next stand's awning colour
        // directly.
        const int Stripes = 10;
        const float Depth = Tiers * TierDepth;
        Model Stripe(int i)
        {
            Colour cloth = i % 2 == 0 ? awning : Palette.Chalk;
            float z = (i - (Stripes - 1) / 2f) * Length / Stripes;
            return Group(
                    Wedge(Depth + 0.4f, 0.6f, Length / Stripes, cloth).At(x: -Depth / 2),
                    Disc(Length / Stripes / 2, 0.04f, cloth, sides: 8).Stretched(y: 0.6f).Turned(y: 90).At(x: 0.19f)
                )
                .At(y: RoofHeight, z: z);
        }

        return Group(
            Many(
                Tiers,
                tier =>
                    Block(TierDepth, TierRise * (tier + 1), Length - 0.3f, tier % 2 == 0 ? Palette.Cream : Palette.Sand)
                        .At(x: -TierDepth * (tier + 0.5f))
            ),
            Block(0.12f, RoofHeight, Length - 0.3f, Palette.Sand.Darker(0.15f)).At(x: -Depth),
            Box(0.1f, 0.72f, Length - 0.2f, awning),
            Star(0.2f, 0.03f, Palette.Chalk).Turned(y: 90).At(x: 0.06f, y: 0.36f).Row(5, z: 1.3f),
            Cylinder(0.07f, RoofHeight, Palette.Chalk, sides: 6).At(z: Length / 2 - 0.15f).PairedZ(),
            Many(Stripes, Stripe)
        );
    }
}
