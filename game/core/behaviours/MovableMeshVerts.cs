namespace Wendlestrut.Core;

/// <summary>Notes how far its mesh's corners may be moved. It moves nothing itself.</summary>
public sealed class MovableMeshVerts : Component
{
    public float MoveAmount { get; set; }
}
