/*
 * Checks how screen canvases scale, list their draws and take pointers. Canvas and Panel build the
 * scene, and a step brings each canvas's Pass up to date, so a change to order, colour or activity
 * is followed by one before the draws are read. Draw order and pointer order are two sides of one
 * rule: what is drawn later lies on top and is hit first.
 */
namespace Wendlestrut.Tests;

public class ScreenCanvasTests
{
    [Fact]
    public void ACanvasFillsTheScreenAtItsScaleAndListsItsImagesInSiblingOrder()
    {
        using var host = new HeadlessHost();
        host.Resize(1280, 720);
        ScreenCanvas canvas = Canvas(host.Stage, new Vector2(1920, 1080), matchHeight: 1);
        Image back = Panel(canvas.Rect, "Back", new Vector2(400, 300), Colour.White);
        Image front = Panel(canvas.Rect, "Front", new Vector2(200, 100), Colour.Black);
        front.Shape = ImageShape.Rounded;
        // Far more than fits: the radius is cut to half the shorter side, so a panel 100 high gets
        // 50.
        front.CornerRadius = 500;
        front.Outline = new ImageOutline(4, Colour.White);
        back.Shadow = new ImageShadow(new Vector2(0, -10), 20, Colour.Black.WithAlpha(0.5f));
        host.Step();

        // The scale is 720 / 1080, and 1280 divided by it gives back the full width of 1920.
        // Canvas coordinates start in the middle, so the screen's corner is (-960, -540).
        Assert.Equal(2f / 3, canvas.ScaleFactor, 4);
        Assert.Equal(new Vector2(1920, 1080), canvas.Rect.Size);
        Assert.Equal(new Vector2(-960, -540), canvas.ScreenToCanvas(Vector2.Zero));

        // The shadow under the back panel, the back panel, then the front one.
        DrawCall[] draws = canvas.Pass.Draws.ToArray();
        Assert.Equal(3, draws.Length);
        Assert.Equal(20, draws[0].Shape.Softness);
        // The shadow's quad grows by its softness on each side: 400 + 2 * 20 by 300 + 2 * 20.
        Assert.Equal(new Vector2(440, 340), draws[0].Shape.QuadSize);
        Assert.Equal(Colour.White, draws[1].Surface.Colour);
        Assert.Equal(new FlatShape(new Vector2(200, 100), 50, 4, 0, new Vector2(200, 100)), draws[2].Shape);

        // As first sibling the front panel is listed before the back panel's shadow too. Its solid
        // black tells it from the half transparent shadow.
        front.Transform.SetAsFirstSibling();
        host.Step();
        Assert.Equal(Colour.Black, canvas.Pass.Draws[0].Surface.Colour);
        Assert.True(canvas.Pass.IsFlat);
    }

    [Fact]
    public void PointersReachTheTopmostCanvasRectangleBeforeTheWorldAndFadesMultiply()
    {
        using var host = new HeadlessHost();
        var events = new SceneObject(host.Stage, "Events");
        events.Add(new EventSystem { Camera = events.Add<Camera>() });
        events.Add<PointerInputModule>();
        // A large rectangle behind both canvases, to be reached only when nothing on them blocks
        // the pointer.
        UIRect world = new SceneObject(host.Stage, "World").Add(
            new UIRect { SizeDelta = new Vector2(100, 100), BlocksPointer = true }
        );
        world.Transform.Position = new Vector3(0, 0, 10);

        ScreenCanvas low = Canvas(host.Stage, new Vector2(1280, 720), matchHeight: 0);
        ScreenCanvas high = Canvas(host.Stage, new Vector2(1280, 720), matchHeight: 0);
        high.SortOrder = 1;
        Image under = Panel(low.Rect, "Under", new Vector2(300, 300), Colour.White);
        Image over = Panel(high.Rect, "Over", new Vector2(100, 100), Colour.White);
        Image inside = Panel(over.Get<UIRect>()!, "Inside", new Vector2(50, 50), Colour.White);
        over.Owner.Add(new CanvasGroup { Alpha = 0.5f });
        inside.Colour = Colour.White.WithAlpha(0.5f);
        host.Step();

        var middle = new Vector2(640, 360);
        // The child wins over its parent, and the canvas with the higher SortOrder over the lower
        // one. A hundred units to the side is outside Over, which reaches 50, but inside Under,
        // which reaches 150.
        Assert.Same(inside.Get<UIRect>(), host.Stage.Interface.EventSystem!.RectAt(middle));
        Assert.Same(under.Get<UIRect>(), host.Stage.Interface.EventSystem.RectAt(middle + new Vector2(100, 0)));
        // The group's 0.5 times the image's own 0.5. Inside is the second draw because a child is
        // listed after its parent.
        Assert.Equal(0.25f, high.Pass.Draws[1].Surface.Colour.A);

        foreach (Image image in new[] { under, over, inside })
            image.Get<UIRect>()!.BlocksPointer = false;
        Assert.Same(world, host.Stage.Interface.EventSystem.RectAt(middle));
        // Turning objects off, unlike clearing BlocksPointer, takes their draws away, and the low
        // canvas is left with none.
        high.Owner.SetActive(false);
        under.Owner.SetActive(false);
        host.Step();
        Assert.True(low.Pass.Draws.IsEmpty);
    }

    static ScreenCanvas Canvas(Stage stage, Vector2 reference, float matchHeight) =>
        new SceneObject(stage, "Canvas").Add(new ScreenCanvas { ReferenceSize = reference, MatchHeight = matchHeight });

    /// <summary>
    /// Panels block the pointer from the start, so a test that wants them passed through has to
    /// clear the flag.
    /// </summary>
    static Image Panel(UIRect parent, string name, Vector2 size, Colour colour)
    {
        SceneObject panel = parent.Owner.AddChild(name);
        panel.Add(new UIRect { SizeDelta = size, BlocksPointer = true });
        return panel.Add(new Image { Colour = colour });
    }
}
