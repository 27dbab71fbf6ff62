namespace Wendlestrut.Core;

/// <summary>Notes the height at which its object is meant to float. It moves nothing itself.</summary>
public sealed class KeepAtHeight : Component
{
    public float Y { get; set; }
    public float Amount { get; set; } = 10;
}
