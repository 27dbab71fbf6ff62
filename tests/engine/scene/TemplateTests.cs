namespace Wendlestrut.Tests;

public class TemplateTests
{
    [Fact]
    public void ACopyPointsAtItsOwnPartsAndSharesTheRest() =>
        Isolated.Run(static () =>
        {
            using var host = new HeadlessHost();
            var outsider = new SceneObject("outsider");
            SceneObject template = SceneObject.Template("lamp");
            Probe bulb = template.AddChild("bulb").Add(new Probe());
            Lamp original = template.Add(
                new Lamp
                {
                    parts = [new Part(bulb.Transform), new Part(outsider.Transform)],
                    flicker = Curve.Linear((0f, 1f)),
                    switchOff = () => bulb.Owner.SetActive(false),
                    burntFor = 9f,
                }
            );
            Assert.Empty(Probe.Calls);

            Lamp copy = original.Copy();
            copy.switchOff();

            Assert.Equal("bulb:create bulb:enable bulb:disable", Probe.Take());
            Assert.True(bulb.Owner.ActiveSelf);
            Assert.Equal([copy.Transform.Find("bulb"), outsider.Transform], copy.parts.Select(part => part.Place));
            Assert.Same(bulb.Transform, original.parts[0].Place);
            Assert.Same(original.flicker, copy.flicker);
            Assert.Equal(0f, copy.burntFor);
        });

    [Fact]
    public void AssetsAreBuiltOnceFoundByEitherSlashAndListedInOrder() =>
        Isolated.Run(static () =>
        {
            using var host = new HeadlessHost();
            foreach (string name in (string[])["Zebra", "Aardvark"])
                Assets.Register($"Zoo/{name}", () => new Curve());

            AssetRequest<Curve> request = Assets.LoadInBackground<Curve>("Zoo\\Zebra");
            Assert.False(request.IsDone);
            host.Step();

            Assert.Same(Assets.Load<Curve>("Zoo/Zebra"), request.Result);
            Assert.Equal(["Zebra", "Aardvark"], Assets.LoadAll<Curve>("Zoo").Select(asset => asset.Name));
            Assert.True(Assets.LoadInBackground<Curve>("Zoo/Unicorn") is { IsDone: true, Result: null });
        });

    readonly record struct Part(Transform Place);

    sealed class Lamp : Component
    {
        public List<Part> parts = [];
        public Curve? flicker;
        public Action switchOff = null!;

        [Transient]
        public float burntFor;
    }
}
