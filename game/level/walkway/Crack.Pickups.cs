namespace Wendlestrut.Level;

// Drawing what lies on a paver: ice, a present, a coin, a cup of coffee.
public sealed partial class Crack
{
    public const float snowMeshLength = 1.3f;

    const float CupShrinkSeconds = 0.3f;
    const float CupDegreesPerSecond = 180;

    void DrawWhatLiesOnThePaver(World world)
    {
        GlobalReferences references = GlobalReferences.Instance;
        if (isSnowPaver && !isSafePaver)
            DrawIce(references);
        if (isPresentPaver)
            DrawPresent(references);
        if (hasCoin)
        {
            Mesh coin = isCoinBag ? references.CoinBagMesh : references.CoinMesh;
            SceneRender.DrawMesh(coin, coinPos, coinRotation, references.CoinFlybackMaterial, Layers.Default);
        }
        if (isSpeedupCrack)
            UpdateCoffee(references, world);
    }

    void DrawIce(GlobalReferences references)
    {
        var placement = Matrix4x4.Trs(
            new Vector3(0, Height + outlineHeight, paverMiddle),
            Quaternion.Euler(0, snowType == HalfPaverType.LEFT ? 180 : 0, 0),
            new Vector3(1, 1, length / snowMeshLength)
        );
        Mesh ice = references.SnowMesh[snowMeshIndex];
        SceneRender.DrawMesh(ice, placement, references.flybackCharacterMaterial, Layers.Default, null, 0);
    }

    void DrawPresent(GlobalReferences references)
    {
        float x = presentSide * width;
        if (isPresentWaiting && !collectedComboFailed && collectedComboState == CollectComboState.NONE)
        {
            PropertyBlock? shade = PresentTint(Math.Max(0, customPaverColorIndex));
            DrawMesh(new Vector3(x, outlineHeight, 0), new Vector3(width / 2, outlineHeight, length), shade);
        }

        float flown = isPresentWaiting ? 0 : 4 * (Clock.Time - presentCollectedAtTime);
        if (flown >= 1)
            return;

        // The position shifts the phase, so that neighbouring presents do not bob as one.
        float phase = maxPos + Clock.Time;
        var position = new Vector3(x, 0.1f + 0.025f * MathF.Sin(phase * 3), paverMiddle);
        if (flown > 0 && BiPed.Instance is { } walker)
            position = Vector3.Lerp(position, walker.pelvisCenter, flown);

        var turn = Quaternion.Euler(0, 30 * MathF.Sin(phase * 2.5f), 0);
        var placement = Matrix4x4.Trs(position, turn, new Vector3(0.5f * (1 - flown)));
        Material material = references.flybackCharacterMaterial;
        SceneRender.DrawMesh(references.PresentMesh, placement, material, Layers.Default, null, 0);
    }

    void UpdateCoffee(GlobalReferences references, World world)
    {
        // Every chunk has a place for a cup. One that is not on offer counts as drunk long ago.
        if (collectedSpeedupAtTime < 0 && !IsCoffeeOnOffer(world))
            collectedSpeedupAtTime = MathF.Max(Game.Instance.playerLastDiedAtTime, 0.01f);

        float sinceDrunk = collectedSpeedupAtTime < 0 ? 0 : Game.unscaledTime - collectedSpeedupAtTime;
        if (sinceDrunk >= CupShrinkSeconds)
            return;

        var placement = Matrix4x4.Trs(
            coffeePos,
            Quaternion.Euler(0, Clock.Time * CupDegreesPerSecond, 0),
            MainButtons.GetScaleForInAmount(Maths.Clamp01(1 - sinceDrunk / CupShrinkSeconds))
        );
        Material material = references.flybackCharacterMaterial;
        SceneRender.DrawMesh(references.CoffeeMesh, placement, material, Layers.Ground, null, 0);
    }

    bool IsCoffeeOnOffer(World world)
    {
        int spacing = world.chunksPerSpeedupTile;
        if (spacing < 1)
            return false;

        Game game = Game.Instance;
        int runStart = game.playerHasDiedThisRound
            ? Utils.RoundedFloor(world.DistanceReached.Value, world.checkpointLength)
            : game.GetDistanceForWorldPosition(0);
        int chunksIntoRun = (game.GetDistanceForWorldPosition(maxPos) - runStart) / Game.LengthPerChunk;
        return chunksIntoRun >= spacing && chunksIntoRun % spacing == 0;
    }
}
