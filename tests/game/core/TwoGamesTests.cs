namespace Wendlestrut.Tests.Core;

public class TwoGamesTests
{
    // What one game sets of its clock, camera, save and runner is its own: a second game in the same process starts
    // afresh, and the first finds its own again once the second has gone.
    [Fact]
    public void ASecondGameInTheProcessSharesNoneOfTheFirstsWorld()
    {
        using var first = new HeadlessHost(seed: 1);
        Game.IsTimeStopped = true;
        Game.BlockInputUntilTime = 9;
        Game.SceneReloads = 3;
        MainCamera.OverrideCameraState = CameraState.LookingAt(Vector3.One, Vector3.Zero, 60);
        CutHoleIfInFrontOfCamera.LastIntersectionAtTime = 5;
        Inventory inventory = Inventory.Instance;
        Inventory.CurrentGenerationId = 7;
        CoroutineUtil? runner = CoroutineUtil.Instance;
        Assert.NotNull(runner);

        using (new HeadlessHost(seed: 1))
        {
            Assert.Equal(
                (false, 0f, 0, false, -100f, 1),
                (
                    Game.IsTimeStopped,
                    Game.BlockInputUntilTime,
                    Game.SceneReloads,
                    MainCamera.OverrideCameraState.IsValid,
                    CutHoleIfInFrontOfCamera.LastIntersectionAtTime,
                    Inventory.CurrentGenerationId
                )
            );
            Assert.NotSame(inventory, Inventory.Instance);
            Assert.NotSame(runner, CoroutineUtil.Instance);
        }

        Assert.Equal(
            (true, 9f, 3, true, 5f, 7),
            (
                Game.IsTimeStopped,
                Game.BlockInputUntilTime,
                Game.SceneReloads,
                MainCamera.OverrideCameraState.IsValid,
                CutHoleIfInFrontOfCamera.LastIntersectionAtTime,
                Inventory.CurrentGenerationId
            )
        );
        Assert.Same(inventory, Inventory.Instance);
        Assert.Same(runner, CoroutineUtil.Instance);
    }
}
