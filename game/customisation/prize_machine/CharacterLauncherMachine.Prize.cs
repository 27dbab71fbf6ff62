/*
 * Hands out the prize and presents it. Award unlocks the slice, opens the capsule and fills in the
 * texts; ShowPrize then places the capsule, turns the slice in front of the camera and pays coins
 * for a repeat; ClearLaunch puts it all away before the next prize. gotNewPiece chooses between
 * the new-piece and the repeat presentation throughout. The landing tile must be set before Award,
 * because the texts and the capsule's place depend on it.
 */
namespace Wendlestrut.Customisation;

// The opened capsule and what comes out of it.
public partial class CharacterLauncherMachine
{
    const float SecondsBetweenCoins = 0.05f;

    public Transform collectedCapsuleTop = null!;
    public Transform collectedCapsuleBottom = null!;
    public Transform collectedItemPosition = null!;

    /// <summary>Half turns a second.</summary>
    public float collectedItemRotationSpeed = 0.5f;
    /// <summary>
    /// Distance along the world's left axis from the final camera position to where the capsule
    /// ends up.
    /// </summary>
    public float finalCapsulePositionFromCamera;

    /// <summary>By slice type: what centres the slice on the item point, and how large it is shown.</summary>
    public float[] typeHeightOffsets = [];
    public float[] typeSpawnScales = [];
    public SceneObject sparklesTransform = null!;
    public FontRenderer newPieceText = null!;
    public FontRenderer unlockedCharacterText = null!;
    public FontRenderer unlockedCharacterRarityText = null!;
    public FontRenderer unlockedCharacterAmountText = null!;
    public FontRenderer coinsAwardedText = null!;
    public AudioClip? openNewPrizeSound;
    public AudioClip? openOldPrizeSound;

    Transform collectedCapsuleZPos = null!;
    Transform collectedCapsulePos = null!;
    float collectedItemRotation;
    /// <summary>
    /// Keeps a repeat from being paid again on later calls of ShowPrize; ClearLaunch resets it
    /// along with the slice.
    /// </summary>
    bool hasSpawnedCoinReward;

    public bool gotNewPiece { get; private set; }
    public CharacterSlice? unlockedSlice { get; private set; }

    /// <summary>Called by the animation: puts the last prize away.</summary>
    public void ClearLaunch()
    {
        gotNewPiece = false;
        playerLandedOnTile = None;
        playerLandedAtTime = None;
        if (unlockedSlice is null)
            return;

        unlockedSlice.Destroy();
        unlockedSlice = null;
        hasSpawnedCoinReward = false;
    }

    /// <summary>Called by the animation as the lid comes off.</summary>
    public void PlayOpenCapsuleSound() => Utils.PlayUI(gotNewPiece ? openNewPrizeSound : openOldPrizeSound);

    void Award(CharacterSliceProperties prize)
    {
        // Must be read before Unlock, after which the slice counts as owned and every prize would
        // look like a repeat.
        gotNewPiece = !prize.isUnlocked;
        prize.Unlock();
        animator.SetTrigger("OpenCapsule");
        unlockedSlice = CharacterSlice.CreateSlice(prize, Inventory.Instance.BeFemale.Bool);
        collectedItemRotation = 0; // So that every prize faces the camera when its capsule opens.
        // Comes after Unlock, so the number of unlocked slices is read once this prize has been
        // recorded.
        WritePrizeTexts(prize.characterProperties);
    }

    void WritePrizeTexts(CharacterProperties character)
    {
        unlockedCharacterText.translationKey = character.translatedNameKey;
        unlockedCharacterAmountText.translationKey = Strings.CharacterAmountUnlockedFormating;
        unlockedCharacterAmountText.numberToInsert = character.numSlicesUnlocked;
        // The tile must lie within a launch type's stretch, as a null result here would throw.
        coinsAwardedText.numberToInsert = GetLaunchTypeForTile(playerLandedOnTile)!.coinsToAward;
        // Without a chosen wedge the rarity text keeps its last colour and wording.
        if (chosenLaunchType is { } wedge)
        {
            unlockedCharacterRarityText.color = wedge.color;
            unlockedCharacterRarityText.translationKey = wedge.rarityTranslation;
        }

        // The name shows for every prize; a new piece adds amount, rarity, sparkles and the
        // new-piece text, while a repeat shows the coins instead.
        unlockedCharacterText.Owner.SetActive(true);
        unlockedCharacterAmountText.Owner.SetActive(gotNewPiece);
        unlockedCharacterRarityText.Owner.SetActive(gotNewPiece);
        newPieceText.Owner.SetActive(gotNewPiece);
        sparklesTransform.SetActive(gotNewPiece);
        coinsAwardedText.Owner.SetActive(!gotNewPiece);
    }

    // The hit matters too: buying again leaves the old prize in place for a moment, and a repeat must not pay twice.
    void ShowPrize()
    {
        if (!WasHit || !HasLanded || !IsFullyIn)
            return;

        PlaceCapsule();
        if (unlockedSlice is not null)
            ShowSlice(unlockedSlice);
        if (spawnCoinRewards && !gotNewPiece && !hasSpawnedCoinReward)
            PayForRepeat();
    }

    void PlaceCapsule()
    {
        // The outer transform goes to the tile and the inner one gets its offset from there. The
        // offset is set afresh each time, so that the blend below starts at the tile and not at
        // its own last result.
        collectedCapsuleZPos.Position = TilePoint(playerLandedOnTile);
        collectedCapsulePos.LocalPosition = capsuleOffset;
        Vector3 beforeCamera = finalCameraPosition.Position + Vector3.Left * finalCapsulePositionFromCamera;
        collectedCapsulePos.Position = Vector3.LerpClamped(
            collectedCapsulePos.Position,
            beforeCamera,
            animatedAmountToFinalCamera
        );
    }

    void ShowSlice(CharacterSlice slice)
    {
        if (!spawnUnlockedSlice)
        {
            // With the slice switched off the turn goes back to 0, so it faces the camera again
            // when it is switched on.
            slice.Destroy();
            collectedItemRotation = 0;
            return;
        }

        // Indexes both arrays below, so each needs an entry for every slice type that can be won.
        int kind = slice.properties.TypeIndex;
        // Counted in half turns, hence the 180 below: at a speed of 0.5, one second adds 0.5,
        // which is 90 degrees, and a full turn takes four seconds.
        collectedItemRotation += collectedItemRotationSpeed * Clock.Delta;
        slice.AttemptCreation(
            collectedItemPosition.Position + Vector3.Up * typeHeightOffsets[kind],
            Quaternion.AngleAxis(collectedItemRotation * 180, Vector3.Up),
            new Vector3(typeSpawnScales[kind])
        );
        slice.Update();
        slice.UpdateBodyProperties();
    }

    void PayForRepeat()
    {
        hasSpawnedCoinReward = true;
        // The amount comes from the tile landed on, as in WritePrizeTexts, so the text and the
        // coins paid agree.
        int coins = GetLaunchTypeForTile(playerLandedOnTile)!.coinsToAward;
        coinsAwardedText.numberToInsert = coins;
        Vector3 spout = collectedItemPosition.Position + Vector3.Right * 0.5f;
        Game.Instance.AddCollectedCoin(
            spout,
            Quaternion.Identity,
            Coin.Destination.CoinCounter_PostLaunch,
            coins,
            SecondsBetweenCoins,
            false,
            false,
            1
        );
    }
}
