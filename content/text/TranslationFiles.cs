using System.Text.Json;

namespace Wendlestrut.Content.Text;

/// <summary>Gathers every area's file of texts into the one translation table.</summary>
public static class TranslationFiles
{
    public static Translations Load()
    {
        var table = new Translations();
        for (SupportedLanguage language = 0; language < SupportedLanguage.Count; language++)
            table.languages.Add(new Translations.Language { name = language.ToString() });

        foreach (string path in DataFiles.In("tables/translations").Concat(DataFiles.In("hub/translations")))
        {
            using var file = JsonDocument.Parse(DataFiles.Read(path));
            foreach (JsonProperty entry in file.RootElement.EnumerateObject())
                Add(table, entry.Name, entry.Value);
        }
        return table;
    }

    static void Add(Translations table, string key, JsonElement texts)
    {
        table.translationKeys.Add(key);
        foreach (Translations.Language language in table.languages)
        {
            string? text = texts.TryGetProperty(language.name, out JsonElement found) ? found.GetString() : null;
            language.strings.Add(text ?? Translations.Placeholder(language.name, key));
        }
    }
}
