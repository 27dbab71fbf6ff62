/*
 * Settles what a launch has won and puts it on show. Award decides between a new slice and a
 * repeat, unlocks the slice, triggers the capsule's opening and fills in the texts. ShowPrize, run
 * by OnLateFrame before the tiles are drawn, then carries the capsule from its tile towards the
 * camera, turns the slice and pays once for a repeat. GotNewPiece, UnlockedSlice and
 * hasSpawnedCoinReward hold the outcome between frames.
 */
namespace Wendlestrut.Customisation;

// The opened capsule and what comes out of it.
public partial class CharacterLauncherMachine
{
    const float SecondsBetweenCoins = 0.05f;

    public Transform CollectedCapsuleTop { get; set; } = null!;
    public Transform CollectedCapsuleBottom { get; set; } = null!;
    public Transform CollectedItemPosition { get; set; } = null!;

    /// <summary>Half turns a second.</summary>
    public float CollectedItemRotationSpeed { get; set; } = 0.5f;
    public float FinalCapsulePositionFromCamera { get; set; }

    /// <summary>By slice type: what centres the slice on the item point, and how large it is shown.</summary>
    public float[] TypeHeightOffsets { get; set; } = [];
    public float[] TypeSpawnScales { get; set; } = [];
    public SceneObject SparklesTransform { get; set; } = null!;
    public FontRenderer NewPieceText { get; set; } = null!;
    public FontRenderer UnlockedCharacterText { get; set; } = null!;
    public FontRenderer UnlockedCharacterRarityText { get; set; } = null!;
    public FontRenderer UnlockedCharacterAmountText { get; set; } = null!;
    public FontRenderer CoinsAwardedText { get; set; } = null!;
    public AudioClip? OpenNewPrizeSound { get; set; }
    public AudioClip? OpenOldPrizeSound { get; set; }

    Transform collectedCapsuleZPos = null!;
    Transform collectedCapsulePos = null!;
    /// <summary>
    /// In half turns: at the default speed it gains 0.5 in a second, which ShowSlice makes 90
    /// degrees, so a full turn takes four seconds.
    /// </summary>
    float collectedItemRotation;
    /// <summary>
    /// Keeps ShowPrize from paying again each frame, and lets ContinuePressed leave after a repeat.
    /// BeginLaunch lowers it for the next launch.
    /// </summary>
    bool hasSpawnedCoinReward;

    /// <summary>
    /// Has to be remembered, since after Award the slice counts as unlocked whether it was new or
    /// not. DrawCapsule, the texts and the payout go by this instead.
    /// </summary>
    public bool GotNewPiece { get; private set; }
    public CharacterSlice? UnlockedSlice { get; private set; }

    /// <summary>Called by the animation: puts the last prize away.</summary>
    public void ClearLaunch()
    {
        GotNewPiece = false;
        PlayerLandedOnTile = None;
        playerLandedAtTime = None;
        if (UnlockedSlice is null)
            return;

        UnlockedSlice.Destroy();
        UnlockedSlice = null;
        hasSpawnedCoinReward = false;
    }

    /// <summary>Called by the animation as the lid comes off.</summary>
    public void PlayOpenCapsuleSound() => Utils.PlayUI(Stage, GotNewPiece ? OpenNewPrizeSound : OpenOldPrizeSound);

    void Award(CharacterSliceProperties prize)
    {
        // Read before Unlock, or a new slice would pass for a repeat and be paid in coins.
        GotNewPiece = !prize.IsUnlocked(Stage);
        prize.Unlock(Stage);
        animator.SetTrigger("OpenCapsule");
        UnlockedSlice = CharacterSlice.CreateSlice(Stage, prize, Stage.Inventory.BeFemale.Bool);
        collectedItemRotation = 0; // So that every prize faces the camera when its capsule opens.
        WritePrizeTexts(prize.CharacterProperties);
    }

