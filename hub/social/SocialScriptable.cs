namespace Wendlestrut.Hub;

/// <summary>The authored avatars a player can wear on the hub's screens, and the names offered to new players.</summary>
public sealed class SocialScriptable
{
    /// <summary>One avatar: the id the game server keeps in the account's avatar field, its picture and its price.</summary>
    public sealed record Avatar(string Id, Sprite? Sprite, int Price);

    public Avatar[] Avatars { get; set; } = [];

    /// <summary>The names offered to new players, one a line; carried for the authored content.</summary>
    public string UserNames { get; set; } = "";

    /// <summary>The avatar of that id; an unknown id wears the first one, and an empty table none.</summary>
    public Avatar? GetAvatarById(string? id) =>
        Array.Find(Avatars, avatar => avatar.Id == id) ?? (Avatars.Length > 0 ? Avatars[0] : null);
}
