namespace Wendlestrut.Content.Lighting;

/// <summary>A soft light that goes along with the walker after dark, so that its colours and the next cracks stay clear.</summary>
sealed class FollowSpot : Component
{
    const float Intensity = 1.4f;
    const float Range = 6;

    // On the camera's side and a stride ahead.
    static readonly Vector3 Offset = new(1.2f, 2.3f, 1.1f);

    Light light = null!;

    public static void Add(SceneObject parent)
    {
        SceneObject spot = parent.AddChild("FollowSpot");
        Light light = spot.Add(
            new Light
            {
                Kind = LightKind.Point,
                Colour = Colour.Hex(0xFFD8A0),
                Range = Range,
                Enabled = false,
            }
        );
        spot.Add(new FollowSpot { light = light });
    }

    protected override void OnLateFrame()
    {
        light.Intensity = Intensity * Lamplight.DarknessIn(Stage);
        light.Enabled = light.Intensity > 0;
        Transform.Position = Offset + Vector3.Forward * (Stage.Player?.AverageFootPos ?? Vector3.Zero).Z;
    }
}
