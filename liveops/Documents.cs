using System.Text.Json;
using System.Text.Json.Serialization;

namespace Korvane.Liveops.Messaging;

// The records below are documents of the live-ops server and of the cache: their fields carry the wire's names.

/// <summary>The inbox index: which posts exist and where they live.</summary>
public sealed class RichInboxIndex
{
    [JsonPropertyName("indexVersion")]
    public int IndexVersion;

    [JsonPropertyName("baseUrl")]
    public string? BaseUrl;

    [JsonPropertyName("posts")]
    public List<RichInboxIndexEntry>? Posts;

    [JsonPropertyName("posts2")]
    public List<ConditionalPosts>? Posts2;
}

/// <summary>One post the index offers.</summary>
public sealed class RichInboxIndexEntry
{
    [JsonPropertyName("group")]
    public string? Group;

    [JsonPropertyName("clientVersion")]
    public int ClientVersion;

    [JsonPropertyName("version")]
    public int Version;

    [JsonPropertyName("status")]
    public string? Status;

    [JsonPropertyName("filename")]
    public string? Filename;

    [JsonPropertyName("fullUri")]
    public string? FullUri;
}

/// <summary>Alternative posts, of which a player gets the first whose conditions hold.</summary>
public sealed class ConditionalPosts
{
    [JsonPropertyName("conditionalValues")]
    public List<ConditionalValue>? ConditionalValues;
}

/// <summary>One alternative of a group of conditional posts.</summary>
public sealed class ConditionalValue
{
    [JsonPropertyName("post")]
    public RichInboxIndexEntry? Post;

    [JsonPropertyName("conditions")]
    public List<Condition>? Conditions;
}

/// <summary>A post: its dates, filters and translations.</summary>
public sealed partial class RichInboxPost
{
    [JsonPropertyName("id")]
    public string? Id;

    [JsonPropertyName("sourceUrl")]
    public string? SourceUrl;

    [JsonPropertyName("group")]
    public string? Group;

    [JsonPropertyName("version")]
    public int Version;

    [JsonPropertyName("status")]
    public string? Status;

    [JsonPropertyName("title")]
    public string? Title;

    [JsonPropertyName("isRead")]
    public bool IsRead;

    [JsonPropertyName("createdOn")]
    public int CreatedOn;

    [JsonPropertyName("updatedOn")]
    public int UpdatedOn;

    [JsonPropertyName("startDatetime")]
    public int StartDatetime;

    [JsonPropertyName("endDatetime")]
    public int EndDatetime;

    [JsonPropertyName("sortOrder")]
    public int SortOrder;

    [JsonPropertyName("thumbnailUrl")]
    public string? ThumbnailUrl;

    [JsonPropertyName("platforms")]
    public List<string>? Platforms;

    [JsonPropertyName("categories")]
    public List<string>? Categories;

    [JsonPropertyName("gameVersion")]
    public string? GameVersion;

    [JsonPropertyName("rating")]
    public string? Rating;

    [JsonPropertyName("isFilteredByCountries")]
    public bool IsFilteredByCountries;

    [JsonPropertyName("filteringCountries")]
    public List<string>? FilteringCountries;

    [JsonPropertyName("isFilteredByLanguages")]
    public bool IsFilteredByLanguages;

    [JsonPropertyName("translations")]
    public List<PostTranslation>? Translations;
}

/// <summary>A post in one language.</summary>
public sealed partial class PostTranslation
{
    [JsonPropertyName("languageCode")]
    public string? LanguageCode;

    [JsonPropertyName("languageName")]
    public string? LanguageName;

    [JsonPropertyName("subject")]
    public string? Subject;

    [JsonPropertyName("body")]
    public string? Body;

    [JsonPropertyName("imageUrls")]
    public List<string>? ImageUrls;

    [JsonPropertyName("handleOpenUrl")]
    public bool HandleOpenUrl = true;
}

/// <summary>Every placement of the application.</summary>
public sealed class OvixPlacement
{
    [JsonPropertyName("version")]
    public int Version;

    [JsonPropertyName("placements")]
    public List<Placement>? Placements;
}

/// <summary>One alternative of a placement id: its conditions and the contents shown in turn.</summary>
public sealed class Placement
{
    [JsonPropertyName("id")]
    public string? Id;

    [JsonPropertyName("conditions")]
    public List<Condition>? Conditions;

    [JsonPropertyName("content")]
    public List<Content>? Content;
}

/// <summary>A page a placement shows, and where a click on it leads.</summary>
public sealed class Content
{
    [JsonPropertyName("url")]
    public string? Url;

    [JsonPropertyName("click_url")]
    public string? ClickUrl;

    [JsonPropertyName("type")]
    public string? Type;
}

/// <summary>One test of a placement or conditional post.</summary>
public sealed class Condition
{
    [JsonPropertyName("constant_int")]
    public int? ConstantInt;

    [JsonPropertyName("constant1_int")]
    public int? Constant1Int;

    [JsonPropertyName("constant_string")]
    public string? ConstantString;

    [JsonPropertyName("custom_key")]
    public string? CustomKey;
    public Type type;
    public Value value;

    [JsonPropertyName("value2")]
    public Value Value2;
    public CooldownType cooldown_type;

    public enum Type
    {
        none = 0,
        cooldown = 1,
        cooldown_times_triggered = 2,
        cooldown_times_triggered_boot = 3,
        cooldown_boot = 4,
        cooldown_first_trigger = 5,
        compare_greater_equal = 6,
        compare_range = 7,
        compare_any = 8,
        compare_none = 9,
    }

