/*
 * Checks how CopyInto brings a template's component to life in a stage, and how a stage's Assets
 * are registered, loaded and listed. The copying tests fill one component with references of
 * several kinds, copy it and compare both sides: what lies inside the template must lead to the
 * copy's own parts, and what lies outside must stay the same object. Lamp, Socket, Part and Mains
 * exist to supply those kinds.
 */
namespace Wendlestrut.Tests;

public class TemplateTests
{
    [Fact]
    public void ACopyPointsAtItsOwnPartsAndSharesTheRest()
    {
        using var host = new HeadlessHost();
        var outsider = new SceneObject(host.Stage, "outsider");
        SceneObject template = SceneObject.Template("lamp");
        Probe bulb = template.AddChild("bulb").Add(new Probe());
        // The bulb's Transform sits in a struct inside a list and the bulb itself in a captured
        // variable, so copying has to look through both to redirect them.
        Lamp original = template.Add(
            new Lamp
            {
                Parts = [new Part(bulb.Transform), new Part(outsider.Transform)],
                Flicker = Curve.Linear((0f, 1f)),
                SwitchOff = () => bulb.Owner.SetActive(false),
                BurntFor = 9f,
            }
        );
        // Adding a Probe to a template runs none of its callbacks on the stage.
        Assert.Empty(Probe.Calls(host.Stage));

        Lamp copy = original.CopyInto(host.Stage);
        // The delegate was written against the template's bulb. Called on the copy, it must switch
        // off the copied bulb, hence the single disable in the log and the template's bulb still
        // active.
        copy.SwitchOff();

        Assert.Equal("bulb:create bulb:enable bulb:disable", Probe.Take(host.Stage));
        Assert.True(bulb.Owner.ActiveSelf);
        Assert.Equal([copy.Transform.Find("bulb"), outsider.Transform], copy.Parts.Select(part => part.Place));
        Assert.Same(bulb.Transform, original.Parts[0].Place);
        Assert.Same(original.Flicker, copy.Flicker);
        Assert.Equal(0f, copy.BurntFor);
    }

    [Fact]
    public void AssetsAreBuiltOnceFoundByEitherSlashAndListedInOrder()
    {
        using var host = new HeadlessHost();
        // Registered out of alphabetical order, so that LoadAll below shows the order of
        // registration and not a sorted one.
        foreach (string name in (string[])["Zebra", "Aardvark"])
            host.Stage.Assets.Register($"Zoo/{name}", () => new Curve());

        AssetRequest<Curve> request = host.Stage.Assets.LoadInBackground<Curve>("Zoo\\Zebra");
        Assert.False(request.IsDone);
        host.Step();

        Assert.Same(host.Stage.Assets.Load<Curve>("Zoo/Zebra"), request.Result);
        Assert.Equal(["Zebra", "Aardvark"], host.Stage.Assets.LoadAll<Curve>("Zoo").Select(asset => asset.Name));
        // An unknown path gives a request that is done at once with a null result, without waiting
        // for a step.
        Assert.True(host.Stage.Assets.LoadInBackground<Curve>("Zoo/Unicorn") is { IsDone: true, Result: null });
    }

    [Fact]
    public void ACopySharesWhatBelongsToTheWholeGame()
    {
        using var host = new HeadlessHost();
        var mains = new Mains();
        SceneObject template = SceneObject.Template("socket");
        Socket original = template.Add(
            new Socket
            {
                Game = host.Stage,
                Systems = host.Stage.Services,
                Time = host.Stage.Clock,
                Supply = mains,
                Spares = [mains],
            }
        );

        Socket copy = original.CopyInto(host.Stage);

        Assert.Same(host.Stage, copy.Game);
        Assert.Same(host.Stage.Services, copy.Systems);
        Assert.Same(host.Stage.Clock, copy.Time);
        Assert.Same(mains, copy.Supply);
        // The list is cloned but its IShared element is not.
        Assert.NotSame(original.Spares, copy.Spares);
        Assert.Same(mains, Assert.Single(copy.Spares));
    }

    readonly record struct Part(Transform Place);

    // Shared like the game it belongs to, though it holds a list that a copy would otherwise clone.
    sealed class Mains : IShared
    {
        public List<Socket> Plugged { get; } = [];
    }

    sealed class Socket : Component
    {
        public Stage? Game { get; set; }
        public Services? Systems { get; set; }
        public Clock? Time { get; set; }
        public Mains? Supply { get; set; }
        public List<Mains> Spares { get; set; } = [];
    }

    sealed class Lamp : Component
    {
        public List<Part> Parts { get; set; } = [];
        public Curve? Flicker { get; set; }
        public Action SwitchOff { get; set; } = null!;

        /// <summary>
        /// The attribute has to sit on the backing field. It makes the copy start from 0 although
        /// the original holds 9.
        /// </summary>
        [field: Transient]
        public float BurntFor { get; set; }
    }
}
