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
}
