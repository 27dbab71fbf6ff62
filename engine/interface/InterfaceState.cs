namespace Wendlestrut.Engine;

/// <summary>One game's interface: which system takes events, which field takes text, and what pointers can hit.</summary>
sealed class InterfaceState
{
    public EventSystem? EventSystem { get; set; }
    public InputField? FocusedField { get; set; }

    /// <summary>The enabled screen canvases, as they were enabled, and then as they are drawn.</summary>
    public List<ScreenCanvas> LiveCanvases { get; } = [];
    public List<ScreenCanvas> CanvasesInOrder { get; } = [];

    /// <summary>Every enabled selectable, oldest first.</summary>
    public List<Selectable> EnabledSelectables { get; } = [];

    /// <summary>The enabled rectangles that a pointer can hit.</summary>
    public List<UIRect> PointerTargets { get; } = [];

    // One label is laid out at a time, and its vertices are then copied into an array of their own size.
    public List<Vertex> TextVertices { get; } = [];
}
