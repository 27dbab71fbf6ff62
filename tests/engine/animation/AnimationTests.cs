namespace Wendlestrut.Tests;

public class AnimationTests
{
    [Fact]
    public void CurvesHoldBeyondTheirEndsAndSmoothOnesDoNotOvershoot()
    {
        Curve line = Curve.Linear((1f, 10f), (3f, 20f), (4f, 0f));
        Assert.Equal([10f, 12.5f, 10f, 0f], ((float[])[-5f, 1.5f, 3.5f, 9f]).Select(line.Evaluate));

        Curve smooth = Curve.Smooth((0f, 0f), (0.1f, 0.95f), (1f, 1f));
        Assert.All(Enumerable.Range(0, 100), i => Assert.InRange(smooth.Evaluate(i / 100f), 0f, 1f));
    }

    [Fact]
    public void AStateMachineFollowsItsTriggersAndFiresEachEventOnce()
    {
        using var host = new HeadlessHost();
        var door = new SceneObject(host.Stage, "door");
        Bell bell = door.Add<Bell>();
        Animator animator = door.Add(
            new Animator
            {
                States =
                [
                    new("Shut", 0f),
                    new AnimationClip("Opening", 0.5f)
                        .Position("", (0f, Vector3.Zero), (0.5f, Vector3.Up))
                        .Event(0f, "Ring", "first")
                        .Event(0.5f, "Ring", "last"),
                    new AnimationClip("Open", 0.25f, loops: true).Event(0.1f, "Ring", "again"),
                ],
                Transitions =
                [
                    new("Shut", "Opening", Trigger: "Push", Integer: ("Key", 2)),
                    new("Opening", "Open", AtEnd: true),
                ],
            }
        );

        animator.SetTrigger("Push");
        host.Step(5);
        Assert.Equal("Shut", animator.State);

        animator.SetInteger("Key", 2);
        host.Step(60);
        Assert.Equal(["first", "last", "again", "again"], bell.Heard);
        Assert.Equal(Vector3.Up, door.Transform.Position);
    }

    sealed class Bell : Component
    {
        public List<string> Heard { get; } = [];

        public void Ring(string text) => Heard.Add(text);
    }
}
