namespace Wendlestrut.Engine;

/// <summary>Values that every surface of one game is drawn with. Each camera takes them as they are when it draws.</summary>
public sealed class ShaderGlobals
{
    const string FogKeyword = "_FOG_ON";

    readonly Graphics graphics;

    internal ShaderGlobals(Graphics graphics) => this.graphics = graphics;

    Dictionary<string, Vector4> Values => graphics.ShaderValues;

    /// <summary>Sets a colour such as "_fogColor".</summary>
    public void SetColour(string name, Colour value) => Values[name] = value.ToVector4();

    /// <summary>Sets a vector such as "_FlybackAmount".</summary>
    public void SetVector(string name, Vector4 value) => Values[name] = value;

    /// <summary>Sets a number such as "_fogEndDistance".</summary>
    public void SetFloat(string name, float value) => Values[name] = new Vector4(value);

    /// <summary>Switches "_FOG_ON".</summary>
    public void SetKeyword(string keyword, bool isOn)
    {
        if (keyword == FogKeyword)
            graphics.HasFog = isOn;
    }

    /// <summary>Reads a colour; clear when it was never set.</summary>
    public Colour GetColour(string name) => PropertyValues.ToColour(GetVector(name));

    /// <summary>Reads a vector; zero when it was never set.</summary>
    public Vector4 GetVector(string name) => Values.GetValueOrDefault(name);

    /// <summary>Reads a number; zero when it was never set.</summary>
    public float GetFloat(string name) => GetVector(name).X;
}
