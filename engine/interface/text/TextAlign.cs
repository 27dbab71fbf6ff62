namespace Wendlestrut.Engine;

/// <summary>Where the lines of a label sit across its rectangle.</summary>
public enum TextAlign
{
    /// <summary>Against the left edge.</summary>
    Left,

    /// <summary>In the middle.</summary>
    Centre,

    /// <summary>Against the right edge.</summary>
    Right,
}

/// <summary>Where the block of lines of a label sits up and down its rectangle.</summary>
public enum TextAlignVertical
{
    /// <summary>Against the top edge.</summary>
    Top,

    /// <summary>In the middle.</summary>
    Middle,

    /// <summary>Against the bottom edge.</summary>
    Bottom,
}
