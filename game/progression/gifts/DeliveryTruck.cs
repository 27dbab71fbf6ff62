namespace Wendlestrut.Progression;

/// <summary>Brings a crate of coins to the end-of-run menu. Enabling it starts a delivery; its animation does the rest.</summary>
public class DeliveryTruck : Component
{
    const int CoinValue = 2;
    const float PayoutSeconds = 1.5f;
    const float ZoomedInCameraX = 4;

    static readonly int[] GiftCoins = [100, 120, 90, 90, 80, 80, 60, 60, 60, 50, 50];
    static readonly int[] MinutesToWaitByGiftsOpened = [2, 2, 5, 10];

    public float explosionForce = 3;
    public float explosionForceTop = 10;
    public float explosionRadius = 2;
    public float explosionTopBackPush = 0.5f;
    public Transform explosionPos = null!;
    public Transform coinSpawnPos = null!;
    public FontRenderer coinsEarnedText = null!;
    public float awardedCoinsAtTime = -1;

    /// <summary>Coins of a reward delivery; 0 for the free gift.</summary>
    public int overrideCoinAmount;

    /// <summary>The box, by position and local scale, that is cleared of the fallen walker.</summary>
    public Transform noPlayerBounds = null!;
    public float shadowDistanceWhenZoomedIn;
    public SceneObject Truck = null!;
    public SceneObject Sleigh = null!;
    public bool hasZoomedOutCompletely;
    public RandomSoundCollection? crateCollisionSounds;

    public bool StopDeepLink => IsActiveAndEnabled && !hasZoomedOutCompletely;

    public float zoomedInAmount
    {
        get
        {
            float restingX = Game.Instance.preGameCameraPosition.X;
            if (!StopDeepLink || restingX == ZoomedInCameraX)
                return 0;
            return Maths.Clamp01((MainCamera.InstancePos.X - restingX) / (ZoomedInCameraX - restingX));
        }
    }

    protected override void OnEnable()
    {
        float menuZ = Game.Instance.mainMenuCameraLookat.Z;
        Transform.Position = new Vector3(0, World.Instance.deliveryTruckHeight, menuZ);
        hasZoomedOutCompletely = false;
        awardedCoinsAtTime = -1;

        RebuildCrate();
        int coins = overrideCoinAmount > 0 ? overrideCoinAmount : Inventory.Instance.CoinsToAwardNextGift.Value;
        coinsEarnedText.numberToInsert = coins * CoinValue;

        Car.RemoveAllCars();
        MoveCorpseOutOfTheWay(menuZ);

        bool isHoliday = World.Instance.worldType == WorldType.Holiday;
        Sleigh.SetActive(isHoliday);
        Truck.SetActive(!isHoliday);
    }

    protected override void OnDisable() => hasZoomedOutCompletely = false;

    protected override void OnFrame()
    {
        crateCollisionSounds.PreloadNextClip();
        if (awardedCoinsAtTime >= 0 && (Game.Instance.menuState == MenuState.Gameplay || zoomedInAmount < 0.001f))
            hasZoomedOutCompletely = true;
    }

    void RebuildCrate()
    {
        foreach (var piece in GetAllInChildren<Body>(includeInactive: true))
        {
            piece.IsKinematic = true;
            piece.Transform.LocalPosition = Vector3.Zero;
            piece.Transform.LocalRotation = Quaternion.Identity;
        }
    }

    void MoveCorpseOutOfTheWay(float menuZ)
    {
        if (BiPed.ActiveDeadInstance is not { } corpse)
            return;

        corpse.DontPlayImpactSoundsForUnscaledTime(2);
        var hits = new Collider[1];
        if (
            Physics.OverlapBox(
                noPlayerBounds.Position,
                noPlayerBounds.LocalScale / 2,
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
            piece.IsKinematic = false;
            piece.AddExplosion(
                isLid ? explosionForceTop : explosionForce,
                explosionPos.Position,
                explosionRadius,
                0,
                ForceKind.Force
            );
            if (isLid)
                piece.AddForce(Vector3.Left * explosionTopBackPush, ForceKind.Impulse);
        }
    }

    public void AwardCoins()
    {
        if (overrideCoinAmount > 0)
        {
            Pay(overrideCoinAmount);
            overrideCoinAmount = 0;
        }
        else if (Inventory.CanOpenNextFreeGift)
        {
            var saved = Inventory.Instance;
            int waitIndex = Math.Clamp(saved.GiftsOpened.Value, 0, MinutesToWaitByGiftsOpened.Length - 1);
            Pay(saved.CoinsToAwardNextGift.Value);
            saved.TimeOfNextFreeGift.TimeUntil = TimeSpan.FromMinutes(MinutesToWaitByGiftsOpened[waitIndex]);
            saved.CoinsToAwardNextGift.Value = Utils.RandomElement(GiftCoins);
            saved.FreeGiftSeenCountSinceAvaiable.Value = 0;
        }
    }

    void Pay(int coins)
    {
        Game.Instance.AddCollectedCoins(
            CoinValue,
            coinSpawnPos.Position,
            Quaternion.Identity,
            Coin.Destination.CoinCounter_MainMenu,
            coins,
            PayoutSeconds / coins,
            upOnly: false,
            forwardsOnly: false
        );
        Inventory.Instance.GiftsOpened.Value++;
        awardedCoinsAtTime = Clock.Time;
    }
}
