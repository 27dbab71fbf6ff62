using System.Text.Json.Serialization;

namespace Wendlestrut.Hub;

/// <summary>What the hub's backend is told about the client with each of its requests.</summary>
public class ClientMetadata
{
    [JsonPropertyName("api_version")]
    [JsonInclude]
    public string? ApiVersion;

    [JsonPropertyName("app_version")]
    [JsonInclude]
    public string AppVersion;

    [JsonPropertyName("debug")]
    [JsonInclude]
    public bool Debug;

    [JsonPropertyName("email")]
    [JsonInclude]
    public string? Email;

    [JsonPropertyName("game_name")]
    [JsonInclude]
    public string GameName;

    [JsonPropertyName("package_name")]
    [JsonInclude]
    public string PackageName;

    [JsonPropertyName("sdk_version")]
    [JsonInclude]
    public string SdkVersion;

    [JsonPropertyName("uuid")]
    [JsonInclude]
    public string? Uuid;

    [JsonPropertyName("vendor_id")]
    [JsonInclude]
    public string? VendorId;

    [JsonPropertyName("vendor_id_scope")]
    [JsonInclude]
    public int VendorIdScope;

    [JsonPropertyName("client_sku")]
    [JsonInclude]
    public string ClientSku;

    /// <summary>Filled from the hub as it stands now, all but the interface version.</summary>
    public ClientMetadata()
    {
        KorvanePlusSystem? hub = KorvanePlusSystem.Instance;
        AppVersion = App.Version;
        Debug = App.IsDevelopmentBuild;
        Email = hub?.user?.Email;
        GameName = hub?.GameName ?? "";
        PackageName = App.Identifier;
        SdkVersion = KorvanePlusSystem.GetVersionNumber();
        Uuid = hub?.user?.UserId;
        VendorId = hub?.GetVendorId();
        VendorIdScope = hub?.GetVendorIdScope() ?? 0;
        ClientSku = KorvanePlusSystem.GetSKUName();
    }
}
