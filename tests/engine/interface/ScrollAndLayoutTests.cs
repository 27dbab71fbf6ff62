/*
 * Checks layout groups, size fitters and aspect fitters by sizes worked out by hand, and a clipped
 * scrolling list by wheel, drag and tap. Groups place children and settle their sizes, a
 * ContentSizeFitter then sizes the column to what they need, and a ScrollView moves that content
 * inside its view. Layout runs while the host steps, so sizes are read after a step. Item makes a
 * bare rectangle under a parent, and ClickCounter tells a click from a drag.
 */
namespace Wendlestrut.Tests;

public class ScrollAndLayoutTests
{
    [Fact]
    public void AListOnAScreenCanvasIsClippedScrollsByWheelAndDragAndADragClicksNothing()
    {
        using var host = new HeadlessHost();
        var events = new SceneObject(host.Stage, "Events");
        events.Add<EventSystem>();
        events.Add<PointerInputModule>();
        ScreenCanvas canvas = new SceneObject(host.Stage, "Canvas").Add(
            new ScreenCanvas { ReferenceSize = new Vector2(1280, 720) }
        );

        SceneObject viewObject = canvas.Owner.AddChild("View");
        UIRect view = viewObject.Add(new UIRect { SizeDelta = new Vector2(400, 300) });
        UIRect content = viewObject.AddChild("Content").Add(new UIRect { SizeDelta = new Vector2(400, 0) });
        // Anchor and pivot both sit at the top centre, so the fitted content grows downwards and
        // starts level with the view's top.
        content.SetAnchors(new Vector2(0.5f, 1), new Vector2(0.5f, 1));
        content.Pivot = new Vector2(0.5f, 1);
        content.Owner.Add(
            new LayoutGroup
            {
                Flow = LayoutFlow.Column,
                ControlsChildWidth = true,
                Spacing = 10,
            }
        );
        content.Owner.Add<ContentSizeFitter>();
        var counters = new List<ClickCounter>();
        for (int i = 0; i < 10; i++)
        {
            SceneObject row = content.Owner.AddChild($"Row {i}");
            row.Add(new UIRect { SizeDelta = new Vector2(0, 90), BlocksPointer = true });
            row.Add(new Image());
            counters.Add(row.Add<ClickCounter>());
        }
        ScrollView scroll = viewObject.Add(new ScrollView { Content = content });
        host.Step(2);

        // Ten rows of 90 and nine gaps of 10. With a view 300 high, 690 units are left to scroll.
        Assert.Equal(990, content.Size.Y);
        // The clip is the view's own box in canvas units, counted from the canvas's middle.
        Assert.All(canvas.Pass.Draws.ToArray(), draw => Assert.Equal(new Rect(-200, -150, 400, 300), draw.Clip));
        Assert.True(canvas.Pass.Draws[0].IsClipped);

        // Row 4 reaches below the view: its hidden part takes no pointer.
        Assert.Null(host.Stage.Interface.EventSystem!.RectAt(new Vector2(640, 360 - 200)));

        host.Stage.Input.PostMouseMove(new Vector2(640, 360));
        // A negative wheel step moves the list towards its end, which raises the content; 60
        // frames let the movement settle.
        host.Stage.Input.PostScroll(new Vector2(0, -2));
        host.Step(60);
        float afterWheel = scroll.NormalizedPosition;
        Assert.InRange(content.AnchoredPosition.Y, 200, 280);

        host.Stage.Input.PostMouseMove(new Vector2(640, 300));
        host.Stage.Input.Post(MouseButton.Left, down: true);
        // Each frame moves the pointer 15 pixels up, 120 in all, which is enough to make the press
        // a drag. The release happens over the list, yet the rows' counters must stay at 0.
        for (int frame = 1; frame <= 8; frame++)
        {
            host.Step();
            host.Stage.Input.PostMouseMove(new Vector2(640, 300 + 15 * frame));
        }
        host.Stage.Input.Post(MouseButton.Left, down: false);
        host.Step(30);
        Assert.True(scroll.NormalizedPosition < afterWheel);
        Assert.All(counters, counter => Assert.Equal(0, counter.Clicks));

        // A tap in place still clicks the row under it.
        host.Stage.Input.Post(MouseButton.Left, down: true);
        host.Stage.Input.Post(MouseButton.Left, down: false);
        host.Step(2);
        // The sum is checked rather than one row, since which row lies under the pointer depends
        // on how far the list has glided.
        Assert.Equal(1, counters.Sum(counter => counter.Clicks));
    }

