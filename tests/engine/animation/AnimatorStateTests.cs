namespace Wendlestrut.Tests;

public class AnimatorStateTests
{
    [Fact]
    public void AnUnscaledStatePlaysThroughWhileTheGameIsStoppedAndAScaledOneWaits()
    {
        using var host = new HeadlessHost();
        host.Stage.Clock.Scale = 0;
        Animator unscaled = Fade(host.Stage, "Veil", AnimatorUpdateMode.UnscaledTime);
        Animator scaled = Fade(host.Stage, "Scaled", AnimatorUpdateMode.Normal);

        host.Step(30);
        AnimatorStateInfo state = unscaled.GetCurrentState(0);
        Assert.True(state.IsName("fade"));
        Assert.False(state.IsName("Fade"));
        Assert.Equal(1f, state.Length);
        Assert.InRange(state.NormalizedTime, 0.45f, 0.55f);
        Assert.Equal(0f, scaled.GetCurrentState(0).NormalizedTime);

        host.Step(31);
        Assert.True(unscaled.GetCurrentState(0).NormalizedTime >= 1f);
        Assert.Equal(0f, unscaled.Owner.Get<CanvasGroup>()!.Alpha);
        Assert.Equal(1f, scaled.Owner.Get<CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void PlayingFromANormalizedTimePosesAtOnceAndOnlyTheBaseLayerExists()
    {
        using var host = new HeadlessHost();
        Animator animator = Fade(host.Stage, "Banner", AnimatorUpdateMode.UnscaledTime);
        host.Step();

        animator.Play("slide", 0, 0.5f);
        Assert.Equal(new Vector2(50, 0), animator.Owner.Get<UIRect>()!.AnchoredPosition);
        Assert.Equal(0.5f, animator.GetCurrentState(0).NormalizedTime);
        host.Step(30);
        Assert.Equal(new Vector2(100, 0), animator.Owner.Get<UIRect>()!.AnchoredPosition);

        // A replayed state starts from the time asked for, not where it ended.
        animator.Play("slide", 0, 0f);
        Assert.Equal(Vector2.Zero, animator.Owner.Get<UIRect>()!.AnchoredPosition);

        Assert.Throws<ArgumentOutOfRangeException>(() => animator.GetCurrentState(1));
        Assert.Throws<ArgumentOutOfRangeException>(() => animator.Play("slide", 1, 0f));
    }

    [Fact]
    public void InterfaceTracksTintImagesAndSkipObjectsWithoutTheComponent()
    {
        using var host = new HeadlessHost();
        var root = new SceneObject(host.Stage, "Root");
        Image image = root.AddChild("Picture").Add<Image>();
        root.AddChild("Bare");
        var clip = new AnimationClip("tint", 1f)
            .ImageColour("Picture", (0f, Colour.White), (1f, new Colour(0, 0.5f, 1, 0)))
            .ImageColour("Bare", (0f, Colour.White))
            .Alpha("Bare", (0f, 1f))
            .AnchoredPosition("Bare", (0f, Vector2.One));

        clip.Sample(root, 1f);
        Assert.Equal(new Colour(0, 0.5f, 1, 0), image.Colour);
        clip.Sample(root, 0.5f);
        Assert.Equal(new Colour(0.5f, 0.75f, 1, 0.5f), image.Colour);
        Assert.Empty(host.Errors);
    }

    /// <summary>An interface rectangle whose first state fades its group out over a second.</summary>
    static Animator Fade(Stage stage, string name, AnimatorUpdateMode mode)
    {
        var owner = new SceneObject(stage, name);
        owner.Add<UIRect>();
        owner.Add<CanvasGroup>();
        AnimationClip fade = new AnimationClip("fade", 1f).Alpha("", (0f, 1f), (1f, 0f));
        AnimationClip slide = new AnimationClip("slide", 1f).AnchoredPosition(
            "",
            (0f, Vector2.Zero),
            (1f, new Vector2(100, 0))
        );
        return owner.Add(new Animator { States = [fade, slide], UpdateMode = mode });
    }
}
