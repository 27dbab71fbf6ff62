namespace Wendlestrut.Engine;

/// <summary>The current game's values that every surface is drawn with; see <see cref="ShaderGlobalsState"/>.</summary>
public static class ShaderGlobals
{
    static ShaderGlobalsState State => Stage.Current.ShaderGlobals;

    /// <inheritdoc cref="ShaderGlobalsState.SetColour"/>
    public static void SetColour(string name, Colour value) => State.SetColour(name, value);

    /// <inheritdoc cref="ShaderGlobalsState.SetVector"/>
    public static void SetVector(string name, Vector4 value) => State.SetVector(name, value);

    /// <inheritdoc cref="ShaderGlobalsState.SetFloat"/>
    public static void SetFloat(string name, float value) => State.SetFloat(name, value);

    /// <inheritdoc cref="ShaderGlobalsState.SetKeyword"/>
    public static void SetKeyword(string keyword, bool isOn) => State.SetKeyword(keyword, isOn);

    /// <inheritdoc cref="ShaderGlobalsState.GetColour"/>
    public static Colour GetColour(string name) => State.GetColour(name);

    /// <inheritdoc cref="ShaderGlobalsState.GetVector"/>
    public static Vector4 GetVector(string name) => State.GetVector(name);

    /// <inheritdoc cref="ShaderGlobalsState.GetFloat"/>
    public static float GetFloat(string name) => State.GetFloat(name);
}
