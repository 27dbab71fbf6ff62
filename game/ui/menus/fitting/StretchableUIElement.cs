/*
 * Keeps the caps at the ends of the middle piece, from the start and whenever MiddleWidth changes.
 */
namespace Wendlestrut.UI;

/// <summary>Two caps and a middle, one unit wide, that is stretched between them.</summary>
public sealed class StretchableUIElement : Component
{
    public Transform? Left { get; set; }
    public Transform? Mid { get; set; }
    public Transform? Right { get; set; }

    float middleWidth = 1;

    public float MiddleWidth
    {
        get => middleWidth;
        set
        {
            // An equal value lays nothing out, so after swapping a part UpdateLayout has to be
            // called directly.
            if (value == middleWidth)
                return;
            middleWidth = value;
            UpdateLayout();
        }
    }

    public void UpdateLayout()
    {
        // A width of 6 puts the caps 3 units to either side.
        Left?.LocalPosition = Vector3.Left * middleWidth / 2;
        Mid?.LocalScale = new Vector3(middleWidth, 1, 1);
        Right?.LocalPosition = Vector3.Right * middleWidth / 2;
    }

    protected override void OnStart() => UpdateLayout();
}
