namespace Wendlestrut.Level;

/// <summary>The id of a tag.</summary>
public readonly record struct TagId(int tag)
{
    public static implicit operator int(TagId id) => id.tag;
}

/// <summary>One variant of a tag.</summary>
public readonly record struct TagWithIdentifier(int tag, int identifier);
