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

    /// <summary>Whether somebody is signed in with a verified e-mail address.</summary>
    public virtual bool isUserValidated() => false;
}
