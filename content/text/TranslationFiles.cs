/*
 * Reads the JSON files of texts into one table whose lists run in parallel: Load adds the
 * languages first, then Add appends each key and one string per language, so a key's index also
 * finds its text.
 */
using System.Text.Json;

namespace Wendlestrut.Content.Text;

/// <summary>Gathers every area's file of texts into the one translation table.</summary>
public static class TranslationFiles
{
    public static TranslationTable Load()
    {
        var table = new TranslationTable();
        for (SupportedLanguage language = 0; language < SupportedLanguage.Count; language++)
            table.Languages.Add(new TranslationTable.Language { Name = language.ToString() });

        foreach (string path in DataFiles.In("tables/translations").Concat(DataFiles.In("hub/translations")))
        {
            using var file = JsonDocument.Parse(DataFiles.Read(path));
            foreach (JsonProperty entry in file.RootElement.EnumerateObject())
                Add(table, entry.Name, entry.Value);
        }
        return table;
    }

    static void Add(TranslationTable table, string key, JsonElement texts)
    {
        table.TranslationKeys.Add(key);
        foreach (TranslationTable.Language language in table.Languages)
        {
            // A text that is absent or null gets a placeholder, because skipping it would shift
            // the language's later strings against their keys.
            string? text = texts.TryGetProperty(language.Name, out JsonElement found) ? found.GetString() : null;
            language.Strings.Add(text ?? TranslationTable.Placeholder(language.Name, key));
        }
    }
}
