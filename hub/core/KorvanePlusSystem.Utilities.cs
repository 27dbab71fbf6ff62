using System.Text;
using System.Text.Json;

namespace Wendlestrut.Hub;

// Small services of the hub: client metadata for backend requests, installed games, dates and texts.
public partial class KorvanePlusSystem
{
    /// <summary>Adds the client's metadata to a request's payload, replacing keys it already holds.</summary>
    public void AddClientMetadata(IDictionary<string, object?> data, string apiVersion)
    {
        var metadata = new ClientMetadata(this);
        data["api_version"] = apiVersion;
        data["app_version"] = metadata.AppVersion;
        data["debug"] = metadata.Debug;
        data["email"] = metadata.Email;
        data["game_name"] = metadata.GameName;
        data["package_name"] = metadata.PackageName;
        data["sdk_version"] = metadata.SdkVersion;
        data["uuid"] = metadata.Uuid;
        data["vendor_id"] = metadata.VendorId;
        data["vendor_id_scope"] = metadata.VendorIdScope;
        data["client_sku"] = metadata.ClientSku;
    }

    /// <summary>A POST of the record as JSON, not yet sent. Every request names the interface version it is written for.</summary>
    public static HttpRequestMessage WebRequestPost(string uri, string apiVersion, ClientMetadata record)
    {
        if (string.IsNullOrEmpty(apiVersion))
        {
            const string Missing = "api_version MUST always be defined";
            Log.Error(Missing);
            throw new ArgumentException(Missing, nameof(apiVersion));
        }
        record.ApiVersion = apiVersion;
        return new HttpRequestMessage(HttpMethod.Post, uri)
        {
            Content = new StringContent(
                JsonSerializer.Serialize(record, HubJson.Default.ClientMetadata),
                Encoding.UTF8,
                "application/json"
            ),
        };
    }

    /// <summary>Puts a text on the system's clipboard, as plain text. The name keeps the phone's word for it.</summary>
    public void CopyToClipboardAndroid(string text) => Clipboard.Text = text;

    /// <summary>Whether another game of the maker's is recorded as installed on this device.</summary>
    public bool IsAppInstalled(string packageName) => Plugin.IsInstalled(packageName);

    /// <summary>Records this game as installed, so that the maker's other games can see it.</summary>
    public void WriteInstalled(string packageName) => Plugin.WriteInstalled(packageName);

    /// <summary>The maker's installed-app query of the live-ops library; this platform has none to ask.</summary>
    public static bool BrevastIsAppInstalled(string key) => false;

    public DateTime? ConvertStringToDateTime(string? text) => UtilManager.ConvertStringToDateTime(text);

    public string ConvertDateTimeToString(DateTime date) => UtilManager.ConvertDateTimeToString(date);

    public string GetTimePassed(DateTime? date) => Scenes.Find<UtilManager>()?.GetTimePassed(date, Texts) ?? "";

    public string? SafeSubstring(string? text, int length, int startIndex = 0) =>
        UtilManager.SafeSubstring(text, length, startIndex);

    /// <summary>Completes with true at the next frame.</summary>
    public Task<bool> WaitForNextFrame()
    {
        var next = new TaskCompletionSource<bool>();
        MainThread.Post(() => next.SetResult(true));
        return next.Task;
    }
}
