using Silk.NET.OpenGL;
using Texture = Wendlestrut.Engine.Texture;

namespace Wendlestrut.Desktop;

/// <summary>Draws one camera's list: first its shadow map, then its surfaces.</summary>
sealed class PassPainter
{
    // A dithered surface stops casting its shadow once this much of it is gone.
    const float ShadowlessCutout = 0.6f;

    readonly GL gl;
    readonly MeshCache meshes;
    readonly TextureCache textures;
    readonly Programs programs;
    readonly ShadowMap shadowMap;
    readonly LampChoice lamps = new();
    readonly Batcher batcher = new();
    readonly uint uniformBuffer;

    // Nightfall, fading text and effects all arrive in the middle of a run, where a stall would cost the player a step;
    // the inbox's rounded pictures arrive with a tap that should answer at once.
    readonly Queue<Features> cold = new([
        Features.Lit | Features.Shadowed | Features.Lamps,
        Features.Lit | Features.Lamps,
        Features.Lit | Features.Dithered,
        Features.Lit | Features.Dithered | Features.Lamps,
        Features.Blended,
        Features.Blended | Features.Textured,
        Features.Additive,
        Features.Additive | Features.Textured,
        Features.Blended | Features.Layered,
        Features.Blended | Features.Layered | Features.Shaped,
        Features.Blended | Features.Layered | Features.Shaped | Features.Textured,
        Features.Blended | Features.Layered | Features.Textured,
        Features.None,
    ]);

    public PassPainter(GL gl, RenderQuality quality, MeshCache meshes, TextureCache textures)
    {
        (this.gl, this.meshes, this.textures) = (gl, meshes, textures);
        programs = new Programs(gl, quality.SoftShadows);
        shadowMap = new ShadowMap(gl, quality.ShadowMapSize);
        uniformBuffer = gl.GenBuffer();
        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
    }

    public int DrawCalls { get; private set; }

    /// <summary>While set, told how long culling, sorting and batching took, apart from the OpenGL calls.</summary>
    public FrameTimer? Timer { get; set; }

    public void ResetCount() => DrawCalls = 0;

    public void Paint(RenderPass pass, Framebuffer output)
    {
        long sorting = FrameTimer.Now;
        bool hasShadows = pass.ShadowStrength > 0 && HasReceiver(pass);
        if (hasShadows)
            shadowMap.FitTo(pass);
        lamps.Choose(pass);
        Timer?.AddBatching(sorting);

        Rect viewport = output.Pixels(pass.Viewport);
        Upload(new PassUniforms(pass, viewport, shadowMap, lamps.Lamps));
        if (hasShadows)
            PaintShadows(pass);

        output.Bind();
        Clear(pass, viewport);

        // A flat interface lies over everything the cameras drew, in the order it was listed.
        if (pass.IsFlat)
            gl.Disable(EnableCap.DepthTest);
        PaintSurfaces(pass, hasShadows, viewport);
        if (pass.IsFlat)
        {
            gl.Enable(EnableCap.DepthTest);
            gl.Disable(EnableCap.ScissorTest);
        }
    }

    /// <summary>Draws nothing with one of the programs that play will need later: drivers only compile on first use.</summary>
    /// <returns>False when none is left.</returns>
    public bool WarmUpNext(Framebuffer output)
    {
        if (!cold.TryDequeue(out Features features))
            return false;

        output.Bind();
        Texture? texture = (features & Features.Textured) != 0 ? Texture.White : null;
        Apply(new DrawState(Mesh.Quad, 0, features, IsMirrored: false, IsTwoSided: false) { Texture = texture });
        meshes.SetInstances([default]);
        meshes.Draw(Mesh.Quad, subMesh: 0, firstInstance: 0, instanceCount: 1);
        return true;
    }

    static bool HasReceiver(RenderPass pass)
    {
        foreach (ref readonly DrawCall draw in pass.Draws)
        {
            if (draw.IsVisible && draw.ReceivesShadows)
                return true;
        }
        return false;
    }

    void Upload(in PassUniforms uniforms)
    {
        gl.BindBufferBase(BufferTargetARB.UniformBuffer, Programs.PassBinding, uniformBuffer);
        gl.BufferData(
            BufferTargetARB.UniformBuffer,
            new ReadOnlySpan<PassUniforms>(in uniforms),
            BufferUsageARB.StreamDraw
        );
    }

