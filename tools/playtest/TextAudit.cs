namespace Wendlestrut.Playtest;

/// <summary>Collects the keys that a language lacks and the characters that the font lacks.</summary>
public sealed class TextAudit
{
    public SortedSet<string> Untranslated { get; } = new(StringComparer.Ordinal);
    public SortedSet<char> MissingGlyphs { get; } = [];

    /// <summary>Goes through every text of a language, shown or not.</summary>
    public void ReadTable(Stage stage, SupportedLanguage language)
    {
        foreach (string key in stage.Translations.Table.TranslationKeys)
            Read(stage, new TranslationReference(key), language);
    }

    /// <summary>Goes through the labels that are switched on, which may hold literal texts or keys that no table has.</summary>
    public void ReadScene(Stage stage)
    {
        foreach (TextLabel label in stage.Scenes.FindAll<TextLabel>())
            Read(stage, label.ShownText);
        foreach (FontRenderer label in stage.Scenes.FindAll<FontRenderer>())
        {
            Read(stage, label.DisplayText);
            TranslationReference?[] keys = [label.TranslationKey, .. (label as FontRendererExtended)?.MultiKeys ?? []];
            foreach (TranslationReference? key in keys.Where(key => key is { Key.Length: > 0 }))
                Read(stage, key!, stage.Translations.CurrentLanguage);
        }
    }

    void Read(Stage stage, TranslationReference key, SupportedLanguage language)
    {
        if (!stage.Translations.IsTranslated(key.StringIndexIn(stage), language))
            Untranslated.Add(key.Key);
        Read(stage, key.GetTranslationForLanguage(stage, language));
    }

    void Read(Stage stage, string text) =>
        MissingGlyphs.UnionWith(
            text.Select(TextMarkup.Unescape)
                .Where(character => character != '\n' && stage.PCFFont.GetDWidthForGlyph(character) == 0)
        );
}
