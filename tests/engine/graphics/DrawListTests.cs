/*
 * Checks which draws a camera's pass lists and with which values, how baked and skinned meshes are
 * built, how particles advance, and how a render target blends. The camera tests queue or place
 * something on a headless host, step a frame and read Pass.Draws, which is filled anew in each
 * step. The baking and render target tests need no host and check their results directly.
 */
namespace Wendlestrut.Tests;

public class DrawListTests
{
    static Matrix4x4 Ahead => Matrix4x4.CreateTranslation(0, 0, 5);

    [Fact]
    public void ADrawLastsOneFrameAndKeepsTheValuesItWasMadeWith()
    {
        using var host = new HeadlessHost { Renderer = new ListsOnly() };
        Camera camera = new SceneObject(host.Stage, "Camera").Add<Camera>();
        var material = new Material();
        material.SetColour("_OutlineColor", Colour.White);
        var block = new PropertyBlock();
        // One block is rewritten between the two draws, so each draw has to keep its values from
        // when it was made; otherwise both would show 0.75.
        foreach (float red in new[] { 0.25f, 0.75f })
        {
            block.SetColour("_Color", new Colour(red, 0, 0));
            host.Stage.Graphics.Draw(Mesh.Quad, Ahead, material, layer: 0, properties: block);
        }

        host.Step();
        Assert.Equal([0.25f, 0.75f], camera.Pass.Draws.ToArray().Select(draw => draw.Surface.Colour.R));
        Assert.Equal(Colour.White, camera.Pass.Draws[0].Surface.Outline);
        host.Step();
        Assert.True(camera.Pass.Draws.IsEmpty);
    }

    [Theory]
    [InlineData("in view", "seen")]
    [InlineData("on a hidden layer", "left out")]
    [InlineData("switched off", "left out")]
    [InlineData("behind", "left out")]
    [InlineData("not finite", "left out")]
    [InlineData("flown back", "left out")]
    [InlineData("overhead", "shadow")]
    [InlineData("overhead at low quality", "left out")]
    public void ACameraListsWhatItSeesAndWhatShadesIt(string situation, string outcome)
    {
        using var host = new HeadlessHost { Renderer = new ListsOnly() };
        Camera camera = new SceneObject(host.Stage, "Camera").Add(new Camera { CullingMask = 1 });
        // The sun points straight down, so a thing at height 10 is out of view but can still shade
        // what is seen.
        new SceneObject(host.Stage, "Sun").Add(new Light { CastsShadows = true }).Transform.Rotation = Quaternion.Euler(
            90,
            0,
            0
        );
        // Set in all cases, yet it must move just the material with FliesBack: the thing in view
        // has the same position and stays seen.
        host.Stage.ShaderGlobals.SetVector("_FlybackAmount", new Vector4(-5000, 0, 0, 0));
        host.Stage.Graphics.Quality = situation == "overhead at low quality" ? 0 : 1;

        var thing = new SceneObject(host.Stage, "Thing") { Layer = situation == "on a hidden layer" ? 3 : 0 };
        thing.Add(
            new MeshRenderer
            {
                Mesh = Mesh.Quad,
                Material = new Material { FliesBack = situation == "flown back" },
            }
        );
        thing.SetActive(situation != "switched off");
        thing.Transform.Position = situation switch
        {
            "behind" => new Vector3(0, 0, -5),
            "not finite" => new Vector3(float.NaN),
            "overhead" or "overhead at low quality" => new Vector3(0, 10, 5),
            _ => Ahead.Translation,
        };

        host.Step();
        // The list pattern matches exactly one draw, so an empty list gives "left out", and a
        // single draw is told apart by IsVisible.
        Assert.Equal(
            outcome,
            camera.Pass.Draws is [var draw]
                ? draw.IsVisible
                    ? "seen"
                    : "shadow"
                : "left out"
        );
    }

