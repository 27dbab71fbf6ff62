namespace Wendlestrut.Content.Screens;

/// <summary>The few pictures that the menus need.</summary>
// Made once for the program, when first asked for, and shared by every game.
public static class InterfaceTextures
{
    const int Size = 128;
    const float Softness = 1.5f / Size;

    public static Texture Ring => LazyRing.Value;

    static readonly Lazy<Texture> LazyRing = new(static () =>
        Texture.Paint(Size, Size, (u, v) => Colour.White.WithAlpha(Disc(u, v, 0.5f, 0.49f) - Disc(u, v, 0.5f, 0.37f)))
    );

    /// <summary>Head and shoulders on a coloured disc, for a player without a picture.</summary>
    public static Sprite Avatar(Colour background) =>
        new(
            Texture.Paint(
                Size,
                Size,
                (u, v) =>
                    Colour
                        .Lerp(background, Palette.Cream, Disc(u, v, 0.6f, 0.17f) + Disc(u, v, 0.06f, 0.33f))
                        .WithAlpha(Disc(u, v, 0.5f, 0.49f))
            )
        );

    static float Disc(float u, float v, float centreV, float radius) =>
        Maths.InverseLerp(radius, radius - Softness, new Vector2(u - 0.5f, v - centreV).Length());
}
