namespace Wendlestrut.Content.Hub.Inbox;

/// <summary>
/// Melts the bottom of a scrolling post or page into its background while more of it lies below, so that the line the view's edge
/// falls on fades out instead of being cut in half, and the reader can tell that the post goes on.
/// </summary>
sealed class ScrollFade : Component
{
    const int RampTexels = 64;
    const float EdgeOverhang = 4;

    /// <summary>Content hidden below this much, in canvas units, counts as the end.</summary>
    const float Slack = 2;

    public required ScrollView View { get; init; }

    /// <summary>The fade itself, shown only while there is more below.</summary>
    public required SceneObject Fade { get; init; }

    /// <summary>Lays a fade of this height over the bottom of a scrolling view, in the colour behind its text.</summary>
    public static void Add(UIRect view, float height, Colour background)
    {
        UIRect fade = view.Frame("Fade");
        fade.SetAnchors(Vector2.Zero, Vector2.UnitX);
        // Reaching past the view's edge: an image's own edge is drawn soft, and the view cuts to the whole pixel.
        fade.SetOffsets(new Vector2(0, -EdgeOverhang), new Vector2(0, height));
        // Opaque at the edge, clear at the top, easing out so that the text does not seem to end in a step.
        Texture ramp = Texture.Paint(2, RampTexels, (_, v) => Colour.White.WithAlpha((1 - v) * (1 - v)));
        fade.Owner.Add(new Image { Texture = ramp, Colour = background });
        view.Owner.Add(new ScrollFade { View = view.Get<ScrollView>()!, Fade = fade.Owner });
    }

    protected override void OnFrame()
    {
        UIRect content = View.Content;
        float hidden = content.Size.Y - View.Get<UIRect>()!.Size.Y - content.AnchoredPosition.Y;
        bool more = hidden > Slack;
        if (Fade.ActiveSelf != more)
            Fade.SetActive(more);
    }
}
