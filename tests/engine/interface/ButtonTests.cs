/*
 * Drives buttons and toggles through a headless host, posting pointer and key input and stepping
 * frames before looking at clicks, tints, scales, animator states and toggle events. Control
 * builds the stage and returns the control under test, while Click and Tap turn one gesture into
 * two stepped frames. Posted input is followed by a step before an assertion looks at its effect.
 * Three of the tests set the clock's scale to 0, which holds the controls to unscaled time.
 */
namespace Wendlestrut.Tests;

public class ButtonTests
{
    /// <summary>
    /// The middle of the screen, where Control puts its rectangle; OffControl lies 240 pixels away,
    /// outside it.
    /// </summary>
    static readonly Vector2 OnControl = new(640, 360);
    static readonly Vector2 OffControl = new(640, 600);

    [Fact]
    public void AButtonAnswersClicksAndKeysWhileTheGameIsStoppedAndOnlyWhenInteractable()
    {
        using var host = new HeadlessHost();
        host.Stage.Clock.Scale = 0;
        Button button = Control<Button>(host.Stage);
        int clicks = 0;
        button.OnClick += () => clicks++;

        Click(host, OnControl);
        Assert.Equal(1, clicks);

        // A clicked button is not selected, so the game's one button does not press it again.
        Tap(host, Key.Space);
        Assert.Equal(1, clicks);

        // Selection is what lets the keys through: Space and Return add one click each, taking the
        // count from 1 to 3.
        button.Select();
        Tap(host, Key.Space);
        Tap(host, Key.Return);
        Assert.Equal(3, clicks);

        // Turning the button off closes three routes at once, the pointer, the key and a direct
        // Click call, so the count stays at 3.
        button.Interactable = false;
        Click(host, OnControl);
        Tap(host, Key.Return);
        button.Click();
        Assert.Equal(3, clicks);
    }

    [Fact]
    public void TheTintFollowsThePointerOnUnscaledTimeAndMultipliesTheImagesOwnColour()
    {
        using var host = new HeadlessHost();
        host.Stage.Clock.Scale = 0;
        Button button = Control<Button>(host.Stage);
        Image image = button.TargetGraphic!;
        // The tint multiplies channel by channel. Powers of two keep the floats exact: (1, 0.5, 0)
        // times 0.5 is (0.5, 0.25, 0), and times 0.25 it is (0.25, 0.125, 0).
        image.Colour = new Colour(1, 0.5f, 0);
        button.HighlightedColour = new Colour(0.5f, 0.5f, 0.5f);
        button.PressedColour = new Colour(0.25f, 0.25f, 0.25f);
        host.Step();
        Assert.Equal(new Colour(1, 0.5f, 0), image.Colour);

        host.Stage.Input.PostMouseMove(OnControl);
        // Two frames land inside the fade, with red already below 1 but not yet down to 0.5; ten
        // more let it finish.
        host.Step(2);
        Assert.Equal(ControlState.Highlighted, button.State);
        Assert.InRange(image.Colour.R, 0.51f, 0.99f);
        host.Step(10);
        Assert.Equal(new Colour(0.5f, 0.25f, 0), image.Colour);

        host.Stage.Input.Post(MouseButton.Left, down: true);
        host.Step(10);
        Assert.Equal(ControlState.Pressed, button.State);
        Assert.Equal(new Colour(0.25f, 0.125f, 0), image.Colour);

        // Another colour set while pressed is what the tint works on from then on.
        image.Colour = new Colour(0, 0, 1);
        host.Stage.Input.Post(MouseButton.Left, down: false);
        host.Stage.Input.PostMouseMove(OffControl);
        host.Step(10);
        Assert.Equal(ControlState.Normal, button.State);
        Assert.Equal(new Colour(0, 0, 1), image.Colour);

        button.Interactable = false;
        host.Step(10);
        Assert.Equal(ControlState.Disabled, button.State);
        // The expected value reads the button's own DisabledColour, so a new default does not
        // break the test.
        Assert.Equal(button.DisabledColour * new Colour(0, 0, 1), image.Colour);
    }

    [Fact]
    public void TheScaleTransitionShrinksAPressedButtonFromItsOwnScaleAndGivesItBack()
    {
        using var host = new HeadlessHost();
        Button button = Control<Button>(host.Stage);
        button.Transition = ButtonTransition.Scale;
        // A starting scale other than 1 tells a multiplied scale from an assigned one: pressed
        // must be 2 times PressedScale, and release must bring back exactly 2.
        button.Transform.LocalScale = new Vector3(2);
        host.Stage.Input.PostMouseMove(OnControl);
        host.Stage.Input.Post(MouseButton.Left, down: true);
        host.Step(10);
        Assert.Equal(2 * button.PressedScale, button.Transform.LocalScale.X, 4);

        host.Stage.Input.Post(MouseButton.Left, down: false);
        host.Stage.Input.PostMouseMove(OffControl);
        host.Step(10);
        Assert.Equal(new Vector3(2), button.Transform.LocalScale);
    }

