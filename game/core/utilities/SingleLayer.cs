namespace Wendlestrut.Core;

/// <summary>An optional layer setting; index 0 stands for none.</summary>
public sealed class SingleLayer
{
    public int m_LayerIndex { get; set; }

    public int LayerIndex => m_LayerIndex;
    public int Mask => 1 << m_LayerIndex;

    public void Set(int index)
    {
        if (index is >= 1 and <= 31)
            m_LayerIndex = index;
    }
}
