namespace Wendlestrut.Engine;

/// <summary>Where the lines of a label sit across its rectangle.</summary>
public enum TextAlign
{
    Left,
    Centre,
    Right,
}

/// <summary>Where the block of lines of a label sits up and down its rectangle.</summary>
public enum TextAlignVertical
{
    Top,
    Middle,
    Bottom,
}
