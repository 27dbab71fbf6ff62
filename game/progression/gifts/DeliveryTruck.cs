/*
 * Runs one delivery from enabling to the camera's return. OnEnable resets the state, packs the
 * crate and shows the amount; ExplodeCrate and AwardCoins are then called from outside this class,
 * and OnFrame notices when the camera has moved back after the payout. AwardedCoinsAtTime and
 * HasZoomedOutCompletely carry the progress between these steps. A reward delivery needs
 * OverrideCoinAmount set before enabling, or the text shows the free gift's amount.
 */
namespace Wendlestrut.Progression;

/// <summary>Brings a crate of coins to the end-of-run menu. Enabling it starts a delivery; its animation does the rest.</summary>
public class DeliveryTruck : Component
{
    const int CoinValue = 2;
    const float PayoutSeconds = 1.5f;
    const float ZoomedInCameraX = 4;

    /// <summary>
    /// Numbers of coins, not their worth: 100 is shown as 200 because each coin counts CoinValue.
    /// Repeated entries raise the odds, so 60 comes up three times in eleven.
    /// </summary>
    static readonly int[] GiftCoins = [100, 120, 90, 90, 80, 80, 60, 60, 60, 50, 50];
    /// <summary>
    /// Indexed by the gifts opened before this one, and the last entry serves for all later gifts:
    /// 2, 2, 5, then 10 minutes each time.
    /// </summary>
    static readonly int[] MinutesToWaitByGiftsOpened = [2, 2, 5, 10];

    public float ExplosionForce { get; set; } = 3;
    public float ExplosionForceTop { get; set; } = 10;
    public float ExplosionRadius { get; set; } = 2;
    public float ExplosionTopBackPush { get; set; } = 0.5f;
    public Transform ExplosionPos { get; set; } = null!;
    public Transform CoinSpawnPos { get; set; } = null!;
    public FontRenderer CoinsEarnedText { get; set; } = null!;
    /// <summary>
    /// Negative means that this delivery has not paid yet; Pay stores the clock time.
    /// </summary>
    public float AwardedCoinsAtTime { get; set; } = -1;

    /// <summary>Coins of a reward delivery; 0 for the free gift.</summary>
    public int OverrideCoinAmount { get; set; }

    /// <summary>The box, by position and local scale, that is cleared of the fallen walker.</summary>
    public Transform NoPlayerBounds { get; set; } = null!;
    public float ShadowDistanceWhenZoomedIn { get; set; }
    public SceneObject Truck { get; set; } = null!;
    public SceneObject Sleigh { get; set; } = null!;
    public bool HasZoomedOutCompletely { get; set; }
    public RandomSoundCollection? CrateCollisionSounds { get; set; }

    public bool StopDeepLink => IsActiveAndEnabled && !HasZoomedOutCompletely;

    /// <summary>
    /// Runs from 0 at the resting camera position to 1 at ZoomedInCameraX. With a resting X of 8
    /// and a camera at 6, it is (6 - 8) / (4 - 8) = 0.5. The equality test avoids dividing by zero.
    /// </summary>
    public float ZoomedInAmount
    {
        get
        {
            float restingX = Stage.Game.PreGameCameraPosition.X;
            if (!StopDeepLink || restingX == ZoomedInCameraX)
                return 0;
            return Maths.Clamp01((Stage.MainCameraState.InstancePos.X - restingX) / (ZoomedInCameraX - restingX));
        }
    }

    protected override void OnEnable()
    {
        float menuZ = Stage.Game.MainMenuCameraLookat.Z;
        Transform.Position = new Vector3(0, Stage.World.DeliveryTruckHeight, menuZ);
        HasZoomedOutCompletely = false;
        AwardedCoinsAtTime = -1;

        RebuildCrate();
        int coins = OverrideCoinAmount > 0 ? OverrideCoinAmount : Stage.Inventory.CoinsToAwardNextGift.Value;
        CoinsEarnedText.NumberToInsert = coins * CoinValue;

        Car.RemoveAllCars(Stage);
        MoveCorpseOutOfTheWay(menuZ);

        bool isHoliday = Stage.World.WorldType == WorldType.Holiday;
        Sleigh.SetActive(isHoliday);
        Truck.SetActive(!isHoliday);
    }

