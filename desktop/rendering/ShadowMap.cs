using Silk.NET.OpenGL;

namespace Wendlestrut.Desktop;

/// <summary>The depth of the scene as the sun sees it, over the near part of a camera's view.</summary>
sealed class ShadowMap
{
    const TextureUnit Unit = TextureUnit.Texture3;
    const float NormalOffsetTexels = 1.4f;

    // Casters this far towards the sun from the shaded part of the view still count.
    const float CasterReach = 30;

    // The map's width changes in steps, so that a zooming camera does not make shadow edges crawl.
    const float SizeStep = 1.12f;

    readonly GL gl;
    readonly uint size;
    readonly uint framebuffer;
    Vector3 centre;
    Frustum covered;

    public unsafe ShadowMap(GL gl, uint size)
    {
        (this.gl, this.size) = (gl, size);
        uint depth = gl.GenTexture();
        gl.ActiveTexture(Unit);
        gl.BindTexture(TextureTarget.Texture2D, depth);
        gl.TexImage2D(
            TextureTarget.Texture2D,
            0,
            InternalFormat.DepthComponent32f,
            size,
            size,
            0,
            PixelFormat.DepthComponent,
            PixelType.Float,
            null
        );
        TextureCache.SetSampling(gl, GLEnum.Linear, GLEnum.ClampToEdge);
        gl.TexParameter(
            TextureTarget.Texture2D,
            TextureParameterName.TextureCompareMode,
            (int)GLEnum.CompareRefToTexture
        );

        framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.FramebufferTexture(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, depth, 0);
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
    }

    /// <summary>From the world to the map, where all three axes run from 0 to 1.</summary>
    public Matrix4x4 WorldToMap { get; private set; }

    public float Texel => 1f / size;

    /// <summary>How far off a surface its shadow is looked up, so that it does not shade itself.</summary>
    public float NormalOffset { get; private set; }

    public bool Covers(in Bounds box) => covered.Touches(box);

    public void FitTo(RenderPass pass)
    {
        (Vector3 wanted, float radius) = SphereAroundView(pass);
        radius = MathF.Pow(SizeStep, MathF.Ceiling(MathF.Log(radius, SizeStep)));
        float texel = 2 * radius / size;
        Vector3 up = MathF.Abs(pass.Sun.Direction.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;

        // Moving by whole texels from where the map last lay keeps edges still as the camera moves, and makes a
        // turning sun pivot the texels about the view instead of about the far-off origin.
        Matrix4x4 toSunAxes = Matrix4x4.CreateLookToLeftHanded(Vector3.Zero, pass.Sun.Direction, up);
        Vector3 move = Vector3.Round(Vector3.TransformNormal(wanted - centre, toSunAxes) / texel) * texel;
        centre += Vector3.TransformNormal(move, Matrix4x4.Transpose(toSunAxes));
        if (!float.IsFinite(centre.LengthSquared()))
            centre = Vector3.Zero;

        Matrix4x4 projection = Matrix4x4.CreateOrthographicLeftHanded(
            2 * radius,
            2 * radius,
            -radius - CasterReach,
            radius
        );
        Matrix4x4 viewProjection = Matrix4x4.CreateTranslation(-centre) * toSunAxes * projection;
        covered = new Frustum(viewProjection);
        WorldToMap = viewProjection * Matrix4x4.CreateScale(0.5f, 0.5f, 1) * Matrix4x4.CreateTranslation(0.5f, 0.5f, 0);
        NormalOffset = texel * NormalOffsetTexels;
    }

    public void Begin()
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.Viewport(0, 0, size, size);
        gl.DepthMask(true);
        gl.Clear(ClearBufferMask.DepthBufferBit);
        gl.Enable(EnableCap.PolygonOffsetFill);
        gl.PolygonOffset(1.5f, 512);
    }

    public void End() => gl.Disable(EnableCap.PolygonOffsetFill);

    // A sphere keeps its size however the camera turns.
    static (Vector3 Centre, float Radius) SphereAroundView(RenderPass pass)
    {
        float distance = pass.ShadowDistance;
        bool isPerspective = pass.Projection.M44 == 0;
        float halfDiagonal =
            new Vector2(1 / pass.Projection.M11, 1 / pass.Projection.M22).Length() * (isPerspective ? distance : 1);
        float along = isPerspective
            ? Math.Min(distance, (distance + halfDiagonal * halfDiagonal / distance) / 2)
            : distance / 2;
        return (Vector3.Transform(Vector3.UnitZ * along, pass.Pose), float.Hypot(halfDiagonal, distance - along));
    }
}
