using System.Text.Json.Serialization;

namespace Wendlestrut.Hub;

/// <summary>
/// The hub's JSON that is not the wire's nodes: what it keeps in the save, reads beside the program and sends to the
/// callable functions, read and written by code made at build time. A payload's values are written by their own type,
/// so each type a payload may hold is listed.
/// </summary>
[JsonSerializable(typeof(Dictionary<string, string>))]
[JsonSerializable(typeof(Dictionary<string, object?>))]
[JsonSerializable(typeof(string))]
[JsonSerializable(typeof(bool))]
[JsonSerializable(typeof(int))]
[JsonSerializable(typeof(long))]
[JsonSerializable(typeof(float))]
[JsonSerializable(typeof(double))]
[JsonSerializable(typeof(string[]))]
[JsonSerializable(typeof(List<string>))]
[JsonSerializable(typeof(ClientMetadata))]
[JsonSerializable(typeof(Credentials))]
[JsonSerializable(typeof(BackendAuth.KeptSignIn))]
[JsonSerializable(typeof(ScreenProfile.CloudBuildManifest))]
sealed partial class HubJson : JsonSerializerContext;
