using Wendlestrut.Server.Backend;
using Wendlestrut.Server.Liveops;

namespace Wendlestrut.Server;

/// <summary>
/// What the routes share: the settings, the store, the remote configuration, the live-ops files, the clock and the
/// warning sink.
/// </summary>
sealed class Services
{
    public required string Folder { get; init; }
    public required ServerSettings Settings { get; init; }
    public required Store Store { get; init; }
    public required RemoteConfig RemoteConfig { get; init; }
    public required LiveopsFolder Liveops { get; init; }
    public required TimeProvider Clock { get; init; }
    public required Action<string> Warn { get; init; }

    /// <summary>The requests and socket messages in hand.</summary>
    public Activity Activity { get; } = new();

    /// <summary>Hands a sign-in link opened in this computer's browser to the game this server runs in; none when it runs alone.</summary>
    public Action<string>? OpenInGame { get; init; }
}
