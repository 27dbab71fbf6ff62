/*
 * Lays a large, faint sheet of tiles around the origin, with a box collider to stand on. Build
 * creates the component first because the mesh must be shown with that component's own material.
 * OnLateFrame then sets this material's alpha, so the whole sheet fades as one.
 */
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Staging;

/// <summary>The floor that is left when the level has gone to make room for a menu: a chequered sheet of glass.</summary>
public sealed class PreGamePlatform : Component
{
    const int TilesAcross = 45;
    const float Tile = 1.5f;
    const float Reach = TilesAcross * Tile / 2;
    const float Opacity = 0.06f;

    // Under the floors that some menus bring with them.
    const float GlassHeight = 0.02f;

    readonly Material glass = new(Shader.Transparent) { Name = "Glass floor" };

    public static void Build(Game game)
    {
        PreGamePlatform platform = new SceneObject(game.Stage, "PreGamePlatform").Add<PreGamePlatform>();
        game.PreGamePlatform = platform.Owner;
        platform.Owner.Show(Chequers(), platform.glass).CastShadows = ShadowMode.Off;
        // Centred half its thickness below PavementHeight, the box has its top exactly at that
        // height.
        platform.Owner.Add(
            new BoxCollider
            {
                Centre = Vector3.Up * (Game.PavementHeight - 0.5f),
                Size = new Vector3(2 * Reach, 1, 2 * Reach),
            }
        );
    }

    /// <summary>
    /// With LevelBackAmount at 1, alpha is 0.06 without a world preview and 0 at a full one.
    /// </summary>
    protected override void OnLateFrame() =>
        glass.Colour = Colour.White.WithAlpha(
            Opacity * Stage.Game.LevelBackAmount * (1 - Stage.Game.WorldPreviewAmonut)
        );

    /// <summary>
    /// Taking every second cell of an odd-width grid shifts each row by one: i = 22 is row 0,
    /// column 44, and i = 23 is row 1, column 1. An even TilesAcross would give stripes.
    /// </summary>
    static Model Chequers() =>
        Many(
                TilesAcross * TilesAcross / 2,
                i =>
                {
                    (int row, int column) = Math.DivRem(2 * i, TilesAcross);
                    return Floor(Tile, Tile, Colour.White)
                        .At(x: column * Tile - Reach, y: GlassHeight, z: row * Tile - Reach);
                }
            )
            .Tinted((point, colour) => colour.WithAlpha(Maths.InverseLerp(Reach, Reach / 3, point.Length())));
}
