namespace Wendlestrut.UI;

/// <summary>The bitmap font that every text and number is cut from.</summary>
public sealed partial class PCFFont(Stage stage)
{
    const int TableSize = 65_536;

    public string File { get; set; } = "PCFFontFile";
    public int Size { get; set; } = 16;
    public Rect FontRect { get; set; }
    public int Ascent { get; set; }
    public int Descent { get; set; }

    // A page of glyphs for each 256 code points, made only for those that the font has: it holds about two thousand
    // of the 65536, on about half of the pages.
    const int PageBits = 8;
    const int PageSize = 1 << PageBits;
    static readonly Glyph Missing;

    Task? fileLoad;
    Glyph[]?[] pages = [];
    byte[] fileData = [];
    bool hasCarriageReturn;

    // How far the parser got; readers see it only once the main thread has taken the parse in.
    int parsedGlyphCount;
    int processedGlyphCount;

    /// <summary>
    /// The game's font, its file read on another thread from the first ask on: start-up asks while the window opens.
    /// Each game has its own, since its glyph meshes come and go with that game's frames.
    /// </summary>
    public static PCFFont Instance => Stage.Current.PCFFont;

    public Material SharedMaterial => field ??= MakeMaterial(canFlyBack: false);

    public Material SharedMaterialFlyback => field ??= MakeMaterial(canFlyBack: true);

    /// <summary>A font parsed at once from the bytes of a BDF file.</summary>
    public static PCFFont FromBytes(Stage stage, byte[] data)
    {
        var font = new PCFFont(stage) { fileData = data };
        font.LoadingJob();
        font.processedGlyphCount = font.parsedGlyphCount;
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
        load.GetAwaiter().GetResult();
        processedGlyphCount = parsedGlyphCount;
    }

    public bool HasProcessedGlyph(int codepoint) => codepoint < processedGlyphCount;

    public bool IsValidAndProcessedGlyph(int codepoint) =>
        codepoint is > 0 and < TableSize && HasProcessedGlyph(codepoint);

    public int GetDWidthForGlyph(int codepoint) => IsValidAndProcessedGlyph(codepoint) ? GlyphAt(codepoint).Dwidth : 0;

    public Rect GetBBXForGlyph(int codepoint) => GlyphAt(codepoint).Box;

    /// <summary>Whether a pixel is set, counting from the lower left of the glyph's box.</summary>
    public bool IsPointFilledForGlyph(int codepoint, int x, int y)
    {
        if (codepoint <= 0)
            return false;
        ref readonly Glyph glyph = ref GlyphAt(codepoint);
        if (x < 0 || x >= glyph.Width || y < 0 || y >= glyph.Height)
            return false;

        int digitsPerRow = 2 * ((glyph.Width + 7) / 8);
        int stride = digitsPerRow + (hasCarriageReturn ? 2 : 1);
        int row = glyph.Height - 1 - y;
        int at = glyph.FirstBitmapByte + row * stride + x / 4;
        return at < fileData.Length && IsPixelFilledForHexChar((char)fileData[at], x % 4);
    }

    public static bool IsPixelFilledForHexChar(char hexChar, int bit)
    {
        int value = hexChar switch
        {
            >= '0' and <= '9' => hexChar - '0',
            >= 'A' and <= 'F' => hexChar - 'A' + 10,
            >= 'a' and <= 'f' => hexChar - 'a' + 10,
            _ => 0,
        };
        return (value >> (3 - bit) & 1) != 0;
    }

    void LoadFile()
    {
        if ((stage.Assets.Load<byte[]>(File) ?? ReadBesideProgram()) is not { } data)
            return;
        fileData = data;
        LoadingJob();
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

    /// <summary>A box in font pixels; x and y place its lower left corner against the glyph's origin.</summary>
    public readonly record struct Rect(int Width, int Height, int X, int Y);

    // Out of range, like the flat table that the pages stand in for.
    ref readonly Glyph GlyphAt(int codepoint) =>
        ref pages[codepoint >> PageBits] is { } page ? ref page[codepoint & (PageSize - 1)] : ref Missing;

    // As small as the font's measures allow: a box is at most a few tens of pixels.
    readonly struct Glyph(Rect box, int dwidth, int firstBitmapByte)
    {
        public int FirstBitmapByte { get; } = firstBitmapByte;
        public short Dwidth { get; } = checked((short)dwidth);
        public sbyte Width { get; } = checked((sbyte)box.Width);
        public sbyte Height { get; } = checked((sbyte)box.Height);
        public sbyte X { get; } = checked((sbyte)box.X);
        public sbyte Y { get; } = checked((sbyte)box.Y);

        public Rect Box => new(Width, Height, X, Y);
    }
}
