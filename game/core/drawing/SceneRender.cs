/*
 * Funnels the DrawMesh overloads into the last one, which either submits the mesh to the stage's
 * graphics or, during a capture, hands it to CaptureDraw. The first overload builds a matrix from
 * position and rotation, and the second turns the castShadows flag into a ShadowMode. The capture
 * test therefore stands in one place and holds for whichever overload a caller picks.
 */
namespace Wendlestrut.Core;

/// <summary>Draws meshes for one frame, without a scene object for every crack, digit and glyph.</summary>
public sealed partial class SceneRender(Stage stage)
{
    /// <summary>
    /// The scale is fixed at one, so a caller that needs another size passes a matrix instead.
    /// </summary>
    public void DrawMesh(
        Mesh? mesh,
        Vector3 position,
        Quaternion rotation,
        Material? material,
        int layer,
        Camera? camera = null,
        int submeshIndex = 0,
        PropertyBlock? properties = null,
        bool castShadows = true,
        bool receiveShadows = true
    ) =>
        DrawMesh(
            mesh,
            Matrix4x4.Trs(position, rotation, Vector3.One),
            material,
            layer,
            camera,
            submeshIndex,
            properties,
            castShadows,
            receiveShadows
        );

    public void DrawMesh(
        Mesh? mesh,
        in Matrix4x4 matrix,
        Material? material,
        int layer,
        Camera? camera = null,
        int submeshIndex = 0,
        PropertyBlock? properties = null,
        bool castShadows = true,
        bool receiveShadows = true
    ) =>
        DrawMesh(
            mesh,
            matrix,
            material,
            layer,
            camera,
            submeshIndex,
            properties,
            castShadows ? ShadowMode.On : ShadowMode.Off,
            receiveShadows
        );

    public void DrawMesh(
        Mesh? mesh,
        in Matrix4x4 matrix,
        Material? material,
        int layer,
        Camera? camera,
        int submeshIndex,
        PropertyBlock? properties,
        ShadowMode castShadows,
        bool receiveShadows
    )
    {
        // CaptureDraw needs both a mesh and a material, so during a capture a draw that lacks
        // either is skipped. Layer, camera, submesh and shadow settings are not passed on to the
        // captured object.
        if (!IsCapturing)
            stage.Graphics.Draw(
                mesh,
                matrix,
                material,
                layer,
                camera,
                submeshIndex,
                properties,
                castShadows,
                receiveShadows
            );
        else if (mesh is not null && material is not null)
            CaptureDraw(mesh, matrix, material, properties);
    }
}
