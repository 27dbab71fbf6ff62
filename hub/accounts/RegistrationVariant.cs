using System.Text.Json.Serialization;

namespace Wendlestrut.Hub;

/// <summary>A variant of the registration app, as the maker's catalogue describes one.</summary>
public sealed record RegistrationVariant(
    [property: JsonPropertyName("url_android")] string UrlAndroid,
    [property: JsonPropertyName("url_ios")] string UrlIos,
    [property: JsonPropertyName("name_android")] string NameAndroid,
    [property: JsonPropertyName("name_ios")] string NameIos,
    [property: JsonPropertyName("prefab_name")] string PrefabName
);
