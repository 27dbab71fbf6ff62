using System.Runtime.InteropServices;

namespace Wendlestrut.Engine;

/// <summary>A light as a camera found it: its colour already holds its intensity.</summary>
public readonly record struct PassLight(Vector3 Colour, Vector3 Direction, Vector3 Position, float Range);

/// <summary>Everything that one camera draws in one frame, as data, built for the renderer that draws it.</summary>
public sealed class RenderPass
{
    readonly List<DrawCall> draws = [];
    readonly List<PassLight> lamps = [];
    Frustum frustum;
    Vector3 flyback;

    /// <summary>What the camera sees, and what may throw a shadow into its view.</summary>
    public ReadOnlySpan<DrawCall> Draws => CollectionsMarshal.AsSpan(draws);

    /// <summary>The point lights that reach into the view.</summary>
    public ReadOnlySpan<PassLight> Lamps => CollectionsMarshal.AsSpan(lamps);

    /// <summary>From the camera's space to the world.</summary>
    public Matrix4x4 Pose { get; private set; }

    /// <summary>From the camera's space to clip space, with depth from 0 to 1.</summary>
    public Matrix4x4 Projection { get; private set; }

    /// <summary>From the world to clip space, with depth from 0 to 1.</summary>
    public Matrix4x4 ViewProjection { get; private set; }

    /// <summary>The part of the picture drawn to, from 0 to 1.</summary>
    public Rect Viewport { get; internal set; }

    /// <summary>What is wiped first.</summary>
    public CameraClear Clear { get; internal set; }

    /// <summary>The colour it is wiped with.</summary>
    public Colour Background { get; internal set; }

    /// <summary>The ambient light, sky and fog.</summary>
    public Atmosphere Atmosphere { get; private set; }

    /// <summary>The directional light that casts shadows; black when there is none.</summary>
    public PassLight Sun { get; private set; }

    /// <summary>The other directional light; black when there is none.</summary>
    public PassLight Fill { get; private set; }

    /// <summary>How much of the sun a shadow takes away; 0 when no shadows are drawn.</summary>
    public float ShadowStrength { get; private set; }

    /// <summary>How far from the camera shadows are drawn.</summary>
    public float ShadowDistance { get; private set; }

    /// <summary>Whether this is a flat interface over the picture: drawn in order, with no depth test.</summary>
    public bool IsFlat { get; private set; }

    /// <summary>Starts a flat list over the whole picture, seen straight on from a space with its origin at the middle.</summary>
    internal void BeginFlat(Graphics graphics, in Matrix4x4 pose, Vector2 size)
    {
        // Depth only has to hold what animations push forwards and backwards; nothing is tested against it.
        const float Depth = 2000;

        draws.Clear();
        lamps.Clear();
        IsFlat = true;
        Pose = pose;
        Projection = Matrix4x4.CreateScale(2 / size.X, 2 / size.Y, 1 / Depth) * Matrix4x4.CreateTranslation(0, 0, 0.5f);
        ViewProjection = (Matrix4x4.Invert(pose, out Matrix4x4 toLocal) ? toLocal : Matrix4x4.Identity) * Projection;
        frustum = new Frustum(ViewProjection);
        flyback = Vector3.Zero;
        Atmosphere = graphics.Atmosphere;
        (Sun, Fill, ShadowStrength, ShadowDistance) = (default, default, 0, 0);
        (Viewport, Clear, Background) = (new Rect(0, 0, 1, 1), CameraClear.None, Colour.Clear);
    }

    internal void Begin(Graphics graphics, Camera camera)
    {
        draws.Clear();
        IsFlat = false;
        Pose = camera.Pose;
        Projection = camera.Projection;
        ViewProjection = camera.ViewProjection;
        frustum = new Frustum(ViewProjection);
        flyback = graphics.ShaderVector("_FlybackAmount").AsVector3();
        Atmosphere = graphics.Atmosphere;
        ShadowDistance = graphics.ShadowDistance;
        GatherLights(graphics);
    }

    internal void Add(in DrawCall draw)
    {
        if (draw.SubMesh >= draw.Mesh.SubMeshCount)
            return;

        // A draw is large and every frame makes thousands, so it is copied once, straight into its place in the list,
        // and taken out again if the camera has no use for it.
        int count = draws.Count;
        CollectionsMarshal.SetCount(draws, count + 1);
        ref DrawCall added = ref CollectionsMarshal.AsSpan(draws)[count];
        added = draw;
        if (added.Material.FliesBack)
            added.Matrix.Translation += flyback;
        added.Bounds = added.Mesh.Bounds.Transformed(added.Matrix);
        added.IsVisible = added.Shadows != ShadowMode.ShadowsOnly && frustum.Touches(added.Bounds);
        if (!added.IsVisible && !MayShadeView(added))
            CollectionsMarshal.SetCount(draws, count);
    }

    bool MayShadeView(in DrawCall draw)
    {
        if (ShadowStrength <= 0 || draw.Shadows == ShadowMode.Off)
            return false;

        // The shadow lies inside the caster's box swept along the sunlight.
        var sweep = Sun.Direction * ShadowDistance;
        return frustum.Touches(new Bounds(draw.Bounds.Centre + sweep / 2, draw.Bounds.Size + Vector3.Abs(sweep)));
    }

    void GatherLights(Graphics graphics)
    {
        lamps.Clear();
        (Sun, Fill, ShadowStrength) = (default, default, 0);
        foreach (var light in graphics.ActiveLights)
        {
            var colour = new Vector3(light.Colour.R, light.Colour.G, light.Colour.B) * light.Intensity;
            var found = new PassLight(colour, light.Transform.Forward, light.Transform.Position + flyback, light.Range);
            if (light.Kind == LightKind.Point)
            {
                if (frustum.Touches(new Bounds(found.Position, new Vector3(2 * found.Range))))
                    lamps.Add(found);
            }
            else if (light.CastsShadows)
            {
                Sun = found;
                ShadowStrength = graphics.Quality > 0 && ShadowDistance > 0 ? light.ShadowStrength : 0;
            }
            else
            {
                Fill = found;
            }
        }
    }
}
