using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Wendlestrut.Server.Wire;

namespace Wendlestrut.Server.Backend;

/// <summary>The maker's backend: remote configuration, geo-IP, the analytics and crash sinks and trusted time.</summary>
static partial class BackendRoutes
{
    public const string Prefix = "/backend";

    // The fetch request's fields, in the proto's own names and in their JSON (lowerCamel) names: clients send either.
    static readonly HashSet<string> FetchFields =
    [
        "appInstanceId",
        "app_instance_id",
        "appInstanceIdToken",
        "app_instance_id_token",
        "appId",
        "app_id",
        "countryCode",
        "country_code",
        "languageCode",
        "language_code",
        "platformVersion",
        "platform_version",
        "timeZone",
        "time_zone",
        "appVersion",
        "app_version",
        "appBuild",
        "app_build",
        "packageName",
        "package_name",
        "sdkVersion",
        "sdk_version",
        "analyticsUserProperties",
        "analytics_user_properties",
        "firstOpenTime",
        "first_open_time",
        "customSignals",
        "custom_signals",
    ];

    public static void Map(IEndpointRouteBuilder routes, Services services)
    {
        RouteGroupBuilder rest = routes.MapGroup(Prefix).AddEndpointFilter(RefusedAsGoogleError);
        rest.MapPost(
            "/v1/projects/{project}/namespaces/{space}:fetch",
            (HttpContext http, string project, string space) => FetchAsync(http, services, project, space)
        );
        rest.MapPost("/analytics", (Func<HttpContext, Task<IResult>>)(http => AnalyticsAsync(http, services)));
        rest.MapPost("/crashes", (Func<HttpContext, Task<IResult>>)(http => CrashAsync(http, services)));
        rest.MapGet(
            "/time",
            (TimeProvider clock) =>
                Results.Text(
                    clock.GetUtcNow().ToUnixTimeMilliseconds().ToString(CultureInfo.InvariantCulture),
                    "text/plain"
                )
        );

        routes.MapGet(Prefix + "/GeoIPLookup", (HttpContext http) => GeoIp(http, services));
    }

    static async ValueTask<object?> RefusedAsGoogleError(
        EndpointFilterInvocationContext context,
        EndpointFilterDelegate next
    )
    {
        try
        {
            return await next(context);
        }
        catch (Refusal refusal)
        {
            return GoogleError.Of(refusal);
        }
    }

    static async Task<IResult> FetchAsync(HttpContext http, Services services, string project, string space)
    {
        if (CheckApiKey(http, services.Settings) is { } refused)
            return refused;
        ServerSettings settings = services.Settings;
        if (project != settings[ServerSettings.ProjectId] && project != settings[ServerSettings.MessagingSenderId])
            return GoogleError.Of(404, "NOT_FOUND", "Requested entity was not found.");

        JsonElement body = await Body.ReadJsonAsync(http.Request);
        if (body.ValueKind != JsonValueKind.Object)
            throw Refusal.InvalidArgument("Invalid JSON payload received. Expected an object.");
        foreach (JsonProperty field in body.EnumerateObject())
        {
            if (!FetchFields.Contains(field.Name))
                throw Refusal.InvalidArgument(
                    $"Invalid JSON payload received. Unknown name \"{field.Name}\": Cannot find field."
                );
        }
        if (Text(body, "appInstanceId", "app_instance_id").Length == 0 || Text(body, "appId", "app_id").Length == 0)
            throw Refusal.InvalidArgument(
                "Request contains an invalid argument: the app instance id and the app id are required."
            );

        if (space != "firebase")
            return Answer.Full(new FetchAnswer(null, "NO_TEMPLATE", null));
        RemoteConfig.Template template = services.RemoteConfig.Current();
        // The live-ops folder gives the inbox's values; the operator's remote-config.json still has the last word.
        var entries = new Dictionary<string, string>(
            Liveops.LiveopsRoutes.RemoteValues(services.Liveops, http.Request)
        );
        foreach ((string key, string value) in template.Entries)
            entries[key] = value;
        return entries.Count == 0
            ? Answer.Full(new FetchAnswer(null, "EMPTY_CONFIG", template.Version))
            : Answer.Full(new FetchAnswer(entries, "UPDATE", template.Version));
    }

    static string Text(JsonElement body, string name, string protoName)
    {
        foreach (string candidate in new[] { name, protoName })
        {
            if (body.TryGetProperty(candidate, out JsonElement value) && value.ValueKind == JsonValueKind.String)
                return value.GetString()!;
        }
        return "";
    }

    /// <summary>The API key, as a query parameter or as Google's header, checked as the hosted services check it.</summary>
    internal static IResult? CheckApiKey(HttpContext http, ServerSettings settings)
    {
        string? presented =
            http.Request.Query["key"].FirstOrDefault() ?? http.Request.Headers["X-Goog-Api-Key"].FirstOrDefault();
        if (string.IsNullOrEmpty(presented))
            return GoogleError.Of(403, "PERMISSION_DENIED", "The request is missing a valid API key.");
        if (!settings.Matches(ServerSettings.ApiKey, presented))
            return GoogleError.Of(
                400,
                "INVALID_ARGUMENT",
                "API key not valid. Please pass a valid API key.",
                "API_KEY_INVALID"
            );
        return null;
    }

