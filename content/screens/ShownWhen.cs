namespace Wendlestrut.Content.Screens;

/// <summary>Keeps another object switched on only while a condition holds.</summary>
public sealed class ShownWhen : Component
{
    public SceneObject target = null!;
    public Func<bool> condition = null!;

    protected override void OnEnable() => OnFrame();

    protected override void OnFrame() => target.SetActive(condition());
}
