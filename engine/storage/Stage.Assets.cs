namespace Wendlestrut.Engine;

public sealed partial class Stage
{
    /// <summary>The content as this game sees it, and its requests for content built in the background.</summary>
    public Assets Assets { get; }
}
