namespace Wendlestrut.Engine;

/// <summary>Values that every surface is drawn with. Each camera takes them as they are when it draws.</summary>
public static class ShaderGlobals
{
    const string FogKeyword = "_FOG_ON";

    static Dictionary<string, Vector4> Values => Stage.Current.Graphics.ShaderValues;

    internal static bool HasFog
    {
        get => Stage.Current.Graphics.HasFog;
        private set => Stage.Current.Graphics.HasFog = value;
    }

    /// <summary>Sets a colour such as "_fogColor".</summary>
    public static void SetColour(string name, Colour value) => Values[name] = value.ToVector4();

    /// <summary>Sets a vector such as "_FlybackAmount".</summary>
    public static void SetVector(string name, Vector4 value) => Values[name] = value;

    /// <summary>Sets a number such as "_fogEndDistance".</summary>
    public static void SetFloat(string name, float value) => Values[name] = new Vector4(value);

    /// <summary>Switches "_FOG_ON".</summary>
    public static void SetKeyword(string keyword, bool isOn)
    {
        if (keyword == FogKeyword)
            HasFog = isOn;
    }

    /// <summary>Reads a colour; clear when it was never set.</summary>
    public static Colour GetColour(string name) => PropertyValues.ToColour(GetVector(name));

    /// <summary>Reads a vector; zero when it was never set.</summary>
    public static Vector4 GetVector(string name) => Values.GetValueOrDefault(name);

    /// <summary>Reads a number; zero when it was never set.</summary>
    public static float GetFloat(string name) => GetVector(name).X;
}