    [Fact]
    public void AMirroredPieceOfABakedMeshStillFacesOutwards()
    {
        List<MeshPiece> pieces = [new(Mesh.Quad, Ahead), new(Mesh.Quad, Matrix4x4.CreateScale(2, 1, -1))];
        using Mesh joined = Mesh.Bake(pieces);

        Vertex[] vertices = joined.Vertices.ToArray();
        // The first quad lies at z 5 and the second, 2 wide, at z 0, so the box is 5 deep around
        // 2.5.
        Assert.Equal(new Bounds(new Vector3(0, 0, 2.5f), new Vector3(2, 1, 5)), joined.Bounds);
        Assert.Equal([-1, 1], new[] { vertices[0].Normal.Z, vertices[^1].Normal.Z });
        // Mirroring reverses the turn of a triangle, so baking has to swap corners as well as flip
        // the normal for the two to match.
        foreach (Vertex[] corners in joined.ShortIndices(0).ToArray().Select(index => vertices[index]).Chunk(3))
        {
            Vector3 clockwise = Vector3.Cross(
                corners[1].Position - corners[0].Position,
                corners[2].Position - corners[0].Position
            );
            Assert.Equal(corners[0].Normal, Vector3.Normalize(clockwise));
        }
    }

    [Fact]
    public void ASkinnedMeshFollowsItsBonesByWeight()
    {
        using var host = new HeadlessHost { Renderer = new ListsOnly() };
        Camera camera = new SceneObject(host.Stage, "Camera").Add<Camera>();
        var web = new SceneObject(host.Stage, "Web");
        web.Transform.Position = Ahead.Translation;
        var mesh = new Mesh { Positions = Mesh.Quad.Positions, SubMeshes = Mesh.Quad.SubMeshes };
        mesh.BoneWeights = [Vector3.UnitX, new(0.5f, 0.5f, 0), Vector3.UnitY, Vector3.UnitX];
        mesh.BindPoses = [Matrix4x4.Identity, Matrix4x4.Identity];
        Transform[] bones = [web.AddChild("Still").Transform, web.AddChild("Raised", Vector3.UnitY).Transform];
        web.Add(
            new SkinnedMeshRenderer
            {
                Mesh = mesh,
                Material = new Material(),
                Bones = bones,
            }
        );

        host.Step();
        // A weight's X and Y belong to the first and second bone: the second corner, at 0.5 and
        // half on the bone raised by 1, comes to 1, and the third, wholly on it, to 1.5.
        Assert.Equal([-0.5f, 1, 1.5f, -0.5f], camera.Pass.Draws[0].Mesh.Positions.Select(position => position.Y));
    }

    [Fact]
    public void ParticlesAdvancedByHandIgnoreTheClock()
    {
        using var host = new HeadlessHost();
        var effect = new SceneObject(host.Stage, "Effect");
        ParticleSystem burst = effect.Add(
            new ParticleSystem
            {
                Burst = 5,
                Lifetime = 0.5f,
                Spread = (0, 180),
            }
        );
        ParticleSystem stream = effect.AddChild("Stream").Add(new ParticleSystem { EmissionRate = 10, Lifetime = 2 });
        burst.Advance(0.25f);
        host.Step(frames: 200);
        // Advancing the parent takes its child along: 10 a second for 0.25 seconds is 2.5, so 2
        // whole particles. The 200 frames add nothing to either.
        Assert.Equal((5, 2), (burst.Count, stream.Count));

        burst.Advance(0.75f);
        // One second has now passed in all: the burst is past its 0.5 seconds, while the stream
        // has made 10 that live for 2.
        Assert.Equal((0, 10, burst.Duration), (burst.Count, stream.Count, burst.Time));
        Assert.False(burst.IsAlive);
    }

    [Fact]
    public void ParticlesDoNotChangeASeededRun()
    {
        static float RollAfter(int particles)
        {
            using var host = new HeadlessHost();
            // Emitting must take nothing from the stage's dice, or the next roll would differ
            // between 0 and 9 particles.
            new SceneObject(host.Stage, "Effect").Add<ParticleSystem>().Emit(particles);
            return host.Stage.Dice.Value;
        }

        Assert.Equal(RollAfter(0), RollAfter(9));
    }

    [Fact]
    public void ATargetBlendsInsideItsEdgesAndSurvivesAPngTheSameWayUp()
    {
        var target = new RenderTarget(4, 2);
        target.Clear(Colour.Black);
        // The rectangle spans x -3 to 2 and y 1 to 10, so just the first two pixels of the second
        // row are covered, each with 0.2 * 255 = 51.
        target.Draw(Texture.White, new Rect(-3, 1, 5, 9), new Rect(0, 0, 1, 1), new Colour(1, 0, 0, 0.2f));

        Texture read = Texture.Decode(target.EncodePng())!;
        Assert.Equal([0, 0, 0, 0, 51, 51, 0, 0], read.Pixels.Select(pixel => (int)pixel.R));
        Assert.Null(Texture.Decode([1, 2, 3]));
    }
}
