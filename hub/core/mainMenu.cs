namespace Wendlestrut.Hub;

/// <summary>The root of the hub's screens, and the place its interface sounds come from.</summary>
public class mainMenu : Component
{
    static mainMenu? instance;

    public static mainMenu? Instance => instance.Exists() ? instance : null;

    protected override void OnCreate() => instance = this;
}
