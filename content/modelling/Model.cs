using System.Runtime.InteropServices;

namespace Wendlestrut.Content.Modelling;

/// <summary>
/// A painted shape, made by <see cref="Shapes"/>. It never changes: each method gives a new one, so a model can be
/// used many times over. Nothing is worked out until it becomes a mesh.
/// </summary>
public sealed class Model
{
    readonly Action<List<Corner>> emit;

    /// <summary>Takes the code that appends the triangles, three clockwise corners each.</summary>
    internal Model(Action<List<Corner>> emit) => this.emit = emit;

    public Bounds Bounds => BoundsOf(CollectionsMarshal.AsSpan(Corners()));

    public Model At(float x = 0f, float y = 0f, float z = 0f) => At(new Vector3(x, y, z));

    public Model At(Vector3 offset) => Placed(Matrix4x4.CreateTranslation(offset));

    /// <summary>Turned about the origin, in degrees: about z, then x, then y.</summary>
    public Model Turned(float x = 0f, float y = 0f, float z = 0f) => Turned(Quaternion.Euler(x, y, z));

    public Model Turned(Quaternion rotation) => Placed(Matrix4x4.CreateFromQuaternion(rotation));

    public Model Scaled(float factor) => Placed(Matrix4x4.CreateScale(factor));

    /// <summary>Scaled along each axis; a negative factor mirrors.</summary>
    public Model Stretched(float x = 1f, float y = 1f, float z = 1f) => Placed(Matrix4x4.CreateScale(x, y, z));

    /// <summary>Moved so that the middle of its bounds is at the origin.</summary>
    public Model Centred() => At(-Bounds.Centre);

    /// <summary>The model and its mirror image across x = 0: eyes, ears, wheels.</summary>
    public Model PairedX() => Shapes.Group(this, Stretched(x: -1f));

    /// <summary>The model and its mirror image across z = 0.</summary>
    public Model PairedZ() => Shapes.Group(this, Stretched(z: -1f));

    /// <summary>Copies in a line, a step apart, centred on the original.</summary>
    public Model Row(int count, float x = 0f, float y = 0f, float z = 0f) =>
        Shapes.Many(count, i => At(new Vector3(x, y, z) * (i - (count - 1) * 0.5f)));

    /// <summary>Copies turned evenly about the y axis.</summary>
    public Model Ring(int count) => Shapes.Many(count, i => Turned(y: 360f * i / count));

    public Model Painted(Colour colour) => Tinted((_, _) => colour);

    /// <summary>Repainted corner by corner, given the place and the old colour.</summary>
    public Model Tinted(Func<Vector3, Colour, Colour> paint) =>
        Mapped(corner => corner with { Colour = paint(corner.Position, corner.Colour) });

    /// <summary>Repainted a whole triangle at a time, given its middle and old colour: stripes with crisp edges.</summary>
    public Model Patterned(Func<Vector3, Colour, Colour> paint) =>
        EachTriangle(triangle =>
        {
            Colour colour = paint(
                (triangle[0].Position + triangle[1].Position + triangle[2].Position) / 3f,
                triangle[0].Colour
            );
            foreach (ref Corner corner in triangle)
                corner = corner with { Colour = colour };
        });

    /// <summary>Bright by its own light, day and night: lamps, lava, eyes in the dark.</summary>
    public Model Glowing(float amount = 1f) =>
        Mapped(corner => corner with { Finish = corner.Finish with { X = amount } });

    /// <summary>Glass that lights up at night.</summary>
    public Model Window(float amount = 1f) =>
        Mapped(corner => corner with { Finish = corner.Finish with { Y = amount } });

    /// <summary>Flat shaded, as if whittled.</summary>
    public Model Faceted() =>
        EachTriangle(triangle =>
        {
            Vector3 normal = Facets.NormalOf(triangle[0].Position, triangle[1].Position, triangle[2].Position);
            foreach (ref Corner corner in triangle)
                corner = corner with { Normal = normal };
        });

    /// <summary>Every corner moved by a rule: leaning, bulging, crooked. The shading stays unless it is faceted after.</summary>
    public Model Warped(Func<Vector3, Vector3> move) =>
        Mapped(corner => corner with { Position = move(corner.Position) });

    /// <summary>Without the triangles that face a way from which nobody looks, such as down.</summary>
    public Model WithoutSide(Vector3 facing) =>
        Keeping((a, b, c) => Vector3.Dot(Facets.NormalOf(a, b, c), facing) < 0.9f);

    /// <summary>Only the triangles whose three corners pass a test.</summary>
    public Model Keeping(Func<Vector3, Vector3, Vector3, bool> test) =>
        new(corners =>
        {
            int kept = corners.Count;
            emit(corners);
            Span<Corner> all = CollectionsMarshal.AsSpan(corners);
            for (int i = kept; i < all.Length; i += 3)
            {
                if (!test(all[i].Position, all[i + 1].Position, all[i + 2].Position))
                    continue;
                all.Slice(i, 3).CopyTo(all[kept..]);
                kept += 3;
            }
            CollectionsMarshal.SetCount(corners, kept);
        });

    /// <summary>Worked out now and kept, for a model that is about to be used many times.</summary>
    public Model Frozen()
    {
        List<Corner> made = Corners();
        return new Model(corners => corners.AddRange(made));
    }

    public Model Placed(Matrix4x4 matrix)
    {
        var forNormals = Matrix4x4.Transpose(matrix.Inverted);
        bool mirrors = matrix.GetDeterminant() < 0f;
        return EachTriangle(triangle =>
        {
            foreach (ref Corner corner in triangle)
                corner = corner with
                {
                    Position = matrix.TransformPoint(corner.Position),
                    Normal = forNormals.TransformVector(corner.Normal).Normalized,
                };
            if (mirrors)
                triangle.Reverse();
        });
    }

    /// <summary>Builds the mesh, sharing the corners that are alike.</summary>
    public Mesh ToMesh(string name = "") => Welder.Weld(this, name);

    internal void AppendTo(List<Corner> corners) => emit(corners);

    static Bounds BoundsOf(ReadOnlySpan<Corner> corners)
    {
        if (corners.IsEmpty)
            return default;
        (Vector3 min, Vector3 max) = (corners[0].Position, corners[0].Position);
        foreach (Corner corner in corners)
            (min, max) = (Vector3.Min(min, corner.Position), Vector3.Max(max, corner.Position));
        return Bounds.FromMinMax(min, max);
    }

    List<Corner> Corners()
    {
        List<Corner> corners = [];
        emit(corners);
        return corners;
    }

    Model Mapped(Func<Corner, Corner> change) =>
        EachTriangle(triangle =>
        {
            foreach (ref Corner corner in triangle)
                corner = change(corner);
        });

    Model EachTriangle(Action<Span<Corner>> change) =>
        new(corners =>
        {
            int first = corners.Count;
            emit(corners);
            Span<Corner> all = CollectionsMarshal.AsSpan(corners);
            for (int i = first; i < all.Length; i += 3)
                change(all.Slice(i, 3));
        });
}
