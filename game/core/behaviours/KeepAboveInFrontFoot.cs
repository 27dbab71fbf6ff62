/*
 * Places its object over the leading foot on enabling, before its first frame, and again each
 * frame; without a foot it stays put.
 */
namespace Wendlestrut.Core;

/// <summary>Hovers over the walker's leading foot.</summary>
public sealed class KeepAboveInFrontFoot : Component
{
    public float HeightAboveFoot { get; set; }

    protected override void OnEnable() => Follow();

    protected override void OnFrame() => Follow();

    void Follow()
    {
        if (Stage.Player?.InFrontFoot is { } foot)
            Transform.Position = foot.Transform.Position + Vector3.Up * HeightAboveFoot;
    }
}
