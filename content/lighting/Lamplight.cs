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

    /// <summary>How much lamps light their surroundings, from 0 to 1. At dusk they are seen to be on long before they do.</summary>
    public static float Darkness => Maths.InverseLerp(0.5f, 1, Night);

    static float Night => LightingSettings.Instance?.CurrentState.NightLightAmount ?? 0;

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
        light.Intensity = Intensity * Darkness;
        light.Enabled = light.Intensity > 0;
        if (Night <= 0)
            return;

        // Written for every lamp's draw, so each game writes in its own.
        PropertyBlock haloValues = Engine.Stage.Current.Services.GetOrAdd(static () => new Halo()).Values;
        haloValues.SetColour(Tint, light.Colour.WithAlpha(HaloAlpha * Night));
        var placement = Matrix4x4.Trs(Transform.Position, Stage.MainCameraState.InstanceRot, new Vector3(haloSize));
        Graphics.Draw(Mesh.Quad, placement, HaloMaterial, Owner.Layer, properties: haloValues);
    }

    sealed class Halo
    {
        public PropertyBlock Values { get; } = new();
    }
}
