/*
 * Checks that a camera's conversions, its hooks and the pass it prepares agree with each other.
 * Each test steps a headless host and then reads the camera's Pass, which holds the view, light
 * and draws gathered in that step. Relighter sits beside a camera, records its hook calls in a
 * list the test shares with it, and changes settings that the pass must pick up.
 */
namespace Wendlestrut.Tests;

public class CameraTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void RaysPointsAndTheProjectionAgreeRightAfterAMove(bool isOrthographic)
    {
        using var host = new HeadlessHost { Renderer = new ListsOnly() };
        Camera camera = new SceneObject(host.Stage, "Camera").Add(
            new Camera { IsOrthographic = isOrthographic, Viewport = new(0.5f, 0, 0.5f, 1) }
        );
        Vector3 upRight = camera.WorldToViewport(new Vector3(1, 1, 5));
        Assert.True(upRight is { X: > 0.5f, Y: > 0.5f, Z: 5 });

        camera.Transform.Position = new Vector3(6, 3, 2);
        camera.Transform.Rotation = Quaternion.Euler(20, -100, 5);
        var pixel = new Vector2(800, 180);
        // No frame has run since the move, so the ray and the conversion back must both use the
        // new transform at once.
        Vector3 point = camera.ScreenRay(pixel).At(7);
        Assert.True(Vector2.Distance(pixel, camera.WorldToScreen(point).AsVector2()) < 0.01f);

        host.Step();
        Vector4 clip = Vector4.Transform(point, camera.Pass.ViewProjection);
        // In the right half of a 1280 by 720 screen, x 800 is (800 - 640) / 640 = 0.25 across and
        // y 180 is 0.25 up; 0.25 * 2 - 1 gives -0.5 on both axes.
        Assert.True(Vector2.Distance(new Vector2(-0.5f), clip.AsVector2() / clip.W) < 1e-4f);
    }

    [Fact]
    public void CamerasDrawByDepthEachWithTheLightItsHooksLeft()
    {
        using var host = new HeadlessHost { Renderer = new ListsOnly() };
        List<string> calls = [];
        Camera Stacked(string name, float depth, Colour ambient)
        {
            var rig = new SceneObject(host.Stage, name);
            rig.Add(new Relighter(calls, ambient));
            return rig.Add(new Camera { Depth = depth });
        }

        // The upper camera is made first, so drawing in order of creation would give the wrong
        // calls.
        Camera over = Stacked("over", depth: 1, Colour.White);
        Camera under = Stacked("under", depth: 0, Colour.Black);
        host.Step();

        Assert.Equal(["under cull", "under render", "under done", "over cull", "over render", "over done"], calls);
        // Both hooks write the same AmbientSky, so each pass must keep the value from its own
        // cull.
        Assert.Equal((Colour.Black, Colour.White), (under.Pass.Atmosphere.AmbientSky, over.Pass.Atmosphere.AmbientSky));
        Assert.Equal(CameraClear.None, over.Pass.Clear);
    }

    [Fact]
    public void WithNoRendererTheHooksStillRunButNothingIsGathered()
    {
        using var host = new HeadlessHost();
        List<string> calls = [];
        var rig = new SceneObject(host.Stage, "rig");
        rig.Add(new Relighter(calls, Colour.White));
        Camera camera = rig.Add(new Camera());
        host.Stage.Graphics.Draw(Mesh.Quad, Matrix4x4.CreateTranslation(0, 0, 5), new Material(), layer: 0);

        host.Step();
        Assert.Equal(["rig cull", "rig render", "rig done"], calls);
        Assert.True(camera.Pass.Draws.IsEmpty);
    }

    sealed class Relighter(List<string> calls, Colour ambient) : Component, ICameraHooks
    {
        public void BeforeCull()
        {
            calls.Add($"{Name} cull");
            Graphics.AmbientSky = ambient;
        }

        public void BeforeRender()
        {
            calls.Add($"{Name} render");
            Get<Camera>()!.Clear = CameraClear.None;
        }

        public void AfterRender() => calls.Add($"{Name} done");
    }
}
