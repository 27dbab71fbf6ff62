/*
 * Checks the two layers in which a game finds its assets and scenes: the ContentCatalogue of the
 * whole process and what a Stage registers for itself. Most tests run two hosts side by side, act
 * on one and look at the other, to show that shadowing, logged errors, deliveries and sound
 * loading stay with their own game. What goes into ContentCatalogue.Shared stays there after the
 * test, so a new test needs paths and scene numbers of its own.
 */
namespace Wendlestrut.Tests;

/// <summary>
/// Content is the process's, shared by every game in it; what a game registers for itself, and when its background
/// requests are delivered, are its own. The paths here are this file's alone, since the catalogue lives as long as
/// the process.
/// </summary>
public class CatalogueTests
{
    [Fact]
    public void SameCodeRegisteringAgainChangesNothingAndOtherCodeIsAFault()
    {
        var catalogue = new ContentCatalogue();
        // One lambda serves all three rounds, so the second Zebra comes from the same code and is
        // accepted. It is listed once, in its first place.
        foreach (string name in (string[])["Zebra", "Zebra", "Aardvark"])
            catalogue.Register($"Zoo/{name}", () => new Curve());
        catalogue.RegisterScene(3, "Zoo", Nothing);
        catalogue.RegisterScene(3, "Zoo", Nothing);

        // The path differs from Zoo/Zebra in case and slash yet counts as the same one, and the
        // new lambda is other code, so it throws.
        Assert.Throws<ArgumentException>(() => catalogue.Register("zoo\\zebra", () => new Mesh()));
        // This lambda does as little as Nothing does, but it is a different method, and that
        // decides.
        Assert.Throws<ArgumentException>(() => catalogue.RegisterScene(3, "Zoo", _ => { }));
        Assert.Equal(["Zebra", "Aardvark"], new Assets(catalogue).LoadAll<Curve>("Zoo").Select(curve => curve.Name));
    }

    [Fact]
    public void WhatAGameRegistersForItselfShadowsTheCatalogueForThatGameAlone()
    {
        ContentCatalogue.Shared.Register("CatalogueTests/Shadowed/Shared", () => new Curve());
        ContentCatalogue.Shared.Register("CatalogueTests/Shadowed/Other", () => new Curve());
        ContentCatalogue.Shared.RegisterScene(9_001, "Shared", Nothing);
        using var plain = new HeadlessHost();
        using var own = new HeadlessHost();
        own.Stage.Assets.Register("CatalogueTests/Shadowed/Shared", () => new Curve { Name = "Own" });
        own.Stage.Assets.Register("CatalogueTests/Shadowed/Added", () => new Curve());
        own.Stage.Scenes.Register(9_001, "Own", Nothing);

        // The game's own Shared takes the place of the catalogue's in the list, and what the game
        // adds comes after the catalogue's entries.
        Assert.Equal(
            ["Own", "Other", "Added"],
            own.Stage.Assets.LoadAll<Curve>("CatalogueTests/Shadowed").Select(curve => curve.Name)
        );
        Assert.Equal(
            ["Shared", "Other"],
            plain.Stage.Assets.LoadAll<Curve>("CatalogueTests/Shadowed").Select(curve => curve.Name)
        );
        Assert.Null(plain.Stage.Assets.Load<Curve>("CatalogueTests/Shadowed/Added"));
        // An asset that isn't shadowed is one object for both games.
        Assert.Same(
            plain.Stage.Assets.Load<Curve>("CatalogueTests/Shadowed/Other"),
            own.Stage.Assets.Load<Curve>("CatalogueTests/Shadowed/Other")
        );
        Assert.Equal(("Own", "Shared"), (own.Stage.Scenes.NameOf(9_001), plain.Stage.Scenes.NameOf(9_001)));
    }

    [Fact]
    public void ABuildThatFailsInsideAnotherIsLoggedToTheGameThatAskedAndToNoOther()
    {
        ContentCatalogue catalogue = ContentCatalogue.Shared;
        catalogue.Register("CatalogueTests/Nested/Broken", () => throw new InvalidOperationException("No such curve."));
        // The outer build asks the catalogue, not a stage, for the broken curve. The inner failure
        // fails the outer build as well, so the load below gives null and not a curve named
        // "none".
        catalogue.Register(
            "CatalogueTests/Nested/Outer",
            () => new Curve { Name = catalogue.Load<Curve>("CatalogueTests/Nested/Broken")?.Name ?? "none" }
        );
        using var asker = new HeadlessHost();
        using var bystander = new HeadlessHost();

        Assert.Null(asker.Stage.Assets.Load<Curve>("CatalogueTests/Nested/Outer"));
        Assert.Null(asker.Stage.Assets.Load<Curve>("CatalogueTests/Nested/Broken"));
        // One error covers both loads above: asking for the broken curve afterwards logs nothing
        // more.
        string error = Assert.Single(asker.TakeErrors());
        Assert.Contains("CatalogueTests/Nested/Outer", error);
        Assert.Contains("No such curve.", error);
        Assert.Empty(bystander.Errors);
    }

    [Fact]
    public void ABackgroundRequestIsDeliveredBetweenTheFramesOfTheGameThatMadeIt()
    {
        ContentCatalogue.Shared.Register("CatalogueTests/Requested", () => new Curve());
        using var first = new HeadlessHost();
        using var second = new HeadlessHost();

        AssetRequest<Curve> early = first.Stage.Assets.LoadInBackground<Curve>("CatalogueTests/Requested");
        first.Step();
        Assert.True(early.IsDone);

        // Built by now, but the second game has had no frame since it asked.
        AssetRequest<Curve> late = second.Stage.Assets.LoadInBackground<Curve>("CatalogueTests/Requested");
        // With the build known to be finished, IsDone can be false below only because the second
        // game has had no step; a step of the first must not deliver it.
        second.Stage.Assets.WaitForBackgroundLoads();
        first.Step();
        Assert.False(late.IsDone);
        second.Step();
        Assert.True(late.IsDone);
        Assert.Same(early.Result, late.Result);
    }

    [Fact]
    public void AGameWithNobodyListeningHasNoSoundsMadeWhenAnotherGameIsHeard()
    {
        using var unheard = new HeadlessHost();
        // Ordered before the loud clip. Since orders are taken in turn, a wrongly placed order for
        // this one would be finished by the time the loud one is loaded.
        var quiet = new AudioClip("quiet", 0.1f, Silence);
        quiet.Load(unheard.Stage);
        using var heard = new HeadlessHost();
        // Rendering is what makes this game count as heard; the other host never does it.
        heard.Stage.Mixer.Render(new float[512]);
        var loud = new AudioClip("loud", 0.1f, Silence);
        loud.Load(heard.Stage);

        // A guard against a hang, not a measure of speed: the sounds' thread takes the orders in turn.
        Assert.True(SpinWait.SpinUntil(() => loud.LoadState == ClipLoadState.Loaded, TimeSpan.FromMinutes(1)));
        Assert.Equal(ClipLoadState.Loading, quiet.LoadState);
    }

    static void Nothing(Stage _) { }

    /// <summary>
    /// A tenth of the sample rate, to match the 0.1 seconds given to both clips.
    /// </summary>
    static SampleBuffer Silence() => new(Mixer.SampleRate / 10);
}
