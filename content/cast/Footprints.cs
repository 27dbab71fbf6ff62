/*
 * Fills the shared references with the effects for steps, cracks, a catch by the monster and
 * burning. Fill is the way in, and CastContent calls it from its own Fill. Guide's mesh and the
 * material set beside it belong together, since the mesh's uvs carry the fade between the
 * material's two tones.
 */
namespace Wendlestrut.Content.Cast;

/// <summary>What shows under the feet and at a fall.</summary>
static class Footprints
{
    public static void Fill(GlobalReferences references)
    {
        references.FootStepEffectMesh = Guide();
        references.FootEffectMaterial = new Material
        {
            Name = "FootstepGuide",
            Shader = Shader.Transparent,
            IsTwoTone = true,
            FliesBack = true,
        };
        references.CrackStepRingEffect = Emitters.OneShot(
            "CrackRing",
            Emitters.Ring(Palette.PillarRed, radius: 0.75f, seconds: 0.6f),
            Emitters.Chips(Palette.Stone, size: 0.045f, count: 8, speed: 2)
        );
        references.MonsterDeathPrefab = Emitters.OneShot(
            "Caught",
            Emitters.Puff(Palette.Violet, size: 0.8f),
            Emitters.Sparkles(Palette.Slime, size: 0.9f)
        );
        references.LavaBurnedPlayerPfx = Burning();
    }

    /// <summary>A strip from z 0 to 1. Its middle takes the outline colour, and its sides fade into the clear one.</summary>
    static Mesh Guide()
    {
        (float X, float Clearness)[] across = [(-0.75f, 1), (-0.55f, 0), (0.55f, 0), (0.75f, 1)];
        // Each entry of across makes two vertices, at z 0 and z 1, so edge k owns vertices 2k and
        // 2k + 1. Four edges give 8 vertices and three bands of two triangles; band 1 shifts 0, 1,
        // 3, 0, 3, 2 to 2, 3, 5, 2, 5, 4.
        return new Mesh
        {
            Name = "FootstepGuide",
            Positions = [.. across.SelectMany(edge => (Vector3[])[new(edge.X, 0, 0), new(edge.X, 0, 1)])],
            Normals = [.. Enumerable.Repeat(Vector3.Up, across.Length * 2)],
            Uvs = [.. across.SelectMany(edge => Enumerable.Repeat(new Vector2(edge.Clearness, 0), 2))],
            SubMeshes =
            [
                [
                    .. Enumerable
                        .Range(0, across.Length - 1)
                        .SelectMany(band => new[] { 0, 1, 3, 0, 3, 2 }.Select(i => i + band * 2)),
                ],
            ],
        };
    }

    static SceneObject Burning()
    {
        SceneObject fire = SceneObject.Template("Burning");

        // It is hung on a body part, whose own z is up.
        fire.Transform.LocalRotation = Quaternion.AngleAxis(90, Vector3.Right);
        // Both emitters are children of the turned root, so its quarter turn carries them along.
        fire.AddChild("Flames").Add(Emitters.Flames(width: 0.18f, height: 0.45f));
        fire.AddChild("Smoke").Add(Emitters.Smoke(Palette.Charcoal, size: 0.3f));
        return fire;
    }
}
