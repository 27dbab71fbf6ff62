using System.Text.Json.Serialization;

namespace Wendlestrut.Hub;

/// <summary>What the hub's backend is told about the client with each of its requests.</summary>
public class ClientMetadata
{
    [JsonInclude]
    public string? api_version;

    [JsonInclude]
    public string app_version;

    [JsonInclude]
    public bool debug;

    [JsonInclude]
    public string? email;

    [JsonInclude]
    public string game_name;

    [JsonInclude]
    public string package_name;

    [JsonInclude]
    public string sdk_version;

    [JsonInclude]
    public string? uuid;

    [JsonInclude]
    public string? vendor_id;

    [JsonInclude]
    public int vendor_id_scope;

    [JsonInclude]
    public string client_sku;

    /// <summary>Filled from the hub as it stands now, all but the interface version.</summary>
    public ClientMetadata()
    {
        KorvanePlusSystem? hub = KorvanePlusSystem.Instance;
        app_version = App.Version;
        debug = App.IsDevelopmentBuild;
        email = hub?.user?.Email;
        game_name = hub?.GameName ?? "";
        package_name = App.Identifier;
        sdk_version = KorvanePlusSystem.GetVersionNumber();
        uuid = hub?.user?.UserId;
        vendor_id = hub?.GetVendorId();
        vendor_id_scope = hub?.GetVendorIdScope() ?? 0;
        client_sku = KorvanePlusSystem.GetSKUName();
    }
}
