namespace Wendlestrut.Content.Text;

/// <summary>
/// The font's glyphs and the translation table, each read once for every game and the hub, by the names that the game
/// loads them by.
/// </summary>
public static class TextContent
{
    public static void Register()
    {
        ContentCatalogue.Shared.Register("PCFFontFile", static () => FontGlyphs.Parse(FontFile.Build()));
        ContentCatalogue.Shared.Register("Translations", TranslationFiles.Load);
    }
}
