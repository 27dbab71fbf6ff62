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
                    Parts = [new Part(bulb.Transform), new Part(outsider.Transform)],
                    Flicker = Curve.Linear((0f, 1f)),
                    SwitchOff = () => bulb.Owner.SetActive(false),
                    BurntFor = 9f,
                }
            );
            Assert.Empty(Probe.Calls);

            Lamp copy = original.Copy();
            copy.SwitchOff();

            Assert.Equal("bulb:create bulb:enable bulb:disable", Probe.Take());
            Assert.True(bulb.Owner.ActiveSelf);
            Assert.Equal([copy.Transform.Find("bulb"), outsider.Transform], copy.Parts.Select(part => part.Place));
            Assert.Same(bulb.Transform, original.Parts[0].Place);
            Assert.Same(original.Flicker, copy.Flicker);
            Assert.Equal(0f, copy.BurntFor);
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
        public List<Part> Parts { get; set; } = [];
        public Curve? Flicker { get; set; }
        public Action SwitchOff { get; set; } = null!;

        [field: Transient]
        public float BurntFor { get; set; }
    }
}
