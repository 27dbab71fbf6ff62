namespace Wendlestrut.Engine;

/// <summary>Fills its rectangle with a sprite, a texture or a plain colour; unlit and see-through.</summary>
public sealed class Image : Component
{
    static readonly Material Material = new(Shader.Interface);

    [Transient]
    readonly PropertyBlock properties = new();

    /// <summary>The picture to show.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>A whole texture to show when there is no sprite.</summary>
    public Texture? Texture { get; set; }

    /// <summary>Multiplies the picture.</summary>
    public Colour Colour { get; set; } = Colour.White;

    /// <summary>How much is shown, as a sweep clockwise from the top: 1 is all of it.</summary>
    public float FillAmount { get; set; } = 1;

    protected override void OnLateFrame()
    {
        float alpha = Colour.A * CanvasGroup.AlphaAt(Transform);
        if (alpha <= 0 || FillAmount <= 0 || Get<UIRect>()?.Rect is not { } rect)
            return;

        properties.SetColour("_Color", Colour.WithAlpha(alpha));
        properties.SetTexture("_MainTex", Sprite?.Texture ?? Texture ?? Texture.White);
        Matrix4x4 placement = Matrix4x4.Trs(
            new Vector3(rect.X, rect.Y, 0),
            Quaternion.Identity,
            new Vector3(rect.Width, rect.Height, 1)
        );
        Graphics.Draw(
            RadialQuads.For(FillAmount),
            placement.Then(Transform.LocalToWorld),
            Material,
            Owner.Layer,
            camera: null,
            subMesh: 0,
            properties,
            ShadowMode.Off,
            receiveShadows: false
        );
    }
}
