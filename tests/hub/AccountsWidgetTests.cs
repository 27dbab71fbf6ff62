using Korvane.Audio;
using Wendlestrut.Hub;

namespace Wendlestrut.Tests.Hub;

public class AccountsWidgetTests
{
    /// <summary>The busy wheel shows while a hub screen has stopped the game, and must turn all the same.</summary>
    [Fact]
    public void TheBusyWheelTurnsWhileTheGameIsStopped()
    {
        using var host = new HeadlessHost();
        SceneObject wheel = new(host.Stage, "Wheel");
        wheel.Add<SpinningWheelScript>();
        host.Stage.Clock.Scale = 0;
        Quaternion before = wheel.Transform.LocalRotation;

        host.Step(5);

        wheel.Transform.LocalRotation.ToAngleAxis(out float degrees, out Vector3 axis);
        Assert.NotEqual(before, wheel.Transform.LocalRotation);
        Assert.Equal(Vector3.Forward, axis, (a, b) => Vector3.Distance(a, b) < 1e-3f);
        Assert.True(degrees > 1, $"turned {degrees} degrees");
    }

    /// <summary>The login and sign-up forms' address check, which lights their tick or cross as the player types.</summary>
    [Theory]
    [InlineData("walker@wendlestrut.example", true)]
    [InlineData("WALKER@WENDLESTRUT.EXAMPLE", true)]
    [InlineData("first.last+news@mail.wendlestrut.example", true)]
    [InlineData("walker@localhost", false)]
    [InlineData("two..dots@wendlestrut.example", false)]
    [InlineData("walker@wendlestrut.example ", false)]
    [InlineData("walker@-wendlestrut.example", false)]
    [InlineData("", false)]
    public void TheFormsTellAnAddressFromSomethingElse(string text, bool valid) =>
        Assert.Equal(valid, LoginScreen.IsValidEmail(text));

    /// <summary>
    /// What the forms say of an address: international letters pass as the game's server takes them, and one that
    /// mail would refuse for its length is refused with its own words before anything is sent.
    /// </summary>
    [Theory]
    [InlineData("zoë.ünï@exämple.com", AddressProblem.None)]
    [InlineData("пользователь@пример.рф", AddressProblem.None)]
    [InlineData("walker@wendlestrut", AddressProblem.Shape)]
    [InlineData("walker‎@wendlestrut.example", AddressProblem.Shape)]
    [InlineData("", AddressProblem.Missing)]
    [InlineData(LongLocal64 + "@wendlestrut.example", AddressProblem.None)]
    [InlineData(LongLocal64 + "x@wendlestrut.example", AddressProblem.TooLong)]
    public void TheFormsSayWhyAnAddressWillNotDo(string text, AddressProblem problem) =>
        Assert.Equal(problem, EmailField.Check(text));

    /// <summary>The whole address's limit, at 254 characters and one more (the issue's 312 among them).</summary>
    [Theory]
    [InlineData(254, AddressProblem.None)]
    [InlineData(255, AddressProblem.TooLong)]
    [InlineData(312, AddressProblem.TooLong)]
    public void AnAddressLongerThanMailAllowsIsRefusedWithWords(int length, AddressProblem problem)
    {
        const string Local = "walker@";
        string domain = string.Join('.', Enumerable.Repeat(new string('d', 60), 5));
        string address = Local + domain[..(length - Local.Length - 4)] + ".com";
        Assert.Equal(length, address.Length);
        Assert.Equal(problem, EmailField.Check(address));
        Assert.NotEqual(EmailField.HintTerm(AddressProblem.Shape), EmailField.HintTerm(AddressProblem.TooLong));
    }

    const string LongLocal64 = "walkerwalkerwalkerwalkerwalkerwalkerwalkerwalkerwalkerwalkerwalk";

    /// <summary>A press of a hub button, and a change of a tick box either way, each play their sound once.</summary>
    [Fact]
    public void HubButtonsAndTickBoxesSoundOncePerPress()
    {
        using var host = new HeadlessHost();
        var click = new CountingSound();
        var tick = new CountingSound();
        SceneObject buttonObject = new(host.Stage, "Button");
        buttonObject.Add(new AudioButtonClick { ButtonSound = click });
        Button button = buttonObject.Add<Button>();
        SceneObject toggleObject = new(host.Stage, "Toggle");
        toggleObject.Add(new AudioCheckboxToggle { ToggleSound = tick });
        Toggle toggle = toggleObject.Add<Toggle>();
        SceneObject silent = new(host.Stage, "Silent");
        silent.Add<AudioButtonClick>();
        Button quiet = silent.Add<Button>();
        host.Step();

        button.Click();
        toggle.IsOn = true;
        toggle.IsOn = false;
        quiet.Click();

        Assert.Equal((1, 2), (click.Plays, tick.Plays));
        Assert.Empty(host.Errors);
    }

    sealed class CountingSound : ISound
    {
        public int Plays { get; set; }

        public override bool PlaysIn3DSpaceIn(Stage stage) => false;

        public override SoundPlaybackContext? Play(Stage stage, IAudioSourceProvider? provider, Vector3 position)
        {
            Plays++;
            return null;
        }

        public override void Load(Stage stage) { }

        public override void Unload(Stage stage) { }

        public override void PlayInternal(
            Stage stage,
            IAudioSourceProvider? provider,
            Vector3 position,
            ref SoundPlaybackContext? context,
            SoundProperties? parentProperties,
            float delay
        ) { }

        public override bool IsLoopOrContinuous() => false;
    }
}
