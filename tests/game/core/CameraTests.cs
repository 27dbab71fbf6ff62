/*
 * Checks the camera from its smoothing spring up to the finished view. The first test updates
 * LagToTransform by hand with chosen time steps; the others run a whole game through Driver and
 * project world points back to the viewport, where 0 to 1 spans the picture. Several run in a wide
 * and a tall window, since the aspect ratio changes what fits. MainCameraState holds the followed
 * pose, while MainCamera.Pass holds what is drawn, and the two may differ on purpose.
 */
namespace Wendlestrut.Tests.Core;

public class CameraTests
{
    [Fact]
    public void TheFollowerIsTheSameAtAnyFrameRateAndGoesAlongWithAShift()
    {
        using var host = new HeadlessHost();
        LagToTransform smooth = Follower(host.Stage);
        LagToTransform choppy = Follower(host.Stage);
        // Both followers cover 0.2 seconds, as 12 steps of 1/60 and 4 steps of 1/20, so they must
        // end at the same place.
        for (int frame = 0; frame < 12; frame++)
            smooth.UpdateInternal(1f / 60);
        for (int frame = 0; frame < 4; frame++)
            choppy.UpdateInternal(1f / 20);
        Assert.InRange(smooth.Transform.Position.Z, 0.3f, 1);
        Assert.Equal(smooth.Transform.Position.Z, choppy.Transform.Position.Z, tolerance: 0.001f);

        smooth.Transform.Position += Vector3.Right * 5;
        // A zero-length update adds no motion of its own. If the follower kept a private position
        // and ignored the outside move, it would jump back here instead of staying at 5.
        smooth.UpdateInternal(0);
        Assert.Equal(5, smooth.Transform.Position.X, tolerance: 0.001f);

        smooth.InstantUpdate();
        Assert.Equal(Vector3.Forward, smooth.Transform.Position);

        smooth.DesiredTransform!.Position = new Vector3(float.NaN);
        // An invalid target must leave the last good position alone, as one NaN taken into the
        // spring would spoil the updates after it.
        smooth.UpdateInternal(1);
        Assert.Equal(Vector3.Forward, smooth.Transform.Position);

        // A spring that runs away is never drawn.
        smooth.DesiredTransform.Position = Vector3.Zero;
        smooth.Acceleration = float.PositiveInfinity;
        smooth.UpdateInternal(1.5f / 120);
        Assert.True(Utils.IsValidVector(smooth.Transform.Position));

        static LagToTransform Follower(Stage stage)
        {
            var target = new SceneObject(stage, "Target");
            target.Transform.Position = Vector3.Forward;
            // SetToFinalForNextNFrames is 0 so that the spring works from the first update. A snap
            // to the target would make both followers agree at any frame rate and prove nothing.
            return new SceneObject(stage, "Follower").Add(
                new LagToTransform { DesiredTransform = target.Transform, SetToFinalForNextNFrames = 0 }
            );
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(540, 960)]
    public void ThingsPlacedOnAWorldPlaneShowWhereTheyWereAskedTo(int width, int height)
    {
        using var driver = new Driver(new Setup { Size = (width, height) });
        driver.WaitUntilReady();
        Camera camera = driver.Stage.MainCamera;
        var pose = new CameraState(
            driver.Stage.MainCameraState.InstancePos,
            driver.Stage.MainCameraState.InstanceRot,
            driver.Game.DefaultFieldOfView
        );

        // X is the world plane to land on, while Z and Y are screen offsets from -1 to 1. Halved
        // and shifted by 0.5, Z of -0.5 becomes viewport X 0.25 and Y of 0.5 becomes 0.75.
        Vector3 onPlane = PositionInFrontOfCamera.GetPositionInFrontOfCamera(
            driver.Stage,
            pose,
            new Vector3(-1, 0.5f, -0.5f),
            true,
            false,
            scaleWithAspect: true
        );
        Assert.Equal(-1, onPlane.X, tolerance: 0.001f);
        Assert.True(Utils.IsAbout(camera.WorldToViewport(onPlane).WithZ(0), new Vector3(0.25f, 0.75f, 0)));

        // World X and Y are fixed here, so depth is what remains free to bring the point to 0.95
        // across the screen.
        Vector3 inColumn = PositionInFrontOfCamera.GetWorldPosWithWorldXWorldYScreenX(0.5f, 2, 0.95f, camera);
        Assert.Equal(0.95f, camera.WorldToViewport(inColumn).X, tolerance: 0.001f);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(540, 960)]
    public void BothFeetAndTheNextThreeCracksStayInView(int width, int height)
    {
        using var driver = new Driver(new Setup { Size = (width, height), Distance = 20 });
        var bot = new Bot(driver);
        driver.WalkUntil(bot, HasWalkedThroughEveryPose);

        // This is the stop condition and also the check: the assertions run whenever it is
        // evaluated during the walk, so a view that fails for a moment is caught. Before the first
        // landing, or while walking is not possible, the view is not judged.
        bool HasWalkedThroughEveryPose()
        {
            if (driver.CanWalk && bot.Landings > 0 && driver.Stage.Player is { HasStartedStepping: true } walker)
            {
                Crack third = driver
                    .Game.MainPlayerGround.ClosestCrackAfterPosition(walker.AverageFootPos.Z)!
                    .NextCrack!.NextCrack!;
                Assert.True(
                    Utils.IsWorldPointInView(driver.Stage.MainCamera, third.CenterOfCrackHole),
                    $"crack at {third.MaxPos}"
                );
                Assert.All(
                    walker.Feet,
                    foot =>
                        Assert.True(
                            Utils.IsWorldPointInView(driver.Stage.MainCamera, foot.HeelPos),
                            $"foot at {foot.HeelPos}"
                        )
                );
            }
            return bot.Landings >= 90;
        }
    }

    [Fact]
    public void AShakeAndAPictureOnlyOverrideNeverReachTheFollower()
    {
        using var driver = new Driver();
        driver.Host.Renderer = new ListsOnly();
        driver.WaitUntilReady();
        // The camera has to come to rest first, because the later comparison would otherwise count
        // its own settling as an effect of the shake.
        driver.Wait(3);
        Vector3 rest = driver.Stage.MainCameraState.InstancePos;

        driver.Stage.MainCameraState.AddCameraShake(1, 1, length: 0.5f);
        SceneObject spot = new SceneObject(driver.Stage, "Spot").Add<TemporaryCameraOverride>().Owner;
        spot.Transform.Position = new Vector3(30, 30, 30);
        driver.Step(10);
        // The drawn pose may be up to 1 away from the override, which leaves room for the shake on
        // top of it, while the followed pose stays within 0.05 of rest.
        Assert.True(Vector3.Distance(driver.Stage.MainCamera.Pass.Pose.Translation, spot.Transform.Position) <= 1);
        Assert.True(Utils.IsAbout(driver.Stage.MainCameraState.InstancePos, rest, 0.05f));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(540, 960)]
    public void TheEndOfRunMenuZoomsOnlyTheWorldOntoTheHeap(int width, int height)
    {
        using var driver = new Driver(new Setup { Size = (width, height), Distance = 20 });
        driver.Host.Renderer = new ListsOnly();
        driver.Walk(3);
        driver.Fall();
        driver.WaitUntil(() => driver.Game.CurrentCameraLerpBetweenInGameAndMenu > 0.999f);
        driver.Wait(1);
        Camera world = driver.Stage.MainCamera;
        Camera menu = driver.Stage.Scenes.Find<SecondaryCamera>()!.Get<Camera>()!;

        // The menu, and the pointer that aims through the main camera, keep the lens the menu is laid out for.
        Assert.Equal(menu.FieldOfView, world.FieldOfView, tolerance: 0.001f);
        // M22 is the vertical scale of a projection, so the ratio of the two is the magnification
        // of the world over the menu.
        float zoom = world.Pass.Projection.M22 / menu.Pass.Projection.M22;
        Assert.InRange(zoom, 1.5f, 2);

        // Seen through the world's longer lens, the heap lies in the middle, below the offers.
        Vector3 seen = world.WorldToViewport(driver.Stage.Player!.BellyCenter);
        // WorldToViewport answers for the wide lens, so the longer one is applied by scaling about
        // the centre. At a zoom of 2, a height of 0.4 becomes 0.5 - 0.1 * 2 = 0.3.
        Vector2 zoomed = new Vector2(0.5f) + (seen.AsVector2() - new Vector2(0.5f)) * zoom;
        Assert.InRange(zoomed.X, 0.3f, 0.7f);
        Assert.InRange(zoomed.Y, 0.2f, 0.5f);

        // Other views that stand near the menu keep the wide world.
        driver.Click("Settings");
        driver.Wait(2);
        Assert.Equal(menu.Pass.Projection.M22, world.Pass.Projection.M22, tolerance: 0.001f);
    }
}
