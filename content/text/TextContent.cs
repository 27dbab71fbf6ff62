namespace Wendlestrut.Content.Text;

/// <summary>The font and the translation table, by the names that the game loads them by.</summary>
public static class TextContent
{
    public static void Register()
    {
        Assets.Register("PCFFontFile", FontFile.Build);
        Assets.Register("Translations", TranslationFiles.Load);
    }
}
