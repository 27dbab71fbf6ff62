using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Korvane.Liveops.Messaging;

// The records below are documents of the live-ops server and of the cache: each member carries its wire name.

/// <summary>The inbox index: which posts exist and where they live.</summary>
public sealed class RichInboxIndex
{
    [JsonPropertyName("indexVersion")]
    public int IndexVersion { get; set; }

    [JsonPropertyName("baseUrl")]
    public string? BaseUrl { get; set; }

    [JsonPropertyName("posts")]
    public List<RichInboxIndexEntry>? Posts { get; set; }

    [JsonPropertyName("posts2")]
    public List<ConditionalPosts>? Posts2 { get; set; }
}

/// <summary>One post the index offers.</summary>
public sealed class RichInboxIndexEntry
{
    [JsonPropertyName("group")]
    public string? Group { get; set; }

    [JsonPropertyName("clientVersion")]
    public int ClientVersion { get; set; }

    [JsonPropertyName("version")]
    public int Version { get; set; }

    [JsonPropertyName("status")]
    public string? Status { get; set; }

    [JsonPropertyName("filename")]
    public string? Filename { get; set; }

    [JsonPropertyName("fullUri")]
    public string? FullUri { get; set; }
}

/// <summary>Alternative posts, of which a player gets the first whose conditions hold.</summary>
public sealed class ConditionalPosts
{
    [JsonPropertyName("conditionalValues")]
    public List<ConditionalValue>? ConditionalValues { get; set; }
}

/// <summary>One alternative of a group of conditional posts.</summary>
public sealed class ConditionalValue
{
    [JsonPropertyName("post")]
    public RichInboxIndexEntry? Post { get; set; }

    [JsonPropertyName("conditions")]
    public List<Condition>? Conditions { get; set; }
}

/// <summary>A post: its dates, filters and translations.</summary>
public sealed partial class RichInboxPost
{
    [JsonPropertyName("id")]
    public string? Id { get; set; }

    [JsonPropertyName("sourceUrl")]
    public string? SourceUrl { get; set; }

    [JsonPropertyName("group")]
    public string? Group { get; set; }

    [JsonPropertyName("version")]
    public int Version { get; set; }

    [JsonPropertyName("status")]
    public string? Status { get; set; }

    [JsonPropertyName("title")]
    public string? Title { get; set; }

    [JsonPropertyName("isRead")]
    public bool IsRead { get; set; }

    [JsonPropertyName("createdOn")]
    public int CreatedOn { get; set; }

    [JsonPropertyName("updatedOn")]
    public int UpdatedOn { get; set; }

    [JsonPropertyName("startDatetime")]
    public int StartDatetime { get; set; }

    [JsonPropertyName("endDatetime")]
    public int EndDatetime { get; set; }

    [JsonPropertyName("sortOrder")]
    public int SortOrder { get; set; }

    [JsonPropertyName("thumbnailUrl")]
    public string? ThumbnailUrl { get; set; }

    [JsonPropertyName("platforms")]
    public List<string>? Platforms { get; set; }

    [JsonPropertyName("categories")]
    public List<string>? Categories { get; set; }

    [JsonPropertyName("gameVersion")]
    public string? GameVersion { get; set; }

    [JsonPropertyName("rating")]
    public string? Rating { get; set; }

    [JsonPropertyName("isFilteredByCountries")]
    public bool IsFilteredByCountries { get; set; }

    [JsonPropertyName("filteringCountries")]
    public List<string>? FilteringCountries { get; set; }

    [JsonPropertyName("isFilteredByLanguages")]
    public bool IsFilteredByLanguages { get; set; }

    [JsonPropertyName("translations")]
    public List<PostTranslation>? Translations { get; set; }
}

/// <summary>A post in one language.</summary>
public sealed partial class PostTranslation
{
    [JsonPropertyName("languageCode")]
    public string? LanguageCode { get; set; }

    [JsonPropertyName("languageName")]
    public string? LanguageName { get; set; }

    [JsonPropertyName("subject")]
    public string? Subject { get; set; }

    [JsonPropertyName("body")]
    public string? Body { get; set; }

    [JsonPropertyName("imageUrls")]
    public List<string>? ImageUrls { get; set; }

    [JsonPropertyName("handleOpenUrl")]
    public bool HandleOpenUrl { get; set; } = true;
}

/// <summary>Every placement of the application.</summary>
public sealed class OvixPlacement
{
    [JsonPropertyName("version")]
    public int Version { get; set; }

    [JsonPropertyName("placements")]
    public List<Placement>? Placements { get; set; }
}

/// <summary>One alternative of a placement id: its conditions and the contents shown in turn.</summary>
public sealed class Placement
{
    [JsonPropertyName("id")]
    public string? Id { get; set; }

    [JsonPropertyName("conditions")]
    public List<Condition>? Conditions { get; set; }

    [JsonPropertyName("content")]
    public List<Content>? Content { get; set; }
}

/// <summary>A page a placement shows, and where a click on it leads.</summary>
public sealed class Content
{
    [JsonPropertyName("url")]
    public string? Url { get; set; }

    [JsonPropertyName("click_url")]
    public string? ClickUrl { get; set; }

    [JsonPropertyName("type")]
    public string? Type { get; set; }
}

/// <summary>One test of a placement or conditional post.</summary>
public sealed class Condition
{
    [JsonPropertyName("constant_int")]
    public int? ConstantInt { get; set; }

    [JsonPropertyName("constant1_int")]
    public int? Constant1Int { get; set; }

    [JsonPropertyName("constant_string")]
    public string? ConstantString { get; set; }

    [JsonPropertyName("custom_key")]
    public string? CustomKey { get; set; }

    [JsonPropertyName("type")]
    public Test Type { get; set; }

