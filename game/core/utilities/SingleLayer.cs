namespace Wendlestrut.Core;

/// <summary>An optional layer setting; index 0 stands for none.</summary>
public sealed class SingleLayer
{
    public int LayerIndex { get; set; }

    public int Mask => 1 << LayerIndex;

    public void Set(int index)
    {
        if (index is >= 1 and <= 31)
            LayerIndex = index;
    }
}
