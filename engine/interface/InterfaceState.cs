namespace Wendlestrut.Engine;

/// <summary>One game's interface: which system takes events, which field takes text, and what pointers can hit.</summary>
public sealed class InterfaceState
{
    internal InterfaceState() { }

    /// <summary>The enabled event system, if there is one.</summary>
    public EventSystem? EventSystem { get; internal set; }

    /// <summary>The field that takes text now, if any.</summary>
    public InputField? FocusedField { get; internal set; }

    /// <summary>Every enabled selectable, oldest first.</summary>
    public IReadOnlyList<Selectable> Selectables => EnabledSelectables;

    /// <summary>The enabled screen canvases, as they were enabled, and then as they are drawn.</summary>
    internal List<ScreenCanvas> LiveCanvases { get; } = [];
    internal List<ScreenCanvas> CanvasesInOrder { get; } = [];

    /// <summary>Every enabled selectable, oldest first.</summary>
    internal List<Selectable> EnabledSelectables { get; } = [];

    /// <summary>The enabled rectangles that a pointer can hit.</summary>
    internal List<UIRect> PointerTargets { get; } = [];

    // One label is laid out at a time, and its vertices are then copied into an array of their own size.
    internal List<Vertex> TextVertices { get; } = [];
}
