namespace Wendlestrut.Content.Hub.Inbox;

/// <summary>
/// Melts the bottom of a scrolling post or page into its background while more of it lies below, so that the line the view's edge
/// falls on fades out instead of being cut in half, and the reader can tell that the post goes on. What lies below
/// counts only when there is something on it: the empty line that a closing paragraph leaves and the list's own
/// padding hold nothing to read, and fading the real last line over them would tell the reader there is more.
/// </summary>
public sealed class ScrollFade : Component
{
    const int RampTexels = 64;
    const float EdgeOverhang = 4;

    /// <summary>Writing that reaches less than this below the view's edge, in canvas units, counts as shown.</summary>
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
        bool more = WrittenBottom() < View.Get<UIRect>()!.Rect.Y - Slack;
        if (Fade.ActiveSelf != more)
            Fade.SetActive(more);
    }

    // The lowest point of the content with something on it, in the view's own units: the foot of the last written
    // line of a text, or the bottom of anything else. Above the view's top when there is nothing at all.
    float WrittenBottom()
    {
        ReadOnlyList<Transform> blocks = View.Content.Transform.Children;
        for (int i = blocks.Count - 1; i >= 0; i--)
        {
            Transform block = blocks[i];
            if (!block.Owner.ActiveSelf || block.Owner.Get<UIRect>() is not { } rect)
                continue;
            if (block.Owner.Get<TextLabel>() is not { } label)
                return InView(block, rect.Rect.Y);
            int last = LastWritten(label.ShownText);
            if (last >= 0)
                return InView(block, label.CaretAt(last).Foot.Y);
        }
        return float.PositiveInfinity;
    }

    static int LastWritten(string text)
    {
        int last = text.Length - 1;
        while (last >= 0 && char.IsWhiteSpace(text[last]))
            last--;
        return last;
    }

    float InView(Transform block, float y) =>
        View.Transform.InverseTransformPoint(block.TransformPoint(new Vector3(0, y, 0))).Y;
}