    static IResult GeoIp(HttpContext http, Services services)
    {
        if (!services.Settings.Matches(ServerSettings.GeoIpSecret, http.Request.Query["secret"].FirstOrDefault()))
            return CallableError.Of("PERMISSION_DENIED", "The lookup's secret is missing or wrong.");
        return Answer.Full(new GeoIpAnswer(new GeoIpCountry(services.Settings[ServerSettings.GeoIpCountry])));
    }

    static async Task<IResult> AnalyticsAsync(HttpContext http, Services services)
    {
        // A device that has no instance id yet still reports; its events are kept under the empty id.
        AnalyticsBatch batch = await Body.ReadAsync<AnalyticsBatch>(http.Request);
        foreach (AnalyticsEvent entry in batch.Events)
        {
            if (entry.Name.Length == 0)
                throw Refusal.InvalidArgument("Every event needs a name.");
            if (entry.Params is { ValueKind: not (JsonValueKind.Object or JsonValueKind.Null) })
                throw Refusal.InvalidArgument($"The parameters of \"{entry.Name}\" must be an object.");
        }
        long now = services.Clock.GetUtcNow().ToUnixTimeMilliseconds();
        services.Store.Write(
            (connection, transaction) =>
            {
                foreach (AnalyticsEvent entry in batch.Events)
                {
                    connection.Execute(
                        transaction,
                        "INSERT INTO analytics_event (app_instance_id, name, params, timestamp_micros, received_ms) VALUES ($instance, $name, $params, $at, $now)",
                        ("$instance", batch.AppInstanceId),
                        ("$name", entry.Name),
                        (
                            "$params",
                            entry.Params is { ValueKind: JsonValueKind.Object } parameters
                                ? parameters.GetRawText()
                                : "{}"
                        ),
                        ("$at", entry.TimestampMicros),
                        ("$now", now)
                    );
                }
                foreach ((string name, string value) in batch.UserProperties ?? new Dictionary<string, string>())
                {
                    connection.Execute(
                        transaction,
                        """
                        INSERT INTO analytics_user_property (app_instance_id, name, value, updated_ms) VALUES ($instance, $name, $value, $now)
                        ON CONFLICT (app_instance_id, name) DO UPDATE SET value = excluded.value, updated_ms = excluded.updated_ms
                        """,
                        ("$instance", batch.AppInstanceId),
                        ("$name", name),
                        ("$value", value),
                        ("$now", now)
                    );
                }
                return 0;
            }
        );
        return Results.NoContent();
    }

    static async Task<IResult> CrashAsync(HttpContext http, Services services)
    {
        CrashReport crash = await Body.ReadAsync<CrashReport>(http.Request);
        long now = services.Clock.GetUtcNow().ToUnixTimeMilliseconds();
        services.Store.Write(
            (connection, transaction) =>
                connection.Execute(
                    transaction,
                    "INSERT INTO crash (app_instance_id, message, stack, fatal, app_version, received_ms) VALUES ($instance, $message, $stack, $fatal, $version, $now)",
                    ("$instance", crash.AppInstanceId),
                    ("$message", crash.Message),
                    ("$stack", crash.Stack),
                    ("$fatal", crash.Fatal ? 1 : 0),
                    ("$version", crash.AppVersion),
                    ("$now", now)
                )
        );
        return Results.NoContent();
    }

    [JsonSerializable(typeof(FetchAnswer))]
    [JsonSerializable(typeof(GeoIpAnswer))]
    [JsonSerializable(typeof(AnalyticsBatch))]
    [JsonSerializable(typeof(CrashReport))]
    sealed partial class BackendJson : JsonSerializerContext;

    /// <summary>The backend's requests and answers, read and written by code made at build time.</summary>
    internal static IJsonTypeInfoResolver JsonTypes => BackendJson.Default;

    sealed record FetchAnswer(
        [property: JsonPropertyName("entries"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
            IReadOnlyDictionary<string, string>? Entries,
        [property: JsonPropertyName("state")] string State,
        [property: JsonPropertyName("templateVersion"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
            string? TemplateVersion
    );

    sealed record GeoIpAnswer([property: JsonPropertyName("country")] GeoIpCountry Country);

    sealed record GeoIpCountry([property: JsonPropertyName("iso_code")] string IsoCode);

    sealed record AnalyticsBatch(
        string AppInstanceId,
        IReadOnlyList<AnalyticsEvent> Events,
        IReadOnlyDictionary<string, string>? UserProperties = null
    );

    sealed record AnalyticsEvent(string Name, JsonElement? Params = null, long TimestampMicros = 0);

    sealed record CrashReport(
        string AppInstanceId,
        string Message,
        string Stack = "",
        bool Fatal = false,
        string AppVersion = ""
    );
}
