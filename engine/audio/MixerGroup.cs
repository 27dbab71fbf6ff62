namespace Wendlestrut.Engine;

/// <summary>A fader that sources play through, and which may itself play through another.</summary>
public sealed class MixerGroup : Asset
{
    /// <summary>At this level and below a group is silent.</summary>
    public const float Silence = -80f;

    public MixerGroup(string name, MixerGroup? parent = null) => (Name, Parent) = (name, parent);

    public MixerGroup? Parent { get; }

    /// <summary>The name by which the level is read and written on the mixer, if it has one.</summary>
    public string? Parameter { get; init; }

    public float Decibels { get; set; }

    internal float Gain => Decibels <= Silence ? 0f : MathF.Pow(10f, Decibels / 20f) * (Parent?.Gain ?? 1f);
}
