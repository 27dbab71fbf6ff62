namespace Wendlestrut.Engine;

/// <summary>A shader and the values it draws with. A surface's colour is its vertex colour x "_Color" x "_MainTex".</summary>
public sealed class Material(Shader shader) : Asset, ISurfaceProperties
{
    const string FlybackKeyword = "_CAN_FLYBACK_ON";
    const string TwoToneKeyword = "_VERTEXCOLORS_FONT";

    PropertyValues values = new();

    /// <summary>A white, lit material.</summary>
    public Material()
        : this(Shader.Lit) { }

    /// <summary>How it is drawn.</summary>
    public Shader Shader { get; set; } = shader;

    /// <summary>"_Color".</summary>
    public Colour Colour
    {
        get => values.Surface.Colour;
        set => values.Surface.Colour = value;
    }

    /// <summary>"_MainTex".</summary>
    public Texture? MainTexture
    {
        get => values.Surface.Texture;
        set => values.Surface.Texture = value;
    }

    /// <summary>Whether its surfaces leave with the level, by "_FlybackAmount", when a menu comes in.</summary>
    public bool FliesBack { get; set; }

    /// <summary>Whether the first texture coordinate blends from "_OutlineColor" at 0 to "_Color" at 1, as in lettering.</summary>
    public bool IsTwoTone { get; set; }

    /// <summary>Whether the backs of its triangles are drawn too.</summary>
    public bool IsTwoSided { get; set; }

    /// <summary>Whether fog leaves it alone, as it does the moon.</summary>
    public bool IgnoresFog { get; set; }

    /// <summary>How much, from 0 to 1, a lit surface keeps its own colour whatever the light.</summary>
    public float Glow { get; set; }

    /// <summary>How much, from 0 to 1, its paint is drawn as a grey of the same lightness.</summary>
    public float Greyness { get; set; }

    /// <summary>Among see-through surfaces, lower orders are drawn first.</summary>
    public int Order { get; set; }

    internal ref readonly Surface Surface => ref values.Surface;

    ref PropertyValues ISurfaceProperties.Values => ref values;

    /// <summary>A new material with the same name, shader, values and keywords.</summary>
    public Material Copy() => (Material)MemberwiseClone();

    /// <summary>Switches "_CAN_FLYBACK_ON" or "_VERTEXCOLORS_FONT"; other keywords only name the absence of these.</summary>
    public void SetKeyword(string keyword, bool isOn)
    {
        if (keyword == FlybackKeyword)
            FliesBack = isOn;
        else if (keyword == TwoToneKeyword)
            IsTwoTone = isOn;
    }
}
