namespace Wendlestrut.Engine;

/// <summary>Content that knows how much room it wants in a layout group.</summary>
public interface ILayoutElement
{
    /// <summary>Width and height in local units.</summary>
    Vector2 PreferredSize { get; }

    /// <summary>The height it wants when it is given this width, as wrapped text or a picture that keeps its shape does.</summary>
    float PreferredHeightAt(float width) => PreferredSize.Y;
}

/// <summary>Finds what decides an object's preferred size.</summary>
static class LayoutContent
{
    /// <summary>The object's layout element; a picture only when nothing else, such as a label or a group, is there.</summary>
    public static ILayoutElement? Of(SceneObject owner)
    {
        ILayoutElement? picture = null;
        ReadOnlyList<Component> components = owner.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Image image)
                picture ??= image;
            else if (components[i] is ILayoutElement element)
                return element;
        }
        return picture;
    }
}
