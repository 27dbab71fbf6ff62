/*
 * Draws the stars, the moon's halo and the moon afresh in each late frame, around the object it
 * sits on. The current look decides how strongly they show: a dark sky overhead, clear air and lit
 * lamps are multiplied together, so that any one of them at zero hides everything. The two meshes
 * are built at their first drawing and kept, while strength and size change through material
 * colours and the drawing scale.
 */
namespace Wendlestrut.Content.Lighting;

/// <summary>The moon and the stars, which come out as the sky darkens. Where the night is haunted, the moon is huge.</summary>
sealed class NightSky : Component
{
    const float Distance = 210;
    const float MoonRadius = 5.5f;
    const float HauntedMoonRadius = 17;
    const float HaloToMoon = 5.5f;
    const int StarCount = 420;

    // The green of the sky overhead at which they begin to show, and at which they are full.
    const float DuskBrightness = 0.3f;
    const float NightBrightness = 0.15f;

    static readonly Quaternion TowardsMoon = Quaternion.Euler(-3.6f, -66, 0);

    /// <summary>
    /// The materials belong to the instance, not the class, because OnLateFrame writes this sky's
    /// own strength into their colours.
    /// </summary>
    readonly Material stars = new(Shader.Additive)
    {
        Name = "Stars",
        IgnoresFog = true,
        Order = -3,
    };
    readonly Material halo = new(Shader.Additive)
    {
        Name = "Moon halo",
        IgnoresFog = true,
        Order = -2,
        MainTexture = ParticleShapes.Halo.MainTexture,
    };
    readonly Material moon = new(Shader.Transparent)
    {
        Name = "Moon",
        IgnoresFog = true,
        Order = -1,
    };
    Mesh? starMesh;
    Mesh? moonMesh;

    protected override void OnLateFrame()
    {
        if (Stage.LightingSettings is not { } lighting)
            return;

        LightingState look = lighting.CurrentState;
        // The bounds run downwards: a green of 0.3 gives 0, 0.225 gives 0.5 and 0.15 gives 1.
        float darkness = Maths.InverseLerp(DuskBrightness, NightBrightness, look.BackgroundTopGradient.G);
        // Rain and lava count double, so a sum of 0.25 halves the sky's lights and 0.5 already
        // hides them. Snow does not count.
        float clearness = 1 - Maths.Clamp01(2 * (look.Effect.Rain + look.Effect.Lava));
        float amount = darkness * clearness * look.NightLightAmount;
        if (amount <= 0)
            return;

        stars.Colour = moon.Colour = Colour.White.WithAlpha(amount);
        halo.Colour = Palette.Butter.WithAlpha(0.4f * amount);
        // HalloweenSounds doubles as the sign of a haunted night: at 1 the radius is 17 instead of
        // 5.5.
        float radius = Maths.Lerp(MoonRadius, HauntedMoonRadius, look.Effect.HalloweenSounds);
        // Follows the sky object sideways but not in height, so the moon and stars stay level when
        // it is raised or lowered.
        Vector3 centre = Transform.Position.WithY(0);
        Vector3 moonPlace = centre + TowardsMoon * Vector3.Forward * Distance;

        Draw(starMesh ??= Stars().ToMesh("Stars"), stars, centre, Quaternion.Identity, 1);
        Draw(Mesh.Quad, halo, moonPlace, TowardsMoon, radius * HaloToMoon);
        Draw(moonMesh ??= Moon().ToMesh("Moon"), moon, moonPlace, TowardsMoon, radius);
    }

    static Model Moon()
    {
        (float X, float Y, float Radius)[] craters =
        [
            (-0.35f, 0.38f, 0.22f),
            (0.42f, 0.12f, 0.15f),
            (-0.05f, -0.42f, 0.27f),
            (0.25f, 0.62f, 0.09f),
            (-0.66f, -0.14f, 0.1f),
        ];
        // The disc has radius 1, so the drawing scale is the moon's radius. Craters must stay
        // inside it; the outermost reaches 0.675 + 0.1 = 0.775. Their negative z lifts them off
        // the disc towards the viewer.
        return Shapes.Group(
            Shapes.Disc(1, 0.01f, Palette.Cream, sides: 40),
            Shapes.Group(
                craters.Select(crater =>
                    Shapes.Disc(crater.Radius, 0.01f, Palette.Sand, sides: 16).At(crater.X, crater.Y, -0.02f)
                )
            )
        );
    }

    static Model Stars()
    {
        // The fixed seed gives the same stars in every run; changing the count or the order of the
        // draws below rearranges them.
        var random = new Random(StarCount);
        return Shapes.Many(
            StarCount,
            _ =>
            {
                // An angle in radians, from 0.04 to 0.64, or about 2 to 37 degrees. Multiplying
                // two draws crowds the stars towards the horizon.
                float height = 0.04f + 0.6f * random.NextSingle() * random.NextSingle();
                float size = 0.45f + 0.75f * MathF.Pow(random.NextSingle(), 3);
                // Low stars are fainter: alpha is 0.24 at the lowest height and reaches 1 at a
                // sixth of a radian, about 10 degrees.
                return Shapes
                    .Panel(size, size, Palette.Snow.WithAlpha(Maths.Clamp01(height * 6)))
                    .Turned(x: 45)
                    .At(x: -Distance)
                    .Turned(y: 360 * random.NextSingle(), z: -float.RadiansToDegrees(height));
            }
        );
    }

    void Draw(Mesh mesh, Material material, Vector3 position, Quaternion rotation, float scale) =>
        Graphics.Draw(mesh, Matrix4x4.Trs(position, rotation, new Vector3(scale)), material, Owner.Layer);
}
