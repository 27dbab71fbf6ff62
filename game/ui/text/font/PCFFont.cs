namespace Wendlestrut.UI;

/// <summary>The bitmap font that every text and number is cut from.</summary>
public sealed partial class PCFFont(Stage stage)
{
    public string File { get; set; } = "PCFFontFile";

    Task<FontGlyphs?>? fileLoad;

    // The parse that the main thread has taken in.
    FontGlyphs glyphs = FontGlyphs.Blank();

    public int Size => glyphs.Size;

    public Material SharedMaterial => field ??= MakeMaterial(canFlyBack: false);

    public Material SharedMaterialFlyback => field ??= MakeMaterial(canFlyBack: true);

    /// <summary>A font parsed at once from the bytes of a BDF file.</summary>
    public static PCFFont FromBytes(Stage stage, byte[] data)
    {
        var font = new PCFFont(stage);
        font.glyphs = font.Parse(data);
        return font;
    }

    /// <summary>Reads and parses the font's file on another thread; its glyphs show from the next update on.</summary>
    public PCFFont StartFileLoad()
    {
        fileLoad = Task.Run(LoadFile);
        return this;
    }

    public void Update()
    {
        WaitForFile();
        UpdateMeshCache();
    }

    /// <summary>
    /// Takes in the file's glyphs, waiting for its parse if it is still under way. Glyphs appear all at once and only
    /// here, on the main thread, so that a stepped run sees them in the same frame however fast the parse went.
    /// </summary>
    public void WaitForFile()
    {
        if (fileLoad is not { } load)
            return;
        fileLoad = null;
        if (load.GetAwaiter().GetResult() is { } parsed)
            glyphs = parsed;
    }

    public bool HasProcessedGlyph(int codepoint) => codepoint < glyphs.GlyphCount;

    public bool IsValidAndProcessedGlyph(int codepoint) => glyphs.Holds(codepoint);

    public int GetDWidthForGlyph(int codepoint) =>
        IsValidAndProcessedGlyph(codepoint) ? glyphs.GetDWidthForGlyph(codepoint) : 0;

    public FontGlyphs.Rect GetBBXForGlyph(int codepoint) => glyphs.GetBBXForGlyph(codepoint);

    /// <summary>Whether a pixel is set, counting from the lower left of the glyph's box.</summary>
    public bool IsPointFilledForGlyph(int codepoint, int x, int y) => glyphs.IsPointFilledForGlyph(codepoint, x, y);

    // The content's glyphs are read once for every game; a file beside the program is read for this game alone.
    FontGlyphs? LoadFile() =>
        stage.Assets.Load<FontGlyphs>(File) is { } shared ? Reported(shared)
        : ReadBesideProgram() is { } data ? Parse(data)
        : null;

    FontGlyphs Parse(byte[] data) => Reported(FontGlyphs.Parse(data));

    // What the file held that is odd goes to the log of each game that takes the font in.
    FontGlyphs Reported(FontGlyphs parsed)
    {
        foreach (string note in parsed.Notes)
            stage.Log.Info(note);
        if (parsed.Fault is { } fault)
            stage.Log.Exception(fault);
        return parsed;
    }

    byte[]? ReadBesideProgram()
    {
        string path = Path.Combine(AppContext.BaseDirectory, File + ".bytes");
        return System.IO.File.Exists(path) ? System.IO.File.ReadAllBytes(path) : null;
    }

    Material MakeMaterial(bool canFlyBack)
    {
        var material = new Material(Shader.Lit);
        material.SetKeyword("_VERTEXCOLORS_OFF", false);
        material.SetKeyword("_VERTEXCOLORS_ON", false);
        material.SetKeyword("_VERTEXCOLORS_FONT", true);
        material.SetFloat("_VertexColors", 2);
        material.SetColour("_Color", Colour.White);
        material.SetColour("_OutlineColor", stage.References.DefaultTextOutline);
        if (canFlyBack)
        {
            material.SetKeyword("_CAN_FLYBACK_OFF", false);
            material.SetKeyword("_CAN_FLYBACK_ON", true);
            material.SetFloat("_CAN_FLYBACK", 1);
        }
        else
        {
            material.SetTexture("_MainTex", Texture.White);
        }

        // Lettering that stands in the world has to be read at night too.
        material.Glow = canFlyBack ? 0.6f : 0;
        return material;
    }
}
