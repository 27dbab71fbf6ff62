namespace Wendlestrut.Content.Lighting;

/// <summary>A lamp in the scenery: as night falls it lights what is near and wears a halo.</summary>
public sealed class Lamplight : Component
{
    const float Intensity = 2.6f;
    const float HaloAlpha = 0.5f;

    static readonly ShaderProperty Tint = "_Color";
    static readonly Material HaloMaterial = new(Shader.Additive)
    {
        MainTexture = ParticleShapes.Halo.MainTexture,
        FliesBack = true,
    };

    Light light = null!;
    float haloSize;

    /// <summary>
    /// How much lamps light their surroundings in a game, from 0 to 1. At dusk they are seen to be on long before they
    /// do.
    /// </summary>
    public static float DarknessIn(Engine.Stage stage) => Maths.InverseLerp(0.5f, 1, NightIn(stage));

    static float NightIn(Engine.Stage stage) => stage.LightingSettings?.CurrentState.NightLightAmount ?? 0;

    /// <summary>Puts a lamp's light at its bulb. Only the three nearest light anything, so space them out.</summary>
    public static SceneObject Add(
        SceneObject parent,
        Vector3 bulb,
        Colour? colour = null,
        float range = 5,
        float haloSize = 1.5f
    )
    {
        SceneObject lamp = parent.AddChild("Lamplight", bulb);
        Light light = lamp.Add(
            new Light
            {
                Kind = LightKind.Point,
                Colour = colour ?? Colour.Hex(0xFFB860),
                Range = range,
                Enabled = false,
            }
        );
        lamp.Add(new Lamplight { light = light, haloSize = haloSize });
        return lamp;
    }

    protected override void OnLateFrame()
    {
        float night = NightIn(Stage);
        light.Intensity = Intensity * Maths.InverseLerp(0.5f, 1, night);
        light.Enabled = light.Intensity > 0;
        if (night <= 0)
            return;

        // Written for every lamp's draw, so each game writes in its own.
        PropertyBlock haloValues = Stage.Services.GetOrAdd(static () => new Halo()).Values;
        haloValues.SetColour(Tint, light.Colour.WithAlpha(HaloAlpha * night));
        Quaternion facing = Stage.MainCamera?.Transform.Rotation ?? Quaternion.Identity;
        var placement = Matrix4x4.Trs(Transform.Position, facing, new Vector3(haloSize));
        Graphics.Draw(Mesh.Quad, placement, HaloMaterial, Owner.Layer, properties: haloValues);
    }

    sealed class Halo
    {
        public PropertyBlock Values { get; } = new();
    }
}
