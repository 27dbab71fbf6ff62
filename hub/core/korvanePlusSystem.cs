namespace Wendlestrut.Hub;

/// <summary>The hub as the game sees it: started, with no screen up and nobody signed in.</summary>
public partial class korvanePlusSystem : Component
{
    static korvanePlusSystem? instance;

    public static korvanePlusSystem? Instance => instance.Exists() ? instance : null;

    public bool IsInit { get; private set; }

    protected override void OnCreate()
    {
        instance = this;
        IsInit = true;
    }

    public bool IsAnyScreenActive() => false;

    /// <summary>Whether somebody is signed in with a verified e-mail address.</summary>
    public virtual bool isUserValidated() => false;

    /// <summary>
    /// Keeps a value of the game's for the hub. The game saves numbers under the very same names, which this text
    /// would wipe out without the prefix.
    /// </summary>
    public void SetCustomValue(string key, string value) => Preferences.SetString("customValue." + key, value);
}
