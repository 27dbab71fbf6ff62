namespace Wendlestrut.Content.Screens;

/// <summary>Keeps another object switched on only while a condition holds.</summary>
public sealed class ShownWhen : Component
{
    public SceneObject Target { get; set; } = null!;
    public Func<bool> Condition { get; set; } = null!;

    protected override void OnEnable() => OnFrame();

    protected override void OnFrame() => Target.SetActive(Condition());
}
