namespace Wendlestrut.Level;

/// <summary>The id of a tag.</summary>
public readonly record struct TagId(int Tag)
{
    public static implicit operator int(TagId id) => id.Tag;
}

/// <summary>One variant of a tag.</summary>
public readonly record struct TagWithIdentifier(int Tag, int Identifier);
