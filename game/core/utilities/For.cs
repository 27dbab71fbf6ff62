/*
 * Walks a transform's direct children or its whole subtree through struct enumerators, which
 * foreach uses by their shape, so that no enumerator reaches the heap. Both walks take null and
 * then yield nothing. The child walk keeps an index; the subtree walk keeps only the current node
 * and finds the next one through GetNextSibling and Parent.
 */
namespace Wendlestrut.Core;

/// <summary>Loops over transforms that allocate nothing.</summary>
public static class For
{
    /// <summary>The direct children. Their number is read anew at every step.</summary>
    public static EachChildTransformContainer EachChildTransform(Transform? transform) => new(transform);

    /// <summary>The whole subtree, every child before its parent and the root last.</summary>
    public static AllChildrenTransformsRecursiveContainer AllChildrenTransformsRecursive(Transform? transform) =>
        new(transform);

    public readonly struct EachChildTransformContainer(Transform? transform)
    {
        public Enumerator GetEnumerator() => new(transform);

        public struct Enumerator(Transform? transform)
        {
            int childIndex = -1;

            public readonly Transform Current => transform!.Children[childIndex];

            /// <summary>
            /// Removing the current child moves the next into its index, which the walk then passes
            /// over: from A, B, C, removing A leads on to C.
            /// </summary>
            public bool MoveNext() => transform is not null && ++childIndex < transform.Children.Count;
        }
    }

    public readonly struct AllChildrenTransformsRecursiveContainer(Transform? transform)
    {
        public Enumerator GetEnumerator() => new(transform);

        public struct Enumerator(Transform? transform)
        {
            Transform? current;

            public readonly Transform Current => current!;

            public bool MoveNext()
            {
                // Stops after the root, or at once for a null transform, since current is still
                // null then.
                if (current == transform)
                    return false;

                // With children A and B under R, and A1 under A, the order is A1, A, B, R: a node
                // without a next sibling hands over to its parent.
                Transform? next = current is null ? transform : current.GetNextSibling();
                current = next is null ? current!.Parent : FirstLeafUnder(next);
                return current is not null;
            }

            static Transform FirstLeafUnder(Transform node)
            {
                while (node.Children.Count > 0)
                    node = node.Children[0];
                return node;
            }
        }
    }
}
