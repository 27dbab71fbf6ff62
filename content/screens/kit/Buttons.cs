namespace Wendlestrut.Content.Screens;

/// <summary>Candy slabs to press, and the panels that they stand on.</summary>
public static class Buttons
{
    public const float UsualHeight = 3.4f;

    const float LetteringShare = 0.3f;
    const float EdgePadding = 0.7f;

    /// <summary>A slab with one icon from <see cref="Icons"/>; square unless given a width.</summary>
    public static MeshButton Button(
        this Component parent,
        string name,
        Mesh? icon,
        Colour colour,
        Action? onClick,
        float height = UsualHeight,
        float width = 0
    )
    {
        SceneObject owner = parent.Frame(name, width > 0 ? width : height, height).Owner;

        // Seen from the middle of a wide screen, a deep slab in a corner would look lopsided.
        owner.Transform.LocalScale = new Vector3(1, 1, 0.35f);
        return owner.Add(
            new MeshButton
            {
                Icon = icon,
                MainColor = colour,
                OnClick = onClick,
                RecieveShadows = false,
                Selectable = owner.Add<Selectable>(),
            }
        );
    }

    /// <summary>
    /// Writes on a button, moving its icon to the left end. The text is the descendant "Text"; a long one shrinks
    /// to stay <paramref name="edgePadding"/> from the slab's ends.
    /// </summary>
    public static MeshButton Saying(this MeshButton button, TranslationReference? key, float edgePadding = EdgePadding)
    {
        button.Lettering(key, edgePadding);
        return button;
    }

    /// <summary>As <see cref="Saying"/>, but returns the text.</summary>
    public static FontRenderer Lettering(
        this MeshButton button,
        TranslationReference? key,
        float edgePadding = EdgePadding
    )
    {
        float height = button.Get<UIRect>()!.SizeDelta.Y;
        if (button.Icon is not null)
            button.IconDistanceFromEdge = -1.55f;
        float start = button.Icon is null ? edgePadding : 0.92f * height;
        button.InnerTransform = Inner(button, "Content", start, edgePadding);

        FontRenderer label = Labels.Write(button.InnerTransform.Frame("Text"), key, LetteringShare * height);
        button.FontRenderers = [label];
        return label;
    }

    /// <summary>What a lettered button says, in place of its icon and text, while it cannot be pressed.</summary>
    public static FontRenderer LetteringWhenUnavailable(this MeshButton button, TranslationReference? key)
    {
        float height = button.Get<UIRect>()!.SizeDelta.Y;
        button.Owner.Add<GreyedWhenUnavailable>();
        button.DisabledInnerTransform = Inner(button, "Unavailable", EdgePadding, EdgePadding);
        return Labels.Write(button.DisabledInnerTransform.Frame("Reason"), key, 0.8f * LetteringShare * height);
    }

    /// <summary>Has a key press the button too.</summary>
    public static MeshButton OnKey(this MeshButton button, Key key)
    {
        button.RespondToKey = key;
        button.CanBeActivatedByMenuButton = key == Key.Escape;
        button.CanBeActivatedByPlayButton = key is Key.Return or Key.Space;
        return button;
    }

    /// <summary>A button that only a key can press, and that nobody sees.</summary>
    public static MeshButton KeyOnly(this Component parent, Key key, Action onPress) =>
        parent
            .Frame($"{key}Key", 0, 0)
            .Owner.Add(
                new MeshButton
                {
                    RespondToKey = key,
                    OnClick = onPress,
                    DontDraw = true,
                }
            );

    /// <summary>A rimmed board that stands a little behind whatever is put on it, and stops clicks.</summary>
    public static UIRect Panel(this Component parent, string name, float width, float height, Colour? colour = null)
    {
        UIRect panel = parent.Frame(name, width, height);
        panel.BlocksPointer = true;
        panel.Owner.AddModel("Board", Slabs.Board(width, height, colour ?? Candy.Panel));
        return panel;
    }

    /// <summary>A sheet of colour, by default larger than any screen, that lies behind the widgets on its parent.</summary>
    public static Image Sheet(this Component parent, Colour colour, float width = 200, float height = 200)
    {
        var sheet = parent.Frame("Sheet", width, height);
        sheet.Transform.LocalPosition = Vector3.Forward;
        return sheet.Owner.Add(new Image { Colour = colour });
    }

    /// <summary>A model standing on a canvas, such as an icon that is not on a button.</summary>
    public static UIRect Picture(this Component parent, string name, Model model, float size)
    {
        UIRect frame = parent.Frame(name, size, size);
        frame.Owner.Show(model.Scaled(size / Icons.Size));
        return frame;
    }

    /// <summary>A ring that runs down like a clock as its fill amount falls.</summary>
    public static Image Dial(this Component parent, float size, Colour colour) =>
        parent.Frame("Dial", size, size).Owner.Add(new Image { Texture = InterfaceTextures.Ring, Colour = colour });

    // The face of a slab ends above its darker lip, so content sits a little high.
    static UIRect Inner(MeshButton button, string name, float leftPadding, float rightPadding)
    {
        UIRect inner = button.Frame(name);
        inner.SetOffsets(new Vector2(leftPadding, 0.55f), new Vector2(-rightPadding, -0.3f));
        return inner;
    }
}
