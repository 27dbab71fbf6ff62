namespace Wendlestrut.Engine;

/// <summary>The values that one draw is coloured with: its material's, under those of its property block.</summary>
public struct Surface()
{
    /// <summary>"_Color": multiplies the paint.</summary>
    public Colour Colour = Colour.White;

    /// <summary>"_OutlineColor": takes the place of <see cref="Colour"/> where a two-tone mesh's first texture coordinate is 0.</summary>
    public Colour Outline = Colour.Black;

    /// <summary>"_MainTex_ST": the texture's scale in x and y and its offset in z and w.</summary>
    public Vector4 Tiling = new(1, 1, 0, 0);

    /// <summary>"_CuttoutMaskScalar": how much of a dithered surface is gone where the mask is white.</summary>
    public float Cutout;

    /// <summary>"_MainTex": multiplies the paint.</summary>
    public Texture? Texture;

    /// <summary>"_CuttoutMask": where on the screen a dithered surface fades; everywhere when null.</summary>
    public Texture? Mask;

    /// <summary>"_DitherTex": the pattern of holes, one texel to a pixel.</summary>
    public Texture? Dither;
}
