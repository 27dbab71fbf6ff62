using Silk.NET.OpenGL;
using Texture = Wendlestrut.Engine.Texture;

namespace Wendlestrut.Desktop;

/// <summary>Textures on the graphics device.</summary>
sealed class TextureCache(GL gl) : DeviceCache<Texture, uint>
{
    public static void SetSampling(GL gl, GLEnum filter, GLEnum wrap)
    {
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)filter);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)filter);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)wrap);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)wrap);
    }

    /// <summary>Puts a texture, or plain white, on a unit.</summary>
    public void Bind(TextureUnit unit, Texture? texture)
    {
        texture ??= Texture.White;
        gl.ActiveTexture(unit);
        gl.BindTexture(TextureTarget.Texture2D, UpToDate(texture, texture.Version));
    }

    protected override uint Create() => gl.GenTexture();

    protected override void Upload(Texture texture, uint name)
    {
        gl.BindTexture(TextureTarget.Texture2D, name);
        gl.TexImage2D<Pixel>(
            TextureTarget.Texture2D,
            0,
            InternalFormat.Rgba8,
            (uint)texture.Width,
            (uint)texture.Height,
            0,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            texture.Pixels
        );
        SetSampling(
            gl,
            texture.IsSmooth ? GLEnum.Linear : GLEnum.Nearest,
            texture.Repeats ? GLEnum.Repeat : GLEnum.ClampToEdge
        );
    }

    protected override bool IsDisposed(Texture texture) => texture.IsDisposed;

    protected override void Delete(uint name) => gl.DeleteTexture(name);
}
