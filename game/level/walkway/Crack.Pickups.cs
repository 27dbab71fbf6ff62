/*
 * Draws the things that lie on a paver, after its own boxes. The frame step calls
 * DrawWhatLiesOnThePaver last, and the crack's flags decide which things appear. Their meshes go
 * straight to the renderer with placements of their own; only the shade under a present passes
 * through DrawMesh. The coffee also changes state here: a cup that is not on offer is stamped as
 * drunk.
 */
namespace Wendlestrut.Level;

// Drawing what lies on a paver: ice, a present, a coin, a cup of coffee.
public sealed partial class Crack
{
    public const float SnowMeshLength = 1.3f;

    const float CupShrinkSeconds = 0.3f;
    const float CupDegreesPerSecond = 180;

    void DrawWhatLiesOnThePaver(World world)
    {
        GlobalReferences references = stage.References;
        if (IsSnowPaver && !IsSafePaver)
            DrawIce(references);
        if (IsPresentPaver)
            DrawPresent(references);
        if (HasCoin)
        {
            Mesh coin = IsCoinBag ? references.CoinBagMesh : references.CoinMesh;
            stage.SceneRender.DrawMesh(coin, CoinPos, CoinRotation, references.CoinFlybackMaterial, Layers.Default);
        }
        if (IsSpeedupCrack)
            UpdateCoffee(references, world);
    }

    void DrawIce(GlobalReferences references)
    {
        // One mesh serves both halves, turned about for the left. Its 1.3 units of length are
        // scaled to fit the paver.
        var placement = Matrix4x4.Trs(
            new Vector3(0, Height + OutlineHeight, PaverMiddle),
            Quaternion.Euler(0, SnowType == HalfPaverType.Left ? 180 : 0, 0),
            new Vector3(1, 1, Length / SnowMeshLength)
        );
        Mesh ice = references.SnowMesh[SnowMeshIndex];
        stage.SceneRender.DrawMesh(ice, placement, references.FlybackCharacterMaterial, Layers.Default, null, 0);
    }

    void DrawPresent(GlobalReferences references)
    {
        float x = PresentSide * Width;
        if (IsPresentWaiting && !CollectedComboFailed && CollectedComboState == CollectComboState.None)
        {
            // An index of -1, as Destroy leaves it, falls back to entry 0.
            PropertyBlock? shade = PresentTint(Math.Max(0, CustomPaverColorIndex));
            DrawMesh(new Vector3(x, OutlineHeight, 0), new Vector3(Width / 2, OutlineHeight, Length), shade);
        }

        // The flight lasts 0.25 s: after 0.1 s the present is 0.4 of the way to the player and has
        // shrunk from 0.5 to 0.3.
        float flown = IsPresentWaiting ? 0 : 4 * (stage.Clock.Time - PresentCollectedAtTime);
        if (flown >= 1)
            return;

        // The position shifts the phase, so that neighbouring presents do not bob as one.
        float phase = MaxPos + stage.Clock.Time;
        var position = new Vector3(x, 0.1f + 0.025f * MathF.Sin(phase * 3), PaverMiddle);
        if (flown > 0 && stage.Player is { } walker)
            position = Vector3.Lerp(position, walker.PelvisCenter, flown);

        var turn = Quaternion.Euler(0, 30 * MathF.Sin(phase * 2.5f), 0);
        var placement = Matrix4x4.Trs(position, turn, new Vector3(0.5f * (1 - flown)));
        Material material = references.FlybackCharacterMaterial;
        stage.SceneRender.DrawMesh(references.PresentMesh, placement, material, Layers.Default, null, 0);
    }

    /// <summary>
    /// A time below 0 means that the cup is still there. Stamping one that is not on offer also
    /// ends the check for it, while a cup on offer is checked again in each frame. The floor of
    /// 0.01 keeps the stamp from reading as not drunk.
    /// </summary>
    void UpdateCoffee(GlobalReferences references, World world)
    {
        // Every chunk has a place for a cup. One that is not on offer counts as drunk long ago.
        if (CollectedSpeedupAtTime < 0 && !IsCoffeeOnOffer(world))
            CollectedSpeedupAtTime = MathF.Max(stage.Game.PlayerLastDiedAtTime, 0.01f);

        float sinceDrunk = CollectedSpeedupAtTime < 0 ? 0 : stage.GameState.UnscaledTime - CollectedSpeedupAtTime;
        if (sinceDrunk >= CupShrinkSeconds)
            return;

        var placement = Matrix4x4.Trs(
            CoffeePos,
            Quaternion.Euler(0, stage.Clock.Time * CupDegreesPerSecond, 0),
            MainButtons.GetScaleForInAmount(stage, Maths.Clamp01(1 - sinceDrunk / CupShrinkSeconds))
        );
        Material material = references.FlybackCharacterMaterial;
        stage.SceneRender.DrawMesh(references.CoffeeMesh, placement, material, Layers.Ground, null, 0);
    }

    bool IsCoffeeOnOffer(World world)
    {
        int spacing = world.ChunksPerSpeedupTile;
        // Zero means no cups, and would divide by zero below.
        if (spacing < 1)
            return false;

        Game game = stage.Game;
        // After a death the count starts from the distance reached, rounded down to a checkpoint.
        int runStart = game.PlayerHasDiedThisRound
            ? Utils.RoundedFloor(world.DistanceReached.Value, world.CheckpointLength)
            : game.GetDistanceForWorldPosition(0);
        // Whole chunks since the start of the run: from 100 to 330 with chunks of 50 is 230 / 50 =
        // 4. A spacing of 4 puts cups in chunks 4, 8 and 12, but none in chunk 0.
        int chunksIntoRun = (game.GetDistanceForWorldPosition(MaxPos) - runStart) / stage.World.ChunkLength;
        return chunksIntoRun >= spacing && chunksIntoRun % spacing == 0;
    }
}
