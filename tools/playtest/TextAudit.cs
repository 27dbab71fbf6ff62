namespace Wendlestrut.Playtest;

/// <summary>Collects the keys that a language lacks and the characters that the font lacks.</summary>
public sealed class TextAudit
{
    public SortedSet<string> Untranslated { get; } = new(StringComparer.Ordinal);
    public SortedSet<char> MissingGlyphs { get; } = [];

    /// <summary>Goes through every text of a language, shown or not.</summary>
    public void ReadTable(SupportedLanguage language)
    {
        foreach (string key in Translations.Instance.TranslationKeys)
            Read(new TranslationReference(key), language);
    }

    /// <summary>Goes through the labels that are switched on, which may hold literal texts or keys that no table has.</summary>
    public void ReadScene()
    {
        foreach (TextLabel label in Scenes.FindAll<TextLabel>())
            Read(label.ShownText);
        foreach (FontRenderer label in Scenes.FindAll<FontRenderer>())
        {
            Read(label.DisplayText);
            TranslationReference?[] keys = [label.TranslationKey, .. (label as FontRendererExtended)?.MultiKeys ?? []];
            foreach (TranslationReference? key in keys.Where(key => key is { Key.Length: > 0 }))
                Read(key!, Translations.Instance.CurrentLanguage);
        }
    }

    void Read(TranslationReference key, SupportedLanguage language)
    {
        if (!Translations.Instance.IsTranslated(key.StringIndex, language))
            Untranslated.Add(key.Key);
        Read(key.GetTranslationForLanguage(language));
    }

    void Read(string text) =>
        MissingGlyphs.UnionWith(
            text.Select(TextMarkup.Unescape)
                .Where(character => character != '\n' && PCFFont.Instance.GetDWidthForGlyph(character) == 0)
        );
}