    void Clear(RenderPass pass, Rect viewport)
    {
        (int x, int y, uint width, uint height) = (
            (int)viewport.X,
            (int)viewport.Y,
            (uint)viewport.Width,
            (uint)viewport.Height
        );
        gl.Viewport(x, y, width, height);
        if (pass.Clear == CameraClear.None)
            return;

        Colour background = pass.Background;
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor(x, y, width, height);
        gl.DepthMask(true);
        gl.ClearColor(background.R, background.G, background.B, background.A);
        gl.Clear(
            ClearBufferMask.DepthBufferBit | (pass.Clear == CameraClear.Solid ? ClearBufferMask.ColorBufferBit : 0)
        );
        gl.Disable(EnableCap.ScissorTest);
    }

    void PaintShadows(RenderPass pass)
    {
        long sorting = FrameTimer.Now;
        batcher.Clear();
        ReadOnlySpan<DrawCall> draws = pass.Draws;
        for (int i = 0; i < draws.Length; i++)
        {
            ref readonly DrawCall draw = ref draws[i];
            bool hasFaded =
                draw.Material.Shader.Blending == Blending.Dithered && draw.Surface.Cutout > ShadowlessCutout;
            if (draw.Shadows != ShadowMode.Off && !hasFaded && shadowMap.Covers(draw.Bounds))
                batcher.Add(i, DrawState.ForShadow(draw), distance: 0);
        }
        Timer?.AddBatching(sorting);

        shadowMap.Begin();
        Submit(draws);
        shadowMap.End();
    }

    void PaintSurfaces(RenderPass pass, bool hasShadows, Rect viewport)
    {
        long sorting = FrameTimer.Now;
        batcher.Clear();
        ReadOnlySpan<DrawCall> draws = pass.Draws;
        (Vector3 eye, Vector3 forward) = (pass.Pose.Translation, pass.Pose.Z.AsVector3());
        for (int i = 0; i < draws.Length; i++)
        {
            ref readonly DrawCall draw = ref draws[i];
            if (!draw.IsVisible)
                continue;

            float distance = Vector3.Dot(draw.Bounds.Centre - eye, forward);
            float nearest = distance - Vector3.Dot(draw.Bounds.Extents, Vector3.Abs(forward));
            bool isShadowed = hasShadows && draw.ReceivesShadows && nearest < pass.ShadowDistance;
            DrawState state = DrawState.ForSurface(draw, isShadowed, lamps.Reach(draw.Bounds));
            if (draw.IsClipped)
                state = state with { Clip = PixelsOf(draw.Clip, pass.Projection, viewport) };
            batcher.Add(i, state, distance);
        }
        Timer?.AddBatching(sorting);
        Submit(draws);
    }

    /// <summary>A rectangle in the camera's space as whole pixels of the picture.</summary>
    static Rect PixelsOf(Rect clip, Matrix4x4 projection, Rect viewport)
    {
        Vector2 min = Pixel(clip.Min, projection, viewport);
        Vector2 max = Vector2.Max(Pixel(clip.Max, projection, viewport), min);
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    static Vector2 Pixel(Vector2 point, in Matrix4x4 projection, Rect viewport)
    {
        Vector3 device = projection.TransformPoint(new Vector3(point, 0));
        Vector2 fraction = (device.AsVector2() + Vector2.One) / 2;
        return Vector2.Round(viewport.Min + fraction * viewport.Size);
    }

    void Submit(ReadOnlySpan<DrawCall> draws)
    {
        long sorting = FrameTimer.Now;
        batcher.Finish(draws);
        Timer?.AddBatching(sorting);
        meshes.SetInstances(batcher.Instances);
        foreach (ref readonly Batch batch in batcher.Batches)
        {
            DrawState state = batch.State;
            Apply(state);
            meshes.Draw(state.Mesh, state.SubMesh, batch.First, batch.Count);
            DrawCalls++;
        }
    }

    void Apply(in DrawState state)
    {
        bool isBlended = (state.Features & (Features.Blended | Features.Additive)) != 0;
        programs.Use(state.Features);
        Switch(EnableCap.Blend, isBlended);
        Switch(EnableCap.CullFace, !state.IsTwoSided);
        gl.DepthMask(!isBlended && state.Stage != DrawStage.Sky);
        gl.FrontFace(state.IsMirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);

        if (state.Clip is { } clip)
        {
            gl.Enable(EnableCap.ScissorTest);
            gl.Scissor((int)clip.X, (int)clip.Y, (uint)clip.Width, (uint)clip.Height);
        }
        else
        {
            gl.Disable(EnableCap.ScissorTest);
        }

        if (state.Texture is not null)
            textures.Bind(TextureUnit.Texture0, state.Texture);
        if ((state.Features & Features.Dithered) != 0)
        {
            textures.Bind(TextureUnit.Texture1, state.Mask);
            textures.Bind(TextureUnit.Texture2, state.Dither);
        }
    }

    void Switch(EnableCap capability, bool isOn)
    {
        if (isOn)
            gl.Enable(capability);
        else
            gl.Disable(capability);
    }
}