    protected override void OnDisable() => HasZoomedOutCompletely = false;

    protected override void OnFrame()
    {
        CrateCollisionSounds.PreloadNextClip(Stage);
        // The amount is also 0 while the camera has yet to move in, so without the payment test
        // the delivery would count as over at once.
        if (AwardedCoinsAtTime >= 0 && (Stage.Game.MenuState == MenuState.Gameplay || ZoomedInAmount < 0.001f))
            HasZoomedOutCompletely = true;
    }

    void RebuildCrate()
    {
        foreach (var piece in GetAllInChildren<Body>(includeInactive: true))
        {
            // Kinematic pieces stay where they are put, which keeps the crate whole until
            // ExplodeCrate releases them.
            piece.IsKinematic = true;
            piece.Transform.LocalPosition = Vector3.Zero;
            piece.Transform.LocalRotation = Quaternion.Identity;
        }
    }

    void MoveCorpseOutOfTheWay(float menuZ)
    {
        if (Stage.DeadPlayer is not { } corpse)
            return;

        corpse.DontPlayImpactSoundsForUnscaledTime(2);
        // One slot is enough, because only whether anything overlaps matters, not what.
        var hits = new Collider[1];
        if (
            Physics.OverlapBox(
                NoPlayerBounds.Position,
                NoPlayerBounds.LocalScale / 2,
                Quaternion.Identity,
                hits,
                Layers.PlayerCorpse.Mask
            ) > 0
        )
            corpse.RebaseWholeBody(new Vector3(0, 0.5f, menuZ + 15), Quaternion.Euler(-90, 90, -90));
    }

    public void ExplodeCrate()
    {
        foreach (var piece in GetAllInChildren<Body>(includeInactive: false))
        {
            bool isLid = piece.Name.Contains("Top", StringComparison.Ordinal);
            // Must come before the forces, since a kinematic body does not respond to them.
            piece.IsKinematic = false;
            piece.AddExplosion(
                isLid ? ExplosionForceTop : ExplosionForce,
                ExplosionPos.Position,
                ExplosionRadius,
                0,
                ForceKind.Force
            );
            if (isLid)
                piece.AddForce(Vector3.Left * ExplosionTopBackPush, ForceKind.Impulse);
        }
    }

    /// <summary>
    /// A reward is paid first and its amount cleared, so the next delivery is a free gift again. A
    /// free gift that is not yet due pays nothing.
    /// </summary>
    public void AwardCoins()
    {
        if (OverrideCoinAmount > 0)
        {
            Pay(OverrideCoinAmount);
            OverrideCoinAmount = 0;
        }
        else if (Stage.Inventory.CanOpenNextFreeGift)
        {
            var saved = Stage.Inventory;
            // Read before Pay, which raises GiftsOpened; read afterwards, the wait would come from
            // the next entry.
            int waitIndex = Math.Clamp(saved.GiftsOpened.Value, 0, MinutesToWaitByGiftsOpened.Length - 1);
            Pay(saved.CoinsToAwardNextGift.Value);
            saved.TimeOfNextFreeGift.TimeUntil = TimeSpan.FromMinutes(MinutesToWaitByGiftsOpened[waitIndex]);
            saved.CoinsToAwardNextGift.Value = Utils.RandomElement(Stage, GiftCoins);
            saved.FreeGiftSeenCountSinceAvaiable.Value = 0;
        }
    }

    /// <summary>
    /// Spreads the coins over PayoutSeconds, so 100 coins come 0.015 seconds apart. Reward
    /// deliveries raise GiftsOpened too, and so move the free gift's wait along.
    /// </summary>
    void Pay(int coins)
    {
        Stage.Game.AddCollectedCoins(
            CoinValue,
            CoinSpawnPos.Position,
            Quaternion.Identity,
            CoinDestination.CoinCounterMainMenu,
            coins,
            PayoutSeconds / coins,
            upOnly: false,
            forwardsOnly: false
        );
        Stage.Inventory.GiftsOpened.Value++;
        AwardedCoinsAtTime = Clock.Time;
    }
}
