namespace Wendlestrut.Engine;

/// <summary>Overrides what a layout group takes from a child: its height, a share of spare room, or nothing at all.</summary>
public sealed class LayoutElement : Component
{
    /// <summary>The least height the child is given; negative for none.</summary>
    public float MinHeight { get; set; } = -1;

    /// <summary>The height the child wants, instead of its content's; negative to leave it to the content.</summary>
    public float PreferredHeight { get; set; } = -1;

    /// <summary>The child's share of height left over in a group that sizes its children; 0 takes none.</summary>
    public float FlexibleHeight { get; set; }

    /// <summary>The width the child wants in a row, instead of its content's; negative to leave it to the content.</summary>
    public float PreferredWidth { get; set; } = -1;

    /// <summary>Whether layout groups leave the child where it is.</summary>
    public bool IgnoreLayout { get; set; }
}

/// <summary>Room kept free inside a layout group's rectangle, in local units.</summary>
public readonly record struct LayoutPadding(float Left, float Right, float Top, float Bottom)
{
    /// <summary>The same room on every side.</summary>
    public static LayoutPadding All(float room) => new(room, room, room, room);
}
