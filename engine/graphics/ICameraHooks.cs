namespace Wendlestrut.Engine;

/// <summary>Lets an enabled component beside a camera act around that camera's drawing.</summary>
public interface ICameraHooks
{
    /// <summary>Called before the camera gathers what it sees: the last moment to change its pose or the lighting.</summary>
    void BeforeCull() { }

    /// <summary>Called before the camera draws: the last moment to change what it clears.</summary>
    void BeforeRender() { }

    /// <summary>Called when the camera has drawn.</summary>
    void AfterRender() { }
}
