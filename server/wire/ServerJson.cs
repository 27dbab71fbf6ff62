using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Wendlestrut.Server.Accounts;
using Wendlestrut.Server.Backend;

namespace Wendlestrut.Server.Wire;

/// <summary>
/// Every record the server reads or writes, through code made at build time; the options each use asks for (camelCase,
/// nulls left out, unknown fields refused) are applied on top.
/// </summary>
static class ServerJson
{
    public static IJsonTypeInfoResolver Types { get; } =
        JsonTypeInfoResolver.Combine(
            WireTypes.Default,
            CallableErrorJson.Default,
            GoogleErrorJson.Default,
            IdentityErrorJson.Default,
            IdentityRoutes.JsonTypes,
            BackendRoutes.JsonTypes
        );
}

/// <summary>The callable answers' nodes and the server's own records.</summary>
[JsonSerializable(typeof(JsonObject))]
[JsonSerializable(typeof(Dictionary<string, string>))]
sealed partial class WireTypes : JsonSerializerContext;
