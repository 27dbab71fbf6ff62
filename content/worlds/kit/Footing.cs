namespace Wendlestrut.Content.Worlds;

/// <summary>How a prop darkens the ground. Baked scenery behind the walkway casts no shadows of its own.</summary>
public enum Footing
{
    Bare,

    /// <summary>A soft patch of shade under it, baked with it.</summary>
    Shaded,

    /// <summary>It stays an object of its own and casts a real shadow, for a draw call. It is never mirrored.</summary>
    CastsShadow,
}