    [Fact]
    public void TheAnimationTransitionMovesTheAnimatorThroughTheStatesByTheirTriggers()
    {
        using var host = new HeadlessHost();
        host.Stage.Clock.Scale = 0;
        Button button = Control<Button>(host.Stage);
        button.Transition = ButtonTransition.Animation;
        // Each name serves as state, trigger and expected result, so it has to match the trigger
        // the button sends.
        string[] states = ["Normal", "Highlighted", "Pressed", "Disabled"];
        Animator animator = button.Owner.Add(
            new Animator
            {
                States = [.. states.Select(state => new AnimationClip(state, 0.2f))],
                Transitions = [.. states.Select(state => new Transition(null, state, Trigger: state))],
                UpdateMode = AnimatorUpdateMode.UnscaledTime,
            }
        );

        (Action Act, string State)[] steps =
        [
            (() => host.Stage.Input.PostMouseMove(OnControl), "Highlighted"),
            (() => host.Stage.Input.Post(MouseButton.Left, down: true), "Pressed"),
            (() => host.Stage.Input.Post(MouseButton.Left, down: false), "Highlighted"),
            (() => host.Stage.Input.PostMouseMove(OffControl), "Normal"),
            (() => button.Interactable = false, "Disabled"),
            (() => button.Interactable = true, "Normal"),
        ];
        foreach ((Action act, string state) in steps)
        {
            // The steps build on each other, each starting from the state and pointer position the
            // one before left, so their order matters. Releasing over the button gives
            // Highlighted, and leaving it then gives Normal.
            act();
            host.Step(3);
            Assert.Equal(state, animator.State);
        }
    }

    [Fact]
    public void TogglesFlipShowTheirTickAndKeepOneOnInAGroup()
    {
        using var host = new HeadlessHost();
        Toggle first = Control<Toggle>(host.Stage);
        SceneObject tick = first.Owner.AddChild("Tick");
        first.Graphic = tick;
        List<bool> heard = [];
        first.OnValueChanged += heard.Add;

        Click(host, OnControl);
        Assert.True(first.IsOn);
        Assert.True(tick.ActiveSelf);
        // The silent setter still hides the tick but raises no event, so heard keeps the single
        // true from the click.
        first.SetIsOnWithoutNotify(false);
        Assert.False(tick.ActiveSelf);
        Assert.Equal([true], heard);

        ToggleGroup group = first.Owner.Add<ToggleGroup>();
        Toggle second = first.Owner.AddChild("Second").Add<Toggle>();
        List<bool> secondHeard = [];
        second.OnValueChanged += secondHeard.Add;
        (first.Group, second.Group) = (group, group);

        first.IsOn = true;
        // The group turns first off when second goes on, and first reports it: true from the
        // click, true from being set again, then false.
        second.IsOn = true;
        Assert.False(first.IsOn);
        Assert.Equal([true, true, false], heard);

        // The only one on stays on, by code or by a press, until switching off is allowed.
        second.IsOn = false;
        second.Click();
        Assert.True(second.IsOn);
        group.AllowSwitchOff = true;
        // Only this permitted change is heard as false; the two refused attempts above raised no
        // event.
        second.IsOn = false;
        Assert.False(group.AnyTogglesOn());
        Assert.Equal([true, false], secondHeard);
    }

    /// <summary>A control with its image filling a 2 by 2 rectangle in the middle of the screen.</summary>
    static T Control<T>(Stage stage)
        where T : Pressable, new()
    {
        var events = new SceneObject(stage, "Events");
        events.Add(new EventSystem { Camera = events.Add<Camera>() });
        events.Add<PointerInputModule>();
        var owner = new SceneObject(stage, "Control");
        owner.Add(new UIRect { SizeDelta = new Vector2(2, 2), BlocksPointer = true });
        owner.Transform.Position = new Vector3(0, 0, 10);
        // The tint test reads TargetGraphic without assigning it, so it counts on the control
        // taking up this image.
        owner.Add<Image>();
        return owner.Add<T>();
    }

    static void Click(HeadlessHost host, Vector2 at)
    {
        // The move goes in first so that the press lands at the given point. Press and release get
        // a frame each, and the pointer stays there afterwards.
        host.Stage.Input.PostMouseMove(at);
        host.Stage.Input.Post(MouseButton.Left, down: true);
        host.Step();
        host.Stage.Input.Post(MouseButton.Left, down: false);
        host.Step();
    }

    static void Tap(HeadlessHost host, Key key)
    {
        host.Stage.Input.Post(key, down: true);
        host.Step();
        host.Stage.Input.Post(key, down: false);
        host.Step();
    }
}
