/*
 * Checks rectangles, a wrapping group, clicks and scrolling on rectangles placed in the world
 * rather than on a screen canvas. Rectangle makes a root or a child, Stage adds a camera and
 * pointer input around a blocking panel, and Drag spreads a gesture over frames. The layout tests
 * compare positions worked out by hand, and the pointer tests count clicks or read the scroll
 * position.
 */
namespace Wendlestrut.Tests;

public class InterfaceTests
{
    [Fact]
    public void RectanglesFollowTheirAnchorsAndLeaveAnAnimatedAxisAlone()
    {
        using var host = new HeadlessHost();
        UIRect parent = Rectangle(host.Stage, null, 20, 10);
        UIRect corner = Rectangle(host.Stage, parent, 4, 2);
        corner.SetAnchors(Vector2.One, Vector2.One);
        // The parent's top right corner is (10, 5) from its middle, so an offset of (-3, -2) puts
        // the rectangle at (7, 3).
        corner.AnchoredPosition = new Vector2(-3, -2);
        UIRect inset = Rectangle(host.Stage, parent, 0, 0);
        inset.SetAnchors(Vector2.Zero, Vector2.One);
        // The offsets move the stretched edges: 20 - 1 - 3 leaves 16 across and 10 - 1 - 1 leaves
        // 8 up. The edges at x -9 and 7 have their middle at -1.
        inset.SetOffsets(new Vector2(1, 1), new Vector2(-3, -1));

        Assert.Equal(new Vector3(7, 3, 0), corner.Transform.LocalPosition);
        Assert.Equal(new Vector2(16, 8), inset.Size);
        Assert.Equal(new Vector3(-1, 0, 0), inset.Transform.LocalPosition);

        // Writing y directly takes that axis away from the anchors. When the parent widens to 30,
        // x still follows to 15 - 3 = 12 while y stays at -8.
        corner.Transform.LocalPosition = new Vector3(7, -8, 0);
        parent.Size = new Vector2(30, 10);
        host.Step();
        Assert.Equal(new Vector3(12, -8, 0), corner.Transform.LocalPosition);
    }

    [Fact]
    public void AGroupWrapsItsActiveChildrenAndShrinksToItsHeight()
    {
        using var host = new HeadlessHost();
        UIRect frame = Rectangle(host.Stage, null, 10, 2.5f);
        frame.Owner.Add(
            new LayoutGroup
            {
                Flow = LayoutFlow.Wrap,
                Spacing = 1,
                ShrinksToFit = true,
            }
        );
        // With one item inactive, two fit in the first row, as 4 + 1 + 4 is 9 of 10, and the last
        // wraps. The rows need 2 + 1 + 2 = 5 in a frame 2.5 high, so the scale becomes 0.5.
        UIRect[] items = [.. Enumerable.Range(0, 4).Select(_ => Rectangle(host.Stage, frame, 4, 2))];
        items[1].Owner.SetActive(false);
        host.Step();

        Assert.Equal(new Vector3(-2.5f, 1.5f, 0), items[0].Transform.LocalPosition);
        Assert.Equal(new Vector3(2.5f, 1.5f, 0), items[2].Transform.LocalPosition);
        Assert.Equal(new Vector3(0, -1.5f, 0), items[3].Transform.LocalPosition);
        Assert.Equal(0.5f, frame.Transform.LocalScale.X);
    }

    [Fact]
    public void AClickNeedsPressAndReleaseOnTheSameControlHoweverQuick()
    {
        using var host = new HeadlessHost();
        UIRect panel = Stage(host, 8, 8);
        UIRect button = Rectangle(host.Stage, panel, 2, 2);
        button.BlocksPointer = true;
        ClickCounter counter = button.Owner.Add<ClickCounter>();
        Vector2 onButton = new(640, 360);
        Vector2 onPanel = new(640, 500);

        // Each drag has one end on the button and the other on the panel, so press and release
        // meet different controls and neither counts.
        Drag(host, onButton, onPanel);
        Drag(host, onPanel, onButton);
        Assert.Equal(0, counter.Clicks);
        Assert.True(host.Stage.Interface.EventSystem!.IsPointerOverUI());

        for (int frame = 0; frame < 3; frame++)
        {
            // Both events arrive before a single step, so a click must not depend on seeing the
            // button held in some frame.
            host.Stage.Input.Post(MouseButton.Left, down: true);
            host.Stage.Input.Post(MouseButton.Left, down: false);
            host.Step();
        }
        host.Stage.Input.PostMouseMove(onPanel);
        host.Step();
        Assert.Equal(3, counter.Clicks);
        host.Stage.Input.PostMouseMove(onButton);
        host.Step();

        // A panel scaled to nothing catches no pointer, and this holds at once, without another
        // step.
        panel.Transform.LocalScale = Vector3.Zero;
        Assert.False(host.Stage.Interface.EventSystem.IsPointerOverUI());
    }

    [Fact]
    public void AScrollViewFollowsADragAndGlidesNoFurtherThanItsEnd()
    {
        using var host = new HeadlessHost();
        UIRect view = Stage(host, 8, 8);
        // Content 14 high in a view 8 high leaves 6 units to scroll; position 1 is the top and 0
        // the end.
        ScrollView scroll = view.Owner.Add(new ScrollView { Content = Rectangle(host.Stage, view, 8, 14) });
        Assert.Equal(1, scroll.VerticalPosition);

        Drag(host, new Vector2(640, 300), new Vector2(640, 420));
        Assert.InRange(scroll.VerticalPosition, 0.01f, 0.9f);
        // The drag stops short of the end, and the glide has to come to rest at exactly 0 without
        // passing it.
        host.Step(120);
        Assert.Equal(0, scroll.VerticalPosition);
    }

    static UIRect Rectangle(Stage stage, UIRect? parent, float width, float height) =>
        (parent?.Owner.AddChild("Rect") ?? new SceneObject(stage, "Rect")).Add(
            new UIRect { SizeDelta = new Vector2(width, height) }
        );

    /// <summary>A blocking rectangle ten units before a camera that takes pointers.</summary>
    static UIRect Stage(HeadlessHost host, float width, float height)
    {
        var events = new SceneObject(host.Stage, "Events");
        events.Add(new EventSystem { Camera = events.Add<Camera>() });
        events.Add<PointerInputModule>();
        UIRect stage = Rectangle(host.Stage, null, width, height);
        stage.BlocksPointer = true;
        stage.Transform.Position = new Vector3(0, 0, 10);
        return stage;
    }

    static void Drag(HeadlessHost host, Vector2 from, Vector2 to)
    {
        const int Frames = 8;
        host.Stage.Input.PostMouseMove(from);
        host.Stage.Input.Post(MouseButton.Left, down: true);
        for (int frame = 1; frame <= Frames; frame++)
        {
            // Stepping before the move lets the press be handled at the starting point. The last
            // move reaches the end point exactly and is handled in the same step as the release.
            host.Step();
            host.Stage.Input.PostMouseMove(Vector2.Lerp(from, to, (float)frame / Frames));
        }
        host.Stage.Input.Post(MouseButton.Left, down: false);
        host.Step();
    }

    sealed class ClickCounter : Component, IPointerClickHandler
    {
        public int Clicks { get; private set; }

        public void OnPointerClick(Pointer pointer) => Clicks++;
    }
}