    [Fact]
    public void AColumnGivesChildrenItsWidthAndTheHeightTheyWantThere()
    {
        using var host = new HeadlessHost();
        UIRect column = new SceneObject(host.Stage, "Column").Add(new UIRect { SizeDelta = new Vector2(200, 0) });
        column.Owner.Add(
            new LayoutGroup
            {
                Flow = LayoutFlow.Column,
                ControlsChildWidth = true,
                ControlsChildHeight = true,
                Padding = new LayoutPadding(10, 10, 5, 15),
                Spacing = 4,
            }
        );
        column.Owner.Add<ContentSizeFitter>();

        UIRect picture = Item(column, "Picture");
        // The column leaves 200 - 10 - 10 = 180 across, and at the texture's ratio of 4 to 1 the
        // picture wants a height of 45.
        picture.Owner.Add(new Image { Texture = new Texture(400, 100), PreserveAspect = true });
        UIRect fixedRow = Item(column, "Fixed");
        fixedRow.Owner.Add(new LayoutElement { PreferredHeight = 30 });
        UIRect ignored = Item(column, "Ignored");
        ignored.SizeDelta = new Vector2(7, 7);
        // An ignored child keeps its own size and adds neither height nor a gap to the column.
        ignored.Owner.Add(new LayoutElement { IgnoreLayout = true });
        host.Step();

        Assert.Equal(new Vector2(180, 45), picture.Size);
        Assert.Equal(new Vector2(180, 30), fixedRow.Size);
        Assert.Equal(new Vector2(7, 7), ignored.Size);
        // Top padding, picture, one gap, fixed row and bottom padding come to 99.
        Assert.Equal(5 + 45 + 4 + 30 + 15, column.Size.Y);

        // The picture's top is the padding below the column's top.
        Assert.Equal(column.Size.Y / 2 - 5 - 45 / 2f, picture.Transform.LocalPosition.Y, 3);
        // The side paddings are equal, so the picture stays centred.
        Assert.Equal(0, picture.Transform.LocalPosition.X, 3);

        // Spare height goes to the flexible.
        column.Owner.Get<ContentSizeFitter>()!.VerticalFit = FitMode.Unconstrained;
        fixedRow.Owner.Get<LayoutElement>()!.FlexibleHeight = 1;
        // With the fitter no longer setting the height, this 200 stands, and the 101 above the 99
        // needed is spare. The fixed row is the flexible one and takes it, growing from 30 to 131.
        column.SizeDelta = new Vector2(200, 200);
        host.Step();
        Assert.Equal(30 + (200 - 99), fixedRow.Size.Y, 3);
    }

    /// <summary>
    /// The child starts at 100 by 80 in a parent of 300 by 400, with a ratio of 2. Width 100 gives
    /// height 50, and height 80 gives width 160. Fitting takes the parent's width, as 300 by 150
    /// stays inside; enveloping takes its height, as 800 by 400 is the smallest that covers it.
    /// </summary>
    [Theory]
    [InlineData(AspectMode.WidthControlsHeight, 100, 50)]
    [InlineData(AspectMode.HeightControlsWidth, 160, 80)]
    [InlineData(AspectMode.FitInParent, 300, 150)]
    [InlineData(AspectMode.EnvelopeParent, 800, 400)]
    public void AnAspectFitterKeepsTheRatioTheWayItsModeSays(AspectMode mode, float width, float height)
    {
        var size = new Vector2(width, height);
        using var host = new HeadlessHost();
        UIRect parent = new SceneObject(host.Stage, "Parent").Add(new UIRect { SizeDelta = new Vector2(300, 400) });
        UIRect child = Item(parent, "Child");
        child.SizeDelta = new Vector2(100, 80);
        child.Owner.Add(new AspectRatioFitter { Mode = mode, AspectRatio = 2 });
        host.Step();
        Assert.Equal(size, child.Size);
    }

    static UIRect Item(UIRect parent, string name) => parent.Owner.AddChild(name).Add(new UIRect());

    /// <summary>
    /// Counts clicks that reach the row it sits on, which lets the list test show that a drag
    /// delivers none.
    /// </summary>
    sealed class ClickCounter : Component, IPointerClickHandler
    {
        public int Clicks { get; private set; }

        public void OnPointerClick(Pointer pointer) => Clicks++;
    }
}
