/*
 * Describes the client as one flat JSON object whose keys are fixed by the attributes, so renaming
 * a property leaves the sent key unchanged. The constructor takes the account and device values
 * from its caller and reads the application's and hub's own facts itself. HubJson lists the type,
 * so its serialization code is generated at build time.
 */
using System.Text.Json.Serialization;

namespace Wendlestrut.Hub;

/// <summary>What the hub's backend is told about the client with each of its requests.</summary>
public class ClientMetadata
{
    /// <summary>
    /// Null after construction; whoever builds the object sets it when a version is to be sent.
    /// </summary>
    [JsonPropertyName("api_version")]
    [JsonInclude]
    public string? ApiVersion { get; set; }

    [JsonPropertyName("app_version")]
    [JsonInclude]
    public string AppVersion { get; set; }

    [JsonPropertyName("debug")]
    [JsonInclude]
    public bool Debug { get; set; }

    [JsonPropertyName("email")]
    [JsonInclude]
    public string? Email { get; set; }

    [JsonPropertyName("game_name")]
    [JsonInclude]
    public string GameName { get; set; }

    [JsonPropertyName("package_name")]
    [JsonInclude]
    public string PackageName { get; set; }

    [JsonPropertyName("sdk_version")]
    [JsonInclude]
    public string SdkVersion { get; set; }

    [JsonPropertyName("uuid")]
    [JsonInclude]
    public string? Uuid { get; set; }

    [JsonPropertyName("vendor_id")]
    [JsonInclude]
    public string? VendorId { get; set; }

    /// <summary>
    /// Not nullable, so a number is present even when the vendor id is null.
    /// </summary>
    [JsonPropertyName("vendor_id_scope")]
    [JsonInclude]
    public int VendorIdScope { get; set; }

    [JsonPropertyName("client_sku")]
    [JsonInclude]
    public string ClientSku { get; set; }

    /// <summary>Filled from who is signed in and this device's identity, all but the interface version.</summary>
    internal ClientMetadata(
        Stage stage,
        string? email,
        string? uuid,
        string gameName,
        string? vendorId,
        int vendorIdScope
    )
    {
        AppVersion = App.Version;
        Debug = stage.App.IsDevelopmentBuild;
        Email = email;
        GameName = gameName;
        // Read from the running application, as in the remote configuration fetch, not from the
        // store package names in GameIdentity.
        PackageName = App.Identifier;
        SdkVersion = KorvanePlusSystem.GetVersionNumber();
        Uuid = uuid;
        VendorId = vendorId;
        VendorIdScope = vendorIdScope;
        ClientSku = KorvanePlusSystem.GetSKUName();
    }
}
