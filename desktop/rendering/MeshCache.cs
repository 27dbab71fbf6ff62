using Silk.NET.OpenGL;

namespace Wendlestrut.Desktop;

/// <summary>A mesh's objects on the graphics device.</summary>
readonly record struct DeviceMesh(uint Layout, uint Vertices, uint Indices);

/// <summary>Meshes on the graphics device, drawn many at a time from a buffer of instances.</summary>
sealed unsafe class MeshCache(GL gl) : DeviceCache<Mesh, DeviceMesh>
{
    const uint FirstInstanceAttribute = 5;

    // Most meshes have fewer vertices than this: their corners go to the device in half the memory.
    const int MostVerticesForShortCorners = ushort.MaxValue + 1;

    // Corners are narrowed this many at a time, on the stack.
    const int NarrowedAtOnce = 4096;

    static readonly int InstanceAttributes = sizeof(Instance) / sizeof(Vector4);

    // The fields of a vertex, in the order of the shaders' attributes, and where each is in a vertex and in a solid one.
    static readonly (int Count, VertexAttribPointerType Type, int At, int SolidAt)[] VertexFields =
    [
        (3, VertexAttribPointerType.Float, 0, 0),
        (2, VertexAttribPointerType.Float, 12, NotInSolid),
        (4, VertexAttribPointerType.Byte, 20, 12),
        (4, VertexAttribPointerType.UnsignedByte, 24, 16),
        (4, VertexAttribPointerType.UnsignedByte, 28, 20),
    ];

    // A solid vertex has no texture coordinate. Its attribute is left off, and a shader then reads the attribute's
    // default value, zero, as from a vertex whose coordinate is zero.
    const int NotInSolid = -1;

    readonly uint instanceBuffer = gl.GenBuffer();

    public void SetInstances(ReadOnlySpan<Instance> instances)
    {
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, instanceBuffer);
        gl.BufferData(BufferTargetARB.ArrayBuffer, instances, BufferUsageARB.StreamDraw);
    }

    public void Draw(Mesh mesh, int subMesh, int firstInstance, int instanceCount)
    {
        gl.BindVertexArray(UpToDate(mesh, mesh.Version).Layout);

        // OpenGL 3.3 cannot start a draw at a later instance, so the attributes are pointed there instead.
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, instanceBuffer);
        for (int i = 0; i < InstanceAttributes; i++)
        {
            int offset = firstInstance * sizeof(Instance) + i * sizeof(Vector4);
            gl.VertexAttribPointer(
                FirstInstanceAttribute + (uint)i,
                4,
                VertexAttribPointerType.Float,
                false,
                (uint)sizeof(Instance),
                offset
            );
        }

        uint corners = (uint)mesh.IndexCount(subMesh);
        gl.DrawElementsInstanced(
            PrimitiveType.Triangles,
            corners,
            HasShortCorners(mesh) ? DrawElementsType.UnsignedShort : DrawElementsType.UnsignedInt,
            (void*)IndexBytesBefore(mesh, subMesh),
            (uint)instanceCount
        );
    }

    protected override DeviceMesh Create()
    {
        var copy = new DeviceMesh(gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        Bind(copy);
        for (uint i = 0; i < InstanceAttributes; i++)
        {
            gl.EnableVertexAttribArray(FirstInstanceAttribute + i);
            gl.VertexAttribDivisor(FirstInstanceAttribute + i, 1);
        }
        return copy;
    }

    protected override void Upload(Mesh mesh, DeviceMesh copy)
    {
        Bind(copy);
        if (mesh.IsSolid)
            gl.BufferData(BufferTargetARB.ArrayBuffer, mesh.SolidVertices, BufferUsageARB.StaticDraw);
        else
            gl.BufferData(BufferTargetARB.ArrayBuffer, mesh.Vertices, BufferUsageARB.StaticDraw);
        PointAtVertexFields(mesh.IsSolid);
        gl.BufferData(
            BufferTargetARB.ElementArrayBuffer,
            (nuint)IndexBytesBefore(mesh, mesh.SubMeshCount),
            null,
            BufferUsageARB.StaticDraw
        );
        for (int subMesh = 0; subMesh < mesh.SubMeshCount; subMesh++)
        {
            if (mesh.HasShortIndices)
                gl.BufferSubData(
                    BufferTargetARB.ElementArrayBuffer,
                    IndexBytesBefore(mesh, subMesh),
                    mesh.ShortIndices(subMesh)
                );
            else if (HasShortCorners(mesh))
                UploadShort(mesh.Indices(subMesh), IndexBytesBefore(mesh, subMesh));
            else
                gl.BufferSubData(
                    BufferTargetARB.ElementArrayBuffer,
                    IndexBytesBefore(mesh, subMesh),
                    mesh.Indices(subMesh)
                );
        }

        // The device's copy is all that draws; a baked mesh's own is baked again should the device's be dropped.
        mesh.LetGoOfBakedCopy();
    }

    // A mesh may change between solid and not, so its vertex buffer's layout is set again with every upload.
    void PointAtVertexFields(bool solid)
    {
        uint stride = (uint)(solid ? sizeof(SolidVertex) : sizeof(Vertex));
        for (uint i = 0; i < VertexFields.Length; i++)
        {
            (int count, VertexAttribPointerType type, int at, int solidAt) = VertexFields[i];
            int offset = solid ? solidAt : at;
            if (offset == NotInSolid)
            {
                gl.DisableVertexAttribArray(i);
                continue;
            }
            gl.EnableVertexAttribArray(i);
            gl.VertexAttribPointer(i, count, type, type != VertexAttribPointerType.Float, stride, offset);
        }
    }

    void UploadShort(ReadOnlySpan<int> corners, nint at)
    {
        Span<ushort> narrowed = stackalloc ushort[NarrowedAtOnce];
        for (int start = 0; start < corners.Length; start += NarrowedAtOnce)
        {
            ReadOnlySpan<int> part = corners[start..Math.Min(start + NarrowedAtOnce, corners.Length)];
            for (int i = 0; i < part.Length; i++)
                narrowed[i] = (ushort)part[i];
            gl.BufferSubData<ushort>(
                BufferTargetARB.ElementArrayBuffer,
                at + start * sizeof(ushort),
                narrowed[..part.Length]
            );
        }
    }

    protected override bool IsDisposed(Mesh mesh) => mesh.IsDisposed;

    protected override void Delete(DeviceMesh copy)
    {
        gl.DeleteVertexArray(copy.Layout);
        gl.DeleteBuffer(copy.Vertices);
        gl.DeleteBuffer(copy.Indices);
    }

    static nint IndexBytesBefore(Mesh mesh, int subMesh)
    {
        int corners = 0;
        for (int i = 0; i < subMesh; i++)
            corners += mesh.IndexCount(i);
        return corners * (HasShortCorners(mesh) ? sizeof(ushort) : sizeof(int));
    }

    static bool HasShortCorners(Mesh mesh) => mesh.HasShortIndices || mesh.VertexCount <= MostVerticesForShortCorners;

    void Bind(DeviceMesh copy)
    {
        gl.BindVertexArray(copy.Layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, copy.Vertices);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, copy.Indices);
    }
}
