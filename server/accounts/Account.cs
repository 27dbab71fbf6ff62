using System.Text.Json.Nodes;

namespace Wendlestrut.Server.Accounts;

/// <summary>One account as the store keeps it.</summary>
sealed record Account(
    string Uid,
    string? Email,
    bool EmailVerified,
    string? DisplayName,
    string? PasswordHash,
    long? PasswordUpdatedMs,
    JsonObject Claims,
    bool Disabled,
    long CreatedMs,
    long? LastLoginMs,
    long ValidSinceSeconds
);