    /// <summary>
    /// PlayerLandedOnTile must already be a tile of the row: None lies before the first wedge, so
    /// the coin lookup would give null and throw.
    /// </summary>
    void WritePrizeTexts(CharacterProperties character)
    {
        UnlockedCharacterText.TranslationKey = character.TranslatedNameKey;
        UnlockedCharacterAmountText.TranslationKey = Strings.CharacterAmountUnlockedFormating;
        // Award has unlocked the slice by now, so a new one is included in this count.
        UnlockedCharacterAmountText.NumberToInsert = character.NumSlicesUnlocked(Stage);
        CoinsAwardedText.NumberToInsert = GetLaunchTypeForTile(PlayerLandedOnTile)!.CoinsToAward;
        if (ChosenLaunchType is { } wedge)
        {
            UnlockedCharacterRarityText.Color = wedge.Color;
            UnlockedCharacterRarityText.TranslationKey = wedge.RarityTranslation;
        }

        UnlockedCharacterText.Owner.SetActive(true);
        UnlockedCharacterAmountText.Owner.SetActive(GotNewPiece);
        UnlockedCharacterRarityText.Owner.SetActive(GotNewPiece);
        NewPieceText.Owner.SetActive(GotNewPiece);
        SparklesTransform.SetActive(GotNewPiece);
        CoinsAwardedText.Owner.SetActive(!GotNewPiece);
    }

    // The hit matters too: buying again leaves the old prize in place for a moment, and a repeat must not pay twice.
    void ShowPrize()
    {
        if (!WasHit || !HasLanded || !IsFullyIn)
            return;

        PlaceCapsule();
        if (UnlockedSlice is not null)
            ShowSlice(UnlockedSlice);
        if (SpawnCoinRewards && !GotNewPiece && !hasSpawnedCoinReward)
            PayForRepeat();
    }

    void PlaceCapsule()
    {
        collectedCapsuleZPos.Position = TilePoint(PlayerLandedOnTile);
        // Put back on the tile each frame, so that the blend below starts from the same point and
        // does not add up: an amount of 0 leaves the capsule on its tile, 1 brings it before the
        // camera.
        collectedCapsulePos.LocalPosition = CapsuleOffset;
        Vector3 beforeCamera = FinalCameraPosition.Position + Vector3.Left * FinalCapsulePositionFromCamera;
        collectedCapsulePos.Position = Vector3.LerpClamped(
            collectedCapsulePos.Position,
            beforeCamera,
            AnimatedAmountToFinalCamera
        );
    }

    void ShowSlice(CharacterSlice slice)
    {
        if (!SpawnUnlockedSlice)
        {
            // Runs each frame while the flag is down. UnlockedSlice keeps its reference, because
            // the slice is created from it once the flag is up and ContinuePressed reads its
            // properties.
            slice.Destroy();
            collectedItemRotation = 0;
            return;
        }

        int kind = slice.Properties.TypeIndex;
        collectedItemRotation += CollectedItemRotationSpeed * Clock.Delta;
        slice.AttemptCreation(
            CollectedItemPosition.Position + Vector3.Up * TypeHeightOffsets[kind],
            Quaternion.AngleAxis(collectedItemRotation * 180, Vector3.Up),
            new Vector3(TypeSpawnScales[kind])
        );
        slice.Update();
        slice.UpdateBodyProperties();
    }

    void PayForRepeat()
    {
        hasSpawnedCoinReward = true;
        int coins = GetLaunchTypeForTile(PlayerLandedOnTile)!.CoinsToAward;
        CoinsAwardedText.NumberToInsert = coins;
        Vector3 spout = CollectedItemPosition.Position + Vector3.Right * 0.5f;
        Stage.Game.AddCollectedCoin(
            spout,
            Quaternion.Identity,
            CoinDestination.CoinCounterPostLaunch,
            coins,
            SecondsBetweenCoins,
            false,
            false,
            1
        );
    }
}
