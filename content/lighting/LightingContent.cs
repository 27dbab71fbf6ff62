/*
 * Sets up a game's lighting through two separate entry points. Fill hands GlobalReferences the
 * shared materials and some small textures, which DitherAt and CircleAt compute texel by texel.
 * Build makes the sky, then hangs the sun, the fill light and the walker's spot under one object,
 * and returns the LightingSettings that ties them to the menu looks and the daily curves. The two
 * meet in SkyMaterial, which Fill publishes and BuildSky puts on the dome.
 */
namespace Wendlestrut.Content.Lighting;

/// <summary>The scene's lights and sky, and the materials that the whole game shares.</summary>
public static class LightingContent
{
    const float FloorRadius = 400;

    /// <summary>
    /// Two-sided because the dome is a block seen from inside.
    /// </summary>
    static readonly Material SkyMaterial = new(Shader.Sky) { Name = "Sky", IsTwoSided = true };

    // From the camera's side and a little behind the walker, into what the sun leaves dark.
    static readonly Vector3 FillDirection = new(-0.6f, -0.25f, 0.76f);

    public static void Fill(GlobalReferences references)
    {
        references.SkyboxMaterial = SkyMaterial;
        references.DefaultMaterial = Materials.Painted;
        references.DefaultWorldMaterial = Materials.Scenery;
        references.DefaultWorldMaterialVertexColoured = Materials.Scenery;
        references.FlybackCharacterMaterial = Materials.Scenery;
        references.CenterCutoutShader = Shader.Cutout;
        references.BlankTexture = Texture.White;
        // DitherAt multiplies by 8 to find its cell, so this size and that factor have to change
        // together.
        references.DitherTexture = Texture.Paint(8, 8, DitherAt, repeats: true);
        references.CuttoutCircleMask = Texture.Paint(32, 32, CircleAt);
        references.CuttoutCircleMaskMaterial = new Material(Shader.Transparent) { Name = "Cut-out hole" };
    }

    /// <summary>Adds the sky and the lights to the scene.</summary>
    public static LightingSettings Build(Game game)
    {
        game.SkySphere = BuildSky(game.Stage);

        var root = new SceneObject(game.Stage, "Lighting");
        Light sun = root.AddChild("Sun").Add(new Light { CastsShadows = true });
        Light fill = root.AddChild("Fill").Add<Light>();
        // The direction is set here because a look's Fill gives this light only a colour and a
        // strength.
        fill.Transform.Rotation = Quaternion.LookRotation(FillDirection);

        FollowSpot.Add(root);

        // TimeOfDayCycle holds at 0, 1 and 2 and slides between them: in a day of 3 minutes the
        // first hold, up to 0.4, lasts 72 seconds and the last, from 0.69 to 0.92, about 41.
        return root.Add(
            new LightingSettings
            {
                DirectionalLight = sun,
                SecondaryLight = fill,
                PostRenderedHudLighting = new LightingStateFile(MenuLooks.Hud),
                StartupSettings = new LightingStateFile(MenuLooks.Startup),
                ShopCharacterSelectSettings = new LightingStateFile(MenuLooks.Selection),
                LauncherModeLighting = new LightingStateFile(MenuLooks.PrizeMachine),

                // Each look is held for a while: shadows only stand perfectly still while the sun does.
                MinutesPerDay = 3,
                TimeOfDayCycle = Curve.Linear(
                    (0, 0),
                    (0.4f, 0),
                    (0.48f, 1),
                    (0.62f, 1),
                    (0.69f, 2),
                    (0.92f, 2),
                    (1, 3)
                ),
                SunDirectionCycle = Curve.Smooth((0, 25), (0.4f, 25), (0.6f, 45), (0.8f, 25), (1, 25)),
                ShadowStrengthCycle = Curve.Linear((0, 1), (0.6f, 1), (0.7f, 0.7f), (0.9f, 0.7f), (1, 1)),
                LightZRotation = -32,
                ScreenEffectDuringZoomIn = new()
                {
                    Vignette = 0.3f,
                    VignetteRadius = 0.7f,
                    Blur = 0.2f,
                },
                ParticleEffects =
                [
                    .. WeatherEffects.All().Select(template => new LightingSettings.ParticleEffect(template)),
                ],
            }
        );
    }

    static Transform BuildSky(Engine.Stage stage)
    {
        var sky = new SceneObject(stage, "Sky") { Layer = Layers.SkySphere };
        Model dome = Shapes.Block(FloorRadius, FloorRadius, FloorRadius, Colour.White).Centred();
        MeshRenderer[] parts =
        [
            sky.Show(dome, SkyMaterial),
            sky.Show(
                Shapes.Floor(2 * FloorRadius, 2 * FloorRadius, Colour.White),
                new Material(Shader.Ground) { Name = "Floor" }
            ),
        ];
        // The dome surrounds the scene and would otherwise shade it from the sun.
        foreach (MeshRenderer part in parts)
            part.CastShadows = ShadowMode.Off;
        sky.Add<NightSky>();
        return sky.Transform;
    }

    // An ordered pattern: each further step of fading opens the holes that lie furthest from the others.
    static Colour DitherAt(float u, float v)
    {
        (int x, int y) = ((int)(u * 8), (int)(v * 8));
        // The lowest bits of x and y end up highest in the rank, so neighbours lie far apart: cell
        // (0, 0) ranks 0, (1, 0) 32, (1, 1) 16 and (0, 1) 48.
        int rank = 0;
        for (int bit = 0; bit < 3; bit++)
            rank = rank << 2 | ((x ^ y) >> bit & 1) << 1 | y >> bit & 1;
        // The added half keeps the 64 levels off both ends, from about 0.008 to 0.992.
        return (Colour.White * ((rank + 0.5f) / 64)).WithAlpha(1);
    }

    /// <summary>
    /// The bounds are reversed so that alpha falls outwards: 1 at 0.35 from the centre, 0.5 at
    /// 0.425 and 0 at 0.5, where the circle touches the texture's edges.
    /// </summary>
    static Colour CircleAt(float u, float v) =>
        Colour.White.WithAlpha(Maths.InverseLerp(0.5f, 0.35f, float.Hypot(u - 0.5f, v - 0.5f)));
}
