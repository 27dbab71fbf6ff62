namespace Wendlestrut.Core;

/// <summary>Fades its object's sounds with the distance to the walker along the path, and mutes them in menus.</summary>
public sealed class AudioRolloff : Component
{
    public float MinDistance { get; set; } = 0.2f;
    public float MaxDistance { get; set; } = 5;

    /// <summary>Scales both distances once the walker has gone past.</summary>
    public float NegativeMultiplier { get; set; } = 0.3f;

    /// <summary>The volume from 0 (far) to 1 (near).</summary>
    public Curve FalloffCurve { get; set; } = new();

    List<AudioSource> targets = [];
    float[] initialVolume = [];

    protected override void OnStart()
    {
        targets = GetAll<AudioSource>();
        initialVolume = [.. targets.Select(source => source.Volume)];
    }

    protected override void OnFrame()
    {
        float ahead = Transform.Position.Z - Stage.PlayerPos.Z;
        float range = ahead >= 0 ? 1 : NegativeMultiplier;
        float nearness = Utils.LinearMap(MathF.Abs(ahead), MaxDistance * range, MinDistance * range);
        float factor = Stage.Game.IsInGameplay ? FalloffCurve.Evaluate(nearness) : 0;

        for (int i = 0; i < targets.Count; i++)
            targets[i].Volume = factor * initialVolume[i];
    }
}
