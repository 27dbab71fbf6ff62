namespace Wendlestrut.Core;

/// <summary>Lets stacked cameras see exactly what another sees.</summary>
static class CameraLens
{
    public static void CopyLensFrom(this Camera camera, Camera source)
    {
        camera.FieldOfView = source.FieldOfView;
        camera.NearClip = source.NearClip;
        camera.FarClip = source.FarClip;
    }
}
