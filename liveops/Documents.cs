using System.Text.Json;
using System.Text.Json.Serialization;

namespace Korvane.Liveops.Messaging;

// The records below are documents of the live-ops server and of the cache: their fields carry the wire's names.

/// <summary>The inbox index: which posts exist and where they live.</summary>
public sealed class RichInboxIndex
{
    public int indexVersion;
    public string? baseUrl;
    public List<RichInboxIndexEntry>? posts;
    public List<ConditionalPosts>? posts2;
}

/// <summary>One post the index offers.</summary>
public sealed class RichInboxIndexEntry
{
    public string? group;
    public int clientVersion;
    public int version;
    public string? status;
    public string? filename;
    public string? fullUri;
}

/// <summary>Alternative posts, of which a player gets the first whose conditions hold.</summary>
public sealed class ConditionalPosts
{
    public List<ConditionalValue>? conditionalValues;
}

/// <summary>One alternative of a group of conditional posts.</summary>
public sealed class ConditionalValue
{
    public RichInboxIndexEntry? post;
    public List<Condition>? conditions;
}

/// <summary>A post: its dates, filters and translations.</summary>
public sealed partial class RichInboxPost
{
    public string? id;
    public string? sourceUrl;
    public string? group;
    public int version;
    public string? status;
    public string? title;
    public bool isRead;
    public int createdOn;
    public int updatedOn;
    public int startDatetime;
    public int endDatetime;
    public int sortOrder;
    public string? thumbnailUrl;
    public List<string>? platforms;
    public List<string>? categories;
    public string? gameVersion;
    public string? rating;
    public bool isFilteredByCountries;
    public List<string>? filteringCountries;
    public bool isFilteredByLanguages;
    public List<PostTranslation>? translations;
}

/// <summary>A post in one language.</summary>
public sealed partial class PostTranslation
{
    public string? languageCode;
    public string? languageName;
    public string? subject;
    public string? body;
    public List<string>? imageUrls;
    public bool handleOpenUrl = true;
}

/// <summary>Every placement of the application.</summary>
public sealed class OvixPlacement
{
    public int version;
    public List<Placement>? placements;
}

/// <summary>One alternative of a placement id: its conditions and the contents shown in turn.</summary>
public sealed class Placement
{
    public string? id;
    public List<Condition>? conditions;
    public List<Content>? content;
}

/// <summary>A page a placement shows, and where a click on it leads.</summary>
public sealed class Content
{
    public string? url;
    public string? click_url;
    public string? type;
}

/// <summary>One test of a placement or conditional post.</summary>
public sealed class Condition
{
    public int? constant_int;
    public int? constant1_int;
    public string? constant_string;
    public string? custom_key;
    public Type type;
    public Value value;
    public Value value2;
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
        if (value2 == Value.none)
            return;
        value = value2;
        value2 = Value.none;
    }
}

/// <summary>The stored counters of one placement id.</summary>
public sealed class PlacementInstance
{
    public List<Placement>? placements;
    public int timesShownDaily;
    public int timeStampLastShown;
    public int timeStampFirstTriggered;
    public int timesTriggeredDaily;
    public int timesTriggeredCooldown;
}

/// <summary>One of the maker's other games, as the installed-games check knows it.</summary>
public sealed class GameInfo
{
    public string? id;
    public string? android;
    public string? ios;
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
        foreach (ConditionalPosts group in index?.posts2 ?? [])
        foreach (ConditionalValue alternative in group.conditionalValues ?? [])
            Fold(alternative.conditions);
        return index;
    }

    /// <summary>Reads the placements document; conditions come out with their second value folded in.</summary>
    public static OvixPlacement? ReadPlacements(string text)
    {
        var document = JsonSerializer.Deserialize(text, General.OvixPlacement);
        foreach (Placement placement in document?.placements ?? [])
            Fold(placement.conditions);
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