    [JsonPropertyName("value")]
    public Quantity Value { get; set; }

    [JsonPropertyName("value2")]
    public Quantity Value2 { get; set; }

    [JsonPropertyName("cooldown_type")]
    public CooldownScope CooldownType { get; set; }

    public enum Test
    {
        [JsonStringEnumMemberName("none")]
        None = 0,

        [JsonStringEnumMemberName("cooldown")]
        Cooldown = 1,

        [JsonStringEnumMemberName("cooldown_times_triggered")]
        CooldownTimesTriggered = 2,

        [JsonStringEnumMemberName("cooldown_times_triggered_boot")]
        CooldownTimesTriggeredBoot = 3,

        [JsonStringEnumMemberName("cooldown_boot")]
        CooldownBoot = 4,

        [JsonStringEnumMemberName("cooldown_first_trigger")]
        CooldownFirstTrigger = 5,

        [JsonStringEnumMemberName("compare_greater_equal")]
        CompareGreaterEqual = 6,

        [JsonStringEnumMemberName("compare_range")]
        CompareRange = 7,

        [JsonStringEnumMemberName("compare_any")]
        CompareAny = 8,

        [JsonStringEnumMemberName("compare_none")]
        CompareNone = 9,
    }

    public enum Quantity
    {
        [JsonStringEnumMemberName("none")]
        None = 0,

        [JsonStringEnumMemberName("played_day")]
        PlayedDay = 1,

        [JsonStringEnumMemberName("game")]
        Game = 2,

        [JsonStringEnumMemberName("random_percentile")]
        RandomPercentile = 3,

        [JsonStringEnumMemberName("matches_played")]
        MatchesPlayed = 4,

        [JsonStringEnumMemberName("custom")]
        Custom = 5,
    }

    public enum CooldownScope
    {
        [JsonStringEnumMemberName("none")]
        None = 0,

        [JsonStringEnumMemberName("local")]
        Local = 1,

        [JsonStringEnumMemberName("global")]
        Global = 2,
    }

    // The second field exists for documents that name the quantity twice; it always wins.
    internal void FoldValue2()
    {
        if (Value2 == Quantity.None)
            return;
        Value = Value2;
        Value2 = Quantity.None;
    }
}

/// <summary>The stored counters of one placement id.</summary>
public sealed class PlacementInstance
{
    [JsonPropertyName("placements")]
    public List<Placement>? Placements { get; set; }

    [JsonPropertyName("timesShownDaily")]
    public int TimesShownDaily { get; set; }

    [JsonPropertyName("timeStampLastShown")]
    public int TimeStampLastShown { get; set; }

    [JsonPropertyName("timeStampFirstTriggered")]
    public int TimeStampFirstTriggered { get; set; }

    [JsonPropertyName("timesTriggeredDaily")]
    public int TimesTriggeredDaily { get; set; }

    [JsonPropertyName("timesTriggeredCooldown")]
    public int TimesTriggeredCooldown { get; set; }
}

/// <summary>One of the maker's other games, as the installed-games check knows it.</summary>
public sealed class GameInfo
{
    [JsonPropertyName("id")]
    public string? Id { get; set; }

    [JsonPropertyName("android")]
    public string? Android { get; set; }

    [JsonPropertyName("ios")]
    public string? Ios { get; set; }
}

/// <summary>The two JSON dialects of the live-ops documents.</summary>
public static class LiveopsJson
{
    /// <summary>Index, placements, placement state: keys match ignoring case, enumerations read safely.</summary>
    public static LiveopsGeneralJson General => LiveopsGeneralJson.Default;

    /// <summary>Posts and the post cache: keys are the members' wire names, exactly.</summary>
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
        typeToConvert == typeof(Condition.Test)
        || typeToConvert == typeof(Condition.Quantity)
        || typeToConvert == typeof(Condition.CooldownScope);

    public override JsonConverter CreateConverter(System.Type typeToConvert, JsonSerializerOptions options) =>
        typeToConvert == typeof(Condition.Test) ? new Converter<Condition.Test>()
        : typeToConvert == typeof(Condition.Quantity) ? new Converter<Condition.Quantity>()
        : typeToConvert == typeof(Condition.CooldownScope) ? new Converter<Condition.CooldownScope>()
        : throw new NotSupportedException($"The documents have no enumeration {typeToConvert}.");

    // Members go on the wire by the name their attribute gives, else by their own; an unknown name reads as the
    // default, so that a document from a newer server still loads.
    sealed class Converter<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields)] T>
        : JsonConverter<T>
        where T : struct, Enum
    {
        readonly Dictionary<string, T> byName = [];
        readonly Dictionary<T, string> names = [];

        public Converter()
        {
            foreach (FieldInfo field in typeof(T).GetFields(BindingFlags.Public | BindingFlags.Static))
            {
                string name = field.GetCustomAttribute<JsonStringEnumMemberNameAttribute>()?.Name ?? field.Name;
                var value = (T)field.GetValue(null)!;
                byName[name] = value;
                names.TryAdd(value, name);
            }
        }

        public override bool HandleNull => true;

        public override T Read(ref Utf8JsonReader reader, System.Type typeToConvert, JsonSerializerOptions options) =>
            reader.TokenType switch
            {
                JsonTokenType.Null => throw new JsonException($"Cannot convert null value to {typeof(T)}."),
                JsonTokenType.Number => (T)Enum.ToObject(typeof(T), reader.GetInt32()),
                JsonTokenType.String => byName.GetValueOrDefault(reader.GetString()!),
                _ => throw new JsonException($"Cannot convert {reader.TokenType} to {typeof(T)}."),
            };

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            writer.WriteStringValue(names.TryGetValue(value, out string? name) ? name : value.ToString());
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