    public enum Value
    {
        none = 0,
        played_day = 1,
        game = 2,
        random_percentile = 3,
        matches_played = 4,
        custom = 5,
    }

    public enum CooldownType
    {
        none = 0,
        local = 1,
        global = 2,
    }

    // The second field exists for documents that name the quantity twice; it always wins.
    internal void FoldValue2()
    {
        if (Value2 == Value.none)
            return;
        value = Value2;
        Value2 = Value.none;
    }
}

/// <summary>The stored counters of one placement id.</summary>
public sealed class PlacementInstance
{
    [JsonPropertyName("placements")]
    public List<Placement>? Placements;

    [JsonPropertyName("timesShownDaily")]
    public int TimesShownDaily;

    [JsonPropertyName("timeStampLastShown")]
    public int TimeStampLastShown;

    [JsonPropertyName("timeStampFirstTriggered")]
    public int TimeStampFirstTriggered;

    [JsonPropertyName("timesTriggeredDaily")]
    public int TimesTriggeredDaily;

    [JsonPropertyName("timesTriggeredCooldown")]
    public int TimesTriggeredCooldown;
}

/// <summary>One of the maker's other games, as the installed-games check knows it.</summary>
public sealed class GameInfo
{
    [JsonPropertyName("id")]
    public string? Id;

    [JsonPropertyName("android")]
    public string? Android;

    [JsonPropertyName("ios")]
    public string? Ios;
}

/// <summary>The two JSON dialects of the live-ops documents.</summary>
public static class LiveopsJson
{
    /// <summary>Index, placements, placement state: keys match ignoring case, enumerations read safely.</summary>
    public static LiveopsGeneralJson General => LiveopsGeneralJson.Default;

    /// <summary>Posts and the post cache: keys are the fields' exact names.</summary>
    public static LiveopsPostJson FieldMapped => LiveopsPostJson.Default;

    /// <summary>Reads an index; conditions come out with their second value folded in.</summary>
    public static RichInboxIndex? ReadIndex(string text)
    {
        var index = JsonSerializer.Deserialize(text, General.RichInboxIndex);
        foreach (ConditionalPosts group in index?.Posts2 ?? [])
        foreach (ConditionalValue alternative in group.ConditionalValues ?? [])
            Fold(alternative.Conditions);
        return index;
    }

    /// <summary>Reads the placements document; conditions come out with their second value folded in.</summary>
    public static OvixPlacement? ReadPlacements(string text)
    {
        var document = JsonSerializer.Deserialize(text, General.OvixPlacement);
        foreach (Placement placement in document?.Placements ?? [])
            Fold(placement.Conditions);
        return document;
    }

    public static RichInboxPost? ReadPost(string text) => JsonSerializer.Deserialize(text, FieldMapped.RichInboxPost);

    public static string WritePost(RichInboxPost post) => JsonSerializer.Serialize(post, FieldMapped.RichInboxPost);

    static void Fold(List<Condition>? conditions)
    {
        foreach (Condition condition in conditions ?? [])
            condition.FoldValue2();
    }
}

/// <summary>
/// Enumerations of the documents: a member's name or number reads as that member, any other text as the first member,
/// so that a newer server's members do not break an older game. A null is refused: these fields are not optional.
/// </summary>
public sealed class SafeEnumConverter : JsonConverterFactory
{
    // Named one by one, because a converter made for a type known only at run time needs a compiler at run time.
    public override bool CanConvert(System.Type typeToConvert) =>
        typeToConvert == typeof(Condition.Type)
        || typeToConvert == typeof(Condition.Value)
        || typeToConvert == typeof(Condition.CooldownType);

    public override JsonConverter CreateConverter(System.Type typeToConvert, JsonSerializerOptions options) =>
        typeToConvert == typeof(Condition.Type) ? new Converter<Condition.Type>()
        : typeToConvert == typeof(Condition.Value) ? new Converter<Condition.Value>()
        : typeToConvert == typeof(Condition.CooldownType) ? new Converter<Condition.CooldownType>()
        : throw new NotSupportedException($"The documents have no enumeration {typeToConvert}.");

    sealed class Converter<T> : JsonConverter<T>
        where T : struct, Enum
    {
        public override bool HandleNull => true;

        public override T Read(ref Utf8JsonReader reader, System.Type typeToConvert, JsonSerializerOptions options)
        {
            switch (reader.TokenType)
            {
                case JsonTokenType.Null:
                    throw new JsonException($"Cannot convert null value to {typeof(T)}.");
                case JsonTokenType.Number:
                    return (T)Enum.ToObject(typeof(T), reader.GetInt32());
                case JsonTokenType.String:
                    string name = reader.GetString()!;
                    foreach (string member in Enum.GetNames<T>())
                    {
                        if (member == name)
                            return Enum.Parse<T>(member);
                    }
                    return default;
                default:
                    throw new JsonException($"Cannot convert {reader.TokenType} to {typeof(T)}.");
            }
        }

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value.ToString());
    }
}

/// <summary>Index, placements and placement state, read and written by code made at build time.</summary>
[JsonSourceGenerationOptions(
    IncludeFields = true,
    PropertyNameCaseInsensitive = true,
    Converters = [typeof(SafeEnumConverter)]
)]
[JsonSerializable(typeof(RichInboxIndex))]
[JsonSerializable(typeof(OvixPlacement))]
[JsonSerializable(typeof(PlacementInstance))]
[JsonSerializable(typeof(GameInfo[]))]
public sealed partial class LiveopsGeneralJson : JsonSerializerContext;

/// <summary>Posts and the post cache, read and written by code made at build time.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(RichInboxPost))]
public sealed partial class LiveopsPostJson : JsonSerializerContext;
