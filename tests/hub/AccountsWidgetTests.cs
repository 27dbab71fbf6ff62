using Korvane.Audio;
using Wendlestrut.Hub;

namespace Wendlestrut.Tests.Hub;

public class AccountsWidgetTests
{
    /// <summary>The busy wheel shows while a hub screen has stopped the game, and must turn all the same.</summary>
    [Fact]
    public void TheBusyWheelTurnsWhileTheGameIsStopped() =>
        Isolated.Run(static () =>
        {
            using var host = new HeadlessHost();
            SceneObject wheel = new("Wheel");
            wheel.Add<SpinningWheelScript>();
            Clock.Scale = 0;
            Quaternion before = wheel.Transform.LocalRotation;

            host.Step(5);

            wheel.Transform.LocalRotation.ToAngleAxis(out float degrees, out Vector3 axis);
            Assert.NotEqual(before, wheel.Transform.LocalRotation);
            Assert.Equal(Vector3.Forward, axis, (a, b) => Vector3.Distance(a, b) < 1e-3f);
            Assert.True(degrees > 1, $"turned {degrees} degrees");
        });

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
        Assert.Equal(valid, loginScreen.IsValidEmail(text));

    /// <summary>A press of a hub button, and a change of a tick box either way, each play their sound once.</summary>
    [Fact]
    public void HubButtonsAndTickBoxesSoundOncePerPress() =>
        Isolated.Run(static () =>
        {
            using var host = new HeadlessHost();
            var click = new CountingSound();
            var tick = new CountingSound();
            SceneObject buttonObject = new("Button");
            buttonObject.Add(new AudioButtonClick { m_buttonSound = click });
            Button button = buttonObject.Add<Button>();
            SceneObject toggleObject = new("Toggle");
            toggleObject.Add(new AudioCheckboxToggle { m_toggleSound = tick });
            Toggle toggle = toggleObject.Add<Toggle>();
            SceneObject silent = new("Silent");
            silent.Add<AudioButtonClick>();
            Button quiet = silent.Add<Button>();
            host.Step();

            button.Click();
            toggle.IsOn = true;
            toggle.IsOn = false;
            quiet.Click();

            Assert.Equal((1, 2), (click.Plays, tick.Plays));
            Assert.Empty(host.Errors);
        });

    sealed class CountingSound : ISound
    {
        public int Plays;

        public override bool PlaysIn3DSpace => false;

        public override SoundPlaybackContext? Play(IAudioSourceProvider? provider, Vector3 position)
        {
            Plays++;
            return null;
        }

        public override void Load() { }

        public override void Unload() { }

        public override void PlayInternal(
            IAudioSourceProvider? provider,
            Vector3 position,
            ref SoundPlaybackContext? context,
            SoundProperties? parentProperties,
            float delay
        ) { }

        public override bool IsLoopOrContinuous() => false;
    }
}
