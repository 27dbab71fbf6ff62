namespace Wendlestrut.UI;

/// <summary>
/// One game's texts: the content's table, shown in the language that its player chose or else its device's, with the
/// keys that this game added to it. The table is shared by every game and only read once it is built, so a key that it
/// lacks is added here, for this game alone, after the table's own.
/// </summary>
public sealed class Translations(Stage stage)
{
    public const int NumSupportedLanguages = (int)SupportedLanguage.Count;

    readonly List<string> addedKeys = [];
    readonly List<string[]> addedPlaceholders = [];
    readonly Dictionary<string, int> addedPlaces = [];
    SupportedLanguage? deviceLanguage;

    /// <summary>The content's table, shared by every game, or a blank one where the content has none.</summary>
    public TranslationTable Table { get; } =
        stage.Assets.Load<TranslationTable>("Translations") ?? TranslationTable.Blank();

    /// <summary>The table's keys, and those that this game has added.</summary>
    public int NumTranslations => Table.TranslationKeys.Count + addedKeys.Count;

    public SupportedLanguage CurrentLanguage
    {
        get
        {
            var saved = (SupportedLanguage)stage.Inventory.CurrentLanguage.Value;
            return IsSupported(saved) ? saved : DeviceLanguage;
        }
        set
        {
            if (IsSupported(value))
                stage.Inventory.CurrentLanguage.Value = (int)value;
        }
    }

    /// <summary>The language of the device that the game runs on, looked up the first time it is asked for.</summary>
    public SupportedLanguage DeviceLanguage => deviceLanguage ??= LanguageForLocale(stage.App.SystemLanguage);

    /// <summary>Our nearest language to a locale tag such as "de-AT" or "zh-Hans".</summary>
    public static SupportedLanguage LanguageForLocale(string locale) =>
        locale.Split('-', '_') switch
        {
            ["fr", ..] => SupportedLanguage.French,
            ["de", ..] => SupportedLanguage.German,
            ["it", ..] => SupportedLanguage.Italian,
            ["es", ..] => SupportedLanguage.Spanish,
            ["id", ..] => SupportedLanguage.Indonesian,
            ["ja", ..] => SupportedLanguage.Japanese,
            ["ko", ..] => SupportedLanguage.Korean,
            ["pt", ..] => SupportedLanguage.PortugueseBrazil,
            ["ru", ..] => SupportedLanguage.Russian,
            ["tr", ..] => SupportedLanguage.Turkish,
            ["zh", "Hans" or "CN" or "SG", ..] => SupportedLanguage.ChineseSimplified,
            ["zh", ..] => SupportedLanguage.ChineseTraditional,
            _ => SupportedLanguage.English,
        };

    public void CycleLanguage() =>
        CurrentLanguage = (SupportedLanguage)(((int)CurrentLanguage + 1) % NumSupportedLanguages);

    /// <summary>
    /// The place of a key: one of the table's own, or else one that this game added, untranslated, if it may.
    /// </summary>
    public int GetTranslationIndex(string? key, bool createIfNotThere)
    {
        if (string.IsNullOrEmpty(key))
            return -1;
        int index = Table.IndexOf(key);
        if (index >= 0)
            return index;

        if (addedPlaces.TryGetValue(key, out int place))
            return Table.TranslationKeys.Count + place;
        if (!createIfNotThere)
            return -1;
        addedPlaces[key] = addedKeys.Count;
        addedKeys.Add(key);
        addedPlaceholders.Add([
            .. Table.Languages.Select(language => TranslationTable.Placeholder(language.Name, key)),
        ]);
        return Table.TranslationKeys.Count + addedKeys.Count - 1;
    }

    public string GetTranslation(int stringIndex, SupportedLanguage language = SupportedLanguage.Unknown)
    {
        SupportedLanguage chosen = language == SupportedLanguage.Unknown ? CurrentLanguage : language;
        TranslationTable.Language? strings = Table.GetLanguage(chosen);
        if (strings is null)
            return "";
        if (strings.Holds(stringIndex))
            return strings.Strings[stringIndex];
        return AddedPlaceholder(stringIndex, (int)chosen) ?? "";
    }

    public string? GetTranslationKey(int stringIndex) =>
        Table.Holds(stringIndex) ? Table.TranslationKeys[stringIndex]
        : stringIndex < 0 ? null
        : addedKeys.ElementAtOrDefault(stringIndex - Table.TranslationKeys.Count);

    public bool IsTranslated(int stringIndex, SupportedLanguage forLanguage = SupportedLanguage.Unknown) =>
        GetTranslation(stringIndex, forLanguage) is { Length: > 0 } text && !TranslationTable.IsPlaceholder(text);

    /// <summary>The keys with a prefix that have a string in the current language, in table order.</summary>
    public List<string> TranslatedKeysStartingWith(string prefix) =>
        [
            .. Table.TranslationKeys.Where(
                (key, index) => key.StartsWith(prefix, StringComparison.Ordinal) && IsTranslated(index)
            ),
        ];

    static bool IsSupported(SupportedLanguage language) => language is >= 0 and < SupportedLanguage.Count;

    string? AddedPlaceholder(int stringIndex, int language) =>
        stringIndex < Table.TranslationKeys.Count
            ? null
            : addedPlaceholders
                .ElementAtOrDefault(stringIndex - Table.TranslationKeys.Count)
                ?.ElementAtOrDefault(language);
}
