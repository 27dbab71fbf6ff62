namespace Wendlestrut.Level;

/// <summary>A pool of unit box colliders, which chunks scale into place instead of copying authored ones.</summary>
public sealed class BoxManager : Component
{
    const int FirstStock = 350;
    const int LaterStock = 16;

    public int BoxesCreated { get; set; }
    public int BoxesInUse { get; set; }

    /// <summary>
    /// Places a box given in the space of <paramref name="mtx"/>. Null when it has no volume, or when
    /// <paramref name="maxXPos"/> is above 0 and its centre lies that far to either side.
    /// </summary>
    public Transform? AddBox(
        Transform parent,
        int layer,
        string tag,
        Matrix4x4 mtx,
        Vector3 center,
        Vector3 size,
        float maxXPos
    )
    {
        Vector3 position = mtx.TransformPoint(center);
        Vector3 right = mtx.TransformVector(Vector3.Right * size.X);
        Vector3 up = mtx.TransformVector(Vector3.Up * size.Y);
        Vector3 forward = mtx.TransformVector(Vector3.Forward * size.Z);
        var scale = new Vector3(right.Length(), up.Length(), forward.Length());

        bool hasVolume = scale is { X: > 0, Y: > 0, Z: > 0 };
        if (!hasVolume || (maxXPos > 0 && MathF.Abs(position.X) >= maxXPos))
            return null;

        Transform box = TakeBox();
        box.LocalPosition = position;
        box.LocalRotation = Quaternion.LookRotation(forward, up);
        box.LocalScale = scale;
        box.SetParent(parent, keepWorldPose: false);
        box.Owner.Layer = layer;
        box.Owner.Tag = tag;
        box.Owner.SetActive(true);
        BoxesInUse++;
        return box;
    }

    public void ReleaseBox(Transform? box)
    {
        if (box is null || !box.Owner.Exists())
            return;

        box.Owner.SetActive(false);
        box.SetParent(Transform, keepWorldPose: false);
        BoxesInUse--;
    }

    Transform TakeBox()
    {
        if (Transform.Children.Count == 0)
        {
            for (int wanted = BoxesCreated == 0 ? FirstStock : LaterStock; wanted > 0; wanted--)
                CreateBox();
        }
        return Transform.Children[0];
    }

    void CreateBox()
    {
        SceneObject box = Owner.AddChild("Box");
        box.SetActive(false);
        box.Add(new Body { IsKinematic = true });
        box.Add(new BoxCollider { Size = Vector3.One });
        BoxesCreated++;
    }
}
