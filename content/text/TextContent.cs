namespace Wendlestrut.Content.Text;

/// <summary>The font and the translation table, by the names that the game loads them by.</summary>
public static class TextContent
{
    public static void Register()
    {
        ContentCatalogue.Shared.Register("PCFFontFile", FontFile.Build);
        ContentCatalogue.Shared.Register("Translations", TranslationFiles.Load);
    }
}
