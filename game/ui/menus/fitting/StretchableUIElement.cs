namespace Wendlestrut.UI;

/// <summary>Two caps and a middle, one unit wide, that is stretched between them.</summary>
public sealed class StretchableUIElement : Component
{
    public Transform? left;
    public Transform? mid;
    public Transform? right;

    float m_middleWidth = 1;

    public float middleWidth
    {
        get => m_middleWidth;
        set
        {
            if (value == m_middleWidth)
                return;
            m_middleWidth = value;
            UpdateLayout();
        }
    }

    public void UpdateLayout()
    {
        left?.LocalPosition = Vector3.Left * m_middleWidth / 2;
        mid?.LocalScale = new Vector3(m_middleWidth, 1, 1);
        right?.LocalPosition = Vector3.Right * m_middleWidth / 2;
    }

    protected override void OnStart() => UpdateLayout();
}
